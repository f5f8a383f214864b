using Engine;

namespace Platform;

/// <summary>
/// Timers that wait for the viewer (how long an ad stays up, a reward countdown), measured on the world's clock: real
/// time in the window, the stepped clock in a headless run, so that a test decides when they end. A due timer hands
/// its work to a plugin thread; a watcher thread does that on its own, and <see cref="HandOverDue"/> does it at once.
/// </summary>
internal sealed class WorldClockTimers
{
    // A stepped clock moves without telling anyone, so the watcher looks again at least this often; on a clock that
    // moves on its own it sleeps until the next timer is due.
    static readonly TimeSpan longestNap = TimeSpan.FromMilliseconds(10);
    static readonly TimeSpan idleExit = TimeSpan.FromSeconds(1);

    readonly IClock clock;
    readonly object gate = new();
    readonly PriorityQueue<(PluginThread Thread, Action Work), (double Due, long Order)> queue = new();
    long made;
    bool watching;
    bool stopped;

    public WorldClockTimers(IClock clock)
    {
        this.clock = clock;
    }

    /// <summary>Runs the work on the thread once <paramref name="delayMs"/> milliseconds have passed on the world's clock (0 or less: as soon as the thread gets to it).</summary>
    public void After(int delayMs, PluginThread thread, Action work)
    {
        if (delayMs <= 0)
        {
            thread.Post(0, work);
            return;
        }
        lock (gate)
        {
            if (stopped) return;
            queue.Enqueue((thread, work), (clock.Seconds + delayMs / 1000.0, made++));
            if (!watching)
            {
                watching = true;
                new Thread(Watch) { IsBackground = true, Name = "world-clock-timers" }.Start();
            }
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Hands every timer that is due to its thread; true when there was one.</summary>
    public bool HandOverDue()
    {
        List<(PluginThread Thread, Action Work)>? due = null;
        lock (gate)
        {
            var now = clock.Seconds;
            while (queue.TryPeek(out var timer, out var at) && at.Due <= now)
            {
                queue.Dequeue();
                (due ??= new()).Add(timer);
            }
        }
        if (due == null) return false;
        foreach (var (thread, work) in due) thread.Post(0, work);
        return true;
    }

    /// <summary>Drops every timer; later ones are ignored (the world is gone).</summary>
    public void Stop()
    {
        lock (gate)
        {
            stopped = true;
            queue.Clear();
            Monitor.PulseAll(gate);
        }
    }

    void Watch()
    {
        while (true)
        {
            lock (gate)
            {
                if (queue.Count == 0)
                {
                    if (stopped || (!Monitor.Wait(gate, idleExit) && queue.Count == 0))
                    {
                        watching = false;
                        return;
                    }
                    continue;
                }
                queue.TryPeek(out _, out var next);
                var waitMs = Math.Ceiling((next.Due - clock.Seconds) * 1000.0);
                if (waitMs > 0)
                {
                    Monitor.Wait(gate, TimeSpan.FromMilliseconds(clock.Stepped ? Math.Min(waitMs, longestNap.TotalMilliseconds) : waitMs));
                    continue;
                }
            }
            HandOverDue();
        }
    }
}
