using Raylib_cs;

namespace PlayHub;

/// <summary>
/// The shipped TTF fonts rasterised at the pixel sizes asked for, regular or bold, Latin-1 plus common
/// punctuation. A missing or damaged font file logs one line and raylib's built-in font stands in.
/// Needs the window's GL context.
/// </summary>
public static class FontLibrary
{
    const string RegularFile = "DejaVuSans.ttf";
    const string BoldFile = "DejaVuSans-Bold.ttf";
    const int MinSize = 4;
    const int MaxSize = 256;
    const int MeasureRaster = 64;

    static readonly Dictionary<(int size, bool bold), Font> fonts = new();
    static readonly HashSet<string> reported = new();
    static int[]? codepoints;

    /// <summary>Folder the font files are read from; the program's assets/fonts by default.</summary>
    public static string FontDirectory { get; set; } = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    /// <summary>The font rasterised at <paramref name="pixelSize"/> (kept within 4..256), loaded on first use.</summary>
    public static Font Get(int pixelSize, bool bold = false)
    {
        var size = Math.Clamp(pixelSize, MinSize, MaxSize);
        if (fonts.TryGetValue((size, bold), out var font)) return font;
        font = Load(size, bold);
        fonts[(size, bold)] = font;
        return font;
    }

    /// <summary>Width and height in pixels of <paramref name="text"/> drawn at <paramref name="pixelSize"/>; lines split at '\n'.</summary>
    public static Vector2 MeasureText(string text, int pixelSize, bool bold = false)
    {
        var size = Math.Clamp(pixelSize, MinSize, MaxSize);
        if (string.IsNullOrEmpty(text)) return new Vector2(0f, size);
        if (fonts.TryGetValue((size, bold), out var loaded)) return Raylib.MeasureTextEx(loaded, text, size, 0f);
        // Glyph metrics scale with the size, so a size not loaded yet is measured on the reference raster, one
        // character at a time as the glyph cache rasterises them: a whole character set at that size would keep
        // two large atlases (regular and bold) only to measure with.
        if (!text.Contains('\n')) return new Vector2(ReferenceWidth(text, bold) * size, size);
        return Raylib.MeasureTextEx(Get(MeasureRaster, bold), text, size, 0f);
    }

    // The line's width for a size of 1, as raylib measures a line: each character's advance, or where the font gives
    // none its bitmap's right edge.
    static float ReferenceWidth(string text, bool bold)
    {
        var width = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            var glyph = GlyphCache.Get(MeasureRaster, bold, rune.Value);
            width += (glyph.AdvanceX > 0 ? glyph.AdvanceX : glyph.Width + glyph.OffsetX) / (float)glyph.BaseSize;
        }
        return width;
    }

    /// <summary>Frees every loaded font; called before the window closes.</summary>
    public static void Unload()
    {
        var builtIn = Raylib.GetFontDefault().Texture.Id;
        foreach (var f in fonts.Values)
            if (f.Texture.Id != builtIn) Raylib.UnloadFont(f);
        fonts.Clear();
    }

    /// <summary>Every character the fonts are rasterised with.</summary>
    public static int[] Codepoints => codepoints ??= BuildCodepoints();

    static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (var c = 32; c <= 126; c++) list.Add(c);
        for (var c = 160; c <= 255; c++) list.Add(c);
        // Typographic punctuation, currency and the symbols game texts use.
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201A, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x2039, 0x203A,
            0x20AC, 0x2122, 0x2190, 0x2191, 0x2192, 0x2193, 0x2212, 0x221E, 0x2264, 0x2265, 0x2605, 0x2606, 0x2713, 0x2714, 0x2715, 0x2716, 0x2665]);
        return list.ToArray();
    }

    /// <summary>The file the regular or the bold font is read from.</summary>
    public static string FontPath(bool bold) => Path.Combine(FontDirectory, bold ? BoldFile : RegularFile);

    static Font Load(int size, bool bold)
    {
        var path = FontPath(bold);
        if (!File.Exists(path))
        {
            Report(path, "not found");
            return Raylib.GetFontDefault();
        }
        var cps = Codepoints;
        var font = Raylib.LoadFontEx(path, size, cps, cps.Length);
        if (font.Texture.Id == 0 || font.GlyphCount == 0)
        {
            Report(path, "could not be read");
            return Raylib.GetFontDefault();
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    static void Report(string path, string problem)
    {
        if (reported.Add(path)) Engine.Debug.LogWarning($"font file '{path}' {problem}; using the built-in font");
    }
}
