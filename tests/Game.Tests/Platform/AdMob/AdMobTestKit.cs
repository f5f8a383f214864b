using Engine;
using Platform;
using Platform.AdMob;

namespace Game.Tests.PlatformTests.AdMob;

/// <summary>Test ad units, quick settings, and plugin objects made as the game makes them, with a listener that records every callback.</summary>
static class AdMobTestKit
{
    public const string FullId = "ca-app-pub-0000000000000000/0000000001";
    public const string GiftId = "ca-app-pub-0000000000000000/0000000002";
    public const string BannerId = "ca-app-pub-0000000000000000/0000000003";
    public const string DryId = "ca-app-pub-0000000000000000/0000000009";

    /// <summary>Every answer at once, full-screen ads closing by themselves at once, rewards earned at once.</summary>
    public static DeviceSettings Quick(AdUnitRule? rule = null) => PlatformTestKit.Instant with
    {
        AdUnits = new() { [DeviceSettings.DefaultAdUnit] = rule ?? QuickRule },
    };

    public static AdUnitRule QuickRule => new() { LoadLatencyMs = 0, ShowLatencyMs = 0, DisplayMs = 0, RewardCountdownMs = 0 };

    /// <summary>A rule whose full-screen ads stay up until something closes them.</summary>
    public static AdUnitRule StaysUp => QuickRule with { DisplayMs = 600_000, RewardCountdownMs = 600_000 };

    public static (JavaObject Plugin, RecordingListener Listener) NewPlugin(bool initialize = true)
    {
        var listener = new RecordingListener();
        using var activity = JavaBridge.CurrentActivity;
        var plugin = new JavaObject(AdMobPluginClass.Name, activity, listener);
        if (initialize) plugin.Call("Initialize");
        return (plugin, listener);
    }

    /// <summary>The load command of an ad kind, by its type code.</summary>
    public static void Load(JavaObject plugin, int kind, string placement, string adUnitId)
    {
        switch (kind)
        {
            case 0: plugin.Call("loadBanner", placement, adUnitId, false); break;
            case 1: plugin.Call("loadBannerCl", placement, adUnitId, false); break;
            case 2: plugin.Call("loadBannerRect", placement, adUnitId); break;
            case 3: plugin.Call("loadNativeFull", placement, adUnitId); break;
            case 4: plugin.Call("loadFull", placement, adUnitId); break;
            case 5: plugin.Call("loadGift", placement, adUnitId); break;
            case 7: plugin.Call("loadOpenAd", placement, adUnitId); break;
            default: throw new ArgumentOutOfRangeException(nameof(kind));
        }
    }

    /// <summary>The show command of an ad kind, by its type code; banners at the bottom, spanning the screen.</summary>
    public static bool Show(JavaObject plugin, int kind, string placement) => kind switch
    {
        0 => plugin.Call<bool>("showBanner", placement, 1, 0, 0, false, 0f),
        1 => plugin.Call<bool>("showBannerCl", placement, 1, 0, 0, false, 0f),
        2 => plugin.Call<bool>("showBannerRect", placement, 2, 0f, 0f, 0f),
        3 => plugin.Call<bool>("showNativeFull", placement, 0, 0),
        4 => plugin.Call<bool>("showFull", placement, 0),
        5 => plugin.Call<bool>("showGift", placement),
        7 => plugin.Call<bool>("showOpenAd", placement),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };
}

/// <summary>The game's side of the plugin's callback interface, recording "callback type placement adId [extra]" and the thread of each call.</summary>
sealed class RecordingListener() : JavaProxy(AdMobPluginClass.ListenerInterface)
{
    readonly object gate = new();
    readonly List<string> calls = new();
    readonly HashSet<int> threads = new();

    public IReadOnlyList<string> Calls { get { lock (gate) return calls.ToArray(); } }
    public IReadOnlySet<int> Threads { get { lock (gate) return threads.ToHashSet(); } }

    /// <summary>The callback names only, in order.</summary>
    public IReadOnlyList<string> Names => Calls.Select(c => c.Split(' ')[0]).ToArray();

    public void Clear()
    {
        lock (gate) calls.Clear();
    }

    void Record(string line)
    {
        lock (gate)
        {
            calls.Add(line);
            threads.Add(Environment.CurrentManagedThreadId);
        }
    }

    public void onLoaded(int typeAds, string placement, string adId) => Record($"onLoaded {typeAds} {placement} {adId}");
    public void onLoadFail(int typeAds, string placement, string adId, string err) => Record($"onLoadFail {typeAds} {placement} {adId} {err}");
    public void onShowFail(int typeAds, string placement, string adId, string err) => Record($"onShowFail {typeAds} {placement} {adId} {err}");
    public void onShowed(int typeAds, string placement, string adId) => Record($"onShowed {typeAds} {placement} {adId}");
    public void onImpresstion(int typeAds, string placement, string adId) => Record($"onImpresstion {typeAds} {placement} {adId}");
    public void onClick(int typeAds, string placement, string adId) => Record($"onClick {typeAds} {placement} {adId}");
    public void onDismissed(int typeAds, string placement, string adId) => Record($"onDismissed {typeAds} {placement} {adId}");
    public void onRewarded(int typeAds, string placement, string adId) => Record($"onRewarded {typeAds} {placement} {adId}");
    public void onDesTroyAd(int typeAds, string placement, string adId) => Record($"onDesTroyAd {typeAds} {placement} {adId}");

    public void onPaidEvent(int typeAds, string placement, string adId, int precisionType, string currencyCode, long valueMicros) =>
        Record($"onPaidEvent {typeAds} {placement} {adId} {precisionType} {currencyCode} {valueMicros}");
}
