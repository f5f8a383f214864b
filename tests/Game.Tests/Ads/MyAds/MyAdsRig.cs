using Engine;
using Game.Tests.PlatformTests;
using mygame.sdk;
using Platform;
using Platform.Display;

namespace Game.Tests.Ads.MyAds;

/// <summary>
/// The myTarget and Yandex part of the services scene in a headless world over the device stand-in: the facade (start-up
/// preloads off), both adapters, the callback queue and both bridges. Preferences set before <see cref="Build"/> reach the policy.
/// </summary>
sealed class MyAdsRig : IDisposable
{
    public const string A = "5550001";
    public const string B = "5550002";
    public const string C = "5550003";

    public readonly HeadlessRunner Run = new();
    readonly ServiceStandIn listeners = new ServiceStandIn().Install();
    public PlatformRuntime Platform = null!;
    public AdsHelper Ads = null!;
    public AdsMyTarget MyTarget = null!;
    public AdsMyYandex Yandex = null!;

    /// <summary>Every device answer at once; full-screen ads stay up until closed and rewards come at once.</summary>
    public static AdUnitRule QuickRule => new() { LoadLatencyMs = 0, ShowLatencyMs = 0, DisplayMs = 600_000, RewardCountdownMs = 0 };

    public MyAdsRig Pref(string key, string value)
    {
        PlayerPrefs.SetString(key, value);
        return this;
    }

    public MyAdsRig Build(Dictionary<string, AdUnitRule>? units = null, AdUnitRule? rule = null, bool withQueue = true)
    {
        var rules = new Dictionary<string, AdUnitRule>(units ?? new()) { [DeviceSettings.DefaultAdUnit] = rule ?? QuickRule };
        Platform = PlatformRuntime.Install(Run.World, PlatformTestKit.Instant with { AdUnits = rules });
        new Template("services", () =>
        {
            var root = new GameObject("SDKManager");
            Ads = root.AddComponent<AdsHelper>();
            Ads.isFullLoadStart = false;
            Ads.isGiftLoadStart = false;
            Ads.isFullLoadWhenClose = false;
            Ads.isGiftLoadWhenClose = false;
            MyTarget = root.AddComponent<AdsMyTarget>();
            MyTarget.adsType = 8;
            Yandex = root.AddComponent<AdsMyYandex>();
            Yandex.adsType = 9;
            Ads.adsMyTarget = MyTarget;
            Ads.adsMyYandex = Yandex;
            if (withQueue) Child("AdsProcessCB", root).AddComponent<AdsProcessCB>();
            Child("target bridge", root).AddComponent<AdsMyTargetBridge>();
            Child("yandex bridge", root).AddComponent<AdsMyYandexBridge>();
            return root;
        }).Instantiate();
        Run.Step();
        return this;
    }

    static GameObject Child(string name, GameObject parent)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        return go;
    }

    public SimulatedAdDisplay Display => SimulatedAdDisplay.For(Run.World);

    /// <summary>The commands the network's plugin object received, with the unit ids of those that carry one.</summary>
    public IReadOnlyList<string> Commands(AdsBase adapter) =>
        (adapter is AdsMyTarget ? Platform.MyTarget : Platform.Yandex).Objects.Single().Commands;

    /// <summary>Waits for the plugin threads, then runs frames so that what they reported reaches the callbacks.</summary>
    public void Settle(int frames = 2)
    {
        Assert.True(Platform.WaitForIdle(PlatformTestKit.Patience), "the plugin threads did not finish");
        Run.Step(frames);
    }

    public void Dispose()
    {
        Platform?.WaitForIdle(PlatformTestKit.Patience);
        if (!Run.World.Detached)
        {
            Run.World.Resume();
            Run.Step(2);
        }
        listeners.Dispose();
        Run.Dispose();
    }
}
