namespace Engine;

/// <summary>
/// A collider for a mesh, treated as the oriented box of the mesh's local bounds. The bounds are set by
/// whoever builds the mesh (<see cref="LocalBounds"/>); a unit cube until then.
/// </summary>
public sealed class MeshCollider : Collider
{
    Bounds localBounds = new(Vector3.Zero, Vector3.One);

    /// <summary>The mesh's bounds in the object's local space.</summary>
    public Bounds LocalBounds { get => localBounds; set { localBounds = value; MarkShapeDirty(); } }

    /// <summary>Kept for the scene data that asks for a convex collider; the box is convex either way.</summary>
    public bool Convex { get; set; }

    internal override PhysicsShape BuildShape(Transform t) =>
        PhysicsShape.Box(t.TransformPoint(localBounds.Center), t.WorldRotation, Vector3.Abs(localBounds.Size * t.LossyScale) * 0.5f);
}
