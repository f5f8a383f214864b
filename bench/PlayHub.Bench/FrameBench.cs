using System.Diagnostics;
using Engine;
using Raylib_cs;

namespace PlayHub.Bench;

/// <summary>
/// The real program's frame in a 540 x 960 window, paced at 60 fps as the desktop runs it: from the splash to the
/// hub, or on to the red-light race. Reports the longest frame of the start (and of the stage launch), then, after
/// a warm-up long enough for the JIT's second tier, the steady frame: work time (step, draw and swap), the interval
/// between frames, bytes allocated a frame and the process CPU.
/// </summary>
public static class FrameBench
{
    const int Width = 540;
    const int Height = 960;
    const double FrameMs = 1000.0 / 60.0;
    const int StartFrames = 480;
    const int WarmUpFrames = 600;
    const int RaceStage = 1;
    const double HitchMs = 100.0;

    /// <param name="firstStart">Starts without the start-up profile an earlier run left, as the very first start does.</param>
    public static int Run(bool race, int frames, bool firstStart)
    {
        // The profile outlives the run's own data folder, so later runs start as a player's later starts do.
        var profileFolder = Path.Combine(Path.GetTempPath(), "playhub-bench-profile");
        var profile = Path.Combine(profileFolder, StartupProfile.FileName);
        if (firstStart && File.Exists(profile)) File.Delete(profile);
        var profiled = File.Exists(profile);
        StartupProfile.Start(profileFolder);
        CodeWarmUp.Start();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(Width, Height, "PlayHub frame bench");
        if (!Raylib.IsWindowReady() || !ShaderLibrary.Load())
        {
            Console.Error.WriteLine("frame bench: no window or shaders (run under xvfb-run)");
            return 1;
        }
        // The bench paces itself, so the swap's cost is measured apart from the wait.
        Raylib.SetTargetFPS(0);
        var data = Directory.CreateTempSubdirectory("playhub-bench-");
        var world = new World(new WorldOptions { DataDirectory = data.FullName });
        Platform.PlatformRuntime.Install(world);
        world.Screen.SetSize(Width, Height);
        Game.Scenes.GameScenes.RegisterAll();
        Hub.GameMaster.LaunchOnStart = race ? RaceStage : null;
        var renderer = new SceneRenderer();
        var watch = Stopwatch.StartNew();

        var start = new FrameStats(StartFrames);
        var longest = (Ms: 0.0, Frame: 0);
        var hitches = new List<string>();
        world.Scenes.LoadNow(Game.Scenes.GameScenes.Services);
        for (var f = 0; f < StartFrames; f++)
        {
            var ms = Frame(world, renderer, watch);
            start.Add(ms);
            if (ms > longest.Ms) longest = (ms, f);
            if (ms > HitchMs) hitches.Add($"frame {f}: {ms:F0} ms = step {lastParts.Step:F0}, scene {lastParts.Scene:F0}, UI {lastParts.Ui:F0}, swap {lastParts.Swap:F0}");
        }
        for (var f = 0; f < WarmUpFrames; f++) Frame(world, renderer, watch);

        var work = new FrameStats(frames);
        var interval = new FrameStats(frames);
        phases = default;
        var gcBefore = GC.CollectionCount(0);
        var threadBefore = GC.GetAllocatedBytesForCurrentThread();
        var processBefore = GC.GetTotalAllocatedBytes(true);
        var cpuBefore = Process.GetCurrentProcess().TotalProcessorTime;
        var wallBefore = watch.Elapsed;
        var last = watch.Elapsed.TotalMilliseconds;
        for (var f = 0; f < frames; f++)
        {
            work.Add(Frame(world, renderer, watch));
            var now = watch.Elapsed.TotalMilliseconds;
            interval.Add(now - last);
            last = now;
        }
        var threadBytes = GC.GetAllocatedBytesForCurrentThread() - threadBefore;
        var ui = UiRenderer.LastFrame;
        var processBytes = GC.GetTotalAllocatedBytes(true) - processBefore;
        var cpu = (Process.GetCurrentProcess().TotalProcessorTime - cpuBefore).TotalMilliseconds / (watch.Elapsed - wallBefore).TotalMilliseconds;
        var collections = GC.CollectionCount(0) - gcBefore;

        Console.WriteLine($"frame ({(race ? "red-light race" : "hub")}): {Width}x{Height}, paced at 60 fps, GL {Rlgl.GetVersion()}, load average {LoadAverage()}");
        Console.WriteLine($"  start-up profile: {(profiled ? "from an earlier run" : "none (a first start)")}");
        Console.WriteLine($"  start: longest frame {longest.Ms:F1} ms (frame {longest.Frame}), {hitches.Count} frames over {HitchMs:F0} ms in the first {StartFrames} ({string.Join("; ", hitches)})");
        Console.WriteLine($"  UI: {UiRenderer.Drawn.Count} graphics drawn, {ui.Batches} batches, {ui.TextureSwitches} texture switches, {ui.Vertices} vertices a frame");
        Console.WriteLine($"  work:     {work.Summary()}, p99 {work.Percentile(0.99):F2} ms");
        Console.WriteLine($"  parts (mean): step {phases.Step / frames:F2} ms, scene {phases.Scene / frames:F2} ms, UI {phases.Ui / frames:F2} ms, swap {phases.Swap / frames:F2} ms");
        Console.WriteLine($"  interval: {interval.Summary()}, p99 {interval.Percentile(0.99):F2} ms");
        Console.WriteLine($"  allocated: {threadBytes / (double)frames:F0} bytes a frame on the main thread, {processBytes / (double)frames:F0} in the process, {collections} gen-0 collections");
        Console.WriteLine($"  process CPU: {cpu * 100:F0} %");

        world.Shutdown();
        renderer.Dispose();
        TextureCache.Unload();
        MeshCache.Unload();
        FontLibrary.Unload();
        ShaderLibrary.Unload();
        Raylib.CloseWindow();
        try { data.Delete(true); }
        catch (IOException) { }
        return 0;
    }

    // Milliseconds spent in each part of the measured frames: the world's step, the scene's draw, the UI's and the overlays' draw, and the swap (where a software renderer rasterises).
    static (double Step, double Scene, double Ui, double Swap) phases;

    // The parts of the frame just run, to say where a long one went.
    static (double Step, double Scene, double Ui, double Swap) lastParts;

    // One frame as the desktop runs it; returns its work in milliseconds and then waits out the rest of the 60th of a second.
    static double Frame(World world, SceneRenderer renderer, Stopwatch watch)
    {
        var begin = watch.Elapsed.TotalMilliseconds;
        world.Frame();
        var stepped = watch.Elapsed.TotalMilliseconds;
        Raylib.BeginDrawing();
        renderer.Render(world);
        var scene = watch.Elapsed.TotalMilliseconds;
        UiRenderer.Draw(world);
        AdOverlayRenderer.Draw(world);
        var ui = watch.Elapsed.TotalMilliseconds;
        Raylib.EndDrawing();
        // As the desktop does once its first frame is out: the rest of the game's code may now be compiled ahead.
        CodeWarmUp.FirstFrameShown();
        var end = watch.Elapsed.TotalMilliseconds;
        lastParts = (stepped - begin, scene - stepped, ui - scene, end - ui);
        phases.Step += stepped - begin;
        phases.Scene += scene - stepped;
        phases.Ui += ui - scene;
        phases.Swap += end - ui;
        var ms = end - begin;
        var until = begin + FrameMs;
        while (watch.Elapsed.TotalMilliseconds < until - 1.5) Thread.Sleep(1);
        while (watch.Elapsed.TotalMilliseconds < until) Thread.SpinWait(20);
        return ms;
    }

    static string LoadAverage()
    {
        try { return string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)); }
        catch (IOException) { return "unknown"; }
    }
}
