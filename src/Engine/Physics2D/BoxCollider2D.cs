namespace Engine;

/// <summary>A rectangle in the object's XY plane, turned with the object about Z and scaled with it.</summary>
public sealed class BoxCollider2D : Collider2D
{
    Vector2 size = Vector2.One;

    public Vector2 Size { get => size; set { size = value; MarkDirty(); } }

    internal override Shape2D BuildShape(Transform t, Vector2 offset)
    {
        var s = t.LossyScale;
        return Shape2D.Box(Flat(t.TransformPoint(new Vector3(offset, 0f))), Angle(t), size * new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y)) * 0.5f);
    }
}
