namespace Engine;

/// <summary>A sphere in the object's frame; its radius grows with the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    Vector3 center;
    float radius = 0.5f;

    public Vector3 Center { get => center; set { center = value; MarkShapeDirty(); } }

    public float Radius { get => radius; set { radius = MathF.Max(0f, value); MarkShapeDirty(); } }

    internal override PhysicsShape BuildShape(Transform t) =>
        PhysicsShape.Sphere(t.TransformPoint(center), radius * MaxAbs(t.LossyScale));
}
