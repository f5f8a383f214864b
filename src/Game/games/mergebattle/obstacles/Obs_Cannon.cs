using Engine;

/// <summary>
/// Fires its bullet backwards along its forward axis every <see cref="repeatTime"/> seconds; a bullet flies until just
/// before the next shot, when a fresh one takes its place at the muzzle and the flown one goes.
/// </summary>
public sealed class Obs_Cannon : Behaviour
{
    const float firstShot = 0.01f;
    const float reloadAhead = 0.1f;

    /// <summary>The first bullet, at the muzzle.</summary>
    public Transform? bulletRef;

    /// <summary>What each next bullet is made from.</summary>
    public Template? bulletTemplate;

    public float repeatTime;
    public float speedBullet;

    Vector3 spawnPoint;
    Transform? bullet;
    bool flying;
    float flown;

    protected override void Start()
    {
        if (bulletRef == null) return;
        spawnPoint = bulletRef.Position;
        bullet = bulletRef;
        InvokeRepeating(nameof(Fire), firstShot, repeatTime);
    }

    public void Fire()
    {
        flying = true;
        flown = 0f;
    }

    protected override void Update()
    {
        if (!flying || bullet == null) return;
        bullet.Position -= Transform.Forward * speedBullet * Time.DeltaTime;
        flown += Time.DeltaTime;
        if (flown < repeatTime - reloadAhead) return;
        flying = false;
        var old = bullet;
        bullet = bulletTemplate?.Instantiate(spawnPoint, old.WorldRotation, old.Parent).Transform;
        Destroy(old.GameObject);
    }
}
