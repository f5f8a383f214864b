/*
 * Holds a collider's geometry in world space as one plain value, so that contact tests, mass sums
 * and queries can all read the same fields. A shape is made by one of the static factories, which
 * fill the world box and the axes once; the other members then branch on Kind and trust those
 * values. Nothing here follows a transform, so a shape is only as fresh as its last build. A
 * struct copy shares the Hull reference, which is why moving a convex shape builds a new hull.
 */
namespace Engine;

/// <summary>A collider's shape posed in world space: a sphere, a capsule (segment and radius), an oriented box or a convex hull.</summary>
internal struct PhysicsShape
{
    public ShapeKind Kind;
    public Vector3 Center;
    public Quaternion Rotation;
    public Vector3 AxisX, AxisY, AxisZ;
    /// <summary>
    /// Measured along AxisX, AxisY and AxisZ. For a sphere or capsule those are the world axes, so
    /// this is half of the world box.
    /// </summary>
    public Vector3 HalfExtents;
    public float Radius;
    /// <summary>
    /// The ends of a capsule's core segment. Spheres and boxes set both to the centre, and Convex
    /// leaves them at zero, so read them only for a kind that fills them.
    /// </summary>
    public Vector3 P0, P1;
    public Bounds Bounds;
    /// <summary>The posed hull of a convex shape; its box (centre, rotation, half extents) stands in for its inertia.</summary>
    public ConvexHull? Hull;

    public static PhysicsShape Sphere(Vector3 center, float radius)
    {
        radius = MathF.Max(radius, 0f);
        return new PhysicsShape
        {
            Kind = ShapeKind.Sphere,
            Center = center,
            Rotation = Quaternion.Identity,
            AxisX = Vector3.UnitX, AxisY = Vector3.UnitY, AxisZ = Vector3.UnitZ,
            Radius = radius,
            P0 = center, P1 = center,
            HalfExtents = new Vector3(radius),
            Bounds = new Bounds(center, new Vector3(radius * 2f)),
        };
    }

    public static PhysicsShape Capsule(Vector3 p0, Vector3 p1, float radius)
    {
        radius = MathF.Max(radius, 0f);
        var r = new Vector3(radius);
        return new PhysicsShape
        {
            Kind = ShapeKind.Capsule,
            Center = (p0 + p1) * 0.5f,
            Rotation = Quaternion.Identity,
            AxisX = Vector3.UnitX, AxisY = Vector3.UnitY, AxisZ = Vector3.UnitZ,
            Radius = radius,
            P0 = p0, P1 = p1,
            HalfExtents = (Vector3.Abs(p1 - p0) * 0.5f) + r,
            Bounds = Bounds.FromMinMax(Vector3.Min(p0, p1) - r, Vector3.Max(p0, p1) + r),
        };
    }

    public static PhysicsShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        halfExtents = Vector3.Max(Vector3.Abs(halfExtents), Vector3.Zero);
        var ax = Vector3.Transform(Vector3.UnitX, rotation);
        var ay = Vector3.Transform(Vector3.UnitY, rotation);
        var az = Vector3.Transform(Vector3.UnitZ, rotation);
        // Each world axis gets the sum of what the three turned half extents reach along it. A box
        // with half extents of 1 turned 45 degrees about Y reaches 0.707 + 0.707 = 1.414 along X.
        var ext = Vector3.Abs(ax) * halfExtents.X + Vector3.Abs(ay) * halfExtents.Y + Vector3.Abs(az) * halfExtents.Z;
        return new PhysicsShape
        {
            Kind = ShapeKind.Box,
            Center = center,
            Rotation = rotation,
            AxisX = ax, AxisY = ay, AxisZ = az,
            HalfExtents = halfExtents,
            P0 = center, P1 = center,
            Bounds = new Bounds(center, ext * 2f),
        };
    }

    /// <summary>The same shape moved by <paramref name="offset"/>.</summary>
    public readonly PhysicsShape Translated(Vector3 offset)
    {
        var s = this;
        s.Center += offset;
        s.P0 += offset;
        s.P1 += offset;
        s.Bounds = new Bounds(Bounds.Center + offset, Bounds.Size);
        if (Hull != null)
        {
            // The copy still points at the source's hull, so posing in place would move the
            // original as well. The shifted points go into a hull of their own.
            var moved = new ConvexHull();
            Hull.Pose(Matrix4x4.CreateTranslation(offset), moved);
            s.Hull = moved;
        }
        return s;
    }

    /// <summary>Half the shape's thinnest measure: moving by no more than this never skips over it.</summary>
    public readonly float HalfThickness => Kind is ShapeKind.Box or ShapeKind.Convex ? MathF.Min(HalfExtents.X, MathF.Min(HalfExtents.Y, HalfExtents.Z)) : Radius;

    /// <summary>
    /// Expects hull points already posed in world space. At least one point is needed, or the
    /// limits stay infinite and the centre comes out as NaN.
    /// </summary>
    public static PhysicsShape Convex(ConvexHull hull, Quaternion rotation)
    {
        var ax = Vector3.Transform(Vector3.UnitX, rotation);
        var ay = Vector3.Transform(Vector3.UnitY, rotation);
        var az = Vector3.Transform(Vector3.UnitZ, rotation);
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        Vector3 lo = new(float.PositiveInfinity), hi = new(float.NegativeInfinity);
        foreach (var p in hull.Points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
            // The dot products give the point's coordinates along the turned axes, so lo and hi
            // bound the hull more tightly than the world box does.
            var local = new Vector3(Vector3.Dot(p, ax), Vector3.Dot(p, ay), Vector3.Dot(p, az));
            lo = Vector3.Min(lo, local);
            hi = Vector3.Max(hi, local);
        }
        // These coordinates are measured from the world origin, so the centre is rebuilt from the
        // axes alone with no offset added.
        var mid = (lo + hi) * 0.5f;
        return new PhysicsShape
        {
            Kind = ShapeKind.Convex,
            Center = ax * mid.X + ay * mid.Y + az * mid.Z,
            Rotation = rotation,
            AxisX = ax, AxisY = ay, AxisZ = az,
            HalfExtents = (hi - lo) * 0.5f,
            Bounds = Bounds.FromMinMax(min, max),
            Hull = hull,
        };
    }

    public readonly Vector3 Axis(int i) => i == 0 ? AxisX : i == 1 ? AxisY : AxisZ;

    public readonly float Extent(int i) => i == 0 ? HalfExtents.X : i == 1 ? HalfExtents.Y : HalfExtents.Z;

    /// <summary>A world point in the box's own frame (centre at the origin).</summary>
    public readonly Vector3 ToLocal(Vector3 p)
    {
        // The axes are perpendicular unit vectors, so three dot products undo the rotation without
        // inverting the quaternion; FromLocal is the way back.
        var d = p - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public readonly Vector3 ToLocalDirection(Vector3 d) => new(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));

    public readonly Vector3 FromLocal(Vector3 l) => Center + AxisX * l.X + AxisY * l.Y + AxisZ * l.Z;

    public readonly Vector3 FromLocalDirection(Vector3 l) => AxisX * l.X + AxisY * l.Y + AxisZ * l.Z;

    /// <summary>The point of the shape nearest to p; p itself when p is inside.</summary>
    public readonly Vector3 ClosestPoint(Vector3 p)
    {
        switch (Kind)
        {
            case ShapeKind.Sphere:
            {
                var d = p - Center;
                var len = d.Length();
                // Radius is never negative, so a length past this test is above zero and the
                // division holds. With radius 2 at the origin, (5, 0, 0) gives (2, 0, 0).
                return len <= Radius ? p : Center + d * (Radius / len);
            }
            case ShapeKind.Capsule:
            {
                // A capsule acts as a sphere centred on the segment point nearest to p.
                var q = Geometry.ClosestOnSegment(P0, P1, p);
                var d = p - q;
                var len = d.Length();
                return len <= Radius ? p : q + d * (Radius / len);
            }
            case ShapeKind.Convex:
                return Hull!.ClosestPoint(p);
            default:
                // Clamping in the box's frame leaves inside points alone. With half extents of 1,
                // local (3, 0.5, 0) becomes (1, 0.5, 0).
                return FromLocal(Vector3.Clamp(ToLocal(p), -HalfExtents, HalfExtents));
        }
    }

    /// <summary>Distance from p to the shape; zero inside.</summary>
    public readonly float Distance(Vector3 p) => Vector3.Distance(p, ClosestPoint(p));

    /// <summary>
    /// Points exactly on the surface of a sphere, capsule or box count as inside.
    /// </summary>
    public readonly bool Contains(Vector3 p)
    {
        switch (Kind)
        {
            case ShapeKind.Sphere: return Vector3.DistanceSquared(p, Center) <= Radius * Radius;
            case ShapeKind.Capsule: return Vector3.DistanceSquared(p, Geometry.ClosestOnSegment(P0, P1, p)) <= Radius * Radius;
            case ShapeKind.Convex: return Hull!.Contains(p);
            default:
                var l = Vector3.Abs(ToLocal(p));
                return l.X <= HalfExtents.X && l.Y <= HalfExtents.Y && l.Z <= HalfExtents.Z;
        }
    }

    /// <summary>
    /// A capsule is a cylinder plus two half balls, with the shared factor taken out: radius 1 and
    /// segment 2 give pi * (2 + 1.333), about 10.47. RefreshMass shares a body's mass by this
    /// value.
    /// </summary>
    public readonly float Volume => Kind switch
    {
        ShapeKind.Sphere => 4f / 3f * MathF.PI * Radius * Radius * Radius,
        ShapeKind.Capsule => MathF.PI * Radius * Radius * (Vector3.Distance(P0, P1) + 4f / 3f * Radius),
        ShapeKind.Convex => Hull!.Volume,
        _ => 8f * HalfExtents.X * HalfExtents.Y * HalfExtents.Z,
    };
}
