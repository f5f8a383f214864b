using Engine;

namespace Game.Tests.Services.Cache;

static class RealTime
{
    /// <summary>Steps frames until the condition holds; downloads finish on other threads, so real time must pass too.</summary>
    public static void StepUntil(HeadlessRunner run, Func<bool> condition)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(10), "the condition did not come true in time");
            run.Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>Steps frames for a while of real time, for checks that something does not happen.</summary>
    public static void StepFor(HeadlessRunner run, int milliseconds)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (watch.ElapsedMilliseconds < milliseconds)
        {
            run.Step();
            Thread.Sleep(1);
        }
    }
}
