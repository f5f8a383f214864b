/*
 * Records events, ad revenue and cross-promotions in memory and delivers the install's conversion
 * data to a listener. AttributionSdk forwards the game's calls to the current runtime's instance.
 * Init must come before Start, and StartAdRevenue before LogAdRevenue; calls made too early are
 * logged and dropped, not queued. Start builds the conversion text as JSON and posts it to the
 * attribution thread, and Decode turns such text back into a dictionary. One lock guards the
 * lists, the listener and the state flags.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine;

namespace Platform.Attribution;

/// <summary>
/// The attribution service of one world. It records what it receives, writes one debug log line per report,
/// and once started hands the install's conversion data (organic, or the media source and campaign of the
/// device settings) to the listener on its own thread.
/// </summary>
public sealed class AttributionService
{
    /// <summary>The file in the data directory by which the service knows that the install has started before.</summary>
    public const string LaunchedFileName = "attribution.launched";

    /// <summary>
    /// Guards the three lists, the listener and the flags below.
    /// </summary>
    readonly object gate = new();
    readonly PlatformRuntime runtime;
    readonly List<AttributionEvent> events = new();
    readonly List<AdRevenueReport> revenues = new();
    readonly List<CrossPromotionReport> crossPromotions = new();
    IConversionDataListener? listener;
    bool initialised;
    bool started;
    bool adRevenueStarted;

    internal AttributionService(PlatformRuntime runtime)
    {
        this.runtime = runtime;
    }

    internal string Host { get; private set; } = AttributionSdk.StandardHost;
    internal string AppId { get; private set; } = "";
    internal bool IsDebug { get; private set; }
    internal bool IsAdRevenueDebug { get; private set; }
    internal bool IsStarted { get { lock (gate) return started; } }

    /// <summary>
    /// These three return array snapshots, so a reader can enumerate one while new reports arrive.
    /// </summary>
    internal IReadOnlyList<AttributionEvent> Events { get { lock (gate) return events.ToArray(); } }
    internal IReadOnlyList<AdRevenueReport> AdRevenues { get { lock (gate) return revenues.ToArray(); } }
    internal IReadOnlyList<CrossPromotionReport> CrossPromotions { get { lock (gate) return crossPromotions.ToArray(); } }

    /// <summary>
    /// An empty prefix leaves the host name bare, while "eu" with "example.test" gives
    /// "eu.example.test"; a null prefix or an empty host name throws.
    /// </summary>
    internal void SetHost(string prefix, string hostName)
    {
        ArgumentNullException.ThrowIfNull(prefix);
        ArgumentException.ThrowIfNullOrEmpty(hostName);
        Host = prefix.Length > 0 ? $"{prefix}.{hostName}" : hostName;
    }

    /// <summary>
    /// Independent of Init and Start: it only opens the way for LogAdRevenue.
    /// </summary>
    internal void StartAdRevenue()
    {
        lock (gate) adRevenueStarted = true;
    }

    internal void SetAdRevenueDebug(bool isDebug) => IsAdRevenueDebug = isDebug;

    /// <summary>
    /// A later call replaces the app id and listener, but once Start has succeeded the new listener
    /// gets no conversion data.
    /// </summary>
    internal void Init(string devKey, string appId, IConversionDataListener? conversionListener)
    {
        ArgumentNullException.ThrowIfNull(devKey);
        ArgumentNullException.ThrowIfNull(appId);
        lock (gate)
        {
            AppId = appId;
            listener = conversionListener;
            initialised = true;
        }
    }

    internal void SetDebug(bool isDebug) => IsDebug = isDebug;

    /// <summary>
    /// Takes effect once. A call before Init leaves the started flag unset, so Start can be tried
    /// again after Init.
    /// </summary>
    internal void Start()
    {
        IConversionDataListener? target;
        lock (gate)
        {
            if (!initialised)
            {
                Debug.LogWarning("attribution: start before init ignored");
                return;
            }
            if (started) return;
            // Set in the same lock as the check, so two racing calls cannot both post the
            // conversion data.
            started = true;
            target = listener;
        }
        Debug.Log($"attribution: started for app '{AppId}'");
        // Marked before the listener check, so a start without a listener still uses up the
        // install's first launch.
        var firstLaunch = MarkLaunched();
        if (target == null) return;
        // The text is built now, so it holds the settings as they are at Start, not at delivery.
        var data = ConversionData(runtime.Settings, firstLaunch);
        runtime.AttributionThread.Post(runtime.Settings.AttributionLatencyMs, () => target.onConversionDataSuccess(data));
    }

    /// <summary>
    /// Accepted whether or not the service has started; a null or empty name throws.
    /// </summary>
    internal void SendEvent(string eventName, IReadOnlyDictionary<string, string>? values)
    {
        ArgumentException.ThrowIfNullOrEmpty(eventName);
        var copy = Copy(values);
        lock (gate) events.Add(new AttributionEvent(eventName, copy));
        Debug.Log($"attribution: event {eventName} {Text(copy)}");
    }

    /// <summary>
    /// The flag check and the add share one lock; a report refused here is lost.
    /// </summary>
    internal void LogAdRevenue(AdRevenueData data, IReadOnlyDictionary<string, string>? parameters)
    {
        ArgumentNullException.ThrowIfNull(data);
        var copy = Copy(parameters);
        lock (gate)
        {
            if (!adRevenueStarted)
            {
                Debug.LogWarning("attribution: ad revenue before the revenue module started ignored");
                return;
            }
            revenues.Add(new AdRevenueReport(data, copy));
        }
        // The invariant culture keeps the decimal point, so 0.5 is never logged as "0,5".
        Debug.Log($"attribution: ad revenue {data.MonetizationNetwork} ({data.Mediation}) {data.Revenue.ToString(CultureInfo.InvariantCulture)} {data.Currency} {Text(copy)}");
    }

    /// <summary>
    /// Clicks and impressions share one list, told apart by the isClick value kept in each report.
    /// </summary>
    internal void CrossPromotion(bool isClick, string appId, string campaign, IReadOnlyDictionary<string, string>? parameters)
    {
        ArgumentNullException.ThrowIfNull(appId);
        ArgumentNullException.ThrowIfNull(campaign);
        var copy = Copy(parameters);
        lock (gate) crossPromotions.Add(new CrossPromotionReport(isClick, appId, campaign, copy));
        Debug.Log(isClick
            ? $"attribution: cross-promotion click on '{appId}' ({campaign}) opens its store page"
            : $"attribution: cross-promotion impression of '{appId}' ({campaign})");
    }

    /// <summary>Whether this is the install's first start, remembering that it has started from now on.</summary>
    bool MarkLaunched()
    {
        var storage = runtime.World.Storage;
        // Only the file's existence counts; its content is never read.
        if (storage.Exists(LaunchedFileName)) return false;
        try
        {
            storage.WriteText(LaunchedFileName, "");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A failed write is only logged: this start still counts as the first, and so will the
            // next if the file is still absent.
            Debug.LogWarning($"attribution: cannot write {LaunchedFileName}: {e.Message}");
        }
        return true;
    }

    /// <summary>
    /// An empty media source means an organic install, and the campaign is then left out even if
    /// one is set.
    /// </summary>
    static string ConversionData(DeviceSettings settings, bool firstLaunch)
    {
        var data = new JsonObject();
        if (settings.MediaSource.Length == 0)
        {
            data["af_status"] = "Organic";
        }
        else
        {
            data["af_status"] = "Non-organic";
            data["media_source"] = settings.MediaSource;
            data["campaign"] = settings.Campaign;
        }
        data["is_first_launch"] = firstLaunch;
        return ConfigJson.Write(data);
    }

    /// <summary>
    /// Returns an empty dictionary for null, empty or malformed text instead of throwing
    /// JsonException; when a top-level name repeats, the last value wins.
    /// </summary>
    internal static Dictionary<string, object?> Decode(string? text)
    {
        var result = new Dictionary<string, object?>(StringComparer.Ordinal);
        if (string.IsNullOrEmpty(text)) return result;
        try
        {
            using var document = JsonDocument.Parse(text);
            // Valid JSON with another root, such as "[1]", takes the same path as malformed text.
            if (document.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("expected an object");
            foreach (var entry in document.RootElement.EnumerateObject()) result[entry.Name] = Value(entry.Value);
            return result;
        }
        catch (JsonException e)
        {
            Debug.LogWarning($"attribution: conversion data not decoded: {e.Message}");
            return new Dictionary<string, object?>(StringComparer.Ordinal);
        }
    }

    /// <summary>
    /// Converts recursively. A number that fits a long stays one, so 3 gives a long and 2.5 a
    /// double; the cast to object stops the conditional from widening the long to double. JSON null
    /// becomes null.
    /// </summary>
    static object? Value(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.String => element.GetString(),
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        JsonValueKind.Number => element.TryGetInt64(out var whole) ? whole : (object)element.GetDouble(),
        JsonValueKind.Object => element.EnumerateObject().ToDictionary(p => p.Name, p => Value(p.Value)),
        JsonValueKind.Array => element.EnumerateArray().Select(Value).ToList(),
        _ => null,
    };

    /// <summary>
    /// Detaches a record from the caller's dictionary, so later changes there do not alter it; null
    /// becomes an empty dictionary.
    /// </summary>
    static IReadOnlyDictionary<string, string> Copy(IReadOnlyDictionary<string, string>? values) =>
        values == null ? new Dictionary<string, string>() : new Dictionary<string, string>(values);

    static string Text(IReadOnlyDictionary<string, string> values) =>
        "{" + string.Join(", ", values.Select(v => $"{v.Key}={v.Value}")) + "}";
}
