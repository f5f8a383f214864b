/*
 * Measures whole frames of a fixed scene drawn through the engine's renderer, with a raylib-drawn
 * UI layer on top. Run opens the window, builds the scene in a headless world, and then turns the
 * movers, steps the world and draws for each frame. The first 60 frames are drawn but left out of
 * the figures. The window has to be open before shaders and textures are used and has to outlive
 * them, so it is closed last.
 */
using System.Diagnostics;
using Engine;
using Raylib_cs;
using Color = Engine.Color;
using Transform = Engine.Transform;
using RlColor = Raylib_cs.Color;

namespace PlayHub.Bench;

/// <summary>
/// 1,000 lit primitives (a tenth of them turning every frame) and 200 UI-like quads with a few labels,
/// drawn uncapped in a window; reports frame times against the 16.7 ms a 60 fps frame may take.
/// </summary>
public static class RenderBench
{
    const int Primitives = 1000;
    const int UiQuads = 200;
    const int WarmUpFrames = 60;

    public static int Run(int frames)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(540, 960, "PlayHub render bench");
        if (!Raylib.IsWindowReady() || !ShaderLibrary.Load())
        {
            Console.Error.WriteLine("render bench: no window or shaders (run under xvfb-run)");
            return 1;
        }
        // Zero turns off raylib's own frame limit, so EndDrawing adds no wait for a target rate to
        // the measured time.
        Raylib.SetTargetFPS(0);
        // Made before BuildScene, whose objects have to land in the world that is stepped and
        // rendered below.
        using var run = new HeadlessRunner();
        run.World.Screen.SetSize(540, 960);
        var movers = BuildScene();
        var renderer = new SceneRenderer();
        var panel = MakePanelTexture();

        var stats = new FrameStats(frames);
        var watch = new Stopwatch();
        // Holds the thread's running total when warm-up ends, then the difference after the loop;
        // the division by frames relies on frames being at least 1, which Main checks.
        long allocated = 0;
        for (var f = 0; f < WarmUpFrames + frames; f++)
        {
            if (f == WarmUpFrames) allocated = GC.GetAllocatedBytesForCurrentThread();
            watch.Restart();
            foreach (var t in movers) t.Rotate(Vector3.UnitY, 1.5f);
            run.Step();
            Raylib.BeginDrawing();
            renderer.Render(run.World);
            DrawUi(panel);
            Raylib.EndDrawing();
            // The time covers turning, stepping, drawing and EndDrawing's buffer swap.
            if (f >= WarmUpFrames) stats.Add(watch.Elapsed.TotalMilliseconds);
        }
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Console.WriteLine($"render: {Primitives} lit primitives ({movers.Count} turning), {UiQuads} UI quads, 540x960");
        Console.WriteLine($"  GL: {Rlgl.GetVersion()}, meshes drawn {renderer.MeshesDrawn} in {renderer.MeshDrawCalls} instanced draws");
        Console.WriteLine($"  frame time: {stats.Summary()}, {allocated / frames} bytes allocated per frame");
        // The verdict goes by p95 and the fps by the mean, so they can differ: a mean of 10 ms
        // prints 100 fps, yet a p95 of 17 ms still prints "not held".
        Console.WriteLine($"  60 fps needs 16.67 ms: {(stats.Percentile(0.95) <= 16.67 ? "held" : "not held")} (p95), {1000.0 / stats.Mean:F0} fps on average");

        // GPU resources are released while the window's GL context still exists; CloseWindow
        // destroys it.
        renderer.Dispose();
        TextureCache.Unload();
        MeshCache.Unload();
        FontLibrary.Unload();
        ShaderLibrary.Unload();
        Raylib.CloseWindow();
        return 0;
    }

    static List<Transform> BuildScene()
    {
        // A fixed seed gives the primitives the same colours on each run, so runs draw the same
        // scene.
        Rng.InitState(1);
        var cam = new GameObject("cam") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0f, 18f, -22f);
        cam.Transform.LookAt(new Vector3(0f, 0f, 6f));
        cam.FieldOfView = 60f;
        var sun = new GameObject("sun").AddComponent<Light>();
        sun.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        var lamp = new GameObject("lamp").AddComponent<Light>();
        lamp.Type = LightType.Point;
        lamp.Range = 8f;
        RenderSettings.Fog = true;
        RenderSettings.FogStartDistance = 20f;
        RenderSettings.FogEndDistance = 60f;
        // Needs the Engine prefix, since the plain name means this class's Primitives constant.
        var ground = Engine.Primitives.Create(PrimitiveType.Plane, "ground", new Color(0.4f, 0.6f, 0.4f));
        ground.Transform.LocalScale = new Vector3(6f, 1f, 6f);

        var shapes = new[] { PrimitiveType.Cube, PrimitiveType.Sphere, PrimitiveType.Capsule, PrimitiveType.Cylinder };
        var movers = new List<Transform>();
        for (var i = 0; i < Primitives; i++)
        {
            var go = Engine.Primitives.Create(shapes[i % shapes.Length], "p" + i, new Color(Rng.Value, Rng.Value, Rng.Value));
            // Forty to a row, 25 rows, 1.1 apart: x runs from -22 to 20.9 and z from -4 to 22.4.
            go.Transform.Position = new Vector3((i % 40 - 20) * 1.1f, 0.5f, (i / 40) * 1.1f - 4f);
            go.Transform.LocalScale = new Vector3(0.7f);
            // Every tenth index is even, so with four shapes in rotation the 100 movers are cubes
            // (0, 20, ...) and capsules (10, 30, ...).
            if (i % 10 == 0) movers.Add(go.Transform);
        }
        return movers;
    }

    static Engine.Texture2D MakePanelTexture()
    {
        var t = new Engine.Texture2D(64, 64, "panel");
        // Columns and rows 0 to 3 and 60 to 63 form a white border four pixels wide; the inside is
        // partly transparent, so drawing it blends with the scene.
        for (var y = 0; y < 64; y++)
            for (var x = 0; x < 64; x++)
                t.SetPixel(x, y, x < 4 || y < 4 || x > 59 || y > 59 ? Color.White : new Color(0.2f, 0.25f, 0.4f, 0.85f));
        t.Apply();
        return t;
    }

    static void DrawUi(Engine.Texture2D panel)
    {
        var gpu = TextureCache.Get(panel);
        var source = new Rectangle(0, 0, gpu.Width, gpu.Height);
        // Ten columns 52 apart and 20 rows 36 apart: the last quad starts at (478, 884) and ends
        // at (526, 916), inside the 540x960 window. All of them share one texture, which lets
        // raylib batch them.
        for (var i = 0; i < UiQuads; i++)
        {
            var x = 10 + i % 10 * 52;
            var y = 200 + i / 10 * 36;
            Raylib.DrawTexturePro(gpu, source, new Rectangle(x, y, 48, 32), Vector2.Zero, 0f, new RlColor(255, 255, 255, 230));
        }
        var font = FontLibrary.Get(24, true);
        for (var i = 0; i < 10; i++)
            Raylib.DrawTextEx(font, "Level " + (i + 1), new Vector2(20, 40 + i * 14), 12, 0f, new RlColor(255, 255, 255, 255));
        // Drawn after the quads because it overlaps their last row, which spans y 884 to 916.
        Raylib.DrawTextEx(font, "PLAY", new Vector2(230, 900), 24, 0f, new RlColor(255, 230, 80, 255));
    }
}
