using System.Diagnostics;
using Engine;
using Platform;

namespace Game.Tests.PlatformTests;

public class WorldClockTimersTests
{
    /// <summary>Real time, counting how often it is read.</summary>
    sealed class CountingClock : IClock
    {
        readonly Stopwatch watch = Stopwatch.StartNew();
        int reads;

        public int Reads => Volatile.Read(ref reads);

        public double Seconds
        {
            get
            {
                Interlocked.Increment(ref reads);
                return watch.Elapsed.TotalSeconds;
            }
        }

        public long WallMillis => 0;
    }

    [Fact]
    public void On_a_clock_that_moves_on_its_own_the_watcher_sleeps_until_the_timer_is_due()
    {
        var clock = new CountingClock();
        var timers = new WorldClockTimers(clock);
        var thread = new PluginThread("test-timers");
        using var fired = new ManualResetEventSlim();

        timers.After(300, thread, fired.Set);

        Assert.True(fired.Wait(PlatformTestKit.Patience));
        // One look when the timer is added, one or two when it wakes: not one every few milliseconds.
        Assert.InRange(clock.Reads, 1, 6);
        timers.Stop();
    }
}
