/*
 * Answers purchase and ownership requests on one plugin thread, keeping the owned product ids as a
 * JSON array in the world's storage. Purchase waits on the world's clock, then has Own record a
 * successful product before the callback gets its answer. QueryOwned skips that wait and reads the
 * list through Owned on the same thread. No list is kept in memory, so the file is the only
 * record, and one lock guards its reads and rewrites.
 */
using System.Text.Json;
using Engine;

namespace Platform.Store;

/// <summary>
/// The simulated store behind <see cref="PlayStore"/>: each purchase ends as its product's rule in "device.json" says,
/// after the rule's latency on the world's clock. A bought product stays owned in the device's account file, so that a
/// new install on the same data finds it again.
/// </summary>
internal sealed class SimulatedStore
{
    public const string AccountFile = "store-account.json";

    readonly PlatformRuntime runtime;
    readonly PluginThread thread;
    readonly object gate = new();

    internal SimulatedStore(PlatformRuntime runtime)
    {
        this.runtime = runtime;
        thread = runtime.CreatePluginThread("store");
    }

    public bool Purchase(string productId, Action<StorePurchase> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        // Looked up at the call, so the outcome and latency are settled before the wait begins.
        var rule = runtime.Settings.StoreRuleFor(productId);
        runtime.Timers.After(rule.LatencyMs, thread, () =>
        {
            var message = rule.Result switch
            {
                StoreOutcome.Success => "Purchase complete",
                StoreOutcome.Cancel => "The purchase was cancelled",
                _ => "The store could not complete the purchase",
            };
            // Recorded before done runs, so a callback that queries ownership finds the product if
            // the write succeeded.
            if (rule.Result == StoreOutcome.Success) Own(productId);
            done(new StorePurchase(productId, rule.Result, message));
        });
        // True means the request was taken, not that the purchase succeeded; stopping the timers
        // during the wait drops the answer.
        return true;
    }

    public bool QueryOwned(Action<IReadOnlyList<string>> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        // The file is read when the posted work runs, not at the call.
        thread.Post(0, () => done(Owned()));
        return true;
    }

    List<string> Owned()
    {
        lock (gate)
        {
            var storage = runtime.World.Storage;
            var owned = new List<string>();
            if (Directory.Exists(storage.Resolve(AccountFile)))
            {
                Debug.LogWarning($"{storage.Resolve(AccountFile)} is a folder, not a file; the account owns nothing");
                return owned;
            }
            var text = storage.ReadText(AccountFile);
            if (text == null) return owned;
            try
            {
                using var document = JsonDocument.Parse(text);
                // Thrown to the catch below, so valid JSON of another shape also yields an empty
                // list.
                if (document.RootElement.ValueKind != JsonValueKind.Array) throw new JsonException("the top level is not a list");
                int entries = 0;
                foreach (var entry in document.RootElement.EnumerateArray())
                {
                    // A hand edit may leave a null or a number among the ids; the ids beside it are still owned.
                    entries++;
                    if (entry.ValueKind == JsonValueKind.String && entry.GetString() is { Length: > 0 } id) owned.Add(id);
                }
                // For ["a", null, 5] one id is kept of three entries, and the warning says 2 of 3.
                if (owned.Count < entries)
                    Debug.LogWarning($"{storage.Resolve(AccountFile)} is malformed, what is not a product id is skipped ({entries - owned.Count} of {entries} entries)");
                return owned;
            }
            catch (JsonException e)
            {
                Debug.LogWarning($"{storage.Resolve(AccountFile)} is malformed, the account owns nothing: {e.Message}");
                return new List<string>();
            }
        }
    }

    void Own(string productId)
    {
        lock (gate)
        {
            // Owned takes the same lock again, which C# allows on one thread; holding it through
            // the write keeps read, check and rewrite one step.
            var owned = Owned();
            if (owned.Contains(productId)) return;
            owned.Add(productId);
            try
            {
                runtime.World.Storage.WriteText(AccountFile, JsonSerializer.Serialize(owned));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A failed write is only logged, so the buyer still gets Success.
                Debug.LogWarning($"{runtime.World.Storage.Resolve(AccountFile)} not written: {e.Message}");
            }
        }
    }
}
