/*
 * Builds one fixed scene, then times each of its frames in three consecutive parts: the world
 * step, the scene's draw calls and the end of drawing. BuildScene hands back the two lists the
 * loop drives: the trail heads that Move places and the ragdolls that Knock throws. The warm-up
 * frames run the same way but go unrecorded, and the allocation and processor-time baselines are
 * taken as they end. Slowest then sorts the recorded parts to show where the worst frames spent
 * their time. The window comes first and closes last, because the loading, drawing and unloading
 * between need its GL context.
 */
using System.Diagnostics;
using Engine;
using Raylib_cs;
using BlendMode = Engine.BlendMode;
using Camera = Engine.Camera;
using Color = Engine.Color;
using Material = Engine.Material;
using Transform = Engine.Transform;

namespace PlayHub.Bench;

/// <summary>
/// A busy stage-like scene, stepped at 1/60 s and drawn uncapped in a window: 50 characters (running, dancing,
/// walking, and ten ragdolls knocked over one after another), 12 glass panes, water, trails, a laser line, a looping explosion, a point light,
/// fog and 50 world labels. Reports the frame (world step and drawing) against the 16.7 ms of a 60 fps frame.
/// </summary>
public static class DemoBench
{
    const int Characters = 50;
    const int Panes = 12;
    const int Trails = 6;
    const int WarmUpFrames = 300;
    /// <summary>
    /// Frames 1, 46, 91 and so on carry a blow, so with ten ragdolls each one's turn comes round
    /// every 450 frames.
    /// </summary>
    const int FramesBetweenBlows = 45;
    const int Width = 540;
    const int Height = 960;

    /// <summary>
    /// Dealt out by index modulo five, so each entry goes to ten of the 50 characters. The last
    /// entry also marks who becomes a ragdoll in BuildScene, so a change in this list's length
    /// changes the number of ragdolls too.
    /// </summary>
    static readonly HumanoidPose[] Poses = [HumanoidPose.Run, HumanoidPose.Dance, HumanoidPose.Idle, HumanoidPose.Walk, HumanoidPose.Idle];

    /// <summary>
    /// The frames argument counts the measured frames alone and must be at least 1, since the
    /// allocation per frame is an integer division by it. Returns 1 when there is no window or no
    /// shaders, otherwise 0.
    /// </summary>
    public static int Run(int frames, bool msaa, string? screenshot)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // raylib reads the flags when it creates the window, so multi-sampling has to be asked for
        // before InitWindow.
        Raylib.SetConfigFlags(msaa ? ConfigFlags.Msaa4xHint : 0);
        Raylib.InitWindow(Width, Height, "PlayHub demo bench");
        if (!Raylib.IsWindowReady() || !ShaderLibrary.Load())
        {
            Console.Error.WriteLine("demo bench: no window or shaders (run under xvfb-run)");
            return 1;
        }
        Raylib.SetTargetFPS(0);
        // The runner comes before BuildScene because the scene's objects are created without
        // naming a world, yet it is this runner's world that is stepped and drawn.
        using var run = new HeadlessRunner();
        run.World.Screen.SetSize(Width, Height);
        var (movers, ragdolls) = BuildScene();
        var renderer = new SceneRenderer();

        var stats = new FrameStats(frames);
        var steps = new FrameStats(frames);
        var draws = new FrameStats(frames);
        var watch = new Stopwatch();
        var parts = new (double Step, double Draw, double Finish, bool Knock)[frames];
        long allocated = 0;
        var cpu = TimeSpan.Zero;
        for (var f = 0; f < WarmUpFrames + frames; f++)
        {
            if (f == WarmUpFrames)
            {
                allocated = GC.GetAllocatedBytesForCurrentThread();
                cpu = Process.GetCurrentProcess().TotalProcessorTime;
            }
            watch.Restart();
            // The heads are moved and the blow is struck before the step, so this frame's step
            // already works with them, and their cost counts as step time.
            Move(movers, run.World.Time.Seconds);
            // At f = 46 the index is 46 / 45 % 10 = 1, and at f = 451 it is 10 % 10 = 0 again. The
            // first blow to be measured is at f = 316, since the one at 271 is still warm-up.
            if (f % FramesBetweenBlows == 1) Knock(ragdolls, ragdolls[f / FramesBetweenBlows % ragdolls.Count], f == 1);
            run.Step();
            var stepped = watch.Elapsed.TotalMilliseconds;
            Raylib.BeginDrawing();
            renderer.Render(run.World);
            var drawn = watch.Elapsed.TotalMilliseconds;
            // The picture is read before EndDrawing swaps the buffers. On that last frame, the
            // time taken to read and save it counts towards the finishing part.
            if (screenshot != null && f == WarmUpFrames + frames - 1) Save(screenshot);
            Raylib.EndDrawing();
            if (f < WarmUpFrames) continue;
            stats.Add(watch.Elapsed.TotalMilliseconds);
            // The stopwatch runs on through the whole frame, so each part is the difference of two
            // readings: 2 ms at stepped and 5 ms at drawn give a draw part of 3 ms.
            parts[f - WarmUpFrames] = (stepped, drawn - stepped, watch.Elapsed.TotalMilliseconds - drawn, f % FramesBetweenBlows == 1);
            steps.Add(stepped);
            draws.Add(drawn - stepped);
        }
        // Read before the report is printed, since formatting its text allocates as well.
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        cpu = Process.GetCurrentProcess().TotalProcessorTime - cpu;
        Console.WriteLine($"demo: {Characters} characters, {Panes} glass panes, water, {Trails} trails, a laser, an explosion, a point light, fog, {Characters} labels; {Width}x{Height}, GL {GraphicsDriver.RendererName()}, multi-sampling {(msaa ? "asked" : "off")}");
        Console.WriteLine($"  meshes drawn {renderer.MeshesDrawn} in {renderer.MeshDrawCalls} instanced draws, {renderer.TrianglesDrawn} triangles");
        Console.WriteLine($"  frame (step and draw): {stats.Summary()}, p99 {stats.Percentile(0.99):F2} ms, {allocated / frames} bytes allocated per frame");
        // Processor time of every thread (GL's rasteriser threads included) holds up better than wall time on a shared machine.
        Console.WriteLine($"  processor time {cpu.TotalMilliseconds / frames:F2} ms a frame over all threads");
        Console.WriteLine($"  of which: world step mean {steps.Mean:F2} ms, p99 {steps.Percentile(0.99):F2}; scene draw calls mean {draws.Mean:F2} ms; the rest is GL finishing the frame");
        Slowest(parts);
        Console.WriteLine($"  60 fps needs 16.67 ms: {(stats.Percentile(0.99) <= 16.67 ? "held" : "not held")} (p99), {1000.0 / stats.Mean:F0} fps on average uncapped");

        // GPU resources can be freed only while the GL context lives, and CloseWindow destroys it.
        renderer.Dispose();
        TextureCache.Unload();
        MeshCache.Unload();
        FontLibrary.Unload();
        ShaderLibrary.Unload();
        Raylib.CloseWindow();
        return 0;
    }

    // What the slowest 1 % of the frames spent, beside all frames and the frames that knock a ragdoll over: says whether
    // the p99 is set by something the scene does on those frames or by the machine.
    static void Slowest((double Step, double Draw, double Finish, bool Knock)[] parts)
    {
        // At least one frame is kept: 600 frames give 6, but 50 would give 50 / 100 = 0, and
        // Average throws on an empty sequence.
        var slow = parts.OrderByDescending(p => p.Step + p.Draw + p.Finish).Take(Math.Max(1, parts.Length / 100)).ToArray();
        static string Split(IReadOnlyCollection<(double Step, double Draw, double Finish, bool Knock)> s) =>
            $"step {s.Average(p => p.Step):F2}, draw calls {s.Average(p => p.Draw):F2}, GL finishing {s.Average(p => p.Finish):F2} ms";
        Console.WriteLine($"  slowest 1 % ({slow.Length} frames, {slow.Count(p => p.Knock)} of them knocking a ragdoll over): {Split(slow)}; all frames: {Split(parts)}");
        var knocks = parts.Where(p => p.Knock).ToArray();
        // A run of 16 measured frames or fewer ends before the blow at f = 316, which leaves
        // nothing to average.
        if (knocks.Length > 0) Console.WriteLine($"  frames knocking a ragdoll over: {knocks.Length}, mean {knocks.Average(p => p.Step + p.Draw + p.Finish):F2} ms ({Split(knocks)})");
    }

    static void Save(string file)
    {
        // raylib holds 2D drawing back in a batch; without this flush, whatever is still queued
        // would be missing from the picture.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, file);
        Raylib.UnloadImage(image);
    }

    /// <summary>A blow to the chest; at the start every ragdoll falls at once, later they are stood up and knocked again in turn.</summary>
    static void Knock(List<HumanoidRagdoll> all, HumanoidRagdoll one, bool everyone)
    {
        foreach (var r in everyone ? all : [one])
        {
            // The ragdoll may still be down from its last blow, so it is turned off before it is
            // turned on with a new one. The strike point is offset along the world's axes, 1.4
            // above the root and 0.1 towards negative Z, whatever the character's yaw.
            r.TurnOff();
            r.TurnOn(new Vector3(0f, 0f, 30f), r.Transform.Position + new Vector3(0f, 1.4f, -0.1f));
        }
    }

    /// <summary>The trail heads circle, each on its own ring.</summary>
    static void Move(List<Transform> movers, double seconds)
    {
        for (var i = 0; i < movers.Count; i++)
        {
            // The position follows from the time alone, so nothing accumulates between frames, and
            // the added i staggers the starting angles. Head 5 turns at 2.5 radians a second with
            // a radius of 5: X runs from -5 to 5, and Z, squashed to half, from 3.5 to 8.5. The
            // doubled angle makes a head bob twice a round, between 0.3 and 0.9.
            var a = (float)seconds * (1.5f + i * 0.2f) + i;
            var r = 2f + i * 0.6f;
            movers[i].Position = new Vector3(MathF.Cos(a) * r, 0.6f + 0.3f * MathF.Sin(a * 2f), 6f + MathF.Sin(a) * r * 0.5f);
        }
    }

    static (List<Transform> movers, List<HumanoidRagdoll> ragdolls) BuildScene()
    {
        // The fixed seed gives the characters the same random yaws in each run, so figures from
        // different runs are for the same scene.
        Rng.InitState(3);
        var camera = new GameObject("cam") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 7f, -7f);
        camera.Transform.LookAt(new Vector3(0f, 0f, 7f));
        camera.FieldOfView = 60f;
        camera.ClearColor = new Color(0.55f, 0.7f, 0.85f);
        var sun = new GameObject("sun").AddComponent<Light>();
        sun.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        sun.Color = new Color(1f, 0.96f, 0.88f);
        var lamp = new GameObject("lamp").AddComponent<Light>();
        lamp.Type = LightType.Point;
        lamp.Color = new Color(1f, 0.6f, 0.25f);
        lamp.Intensity = 2f;
        lamp.Range = 7f;
        lamp.Transform.Position = new Vector3(3f, 1.5f, 9f);
        RenderSettings.Fog = true;
        // Fog in the background's own colour lets the far ground fade into it. It is read from the
        // camera, so ClearColor has to be set first.
        RenderSettings.FogColor = camera.ClearColor;
        RenderSettings.FogStartDistance = 18f;
        RenderSettings.FogEndDistance = 55f;
        RenderSettings.AmbientMode = AmbientMode.Trilight;
        RenderSettings.AmbientSkyColor = new Color(0.55f, 0.6f, 0.7f);
        RenderSettings.AmbientEquatorColor = new Color(0.42f, 0.42f, 0.42f);
        RenderSettings.AmbientGroundColor = new Color(0.3f, 0.28f, 0.24f);

        var ground = Engine.Primitives.Create(PrimitiveType.Plane, "ground", new Color(0.45f, 0.62f, 0.38f));
        ground.Transform.LocalScale = new Vector3(6f, 1f, 6f);
        var floor = ground.AddComponent<BoxCollider>();
        floor.Size = new Vector3(10f, 0.1f, 10f);
        // Lowered by half its 0.1 thickness, the collider has its top at y = 0, the height the
        // characters stand at.
        floor.Center = new Vector3(0f, -0.05f, 0f);
        var water = Engine.Primitives.Create(PrimitiveType.Plane, "water");
        water.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(new Color(0.2f, 0.45f, 0.8f, 0.55f), "water") { Transparent = true };
        // Raised 0.03 above the ground, because two planes at the same depth would flicker through
        // each other.
        water.Transform.Position = new Vector3(-5f, 0.03f, 12f);
        water.Transform.LocalScale = new Vector3(0.8f, 1f, 0.6f);

        var ragdolls = new List<HumanoidRagdoll>();
        var shirts = new[] { new Color(0.85f, 0.2f, 0.2f), new Color(0.2f, 0.5f, 0.9f), new Color(0.95f, 0.8f, 0.2f), new Color(0.3f, 0.75f, 0.35f), new Color(0.6f, 0.3f, 0.8f) };
        for (var i = 0; i < Characters; i++)
        {
            // Five shirts and five poses go in step, so the runners all wear the first colour and
            // the ragdolls the last.
            var rig = HumanoidBuilder.Build("runner " + i, new HumanoidOutfit { Shirt = shirts[i % shirts.Length], BackNumber = i + 1 });
            var pose = Poses[i % Poses.Length];
            rig.SetPose(pose);
            rig.MoveSpeed = pose == HumanoidPose.Run ? 4f : 1.5f;
            // Ten to a row, with X from -7.2 to 7.2; the integer division i / 10 picks the row,
            // with Z from 1 to 9.8. Character 23 stands at X (3 - 4.5) * 1.6 = -2.4 and Z 2 * 2.2
            // + 1 = 5.4.
            rig.Transform.Position = new Vector3((i % 10 - 4.5f) * 1.6f, 0f, i / 10 * 2.2f + 1f);
            rig.Transform.EulerAngles = new Vector3(0f, Rng.Range(-40f, 40f), 0f);
            rig.GameObject.AddComponent<BlobShadow>();
            // Picks characters 4, 9, 14 and so on up to 49: ten ragdolls, two in each row.
            if (i % Poses.Length == Poses.Length - 1) ragdolls.Add(rig.GameObject.AddComponent<HumanoidRagdoll>());
            var label = new GameObject("label " + i).AddComponent<TextMesh>();
            label.Text = "P" + (i + 1);
            label.Anchor = TextAnchor.LowerCenter;
            label.CharacterSize = 0.35f;
            label.Color = new Color(1f, 1f, 1f, 0.9f);
            label.Transform.SetParent(rig.Transform, false);
            label.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        }

        var glass = new Material(new Color(0.6f, 0.85f, 1f, 0.35f), "glass") { Transparent = true };
        for (var i = 0; i < Panes; i++)
        {
            var pane = Engine.Primitives.Create(PrimitiveType.Cube, "pane " + i);
            pane.GetComponent<MeshRenderer>()!.SharedMaterial = glass;
            var row = i / 6;
            // Two rows of six, at Z 3.4 and 9.4. The panes are 2.2 wide and 2.6 apart, which
            // leaves gaps of 0.4, and a height of 2 centred at 1 stands them on the ground.
            pane.Transform.Position = new Vector3((i % 6 - 2.5f) * 2.6f, 1f, 3.4f + row * 6f);
            pane.Transform.LocalScale = new Vector3(2.2f, 2f, 0.06f);
        }

        var movers = new List<Transform>();
        var trailColors = new[] { new Color(1f, 0.3f, 0.3f), new Color(0.3f, 1f, 0.5f), new Color(0.4f, 0.6f, 1f) };
        for (var i = 0; i < Trails; i++)
        {
            var head = new GameObject("trail " + i);
            var trail = head.AddComponent<TrailRenderer>();
            trail.Time = 0.8f;
            trail.StartWidth = 0.25f;
            trail.EndWidth = 0f;
            trail.StartColor = trailColors[i % trailColors.Length];
            // Derived from StartColor, which must therefore be set first: the tail keeps its hue
            // and fades out as it narrows to nothing.
            trail.EndColor = trail.StartColor.WithAlpha(0f);
            trail.SharedMaterial = new Material("trail") { BlendMode = BlendMode.Additive };
            movers.Add(head.Transform);
        }

        var laser = new GameObject("laser").AddComponent<LineRenderer>();
        laser.SetPositions([new Vector3(-7f, 1.2f, 8f), new Vector3(7f, 1.2f, 8.5f)]);
        laser.StartWidth = laser.EndWidth = 0.07f;
        laser.StartColor = laser.EndColor = new Color(1f, 0.1f, 0.1f, 0.9f);
        laser.SharedMaterial = new Material("laser") { BlendMode = BlendMode.Additive };

        var explosion = new GameObject("explosion").AddComponent<ParticleSystem>();
        explosion.Transform.Position = new Vector3(2f, 1f, 6f);
        // Longer than the longest particle lifetime below, 1.3 s, so a burst has died out before
        // the cycle ends. With a rate of 0, the 160 particles of the burst are the only ones
        // emitted.
        explosion.Duration = 1.6f;
        explosion.RateOverTime = 0f;
        explosion.Bursts.Add(new ParticleBurst(0f, 160));
        explosion.Shape = ParticleShape.Sphere;
        explosion.ShapeRadius = 0.3f;
        explosion.StartSpeed = new ParticleRange(1.5f, 5f);
        explosion.StartLifetime = new ParticleRange(0.6f, 1.3f);
        explosion.StartSize = new ParticleRange(0.3f, 0.8f);
        explosion.StartColor = new ParticleColorRange(new Color(1f, 0.85f, 0.3f), new Color(1f, 0.35f, 0.05f));
        explosion.ColorOverLifetime = new LifetimeGradient(Color.White, new Color(0.6f, 0.1f, 0f, 0f));
        explosion.SizeOverLifetime = new LifetimeCurve(0.6f, 1.4f);
        explosion.GravityModifier = -0.1f;
        explosion.Material = new Material("explosion") { BlendMode = BlendMode.Additive };
        return (movers, ragdolls);
    }
}
