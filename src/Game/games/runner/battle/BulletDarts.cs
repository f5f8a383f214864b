using Engine;

namespace Orvan;

/// <summary>A thrown dart: flies at a fixed step a 60 fps frame, hurts what it meets and drops a second after striking the ground.</summary>
public sealed class BulletDarts : BulletController
{
    const float groundSeconds = 1f;

    /// <summary>Added to the step; kept across throws.</summary>
    public float timePlus;

    public TrailRenderer? trail;

    public override void SetInfo(Vector3 _direction, float _damage, int layerMask) => Store(_direction, _damage, layerMask);

    protected override void Move() => Transform.Translate(new Vector3(direction.X, 0f, direction.Z) * PerFrame.Step(speed + timePlus, Time.DeltaTime));

    protected override void Hit(Collider other) => HitOrGround(this, other, groundSeconds);

    /// <summary>A damageable thing takes the shot, which goes; the ground takes it after <paramref name="groundSeconds"/> (at once for 0).</summary>
    public static void HitOrGround(BulletController shot, Collider other, float groundSeconds)
    {
        if (other.GameObject.GetComponent<IDamage>() is { } target)
        {
            target.TakeDamage(shot.damage, shot.Transform.Position);
            shot.DeSpawnBullet();
        }
        else if (other.GameObject.Layer == BattleLayers.Ground)
        {
            if (groundSeconds <= 0f) shot.DeSpawnBullet();
            else shot.Invoke(nameof(DeSpawnBullet), groundSeconds);
        }
    }

    public override void DeSpawnBullet()
    {
        if (!GameObject.ActiveInHierarchy) return;
        if (trail != null)
        {
            trail.Clear();
            trail.Enabled = false;
            trail.Enabled = true;
        }
        Return();
    }
}
