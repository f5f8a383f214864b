/*
 * Builds circle and box shapes whose world-space bounds are computed once, in the factory methods,
 * so a moved or resized shape must be built anew or Min and Max go stale. Point queries on a box
 * go through its local axes, where it is an upright rectangle around zero; a circle works from the
 * distance to its centre.
 */
namespace Engine;

/// <summary>A 2D collider posed in the XY plane: a circle, or a box turned by an angle.</summary>
internal struct Shape2D
{
    public bool IsBox;
    public Vector2 Center;
    public Vector2 AxisX, AxisY;
    public Vector2 HalfExtents;
    public float Radius;
    public float Angle;
    public Vector2 Min, Max;

    public static Shape2D Circle(Vector2 center, float radius)
    {
        radius = MathF.Max(0f, radius);
        return new Shape2D
        {
            Center = center, Radius = radius, AxisX = Vector2.UnitX, AxisY = Vector2.UnitY,
            Min = center - new Vector2(radius), Max = center + new Vector2(radius),
        };
    }

    public static Shape2D Box(Vector2 center, float angleRadians, Vector2 halfExtents)
    {
        // Negative sizes are made positive because ClosestPoint clamps between -HalfExtents and
        // HalfExtents, which needs min <= max.
        halfExtents = Vector2.Abs(halfExtents);
        var ax = new Vector2(MathF.Cos(angleRadians), MathF.Sin(angleRadians));
        var ay = new Vector2(-ax.Y, ax.X);
        // Projects both turned half-sides onto world X and Y: half extents (2, 1) at 45 degrees
        // give about 2.12 each way.
        var ext = Vector2.Abs(ax) * halfExtents.X + Vector2.Abs(ay) * halfExtents.Y;
        return new Shape2D
        {
            IsBox = true, Center = center, AxisX = ax, AxisY = ay, HalfExtents = halfExtents, Angle = angleRadians,
            Min = center - ext, Max = center + ext,
        };
    }

    /// <summary>
    /// Inclusive comparisons, so bounds that only touch count as overlapping.
    /// </summary>
    public readonly bool BoundsOverlap(in Shape2D o) => Min.X <= o.Max.X && Max.X >= o.Min.X && Min.Y <= o.Max.Y && Max.Y >= o.Min.Y;

    public readonly Vector2 ToLocal(Vector2 p)
    {
        var d = p - Center;
        return new Vector2(Vector2.Dot(d, AxisX), Vector2.Dot(d, AxisY));
    }

    public readonly Vector2 FromLocal(Vector2 l) => Center + AxisX * l.X + AxisY * l.Y;

    /// <summary>The point of the shape nearest to p; p itself when inside.</summary>
    public readonly Vector2 ClosestPoint(Vector2 p)
    {
        if (IsBox) return FromLocal(Vector2.Clamp(ToLocal(p), -HalfExtents, HalfExtents));
        var d = p - Center;
        var len = d.Length();
        // A point at the centre returns here first, so len is never zero in the division.
        return len <= Radius ? p : Center + d * (Radius / len);
    }

    /// <summary>
    /// Allows a 1e-6 distance, since a box's trip to local space and back can round an inside point
    /// slightly off p.
    /// </summary>
    public readonly bool Contains(Vector2 p) => Vector2.DistanceSquared(ClosestPoint(p), p) <= 1e-12f;

    public readonly float Area => IsBox ? 4f * HalfExtents.X * HalfExtents.Y : MathF.PI * Radius * Radius;
}
