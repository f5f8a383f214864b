using Engine;
using Game.Scenes;
using Game.Tests.Ads.Facade;
using Game.Tests.Hub;
using Hub;

namespace Game.Tests.RandomPlay;

/// <summary>
/// Every stage and stand-alone game played by two seeded random players for a minute of game time each, at a coarse
/// fixed step: nothing throws or logs an error, no play hands the hub more than one result, the managed memory held
/// after the warm-up grows by less than a bound, and the hub's way home still leads back to the menu.
/// </summary>
[Collection(ProcessWideMemory.Name)]
public class RandomPlayTests
{
    const float Step = 1f / 15f;
    const double PlaySeconds = 60;
    const double WarmUpSeconds = 10;
    // A replay may keep one-off caches (some 7 MB for the race's crowd, then no more); a run that kept a few kilobytes
    // of what each frame allocates goes past the bound within the minute.
    const long MemoryGrowthBound = 16 << 20;

    public static TheoryData<int, int> Stages
    {
        get
        {
            var data = new TheoryData<int, int>();
            foreach (var row in StageTable.Rows)
            {
                data.Add(row.Id, 620 + row.Id);
                data.Add(row.Id, 7103 + 31 * row.Id);
            }
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void A_stage_played_at_random_keeps_its_results_its_memory_and_its_way_home(int stage, int seed)
    {
        Rng.InitState(seed);
        using var log = Debug.Capture();
        using var hub = HubRig.Start(run: new HeadlessRunner(frameDelta: Step));
        hub.Master.stageTemplates = StageTable.Templates();
        hub.Menu.OnSelectGame(stage);
        hub.Run.Run(HubRig.TransitionSeconds);
        Assert.NotNull(hub.RunningStage);

        var home = new HashSet<Button?> { hub.UI.ingameUI!.homeButton?.GetComponent<Button>(), hub.UI.gameLose?.backButton, hub.UI.hozGameLose?.backButton };
        PlayWatchingMemory(new RandomPlayer(hub.Run, seed, home.Contains));

        AssertNoFault(log);
        AssertOneResultAPlay(hub.Events);
        GoHome(hub, home);
    }

    public static TheoryData<string, int> Games
    {
        get
        {
            var data = new TheoryData<string, int>();
            foreach (var game in StartGames.Names)
            {
                data.Add(game, 630 + game.Length);
                data.Add(game, 8209 + 17 * game.Length);
            }
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void A_stand_alone_game_played_at_random_runs_without_a_fault_and_keeps_its_memory(string game, int seed)
    {
        Rng.InitState(seed);
        using var log = Debug.Capture();
        using var ads = new FacadeRig(new HeadlessRunner(frameDelta: Step)).Started(6);
        var run = ads.Run;
        try
        {
            StartGames.Start(game);
            GameScenes.RegisterAll();
            run.World.Scenes.LoadNow(GameScenes.AfterSplash);
            run.Step(2);
        }
        finally
        {
            GameScenes.AfterSplash = GameScenes.Hub;
            HubScene.StandAlone = null;
        }

        PlayWatchingMemory(new RandomPlayer(run, seed));

        AssertNoFault(log);
    }

    static void PlayWatchingMemory(RandomPlayer player)
    {
        player.Play(WarmUpSeconds);
        var held = GC.GetTotalMemory(forceFullCollection: true);
        player.Play(PlaySeconds - WarmUpSeconds);
        var grown = GC.GetTotalMemory(forceFullCollection: true) - held;
        Assert.True(grown < MemoryGrowthBound, $"the managed memory held grew by {grown / 1024} KB over the run, from {held / 1024} KB");
    }

    static void AssertNoFault(LogCapture log)
    {
        var faults = log.Lines.Where(l => l.StartsWith("[exception]", StringComparison.Ordinal) || l.StartsWith("[error]", StringComparison.Ordinal)).ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(5)));
    }

    // Every rewarded ad is refused here, so no second chance adds a result of its own.
    static void AssertOneResultAPlay(List<string> events)
    {
        var results = 0;
        foreach (var e in events)
        {
            if (!e.Contains("_level", StringComparison.Ordinal)) continue;
            if (e.EndsWith("_play", StringComparison.Ordinal)) results = 0;
            else if (e.EndsWith("_win", StringComparison.Ordinal) || e.EndsWith("_lose", StringComparison.Ordinal)) results++;
            Assert.True(results <= 1, $"one play handed the hub {results} results: {string.Join(", ", events)}");
        }
    }

    // The in-stage home button, or the lose panel's way back, whichever shows once a transition under way is over;
    // the random player may have found its way home already, to the menu or one of the hub's own screens.
    static void GoHome(HubRig hub, HashSet<Button?> home)
    {
        hub.Run.Input.Release();
        Assert.True(hub.Run.StepUntil(() => !hub.UI.transition!.GameObject.ActiveSelf, 600), "the transition did not end");
        if (hub.RunningStage == null) return;
        var shown = home.FirstOrDefault(b => b is { IsActiveAndEnabled: true } && b.IsInteractable());
        Assert.True(shown != null, $"no way home shows: {string.Join(", ", hub.Events)}");
        hub.Tap(shown);
        hub.Run.Run(HubRig.TransitionSeconds + 0.5);
        Assert.True(hub.Menu.GameObject.ActiveSelf && hub.RunningStage == null, $"the way home did not lead to the menu: {string.Join(", ", hub.Events)}");
    }
}
