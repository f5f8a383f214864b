/*
 * Runs FramePacer against a simulated clock, so the results do not depend on the machine's timing.
 * Run hands the pacer the clock's Read and Sleep, adds each frame's work to the time and records
 * the gap between frames. The tests then judge those gaps, the pacer's SpinMs and the total sleep
 * asked for.
 */
namespace PlayHub.Tests;

public class FramePacerTests
{
    const int Fps = 60;
    const double Period = 1000.0 / Fps;

    /// <summary>A clock that moves a little at every reading, and sleeps that wake up late by a set amount.</summary>
    sealed class FakeTime(double oversleepMs)
    {
        public double Now;
        public double Slept;

        /// <summary>
        /// Each reading moves time by 0.002 ms, so a loop that spins until a deadline comes to an
        /// end.
        /// </summary>
        public double Read() => Now += 0.002;

        public void Sleep(double ms)
        {
            Now += ms + oversleepMs;
            Slept += ms;
        }
    }

    static (List<double> Intervals, FakeTime Time, FramePacer Pacer) Run(double oversleepMs, Func<int, double> workMs, int frames)
    {
        var time = new FakeTime(oversleepMs);
        var pacer = new FramePacer(time.Read, time.Sleep);
        var intervals = new List<double>();
        var last = time.Now;
        for (var f = 0; f < frames; f++)
        {
            time.Now += workMs(f);
            pacer.Wait(Fps);
            // Reads the field rather than Read(), so measuring does not move the clock.
            intervals.Add(time.Now - last);
            last = time.Now;
        }
        return (intervals, time, pacer);
    }

    [Theory]
    [InlineData(0.05, 3.0)]
    [InlineData(0.4, 9.0)]
    [InlineData(1.2, 14.0)]
    [InlineData(1.6, 5.0)]
    public void Frames_come_at_the_target_interval_whatever_the_sleeps_overshoot(double oversleepMs, double workMs)
    {
        var (intervals, _, _) = Run(oversleepMs, _ => workMs, 300);
        foreach (var interval in intervals.Skip(60)) Assert.InRange(interval, Period - 0.05, Period + 0.05);
    }

    [Theory]
    [InlineData(0.05)]
    [InlineData(0.4)]
    [InlineData(1.2)]
    public void Most_of_the_wait_is_slept_and_the_spin_follows_the_overshoot(double oversleepMs)
    {
        var (_, time, pacer) = Run(oversleepMs, _ => 4.0, 300);
        Assert.InRange(pacer.SpinMs, FramePacer.MinSpinMs, Math.Min(FramePacer.MaxSpinMs, oversleepMs + FramePacer.MinSpinMs + 0.01));
        // Each frame waits 12.7 ms; only the spin is not slept.
        var sleptPerFrame = time.Slept / 300;
        // With 0.4 ms of oversleep the least allowed is 16.67 - 4 - 0.4 - 0.05 = 12.22 ms, less
        // the spin.
        Assert.True(sleptPerFrame >= Period - 4.0 - oversleepMs - pacer.SpinMs - 0.05, $"slept {sleptPerFrame:F2} ms a frame");
    }

    [Fact]
    public void A_frame_that_runs_long_is_not_made_up_by_hurrying_the_next_ones()
    {
        var (intervals, _, _) = Run(0.1, f => f == 100 ? 40.0 : 4.0, 200);
        // A 40 ms frame is already past its 16.67 ms, so next to no wait may be added to it.
        Assert.InRange(intervals[100], 40.0, 40.1);
        foreach (var interval in intervals.Skip(101)) Assert.InRange(interval, Period - 0.05, Period + 0.05);
    }
}
