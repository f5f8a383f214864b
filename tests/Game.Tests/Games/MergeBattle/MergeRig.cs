using Engine;
using Game.Scenes;
using Game.Tests.Ads.Facade;
using mygame.sdk;
using QVT;

namespace Game.Tests.Games.MergeBattle;

/// <summary>
/// The merge-battle game's scene in a headless world, loaded as the splash would hand over to it, with the analytics
/// events it logs. <see cref="Restart"/> opens it again on the same data directory, as after closing the app.
/// </summary>
sealed class MergeRig : IDisposable
{
    public readonly HeadlessRunner Run;
    public readonly List<string> Events = new();
    readonly ServiceStandIn listeners;
    FacadeRig? ads;

    MergeRig(HeadlessRunner run, Action<HeadlessRunner>? before)
    {
        Run = run;
        listeners = new ServiceStandIn { logEvent = Events.Add }.Install();
        before?.Invoke(run);
        GameScenes.RegisterAll();
        run.World.Scenes.LoadNow(GameScenes.MergeBattle);
        run.Step();
    }

    /// <summary>Loads the scene; <paramref name="before"/> sets preferences or the clock first.</summary>
    public static MergeRig Start(Action<HeadlessRunner>? before = null) => new(new HeadlessRunner(), before);

    /// <summary>The scene over the started ad facade with a scripted adapter, so that rewarded ads can be granted or refused.</summary>
    public static MergeRig StartWithAds(Action<HeadlessRunner>? before = null)
    {
        var facade = new FacadeRig().Started(6);
        return new MergeRig(facade.Run, before) { ads = facade };
    }

    /// <summary>
    /// As <see cref="StartWithAds"/>, with an interstitial ready on network 6 to which the policy chains a second one,
    /// a native full-screen ad of AdMob (0), at its start.
    /// </summary>
    public static MergeRig StartWithChainedAds(Action<HeadlessRunner>? before = null)
    {
        var facade = new FacadeRig().Pref("cf_full2TypeShow", 1).Pref("cf_full2LevelStart", 1).Pref("cf_giftDeltatime", 0).Started(0, 6);
        facade[6].full.loaded = true;
        facade[0].ntFull.loaded = true;
        return new MergeRig(facade.Run, before) { ads = facade };
    }

    /// <summary>The adapter behind the facade; only with <see cref="StartWithAds"/>.</summary>
    public ScriptedAdapter Adapter => ads?[6] ?? throw new InvalidOperationException("the rig runs without ads");

    /// <summary>The network that serves the chained second ad; only with <see cref="StartWithChainedAds"/>.</summary>
    public ScriptedAdapter SecondAdapter => ads?[0] ?? throw new InvalidOperationException("the rig runs without ads");

    /// <summary>Moves the wall clock on without running frames.</summary>
    public void Jump(long millis) => ads!.Jump(millis);

    /// <summary>Has a rewarded ad ready, taps <paramref name="control"/> and plays the ad to the given ending.</summary>
    public void WatchRewarded(Component control, bool rewarded)
    {
        Adapter.gift.loaded = true;
        this.TapButton(control);
        Adapter.PlayGift(rewarded ? [AD_State.AD_SHOW, AD_State.AD_REWARD_OK, AD_State.AD_CLOSE] : [AD_State.AD_SHOW, AD_State.AD_CLOSE]);
        Run.Step(3);
    }

    /// <summary>The app closed and opened again on the same data, the wall clock moved on by <paramref name="away"/>.</summary>
    public MergeRig Restart(TimeSpan away, Action<HeadlessRunner>? before = null)
    {
        var wall = Run.Clock.WallMillis;
        PlayerPrefs.Save();
        listeners.Dispose();
        var next = Run.Restart();
        next.Clock.WallMillis = wall + (long)away.TotalMilliseconds;
        return new MergeRig(next, before);
    }

    public GameManager Game => GameManager.Instance ?? throw new InvalidOperationException("no game manager");
    public UIManager Screens => UIManager.Instance ?? throw new InvalidOperationException("no screens");
    public LevelController Levels => LevelController.Instance ?? throw new InvalidOperationException("no level controller");
    public DataManager Data => DataManager.Instance ?? throw new InvalidOperationException("no data manager");
    public CameraController CameraRig => CameraController.Instance ?? throw new InvalidOperationException("no camera rig");
    public MainMenu Menu => Screens.GetScreen<MainMenu>(ScreenName.MENU);
    public OfflineEarning Offline => Menu.offlineEarning!;

    /// <summary>The screen that is showing; null when none is.</summary>
    public ScreenUI? Showing => Screens.screens.SingleOrDefault(s => s.GameObject.ActiveSelf);

    /// <summary>The pieces the level controller laid out, in order, without the permanent ground.</summary>
    public List<GameObject> Pieces => Levels.Transform.Children.Skip(1).Select(c => c.GameObject).Where(g => !g.IsDestroyed).ToList();

    /// <summary>A press and release at the screen point, as a finger would.</summary>
    public void Tap(Vector2 point)
    {
        Run.Input.Press(point);
        Run.Step();
        Run.Input.Release();
        Run.Step();
    }

    public void Dispose()
    {
        listeners.Dispose();
        if (ads != null) ads.Dispose();
        else Run.Dispose();
    }
}
