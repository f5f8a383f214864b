using Engine;
using Raylib_cs;
using Color = Engine.Color;
using Font = Raylib_cs.Font;
using GpuTexture = Raylib_cs.Texture2D;
using Image = Engine.Image;
using RlColor = Raylib_cs.Color;

namespace PlayHub;

/// <summary>
/// Draws the world's canvases after the 3D scene, in the UI system's draw order: world-space canvases through their
/// camera, then camera canvases, then overlays; inside a canvas in sibling order. Masks clip with the scissor,
/// canvas groups fade, shadows and outlines draw behind their graphic. Installs the font-backed text measurer
/// on first use, so layouts use real glyph widths from then on.
/// </summary>
public static unsafe class UiRenderer
{
    static readonly List<UiImageMesh.Vertex> mesh = new();

    /// <summary>Draws the world's UI over what the window holds; does nothing when the world has no canvas.</summary>
    public static void Draw(World world)
    {
        var ui = world.FindSystem<UiSystem>();
        if (ui == null || ui.Canvases.Count == 0) return;
        if (ui.TextMeasurer is not UiTextMeasurer) ui.TextMeasurer = new UiTextMeasurer();
        var items = ui.DrawList;
        if (items.Count == 0) return;

        Rlgl.DrawRenderBatchActive();
        var savedProjection = Rlgl.GetMatrixProjection();
        var savedModelView = Rlgl.GetMatrixModelview();
        Rlgl.DisableBackfaceCulling();
        var frame = new Frame(world.Screen.Width, world.Screen.Height, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Canvas? root = null;
        Rect? clip = null;
        var first = true;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var itemRoot = item.Canvas.RootCanvas;
            if (first || itemRoot != root)
            {
                Begin(itemRoot, frame);
                root = itemRoot;
            }
            if (first || item.Clip != clip)
            {
                SetClip(item.Clip, frame);
                clip = item.Clip;
            }
            first = false;
            if (!item.Visible) continue;
            try { DrawItem(item, root); }
            catch (Exception e) { Engine.Debug.LogException(e); }
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Rlgl.DisableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.Viewport(0, 0, frame.RenderWidth, frame.RenderHeight);
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelView);
    }

    readonly record struct Frame(int ScreenWidth, int ScreenHeight, int RenderWidth, int RenderHeight)
    {
        public float PixelX => RenderWidth / (float)Math.Max(1, ScreenWidth);
        public float PixelY => RenderHeight / (float)Math.Max(1, ScreenHeight);
    }

    // Screen-space canvases draw in pixels from the lower-left corner; world-space ones through their camera with the scene's depth.
    static void Begin(Canvas root, Frame frame)
    {
        Rlgl.DrawRenderBatchActive();
        var camera = root.ViewCamera;
        if (camera != null)
        {
            var r = camera.PixelRect;
            Rlgl.Viewport((int)MathF.Round(r.X * frame.PixelX), (int)MathF.Round(r.Y * frame.PixelY),
                (int)MathF.Round(r.Width * frame.PixelX), (int)MathF.Round(r.Height * frame.PixelY));
            var view = camera.WorldToCameraMatrix * Matrix4x4.CreateScale(1f, 1f, -1f);
            Rlgl.SetMatrixProjection(Matrix4x4.Transpose(SceneRenderer.Projection(camera)));
            Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
            Rlgl.EnableDepthTest();
            Rlgl.DisableDepthMask();
            return;
        }
        Rlgl.Viewport(0, 0, frame.RenderWidth, frame.RenderHeight);
        var ortho = new Matrix4x4(
            2f / Math.Max(1, frame.ScreenWidth), 0, 0, 0,
            0, 2f / Math.Max(1, frame.ScreenHeight), 0, 0,
            0, 0, -1e-4f, 0,
            -1f, -1f, 0, 1f);
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(ortho));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableDepthTest();
    }

    static void SetClip(Rect? clip, Frame frame)
    {
        Rlgl.DrawRenderBatchActive();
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

    static void DrawItem(in UiDrawItem item, Canvas? root)
    {
        var g = item.Graphic;
        var m = g.Transform.LocalToWorld;
        var colour = g.Color * g.StateTint;
        colour = colour with { A = colour.A * item.Alpha };
        var effects = Effects(g.GameObject);
        var ownAlpha = g.Color.A * g.StateTint.A;
        switch (g)
        {
            case Image image:
            {
                mesh.Clear();
                UiImageMesh.Build(image, mesh);
                var gpu = image.Sprite != null ? TextureCache.Get(image.Sprite.Texture) : TextureCache.White;
                foreach (var e in effects)
                    foreach (var offset in e.Offsets) DrawMesh(m, offset, gpu, EffectColour(e, ownAlpha, item.Alpha));
                DrawMesh(m, Vector2.Zero, gpu, colour);
                break;
            }
            case RawImage raw:
            {
                mesh.Clear();
                UiImageMesh.Quad(raw.RectTransform.Rect, raw.UvRect, mesh);
                var gpu = raw.Texture != null ? TextureCache.Get(raw.Texture) : TextureCache.White;
                foreach (var e in effects)
                    foreach (var offset in e.Offsets) DrawMesh(m, offset, gpu, EffectColour(e, ownAlpha, item.Alpha));
                DrawMesh(m, Vector2.Zero, gpu, colour);
                break;
            }
            case Text text:
            {
                var layout = text.Layout;
                if (layout.Runs.Count == 0) return;
                var pixels = PixelsPerUnit(m, root);
                foreach (var e in effects)
                    foreach (var offset in e.Offsets) DrawRuns(text, layout, m, pixels, offset, EffectColour(e, ownAlpha, item.Alpha), item.Alpha);
                DrawRuns(text, layout, m, pixels, Vector2.Zero, null, item.Alpha);
                break;
            }
        }
    }

    static readonly List<Shadow> effectList = new();

    static List<Shadow> Effects(GameObject go)
    {
        effectList.Clear();
        foreach (var c in go.Components)
            if (c is Shadow { IsActiveAndEnabled: true } e) effectList.Add(e);
        return effectList;
    }

    static Color EffectColour(Shadow e, float graphicAlpha, float groupAlpha)
    {
        var c = e.EffectColor;
        return c with { A = c.A * groupAlpha * (e.UseGraphicAlpha ? graphicAlpha : 1f) };
    }

    // Triangles go out as quads with the last corner doubled: every UI draw stays in the batch's quad mode, so
    // mixing images and glyphs never leaves the batch misaligned between primitive kinds.
    static void DrawMesh(Matrix4x4 m, Vector2 offset, GpuTexture texture, Color colour)
    {
        if (mesh.Count == 0 || colour.A <= 0f) return;
        var c = ToRl(colour);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(texture.Id);
        for (var i = 0; i + 2 < mesh.Count; i += 3)
        {
            Rlgl.CheckRenderBatchLimit(4);
            Corner(mesh[i], m, offset, c);
            Corner(mesh[i + 1], m, offset, c);
            Corner(mesh[i + 2], m, offset, c);
            Corner(mesh[i + 2], m, offset, c);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void Corner(in UiImageMesh.Vertex v, Matrix4x4 m, Vector2 offset, RlColor c) =>
        Vertex(Vector3.Transform(new Vector3(v.Position + offset, 0f), m), v.Uv.X, 1f - v.Uv.Y, c);

    // How many screen pixels one unit of the text's own space covers, so glyphs are rasterised at the size they appear.
    static float PixelsPerUnit(Matrix4x4 m, Canvas? root)
    {
        var axis = new Vector3(m.M11, m.M12, m.M13).Length();
        var camera = root?.ViewCamera;
        if (camera == null) return axis;
        var origin = m.Translation;
        var a = camera.WorldToScreenPoint(origin);
        var b = camera.WorldToScreenPoint(origin + new Vector3(m.M11, m.M12, m.M13));
        return a.Z <= 0f ? axis : MathF.Max(0.01f, Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)));
    }

    static void DrawRuns(Text text, TextLayout layout, Matrix4x4 m, float pixelsPerUnit, Vector2 offset, Color? effect, float groupAlpha)
    {
        foreach (var run in layout.Runs)
        {
            var colour = effect ?? RunColour(text, run, groupAlpha);
            if (colour.A <= 0f) continue;
            var lineHeight = run.FontSize * UiTextMeasurer.LineFactor;
            var font = FontLibrary.Get(RasterSize(lineHeight * pixelsPerUnit), run.Bold);
            DrawGlyphs(font, run.Text, run.Position + offset, lineHeight / font.BaseSize, m, ToRl(colour));
        }
    }

    // Glyphs are rasterised at a few fixed sizes and scaled down from the next one up: a text that grows or shrinks
    // in an animation then reuses a handful of font atlases instead of building one per frame.
    static readonly int[] rasterSizes = { 8, 10, 12, 14, 16, 18, 20, 24, 28, 32, 36, 40, 48, 56, 64, 72, 80, 96, 112, 128, 160, 192, 224, 256 };

    static int RasterSize(float pixels)
    {
        foreach (var size in rasterSizes)
            if (size >= pixels - 0.5f) return size;
        return rasterSizes[^1];
    }

    static Color RunColour(Text text, in TextRun run, float groupAlpha)
    {
        var c = run.Color is Color own ? own with { A = own.A * text.Color.A } : text.Color;
        c *= text.StateTint;
        return c with { A = c.A * groupAlpha };
    }

    static void DrawGlyphs(Font font, string s, Vector2 topLeft, float scale, Matrix4x4 m, RlColor c)
    {
        float tw = font.Texture.Width, th = font.Texture.Height;
        var pad = font.GlyphPadding;
        var x = topLeft.X;
        var top = topLeft.Y;
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(font.Texture.Id);
        foreach (var rune in s.EnumerateRunes())
        {
            var index = Raylib.GetGlyphIndex(font, rune.Value);
            var glyph = font.Glyphs[index];
            var rec = font.Recs[index];
            if (rune.Value != ' ' && rec.Width > 0)
            {
                var left = x + (glyph.OffsetX - pad) * scale;
                var upper = top - (glyph.OffsetY - pad) * scale;
                var right = left + (rec.Width + 2 * pad) * scale;
                var lower = upper - (rec.Height + 2 * pad) * scale;
                float u0 = (rec.X - pad) / tw, u1 = (rec.X + rec.Width + pad) / tw;
                float v0 = (rec.Y - pad) / th, v1 = (rec.Y + rec.Height + pad) / th;
                Rlgl.CheckRenderBatchLimit(4);
                Vertex(Vector3.Transform(new Vector3(left, lower, 0), m), u0, v1, c);
                Vertex(Vector3.Transform(new Vector3(right, lower, 0), m), u1, v1, c);
                Vertex(Vector3.Transform(new Vector3(right, upper, 0), m), u1, v0, c);
                Vertex(Vector3.Transform(new Vector3(left, upper, 0), m), u0, v0, c);
            }
            x += (glyph.AdvanceX != 0 ? glyph.AdvanceX : rec.Width) * scale;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void Vertex(Vector3 p, float u, float v, RlColor c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    static RlColor ToRl(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
