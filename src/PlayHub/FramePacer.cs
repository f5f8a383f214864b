using System.Diagnostics;
using System.Runtime.InteropServices;

namespace PlayHub;

/// <summary>
/// Holds the frame loop to its target rate on a fixed grid of due times: sleeps to shortly before the next one,
/// then spins the rest, so a late wake-up neither stretches the interval nor adds up over frames. The spin is as
/// short as the sleeps have lately overshot, so pacing stays exact without keeping a core busy.
/// </summary>
public sealed class FramePacer(Func<double> clock, Action<double> sleep)
{
    /// <summary>The least and most that is spun before a due time, in milliseconds.</summary>
    public const double MinSpinMs = 0.3, MaxSpinMs = 2.0;

    // How fast the spin shrinks back after a late wake-up: about a second at 60 fps.
    const double SpinDecay = 0.98;

    double due = double.NaN;
    double spin = 1.0;

    /// <summary>Paces by the process's high-resolution clock and the thread's sleep.</summary>
    public FramePacer() : this(Now, Sleep) { }

    /// <summary>Milliseconds spun before the next due time.</summary>
    public double SpinMs => spin;

    /// <summary>
    /// Waits until the next frame is due at <paramref name="fps"/> frames a second. A frame that ran past its due
    /// time starts the grid again from now instead of hurrying the frames after it.
    /// </summary>
    public void Wait(int fps)
    {
        var period = 1000.0 / Math.Max(1, fps);
        var now = clock();
        due = double.IsNaN(due) ? now + period : due + period;
        if (now >= due)
        {
            due = now;
            return;
        }
        var sleepMs = due - now - spin;
        if (sleepMs > 0.0)
        {
            var wake = clock() + sleepMs;
            sleep(sleepMs);
            var late = clock() - wake;
            spin = Math.Clamp(Math.Max(late + MinSpinMs, spin * SpinDecay), MinSpinMs, MaxSpinMs);
        }
        while (clock() < due) Thread.SpinWait(20);
    }

    static double Now() => Stopwatch.GetTimestamp() * 1000.0 / Stopwatch.Frequency;

    // Thread.Sleep takes whole milliseconds, and the fraction it leaves would be spun; Linux sleeps to the nanosecond.
    static void Sleep(double ms)
    {
        if (!OperatingSystem.IsLinux())
        {
            Thread.Sleep((int)ms);
            return;
        }
        var ns = (long)(ms * 1e6);
        var left = new Timespec { Seconds = (nint)(ns / 1_000_000_000), Nanoseconds = (nint)(ns % 1_000_000_000) };
        // A signal cuts the sleep short; the rest is slept again.
        while (nanosleep(ref left, ref left) != 0 && Marshal.GetLastPInvokeError() == Interrupted) { }
    }

    const int Interrupted = 4;

    [StructLayout(LayoutKind.Sequential)]
    struct Timespec
    {
        public nint Seconds;
        public nint Nanoseconds;
    }

    [DllImport("libc", SetLastError = true)]
    static extern int nanosleep(ref Timespec request, ref Timespec remaining);
}
