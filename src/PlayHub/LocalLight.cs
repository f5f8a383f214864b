using System.Numerics;
using Engine;

namespace PlayHub;

/// <summary>
/// A point or spot light as the renderer culls it: where it shines from, how far, and for a spot its unit axis and
/// the cosine of half its cone (-1 for a point light, which shines every way).
/// </summary>
public readonly record struct LocalLight(Vector3 Position, float Range, Vector3 Direction, float CosHalfAngle)
{
    public static LocalLight Point(Vector3 position, float range) => new(position, range, Vector3.Zero, -1f);

    /// <summary>
    /// A box within <paramref name="b"/> holding all of it the light can reach: the sphere of its range, and for a
    /// spot narrower than a half-space the cone from its tip as far along its axis as the box goes.
    /// </summary>
    public Bounds ExtentWithin(Bounds b)
    {
        var min = Vector3.Max(Position - new Vector3(Range), b.Min);
        var max = Vector3.Min(Position + new Vector3(Range), b.Max);
        if (CosHalfAngle > 0f)
        {
            // The farthest the box reaches along the axis: at the corner the axis points to.
            var lo = b.Min - Position;
            var hi = b.Max - Position;
            var far = MathF.Max(lo.X * Direction.X, hi.X * Direction.X) + MathF.Max(lo.Y * Direction.Y, hi.Y * Direction.Y) +
                      MathF.Max(lo.Z * Direction.Z, hi.Z * Direction.Z);
            far = Math.Clamp(far, 0f, Range);
            var end = Position + Direction * far;
            var radius = far * MathF.Sqrt(1f - CosHalfAngle * CosHalfAngle) / CosHalfAngle;
            // A disc's half-size along an axis is its radius times the sine of the axis's angle to the disc's normal.
            var disc = radius * new Vector3(
                MathF.Sqrt(MathF.Max(1f - Direction.X * Direction.X, 0f)),
                MathF.Sqrt(MathF.Max(1f - Direction.Y * Direction.Y, 0f)),
                MathF.Sqrt(MathF.Max(1f - Direction.Z * Direction.Z, 0f)));
            min = Vector3.Max(min, Vector3.Min(Position, end - disc));
            max = Vector3.Min(max, Vector3.Max(Position, end + disc));
        }
        return Bounds.FromMinMax(min, Vector3.Max(min, max));
    }

    /// <summary>
    /// False only when the light adds nothing anywhere in the box: all of it beyond the range (where the
    /// fall-off reaches zero) or, for a spot, outside the cone (where its edge has faded to zero).
    /// </summary>
    public bool Reaches(Bounds b)
    {
        if (Vector3.DistanceSquared(b.ClosestPoint(Position), Position) >= Range * Range) return false;
        // A cone of a half-space or wider is left to the range.
        if (CosHalfAngle <= 0f) return true;
        // The box's bounding sphere against the cone: its centre's distance from the cone's side, which is never
        // more than the true distance behind the apex.
        var v = b.Center - Position;
        var along = Vector3.Dot(v, Direction);
        var across = MathF.Sqrt(MathF.Max(v.LengthSquared() - along * along, 0f));
        var sin = MathF.Sqrt(1f - CosHalfAngle * CosHalfAngle);
        return across * CosHalfAngle - along * sin < b.Extents.Length();
    }
}
