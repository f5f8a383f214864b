namespace Platform.Cloud;

/// <summary>The analytics service: events with parameters and user properties, recorded as JSON lines in "analytics.jsonl" and in the debug log.</summary>
public static class CloudAnalytics
{
    public const string EventLogin = "login";
    public const string EventAdImpression = "ad_impression";

    public const string ParameterAdPlatform = "ad_platform";
    public const string ParameterAdSource = "ad_source";
    public const string ParameterAdUnitName = "ad_unit_name";
    public const string ParameterAdFormat = "ad_format";
    public const string ParameterValue = "value";
    public const string ParameterCurrency = "currency";

    /// <summary>Logs the event with its parameters, in the given order.</summary>
    public static void LogEvent(string name, params AnalyticsParameter[]? parameters) => PlatformRuntime.Current.Cloud.Analytics.LogEvent(name, parameters ?? []);

    /// <summary>Sets a user property; a null value clears it.</summary>
    public static void SetUserProperty(string name, string? value) => PlatformRuntime.Current.Cloud.Analytics.SetUserProperty(name, value);
}
