/*
 * Plays the bowl stage inside the hub, from the start press through the shuffle to the choice, and
 * checks the swaps, sounds, camera shots, difficulty and what the hub records. The usual order is
 * Launch, Start, AwaitChoice, Press, since bowls ignore presses until the shuffle is over. Helpers
 * reach the stage through its static instance, so they follow a reload to the new stage. The
 * winning bowl is recognised as the parent of the first marble, which holds from the marbles
 * rolling under it until it opens. Tests that need that bowl later keep it in a variable before
 * pressing.
 */
using Engine;
using Game.Tests.Hub;
using SwapBowl;

namespace Game.Tests.Stages.SwapBowls;

public class SwapBowlTests
{
    const int stageId = SwapBowlTemplate.StageId;

    /// <summary>The hub with the stage's tile unlocked, its win counter and its saved wins as given, and the stage launched.</summary>
    static HubRig Launch(int counter = 0, int savedWins = 0, int typeGameLose = 0) => StageLaunch.Launch(stageId, SwapBowlTemplate.Template, r =>
    {
        // Zero writes no key at all, so the default arguments stand for an install with nothing
        // stored.
        if (counter > 0) r.Pref(BowlsController.CounterKey, counter);
        if (typeGameLose != 0) r.Pref("cf_type_game_lose", typeGameLose);
    }, savedWins: savedWins);

    static BowlsController Stage => BowlsController.Instance ?? throw new InvalidOperationException("no swap bowls");
    static UIBowlsController Screens => Stage.uiBowlsController!;

    /// <summary>
    /// Throws before the marbles have rolled under a bowl and after that bowl has opened, because
    /// they then hang on another parent.
    /// </summary>
    static Bowls WithMarbles => Stage.listBowls.Single(b => Stage.listMarbles[0].Parent == b.Transform);

    /// <summary>
    /// Aims 0.12 above the bowl's origin, so the tap goes to the bowl and not to the table at its
    /// foot.
    /// </summary>
    static void Press(HubRig hub, Bowls bowl) => hub.TapWorld(bowl.Transform.Position + new Vector3(0f, 0.12f, 0f));

    /// <summary>
    /// Pairs the points by index and allows a thousandth of a unit. Zip stops at the shorter
    /// sequence, so callers pass both in the same order and length.
    /// </summary>
    static void AssertNear(IEnumerable<Vector3> expected, IEnumerable<Vector3> actual) =>
        Assert.All(expected.Zip(actual), p => Assert.True(Vector3.Distance(p.First, p.Second) < 1e-3f, $"{p.Second} is not at {p.First}"));

    static void Start(HubRig hub) => hub.Tap(Screens.m_ButtonShowIngame!);

    /// <summary>Waits from the start press until the bowls take presses; false when they never did.</summary>
    static bool AwaitChoice(HubRig hub)
    {
        // Allows 12 seconds for the rolling and the swaps. The first bowl stands for the whole
        // row, and two more frames pass before the caller presses anything.
        var open = hub.Run.StepUntil(() => Stage.listBowls[0].press!.Enabled, 60 * 12);
        hub.Run.Step(2);
        return open;
    }

    [Fact]
    public void A_fresh_install_plays_three_bowls_and_a_player_who_follows_the_marbles_wins_once()
    {
        using var hub = Launch();
        Assert.Equal(3, Stage.amountBowls);
        // Five swaps of 0.4 s each is the easiest setting; a higher counter brings more and faster
        // swaps.
        Assert.Equal((5, 0.4f), (Stage.countSwap, Stage.duration));
        Assert.Equal(new[] { -0.45f, 0f, 0.45f }, Stage.listBowls.Take(3).Select(b => MathF.Round(b.Transform.Position.X, 3)));
        Assert.False(Stage.listBowls[3].GameObject.ActiveSelf);

        Start(hub);
        Assert.Equal(UIBowlsController.NoticeText, Screens.TextInstruction!.Value);
        hub.Run.Run(2.5);
        var bowl = WithMarbles;
        // A press during the shuffle does nothing.
        Press(hub, bowl);
        Assert.False(bowl.IsCheckBowls);
        Assert.True(AwaitChoice(hub), "the choice never opened");
        Assert.Equal(UIBowlsController.ChooseText, Screens.TextInstruction.Value);
        Assert.All(Stage.listMarbles, m => Assert.True(Flat(m.Position - WithMarbles.Transform.Position) < underCup, "a marble is not under its bowl"));

        // Kept before the press, because opening the bowl hands the marbles to the stage root and
        // WithMarbles would then find nothing.
        var chosen = WithMarbles;
        Press(hub, chosen);
        Assert.True(chosen.IsCheckBowls);
        Assert.All(Stage.listMarbles, m => Assert.Same(Stage.StageRoot, m.Parent));
        Assert.All(Stage.listBowls, b => Assert.False(b.press!.Enabled));
        // The counter rises at the choice itself, before the hub has heard of the win.
        Assert.Equal(1, BowlsController.countDifficutBowls);
        Assert.True(hub.Played(AudioLibrary.Get("Victory")));

        // A press on another bowl after the choice must change nothing. The five seconds run after
        // the win would expose a second report or a second count.
        Press(hub, Stage.listBowls.First(b => b != chosen && b.GameObject.ActiveSelf));
        Assert.True(hub.Run.StepUntil(() => hub.StageEvents("win").Count > 0, 60 * 6), "the win never reached the hub");
        Assert.True(Stage.animatorBot!.GetCurrentStateInfo().IsName("Falling 2"));
        Assert.StartsWith("Dance", Stage.animatorPlayer!.GetCurrentStateInfo().Name);
        hub.Run.Run(5);
        Assert.Equal(["SwapBowl_level001_win"], hub.StageEvents("win"));
        Assert.Empty(hub.StageEvents("lose"));
        Assert.Equal((1, 0), hub.Counts(stageId));
        Assert.True(hub.UI.gameComplete!.GameObject.ActiveSelf);
        Assert.Equal(1, BowlsController.countDifficutBowls);
    }

    [Fact]
    public void An_empty_bowl_loses_with_the_error_sound_the_player_falls_and_the_dealer_dances()
    {
        using var hub = Launch(counter: 1);
        Assert.Equal((4, 10, 0.25f), (Stage.amountBowls, Stage.countSwap, Stage.duration));
        Start(hub);
        Assert.True(AwaitChoice(hub), "the choice never opened");
        var empty = Stage.listBowls.First(b => b != WithMarbles);
        Press(hub, empty);
        Assert.True(hub.Played(AudioLibrary.Get("AppError")));
        // The choice has been spent, so the right bowl does not answer this press. The marbles are
        // still its children here, which is why WithMarbles works.
        Press(hub, WithMarbles);
        Assert.False(WithMarbles.IsCheckBowls);

        Assert.True(hub.Run.StepUntil(() => hub.StageEvents("lose").Count > 0, 60 * 6), "the loss never reached the hub");
        Assert.True(Stage.animatorPlayer!.GetCurrentStateInfo().IsName("Falling 2"));
        Assert.StartsWith("Dance", Stage.animatorBot!.GetCurrentStateInfo().Name);
        hub.Run.Run(5);
        Assert.Equal(["SwapBowl_level001_lose"], hub.StageEvents("lose"));
        Assert.Equal((0, 1), hub.Counts(stageId));
        // A loss leaves the stored counter at 1, so the next play has the same difficulty.
        Assert.Equal(1, BowlsController.countDifficutBowls);
    }

    [Fact]
    public void A_stored_counter_of_three_on_a_fresh_run_plays_the_top_level()
    {
        // Three saved wins and a counter of 3 with no earlier play in this run give the top level:
        // 30 swaps of 0.15 s. The test that starts at counter 4 shows the other outcome for the
        // same counter.
        using var hub = Launch(counter: 3, savedWins: 3);
        Assert.Equal((int)BowlsController.LevelOfDifficultBowls.Hacker, BowlsController.levelOfDifficult);
        Assert.Equal((4, 30, 0.15f), (Stage.amountBowls, Stage.countSwap, Stage.duration));
    }

    [Fact]
    public void Every_bowl_looks_the_same_and_the_chosen_one_lifts_in_sight_while_the_marbles_roll_under_it()
    {
        using var hub = Launch();
        // The true argument takes in inactive objects, so the hidden fourth bowl is compared as
        // well.
        var looks = Stage.listBowls.Select(b => b.GetComponentsInChildren<MeshRenderer>(true).Select(r => r.SharedMaterial!.Color).ToList()).ToList();
        Assert.All(looks, l => Assert.Equal(looks[0], l));

        Start(hub);
        hub.Run.Run(2.2);
        var bowl = WithMarbles;
        // The root stays at table height while the body lifts, so the root's y serves as the level
        // to compare with.
        var table = bowl.Transform.Position.Y;
        Assert.True(bowl.body!.Position.Y > table + 0.15f, "the bowl did not lift for the marbles");
        Assert.All(Stage.listMarbles, m => Assert.True(m.Position.Y > table, "a marble sank into the table"));
        // Now 3.8 s after the start press: the body is back down and the marbles lie beneath it.
        hub.Run.Run(1.6);
        Assert.True(MathF.Abs(bowl.body.Position.Y - table) < 1e-3f, "the bowl did not come down over the marbles");
        Assert.All(Stage.listMarbles, m => Assert.True(Flat(m.Position - bowl.Transform.Position) < underCup, "a marble is not under its bowl"));
        Assert.True(Vector3.Distance(Stage.listMarbles[0].Position, Stage.listMarbles[1].Position) > 0.1f, "the two marbles lie in one place and look like one");
    }

    /// <summary>How far from a bowl's middle a marble may lie and still be under it (m).</summary>
    const float underCup = 0.1f;

    /// <summary>
    /// Leaves height out, so a marble counts as under a bowl by its place on the table alone.
    /// </summary>
    static float Flat(Vector3 d) => MathF.Sqrt(d.X * d.X + d.Z * d.Z);

    [Fact]
    public void Within_one_run_a_counter_of_three_keeps_the_level_of_the_play_before()
    {
        // The saved wins say 3, but this run's play before the counter came back to 3 was at level 3.
        using var hub = Launch(counter: 4, savedWins: 3);
        Assert.Equal(3, BowlsController.levelOfDifficult);
        Start(hub);
        Assert.True(AwaitChoice(hub), "the choice never opened");
        Press(hub, WithMarbles);
        Assert.Equal(3, BowlsController.countDifficutBowls);
        Assert.True(hub.Run.StepUntil(() => hub.StageEvents("win").Count > 0, 60 * 6));

        // Loads the stage again within the same run, so the static difficulty of the play before
        // is still there. The counter is 3 now, but the level stays 3 with 20 swaps instead of
        // rising to the top level's 30.
        hub.Master.LoadGame(stageId, false, null);
        hub.Run.Run(HubRig.TransitionSeconds);
        Assert.Equal(3, BowlsController.levelOfDifficult);
        Assert.Equal(20, Stage.countSwap);
    }

    [Fact]
    public void Every_swap_takes_two_different_bowls_and_with_four_every_pair_comes()
    {
        using var hub = Launch(counter: 1);
        var pairs = new HashSet<(int, int)>();
        for (var i = 0; i < 600; i++)
        {
            var (a, b) = Stage.RandListBowls();
            Assert.NotEqual(a, b);
            Assert.InRange(a, 0, 3);
            Assert.InRange(b, 0, 3);
            // The smaller index goes first, so (2, 0) and (0, 2) are one pair. Four bowls make 4 *
            // 3 / 2 = 6 pairs, and 600 draws leave practically no chance of missing one.
            pairs.Add((Math.Min(a, b), Math.Max(a, b)));
        }
        Assert.Equal(6, pairs.Count);
    }

    [Fact]
    public void A_retry_during_the_shuffle_puts_marbles_and_bowls_back_and_nothing_of_the_play_runs_on()
    {
        using var hub = Launch(typeGameLose: 1);
        // Both layouts are recorded before the start press, as the places to which the retry must
        // return things.
        var marbles = Stage.listMarbles.Select(m => m.Position).ToList();
        var row = Stage.listBowls.Take(3).Select(b => b.Transform.Position).ToList();
        Start(hub);
        hub.Run.Run(4.5);
        Assert.All(Stage.listMarbles, m => Assert.Same(WithMarbles.Transform, m.Parent));

        hub.Tap(Screens.retryButton!);
        Assert.True(Screens.m_PanelMenuGame!.ActiveSelf);
        Assert.False(Screens.m_PanelInGame!.ActiveSelf);
        AssertNear(marbles, Stage.listMarbles.Select(m => m.Position));
        Assert.All(Stage.listMarbles, m => Assert.Same(Stage.ingameTransform, m.Parent));
        // Long enough for the whole shuffle to have played out, so a swap left running would move
        // a bowl or open the presses.
        hub.Run.Run(10);
        AssertNear(row, Stage.listBowls.Take(3).Select(b => b.Transform.Position));
        // A bowl standing upside down may be reported as half a turn about x or about z.
        // DeltaAngle brings both angles into -180 to 180, so (180, 0) and (0, 180) each sum to
        // 180, and the absolute value covers -180.
        Assert.All(Stage.listBowls.Take(3), b => Assert.Equal(180f, MathF.Abs(Mathf.DeltaAngle(0f, b.Transform.EulerAngles.X) + Mathf.DeltaAngle(0f, b.Transform.EulerAngles.Z)), 0.5f));
        Assert.All(Stage.listBowls, b => Assert.False(b.press!.Enabled));
        AssertNear(marbles, Stage.listMarbles.Select(m => m.Position));
        Assert.Empty(hub.StageEvents("lose"));

        Start(hub);
        Assert.True(AwaitChoice(hub), "the choice never opened");
        Press(hub, WithMarbles);
        // Once a bowl is chosen the retry button goes, so the result cannot be escaped.
        Assert.False(Screens.retryButton!.GameObject.ActiveInHierarchy);
        Assert.True(hub.Run.StepUntil(() => hub.StageEvents("win").Count > 0, 60 * 6));
    }

    [Fact]
    public void Going_home_during_the_shuffle_takes_the_stage_music_with_it()
    {
        using var hub = Launch();
        // The global prefix is needed because Hub alone would mean the Game.Tests.Hub namespace
        // here.
        var music = global::Hub.AudioManager.Instance!.musicSource!;
        Assert.Equal(BowlsController.Music, music.Clip!.Name);
        Assert.True(music.IsPlaying);
        Start(hub);
        hub.Run.Run(3);
        hub.Tap(hub.UI.homeBtn!);
        hub.Run.Run(HubRig.TransitionSeconds);
        Assert.Null(hub.RunningStage);
        Assert.False(music.IsPlaying);
        // Leaving in the middle of a play counts as neither a win nor a loss.
        Assert.Empty(hub.StageEvents("win").Concat(hub.StageEvents("lose")));
    }

    /// <summary>Where the stage camera shows a point, as fractions of the screen (0..1 across and up).</summary>
    static Vector3 Seen(Vector3 world) => Camera.Main!.WorldToViewportPoint(world);

    static bool InFrame(Vector3 world)
    {
        var v = Seen(world);
        // A point behind the camera can still project inside the frame, so the depth must be
        // positive. The 2 percent margin refuses points that touch the edge.
        return v.Z > 0f && v.X is > 0.02f and < 0.98f && v.Y is > 0.02f and < 0.98f;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_end_shot_shows_the_player_the_dealer_and_the_opened_bowls(bool win)
    {
        using var hub = Launch();
        Start(hub);
        Assert.True(AwaitChoice(hub), "the choice never opened");
        // Kept before the press, since the opened bowl no longer holds the marbles and is still
        // needed for the checks below.
        var right = WithMarbles;
        Press(hub, win ? right : Stage.listBowls.First(b => b != right && b.GameObject.ActiveSelf));
        // The end shot once the camera has come to rest, before the hub's panel comes.
        hub.Run.Run(3.4);
        Assert.Empty(hub.StageEvents(win ? "win" : "lose"));
        foreach (var figure in new[] { Stage.animatorPlayer!, Stage.animatorBot! })
        {
            var feet = figure.Transform.Position;
            // Checks half a unit above the feet, so the body has to be in the shot and not just
            // the ground it stands on.
            Assert.True(InFrame(feet + new Vector3(0f, 0.5f, 0f)), $"{figure.Transform.Parent!.Name} is out of the end shot ({Seen(feet)})");
        }
        Assert.All(Stage.listMarbles, m => Assert.True(InFrame(m.Position), "a marble is out of the end shot"));
        Assert.True(InFrame(right.Transform.Position), "the bowl that held the marbles is out of the end shot");
        Assert.True(hub.Run.StepUntil(() => hub.StageEvents(win ? "win" : "lose").Count > 0, 60 * 4));
    }

    [Fact]
    public void A_wrong_bowl_lifts_and_then_the_bowl_with_the_marbles_lifts_too_leaving_them_in_sight()
    {
        using var hub = Launch(counter: 1);
        Start(hub);
        Assert.True(AwaitChoice(hub), "the choice never opened");
        var right = WithMarbles;
        // The place is saved before the choice, because the bowl's own position changes when it
        // lifts.
        var place = right.Transform.Position;
        var wrong = Stage.listBowls.First(b => b != right);
        Press(hub, wrong);
        Assert.False(right.IsCheckBowls);
        // The right bowl is still shut just after the wrong press and opens by itself within this
        // time, letting its marbles go to the stage root.
        hub.Run.Run(1.5);
        Assert.True(right.IsCheckBowls, "the bowl with the marbles stayed shut");
        Assert.All(Stage.listMarbles, m => Assert.Same(Stage.StageRoot, m.Parent));
        Assert.All(Stage.listMarbles, m => Assert.True(Flat(m.Position - place) < underCup, "a marble left the place of its bowl"));
        // It rises from where the shuffle left it, not from its first place in the row.
        Assert.True(right.Transform.Position.Y > place.Y + 0.2f, "the bowl did not lift");
        Assert.True(MathF.Abs(right.Transform.Position.X - place.X) < 0.05f, "the bowl slid along the row instead of lifting");
        Assert.True(hub.Run.StepUntil(() => hub.StageEvents("lose").Count > 0, 60 * 6));
        Assert.Equal(["SwapBowl_level001_lose"], hub.StageEvents("lose"));
    }

    [Fact]
    public void On_the_start_screen_the_marbles_show_above_the_title_and_in_play_the_instruction_stays_off_the_dealer_and_the_bowls()
    {
        using var hub = Launch();
        hub.Run.Run(1.5);
        var title = RectTransform.Of(Screens.m_PanelMenuGame!.Transform.Find("Title")!.GameObject).ScreenRect;
        foreach (var m in Stage.listMarbles)
        {
            var p = Camera.Main!.WorldToScreenPoint(m.Position);
            // Screen y grows upwards, so being above the title means a y greater than its top
            // edge.
            Assert.True(p.Y > title.YMax, $"a marble at {p} is under the title {title}");
        }
        Start(hub);
        hub.Run.Run(1);
        var instruction = RectTransform.Of(Screens.TextInstruction!.GameObject).ScreenRect;
        // 1.6 units above the dealer's feet is taken as the height of the face.
        var face = Camera.Main!.WorldToScreenPoint(Stage.animatorBot!.Transform.Position + new Vector3(0f, 1.6f, 0f));
        Assert.False(instruction.Contains(new Vector2(face.X, face.Y)), "the instruction covers the dealer's face");
        foreach (var bowl in Stage.listBowls.Where(b => b.GameObject.ActiveSelf))
        {
            var p = Camera.Main.WorldToScreenPoint(bowl.Transform.Position);
            // Each bowl in play must stand above the instruction's top edge, which keeps the text
            // below the row.
            Assert.True(p.Y > instruction.YMax, "the instruction covers a bowl");
        }
    }
}
