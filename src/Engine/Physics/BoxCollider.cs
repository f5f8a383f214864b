namespace Engine;

/// <summary>A box in the object's frame, turned and scaled with its transform.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 center;
    Vector3 size = Vector3.One;

    /// <summary>The box centre in the object's local space.</summary>
    public Vector3 Center { get => center; set { center = value; MarkShapeDirty(); } }

    /// <summary>The box size in the object's local space (before scale).</summary>
    public Vector3 Size { get => size; set { size = value; MarkShapeDirty(); } }

    internal override PhysicsShape BuildShape(Transform t) =>
        PhysicsShape.Box(t.TransformPoint(center), t.WorldRotation, Vector3.Abs(size * t.LossyScale) * 0.5f);
}
