/*
 * Drives the candy-cutting stage through a headless hub and checks its path from the menu through
 * the intro, the choice of a tin and the cut to one win or one loss. A typical test launches a rig
 * and calls Ready, which chains StartIntro and Choose and leaves the needle waiting for the first
 * press. Steady or BreakLate then carries the cut on. The order matters, since each helper starts
 * from the state the one before leaves. Tests read the stage, and in one case set it, through the
 * manager's static instance, and take results from the hub's events and counts.
 */
using CutCandy;
using Engine;
using Game.Tests.Hub;
using mygame.sdk;

namespace Game.Tests.Stages.CutCandy;

public class CutCandyTests
{
    const int stageId = CutCandyTemplate.StageId;

    /// <summary>The speeds a steady hand keeps the needle between: held below the first, let go above the second.</summary>
    const float holdBelow = 7.7f, letGoAbove = 8.1f;

    /// <summary>
    /// Zero for either number writes no preference, so a plain Launch leaves both to the stage's
    /// own defaults.
    /// </summary>
    internal static HubRig Launch(int cleanWins = 0, int typeGameLose = 0, HeadlessRunner? run = null) => StageLaunch.Launch(stageId, CutCandyTemplate.Template, r =>
    {
        if (cleanWins > 0) r.Pref(CutCandyManager.WinCountKey, cleanWins);
        if (typeGameLose != 0) r.Pref("cf_type_game_lose", typeGameLose);
    }, run);

    /// <summary>
    /// Fails with a clear message when the stage is gone. Tests that leave for the menu therefore
    /// check the instance itself, or keep their own reference.
    /// </summary>
    internal static CutCandyManager Manager => CutCandyManager.Instance ?? throw new InvalidOperationException("no candy cutting");

    internal static Vector2 Middle => new(Screen.Width / 2f, Screen.Height / 2f);

    /// <summary>
    /// The main state alone is too coarse during the cut: sub-state 1 means the lid is off and the
    /// needle waits, and 2 is where a second chance resumes.
    /// </summary>
    static (int Game, int Sub) State => (Manager.stateGame, Manager.stateSub);

    /// <summary>A press on the menu, then the intro until the four tins are offered.</summary>
    static void StartIntro(HubRig hub)
    {
        hub.Run.Input.Tap(Middle);
        hub.Run.Step(2);
        Assert.Equal(CutCandyManager.StateIntro, Manager.stateGame);
        Assert.True(hub.Run.StepUntil(() => Manager.stateGame == CutCandyManager.StateChoose, 60 * 4), "the intro never ended");
    }

    /// <summary>Taps the lid of tin <paramref name="index"/> and waits until its lid is off and the needle waits for a press.</summary>
    static CandyOrigin Choose(HubRig hub, int index)
    {
        var candy = Manager.listCandy[index];
        var box = candy.Transform.GetChild(0);
        hub.TapWorld(box.Position + new Vector3(0f, 0.12f, 0f));
        // The state changes with the tap, while the lid is still on. Waiting for StateCut alone
        // would return too early, hence the wait for sub-state 1 below.
        Assert.Equal(CutCandyManager.StateCut, Manager.stateGame);
        Assert.Same(candy, Manager.currCandyCut);
        Assert.True(hub.Run.StepUntil(() => State == (CutCandyManager.StateCut, 1), 60 * 3), "the lid never came off");
        return candy;
    }

    /// <summary>
    /// Returns the chosen candy so that a test can follow its pieces. The needle has not moved and
    /// the clock has not started when this returns.
    /// </summary>
    internal static CandyOrigin Ready(HubRig hub, int index = 0)
    {
        StartIntro(hub);
        return Choose(hub, index);
    }

    /// <summary>Keeps the needle between the two speeds, as a steady finger would, until <paramref name="until"/> holds or the play ends.</summary>
    static int Steady(HubRig hub, Func<bool>? until = null, int maxFrames = 60 * 40, float below = holdBelow, float above = letGoAbove)
    {
        // The gap between the two speeds keeps the finger from flickering. With 7.7 and 8.1, a
        // press made at 7.6 lasts until the speed reads above 8.1, and nothing changes between the
        // two. Reaching maxFrames returns normally, so callers must check the state themselves to
        // know how the cut ended.
        var held = false;
        var frames = 0;
        while (Manager.stateGame == CutCandyManager.StateCut && frames < maxFrames && until?.Invoke() != true)
        {
            if (!held && Manager.speedMove < below)
            {
                hub.Run.Input.Press(Middle);
                held = true;
            }
            else if (held && Manager.speedMove > above)
            {
                hub.Run.Input.Release();
                held = false;
            }
            hub.Run.Step();
            frames++;
        }
        // A finger still down when the loop stops is lifted here, and one more frame lets the
        // stage notice. That frame is not in the returned count.
        if (!held) return frames;
        hub.Run.Input.Release();
        hub.Run.Step();
        return frames;
    }

    static bool Whole(Transform piece) => CandyOrigin.IsWhole(piece);

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_steady_hand_traces_every_shape_inside_the_shortest_limit_and_the_hub_counts_one_clean_win(int tin)
    {
        // Seven clean wins would bring the 35 seconds down to 28, but the limit stops at 30. This
        // is the tightest clock a shape has to fit.
        using var hub = Launch(cleanWins: 7);
        Assert.Equal(CutCandyManager.ShortestPlay, Manager.TotolTimePlay);
        var candy = Ready(hub, tin);
        // The needle's grip stays over the candy all the way round, never out past its edge or the tin's.
        var grip = Manager.needleObMove!.Transform.Find("Needle")!.Find("Grip")!;
        var farthest = 0f;
        // The callback never stops the cut; it only serves to sample the grip once a frame. Height
        // is left out, so the distance is measured flat across the table.
        var frames = Steady(hub, () =>
        {
            var off = grip.Position - candy.Transform.Position;
            farthest = MathF.Max(farthest, new Vector2(off.X, off.Z).Length());
            return false;
        });
        Assert.InRange(farthest, 0f, CutCandyTemplate.CandyRadius);
        Assert.Equal(CutCandyManager.StateWon, Manager.stateGame);
        Assert.True(frames / 60f < CutCandyManager.ShortestPlay, $"the tracing took {frames / 60f:F1} s");
        Assert.True(Manager.timePlay > 0f);
        Assert.False(Manager.UIWarning!.ActiveSelf);
        Assert.Empty(Manager.listDotUse);
        // The needle cut the outline on its way round; the last piece never, the one before only if it was left while held.
        Assert.All(candy.listBounds.Take(candy.listBounds.Count - 2), p => Assert.False(Whole(p), p.Name + " was not cut"));
        Assert.True(Whole(candy.listBounds[^1]));

        // Together with the next wait this places the win between 3.5 and 4.5 seconds after the
        // cut, and not sooner.
        hub.Run.Run(3.5);
        Assert.Empty(hub.StageEvents("win"));
        Assert.True(hub.Run.StepUntil(() => hub.StageEvents("win").Count > 0, 60), "the win never reached the hub");
        hub.Run.Run(3);
        Assert.Equal(["CutCandy_level001_win"], hub.StageEvents("win"));
        Assert.Empty(hub.StageEvents("lose"));
        Assert.Equal((1, 0), hub.Counts(stageId));
        Assert.True(hub.UI.gameComplete!.GameObject.ActiveSelf);
        Assert.True(hub.UI.fxFireWork!.ActiveSelf);
        // The seven stored wins plus this one.
        Assert.Equal(8, CutCandyManager.counWinDif);
        // The cut shape was lifted to face the camera.
        Assert.Same(candy.coreCandy, Manager.camera!.Transform.Parent);
        Assert.True(Manager.mainCharacter!.GetCurrentStateInfo().IsName("Victory"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_first_timer_keeping_the_marker_at_the_middle_of_the_bar_wins_the_first_play(int tin)
    {
        using var hub = Launch();
        Assert.Equal(CutCandyManager.LongestPlay, Manager.TotolTimePlay);
        Ready(hub, tin);
        // A slower hand than the default 7.7 to 8.1, so the trace takes longer; it must still fit
        // the longest limit.
        Steady(hub, below: 5f, above: 5.5f);
        Assert.Equal(CutCandyManager.StateWon, Manager.stateGame);
        Assert.True(hub.Run.StepUntil(() => hub.StageEvents("win").Count > 0, 60 * 5), "the win never reached the hub");
        Assert.Equal((1, 0), hub.Counts(stageId));
    }

    [Fact]
    public void Holding_from_rest_moves_the_needle_after_about_0_8_s_warns_at_6_7_s_and_breaks_the_candy_at_7_1_s_with_a_timed_offer()
    {
        using var hub = Launch();
        var candy = Ready(hub);
        hub.Run.Input.Press(Middle);
        // Null means not seen yet. Each is filled only on the first frame its event shows, so
        // frame 48 would be recorded as 0.8 seconds.
        double? moves = null, warns = null;
        var frames = 0;
        while (Manager.stateGame == CutCandyManager.StateCut && frames < 60 * 10)
        {
            hub.Run.Step();
            frames++;
            if (moves == null && Manager.lentMove > 0f) moves = frames / 60.0;
            if (warns == null && Manager.UIWarning!.ActiveSelf) warns = frames / 60.0;
            // Nothing is cut before the needle has gone 0.2 units.
            if (Manager.lentMove < CutCandyManager.MinCutLength) Assert.All(candy.listBounds, p => Assert.True(Whole(p)));
        }
        var breaks = frames / 60.0;
        hub.Run.Input.Release();
        // An event that never came counts as 0, which lies outside the range and fails the check.
        Assert.InRange(moves ?? 0, 0.75, 0.9);
        Assert.InRange(warns ?? 0, 6.6, 6.8);
        Assert.InRange(breaks, 7.0, 7.2);
        Assert.Equal(CutCandyManager.StateLost, Manager.stateGame);
        Assert.Equal(0, Manager.isOverTime);

        // The candy breaks at once, the shot comes a second later and the loss reaches the hub after three.
        Assert.All(candy.listBounds, p => Assert.False(Whole(p)));
        Assert.All(candy.coreCandy!.Children, p => Assert.False(Whole(p)));
        Assert.Empty(Manager.listDotUse);
        Assert.False(Manager.needleObMove!.ActiveSelf);
        Assert.False(Manager.blood!.ActiveSelf);
        Assert.True(Manager.UISecondChance!.ActiveSelf);
        Assert.Equal(CutCandyManager.BrokeTitle, Manager.txtLoseReason!.Value);
        Assert.False(Manager.btnRetry!.GameObject.ActiveSelf);
        // The offer shows how long it lasts: its bar drains over the three seconds the loss waits.
        var offer = Manager.secondChanceTime!;
        Assert.Equal(1f, offer.FillAmount, 0.05f);
        hub.Run.Run(1.05);
        // After 1.05 of the three seconds the bar should stand at 1 - 1.05 / 3 = 0.65.
        Assert.InRange(offer.FillAmount, 0.6f, 0.7f);
        Assert.True(Manager.blood.ActiveSelf);
        Assert.All(Manager.othersChar, c => Assert.False(c.ActiveSelf));
        Assert.Empty(hub.StageEvents("lose"));
        Assert.True(hub.Run.StepUntil(() => hub.StageEvents("lose").Count > 0, 60 * 3), "the loss never reached the hub");
        // Waits on after the first loss so that a repeated one would be caught by the exact list
        // below.
        hub.Run.Run(4);
        Assert.Equal(["CutCandy_level001_lose"], hub.StageEvents("lose"));
        Assert.Empty(hub.StageEvents("win"));
        Assert.Equal((0, 1), hub.Counts(stageId));
        Assert.False(hub.UI.gameLose!.secondChanceButton!.GameObject.ActiveSelf);
        Assert.False(Manager.UISecondChance.ActiveSelf);
        Assert.True(Manager.mainCharacter!.GetCurrentStateInfo().IsName("Dead"));
        Assert.Equal(0, CutCandyManager.counWinDif);
    }

    [Fact]
    public void A_single_tap_never_moves_the_needle_and_letting_go_below_the_warning_hides_it_again()
    {
        using var hub = Launch();
        Ready(hub);
        hub.Run.Input.Tap(Middle);
        hub.Run.Step();
        // One tap adds a single boost and no more. It is read after one frame, before the speed
        // has had time to fall away.
        Assert.Equal(CutCandyManager.PressBoost, Manager.speedMove, 4);
        hub.Run.Run(1);
        Assert.Equal(0f, Manager.speedMove);
        Assert.Equal(0f, Manager.lentMove);

        hub.Run.Input.Press(Middle);
        // Eight seconds leave room for the warning, which comes at about 6.7 when holding from
        // rest. The finger must then lift before the break, which follows about 0.4 seconds later.
        Assert.True(hub.Run.StepUntil(() => Manager.UIWarning!.ActiveSelf, 60 * 8), "no warning");
        hub.Run.Input.Release();
        Assert.True(hub.Run.StepUntil(() => Manager.speedMove < Manager.MaxSpeedMove * CutCandyManager.WarningMark, 30));
        // Two further frames let the warning display follow the speed that has just dropped below
        // the mark.
        hub.Run.Step(2);
        Assert.False(Manager.UIWarning!.ActiveSelf);
        Assert.Equal(CutCandyManager.StateCut, Manager.stateGame);
    }

    [Fact]
    public void Leaving_for_the_menu_mid_cut_takes_the_stages_music_along_and_reports_nothing()
    {
        using var hub = Launch();
        Ready(hub);
        hub.Run.Input.Press(Middle);
        hub.Run.Run(2);
        // The global prefix is needed: inside this namespace a bare Hub would mean Game.Tests.Hub.
        // The source is kept in a local because it is read again after the stage has gone.
        var music = global::Hub.AudioManager.Instance!.musicSource!;
        Assert.Equal(CutCandyManager.Music, music.Clip?.Name);
        Assert.True(music.IsPlaying);

        hub.UI.BackToMenu();
        hub.Run.Run(HubRig.TransitionSeconds);
        // The finger stays down through the whole way out, so leaving is tested while a press is
        // still held.
        hub.Run.Input.Release();
        Assert.Null(CutCandyManager.Instance);
        // The menu may play music of its own. Only the stage's track still sounding counts as a
        // failure.
        Assert.False(music.IsPlaying && music.Clip?.Name == CutCandyManager.Music);
        hub.Run.Run(5);
        Assert.Empty(hub.StageEvents("win").Concat(hub.StageEvents("lose")));
    }

    [Fact]
    public void A_press_on_the_hubs_promotion_control_does_not_start_the_intro()
    {
        using var hub = Launch();
        var canvas = Manager.UIMenu!.Transform.Parent!;
        // Puts a real button on the menu's canvas, so the tap lands on a control and not on the
        // bare menu that starts the intro.
        var promo = UiBuilder.Rect("BtOtherGame", canvas, new Vector2(0f, 200f), new Vector2(300f, 300f));
        UiBuilder.Button(promo, UiBuilder.Image(promo, null, Color.White, true));
        hub.Run.Step();
        hub.Tap(promo.GetComponent<Button>()!);
        // StartIntro sees the state change within two frames, so five are enough to show that
        // nothing started.
        hub.Run.Step(5);
        Assert.Equal(CutCandyManager.StateReady, Manager.stateGame);
        Assert.True(Manager.UIMenu.ActiveSelf);

        // With the control gone, an ordinary press must still start the intro, which shows that
        // the earlier tap did not use the menu up.
        EngineObject.Destroy(promo);
        hub.Run.Step();
        StartIntro(hub);
    }

    [Fact]
    public void A_step_past_a_corner_goes_on_along_the_next_stretch_and_takes_one_corner_a_frame()
    {
        using var hub = Launch();
        Ready(hub);
        var m = Manager;
        var y = m.needleObMove!.Transform.Position.Y;
        // Two short stretches, each shorter than one frame's step at top speed, then a long one.
        m.listPointMove = new List<Vector3> { new(0f, y, 0f), new(0.001f, y, 0f), new(0.001f, y, 0.0005f), new(0.001f, y, 1f) };
        m.needleObMove.Transform.Position = m.listPointMove[0];
        // idxPoint names the point the needle is heading for, so from point 0 it is 1, and dirMove
        // has to agree with that stretch.
        m.idxPoint = 1;
        m.dirMove = Vector3.UnitX;
        m.speedMove = m.MaxSpeedMove;
        var step = m.MaxSpeedMove * Time.DeltaTime / CutCandyManager.SpeedDivisor;
        // Guards the numbers below: the two short stretches add up to 0.0015, and the expected
        // positions hold only if one step is longer than that.
        Assert.True(step > 0.0015f);

        // The first stretch takes 0.001 of the step and the rest goes along Z. That already passes
        // the next corner at 0.0005, yet only one corner is counted in this frame.
        m.MoveNeedle();
        Assert.Equal(2, m.idxPoint);
        Assert.Equal(Vector3.UnitZ, m.dirMove);
        AssertNear(new Vector3(0.001f, y, step - 0.001f), m.needleObMove.Transform.Position);

        // The needle is step - 0.0015 beyond the corner at 0.0005. Taking that distance from the
        // step leaves 0.0015, so it should end at 0.0005 + 0.0015 = 0.002, whatever the step is.
        m.MoveNeedle();
        Assert.Equal(3, m.idxPoint);
        // The needle had run past the short stretch's end; the corner takes it back there and on by the rest of the step.
        AssertNear(new Vector3(0.001f, y, 0.002f), m.needleObMove.Transform.Position);
        Assert.Equal(CutCandyManager.StateCut, m.stateGame);
    }

    /// <summary>
    /// The tolerance of 0.00001 absorbs float rounding but stays far below the shortest stretch of
    /// 0.0005, so a missed corner cannot pass.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-5f, $"expected {expected}, got {actual}");

    /// <summary>
    /// The limit is 35 less the clean wins, held at 30 or more: 4 wins give 31, 5 give 30, and 40
    /// still give 30.
    /// </summary>
    [Theory]
    // clean wins so far, seconds of the limit
    [InlineData(0, 35)]
    [InlineData(1, 34)]
    [InlineData(4, 31)]
    [InlineData(5, 30)]
    [InlineData(40, 30)]
    public void The_limit_is_a_second_shorter_for_each_clean_win_down_to_thirty(int cleanWins, int seconds)
    {
        using var hub = Launch(cleanWins);
        Assert.Equal(seconds, Manager.TotolTimePlay);
        // The display is split in two texts, whole seconds padded to two digits and a single digit
        // of tenths.
        Assert.Equal((seconds.ToString("00"), "0"), (Manager.txtTimePlay1!.Value, Manager.txtTimePlay2!.Value));
    }

    [Fact]
    public void The_clock_waits_for_the_first_press_then_runs_out_to_zero_and_the_loss_comes_once()
    {
        using var hub = Launch();
        StartIntro(hub);
        Assert.Equal(CutCandyManager.LongestPlay, Manager.timePlay);
        // A press on the table between the tins chooses nothing.
        hub.TapWorld(new Vector3(0f, CutCandyTemplate.TableTop, 0f));
        Assert.Equal(CutCandyManager.StateChoose, Manager.stateGame);
        Choose(hub, 2);
        // The needle is ready but untouched for five seconds, and the clock must not have lost
        // anything.
        hub.Run.Run(5);
        Assert.Equal(CutCandyManager.LongestPlay, Manager.timePlay);

        hub.Run.Input.Tap(Middle);
        // The tap starts the clock: 35 - 12.7 leaves about 22.3. The range allows a tenth either
        // way, which is why the tenths digit may be 2 or 3.
        hub.Run.Run(12.7);
        Assert.InRange(Manager.timePlay, 22.2f, 22.4f);
        Assert.Equal("22", Manager.txtTimePlay1!.Value);
        // 22.3 s left reads 22 and 3: the tenths are one digit, never 22.03.
        Assert.Matches("^[23]$", Manager.txtTimePlay2!.Value);
        Assert.True(hub.Run.StepUntil(() => Manager.stateGame != CutCandyManager.StateCut, 60 * 23), "the clock never ran out");
        Assert.Equal(CutCandyManager.StateLost, Manager.stateGame);
        // The clock's end leaves 2 here, where a break from too much speed leaves 0.
        Assert.Equal(2, Manager.isOverTime);
        // Exactly zero: the last frame may not carry the clock below it, or the display would go
        // wrong too.
        Assert.Equal(0f, Manager.timePlay);
        Assert.Equal(("00", "0"), (Manager.txtTimePlay1.Value, Manager.txtTimePlay2.Value));
        Assert.All(Manager.currCandyCut!.listBounds, p => Assert.False(Whole(p)));
        Assert.Equal(CutCandyManager.TimeUpTitle, Manager.txtLoseReason!.Value);
        // Just past the three seconds the loss waits. The longer run after it would show a second
        // loss or a clock that had started again.
        hub.Run.Run(3.1);
        Assert.Equal(["CutCandy_level001_lose"], hub.StageEvents("lose"));
        hub.Run.Run(5);
        Assert.Single(hub.StageEvents("lose"));
        Assert.Equal(("00", "0"), (Manager.txtTimePlay1.Value, Manager.txtTimePlay2.Value));
    }

    /// <summary>Traces most of the outline steadily, then holds until the candy breaks.</summary>
    static void BreakLate(HubRig hub)
    {
        var candy = Manager.currCandyCut!;
        // Needs a chosen candy with the needle waiting. Tracing stops once idxPoint has reached
        // the number of outline pieces, so much of the outline is cut but the play is not yet won.
        Steady(hub, () => Manager.idxPoint >= candy.listBounds.Count);
        hub.Run.Input.Press(Middle);
        // Breaking from rest takes about 7.1 seconds, so eight are enough from a needle already
        // moving.
        Assert.True(hub.Run.StepUntil(() => Manager.stateGame == CutCandyManager.StateLost, 60 * 8), "the candy never broke");
        hub.Run.Input.Release();
        hub.Run.Step();
    }

    [Fact]
    public void The_second_chance_resumes_the_same_cut_with_ten_seconds_and_the_waiting_loss_never_reaches_the_hub()
    {
        using var hub = Launch();
        var candy = Ready(hub, 1);
        BreakLate(hub);
        // Taken after the break, to compare with the resumed cut: the place on the outline must
        // stay the same, while the count of broken pieces must go down.
        var index = Manager.idxPoint;
        var cut = candy.listBounds.Count(p => !Whole(p));
        // Half of the loss's three seconds pass first, so a loss is truly pending when the reward
        // arrives.
        hub.Run.Run(1.5);

        // Without a loaded ad the offer would be refused, as the refusal test shows.
        hub.Adapter.gift.loaded = true;
        hub.Tap(Manager.btnSecondChance!);
        hub.Adapter.PlayGift(AD_State.AD_SHOW, AD_State.AD_REWARD_OK, AD_State.AD_CLOSE);
        hub.Run.Step(3);
        Assert.Equal((CutCandyManager.StateCut, 2), State);
        // The three frames since the reward can take no more than 0.05 off the ten seconds.
        Assert.InRange(Manager.timePlay, 9.9f, 10f);
        Assert.Equal(2, Manager.isOverTime);
        Assert.Equal(0f, Manager.speedMove);
        Assert.Equal(index, Manager.idxPoint);
        Assert.False(Manager.UISecondChance!.ActiveSelf);
        Assert.False(Manager.blood!.ActiveSelf);
        Assert.True(Manager.needleObMove!.ActiveSelf);
        Assert.True(Manager.btnRetry!.GameObject.ActiveSelf);
        Assert.True(candy.coreCandy!.Children.All(Whole));
        Assert.True(candy.listBounds.Count(p => !Whole(p)) < cut, "the break was not undone");

        // The loss that was waiting when the reward came is dropped: the play goes on to its one result.
        hub.Run.Run(3);
        Assert.Empty(hub.StageEvents("lose"));
        Steady(hub);
        Assert.Equal(CutCandyManager.StateWon, Manager.stateGame);
        hub.Run.Run(6);
        Assert.Equal(["CutCandy_level001_win"], hub.StageEvents("win"));
        Assert.Empty(hub.StageEvents("lose"));
        // A win after the second chance does not shorten the next limit.
        Assert.Equal(0, CutCandyManager.counWinDif);
    }

    [Fact]
    public void The_loss_waits_while_the_second_chance_ad_plays_and_follows_once_when_no_reward_comes()
    {
        using var hub = Launch();
        Ready(hub);
        BreakLate(hub);
        // Half a second before the loss is due, so that the ad is open when its time comes.
        hub.Run.Run(2.5);
        hub.Adapter.gift.loaded = true;
        hub.Tap(Manager.btnSecondChance!);
        // Only the opening of the ad is played, which leaves the request unanswered.
        hub.Adapter.PlayGift(AD_State.AD_SHOW);
        // Past the loss's three seconds, inside the facade's wait for the ad's ending.
        hub.Run.Run(2);
        Assert.Empty(hub.StageEvents("lose"));
        Assert.True(Manager.isAskingSecondChance);

        hub.Adapter.PlayGift(AD_State.AD_REWARD_FAIL, AD_State.AD_CLOSE);
        // The three seconds are long over, so once the ad fails the loss must follow within these
        // few frames and not start a new wait.
        hub.Run.Step(3);
        Assert.Equal(["CutCandy_level001_lose"], hub.StageEvents("lose"));
        Assert.Equal(CutCandyManager.StateLost, Manager.stateGame);
        hub.Run.Run(4);
        Assert.Single(hub.StageEvents("lose"));
    }

    [Fact]
    public void A_reward_that_comes_after_the_player_left_for_the_menu_changes_nothing()
    {
        using var hub = Launch();
        Ready(hub);
        BreakLate(hub);
        hub.Adapter.gift.loaded = true;
        hub.Tap(Manager.btnSecondChance!);
        hub.Adapter.PlayGift(AD_State.AD_SHOW);
        hub.Run.Step(2);
        // Kept because the static instance is cleared on leaving, and the late reward has to be
        // checked against the manager that asked for it.
        var manager = Manager;
        hub.UI.BackToMenu();
        hub.Run.Run(HubRig.TransitionSeconds);
        Assert.Null(CutCandyManager.Instance);

        hub.Adapter.PlayGift(AD_State.AD_REWARD_OK, AD_State.AD_CLOSE);
        hub.Run.Step(3);
        Assert.Equal(CutCandyManager.StateLost, manager.stateGame);
        var music = global::Hub.AudioManager.Instance!.musicSource!;
        Assert.False(music.IsPlaying && music.Clip?.Name == CutCandyManager.Music);
        // The broken candy's loss had begun: the way home counted it, and the late reward takes nothing back.
        Assert.Empty(hub.StageEvents("win"));
        Assert.Single(hub.StageEvents("lose"));
        Assert.Equal((0, 1), hub.Counts(stageId));
    }

    [Fact]
    public void A_refused_second_chance_shows_the_no_ad_notice_and_the_loss_follows_on_time()
    {
        using var hub = Launch();
        Ready(hub);
        BreakLate(hub);
        hub.Tap(Manager.btnSecondChance!);
        // No ad was marked as loaded, so the request is refused within the tap itself. Nothing is
        // left pending and the button can be pressed again.
        Assert.False(Manager.isAskingSecondChance);
        Assert.True(Manager.btnSecondChance!.Interactable);
        Assert.Equal(CutCandyManager.StateLost, Manager.stateGame);
        // The refusal must not prolong the wait: the loss still comes about three seconds after
        // the break.
        hub.Run.Run(3.1);
        Assert.Equal(["CutCandy_level001_lose"], hub.StageEvents("lose"));
    }

    [Fact]
    public void The_stage_retry_mid_cut_brings_back_the_menu_whole_candies_and_no_trail_and_reports_nothing()
    {
        using var hub = Launch(typeGameLose: 1);
        var candy = Ready(hub, 3);
        // Well past the 0.2 units before which nothing is cut, so there are both a trail and cut
        // pieces for the retry to clear.
        Steady(hub, () => Manager.lentMove > 0.8f);
        Assert.NotEmpty(Manager.listDotUse);
        Assert.Contains(candy.listBounds, p => !Whole(p));

        hub.Tap(Manager.btnRetry!);
        hub.Run.Step(2);
        Assert.Equal((CutCandyManager.StateReady, 0), State);
        Assert.True(Manager.UIMenu!.ActiveSelf);
        Assert.False(Manager.UIIngame!.ActiveSelf);
        Assert.Empty(Manager.listDotUse);
        // Goes through all the tins, since the retry must restore the whole table. A lid at local
        // zero is back on its box.
        Assert.All(Manager.listCandy, c =>
        {
            Assert.All(c.listBounds, p => Assert.True(Whole(p)));
            Assert.Equal(Vector3.Zero, c.Transform.GetChild(0).GetChild(0).LocalPosition);
        });
        Assert.Equal(("35", "0"), (Manager.txtTimePlay1!.Value, Manager.txtTimePlay2!.Value));
        Assert.Equal(CutCandyManager.ReadyCamera, Manager.camera!.Transform.Position);
        // Longer than the wait before either result, so a report left over from the abandoned cut
        // would have shown.
        hub.Run.Run(8);
        Assert.Empty(hub.StageEvents("win").Concat(hub.StageEvents("lose")));

        // Plays another tin to its end, to show that the restored stage works and does not merely
        // look new.
        Ready(hub, 0);
        // The tuple is evaluated from left to right, so the cut is played out before the state is
        // read.
        Assert.Equal(CutCandyManager.StateWon, (Steady(hub), Manager.stateGame).Item2);
    }
}
