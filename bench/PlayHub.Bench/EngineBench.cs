using System.Diagnostics;
using Engine;

namespace PlayHub.Bench;

/// <summary>5,000 objects with one per-frame behaviour each, stepped headless at 1/60 s: time and allocation per steady frame.</summary>
public static class EngineBench
{
    const int Objects = 5000;
    // The JIT moves hot code to its second tier only after a pause in first-tier compiling: warm up for a few seconds.
    const int WarmUpFrames = 600;
    static readonly TimeSpan WarmUpTime = TimeSpan.FromSeconds(3);

    public static int Run(int frames)
    {
        using var run = new HeadlessRunner();
        for (var i = 0; i < Objects; i++)
        {
            var go = new GameObject("spinner " + i);
            go.Transform.Position = new Vector3(i % 100, 0, i / 100);
            go.AddComponent<Spinner>().DegreesPerSecond = 10f + i % 90;
        }
        var warm = Stopwatch.StartNew();
        for (var f = 0; f < WarmUpFrames || warm.Elapsed < WarmUpTime; f++) run.Step();

        var stats = new FrameStats(frames);
        var watch = new Stopwatch();
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var gcBefore = GC.CollectionCount(0);
        for (var f = 0; f < frames; f++)
        {
            watch.Restart();
            run.Step();
            stats.Add(watch.Elapsed.TotalMilliseconds);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        Console.WriteLine($"engine: {Objects} objects, one per-frame behaviour each");
        Console.WriteLine($"  frame time: {stats.Summary()}");
        Console.WriteLine($"  allocated: {allocated / (double)frames:F0} bytes per steady frame ({allocated} bytes in {frames} frames, {GC.CollectionCount(0) - gcBefore} gen-0 collections)");
        Console.WriteLine($"  target: under 1 ms and 0 bytes per frame -> {(stats.Mean < 1.0 ? "time met" : "time missed")}, {(allocated == 0 ? "allocation met" : "allocation missed")}");
        return 0;
    }
}
