using Engine;

namespace Orvan;

/// <summary>A weapon that shoots at a far target and strikes everything near.</summary>
public sealed class WeaponShoot : Weapon
{
    /// <summary>A shot carries this share of the blow's damage.</summary>
    const float shotShare = 0.6f;

    /// <summary>The boundary between shooting and striking, in units.</summary>
    public float distanceAttackShot = 5f;

    public string bulletShot = "Bullet";

    public void Attack(float distance, Vector3 pos, Vector3 dir, float damage, int layer)
    {
        if (distance > distanceAttackShot)
        {
            BulletController.Spawn(bulletShot, pos, Quaternion.Identity)?.SetInfo(dir, damage * shotShare, layer);
            return;
        }
        foreach (var c in Physics.OverlapSphere(Transform.Position, distanceAttackShot, 1 << BattleLayers.Enemy))
            c.GameObject.GetComponent<IDamage>()?.TakeDamage(damage, c.Transform.Position);
    }
}
