using Engine;

namespace WaypointRoad;

/// <summary>Turns about its own Z axis.</summary>
public sealed class RotateObsZ : RotateObs
{
    protected override Vector3 Axis => Vector3.UnitZ;
}
