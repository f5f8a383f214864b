using Engine;

namespace WaypointRoad;

/// <summary>An obstacle that keeps turning about one of its own axes.</summary>
public abstract class RotateObs : Behaviour
{
    /// <summary>Degrees per second.</summary>
    public float speed;

    protected abstract Vector3 Axis { get; }

    protected override void Update() =>
        Transform.LocalRotation = Transform.LocalRotation * Quaternion.CreateFromAxisAngle(Axis, speed * Time.DeltaTime * MathF.PI / 180f);
}
