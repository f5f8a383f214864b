using System.Diagnostics;
using Engine;
using Raylib_cs;
using Camera = Engine.Camera;
using Color = Engine.Color;
using Material = Raylib_cs.Material;
using RlColor = Raylib_cs.Color;

namespace PlayHub.Bench;

/// <summary>
/// The same N lit cubes and one TTF label drawn uncapped in one window, through PlayHub's scene and UI renderers
/// and through a bare raylib loop (one draw call a cube, one directional light per pixel), in interleaved blocks;
/// prints each side's mean frame and their ratio for 200 and 1,000 cubes. Both sides share the window and so
/// its anti-aliasing setting.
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
        var font = Raylib.LoadFontEx(Path.Combine(FontLibrary.FontDirectory, "DejaVuSans.ttf"), 20, null, 0);
        foreach (var n in Counts)
        {
            using var run = new HeadlessRunner();
            run.World.Screen.SetSize(Width, Height);
            var (cameraPosition, cubes) = BuildScene(n);
            run.Step();
            var renderer = new SceneRenderer();
            var bare = new BareLoop(shader, cube, font, cameraPosition, cubes);
            void PlayHubFrame()
            {
                Raylib.BeginDrawing();
                renderer.Render(run.World);
                UiRenderer.Draw(run.World);
                Capture($"cubes-{n}-playhub.png");
                Raylib.EndDrawing();
            }
            Block(PlayHubFrame, WarmUpFrames);
            Block(bare.Frame, WarmUpFrames);
            var ours = new FrameStats(rounds);
            var theirs = new FrameStats(rounds);
            for (var r = 0; r < rounds; r++)
            {
                // Alternate which side goes first, so a drift in the machine's load falls on both.
                if (r % 2 == 0)
                {
                    ours.Add(Block(PlayHubFrame, BlockFrames));
                    theirs.Add(Block(bare.Frame, BlockFrames));
                }
                else
                {
                    theirs.Add(Block(bare.Frame, BlockFrames));
                    ours.Add(Block(PlayHubFrame, BlockFrames));
                }
            }
            if (screenshotDirectory != null)
            {
                capture = screenshotDirectory;
                PlayHubFrame();
                bare.Frame(n);
                capture = null;
            }
            Console.WriteLine($"  {n} cubes: PlayHub {ours.Mean:F2} ms (median block {ours.Percentile(0.5):F2}), bare {theirs.Mean:F2} ms (median block {theirs.Percentile(0.5):F2}), " +
                $"ratio {ours.Mean / theirs.Mean:F2}x (median blocks {ours.Percentile(0.5) / theirs.Percentile(0.5):F2}x), {renderer.MeshDrawCalls} instanced draws");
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

    static void Capture(string name)
    {
        if (capture == null) return;
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, Path.Combine(capture, name));
        Raylib.UnloadImage(image);
    }

    /// <summary>Mean milliseconds a frame over a block of frames.</summary>
    static double Block(Action frame, int frames)
    {
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++) frame();
        return watch.Elapsed.TotalMilliseconds / frames;
    }

    static (Vector3 camera, List<(Vector3 position, float yaw, Color color)> cubes) BuildScene(int n)
    {
        Rng.InitState(7);
        var side = (int)MathF.Ceiling(MathF.Sqrt(n));
        var extent = side * Spacing;
        var camera = new GameObject("cam") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, extent * 0.75f, -extent * 0.85f);
        camera.Transform.LookAt(Vector3.Zero);
        camera.FieldOfView = 60f;
        camera.ClearColor = Background;
        var sun = new GameObject("sun").AddComponent<Light>();
        sun.Transform.LookAt(SunDirection);
        RenderSettings.AmbientLight = Ambient;
        var cubes = new List<(Vector3, float, Color)>();
        for (var i = 0; i < n; i++)
        {
            var position = new Vector3((i % side - side / 2f) * Spacing, 0.5f, (i / side - side / 2f) * Spacing);
            var yaw = i * 17f % 90f;
            var color = new Color(0.3f + 0.7f * Rng.Value, 0.3f + 0.7f * Rng.Value, 0.3f + 0.7f * Rng.Value);
            var go = Engine.Primitives.Create(PrimitiveType.Cube, "cube " + i, color);
            go.Transform.Position = position;
            go.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
            cubes.Add((position, yaw, color));
        }

        var canvasObject = new GameObject("canvas");
        canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<CanvasScaler>();
        var labelObject = new GameObject("label");
        var rect = RectTransform.Of(labelObject);
        rect.SetParent(canvasObject.Transform);
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(0f, 1f);
        rect.Pivot = new Vector2(0f, 1f);
        rect.AnchoredPosition = new Vector2(40f, -40f);
        rect.SizeDelta = new Vector2(800f, 60f);
        var text = labelObject.AddComponent<Text>();
        text.Value = Label;
        text.FontSize = 40;
        text.Color = Color.White;
        return (camera.Transform.Position, cubes);
    }

    /// <summary>The same picture in raylib's right-handed frame: every Z mirrored, each cube its own draw.</summary>
    sealed unsafe class BareLoop
    {
        readonly Shader shader;
        readonly Raylib_cs.Mesh cube;
        readonly Font font;
        readonly Camera3D camera;
        readonly Matrix4x4[] transforms;
        readonly RlColor[] colors;
        Material material;

        public BareLoop(Shader shader, Raylib_cs.Mesh cube, Font font, Vector3 cameraPosition, List<(Vector3 position, float yaw, Color color)> cubes)
        {
            this.shader = shader;
            this.cube = cube;
            this.font = font;
            camera = new Camera3D(Mirror(cameraPosition), Vector3.Zero, Vector3.UnitY, 60f, CameraProjection.Perspective);
            transforms = new Matrix4x4[cubes.Count];
            colors = new RlColor[cubes.Count];
            for (var i = 0; i < cubes.Count; i++)
            {
                var (p, yaw, c) = cubes[i];
                // raylib's matrices are column-vector ones: the transpose of System.Numerics' row-vector form.
                transforms[i] = Matrix4x4.Transpose(Matrix4x4.CreateRotationY(-yaw * Mathf.Deg2Rad) * Matrix4x4.CreateTranslation(Mirror(p)));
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
            for (var i = 0; i < transforms.Length; i++)
            {
                material.Maps[(int)MaterialMapIndex.Albedo].Color = colors[i];
                Raylib.DrawMesh(cube, material, transforms[i]);
            }
            Raylib.EndMode3D();
            Raylib.DrawTextEx(font, Label, new Vector2(20f, 20f), 20f, 0f, new RlColor(255, 255, 255, 255));
            if (captureCount > 0) Capture($"cubes-{captureCount}-bare.png");
            Raylib.EndDrawing();
        }
    }
}
