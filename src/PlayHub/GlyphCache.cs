using Raylib_cs;

namespace PlayHub;

/// <summary>
/// The shipped fonts' glyphs, rasterised one character at a time when first asked for (at the sizes the UI draws, or
/// the size it measures with) instead of a whole character set per size. The glyphs are those raylib's font loader
/// makes for the same file and size, so layout and drawing stay as they were. A character outside the fonts' set
/// reads as '?'. A missing or damaged font file falls back to raylib's built-in font, as <see cref="FontLibrary"/> does.
/// </summary>
public static class GlyphCache
{
    const int MinSize = 4;
    const int MaxSize = 256;
    const int Fallback = '?';

    static readonly Dictionary<(int Size, bool Bold, int Codepoint), Glyph> glyphs = new();
    static readonly Dictionary<bool, FontFile?> files = new();
    static HashSet<int>? known;

    sealed unsafe class FontFile(byte* data, int length)
    {
        public readonly byte* Data = data;
        public readonly int Length = length;
    }

    /// <summary>The glyph of <paramref name="codepoint"/> at <paramref name="pixelSize"/> (kept within 4..256).</summary>
    public static Glyph Get(int pixelSize, bool bold, int codepoint)
    {
        var size = Math.Clamp(pixelSize, MinSize, MaxSize);
        known ??= new HashSet<int>(FontLibrary.Codepoints);
        if (!known.Contains(codepoint)) codepoint = Fallback;
        if (glyphs.TryGetValue((size, bold, codepoint), out var glyph)) return glyph;
        glyph = Rasterise(size, bold, codepoint) ?? FromFont(FontLibrary.Get(size, bold), codepoint);
        glyphs[(size, bold, codepoint)] = glyph;
        return glyph;
    }

    /// <summary>Forgets every glyph and frees the font files' bytes.</summary>
    public static unsafe void Unload()
    {
        foreach (var file in files.Values)
            if (file != null) System.Runtime.InteropServices.NativeMemory.Free(file.Data);
        files.Clear();
        glyphs.Clear();
    }

    static unsafe Glyph? Rasterise(int size, bool bold, int codepoint)
    {
        var file = File(bold);
        if (file == null) return null;
        var info = Raylib.LoadFontData(file.Data, file.Length, size, &codepoint, 1, FontType.Default);
        if (info == null) return null;
        try
        {
            var image = info->Image;
            var alpha = image.Data == null || codepoint == ' ' ? [] : new ReadOnlySpan<byte>(image.Data, image.Width * image.Height).ToArray();
            return new Glyph
            {
                BaseSize = size,
                OffsetX = info->OffsetX,
                OffsetY = info->OffsetY,
                AdvanceX = info->AdvanceX,
                Width = image.Data == null ? 0 : image.Width,
                Height = image.Data == null ? 0 : image.Height,
                Alpha = alpha,
            };
        }
        finally { Raylib.UnloadFontData(info, 1); }
    }

    // The file's bytes, read once; null when it is missing or not a font (FontLibrary reports which).
    static unsafe FontFile? File(bool bold)
    {
        if (files.TryGetValue(bold, out var file)) return file;
        file = null;
        try
        {
            var bytes = System.IO.File.ReadAllBytes(FontLibrary.FontPath(bold));
            var data = (byte*)System.Runtime.InteropServices.NativeMemory.Alloc((nuint)bytes.Length);
            bytes.CopyTo(new Span<byte>(data, bytes.Length));
            file = new FontFile(data, bytes.Length);
            var probe = (int)'A';
            var info = Raylib.LoadFontData(data, bytes.Length, MinSize, &probe, 1, FontType.Default);
            if (info == null)
            {
                System.Runtime.InteropServices.NativeMemory.Free(data);
                file = null;
            }
            else Raylib.UnloadFontData(info, 1);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            file = null;
        }
        files[bold] = file;
        return file;
    }

    // A glyph of a font already loaded on the GPU (the built-in one), copied from its CPU-side image.
    static unsafe Glyph FromFont(Font font, int codepoint)
    {
        var index = Raylib.GetGlyphIndex(font, codepoint);
        var info = font.Glyphs[index];
        var rec = font.Recs[index];
        var alpha = Array.Empty<byte>();
        if (info.Image.Data != null && codepoint != ' ')
        {
            var copy = Raylib.ImageCopy(info.Image);
            Raylib.ImageFormat(ref copy, PixelFormat.UncompressedR8G8B8A8);
            var rgba = new ReadOnlySpan<byte>(copy.Data, copy.Width * copy.Height * 4);
            alpha = new byte[copy.Width * copy.Height];
            for (var i = 0; i < alpha.Length; i++) alpha[i] = rgba[i * 4 + 3];
            Raylib.UnloadImage(copy);
        }
        return new Glyph
        {
            BaseSize = font.BaseSize,
            OffsetX = info.OffsetX,
            OffsetY = info.OffsetY,
            AdvanceX = info.AdvanceX,
            Width = (int)rec.Width,
            Height = (int)rec.Height,
            Alpha = alpha.Length == (int)rec.Width * (int)rec.Height ? alpha : [],
        };
    }
}
