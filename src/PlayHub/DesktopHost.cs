using Engine;
using Raylib_cs;

namespace PlayHub;

/// <summary>Opens the window and runs the engine's frame loop in it until the window closes or the frame limit is reached.</summary>
public sealed class DesktopHost(HostOptions options)
{
    public int Run()
    {
        var world = new World(new WorldOptions { DataDirectory = options.DataDir ?? DataStorage.DefaultRoot() });
        Application.IsDebugBuild = options.Debug;
        world.Screen.SetSize(options.Width, options.Height);

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.Width, options.Height, "PlayHub");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("PlayHub: the window could not be opened (is a display available?)");
            return 1;
        }
        Raylib.SetTargetFPS(world.TargetFrameRate);
        Game.Scenes.GameScenes.RegisterAll();
        world.Scenes.LoadNow(options.Scene ?? Game.Scenes.GameScenes.Services);

        var frames = 0;
        while (!Raylib.WindowShouldClose() && !world.QuitRequested)
        {
            world.Frame();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(30, 34, 48, 255));
            Raylib.EndDrawing();
            frames++;
            if (options.Frames is int limit && frames >= limit) break;
        }
        if (options.Screenshot != null) SaveScreenshot(options.Screenshot);
        world.Shutdown();
        Raylib.CloseWindow();
        return 0;
    }

    static void SaveScreenshot(string file)
    {
        var image = Raylib.LoadImageFromScreen();
        var full = Path.GetFullPath(file);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        if (!Raylib.ExportImage(image, full)) Console.Error.WriteLine($"PlayHub: could not write screenshot {full}");
        Raylib.UnloadImage(image);
    }
}
