namespace Engine;

/// <summary>Font metrics for laying out texts: the desktop measures with its loaded fonts, headless runs approximate.</summary>
public interface ITextMeasurer
{
    /// <summary>Advance width in pixels of one line of text drawn at <paramref name="pixelSize"/>.</summary>
    float MeasureWidth(string text, int pixelSize, bool bold);

    /// <summary>Distance in pixels between the tops of two lines at <paramref name="pixelSize"/> with line spacing 1.</summary>
    float LineHeight(int pixelSize);
}
