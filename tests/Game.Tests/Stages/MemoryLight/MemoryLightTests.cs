/*
 * Plays the memory stage from a launched hub and checks what the balls, the figure, the camera and
 * the hub's records show. A test launches with chosen preferences, taps the start button, waits
 * for its turn and presses balls by colour; the helpers at the top cover these steps and must run
 * in that order. The tests follow the play through gameState: 3 before and while a sequence is
 * shown, 1 while the player may repeat it, 2 once the play is won or lost. Outcomes reach the hub
 * later than gameState changes, so the tests step on until the stage event turns up.
 */
using Engine;
using Game.Tests.Hub;
using Hub;
using ML;

namespace Game.Tests.Stages.MemoryLight;

using MemoryLight = ML.MemoryLight;

public class MemoryLightTests
{
    const int stageId = MemoryLightTemplate.StageId;

    /// <summary>
    /// Zero for an argument leaves that preference unset, so the stage uses its own default; the
    /// tests below then see three lights and two sequences.
    /// </summary>
    static HubRig Launch(int lights = 0, int sequences = 0, int typeGameLose = 0) => StageLaunch.Launch(stageId, MemoryLightTemplate.Template, r =>
    {
        if (lights > 0) r.Pref(MemoryLight.LightCountKey, lights);
        if (sequences > 0) r.Pref(MemoryLight.StageCountKey, sequences);
        if (typeGameLose != 0) r.Pref("cf_type_game_lose", typeGameLose);
    });

    /// <summary>
    /// Looked up again on each access, and throws when none is registered, so a failed launch shows
    /// as a clear message instead of a null reference.
    /// </summary>
    static MemoryLight Stage => World.Registered<MemoryLight>() ?? throw new InvalidOperationException("no memory light");

    /// <summary>
    /// The hidden start button proves that the tap landed. Without that check a missed tap would
    /// only show later, as a sequence that never comes.
    /// </summary>
    static void Start(HubRig hub)
    {
        hub.Tap(Stage.startButton!);
        Assert.False(Stage.startButton!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Takes a ball's lightColor, not its index in lightBalls. Single fails the test unless exactly
    /// one ball has that colour. The press itself is not checked, so callers read currentStep or
    /// gameState to learn whether it counted.
    /// </summary>
    static void Press(HubRig hub, int color) => hub.TapWorld(Stage.lightBalls.Single(b => b.lightColor == color).button!.Position);

    /// <summary>Waits until sequence <paramref name="number"/> has been shown and the player may repeat it.</summary>
    static void AwaitTurn(HubRig hub, int number) =>
        Assert.True(hub.Run.StepUntil(() => Stage is { gameState: 1, currentStep: 0 } s && s.currentStage == number, 60 * 30), $"sequence {number} never came");

    /// <summary>A careful player: presses every light of every sequence in the order it was shown.</summary>
    static void RepeatAll(HubRig hub, int sequences, int from = 1)
    {
        // Sequence numbers start at 1 and the last one is included. A caller that has already
        // repeated some passes the next number as from, because AwaitTurn would time out on a
        // sequence that is over.
        for (var s = from; s <= sequences; s++)
        {
            // AwaitTurn also asks for currentStep 0, so a sequence that is already partly pressed
            // cannot be resumed here.
            AwaitTurn(hub, s);
            // The copy keeps the loop on the sequence that was shown, whatever the stage does to
            // stepLevel during the presses.
            foreach (var color in Stage.stepLevel.ToArray()) Press(hub, color);
        }
    }

    [Fact]
    public void A_careful_player_repeats_two_sequences_of_three_and_the_hub_counts_one_win()
    {
        using var hub = Launch();
        // The set-up ends by preparing the first sequence: no press counts until it has been shown.
        Assert.Equal(3, Stage.gameState);
        Assert.Equal("<color=#00ff00ff>0</color>/2", Stage.stageText!.Value);
        // Calls the handler directly, past the tap input, and with the right colour: if the stage
        // counted it, currentStep would be 1.
        Stage.OnLightClick(Stage.stepLevel[0]);
        Assert.Equal(0, Stage.currentStep);

        Start(hub);
        Assert.Equal(3, Stage.stepLevel.Length);
        Assert.Equal(MemoryLight.FocusText, Stage.tut!.Value);
        // The first flare comes four seconds after PLAY, so 4.5 s falls inside the show.
        hub.Run.Run(4.5);
        Assert.Equal(3, Stage.gameState);
        // A press while the sequence is being shown is ignored.
        Press(hub, Stage.stepLevel[0]);
        Assert.Equal(0, Stage.currentStep);

        AwaitTurn(hub, 1);
        // The prompt stays for the whole turn, however long the player thinks.
        hub.Run.Run(5);
        Assert.Equal(MemoryLight.RepeatText, Stage.tut.Value);
        // Copied now because the marker colours are compared with it after the last press, when
        // the stage has moved on.
        var first = Stage.stepLevel.ToArray();
        foreach (var color in first)
        {
            Press(hub, color);
            // The prompt is checked only while lights are left to press; the press that completes
            // the sequence may change it.
            if (Stage.currentStep < first.Length) Assert.Equal(MemoryLight.RepeatText, Stage.tut.Value);
        }
        Assert.Equal("<color=#00ff00ff>1</color>/2", Stage.stageText.Value);
        // Colour 0 is red, 1 yellow and 2 green. The markers keep these colours after the sequence
        // is done, and Take(3) limits the check to the three lights in play.
        Assert.Equal(first.Select(c => c switch { 0 => new Color(1f, 0f, 0f), 1 => new Color(1f, 1f, 0f), _ => new Color(0f, 1f, 0f) }),
            Stage.steps.Take(3).Select(s => s.color!.Color));

        RepeatAll(hub, 2, from: 2);
        // The state is decided with the last press, while the win event follows later, hence the
        // wait of up to 480 steps.
        Assert.Equal(2, Stage.gameState);
        Assert.Equal("<color=#00ff00ff>2</color>/2", Stage.stageText.Value);
        Assert.True(hub.Run.StepUntil(() => hub.StageEvents("win").Count > 0, 60 * 8), "the win never reached the hub");
        Assert.True(Stage.player!.animator!.GetCurrentStateInfo().IsName("Dance1"));
        Assert.True(hub.Played(Stage.winSound));

        // Presses after the end change nothing and hand no second result.
        Press(hub, 0);
        // Gives a second result time to arrive; the event list below would then hold two entries.
        hub.Run.Run(5);
        Assert.Equal(["MemoryLight_level001_win"], hub.StageEvents("win"));
        Assert.Empty(hub.StageEvents("lose"));
        // The pair is wins first, then losses.
        Assert.Equal((1, 0), hub.Counts(stageId));
        Assert.True(hub.UI.gameComplete!.GameObject.ActiveSelf);
        Assert.True(hub.UI.fxFireWork!.ActiveSelf);
        // A win with three lights and two sequences raises only the light count, from 3 to 4.
        Assert.Equal((4, 2), (MemoryLight.LightCount, MemoryLight.StageCount));
    }

    /// <summary>How bright a surface is drawn at full light: its colour with its own glow added, as luminance.</summary>
    [Fact]
    public void The_figure_turns_to_each_light_as_it_flares_reaches_for_each_pressed_ball_and_cheers_a_repeated_sequence()
    {
        using var hub = Launch();
        Start(hub);
        var figure = Stage.player!;
        // DeltaAngle gives a signed turn from straight ahead, so a yaw of 350 degrees reads as -10
        // and the sign tells the side.
        float Yaw() => Mathf.DeltaAngle(0f, figure.Transform.EulerAngles.Y);
        var shown = Stage.stepLevel.ToArray();
        var seen = new List<float>();
        // Watching the show: the yaw a moment after each flare.
        hub.Run.StepUntil(() => Stage.lightBalls.Any(b => b.IsLit), 60 * 8);
        // Each round lasts 0.4 + 0.6 = 1 s, so the samples stay 0.4 s behind flares that come one
        // second apart. A change to that rhythm in the stage must be matched here.
        for (var i = 0; i < shown.Length; i++)
        {
            hub.Run.Run(0.4);
            seen.Add(Yaw());
            if (i < shown.Length - 1) hub.Run.Run(0.6);
        }
        // Colour 1 must find the figure within 3 degrees of straight ahead, colour 0 turned more
        // than 10 degrees to the negative side, and colour 2 as far to the positive side.
        for (var i = 0; i < shown.Length; i++)
            Assert.True(shown[i] == 1 ? MathF.Abs(seen[i]) < 3f : MathF.Sign(seen[i]) == (shown[i] == 0 ? -1 : 1) && MathF.Abs(seen[i]) > 10f,
                $"light {i} ({shown[i]}) flared but the figure faced {seen[i]:F0} degrees");
        AwaitTurn(hub, 1);
        Press(hub, shown[0]);
        // The animator needs a few steps to enter the press state, and the check must come before
        // the next press.
        hub.Run.Step(4);
        Assert.True(figure.animator!.GetCurrentStateInfo().IsName(MLCharacter.PressState), "no reach for the pressed ball");
        foreach (var color in shown.Skip(1)) Press(hub, color);
        hub.Run.Run(0.3);
        Assert.True(figure.animator.GetCurrentStateInfo().IsName(MLCharacter.CheerState), "no cheer for the repeated sequence");
        hub.Run.Run(1.5);
        Assert.True(figure.animator.GetCurrentStateInfo().IsName("Idle"), "the figure did not settle back to idle");
    }

    /// <summary>
    /// Each channel is capped at 1, so glow beyond that adds nothing: red 0.3 with glow 0.9 counts
    /// as 1 and gives 0.2126. The weights add up to 1, which keeps the result between 0 and 1 for
    /// colours that are not negative.
    /// </summary>
    static float Drawn(Material m)
    {
        float Channel(float c, float e) => MathF.Min(1f, c + e);
        return 0.2126f * Channel(m.Color.R, m.EmissionColor.R) + 0.7152f * Channel(m.Color.G, m.EmissionColor.G) + 0.0722f * Channel(m.Color.B, m.EmissionColor.B);
    }

    [Fact]
    public void A_flare_lights_its_ball_and_its_lamp_several_times_brighter_than_the_balls_at_rest()
    {
        using var hub = Launch();
        Start(hub);
        var first = Stage.stepLevel[0];
        var flaring = Stage.lightBalls.Single(b => b.lightColor == first);
        var resting = Stage.lightBalls.Where(b => b.lightColor != first).ToList();
        // Measured before any flare, as the baseline for both the rise and the return to rest.
        var atRest = Drawn(flaring.glass!);
        // The first light of the sequence flares four seconds after PLAY.
        hub.Run.Run(4.05);
        // As Drawn cannot exceed 1, this can hold only if the ball at rest is darker than 0.4.
        // Brightening the resting glass can therefore break the test even if the flare is
        // unchanged.
        Assert.True(Drawn(flaring.glass!) > 2.5f * atRest, $"the flare lit the ball from {atRest:0.00} to only {Drawn(flaring.glass!):0.00}");
        Assert.All(resting, b => Assert.True(Drawn(flaring.glass!) > 2.5f * Drawn(b.glass!), "a ball at rest is nearly as bright as the flare"));
        Assert.True(Drawn(flaring.lamp!) > 2.5f * Drawn(resting[0].lamp!));
        Assert.True(flaring.IsLit);
        Assert.All(resting, b => Assert.False(b.IsLit));
        // It dies down again before the next light.
        hub.Run.Run(0.9);
        // This is 4.05 + 0.9 = 4.95 s after PLAY, just short of the second flare at five seconds.
        Assert.False(flaring.IsLit);
        Assert.Equal(atRest, Drawn(flaring.glass!), 0.02f);
    }

    [Fact]
    public void A_press_while_the_balls_rise_or_flare_does_not_count_but_makes_the_instruction_to_watch_jump()
    {
        using var hub = Launch();
        Start(hub);
        var text = Stage.tut!.Transform;
        // The waits add up: the first tap comes at 0.5 s, before any flare, and the second about
        // 5.3 s after PLAY, in the middle of the show.
        foreach (var wait in new[] { 0.5, 4.2 })
        {
            hub.Run.Run(wait);
            Assert.Equal(3, Stage.gameState);
            // Also proves that the jump from the round before has settled, so the larger scale
            // below belongs to this tap.
            Assert.Equal(Vector3.One, text.LocalScale);
            hub.Run.Input.Tap(new Vector2(Screen.Width / 2f, Screen.Height / 2f));
            hub.Run.Step(6);
            Assert.True(text.LocalScale.X > 1.05f, $"the instruction stood still after a press {wait} s in");
            Assert.Equal(0, Stage.currentStep);
            hub.Run.Run(0.5);
        }
        // A ball pressed while the sequence is shown shakes, without lighting as the sequence's lights do.
        var pressed = Stage.lightBalls.First(b => b.lightColor != Stage.stepLevel[1] && b.lightColor != Stage.stepLevel[2]);
        // The chosen ball has neither the second nor the third light's colour, whose flares fall
        // around this time, so only the press could light it. Two excluded colours out of three
        // leave at least one ball.
        var rest = pressed.button!.LocalPosition;
        hub.Run.Input.Tap(ScreenOf(pressed.button.Position));
        var moved = 0f;
        // Keeps the largest distance over twelve steps, since a shaking ball passes through its
        // rest position and a single sample could miss the movement.
        for (var f = 0; f < 12; f++)
        {
            hub.Run.Step();
            moved = MathF.Max(moved, Vector3.Distance(pressed.button.LocalPosition, rest));
        }
        Assert.True(moved > 0.01f, "the pressed ball did not answer");
        Assert.False(pressed.IsLit);
        hub.Run.Run(0.5);
        Assert.True(Vector3.Distance(pressed.button.LocalPosition, rest) < 1e-3f, "the ball did not come back to rest");
        Assert.Equal(0, Stage.currentStep);
    }

    /// <summary>
    /// Holds only for the camera's present pose, so it must be worked out again after the camera
    /// moves. The depth in Z is dropped.
    /// </summary>
    static Vector2 ScreenOf(Vector3 world)
    {
        var p = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    [Fact]
    public void After_a_wrong_press_the_right_ball_lights_up_again_in_the_lose_view()
    {
        using var hub = Launch();
        Start(hub);
        AwaitTurn(hub, 1);
        var right = Stage.stepLevel[0];
        // The next colour round, so it differs from the right one: 0 gives 1, and 2 gives 0.
        var wrong = (right + 1) % 3;
        Press(hub, wrong);
        Assert.Equal(2, Stage.gameState);
        Assert.NotEqual(MemoryLight.RepeatText, Stage.tut!.Value);
        var ball = Stage.lightBalls.Single(b => b.lightColor == right);
        var lit = 0;
        var wasLit = false;
        // Counts the changes from dark to lit, so a flare lasting many steps counts once. The
        // pressed wrong ball is left out of the dark check; the third ball must stay dark on every
        // step.
        for (var f = 0; f < 60 * 3; f++)
        {
            hub.Run.Step();
            if (ball.IsLit && !wasLit) lit++;
            wasLit = ball.IsLit;
            Assert.All(Stage.lightBalls.Where(b => b != ball && b.lightColor != wrong), b => Assert.False(b.IsLit, "a third ball lit up"));
        }
        Assert.True(lit >= 2, $"the right ball lit {lit} times");
        // The marker of the missed light shows the colour that was right, whatever the camera shows.
        Assert.Equal(right switch { 0 => new Color(1f, 0f, 0f), 1 => new Color(1f, 1f, 0f), _ => new Color(0f, 1f, 0f) }, Stage.steps[0].color!.Color);
        // Viewport X and Y run from 0 to 1 across the view, and a positive Z means in front of the
        // camera.
        var seen = Camera.Main!.WorldToViewportPoint(ball.Transform.Position);
        Assert.True(seen.Z > 0f && seen.X is > 0f and < 1f && seen.Y is > 0f and < 1f, $"the right ball is out of the lose view ({seen})");
    }

    [Fact]
    public void A_wrong_press_on_the_last_light_loses_with_the_sound_at_once_and_one_loss_for_the_hub()
    {
        using var hub = Launch();
        Start(hub);
        RepeatAll(hub, 1);
        AwaitTurn(hub, 2);
        var sequence = Stage.stepLevel.ToArray();
        // Two right presses leave only the last of the three lights, so the loss comes at the
        // latest possible point.
        foreach (var color in sequence.Take(2)) Press(hub, color);
        // Taken before the wrong press, to show that the camera still holds its pose 0.8 s after
        // it and turns only later.
        var camera = Camera.Main!.Transform.EulerAngles;
        Press(hub, (sequence[2] + 1) % 3);

        Assert.Equal(2, Stage.gameState);
        Assert.True(hub.Played(Stage.loseSound), "the loss sound did not play at once");
        hub.Run.Step();
        Assert.False(Stage.retryButton!.GameObject.ActiveInHierarchy);
        hub.Run.Run(0.8);
        Assert.Equal(camera, Camera.Main!.Transform.EulerAngles);
        hub.Run.Run(1.5);
        // DeltaAngle makes a yaw of 270 degrees read as -90; the last argument allows one degree
        // either way.
        Assert.Equal(-90f, Mathf.DeltaAngle(0f, Camera.Main!.Transform.EulerAngles.Y), 1f);

        // The right colour pressed too late must not rescue the play: the events below still hold
        // one loss and no win.
        Press(hub, sequence[2]);
        Assert.True(hub.Run.StepUntil(() => hub.StageEvents("lose").Count > 0, 60 * 8), "the loss never reached the hub");
        Assert.True(Stage.player!.animator!.GetCurrentStateInfo().IsName("Dead"));
        Assert.True(Stage.player.deathFX!.GameObject.ActiveSelf);
        hub.Run.Run(3);
        Assert.Equal(["MemoryLight_level001_lose"], hub.StageEvents("lose"));
        Assert.Empty(hub.StageEvents("win"));
        Assert.Equal((0, 1), hub.Counts(stageId));
        Assert.False(hub.UI.gameLose!.secondChanceButton!.GameObject.ActiveSelf);
        Assert.Equal(3, MemoryLight.LightCount);
    }

    [Theory]
    // lights and sequences before the win, and after it
    [InlineData(5, 2, 6, 2)]
    [InlineData(6, 2, 6, 3)]
    [InlineData(6, 4, 6, 4)]
    public void A_win_adds_a_light_until_six_then_a_sequence_until_four(int lights, int sequences, int lightsAfter, int sequencesAfter)
    {
        using var hub = Launch(lights, sequences);
        Assert.Equal($"<color=#00ff00ff>0</color>/{sequences}", Stage.stageText!.Value);
        Start(hub);
        Assert.Equal(lights, Stage.stepLevel.Length);
        RepeatAll(hub, sequences);
        Assert.True(hub.Run.StepUntil(() => hub.StageEvents("win").Count > 0, 60 * 8), "the win never reached the hub");
        // From 5 and 2 only the lights grow; from 6 and 2 the sequences grow instead; 6 and 4 are
        // both at their top and stay.
        Assert.Equal((lightsAfter, sequencesAfter), (MemoryLight.LightCount, MemoryLight.StageCount));
    }

    [Fact]
    public void Sequences_are_rising_runs_so_a_colour_repeats_only_as_green_after_green()
    {
        using var hub = Launch(lights: 6);
        // Sequences vary, so the rule is tried on 300 of them, generated directly without starting
        // the play.
        for (var n = 0; n < 300; n++)
        {
            Stage.GenStage();
            var s = Stage.stepLevel;
            Assert.Equal(6, s.Length);
            Assert.All(s, c => Assert.InRange(c, 0, 2));
            // After 0 only 1 may follow and after 1 only 2, while after 2 any colour may. So
            // 0,1,2,2,0,1 passes, and 0,2 or 1,1 fails.
            for (var i = 1; i < s.Length; i++)
                Assert.True(s[i] == s[i - 1] + 1 || s[i - 1] == 2, $"{string.Join(",", s)} breaks a run");
        }
        Assert.Equal(6, Stage.steps.Count(m => m.GameObject.ActiveSelf));
    }

    [Fact]
    public void The_stage_retry_after_a_refused_interstitial_starts_clean_and_nothing_of_the_play_runs_on()
    {
        using var hub = Launch(typeGameLose: 1);
        Start(hub);
        AwaitTurn(hub, 1);
        // One counted press gives the retry something to clear; otherwise currentStep would be 0
        // with or without a reset.
        Press(hub, Stage.stepLevel[0]);
        Assert.Equal(1, Stage.currentStep);

        hub.Tap(Stage.retryButton!);
        Assert.Equal(3, Stage.gameState);
        Assert.True(Stage.startButton!.GameObject.ActiveSelf);
        Assert.False(Stage.ingameUI!.ActiveSelf);
        Assert.Equal(0, Stage.currentStep);
        Assert.Equal(1, Stage.currentStage);
        Assert.All(Stage.steps, s => Assert.Equal(0f, s.color!.Color.A));
        // Longer than the lead-in and the three flares together, so a sequence still running from
        // the old play would show itself in the state or the instruction.
        hub.Run.Run(12);
        Assert.Equal(3, Stage.gameState);
        Assert.Equal("", Stage.tut!.Value);
        Assert.Empty(hub.StageEvents("lose"));
    }

    [Fact]
    public void The_stage_retry_with_a_refused_reward_shows_the_notice_and_leaves_the_play_alone()
    {
        using var hub = Launch();
        Start(hub);
        AwaitTurn(hub, 1);
        // A copy, so that the later comparison would notice a change made inside the stage's own
        // array.
        var sequence = Stage.stepLevel.ToArray();
        hub.Tap(Stage.retryButton!);
        // Here the lose preference is unset, and the same button leaves the turn open instead of
        // going back to the start.
        Assert.Equal(1, Stage.gameState);
        Assert.Equal(sequence, Stage.stepLevel);
        Assert.True(hub.Master.noAds!.IsPlaying);
    }
}
