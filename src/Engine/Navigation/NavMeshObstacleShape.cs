namespace Engine;

/// <summary>The outline of a navigation obstacle.</summary>
public enum NavMeshObstacleShape
{
    /// <summary>An upright cylinder of the obstacle's radius and height.</summary>
    Capsule,
    Box,
}
