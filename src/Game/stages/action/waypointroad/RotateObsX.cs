using Engine;

namespace WaypointRoad;

/// <summary>Turns about its own X axis.</summary>
public sealed class RotateObsX : RotateObs
{
    protected override Vector3 Axis => Vector3.UnitX;
}
