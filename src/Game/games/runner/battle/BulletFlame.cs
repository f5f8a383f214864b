using Engine;

namespace Orvan;

/// <summary>A flame shot: flies flat along its own heading and hurts what it meets; the ground takes it a second later.</summary>
public sealed class BulletFlame : BulletController
{
    const float groundSeconds = 1f;

    public override void SetInfo(Vector3 _direction, float _damage, int layerMask) => Store(_direction, _damage, layerMask);

    protected override void Move() => Transform.Translate(new Vector3(direction.X, 0f, direction.Z) * speed * Time.DeltaTime);

    protected override void Hit(Collider other) => BulletDarts.HitOrGround(this, other, groundSeconds);

    public override void DeSpawnBullet()
    {
        if (GameObject.ActiveInHierarchy) Return();
    }
}
