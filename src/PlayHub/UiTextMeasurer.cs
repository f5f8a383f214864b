using Engine;

namespace PlayHub;

/// <summary>
/// Text metrics from the shipped fonts, for the UI layout. A text's size is its em size; the fonts are rasterised at
/// the line height (<see cref="LineFactor"/> ems), and widths are read from one raster size and scaled, which is
/// as exact as drawing needs; only the characters measured are rasterised. Needs the window's GL context.
/// </summary>
public sealed class UiTextMeasurer : ITextMeasurer
{
    /// <summary>Line height of the shipped sans font in ems (its ascent plus descent).</summary>
    public const float LineFactor = 1.17f;

    const int MeasureRaster = 64;

    public float MeasureWidth(string text, int pixelSize, bool bold)
    {
        if (text.Length == 0) return 0f;
        var advance = 0f;
        var baseSize = MeasureRaster;
        foreach (var rune in text.EnumerateRunes())
        {
            var glyph = GlyphCache.Get(MeasureRaster, bold, rune.Value);
            advance += glyph.Advance;
            baseSize = glyph.BaseSize;
        }
        return advance * pixelSize * LineFactor / baseSize;
    }

    public float LineHeight(int pixelSize) => pixelSize * LineFactor;
}
