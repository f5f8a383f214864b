using System.Runtime.CompilerServices;
using Engine;

namespace PlayHub;

/// <summary>
/// The UI's small textures and font glyphs packed into a few shared pages, so a UI frame binds one texture where it
/// used to bind one per picture and per font size. A texture keeps a one-pixel copy of its edge around it (it samples
/// as a clamped texture of its own would) and a glyph a transparent margin. Pictures that repeat, sample by nearest
/// pixel or are large stay in textures of their own. When the pages are full, everything is placed afresh and
/// <see cref="Version"/> rises, once a frame at most.
/// </summary>
public sealed class UiAtlas(IAtlasPages pages, int pageSize = 1024, int maxPages = 4)
{
    /// <summary>The longest side of a texture taken into the pages.</summary>
    public const int MaxSide = 512;

    /// <summary>
    /// The transparent margin written around each glyph. Its quad takes one pixel of it, so smooth sampling at the
    /// quad's edge reads the glyph's own margin and never a neighbour.
    /// </summary>
    public const int GlyphMargin = 2;

    const int WhiteSide = 4;
    const int UnusedFramesBeforeForget = 600;

    sealed class Entry
    {
        public int Page;
        public int X;
        public int Y;
        public int Width;
        public int Height;
        public int Version;
        public long LastUsed;
    }

    readonly List<uint> pageIds = new();
    readonly List<AtlasPacker> packers = new();
    readonly Dictionary<Engine.Texture2D, Entry> textures = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<Glyph, UiGeometry.GlyphPlace> glyphs = new(ReferenceEqualityComparer.Instance);
    readonly List<Engine.Texture2D> stale = new();
    UiGeometry.TexturePlace white;
    byte[] scratch = new byte[4096];
    bool resetThisFrame;
    long frame;

    /// <summary>Rises whenever places already handed out move (the pages were packed again).</summary>
    public int Version { get; private set; }

    public int PageCount => pageIds.Count;

    public int PageSize => pageSize;

    /// <summary>Counts a frame: allows one repacking in it and forgets textures unused for a while.</summary>
    public void BeginFrame()
    {
        frame++;
        resetThisFrame = false;
        if (frame % 120 != 0) return;
        stale.Clear();
        foreach (var (t, e) in textures)
            if (frame - e.LastUsed > UnusedFramesBeforeForget) stale.Add(t);
        foreach (var t in stale) textures.Remove(t);
        stale.Clear();
    }

    /// <summary>True when <paramref name="texture"/> belongs in the pages: smooth, clamped and small.</summary>
    public static bool Takes(Engine.Texture2D texture) =>
        texture.Bilinear && !texture.Repeat && texture.Width <= MaxSide && texture.Height <= MaxSide;

    /// <summary>A plain white place, for graphics without a picture.</summary>
    public UiGeometry.TexturePlace White
    {
        get
        {
            if (pageIds.Count == 0) AddPage();
            return white;
        }
    }

    /// <summary>The place of <paramref name="texture"/>, current with its pixels; false when it does not belong in the pages.</summary>
    public bool TryPlace(Engine.Texture2D texture, out UiGeometry.TexturePlace place)
    {
        place = default;
        if (!Takes(texture)) return false;
        int w = texture.Width, h = texture.Height;
        if (!textures.TryGetValue(texture, out var e) || e.Width != w || e.Height != h)
        {
            if (!Allocate(w + 2, h + 2, out var page, out var x, out var y)) return false;
            e = new Entry { Page = page, X = x + 1, Y = y + 1, Width = w, Height = h, Version = texture.Version - 1 };
            textures[texture] = e;
        }
        if (e.Version != texture.Version)
        {
            WriteExtruded(e, texture);
            e.Version = texture.Version;
        }
        e.LastUsed = frame;
        place = new UiGeometry.TexturePlace(pageIds[e.Page], Uv(e.X, e.Y, w, h));
        return true;
    }

    /// <summary>Where <paramref name="glyph"/> is drawn from, packed on first use.</summary>
    public UiGeometry.GlyphPlace Place(Glyph glyph)
    {
        if (!glyph.Visible) return new UiGeometry.GlyphPlace(0, default, 0, 0, 0, 0, glyph.Advance, glyph.BaseSize);
        if (glyphs.TryGetValue(glyph, out var known)) return known;
        const int m = GlyphMargin;
        int w = glyph.Width + 2 * m, h = glyph.Height + 2 * m;
        if (!Allocate(w, h, out var page, out var x, out var y)) return new UiGeometry.GlyphPlace(0, default, 0, 0, 0, 0, glyph.Advance, glyph.BaseSize);
        var rgba = Scratch(w * h * 4);
        WriteGlyph(rgba, glyph, w, h);
        pages.Write(pageIds[page], x, y, w, h, rgba.AsSpan(0, w * h * 4));
        var place = new UiGeometry.GlyphPlace(pageIds[page],
            new Rect((x + m - 1) / (float)pageSize, (y + m - 1) / (float)pageSize, (w - 2 * m + 2) / (float)pageSize, (h - 2 * m + 2) / (float)pageSize),
            glyph.OffsetX - 1, glyph.OffsetY - 1, glyph.Width + 2, glyph.Height + 2, glyph.Advance, glyph.BaseSize);
        glyphs[glyph] = place;
        return place;
    }

    // White with the glyph's coverage as alpha, inside a transparent margin. Compiled optimised at once (and ahead, by
    // the warm-up): its loops would otherwise be recompiled on the main thread while the first frame waits.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void WriteGlyph(byte[] rgba, Glyph glyph, int w, int h)
    {
        const int m = GlyphMargin;
        for (var i = 0; i < w * h; i++)
        {
            rgba[i * 4] = rgba[i * 4 + 1] = rgba[i * 4 + 2] = 255;
            rgba[i * 4 + 3] = 0;
        }
        for (var row = 0; row < glyph.Height; row++)
            for (var col = 0; col < glyph.Width; col++)
                rgba[((row + m) * w + col + m) * 4 + 3] = glyph.Alpha[row * glyph.Width + col];
    }

    /// <summary>Frees the pages and forgets every place.</summary>
    public void Clear()
    {
        foreach (var id in pageIds) pages.Free(id);
        pageIds.Clear();
        packers.Clear();
        textures.Clear();
        glyphs.Clear();
        Version++;
    }

    // The 0..1 rectangle (v from the bottom) of a page's pixel rectangle whose top-left corner is (x, y).
    Rect Uv(int x, int y, int w, int h) =>
        new(x / (float)pageSize, 1f - (y + h) / (float)pageSize, w / (float)pageSize, h / (float)pageSize);

    bool Allocate(int w, int h, out int page, out int x, out int y)
    {
        x = y = 0;
        page = 0;
        if (w > pageSize || h > pageSize) return false;
        for (page = 0; page < packers.Count; page++)
            if (packers[page].TryPack(w, h, out x, out y)) return true;
        if (packers.Count >= maxPages && !resetThisFrame)
        {
            Repack();
            page = 0;
            return packers[0].TryPack(w, h, out x, out y);
        }
        // A second overflow in one frame takes another page rather than moving what this frame placed already.
        AddPage();
        page = packers.Count - 1;
        return packers[page].TryPack(w, h, out x, out y);
    }

    // Starts the pages over; the textures stay, their contents are written again as places are asked for.
    void Repack()
    {
        resetThisFrame = true;
        foreach (var p in packers) p.Clear();
        textures.Clear();
        glyphs.Clear();
        Version++;
        PlaceWhite();
    }

    void AddPage()
    {
        pageIds.Add(pages.Create(pageSize));
        packers.Add(new AtlasPacker(pageSize));
        if (pageIds.Count == 1) PlaceWhite();
    }

    void PlaceWhite()
    {
        packers[0].TryPack(WhiteSide, WhiteSide, out var x, out var y);
        var rgba = Scratch(WhiteSide * WhiteSide * 4);
        Array.Fill(rgba, (byte)255, 0, WhiteSide * WhiteSide * 4);
        pages.Write(pageIds[0], x, y, WhiteSide, WhiteSide, rgba.AsSpan(0, WhiteSide * WhiteSide * 4));
        white = new UiGeometry.TexturePlace(pageIds[0], Uv(x + 1, y + 1, WhiteSide - 2, WhiteSide - 2));
    }

    // The texture's pixels with its edge rows and columns repeated once around them.
    void WriteExtruded(Entry e, Engine.Texture2D texture)
    {
        int w = e.Width, h = e.Height, ow = w + 2, oh = h + 2;
        var rgba = Scratch(ow * oh * 4);
        var src = texture.Pixels;
        for (var row = 0; row < oh; row++)
        {
            var sy = Math.Clamp(row - 1, 0, h - 1);
            src.Slice(sy * w * 4, w * 4).CopyTo(rgba.AsSpan((row * ow + 1) * 4, w * 4));
            src.Slice(sy * w * 4, 4).CopyTo(rgba.AsSpan(row * ow * 4, 4));
            src.Slice((sy * w + w - 1) * 4, 4).CopyTo(rgba.AsSpan((row * ow + ow - 1) * 4, 4));
        }
        pages.Write(pageIds[e.Page], e.X - 1, e.Y - 1, ow, oh, rgba.AsSpan(0, ow * oh * 4));
    }

    byte[] Scratch(int length)
    {
        if (scratch.Length < length) scratch = new byte[Math.Max(length, scratch.Length * 2)];
        return scratch;
    }
}
