using System.Runtime.InteropServices;
using Engine;
using Platform.Display;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace PlayHub;

/// <summary>
/// Opens the window and runs the engine's frame loop in it until the window closes, the game quits or
/// the frame limit is reached: input, the world's frame, the scene, then the overlays, at the target
/// frame rate and never faster.
/// </summary>
public sealed class DesktopHost(HostOptions options)
{
    const int SizeRequestFrames = 30;

    X11Display? display;
    World world = null!;
    SceneRenderer renderer = null!;
    Action render = null!;
    readonly FramePacer pacer = new();
    (int w, int h)? requestedSize;
    int requestFramesLeft;
    volatile bool stopSignalled;
    bool sessionEnded;

    /// <summary>True when an audio output device opened; without one the game runs silently.</summary>
    public static bool AudioAvailable { get; private set; }

    public HostOptions Options => options;

    /// <summary>Runs the program; 0 on a normal end, 1 when the window or its shaders could not be set up.</summary>
    public int Run()
    {
        var dataDirectory = options.DataDir ?? DataStorage.DefaultRoot();
        // A session that logs out, or Ctrl+C, ends the game through its quit, so what it has not saved yet is kept.
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnStopSignal);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnStopSignal);
        // Compiling ahead overlaps with opening the window: from the last start's profile, or on a first start from
        // the host's and engine's code.
        if (!StartupProfile.Start(dataDirectory)) CodeWarmUp.Start();
        if (!OpenWindow()) return 1;
        if (!ShaderLibrary.Load())
        {
            Console.Error.WriteLine("PlayHub: the graphics driver refused the shaders (OpenGL 3.3 is needed)");
            Raylib.CloseWindow();
            ReleaseDisplay();
            return 1;
        }
        OpenAudio();
        renderer = new SceneRenderer { Programs = ProgramProfile.Load(dataDirectory) };
        world = new World(new WorldOptions { DataDirectory = dataDirectory, BackgroundNavigationBuilds = true });
        Platform.PlatformRuntime.Install(world);
        world.GetSystem<PhysicsWorld>().InterpolatesPoses = true;
        Application.IsDebugBuild = options.Debug;
        world.Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        world.Screen.OrientationChanged += _ => RequestWindowSize(world.Screen.Width, world.Screen.Height);
        Game.Scenes.GameScenes.RegisterAll();
        Hub.GameMaster.LaunchOnStart = options.Stage;
        if (options.Game != null) Game.Scenes.StartGames.Start(options.Game);
        world.Scenes.LoadNow(options.Scene ?? Game.Scenes.GameScenes.Services);

        Action step = world.Frame;
        render = () => renderer.Render(world);
        ScreenCapture.FrameReader = ReadFrame;
        ProgramPreparation.Progress = () => renderer.Programs.PreparedShare;
        var frames = 0;
        var captured = false;
        while (!stopSignalled && !Raylib.WindowShouldClose() && !world.QuitRequested)
        {
            SyncScreen();
            InputMapper.Apply(world.Input, display, world.IsPaused || SimulatedAdDisplay.For(world).FullScreen != null);
            Guarded(step);
            AudioPlayer.Step(world);
            frames++;
            var last = options.Frames is int limit && frames >= limit;
            Raylib.BeginDrawing();
            DrawFrame();
            if (last && options.Screenshot != null)
            {
                SaveScreenshot(options.Screenshot);
                captured = true;
            }
            Raylib.EndDrawing();
            if (last) break;
            pacer.Wait(world.TargetFrameRate);
        }
        if (options.Screenshot != null && !captured)
        {
            Raylib.BeginDrawing();
            DrawFrame();
            SaveScreenshot(options.Screenshot);
            Raylib.EndDrawing();
        }
        EndSession();
        CloseWindow();
        return 0;
    }

    /// <summary>
    /// What every end of a session keeps: the game's quit and the preferences, then both profiles. A closed window, a
    /// quit, a stop signal and a lost display all end here, once.
    /// </summary>
    void EndSession()
    {
        if (sessionEnded || world is null) return;
        sessionEnded = true;
        world.Shutdown();
        ScreenCapture.FrameReader = null;
        ProgramPreparation.Progress = null;
        renderer.Programs.Save();
        StartupProfile.Save();
    }

    void OnStopSignal(PosixSignalContext context)
    {
        // A second signal is not held back, for a quit that does not end.
        if (stopSignalled) return;
        stopSignalled = true;
        context.Cancel = true;
    }

    /// <summary>
    /// The picture of the world as it stands, drawn again off screen (a finished frame's back buffer is gone
    /// after the swap): RGBA rows from the top, or null when no off-screen target could be made.
    /// </summary>
    unsafe byte[]? ReadFrame(int width, int height)
    {
        var target = Raylib.LoadRenderTexture(width, height);
        if (target.Id == 0) return null;
        try
        {
            Raylib.BeginTextureMode(target);
            DrawFrame(offscreen: true);
            Raylib.EndTextureMode();
            var image = Raylib.LoadImageFromTexture(target.Texture);
            // GL keeps the texture's bottom row first.
            Raylib.ImageFlipVertical(ref image);
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var pixels = new ReadOnlySpan<byte>(image.Data, width * height * 4).ToArray();
            Raylib.UnloadImage(image);
            return pixels;
        }
        finally { Raylib.UnloadRenderTexture(target); }
    }

    bool OpenWindow()
    {
        // raylib crashes instead of returning when its window system cannot start, so the display is reached first,
        // and the connection stays open so that the server cannot reset while raylib connects.
        if (OperatingSystem.IsLinux())
        {
            display = X11Display.Open(out var problem);
            if (display == null)
            {
                Console.Error.WriteLine($"PlayHub: {problem}");
                return false;
            }
            display.HearButtons();
            // A display that goes away mid-run ends the game as a stop signal does, on the main thread that notices it.
            X11Display.OnConnectionLost(EndSession);
        }
        try
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (options.Msaa == true ? ConfigFlags.Msaa4xHint : 0));
            Raylib.InitWindow(options.Width, options.Height, "PlayHub");
            // Samples are chosen with the window, and only an open window tells which renderer it got:
            // a graphics card gets a multi-sampled window in its place, software GL keeps the plain one.
            if (options.Msaa == null && Raylib.IsWindowReady() && !GraphicsDriver.IsSoftware(GraphicsDriver.RendererName()))
            {
                Raylib.CloseWindow();
                Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
                Raylib.InitWindow(options.Width, options.Height, "PlayHub");
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException or TypeInitializationException)
        {
            Console.Error.WriteLine($"PlayHub: the window library could not be loaded ({e.GetBaseException().Message})");
            ReleaseDisplay();
            return false;
        }
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("PlayHub: the window could not be opened (is a display available? set DISPLAY or run under xvfb-run)");
            ReleaseDisplay();
            return false;
        }
        Raylib.SetWindowMinSize(100, 100);
        // Escape is the phone's back key for the game, not a way out of the program.
        Raylib.SetExitKey(KeyboardKey.Null);
        return true;
    }

    void ReleaseDisplay()
    {
        display?.Dispose();
        display = null;
    }

    static void OpenAudio()
    {
        Raylib.InitAudioDevice();
        AudioAvailable = Raylib.IsAudioDeviceReady();
        if (!AudioAvailable) Engine.Debug.LogWarning("no audio output device; the game runs silently");
    }

    void CloseWindow()
    {
        UiRenderer.Unload();
        FontLibrary.Unload();
        TextureCache.Unload();
        MeshCache.Unload();
        renderer.Dispose();
        ShaderLibrary.Unload();
        if (AudioAvailable) Raylib.CloseAudioDevice();
        AudioAvailable = false;
        Raylib.CloseWindow();
        ReleaseDisplay();
    }

    void DrawFrame(bool offscreen = false)
    {
        Guarded(render);
        DrawOverlays(offscreen);
    }

    /// <summary>The step after the 3D scene where the UI and the overlays draw, in screen space over everything.</summary>
    void DrawOverlays(bool offscreen)
    {
        UiRenderer.Draw(world, offscreen);
        AdOverlayRenderer.Draw(world);
        if (!options.Debug) return;
        var line = $"{Raylib.GetFPS()} fps  frame {Time.FrameCount}  objects {world.ObjectCount}  meshes {renderer.MeshesDrawn} in {renderer.MeshDrawCalls} draws";
        const int size = 14;
        var font = FontLibrary.Get(size);
        var extent = FontLibrary.MeasureText(line, size);
        Raylib.DrawRectangle(4, 4, (int)extent.X + 12, (int)extent.Y + 8, new RlColor(0, 0, 0, 160));
        Raylib.DrawTextEx(font, line, new Vector2(10, 8), size, 0f, new RlColor(255, 255, 255, 255));
    }

    /// <summary>Follows the window's size, except while a size the game asked for is still on its way.</summary>
    void SyncScreen()
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        if (requestedSize is var (rw, rh))
        {
            if ((w, h) != (rw, rh) && --requestFramesLeft > 0) return;
            requestedSize = null;
        }
        if (w != world.Screen.Width || h != world.Screen.Height) world.Screen.SetSize(w, h);
    }

    void RequestWindowSize(int w, int h)
    {
        requestedSize = (w, h);
        requestFramesLeft = SizeRequestFrames;
        Raylib.SetWindowSize(w, h);
        // A portrait window turned landscape in place would reach past the screen's right edge.
        CentreWindow(w, h);
    }

    /// <summary>Places a window of the given size in the middle of its monitor, its top-left corner never off the monitor.</summary>
    static void CentreWindow(int w, int h)
    {
        var monitor = Raylib.GetCurrentMonitor();
        int mw = Raylib.GetMonitorWidth(monitor), mh = Raylib.GetMonitorHeight(monitor);
        if (mw <= 0 || mh <= 0) return;
        var origin = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition((int)origin.X + Math.Max(0, (mw - w) / 2), (int)origin.Y + Math.Max(0, (mh - h) / 2));
    }

    static void Guarded(Action a)
    {
        try { a(); }
        catch (Exception e) { Engine.Debug.LogException(e); }
    }

    static unsafe void SaveScreenshot(string file)
    {
        var full = Path.GetFullPath(file);
        // What is still queued in raylib's batch belongs in the picture.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var size = 0;
            byte* png;
            fixed (byte* type = ".png\0"u8) png = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
            if (png == null || size <= 0)
            {
                Console.Error.WriteLine($"PlayHub: could not encode the screenshot {full}");
                return;
            }
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(full)!);
                File.WriteAllBytes(full, new ReadOnlySpan<byte>(png, size).ToArray());
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"PlayHub: could not write the screenshot {full}: {e.Message}");
            }
            finally { Raylib.MemFree(png); }
        }
        finally { Raylib.UnloadImage(image); }
    }
}
