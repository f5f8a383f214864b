using Engine;

namespace HideAndSeek;

/// <summary>
/// The physics layer the runners' probes look for. The name "Obstacle" is shared with the rest of the game: when no
/// layer carries it yet, the first free user layer takes it.
/// </summary>
public static class RedLightLayers
{
    public const string ObstacleName = "Obstacle";
    const int firstUserLayer = 8;

    /// <summary>The layer named "Obstacle", named on first use when the game has not named it.</summary>
    public static int Obstacle
    {
        get
        {
            var layer = LayerMask.NameToLayer(ObstacleName);
            if (layer >= 0) return layer;
            for (var i = firstUserLayer; i < 32; i++)
            {
                if (LayerMask.LayerToName(i).Length > 0) continue;
                LayerMask.SetLayerName(i, ObstacleName);
                return i;
            }
            Debug.LogWarning("no free physics layer for \"Obstacle\"; obstacles stay on the default layer");
            return 0;
        }
    }

    public static int ObstacleMask => 1 << Obstacle;
}
