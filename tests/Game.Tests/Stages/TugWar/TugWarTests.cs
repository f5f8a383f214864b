/*
 * Plays the tug-of-war stage through the hub and checks how a pull is won, lost or timed out, how
 * a tap is judged, and what a retry restores. The carrier moves along Z: below -WinDistance the
 * player's team has won, above WinDistance the rivals have. Start has to come before
 * PullUntilFinish, which steps frames only while the board's startPull holds. The end of a pull is
 * not yet its result: the win or loss event reaches the hub later, so several tests step on until
 * it appears and then run some seconds more to catch a second one.
 */
using Engine;
using Game.Tests.Hub;
using mygame.sdk;
using TW;

namespace Game.Tests.Stages.TugWar;

using Character = TW.Character;
using Engine.Tests;

public class TugWarTests
{
    const int stageId = TugWarTemplate.StageId;

    /// <summary>
    /// A default argument writes no preference, so the stage keeps its own value. Gold uses -1 for
    /// this because zero is an amount a test may want to set.
    /// </summary>
    static HubRig Launch(int level = 0, int gold = -1, int typeGameLose = 0) => StageLaunch.Launch(stageId, TugWarTemplate.Template, r =>
    {
        if (level > 0) r.Pref(TugWarBoard.LevelKey, level);
        if (gold >= 0) r.Pref("game_res_gold", gold);
        if (typeGameLose != 0) r.Pref("cf_type_game_lose", typeGameLose);
    });

    static TugWarBoard Board => TugWarBoard.Instance ?? throw new InvalidOperationException("no tug of war");

    /// <summary>
    /// Zero at the start of a pull, negative toward the player's win and positive toward the
    /// rivals'.
    /// </summary>
    static float Carrier => Board.ObjMove!.LocalPosition.Z;

    /// <summary>The members of a team as built; a member dragged over the edge leaves its group.</summary>
    static List<Character> Team(Transform? group) => group!.GetComponentsInChildren<Character>().ToList();

    static IEnumerable<Character> Members => Board.GetComponentsInChildren<Character>();

    /// <summary>
    /// Seeds the random numbers just before the tap that begins the pull, so the timings the tests
    /// measure can be repeated. The count of animated members also shows that a second start after
    /// a retry has not added the teams twice.
    /// </summary>
    static void Start(HubRig hub)
    {
        Rng.InitState(2);
        hub.Tap(UITugWar.Instance!.TapFaster!);
        Assert.True(Board.startPull);
        Assert.Equal(2 * TugWarBoard.TeamSize, Board.listAnim.Count);
    }

    /// <summary>Taps the screen's middle whenever the marker is in the strong window and <paramref name="when"/> holds; steps until the pull ends.</summary>
    static double PullUntilFinish(HubRig hub, Func<bool> when, int maxFrames = 60 * 45)
    {
        // The limit of 45 seconds at 60 frames a second lies beyond the 40-second clock, so a pull
        // that times out still ends inside the loop. Starting lastTap at -10 allows a tap on the
        // very first frame.
        var frames = 0;
        var lastTap = -10;
        while (Board.startPull && frames < maxFrames)
        {
            // The window is narrower than the strong band, which reaches at least from 0.45 to
            // 0.55, so a tap that lands a frame late still counts as strong. The gap of three
            // frames keeps one tap from running into the next.
            if (frames - lastTap > 2 && Board.fillNum is > 0.47f and < 0.53f && when())
            {
                hub.Run.Input.Tap(new Vector2(Screen.Width / 2f, Screen.Height / 2f));
                lastTap = frames;
            }
            hub.Run.Step();
            frames++;
        }
        Assert.False(Board.startPull, "the pull never ended");
        return frames / 60.0;
    }

    [Fact]
    public void A_player_tapping_in_the_window_wins_in_about_seven_seconds_as_the_gauge_shows_and_the_last_shot_frames_the_winners()
    {
        // Three short of the largest int, so the reward for the win has to stop at int.MaxValue; a
        // plain addition of more than three would wrap to a negative amount.
        using var hub = Launch(gold: int.MaxValue - 3);
        var players = Team(Board.PlayerGroup);
        var enemies = Team(Board.EnemyGroup);
        Start(hub);
        var knot = UITugWar.Instance!.ropeKnot!;
        Assert.Equal(0f, knot.AnchoredPosition.X, 2f);
        var seconds = PullUntilFinish(hub, () => true);
        Assert.InRange(seconds, 6f, 8.5f);
        Assert.True(Carrier < -TugWarBoard.WinDistance);
        // The gauge's knot has reached the player's end as the pull is won.
        Assert.Equal(-UITugWar.GaugeLength / 2f, knot.AnchoredPosition.X, 1f);

        Assert.True(hub.Run.StepUntil(() => hub.StageEvents("win").Count > 0, 60 * 8), "the win never reached the hub");
        // The last shot frames the winning team, not only the rivals' drop.
        var camera = Board.mainCam!;
        // Counts the members whose point one unit above their origin is in front of the camera (Z
        // above 0) and inside the picture, where both viewport coordinates run from 0 to 1.
        var framed = players.Count(m =>
        {
            var p = camera.WorldToViewportPoint(m.Transform.Position + Vector3.UnitY);
            return p.Z > 0f && p.X is > 0f and < 1f && p.Y is > 0f and < 1f;
        });
        Assert.True(framed >= players.Count / 2, $"the win shot frames {framed} of the winning team");
        hub.Run.Run(4);
        Assert.Equal(["TugWarBoard_level001_win"], hub.StageEvents("win"));
        Assert.Empty(hub.StageEvents("lose"));
        Assert.Equal((1, 0), hub.Counts(stageId));
        Assert.False(Board.isDefeat);
        Assert.Equal(2, TugWarBoard.currentLevel);
        Assert.All(enemies, m => Assert.False(m.IsStanding));
        Assert.All(players, m => Assert.True(m.m_Animtor!.GetBool("Victory")));
        // The rope's pieces are left to physics once the pull is over; the retry test expects them
        // kinematic again.
        Assert.True(Board.rope!.Children.All(s => s.GameObject.GetComponent<Rigidbody>()!.IsKinematic == false));
        Assert.True(hub.UI.fxFireWork!.ActiveSelf);
        Assert.Equal(int.MaxValue, GameRes.getRes(RES_type.GOLD, 0));
    }

    [Fact]
    public void An_idle_player_is_dragged_over_after_about_23_seconds_and_the_team_falls_into_the_pit()
    {
        using var hub = Launch();
        var players = Team(Board.PlayerGroup);
        var enemies = Team(Board.EnemyGroup);
        Start(hub);
        // With a condition that is never true no tap is sent, so the time measured is the rivals'
        // drag alone.
        var seconds = PullUntilFinish(hub, () => false);
        Assert.InRange(seconds, 22.8f, 23.8f);
        Assert.True(Carrier > TugWarBoard.WinDistance);
        Assert.True(hub.Run.StepUntil(() => hub.StageEvents("lose").Count > 0, 60 * 8), "the loss never reached the hub");
        hub.Run.Run(3);
        Assert.Equal(["TugWarBoard_level001_lose"], hub.StageEvents("lose"));
        Assert.Empty(hub.StageEvents("win"));
        Assert.True(Board.isDefeat);
        Assert.All(players, m => Assert.False(m.IsStanding));
        // Falling takes the whole team off its feet, but only one member has to be dead; the
        // height check then shows that the pit's floor held them all.
        Assert.Contains(players, m => m.isDead);
        Assert.All(players, m => Assert.True(m.Transform.Position.Y > -20f, $"{m.Name} fell through the pit floor"));
        Assert.All(enemies, m => Assert.True(m.m_Animtor!.GetBool("Victory")));
        Assert.False(hub.UI.gameLose!.secondChanceButton!.GameObject.ActiveSelf);
        Assert.Equal(LoseReasons.PulledIn, hub.UI.gameLose.reasonText!.Value);
        Assert.Equal(1, TugWarBoard.currentLevel);
    }

    [Fact]
    public void The_clock_set_every_frame_makes_text_only_for_a_new_second()
    {
        using var hub = Launch();
        var ui = UITugWar.Instance!;
        ui.UpdateClock(2999f);
        var next = 2998;
        var allocated = SteadyAllocation.Least(() =>
        {
            // One pass sets 200 falling values and leaves next where the following pass goes on.
            // The first runs from 2998 to 2799 and so enters seconds 28 and 27; the third ends on
            // 2399, which is the 23:99 expected below.
            for (var end = next - 200; next > end; next--) ui.UpdateClock(next);
        });
        Assert.Equal(("23:", "99"), (ui.clock_!.Value, ui.clockS!.Value));
        // Two new seconds' texts.
        Assert.True(allocated <= 4096, $"{allocated} bytes for 200 hundredths of the clock");
    }

    [Fact]
    public void Holding_the_line_for_forty_seconds_drops_both_teams_and_the_clock_stops_at_zero()
    {
        using var hub = Launch();
        Start(hub);
        // Taps only once the rivals have dragged the carrier more than 2 units, which keeps it
        // between the two win distances until the clock runs out.
        var seconds = PullUntilFinish(hub, () => Carrier > 2f);
        Assert.InRange(seconds, 39.9f, 40.2f);
        Assert.InRange(Carrier, -TugWarBoard.WinDistance, TugWarBoard.WinDistance);
        var ui = UITugWar.Instance!;
        Assert.Equal(("00:", "00"), (ui.clock_!.Value, ui.clockS!.Value));
        Assert.True(hub.Run.StepUntil(() => hub.StageEvents("lose").Count > 0, 60 * 8), "the loss never reached the hub");
        hub.Run.Run(3);
        Assert.Equal(["TugWarBoard_level001_lose"], hub.StageEvents("lose"));
        Assert.Empty(hub.StageEvents("win"));
        // Running out of time is reported as a loss, yet the rivals go down as well, unlike after
        // a pull the player loses.
        Assert.All(Members, m => Assert.False(m.IsStanding));
        Assert.Equal(("00:", "00"), (ui.clock_.Value, ui.clockS.Value));
        Assert.Equal(LoseReasons.TimeUp, hub.UI.gameLose!.reasonText!.Value);
    }

    [Theory]
    // marker at the tap, seconds of pull
    [InlineData(0.2f, 0f)]
    [InlineData(0.34f, 0f)]
    [InlineData(0.35f, 0.1f)]
    [InlineData(0.45f, 0.3f)]
    [InlineData(0.5f, 0.3f)]
    [InlineData(0.55f, 0.3f)]
    [InlineData(0.56f, 0.1f)]
    [InlineData(0.65f, 0.1f)]
    [InlineData(0.66f, 0f)]
    public void A_tap_pulls_by_the_markers_place_and_always_sends_the_marker_back(float marker, float pull)
    {
        using var hub = Launch();
        Start(hub);
        Board.turnTimer = 10f;
        Board.fillNum = marker;
        // The corner of the screen serves as well as the middle: the marker's place decides the
        // pull, not the finger's.
        hub.Run.Input.Press(new Vector2(10f, 10f));
        hub.Run.Step();
        Assert.Equal(0f, Board.fillNum);
        // The frame that takes the tap also uses up one frame of the pull, so that frame is added
        // back before comparing: at 60 frames a second a 0.3 pull reads about 0.283. A miss starts
        // no pull and needs no correction.
        Assert.Equal(pull, Board.timePull + (pull > 0f ? hub.Run.FrameDelta : 0f), 3);
        hub.Run.Input.Release();
    }

    [Fact]
    public void A_strong_tap_during_a_pull_restarts_the_window_instead_of_adding_to_it()
    {
        using var hub = Launch();
        Start(hub);
        Board.turnTimer = 10f;
        Board.fillNum = 0.5f;
        hub.Run.Input.Tap(new Vector2(10f, 10f));
        hub.Run.Step(5);
        // Measured from the second tap, so the ground won in the five frames after the first does
        // not count.
        var z = Carrier;
        Board.fillNum = 0.5f;
        hub.Run.Input.Tap(new Vector2(10f, 10f));
        hub.Run.Run(TugWarBoard.StrongPull + 0.05);
        // One window from the second tap, 0.9 units; the two stacked would be half as much again.
        Assert.InRange(z - Carrier, 0.85f, 0.98f);
    }

    /// <summary>
    /// The expected speeds follow 0.7 plus 0.2 for each level after the first: level 5 gives 1.5,
    /// while level 12 would give 2.9 and is held at 1.5.
    /// </summary>
    [Theory]
    // "tow_level", marker speed in bar lengths per second
    [InlineData(1, 0.7f)]
    [InlineData(2, 0.9f)]
    [InlineData(5, 1.5f)]
    [InlineData(12, 1.5f)]
    public void The_marker_sweeps_faster_with_the_level_up_to_one_and_a_half_bars_a_second(int level, float speed)
    {
        using var hub = Launch(level);
        Assert.Equal(speed, Board.fillBarSpeed, 4);
    }

    [Fact]
    public void The_stage_retry_after_a_refused_interstitial_puts_the_teams_and_the_carrier_back()
    {
        using var hub = Launch(typeGameLose: 1);
        Start(hub);
        // Taken before the pull drags anyone away. The keys are the member objects themselves, so
        // the lookup after the restart also fails if the retry builds new members instead of
        // putting these back.
        var starts = Members.ToDictionary(m => m, m => m.startPos);
        PullUntilFinish(hub, () => false);
        Assert.True(hub.Run.StepUntil(() => hub.StageEvents("lose").Count > 0, 60 * 10), "the loss never reached the hub");

        Board.RestartLevel();
        hub.Run.Step(2);
        Assert.Equal(0f, Carrier);
        Assert.False(Board.startPull);
        Assert.True(UITugWar.Instance!.TapFaster!.GameObject.ActiveSelf);
        Assert.Equal(TugWarBoard.StartClock, Board.timeCountDown);
        Assert.All(Members, m =>
        {
            Assert.True(m.IsStanding);
            Assert.False(m.ragdoll is { IsOn: true });
            Assert.Equal(starts[m], m.Transform.LocalPosition);
        });
        Assert.True(Board.rope!.Children.All(s => s.GameObject.GetComponent<Rigidbody>()!.IsKinematic));
        // Long enough for anything still pending from the lost pull to show itself as a second
        // loss.
        hub.Run.Run(6);
        Assert.Single(hub.StageEvents("lose"));

        // The retry came from code behind the hub's lose panel, which a player would have closed with its own retry.
        hub.UI.HidePanels();
        Start(hub);
        Assert.InRange(PullUntilFinish(hub, () => true), 6f, 8.5f);
    }

    [Fact]
    public void The_retry_tapped_while_the_blade_cuts_the_rope_hands_the_loss_to_the_hub_once()
    {
        using var hub = Launch(typeGameLose: 1);
        Start(hub);
        PullUntilFinish(hub, () => false);
        var retry = UITugWar.Instance!.inGamePannel!.GetComponentInChildren<Button>()!;
        // Tapped as soon as the pull ends, before the loss has reached the hub by itself. The tap
        // has to deliver it at once, and the eight seconds that follow show that the board's own
        // ending does not deliver it again.
        hub.Tap(retry);
        Assert.Equal(["TugWarBoard_level001_lose"], hub.StageEvents("lose"));
        Assert.True(hub.UI.gameLose!.GameObject.ActiveSelf);
        hub.Run.Run(8);
        Assert.Single(hub.StageEvents("lose"));
        Assert.Equal((0, 1), hub.Counts(stageId));
        // The start prompt stays hidden, so the tap led to the hub's lose panel and not to a new
        // pull.
        Assert.False(UITugWar.Instance.TapFaster!.GameObject.ActiveSelf);
    }
}
