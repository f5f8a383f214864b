using System.Collections;
using Engine;

namespace SB;

/// <summary>
/// A cannon in one slot of the ring: on its cue it grows out of the slot, aims once at the arena's target point, fires
/// one bullet and shrinks away, after which it can be cued again. From its cue until it has shrunk away its slot's
/// warning strip lights the line it fires along, so a runner anywhere on that line sees the shot coming.
/// </summary>
public sealed class Cannon : Behaviour
{
    /// <summary>The name of a slot's warning strip, which its cannon shows during the fire cycle.</summary>
    public const string WarningName = "FireWarning";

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

    /// <summary>The slot's warning strip; found in the slot when none is given.</summary>
    public GameObject? warning;

    protected override void OnEnable()
    {
        if (body != null) body.LocalScale = Vector3.Zero;
        isActive = false;
        warning ??= Transform.Parent?.Find(WarningName)?.GameObject;
        warning?.SetActive(false);
    }

    /// <summary>Starts a fire cycle aimed at the arena's target point as it is now.</summary>
    public void OnActive()
    {
        isActive = true;
        var target = ShootingBattle.m_Instance?.target;
        if (target != null) Transform.LookAt(target.Position);
        warning?.SetActive(true);
        var barrel = body!;
        barrel.GameObject.SetActive(true);
        barrel.ScaleTo(scale, growSeconds).SetDelay(Rng.Range(0f, growDelayMax)).OnComplete(Load);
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
            warning?.SetActive(false);
        });
    }
}
