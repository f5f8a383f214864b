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
