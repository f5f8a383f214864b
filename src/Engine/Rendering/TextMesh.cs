namespace Engine;

/// <summary>Text drawn in the world in its object's XY plane, readable from the -Z side; lines are split at '\n'.</summary>
public sealed class TextMesh : Renderer
{
    int fontSize = 13;

    public string Text { get; set; } = "";

    /// <summary>Nominal glyph size; with <see cref="CharacterSize"/> it sets the line height.</summary>
    public int FontSize { get => fontSize; set => fontSize = Math.Max(1, value); }

    /// <summary>Scales the whole text.</summary>
    public float CharacterSize { get; set; } = 1f;

    /// <summary>Distance between baselines, in lines.</summary>
    public float LineSpacing { get; set; } = 1f;

    public Color Color { get; set; } = Color.White;

    public TextAnchor Anchor { get; set; } = TextAnchor.UpperLeft;

    public TextAlignment Alignment { get; set; } = TextAlignment.Left;

    /// <summary>Height of one line in world units before the object's scale.</summary>
    public float LineHeight => FontSize * CharacterSize / 10f;

    /// <summary>A size estimate from the character count; the host measures the real glyphs.</summary>
    public override Bounds Bounds
    {
        get
        {
            // Counted in place: the renderer asks every frame.
            int lines = 1, longest = 0, run = 0;
            foreach (var c in Text)
            {
                if (c == '\n')
                {
                    lines++;
                    run = 0;
                    continue;
                }
                longest = Math.Max(longest, ++run);
            }
            var size = new Vector3(longest * LineHeight * 0.55f, lines * LineHeight * LineSpacing, 0f);
            return new Bounds(Vector3.Zero, size).Transformed(Transform.LocalToWorld);
        }
    }
}
