using System.Runtime.InteropServices;
using Engine;
using Color = Engine.Color;
using Image = Engine.Image;
using RlColor = Raylib_cs.Color;

namespace PlayHub;

/// <summary>
/// The triangles of one frame's UI, ready for the GPU: every visible graphic of the draw list, its shadows and outlines
/// first, in screen pixels (world units on a world-space canvas), grouped into batches that share a texture, a clip
/// and a canvas. Graphics outside their clip or the screen are left out. A graphic keeps its triangles while nothing
/// it is drawn from changes, and the frame keeps all of them (<see cref="Changed"/> false) while no graphic changed.
/// </summary>
public sealed class UiGeometry
{
    /// <summary>One corner: position, texture coordinate (v from the top) and colour; the layout the vertex buffer holds.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct Vertex
    {
        public Vector3 Position;
        public Vector2 Uv;
        public RlColor Color;
    }

    /// <summary>Consecutive triangles drawn with one texture, one clip and one canvas's camera.</summary>
    public readonly record struct Batch(uint Texture, Rect? Clip, Canvas Root, int Start, int Count);

    /// <summary>Where a texture lives on the GPU: the texture and the part of it that holds the picture (0..1, v from the bottom).</summary>
    public readonly record struct TexturePlace(uint Texture, Rect Uv);

    /// <summary>
    /// Where a glyph is drawn from: the texture and the part of it (0..1, v from the top) that holds the glyph with its
    /// margin, that part's quad in raster pixels from the pen on the line's top (Left, Top down, Width, Height), the
    /// pen's move and the raster size; a zero Width draws nothing.
    /// </summary>
    public readonly record struct GlyphPlace(uint Texture, Rect Uv, float Left, float Top, float Width, float Height, float Advance, int BaseSize);

    sealed class Item
    {
        public int Key;
        // Set once triangles were made for the key: a graphic that draws nothing (transparent, empty) is not made again every frame.
        public bool Filled;
        public Vertex[] Vertices = new Vertex[12];
        public int Count;
        public readonly List<(uint Texture, int Count)> Parts = new();
        public Rect Bounds;

        /// <summary>The area of its triangles, copies and overlaps counted: what drawing it shades.</summary>
        public float Area;
        public long LastUsed;
        /// <summary>The frame its triangles last changed in, or it came back after a frame not drawn.</summary>
        public long ChangedAt;
        /// <summary>How many frames it had drawn the same before that change.</summary>
        public long StillBefore;
        public int Id;

        public void Change(long now)
        {
            if (ChangedAt == now) return;
            StillBefore = now - ChangedAt - 1;
            ChangedAt = now;
        }
    }

    /// <summary>A screen-space graphic as this frame draws it: its first vertex, the part of the screen it is seen on and the screens' worth of pixels it shades.</summary>
    readonly record struct Layer(Item Item, int Start, Rect Seen, float Shaded);

    const int UnusedFramesBeforeFree = 600;

    readonly Func<Engine.Texture2D?, TexturePlace> place;
    readonly Func<int, bool, int, GlyphPlace> glyph;
    readonly Dictionary<Graphic, Item> items = new(ReferenceEqualityComparer.Instance);
    readonly List<UiImageMesh.Vertex> mesh = new();
    readonly List<Shadow> effects = new();
    readonly List<Batch> batches = new();
    readonly List<Graphic> drawn = new();
    readonly List<Graphic> stale = new();
    readonly List<Layer> layers = new();
    readonly SpriteCoverage coverage = new();
    int itemIds;
    Vertex[] vertices = new Vertex[4096];
    int frameKey;
    int screenFrameKey;
    long frame;

    /// <param name="place">Where an engine texture (null: plain white) is on the GPU.</param>
    /// <param name="glyph">Where a character is drawn from at a raster size, bold or not.</param>
    public UiGeometry(Func<Engine.Texture2D?, TexturePlace> place, Func<int, bool, int, GlyphPlace> glyph)
    {
        this.place = place;
        this.glyph = glyph;
    }

    public Vertex[] Vertices => vertices;

    /// <summary>Vertices in use this frame.</summary>
    public int Count { get; private set; }

    public IReadOnlyList<Batch> Batches => batches;

    /// <summary>The graphics drawn this frame, in draw order (the culled ones left out).</summary>
    public IReadOnlyList<Graphic> Drawn => drawn;

    /// <summary>False when this frame's triangles are the last frame's, so a GPU copy of them can be kept.</summary>
    public bool Changed { get; private set; }

    /// <summary>False when the screen-space canvases' triangles are the last frame's, so a picture of them can be kept.</summary>
    public bool ScreenChanged { get; private set; }

    /// <summary>How many screens' worth of pixels the screen-space canvases' drawn graphics cover (their bounds, overlaps counted).</summary>
    public float ScreenCover { get; private set; }

    /// <summary>How many screens' worth of pixels drawing the screen-space canvases shades: their triangles, outline and shadow copies counted.</summary>
    public float ScreenShaded { get; private set; }

    /// <summary>The screen cut into cells, <see cref="CellColumns"/> by <see cref="CellRows"/>, for what the screen-space canvases draw on.</summary>
    public const int CellColumns = 18, CellRows = 32;

    readonly bool[] covered = new bool[CellColumns * CellRows];

    /// <summary>The screen-space graphics drawn this frame, bottom first: the layers a kept picture holds some of.</summary>
    public int ScreenLayers => layers.Count;

    /// <summary>
    /// How many frames before this one layer <paramref name="i"/> has drawn the same for, and how many it had drawn the
    /// same for before its last change.
    /// </summary>
    public (long For, long Before) LayerStill(int i) => (frame - layers[i].Item.ChangedAt, layers[i].Item.StillBefore);

    /// <summary>What layer <paramref name="i"/> draws: the same pair while the same graphic draws the same triangles.</summary>
    public (int Graphic, int Triangles) LayerKey(int i) => (layers[i].Item.Id, layers[i].Item.Key);

    /// <summary>The part of the screen layer <paramref name="i"/> is drawn on (its bounds inside its clip).</summary>
    public Rect LayerSeen(int i) => layers[i].Seen;

    /// <summary>Screens' worth of pixels drawing layer <paramref name="i"/> shades.</summary>
    public float LayerShaded(int i) => layers[i].Shaded;

    /// <summary>The vertices of layer <paramref name="i"/>: from its start up to the next layer's.</summary>
    public (int Start, int End) LayerVertices(int i) => (layers[i].Start, i + 1 < layers.Count ? layers[i + 1].Start : Count);

    /// <summary>Which cells (row by row from the top) something of the screen-space canvases is drawn on.</summary>
    public ReadOnlySpan<bool> CoveredCells => covered;

    /// <summary>The share of the screen the <see cref="CoveredCells"/> take.</summary>
    public float CellCover { get; private set; }

    /// <summary>
    /// The first batch of the screen-space canvases: they follow every world-space one in draw order, so the batches
    /// from here on can be drawn apart from (after) those seen through a camera.
    /// </summary>
    public int FirstScreenBatch
    {
        get
        {
            var i = batches.Count;
            while (i > 0 && batches[i - 1].Root.ViewCamera == null) i--;
            return i;
        }
    }

    /// <summary>
    /// Builds the frame from <paramref name="list"/>; <paramref name="screen"/> is the window in screen pixels and
    /// <paramref name="version"/> rises whenever texture places move (an atlas packed again).
    /// </summary>
    public void Build(IReadOnlyList<UiDrawItem> list, Rect screen, int version)
    {
        frame++;
        var key = new HashCode();
        key.Add(version);
        key.Add(screen);
        var screenKey = new HashCode();
        screenKey.Add(version);
        screenKey.Add(screen);
        for (var i = 0; i < list.Count; i++)
        {
            var entry = list[i];
            if (!entry.Visible) continue;
            var item = Current(entry, version);
            key.Add(item.Key);
            if (entry.Canvas.RootCanvas.ViewCamera == null) screenKey.Add(item.Key);
        }
        var fresh = key.ToHashCode();
        Changed = fresh != frameKey || Count == 0 && batches.Count == 0;
        frameKey = fresh;
        var freshScreen = screenKey.ToHashCode();
        ScreenChanged = Changed && freshScreen != screenFrameKey;
        screenFrameKey = freshScreen;
        if (Changed) Assemble(list, screen);
        if (frame % 120 == 0) Forget();
    }

    Item Current(in UiDrawItem entry, int version)
    {
        var g = entry.Graphic;
        if (!items.TryGetValue(g, out var item)) items[g] = item = new Item { Id = ++itemIds, ChangedAt = frame };
        // Hidden for a frame and back: what a kept picture holds of it is gone.
        if (item.LastUsed != frame - 1) item.Change(frame);
        item.LastUsed = frame;
        var m = g.Transform.LocalToWorld;
        var root = entry.Canvas.RootCanvas;
        var pixels = g is Text ? PixelsPerUnit(m, root) : 0f;
        // Asked every frame, so a texture in use is never freed as unused and a texture uploaded anew is seen.
        var where = g switch
        {
            Image image => place(image.Sprite?.Texture),
            RawImage raw => place(raw.Texture),
            _ => default,
        };
        var key = Key(entry, version, pixels, where);
        if (key == item.Key && item.Filled) return item;
        item.Key = key;
        item.Filled = true;
        item.Change(frame);
        Fill(item, entry, m, pixels, where);
        return item;
    }

    void Assemble(IReadOnlyList<UiDrawItem> list, Rect screen)
    {
        var cover = 0f;
        var shaded = 0f;
        var cells = 0;
        var pixels = MathF.Max(1f, screen.Width * screen.Height);
        Array.Clear(covered);
        Count = 0;
        batches.Clear();
        drawn.Clear();
        layers.Clear();
        for (var i = 0; i < list.Count; i++)
        {
            var entry = list[i];
            if (!entry.Visible || !items.TryGetValue(entry.Graphic, out var item) || item.Count == 0) continue;
            var root = entry.Canvas.RootCanvas;
            // World-space canvases are seen through a camera: they are not culled against the screen.
            if (root.ViewCamera == null)
            {
                var view = entry.Clip is Rect clip ? UiSystem.Intersect(clip, screen) : screen;
                if (!item.Bounds.Overlaps(view)) continue;
                var seen = UiSystem.Intersect(item.Bounds, view);
                var area = seen.Width * seen.Height;
                cover += area;
                var whole = item.Bounds.Width * item.Bounds.Height;
                var own = whole > 0f ? item.Area * MathF.Min(1f, area / whole) : 0f;
                shaded += own;
                cells += Cover(seen, screen, covered);
                layers.Add(new Layer(item, Count, seen, own / pixels));
            }
            drawn.Add(entry.Graphic);
            Reserve(Count + item.Count);
            Array.Copy(item.Vertices, 0, vertices, Count, item.Count);
            var start = Count;
            foreach (var (texture, count) in item.Parts)
            {
                AddBatch(texture, entry.Clip, root, start, count);
                start += count;
            }
            Count += item.Count;
        }
        ScreenCover = cover / pixels;
        ScreenShaded = shaded / pixels;
        CellCover = cells / (float)covered.Length;
    }

    /// <summary>Marks in <paramref name="cells"/> (row by row from the top) the cells of the screen the rectangle is drawn on; returns how many were not marked yet.</summary>
    public static int Cover(Rect seen, Rect screen, Span<bool> cells)
    {
        if (seen.Width <= 0f || seen.Height <= 0f || screen.Width <= 0f || screen.Height <= 0f) return 0;
        // Screen-space y runs up from the bottom; cells count rows from the top.
        var x0 = Math.Clamp((int)MathF.Floor((seen.X - screen.X) / screen.Width * CellColumns), 0, CellColumns - 1);
        var x1 = Math.Clamp((int)MathF.Ceiling((seen.XMax - screen.X) / screen.Width * CellColumns), x0 + 1, CellColumns);
        var top = Math.Clamp((int)MathF.Floor((screen.YMax - seen.YMax) / screen.Height * CellRows), 0, CellRows - 1);
        var bottom = Math.Clamp((int)MathF.Ceiling((screen.YMax - seen.Y) / screen.Height * CellRows), top + 1, CellRows);
        var added = 0;
        for (var r = top; r < bottom; r++)
            for (var c = x0; c < x1; c++)
            {
                ref var cell = ref cells[r * CellColumns + c];
                if (cell) continue;
                cell = true;
                added++;
            }
        return added;
    }

    void AddBatch(uint texture, Rect? clip, Canvas root, int start, int count)
    {
        if (batches.Count > 0)
        {
            var last = batches[^1];
            if (last.Texture == texture && last.Clip == clip && last.Root == root && last.Start + last.Count == start)
            {
                batches[^1] = last with { Count = last.Count + count };
                return;
            }
        }
        batches.Add(new Batch(texture, clip, root, start, count));
    }

    void Reserve(int count)
    {
        if (count <= vertices.Length) return;
        Array.Resize(ref vertices, Math.Max(count, vertices.Length * 2));
    }

    // Frees the triangles of graphics that have not been drawn for a while (closed screens, destroyed objects).
    void Forget()
    {
        stale.Clear();
        foreach (var (g, item) in items)
            if (frame - item.LastUsed > UnusedFramesBeforeFree) stale.Add(g);
        foreach (var g in stale) items.Remove(g);
        stale.Clear();
    }

    // Everything the triangles of a graphic are made from; equal keys give equal triangles.
    int Key(in UiDrawItem entry, int version, float pixels, TexturePlace where)
    {
        var g = entry.Graphic;
        var h = new HashCode();
        h.Add(version);
        h.Add(where);
        h.Add(g.Transform.Version);
        h.Add(g.Color);
        h.Add(g.StateTint);
        h.Add(entry.Alpha);
        h.Add(g.RectTransform.Rect);
        switch (g)
        {
            case Image image:
                h.Add(image.Sprite);
                h.Add(image.Sprite?.Texture.Version ?? 0);
                h.Add(image.Type);
                h.Add(image.FillCenter);
                h.Add(image.FillMethod);
                h.Add(image.FillOrigin);
                h.Add(image.FillClockwise);
                h.Add(image.FillAmount);
                h.Add(image.PreserveAspect);
                break;
            case RawImage raw:
                h.Add(raw.Texture);
                h.Add(raw.Texture?.Version ?? 0);
                h.Add(raw.UvRect);
                break;
            case Text text:
                // Laid out again in place when the text changes.
                var layout = text.Layout;
                h.Add(layout);
                h.Add(layout.Version);
                h.Add(pixels);
                break;
        }
        var components = g.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Shadow { IsActiveAndEnabled: true } e)
            {
                h.Add(e.GetType());
                h.Add(e.EffectColor);
                h.Add(e.EffectDistance);
                h.Add(e.UseGraphicAlpha);
            }
        return h.ToHashCode();
    }

    void Fill(Item item, in UiDrawItem entry, Matrix4x4 m, float pixels, TexturePlace where)
    {
        item.Count = 0;
        item.Parts.Clear();
        var g = entry.Graphic;
        var colour = g.Color * g.StateTint;
        colour = colour with { A = colour.A * entry.Alpha };
        var ownAlpha = g.Color.A * g.StateTint.A;
        Effects(g.GameObject);
        switch (g)
        {
            case Image image:
                mesh.Clear();
                UiImageMesh.Build(image, mesh, coverage);
                AddMesh(item, m, where, colour, ownAlpha, entry.Alpha);
                break;
            case RawImage raw:
                mesh.Clear();
                UiImageMesh.Quad(raw.RectTransform.Rect, raw.UvRect, mesh);
                AddMesh(item, m, where, colour, ownAlpha, entry.Alpha);
                break;
            case Text text:
                var layout = text.Layout;
                if (layout.Runs.Count == 0) break;
                // Room for two triangles a letter in every copy at once: a long text's triangles do not grow by doubling.
                var copies = 1;
                foreach (var e in effects) copies += e.Copies;
                Grow(item, copies * 6 * Letters(layout));
                foreach (var e in effects)
                    for (var k = 0; k < e.Copies; k++) AddRuns(item, text, layout, m, pixels, e.Offset(k), EffectColour(e, ownAlpha, entry.Alpha), entry.Alpha);
                AddRuns(item, text, layout, m, pixels, Vector2.Zero, null, entry.Alpha);
                break;
        }
        item.Bounds = Bounds(item);
        item.Area = Area(item);
    }

    void Effects(GameObject go)
    {
        effects.Clear();
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Shadow { IsActiveAndEnabled: true } e) effects.Add(e);
    }

    static Color EffectColour(Shadow e, float graphicAlpha, float groupAlpha)
    {
        var c = e.EffectColor;
        return c with { A = c.A * groupAlpha * (e.UseGraphicAlpha ? graphicAlpha : 1f) };
    }

    void AddMesh(Item item, Matrix4x4 m, TexturePlace where, Color colour, float ownAlpha, float groupAlpha)
    {
        if (mesh.Count == 0) return;
        foreach (var e in effects)
            for (var k = 0; k < e.Copies; k++) AddTriangles(item, m, e.Offset(k), where, EffectColour(e, ownAlpha, groupAlpha));
        AddTriangles(item, m, Vector2.Zero, where, colour);
    }

    void AddTriangles(Item item, Matrix4x4 m, Vector2 offset, TexturePlace where, Color colour)
    {
        if (colour.A <= 0f) return;
        var c = ToRl(colour);
        var uv = where.Uv;
        Grow(item, mesh.Count);
        for (var i = 0; i < mesh.Count; i++)
        {
            var v = mesh[i];
            item.Vertices[item.Count++] = new Vertex
            {
                Position = Vector3.Transform(new Vector3(v.Position + offset, 0f), m),
                Uv = new Vector2(uv.X + v.Uv.X * uv.Width, 1f - (uv.Y + v.Uv.Y * uv.Height)),
                Color = c,
            };
        }
        AddPart(item, where.Texture, mesh.Count);
    }

    static void AddPart(Item item, uint texture, int count)
    {
        if (count == 0) return;
        if (item.Parts.Count > 0 && item.Parts[^1].Texture == texture)
        {
            item.Parts[^1] = (texture, item.Parts[^1].Count + count);
            return;
        }
        item.Parts.Add((texture, count));
    }

    static void Grow(Item item, int more)
    {
        if (item.Count + more <= item.Vertices.Length) return;
        Array.Resize(ref item.Vertices, Math.Max(item.Count + more, item.Vertices.Length * 2));
    }

    static int Letters(TextLayout layout)
    {
        var letters = 0;
        for (var i = 0; i < layout.Runs.Count; i++)
            foreach (var c in layout.Runs[i].Text)
                if (c != ' ') letters++;
        return letters;
    }

    // How many screen pixels one unit of the text's own space covers, so glyphs are rasterised at the size they appear.
    static float PixelsPerUnit(Matrix4x4 m, Canvas root)
    {
        var axis = new Vector3(m.M11, m.M12, m.M13).Length();
        var camera = root.ViewCamera;
        if (camera == null) return axis;
        var origin = m.Translation;
        var a = camera.WorldToScreenPoint(origin);
        var b = camera.WorldToScreenPoint(origin + new Vector3(m.M11, m.M12, m.M13));
        return a.Z <= 0f ? axis : MathF.Max(0.01f, Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)));
    }

    void AddRuns(Item item, Text text, TextLayout layout, Matrix4x4 m, float pixelsPerUnit, Vector2 offset, Color? effect, float groupAlpha)
    {
        for (var i = 0; i < layout.Runs.Count; i++)
        {
            var run = layout.Runs[i];
            var colour = effect ?? RunColour(text, run, groupAlpha);
            if (colour.A <= 0f) continue;
            var lineHeight = run.FontSize * UiTextMeasurer.LineFactor;
            AddGlyphs(item, RasterSize(lineHeight * pixelsPerUnit), run.Bold, run.Text, run.Position + offset, lineHeight, m, ToRl(colour));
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

    void AddGlyphs(Item item, int rasterSize, bool bold, string s, Vector2 topLeft, float lineHeight, Matrix4x4 m, RlColor c)
    {
        var x = topLeft.X;
        var top = topLeft.Y;
        var texture = 0u;
        var added = 0;
        foreach (var rune in s.EnumerateRunes())
        {
            var g = glyph(rasterSize, bold, rune.Value);
            var scale = lineHeight / g.BaseSize;
            if (rune.Value != ' ' && g.Width > 0)
            {
                if (g.Texture != texture && added > 0)
                {
                    AddPart(item, texture, added);
                    added = 0;
                }
                texture = g.Texture;
                var left = x + g.Left * scale;
                var upper = top - g.Top * scale;
                var right = left + g.Width * scale;
                var lower = upper - g.Height * scale;
                Grow(item, 6);
                var a = Corner(left, lower, g.Uv.XMin, g.Uv.YMax, m, c);
                var b = Corner(right, lower, g.Uv.XMax, g.Uv.YMax, m, c);
                var d = Corner(right, upper, g.Uv.XMax, g.Uv.YMin, m, c);
                var e = Corner(left, upper, g.Uv.XMin, g.Uv.YMin, m, c);
                var vs = item.Vertices;
                vs[item.Count++] = a; vs[item.Count++] = b; vs[item.Count++] = d;
                vs[item.Count++] = a; vs[item.Count++] = d; vs[item.Count++] = e;
                added += 6;
            }
            x += g.Advance * scale;
        }
        AddPart(item, texture, added);
    }

    static Vertex Corner(float x, float y, float u, float v, Matrix4x4 m, RlColor c) =>
        new() { Position = Vector3.Transform(new Vector3(x, y, 0f), m), Uv = new Vector2(u, v), Color = c };

    static float Area(Item item)
    {
        var area = 0f;
        for (var i = 0; i + 2 < item.Count; i += 3)
        {
            var a = item.Vertices[i].Position;
            var b = item.Vertices[i + 1].Position;
            var c = item.Vertices[i + 2].Position;
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X)) / 2f;
        }
        return area;
    }

    static Rect Bounds(Item item)
    {
        if (item.Count == 0) return default;
        var p = item.Vertices[0].Position;
        float x0 = p.X, y0 = p.Y, x1 = p.X, y1 = p.Y;
        for (var i = 1; i < item.Count; i++)
        {
            p = item.Vertices[i].Position;
            x0 = MathF.Min(x0, p.X); y0 = MathF.Min(y0, p.Y);
            x1 = MathF.Max(x1, p.X); y1 = MathF.Max(y1, p.Y);
        }
        return Rect.MinMax(x0, y0, x1, y1);
    }

    static RlColor ToRl(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
