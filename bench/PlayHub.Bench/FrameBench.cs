using System.Diagnostics;
using Engine;
using Raylib_cs;

namespace PlayHub.Bench;

/// <summary>
/// The real program's frame in a 540 x 960 window, paced at 60 fps as the desktop runs it: from the splash to the
/// hub (or a stand-alone game), or on to a stage (the red-light race, or any stage launched as its tile would be). Reports the longest frame of the start (and of the stage launch), then, after
/// a warm-up long enough for the JIT's second tier, the steady frame: work time (step, draw and swap), the interval
/// between frames, bytes allocated a frame and the process CPU.
/// </summary>
public static class FrameBench
{
    const int StartFrames = 480;
    const int WarmUpFrames = 600;
    public const int RaceStage = 1;
    const double HitchMs = 100.0;
    // Work under this leaves the pacer at least half a millisecond before the 60 fps due time.
    const double OnTimeMs = 1000.0 / 60.0 - 0.5;

    /// <param name="firstStart">Starts without the start-up profile an earlier run left, as the very first start does.</param>
    /// <param name="game">The stand-alone game the splash hands over to in place of the hub, or null.</param>
    /// <param name="stage">The stage the hub launches once it is up, or null to stay in the hub.</param>
    public static int Run(int? stage, int frames, bool firstStart, string? game = null)
    {
        using var window = ProgramWindow.Open("PlayHub frame bench", "playhub-bench-profile", firstStart);
        if (window == null) return 1;
        Hub.GameMaster.LaunchOnStart = stage;
        if (game != null) Game.Scenes.StartGames.Start(game);

        var longest = (Ms: 0.0, Frame: 0);
        var hitches = new List<string>();
        window.World.Scenes.LoadNow(Game.Scenes.GameScenes.Services);
        int? handedOver = null;
        var splashHitches = 0;
        for (var f = 0; f < StartFrames; f++)
        {
            var parts = window.Frame();
            if (parts.Total > longest.Ms) longest = (parts.Total, f);
            var splashUp = Hub.MyUI.Instance?.mainMenu == null || mygame.sdk.SDKManager.Instance?.splashLoadingCtr.IsAlive() == true;
            if (!splashUp) handedOver ??= f;
            if (parts.Total <= HitchMs) continue;
            hitches.Add($"frame {f}{(splashUp ? " (splash)" : "")}: {parts.Total:F0} ms = {parts.Described}");
            if (splashUp) splashHitches++;
        }
        for (var f = 0; f < WarmUpFrames; f++) window.Frame();

        var work = new FrameStats(frames);
        var interval = new FrameStats(frames);
        // The interval after a frame that (like the one before it) left time for the wait: the pacing's own error.
        var onTime = new FrameStats(frames);
        var lastOnTime = false;
        var sum = default(FrameParts);
        var gcBefore = GC.CollectionCount(0);
        var threadBefore = GC.GetAllocatedBytesForCurrentThread();
        var processBefore = GC.GetTotalAllocatedBytes(true);
        var cpuBefore = Process.GetCurrentProcess().TotalProcessorTime;
        var wallBefore = window.Now;
        var last = window.Now;
        for (var f = 0; f < frames; f++)
        {
            var parts = window.Frame();
            work.Add(parts.Total);
            sum = new FrameParts(sum.Step + parts.Step, sum.Scene + parts.Scene, sum.Ui + parts.Ui, sum.Swap + parts.Swap);
            var now = window.Now;
            interval.Add(now - last);
            var inTime = parts.Total < OnTimeMs;
            if (inTime && lastOnTime) onTime.Add(now - last);
            lastOnTime = inTime;
            last = now;
        }
        var threadBytes = GC.GetAllocatedBytesForCurrentThread() - threadBefore;
        var ui = UiRenderer.LastFrame;
        var processBytes = GC.GetTotalAllocatedBytes(true) - processBefore;
        var cpu = (Process.GetCurrentProcess().TotalProcessorTime - cpuBefore).TotalMilliseconds / (window.Now - wallBefore);
        var collections = GC.CollectionCount(0) - gcBefore;

        Console.WriteLine($"frame ({(stage is int id ? $"stage {id}, {Hub.StageTable.TitleOf(id)}" : game ?? "hub")}): {ProgramWindow.Width}x{ProgramWindow.Height}, paced at 60 fps, GL {Rlgl.GetVersion()}, load average {ProgramWindow.LoadAverage()}");
        Console.WriteLine($"  start-up profile: {(window.Profiled ? "from an earlier run" : "none (a first start)")}");
        Console.WriteLine($"  start: longest frame {longest.Ms:F1} ms (frame {longest.Frame}), {hitches.Count} frames over {HitchMs:F0} ms in the first {StartFrames}, {splashHitches} of them while the splash was up, hand-over at frame {(handedOver is int h ? h.ToString() : "none")} ({string.Join("; ", hitches)})");
        Console.WriteLine($"  UI: {UiRenderer.Drawn.Count} graphics drawn, {ui.Batches} batches, {ui.TextureSwitches} texture switches, {ui.Vertices} vertices a frame");
        Console.WriteLine($"  work:     {work.Summary()}, p99 {work.Percentile(0.99):F2} ms");
        Console.WriteLine($"  parts (mean): step {sum.Step / frames:F2} ms, scene {sum.Scene / frames:F2} ms, UI {sum.Ui / frames:F2} ms, swap {sum.Swap / frames:F2} ms");
        Console.WriteLine($"  interval: {interval.Summary()}, p99 {interval.Percentile(0.99):F2} ms");
        if (onTime.Count > 0) Console.WriteLine($"  interval after frames on time: {onTime.Summary()}, p99 {onTime.Percentile(0.99):F2} ms");
        Console.WriteLine($"  allocated: {threadBytes / (double)frames:F0} bytes a frame on the main thread, {processBytes / (double)frames:F0} in the process, {collections} gen-0 collections");
        Console.WriteLine($"  process CPU: {cpu * 100:F0} %");
        // The whole run so far, as the bare loop reports its own: compare with `bare --frames N` run beside it.
        var heap = GC.GetGCMemoryInfo();
        using var self = Process.GetCurrentProcess();
        Console.WriteLine($"  whole run: process CPU {self.TotalProcessorTime.TotalSeconds:F2} s from the start over {window.Now / 1000:F1} s, peak resident memory {self.PeakWorkingSet64 >> 20} MB " +
                          $"(managed heap {heap.TotalCommittedBytes >> 20} MB committed); {System.Runtime.JitInfo.GetCompiledMethodCount()} methods compiled by the JIT " +
                          $"in {System.Runtime.JitInfo.GetCompilationTime().TotalSeconds:F2} s");
        return 0;
    }
}
