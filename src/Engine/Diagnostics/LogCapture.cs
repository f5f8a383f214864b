namespace Engine;

/// <summary>Records the log lines written while it is open; for tests.</summary>
public sealed class LogCapture : IDisposable
{
    readonly object gate = new();
    readonly List<string> lines = new();

    internal LogCapture(World? world) => World = world;

    /// <summary>The world whose threads' lines are recorded too; none when the capture began outside a world.</summary>
    internal World? World { get; }

    /// <summary>A snapshot of the lines recorded so far, each as "[level] message", in logging order.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (gate) return lines.ToArray();
        }
    }

    internal void Add(string line)
    {
        lock (gate) lines.Add(line);
    }

    /// <summary>Stops recording; the lines recorded so far stay readable.</summary>
    public void Dispose() => Debug.Release(this);
}
