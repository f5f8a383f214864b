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

    public static int Ground => StageLayers.Named(GroundName);

    public static int GroundMask => 1 << Ground;
}
