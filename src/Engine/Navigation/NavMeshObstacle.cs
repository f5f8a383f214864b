namespace Engine;

/// <summary>
/// Something agents go around. A carving obstacle cuts its outline (grown by the agent radius) out of the
/// walkable area around itself, again whenever it has moved past its threshold (or, with
/// <see cref="CarveOnlyStationary"/>, once it has stood still a while); a non-carving one is steered around by nearby agents.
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
    /// <summary>Where the cut-out was last made and the cells it may reach, to be looked at again when it moves.</summary>
    internal bool HasCarved, CarvedAs, NeedsCarve = true;
    internal Bounds CarvedReach;
    internal Vector3 CarvedPosition;
    internal Quaternion CarvedRotation = Quaternion.Identity;
    /// <summary>Game seconds since the transform last moved.</summary>
    internal float StillSeconds;
    int trackedVersion = int.MinValue;

    public NavMeshObstacleShape Shape { get => shape; set { shape = value; Changed(); } }

    public Vector3 Center { get => center; set { center = value; Changed(); } }

    /// <summary>The box size in local space.</summary>
    public Vector3 Size { get => size; set { size = Vector3.Abs(value); Changed(); } }

    /// <summary>The cylinder radius in local space.</summary>
    public float Radius { get => radius; set { radius = MathF.Max(0f, value); Changed(); } }

    public float Height { get => height; set { height = MathF.Max(0f, value); Changed(); } }

    /// <summary>Whether the obstacle cuts itself out of the walkable area.</summary>
    public bool Carving { get => carving; set { carving = value; Changed(); } }

    /// <summary>A moving carving obstacle is carved again only after it has stood still for <see cref="CarvingTimeToStationary"/>; agents steer round it meanwhile.</summary>
    public bool CarveOnlyStationary { get; set; }

    /// <summary>Distance a carving obstacle must move before it is carved again.</summary>
    public float CarvingMoveThreshold { get; set; } = 0.1f;

    /// <summary>Seconds a stationary-only obstacle must stand still before it is carved where it stands.</summary>
    public float CarvingTimeToStationary { get; set; } = 0.5f;

    internal void Track(float dt)
    {
        var v = Transform.Version;
        if (v != trackedVersion)
        {
            trackedVersion = v;
            StillSeconds = 0f;
        }
        else StillSeconds += dt;
    }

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

    void Changed() => NeedsCarve = true;

    protected override void OnEnable() => GameObject.World.GetSystem<NavMeshSystem>().Add(this);

    protected override void OnDisable() => GameObject.World.GetSystem<NavMeshSystem>().Remove(this);
}
