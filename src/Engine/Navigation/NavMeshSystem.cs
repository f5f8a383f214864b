namespace Engine;

/// <summary>
/// The world's navigation: the walkable area built from its surfaces, carving obstacles and static
/// colliders (rebuilt when first needed after one of them changed), and the agents walking on it, moved
/// once per frame after the late-frame calls.
/// </summary>
public sealed class NavMeshSystem : EngineSystem
{
    readonly List<NavMeshSurface> surfaces = new();
    readonly List<NavMeshObstacle> obstacles = new();
    readonly List<NavMeshAgent> agents = new();
    readonly List<Vector3> scratch = new();
    readonly List<NavMeshAgent> live = new();
    readonly List<NavMeshObstacle> statics = new();
    NavGrid? grid;
    bool dirty = true;

    /// <summary>The agent size and grid the area is built for; a change applies at the next build.</summary>
    public NavMeshBuildSettings Settings { get; } = new();

    /// <summary>Raised at each build, so agents know their paths may be stale.</summary>
    internal int BuildCount { get; private set; }

    internal IReadOnlyList<NavMeshAgent> Agents => agents;

    internal IReadOnlyList<NavMeshObstacle> Obstacles => obstacles;

    internal void Add(NavMeshSurface s)
    {
        if (!surfaces.Contains(s)) surfaces.Add(s);
        dirty = true;
    }

    internal void Remove(NavMeshSurface s)
    {
        if (surfaces.Remove(s)) dirty = true;
    }

    internal void Add(NavMeshObstacle o)
    {
        if (!obstacles.Contains(o)) obstacles.Add(o);
        if (o.Carving) dirty = true;
    }

    internal void Remove(NavMeshObstacle o)
    {
        if (obstacles.Remove(o) && o.Carving) dirty = true;
    }

    internal void Add(NavMeshAgent a)
    {
        if (!agents.Contains(a)) agents.Add(a);
    }

    internal void Remove(NavMeshAgent a) => agents.Remove(a);

    internal void MarkDirty() => dirty = true;

    /// <summary>Builds the walkable area now from what stands in the world.</summary>
    public void Build()
    {
        dirty = false;
        foreach (var s in surfaces) s.BuiltVersion = s.Transform.Version;
        foreach (var o in obstacles) o.BuiltVersion = o.Transform.Version;
        var physics = surfaces.Count > 0 ? surfaces[0].GameObject.World.FindSystem<PhysicsWorld>() : null;
        grid = NavGrid.Build(surfaces, obstacles, Settings, physics);
        BuildCount++;
    }

    /// <summary>The current walkable area, rebuilt first when a surface or carving obstacle changed or moved.</summary>
    internal NavGrid? Grid
    {
        get
        {
            if (!dirty)
            {
                foreach (var s in surfaces)
                    if (s.BuiltVersion != s.Transform.Version) { dirty = true; break; }
                if (!dirty)
                    foreach (var o in obstacles)
                        if (o.Carving && o.BuiltVersion != o.Transform.Version) { dirty = true; break; }
            }
            if (dirty) Build();
            return grid;
        }
    }

    internal bool SamplePosition(Vector3 point, out NavMeshHit hit, float maxDistance)
    {
        hit = default;
        var g = Grid;
        if (g == null || !(maxDistance >= 0f) || !g.Sample(point, maxDistance, out var p, out var node)) return false;
        hit = new NavMeshHit { Position = p, Normal = g.Normal(node), Distance = Vector3.Distance(point, p), Hit = true, Mask = NavMesh.AllAreas };
        return true;
    }

    internal bool CalculatePath(Vector3 source, Vector3 target, NavMeshPath path)
    {
        var g = Grid;
        if (g == null)
        {
            path.ClearCorners();
            return false;
        }
        var status = g.FindPath(source, target, scratch);
        if (status == NavMeshPathStatus.PathInvalid)
        {
            path.ClearCorners();
            return false;
        }
        path.Set(scratch, status);
        return true;
    }

    protected internal override void LateStep(float dt, float unscaledDt)
    {
        if (dt <= 0f || agents.Count == 0) return;
        var g = Grid;
        if (g == null) return;
        NavMeshAgent.Step(agents, obstacles, g, dt, live, statics);
    }

    protected internal override void ObjectDestroyed(GameObject go)
    {
        foreach (var c in go.Components)
            switch (c)
            {
                case NavMeshAgent a: Remove(a); break;
                case NavMeshSurface s: Remove(s); break;
                case NavMeshObstacle o: Remove(o); break;
            }
    }
}
