namespace Engine;

/// <summary>A particle colour: a constant, or a random blend between two colours for each particle.</summary>
public readonly record struct ParticleColorRange(Color Min, Color Max)
{
    public static implicit operator ParticleColorRange(Color constant) => new(constant, constant);

    public bool IsConstant => Min == Max;

    public Color Pick() => IsConstant ? Min : Color.Lerp(Min, Max, Rng.Value);
}
