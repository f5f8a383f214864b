namespace PlayHub;

/// <summary>One character of a font rasterised at one pixel size: its coverage bitmap and where it sits on the line.</summary>
public sealed class Glyph
{
    /// <summary>The size the font was rasterised at; metrics are in its pixels.</summary>
    public int BaseSize { get; init; }

    /// <summary>From the pen position to the bitmap's left edge.</summary>
    public int OffsetX { get; init; }

    /// <summary>From the line's top to the bitmap's top edge.</summary>
    public int OffsetY { get; init; }

    /// <summary>How far the pen moves after it; 0 when the font does not say (the bitmap's width then stands in).</summary>
    public int AdvanceX { get; init; }

    public int Width { get; init; }

    public int Height { get; init; }

    /// <summary>Coverage, one byte a pixel, rows from the top; empty for a blank character.</summary>
    public byte[] Alpha { get; init; } = [];

    /// <summary>The pen's move in the font's pixels, as drawing and measuring take it.</summary>
    public float Advance => AdvanceX != 0 ? AdvanceX : Width;

    /// <summary>False for a character that leaves no mark (a space, one the font lacks).</summary>
    public bool Visible => Width > 0 && Height > 0 && Alpha.Length >= Width * Height;
}
