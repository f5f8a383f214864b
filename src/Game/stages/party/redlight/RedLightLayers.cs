using Engine;

namespace HideAndSeek;

/// <summary>
/// The physics layer the runners' probes look for. The name "Obstacle" is shared with the rest of the game: when no
/// layer carries it yet, the first free user layer takes it.
/// </summary>
public static class RedLightLayers
{
    public const string ObstacleName = "Obstacle";

    /// <summary>The layer named "Obstacle", named on first use when the game has not named it.</summary>
    public static int Obstacle => StageLayers.Named(ObstacleName);

    public static int ObstacleMask => 1 << Obstacle;
}
