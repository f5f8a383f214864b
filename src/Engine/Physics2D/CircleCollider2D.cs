namespace Engine;

/// <summary>A circle in the object's XY plane; its radius grows with the larger of the X and Y scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    float radius = 0.5f;

    public float Radius { get => radius; set { radius = MathF.Max(0f, value); MarkDirty(); } }

    internal override Shape2D BuildShape(Transform t, Vector2 offset)
    {
        var s = t.LossyScale;
        return Shape2D.Circle(Flat(t.TransformPoint(new Vector3(offset, 0f))), radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y)));
    }
}
