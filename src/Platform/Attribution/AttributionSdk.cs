namespace Platform.Attribution;

/// <summary>The attribution service of the current world: start, events, ad revenue, cross-promotion and the install's conversion data.</summary>
public static class AttributionSdk
{
    /// <summary>The service's standard host name.</summary>
    public const string StandardHost = "attribution.playhub.test";

    static AttributionService Service => PlatformRuntime.Current.Attribution;

    public static void SetHost(string prefix, string hostName) => Service.SetHost(prefix, hostName);

    /// <summary>Starts the ad-revenue module; revenue reports are accepted only after it.</summary>
    public static void StartAdRevenue() => Service.StartAdRevenue();

    public static void SetAdRevenueDebug(bool isDebug) => Service.SetAdRevenueDebug(isDebug);

    /// <summary>Sets the account and the conversion listener (null: none); the service runs only after <see cref="Start"/>.</summary>
    public static void Init(string devKey, string appId, IConversionDataListener? listener) => Service.Init(devKey, appId, listener);

    public static void SetDebug(bool isDebug) => Service.SetDebug(isDebug);

    /// <summary>Starts the service; the listener receives the install's conversion data once, later, on the service's thread.</summary>
    public static void Start() => Service.Start();

    public static void SendEvent(string eventName, IReadOnlyDictionary<string, string>? values) => Service.SendEvent(eventName, values);

    public static void LogAdRevenue(AdRevenueData data, IReadOnlyDictionary<string, string>? parameters) => Service.LogAdRevenue(data, parameters);

    public static void RecordCrossPromotionImpression(string appId, string campaign, IReadOnlyDictionary<string, string>? parameters) =>
        Service.CrossPromotion(false, appId, campaign, parameters);

    /// <summary>Records a cross-promotion click and opens the promoted app's store page.</summary>
    public static void AttributeAndOpenStore(string appId, string campaign, IReadOnlyDictionary<string, string>? parameters) =>
        Service.CrossPromotion(true, appId, campaign, parameters);

    /// <summary>The conversion text as a dictionary in text order: strings, booleans, longs, doubles, nested dictionaries and lists; empty with one log line for bad text.</summary>
    public static Dictionary<string, object?> DecodeConversionData(string? text) => AttributionService.Decode(text);
}
