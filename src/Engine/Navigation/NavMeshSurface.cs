namespace Engine;

/// <summary>
/// Declares a walkable area: a rectangle (or a convex outline) in the object's local XZ plane, turned and
/// placed with the object. Static colliders standing on it are cut out unless <see cref="CarveColliders"/>
/// is off. The walkable area is built from every enabled surface of the world when it is first needed after
/// a change; <see cref="BuildNavMesh"/> rebuilds it at once (after level geometry moved, for instance).
/// </summary>
public sealed class NavMeshSurface : Behaviour
{
    Vector3 center;
    Vector2 size = new(10f, 10f);
    Vector2[] outline = Array.Empty<Vector2>();
    bool carveColliders = true;
    int colliderLayers = ~0;

    internal int BuiltVersion = int.MinValue;

    /// <summary>The area's centre in local space; its height is the walking height.</summary>
    public Vector3 Center { get => center; set { center = value; Changed(); } }

    /// <summary>Width (local X) and depth (local Z) of the rectangle.</summary>
    public Vector2 Size { get => size; set { size = Vector2.Abs(value); Changed(); } }

    /// <summary>A convex outline in local XZ (x, z pairs around Center) used instead of the rectangle when not empty.</summary>
    public Vector2[] Outline { get => outline; set { outline = value ?? Array.Empty<Vector2>(); Changed(); } }

    /// <summary>Whether static colliders on the area are cut out of it.</summary>
    public bool CarveColliders { get => carveColliders; set { carveColliders = value; Changed(); } }

    /// <summary>The layers whose static colliders are cut out.</summary>
    public int ColliderLayers { get => colliderLayers; set { colliderLayers = value; Changed(); } }

    /// <summary>Rebuilds the world's walkable area now, taking in the colliders where they stand.</summary>
    public void BuildNavMesh() => GameObject.World.GetSystem<NavMeshSystem>().Build();

    /// <summary>The outline's corners in world space, in order.</summary>
    internal Vector3[] WorldOutline()
    {
        var local = outline.Length >= 3 ? outline : new[]
        {
            new Vector2(-size.X / 2f, -size.Y / 2f), new Vector2(size.X / 2f, -size.Y / 2f),
            new Vector2(size.X / 2f, size.Y / 2f), new Vector2(-size.X / 2f, size.Y / 2f),
        };
        var t = Transform;
        var world = new Vector3[local.Length];
        for (var i = 0; i < local.Length; i++) world[i] = t.TransformPoint(center + new Vector3(local[i].X, 0f, local[i].Y));
        return world;
    }

    void Changed()
    {
        BuiltVersion = int.MinValue;
        if (IsActiveAndEnabled) GameObject.World.GetSystem<NavMeshSystem>().MarkDirty();
    }

    protected override void OnEnable() => GameObject.World.GetSystem<NavMeshSystem>().Add(this);

    protected override void OnDisable() => GameObject.World.GetSystem<NavMeshSystem>().Remove(this);
}
