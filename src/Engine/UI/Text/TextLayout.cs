namespace Engine;

/// <summary>A text broken into lines and styled runs, placed in its rectangle; what the renderer draws and the layout measures.</summary>
public sealed class TextLayout
{
    internal TextLayout(IReadOnlyList<TextRun> runs, IReadOnlyList<string> lines, int fontSize, float width, float height, bool fits)
    {
        Runs = runs;
        Lines = lines;
        FontSize = fontSize;
        Width = width;
        Height = height;
        Fits = fits;
    }

    public IReadOnlyList<TextRun> Runs { get; }

    /// <summary>The visible characters of each kept line, tags removed.</summary>
    public IReadOnlyList<string> Lines { get; }

    /// <summary>The size the unsized parts are drawn at: the text's own, or the best-fit result.</summary>
    public int FontSize { get; }

    /// <summary>Width of the widest kept line.</summary>
    public float Width { get; }

    /// <summary>Height of the kept lines.</summary>
    public float Height { get; }

    /// <summary>Every line fitted inside the rectangle.</summary>
    public bool Fits { get; }
}
