using System.Text.Json;
using Engine;

namespace Platform.Cloud;

/// <summary>
/// The remote configuration. A fetch reads the values the "server" holds, the flat JSON object in
/// "remote-config.json" of the data directory (strings as they are, numbers and booleans as their text;
/// no file: no values), or fails when the settings say so; activation makes the fetched values the ones
/// <see cref="GetValue"/> answers. Fetch and activation complete their tasks on a service thread.
/// </summary>
public sealed class CloudRemoteConfig
{
    public const string FileName = "remote-config.json";

    static readonly JsonDocumentOptions documentOptions = new() { AllowDuplicateProperties = false };

    readonly object gate = new();
    readonly PlatformRuntime runtime;
    Dictionary<string, string> active = new(StringComparer.Ordinal);
    Dictionary<string, string>? fetched;
    LastFetchStatus lastFetchStatus = LastFetchStatus.Pending;
    bool fetchSucceeds;

    internal CloudRemoteConfig(PlatformRuntime runtime)
    {
        this.runtime = runtime;
        fetchSucceeds = runtime.Settings.RemoteConfigFetchSucceeds;
    }

    /// <summary>The remote configuration of the current world.</summary>
    public static CloudRemoteConfig DefaultInstance => PlatformRuntime.Current.Cloud.RemoteConfig;

    public LastFetchStatus LastFetchStatus
    {
        get { lock (gate) return lastFetchStatus; }
    }

    /// <summary>Whether the next fetches reach the server; starts from the device settings.</summary>
    public bool FetchSucceeds
    {
        get { lock (gate) return fetchSucceeds; }
        set { lock (gate) fetchSucceeds = value; }
    }

    /// <summary>Fetches the server's values after the fetch latency. Every fetch reads the server; the cache is never used.</summary>
    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        runtime.ServiceThread.Post(runtime.Settings.RemoteConfigFetchLatencyMs, () =>
        {
            try
            {
                var reached = FetchSucceeds;
                var values = reached ? ReadServerValues(runtime.World.Storage) : null;
                lock (gate)
                {
                    if (values != null) fetched = values;
                    lastFetchStatus = reached ? LastFetchStatus.Success : LastFetchStatus.Failure;
                }
            }
            finally
            {
                // A caller waits on this task; it must end whatever the file holds.
                done.SetResult();
            }
        });
        return done.Task;
    }

    /// <summary>Makes the last fetched values active; the task's result says whether there were fetched values to activate.</summary>
    public Task<bool> ActivateAsync()
    {
        var done = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        runtime.ServiceThread.Post(0, () =>
        {
            bool activated;
            lock (gate)
            {
                activated = fetched != null;
                if (fetched != null) active = fetched;
                fetched = null;
            }
            done.SetResult(activated);
        });
        return done.Task;
    }

    /// <summary>The active value of the key; empty text when there is none.</summary>
    public ConfigValue GetValue(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate) return new ConfigValue(active.TryGetValue(key, out var value) ? value : "");
    }

    /// <summary>The values of the server file; empty when it is absent, and empty with one log line naming it when it is unreadable (a folder, text that is not UTF-8) or malformed.</summary>
    internal static Dictionary<string, string> ReadServerValues(DataStorage storage)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        string? text;
        try
        {
            text = storage.ReadUtf8Text(FileName);
        }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            Debug.LogWarning($"{storage.Resolve(FileName)} cannot be read, the server holds no values: {e.Message}");
            return values;
        }
        if (text == null) return values;
        try
        {
            using var document = JsonDocument.Parse(text, documentOptions);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException($"expected an object of keys, found {document.RootElement.ValueKind}");
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                switch (entry.Value.ValueKind)
                {
                    case JsonValueKind.String:
                        values[entry.Name] = entry.Value.GetString()!;
                        break;
                    case JsonValueKind.Null:
                        break;
                    case JsonValueKind.True:
                        values[entry.Name] = "true";
                        break;
                    case JsonValueKind.False:
                        values[entry.Name] = "false";
                        break;
                    default:
                        // Numbers keep their literal; objects and arrays become their JSON text, as a configuration string would hold them.
                        values[entry.Name] = entry.Value.GetRawText();
                        break;
                }
            }
            return values;
        }
        catch (Exception e)
        {
            // A lone surrogate in a key or a string throws InvalidOperationException, not JsonException.
            Debug.LogWarning($"{storage.Resolve(FileName)} is malformed, the server holds no values: {e.Message}");
            return new Dictionary<string, string>(StringComparer.Ordinal);
        }
    }
}
