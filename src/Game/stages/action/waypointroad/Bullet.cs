using Engine;

namespace WaypointRoad;

/// <summary>A bullet flying along its own right axis for a few seconds.</summary>
public sealed class Bullet : Behaviour
{
    const float lifeSeconds = 3f;

    /// <summary>Units per second.</summary>
    public float speed;

    protected override void Start() => Destroy(GameObject, lifeSeconds);

    protected override void Update() => Transform.Position += Transform.Right * speed * Time.DeltaTime;
}
