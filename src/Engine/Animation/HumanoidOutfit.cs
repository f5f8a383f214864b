namespace Engine;

/// <summary>The colours and options a <see cref="HumanoidBuilder"/> dresses a character in.</summary>
public sealed class HumanoidOutfit
{
    public Color Skin { get; set; } = new(0.96f, 0.76f, 0.6f);
    public Color Shirt { get; set; } = new(0.16f, 0.47f, 0.9f);
    public Color Trousers { get; set; } = new(0.2f, 0.23f, 0.33f);
    public Color Shoes { get; set; } = new(0.13f, 0.12f, 0.12f);
    public Color Hair { get; set; } = new(0.27f, 0.16f, 0.08f);
    public Color Eyes { get; set; } = new(0.08f, 0.08f, 0.1f);

    /// <summary>Bare forearms; otherwise the sleeves reach the wrists.</summary>
    public bool ShortSleeves { get; set; } = true;

    /// <summary>Whether the character gets a hair piece.</summary>
    public bool WithHair { get; set; } = true;

    /// <summary>A number (0..99) shown on the back of the shirt, or null for none.</summary>
    public int? BackNumber { get; set; }

    public Color NumberColor { get; set; } = Color.White;
}
