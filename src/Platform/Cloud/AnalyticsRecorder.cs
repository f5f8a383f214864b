using System.Text.Json.Nodes;
using Engine;

namespace Platform.Cloud;

/// <summary>Where the analytics events of one world go: one JSON line each in "analytics.jsonl" of the data directory, and one debug log line.</summary>
public sealed class AnalyticsRecorder
{
    public const string FileName = "analytics.jsonl";

    readonly object gate = new();
    readonly World world;
    bool writeFailed;

    internal AnalyticsRecorder(World world)
    {
        this.world = world;
    }

    internal void LogEvent(string name, AnalyticsParameter[] parameters)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var values = new JsonObject();
        foreach (var p in parameters) values[p.Name] = ToNode(p.Value);
        Write(new JsonObject { ["time"] = world.Time.Clock.WallMillis, ["event"] = name, ["params"] = values });
    }

    internal void SetUserProperty(string name, string? value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Write(new JsonObject { ["time"] = world.Time.Clock.WallMillis, ["userProperty"] = name, ["value"] = value });
    }

    static JsonNode? ToNode(object value) => value switch
    {
        string s => JsonValue.Create(s),
        long l => JsonValue.Create(l),
        // JSON has no form for NaN or the infinities.
        double d when !double.IsFinite(d) => JsonValue.Create(d.ToString(System.Globalization.CultureInfo.InvariantCulture)),
        double d => JsonValue.Create(d),
        _ => JsonValue.Create(value.ToString()),
    };

    void Write(JsonObject entry)
    {
        var line = ConfigJson.Write(entry);
        lock (gate)
        {
            try
            {
                world.Storage.AppendLine(FileName, line);
                writeFailed = false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // One line per run of failures, not one per event.
                if (!writeFailed) Debug.LogWarning($"{world.Storage.Resolve(FileName)} not written: {e.Message}");
                writeFailed = true;
            }
        }
        Debug.Log("analytics: " + line);
    }
}
