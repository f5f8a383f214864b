using Engine;

namespace Orvan;

/// <summary>The shotgun boss: a fan of pellets, 30 degrees wide in all.</summary>
public sealed class AnimBossNovaHandle : EnemyAnimationHandle
{
    public const string PelletName = "BulletNova";
    const float fanStart = 155f;
    const float shiftedFanStart = 145f;
    const int fanWidth = 30;

    public RangeWeapon? weapon;

    /// <summary>The fan has one pellet more than this.</summary>
    public int amountBullet = 3;

    /// <summary>Shifts the fan by ten degrees.</summary>
    public bool isEnemy;

    public void SpawnBullet()
    {
        weapon?.muzzle?.Play();
        AudioManager.Instance?.PlayOneShot("Shotgun", 0.5f);
        var from = weapon?.firePoint ?? Transform;
        var a = isEnemy ? shiftedFanStart : fanStart;
        var step = amountBullet == 0 ? 0 : fanWidth / amountBullet;
        for (var i = 0; i <= amountBullet; i++)
        {
            a += step;
            BulletController.Spawn(PelletName, from.Position, Rotation.Euler(0f, a, 0f))?.SetInfo(from.Forward, Damage, BattleLayers.EnemyBullet);
        }
    }
}
