using Engine;
using mygame.plugin.Android;
using mygame.sdk;
using Platform;

namespace Game.Tests.Ads.AdMob;

/// <summary>A headless world with the callback queue and the AdMob bridge, over the device stand-ins or over a plugin class of the test's own.</summary>
sealed class AdMobBridgeRig : IDisposable
{
    public const string FullId = "ca-app-pub-0000000000000000/0000000001";
    public const string GiftId = "ca-app-pub-0000000000000000/0000000002";

    public readonly HeadlessRunner Run = new();
    public PlatformRuntime? Platform;
    public AdsAdmobMyBridge Bridge = null!;

    /// <summary>Every device answer at once; full-screen ads stay up until closed, rewards come at once.</summary>
    public static DeviceSettings Settings(AdUnitRule? rule = null) => Game.Tests.PlatformTests.PlatformTestKit.Instant with
    {
        AdUnits = new()
        {
            [DeviceSettings.DefaultAdUnit] = rule ?? new AdUnitRule { LoadLatencyMs = 0, ShowLatencyMs = 0, DisplayMs = 600_000, RewardCountdownMs = 0 },
        },
    };

    /// <summary>Installs the device stand-ins, then builds the queue and the bridge.</summary>
    public AdMobBridgeRig WithDevice(DeviceSettings? settings = null)
    {
        Platform = PlatformRuntime.Install(Run.World, settings ?? Settings());
        return this;
    }

    /// <summary>Puts a plugin class of the test's own where the AdMob plugin class is looked up.</summary>
    public AdMobBridgeRig WithPluginClass(IJavaClassImpl plugin)
    {
        JavaRuntime.RegisterClass(AdsAdmobMyAndroid.AdsAdmobMyName, plugin);
        return this;
    }

    public AdMobBridgeRig Build(bool withQueue = true, string objectName = "AdmobBridgeHolder")
    {
        if (withQueue) new GameObject("AdsProcessCB").AddComponent<AdsProcessCB>();
        Bridge = new GameObject(objectName).AddComponent<AdsAdmobMyBridge>();
        return this;
    }

    public AdsAdmobMyAndroid Proxy => Assert.IsType<AdsAdmobMyAndroid>(Bridge.adsAdmobIF);

    /// <summary>Waits for the plugin threads, then runs a frame so that queued reports reach their handlers.</summary>
    public void Settle()
    {
        Assert.True(Platform!.WaitForIdle(Game.Tests.PlatformTests.PlatformTestKit.Patience), "the plugin threads did not finish");
        Run.Step();
    }

    public void Dispose() => Run.Dispose();
}
