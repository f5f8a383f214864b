using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine;
using Raylib_cs;
using Camera = Engine.Camera;
using Color = Engine.Color;
using GpuMesh = Raylib_cs.Mesh;
using BlendMode = Engine.BlendMode;
using Material = Engine.Material;
using RlColor = Raylib_cs.Color;

namespace PlayHub;

/// <summary>
/// Draws a world's cameras in depth order. The world is left-handed (+Z forward) and GL right-handed,
/// so the view matrix mirrors Z and the mesh pass culls GL's front faces. Per camera: opaque meshes
/// batched by mesh and material state (instanced), then one back-to-front list of everything see-through
/// (<see cref="TransparentOrder"/>): transparent meshes through the mesh programs, sprites, world texts,
/// lines, trails and particles through raylib's batch, each alpha-blended or additive as its material asks.
/// </summary>
public sealed unsafe class SceneRenderer : IDisposable
{
    /// <summary>An instance's model matrix and colour, as the mesh programs read them.</summary>
    internal const int InstanceFloats = 20;
    internal const int InstanceBytes = InstanceFloats * sizeof(float);
    const int WorldTextRaster = 64;
    const int CullFront = 0;
    const int CullBack = 1;

    /// <summary>An opaque surface reached by local lights and covering more than this share of the view is drawn in <see cref="LightTiles"/>.</summary>
    const float SplitAboveViewShare = 0.125f;

    /// <summary>Preparing programs ahead goes on within a frame while it has taken less than this, in milliseconds.</summary>
    const double AheadBudgetMs = 12.0;

    /// <summary>How far a blob shadow floats over the ground it lies on, in world units.</summary>
    const float ShadowLift = 0.015f;

    struct MeshItem
    {
        public GpuMesh Gpu;
        public ShaderLibrary.MeshProgram Program;
        public Vector2 Clip;
        public int StateKey;

        /// <summary>Which of the pass's local lights reach the draw, a bit each.</summary>
        public int LightMask;

        /// <summary>Drawn alone, in pieces of the view that each shine only their own lights.</summary>
        public bool Split;

        /// <summary>A floor or ceiling seen from one side (<see cref="FlatLayer"/>), and the height from the eye to it.</summary>
        public bool Layer;
        public float LayerGap;
        public Bounds Bounds;
        public Material Material;
        public Engine.Texture2D? Texture;
        public Matrix4x4 Model;
        public Color Color;
        public float Distance;
    }

    readonly List<MeshItem> opaque = new();
    readonly List<MeshItem> collected = new();
    readonly OpaqueOrder opaqueOrder = new();
    readonly List<MeshItem> transparent = new();
    readonly List<TransparentItem> order = new();
    readonly List<int> meshSlots = new();
    readonly List<Light> lights = new();
    readonly Vector3[] directionalVectors = new Vector3[ShaderLibrary.MaxDirectionalLights];
    readonly Vector3[] directionalColors = new Vector3[ShaderLibrary.MaxDirectionalLights];
    readonly Vector4[] localPositions = new Vector4[ShaderLibrary.MaxLocalLights];
    readonly Vector4[] localColors = new Vector4[ShaderLibrary.MaxLocalLights];
    readonly Vector4[] localDirections = new Vector4[ShaderLibrary.MaxLocalLights];
    readonly LocalLight[] localReach = new LocalLight[ShaderLibrary.MaxLocalLights];
    readonly Vector4[] drawPositions = new Vector4[ShaderLibrary.MaxLocalLights];
    readonly Vector4[] drawColors = new Vector4[ShaderLibrary.MaxLocalLights];
    readonly Vector4[] drawDirections = new Vector4[ShaderLibrary.MaxLocalLights];
    readonly Vector4[] lightRects = new Vector4[ShaderLibrary.MaxLocalLights];
    readonly LightTiles tiles = new();
    readonly RoomVisibility rooms = new();
    int viewX, viewY, viewWidth, viewHeight;
    int directionalCount;
    int localCount;

    long pass;
    RenderEnvironment environment = null!;
    Matrix4x4 viewProjection;
    BlendMode blend;
    Vector3 fogColor;
    readonly List<Vector3> ribbon = new();
    readonly List<float> ribbonT = new();
    float[] instanceData = new float[InstanceFloats * 256];
    uint instanceVbo;
    int instanceCapacity;
    Plane[] frustum = new Plane[6];
    Vector3 cameraPosition;
    Vector3 cameraRight;
    Vector3 cameraUp;
    Vector3 cameraForward;
    MeshDetail detail;

    /// <summary>Instanced mesh draws issued in the last frame.</summary>
    public int MeshDrawCalls { get; private set; }

    /// <summary>Mesh renderers drawn in the last frame, over all cameras.</summary>
    public int MeshesDrawn { get; private set; }

    /// <summary>Triangles of the instanced mesh draws of the last frame.</summary>
    public int TrianglesDrawn { get; private set; }

    readonly ProgramWarmUp warmUp = new();
    long rendered;
    DrawBlend meshBlend;

    /// <summary>What this renderer draws with is noted here; from its second frame on, the programs it remembers and has not drawn yet are prepared, the first of them each frame and more while they are quick.</summary>
    public ProgramProfile Programs { get; set; } = ProgramProfile.None();

    /// <summary>Clears the window and draws every enabled camera of the world, lowest depth first.</summary>
    public void Render(World world)
    {
        MeshDrawCalls = 0;
        MeshesDrawn = 0;
        TrianglesDrawn = 0;
        Rlgl.ClearColor(0, 0, 0, 255);
        WindowClear.All();
        // Not in the first frame, which has the most to do already. A program the driver has compiled before takes
        // next to nothing, so several are prepared a frame while they are that quick.
        if (rendered++ > 0)
        {
            var started = Stopwatch.GetTimestamp();
            while (Stopwatch.GetElapsedTime(started).TotalMilliseconds < AheadBudgetMs && Programs.TryTakeAhead(out var ahead))
            {
                warmUp.Draw(ahead);
                Programs.Drawn(ahead);
            }
        }
        var registry = world.FindSystem<RenderRegistry>();
        if (registry == null) return;
        var cameras = registry.CamerasByDepth;
        for (var i = 0; i < cameras.Count; i++)
            if (cameras[i].IsActiveAndEnabled) RenderCamera(world, cameras[i], registry);
        MeshCache.EndFrame();
        TextureCache.EndFrame();
    }

    void RenderCamera(World world, Camera camera, RenderRegistry registry)
    {
        var rect = camera.PixelRect;
        int x = (int)MathF.Round(rect.X), y = (int)MathF.Round(rect.Y);
        int w = (int)MathF.Round(rect.Width), h = (int)MathF.Round(rect.Height);
        if (w <= 0 || h <= 0) return;

        Rlgl.DrawRenderBatchActive();
        var savedProjection = Rlgl.GetMatrixProjection();
        var savedModelView = Rlgl.GetMatrixModelview();
        Rlgl.Viewport(x, y, w, h);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        (viewX, viewY, viewWidth, viewHeight) = (x, y, w, h);
        Clear(camera);

        // Row-vector matrices: the camera's left-handed view, mirrored in Z into GL's right-handed eye space.
        var view = camera.WorldToCameraMatrix * Matrix4x4.CreateScale(1f, 1f, -1f);
        var projection = Projection(camera);
        var viewProjection = view * projection;
        BuildFrustum(viewProjection);
        cameraPosition = camera.Transform.Position;
        cameraRight = camera.Transform.Right;
        cameraUp = camera.Transform.Up;
        cameraForward = camera.Transform.Forward;
        detail = new MeshDetail(camera, h);
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();

        pass++;
        this.viewProjection = viewProjection;
        CollectLights(registry);
        environment = registry.Environment;
        rooms.Prepare(camera, registry);
        CollectMeshes(camera, registry);
        TransparentOrder.Build(world, camera, order);
        CollectTransparentMeshes();
        MeshesDrawn += opaque.Count + transparent.Count;
        UploadInstances();
        DrawOpaque(camera, registry.Environment);
        DrawTransparent(camera, registry.Environment);

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelView);
        Rlgl.DisableScissorTest();
        Rlgl.DisableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    static void Clear(Camera camera)
    {
        switch (camera.ClearFlags)
        {
            case CameraClearFlags.SolidColor:
                var c = ToRl(camera.ClearColor);
                Rlgl.ClearColor(c.R, c.G, c.B, 255);
                WindowClear.All();
                break;
            case CameraClearFlags.Depth:
                WindowClear.Depth();
                break;
        }
    }

    /// <summary>GL's projection (clip z in -w..w, eye looking down -Z) as a row-vector matrix.</summary>
    public static Matrix4x4 Projection(Camera camera)
    {
        var n = MathF.Max(1e-4f, camera.NearClipPlane);
        var f = MathF.Max(n + 1e-3f, camera.FarClipPlane);
        var aspect = camera.Aspect;
        if (camera.Orthographic)
        {
            var top = camera.OrthographicSize;
            var right = top * aspect;
            return new Matrix4x4(
                1f / right, 0, 0, 0,
                0, 1f / top, 0, 0,
                0, 0, -2f / (f - n), 0,
                0, 0, -(f + n) / (f - n), 1);
        }
        var s = 1f / MathF.Tan(camera.FieldOfView * Mathf.Deg2Rad / 2f);
        return new Matrix4x4(
            s / aspect, 0, 0, 0,
            0, s, 0, 0,
            0, 0, (f + n) / (n - f), -1,
            0, 0, 2f * f * n / (n - f), 0);
    }

    // ---- meshes ----

    void CollectMeshes(Camera camera, RenderRegistry registry)
    {
        collected.Clear();
        var renderers = registry.MeshRenderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            var mesh = r.Mesh;
            if (mesh == null || !camera.DrawsLayer(r.GameObject.Layer)) continue;
            for (var sub = 0; sub < mesh.SubMeshCount; sub++)
            {
                var material = r.GetSharedMaterial(sub) ?? DefaultMaterial;
                if (material.DrawsTransparent || !TryMakeItem(r, material, sub, out var item)) continue;
                item.Color = item.Color with { A = 1f };
                item.Split = item.LightMask != 0 && ViewShare(item.Bounds) > SplitAboveViewShare;
                item.Layer = FlatLayer.Seen(item.Bounds, cameraPosition, out item.LayerGap);
                collected.Add(item);
            }
        }
        SortOpaque();
    }

    /// <summary>Fills <see cref="opaque"/> with the collected draws in their drawing order.</summary>
    void SortOpaque()
    {
        var n = collected.Count;
        var items = CollectionsMarshal.AsSpan(collected);
        var keys = opaqueOrder.Keys(n);
        for (var i = 0; i < n; i++) keys[i] = Key(items[i]);
        var order = opaqueOrder.Sort(n);
        opaque.Clear();
        for (var i = 0; i < n; i++) opaque.Add(items[order[i]]);
    }

    // A floor or ceiling goes by its height from the eye, so the nearest layer is drawn first.
    static OpaqueKey Key(in MeshItem item) =>
        new(item.Material.RenderQueue, item.Layer, item.Program.Shader.Id, item.LightMask, item.Gpu.VaoId, TextureKey(item.Texture), item.StateKey,
            item.Layer ? item.LayerGap : item.Distance);

    /// <summary>The mesh entries of the see-through list, in its order; a slot of -1 marks one that is culled or has nothing to draw.</summary>
    void CollectTransparentMeshes()
    {
        transparent.Clear();
        meshSlots.Clear();
        foreach (var t in order)
        {
            if (t.Kind == TransparentKind.Mesh && TryMakeItem((MeshRenderer)t.Source, t.Material!, t.SubMesh, out var item))
            {
                meshSlots.Add(transparent.Count);
                transparent.Add(item);
            }
            else meshSlots.Add(-1);
        }
    }

    /// <summary>The draw of one submesh of a mesh renderer, or false when it is outside the view or has no triangles.</summary>
    bool TryMakeItem(MeshRenderer r, Material material, int subMesh, out MeshItem item)
    {
        item = default;
        var mesh = r.Mesh;
        if (mesh == null) return false;
        var bounds = r.Bounds;
        if (!Visible(bounds) || rooms.Hides(bounds)) return false;
        mesh = detail.Pick(mesh, bounds);
        if (!MeshCache.TryGet(mesh, subMesh, out var gpu)) return false;
        var clip = ClipLimits(material);
        var features = (clip != NoClip ? ShaderLibrary.Features.Clip : 0) | (Fogged(bounds) ? ShaderLibrary.FogFeatures(environment.FogMode) : 0) |
                       (material.Texture != null ? ShaderLibrary.Features.Texture : 0);
        var lightMask = 0;
        if (!material.Unlit)
        {
            features |= ShaderLibrary.Features.Lit;
            lightMask = LocalLightsReaching(bounds);
        }
        item = new MeshItem
        {
            Gpu = gpu,
            Program = LitProgram(features, lightMask),
            Clip = clip,
            StateKey = HashCode.Combine(material.EmissionColor, material.TextureScale, material.TextureOffset, clip),
            LightMask = lightMask,
            Bounds = bounds,
            Material = material,
            Texture = material.Texture,
            Model = r.Transform.LocalToWorld,
            Color = material.Color,
            Distance = Vector3.Distance(cameraPosition, bounds.Center),
        };
        return true;
    }

    /// <summary>What share of the view the box's screen rectangle covers.</summary>
    float ViewShare(Bounds b)
    {
        var r = LightTiles.ScreenRect(b, viewProjection);
        return MathF.Max(r.Z - r.X, 0f) * MathF.Max(r.W - r.Y, 0f) / 4f;
    }

    static readonly Material DefaultMaterial = new(new Color(0.8f, 0.8f, 0.8f), "Default");

    /// <summary>No alpha cut-off, the whole fill drawn.</summary>
    static readonly Vector2 NoClip = new(0f, float.MaxValue);

    /// <summary>The alpha cut-off and fill limit the shader reads from the material's floats.</summary>
    static Vector2 ClipLimits(Material m)
    {
        var cutoff = m.TryGetFloat(Material.CutoffProperty, out var c) ? c : 0f;
        var limit = m.TryGetFloat(Material.DrawLimitProperty, out var l) ? l : float.MaxValue;
        return new Vector2(cutoff > 0f ? cutoff : 0f, limit);
    }

    static int TextureKey(Engine.Texture2D? t) => t == null ? 0 : RuntimeHelpers.GetHashCode(t);

    /// <summary>The program with these features for the local lights of the mask.</summary>
    static ShaderLibrary.MeshProgram LitProgram(ShaderLibrary.Features features, int mask) => mask != 0
        ? ShaderLibrary.Mesh(features | ShaderLibrary.Features.LocalLights, System.Numerics.BitOperations.PopCount((uint)mask))
        : ShaderLibrary.Mesh(features & ~ShaderLibrary.Features.LocalLights);

    /// <summary>
    /// The point and spot lights that reach the box, a bit each. A surface's per-pixel loop runs over those alone,
    /// and is left out when none do: a light adds nothing where it does not reach, so the picture is the same.
    /// </summary>
    int LocalLightsReaching(Bounds b)
    {
        var mask = 0;
        for (var i = 0; i < localCount; i++)
            if (localReach[i].Reaches(b)) mask |= 1 << i;
        return mask;
    }

    /// <summary>False for a box wholly nearer than where linear fog begins (it would be left as it is); true whenever fog is on otherwise.</summary>
    bool Fogged(Bounds b)
    {
        if (!environment.Fog) return false;
        if (environment.FogMode != FogMode.Linear) return true;
        var e = b.Extents;
        var farthest = Vector3.Dot(b.Center - cameraPosition, cameraForward) +
                       MathF.Abs(cameraForward.X) * e.X + MathF.Abs(cameraForward.Y) * e.Y + MathF.Abs(cameraForward.Z) * e.Z;
        return farthest > environment.FogStartDistance;
    }

    static bool SameState(in MeshItem a, in MeshItem b) =>
        a.Gpu.VaoId == b.Gpu.VaoId && ReferenceEquals(a.Texture, b.Texture) && a.Program == b.Program && a.LightMask == b.LightMask && a.Clip == b.Clip &&
        a.Material.EmissionColor == b.Material.EmissionColor && a.Material.TextureScale == b.Material.TextureScale &&
        a.Material.TextureOffset == b.Material.TextureOffset;

    void DrawOpaque(Camera camera, RenderEnvironment env)
    {
        if (opaque.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        fogColor = Rgb(env.FogColor);
        BeginMeshes();
        meshBlend = DrawBlend.Opaque;
        Rlgl.DisableColorBlend();
        if (AnyLocallyLit()) DrawDepth(camera, env);
        DrawRuns(opaque, 0, camera, env);
        Rlgl.EnableColorBlend();
        EndMeshes();
    }

    void BeginMeshes()
    {
        current = null;
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullFront);
    }

    void EndMeshes()
    {
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        current = null;
    }

    ShaderLibrary.MeshProgram? current;

    /// <summary>Switches to a mesh program, giving it this camera pass's matrices, fog and lights on its first use in the pass.</summary>
    void Use(ShaderLibrary.MeshProgram program, Camera camera, RenderEnvironment env)
    {
        if (current == program) return;
        current = program;
        Rlgl.EnableShader(program.Shader.Id);
        if (program.PreparedFor == pass) return;
        program.PreparedFor = pass;
        program.LightMask = -1;
        var vp = Matrix4x4.Transpose(viewProjection);
        Rlgl.SetUniformMatrix(program.ViewProjection, vp);
        var zero = 0;
        Rlgl.SetUniform(program.Texture, &zero, (int)ShaderUniformDataType.Int, 1);
        if ((program.Features & ShaderLibrary.Features.Fog) != 0) SetFog(program, camera, env);
        if ((program.Features & ShaderLibrary.Features.Lit) != 0) SetLights(program, env);
    }

    void UploadInstances()
    {
        var total = opaque.Count + transparent.Count;
        if (total == 0) return;
        if (instanceData.Length < total * InstanceFloats) instanceData = new float[Math.Max(total, instanceData.Length / InstanceFloats * 2) * InstanceFloats];
        var k = Pack(opaque, 0);
        Pack(transparent, k);
        var bytes = total * InstanceBytes;
        if (bytes > instanceCapacity)
        {
            if (instanceVbo != 0) Rlgl.UnloadVertexBuffer(instanceVbo);
            instanceCapacity = Math.Max(bytes, instanceCapacity * 2);
            instanceVbo = Rlgl.LoadVertexBuffer(null, instanceCapacity, true);
        }
        fixed (float* p = instanceData) Rlgl.UpdateVertexBuffer(instanceVbo, p, bytes, 0);
    }

    int Pack(List<MeshItem> items, int k)
    {
        foreach (ref readonly var item in CollectionsMarshal.AsSpan(items))
        {
            // A row-vector matrix laid out row by row is GL's column-major layout of its transpose.
            MemoryMarshal.Cast<Matrix4x4, float>(new ReadOnlySpan<Matrix4x4>(in item.Model)).CopyTo(instanceData.AsSpan(k));
            instanceData[k + 16] = item.Color.R;
            instanceData[k + 17] = item.Color.G;
            instanceData[k + 18] = item.Color.B;
            instanceData[k + 19] = item.Color.A;
            k += InstanceFloats;
        }
        return k;
    }

    bool AnyLocallyLit()
    {
        foreach (ref readonly var item in CollectionsMarshal.AsSpan(opaque))
            if (item.LightMask != 0) return true;
        return false;
    }

    /// <summary>
    /// The opaque surfaces' depth alone, through the plainest program: the shading pass after it shades each pixel
    /// once, which pays where point and spot lights make every pixel dear. Surfaces with a cut-off are left to it, and
    /// so are floors and ceilings, which hide nothing that stands on them.
    /// </summary>
    void DrawDepth(Camera camera, RenderEnvironment env)
    {
        var program = ShaderLibrary.Mesh(ShaderLibrary.Features.None);
        Use(program, camera, env);
        Programs.Drawn(DrawSignature.Mesh(program.Features, DrawBlend.Opaque, false, false));
        Rlgl.ColorMask(false, false, false, false);
        var span = CollectionsMarshal.AsSpan(opaque);
        var start = 0;
        while (start < span.Length)
        {
            var end = start + 1;
            while (end < span.Length && span[end].Gpu.VaoId == span[start].Gpu.VaoId && span[end].Clip == span[start].Clip && span[end].Layer == span[start].Layer) end++;
            if (span[start].Clip == NoClip && !span[start].Layer) DrawInstanced(span[start].Gpu, instanceVbo, start, end - start);
            start = end;
        }
        Rlgl.ColorMask(true, true, true, true);
    }

    void DrawRuns(List<MeshItem> items, int firstInstance, Camera camera, RenderEnvironment env)
    {
        var span = CollectionsMarshal.AsSpan(items);
        var start = 0;
        while (start < span.Length)
        {
            if (span[start].Split)
            {
                DrawSplit(span[start], firstInstance + start, camera, env);
                start++;
                continue;
            }
            var end = start + 1;
            while (end < span.Length && !span[end].Split && SameState(span[start], span[end])) end++;
            Use(span[start].Program, camera, env);
            DrawRun(span[start], firstInstance + start, end - start);
            start = end;
        }
    }

    /// <summary>Draws one surface piece by piece of the view (<see cref="LightTiles"/>), each with the program for its own lights.</summary>
    void DrawSplit(in MeshItem item, int instance, Camera camera, RenderEnvironment env)
    {
        for (var i = 0; i < localCount; i++)
        {
            if ((item.LightMask & 1 << i) == 0) continue;
            lightRects[i] = LightTiles.ScreenRect(localReach[i].ExtentWithin(item.Bounds), viewProjection);
        }
        tiles.Build(item.LightMask, lightRects.AsSpan(0, localCount));
        var piece = item;
        for (var p = 0; p < tiles.Count; p++)
        {
            var t = tiles[p];
            // Whole pixels counted the same way on both sides of every edge, so the pieces meet without gaps.
            int x0 = viewX + viewWidth * t.First / LightTiles.Columns, x1 = viewX + viewWidth * t.End / LightTiles.Columns;
            int y0 = viewY + viewHeight * t.Row / LightTiles.Rows, y1 = viewY + viewHeight * (t.Row + 1) / LightTiles.Rows;
            if (x1 <= x0 || y1 <= y0) continue;
            Rlgl.Scissor(x0, y0, x1 - x0, y1 - y0);
            piece.LightMask = t.Mask;
            piece.Program = LitProgram(item.Program.Features, t.Mask);
            Use(piece.Program, camera, env);
            DrawRun(piece, instance, 1);
        }
        Rlgl.Scissor(viewX, viewY, viewWidth, viewHeight);
    }

    void DrawRun(in MeshItem first, int firstInstance, int count)
    {
        var program = first.Program;
        var m = first.Material;
        var tiled = m.TextureScale != Vector2.One || m.TextureOffset != Vector2.Zero;
        var texture = first.Texture != null ? TextureCache.Get(first.Texture, tiled) : TextureCache.White;
        Programs.Drawn(DrawSignature.Mesh(program.Features, meshBlend, first.Texture?.Bilinear ?? false, tiled, program.LocalSlots));
        if ((program.Features & ShaderLibrary.Features.LocalLights) != 0 && program.LightMask != first.LightMask) SetLocalLights(program, first.LightMask);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(texture.Id);
        var emission = new Vector3(m.EmissionColor.R, m.EmissionColor.G, m.EmissionColor.B);
        Rlgl.SetUniform(program.Emission, &emission, (int)ShaderUniformDataType.Vec3, 1);
        var tt = new Vector4(m.TextureScale, m.TextureOffset.X, m.TextureOffset.Y);
        Rlgl.SetUniform(program.TextureTransform, &tt, (int)ShaderUniformDataType.Vec4, 1);
        if ((program.Features & ShaderLibrary.Features.Fog) != 0)
        {
            var fog = fogColor;
            Rlgl.SetUniform(program.FogColor, &fog, (int)ShaderUniformDataType.Vec3, 1);
        }
        if ((program.Features & ShaderLibrary.Features.Clip) != 0)
        {
            var clip = first.Clip;
            Rlgl.SetUniform(program.ClipLimits, &clip, (int)ShaderUniformDataType.Vec2, 1);
        }

        var gpu = first.Gpu;
        DrawInstanced(gpu, instanceVbo, firstInstance, count);
        MeshDrawCalls++;
        TrianglesDrawn += gpu.TriangleCount * count;
    }

    /// <summary>Draws <paramref name="count"/> instances of a mesh, whose models and colours are in <paramref name="vbo"/> from <paramref name="firstInstance"/> on.</summary>
    internal static void DrawInstanced(in GpuMesh gpu, uint vbo, int firstInstance, int count)
    {
        Rlgl.EnableVertexArray(gpu.VaoId);
        Rlgl.EnableVertexBuffer(vbo);
        var offset = firstInstance * InstanceBytes;
        for (uint c = 0; c < 4; c++)
        {
            var loc = ShaderLibrary.InstanceTransformSlot + c;
            Rlgl.SetVertexAttribute(loc, 4, Rlgl.FLOAT, false, InstanceBytes, offset + (int)c * 16);
            Rlgl.SetVertexAttributeDivisor(loc, 1);
            Rlgl.EnableVertexAttribute(loc);
        }
        Rlgl.SetVertexAttribute(ShaderLibrary.InstanceColorSlot, 4, Rlgl.FLOAT, false, InstanceBytes, offset + 64);
        Rlgl.SetVertexAttributeDivisor(ShaderLibrary.InstanceColorSlot, 1);
        Rlgl.EnableVertexAttribute(ShaderLibrary.InstanceColorSlot);
        if (gpu.Indices != null) Rlgl.DrawVertexArrayElementsInstanced(0, gpu.TriangleCount * 3, null, count);
        else Rlgl.DrawVertexArrayInstanced(0, gpu.VertexCount, count);
        Rlgl.DisableVertexArray();
    }

    /// <summary>
    /// The lights of this pass: up to four directional ones, strongest first, and up to eight point and spot
    /// lights, the nearest the camera.
    /// </summary>
    void CollectLights(RenderRegistry registry)
    {
        lights.Clear();
        var all = registry.Lights;
        for (var i = 0; i < all.Count; i++)
            if (all[i].Intensity > 0f) lights.Add(all[i]);
        lights.Sort(lightOrder ??= LightOrder);
        directionalCount = 0;
        localCount = 0;
        foreach (var l in lights)
        {
            var rgb = new Vector3(l.Color.R, l.Color.G, l.Color.B) * l.Intensity;
            if (l.Type == LightType.Directional)
            {
                if (directionalCount == ShaderLibrary.MaxDirectionalLights) continue;
                directionalVectors[directionalCount] = Vector3.Normalize(l.Direction);
                directionalColors[directionalCount++] = rgb;
                continue;
            }
            if (localCount == ShaderLibrary.MaxLocalLights) continue;
            var position = l.Transform.Position;
            localPositions[localCount] = new Vector4(position, 1f / MathF.Max(l.Range * l.Range, 1e-8f));
            if (l.Type == LightType.Spot)
            {
                // The cone's edge fades from the full angle in to four fifths of it.
                var outer = MathF.Cos(l.SpotAngle * 0.5f * Mathf.Deg2Rad);
                var inner = MathF.Cos(l.SpotAngle * 0.4f * Mathf.Deg2Rad);
                var scale = 1f / MathF.Max(inner - outer, 0.0001f);
                var axis = Vector3.Normalize(l.Direction);
                localColors[localCount] = new Vector4(rgb, -outer * scale);
                localDirections[localCount] = new Vector4(-axis * scale, 0f);
                localReach[localCount] = new LocalLight(position, l.Range, axis, outer);
            }
            else
            {
                localColors[localCount] = new Vector4(rgb, 1f);
                localDirections[localCount] = Vector4.Zero;
                localReach[localCount] = LocalLight.Point(position, l.Range);
            }
            localCount++;
        }
    }

    void SetLights(ShaderLibrary.MeshProgram program, RenderEnvironment env)
    {
        var trilight = env.AmbientMode == AmbientMode.Trilight;
        var sky = Rgb(env.AmbientSkyColor);
        var equator = trilight ? Rgb(env.AmbientEquatorColor) : sky;
        var ground = trilight ? Rgb(env.AmbientGroundColor) : sky;
        Rlgl.SetUniform(program.AmbientSky, &sky, (int)ShaderUniformDataType.Vec3, 1);
        Rlgl.SetUniform(program.AmbientEquator, &equator, (int)ShaderUniformDataType.Vec3, 1);
        Rlgl.SetUniform(program.AmbientGround, &ground, (int)ShaderUniformDataType.Vec3, 1);
        var n = directionalCount;
        Rlgl.SetUniform(program.DirectionalCount, &n, (int)ShaderUniformDataType.Int, 1);
        if (n > 0)
        {
            fixed (Vector3* v = directionalVectors) Rlgl.SetUniform(program.DirectionalVector, v, (int)ShaderUniformDataType.Vec3, n);
            fixed (Vector3* c = directionalColors) Rlgl.SetUniform(program.DirectionalColor, c, (int)ShaderUniformDataType.Vec3, n);
        }
    }

    /// <summary>Gives the program the pass's local lights of the mask, in their order, and nothing in its slots left over.</summary>
    void SetLocalLights(ShaderLibrary.MeshProgram program, int mask)
    {
        program.LightMask = mask;
        var n = 0;
        for (var i = 0; i < localCount && n < program.LocalSlots; i++)
        {
            if ((mask & 1 << i) == 0) continue;
            drawPositions[n] = localPositions[i];
            drawColors[n] = localColors[i];
            drawDirections[n++] = localDirections[i];
        }
        var slots = program.LocalSlots;
        Array.Clear(drawPositions, n, slots - n);
        Array.Clear(drawColors, n, slots - n);
        Array.Clear(drawDirections, n, slots - n);
        fixed (Vector4* p = drawPositions) Rlgl.SetUniform(program.LocalPosition, p, (int)ShaderUniformDataType.Vec4, slots);
        fixed (Vector4* c = drawColors) Rlgl.SetUniform(program.LocalColor, c, (int)ShaderUniformDataType.Vec4, slots);
        fixed (Vector4* d = drawDirections) Rlgl.SetUniform(program.LocalDirection, d, (int)ShaderUniformDataType.Vec4, slots);
    }

    static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);

    Comparison<Light>? lightOrder;

    /// <summary>Directional lights first, strongest first, then the point and spot lights nearest the camera.</summary>
    int LightOrder(Light a, Light b)
    {
        var da = a.Type == LightType.Directional;
        if (da != (b.Type == LightType.Directional)) return da ? -1 : 1;
        if (da) return b.Intensity.CompareTo(a.Intensity);
        return Vector3.DistanceSquared(a.Transform.Position, cameraPosition).CompareTo(Vector3.DistanceSquared(b.Transform.Position, cameraPosition));
    }

    void SetFog(ShaderLibrary.FogLocations program, Camera camera, RenderEnvironment env)
    {
        var position = cameraPosition;
        var forward = camera.Transform.Forward;
        Rlgl.SetUniform(program.CameraPosition, &position, (int)ShaderUniformDataType.Vec3, 1);
        Rlgl.SetUniform(program.CameraForward, &forward, (int)ShaderUniformDataType.Vec3, 1);
        var fog = new Vector3(env.FogStartDistance, env.FogEndDistance, env.FogDensity);
        Rlgl.SetUniform(program.FogParams, &fog, (int)ShaderUniformDataType.Vec3, 1);
        var color = new Vector3(env.FogColor.R, env.FogColor.G, env.FogColor.B);
        Rlgl.SetUniform(program.FogColor, &color, (int)ShaderUniformDataType.Vec3, 1);
    }

    // ---- sprites, texts, lines, trails, particles ----

    void DrawTransparent(Camera camera, RenderEnvironment env)
    {
        if (order.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        var batch = ShaderLibrary.Batch(env.Fog ? env.FogMode : null);
        Raylib.BeginShaderMode(batch.Shader);
        if (batch.Fog)
        {
            Rlgl.EnableShader(batch.Shader.Id);
            SetFog(batch, camera, env);
        }
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        blend = BlendMode.Alpha;
        fogColor = Rgb(env.FogColor);
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);

        var items = CollectionsMarshal.AsSpan(order);
        var overScene = false;
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var t = ref items[i];
            // Sorted last by their queue, so the depth test goes off once and stays off.
            if (!overScene && t.Material is { OverScene: true })
            {
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableDepthTest();
                overScene = true;
            }
            SetBlend(t.Material?.BlendMode ?? BlendMode.Alpha, batch, env);
            if (t.Kind != TransparentKind.Mesh) Programs.Drawn(DrawSignature.Batch(batch.Slot, blend == BlendMode.Additive ? DrawBlend.Additive : DrawBlend.Alpha));
            switch (t.Kind)
            {
                case TransparentKind.Mesh:
                    var slot = meshSlots[i];
                    if (slot < 0) break;
                    var count = 1;
                    while (i + count < items.Length && meshSlots[i + count] == slot + count &&
                           items[i + count].Material!.BlendMode == blend && SameState(transparent[slot], transparent[slot + count])) count++;
                    DrawTransparentRun(slot, count, camera, env);
                    i += count - 1;
                    break;
                case TransparentKind.Sprite: DrawSprite((SpriteRenderer)t.Source); break;
                case TransparentKind.Text: DrawText((TextMesh)t.Source); break;
                case TransparentKind.Line: DrawLine((LineRenderer)t.Source); break;
                case TransparentKind.Trail: DrawTrail((TrailRenderer)t.Source); break;
                case TransparentKind.Particles: DrawParticles((ParticleSystem)t.Source); break;
                case TransparentKind.Shadow: DrawBlobShadow((BlobShadow)t.Source); break;
            }
        }

        Rlgl.DrawRenderBatchActive();
        if (overScene) Rlgl.EnableDepthTest();
        Raylib.EndShaderMode();
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    /// <summary>
    /// Switches between alpha and additive blending. Fog fades an added surface to nothing, not to the fog's
    /// colour, or far sparks would glow with it.
    /// </summary>
    void SetBlend(BlendMode mode, ShaderLibrary.BatchProgram batch, RenderEnvironment env)
    {
        if (mode == blend) return;
        blend = mode;
        // Changing raylib's blend mode draws what its batch holds first.
        Rlgl.SetBlendMode(mode == BlendMode.Additive ? Raylib_cs.BlendMode.Additive : Raylib_cs.BlendMode.Alpha);
        fogColor = mode == BlendMode.Additive ? Vector3.Zero : Rgb(env.FogColor);
        if (!batch.Fog) return;
        Rlgl.EnableShader(batch.Shader.Id);
        var fog = fogColor;
        Rlgl.SetUniform(batch.FogColor, &fog, (int)ShaderUniformDataType.Vec3, 1);
        current = null;
    }

    /// <summary>Transparent meshes between batch items: the batch is drawn first, and gets its own state back after.</summary>
    void DrawTransparentRun(int slot, int count, Camera camera, RenderEnvironment env)
    {
        Rlgl.DrawRenderBatchActive();
        BeginMeshes();
        meshBlend = blend == BlendMode.Additive ? DrawBlend.Additive : DrawBlend.Alpha;
        Use(transparent[slot].Program, camera, env);
        DrawRun(transparent[slot], opaque.Count + slot, count);
        EndMeshes();
        Rlgl.DisableBackfaceCulling();
    }

    void DrawSprite(SpriteRenderer s)
    {
        var sprite = s.Sprite;
        if (sprite == null || !Visible(s.Bounds)) return;
        var gpu = TextureCache.Get(sprite.Texture);
        var (a, b, c, d) = s.LocalCorners;
        var m = s.Transform.LocalToWorld;
        float tw = sprite.Texture.Width, th = sprite.Texture.Height;
        var r = sprite.Rect;
        // Sprite rects count from the texture's bottom row, GL texture rows from its top.
        float u0 = r.X / tw, u1 = r.XMax / tw, vTop = 1f - r.YMax / th, vBottom = 1f - r.Y / th;
        if (s.FlipX) (u0, u1) = (u1, u0);
        if (s.FlipY) (vTop, vBottom) = (vBottom, vTop);
        var color = ToRl(s.Color * (s.SharedMaterial?.Color ?? Color.White));
        Rlgl.SetTexture(gpu.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.CheckRenderBatchLimit(4);
        Vertex(Vector3.Transform(a, m), u0, vBottom, color);
        Vertex(Vector3.Transform(d, m), u1, vBottom, color);
        Vertex(Vector3.Transform(c, m), u1, vTop, color);
        Vertex(Vector3.Transform(b, m), u0, vTop, color);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    void DrawText(TextMesh t)
    {
        if (string.IsNullOrEmpty(t.Text)) return;
        var font = FontLibrary.Get(WorldTextRaster);
        var scale = t.LineHeight / font.BaseSize;
        var lineStep = t.LineHeight * t.LineSpacing;
        var text = t.Text.AsSpan();
        var lineCount = 0;
        var blockWidth = 0f;
        foreach (var range in text.Split('\n'))
        {
            blockWidth = MathF.Max(blockWidth, LineWidth(font, text[range]) * scale);
            lineCount++;
        }
        var blockHeight = t.LineHeight + lineStep * (lineCount - 1);
        var (ax, ay) = AnchorOffset(t.Anchor, blockWidth, blockHeight);
        var m = t.Transform.LocalToWorld;
        var color = ToRl(t.Color * (t.SharedMaterial?.Color ?? Color.White));
        float tw = font.Texture.Width, th = font.Texture.Height;
        Rlgl.SetTexture(font.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        var i = 0;
        foreach (var range in text.Split('\n'))
        {
            var line = text[range];
            var width = t.Alignment == TextAlignment.Left ? 0f : LineWidth(font, line) * scale;
            var x = ax + t.Alignment switch
            {
                TextAlignment.Center => (blockWidth - width) / 2f,
                TextAlignment.Right => blockWidth - width,
                _ => 0f,
            };
            var top = ay - lineStep * i++;
            foreach (var rune in line.EnumerateRunes())
            {
                var index = Raylib.GetGlyphIndex(font, rune.Value);
                var glyph = font.Glyphs[index];
                var rec = font.Recs[index];
                if (rune.Value != ' ' && rec.Width > 0)
                {
                    var pad = font.GlyphPadding;
                    var left = x + (glyph.OffsetX - pad) * scale;
                    var upper = top - (glyph.OffsetY - pad) * scale;
                    var right = left + (rec.Width + 2 * pad) * scale;
                    var lower = upper - (rec.Height + 2 * pad) * scale;
                    float u0 = (rec.X - pad) / tw, u1 = (rec.X + rec.Width + pad) / tw;
                    float v0 = (rec.Y - pad) / th, v1 = (rec.Y + rec.Height + pad) / th;
                    Rlgl.CheckRenderBatchLimit(4);
                    Vertex(Vector3.Transform(new Vector3(left, lower, 0), m), u0, v1, color);
                    Vertex(Vector3.Transform(new Vector3(right, lower, 0), m), u1, v1, color);
                    Vertex(Vector3.Transform(new Vector3(right, upper, 0), m), u1, v0, color);
                    Vertex(Vector3.Transform(new Vector3(left, upper, 0), m), u0, v0, color);
                }
                x += (glyph.AdvanceX != 0 ? glyph.AdvanceX : rec.Width) * scale;
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static float LineWidth(Font font, ReadOnlySpan<char> line)
    {
        var w = 0f;
        foreach (var rune in line.EnumerateRunes())
        {
            var index = Raylib.GetGlyphIndex(font, rune.Value);
            w += font.Glyphs[index].AdvanceX != 0 ? font.Glyphs[index].AdvanceX : font.Recs[index].Width;
        }
        return w;
    }

    /// <summary>Where the block's upper-left corner lies relative to the object, for each anchor.</summary>
    static (float x, float y) AnchorOffset(TextAnchor anchor, float width, float height)
    {
        var column = (int)anchor % 3;
        var row = (int)anchor / 3;
        return (-width * column / 2f, height * row / 2f);
    }

    void DrawLine(LineRenderer line)
    {
        var n = line.PositionCount;
        if (n < 2) return;
        ribbon.Clear();
        for (var i = 0; i < n; i++) ribbon.Add(line.WorldPosition(i));
        if (line.Loop) ribbon.Add(ribbon[0]);
        // Colour and width run along the line's length.
        ribbonT.Clear();
        var total = 0f;
        ribbonT.Add(0f);
        for (var i = 1; i < ribbon.Count; i++)
        {
            total += Vector3.Distance(ribbon[i - 1], ribbon[i]);
            ribbonT.Add(total);
        }
        for (var i = 0; i < ribbonT.Count; i++) ribbonT[i] = total > 0f ? ribbonT[i] / total : i / (float)(ribbonT.Count - 1);
        DrawRibbon(line.SharedMaterial, line.StartWidth, line.EndWidth, line.StartColor, line.EndColor, line.Loop);
    }

    void DrawTrail(TrailRenderer trail)
    {
        var points = trail.Points;
        ribbon.Clear();
        ribbonT.Clear();
        // The newest end follows the object itself.
        var head = trail.Transform.Position;
        var headAdded = trail.Emitting && (points.Count == 0 || points[^1].Position != head);
        if (headAdded)
        {
            ribbon.Add(head);
            ribbonT.Add(0f);
        }
        for (var i = points.Count - 1; i >= 0; i--)
        {
            ribbon.Add(points[i].Position);
            ribbonT.Add(trail.NormalizedAge(points[i].Time));
        }
        if (ribbon.Count < 2) return;
        DrawRibbon(trail.SharedMaterial, trail.StartWidth, trail.EndWidth, trail.StartColor, trail.EndColor, false);
    }

    /// <summary>A camera-facing strip through <see cref="ribbon"/>; width and colour blend from start to end by each point's 0..1 position.</summary>
    void DrawRibbon(Material? material, float startWidth, float endWidth, Color startColor, Color endColor, bool closed)
    {
        var tint = material?.Color ?? Color.White;
        var texture = material?.Texture != null ? TextureCache.Get(material.Texture, true) : TextureCache.White;
        var scale = material?.TextureScale ?? Vector2.One;
        var offset = material?.TextureOffset ?? Vector2.Zero;
        var count = ribbon.Count;
        Span<Vector3> sides = count <= 512 ? stackalloc Vector3[count] : new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            Vector3 tangent;
            if (closed && (i == 0 || i == count - 1)) tangent = ribbon[1] - ribbon[count - 2];
            else tangent = ribbon[Math.Min(i + 1, count - 1)] - ribbon[Math.Max(i - 1, 0)];
            var toEye = cameraPosition - ribbon[i];
            var side = Vector3.Cross(tangent, toEye);
            side = side.LengthSquared() < 1e-12f ? cameraRight : Vector3.Normalize(side);
            sides[i] = side * (Mathf.Lerp(startWidth, endWidth, ribbonT[i]) * 0.5f);
        }
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (var i = 0; i + 1 < count; i++)
        {
            float t0 = ribbonT[i], t1 = ribbonT[i + 1];
            var c0 = ToRl(Color.Lerp(startColor, endColor, t0) * tint);
            var c1 = ToRl(Color.Lerp(startColor, endColor, t1) * tint);
            float u0 = t0 * scale.X + offset.X, u1 = t1 * scale.X + offset.X;
            Rlgl.CheckRenderBatchLimit(4);
            Vertex(ribbon[i] - sides[i], u0, 1f, c0);
            Vertex(ribbon[i + 1] - sides[i + 1], u1, 1f, c1);
            Vertex(ribbon[i + 1] + sides[i + 1], u1, 0f, c1);
            Vertex(ribbon[i] + sides[i], u0, 0f, c0);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    void DrawParticles(ParticleSystem s)
    {
        var material = s.Material;
        var texture = material?.Texture != null ? TextureCache.Get(material.Texture) : TextureCache.SoftDot;
        var tint = material?.Color ?? Color.White;
        var local = s.SimulationSpace == ParticleSimulationSpace.Local;
        var m = s.Transform.LocalToWorld;
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        foreach (ref readonly var p in s.Particles)
        {
            var centre = local ? Vector3.Transform(p.Position, m) : p.Position;
            var r = cameraRight * (p.Size * 0.5f);
            var u = cameraUp * (p.Size * 0.5f);
            Quad(centre, r, u, ToRl(p.Color * tint));
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A soft black disc lying on the ground, lifted a little so the ground does not hide it.</summary>
    void DrawBlobShadow(BlobShadow b)
    {
        var normal = b.GroundNormal.LengthSquared() > 1e-8f ? Vector3.Normalize(b.GroundNormal) : Vector3.UnitY;
        var centre = b.GroundPoint + normal * ShadowLift;
        var across = Vector3.Cross(normal, MathF.Abs(normal.Z) < 0.9f ? Vector3.UnitZ : Vector3.UnitX);
        var r = Vector3.Normalize(across) * b.Radius;
        var u = Vector3.Cross(normal, r);
        if (!Visible(new Bounds(centre, new Vector3(b.Radius * 2f)))) return;
        var c = new RlColor((byte)0, (byte)0, (byte)0, ToByte(b.Strength));
        Rlgl.SetTexture(TextureCache.SoftDot.Id);
        Rlgl.Begin(DrawMode.Quads);
        Quad(centre, r, u, c);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A whole texture on the square of half-sides <paramref name="r"/> (to the texture's right) and <paramref name="u"/> (up).</summary>
    static void Quad(Vector3 centre, Vector3 r, Vector3 u, RlColor c)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Vertex(centre - r - u, 0f, 1f, c);
        Vertex(centre + r - u, 1f, 1f, c);
        Vertex(centre + r + u, 1f, 0f, c);
        Vertex(centre - r + u, 0f, 0f, c);
    }

    static void Vertex(Vector3 p, float u, float v, RlColor c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    // ---- culling ----

    /// <summary>The six clip planes of a row-vector view-projection matrix, normals pointing inward.</summary>
    void BuildFrustum(Matrix4x4 m)
    {
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        frustum[0] = Plane.Normalize(new Plane(c4 + c1));
        frustum[1] = Plane.Normalize(new Plane(c4 - c1));
        frustum[2] = Plane.Normalize(new Plane(c4 + c2));
        frustum[3] = Plane.Normalize(new Plane(c4 - c2));
        frustum[4] = Plane.Normalize(new Plane(c4 + c3));
        frustum[5] = Plane.Normalize(new Plane(c4 - c3));
    }

    bool Visible(Bounds b)
    {
        var e = b.Extents;
        foreach (var p in frustum)
        {
            var reach = MathF.Abs(p.Normal.X) * e.X + MathF.Abs(p.Normal.Y) * e.Y + MathF.Abs(p.Normal.Z) * e.Z;
            if (Vector3.Dot(p.Normal, b.Center) + p.D + reach < 0f) return false;
        }
        return true;
    }

    static RlColor ToRl(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    public void Dispose()
    {
        warmUp.Dispose();
        if (instanceVbo != 0) Rlgl.UnloadVertexBuffer(instanceVbo);
        instanceVbo = 0;
        instanceCapacity = 0;
    }
}
