using System.Diagnostics;
using Engine;
using Raylib_cs;
using Camera = Engine.Camera;
using Color = Engine.Color;
using Material = Raylib_cs.Material;
using RlColor = Raylib_cs.Color;

namespace PlayHub.Bench;

/// <summary>
/// The same N lit cubes, each turning at its own speed, and one 40 px TTF label drawn uncapped in one window: through
/// PlayHub's world (stepped every frame, a spinning behaviour on each cube) and its scene and UI renderers, and
/// through a bare raylib loop (the same turns worked out by hand, one draw call a cube, one directional light per
/// pixel) in a process and window of its own (<see cref="BareProcess"/>), run before and after the program's
/// side; prints each side's mean frame and process CPU a frame and their ratios for 200 and 1,000 cubes.
/// </summary>
public static class CubesBench
{
    static readonly int[] Counts = [200, 1000];
    const int WarmUpFrames = 600;
    public const int BlockFrames = 60;
    const int Width = 540;
    const int Height = 960;
    const float Spacing = 1.6f;
    const string Label = "PlayHub lit cubes";
    const int LabelPixels = 40;
    const float LabelInset = 40f;
    const float FrameSeconds = 1f / 60f;
    static readonly Vector3 SunDirection = Vector3.Normalize(new Vector3(0.4f, -0.8f, 0.45f));
    static readonly Color Ambient = new(0.36f, 0.38f, 0.44f);
    static readonly Color Background = new(0.19f, 0.3f, 0.47f);

    const string BareVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string BareFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 ambient;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 light = ambient + max(dot(normalize(fragNormal), -lightDirection), 0.0);
            finalColor = vec4(c.rgb * light, c.a);
        }
        """;

    /// <summary>Where each side's last frame is saved as a PNG (to compare the pictures), or null.</summary>
    static string? capture;

    public static int Run(int rounds, bool msaa, string? screenshotDirectory)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(msaa ? ConfigFlags.Msaa4xHint : 0);
        Raylib.InitWindow(Width, Height, "PlayHub cubes bench");
        if (!Raylib.IsWindowReady() || !ShaderLibrary.Load())
        {
            Console.Error.WriteLine("cubes bench: no window or shaders (run under xvfb-run)");
            return 1;
        }
        Raylib.SetTargetFPS(0);
        Console.WriteLine($"cubes: {Width}x{Height}, GL {GraphicsDriver.RendererName()}, multi-sampling {(msaa ? "asked" : "off")}, {rounds} rounds of {BlockFrames} frames a side, {WarmUpFrames} warm-up frames a side");
        var shader = Raylib.LoadShaderFromMemory(BareVertex, BareFragment);
        var cube = Raylib.GenMeshCube(1f, 1f, 1f);
        var font = Raylib.LoadFontEx(Path.Combine(FontLibrary.FontDirectory, "DejaVuSans.ttf"), LabelPixels, null, 0);
        foreach (var n in Counts)
        {
            using var run = new HeadlessRunner();
            run.World.Screen.SetSize(Width, Height);
            var (cameraPosition, cubes) = BuildScene(n);
            run.Step();
            var renderer = new SceneRenderer();
            void PlayHubFrame()
            {
                run.Step();
                Raylib.BeginDrawing();
                renderer.Render(run.World);
                UiRenderer.Draw(run.World);
                Capture($"cubes-{n}-playhub.png");
                Raylib.EndDrawing();
            }
            // The bare loop runs in a process and window of its own, before and after, so a drift in the machine's load falls on both sides.
            var before = BareProcess.Run(rounds * BlockFrames, n, false, WarmUpFrames, msaa);
            Block(PlayHubFrame, WarmUpFrames, null, null);
            var ours = new FrameStats(rounds);
            var ourCpu = new FrameStats(rounds);
            for (var r = 0; r < rounds; r++) Block(PlayHubFrame, BlockFrames, ours, ourCpu);
            var after = BareProcess.Run(rounds * BlockFrames, n, false, WarmUpFrames, msaa);
            if (screenshotDirectory != null)
            {
                capture = screenshotDirectory;
                PlayHubFrame();
                new BareLoop(shader, cube, font, cameraPosition, cubes).Frame(n);
                capture = null;
            }
            var theirs = (before.IntervalMean + after.IntervalMean) / 2;
            var theirCpu = (before.CpuPerFrame + after.CpuPerFrame) / 2;
            Console.WriteLine($"  {n} cubes: PlayHub {ours.Mean:F2} ms (median block {ours.Percentile(0.5):F2}), bare process {theirs:F2} ms ({before.IntervalMean:F2} before, {after.IntervalMean:F2} after), " +
                $"ratio {ours.Mean / theirs:F2}x, {renderer.MeshDrawCalls} instanced draws");
            Console.WriteLine($"  {n} cubes: process CPU a frame PlayHub {ourCpu.Mean:F2} ms, bare process {theirCpu:F2} ms, ratio {ourCpu.Mean / theirCpu:F2}x; load average {ProgramWindow.LoadAverage()}");
            renderer.Dispose();
        }
        Raylib.UnloadFont(font);
        Raylib.UnloadMesh(cube);
        Raylib.UnloadShader(shader);
        TextureCache.Unload();
        MeshCache.Unload();
        FontLibrary.Unload();
        ShaderLibrary.Unload();
        Raylib.CloseWindow();
        return 0;
    }

    /// <summary>
    /// The bare loop alone in its own process, held to 60 fps by raylib's wait (or uncapped), as the yardstick the
    /// program is compared with: prints its interval between frames, its process CPU over the measured frames and
    /// from the start, and its peak resident memory; the last line is what <see cref="BareProcess"/> reads.
    /// </summary>
    public static int RunBare(int frames, int cubeCount, bool capped, int warmUpFrames, bool msaa)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(msaa ? ConfigFlags.Msaa4xHint : 0);
        Raylib.InitWindow(Width, Height, "bare cubes");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("bare cubes: no window (run under xvfb-run)");
            return 1;
        }
        Raylib.SetTargetFPS(capped ? 60 : 0);
        var (interval, cpu, wall) = WithBareLoop(cubeCount, frame =>
        {
            for (var f = 0; f < warmUpFrames; f++) frame();
            var interval = new FrameStats(frames);
            var cpuBefore = Process.GetCurrentProcess().TotalProcessorTime;
            var start = Stopwatch.GetTimestamp();
            var last = start;
            for (var f = 0; f < frames; f++)
            {
                frame();
                var now = Stopwatch.GetTimestamp();
                interval.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
                last = now;
            }
            return (interval, (Process.GetCurrentProcess().TotalProcessorTime - cpuBefore).TotalMilliseconds, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        });
        using var process = Process.GetCurrentProcess();
        Console.WriteLine($"bare cubes: {cubeCount} cubes {(capped ? "at 60 fps" : "uncapped")} for {frames} frames, load average {ProgramWindow.LoadAverage()}");
        Console.WriteLine($"  interval: {interval.Summary()}, p99 {interval.Percentile(0.99):F2} ms");
        Console.WriteLine($"  process CPU {process.TotalProcessorTime.TotalSeconds:F2} s from the start, peak resident memory {process.PeakWorkingSet64 / (1 << 20)} MB");
        Console.WriteLine(BareProcess.FiguresLine(interval.Mean, interval.Percentile(0.99), cpu / frames, cpu / wall, process.PeakWorkingSet64 / (1 << 20)));
        Raylib.CloseWindow();
        return 0;
    }

    /// <summary>The bare loop's n cubes in the window that is open: hands its frame to <paramref name="use"/>, then unloads what it loaded.</summary>
    public static T WithBareLoop<T>(int n, Func<Action, T> use)
    {
        var shader = Raylib.LoadShaderFromMemory(BareVertex, BareFragment);
        var cube = Raylib.GenMeshCube(1f, 1f, 1f);
        var font = Raylib.LoadFontEx(Path.Combine(FontLibrary.FontDirectory, "DejaVuSans.ttf"), LabelPixels, null, 0);
        var (cameraPosition, cubes) = Layout(n);
        try { return use(new BareLoop(shader, cube, font, cameraPosition, cubes).Frame); }
        finally
        {
            Raylib.UnloadFont(font);
            Raylib.UnloadMesh(cube);
            Raylib.UnloadShader(shader);
        }
    }

    static void Capture(string name)
    {
        if (capture == null) return;
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, Path.Combine(capture, name));
        Raylib.UnloadImage(image);
    }

    /// <summary>Adds the mean wall and process-CPU milliseconds a frame over a block of frames.</summary>
    static void Block(Action frame, int frames, FrameStats? wall, FrameStats? cpu)
    {
        var cpuBefore = Process.GetCurrentProcess().TotalProcessorTime;
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++) frame();
        wall?.Add(watch.Elapsed.TotalMilliseconds / frames);
        cpu?.Add((Process.GetCurrentProcess().TotalProcessorTime - cpuBefore).TotalMilliseconds / frames);
    }

    static float SpinOf(int cube) => 20f + cube % 60;

    /// <summary>Where the camera stands and where each of the n cubes stands, how far it is turned and its colour.</summary>
    static (Vector3 camera, List<(Vector3 position, float yaw, Color color)> cubes) Layout(int n)
    {
        Rng.InitState(7);
        var side = (int)MathF.Ceiling(MathF.Sqrt(n));
        var extent = side * Spacing;
        var cubes = new List<(Vector3, float, Color)>();
        for (var i = 0; i < n; i++)
        {
            var position = new Vector3((i % side - side / 2f) * Spacing, 0.5f, (i / side - side / 2f) * Spacing);
            var color = new Color(0.3f + 0.7f * Rng.Value, 0.3f + 0.7f * Rng.Value, 0.3f + 0.7f * Rng.Value);
            cubes.Add((position, i * 17f % 90f, color));
        }
        return (new Vector3(0f, extent * 0.75f, -extent * 0.85f), cubes);
    }

    static (Vector3 camera, List<(Vector3 position, float yaw, Color color)> cubes) BuildScene(int n)
    {
        var (cameraPosition, cubes) = Layout(n);
        var camera = new GameObject("cam") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.Transform.Position = cameraPosition;
        camera.Transform.LookAt(Vector3.Zero);
        camera.FieldOfView = 60f;
        camera.ClearColor = Background;
        var sun = new GameObject("sun").AddComponent<Light>();
        sun.Transform.LookAt(SunDirection);
        RenderSettings.AmbientLight = Ambient;
        for (var i = 0; i < cubes.Count; i++)
        {
            var (position, yaw, color) = cubes[i];
            var go = Engine.Primitives.Create(PrimitiveType.Cube, "cube " + i, color);
            go.Transform.Position = position;
            go.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
            go.AddComponent<Spinner>().DegreesPerSecond = SpinOf(i);
        }

        var canvasObject = new GameObject("canvas");
        canvasObject.AddComponent<Canvas>();
        // Canvas units are pixels, so the label is as large as the bare loop's.
        canvasObject.AddComponent<CanvasScaler>().UiScaleMode = UiScaleMode.ConstantPixelSize;
        var labelObject = new GameObject("label");
        var rect = RectTransform.Of(labelObject);
        rect.SetParent(canvasObject.Transform);
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(0f, 1f);
        rect.Pivot = new Vector2(0f, 1f);
        rect.AnchoredPosition = new Vector2(LabelInset, -LabelInset);
        rect.SizeDelta = new Vector2(800f, 60f);
        var text = labelObject.AddComponent<Text>();
        text.Value = Label;
        text.FontSize = LabelPixels;
        text.Color = Color.White;
        return (camera.Transform.Position, cubes);
    }

    /// <summary>The same picture in raylib's right-handed frame: every Z mirrored, each cube turned by hand and drawn on its own.</summary>
    sealed unsafe class BareLoop
    {
        readonly Shader shader;
        readonly Raylib_cs.Mesh cube;
        readonly Font font;
        readonly Camera3D camera;
        readonly Vector3[] positions;
        readonly float[] yaws;
        readonly RlColor[] colors;
        Material material;

        public BareLoop(Shader shader, Raylib_cs.Mesh cube, Font font, Vector3 cameraPosition, List<(Vector3 position, float yaw, Color color)> cubes)
        {
            this.shader = shader;
            this.cube = cube;
            this.font = font;
            camera = new Camera3D(Mirror(cameraPosition), Vector3.Zero, Vector3.UnitY, 60f, CameraProjection.Perspective);
            positions = new Vector3[cubes.Count];
            yaws = new float[cubes.Count];
            colors = new RlColor[cubes.Count];
            for (var i = 0; i < cubes.Count; i++)
            {
                var (p, yaw, c) = cubes[i];
                positions[i] = Mirror(p);
                yaws[i] = yaw;
                colors[i] = new RlColor((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255), (byte)255);
            }
            material = Raylib.LoadMaterialDefault();
            material.Shader = shader;
            var direction = Mirror(SunDirection);
            var ambient = new Vector3(Ambient.R, Ambient.G, Ambient.B);
            Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "lightDirection"), direction, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "ambient"), ambient, ShaderUniformDataType.Vec3);
        }

        static Vector3 Mirror(Vector3 v) => new(v.X, v.Y, -v.Z);

        public void Frame() => Frame(0);

        public void Frame(int captureCount)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new RlColor((byte)(Background.R * 255), (byte)(Background.G * 255), (byte)(Background.B * 255), (byte)255));
            Raylib.BeginMode3D(camera);
            for (var i = 0; i < positions.Length; i++)
            {
                yaws[i] += SpinOf(i) * FrameSeconds;
                // raylib's matrices are column-vector ones: the transpose of System.Numerics' row-vector form.
                var transform = Matrix4x4.Transpose(Matrix4x4.CreateRotationY(-yaws[i] * Mathf.Deg2Rad) * Matrix4x4.CreateTranslation(positions[i]));
                material.Maps[(int)MaterialMapIndex.Albedo].Color = colors[i];
                Raylib.DrawMesh(cube, material, transform);
            }
            Raylib.EndMode3D();
            Raylib.DrawTextEx(font, Label, new Vector2(LabelInset, LabelInset), LabelPixels, 0f, new RlColor(255, 255, 255, 255));
            if (captureCount > 0) Capture($"cubes-{captureCount}-bare.png");
            Raylib.EndDrawing();
        }
    }
}
