using System.Diagnostics;
using Engine;
using Hub;
using Platform.Display;
using Raylib_cs;

namespace PlayHub.Bench;

/// <summary>
/// Every hub stage's launch as a player sees it, in the program's own 540 x 960 window paced at 60 fps: once the hub
/// is up, each stage's tile is tapped in turn, three seconds of the stage run, then the home button leads back.
/// Reports, a stage, the longest frame from the tap on (which frame after the tap, and its parts), how many frames
/// passed 100 ms, and the longest frame of the way home.
/// </summary>
public static class LaunchBench
{
    const int Width = 540;
    const int Height = 960;
    const double FrameMs = 1000.0 / 60.0;
    const int HubFrames = 480;
    const int LaunchFrames = 180;
    // The way home is a one-second transition; the rest lets the hub settle before the next tap.
    const int HomeFrames = 90;
    const double HitchMs = 100.0;

    /// <param name="firstStart">Starts without the start-up profile an earlier run left, as the very first start does.</param>
    /// <param name="onlyStage">Launches only this stage id.</param>
    public static int Run(bool firstStart, int? onlyStage)
    {
        // A folder of its own: a profile that saw every stage would change what the hub bench's later starts measure.
        var profileFolder = Path.Combine(Path.GetTempPath(), "playhub-bench-launch-profile");
        var profile = Path.Combine(profileFolder, StartupProfile.FileName);
        if (firstStart && File.Exists(profile)) File.Delete(profile);
        var profiled = File.Exists(profile);
        StartupProfile.Start(profileFolder);
        CodeWarmUp.Start();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(Width, Height, "PlayHub launch bench");
        if (!Raylib.IsWindowReady() || !ShaderLibrary.Load())
        {
            Console.Error.WriteLine("launch bench: no window or shaders (run under xvfb-run)");
            return 1;
        }
        Raylib.SetTargetFPS(0);
        var data = Directory.CreateTempSubdirectory("playhub-bench-");
        var world = new World(new WorldOptions { DataDirectory = data.FullName });
        Platform.PlatformRuntime.Install(world);
        world.Screen.SetSize(Width, Height);
        // The landscape stages turn the screen; the window follows as the desktop's does.
        world.Screen.OrientationChanged += _ => Raylib.SetWindowSize(world.Screen.Width, world.Screen.Height);
        Game.Scenes.GameScenes.RegisterAll();
        var renderer = new SceneRenderer();
        var watch = Stopwatch.StartNew();

        world.Scenes.LoadNow(Game.Scenes.GameScenes.Services);
        var start = Measure(world, renderer, watch, HubFrames);
        var ui = MyUI.Instance;
        if (ui?.mainMenu == null)
        {
            Console.Error.WriteLine($"launch bench: the hub is not up after {HubFrames} frames");
            return 1;
        }
        Console.WriteLine($"launches: {Width}x{Height}, paced at 60 fps, GL {Rlgl.GetVersion()}, load average {LoadAverage()}");
        Console.WriteLine($"  start-up profile: {(profiled ? "from an earlier run" : "none (a first start)")}; hub start: {start}");
        var stages = onlyStage is int only ? new[] { only } : Enumerable.Range(0, StageTable.Count).ToArray();
        foreach (var stage in stages)
        {
            ui.mainMenu.OnSelectGame(stage);
            var launch = Measure(world, renderer, watch, LaunchFrames);
            // What the in-game home button runs.
            ui.BackToMenu();
            var home = Measure(world, renderer, watch, HomeFrames);
            Console.WriteLine($"  stage {stage,2} {StageTable.TitleOf(stage),-17} launch: {launch}; home: {home.Longest.Total:F1} ms{(home.Ads > 0 ? $" (ads closed: {home.Ads})" : "")}");
        }

        world.Shutdown();
        renderer.Dispose();
        UiRenderer.Unload();
        TextureCache.Unload();
        MeshCache.Unload();
        FontLibrary.Unload();
        ShaderLibrary.Unload();
        Raylib.CloseWindow();
        try { data.Delete(true); }
        catch (IOException) { }
        return 0;
    }

    /// <summary>Milliseconds of a frame's parts: the world's step, the scene's draw, the UI's and overlays' draw, the swap.</summary>
    readonly record struct Parts(double Step, double Scene, double Ui, double Swap)
    {
        public double Total => Step + Scene + Ui + Swap;
    }

    /// <summary>The longest of a run of frames, which frame it was (from 0), how many passed the hitch line, and how many ads the player closed.</summary>
    readonly record struct FrameRun(Parts Longest, int At, int Hitches, int Ads)
    {
        public override string ToString() =>
            $"longest {Longest.Total:F1} ms (frame {At}) = step {Longest.Step:F0}, scene {Longest.Scene:F0}, UI {Longest.Ui:F0}, swap {Longest.Swap:F0}; {Hitches} over {HitchMs:F0} ms{(Ads > 0 ? $", ads closed: {Ads}" : "")}";
    }

    // A full-screen ad pauses the world, so its frames do not count towards the run; the player closes it as soon as it lets them.
    static FrameRun Measure(World world, SceneRenderer renderer, Stopwatch watch, int frames)
    {
        var ads = SimulatedAdDisplay.For(world);
        var run = new FrameRun(default, 0, 0, 0);
        for (int frame = 0, running = 0; running < frames; frame++)
        {
            if (ads.FullScreen is { } card)
            {
                if (card.CanClose(ads.NowMs) && ads.CloseFullScreen(card)) run = run with { Ads = run.Ads + 1 };
            }
            else running++;
            var parts = PacedFrame(world, renderer, watch);
            if (parts.Total > run.Longest.Total) run = run with { Longest = parts, At = frame };
            if (parts.Total > HitchMs) run = run with { Hitches = run.Hitches + 1 };
        }
        return run;
    }

    // The desktop's frame, timed part by part, then the wait for the rest of the 60th of a second.
    static Parts PacedFrame(World world, SceneRenderer renderer, Stopwatch watch)
    {
        var t0 = watch.Elapsed.TotalMilliseconds;
        world.Frame();
        var t1 = watch.Elapsed.TotalMilliseconds;
        Raylib.BeginDrawing();
        renderer.Render(world);
        var t2 = watch.Elapsed.TotalMilliseconds;
        UiRenderer.Draw(world);
        AdOverlayRenderer.Draw(world);
        var t3 = watch.Elapsed.TotalMilliseconds;
        Raylib.EndDrawing();
        // As the desktop does once its first frame is out: the rest of the game's code may now be compiled ahead.
        CodeWarmUp.FirstFrameShown();
        var t4 = watch.Elapsed.TotalMilliseconds;
        var due = t0 + FrameMs;
        while (due - watch.Elapsed.TotalMilliseconds > 1.5) Thread.Sleep(1);
        while (watch.Elapsed.TotalMilliseconds < due) Thread.SpinWait(20);
        return new Parts(t1 - t0, t2 - t1, t3 - t2, t4 - t3);
    }

    static string LoadAverage()
    {
        try { return string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)); }
        catch (IOException) { return "unknown"; }
    }
}
