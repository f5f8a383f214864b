/*
 * Flies a bomb forward in its own frame while pushes on its body make it bounce. SetInfo starts
 * the life timer, Hit counts bounces down or calls Explode, and both timers end in DeSpawnBullet,
 * which readies the copy for its next throw.
 */
using Engine;

namespace Orvan;

/// <summary>A thrown bomb: bounces on the first two things it touches and explodes on the third, or at once on a damageable one.</summary>
public sealed class BulletBomber : BulletController
{
    const float lifeSeconds = 4f;
    const float explodeSeconds = 0.25f;
    const int bounces = 2;

    public Rigidbody? rbBody;
    public GameObject? meshBoom;
    public ParticleSystem? fxExplosion;

    /// <summary>Bounces left.</summary>
    public int bounceTime = bounces;

    public Collider? colliderBullet;

    protected override void Start() => colliderBullet ??= GetComponent<Collider>();

    public override void SetInfo(Vector3 _direction, float _damage, int layerMask)
    {
        Store(_direction, _damage, layerMask);
        Invoke(nameof(DeSpawnBullet), lifeSeconds);
    }

    protected override void Move() => Transform.Translate(direction * speed * Time.DeltaTime);

    protected override void Hit(Collider other)
    {
        if (bounceTime <= 0) Explode();
        else
        {
            // With bounceTime 2 the push is 1000, with 1 it is 750; at 0 the branch above explodes
            // instead.
            rbBody?.AddForce(Vector3.UnitY * (bounceTime switch { 2 => 1000f, 1 => 750f, _ => 2500f }));
            bounceTime--;
        }
        if (other.GameObject.GetComponent<IDamage>() is { } target)
        {
            Explode();
            target.TakeDamage(damage, Transform.Position);
        }
    }

    void Explode()
    {
        fxExplosion?.Play();
        // Stops further touches while the effect plays out.
        if (colliderBullet != null) colliderBullet.Enabled = false;
        AudioManager.Instance?.PlayOneShot("ExplodeBomb", 0.5f);
        meshBoom?.SetActive(false);
        if (rbBody != null) rbBody.Velocity = Vector3.Zero;
        // The life timer may still be pending; whichever fires first despawns the bomb, and Return
        // cancels the other.
        Invoke(nameof(DeSpawnBullet), explodeSeconds);
    }

    public override void DeSpawnBullet()
    {
        if (!GameObject.ActiveInHierarchy) return;
        // Undoes what Hit and Explode changed, before the pool can hand the copy out again.
        bounceTime = bounces;
        if (rbBody != null) rbBody.Velocity = Vector3.Zero;
        meshBoom?.SetActive(true);
        if (colliderBullet != null) colliderBullet.Enabled = true;
        Return();
    }
}
