using Engine;

namespace Orvan;

/// <summary>A shotgun pellet: flies flat along its own heading, hurts what it meets and vanishes on the ground.</summary>
public sealed class BulletNova : BulletController
{
    public override void SetInfo(Vector3 _direction, float _damage, int layerMask) => Store(_direction, _damage, layerMask);

    protected override void Move() => Transform.Translate(new Vector3(direction.X, 0f, direction.Z) * speed * Time.DeltaTime);

    protected override void Hit(Collider other) => BulletDarts.HitOrGround(this, other, 0f);

    public override void DeSpawnBullet()
    {
        if (GameObject.ActiveInHierarchy) Return();
    }
}
