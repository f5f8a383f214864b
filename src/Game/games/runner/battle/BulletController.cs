using Engine;

namespace Orvan;

/// <summary>
/// A pooled projectile of the pool "Game": set up with a direction, a damage and a layer, it flies flat, hurts the
/// first damageable thing it touches and goes back to the pool, or after five seconds when it hits nothing.
/// </summary>
public class BulletController : Behaviour
{
    public const string PoolName = "Game";
    const float lifeSeconds = 5f;

    protected Vector3 direction;
    public float speed = 30f;
    public float damage;

    /// <summary>Trail and body parts, hidden while the projectile waits in the pool.</summary>
    public GameObject[] mesh = [];

    /// <summary>Turned along its flight when set up.</summary>
    public bool isPlayer;

    /// <summary>A copy of <paramref name="name"/> from the pool "Game", or null when the pool or its template is missing.</summary>
    public static BulletController? Spawn(string name, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        ObjectPool.Find(PoolName)?.Spawn<BulletController>(name, position, rotation, parent);

    public virtual void SetInfo(Vector3 _direction, float _damage, int layerMask)
    {
        Store(_direction, _damage, layerMask);
        foreach (var part in mesh) part.SetActive(true);
        if (isPlayer) Transform.EulerAngles = new Vector3(0f, Heading(_direction), 0f);
        Invoke(nameof(DeSpawnBullet), lifeSeconds);
    }

    /// <summary>Direction, damage and layer of a shot: what every set-up stores.</summary>
    protected void Store(Vector3 _direction, float _damage, int layer)
    {
        direction = _direction;
        damage = _damage;
        GameObject.Layer = layer;
        foreach (var c in GameObject.GetComponentsInChildren<Collider>(true)) c.GameObject.Layer = layer;
    }

    /// <summary>The flight's heading in degrees, 0 to 360, clockwise from +z.</summary>
    protected static float Heading(Vector3 dir)
    {
        var h = MathF.Atan2(dir.X, dir.Z) * Mathf.Rad2Deg;
        return h < 0f ? h + 360f : h;
    }

    protected override void Update() => Move();

    protected virtual void Move() => Transform.Position += new Vector3(direction.X, 0f, direction.Z) * speed * Time.DeltaTime;

    protected override void OnTriggerEnter(Collider other) => Hit(other);

    protected virtual void Hit(Collider other)
    {
        if (other.GameObject.GetComponent<IDamage>() is not { } target) return;
        target.TakeDamage(damage, Transform.Position);
        DeSpawnBullet();
    }

    public virtual void DeSpawnBullet()
    {
        if (!GameObject.ActiveInHierarchy) return;
        foreach (var part in mesh) part.SetActive(false);
        Return();
    }

    /// <summary>Back to the pool "Game", the timed despawn of this flight called off.</summary>
    protected void Return()
    {
        // Otherwise the earlier flight's timer would take the copy off its next flight.
        CancelInvoke(nameof(DeSpawnBullet));
        if (ObjectPool.Find(PoolName) is { } pool) pool.Despawn(GameObject);
        else GameObject.SetActive(false);
    }
}
