using Engine;
using Raylib_cs;

namespace PlayHub;

/// <summary>
/// Text metrics from the shipped fonts, for the UI layout. A text's size is its em size; the fonts are rasterised at
/// the line height (<see cref="LineFactor"/> ems), and widths are read from one raster size and scaled, which is
/// as exact as drawing needs. Needs the window's GL context.
/// </summary>
public sealed class UiTextMeasurer : ITextMeasurer
{
    /// <summary>Line height of the shipped sans font in ems (its ascent plus descent).</summary>
    public const float LineFactor = 1.17f;

    const int MeasureRaster = 64;

    public float MeasureWidth(string text, int pixelSize, bool bold)
    {
        if (text.Length == 0) return 0f;
        var font = FontLibrary.Get(MeasureRaster, bold);
        var advance = 0f;
        foreach (var rune in text.EnumerateRunes()) advance += Advance(font, rune.Value);
        return advance * pixelSize * LineFactor / font.BaseSize;
    }

    public float LineHeight(int pixelSize) => pixelSize * LineFactor;

    /// <summary>The advance of one character in the font's own pixels.</summary>
    public static float Advance(Font font, int codepoint)
    {
        var index = Raylib.GetGlyphIndex(font, codepoint);
        unsafe
        {
            var glyph = font.Glyphs[index];
            return glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[index].Width;
        }
    }
}
