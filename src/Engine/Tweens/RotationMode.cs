namespace Engine;

/// <summary>How a rotation tween travels to its end angles.</summary>
public enum RotationMode
{
    /// <summary>The shortest turn between the two orientations.</summary>
    Shortest,
    /// <summary>Each Euler angle moves the whole way, so 720 means two full turns.</summary>
    FullTurns,
}
