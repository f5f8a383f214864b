using Engine;

namespace Orvan;

/// <summary>A magic bolt: a unit a 60 fps frame along its own heading, gone after four seconds.</summary>
public sealed class BulletMagic1 : BulletController
{
    const float lifeSeconds = 4f;

    public override void SetInfo(Vector3 _direction, float _damage, int layerMask)
    {
        Store(_direction, _damage, layerMask);
        Invoke(nameof(DeSpawnBullet), lifeSeconds);
    }

    protected override void Move() => Transform.Translate(new Vector3(direction.X, 0f, direction.Z) * PerFrame.Step(1f, Time.DeltaTime));

    public override void DeSpawnBullet()
    {
        if (GameObject.ActiveInHierarchy) Return();
    }
}
