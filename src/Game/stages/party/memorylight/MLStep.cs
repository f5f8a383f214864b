using Engine;

namespace ML;

/// <summary>One progress marker: clear while its light is still to come, then the colour the player pressed.</summary>
public sealed class MLStep : Behaviour
{
    static readonly Color[] colors = { new(1f, 0f, 0f, 1f), new(1f, 1f, 0f, 1f), new(0f, 1f, 0f, 1f) };

    public Image? color;

    /// <summary>Shows the colour of index 0 (red), 1 (yellow) or 2 (green); any other value changes nothing.</summary>
    public void SetColor(int colorIndex)
    {
        if (color == null || colorIndex < 0 || colorIndex >= colors.Length) return;
        color.Color = colors[colorIndex];
    }

    public void Reseto()
    {
        if (color != null) color.Color = new Color(0f, 0f, 0f, 0f);
    }
}
