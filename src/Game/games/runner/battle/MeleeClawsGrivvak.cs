using System.Collections;
using Engine;

namespace Orvan;

/// <summary>The clawed boss's hit box: a blow lands, then the claws rest for half a second before the next can.</summary>
public sealed class MeleeClawsGrivvak : BulletController
{
    const float openSeconds = 0.1f;
    const float restSeconds = 0.5f;

    public Collider? colliderClaws;

    protected override void Hit(Collider other)
    {
        if (other.GameObject.GetComponent<IDamage>() is not { } target) return;
        target.TakeDamage(damage, Transform.Position);
        StartCoroutine(Rest());
    }

    IEnumerator Rest()
    {
        if (colliderClaws == null) yield break;
        colliderClaws.Enabled = true;
        yield return new WaitForSeconds(openSeconds);
        colliderClaws.Enabled = false;
        yield return new WaitForSeconds(restSeconds);
        colliderClaws.Enabled = true;
    }
}
