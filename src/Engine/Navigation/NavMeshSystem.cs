namespace Engine;

/// <summary>
/// The world's navigation: the walkable area built from its surfaces and static colliders (rebuilt when first
/// needed after a surface changed or a collider it was built with went), carving obstacles and colliders added
/// since cut out around themselves alone when they come, move, stop or go, and the agents walking on it, moved
/// once per frame after the late-frame calls. In a world that asks for it, the area new surfaces want for the
/// agents' step is built on a worker while the agents wait in place.
/// </summary>
public sealed class NavMeshSystem : EngineSystem
{
    readonly List<NavMeshSurface> surfaces = new();
    readonly List<NavMeshObstacle> obstacles = new();
    readonly List<NavMeshAgent> agents = new();
    readonly List<Vector3> scratch = new();
    readonly List<NavMeshAgent> live = new();
    readonly List<NavMeshObstacle> statics = new();
    /// <summary>Static colliders cut into the area when it was built, and those that came after (carved around themselves).</summary>
    readonly HashSet<Collider> baked = new();
    readonly List<Collider> added = new();
    readonly Dictionary<Collider, Bounds> addedReach = new();
    readonly List<Bounds> pendingRegions = new();
    NavGrid? grid;
    bool dirty = true;
    int staticEpoch = -1;
    /// <summary>A surface came or went since the last build: the area is new, not moved.</summary>
    bool surfacesChanged = true;
    Task<NavGrid?>? building;
    NavGridSources? buildingFrom;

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
        surfacesChanged = true;
    }

    internal void Remove(NavMeshSurface s)
    {
        if (!surfaces.Remove(s)) return;
        dirty = true;
        surfacesChanged = true;
    }

    internal void Add(NavMeshObstacle o)
    {
        if (!obstacles.Contains(o)) obstacles.Add(o);
        o.NeedsCarve = true;
    }

    internal void Remove(NavMeshObstacle o)
    {
        obstacles.Remove(o);
        if (o.HasCarved) pendingRegions.Add(o.CarvedReach);
        o.HasCarved = false;
    }

    internal void Add(NavMeshAgent a)
    {
        if (!agents.Contains(a)) agents.Add(a);
    }

    internal void Remove(NavMeshAgent a) => agents.Remove(a);

    internal void MarkDirty() => dirty = true;

    PhysicsWorld? Physics => surfaces.Count > 0 ? surfaces[0].GameObject.World.FindSystem<PhysicsWorld>() : null;

    /// <summary>Builds the walkable area now from what stands in the world.</summary>
    public void Build()
    {
        // A build on the worker is overtaken: its area would be replaced at once, so it is dropped unseen.
        building = null;
        buildingFrom = null;
        var sources = Gather();
        Install(NavGrid.Build(sources), sources);
    }

    NavGridSources Gather()
    {
        dirty = false;
        surfacesChanged = false;
        foreach (var s in surfaces) s.BuiltVersion = s.Transform.Version;
        var physics = Physics;
        staticEpoch = physics?.AttachEpoch ?? -1;
        return NavGridSources.Gather(surfaces, Settings, physics);
    }

    void Install(NavGrid? built, NavGridSources sources)
    {
        baked.Clear();
        baked.UnionWith(sources.Baked);
        added.Clear();
        addedReach.Clear();
        pendingRegions.Clear();
        grid = built;
        BuildCount++;
        foreach (var o in obstacles) o.HasCarved = false;
        if (grid == null) return;
        foreach (var o in obstacles) Recarve(o, grid);
    }

    /// <summary>Waits for the build on the worker and puts its area in place; what changed since it gathered is caught up by the next look.</summary>
    void FinishBuilding()
    {
        var task = building!;
        var sources = buildingFrom!;
        building = null;
        buildingFrom = null;
        Install(task.GetAwaiter().GetResult(), sources);
    }

    /// <summary>True when a surface changed or a collider the area was built with went; colliders that came are noted for carving.</summary>
    bool Stale()
    {
        if (!dirty)
            foreach (var s in surfaces)
                if (s.BuiltVersion != s.Transform.Version) { dirty = true; break; }
        if (!dirty) FollowColliders();
        return dirty;
    }

    /// <summary>The current walkable area: rebuilt when a surface changed; obstacles and new colliders carved where they are.</summary>
    internal NavGrid? Grid
    {
        get
        {
            if (building != null) FinishBuilding();
            if (Stale()) Build();
            if (grid != null) FollowObstacles(grid);
            return grid;
        }
    }

    /// <summary>
    /// The area for the agents' step. New surfaces start their build on a worker and the agents wait (null) until it
    /// is in; anything else, including a change that came while it was building, is built at once, so agents never
    /// wait on more than one build in a row.
    /// </summary>
    NavGrid? StepGrid()
    {
        if (building != null)
        {
            if (!building.IsCompleted) return null;
            FinishBuilding();
        }
        else if (surfacesChanged && surfaces.Count > 0 && surfaces[0].GameObject.World.Options.BackgroundNavigationBuilds && Stale())
        {
            var sources = Gather();
            buildingFrom = sources;
            building = Task.Run(() => NavGrid.Build(sources));
            return null;
        }
        return Grid;
    }

    /// <summary>Static colliders that came since the build are carved around themselves; one that was built in and went needs a rebuild.</summary>
    void FollowColliders()
    {
        var physics = Physics;
        if (physics == null || physics.AttachEpoch == staticEpoch) return;
        staticEpoch = physics.AttachEpoch;
        var present = new HashSet<Collider>();
        foreach (var c in physics.Colliders)
            if (NavGrid.Carves(c)) present.Add(c!);
        foreach (var c in baked)
            if (!present.Contains(c)) { dirty = true; return; }
        if (grid == null) return;
        physics.SyncShapes();
        for (var i = added.Count - 1; i >= 0; i--)
        {
            if (present.Contains(added[i])) continue;
            pendingRegions.Add(addedReach[added[i]]);
            addedReach.Remove(added[i]);
            added.RemoveAt(i);
        }
        foreach (var c in present)
        {
            if (baked.Contains(c) || addedReach.ContainsKey(c)) continue;
            var reach = grid.CarveReach(c.Shape);
            added.Add(c);
            addedReach[c] = reach;
            pendingRegions.Add(reach);
        }
    }

    /// <summary>Carving obstacles that came, moved, stopped or went are cut out again around their old and new places.</summary>
    void FollowObstacles(NavGrid g)
    {
        foreach (var o in obstacles)
        {
            var changed = o.NeedsCarve || o.CarvedAs != o.Carving;
            if (!changed && o.BuiltVersion == o.Transform.Version) continue;
            if (!changed && o.Carving && o.CarveOnlyStationary && o.StillSeconds < o.CarvingTimeToStationary) continue;
            if (!changed && o.HasCarved && !MovedFar(o)) continue;
            Recarve(o, g);
        }
        foreach (var region in pendingRegions) g.Recarve(region, obstacles, added);
        pendingRegions.Clear();
    }

    /// <summary>An obstacle's move counts once it is more than its threshold away from where it was carved, or turned.</summary>
    static bool MovedFar(NavMeshObstacle o)
    {
        var t = o.Transform;
        return Vector3.Distance(t.Position, o.CarvedPosition) > o.CarvingMoveThreshold || Quaternion.Dot(t.WorldRotation, o.CarvedRotation) is < 0.99995f and > -0.99995f;
    }

    void Recarve(NavMeshObstacle o, NavGrid g)
    {
        o.BuiltVersion = o.Transform.Version;
        o.NeedsCarve = false;
        if (o.HasCarved) pendingRegions.Add(o.CarvedReach);
        o.HasCarved = false;
        o.CarvedAs = o.Carving;
        if (!o.Carving) return;
        o.CarvedReach = g.CarveReach(o.WorldShape());
        o.CarvedPosition = o.Transform.Position;
        o.CarvedRotation = o.Transform.WorldRotation;
        o.HasCarved = true;
        pendingRegions.Add(o.CarvedReach);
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
        foreach (var o in obstacles) o.Track(dt);
        if (dt <= 0f || agents.Count == 0) return;
        var g = StepGrid();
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
