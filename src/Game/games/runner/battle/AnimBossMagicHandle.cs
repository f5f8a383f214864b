/*
 * Launches the magic boss's three attacks, each a separate entry point that takes its projectiles
 * from the pool and sets them up with the boss's damage on the enemy bullet layer. A projectile
 * the pool can't supply is skipped. Only the meteor rain needs a player.
 */
using Engine;

namespace Orvan;

/// <summary>The magic boss: a bolt at the player, a rain of five meteors around the player, and a ring of ten bolts.</summary>
public sealed class AnimBossMagicHandle : EnemyAnimationHandle
{
    public const string BoltName = "BulletMagic", MeteorName = "BulletMagic2", RingName = "BulletMagic3";
    const float boltYaw = -115f;
    const float lookHeight = 3f;
    const int meteors = 5;
    const float meteorHeight = 0.1f;
    const int ringBolts = 10;

    public RangeWeapon? weapon;
    public int amountBullet = 1;

    Transform FirePoint => weapon?.firePoint ?? Transform;

    public void SpawnBullet()
    {
        if (enemyController != null && Player is { } player)
        {
            var p = player.Transform.Position;
            // The turn comes before FirePoint is read, so a fire point that hangs under the boss
            // already has the new aim.
            enemyController.Transform.LookAt(new Vector3(p.X, lookHeight, p.Z));
        }
        BulletController.Spawn(BoltName, FirePoint.Position, Rotation.Euler(0f, boltYaw, 0f))?.SetInfo(FirePoint.Forward, Damage, BattleLayers.EnemyBullet);
    }

    public void SpawnBullet2()
    {
        if (Player is not { } player) return;
        var p = player.Transform.Position;
        for (var i = 0; i < meteors; i++)
        {
            // Whole-number offsets from -10 to 9 on each axis, around the position read once
            // before the loop.
            var at = new Vector3(p.X + Rng.Range(-10, 10), meteorHeight, p.Z + Rng.Range(-10, 10));
            BulletController.Spawn(MeteorName, at, Quaternion.Identity)?.SetInfo(Vector3.UnitZ, Damage, BattleLayers.EnemyBullet);
        }
    }

    public void SpawnBullet3()
    {
        var f = FirePoint.Position;
        var at = new Vector3(f.X, f.Y / 2f, f.Z);
        // Yaws run 0, 36, 72 and so on to 324, since 360 / 10 is 36.
        for (var i = 0; i < ringBolts; i++)
            BulletController.Spawn(RingName, at, Rotation.Euler(0f, i * 360f / ringBolts, 0f))?.SetInfo(Vector3.UnitZ, Damage, BattleLayers.EnemyBullet);
    }
}
