using Engine;
using Game.Scenes;
using Game.Tests.Ads;
using Game.Tests.Ads.Facade;
using Game.Tests.PlatformTests;
using Hub;
using mygame.sdk;
using Platform;
using Platform.Cloud;
using Platform.Display;

namespace Game.Tests.Hub;

/// <summary>
/// The hub scene in a headless world over the started ad facade with scripted adapters (network 6 unless told), driven
/// through its real buttons. Preferences given before the build reach the menu, the level mode and the ad policy.
/// Nothing is loaded in the adapter unless a test loads it, so every interstitial and rewarded request is refused;
/// every stage is launched as its labelled stand-in, which hands back a win or a loss from its two buttons.
/// <see cref="OverDevice"/> instead starts the program's own start-up scene over the device stand-in, so that the
/// ads come from the AdMob adapters and the simulated plugin, as in the window.
/// </summary>
sealed class HubRig : IDisposable
{
    readonly FacadeRig? facade;

    /// <summary>The transition's two halves and the wait for the iris to open, in seconds.</summary>
    public const double TransitionSeconds = 1.9;

    HubRig(FacadeRig ads)
    {
        facade = ads;
        Run = ads.Run;
    }

    HubRig(HeadlessRunner run, PlatformRuntime device)
    {
        Run = run;
        Device = device;
    }

    /// <summary>The facade rig with its scripted adapters; not there over the device stand-in.</summary>
    public FacadeRig Ads => facade ?? throw new InvalidOperationException("the rig runs over the device stand-in");

    /// <summary>The device stand-in, when the rig runs over it.</summary>
    public PlatformRuntime? Device { get; }

    /// <summary>
    /// Starts the facade, then loads the hub scene and lets it start. With <paramref name="withDevice"/> the phone's
    /// stand-in and the device service run too, so that what the hub asks of the device can be seen.
    /// </summary>
    public static HubRig Start(Action<FacadeRig>? prefs = null, HeadlessRunner? run = null, bool withDevice = false, int[]? adapters = null)
    {
        var ads = run == null ? new FacadeRig() : new FacadeRig(run);
        ads.Pref("cf_step_banner", "cir:6#re:0");
        prefs?.Invoke(ads);
        ads.Started(adapters ?? [6]);
        ads[6].banner.onLoad = LoadAnswer.Ok;
        if (withDevice)
        {
            PlatformRuntime.Install(ads.Run.World, PlatformTestKit.Instant);
            ads.Ads.GameObject.AddComponent<GameHelper>();
            ads.Run.Step(2);
        }
        var rig = new HubRig(ads);
        GameScenes.RegisterAll();
        ads.Run.World.Scenes.LoadNow(GameScenes.Hub);
        // The stand-ins play every stage the same way, whichever stages have their own templates by now.
        GameMaster.Instance!.stageTemplates = StageTable.Rows.Select(PlaceholderStageTemplate.For).ToArray();
        ads.Run.Step(3);
        return rig;
    }

    /// <summary>
    /// The start-up scene over the device stand-in with these ad-unit rules (the default unit, and single units), run
    /// until the hub is up and, unless told otherwise, the start-up preloads have answered. Preferences given reach the
    /// policy before the start.
    /// </summary>
    public static HubRig OverDevice(AdUnitRule rule, Dictionary<string, AdUnitRule>? units = null, Action<HeadlessRunner>? prefs = null,
        double startSeconds = 8)
    {
        var run = new HeadlessRunner();
        var rules = new Dictionary<string, AdUnitRule>(units ?? new()) { [DeviceSettings.DefaultAdUnit] = rule };
        var device = PlatformRuntime.Install(run.World, PlatformTestKit.Instant with { AdUnits = rules });
        PlayerPrefs.SetInt("time_splash_scr", 1);
        AdMobFirst.Pin();
        prefs?.Invoke(run);
        GameScenes.RegisterAll();
        run.World.Scenes.LoadNow(GameScenes.Services);
        // The hub's instances of an earlier test stay until this world's hub replaces them.
        Assert.True(run.StepUntil(() => SceneManager.ActiveSceneIndex == GameScenes.Hub), "the hub did not come up");
        run.Step(2);
        GameMaster.Instance!.stageTemplates = StageTable.Rows.Select(PlaceholderStageTemplate.For).ToArray();
        // The start-up preloads come a few seconds after the services start.
        run.Run(startSeconds);
        var rig = new HubRig(run, device);
        rig.Settle();
        return rig;
    }

    /// <summary>Waits for the device's threads, then runs frames so that what they reported reaches the game.</summary>
    public void Settle(int frames = 2)
    {
        Assert.True(Device!.WaitForIdle(PlatformTestKit.Patience), "the device threads did not finish");
        Run.Step(frames);
    }

    /// <summary>What the simulated screen shows over the game.</summary>
    public SimulatedAdDisplay Screen => SimulatedAdDisplay.For(Run.World);

    /// <summary>A new world on the same data directory with the hub started again, as after closing and opening the app.</summary>
    public HubRig Restart(Action<FacadeRig>? prefs = null)
    {
        var next = Ads.Run.Restart();
        return Start(prefs, next);
    }

    public HeadlessRunner Run { get; }
    public ScriptedAdapter Adapter => Ads[6];
    /// <summary>The analytics events logged so far, in order; over the device, as its analytics file holds them.</summary>
    public List<string> Events => facade?.Events ?? LoggedEvents();

    List<string> LoggedEvents()
    {
        Assert.True(Device!.WaitForIdle(PlatformTestKit.Patience));
        var file = Run.World.Storage.Resolve(AnalyticsRecorder.FileName);
        if (!File.Exists(file)) return new();
        return File.ReadAllLines(file).Select(l => System.Text.Json.Nodes.JsonNode.Parse(l)?["event"]?.GetValue<string>()).OfType<string>().ToList();
    }
    public GameMaster Master => GameMaster.Instance ?? throw new InvalidOperationException("no hub");
    public MyUI UI => MyUI.Instance ?? throw new InvalidOperationException("no hub interface");
    public MainMenu Menu => UI.mainMenu!;

    public GameSelectButton Tile(int id) => Menu.gameSelectButtons.Single(t => t.game.id == id);

    /// <summary>The running stage's copy under the game holder, or null.</summary>
    public GameObject? RunningStage
    {
        get
        {
            var holder = Master.gameHolder!;
            for (var i = holder.ChildCount - 1; i >= 0; i--)
                if (!holder.GetChild(i).GameObject.IsDestroyed) return holder.GetChild(i).GameObject;
            return null;
        }
    }

    /// <summary>Taps the middle of a control as a finger would, and lets the press and release happen.</summary>
    public void Tap(Component control)
    {
        Assert.True(control.GameObject.ActiveInHierarchy, $"'{control.Name}' is not on screen");
        Canvas.ForceUpdateCanvases();
        Run.Input.Tap(RectTransform.Of(control.GameObject).ScreenRect.Center);
        Run.Step(3);
    }

    /// <summary>Scrolls the menu until the tile stands fully inside the scroll view.</summary>
    public void Reveal(GameSelectButton tile)
    {
        var scroll = Menu.GetComponentInChildren<ScrollRect>()!;
        var view = scroll.Viewport!;
        // The last pass looks at the bottom of the list, where the last row shows.
        for (var i = 0; i <= 41; i++)
        {
            Canvas.ForceUpdateCanvases();
            var tileRect = RectTransform.Of(tile.GameObject).ScreenRect;
            var viewRect = view.ScreenRect;
            if (tileRect.YMin >= viewRect.YMin && tileRect.YMax <= viewRect.YMax) return;
            if (i == 41) break;
            scroll.VerticalNormalizedPosition = 1f - i / 40f;
            scroll.StopMovement();
            Run.Step();
        }
        throw new InvalidOperationException($"tile {tile.game.id} could not be scrolled into view");
    }

    /// <summary>Taps a tile (its own button) after scrolling it into view.</summary>
    public void TapTile(int id)
    {
        var tile = Tile(id);
        Reveal(tile);
        Tap(tile);
    }

    /// <summary>Taps the tile of an unlocked stage and waits until the stage runs and the transition is over.</summary>
    public void Launch(int id)
    {
        TapTile(id);
        Run.Run(TransitionSeconds);
        Assert.NotNull(RunningStage);
    }

    PlaceholderStage Stand => RunningStage?.GetComponent<PlaceholderStage>() ?? throw new InvalidOperationException("no stand-in stage runs");

    /// <summary>Plays the running stand-in to a win and waits for the win panel.</summary>
    public void Win()
    {
        Tap(Stand.winButton!);
        Run.Run(PlaceholderStage.EndingSeconds + 0.1);
    }

    /// <summary>Plays the running stand-in to a loss and waits for the lose panel.</summary>
    public void Lose()
    {
        Tap(Stand.loseButton!);
        Run.Run(PlaceholderStage.EndingSeconds + 0.1);
    }

    /// <summary>Store reviews the device was asked to open (with the device running).</summary>
    public int Reviews
    {
        get
        {
            var platform = PlatformRuntime.Find(Run.World) ?? throw new InvalidOperationException("the rig runs without the device");
            Assert.True(platform.WaitForIdle(PlatformTestKit.Patience));
            return platform.GameUtil.Reviews;
        }
    }

    /// <summary>The saved stage list as stored.</summary>
    public GameLibrary Saved => JsonRecord.FromJson<GameLibrary>(PrefsUtils.GameUnlock) ?? throw new InvalidOperationException("no saved stage list");

    /// <summary>Events of the per-stage kind (play, win or lose), in order.</summary>
    public List<string> StageEvents(string kind) => Events.Where(e => e.EndsWith("_" + kind, StringComparison.Ordinal) && e.Contains("_level")).ToList();

    public void Dispose()
    {
        if (facade != null)
        {
            facade.Dispose();
            return;
        }
        // Reports still on their way are used up here, as the callback queue outlives the world.
        Screen.CloseFullScreen();
        Device!.WaitForIdle(PlatformTestKit.Patience);
        if (!Run.World.Detached) Run.Step(2);
        Run.Dispose();
    }
}
