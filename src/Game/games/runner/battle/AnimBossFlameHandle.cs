using Engine;

namespace Orvan;

/// <summary>The flame boss: flame shots from its muzzle, a normal one and one four times the size.</summary>
public sealed class AnimBossFlameHandle : EnemyAnimationHandle
{
    public const string FlameName = "BulletFlameType1";
    const float bigFlame = 4f;

    public RangeWeapon? weapon;

    public void SpawnBulletType1() => CreateBulletType1(1f);

    public void SpawnBulletType3() => CreateBulletType1(bigFlame);

    public void CreateBulletType1(float scale)
    {
        weapon?.muzzle?.Play();
        AudioManager.Instance?.PlayOneShot("Gun_Flame", 0.5f);
        var from = weapon?.firePoint ?? Transform;
        if (BulletController.Spawn(FlameName, from.Position, Quaternion.Identity) is not { } flame) return;
        flame.Transform.LocalScale = new Vector3(scale);
        flame.SetInfo(from.Forward, Damage, BattleLayers.EnemyBullet);
    }
}
