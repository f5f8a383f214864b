using Engine;

namespace SB;

/// <summary>A cannon's bullet: once shown it flies straight and flat along its direction and is gone five seconds after it was made.</summary>
public sealed class Bullet : Behaviour
{
    public const string BulletTag = "Bullet";
    public const string LayerName = "Obs";
    const float lifeSeconds = 5f;
    // One scratch buffer per thread: worlds side by side sweep their bullets at the same time.
    [ThreadStatic] static RaycastHit[]? scratch;

    /// <summary>Units per second.</summary>
    public float speed = 300f;

    public Collider? collider;
    public bool active;

    /// <summary>The unit, horizontal direction of flight.</summary>
    public Vector3 direction;

    protected override void Awake() => collider ??= GetComponent<Collider>();

    protected override void OnEnable()
    {
        if (collider != null) collider.Enabled = true;
        active = true;
        Destroy(GameObject, lifeSeconds);
    }

    protected override void Update()
    {
        if (!active) return;
        var step = speed * Time.DeltaTime;
        Sweep(step);
        Transform.Position += direction * step;
    }

    // A frame's flight is longer than a runner is wide, so a runner the bullet passes between two physics steps is
    // found along the way rather than missed.
    void Sweep(float distance)
    {
        if (distance <= 0f || direction == Vector3.Zero) return;
        var radius = collider is SphereCollider sphere ? sphere.Radius * Transform.LossyScale.X : 0.5f;
        var hits = scratch ??= new RaycastHit[16];
        var count = Physics.SphereCastNonAlloc(Transform.Position, radius, direction, hits, distance, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Collide);
        for (var i = 0; i < count; i++)
            hits[i].Collider?.GetComponentInParent<Character>()?.HitBy(this);
        // The buffer outlives the world: holding its colliders would keep the whole world alive.
        Array.Clear(hits, 0, count);
    }
}
