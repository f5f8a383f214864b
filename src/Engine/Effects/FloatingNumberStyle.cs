namespace Engine;

/// <summary>How a floating number looks and moves: its size, how far it rises, how long it stays and how it pops in.</summary>
public sealed class FloatingNumberStyle
{
    public FloatingNumberStyle(string name) => Name = name;

    public string Name { get; }

    /// <summary>Height of the text in world units.</summary>
    public float Height { get; set; } = 0.5f;

    /// <summary>World units the number rises over its life.</summary>
    public float Rise { get; set; } = 1.2f;

    /// <summary>Seconds from showing to gone.</summary>
    public float Seconds { get; set; } = 0.9f;

    /// <summary>Fraction of the life after which it fades out.</summary>
    public float FadeFrom { get; set; } = 0.55f;

    /// <summary>Scale at the peak of the pop-in, which takes the first <see cref="PopSeconds"/>.</summary>
    public float PopScale { get; set; } = 1.4f;

    public float PopSeconds { get; set; } = 0.15f;

    /// <summary>Whether the number keeps moving while the game is paused or slowed.</summary>
    public bool Unscaled { get; set; }
}
