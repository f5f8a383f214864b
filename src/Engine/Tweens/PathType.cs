namespace Engine;

/// <summary>The curve a path tween draws through its points.</summary>
public enum PathType
{
    /// <summary>Straight segments between points.</summary>
    Linear = 0,
    /// <summary>A smooth curve passing through every point.</summary>
    CatmullRom = 1,
    /// <summary>Cubic segments; points come in threes: first control, second control, end point.</summary>
    CubicBezier = 2,
}
