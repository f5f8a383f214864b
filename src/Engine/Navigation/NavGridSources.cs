namespace Engine;

/// <summary>
/// What a walkable-area build reads from the world, taken on the main thread: the surfaces' outlines and planes,
/// the cutting colliders' shapes (hulls copied) and the settings as they were, so the build may run on any thread.
/// </summary>
internal sealed class NavGridSources
{
    public readonly List<Vector3[]> Outlines = new();
    public readonly List<Vector3> Points = new();
    public readonly List<Vector3> Normals = new();
    public readonly List<int> Masks = new();
    public readonly List<bool> Carves = new();
    public readonly List<(PhysicsShape Shape, int Layer)> Colliders = new();

    /// <summary>The colliders whose shapes were taken: cut into the area the build makes.</summary>
    public readonly List<Collider> Baked = new();

    public float CellSize, AgentClimb, AgentHeight, AgentRadius;
    public int MaxCells;

    public static NavGridSources Gather(IReadOnlyList<NavMeshSurface> surfaces, NavMeshBuildSettings settings, PhysicsWorld? physics)
    {
        var s = new NavGridSources
        {
            CellSize = settings.CellSize,
            AgentClimb = settings.AgentClimb,
            AgentHeight = settings.AgentHeight,
            AgentRadius = settings.AgentRadius,
            MaxCells = settings.MaxCells,
        };
        foreach (var surface in surfaces)
        {
            var up = surface.Transform.TransformDirection(Vector3.UnitY);
            if (up.Y < 0.2f) continue;
            s.Outlines.Add(surface.WorldOutline());
            s.Points.Add(surface.Transform.TransformPoint(surface.Center));
            s.Normals.Add(Vector3.Normalize(up));
            s.Masks.Add(surface.ColliderLayers);
            s.Carves.Add(surface.CarveColliders);
        }
        if (s.Outlines.Count == 0 || physics == null || !s.Carves.Contains(true)) return s;
        physics.SyncShapes();
        foreach (var c in physics.Colliders)
        {
            if (!NavGrid.Carves(c)) continue;
            // A hull is posed in place when its collider moves: the build gets a copy of its own.
            var shape = c!.Shape.Hull != null ? c.Shape.Translated(Vector3.Zero) : c.Shape;
            s.Colliders.Add((shape, c.GameObject.Layer));
            s.Baked.Add(c);
        }
        return s;
    }
}
