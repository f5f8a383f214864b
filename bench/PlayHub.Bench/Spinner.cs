using Engine;

namespace PlayHub.Bench;

/// <summary>A per-frame behaviour of the kind stages are full of: turns its object a little every frame.</summary>
public sealed class Spinner : Behaviour
{
    public float DegreesPerSecond = 45f;

    protected override void Update() => Transform.Rotate(Vector3.UnitY, DegreesPerSecond * Time.DeltaTime);
}
