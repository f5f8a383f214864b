namespace Engine;

/// <summary>How a force passed to a 2D body is applied.</summary>
public enum ForceMode2D
{
    /// <summary>A force acting over the next physics step.</summary>
    Force,
    /// <summary>An instant change of momentum.</summary>
    Impulse,
}
