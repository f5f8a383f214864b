/*
 * Checks the guns, the shots they fire and the staff that both strikes and shoots. Shots come from
 * a shared object pool: Spawn takes a copy out, SetInfo gives it direction, damage and layer, and
 * a hit or five seconds of flight sends it back. Dummy stands in as a target and records the
 * damage it receives, so a test can tell a single hit from a double one. The scenes are set around
 * z 500, apart from the player, and each test advances the rig to let the shots fly.
 */
using Engine;
using Orvan;

namespace Game.Tests.Games.Runner;

/// <summary>What a shot or a blow hits: records every hit.</summary>
sealed class Dummy : Behaviour, IDamage
{
    /// <summary>
    /// Kept in order of arrival and with duplicates, so comparing the list checks the number of
    /// hits as well as their damage.
    /// </summary>
    public readonly List<float> hits = new();

    public void TakeDamage(float damage, Vector3 pos) => hits.Add(damage);

    public static Dummy At(Vector3 position, string layer = BattleLayers.EnemyName, float size = 1.5f)
    {
        var go = new GameObject("Dummy") { Layer = StageLayers.Named(layer) };
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(size, 3f, size);
        // Half the height of 3, so the box stands on the given position and reaches from 0 to 3.
        // Shots fired at height 1 meet it.
        box.Center = new Vector3(0f, 1.5f, 0f);
        return go.AddComponent<Dummy>();
    }
}

public class RunnerWeaponTests
{
    /// <summary>
    /// Looked up on each use, because each test starts its own rig and a stored pool could belong
    /// to an earlier scene. It needs a started rig.
    /// </summary>
    static ObjectPool Pool => ObjectPool.Find(BulletController.PoolName)!;

    static RangeWeapon Gun(float fireRate)
    {
        var gun = RunnerTemplate.PistolTemplate().Instantiate(null).GetComponent<RangeWeapon>()!;
        gun.fireRate = fireRate;
        gun.Transform.Position = new Vector3(0f, 1f, 500f);
        return gun;
    }

    [Fact]
    public void A_gun_called_every_frame_fires_at_once_then_every_half_second_and_a_frame_with_one_and_a_half_times_the_damage()
    {
        using var rig = RunnerRig.Start();
        var gun = Gun(0.5f);
        var shotFrames = new List<int>();
        for (var frame = 0; frame < 70; frame++)
        {
            // The count is compared around the call and before the step, so a shot is booked to
            // the frame that asked for it. At 60 frames a second, half a second is 30 frames, and
            // the gun fires on the one after: 0, 31, 62.
            var before = Pool.SpawnedCount(RunnerTemplate.BulletName);
            gun.Attack(Vector3.UnitX, 10f, BattleLayers.PlayerBullet);
            if (Pool.SpawnedCount(RunnerTemplate.BulletName) > before) shotFrames.Add(frame);
            rig.Run.Step();
        }

        Assert.Equal(new[] { 0, 31, 62 }, shotFrames);
        var shot = EngineObject.FindObjectsOfType<BulletController>().First(b => b.GameObject.ActiveInHierarchy);
        Assert.Equal(15f, shot.damage, 3);
        Assert.Equal(BattleLayers.PlayerBullet, shot.GameObject.Layer);
        // It leaves the muzzle with the gun, then flies free under the game's holder.
        Assert.Same(rig.Game.pool, shot.Transform.Parent);
    }

    [Fact]
    public void A_shot_flies_flat_faces_its_flight_when_it_is_the_players_and_keeps_its_rotation_when_it_is_not()
    {
        using var rig = RunnerRig.Start();
        // Normalised, this is about 0.71 along x and 0.71 upwards. The shot drops the upward part
        // and does not make up for it, so in half a second it covers only 0.71 of speed times 0.5.
        var up = Vector3.Normalize(new Vector3(1f, 1f, 0f));
        var player = BulletController.Spawn(RunnerTemplate.BulletName, new Vector3(0f, 1f, 500f), Quaternion.Identity)!;
        player.SetInfo(up, 5f, BattleLayers.PlayerBullet);
        var spawnedTurned = Rotation.Euler(0f, 30f, 0f);
        var enemy = BulletController.Spawn(RunnerTemplate.SniperBulletName, new Vector3(0f, 1f, 520f), spawnedTurned)!;
        enemy.SetInfo(Vector3.UnitX, 5f, BattleLayers.EnemyBullet);
        rig.Run.Run(0.5);

        Assert.Equal(90f, player.Transform.EulerAngles.Y, 2);
        Assert.Equal(1f, player.Transform.Position.Y, 4);
        Assert.Equal(0.5f * player.speed * up.X, player.Transform.Position.X, 1);
        Assert.Equal(30f, enemy.Transform.EulerAngles.Y, 2);
    }

    [Fact]
    public void A_shot_that_hits_hurts_once_and_its_next_flight_lasts_the_full_five_seconds()
    {
        using var rig = RunnerRig.Start();
        var target = Dummy.At(new Vector3(6f, 0f, 500f));
        var first = BulletController.Spawn(RunnerTemplate.BulletName, new Vector3(0f, 1f, 500f), Quaternion.Identity)!;
        first.SetInfo(Vector3.UnitX, 7f, BattleLayers.PlayerBullet);
        rig.Run.Run(1.0);
        Assert.Equal(new[] { 7f }, target.hits);
        Assert.False(first.GameObject.ActiveInHierarchy);

        // Two seconds later the same copy is shot again, away from everything.
        rig.Run.Run(2.0);
        // The first flight began at second 0 and this one at second 3. A timer left over from the
        // first would end at 5, so the check at 7.5 catches it. At 8.1 the second flight has had
        // its own five seconds.
        var second = BulletController.Spawn(RunnerTemplate.BulletName, new Vector3(0f, 1f, 520f), Quaternion.Identity)!;
        Assert.Same(first, second);
        second.SetInfo(-Vector3.UnitX, 7f, BattleLayers.PlayerBullet);
        rig.Run.Run(4.5);
        Assert.True(second.GameObject.ActiveInHierarchy, "the first flight's timer took the shot off its second flight");
        rig.Run.Run(0.6);
        Assert.False(second.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_shot_passes_through_what_cannot_be_hurt_and_goes_back_to_the_pool_five_seconds_after_it_was_fired()
    {
        using var rig = RunnerRig.Start();
        var wall = new GameObject("Wall");
        wall.Transform.Position = new Vector3(4f, 1f, 500f);
        // A solid box with no IDamage on it, right in the line of flight.
        wall.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 3f, 3f);
        var shot = BulletController.Spawn(RunnerTemplate.BulletName, new Vector3(0f, 1f, 500f), Quaternion.Identity)!;
        shot.SetInfo(Vector3.UnitX, 7f, BattleLayers.PlayerBullet);
        rig.Run.Run(4.9);
        Assert.True(shot.GameObject.ActiveInHierarchy);
        Assert.True(shot.Transform.Position.X > 100f);
        rig.Run.Run(0.2);
        Assert.False(shot.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Two_shots_entering_one_enemy_in_the_same_step_each_hurt_it_once()
    {
        using var rig = RunnerRig.Start();
        var target = Dummy.At(new Vector3(3f, 0f, 500f));
        // Both shots start at the same x and lie inside the target's depth of 499.25 to 500.75, so
        // they arrive together. One lost or counted twice would change the list.
        foreach (var z in new[] { 499.8f, 500.2f })
            BulletController.Spawn(RunnerTemplate.BulletName, new Vector3(0f, 1f, z), Quaternion.Identity)!.SetInfo(Vector3.UnitX, 4f, BattleLayers.PlayerBullet);
        rig.Run.Run(0.5);
        Assert.Equal(new[] { 4f, 4f }, target.hits);
    }

    [Theory]
    [InlineData(5f, false)]
    [InlineData(5.01f, true)]
    public void A_mixed_weapon_strikes_a_target_at_its_shooting_boundary_and_shoots_one_past_it(float distance, bool shoots)
    {
        using var rig = RunnerRig.Start();
        var staff = RunnerTemplate.StaffTemplate().Instantiate(null).GetComponent<WeaponShoot>()!;
        staff.distanceAttackShot = 5f;
        staff.Transform.Position = new Vector3(0f, 0f, 500f);
        var near = Dummy.At(new Vector3(0f, 0f, 500f + distance), size: 0.2f);
        // The target's collider must be known to the physics before the attack, since a strike is
        // checked without another step.
        rig.Run.Step();
        var before = Pool.SpawnedCount(RunnerTemplate.MagicShotName);

        staff.Attack(distance, new Vector3(0f, 3.25f, 500f), Vector3.UnitZ, 20f, BattleLayers.PlayerBullet);

        Assert.Equal(shoots ? 1 : 0, Pool.SpawnedCount(RunnerTemplate.MagicShotName) - before);
        // A shot carries 0.6 of the damage, 12 out of 20, while a strike gives it in full. Only
        // active copies are looked at, because spent ones stay in the pool, and the name is
        // matched by its beginning.
        if (shoots) Assert.Equal(12f, EngineObject.FindObjectsOfType<BulletController>().Single(b => b.Name.StartsWith(RunnerTemplate.MagicShotName) && b.GameObject.ActiveInHierarchy).damage, 3);
        else Assert.Equal(new[] { 20f }, near.hits);
    }
}
