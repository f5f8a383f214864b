/*
 * Drives the hand game through the hub rig and checks what its panels, figures, saved values and
 * the hub's event lists hold afterwards. A typical match test launches with saved values, starts
 * from the menu, waits for the player's turn and stops the arrow on a hand worked out from the
 * bot's, so the outcome is chosen whatever the bot threw. The shortcuts to the two hands go
 * through the registered controller, so they work only while a hub is launched. Other tests call
 * the zone, result and clock rules directly, without playing a match.
 */
using Engine;
using Game.Tests.Hub;
using HandGame;
using mygame.sdk;
using Engine.Tests;

namespace Game.Tests.Stages.HandGame;

public class HandGameTests
{
    const int stageId = HandGameTemplate.StageId;

    /// <summary>
    /// Saved values go in through the launch callback. Zero wins and a negative gold write nothing,
    /// so those keys stay as the rig leaves them, whereas gold: 0 does write an empty purse.
    /// </summary>
    static HubRig Launch(int wins = 0, int botDelay = 2, int gold = -1) => StageLaunch.Launch(stageId, HandGameTemplate.Template, r =>
    {
        if (wins > 0) r.Pref(HandGameController.CountKey, wins);
        r.Pref(CheckHandBot.DelayKey, botDelay);
        if (gold >= 0) r.Pref("game_res_gold", gold);
    });

    /// <summary>
    /// Looked up again on each access, so a test does not hold on to a controller from an earlier
    /// launch. With none registered it throws here rather than as a null further on.
    /// </summary>
    static UIHandGameController Ui => World.Registered<HandGameController>()?.uiHandGame ?? throw new InvalidOperationException("no hand game");

    static CheckHandPlayer Player => Ui.handCheckPlayer!;

    static CheckHandBot Bot => Ui.handCheckBot!;

    /// <summary>
    /// Reseeds before the tap, so whatever is drawn from Rng during the match starts from the same
    /// state on each run.
    /// </summary>
    static void Start(HubRig hub)
    {
        Rng.InitState(9);
        hub.Tap(Ui.m_ButtonShowIngame!);
        Assert.False(Ui.m_PanelMenuGame!.ActiveSelf);
    }

    /// <summary>
    /// An active panel is not enough: m_IsStop must be false too, so that after a draw the hand
    /// just stopped is not taken for the new turn. The limit is 600 frames, ten seconds at 60
    /// frames a second.
    /// </summary>
    static void AwaitPlayerTurn(HubRig hub) =>
        Assert.True(hub.Run.StepUntil(() => Player.GameObject.ActiveSelf && !Player.m_IsStop, 60 * 10), "the player's turn never came");

    /// <summary>
    /// Applied once it gives the hand that wins against the bot, applied twice the hand that loses
    /// to it. For a bot on Paper: Scissors, then Rock, which Paper beats.
    /// </summary>
    static TypeHand Beating(TypeHand bot) => bot switch
    {
        TypeHand.Paper => TypeHand.Scissors,
        TypeHand.Scissors => TypeHand.Rock,
        _ => TypeHand.Paper,
    };

    /// <summary>Waits until the player's arrow swings well inside the zone of <paramref name="hand"/>, then presses stop.</summary>
    static void StopOn(HubRig hub, TypeHand hand)
    {
        // The windows lie inside the real zones, whose edges are at 32 and 76 degrees either side
        // of zero. Paper keeps 8 degrees from rock and 6 from the dial's end. At 150 degrees per
        // second and 60 frames a second the arrow moves 2.5 degrees a frame, so a small delay
        // between the check and the tap does not change the hand.
        var (from, to) = hand switch
        {
            TypeHand.Paper => (-70f, -40f),
            TypeHand.Rock => (-20f, 20f),
            _ => (40f, 70f),
        };
        Assert.True(hub.Run.StepUntil(() => Player.m_CurrentPoin > from && Player.m_CurrentPoin < to, 60 * 5), $"the arrow never reached {hand}");
        hub.Tap(Player.m_BtnCheckHandType!);
        // Proves the tap reached the button; otherwise a later wait would fail with a misleading
        // message.
        Assert.True(Player.m_IsStop);
    }

    /// <summary>
    /// The purse starts five short of int.MaxValue, so a prize in the millions cannot fit. The sum
    /// has to stop at int.MaxValue instead of wrapping round to a negative number.
    /// </summary>
    [Fact]
    public void A_careful_player_beats_the_bots_hand_and_the_hub_counts_one_win_with_the_gold_held_at_the_top()
    {
        using var hub = Launch(gold: int.MaxValue - 5);
        Start(hub);
        // The turns are exclusive: while the bot's bar is up the player's panel is hidden, and
        // once the player's turn comes the bot has stopped and its bar is gone.
        Assert.True(Bot.bar!.ActiveInHierarchy);
        Assert.False(Player.GameObject.ActiveSelf);
        Assert.Equal(150f, Bot.m_Speed);

        AwaitPlayerTurn(hub);
        Assert.True(Bot.m_IsStop);
        Assert.False(Bot.bar.ActiveSelf);
        Assert.Equal(150f, Player.m_Speed);
        StopOn(hub, Beating(Bot.typeHand));
        Assert.False(Player.m_BtnCheckHandType!.Interactable);

        Assert.True(hub.Run.StepUntil(() => hub.StageEvents("win").Count > 0, 60 * 8), "the win never reached the hub");
        // Runs five seconds past the first win event, so that a second win or a late loss would
        // show in the lists checked next.
        hub.Run.Run(5);
        Assert.Equal(["HandGame_level001_win"], hub.StageEvents("win"));
        Assert.Empty(hub.StageEvents("lose"));
        Assert.Equal((1, 0), hub.Counts(stageId));
        Assert.True(hub.UI.gameComplete!.GameObject.ActiveSelf);
        Assert.True(hub.UI.fxFireWork!.ActiveSelf);
        Assert.Equal(1, HandGameController.countDiffHandGame);
        Assert.Equal(int.MaxValue, GameRes.getRes(RES_type.GOLD, 0));
    }

    /// <summary>
    /// Both bounds are inclusive, so the prize is at least one million and stays below five
    /// million. Starting from zero makes the purse equal to the prize.
    /// </summary>
    [Fact]
    public void A_win_from_an_empty_purse_credits_one_to_five_million_gold()
    {
        using var hub = Launch(gold: 0);
        Start(hub);
        AwaitPlayerTurn(hub);
        StopOn(hub, Beating(Bot.typeHand));
        Assert.True(hub.Run.StepUntil(() => hub.StageEvents("win").Count > 0, 60 * 8), "the win never reached the hub");
        Assert.InRange(GameRes.getRes(RES_type.GOLD, 0), 1_000_000, 4_999_999);
    }

    [Fact]
    public void A_losing_hand_loses_once_with_the_table_pulled_away_and_no_second_chance()
    {
        using var hub = Launch();
        Start(hub);
        AwaitPlayerTurn(hub);
        // Beating twice gives the losing hand: against Rock it goes to Paper, then to Scissors.
        StopOn(hub, Beating(Beating(Bot.typeHand)));
        Assert.True(hub.Run.StepUntil(() => hub.StageEvents("lose").Count > 0, 60 * 8), "the loss never reached the hub");
        // The extra four seconds would expose a repeated loss, and come before the table and
        // camera are compared with their end positions.
        hub.Run.Run(4);
        Assert.Equal(["HandGame_level001_lose"], hub.StageEvents("lose"));
        Assert.Empty(hub.StageEvents("win"));
        Assert.Equal((0, 1), hub.Counts(stageId));
        Assert.False(hub.UI.gameLose!.secondChanceButton!.GameObject.ActiveSelf);
        Assert.Equal(LoseReasons.HandBeaten, hub.UI.gameLose.reasonText!.Value);
        var controller = World.Registered<HandGameController>()!;
        Assert.Equal(-3f, controller.table!.Position.X, 2);
        Assert.True(controller.animatorPlayer!.GetCurrentStateInfo().IsName("Falling 2"));
        Assert.Equal(CameraHandGame.EndFieldOfView, CameraHandGame.Instance!.CameraHandle!.FieldOfView, 1);
        Assert.Equal(0, HandGameController.countDiffHandGame);
    }

    /// <summary>
    /// Runs the same framing checks for a win and a loss, since the result decides which event ends
    /// the wait.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_end_shot_frames_every_part_of_both_the_player_and_the_bot(bool win)
    {
        using var hub = Launch();
        Start(hub);
        AwaitPlayerTurn(hub);
        StopOn(hub, win ? Beating(Bot.typeHand) : Beating(Beating(Bot.typeHand)));
        var camera = CameraHandGame.Instance!.CameraHandle!;
        var controller = World.Registered<HandGameController>()!;
        // All the way through the swing to the end point, both stay in the picture.
        Assert.True(hub.Run.StepUntil(() => !Player.GameObject.ActiveInHierarchy, 60 * 4), "the result never came");
        // For two seconds each figure is checked at one point, a unit above its root, and only for
        // depth and sideways position. Height is checked once the result is in, part by part.
        for (var frame = 0; frame < 60 * 2; frame++)
        {
            hub.Run.Step();
            foreach (var figure in new[] { controller.animatorPlayer!, controller.animatorBot! })
            {
                // Viewport coordinates run from 0 to 1 across the picture. Depth has to be tested
                // as well, because a point behind the camera can still project to an X inside that
                // range.
                var p = camera.WorldToViewportPoint(figure.Transform.Position + Vector3.UnitY);
                Assert.True(p.Z > 0f && p.X is > 0.05f and < 0.95f, $"{figure.Name} stands at {p} {frame} frames into the end shot");
            }
        }
        Assert.True(hub.Run.StepUntil(() => hub.StageEvents(win ? "win" : "lose").Count > 0, 60 * 8), "the result never reached the hub");
        foreach (var figure in new[] { controller.animatorPlayer!, controller.animatorBot! })
            foreach (var part in figure.GetComponentsInChildren<MeshRenderer>())
            {
                // The 0.05 margin on all four sides keeps a part from merely touching the edge of
                // the picture.
                var p = camera.WorldToViewportPoint(part.Transform.Position);
                Assert.True(p.Z > 0f && p.X is > 0.05f and < 0.95f && p.Y is > 0.05f and < 0.95f, $"{figure.Name}'s {part.Name} stands at {p} in the end shot");
            }
    }

    [Fact]
    public void A_draw_shows_its_notice_on_screen_while_both_pump_their_fists_for_the_next_throw()
    {
        using var hub = Launch();
        Start(hub);
        AwaitPlayerTurn(hub);
        StopOn(hub, Bot.typeHand);
        // ActiveInHierarchy also needs each parent to be active. As the in-game panel is off at
        // the same moment, the notice cannot sit underneath that panel.
        Assert.True(hub.Run.StepUntil(() => Ui.m_PanelDraw!.ActiveInHierarchy, 60 * 4), "the draw notice never showed");
        Assert.False(Ui.m_PanelInGame!.ActiveSelf);
        var controller = World.Registered<HandGameController>()!;
        foreach (var figure in new[] { controller.animatorPlayer!, controller.animatorBot! })
        {
            Assert.Equal("Draw", figure.GetCurrentStateInfo().Name);
            Assert.Equal(HumanoidPose.Punch, figure.GetComponent<HumanoidRig>()!.CurrentPose);
        }
        Assert.True(hub.Run.StepUntil(() => Ui.m_PanelInGame!.ActiveSelf, 60 * 3), "the next turn never came");
        Assert.False(Ui.m_PanelDraw!.ActiveInHierarchy);
    }

    /// <summary>
    /// Calls the stop directly after the tap, getting past the button that is no longer
    /// interactable. The speed bonus must then equal one DrawSpeedBonus; a second check would have
    /// added it twice.
    /// </summary>
    [Fact]
    public void A_second_press_during_the_wait_starts_no_second_check_so_a_draw_adds_its_bonus_once()
    {
        using var hub = Launch();
        Start(hub);
        AwaitPlayerTurn(hub);
        StopOn(hub, Bot.typeHand);
        // What a second tap on the stop button would call.
        Player.StopArowCheckHand();
        Assert.True(hub.Run.StepUntil(() => Ui.m_PanelDraw!.ActiveSelf, 60 * 4), "no draw notice");
        Assert.Equal(HandGameController.DrawSpeedBonus, BaseCheckHand.SPEED_BONUS_TIME);

        // The clock must stand still while the draw notice is up: the time left matches to two
        // decimals when it closes.
        var left = Ui.timeRemaining;
        Assert.True(hub.Run.StepUntil(() => !Ui.m_PanelDraw!.ActiveSelf, 60 * 3));
        Assert.Equal(left, Ui.timeRemaining, 2);
        // A draw adds 50 degrees per second to the opening 150. The next turn therefore runs at
        // 200 for both hands, and the turn after a second draw at 250.
        Assert.Equal(200f, Bot.m_Speed);
        Assert.Empty(hub.StageEvents("win").Concat(hub.StageEvents("lose")));

        AwaitPlayerTurn(hub);
        Assert.Equal(200f, Player.m_Speed);
        StopOn(hub, Bot.typeHand);
        Assert.True(hub.Run.StepUntil(() => Ui.m_PanelDraw!.ActiveSelf, 60 * 4), "no second draw notice");
        AwaitPlayerTurn(hub);
        Assert.Equal(250f, Player.m_Speed);
    }

    [Fact]
    public void An_idle_player_runs_out_the_two_minutes_and_both_fall_with_one_loss()
    {
        using var hub = Launch();
        Start(hub);
        // The range leaves a tenth of a second for frames that have already run since the start.
        Assert.InRange(Ui.timeRemaining, 119.9f, 120f);
        // One second short of the full two minutes there must be no loss yet; the clock then has
        // two more seconds in which to stop.
        hub.Run.Run(119);
        Assert.Empty(hub.StageEvents("lose"));
        Assert.True(hub.Run.StepUntil(() => !Ui.timerIsRunning, 60 * 2), "the clock never ran out");
        // Only minutes and seconds are compared, so the test does not depend on the last
        // milliseconds shown.
        Assert.StartsWith("00:00:", Ui.m_TextTimeDownCheck!.Value);
        var controller = World.Registered<HandGameController>()!;
        Assert.True(controller.animatorPlayer!.GetCurrentStateInfo().IsName("Falling 2"));
        Assert.True(controller.animatorBot!.GetCurrentStateInfo().IsName("Falling 2"));
        // Waits on so that a second loss would show up in the list.
        hub.Run.Run(5);
        Assert.Equal(["HandGame_level001_lose"], hub.StageEvents("lose"));
        Assert.Equal((0, 1), hub.Counts(stageId));
        Assert.Equal(LoseReasons.TimeUp, hub.UI.gameLose!.reasonText!.Value);
    }

    /// <summary>
    /// Two endings compete here: a winning hand awaiting its check, and a clock that runs out
    /// first. Only the time-out may reach the hub, and the win count must stay at zero.
    /// </summary>
    [Fact]
    public void A_stop_just_before_the_time_out_hands_the_hub_no_result_after_the_loss()
    {
        using var hub = Launch();
        // Has to be set before Start, as the match takes its time from this key when it begins.
        // Five seconds leave less than CheckSeconds by the time the player stops.
        PlayerPrefs.SetFloat(UIHandGameController.TimeKey, 5f);
        Start(hub);
        AwaitPlayerTurn(hub);
        StopOn(hub, Beating(Bot.typeHand));
        // Guards the premise: with more time left the check would come first, and the test would
        // no longer cover the race.
        Assert.True(Ui.timeRemaining < CheckHandPlayer.CheckSeconds, "the check would not come after the time-out");
        hub.Run.Run(10);
        Assert.Equal(["HandGame_level001_lose"], hub.StageEvents("lose"));
        Assert.Empty(hub.StageEvents("win"));
        Assert.Equal(0, HandGameController.countDiffHandGame);
    }

    /// <summary>
    /// The rows follow 150 + 50 × wins, with wins counted up to six: five wins give 400, six give
    /// 450, and forty still give 450.
    /// </summary>
    [Theory]
    // wins so far, arrow speed of the next match (degrees per second)
    [InlineData(0, 150f)]
    [InlineData(1, 200f)]
    [InlineData(5, 400f)]
    [InlineData(6, 450f)]
    [InlineData(40, 450f)]
    public void The_arrows_swing_faster_with_every_match_won(int wins, float speed)
    {
        using var hub = Launch(wins);
        Start(hub);
        Assert.Equal(speed, Bot.m_Speed);
        AwaitPlayerTurn(hub);
        Assert.Equal(speed, Player.m_Speed);
    }

    /// <summary>
    /// Six is where the arrow speed levels off, and a further win must not raise the saved count to
    /// seven.
    /// </summary>
    [Fact]
    public void After_six_wins_the_count_stays_six()
    {
        using var hub = Launch(wins: 6);
        Start(hub);
        AwaitPlayerTurn(hub);
        StopOn(hub, Beating(Bot.typeHand));
        Assert.True(hub.Run.StepUntil(() => hub.StageEvents("win").Count > 0, 60 * 8), "the win never reached the hub");
        Assert.Equal(6, HandGameController.countDiffHandGame);
    }

    /// <summary>
    /// Angles from -32 to 32 inclusive give Rock. Beyond that and short of 76, negative angles give
    /// Paper and positive ones Scissors; from 76 outwards the hand already held is expected. Rows
    /// inside a zone start from a different hand, so a check that did nothing would fail them.
    /// </summary>
    [Theory]
    // angle, the hand before, the hand after
    [InlineData(0f, TypeHand.Paper, TypeHand.Rock)]
    [InlineData(-32f, TypeHand.Paper, TypeHand.Rock)]
    [InlineData(32f, TypeHand.Paper, TypeHand.Rock)]
    [InlineData(-32.01f, TypeHand.Rock, TypeHand.Paper)]
    [InlineData(32.01f, TypeHand.Rock, TypeHand.Scissors)]
    [InlineData(-75.99f, TypeHand.Rock, TypeHand.Paper)]
    [InlineData(75.99f, TypeHand.Rock, TypeHand.Scissors)]
    [InlineData(-76f, TypeHand.Paper, TypeHand.Paper)]
    [InlineData(76f, TypeHand.Scissors, TypeHand.Scissors)]
    [InlineData(-80f, TypeHand.Paper, TypeHand.Paper)]
    [InlineData(80f, TypeHand.Scissors, TypeHand.Scissors)]
    public void The_zone_edges_belong_to_rock_and_the_ends_keep_the_hand(float angle, TypeHand before, TypeHand after)
    {
        using var hub = Launch();
        // The fields are set by hand and no frame runs before the check, so the swinging arrow
        // cannot alter the angle.
        Player.typeHand = before;
        Player.m_CurrentPoin = angle;
        Player.CheckHandType();
        Assert.Equal(after, Player.typeHand);
    }

    /// <summary>
    /// Covers all nine pairs. The player's hand comes first, and the order matters: Rock against
    /// Scissors is 2, Scissors against Rock is 3.
    /// </summary>
    [Theory]
    // player, bot, 1 draw / 2 win / 3 loss
    [InlineData(TypeHand.Rock, TypeHand.Rock, 1)]
    [InlineData(TypeHand.Paper, TypeHand.Paper, 1)]
    [InlineData(TypeHand.Scissors, TypeHand.Scissors, 1)]
    [InlineData(TypeHand.Scissors, TypeHand.Paper, 2)]
    [InlineData(TypeHand.Rock, TypeHand.Scissors, 2)]
    [InlineData(TypeHand.Paper, TypeHand.Rock, 2)]
    [InlineData(TypeHand.Paper, TypeHand.Scissors, 3)]
    [InlineData(TypeHand.Scissors, TypeHand.Rock, 3)]
    [InlineData(TypeHand.Rock, TypeHand.Paper, 3)]
    public void Each_hand_beats_one_and_loses_to_one(TypeHand player, TypeHand bot, int result) =>
        Assert.Equal(result, HandGameController.Result(player, bot));

    /// <summary>
    /// The fractions .5 and .25 are exact in binary, so the milliseconds involve no rounding. 61.25
    /// splits into 1 minute, 1 second and 250 milliseconds.
    /// </summary>
    [Theory]
    [InlineData(119.5f, "01:59:500")]
    [InlineData(-3f, "00:00:000")]
    [InlineData(61.25f, "01:01:250")]
    public void The_clock_reads_minutes_seconds_and_milliseconds_never_below_zero(float t, string text) =>
        Assert.Equal(text, UIHandGameController.DisplayTime(t));

    [Fact]
    public void The_match_clock_made_every_frame_allocates_only_its_text()
    {
        // A first call outside the measurement takes any one-time allocation with it.
        UIHandGameController.DisplayTime(119.5f);
        const int Calls = 1000;
        var allocated = SteadyAllocation.Least(() =>
        {
            // The time falls from 120 to about 103.3, so the texts keep changing. The limit is
            // 1000 × 40 + 4096 = 44,096 bytes; even one extra 24-byte object per call would exceed
            // it.
            for (var i = 0; i < Calls; i++) UIHandGameController.DisplayTime(120f - i * 0.0167f);
        });
        // A nine-letter string is 40 bytes.
        Assert.True(allocated <= Calls * 40 + 4096, $"{allocated} bytes for {Calls} clock texts");
    }

    /// <summary>
    /// Leaves the match between the stop and its check, with a winning hand standing. The pending
    /// check must be dropped along with the clock.
    /// </summary>
    [Fact]
    public void The_stage_retry_after_a_refused_interstitial_returns_to_the_menu_and_the_match_stops()
    {
        using var hub = StageLaunch.Launch(stageId, HandGameTemplate.Template, r =>
        {
            r.Pref(CheckHandBot.DelayKey, 2);
            r.Pref("cf_type_game_lose", 1);
        });
        Start(hub);
        AwaitPlayerTurn(hub);
        StopOn(hub, Beating(Bot.typeHand));
        hub.Tap(Ui.m_ButtonRetry!);
        Assert.True(Ui.m_PanelMenuGame!.ActiveSelf);
        Assert.False(Ui.m_PanelInGame!.ActiveSelf);
        Assert.False(Ui.timerIsRunning);
        // 130 seconds outlast both the pending check and the full two-minute clock, so neither may
        // still report a result.
        hub.Run.Run(130);
        Assert.Empty(hub.StageEvents("win").Concat(hub.StageEvents("lose")));

        // The new match must not inherit anything: the clock is full again, to the nearest second,
        // and the earlier stop is cleared.
        Start(hub);
        Assert.Equal(120f, Ui.timeRemaining, 0);
        Assert.False(Player.m_IsStop);
    }
}
