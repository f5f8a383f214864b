using Engine;

namespace SB;

/// <summary>A cannon's bullet: once shown it flies straight and flat along its direction and is gone five seconds after it was made.</summary>
public sealed class Bullet : Behaviour
{
    public const string BulletTag = "Bullet";
    public const string LayerName = "Obs";
    const float lifeSeconds = 5f;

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
        if (active) Transform.Position += direction * speed * Time.DeltaTime;
    }
}
