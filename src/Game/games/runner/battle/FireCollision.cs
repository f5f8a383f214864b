using Engine;

namespace Orvan;

/// <summary>A burning patch: whatever stands in it loses 50 health a second.</summary>
public sealed class FireCollision : Behaviour
{
    const float damagePerSecond = 50f;

    protected override void OnTriggerStay(Collider other) =>
        other.GameObject.GetComponent<IDamage>()?.TakeDamage(Time.FixedDeltaTime * damagePerSecond, Vector3.Zero);
}
