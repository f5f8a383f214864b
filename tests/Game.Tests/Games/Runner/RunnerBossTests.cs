/*
 * Checks the bosses' attacks and their projectiles by stepping a live game rig and reading back
 * positions, yaws, active flags and health. Tests about a boss get it from `Boss<T>`, then call
 * its animation handle directly instead of waiting for the boss to choose the attack. Tests about
 * a projectile spawn it themselves, through the pool or `BulletController.Spawn`, and start it
 * with `SetInfo`. Each test that compares the player's health first puts the game in ENDGAME and
 * takes its reading just before the hit. Distances, speeds and run times are chosen together, so
 * changing one usually means recomputing the others.
 */
using Engine;
using Orvan;

namespace Game.Tests.Games.Runner;

public class RunnerBossTests
{
    /// <summary>
    /// Looked up on each access and not cached, so a test does not keep hold of a pool from an
    /// earlier rig.
    /// </summary>
    static ObjectPool Pool => ObjectPool.Find(BulletController.PoolName)!;

    /// <summary>A boss from its template, in the open beyond the arena, facing +z, the player hub as its target.</summary>
    static (EnemyController Boss, T Handle) Boss<T>(RunnerRig rig, string name, Vector3 at) where T : EnemyAnimationHandle
    {
        var go = Resources.LoadTemplate(EndGameBattle.EnemyPath(name))!.Instantiate(null);
        go.Transform.Position = at;
        // One step passes before the fields below are set, so they are written after the boss's
        // first frame.
        rig.Run.Step();
        var boss = go.GetComponent<EnemyController>()!;
        // The bite test subtracts exactly this amount from the player's health.
        boss.damage = 10f;
        boss.active = true;
        return (boss, go.GetComponentInChildren<T>()!);
    }

    /// <summary>
    /// Matches by name prefix across all transforms, then keeps what is active, not directly under
    /// "Parked" and counted as spawned by the pool. The result is a list and not a live query, so
    /// the bomber test can compare the lists from before and after a throw.
    /// </summary>
    static List<GameObject> Spawned(string name) =>
        EngineObject.FindObjectsOfType<Transform>().Where(t => t.Name.StartsWith(name) && t.Parent?.Name != "Parked" && t.GameObject.ActiveInHierarchy && Pool.IsSpawned(t.GameObject))
            .Select(t => t.GameObject).ToList();

    /// <summary>Ground for the player to stand on out there, while the fight pulls it down.</summary>
    static void Floor(float z = 800f)
    {
        var floor = new GameObject("Floor");
        // The box is 1 high and centred at -0.5, so its top lies at y = 0. With the default z it
        // reaches from 760 to 840.
        floor.Transform.Position = new Vector3(0f, -0.5f, z);
        floor.AddComponent<BoxCollider>().Size = new Vector3(60f, 1f, 80f);
    }

    /// <summary>
    /// Folds a negative angle into 0 to 360 so that yaws compare and sort: -160 becomes 200, and
    /// 360 becomes 0.
    /// </summary>
    static float Yaw(GameObject go) => (go.Transform.EulerAngles.Y + 360f) % 360f;

    [Fact]
    public void The_bomber_throws_two_or_three_single_bombs_then_a_volley_of_three_fanned_around_the_player()
    {
        using var rig = RunnerRig.Start();
        var (_, bomber) = Boss<AnimBossBomberHandle>(rig, RunnerTemplate.BomberName, new Vector3(0f, 0f, 800f));
        // Twenty units towards -z from the fire point makes the straight line to the player yaw
        // 180, the middle of the expected fan of 160, 180 and 200.
        rig.Player.Transform.Position = bomber.weapon!.firePoint!.Position + new Vector3(0f, 0f, -20f);
        var volleys = new List<int>();
        var singles = 0;
        for (var i = 0; i < 20; i++)
        {
            // The throw is measured as the difference between two snapshots, so only bombs from
            // this call are counted.
            var before = Spawned(AnimBossBomberHandle.BombName);
            bomber.SpawnBullet();
            var thrown = Spawned(AnimBossBomberHandle.BombName).Except(before).ToList();
            if (thrown.Count == 1) singles++;
            else
            {
                Assert.Equal(3, thrown.Count);
                // Records how many single bombs came before this volley, then restarts the count.
                // Singles left over after the last volley are not recorded, so an unfinished cycle
                // cannot fail the range check.
                volleys.Add(singles);
                singles = 0;
                Assert.Equal(new[] { 160f, 180f, 200f }, thrown.Select(b => MathF.Round(Yaw(b))).Order());
            }
            // Clears the bombs without stepping the game, so each throw starts from the same
            // scene.
            Pool.DespawnAll();
        }
        // The longest cycle is three singles and a volley, four calls, so 20 calls give at least
        // five volleys. The bound of four leaves one to spare.
        Assert.True(volleys.Count >= 4);
        Assert.All(volleys, n => Assert.InRange(n, 2, 3));
    }

    /// <summary>
    /// The gap between pellets is 30 degrees divided by the count: a count of 3 gives four pellets
    /// 10 apart, from 165 to 195, and a count of 1 gives two pellets 30 apart. Setting `isEnemy`
    /// turns the pair 185 and 215 back by 10, to 175 and 205. A count of 0 still fires one pellet.
    /// </summary>
    [Theory]
    [InlineData(3, false, new[] { 165f, 175f, 185f, 195f })]
    [InlineData(1, false, new[] { 185f, 215f })]
    [InlineData(1, true, new[] { 175f, 205f })]
    [InlineData(0, false, new[] { 155f })]
    public void The_shotgun_boss_fans_one_pellet_more_than_its_count_across_thirty_degrees(int amount, bool shifted, float[] yaws)
    {
        using var rig = RunnerRig.Start();
        var (_, nova) = Boss<AnimBossNovaHandle>(rig, RunnerTemplate.NovaName, new Vector3(0f, 0f, 800f));
        nova.amountBullet = amount;
        nova.isEnemy = shifted;
        nova.SpawnBullet();
        // Rounding drops float noise, and sorting makes the check independent of the order in
        // which the scene search finds the pellets.
        Assert.Equal(yaws, Spawned(AnimBossNovaHandle.PelletName).Select(p => MathF.Round(Yaw(p))).Order());
    }

    [Fact]
    public void The_shotgun_bosss_pellets_fly_at_the_player_it_faces()
    {
        using var rig = RunnerRig.Start();
        var (boss, nova) = Boss<AnimBossNovaHandle>(rig, RunnerTemplate.NovaName, new Vector3(0f, 0f, 800f));
        boss.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        nova.SpawnBullet();
        var pellets = Spawned(AnimBossNovaHandle.PelletName);
        // Positions are copied out as values before the run, so they still hold the starting
        // points once the pellets have moved.
        var from = pellets.Select(p => p.Transform.Position).ToList();
        rig.Run.Run(0.2);
        // Yaw 180 faces -z, so flying at the player means z falls. More than 2 units in 0.2
        // seconds asks for over 10 units a second along that axis.
        Assert.All(pellets.Zip(from), p => Assert.True(p.First.Transform.Position.Z < p.Second.Z - 2f));
    }

    /// <summary>
    /// The two distances sit on either side of a strict limit: 6.9 is bitten, exactly 7 is not.
    /// </summary>
    [Theory]
    [InlineData(6.9f, true)]
    [InlineData(7.0f, false)]
    public void The_dinosaurs_bite_hurts_a_player_less_than_seven_units_from_its_mouth(float distance, bool hurts)
    {
        using var rig = RunnerRig.Start();
        var (_, dino) = Boss<DinoAnimationHandle>(rig, RunnerTemplate.DinoName, new Vector3(0f, 0f, 800f));
        rig.Game.gameStates = GAMESTATES.ENDGAME;
        // The offset starts at the mouth and not at the boss's root, so the distance under test is
        // exact. No step runs before the bite, so gravity cannot change it.
        rig.Player.Transform.Position = dino.mouth!.Position + new Vector3(distance, 0f, 0f);
        var health = rig.Player.health;
        dino.Bite();
        Assert.Equal(hurts ? health - 10f : health, rig.Player.health);
    }

    [Fact]
    public void The_dinosaurs_charge_runs_at_forty_units_a_second_ignores_a_second_call_and_a_wall_stuns_it_until_the_next_charge()
    {
        using var rig = RunnerRig.Start();
        var (boss, dino) = Boss<DinoAnimationHandle>(rig, RunnerTemplate.DinoName, new Vector3(0f, 0f, 800f));
        // The player stands 20 units away, which at 40 units a second makes a charge of half a
        // second.
        rig.Player.Transform.Position = new Vector3(0f, 0f, 780f);
        dino.Charging();
        Assert.True(dino.isCharging);
        Assert.True(dino.chargeCollider!.ActiveSelf);
        // The agent is off while the charge moves the boss, and must be on again once it ends.
        Assert.False(boss.agent!.Enabled);
        rig.Run.Run(0.25);
        // This call comes halfway, at 10 of the 20 units. It must change nothing: the charge still
        // has to end at 780 within the 0.55 seconds run in total.
        dino.Charging();
        Assert.Equal(790f, boss.Transform.Position.Z, 0);
        rig.Run.Run(0.3);
        Assert.False(dino.isCharging);
        Assert.True(boss.agent.Enabled);
        Assert.Equal(780f, boss.Transform.Position.Z, 2);

        // Into a wall on the ground layer: the next action is the stun, and the hit box goes.
        var wall = new GameObject("Wall") { Layer = BattleLayers.Ground };
        // The wall stands between the boss at 780 and the player at 760, so the charge meets it
        // about 10 units in, roughly a quarter of a second after it starts.
        wall.Transform.Position = new Vector3(0f, 1.5f, 770f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(10f, 3f, 0.5f);
        rig.Player.Transform.Position = new Vector3(0f, 0f, 760f);
        var stunned = false;
        // Subscribed before the charge so the state change cannot be missed, and latched with `|=`
        // so a later state does not clear it.
        dino.animator!.StateEntered += (name, _) => stunned |= name == "Stunned Crouch";
        dino.Charging();
        rig.Run.Run(0.5);
        Assert.True(stunned, "the stun did not play");
        Assert.False(dino.chargeCollider.ActiveSelf);
        rig.Run.Run(0.5);
        dino.Charging();
        Assert.True(dino.chargeCollider.ActiveSelf);
    }

    [Fact]
    public void A_rocket_flies_straight_until_its_lock_then_marks_where_the_player_stood_and_hurts_only_a_player_still_near()
    {
        using var rig = RunnerRig.Start();
        Floor();
        rig.Game.gameStates = GAMESTATES.ENDGAME;
        rig.Player.Transform.Position = new Vector3(0f, 0f, 800f);
        var rocket = Pool.Spawn<RocketController>(DinoAnimationHandle.RocketName, new Vector3(0f, 3f, 830f))!;
        rocket.SetInfo(rig.Player.Transform, new Vector3(-90f, 0f, 0f), 1.2f, 30f);
        // The lock is set at 1.2 seconds. This run stops just short of it, and the next 0.1
        // carries the rocket just past it.
        rig.Run.Run(1.15);
        Assert.Empty(Spawned(RocketController.SignName));
        // Pitched at -90 degrees the rocket climbs vertically, so x and z must stay at their
        // launch values while y grows.
        Assert.Equal(0f, rocket.Transform.Position.X, 2);
        Assert.Equal(830f, rocket.Transform.Position.Z, 2);
        Assert.True(rocket.Transform.Position.Y > 50f);
        rig.Run.Run(0.1);
        var sign = Assert.Single(Spawned(RocketController.SignName));
        Assert.Equal(new Vector3(0f, 0f, 800f), sign.Transform.Position);

        // The player walks away: the blast at the mark misses.
        var health = rig.Player.health;
        rig.Player.Transform.Position = new Vector3(8f, 0f, 800f);
        // The rocket going inactive is the sign that it has struck. The limit is 360 steps, so a
        // rocket that never lands fails the test instead of hanging it.
        Assert.True(rig.Run.StepUntil(() => !rocket.GameObject.ActiveInHierarchy, 60 * 6), "the rocket never arrived");
        Assert.Equal(health, rig.Player.health);
        Assert.Empty(Spawned(RocketController.SignName));
        Assert.Single(Spawned(RocketController.ExplosionName));
        rig.Run.Run(3.1);
        Assert.Empty(Spawned(RocketController.ExplosionName));
    }

    [Fact]
    public void A_rocket_launched_again_from_where_its_last_one_struck_does_not_blow_up_on_the_launcher()
    {
        using var rig = RunnerRig.Start();
        Floor();
        rig.Game.gameStates = GAMESTATES.ENDGAME;
        var aim = new Vector3(0f, 0f, 800f);
        rig.Player.Transform.Position = aim;
        var rocket = Pool.Spawn<RocketController>(DinoAnimationHandle.RocketName, new Vector3(0f, 3f, 830f))!;
        rocket.SetInfo(rig.Player.Transform, new Vector3(-90f, 0f, 0f), 0.5f, 30f);
        Assert.True(rig.Run.StepUntil(() => !rocket.GameObject.ActiveInHierarchy, 60 * 6));

        // The player has moved on; the same rocket is launched from right where the last one struck.
        rig.Player.Transform.Position = new Vector3(0f, 0f, 760f);
        var again = Pool.Spawn<RocketController>(DinoAnimationHandle.RocketName, aim + new Vector3(0f, 0.5f, 0f))!;
        // The test depends on the pool handing back the same instance, since only a reused rocket
        // could carry over state from its earlier strike.
        Assert.Same(rocket, again);
        again.SetInfo(rig.Player.Transform, new Vector3(-90f, 0f, 0f), 1f, 30f);
        // Half a second is well inside the one-second lock, so the rocket should still be climbing
        // from its launch at y = 0.5.
        rig.Run.Run(0.5);
        Assert.True(again.GameObject.ActiveInHierarchy, "the rocket blew up at its launch");
        Assert.True(again.Transform.Position.Y > 20f);
    }

    [Fact]
    public void A_meteor_lands_two_seconds_and_a_tenth_after_its_call_and_hurts_only_until_it_goes_at_three()
    {
        using var rig = RunnerRig.Start();
        Floor();
        rig.Game.gameStates = GAMESTATES.ENDGAME;
        var at = new Vector3(0f, 0.1f, 800f);
        var meteor = BulletController.Spawn(AnimBossMagicHandle.MeteorName, at, Quaternion.Identity) as BulletMagic2;
        Assert.NotNull(meteor);
        meteor.speed = 1f;
        meteor.SetInfo(Vector3.UnitZ, 25f, BattleLayers.EnemyBullet);
        rig.Run.Run(2.0);
        // At 2.0 seconds the meteor is still in the air with its warning circle showing. At 2.2 it
        // is down and the circle is gone, which brackets the landing at 2.1.
        Assert.True(meteor.thienThach!.Position.Y > 0.5f);
        Assert.True(meteor.warningCircle!.ActiveSelf);
        rig.Run.Run(0.2);
        Assert.Equal(0f, meteor.thienThach.Position.Y, 3);
        Assert.False(meteor.warningCircle.ActiveSelf);
        var health = rig.Player.health;
        // The player steps in only after the landing and stays for 0.3 seconds, yet must lose
        // exactly 25, so standing there does not repeat the damage.
        rig.Player.Transform.Position = meteor.Transform.Position;
        rig.Run.Run(0.3);
        Assert.Equal(health - 25f, rig.Player.health);
        // Brings the total to 3.1 seconds, just past the meteor's end at three.
        rig.Run.Run(0.6);
        Assert.False(meteor.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_bomb_bounces_on_the_ground_twice_and_explodes_on_the_third_touch_but_at_once_on_the_player()
    {
        using var rig = RunnerRig.Start();
        rig.Game.gameStates = GAMESTATES.ENDGAME;
        var ground = new GameObject("Ground") { Layer = BattleLayers.Ground };
        ground.Transform.Position = new Vector3(0f, -0.5f, 800f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(20f, 1f, 20f);
        var bomb = (BulletBomber)BulletController.Spawn(AnimBossBomberHandle.BombName, new Vector3(0f, 1f, 800f), Quaternion.Identity)!;
        bomb.SetInfo(Vector3.Zero, 15f, BattleLayers.EnemyBullet);
        var bounces = new List<int>();
        // Stops when the bomb's mesh is hidden, which marks the explosion, or after 180 steps.
        // `bounceTime` counts down, so each drop between two steps is one bounce.
        for (var f = 0; f < 60 * 3 && bomb.meshBoom!.ActiveSelf; f++)
        {
            var left = bomb.bounceTime;
            rig.Run.Step();
            if (bomb.bounceTime < left) bounces.Add(f);
        }
        Assert.Equal(2, bounces.Count);
        Assert.False(bomb.meshBoom!.ActiveSelf);
        rig.Run.Run(0.3);
        Assert.False(bomb.GameObject.ActiveInHierarchy);

        var health = rig.Player.health;
        // The ground ends at z = 810, so at 820 nothing but the player is there to set the bomb
        // off.
        rig.Player.Transform.Position = new Vector3(5f, 0f, 820f);
        var thrown = (BulletBomber)BulletController.Spawn(AnimBossBomberHandle.BombName, new Vector3(5f, 1f, 820f), Quaternion.Identity)!;
        // The count must be back at 2 for a new throw, even if the pool returns the bomb that has
        // just used up its bounces.
        Assert.Equal(2, thrown.bounceTime);
        thrown.SetInfo(Vector3.Zero, 15f, BattleLayers.EnemyBullet);
        rig.Run.Step(3);
        Assert.Equal(health - 15f, rig.Player.health);
        Assert.False(thrown.meshBoom!.ActiveSelf);
    }

    [Fact]
    public void A_dart_that_strikes_the_ground_drops_a_second_later_and_a_pellet_on_the_ground_vanishes_at_once()
    {
        using var rig = RunnerRig.Start();
        var ground = new GameObject("Ground") { Layer = BattleLayers.Ground };
        ground.Transform.Position = new Vector3(0f, 1f, 805f);
        // This ground is an upright block whose near face is at z = 804.5, so both shots meet it
        // after 4.5 units. They fly 2 units apart in x.
        ground.AddComponent<BoxCollider>().Size = new Vector3(20f, 2f, 1f);
        var dart = BulletController.Spawn(AnimBossNinjaHandle.DartName, new Vector3(0f, 1f, 800f), Quaternion.Identity)!;
        dart.SetInfo(Vector3.UnitZ, 5f, BattleLayers.EnemyBullet);
        var pellet = BulletController.Spawn(AnimBossNovaHandle.PelletName, new Vector3(2f, 1f, 800f), Quaternion.Identity)!;
        pellet.SetInfo(Vector3.UnitZ, 5f, BattleLayers.EnemyBullet);
        rig.Run.Run(0.4);
        Assert.False(pellet.GameObject.ActiveInHierarchy);
        // By 0.4 seconds both have struck: the pellet is already gone while the dart remains.
        // Another second covers the dart's delay.
        Assert.True(dart.GameObject.ActiveInHierarchy);
        rig.Run.Run(1.0);
        Assert.False(dart.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Standing_two_seconds_in_the_flame_bosss_fire_costs_a_hundred_health()
    {
        using var rig = RunnerRig.Start();
        var (boss, _) = Boss<AnimBossFlameHandle>(rig, RunnerTemplate.FlameName, new Vector3(0f, 0f, 800f));
        // With its controller disabled the boss does not act, which leaves the fire as the thing
        // being measured.
        boss.Enabled = false;
        var bossHealth = boss.health;
        // Without a weapon the player cannot shoot the boss, whose health is compared at the end.
        rig.Player.currentWeapon = null;
        Floor();
        rig.Game.gameStates = GAMESTATES.ENDGAME;
        // The player first settles 10 units from the boss, so the health reading is taken before
        // entering the fire.
        rig.Player.Transform.Position = new Vector3(0f, 0f, 810f);
        rig.Run.Step(2);
        var health = rig.Player.health;
        rig.Player.Transform.Position = boss.Transform.Position;
        rig.Run.Run(2.0);
        rig.Player.Transform.Position = new Vector3(0f, 0f, 810f);
        rig.Run.Step(2);
        // A hundred over two seconds is 50 a second, compared to the nearest whole point.
        Assert.Equal(health - 100f, rig.Player.health, 0);
        Assert.Equal(bossHealth, boss.health);
    }
}
