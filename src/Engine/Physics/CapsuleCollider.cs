namespace Engine;

/// <summary>A capsule along one local axis (0 = X, 1 = Y, 2 = Z): a cylinder with round ends, Height tip to tip.</summary>
public sealed class CapsuleCollider : Collider
{
    Vector3 center;
    float radius = 0.5f;
    float height = 2f;
    int direction = 1;

    public Vector3 Center { get => center; set { center = value; MarkShapeDirty(); } }

    public float Radius { get => radius; set { radius = MathF.Max(0f, value); MarkShapeDirty(); } }

    /// <summary>Length from tip to tip; never shorter than twice the radius in effect.</summary>
    public float Height { get => height; set { height = MathF.Max(0f, value); MarkShapeDirty(); } }

    /// <summary>The local axis the capsule runs along: 0 X, 1 Y, 2 Z.</summary>
    public int Direction { get => direction; set { direction = Math.Clamp(value, 0, 2); MarkShapeDirty(); } }

    internal override PhysicsShape BuildShape(Transform t)
    {
        var s = t.LossyScale;
        var axisScale = MathF.Abs(Geometry.Comp(s, direction));
        var sideScale = MaxAbs(Geometry.Comp(s, (direction + 1) % 3), Geometry.Comp(s, (direction + 2) % 3));
        var r = radius * sideScale;
        var half = MathF.Max(0f, height * axisScale * 0.5f - r);
        var axis = t.TransformDirection(Geometry.Set(Vector3.Zero, direction, 1f));
        var c = t.TransformPoint(center);
        return PhysicsShape.Capsule(c - axis * half, c + axis * half, r);
    }
}
