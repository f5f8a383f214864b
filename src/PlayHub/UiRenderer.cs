using Engine;
using Raylib_cs;
using BlendMode = Raylib_cs.BlendMode;
using RlColor = Raylib_cs.Color;

namespace PlayHub;

/// <summary>
/// Draws the world's canvases after the 3D scene, in the UI system's draw order: world-space canvases through their
/// camera, then camera canvases, then overlays; inside a canvas in sibling order. Masks clip with the scissor,
/// canvas groups fade, shadows and outlines draw behind their graphic. Small pictures and glyphs are drawn from the
/// shared pages of a <see cref="UiAtlas"/>. The frame's triangles come from
/// <see cref="UiGeometry"/> (culled, batched by texture, kept while nothing changed) and live in one vertex buffer
/// that is written again only when they change. Installs the font-backed text measurer on first use, so layouts
/// use real glyph widths from then on.
/// </summary>
public static unsafe class UiRenderer
{
    const int GlFloat = 0x1406;
    const int GlUnsignedByte = 0x1401;

    static readonly UiAtlas atlas = new(new GpuAtlasPages());
    static readonly UiGeometry geometry = new(Place, static (size, bold, codepoint) => atlas.Place(GlyphCache.Get(size, bold, codepoint)));
    static uint vertexArray;
    static uint vertexBuffer;
    static int bufferCapacity;

    /// <summary>
    /// Draws the world's UI over what the window holds; does nothing when the world has no canvas.
    /// <paramref name="offscreen"/>: drawing into a target of the caller's, where the kept picture of the screen-space
    /// canvases may be shown but not painted anew.
    /// </summary>
    public static void Draw(World world, bool offscreen = false)
    {
        var ui = world.FindSystem<UiSystem>();
        if (ui == null || ui.Canvases.Count == 0) return;
        if (ui.TextMeasurer is not UiTextMeasurer) ui.TextMeasurer = new UiTextMeasurer();
        var items = ui.DrawList;
        var screen = new Rect(0, 0, world.Screen.Width, world.Screen.Height);
        atlas.BeginFrame();
        var version = atlas.Version;
        geometry.Build(items, screen, version);
        // The atlas filled up and was packed again while the frame was built: what was placed before moved.
        if (atlas.Version != version) geometry.Build(items, screen, atlas.Version);
        if (geometry.Count == 0) return;

        Rlgl.DrawRenderBatchActive();
        Upload();
        var frame = new Frame(world.Screen.Width, world.Screen.Height, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        var batches = geometry.Batches;
        var split = geometry.FirstScreenBatch;
        DrawBatches(0, split, frame);
        if (split == batches.Count) return;
        // Layers that change every frame are drawn directly; the still ones under them that shade more pixels than the
        // cells they draw on (a software renderer pays for every layer and every outline's copy) are painted once and
        // then shown, on those cells alone, from the picture.
        if (kept.Plan(geometry, screen, !offscreen, out var paint))
        {
            Ranges(true);
            if (!paint || Picture(frame, split))
            {
                Ranges(false);
                Show(frame, kept.Cells);
                DrawBatches(split, batches.Count, frame, ranges);
                return;
            }
        }
        kept.Forget();
        if (!offscreen) PreparePicture(frame, split);
        DrawBatches(split, batches.Count, frame);
    }

    static readonly List<(int Start, int End)> ranges = new();

    // The vertices of the layers the picture holds, or of those drawn over it, as runs of neighbours.
    static void Ranges(bool held)
    {
        ranges.Clear();
        var next = 0;
        var picked = kept.Held;
        for (var i = 0; i < geometry.ScreenLayers; i++)
        {
            var isHeld = next < picked.Count && picked[next] == i;
            if (isHeld) next++;
            if (isHeld != held) continue;
            var (start, end) = geometry.LayerVertices(i);
            if (ranges.Count > 0 && ranges[^1].End == start) ranges[^1] = (ranges[^1].Start, end);
            else ranges.Add((start, end));
        }
    }

    const int GlSrcAlpha = 0x0302;
    const int GlOneMinusSrcAlpha = 0x0303;
    const int GlOne = 1;
    const int GlFuncAdd = 0x8006;

    static RenderTexture2D picture;
    static readonly KeptLayers kept = new();
    static bool picturePrepared;

    /// <summary>
    /// Software GL compiles a program for each drawing state at its first draw, and painting the picture and showing it
    /// are two states of their own: left to the first screen that holds still (the hub's menu, right after the splash)
    /// they freeze that frame. So while the screen still changes, a screen batch's first triangle is painted into the
    /// cleared picture and the picture shown, each through one corner pixel only.
    /// </summary>
    static void PreparePicture(Frame frame, int first)
    {
        if (picturePrepared || first >= geometry.Batches.Count || !FitPicture(frame)) return;
        picturePrepared = true;
        var batch = geometry.Batches[first];
        var shader = Rlgl.GetShaderIdDefault();
        var locs = Rlgl.GetShaderLocsDefault();
        Rlgl.EnableFramebuffer(picture.Id);
        Rlgl.Viewport(0, 0, frame.RenderWidth, frame.RenderHeight);
        Rlgl.ClearColor(0, 0, 0, 0);
        Rlgl.ClearScreenBuffers();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(0, 0, 1, 1);
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableShader(shader);
        var white = new Vector4(1f);
        Rlgl.SetUniform(locs[(int)ShaderLocationIndex.ColorDiffuse], &white, (int)ShaderUniformDataType.Vec4, 1);
        Rlgl.SetUniformMatrix(locs[(int)ShaderLocationIndex.MatrixMvp], Begin(batch.Root, frame));
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(batch.Texture);
        Rlgl.EnableVertexArray(vertexArray);
        Rlgl.DrawVertexArray(batch.Start, Math.Min(3, batch.Count));
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, frame.RenderWidth, frame.RenderHeight);
        // Only the corner pixel was painted, so the picture holds no layers.
        kept.Forget();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(0, 0, 1, 1);
        Show(frame, everyCell);
        Rlgl.DisableScissorTest();
    }

    // A picture the size of what the window renders; false when none could be made.
    static bool FitPicture(Frame frame)
    {
        if (picture.Id != 0 && (picture.Texture.Width != frame.RenderWidth || picture.Texture.Height != frame.RenderHeight))
        {
            Raylib.UnloadRenderTexture(picture);
            picture = default;
            kept.Forget();
        }
        if (picture.Id == 0) picture = Raylib.LoadRenderTexture(frame.RenderWidth, frame.RenderHeight);
        return picture.Id != 0;
    }

    // Paints the held layers' vertices of the screen-space batches into the kept picture: colour blended as on the
    // screen, coverage added up, so the picture holds premultiplied colour and shows exactly as the batches would.
    static bool Picture(Frame frame, int first)
    {
        if (!FitPicture(frame)) return false;
        Rlgl.EnableFramebuffer(picture.Id);
        Rlgl.Viewport(0, 0, frame.RenderWidth, frame.RenderHeight);
        Rlgl.ClearColor(0, 0, 0, 0);
        Rlgl.ClearScreenBuffers();
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
        DrawBatches(first, geometry.Batches.Count, frame, ranges);
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, frame.RenderWidth, frame.RenderHeight);
        return true;
    }

    static readonly bool[] everyCell = Enumerable.Repeat(true, UiGeometry.CellColumns * UiGeometry.CellRows).ToArray();

    // The picture over the covered cells, a run of neighbours in a row at a time; the picture is stored bottom row first.
    static void Show(Frame frame, ReadOnlySpan<bool> cells)
    {
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        float cellWidth = frame.ScreenWidth / (float)UiGeometry.CellColumns, cellHeight = frame.ScreenHeight / (float)UiGeometry.CellRows;
        for (var row = 0; row < UiGeometry.CellRows; row++)
        {
            var column = 0;
            while (column < UiGeometry.CellColumns)
            {
                if (!cells[row * UiGeometry.CellColumns + column])
                {
                    column++;
                    continue;
                }
                var first = column;
                while (column < UiGeometry.CellColumns && cells[row * UiGeometry.CellColumns + column]) column++;
                var dest = new Rectangle(first * cellWidth, row * cellHeight, (column - first) * cellWidth, cellHeight);
                var source = new Rectangle(dest.X * frame.PixelX, frame.RenderHeight - (dest.Y + dest.Height) * frame.PixelY, dest.Width * frame.PixelX, -dest.Height * frame.PixelY);
                Raylib.DrawTexturePro(picture.Texture, source, dest, Vector2.Zero, 0f, RlColor.White);
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    static readonly List<(int Start, int End)> everyVertex = [(0, int.MaxValue)];

    static void DrawBatches(int first, int end, Frame frame) => DrawBatches(first, end, frame, everyVertex);

    // Draws the batches from first to end, of them only the vertices in the given runs (in order).
    static void DrawBatches(int first, int end, Frame frame, List<(int Start, int End)> runs)
    {
        if (first >= end) return;
        var shader = Rlgl.GetShaderIdDefault();
        var locs = Rlgl.GetShaderLocsDefault();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableShader(shader);
        var white = new Vector4(1f);
        Rlgl.SetUniform(locs[(int)ShaderLocationIndex.ColorDiffuse], &white, (int)ShaderUniformDataType.Vec4, 1);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableVertexArray(vertexArray);
        Canvas? root = null;
        Rect? clip = null;
        var texture = uint.MaxValue;
        var begun = false;
        var batches = geometry.Batches;
        var run = 0;
        for (var i = first; i < end && run < runs.Count; i++)
        {
            var batch = batches[i];
            var batchEnd = batch.Start + batch.Count;
            while (run < runs.Count && runs[run].End <= batch.Start) run++;
            for (var r = run; r < runs.Count && runs[r].Start < batchEnd; r++)
            {
                var start = Math.Max(batch.Start, runs[r].Start);
                var stop = Math.Min(batchEnd, runs[r].End);
                if (stop <= start) continue;
                if (!begun || batch.Root != root)
                {
                    Rlgl.SetUniformMatrix(locs[(int)ShaderLocationIndex.MatrixMvp], Begin(batch.Root, frame));
                    root = batch.Root;
                }
                if (!begun || batch.Clip != clip)
                {
                    SetClip(batch.Clip, frame);
                    clip = batch.Clip;
                }
                begun = true;
                if (batch.Texture != texture)
                {
                    Rlgl.EnableTexture(batch.Texture);
                    texture = batch.Texture;
                }
                Rlgl.DrawVertexArray(start, stop - start);
            }
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        Rlgl.DisableScissorTest();
        Rlgl.DisableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.Viewport(0, 0, frame.RenderWidth, frame.RenderHeight);
    }

    /// <summary>The graphics drawn in the last frame, in draw order: what was not culled.</summary>
    public static IReadOnlyList<Graphic> Drawn => geometry.Drawn;

    /// <summary>The last frame's batches (draw calls when drawn directly) and how many of them bind another texture than the one before.</summary>
    public static (int Batches, int TextureSwitches, int Vertices) LastFrame
    {
        get
        {
            var batches = geometry.Batches;
            var switches = 0;
            for (var i = 0; i < batches.Count; i++)
                if (i == 0 || batches[i].Texture != batches[i - 1].Texture) switches++;
            return (batches.Count, switches, geometry.Count);
        }
    }

    /// <summary>Frees the vertex buffer, the atlas and the kept picture; called before the window closes.</summary>
    public static void Unload()
    {
        atlas.Clear();
        GlyphCache.Unload();
        if (picture.Id != 0) Raylib.UnloadRenderTexture(picture);
        picture = default;
        kept.Forget();
        picturePrepared = false;
        FreeBuffer();
    }

    static void FreeBuffer()
    {
        if (vertexArray != 0) Rlgl.UnloadVertexArray(vertexArray);
        if (vertexBuffer != 0) Rlgl.UnloadVertexBuffer(vertexBuffer);
        vertexArray = 0;
        vertexBuffer = 0;
        bufferCapacity = 0;
    }

    static UiGeometry.TexturePlace Place(Engine.Texture2D? texture)
    {
        if (texture == null) return atlas.White;
        return atlas.TryPlace(texture, out var place) ? place : new(TextureCache.Get(texture).Id, new Rect(0, 0, 1, 1));
    }

    // The buffer is written only when the frame's triangles changed, and made anew only when they outgrow it.
    static void Upload()
    {
        var count = geometry.Count;
        var stride = sizeof(UiGeometry.Vertex);
        if (vertexArray == 0 || count > bufferCapacity)
        {
            FreeBuffer();
            bufferCapacity = Math.Max(count, 8192);
            vertexArray = Rlgl.LoadVertexArray();
            Rlgl.EnableVertexArray(vertexArray);
            vertexBuffer = Rlgl.LoadVertexBuffer(null, bufferCapacity * stride, true);
            var locs = Rlgl.GetShaderLocsDefault();
            Attribute((uint)locs[(int)ShaderLocationIndex.VertexPosition], 3, GlFloat, false, stride, 0);
            Attribute((uint)locs[(int)ShaderLocationIndex.VertexTexcoord01], 2, GlFloat, false, stride, 12);
            Attribute((uint)locs[(int)ShaderLocationIndex.VertexColor], 4, GlUnsignedByte, true, stride, 20);
            Rlgl.DisableVertexArray();
        }
        else if (!geometry.Changed) return;
        fixed (UiGeometry.Vertex* data = geometry.Vertices) Rlgl.UpdateVertexBuffer(vertexBuffer, data, count * stride, 0);
    }

    static void Attribute(uint location, int size, int type, bool normalized, int stride, int offset)
    {
        Rlgl.SetVertexAttribute(location, size, type, normalized, stride, offset);
        Rlgl.EnableVertexAttribute(location);
    }

    readonly record struct Frame(int ScreenWidth, int ScreenHeight, int RenderWidth, int RenderHeight)
    {
        public float PixelX => RenderWidth / (float)Math.Max(1, ScreenWidth);
        public float PixelY => RenderHeight / (float)Math.Max(1, ScreenHeight);
    }

    // Screen-space canvases draw in pixels from the lower-left corner; world-space ones through their camera with the
    // scene's depth. Returns the matrix from the triangles' space to clip space, as the shader takes it.
    static Matrix4x4 Begin(Canvas root, Frame frame)
    {
        var camera = root.ViewCamera;
        if (camera != null)
        {
            var r = camera.PixelRect;
            Rlgl.Viewport((int)MathF.Round(r.X * frame.PixelX), (int)MathF.Round(r.Y * frame.PixelY),
                (int)MathF.Round(r.Width * frame.PixelX), (int)MathF.Round(r.Height * frame.PixelY));
            var view = camera.WorldToCameraMatrix * Matrix4x4.CreateScale(1f, 1f, -1f);
            Rlgl.EnableDepthTest();
            Rlgl.DisableDepthMask();
            return Matrix4x4.Transpose(view * SceneRenderer.Projection(camera));
        }
        Rlgl.Viewport(0, 0, frame.RenderWidth, frame.RenderHeight);
        Rlgl.DisableDepthTest();
        var ortho = new Matrix4x4(
            2f / Math.Max(1, frame.ScreenWidth), 0, 0, 0,
            0, 2f / Math.Max(1, frame.ScreenHeight), 0, 0,
            0, 0, -1e-4f, 0,
            -1f, -1f, 0, 1f);
        return Matrix4x4.Transpose(ortho);
    }

    static void SetClip(Rect? clip, Frame frame)
    {
        if (clip is not Rect c)
        {
            Rlgl.DisableScissorTest();
            return;
        }
        var x = (int)MathF.Floor(c.XMin * frame.PixelX);
        var y = (int)MathF.Floor(c.YMin * frame.PixelY);
        var w = Math.Max(0, (int)MathF.Ceiling(c.XMax * frame.PixelX) - x);
        var h = Math.Max(0, (int)MathF.Ceiling(c.YMax * frame.PixelY) - y);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
    }
}
