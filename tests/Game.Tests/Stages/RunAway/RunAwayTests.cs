/*
 * Plays the stage in which a runner dodges biting monsters across three lanes until a
 * twenty-second clock runs out. Launch seeds the random numbers and preferences, StartRun taps
 * through to the running state, and the tests then swipe, step frames and read the stage. Its
 * gameState is 0 before the start, 1 during the run and 2 after a bite. Stage and Runner look up
 * the live stage on each use, so a hub must have been launched first. Several tests set isDie on
 * the monsters to keep bites out of what they measure.
 */
using Engine;
using Game.Tests.Hub;
using Game.Tests.Players;
using RA;

namespace Game.Tests.Stages.RunAway;

using RunAway = RA.RunAway;
using Engine.Tests;

public class RunAwayTests
{
    const int stageId = RunAwayTemplate.StageId;
    const int swipePixels = 300;

    /// <summary>
    /// The callback seeds Rng before the stage is built, so a seed repeats its run. A zero for
    /// environment or typeGameLose leaves that preference unwritten.
    /// </summary>
    static HubRig Launch(int seed, int environment = 0, int typeGameLose = 0) => StageLaunch.Launch(stageId, RunAwayTemplate.Template, r =>
    {
        Rng.InitState(seed);
        if (environment != 0) r.Pref(RunAway.EnvironmentKey, environment);
        if (typeGameLose != 0) r.Pref("cf_type_game_lose", typeGameLose);
    });

    /// <summary>
    /// Throws when no stage is registered, so a failed launch shows up here and not as a null
    /// reference further on.
    /// </summary>
    static RunAway Stage => World.Registered<RunAway>() ?? throw new InvalidOperationException("no monster run");

    static RAPlayer Runner => Stage.player!;

    /// <summary>
    /// Expects a freshly launched stage with its full clock. The run does not begin with the tap
    /// itself, so up to 180 frames are allowed for gameState to reach 1.
    /// </summary>
    static void StartRun(HubRig hub)
    {
        Assert.Equal("20:00", Stage.timeText!.Value);
        hub.Tap(Stage.startButton!);
        Assert.True(hub.Run.StepUntil(() => Stage.gameState == 1, 60 * 3), "the run never began");
        Assert.True(Stage.ingameUI!.ActiveSelf);
    }

    /// <summary>A swipe across the middle of the screen; towards +x on screen moves the runner one lane towards -x.</summary>
    static void Swipe(HubRig hub, bool towardsMinusX)
    {
        var from = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        var to = from + new Vector2(towardsMinusX ? swipePixels : -swipePixels, 0f);
        // The swipe is played by the input over the following frames, so the caller has to step
        // before looking for the runner's answer.
        hub.Run.Input.Swipe(from, to);
    }

    /// <summary>
    /// Rounds to the nearest lane, -1, 0 or 1, so a runner between lanes counts for the closer one:
    /// with lanes 3.5 apart, x = 2 gives lane 1 and x = 1.5 gives lane 0.
    /// </summary>
    static int Lane(float x) => (int)MathF.Round(x / RunAway.LaneX);

    /// <summary>
    /// A careful first-time player: once it takes in a bite bar over the monster of its runner's lane, it swipes to a
    /// neighbouring lane whose monster shows none, a reaction time after the bar showed.
    /// </summary>
    static void Dodge(HubRig hub, int seed)
    {
        var player = new FirstTimePlayer(hub.Run, seed);
        // Ends with a win or a bite alike, so the caller has to check which it was.
        while (Stage.gameState == 1)
        {
            // Rebuilt each frame, so a lane stops being warned as soon as its bar goes or is out
            // of sight.
            var warned = new HashSet<int>();
            foreach (var m in Stage.imposters)
                if (m.fillWaring!.Transform.Parent!.GameObject.ActiveInHierarchy && player.Sight.Sees(m.fillWaring)) warned.Add(Lane(m.Transform.Position.X));
            var here = Lane(Runner.Transform.Position.X);
            // Noticed stands first in the condition so that it is asked on each pass, even during
            // a lane change; behind the other checks it would miss frames of the warning it has to
            // time.
            if (player.Noticed("bite over my lane", warned.Contains(here)) && !Runner.isPerforming && hub.Run.Input.Idle)
            {
                // Keeps neighbours that are on the road and unwarned. From lane 0 with 0 and -1
                // warned, only 1 is left; from lane 1, lane 2 is dropped and only 0 can remain.
                // With none left the runner stays put.
                var aside = new[] { here - 1, here + 1 }.Where(l => l is >= -1 and <= 1 && !warned.Contains(l)).ToList();
                if (aside.Count > 0) Swipe(hub, aside[0] < here);
            }
            player.Step();
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(12)]
    public void A_dodging_player_survives_the_clock_and_the_hub_counts_one_win(int seed)
    {
        using var hub = Launch(seed);
        StartRun(hub);
        Dodge(hub, seed);
        // Dodge returns after a bite too; a clock at or below zero is what proves survival.
        Assert.True(Stage.levelTime <= 0f, $"the runner was bitten with {Stage.levelTime} s left");
        Assert.Equal("00:00", Stage.timeText!.Value);
        Assert.True(Stage.endObstacle!.ActiveSelf);
        Assert.True(hub.Run.StepUntil(() => hub.StageEvents("win").Count > 0, 60 * 10), "the win never reached the hub");
        Assert.All(Stage.imposters, m => Assert.True(m.isDie && m.ragdoll!.IsOn));
        // The runner escapes towards +z, so a larger z than the wall's means that it got across.
        Assert.True(Runner.Transform.Position.Z > Stage.endObstacle.Transform.Position.Z, "the runner did not get over the wall");
        Assert.True(hub.Played(Stage.sounds.Single(c => c.Name == "CrowdCheer")));

        // Four more seconds give a repeated report time to arrive before the single win is
        // asserted.
        hub.Run.Run(4);
        Assert.Single(hub.StageEvents("win"));
        Assert.Empty(hub.StageEvents("lose"));
        Assert.Equal((1, 0), hub.Counts(stageId));
        Assert.True(hub.UI.gameComplete!.GameObject.ActiveSelf);
        // A win moves the stored environment on by one, from 0 to 1; the loss test expects it to
        // stay at 0.
        Assert.Equal(1, PlayerPrefs.GetInt(RunAway.EnvironmentKey, 0));
    }

    [Fact]
    public void An_idle_runner_is_bitten_after_a_warning_and_the_hub_counts_one_loss_without_a_second_chance()
    {
        using var hub = Launch(3);
        StartRun(hub);
        // The runner starts in the middle lane and is not moved, so the monster at index 1 is the
        // one above it.
        var middle = Stage.imposters[1];
        // Also stops if the run ends, so a bite without a warning does not wait out the limit; the
        // fill check after it then decides.
        Assert.True(hub.Run.StepUntil(() => Stage.gameState != 1 || middle.fillWaring!.Transform.Parent!.GameObject.ActiveSelf, 60 * 20));
        // The bar fills from empty while the bite comes.
        var fill = middle.fillWaring!.FillAmount;
        hub.Run.Step(10);
        Assert.True(middle.fillWaring.FillAmount > fill);

        Assert.True(hub.Run.StepUntil(() => Stage.gameState == 2, 60 * 20), "the monster never bit");
        // Time left on the clock shows that the bite ended the run, not the time-out.
        Assert.True(Stage.levelTime > 0f);
        Assert.True(Runner.animator!.animator!.GetCurrentStateInfo().IsName("Die"));
        Assert.True(hub.Played(Stage.sounds.Single(c => c.Name == "Monster Bite")));
        Assert.True(hub.Run.StepUntil(() => hub.StageEvents("lose").Count > 0, 60 * 5), "the loss never reached the hub");
        hub.Run.Run(4);
        Assert.Single(hub.StageEvents("lose"));
        Assert.Empty(hub.StageEvents("win"));
        Assert.Equal((0, 1), hub.Counts(stageId));
        Assert.False(hub.UI.gameLose!.secondChanceButton!.GameObject.ActiveSelf);
        Assert.Equal(0, PlayerPrefs.GetInt(RunAway.EnvironmentKey, 0));
    }

    /// <summary>
    /// The float nearest 19.57 lies slightly below it, so hundredths cut from its exact value would
    /// read 56; the row demands 57. Others cover the padding of 9.05 to 09:05 and a clock just
    /// under zero, which must show no minus sign.
    /// </summary>
    [Theory]
    // time left (s) and what the timer shows
    [InlineData(20f, "20:00")]
    [InlineData(19.57f, "19:57")]
    [InlineData(9.05f, "09:05")]
    [InlineData(0.5f, "00:50")]
    [InlineData(-0.01f, "00:00")]
    public void The_timer_shows_the_seconds_and_hundredths_the_clock_holds(float seconds, string shown) =>
        Assert.Equal(shown, RunAway.FormatTime(seconds));

    [Fact]
    public void The_timer_made_every_frame_allocates_only_its_text()
    {
        // One call ahead of the measurement keeps first-use costs out of the count.
        RunAway.FormatTime(19.57f);
        const int Calls = 1000;
        var allocated = SteadyAllocation.Least(() =>
        {
            // Runs the clock down from 20 to about 3.3 seconds in steps of roughly a frame, so the
            // texts differ as they do in play.
            for (var i = 0; i < Calls; i++) RunAway.FormatTime(20f - i * 0.0167f);
        });
        // A five-letter string is 32 bytes.
        Assert.True(allocated <= Calls * 32 + 4096, $"{allocated} bytes for {Calls} timer texts");
    }

    [Theory]
    // runner's x, swipe towards -x, x after the swipe
    [InlineData(0f, true, -3.5f)]
    [InlineData(0f, false, 3.5f)]
    [InlineData(3.5f, false, 3.5f)]
    [InlineData(-3.5f, true, -3.5f)]
    public void A_swipe_moves_one_lane_and_never_off_the_road(float x, bool towardsMinusX, float after)
    {
        using var hub = Launch(5);
        StartRun(hub);
        // Puts the runner straight into the lane; the rows with x at 3.5 or -3.5 swipe outwards
        // from the edge and must leave it there.
        Runner.Transform.Position = new Vector3(x, 0f, Runner.Transform.Position.Z);
        Swipe(hub, towardsMinusX);
        hub.Run.Run(0.5);
        Assert.Equal(after, Runner.Transform.Position.X, 2);
    }

    [Fact]
    public void A_tap_that_moves_no_lane_shows_the_swipe_hint_for_a_moment_and_a_swipe_does_not()
    {
        using var hub = Launch(5);
        StartRun(hub);
        // With the monsters marked dead, the idle runner is not bitten while the hint is being
        // watched.
        Stage.imposters.ToList().ForEach(m => m.isDie = true);
        var hint = Stage.ingameTutorial!;
        // The hint shown at the start has to go first, or it would be mistaken for the answer to
        // the tap.
        Assert.True(hub.Run.StepUntil(() => !hint.ActiveSelf, 60 * 6), "the first hint never went");
        hub.Run.Input.Tap(new Vector2(Screen.Width / 2f, Screen.Height / 2f));
        hub.Run.Step(3);
        Assert.True(hint.ActiveSelf, "a tap went unanswered");
        hub.Run.Run(1.5);
        Assert.False(hint.ActiveSelf);
        Swipe(hub, true);
        hub.Run.Run(0.5);
        Assert.False(hint.ActiveSelf);
        Assert.Equal(-RunAway.LaneX, Runner.Transform.Position.X, 2);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void A_runner_in_an_outer_lane_and_its_monsters_bite_bar_stay_well_inside_the_screen(int lane)
    {
        using var hub = Launch(5);
        StartRun(hub);
        Swipe(hub, lane < 0);
        hub.Run.Run(1);
        Assert.Equal(lane * RunAway.LaneX, Runner.Transform.Position.X, 2);
        var camera = Camera.Main!;
        // The bar is switched on by hand, so its place can be measured without waiting for that
        // monster to bite.
        var bar = Stage.imposters.Single(m => Lane(m.Transform.Position.X) == lane).fillWaring!.Transform.Parent!.GameObject;
        bar.SetActive(true);
        // Lays the canvases out now, since ScreenRect would otherwise be read before the newly
        // shown bar has its place.
        Canvas.ForceUpdateCanvases();
        var runner = camera.WorldToScreenPoint(Runner.Transform.Position + new Vector3(0f, 1f, 0f));
        var box = RectTransform.Of(bar).ScreenRect;
        // On a screen 1000 pixels wide the bar must lie within 50 to 950 and the runner within 160
        // to 840.
        var margin = Screen.Width * 0.05f;
        // The runner keeps a sixth of the width to the edge, room for its body and the swipe's answer.
        Assert.InRange(runner.X, Screen.Width * 0.16f, Screen.Width * 0.84f);
        Assert.True(box.X >= margin && box.X + box.Width <= Screen.Width - margin, $"the bite bar reaches {box.X}..{box.X + box.Width} of {Screen.Width}");
    }

    [Fact]
    public void A_swipe_during_a_lane_change_is_ignored()
    {
        using var hub = Launch(5);
        StartRun(hub);
        // Two calls with no frame between them, so the second arrives while the first change is
        // still under way.
        Runner.SwitchLane(true);
        Runner.SwitchLane(true);
        hub.Run.Run(0.5);
        Assert.Equal(-3.5f, Runner.Transform.Position.X, 2);
    }

    /// <summary>
    /// The table has four entries, 0 to 3, so 4 and -1 lie just outside it at either end.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(4, 0)]
    [InlineData(-1, 0)]
    public void The_stored_environment_is_used_and_one_outside_the_table_falls_back_to_the_first(int stored, int used)
    {
        using var hub = Launch(5, stored);
        Assert.Equal(used, Stage.CurrentMap);
        Assert.Equal("Environment" + new[] { "Dusk", "Desert", "Snow", "Night" }[used], Stage.currentLevel!.GameObject.Name);
    }

    [Fact]
    public void The_timer_keeps_clear_of_the_lanes_ahead_and_the_monsters()
    {
        using var hub = Launch(5);
        StartRun(hub);
        Stage.imposters.ToList().ForEach(m => m.isDie = true);
        var camera = Camera.Main!;
        for (var second = 0; second < 4; second++)
        {
            hub.Run.Run(1);
            Canvas.ForceUpdateCanvases();
            var timer = RectTransform.Of(Stage.timeText!.Transform.Parent!.GameObject).ScreenRect;
            // Adds the monsters at a height of 1.5 to points on the road. The loop below gives
            // each lane 25 points, five units apart from z = 0 to -120.
            var ahead = Stage.imposters.Select(m => m.Transform.Position + new Vector3(0f, 1.5f, 0f)).ToList();
            foreach (var lane in new[] { -1, 0, 1 })
                for (var z = 0f; z >= -120f; z -= 5f) ahead.Add(new Vector3(lane * RunAway.LaneX, 0f, z));
            foreach (var point in ahead)
            {
                // Only points in front of the camera, with a positive Z, can be covered by the
                // timer.
                var seen = camera.WorldToScreenPoint(point);
                Assert.False(seen.Z > 0f && timer.Contains(new Vector2(seen.X, seen.Y)), $"the timer covers {point}, seen at {seen}");
            }
        }
    }

    [Fact]
    public void The_road_loops_its_segments_and_boards_as_it_scrolls()
    {
        using var hub = Launch(5);
        var level = Stage.currentLevel!;
        Assert.Equal(new[] { -60f, 0f, 60f, 120f, 180f }, level.paths.Select(p => p.Position.Z));
        StartRun(hub);
        Stage.imposters.ToList().ForEach(m => m.isDie = true);
        // The camera looks back down the road: the far end, where segments leave to go round again, stays above the picture.
        var camera = Camera.Main!;
        for (var i = 0; i < 12 * 60; i++)
        {
            hub.Run.Step();
            // A segment is 60 long, so the road's edge is taken 60 beyond the lowest segment
            // position. Screen y grows upwards: above Screen.Height is out of the picture.
            var end = camera.WorldToScreenPoint(new Vector3(0f, 0f, level.paths.Min(p => p.Position.Z) - 60f));
            Assert.True(end.Z > 0f && end.Y > Screen.Height, $"the road's far end shows at {end}");
        }
        // Looping changes which segment lies where, so the positions are sorted before checking
        // that neighbours are still 60 apart, without gap or overlap.
        var zs = level.paths.Select(p => p.Position.Z).OrderBy(z => z).ToArray();
        Assert.All(zs, z => Assert.True(z > -180f));
        for (var i = 1; i < zs.Length; i++) Assert.Equal(60f, zs[i] - zs[i - 1], 2);
        Assert.All(level.admix.Where(b => b != null), b => Assert.InRange(b!.Position.Z, -60f, 80f));
    }

    [Fact]
    public void The_stage_retry_after_a_refused_interstitial_starts_a_clean_run()
    {
        using var hub = Launch(5, typeGameLose: 1);
        StartRun(hub);
        // Lets the run get going, so the retry has moved monsters, a used clock and pending
        // actions to clear away.
        hub.Run.Run(3);
        hub.Tap(Stage.retryButton!);
        Assert.Equal(0, Stage.gameState);
        Assert.Equal("20:00", Stage.timeText!.Value);
        Assert.True(Stage.startButton!.GameObject.ActiveSelf);
        Assert.False(Stage.ingameUI!.ActiveSelf);
        // Waits after the reset as well, so anything left over from the abandoned run would have
        // time to start the stage or move the runner.
        hub.Run.Run(3);
        Assert.Equal(0, Stage.gameState);
        // The clean start has the runner at z = -35 and the monsters five units behind it at -40.
        Assert.Equal(new Vector3(0f, 0f, -35f), Runner.Transform.Position);
        Assert.All(Stage.imposters, m => Assert.Equal(-40f, m.Transform.Position.Z));
        // Retrying inside the stage is not reported to the hub as a loss.
        Assert.Empty(hub.StageEvents("lose"));
    }
}
