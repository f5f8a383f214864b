namespace Engine;

/// <summary>The engine's log: every line goes to stderr as "[level] message", to <see cref="MessageLogged"/> and to open captures.</summary>
public static class Debug
{
    static readonly object gate = new();
    static readonly List<LogCapture> captures = new();
    // The captures opened by this flow of execution (and inherited by the threads and tasks it started since).
    static readonly AsyncLocal<LogCapture[]?> flowCaptures = new();
    static readonly FlowValue<bool> exceptionsOnly = new();

    /// <summary>When true, only <see cref="LogError"/> and <see cref="LogException"/> lines are passed on.</summary>
    public static bool ExceptionsOnly
    {
        get => exceptionsOnly.Value;
        set => exceptionsOnly.Value = value;
    }

    /// <summary>Raised on the logging thread for every line that passes the filter, after it was written.</summary>
    public static event Action<LogLevel, string>? MessageLogged;

    /// <summary>Logs an informational line; a null message logs "null".</summary>
    public static void Log(object? message) => Write(LogLevel.Info, message);

    /// <summary>Logs a warning line.</summary>
    public static void LogWarning(object? message) => Write(LogLevel.Warning, message);

    /// <summary>Logs an error line; passes even when <see cref="ExceptionsOnly"/> is set.</summary>
    public static void LogError(object? message) => Write(LogLevel.Error, message);

    /// <summary>Logs an exception with its type, message and stack; passes even when <see cref="ExceptionsOnly"/> is set.</summary>
    public static void LogException(Exception exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        Write(LogLevel.Exception, exception);
    }

    /// <summary>
    /// Starts recording, until the capture is disposed, the lines logged by this code and the threads and tasks it starts,
    /// and by any thread of the world current here; lines of unrelated code (another test's world) stay out.
    /// </summary>
    public static LogCapture Capture()
    {
        var capture = new LogCapture(World.Running);
        flowCaptures.Value = [.. flowCaptures.Value ?? [], capture];
        lock (gate) captures.Add(capture);
        return capture;
    }

    internal static void Release(LogCapture capture)
    {
        lock (gate) captures.Remove(capture);
    }

    static void Write(LogLevel level, object? message)
    {
        if (exceptionsOnly.Value && level is LogLevel.Info or LogLevel.Warning) return;
        var text = message?.ToString() ?? "null";
        var line = $"[{level.ToString().ToLowerInvariant()}] {text}";
        // One lock keeps lines from different threads whole and in the same order in every sink.
        var flow = flowCaptures.Value;
        var world = World.Running;
        lock (gate)
        {
            Console.Error.WriteLine(line);
            foreach (var capture in captures)
                if ((world != null && capture.World == world) || (flow != null && Array.IndexOf(flow, capture) >= 0)) capture.Add(line);
        }
        MessageLogged?.Invoke(level, text);
    }
}
