namespace Engine;

/// <summary>The source of time: monotonic seconds for the frame loop and wall-clock milliseconds.</summary>
public interface IClock
{
    /// <summary>Monotonic seconds from an arbitrary origin; never goes back.</summary>
    double Seconds { get; }

    /// <summary>Milliseconds since 1970 UTC; may jump when the device clock is changed.</summary>
    long WallMillis { get; }

    /// <summary>True for a clock that moves only when stepped, and tells nobody: whoever waits on it must look again now and then.</summary>
    bool Stepped => false;
}

/// <summary>The machine's clocks.</summary>
public sealed class SystemClock : IClock
{
    readonly System.Diagnostics.Stopwatch watch = System.Diagnostics.Stopwatch.StartNew();
    public double Seconds => watch.Elapsed.TotalSeconds;
    public long WallMillis => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
}

/// <summary>A clock that tests step by hand; the wall clock can be set independently.</summary>
public sealed class ManualClock : IClock
{
    long wallBase = new DateTimeOffset(2026, 3, 1, 12, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();

    public double Seconds { get; private set; }

    public long WallMillis
    {
        get => wallBase + (long)Math.Floor(Seconds * 1000);
        set => wallBase = value - (long)Math.Floor(Seconds * 1000);
    }

    public bool Stepped => true;

    public void Advance(double seconds) => Seconds += Math.Max(0, seconds);
}
