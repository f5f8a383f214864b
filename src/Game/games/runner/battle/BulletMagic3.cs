using Engine;

namespace Orvan;

/// <summary>One bolt of a magic ring: flies flat along its own heading, gone after four seconds.</summary>
public sealed class BulletMagic3 : BulletController
{
    const float lifeSeconds = 4f;

    public override void SetInfo(Vector3 _direction, float _damage, int layerMask)
    {
        Store(_direction, _damage, layerMask);
        Invoke(nameof(DeSpawnBullet), lifeSeconds);
    }

    protected override void Move() => Transform.Translate(new Vector3(direction.X, 0f, direction.Z) * speed * Time.DeltaTime);

    public override void DeSpawnBullet()
    {
        if (GameObject.ActiveInHierarchy) Return();
    }
}
