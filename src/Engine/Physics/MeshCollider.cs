namespace Engine;

/// <summary>
/// A collider for a mesh: with <see cref="Convex"/> the convex hull of the mesh's vertices, otherwise the oriented
/// box of the mesh's local bounds. The mesh is <see cref="SharedMesh"/>, or else the mesh of a <see cref="MeshRenderer"/>
/// on the same object; bounds set on <see cref="LocalBounds"/> take precedence over both (a box). A unit cube when there is none.
/// </summary>
public sealed class MeshCollider : Collider
{
    static readonly Bounds UnitCube = new(Vector3.Zero, Vector3.One);

    Bounds localBounds = UnitCube;
    bool boundsSet;
    Mesh? sharedMesh;
    Mesh? usedMesh;
    int usedVersion = -1;
    bool convex;
    bool usedConvex;
    ConvexHull? hull;
    Mesh? hullMesh;
    int hullVersion = -1;
    readonly ConvexHull posed = new();

    /// <summary>The mesh whose bounds give the box.</summary>
    public Mesh? SharedMesh { get => sharedMesh; set { sharedMesh = value; MarkShapeDirty(); } }

    /// <summary>The box in the object's local space; setting it overrides the mesh's bounds.</summary>
    public Bounds LocalBounds
    {
        get => boundsSet ? localBounds : CurrentMesh()?.Bounds ?? UnitCube;
        set
        {
            localBounds = value;
            boundsSet = true;
            MarkShapeDirty();
        }
    }

    /// <summary>Collides as the convex hull of the mesh's vertices rather than as its bounds' box (a flat mesh stays a box).</summary>
    public bool Convex { get => convex; set { convex = value; MarkShapeDirty(); } }

    Mesh? CurrentMesh() => sharedMesh ?? (IsDestroyed ? null : GameObject.GetComponent<MeshRenderer>()?.Mesh);

    internal override bool SourceChanged
    {
        get
        {
            if (boundsSet) return false;
            var mesh = CurrentMesh();
            return mesh != usedMesh || (mesh != null && mesh.Version != usedVersion) || convex != usedConvex;
        }
    }

    internal override PhysicsShape BuildShape(Transform t)
    {
        var mesh = boundsSet ? null : CurrentMesh();
        usedMesh = mesh;
        usedVersion = mesh?.Version ?? -1;
        usedConvex = convex;
        if (convex && mesh != null && Hull(mesh) is { } h)
        {
            h.Pose(t.LocalToWorld, posed);
            return PhysicsShape.Convex(posed, t.WorldRotation);
        }
        var b = boundsSet ? localBounds : mesh?.Bounds ?? UnitCube;
        return PhysicsShape.Box(t.TransformPoint(b.Center), t.WorldRotation, Vector3.Abs(b.Size * t.LossyScale) * 0.5f);
    }

    /// <summary>The mesh's hull in its own space, found again only when the mesh changes.</summary>
    ConvexHull? Hull(Mesh mesh)
    {
        if (mesh == hullMesh && mesh.Version == hullVersion) return hull;
        hullMesh = mesh;
        hullVersion = mesh.Version;
        hull = ConvexHull.Build(mesh.Vertices);
        return hull;
    }
}
