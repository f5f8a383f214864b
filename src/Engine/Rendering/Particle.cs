namespace Engine;

/// <summary>One live particle; position and velocity are in the system's simulation space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float StartSize;
    public float Size;
    public Color StartColor;
    public Color Color;

    /// <summary>Seconds this particle lives in all.</summary>
    public float Lifetime;

    /// <summary>Seconds since it was emitted.</summary>
    public float Age;

    public readonly float RemainingLifetime => Lifetime - Age;

    /// <summary>0 at birth, 1 at death.</summary>
    public readonly float NormalizedAge => Lifetime > 0f ? Age / Lifetime : 1f;
}
