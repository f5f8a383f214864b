namespace Engine;

/// <summary>
/// Something agents go around. A carving obstacle cuts its outline (grown by the agent radius) out of the
/// walkable area, which is rebuilt when it moves; a non-carving one is steered around by nearby agents.
/// </summary>
public sealed class NavMeshObstacle : Behaviour
{
    NavMeshObstacleShape shape = NavMeshObstacleShape.Box;
    Vector3 center;
    Vector3 size = Vector3.One;
    float radius = 0.5f;
    float height = 2f;
    bool carving;

    internal int BuiltVersion = int.MinValue;

    public NavMeshObstacleShape Shape { get => shape; set { shape = value; Changed(); } }

    public Vector3 Center { get => center; set { center = value; Changed(); } }

    /// <summary>The box size in local space.</summary>
    public Vector3 Size { get => size; set { size = Vector3.Abs(value); Changed(); } }

    /// <summary>The cylinder radius in local space.</summary>
    public float Radius { get => radius; set { radius = MathF.Max(0f, value); Changed(); } }

    public float Height { get => height; set { height = MathF.Max(0f, value); Changed(); } }

    /// <summary>Whether the obstacle cuts itself out of the walkable area.</summary>
    public bool Carving { get => carving; set { carving = value; Changed(); } }

    /// <summary>The obstacle's volume as a physics shape in world space.</summary>
    internal PhysicsShape WorldShape()
    {
        var t = Transform;
        var s = t.LossyScale;
        var c = t.TransformPoint(center);
        if (shape == NavMeshObstacleShape.Box) return PhysicsShape.Box(c, t.WorldRotation, Vector3.Abs(size * s) * 0.5f);
        var r = radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Z));
        var half = MathF.Max(0f, height * MathF.Abs(s.Y) * 0.5f - r);
        return PhysicsShape.Capsule(c - Vector3.UnitY * half, c + Vector3.UnitY * half, r);
    }

    void Changed()
    {
        BuiltVersion = int.MinValue;
        if (IsActiveAndEnabled && carving) GameObject.World.GetSystem<NavMeshSystem>().MarkDirty();
    }

    protected override void OnEnable() => GameObject.World.GetSystem<NavMeshSystem>().Add(this);

    protected override void OnDisable() => GameObject.World.GetSystem<NavMeshSystem>().Remove(this);
}
