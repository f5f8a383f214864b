using Engine;
using mygame.plugin.Android;
using mygame.sdk;
using Platform;

namespace Game.Tests.Ads.AdMobAdapter;

/// <summary>
/// The AdMob part of the services scene in a headless world: the facade (start-up preloads off), both AdMob adapters, the
/// callback queue and both bridges, over the device stand-in or over a scripted plugin. Analytics, revenue and click
/// reports are recorded. Preferences set before <see cref="Build"/> reach the policy.
/// </summary>
sealed class AdmobRig : IDisposable
{
    public const string A = "ca-app-pub-1111111111111111/0000000001";
    public const string B = "ca-app-pub-1111111111111111/0000000002";
    public const string C = "ca-app-pub-1111111111111111/0000000003";

    public readonly HeadlessRunner Run = new();
    public readonly List<string> Events = new();
    public readonly List<string> Paid = new();
    public int Clicks;
    readonly ServiceStandIn listeners;
    public PlatformRuntime? Platform;
    public ScriptedAdmobPlugin? Scripted;
    public AdsHelper Ads = null!;
    public AdsAdmobMy Admob = null!;
    public AdsAdmobMyLow Low = null!;

    public AdmobRig()
    {
        listeners = new ServiceStandIn
        {
            logEvent = name => Events.Add(name),
            logEventAdsPaidAdmob = (kind, id, precision, currency, micros) => Paid.Add($"{kind} {id} {precision} {currency} {micros}"),
            onClickAd = () => Clicks++,
        }.Install();
    }

    /// <summary>Every device answer at once; full-screen ads stay up until closed and rewards come at once, unless the rule says otherwise.</summary>
    public static AdUnitRule QuickRule => new() { LoadLatencyMs = 0, ShowLatencyMs = 0, DisplayMs = 600_000, RewardCountdownMs = 0 };

    public AdmobRig Pref(string key, string value)
    {
        PlayerPrefs.SetString(key, value);
        return this;
    }

    public AdmobRig Pref(string key, int value)
    {
        PlayerPrefs.SetInt(key, value);
        return this;
    }

    /// <summary>The device stand-in, with a default rule and rules for single ad units.</summary>
    public AdmobRig WithDevice(AdUnitRule? rule = null, Dictionary<string, AdUnitRule>? units = null)
    {
        var rules = new Dictionary<string, AdUnitRule>(units ?? new()) { [DeviceSettings.DefaultAdUnit] = rule ?? QuickRule };
        Platform = PlatformRuntime.Install(Run.World, Game.Tests.PlatformTests.PlatformTestKit.Instant with { AdUnits = rules });
        return this;
    }

    public AdmobRig WithScriptedPlugin()
    {
        Scripted = new ScriptedAdmobPlugin();
        JavaRuntime.RegisterClass(AdsAdmobMyAndroid.AdsAdmobMyName, Scripted);
        return this;
    }

    /// <summary>Builds the objects in the services scene's order and runs the first frame, so that every start step has run.</summary>
    public AdmobRig Build()
    {
        new Template("services", () =>
        {
            var root = new GameObject("SDKManager");
            Ads = root.AddComponent<AdsHelper>();
            Ads.isFullLoadStart = false;
            Ads.isGiftLoadStart = false;
            Ads.isFullLoadWhenClose = false;
            Ads.isGiftLoadWhenClose = false;
            Admob = root.AddComponent<AdsAdmobMy>();
            Low = root.AddComponent<AdsAdmobMyLow>();
            Low.adsType = 10;
            Ads.adsAdmobMy = Admob;
            Ads.adsAdmobMyLower = Low;
            Child("AdsProcessCB", root).AddComponent<AdsProcessCB>();
            Child("admob bridge", root).AddComponent<AdsAdmobMyBridge>();
            Child("admob low bridge", root).AddComponent<AdsAdmobMyLowBridge>();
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

    public ScriptedAdmobPlugin.ScriptedObject MainPlugin => Scripted!.Made.Single(o => o.Listener is AdsAdmobMyAndroid);
    public ScriptedAdmobPlugin.ScriptedObject LowPlugin => Scripted!.Made.Single(o => o.Listener is AdsAdmobMyLowAndroid);

    /// <summary>Waits for the plugin threads, then runs frames so that what they reported reaches the callbacks.</summary>
    public void Settle(int frames = 2)
    {
        Assert.True(Platform!.WaitForIdle(Game.Tests.PlatformTests.PlatformTestKit.Patience), "the plugin threads did not finish");
        Run.Step(frames);
    }

    public void Dispose()
    {
        // Reports still on their way are used up here: the callback queue outlives the world. A world already left
        // behind is not stepped, since stepping makes it the current one again.
        Platform?.WaitForIdle(Game.Tests.PlatformTests.PlatformTestKit.Patience);
        if (!Run.World.Detached)
        {
            Run.World.Resume();
            Run.Step(2);
        }
        listeners.Dispose();
        Run.Dispose();
    }
}
