using System.Diagnostics;
using Engine;
using Platform.Display;
using Raylib_cs;

namespace PlayHub.Bench;

/// <summary>
/// The desktop program as the frame benches run it: the start-up profile kept in a folder of the bench's own (so
/// later runs start as a player's later starts do), code compiled ahead, a 540 x 960 window, a world with the game's
/// scenes, and the desktop's frame (input, step, audio, drawing) paced by the desktop's own pacer and timed part by part.
/// </summary>
public sealed class ProgramWindow : IDisposable
{
    public const int Width = 540;
    public const int Height = 960;

    readonly DirectoryInfo data;
    readonly Stopwatch watch = Stopwatch.StartNew();
    readonly FramePacer pacer = new();

    ProgramWindow(bool profiled, DirectoryInfo data, World world, ProgramProfile programs)
    {
        Profiled = profiled;
        this.data = data;
        World = world;
        Renderer.Programs = programs;
        ProgramPreparation.Progress = () => Renderer.Programs.PreparedShare;
    }

    public World World { get; }
    public SceneRenderer Renderer { get; } = new();

    /// <summary>While set, counts the fragments each frame's drawing writes.</summary>
    public FragmentCounter? Fragments { get; set; }

    /// <summary>True when the start found a profile an earlier run left.</summary>
    public bool Profiled { get; }

    /// <summary>Milliseconds since the window opened.</summary>
    public double Now => watch.Elapsed.TotalMilliseconds;

    /// <param name="profileFolder">The profile's folder under the temporary folder.</param>
    /// <param name="firstStart">Starts without the profile an earlier run left, as the very first start does.</param>
    /// <returns>Null (with a message) when no window or shaders could be had.</returns>
    public static ProgramWindow? Open(string title, string profileFolder, bool firstStart)
    {
        var folder = Path.Combine(Path.GetTempPath(), profileFolder);
        var profile = Path.Combine(folder, StartupProfile.FileName);
        var programs = Path.Combine(folder, ProgramProfile.FileName);
        if (firstStart && File.Exists(profile)) File.Delete(profile);
        if (firstStart && File.Exists(programs)) File.Delete(programs);
        var profiled = File.Exists(profile);
        if (!StartupProfile.Start(folder)) CodeWarmUp.Start();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(Width, Height, title);
        if (!Raylib.IsWindowReady() || !ShaderLibrary.Load())
        {
            Console.Error.WriteLine($"{title}: no window or shaders (run under xvfb-run)");
            return null;
        }
        var data = Directory.CreateTempSubdirectory("playhub-bench-");
        var world = new World(new WorldOptions { DataDirectory = data.FullName, BackgroundNavigationBuilds = true });
        Platform.PlatformRuntime.Install(world);
        world.Screen.SetSize(Width, Height);
        // The landscape stages turn the screen; the window follows as the desktop's does.
        world.Screen.OrientationChanged += _ => Raylib.SetWindowSize(world.Screen.Width, world.Screen.Height);
        Game.Scenes.GameScenes.RegisterAll();
        return new ProgramWindow(profiled, data, world, ProgramProfile.Load(folder));
    }

    /// <summary>One frame as the desktop runs it, timed part by part; then the desktop's wait for the next frame.</summary>
    /// <param name="bot">A bot's scripted input, fed to the frame in place of the window's mouse and keys.</param>
    public FrameParts Frame(InputSimulator? bot = null)
    {
        var jit = System.Runtime.JitInfo.GetCompilationTime(true);
        var compiled = System.Runtime.JitInfo.GetCompiledMethodCount(true);
        var paused = GC.GetTotalPauseDuration();
        var programs = Renderer.Programs.DrawnThisRun.Count;
        var t0 = Now;
        if (bot != null) bot.Apply();
        else InputMapper.Apply(World.Input, null);
        World.Frame();
        AudioPlayer.Step(World);
        var t1 = Now;
        Raylib.BeginDrawing();
        Fragments?.Begin();
        Renderer.Render(World);
        var t2 = Now;
        Fragments?.SceneDrawn();
        UiRenderer.Draw(World);
        AdOverlayRenderer.Draw(World);
        Fragments?.End(Raylib.GetRenderWidth() * Raylib.GetRenderHeight());
        var t3 = Now;
        Raylib.EndDrawing();
        var t4 = Now;
        pacer.Wait(World.TargetFrameRate);
        return new FrameParts(t1 - t0, t2 - t1, t3 - t2, t4 - t3,
            (System.Runtime.JitInfo.GetCompilationTime(true) - jit).TotalMilliseconds,
            (int)(System.Runtime.JitInfo.GetCompiledMethodCount(true) - compiled),
            (GC.GetTotalPauseDuration() - paused).TotalMilliseconds,
            // Nothing allocated in a frame that drew with nothing new: the steady frames' bytes are counted.
            Renderer.Programs.DrawnThisRun.Count == programs ? "" : string.Join(' ', Renderer.Programs.DrawnThisRun.Skip(programs).Select(p => p.Code)));
    }

    /// <summary>Something else drawn in the window (a whole frame), timed, then paced as the program's frames are.</summary>
    public double Frame(Action draw)
    {
        var t0 = Now;
        draw();
        var work = Now - t0;
        pacer.Wait(World.TargetFrameRate);
        return work;
    }

    /// <summary>
    /// True while a full-screen ad is up (it pauses the world); the player closes it as soon as it lets them, and
    /// <paramref name="closed"/> says whether that was now.
    /// </summary>
    public bool FullScreenAd(out bool closed)
    {
        var ads = SimulatedAdDisplay.For(World);
        closed = false;
        if (ads.FullScreen is not { } card) return false;
        closed = card.CanClose(ads.NowMs) && ads.CloseFullScreen(card);
        return true;
    }

    public static string LoadAverage()
    {
        try { return string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)); }
        catch (IOException) { return "unknown"; }
    }

    public void Dispose()
    {
        World.Shutdown();
        Renderer.Programs.Save();
        StartupProfile.Save();
        Renderer.Dispose();
        UiRenderer.Unload();
        TextureCache.Unload();
        MeshCache.Unload();
        FontLibrary.Unload();
        ShaderLibrary.Unload();
        Raylib.CloseWindow();
        try { data.Delete(true); }
        catch (IOException) { }
    }
}
