namespace Engine;

/// <summary>A particle value: a constant, or picked at random between two numbers for each particle.</summary>
public readonly record struct ParticleRange(float Min, float Max)
{
    public static implicit operator ParticleRange(float constant) => new(constant, constant);

    public bool IsConstant => Min == Max;

    /// <summary>A value between <see cref="Min"/> and <see cref="Max"/>, both included.</summary>
    public float Pick() => IsConstant ? Min : Rng.Range(Min, Max);
}
