namespace Engine;

/// <summary>A colour multiplier that blends from <see cref="Start"/> at a particle's birth to <see cref="End"/> at its death.</summary>
public readonly record struct LifetimeGradient(Color Start, Color End)
{
    public static readonly LifetimeGradient White = new(Color.White, Color.White);

    public Color Evaluate(float normalizedAge) => Color.Lerp(Start, End, normalizedAge);
}
