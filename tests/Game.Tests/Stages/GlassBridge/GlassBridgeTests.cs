/*
 * Plays the glass bridge through the headless hub and checks crossings, falls, the clock, refused
 * taps, camera views, level sizes and bots. Most tests launch a BridgeRig, call Play, tap panes
 * and step frames until a state or hub event appears; the spawn test runs a BotController alone.
 * Glasses holds the safe panes and GlassesBreak the fragile ones, both indexed by row, so a test
 * picks a safe or a fatal jump by list. Step limits are counted in frames, 60 to the second. After
 * an outcome, tests often run on to show that it is reported once.
 */
using Bridge;
using Engine;
using Hub;

namespace Game.Tests.Stages.GlassBridge;

public class GlassBridgeTests
{
    const int stageId = GlassBridgeTemplate.StageId;
    /// <summary>
    /// The clip whose one-shots tell how often the rifle has fired.
    /// </summary>
    const string rifle = "gun_rifle_shot_04";

    [Fact]
    public void A_careful_player_crosses_on_the_safe_panes_and_the_hub_counts_one_win()
    {
        using var rig = BridgeRig.Launch();
        Assert.Equal(5, rig.Rows);
        // Ten seconds a row: 5 rows give 50.
        Assert.Equal(50f, rig.Clock.timePlay);
        Assert.Equal(8, rig.Bots.BotMovings.Count);
        Assert.True(rig.Manager.UIMenu!.ActiveSelf);

        rig.Play();
        rig.CrossSafely();
        Assert.False(rig.Clock.OnTime);
        var left = rig.Clock.timePlay;
        Assert.True(left > 20f, $"the crossing took too long: {left:0.0} s left");

        Assert.True(rig.Run.StepUntil(() => rig.Hub.StageEvents("win").Count > 0, 60 * 6), "the win never reached the hub");
        // Behind the winner the bridge has broken up row by row.
        Assert.All(rig.Bridge.Glasses.Concat(rig.Bridge.GlassesBreak), g => Assert.True(g.IsShattered));
        Assert.StartsWith("Dance", rig.Runner.animator!.GetCurrentStateInfo().Name);
        // The victory view faces the dancing winner, not its back.
        var camera = rig.Manager.mainCam!;
        var runner = rig.Runner.Transform;
        // A positive dot product means the camera lies on the side the runner faces.
        Assert.True(Vector3.Dot(runner.Forward, camera.Transform.Position - runner.Position) > 0f, "the victory view looks at the winner's back");
        var seen = camera.WorldToViewportPoint(runner.Position + Vector3.UnitY);
        // Z above zero puts the point in front of the camera; X and Y are fractions of the view,
        // so the winner must stand well inside its borders.
        Assert.True(seen.Z > 0f && seen.X is > 0.2f and < 0.8f && seen.Y is > 0.1f and < 0.9f, $"the winner stands at {seen} in the victory view");
        rig.Run.Run(20);
        Assert.Equal(left, rig.Clock.timePlay);
        Assert.Equal(["GlassBridge_level001_win"], rig.Hub.StageEvents("win"));
        Assert.Empty(rig.Hub.StageEvents("lose"));
        Assert.Equal((1, 0), rig.Hub.Counts(stageId));
        Assert.True(rig.Hub.UI.gameComplete!.GameObject.ActiveSelf);
        Assert.Equal(6, PlayerPrefs.GetInt("glassCount", 0));
        Assert.Equal(1, PrefsUtils.isWinGlassBridge);
    }

    [Fact]
    public void A_careless_player_jumps_on_a_fragile_pane_falls_into_the_water_and_the_hub_counts_one_loss()
    {
        using var rig = BridgeRig.Launch();
        rig.Play();
        var fragile = rig.Bridge.GlassesBreak[0];
        rig.Tap(fragile);
        // The tap only starts the jump; the failure follows later, so up to two seconds are
        // allowed.
        Assert.True(rig.Run.StepUntil(() => rig.Runner.isFail, 120), "the fragile pane held");
        Assert.True(fragile.IsShattered);
        // A pane broken by the runner changes to Broken, whereas one broken by the drone keeps its
        // Fragile mark.
        Assert.Equal(Glass.Broken, fragile.status);
        Assert.True(rig.Run.StepUntil(() => rig.Hub.StageEvents("lose").Count > 0, 60 * 5), "the loss never reached the hub");
        Assert.True(rig.Runner.Transform.Position.Y < -8f, "the runner did not reach the water");
        Assert.Equal("Falling", rig.Runner.animator!.GetCurrentStateInfo().Name);
        Assert.False(rig.Runner.Arrow!.ActiveSelf, "the marker still floats over the fallen runner");
        Assert.True(rig.Manager.isDefeat);

        // Outlasts the 50 s clock, so a timeout after the fall would show up as a second loss.
        rig.Run.Run(60);
        Assert.Equal(["GlassBridge_level001_lose"], rig.Hub.StageEvents("lose"));
        Assert.Equal((0, 1), rig.Hub.Counts(stageId));
        Assert.False(rig.Hub.UI.gameLose!.secondChanceButton!.GameObject.ActiveSelf);
        Assert.Equal(0, PrefsUtils.isWinGlassBridge);
        // A loss leaves the saved row count at five; a win would make it six.
        Assert.Equal(5, PlayerPrefs.GetInt("glassCount", 0));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_runner_still_out_when_the_clock_runs_out_is_told_the_time_was_up_on_the_platform_or_on_a_pane(bool onThePane)
    {
        using var rig = BridgeRig.Launch();
        rig.Play();
        if (onThePane)
        {
            // A safe pane of the first row: the runner has left the platform and not failed, so
            // only the clock can end this play.
            rig.Tap(rig.Bridge.Glasses.First(g => g.id == 0 && !rig.Bridge.GlassesBreak.Contains(g)));
            rig.WaitLanding();
            Assert.False(rig.Runner.isFail);
        }
        // The limit of 70 s covers the full 50 s clock and what comes before and after it.
        Assert.True(rig.Run.StepUntil(() => rig.Hub.UI.gameLose!.GameObject.ActiveSelf, 60 * 70), "no lose panel");
        Assert.Equal(LoseReasons.TimeUp, rig.Hub.UI.gameLose!.reasonText!.Value);
        Assert.Equal(["GlassBridge_level001_lose"], rig.Hub.StageEvents("lose"));
    }

    [Fact]
    public void The_retry_tapped_during_the_fall_through_a_fragile_pane_hands_the_loss_to_the_hub_once()
    {
        using var rig = BridgeRig.Launch();
        rig.Play();
        rig.Tap(rig.Bridge.GlassesBreak[0]);
        Assert.True(rig.Run.StepUntil(() => rig.Runner.isFail, 120), "the fragile pane held");
        var retry = rig.Hub.RunningStage!.GetComponentsInChildren<Button>().Single(b => b.Name == "BtnRetry");
        // The tap falls between the failure and the fall's own report. The loss must reach the hub
        // at once, and the five seconds below must not bring another.
        rig.Hub.Tap(retry);
        Assert.Equal(["GlassBridge_level001_lose"], rig.Hub.StageEvents("lose"));
        Assert.True(rig.Hub.UI.gameLose!.GameObject.ActiveSelf);
        rig.Run.Run(5);
        Assert.Single(rig.Hub.StageEvents("lose"));
        Assert.Equal((0, 1), rig.Hub.Counts(stageId));
    }

    [Fact]
    public void An_idle_player_sees_the_clock_turn_red_for_its_last_ten_seconds_is_shot_once_while_the_bridge_shatters_a_row_each_fifth_of_a_second_and_loses_once()
    {
        using var rig = BridgeRig.Launch();
        rig.Play();
        // The colour is read just above and just below ten seconds, which pins the change to
        // within 0.2 s.
        Assert.True(rig.Run.StepUntil(() => rig.Clock.timePlay < 10.1f, 60 * 52), "the clock never ran low");
        Assert.Equal(Color.White, rig.Clock.textSecond!.Color);
        Assert.True(rig.Run.StepUntil(() => rig.Clock.timePlay < 9.9f, 60));
        Assert.NotEqual(Color.White, rig.Clock.textSecond.Color);
        Assert.Equal(rig.Clock.textSecond.Color, rig.Clock.textTick!.Color);
        Assert.True(rig.Run.StepUntil(() => rig.Clock.timePlay <= 0f, 60 * 12), "the clock never ran out");
        Assert.Equal(0, rig.Shots(rifle));

        var rows = rig.Rows;
        var shattered = new List<int>();
        var shots = new List<int>();
        // Twelve frames are 0.2 s, one row's share, and 18 frames are added for the late start: 5
        // rows give 78 frames, or 1.3 s. The last row goes at 1.2 s, frame 72.
        for (var n = 0; n < rows * 12 + 18; n++)
        {
            rig.Run.Step();
            // Sampled after the step, so index n holds the state after n + 1 frames: index 20 is
            // 0.35 s and index 26 is 0.45 s, on either side of the first break at 0.4 s.
            shattered.Add(rig.Bridge.Glasses.Count(g => g.IsShattered));
            shots.Add(rig.Shots(rifle));
        }
        // One row every 0.2 s: the first goes at 0.4 s (its start, then its break), the last after rows x 0.2 + 0.2 s.
        Assert.Equal(0, shattered[20]);
        Assert.Equal(1, shattered[26]);
        Assert.Equal(rows, shattered[^1]);
        // Distinct keeps the order of first sight, so five rows must give 0, 1, 2, 3, 4, 5. Two
        // rows breaking in one frame would leave a gap.
        Assert.Equal(Enumerable.Range(0, rows + 1), shattered.Distinct());
        // The runner on the start platform is shot once, not once a frame of the shattering; the bots' turn comes after.
        Assert.Equal(0, shots[6]);
        // With five rows this is index 60, about one second in: a shot repeated per frame would
        // have raised the count far above one.
        Assert.Equal(1, shots[rows * 12]);
        Assert.Equal("Dead", rig.Runner.animator!.GetCurrentStateInfo().Name);
        Assert.True(rig.Runner.FXDeath!.GameObject.ActiveSelf);
        Assert.False(rig.Runner.Arrow!.ActiveSelf, "the marker still floats over the shot runner");

        Assert.True(rig.Run.StepUntil(() => rig.Hub.StageEvents("lose").Count > 0, 60 * 4), "the loss never reached the hub");
        rig.Run.Run(30);
        Assert.Equal(["GlassBridge_level001_lose"], rig.Hub.StageEvents("lose"));
        Assert.Equal((0, 1), rig.Hub.Counts(stageId));
        Assert.True(rig.Bots.isDie);
    }

    [Fact]
    public void Only_the_next_row_takes_a_tap_and_a_tap_in_the_air_is_ignored()
    {
        using var rig = BridgeRig.Launch();
        rig.Play();
        var bridge = rig.Bridge;
        // From the start platform only row 0 is in reach, so rows 1 and 2 and the end platform are
        // all refused.
        rig.Tap(bridge.Glasses[1]);
        rig.Tap(bridge.GlassesBreak[2]);
        rig.TapEnd();
        Assert.Equal(0, rig.Runner.JumpCount);

        rig.Tap(bridge.Glasses[0]);
        Assert.Equal(1, rig.Runner.JumpCount);
        // Half a second in, the runner is still in the air. Row 1 is the next row by now, so only
        // the jump itself can be the reason for refusing it.
        rig.Run.Run(0.5);
        Assert.True(rig.Runner.isJumping);
        rig.Tap(bridge.Glasses[1]);
        Assert.Equal(1, rig.Runner.JumpCount);
        rig.WaitLanding();

        // Standing on row 0, both panes of that row and the row after next are refused; row 1 then
        // shows that the refusals did not lock the input.
        rig.Tap(bridge.Glasses[0]);
        rig.Tap(bridge.GlassesBreak[0]);
        rig.Tap(bridge.Glasses[2]);
        Assert.Equal(1, rig.Runner.JumpCount);
        rig.Tap(bridge.Glasses[1]);
        Assert.Equal(2, rig.Runner.JumpCount);
        rig.WaitLanding();
        // The block has moved on with the runner: released on the row behind, set on the row it
        // stands on.
        Assert.False(bridge.Glasses[0].isBlock);
        Assert.True(bridge.Glasses[1].isBlock);
    }

    [Fact]
    public void A_tap_that_cannot_count_shakes_the_pane_out_of_reach_red_and_blinks_the_next_step()
    {
        using var rig = BridgeRig.Launch();
        rig.Play();
        var bridge = rig.Bridge;
        // Gives the path flash time to pass, so that colours seen after the tap come from the tap.
        rig.Run.Run(2);
        var glassBase = bridge.Glasses[1].ColorBase;

        rig.Tap(bridge.Glasses[1]);
        Assert.Equal(0, rig.Runner.JumpCount);
        Assert.Equal(bridge.refusedColor, Colour(bridge.Glasses[1]));
        // Both panes of the next row get the cue, so it shows where to go without telling which
        // pane is safe.
        Assert.Equal(bridge.cueColor, Colour(bridge.Glasses[0]));
        Assert.Equal(bridge.cueColor, Colour(bridge.GlassesBreak[0]));
        rig.Run.Run(0.5);
        // The answer passes and leaves no pane marked.
        Assert.All(bridge.Glasses.Concat(bridge.GlassesBreak), g => Assert.Equal(glassBase, Colour(g)));

        // From the last row the next step is the end platform, so the cue must appear on its
        // stripe instead of on panes.
        for (var row = 0; row < rig.Rows; row++)
        {
            rig.Tap(bridge.Glasses[row]);
            rig.WaitLanding();
        }
        // Must be read before the refused tap, which turns the stripe white.
        var stripe = bridge.EndStripe!.Material.Color;
        rig.Tap(bridge.Glasses[0]);
        Assert.False(rig.Runner.isWin);
        Assert.Equal(Color.White, bridge.EndStripe.Material.Color);
        rig.Run.Run(0.5);
        Assert.Equal(stripe, bridge.EndStripe.Material.Color);
    }

    static Color Colour(Glass glass) => glass.ThisGlass!.Material.Color;

    [Theory]
    // metres into the end platform from its edge to the bridge, and across it
    [InlineData(0.3f, 0f)]
    [InlineData(2.6f, -1.6f)]
    [InlineData(4.6f, 1.6f)]
    public void From_the_last_row_a_tap_anywhere_on_the_end_platform_wins(float along, float across)
    {
        using var rig = BridgeRig.Launch();
        rig.Play();
        // Crosses by hand, as CrossSafely would tap the end platform itself.
        for (var row = 0; row < rig.Rows; row++)
        {
            rig.Tap(rig.Bridge.Glasses[row]);
            rig.WaitLanding();
        }
        // The near edge lies 0.7 before EndGame's position, so 0.3 along is a tap 0.4 before that
        // position and 4.6 along is 3.9 past it.
        var edge = rig.Bridge.EndGame!.Position.Z - 0.7f;
        rig.Tap(new Vector3(across, 0f, edge + along));
        Assert.True(rig.Runner.isWin, "the end platform took no tap there");
        Assert.True(rig.Run.StepUntil(() => rig.Hub.StageEvents("win").Count > 0, 60 * 6), "the win never reached the hub");
        Assert.Equal((1, 0), rig.Hub.Counts(stageId));
    }

    [Fact]
    public void From_the_start_and_every_row_the_next_panes_show_past_the_runner_and_clear_of_the_clock()
    {
        using var rig = BridgeRig.Launch();
        rig.Play();
        rig.Run.Run(2);
        var camera = rig.Runner.MainCamera!;
        var runner = rig.Runner.GetComponent<Collider>()!;
        for (var row = 0; row < rig.Rows; row++)
        {
            // The camera has caught up with the runner.
            rig.Run.Run(1);
            // Brings the layout up to date before the clock's rectangle is read from it.
            Canvas.ForceUpdateCanvases();
            var clock = RectTransform.Of(rig.Clock.TimeOn!).ScreenRect;
            foreach (var pane in new[] { rig.Bridge.Glasses[row], rig.Bridge.GlassesBreak[row] })
            {
                // Aims slightly above the pane's position, since the ray and the screen check both
                // use this point.
                var top = pane.Transform.Position + new Vector3(0f, 0.05f, 0f);
                var ray = new Ray(camera.Transform.Position, Vector3.Normalize(top - camera.Transform.Position));
                // Triggers count as hits as well. The first thing struck on the way to the pane
                // must not be the runner's collider.
                Assert.True(Physics.Raycast(ray, out var hit, 100f, Physics.AllLayers, QueryTriggerInteraction.Collide));
                Assert.NotSame(runner, hit.Collider);
                var screen = camera.WorldToScreenPoint(top);
                Assert.False(clock.Contains(new Vector2(screen.X, screen.Y)), $"row {row} lies under the clock");
                Assert.InRange(screen.Y, 0f, camera.PixelHeight);
            }
            // Moves on one row, so the next pass checks the view from there.
            rig.Tap(rig.Bridge.Glasses[row]);
            rig.WaitLanding();
        }
    }

    [Fact]
    public void The_path_flash_ends_with_the_whole_path_green_and_only_then_the_clock_shows_with_two_digit_hundredths()
    {
        using var rig = BridgeRig.Launch();
        // Taps PLAY directly because Play would run on until taps are accepted, and the start of
        // the flash could be missed.
        rig.Hub.Tap(rig.Clock.BntPlay!);
        rig.Run.Run(0.8);
        Assert.True(rig.Bridge.cr is { IsFinished: false }, "the path flash is not running");
        // The index reaches the row count once the flash has gone through the last row.
        Assert.True(rig.Run.StepUntil(() => rig.Bridge.index == rig.Bridge.Glasses.Count, 120), "the flash never reached the last row");
        rig.Run.Run(0.25);
        Assert.All(rig.Bridge.Glasses, g => Assert.Equal(g.ColorFlicker, Colour(g)));
        // The order matters here: the clock stays hidden while the path is green, and the panes
        // are back to their base colour when it appears.
        Assert.False(rig.Clock.TimeOn!.ActiveSelf);
        Assert.True(rig.Run.StepUntil(() => rig.Clock.TimeOn.ActiveSelf, 60), "the clock never showed");
        Assert.All(rig.Bridge.Glasses, g => Assert.Equal(g.ColorBase, Colour(g)));
        // A time such as 12.07 must show as 07, not 7. The window of 0.09 s is about five frames
        // wide, so stepping cannot jump over it.
        Assert.True(rig.Run.StepUntil(() => rig.Clock.timePlay % 1f < 0.09f, 120));
        Assert.Matches("^0[0-9]$", rig.Clock.textTick!.Value);
    }

    [Theory]
    // saved wins give the level; levels 1-3 always build 5, 6 and 7 rows with ten seconds a row
    [InlineData(0, 5)]
    [InlineData(1, 6)]
    [InlineData(2, 7)]
    public void The_first_levels_build_five_six_and_seven_rows_with_one_safe_pane_each(int savedWins, int rows)
    {
        using var rig = BridgeRig.Launch(savedWins: savedWins);
        rig.Run.Step(2);
        Assert.Equal(rows, rig.Rows);
        Assert.Equal(rows * 10f, rig.Clock.timePlay);
        // A column has one pane per row, safe or fragile, while Glasses gathers the safe ones from
        // both columns.
        Assert.Equal(rows, rig.Bridge.Bridge1!.listGlass.Count);
        Assert.Equal(rows, rig.Bridge.Glasses.Count);
        for (var i = 0; i < rows; i++)
        {
            Assert.Equal(i, rig.Bridge.Glasses[i].id);
            Assert.Equal(i, rig.Bridge.GlassesBreak[i].id);
            Assert.Equal(Glass.Safe, rig.Bridge.Glasses[i].status);
            Assert.Equal(Glass.Fragile, rig.Bridge.GlassesBreak[i].status);
            // Different X positions put the safe and the fragile pane of a row side by side.
            Assert.NotEqual(rig.Bridge.Glasses[i].Transform.Position.X, rig.Bridge.GlassesBreak[i].Transform.Position.X);
        }
        // The end platform comes one spacing after the last row: 5 rows put it at 6 spacings.
        Assert.Equal(rig.Bridge.distance * (rows + 1), rig.Bridge.EndGame!.LocalPosition.Z, 3);
    }

    [Fact]
    public void Bots_wait_their_turns_jump_row_by_row_and_some_fall_through()
    {
        using var rig = BridgeRig.Launch(seed: 3);
        var points = rig.Bots.posSpawn.Select(p => p.Position).ToList();
        Assert.Equal(8, rig.Bots.BotMovings.Select(b => b.Transform.Position).Distinct().Count());
        rig.Play();
        // Stays under the 50 s clock, so the idle runner has not lost yet and a lose event could
        // only come from a falling bot.
        rig.Run.Run(45);
        var bots = rig.Bots.BotMovings;
        Assert.Contains(bots, b => b.botMove);
        Assert.Contains(bots, b => b.isFail && b.Transform.Position.Y < -1f);
        Assert.All(bots.Where(b => b.isFail), b => Assert.Equal("Falling", b.animator!.GetCurrentStateInfo().Name));
        Assert.Empty(rig.Hub.StageEvents("lose"));
        Assert.NotEmpty(points);
    }

    [Theory]
    // spawn points on the platform, and the bots that stand on them
    [InlineData(9, 8)]
    [InlineData(8, 8)]
    [InlineData(5, 5)]
    [InlineData(0, 0)]
    public void Bots_take_a_free_spawn_point_each_and_stop_when_the_points_run_out(int points, int bots)
    {
        // No hub or stage here: the controller gets a bare bot template and its own spawn points.
        using var run = new HeadlessRunner();
        Rng.InitState(7);
        var controller = new GameObject("Bots").AddComponent<BotController>();
        controller.Bot = new Template("Bot", () => new GameObject("Bot").AddComponent<BotMoving>().GameObject);
        for (var i = 0; i < points; i++)
        {
            var point = new GameObject("Spawn");
            // A different X for each point, so the bots' X positions later tell the points apart.
            point.Transform.Position = new Vector3(i, 0f, -2f);
            controller.posSpawn.Add(point.Transform);
        }
        controller.botCount = BotController.DefaultBots;
        controller.SpawnBot();
        // The smaller of the points and the eight bots asked for: 9 points give 8 bots, 5 give 5,
        // and none give none without an error.
        Assert.Equal(bots, controller.BotMovings.Count);
        Assert.Equal(Enumerable.Range(0, bots), controller.BotMovings.Select(b => b.id));
        // Every bot but the first, which steps up beside the runner, stands on a point of its own.
        var places = controller.BotMovings.Skip(1).Select(b => b.Transform.Position.X).ToList();
        Assert.Equal(places.Count, places.Distinct().Count());
    }
}
