using System.Text.Json;
using System.Text.Json.Serialization;
using Engine;

namespace Platform;

/// <summary>
/// What the simulated phone is like, read from "device.json" in the data directory: its country, language,
/// advertising id and Android version, how long the Java side and the services take to answer, whether the
/// remote configuration fetch succeeds, the consent outcome, the attribution source, a rule per ad-unit id and how
/// the store answers a purchase of each product.
/// </summary>
public sealed record DeviceSettings
{
    public const string FileName = "device.json";

    /// <summary>The key of the rule used for every ad-unit id without one of its own.</summary>
    public const string DefaultAdUnit = "default";

    /// <summary>The key of the store rule used for every product without one of its own.</summary>
    public const string DefaultProduct = "default";

    static readonly JsonSerializerOptions readOptions = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        // A key given twice is a mistake in the file, as in the preferences and the remote configuration, not a last one wins.
        AllowDuplicateProperties = false,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase) },
    };

    static readonly JsonSerializerOptions writeOptions = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        WriteIndented = true,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase) },
    };

    public string Country { get; init; } = "us";
    public string Language { get; init; } = "en";

    /// <summary>A test id without zeros, so that it never reads as the all-zero "no id".</summary>
    public string AdvertisingId { get; init; } = "3f1c9a52-7b4e-4d2a-9c61-8e5b2f7a4d19";

    /// <summary>What android.os.Build$VERSION.SDK_INT reads.</summary>
    public int SdkInt { get; init; } = 33;

    public int CountryLatencyMs { get; init; } = 300;
    public int AdvertisingIdLatencyMs { get; init; } = 200;

    /// <summary>Time from the consent dialog's request to its outcome messages.</summary>
    public int ConsentLatencyMs { get; init; } = 500;

    /// <summary>The consent string the dialog hands over; empty: the dialog reports only that it was shown.</summary>
    public string ConsentString { get; init; } = "CQtestconsentAAAA.playhub";

    public int DependencyCheckLatencyMs { get; init; } = 50;
    public bool RemoteConfigFetchSucceeds { get; init; } = true;
    public int RemoteConfigFetchLatencyMs { get; init; } = 400;
    public int MessagingTokenLatencyMs { get; init; } = 300;

    /// <summary>The install's media source in the attribution data; empty for an organic install.</summary>
    public string MediaSource { get; init; } = "";

    public string Campaign { get; init; } = "";
    public int AttributionLatencyMs { get; init; } = 800;

    /// <summary>Rules by ad-unit id; <see cref="DefaultAdUnit"/> serves every other id.</summary>
    public Dictionary<string, AdUnitRule> AdUnits { get; init; } = new() { [DefaultAdUnit] = new AdUnitRule() };

    /// <summary>Store rules by store product id; <see cref="DefaultProduct"/> serves every other product.</summary>
    public Dictionary<string, StoreRule> Store { get; init; } = new() { [DefaultProduct] = new StoreRule() };

    /// <summary>The store rule of the product, or the default rule.</summary>
    public StoreRule StoreRuleFor(string? productId) =>
        productId != null && Store.TryGetValue(productId, out var rule) ? rule : Store[DefaultProduct];

    /// <summary>The rule of the ad-unit id, or the default rule.</summary>
    public AdUnitRule RuleFor(string? adUnitId) =>
        adUnitId != null && AdUnits.TryGetValue(adUnitId, out var rule) ? rule : AdUnits[DefaultAdUnit];

    /// <summary>The settings of the data directory. A missing file is written with the defaults; an unreadable one (a folder, text that is not UTF-8) or a malformed one is reported in one line naming it, left as it is, and the defaults are used.</summary>
    public static DeviceSettings Load(DataStorage storage)
    {
        ArgumentNullException.ThrowIfNull(storage);
        var path = storage.Resolve(FileName);
        // A first run killed while it wrote the defaults leaves a temp file that nothing else would remove.
        storage.DeleteTempFiles(FileName);
        string? text;
        try
        {
            text = storage.ReadUtf8Text(FileName);
        }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            Debug.LogWarning($"{path} cannot be read, using the default device settings: {e.Message}");
            return new DeviceSettings();
        }
        if (text == null) return WriteDefaults(storage, path);
        try
        {
            var read = JsonSerializer.Deserialize<DeviceSettings>(text, readOptions)
                ?? throw new JsonException("the file holds null");
            return read.Normalized();
        }
        catch (Exception e) when (e is JsonException or NotSupportedException)
        {
            Debug.LogWarning($"{path} is malformed, using the default device settings: {e.Message}");
            return new DeviceSettings();
        }
    }

    static DeviceSettings WriteDefaults(DataStorage storage, string path)
    {
        var defaults = new DeviceSettings();
        try
        {
            storage.WriteText(FileName, defaults.ToJson());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"{path} not written: {e.Message}");
        }
        return defaults;
    }

    /// <summary>The settings as the indented JSON of the file.</summary>
    public string ToJson() => JsonSerializer.Serialize(this, writeOptions);

    /// <summary>Missing texts and rules filled from the defaults, latencies of at least 0, every rule normalized and a default ad-unit and store rule present.</summary>
    public DeviceSettings Normalized()
    {
        var defaults = new DeviceSettings();
        var rules = new Dictionary<string, AdUnitRule>(StringComparer.Ordinal);
        foreach (var (id, rule) in AdUnits ?? new Dictionary<string, AdUnitRule>())
            if (id != null && rule != null) rules[id] = rule.Normalized();
        rules.TryAdd(DefaultAdUnit, new AdUnitRule());
        var products = new Dictionary<string, StoreRule>(StringComparer.Ordinal);
        foreach (var (id, rule) in Store ?? new Dictionary<string, StoreRule>())
            if (id != null && rule != null) products[id] = rule.Normalized();
        products.TryAdd(DefaultProduct, new StoreRule());
        return this with
        {
            Country = Country ?? defaults.Country,
            Language = Language ?? defaults.Language,
            AdvertisingId = AdvertisingId ?? defaults.AdvertisingId,
            ConsentString = ConsentString ?? "",
            MediaSource = MediaSource ?? "",
            Campaign = Campaign ?? "",
            CountryLatencyMs = Math.Max(0, CountryLatencyMs),
            AdvertisingIdLatencyMs = Math.Max(0, AdvertisingIdLatencyMs),
            ConsentLatencyMs = Math.Max(0, ConsentLatencyMs),
            DependencyCheckLatencyMs = Math.Max(0, DependencyCheckLatencyMs),
            RemoteConfigFetchLatencyMs = Math.Max(0, RemoteConfigFetchLatencyMs),
            MessagingTokenLatencyMs = Math.Max(0, MessagingTokenLatencyMs),
            AttributionLatencyMs = Math.Max(0, AttributionLatencyMs),
            AdUnits = rules,
            Store = products,
        };
    }
}
