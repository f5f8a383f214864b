namespace Engine;

/// <summary>
/// A text broken into lines and styled runs, placed in its rectangle; what the renderer draws and the layout measures.
/// A text lays its layout out again in place when it changes (its <see cref="Version"/> rises), so a label set every
/// frame makes no new one: read it from the text each time rather than keeping it.
/// </summary>
public sealed class TextLayout
{
    TextRun[] runs = [];
    string[] lines = [];

    internal TextLayout() { }

    public IReadOnlyList<TextRun> Runs => runs;

    /// <summary>The visible characters of each kept line, tags removed.</summary>
    public IReadOnlyList<string> Lines => lines;

    /// <summary>The size the unsized parts are drawn at: the text's own, or the best-fit result.</summary>
    public int FontSize { get; private set; }

    /// <summary>Width of the widest kept line.</summary>
    public float Width { get; private set; }

    /// <summary>Height of the kept lines.</summary>
    public float Height { get; private set; }

    /// <summary>Every line fitted inside the rectangle.</summary>
    public bool Fits { get; private set; }

    /// <summary>Rises each time the layout is laid out again.</summary>
    public int Version { get; private set; }

    /// <summary>Room for the runs and lines of the next lay-out; arrays of the same length are reused.</summary>
    internal (TextRun[] Runs, string[] Lines) Reserve(int runCount, int lineCount)
    {
        if (runs.Length != runCount) runs = runCount == 0 ? [] : new TextRun[runCount];
        if (lines.Length != lineCount) lines = lineCount == 0 ? [] : new string[lineCount];
        return (runs, lines);
    }

    internal void Set(int fontSize, float width, float height, bool fits)
    {
        FontSize = fontSize;
        Width = width;
        Height = height;
        Fits = fits;
        Version++;
    }
}
