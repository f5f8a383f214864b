using System.Diagnostics;

namespace Platform;

/// <summary>
/// A thread of the device's Java side: work posted with a delay runs on it in due order (posting order for
/// equal times), never on the engine's main thread. The thread starts with the first post and ends after a
/// second without work. A failure in one piece of work is logged and the thread goes on.
/// </summary>
public sealed class PluginThread
{
    static readonly TimeSpan idleExit = TimeSpan.FromSeconds(1);

    readonly object gate = new();
    // Due times in stopwatch ticks.
    readonly PriorityQueue<Action, (long due, long order)> queue = new();
    readonly Stopwatch clock = Stopwatch.StartNew();
    long posted;
    bool running;
    bool busy;

    public PluginThread(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
    }

    public string Name { get; }

    /// <summary>Runs the work on this thread after <paramref name="delayMs"/> milliseconds of real time (0 or less: as soon as possible).</summary>
    public void Post(int delayMs, Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        lock (gate)
        {
            queue.Enqueue(work, (clock.ElapsedTicks + Math.Max(0, delayMs) * Stopwatch.Frequency / 1000, posted++));
            if (!running)
            {
                running = true;
                new Thread(Loop) { IsBackground = true, Name = Name }.Start();
            }
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Waits until no work is queued or running; false when the timeout passed first.</summary>
    public bool WaitIdle(TimeSpan timeout)
    {
        var limit = clock.Elapsed + timeout;
        lock (gate)
        {
            while (queue.Count > 0 || busy)
            {
                var left = limit - clock.Elapsed;
                if (left <= TimeSpan.Zero) return false;
                Monitor.Wait(gate, left);
            }
            return true;
        }
    }

    void Loop()
    {
        while (true)
        {
            Action work;
            lock (gate)
            {
                while (true)
                {
                    if (queue.Count == 0)
                    {
                        if (!Monitor.Wait(gate, idleExit) && queue.Count == 0)
                        {
                            running = false;
                            return;
                        }
                        continue;
                    }
                    queue.TryPeek(out _, out var next);
                    var wait = next.due - clock.ElapsedTicks;
                    if (wait <= 0) break;
                    // Rounded up, so that work never runs before its time.
                    Monitor.Wait(gate, TimeSpan.FromMilliseconds(Math.Ceiling(wait * 1000.0 / Stopwatch.Frequency)));
                }
                work = queue.Dequeue();
                busy = true;
            }
            try
            {
                work();
            }
            catch (Exception e)
            {
                Engine.Debug.LogException(e);
            }
            finally
            {
                lock (gate)
                {
                    busy = false;
                    Monitor.PulseAll(gate);
                }
            }
        }
    }
}
