/*
 * Throws the ninja boss's darts: both attacks go through Throw, which plays the sound, takes a
 * dart from the pool and launches it along the fire point's forward.
 */
using Engine;

namespace Orvan;

/// <summary>The ninja boss: darts from its hand, the second kind faster.</summary>
public sealed class AnimBossNinjaHandle : EnemyAnimationHandle
{
    public const string DartName = "Darts";
    const float fastDart = 0.5f;

    public RangeWeapon? weapon;
    public int amountBullet = 1;

    public void SpawnBulletType1() => Throw();

    public void SpawnBulletType2()
    {
        // timePlus raises the dart's step in its Move; a failed spawn gives null and is passed
        // over.
        if (Throw() is { } dart) dart.timePlus = fastDart;
    }

    BulletDarts? Throw()
    {
        AudioManager.Instance?.PlayOneShot("KnifeHit", 0.5f);
        var from = weapon?.firePoint ?? Transform;
        var dart = BulletController.Spawn(DartName, from.Position, Quaternion.Identity) as BulletDarts;
        dart?.SetInfo(from.Forward, Damage, BattleLayers.EnemyBullet);
        return dart;
    }
}
