using System.Collections;
using Engine;

namespace SB;

/// <summary>
/// A cannon in one slot of the ring: on its cue it grows out of the slot, aims once at the arena's target point, fires
/// one bullet and shrinks away, after which it can be cued again. From its cue until it fires its warning strip lights
/// the line it fires along, reaching out from the cannon as the barrel grows, so a runner anywhere on that line sees the
/// shot coming and how soon.
/// </summary>
public sealed class Cannon : Behaviour
{
    /// <summary>The name of the cannon's warning strip, which it shows during the fire cycle.</summary>
    public const string WarningName = "FireWarning";

    /// <summary>How far the strip reaches at the cue, as a share of its full length: well into the ring, seen at once.</summary>
    const float warningStart = 0.4f;

    const float growSeconds = 0.5f;
    const float growDelayMax = 1f;
    const float aimMin = 0.1f, aimMax = 0.5f;
    const float afterShot = 0.5f;
    const float shrinkSeconds = 0.5f;

    /// <summary>The barrel that grows and shrinks.</summary>
    public Transform? body;

    /// <summary>The muzzle, in the cannon's own frame.</summary>
    public Transform? posBullet;

    public Template? bulletPref;

    /// <summary>The barrel's full size.</summary>
    public float scale = 1.5f;

    /// <summary>True while the cannon is in its fire cycle.</summary>
    public bool isActive;

    public Bullet? bullet;
    public Vector3 posTarget;

    /// <summary>The horizontal unit direction of fire.</summary>
    public Vector3 direction;

    public AudioSource? audioSource;

    /// <summary>The warning strip, turning with the cannon and reaching along its forward axis; found by name when none is given.</summary>
    public GameObject? warning;

    protected override void OnEnable()
    {
        if (body != null) body.LocalScale = Vector3.Zero;
        isActive = false;
        warning ??= Transform.Find(WarningName)?.GameObject;
        warning?.SetActive(false);
    }

    /// <summary>Starts a fire cycle aimed at the arena's target point as it is now.</summary>
    public void OnActive()
    {
        isActive = true;
        var target = ShootingBattle.m_Instance?.target;
        if (target != null) Transform.LookAt(target.Position);
        var barrel = body!;
        barrel.GameObject.SetActive(true);
        var delay = Rng.Range(0f, growDelayMax);
        barrel.ScaleTo(scale, growSeconds).SetDelay(delay).OnComplete(Load);
        if (warning != null)
        {
            warning.SetActive(true);
            var strip = warning.Transform;
            Tweens.Kill(strip);
            strip.LocalScale = new Vector3(1f, 1f, warningStart);
            strip.ScaleTo(Vector3.One, delay + growSeconds);
        }
    }

    void Load()
    {
        var shot = bulletPref!.Instantiate(Transform).GetComponent<Bullet>()!;
        bullet = shot;
        if (shot.collider != null) shot.collider.Enabled = false;
        shot.GameObject.SetActive(false);
        shot.Transform.LocalPosition = posBullet!.LocalPosition;
        shot.Transform.LocalScale = posBullet.LocalScale;
        var muzzle = posBullet.Position;
        var target = ShootingBattle.m_Instance?.target?.Position ?? muzzle;
        posTarget = new Vector3(target.X, muzzle.Y, target.Z);
        var way = posTarget - muzzle;
        direction = way.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(way);
        StartCoroutine(Shoot());
    }

    public IEnumerator Shoot()
    {
        var shot = bullet!;
        shot.Transform.SetParent(BulletHolder.bulletHolder, true);
        shot.Transform.WorldRotation = Quaternion.Identity;
        shot.direction = direction;
        yield return new WaitForSeconds(Rng.Range(aimMin, aimMax));
        audioSource?.Play();
        shot.GameObject.SetActive(true);
        // Only shots still to come stay lit.
        warning?.SetActive(false);
        yield return new WaitForSeconds(afterShot);
        InActive();
    }

    /// <summary>Ends the cycle: the barrel shrinks back into the slot.</summary>
    public void InActive()
    {
        var barrel = body!;
        barrel.ScaleTo(0f, shrinkSeconds).OnComplete(() =>
        {
            isActive = false;
            barrel.GameObject.SetActive(false);
        });
    }
}
