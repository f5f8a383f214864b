namespace Engine;

/// <summary>
/// A collider for a mesh, treated as the oriented box of the mesh's local bounds. The mesh is
/// <see cref="SharedMesh"/>, or else the mesh of a <see cref="MeshRenderer"/> on the same object; bounds
/// set on <see cref="LocalBounds"/> take precedence over both. A unit cube when there is none.
/// </summary>
public sealed class MeshCollider : Collider
{
    static readonly Bounds UnitCube = new(Vector3.Zero, Vector3.One);

    Bounds localBounds = UnitCube;
    bool boundsSet;
    Mesh? sharedMesh;
    Mesh? usedMesh;
    int usedVersion = -1;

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

    /// <summary>Kept for the scene data that asks for a convex collider; the box is convex either way.</summary>
    public bool Convex { get; set; }

    Mesh? CurrentMesh() => sharedMesh ?? (IsDestroyed ? null : GameObject.GetComponent<MeshRenderer>()?.Mesh);

    internal override bool SourceChanged
    {
        get
        {
            if (boundsSet) return false;
            var mesh = CurrentMesh();
            return mesh != usedMesh || (mesh != null && mesh.Version != usedVersion);
        }
    }

    internal override PhysicsShape BuildShape(Transform t)
    {
        var mesh = boundsSet ? null : CurrentMesh();
        usedMesh = mesh;
        usedVersion = mesh?.Version ?? -1;
        var b = boundsSet ? localBounds : mesh?.Bounds ?? UnitCube;
        return PhysicsShape.Box(t.TransformPoint(b.Center), t.WorldRotation, Vector3.Abs(b.Size * t.LossyScale) * 0.5f);
    }
}
