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
        if (counter > 0) r.Pref(BowlsController.CounterKey, counter);
        if (typeGameLose != 0) r.Pref("cf_type_game_lose", typeGameLose);
    }, savedWins: savedWins);

    static BowlsController Stage => BowlsController.Instance ?? throw new InvalidOperationException("no swap bowls");
    static UIBowlsController Screens => Stage.uiBowlsController!;

    static Bowls WithMarbles => Stage.listBowls.Single(b => Stage.listMarbles[0].Parent == b.Transform);

    static void Press(HubRig hub, Bowls bowl) => hub.TapWorld(bowl.Transform.Position + new Vector3(0f, 0.12f, 0f));

    static void AssertNear(IEnumerable<Vector3> expected, IEnumerable<Vector3> actual) =>
        Assert.All(expected.Zip(actual), p => Assert.True(Vector3.Distance(p.First, p.Second) < 1e-3f, $"{p.Second} is not at {p.First}"));

    static void Start(HubRig hub) => hub.Tap(Screens.m_ButtonShowIngame!);

    /// <summary>Waits from the start press until the bowls take presses; false when they never did.</summary>
    static bool AwaitChoice(HubRig hub)
    {
        var open = hub.Run.StepUntil(() => Stage.listBowls[0].press!.Enabled, 60 * 12);
        hub.Run.Step(2);
        return open;
    }

    [Fact]
    public void A_fresh_install_plays_three_bowls_and_a_player_who_follows_the_marbles_wins_once()
    {
        using var hub = Launch();
        Assert.Equal(3, Stage.amountBowls);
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
        Assert.All(Stage.listMarbles, m => Assert.True(Flat(m.Position - WithMarbles.Transform.Position) < 1e-3f, "a marble is not under its bowl"));

        var chosen = WithMarbles;
        Press(hub, chosen);
        Assert.True(chosen.IsCheckBowls);
        Assert.All(Stage.listMarbles, m => Assert.Same(Stage.StageRoot, m.Parent));
        Assert.All(Stage.listBowls, b => Assert.False(b.press!.Enabled));
        Assert.Equal(1, BowlsController.countDifficutBowls);
        Assert.True(hub.Played(AudioLibrary.Get("Victory")));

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
        Press(hub, WithMarbles);
        Assert.False(WithMarbles.IsCheckBowls);

        Assert.True(hub.Run.StepUntil(() => hub.StageEvents("lose").Count > 0, 60 * 6), "the loss never reached the hub");
        Assert.True(Stage.animatorPlayer!.GetCurrentStateInfo().IsName("Falling 2"));
        Assert.StartsWith("Dance", Stage.animatorBot!.GetCurrentStateInfo().Name);
        hub.Run.Run(5);
        Assert.Equal(["SwapBowl_level001_lose"], hub.StageEvents("lose"));
        Assert.Equal((0, 1), hub.Counts(stageId));
        Assert.Equal(1, BowlsController.countDifficutBowls);
    }

    [Fact]
    public void A_stored_counter_of_three_on_a_fresh_run_plays_the_top_level()
    {
        using var hub = Launch(counter: 3, savedWins: 3);
        Assert.Equal((int)BowlsController.LevelOfDifficultBowls.Hacker, BowlsController.levelOfDifficult);
        Assert.Equal((4, 30, 0.15f), (Stage.amountBowls, Stage.countSwap, Stage.duration));
    }

    [Fact]
    public void Every_bowl_looks_the_same_and_the_chosen_one_lifts_in_sight_while_the_marbles_roll_under_it()
    {
        using var hub = Launch();
        var looks = Stage.listBowls.Select(b => b.GetComponentsInChildren<MeshRenderer>(true).Select(r => r.SharedMaterial!.Color).ToList()).ToList();
        Assert.All(looks, l => Assert.Equal(looks[0], l));

        Start(hub);
        hub.Run.Run(2.2);
        var bowl = WithMarbles;
        var table = bowl.Transform.Position.Y;
        Assert.True(bowl.body!.Position.Y > table + 0.15f, "the bowl did not lift for the marbles");
        Assert.All(Stage.listMarbles, m => Assert.True(m.Position.Y > table, "a marble sank into the table"));
        hub.Run.Run(1.6);
        Assert.True(MathF.Abs(bowl.body.Position.Y - table) < 1e-3f, "the bowl did not come down over the marbles");
        Assert.All(Stage.listMarbles, m => Assert.True(Flat(m.Position - bowl.Transform.Position) < 1e-3f, "a marble is not under its bowl"));
    }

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
            pairs.Add((Math.Min(a, b), Math.Max(a, b)));
        }
        Assert.Equal(6, pairs.Count);
    }

    [Fact]
    public void A_retry_during_the_shuffle_puts_marbles_and_bowls_back_and_nothing_of_the_play_runs_on()
    {
        using var hub = Launch(typeGameLose: 1);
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
        hub.Run.Run(10);
        AssertNear(row, Stage.listBowls.Take(3).Select(b => b.Transform.Position));
        Assert.All(Stage.listBowls.Take(3), b => Assert.Equal(180f, MathF.Abs(Mathf.DeltaAngle(0f, b.Transform.EulerAngles.X) + Mathf.DeltaAngle(0f, b.Transform.EulerAngles.Z)), 0.5f));
        Assert.All(Stage.listBowls, b => Assert.False(b.press!.Enabled));
        AssertNear(marbles, Stage.listMarbles.Select(m => m.Position));
        Assert.Empty(hub.StageEvents("lose"));

        Start(hub);
        Assert.True(AwaitChoice(hub), "the choice never opened");
        Press(hub, WithMarbles);
        Assert.False(Screens.retryButton!.GameObject.ActiveInHierarchy);
        Assert.True(hub.Run.StepUntil(() => hub.StageEvents("win").Count > 0, 60 * 6));
    }

    [Fact]
    public void Going_home_during_the_shuffle_takes_the_stage_music_with_it()
    {
        using var hub = Launch();
        var music = global::Hub.AudioManager.Instance!.musicSource!;
        Assert.Equal(BowlsController.Music, music.Clip!.Name);
        Assert.True(music.IsPlaying);
        Start(hub);
        hub.Run.Run(3);
        hub.Tap(hub.UI.homeBtn!);
        hub.Run.Run(HubRig.TransitionSeconds);
        Assert.Null(hub.RunningStage);
        Assert.False(music.IsPlaying);
        Assert.Empty(hub.StageEvents("win").Concat(hub.StageEvents("lose")));
    }
}
