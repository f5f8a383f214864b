using Engine;

namespace WaypointRoad;

/// <summary>Turns about its own Y axis.</summary>
public sealed class RotateObsY : RotateObs
{
    protected override Vector3 Axis => Vector3.UnitY;
}
