using Engine;
using Platform;

namespace Game.Tests.PlatformTests;

/// <summary>Shared pieces of the stand-in tests: instant settings, receivers of the device's messages, and bridge calls made the way the game makes them.</summary>
static class PlatformTestKit
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>Settings whose answers come as soon as the device threads get to them.</summary>
    public static DeviceSettings Instant => new()
    {
        CountryLatencyMs = 0,
        AdvertisingIdLatencyMs = 0,
        ConsentLatencyMs = 0,
        DependencyCheckLatencyMs = 0,
        RemoteConfigFetchLatencyMs = 0,
        MessagingTokenLatencyMs = 0,
        AttributionLatencyMs = 0,
        AdUnits = new() { [DeviceSettings.DefaultAdUnit] = new AdUnitRule { LoadLatencyMs = 0, ShowLatencyMs = 0, DisplayMs = 0 } },
    };

    /// <summary>Waits for the device threads, then runs one frame so that what they posted reaches the main thread.</summary>
    public static void Settle(this HeadlessRunner run, PlatformRuntime platform)
    {
        Assert.True(platform.WaitForIdle(Patience), "the device threads did not finish");
        run.Step();
    }

    /// <summary>A static GameUtil call as the device bridge makes it: player class, activity, a fresh utility object, all released afterwards.</summary>
    public static T CallGameUtil<T>(string method, bool withActivity, params object?[] args)
    {
        using var player = new JavaClass(JavaBridge.PlayerClassName);
        using var activity = player.GetStatic<JavaObject>("currentActivity");
        using var util = new JavaObject("mygame.plugin.util.GameUtil");
        return util.CallStatic<T>(method, withActivity ? [activity, .. args] : args);
    }

    public static void CallGameUtil(string method, bool withActivity, params object?[] args) =>
        CallGameUtil<object?>(method, withActivity, args);
}

/// <summary>Stands for the component that receives the device's country and advertising-id answers.</summary>
sealed class DeviceAnswers : Behaviour
{
    public readonly List<string> Received = new();
    public readonly List<int> Threads = new();

    void HandleGetCountryCode(string description) => Record("country", description);

    void HandleGetAdsIdentify(string description) => Record("adid", description);

    void Record(string what, string text)
    {
        Received.Add($"{what} {text}");
        Threads.Add(Environment.CurrentManagedThreadId);
    }
}

/// <summary>Stands for the receiver of the device's app-open ad and consent messages.</summary>
sealed class BridgeMessages : Behaviour
{
    public readonly List<string> Received = new();

    void onShowOpenNative(string description) => Received.Add($"onShowOpenNative {description}");
    void onAdImpressionOpenNative(string description) => Received.Add("onAdImpressionOpenNative");
    void onOpenAdPaidEvent(string description) => Received.Add($"onOpenAdPaidEvent {description}");
    void AndroidCBOnShowCMP(string description) => Received.Add($"AndroidCBOnShowCMP {description}");
    void AndroidCBCMP(string description) => Received.Add($"AndroidCBCMP {description}");
}
