using System.Diagnostics;
using Engine;
using Hub;
using Raylib_cs;

namespace PlayHub.Bench;

/// <summary>
/// Every hub stage's launch as a player sees it, in the program's own 540 x 960 window paced at 60 fps: once the hub
/// is up, each stage's tile is tapped in turn, three seconds of the stage run, then five more as its steady frames,
/// then the home button leads back. Reports, a stage, the longest frame from the tap on (which frame after the tap,
/// and its parts), how many frames passed 100 ms, the longest frame of the way home, and the steady frames' work
/// (mean and p99), interval p99, process CPU, bytes allocated a frame on the main thread and on all threads, and the
/// fragments a frame writes per pixel of the window (the overdraw).
/// </summary>
public static class LaunchBench
{
    const int HubFrames = 480;
    const int LaunchFrames = 180;
    const int SteadyFrames = 300;
    const int FragmentFrames = 30;
    // The way home is a one-second transition; the rest lets the hub settle before the next tap.
    const int HomeFrames = 90;
    const double HitchMs = 100.0;

    /// <param name="firstStart">Starts without the start-up profile an earlier run left, as the very first start does.</param>
    /// <param name="onlyStage">Launches only this stage id.</param>
    public static int Run(bool firstStart, int? onlyStage)
    {
        // A profile folder of its own: a profile that saw every stage would change what the hub bench's later starts measure.
        using var window = ProgramWindow.Open("PlayHub launch bench", "playhub-bench-launch-profile", firstStart);
        if (window == null) return 1;

        window.World.Scenes.LoadNow(Game.Scenes.GameScenes.Services);
        var start = Measure(window, HubFrames);
        var ui = MyUI.Instance;
        if (ui?.mainMenu == null)
        {
            Console.Error.WriteLine($"launch bench: the hub is not up after {HubFrames} frames");
            return 1;
        }
        Console.WriteLine($"launches: {ProgramWindow.Width}x{ProgramWindow.Height}, paced at 60 fps, GL {Rlgl.GetVersion()}, load average {ProgramWindow.LoadAverage()}");
        Console.WriteLine($"  start-up profile: {(window.Profiled ? "from an earlier run" : "none (a first start)")}; hub start: {start}");
        var stages = onlyStage is int only ? new[] { only } : Enumerable.Range(0, StageTable.Count).ToArray();
        foreach (var stage in stages)
        {
            var programs = window.Renderer.Programs.DrawnThisRun.Count;
            ui.mainMenu.OnSelectGame(stage);
            var launch = Measure(window, LaunchFrames);
            var steady = Steady(window);
            // What the in-game home button runs.
            ui.BackToMenu();
            var home = Measure(window, HomeFrames);
            Console.WriteLine($"  stage {stage,2} {StageTable.TitleOf(stage),-17} launch: {launch}; home: {home.Longest.Total:F1} ms{(home.Ads > 0 ? $" (ads closed: {home.Ads})" : "")}");
            Console.WriteLine($"           steady: {steady}");
            var drawn = window.Renderer.Programs.DrawnThisRun.Skip(programs).Select(p => p.Code).ToList();
            if (drawn.Count > 0) Console.WriteLine($"           drawing states new to this run: {string.Join(' ', drawn)}");
        }
        return 0;
    }

    /// <summary>The longest of a run of frames, which frame it was (from 0), the frames that passed the hitch line, and how many ads the player closed.</summary>
    readonly record struct FrameRun(FrameParts Longest, int At, List<string> Hitches, int Ads)
    {
        public override string ToString() =>
            $"longest {Longest.Total:F1} ms (frame {At}) = {Longest.Described}; {Hitches.Count} over {HitchMs:F0} ms{(Hitches.Count > 0 ? $" ({string.Join("; ", Hitches)})" : "")}{(Ads > 0 ? $", ads closed: {Ads}" : "")}";
    }

    /// <summary>The stage's next frames as it plays on by itself: work, interval, CPU and allocation.</summary>
    static string Steady(ProgramWindow window)
    {
        var work = new FrameStats(SteadyFrames);
        var interval = new FrameStats(SteadyFrames);
        var cpu = Process.GetCurrentProcess().TotalProcessorTime;
        // Read after the CPU time, whose look-up allocates.
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var allBytes = GC.GetTotalAllocatedBytes(false);
        var start = window.Now;
        var last = start;
        for (var f = 0; f < SteadyFrames; f++)
        {
            work.Add(window.Frame().Total);
            interval.Add(window.Now - last);
            last = window.Now;
        }
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        allBytes = GC.GetTotalAllocatedBytes(false) - allBytes;
        var cpuShare = (Process.GetCurrentProcess().TotalProcessorTime - cpu).TotalMilliseconds / (window.Now - start);
        // Counted after the measured frames: reading the count back waits for each frame's drawing to end.
        using var fragments = new FragmentCounter();
        window.Fragments = fragments;
        for (var f = 0; f < FragmentFrames; f++) window.Frame();
        window.Fragments = null;
        return $"work mean {work.Mean:F2} ms, p99 {work.Percentile(0.99):F2} ms; interval p99 {interval.Percentile(0.99):F2} ms; process CPU {cpuShare * 100:F0} %; " +
               $"{bytes / (double)SteadyFrames:F0} bytes a frame on the main thread, {allBytes / (double)SteadyFrames:F0} on all threads; {fragments}";
    }

    // A full-screen ad pauses the world, so its frames do not count towards the run; the player closes it as soon as it lets them.
    static FrameRun Measure(ProgramWindow window, int frames)
    {
        var run = new FrameRun(default, 0, new List<string>(), 0);
        for (int frame = 0, running = 0; running < frames; frame++)
        {
            if (window.FullScreenAd(out var closed))
            {
                if (closed) run = run with { Ads = run.Ads + 1 };
            }
            else running++;
            var parts = window.Frame();
            if (parts.Total > run.Longest.Total) run = run with { Longest = parts, At = frame };
            if (parts.Total > HitchMs) run.Hitches.Add($"frame {frame}: {parts.Total:F0} ms = {parts.Described}");
        }
        return run;
    }
}
