using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine;
using Myapi;
using Platform.Attribution;

namespace mygame.sdk;

/// <summary>
/// Starts the attribution service, turns the install's media source into the start-up manager's media type and
/// forwards the first conversion report of a run to the event log. The service calls back on its own thread; the
/// reports are handled on the main thread.
/// </summary>
public sealed class AppsFlyerHelperScript : Behaviour, IConversionDataListener, IAttributionEvents
{
    static readonly JsonSerializerOptions textOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    // Tested in this order; "restricted" is counted as type 0, not as its own value 8.
    static readonly (string Suffix, int Type)[] mediaSuffixes =
    [
        ("googleadwords_int", 0),
        ("mintegral_int", 1),
        ("applovin_int", 2),
        ("Facebook Ads", 3),
        ("engineads_int", 4),
        ("af_cross_promotion", 5),
        ("ironsource_int", 6),
        ("bytedanceglobal_int", 7),
        ("restricted", 0),
        ("Apple Search Ads", 9),
    ];


    MainThreadDispatcher? dispatcher;

    /// <summary>The attribution account's developer key.</summary>
    public string devKey = "";

    /// <summary>The store app id.</summary>
    public string appID = "";

    public string UWPAppID = "";

    /// <summary>Debug switch of the service and its ad-revenue module.</summary>
    public bool isDebug;

    /// <summary>When set, this component receives the install's conversion data.</summary>
    public bool getConversionData = true;

    /// <summary>How many more conversion reports go to the event log.</summary>
    public int isLogCon = 1;

    /// <summary>The first attribution front created in the running world, or null.</summary>
    public static AppsFlyerHelperScript? Instance => World.Registered<AppsFlyerHelperScript>();

    protected override void Awake()
    {
        if (!World.Current.Registry.TryAdd(this)) return;
        dispatcher = World.Current.Dispatcher;
        World.Current.Registry.Set<IAttributionEvents>(this);
    }

    protected override void Start()
    {
        if (Instance != this) return;
        try
        {
            AttributionSdk.SetHost("", AttributionSdk.StandardHost);
            AttributionSdk.StartAdRevenue();
            AttributionSdk.SetAdRevenueDebug(isDebug);
            AttributionSdk.Init(devKey, appID, getConversionData ? this : null);
            AttributionSdk.SetDebug(isDebug);
            AttributionSdk.Start();
        }
        catch (InvalidOperationException e)
        {
            Debug.LogWarning(SdkUtil.LogPrefix + "AF start failed: " + e.Message);
        }
    }

    public void onConversionDataSuccess(string conversionData) => onMainThread(() => handleConversionData(conversionData));

    public void onConversionDataFail(string error) => SdkUtil.logd("didReceiveConversionDataWithError " + error);

    public void onAppOpenAttribution(string attributionData)
    {
        SdkUtil.logd("onAppOpenAttribution " + attributionData);
    }

    public void onAppOpenAttributionFailure(string error) => SdkUtil.logd("onAppOpenAttributionFailure " + error);

    /// <summary>Reports a purchase to the attribution service.</summary>
    public static void logPurchase(string sku, string value, string currency)
    {
        SdkUtil.logd("AF logPurchase=" + sku + "-va=" + value);
        logEvent("af_purchase", new Dictionary<string, string> { ["af_content_id"] = sku, ["af_currency"] = currency, ["af_revenue"] = value });
    }

    /// <summary>Sends the event with its string parameters (none when null) to the attribution service.</summary>
    void IAttributionEvents.logAttributionEvent(string name) => logEvent(name, null);

    public static void logEvent(string eventName, Dictionary<string, string>? dicPrams)
    {
        if (string.IsNullOrEmpty(eventName)) return;
        try
        {
            AttributionSdk.SendEvent(eventName, dicPrams);
        }
        catch (InvalidOperationException e)
        {
            Debug.LogWarning(SdkUtil.LogPrefix + "AF event " + eventName + " not sent: " + e.Message);
        }
    }

    /// <summary>The media type of a media source: the first known suffix it ends with, else 10.</summary>
    public static int mediaTypeOf(string mediaSource)
    {
        foreach (var (suffix, type) in mediaSuffixes)
            if (mediaSource.EndsWith(suffix, StringComparison.Ordinal)) return type;
        return (int)MediaSourceType.UnKnown;
    }

    void onMainThread(Action action)
    {
        if (dispatcher != null) dispatcher.Enqueue(action);
        else action();
    }

    /// <summary>Applies one conversion report: media name, type and campaign, and the event-log forwarding while allowed.</summary>
    internal void handleConversionData(string conversionData)
    {
        var data = AttributionSdk.DecodeConversionData(conversionData);
        var manager = SDKManager.Instance;
        var store = PlayerPrefsBase.Instance;
        if (manager != null) manager.mediaName = "UnKnown";
        var forward = isLogCon > 0;
        // Keys keep the one space after them that the log server's reports have always carried; values are escaped.
        var report = new JsonObject();
        foreach (var (key, value) in data)
        {
            if (key is "media_source" or "campaign")
            {
                if (value is not string text)
                {
                    Debug.LogWarning(SdkUtil.LogPrefix + "AF conversion value of " + key + " is not a text");
                    continue;
                }
                if (key == "media_source")
                {
                    var type = mediaTypeOf(text);
                    if (manager != null)
                    {
                        manager.mediaName = text;
                        manager.mediaType = type;
                    }
                    store.setInt("mem_mediatype", type);
                }
                else
                {
                    if (manager != null) manager.mediaCampain = text;
                    store.setString("mem_mediacampain", text);
                }
            }
            if (!forward) continue;
            var shown = valueText(value);
            Debug.Log(string.Format(CultureInfo.InvariantCulture, SdkUtil.LogPrefix + "AF data conversion key={0}, value={1}", key, shown));
            report[key + " "] = shown;
        }

        var mediaType = manager?.mediaType ?? store.getInt("mem_mediatype", (int)MediaSourceType.UnKnown);
        if (mediaType != (int)MediaSourceType.ironsource_int && AdsHelper.Instance is { } facade) facade.statusLogicIron = 0;
        if (forward)
        {
            LogEventApi.Instance().LogEvent(MyEventLog.AdsMaxConversionData, report.ToJsonString(textOptions), true);
            isLogCon--;
        }
        var campaign = manager?.mediaCampain ?? store.getString("mem_mediacampain", "");
        Debug.Log(SdkUtil.LogPrefix + "AF mediaType=" + ((MediaSourceType)mediaType) + ", meiaCampain=" + campaign);
    }

    static string valueText(object? value) => value switch
    {
        null => "",
        string s => s,
        bool b => b ? "True" : "False",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => JsonSerializer.Serialize(value),
    };
}
