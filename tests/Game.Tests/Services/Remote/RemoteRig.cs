using Engine;
using Game.Tests.Ads.AdMob;
using Game.Tests.Ads.Facade;
using mygame.plugin.Android;
using Game.Tests.PlatformTests;
using mygame.sdk;
using Platform;

namespace Game.Tests.Services.Remote;

/// <summary>
/// The start-up objects the remote configuration reaches, in start-up order on one object: the start-up manager, the ad
/// facade, the device identity and the analytics front, with the callback queue and scripted adapters under the facade's
/// fields. Preferences set before <see cref="Build"/> are what those components read at creation. Without
/// <see cref="WithPlatform"/> no service answers, so the analytics front never becomes ready.
/// </summary>
sealed class RemoteRig : IDisposable
{
    public readonly HeadlessRunner Run;
    public PlatformRuntime? Platform;
    public readonly Dictionary<int, AdsBase> Adapters = new();
    public SDKManager Manager = null!;
    public AdsHelper Ads = null!;
    public GameHelper Device = null!;
    public FIRhelper Fir = null!;

    public RemoteRig() : this(new HeadlessRunner())
    {
    }

    public RemoteRig(HeadlessRunner run)
    {
        Run = run;
        FIRhelper.perPostAdVa = 100;
        FIRhelper.AdmobRevenewDivide = 1000000000;
        FIRhelper.isLogAdmobRevenueAppsFlyer = 1;
        FIRhelper.isLogAdmobRevenueAppsFlyerinMe = 1;
    }

    /// <summary>The stand-ins answer at once (or as the settings say); the attribution service accepts revenue.</summary>
    public RemoteRig WithPlatform(DeviceSettings? settings = null)
    {
        Platform = PlatformRuntime.Install(Run.World, settings ?? PlatformTestKit.Instant);
        Platform.Attribution.StartAdRevenue();
        return this;
    }

    /// <summary>Network 0 becomes the real AdMob adapter with its bridge, over a plugin class that records every call.</summary>
    public RemoteRig WithAdMobPlugin()
    {
        AdMobPlugin = new RecordingPluginClass();
        JavaRuntime.RegisterClass(AdsAdmobMyAndroid.AdsAdmobMyName, AdMobPlugin);
        return this;
    }

    public RecordingPluginClass? AdMobPlugin;

    public RemoteRig Pref(string key, int value)
    {
        PlayerPrefs.SetInt(key, value);
        return this;
    }

    public RemoteRig Pref(string key, string value)
    {
        PlayerPrefs.SetString(key, value);
        return this;
    }

    /// <summary>Creates the objects with the stored country and runs their start steps.</summary>
    public RemoteRig Build(string country = "us", params int[] adapterIds)
    {
        PlayerPrefs.SetString("mem_countryCode", country);
        new Template("services", () =>
        {
            var root = new GameObject("SDKManager");
            Manager = root.AddComponent<SDKManager>();
            Manager.flagShowSplashLoading = 0;
            Ads = root.AddComponent<AdsHelper>();
            Ads.isFullLoadStart = false;
            Ads.isGiftLoadStart = false;
            var queue = new GameObject("AdsProcessCB");
            queue.Transform.SetParent(root.Transform, false);
            queue.AddComponent<AdsProcessCB>();
            foreach (var id in adapterIds)
            {
                var go = new GameObject("adapter" + id);
                go.Transform.SetParent(root.Transform, false);
                AdsBase adapter = id switch
                {
                    10 => go.AddComponent<AdsAdmobMyLow>(),
                    0 when AdMobPlugin != null => go.AddComponent<AdsAdmobMy>(),
                    _ => go.AddComponent<ScriptedAdapter>(),
                };
                adapter.adsType = id;
                Adapters[id] = adapter;
                Attach(Ads, id, adapter);
            }
            if (AdMobPlugin != null)
            {
                var bridge = new GameObject(AdsAdmobMyBridge.ObjectName);
                bridge.Transform.SetParent(root.Transform, false);
                bridge.AddComponent<AdsAdmobMyBridge>();
            }
            Device = root.AddComponent<GameHelper>();
            Fir = root.AddComponent<FIRhelper>();
            return root;
        }).Instantiate();
        Run.Step();
        return this;
    }

    /// <summary>One parse run over the given remote values; a key not given has no value.</summary>
    public void Parse(IReadOnlyDictionary<string, string> values) => Fir.parserConfig(key => values.GetValueOrDefault(key, ""));

    public void Parse(params (string key, string value)[] values) => Parse(values.ToDictionary(v => v.key, v => v.value));

    /// <summary>
    /// Lets the service threads and the main thread hand work back and forth until none of them has work left and no
    /// task's continuation is on its way to the main thread. A frame runs only when work waits for the main thread, so
    /// game time hardly moves.
    /// </summary>
    public void Settle()
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var dispatcher = Run.World.Dispatcher;
        while (watch.Elapsed < PlatformTestKit.Patience)
        {
            if (Platform != null) Assert.True(Platform.WaitForIdle(PlatformTestKit.Patience), "the service threads did not finish");
            if (dispatcher.Pending > 0) Run.Step();
            else if (dispatcher.Waiting > 0) Thread.Sleep(1);
            else return;
        }
        Assert.Fail("the services did not settle");
    }

    public ObjectAdsCf Policy => Ads.currConfig;

    static void Attach(AdsHelper ads, int id, AdsBase adapter)
    {
        switch (id)
        {
            case 0: ads.adsAdmobMy = adapter; break;
            case 10: ads.adsAdmobMyLower = adapter; break;
            case 3: ads.adsIron = adapter; break;
            case 6: ads.adsApplovinMax = adapter; break;
            case 60: ads.adsApplovinMaxMy = adapter; break;
            case 8: ads.adsMyTarget = adapter; break;
            case 9: ads.adsMyYandex = adapter; break;
            default: throw new ArgumentOutOfRangeException(nameof(id), id, "no facade field for that network");
        }
    }

    public void Dispose()
    {
        Run.Dispose();
    }
}
