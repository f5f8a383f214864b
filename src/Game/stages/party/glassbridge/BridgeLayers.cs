using Engine;

namespace Bridge;

/// <summary>The layer the taps look for: panes and the end platform lie on "Ground", named on first use when the game has not named it.</summary>
public static class BridgeLayers
{
    public const string GroundName = "Ground";
    public const string GlassTag = "Glass";
    public const string JumperTag = "Player";
    public const string WaterName = "Plane";
    public const string WinName = "win";
    const int firstUserLayer = 8;

    public static int Ground
    {
        get
        {
            var layer = LayerMask.NameToLayer(GroundName);
            if (layer >= 0) return layer;
            for (var i = firstUserLayer; i < 32; i++)
                if (LayerMask.LayerToName(i).Length == 0)
                {
                    LayerMask.SetLayerName(i, GroundName);
                    return i;
                }
            Debug.LogWarning("no free physics layer for \"Ground\"; the panes stay on the default layer");
            return 0;
        }
    }

    public static int GroundMask => 1 << Ground;
}
