namespace Engine;

/// <summary>
/// Queries and settings of the current world's 2D physics (the XY plane). Queries see transforms as they
/// stand at the call; rays that start inside a collider report it at distance 0 unless
/// <see cref="QueriesStartInColliders"/> is turned off.
/// </summary>
public static class Physics2D
{
    public const int AllLayers = ~0;
    public const int DefaultRaycastLayers = ~0;

    static Physics2DWorld W => World.Current.GetSystem<Physics2DWorld>();

    [ThreadStatic] static List<RaycastHit2D>? hitScratch;
    [ThreadStatic] static List<Collider2D>? colliderScratch;

    static List<RaycastHit2D> Hits => hitScratch ??= new List<RaycastHit2D>();
    static List<Collider2D> Found => colliderScratch ??= new List<Collider2D>();

    public static Vector2 Gravity { get => W.Gravity; set => W.Gravity = value; }

    public static bool QueriesHitTriggers { get => W.QueriesHitTriggers; set => W.QueriesHitTriggers = value; }

    public static bool QueriesStartInColliders { get => W.QueriesStartInColliders; set => W.QueriesStartInColliders = value; }

    public static void SyncTransforms() => W.SyncTransforms();

    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => W.Layers.Ignore(layer1, layer2, ignore);

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => !W.Layers.Collides(layer1, layer2);

    /// <summary>The nearest collider along the ray; the result tests false when nothing was hit.</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        W.Raycast(origin, direction, distance, layerMask, Hits);
        return QueryScratch.First(Hits);
    }

    /// <summary>Every collider along the ray, nearest first.</summary>
    public static RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        W.Raycast(origin, direction, distance, layerMask, Hits);
        return QueryScratch.Drain(Hits);
    }

    public static int RaycastNonAlloc(Vector2 origin, Vector2 direction, RaycastHit2D[] results, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        W.Raycast(origin, direction, distance, layerMask, Hits);
        return QueryScratch.CopyInto(Hits, results);
    }

    public static RaycastHit2D Linecast(Vector2 start, Vector2 end, int layerMask = DefaultRaycastLayers) =>
        Raycast(start, end - start, Vector2.Distance(start, end), layerMask);

    /// <summary>The first collider (in registration order) touching the circle, or null.</summary>
    public static Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = AllLayers)
    {
        W.Overlap(Shape2D.Circle(point, radius), layerMask, Found);
        return QueryScratch.First(Found);
    }

    public static Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask = AllLayers)
    {
        W.Overlap(Shape2D.Circle(point, radius), layerMask, Found);
        return QueryScratch.Drain(Found);
    }

    /// <summary>Writes up to results.Length colliders touching the circle; returns how many it wrote.</summary>
    public static int OverlapCircleNonAlloc(Vector2 point, float radius, Collider2D[] results, int layerMask = AllLayers)
    {
        W.Overlap(Shape2D.Circle(point, radius), layerMask, Found);
        return QueryScratch.CopyInto(Found, results);
    }

    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers) => OverlapCircle(point, 0f, layerMask);

    /// <summary>The first collider touching the box of that size turned by angle degrees, or null.</summary>
    public static Collider2D? OverlapBox(Vector2 point, Vector2 size, float angle, int layerMask = AllLayers)
    {
        W.Overlap(Shape2D.Box(point, angle * Mathf.Deg2Rad, size * 0.5f), layerMask, Found);
        return QueryScratch.First(Found);
    }

    public static Collider2D[] OverlapBoxAll(Vector2 point, Vector2 size, float angle, int layerMask = AllLayers)
    {
        W.Overlap(Shape2D.Box(point, angle * Mathf.Deg2Rad, size * 0.5f), layerMask, Found);
        return QueryScratch.Drain(Found);
    }
}
