using System.Collections;
using Engine;

namespace Orvan;

/// <summary>A gun: fires its pooled projectile from <see cref="firePoint"/> at most once every <see cref="fireRate"/> seconds.</summary>
public class RangeWeapon : Weapon
{
    /// <summary>The shot leaves the muzzle with the gun for this long, then flies free.</summary>
    const float muzzleSeconds = 0.05f;

    /// <summary>Every gun deals about this many times the caller's damage per second.</summary>
    const float damagePerSecond = 3f;

    public float fireRate = 0.5f;
    protected float timer;
    public Transform? firePoint;
    public ParticleSystem? muzzle;
    public string nameBullet = "Bullet";
    public AudioClip? sfx_GunShot;

    /// <summary>Called once a frame while firing: counts down, then shoots along <paramref name="dir"/> on <paramref name="layer"/>.</summary>
    public virtual void Attack(Vector3 dir, float damage, int layer)
    {
        if (timer > 0f)
        {
            timer -= Time.DeltaTime;
            return;
        }
        timer = fireRate;
        AudioManager.Instance?.PlayOneShotByClip(sfx_GunShot, 1f);
        var from = firePoint ?? Transform;
        var bullet = BulletController.Spawn(nameBullet, from.Position, Quaternion.Identity, from);
        if (bullet == null) return;
        bullet.SetInfo(dir, fireRate * damagePerSecond * damage, layer);
        StartCoroutine(LeaveMuzzle(bullet));
    }

    static IEnumerator LeaveMuzzle(BulletController bullet)
    {
        yield return new WaitForSeconds(muzzleSeconds);
        if (bullet.GameObject.ActiveInHierarchy) bullet.Transform.SetParent(GameManager.Instance?.pool, true);
    }
}
