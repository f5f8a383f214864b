/*
 * Throws the bomber boss's bombs towards the player. Each call of SpawnBullet gives one bomb or a
 * volley, and attackTime carries the count of singles from call to call. Throw takes a bomb from
 * the pool, aims it, and only then hands it its damage and layer.
 */
using Engine;

namespace Orvan;

/// <summary>The bomber boss: two or three single bombs, then a volley of three fanned 20 degrees apart.</summary>
public sealed class AnimBossBomberHandle : EnemyAnimationHandle
{
    public const string BombName = "BulletBomber";
    const float dropBelowFirePoint = 0.5f;
    const float volleySpread = 20f;
    const float smallBombScale = 1f / 1.5f;

    public RangeWeapon? weapon;
    public int amountBullet;
    public Transform? posFirePoints;

    /// <summary>Smaller bombs.</summary>
    public bool isEnemy;

    public int attackTime;

    /// <summary>An attack event: one bomb, or the volley once enough singles were thrown.</summary>
    public void SpawnBullet()
    {
        // Drawn anew on each call as 2 or 3, so counts 0 and 1 give a single, 2 gives either, and
        // 3 gives the volley.
        var r = Rng.Range(2, 4);
        if (attackTime < r)
        {
            attackTime++;
            Throw(0f);
            return;
        }
        attackTime = 0;
        Throw(0f);
        Throw(-volleySpread);
        Throw(volleySpread);
    }

    void Throw(float offset)
    {
        var from = (weapon?.firePoint ?? Transform).Position - new Vector3(0f, dropBelowFirePoint, 0f);
        if (BulletController.Spawn(BombName, from, Quaternion.Identity) is not BulletBomber bomb) return;
        if (isEnemy) bomb.Transform.LocalScale = new Vector3(smallBombScale);
        if (Player is { } player) bomb.Transform.LookAt(player.Transform.Position);
        var yaw = bomb.Transform.EulerAngles.Y;
        if (yaw < 0f) yaw += 360f;
        // Pitch and roll from LookAt are dropped to keep the flight level; the UnitZ passed below
        // is turned by this yaw.
        bomb.Transform.EulerAngles = new Vector3(0f, yaw + offset, 0f);
        bomb.SetInfo(Vector3.UnitZ, Damage, BattleLayers.EnemyBullet);
        bomb.bounceTime = 2;
        if (bomb.colliderBullet != null) bomb.colliderBullet.Enabled = true;
    }
}
