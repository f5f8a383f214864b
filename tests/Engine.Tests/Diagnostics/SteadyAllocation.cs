namespace Engine.Tests;

/// <summary>
/// What repeated work allocates on the measuring thread, robust to one-off costs: the work runs in a few windows and the
/// least window counts. A cost paid every time shows in each window; a method recompiled on this thread, a lazy first use
/// or a buffer grown once falls in one only. Shared by the test projects, so every allocation test measures the same way.
/// </summary>
public static class SteadyAllocation
{
    /// <summary>Windows measured by default.</summary>
    public const int Windows = 3;

    /// <summary>The bytes <paramref name="work"/> allocated on this thread.</summary>
    public static long Bytes(Action work)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>The fewest bytes that one of <paramref name="windows"/> runs of <paramref name="window"/> allocated on this thread.</summary>
    public static long Least(Action window, int windows = Windows) => Least(() => Bytes(window), windows);

    /// <summary>The least of <paramref name="windows"/> runs of <paramref name="window"/>, which counts its own bytes (with <see cref="Bytes"/>), leaving out what is not measured.</summary>
    public static long Least(Func<long> window, int windows = Windows)
    {
        var least = long.MaxValue;
        for (var i = 0; i < windows; i++) least = Math.Min(least, window());
        return least;
    }
}
