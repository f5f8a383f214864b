/*
 * Plays the impostor stage on a headless hub and checks biting, the countdown, how results reach
 * the hub, how the crowd grows after a win, and replay. Launch seeds the random generator and
 * brings the stage up at its start prompt; Start taps through it, after which gameState reads 1
 * during play and 2 once the outcome is settled. Tests then either place characters by hand or
 * steer with the pointer as a player would, and advance time through hub.Run, where Step counts
 * frames and Run counts seconds. Stage, Player and Others look up the running stage at the moment
 * they are read, so they work after Launch and see the current state.
 */
using Engine;
using Game.Tests.Hub;
using IG;

namespace Game.Tests.Stages.Impostor;

public class ImpostorTests
{
    const int stageId = ImpostorTemplate.StageId;

    /// <summary>
    /// With others left at 0 no count is stored, and the stage falls back to FirstOtherCount as on
    /// a first play. Any count above 0 is written as a preference before the stage opens, standing
    /// in for earlier wins.
    /// </summary>
    internal static HubRig Launch(int others = 0, int seed = 5, HeadlessRunner? run = null)
    {
        // Seeded before the launch, because the characters are already set up when it returns; a
        // later seed would leave their layout to chance.
        Rng.InitState(seed);
        return StageLaunch.Launch(stageId, ImpostorTemplate.Template, r =>
        {
            if (others > 0) r.Pref(ImposterGame.OtherCountKey, others);
        }, run);
    }

    /// <summary>
    /// Fails with a clear message when no stage is running, for instance when a test reads it
    /// before Launch.
    /// </summary>
    internal static ImposterGame Stage => ImposterGame.Instance ?? throw new InvalidOperationException("no impostor arena");

    internal static IGPlayer Player => Stage.player!;

    /// <summary>
    /// The stage's otherGuys list holds the player too, so the type filter takes him out. The
    /// result is a copy: a character that dies leaves otherGuys but stays in a list taken earlier,
    /// which lets a test kill characters while looping over it and inspect them afterwards.
    /// </summary>
    internal static List<IGOtherRunAround> Others => Stage.otherGuys.OfType<IGOtherRunAround>().ToList();

    static Vector2 Centre => new(Screen.Width / 2f, Screen.Height / 2f);

    /// <summary>The joystick ring's radius on the screen, in pixels: a pull this long is a full pull.</summary>
    static float RingRadius => IGJoystickTemplate.RingSize / 2f * Screen.Width / 1080f;

    /// <summary>
    /// Taps the middle of the screen and allows three frames for the press to take effect. The
    /// closing assert keeps a test from going on at the start prompt, where nobody moves or bites.
    /// </summary>
    internal static void Start(HubRig hub)
    {
        hub.Run.Input.Tap(Centre);
        hub.Run.Step(3);
        Assert.Equal(1f, Stage.gameState);
    }

    /// <summary>
    /// The part after the colon is the tenths digit with a zero in front, not hundredths: 12.3
    /// gives 12:03. Sixty seconds stays 60:00 and does not roll over into a minute.
    /// </summary>
    [Theory]
    [InlineData(12.3f, "12:03")]
    [InlineData(59.7f, "59:07")]
    [InlineData(60f, "60:00")]
    [InlineData(0f, "00:00")]
    public void The_clock_shows_whole_seconds_and_the_tenths_as_two_digits(float seconds, string text) =>
        Assert.Equal(text, ImposterGame.FormatTime(seconds));

    /// <summary>
    /// Sets up one bite with three candidates: one in front, one close behind the player's back and
    /// one off to the side. The first two must fall to the same bite and the third must be spared.
    /// </summary>
    [Fact]
    public void A_landing_bite_kills_the_target_in_the_cone_and_anyone_within_the_splash_and_the_biter_grows()
    {
        using var hub = Launch();
        Start(hub);
        var others = Others;
        // Switches every other character off and parks it in a far corner, so that none of them
        // bites first or strays into reach.
        foreach (var o in others)
        {
            o.SetStatus(false);
            o.Transform.Position = new Vector3(15f, 0f, 15f);
        }
        Player.Transform.Position = Vector3.Zero;
        Player.Transform.WorldRotation = Quaternion.Identity;
        var (ahead, behind, aside) = (others[0], others[1], others[2]);
        // The player stands at the origin facing along +Z. The target is about 5 units in front,
        // the second is about 1.7 units away behind the back, where the cone cannot take it, and
        // the third is 4 units to the side, outside both cone and splash.
        ahead.Transform.Position = new Vector3(0.5f, 0f, 5f);
        behind.Transform.Position = new Vector3(-1.2f, 0f, -1.2f);
        aside.Transform.Position = new Vector3(4f, 0f, 0f);
        // Reach and scale are read before the bite lands, since the bite itself changes both.
        var reach = Player.maxDistance;
        var scale = Player.Transform.LocalScale.X;
        var bar = Player.fillImg!.Parent!;
        Assert.False(bar.GameObject.ActiveInHierarchy, "an empty bite bar shows over the head");
        hub.Run.Step();
        Assert.True(Player.eatingTriggerTimer > 0f, "the bite did not start on the character ahead");
        hub.Run.Step(3);
        // While it runs the bar shows flat to the camera, however the biter is turned.
        Assert.True(bar.GameObject.ActiveInHierarchy);
        Assert.True(MathF.Abs(Quaternion.Dot(bar.WorldRotation, Camera.Main!.Transform.WorldRotation)) > 0.999f, "the bite bar turns with the character");
        // Long enough for the running bite to land; the checks after it look at the result, not at
        // the bite in progress.
        hub.Run.Run(0.6);
        Assert.False(ahead.isActive || ahead.renderObj!.ActiveSelf);
        Assert.False(behind.renderObj!.ActiveSelf);
        Assert.True(aside.renderObj!.ActiveSelf);
        Assert.DoesNotContain(ahead, Stage.otherGuys);
        Assert.DoesNotContain(behind, Stage.otherGuys);
        Assert.Equal(others.Count - 2, Stage.otherCount);
        Assert.Equal((others.Count - 2).ToString(), Stage.countOtherTxt!.Value);
        // Growth is one unit of reach and a tenth of scale for this bite, although two characters
        // fell to it.
        Assert.Equal(reach + 1f, Player.maxDistance, 3);
        Assert.Equal(scale + 0.1f, Player.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void No_bite_bar_shows_on_the_start_screen_or_over_the_winner_after_the_last_bite()
    {
        using var hub = Launch();
        hub.Run.Step(2);
        // This list includes the player, so his bar is checked here along with the others.
        foreach (var c in Stage.otherGuys)
            Assert.False(c.fillImg!.Parent!.GameObject.ActiveInHierarchy, $"{c.GameObject.Name} shows a bite bar before the start");
        Start(hub);
        var others = Others;
        // All but one die at once, so that the next bite is the last and ends the match. The
        // survivor is switched off and set 4 units in front of the player, within reach.
        foreach (var o in others.Skip(1)) o.Die();
        others[0].SetStatus(false);
        Player.Transform.Position = Vector3.Zero;
        Player.Transform.WorldRotation = Quaternion.Identity;
        others[0].Transform.Position = new Vector3(0f, 0f, 4f);
        // The limit is in frames: 60 of them give the bite one second to start and land.
        Assert.True(hub.Run.StepUntil(() => Stage.gameState == 2f, 60), "the last bite never landed");
        hub.Run.Run(1);
        Assert.False(Player.fillImg!.Parent!.GameObject.ActiveInHierarchy, "the full bite bar stays over the winner");
    }

    /// <summary>
    /// Player and computer character keep their red mark in different fields, so both kinds are run
    /// through the same checks. Die is called directly, which leaves biters and their timing out of
    /// the test.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bitten_character_falls_where_it_stood_over_a_red_mark(bool isPlayer)
    {
        using var hub = Launch();
        Start(hub);
        IGCharacter victim = isPlayer ? Player : Others[0];
        var mark = isPlayer ? Player.deadObj! : Others[0].deathObj!;
        victim.Die();
        hub.Run.Run(1.5);
        var body = victim.animatorHandle!;
        Assert.True(body.GameObject.ActiveInHierarchy, "the body was hidden instead of falling");
        Assert.True(body.animator!.GetCurrentStateInfo().IsName("Die"));
        Assert.True(mark.ActiveInHierarchy, "no red mark under the fallen character");
        Assert.False(victim.biteCone!.GameObject.ActiveInHierarchy, "a fallen character still shows its bite cone");
    }

    /// <summary>
    /// The first play has 15 characters, so its win stores 18; 18 becomes 21, and 21 would become
    /// 24 but stops at 22, where a further win leaves it.
    /// </summary>
    [Theory]
    // characters stored before the win, and after it
    [InlineData(0, 18)]
    [InlineData(18, 21)]
    [InlineData(21, 22)]
    [InlineData(22, 22)]
    public void A_win_brings_three_more_characters_to_the_next_play_up_to_22(int before, int after)
    {
        using var hub = Launch(before);
        var expected = before == 0 ? ImposterGame.FirstOtherCount : before;
        Assert.Equal(expected, Others.Count);
        // Five seconds for each character less fifteen: 15 characters give 60 seconds and 22 give
        // 95.
        Assert.Equal(expected * 5f - 15f, Stage.levelTime);
        Start(hub);
        // Characters bitten by one another count towards the player's win.
        foreach (var o in Others) o.Die();
        // The outcome is settled as soon as the last character dies, while the hub hears of the
        // win some time later, hence the wait that follows.
        Assert.Equal(2f, Stage.gameState);
        Assert.True(hub.Run.StepUntil(() => hub.StageEvents("win").Count > 0, 60 * 5), "the win never reached the hub");
        // Five more seconds would bring out a second report of the same win, which the exact list
        // below would catch.
        hub.Run.Run(5);
        Assert.Equal(["ImpostorGame_level001_win"], hub.StageEvents("win"));
        Assert.Equal(after, ImposterGame.otherAmount);
        // The pair is wins first, then losses.
        Assert.Equal((1, 0), hub.Counts(stageId));
    }

    [Fact]
    public void Running_out_of_time_is_a_loss_reported_after_the_lose_clip()
    {
        using var hub = Launch();
        Start(hub);
        // With the others switched off nobody can bite the player, so the clock is the one way
        // left to lose.
        foreach (var o in Others) o.SetStatus(false);
        // Cuts the clock to 0.3 seconds so that the 0.4 seconds run next carry it past zero. At
        // that point the match is over but no loss has been reported yet.
        Stage.levelTime = 0.3f;
        hub.Run.Run(0.4);
        Assert.Equal(2f, Stage.gameState);
        Assert.Empty(hub.StageEvents("lose"));
        Assert.True(hub.Run.StepUntil(() => hub.StageEvents("lose").Count > 0, 60 * 6), "the loss never reached the hub");
        Assert.True(Player.deadObj!.ActiveSelf);
        hub.Run.Run(3);
        Assert.Single(hub.StageEvents("lose"));
        Assert.Equal((0, 1), hub.Counts(stageId));
    }

    [Fact]
    public void An_idle_player_is_bitten_or_runs_out_of_time_and_the_hub_counts_one_loss()
    {
        using var hub = Launch();
        Start(hub);
        // Seventy seconds is longer than the 60 second clock of a first play, so one of the two
        // ways to lose must have come up by then, with time left for the report.
        Assert.True(hub.Run.StepUntil(() => hub.StageEvents("lose").Count > 0, 60 * 70), "the idle player never lost");
        hub.Run.Run(3);
        Assert.Single(hub.StageEvents("lose"));
        Assert.Empty(hub.StageEvents("win"));
        Assert.True(hub.UI.gameLose!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Left_alone_the_computer_characters_thin_each_other_slowly_so_the_hunt_is_the_players(int seed)
    {
        using var hub = Launch(seed: seed);
        Start(hub);
        // Out of their way, so that only their bites on one another count.
        Player.Transform.Position = new Vector3(0f, 0f, -ImpostorTemplate.ArenaHalf - 30f);
        // Of the 15 characters at most three may fall to one another in these 15 seconds, a
        // quarter of the clock.
        hub.Run.Run(15);
        Assert.Equal(1f, Stage.gameState);
        Assert.True(Stage.otherCount >= ImposterGame.FirstOtherCount - 3, $"{Stage.otherCount} of {ImposterGame.FirstOtherCount} left after 15 s");
    }

    /// <summary>
    /// Steers toward the nearest character and lets the stick go while a bite is running. The loop
    /// ends when the match does, or after 3600 frames, the 60 seconds of the clock.
    /// </summary>
    [Fact]
    public void A_careful_player_bites_from_afar_and_clears_the_arena()
    {
        using var hub = Launch();
        Start(hub);
        var held = false;
        for (var f = 0; f < 60 * 60 && Stage.gameState == 1f; f++)
        {
            var at = Player.Transform.Position;
            var target = Stage.otherGuys.Where(g => g != Player).MinBy(g => Vector3.Distance(g.Transform.Position, at));
            var biting = Player.eatingTriggerTimer > 0f;
            // Releases once, when a bite begins or no target is left; held remembers whether the
            // finger is down, so that neither the release nor the press is repeated each frame.
            if (target == null || biting)
            {
                if (held) hub.Run.Input.Release();
                held = false;
            }
            else
            {
                var way = target.Transform.Position - at;
                var dir = Vector3.Normalize(new Vector3(way.X, 0f, way.Z));
                if (!held)
                {
                    // The finger goes down in the middle and a frame passes before it moves, so
                    // that the move after it counts as a pull away from the centre.
                    hub.Run.Input.Press(Centre);
                    hub.Run.Step();
                    held = true;
                }
                // World X and Z become screen x and y directly, so a target farther along +Z means
                // a pull up the screen.
                hub.Run.Input.MoveTo(Centre + new Vector2(dir.X, dir.Z) * 100f);
            }
            hub.Run.Step();
        }
        hub.Run.Input.Release();
        Assert.Equal(0, Stage.otherCount);
        Assert.True(hub.Run.StepUntil(() => hub.StageEvents("win").Count > 0, 60 * 5), "the win never reached the hub");
        Assert.Empty(hub.StageEvents("lose"));
    }

    /// <summary>Whether a character stands where the player sees it: in the picture, below the clock and above the banner.</summary>
    static bool OnScreen(Camera camera, IGCharacter c)
    {
        // Takes a point one unit above the feet. Viewport x and y run from 0 to 1 across the
        // picture and Z is the distance in front of the camera, so a point behind it is turned
        // down.
        var p = camera.WorldToViewportPoint(c.Transform.Position + Vector3.UnitY);
        return p.Z > 0f && p.X > 0.03f && p.X < 0.97f && p.Y > 0.1f && p.Y < 0.82f;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_first_timer_hunting_what_the_camera_shows_at_a_half_pull_clears_the_first_level(int seed)
    {
        using var hub = Launch(seed: seed);
        Start(hub);
        var camera = Stage.cameraHandle!.GetComponent<Camera>()!;
        var held = false;
        IGCharacter? aim = null;
        // The limit of 62 seconds lies just past the 60 second clock, so normally the match ends
        // the loop and not the count.
        for (var f = 0; f < 60 * 62 && Stage.gameState == 1f; f++)
        {
            var at = Player.Transform.Position;
            // Every quarter second the player picks the nearest character in the picture, or walks where the arrow points.
            if (f % 15 == 0 || aim == null || !Stage.otherGuys.Contains(aim))
                aim = Stage.otherGuys.Where(g => g != Player && OnScreen(camera, g)).MinBy(g => Vector3.Distance(g.Transform.Position, at));
            // With nobody in the picture the player follows the arrow over his head. The height
            // difference is then dropped, so that the pull has full length on the ground plane.
            var dir = aim != null ? aim.Transform.Position - at : Player.arrow!.Forward;
            dir = Vector3.Normalize(new Vector3(dir.X, 0f, dir.Z));
            if (!held)
            {
                hub.Run.Input.Press(Centre);
                hub.Run.Step();
                held = true;
            }
            // The finger moves six times a second, not every frame, and holds its last direction
            // in between. Frame 0 passes this test too, so the first pull follows the first press
            // at once.
            if (f % 10 == 0) hub.Run.Input.MoveTo(Centre + new Vector2(dir.X, dir.Z) * 0.5f * RingRadius);
            hub.Run.Step();
        }
        hub.Run.Input.Release();
        Assert.True(Stage.otherCount == 0, $"{Stage.otherCount} left, {(Player.deadObj!.ActiveSelf ? "bitten" : "out of time")}");
        Assert.True(hub.Run.StepUntil(() => hub.StageEvents("win").Count > 0, 60 * 5), "the win never reached the hub");
    }

    [Theory]
    [InlineData(ImposterGame.FirstOtherCount)]
    [InlineData(ImposterGame.MaxOtherCount)]
    public void At_the_start_no_character_stands_under_the_clock_panel(int others)
    {
        using var hub = Launch(others);
        hub.Run.Step(2);
        var camera = Stage.cameraHandle!.GetComponent<Camera>()!;
        // The rectangle is that of the clock's parent, so the whole panel counts and not just the
        // digits.
        var panel = RectTransform.Of(Stage.timeDisplay!.Transform.Parent!.GameObject).ScreenRect;
        foreach (var other in Others)
            foreach (var height in new[] { 0f, 1f, 1.9f })
            {
                // Three heights from the ground up stand for the body. The point goes through
                // viewport space into screen pixels, the unit in which the panel's rectangle is
                // given.
                var v = camera.WorldToViewportPoint(other.Transform.Position + Vector3.UnitY * height);
                var s = camera.ViewportToScreenPoint(v);
                Assert.False(panel.Contains(new Vector2(s.X, s.Y)), $"{other.GameObject.Name} stands under the clock at {other.Transform.Position}");
            }
    }

    [Fact]
    public void A_replay_starts_clean_with_no_character_of_the_earlier_play_left_to_bite()
    {
        using var hub = Launch();
        Start(hub);
        hub.Run.Run(1);
        // Gathered before the replay, because afterwards the holder contains the new characters
        // and the old ones could no longer be reached through it.
        var earlier = Enumerable.Range(0, Stage.otherHolder!.ChildCount).Select(Stage.otherHolder.GetChild).ToList();
        Stage.OnClickReplay();
        hub.Run.Step();
        Assert.Equal(0f, Stage.gameState);
        Assert.True(Stage.startButton!.ActiveSelf);
        Assert.Equal(ImposterGame.FirstOtherCount, Stage.otherHolder.ChildCount);
        Assert.All(earlier, t => Assert.True(t.GameObject.IsDestroyed));
        // One more than the number of computer characters, because the player is in this list as
        // well.
        Assert.Equal(ImposterGame.FirstOtherCount + 1, Stage.otherGuys.Count);
        Assert.All(Others, o => Assert.False(o.isActive));
        Assert.Equal(60f, Stage.levelTime);
        // Waiting at the start prompt nobody moves or bites.
        hub.Run.Run(5);
        Assert.Equal(ImposterGame.FirstOtherCount + 1, Stage.otherGuys.Count);
        Assert.Empty(hub.StageEvents("lose"));
    }
}
