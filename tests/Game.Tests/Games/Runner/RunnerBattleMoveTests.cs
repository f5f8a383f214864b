/*
 * Tests how the player fights and moves in the arena with a sword, a gun and the joystick. A
 * helper switches the game to battle where the player stands, so no run is needed. The sword and
 * gun tests then place a dummy enemy, which records the hits it takes, and step the world to
 * compare attacks, timing and facing.
 */
using Engine;
using Orvan;

namespace Game.Tests.Games.Runner;

public class RunnerBattleMoveTests
{
    /// <summary>The player squared up for a fight where it stands, as the battle's start leaves it.</summary>
    static void Fight(RunnerRig rig)
    {
        rig.Game.gameStates = GAMESTATES.ENDGAME;
        rig.Player.EnableEndGameFight(EngineObject.FindObjectOfType<EndGameBattle>()!);
        rig.Ui.OnBattle();
        rig.Run.Step();
    }

    [Fact]
    public void With_the_sword_the_player_locks_on_faces_the_enemy_plays_its_combo_in_turn_and_starts_over_once_it_leaves()
    {
        using var rig = RunnerRig.Start();
        Fight(rig);
        Assert.IsType<MeleeWeapon>(rig.Player.currentWeapon);
        var enemy = Dummy.At(rig.Player.Transform.Position + new Vector3(3f, 0f, 0f));
        var played = new List<string>();
        // Only states whose names start with Attack are kept, so idling or walking between blows
        // does not disturb the order.
        rig.Player.playerAnimationHandle!.animator!.StateEntered += (name, _) => { if (name.StartsWith("Attack")) played.Add(name); };

        Assert.True(rig.Run.StepUntil(() => played.Count == 4, 60 * 5));
        Assert.Equal(new[] { "Attack1", "Attack2", "Attack3", "Attack1" }, played);
        Assert.True(rig.Player.isLockOn);
        Assert.Equal(90f, rig.Player.Transform.EulerAngles.Y, 1);
        Assert.All(enemy.hits, h => Assert.Equal(PlayerCombatController.AttackValue, h));
        // The wait ended as the fourth attack began, so only the first three blows have landed.
        Assert.Equal(3, enemy.hits.Count);

        enemy.Transform.Position += new Vector3(30f, 0f, 0f);
        rig.Run.Step(2);
        Assert.Equal(0, rig.Player.playerCombatController!.combo);
        Assert.Null(rig.Player.playerCombatController.target);
        Assert.False(rig.Player.isLockOn);
        // The stick is let go and nothing is locked: the player turns back to face the far end.
        Assert.Equal(0f, rig.Player.Transform.EulerAngles.Y, 1);
    }

    [Fact]
    public void With_a_gun_the_first_shot_waits_six_tenths_of_a_second_of_a_held_target_then_the_gun_keeps_its_cadence()
    {
        using var rig = RunnerRig.Start();
        // The gun is chosen before the fight begins, so the battle starts with it in hand.
        rig.Player.ChangeWeapon(rig.Player.weapon[1]);
        Fight(rig);
        var gun = Assert.IsType<RangeWeapon>(rig.Player.currentWeapon);
        var pool = ObjectPool.Find(BulletController.PoolName)!;

        // No target yet: the delay is not counted.
        rig.Run.Run(1.0);
        Assert.Equal(0, pool.SpawnedCount(RunnerTemplate.BulletName));
        var enemy = Dummy.At(rig.Player.Transform.Position + new Vector3(0f, 0f, 8f));
        // 0.55 s of a held target is still under the 0.6 s delay, and a further 0.1 s makes 0.65
        // s, enough for exactly one bullet.
        rig.Run.Run(0.55);
        Assert.Equal(0, pool.SpawnedCount(RunnerTemplate.BulletName));
        rig.Run.Run(0.1);
        Assert.Equal(1, pool.SpawnedCount(RunnerTemplate.BulletName));
        Assert.True(rig.Run.StepUntil(() => enemy.hits.Count >= 2, 60 * 2));
        Assert.All(enemy.hits, h => Assert.Equal(gun.fireRate * 3f * PlayerCombatController.AttackValue, h, 3));
    }

    [Fact]
    public void The_joystick_walks_the_player_across_the_arena_relative_to_the_camera_and_turns_it_the_way_it_goes()
    {
        using var rig = RunnerRig.Start();
        Fight(rig);
        // The battle's camera looks down the arena.
        rig.Game.cameraController!.SetAngleCamera(new Vector3(45f, 0f, 0f), 0f);
        var stick = rig.Player.playerMovement!.joystick!;
        var from = rig.Player.Transform.Position;
        var press = new Vector2(Screen.Width / 2f, Screen.Height * 0.35f);
        rig.Run.Input.Press(press);
        rig.Run.Step();
        // A drag of 400 pixels takes the stick to its full length, so its direction reads exactly
        // (1, 0).
        rig.Run.Input.MoveTo(press + new Vector2(400f, 0f));
        rig.Run.Run(0.5);
        Assert.Equal(new Vector2(1f, 0f), stick.Direction);
        var moved = rig.Player.Transform.Position - from;
        // Half a second at full speed would cover 0.5 times the speed, and the range of 0.4 to
        // 0.55 allows some slack around that.
        Assert.InRange(moved.X, 0.4f * rig.Player.playerMovement.speed, 0.55f * rig.Player.playerMovement.speed);
        Assert.Equal(0f, moved.Z, 1);
        Assert.Equal(90f, rig.Player.Transform.EulerAngles.Y, 1);
        rig.Run.Input.Release();
        rig.Run.Step(2);
        Assert.Equal(0f, rig.Player.Transform.EulerAngles.Y, 1);
    }
}
