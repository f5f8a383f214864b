using Engine;

namespace mygame.sdk;

/// <summary>
/// The queue through which plugin threads, native messages and delayed facade steps reach the main thread:
/// any thread adds an action, optionally delayed; every frame the main thread runs the entries that are due.
/// </summary>
public sealed class AdsProcessCB : Behaviour
{
    // Guards every access to the queue; never held while an action runs, so an action may queue more.
    readonly object queueLock = new();

    readonly List<AdsCBPro> _executionQueue = new();

    /// <summary>Monotonic milliseconds taken at the start of the current drain.</summary>
    public long tcurr;

    /// <summary>The component in use; throws when the scene holds none, which is a scene-data mistake.</summary>
    public static AdsProcessCB Instance() =>
        World.Registered<AdsProcessCB>()
        ?? throw new InvalidOperationException("AdsProcessCB could not find the AdsProcessCB object. Please ensure you have added the MainThreadExecutor Prefab to your scene.");

    /// <summary>True while a component of the running world is in use.</summary>
    public static bool Exists() => World.Registered<AdsProcessCB>() != null;

    // Delays are kept on the engine's monotonic clock: a wall clock that the player moves would stall or rush them.
    internal static long NowMillis() => (long)Math.Floor(Time.RealtimeSinceStartup * 1000.0);

    /// <summary>Queues the action to run on the main thread once <paramref name="time"/> seconds have passed; callable from any thread.</summary>
    public void Enqueue(Action? action, float time)
    {
        var entry = new AdsCBPro(action, time);
        lock (queueLock) _executionQueue.Add(entry);
    }

    /// <summary>Queues the action to run on the main thread at the next drain; callable from any thread.</summary>
    public void Enqueue(Action? action) => Enqueue(action, 0f);

    protected override void Awake() => World.Current.Registry.TryAdd(this);

    protected override void Update() => drain();

    protected override void OnDestroy() => World.Current.Registry.Remove(this);

    void drain()
    {
        lock (queueLock)
        {
            if (_executionQueue.Count == 0) return;
        }
        tcurr = NowMillis();
        var idx = 0;
        while (true)
        {
            Action? action;
            lock (queueLock)
            {
                if (idx >= _executionQueue.Count) return;
                var entry = _executionQueue[idx];
                if (!isDue(entry))
                {
                    idx++;
                    continue;
                }
                _executionQueue.RemoveAt(idx);
                action = entry.cb;
            }
            if (action == null) continue;
            try
            {
                action();
            }
            catch (Exception e)
            {
                // Logged, not thrown into the frame loop; the entries not yet examined run next frame.
                Debug.LogException(e);
                return;
            }
        }
    }

    bool isDue(AdsCBPro entry)
    {
        if (entry.timeDelay == 0) return true;
        // A stamp ahead of the clock means the clock restarted with a new world: the wait starts again from now.
        if (entry.tAddCb > tcurr) entry.tAddCb = tcurr;
        return tcurr - entry.tAddCb >= entry.timeDelay;
    }
}
