/*
 * Checks the portal stage's finer rules in a headless hub: the flight countdown, bomb blasts,
 * collision layers, the debug cheat and the choice of level. Each test launches a fresh hub
 * through PortalRig and then reads the stage's singletons, which exist only once the stage has
 * been launched. Tests about robots also press play first, because robots stay inactive until
 * then. Time moves only when the runner is stepped, so the waits between calls are exact parts of
 * what is tested.
 */
using Engine;
using mygame.sdk;
using Portal;

namespace Game.Tests.Stages.PortalShooter;

public class PortalRobotTests
{
    [Fact]
    public void A_flying_robot_breaks_four_seconds_after_it_came_out_unless_it_enters_a_portal_again()
    {
        using var hub = PortalRig.Launch(savedWins: 1);
        PortalRig.Play(hub);
        var (first, second) = (PortalRig.CurrentWave.allEnemy[0], PortalRig.CurrentWave.allEnemy[1]);
        // Both countdowns start together. At 3.9 seconds the first robot must still be whole, at
        // 4.1 broken. The second is made safe at 2 seconds and is still whole at 6.1, so EnemySafe
        // cancels the countdown; a mere restart would have ended at 6.
        first.ReCheck();
        second.ReCheck();
        hub.Run.Run(2);
        second.EnemySafe();
        hub.Run.Run(1.9);
        Assert.False(first.isDie);
        hub.Run.Run(0.2);
        Assert.True(first.isDie);
        Assert.True(first.modelDetack!.ActiveSelf);
        Assert.False(first.baseObj!.ActiveSelf);
        hub.Run.Run(2);
        Assert.False(second.isDie);
        Assert.Equal(1, PortalRig.CurrentWave.totalEnemy);
    }

    [Fact]
    public void A_bomb_blast_breaks_active_robots_within_twelve_units_sets_off_bombs_in_reach_and_spares_waves_not_yet_active()
    {
        using var hub = PortalRig.Launch(savedWins: 2);
        PortalRig.Play(hub);
        var level = PortalRig.Level;
        var (active, next) = (level.allWaves[0], level.allWaves[1]);
        // Shows the second wave's object without starting the wave, so its bombs and robots are in
        // the scene while the robots remain inactive.
        next.GameObject.SetActive(true);
        hub.Run.Step(2);
        var bombs = next.GetComponentsInChildren<Bomb_Portal>().OrderBy(b => b.Transform.Position.X).ToArray();
        Assert.Equal(2, bombs.Length);
        var (left, right) = (bombs[0].Transform.Position, bombs[1].Transform.Position);
        Assert.True(Vector3.Distance(left, right) < 12f);

        var near = active.allEnemy[0];
        var byTheChain = active.allEnemy[1];
        var waiting = next.allEnemy[0];
        var far = next.allEnemy[1];
        // Offsets are chosen against the radius of 12: near stands about 4.1 from the left bomb,
        // byTheChain 11 from the right one, and waiting only about 2.2 from the left, so nothing
        // but its inactive wave can spare it.
        near.Transform.Position = new Vector3(left.X + 1f, 0f, left.Z - 4f);
        byTheChain.Transform.Position = new Vector3(right.X, 0f, right.Z + 11f);
        waiting.Transform.Position = new Vector3(left.X + 1f, 0f, left.Z + 2f);
        // Proves that the first bomb alone cannot reach this robot, so its death below must come
        // from the second bomb.
        Assert.True(Vector3.Distance(left, byTheChain.rootRigids!.Position) > 12f);

        bombs[0].ExploisionHandle();
        Assert.True(bombs[1].isDestroy);
        Assert.True(near.isDie);
        Assert.True(byTheChain.isDie);
        Assert.False(waiting.isDie);
        Assert.False(far.isDie);
        Assert.False(bombs[0].bombObj!.ActiveSelf);
        Assert.True(bombs[0].BombDetack!.ActiveSelf);
        hub.Run.Run(0.5);
        // Breaking both active robots clears the first wave, which moves the level on to index 1.
        Assert.Equal(1, level.currentWave);
        Assert.True(Player.Instance!.isNextWave);
    }

    [Fact]
    public void The_stage_swaps_in_its_collision_matrix_and_leaving_restores_the_default()
    {
        using var hub = PortalRig.Launch();
        Assert.True(Physics.GetIgnoreLayerCollision(PhysicMatrixAssets.PortalDebrisLayer, PhysicMatrixAssets.PortalRobotLayer));
        Assert.False(Physics.GetIgnoreLayerCollision(PhysicMatrixAssets.PortalRobotLayer, PhysicMatrixAssets.PortalRobotLayer));
        PortalRig.Play(hub);

        hub.Tap(hub.UI.homeBtn!);
        hub.Run.Run(3);
        Assert.Null(hub.RunningStage);
        Assert.False(Physics.GetIgnoreLayerCollision(PhysicMatrixAssets.PortalDebrisLayer, PhysicMatrixAssets.PortalRobotLayer));
        Assert.False(Physics.GetIgnoreLayerCollision(PhysicMatrixAssets.PortalDebrisLayer, PhysicMatrixAssets.PortalDebrisLayer));
        // The bus outlives the stage, and a result posted now reaches nobody.
        Assert.True(EventDispatcher.HasInstance());
        EventDispatcher.Instance.PostEvent(EventID.onLose, null);
        hub.Run.Run(2);
        Assert.Empty(hub.StageEvents("lose"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_win_cheat_exists_and_works_only_in_a_debug_run(bool debug)
    {
        // The flag is static and shared by the whole process, so it is set before the launch and
        // put back in the finally block even when an assertion fails.
        var wasDebug = Application.IsDebugBuild;
        Application.IsDebugBuild = debug;
        try
        {
            using var hub = PortalRig.Launch();
            PortalRig.Play(hub);
            var button = hub.RunningStage!.Transform.FindDeep("BtnCheat");
            Assert.Equal(debug, button != null);
            // Without a button there is nothing to tap, so the component is added by hand and
            // called directly: the cheat must do nothing in a release run, not merely be hidden.
            if (button != null) hub.Tap(button.GetComponent<Button>()!);
            else hub.RunningStage.AddComponent<btnCheat>().NextLevel();
            hub.Run.Run(3);
            Assert.Equal(debug ? 1 : 0, hub.StageEvents("win").Count);
        }
        finally
        {
            Application.IsDebugBuild = wasDebug;
        }
    }

    [Theory]
    // stage level, levels that may load
    [InlineData(1, new[] { 1 })]
    [InlineData(4, new[] { 4 })]
    [InlineData(5, new[] { 2, 3, 4 })]
    [InlineData(12, new[] { 2, 3, 4 })]
    public void Stage_levels_below_the_last_play_their_own_level_and_later_ones_draw_from_two_on(int stageLevel, int[] allowed)
    {
        // The stage level is one above the saved wins: 11 wins launch stage level 12, which must
        // load level 2, 3 or 4.
        using var hub = PortalRig.Launch(savedWins: stageLevel - 1);
        var name = PortalRig.Level.GameObject.Name;
        Assert.Contains(allowed, n => name.StartsWith("Level_" + n, StringComparison.Ordinal));
    }

    [Fact]
    public void A_repeated_random_draw_is_drawn_once_more()
    {
        using var hub = PortalRig.Launch(savedWins: 5);
        var levels = PortalRig.Levels;
        var draws = new List<int>();
        for (var seed = 0; seed < 40; seed++)
        {
            Rng.InitState(seed);
            levels.currentLevel = 3;
            // Peeks at the seed's first draw, then reseeds so that LevelNumber meets the same one.
            // With currentLevel at 3, a first draw of 2 is kept, while a 3 triggers a second draw.
            var first = Rng.Range(2, levels.maxLevel);
            Rng.InitState(seed);
            var drawn = levels.LevelNumber(12);
            if (first != 3) Assert.Equal(first, drawn);
            else draws.Add(drawn);
            Assert.Equal(drawn, levels.currentLevel);
        }
        Assert.NotEmpty(draws);
        // The second draw is final and may be 3 again, so only one of the collected results has to
        // differ.
        Assert.Contains(draws, d => d != 3);
    }
}
