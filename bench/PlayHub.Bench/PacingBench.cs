using System.Diagnostics;
using Raylib_cs;

namespace PlayHub.Bench;

/// <summary>
/// The same light frame (a clear and a label) held to 60 fps by raylib's own wait and by the desktop's pacer, in
/// interleaved blocks: prints each side's interval between frames and its process CPU.
/// </summary>
public static class PacingBench
{
    const int Fps = 60;
    const int BlockFrames = 300;
    const int Width = 540;
    const int Height = 960;

    public static int Run(int frames)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "PlayHub pacing bench");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("pacing bench: no window (run under xvfb-run)");
            return 1;
        }
        var rounds = Math.Max(1, frames / BlockFrames);
        var pacer = new FramePacer();
        var sides = new[] { ("raylib's wait", new FrameStats(rounds * BlockFrames), 0.0), ("the desktop's pacer", new FrameStats(rounds * BlockFrames), 0.0) };
        for (var r = 0; r < rounds * 2; r++)
        {
            // Alternate which side goes first, so a drift in the machine's load falls on both.
            var side = (r + r / 2) % 2;
            Raylib.SetTargetFPS(side == 0 ? Fps : 0);
            var (name, stats, cpu) = sides[side];
            var cpuBefore = Process.GetCurrentProcess().TotalProcessorTime;
            var last = Stopwatch.GetTimestamp();
            for (var f = 0; f < BlockFrames; f++)
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(new Color(48, 77, 120, 255));
                Raylib.DrawText("PlayHub pacing", 40, 40, 40, new Color(255, 255, 255, 255));
                Raylib.EndDrawing();
                if (side == 1) pacer.Wait(Fps);
                var now = Stopwatch.GetTimestamp();
                // The first interval of a block follows the other side's last frame.
                if (f > 0) stats.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
                last = now;
            }
            sides[side] = (name, stats, cpu + (Process.GetCurrentProcess().TotalProcessorTime - cpuBefore).TotalMilliseconds);
        }
        Console.WriteLine($"pacing: {Width}x{Height} at {Fps} fps, {rounds} blocks of {BlockFrames} frames a side, load average {ProgramWindow.LoadAverage()}");
        foreach (var (name, stats, cpu) in sides)
            Console.WriteLine($"  {name}: interval {stats.Summary()}, p99 {stats.Percentile(0.99):F2} ms; process CPU {cpu / (rounds * BlockFrames) * Fps / 10:F1} % of a core");
        Raylib.CloseWindow();
        return 0;
    }
}
