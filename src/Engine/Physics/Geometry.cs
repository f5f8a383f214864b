/*
 * Measures distances from segments to collision shapes and casts rays and moving spheres against
 * them. SegmentShapeDistance, Raycast and SphereCast choose a routine by the shape's kind, and a
 * kind that is not sphere, capsule or convex is handled as a box. Spheres and capsules reduce to a
 * point or segment with a radius, boxes are solved in their own frame, and hulls go to ConvexHull,
 * HullContacts or a stepping search. Ray directions must be unit length for t to be a distance.
 * The class keeps no state, so results come back only through return values and out parameters.
 */
namespace Engine;

/// <summary>Closest-point and ray routines on segments, spheres, capsules and oriented boxes.</summary>
internal static class Geometry
{
    public static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 p) => a + (b - a) * SegmentParameter(a, b, p);

    /// <summary>
    /// Projects p onto the line and clamps to 0..1, so points beyond an end map to that end. A
    /// segment of almost no length gives 0, its start, instead of dividing by zero.
    /// </summary>
    public static float SegmentParameter(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        var len2 = ab.LengthSquared();
        return len2 < 1e-12f ? 0f : Mathf.Clamp01(Vector3.Dot(p - a, ab) / len2);
    }

    /// <summary>Closest points between segments p1-q1 and p2-q2 (parameters s and t along each).</summary>
    public static void ClosestSegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out float s, out float t, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = d1.LengthSquared();
        var e = d2.LengthSquared();
        var f = Vector3.Dot(d2, r);
        const float eps = 1e-12f;
        // Segments with almost no length are treated as points here and in the next branches,
        // because the general solution divides by a and e.
        if (a <= eps && e <= eps)
        {
            s = t = 0f;
        }
        else if (a <= eps)
        {
            s = 0f;
            t = Mathf.Clamp01(f / e);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= eps)
            {
                t = 0f;
                s = Mathf.Clamp01(-c / a);
            }
            else
            {
                // Solves for s on the endless lines, clamps it, then finds the best t for it. For
                // (0,0,0)-(2,0,0) and (3,1,0)-(3,5,0), s comes out as 1.5 and clamps to 1; t is
                // -0.25, so it becomes 0 and s is solved again, giving 1. The closest points are
                // (2,0,0) and (3,1,0).
                var b = Vector3.Dot(d1, d2);
                var denom = a * e - b * b;
                // Parallel segments have a zero denominator and no single answer, so s starts at 0
                // and the steps on t correct it.
                s = denom > eps ? Mathf.Clamp01((b * f - c * e) / denom) : 0f;
                t = (b * s + f) / e;
                // Once t is clamped to an end, the earlier s no longer belongs to it and must be
                // found again for that end point.
                if (t < 0f)
                {
                    t = 0f;
                    s = Mathf.Clamp01(-c / a);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Mathf.Clamp01((b - c) / a);
                }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    /// <summary>
    /// The point of segment a-b nearest to a box and its partner on the box. The distance along the
    /// segment is convex, so a golden-section search finds the minimum.
    /// </summary>
    public static float SegmentBoxDistance(in PhysicsShape box, Vector3 a, Vector3 b, out Vector3 onSegment, out Vector3 onBox)
    {
        // In the box's frame the nearest box point is just a clamp to the half extents. The
        // returned distance is measured there, so ToLocal has to preserve lengths.
        var la = box.ToLocal(a);
        var lb = box.ToLocal(b);
        var he = box.HalfExtents;
        float F(float t)
        {
            var p = Vector3.Lerp(la, lb, t);
            return Vector3.DistanceSquared(p, Vector3.Clamp(p, -he, he));
        }
        // The inverse golden ratio, for which g * g = 1 - g. That lets one of the two samples
        // serve again in the next step, so each step evaluates F once. After 28 steps the interval
        // is about 1.4e-6 of the segment.
        const float g = 0.618034f;
        float lo = 0f, hi = 1f;
        var x1 = hi - g * (hi - lo);
        var x2 = lo + g * (hi - lo);
        var f1 = F(x1);
        var f2 = F(x2);
        for (var i = 0; i < 28; i++)
        {
            // The lower sample tells which outer part cannot hold the minimum: if x1 is no worse
            // than x2, everything past x2 is dropped. The order of assignments matters, as each
            // old value is moved before it is overwritten.
            if (f1 <= f2)
            {
                hi = x2; x2 = x1; f2 = f1;
                x1 = hi - g * (hi - lo); f1 = F(x1);
            }
            else
            {
                lo = x1; x1 = x2; f1 = f2;
                x2 = lo + g * (hi - lo); f2 = F(x2);
            }
        }
        var best = (lo + hi) * 0.5f;
        var fb = F(best);
        // The search closes in on an end without landing on it, so both ends are tested exactly.
        // On a tie the start wins.
        var f0 = F(0f);
        var fe = F(1f);
        if (f0 <= fb) { best = 0f; fb = f0; }
        if (fe < fb) { best = 1f; fb = fe; }
        var lp = Vector3.Lerp(la, lb, best);
        onSegment = box.FromLocal(lp);
        onBox = box.FromLocal(Vector3.Clamp(lp, -he, he));
        return MathF.Sqrt(fb);
    }

    /// <summary>Distance from a segment to a shape (zero when they touch or overlap), with the closest points.</summary>
    public static float SegmentShapeDistance(in PhysicsShape shape, Vector3 a, Vector3 b, out Vector3 onSegment, out Vector3 onShape)
    {
        switch (shape.Kind)
        {
            case ShapeKind.Sphere:
            {
                onSegment = ClosestOnSegment(a, b, shape.Center);
                return RoundedDistance(onSegment, shape.Center, shape.Radius, out onShape);
            }
            case ShapeKind.Capsule:
            {
                ClosestSegmentSegment(a, b, shape.P0, shape.P1, out _, out _, out onSegment, out var c2);
                return RoundedDistance(onSegment, c2, shape.Radius, out onShape);
            }
            case ShapeKind.Convex:
                return HullContacts.SegmentDistance(shape.Hull!, a, b, out onSegment, out onShape);
            default:
                return SegmentBoxDistance(shape, a, b, out onSegment, out onShape);
        }
    }

    /// <summary>
    /// Distance from p to a core point rounded by a radius. With p 5 away and radius 2, the surface
    /// point lies 2/5 of the way to p and the result is 3. Within the radius p itself is returned,
    /// which also avoids dividing by zero when p is on the core.
    /// </summary>
    static float RoundedDistance(Vector3 p, Vector3 core, float radius, out Vector3 onShape)
    {
        var d = p - core;
        var len = d.Length();
        if (len <= radius)
        {
            onShape = p;
            return 0f;
        }
        onShape = core + d * (radius / len);
        return len - radius;
    }

    /// <summary>Ray against a sphere; false when the origin is inside or the sphere is behind.</summary>
    public static bool RaySphere(Vector3 o, Vector3 d, Vector3 c, float r, out float t)
    {
        t = 0f;
        var m = o - c;
        // With a unit direction the hit solves t² + 2bt + cc = 0, and the smaller root is the
        // entry. From 5 units away, aimed at the centre of a sphere of radius 1: b = -5, cc = 24,
        // disc = 1, so t = 4. An origin on the surface counts as inside.
        var cc = m.LengthSquared() - r * r;
        if (cc <= 0f) return false;
        var b = Vector3.Dot(m, d);
        if (b > 0f) return false;
        var disc = b * b - cc;
        if (disc < 0f) return false;
        t = -b - MathF.Sqrt(disc);
        return t >= 0f;
    }

    /// <summary>Ray against a capsule; false when the origin is inside.</summary>
    public static bool RayCapsule(Vector3 o, Vector3 d, Vector3 pa, Vector3 pb, float r, out float t)
    {
        t = 0f;
        if (Vector3.DistanceSquared(o, ClosestOnSegment(pa, pb, o)) <= r * r) return false;
        var ba = pb - pa;
        var oa = o - pa;
        var baba = Vector3.Dot(ba, ba);
        var bard = Vector3.Dot(ba, d);
        var baoa = Vector3.Dot(ba, oa);
        var rdoa = Vector3.Dot(d, oa);
        var oaoa = Vector3.Dot(oa, oa);
        // Zero when the ray runs along the axis; the side cannot be entered then, and only the end
        // spheres are tested.
        var a = baba - bard * bard;
        var best = float.PositiveInfinity;
        if (a > 1e-9f && baba > 1e-12f)
        {
            var b = baba * rdoa - baoa * bard;
            var c = baba * oaoa - baoa * baoa - r * r * baba;
            var h = b * b - a * c;
            if (h >= 0f)
            {
                var tc = (-b - MathF.Sqrt(h)) / a;
                // Position of the hit along the axis, scaled by the axis's length, so 0 to baba
                // spans the part between the ends. Outside it the endless cylinder was hit, not
                // the capsule.
                var y = baoa + tc * bard;
                if (tc >= 0f && y > 0f && y < baba) best = tc;
            }
        }
        // Whole spheres can be tested at the ends: where one lies inside the cylinder, the ray has
        // already entered the capsule earlier, and the smallest t wins.
        if (RaySphere(o, d, pa, r, out var t0) && t0 < best) best = t0;
        if (RaySphere(o, d, pb, r, out var t1) && t1 < best) best = t1;
        if (float.IsPositiveInfinity(best)) return false;
        t = best;
        return true;
    }

    /// <summary>Ray against an oriented box by slabs in its frame; false when the origin is inside.</summary>
    public static bool RayBox(in PhysicsShape box, Vector3 o, Vector3 d, Vector3 halfExtents, out float t, out Vector3 normal)
    {
        // Half extents come as a parameter instead of from the box so that SphereCast can pass
        // enlarged ones.
        var lo = box.ToLocal(o);
        var ld = box.ToLocalDirection(d);
        t = 0f;
        normal = Vector3.Zero;
        var tmin = float.NegativeInfinity;
        var tmax = float.PositiveInfinity;
        var axis = -1;
        var sign = 0f;
        for (var i = 0; i < 3; i++)
        {
            var oi = Comp(lo, i);
            var di = Comp(ld, i);
            var e = Comp(halfExtents, i);
            // Parallel to this pair of faces, the ray must already lie between them, and dividing
            // by di is avoided.
            if (MathF.Abs(di) < 1e-12f)
            {
                if (oi < -e || oi > e) return false;
                continue;
            }
            var inv = 1f / di;
            var t1 = (-e - oi) * inv;
            var t2 = (e - oi) * inv;
            // Moving towards positive, the ray enters by the low face, whose normal is negative. A
            // swap means it moves the other way and enters by the high face, so the sign turns
            // positive.
            var s = -1f;
            if (t1 > t2) { (t1, t2) = (t2, t1); s = 1f; }
            if (t1 > tmin) { tmin = t1; axis = i; sign = s; }
            if (t2 < tmax) tmax = t2;
            if (tmin > tmax) return false;
        }
        // A negative tmin means the origin is inside or the box is behind. The axis stays unset
        // when the direction is zero.
        if (axis < 0 || tmin < 0f || tmax < 0f) return false;
        t = tmin;
        normal = box.Axis(axis) * sign;
        return true;
    }

    public static float Comp(Vector3 v, int i) => i == 0 ? v.X : i == 1 ? v.Y : v.Z;

    /// <summary>Ray against any shape; the normal faces the ray's origin side.</summary>
    public static bool Raycast(in PhysicsShape s, Vector3 o, Vector3 d, float maxDistance, out float t, out Vector3 normal)
    {
        normal = Vector3.Zero;
        bool hit;
        switch (s.Kind)
        {
            case ShapeKind.Sphere:
                hit = RaySphere(o, d, s.Center, s.Radius, out t);
                if (hit) normal = Mathf.NormalizeSafe(o + d * t - s.Center);
                break;
            case ShapeKind.Capsule:
                hit = RayCapsule(o, d, s.P0, s.P1, s.Radius, out t);
                if (hit)
                {
                    var p = o + d * t;
                    normal = Mathf.NormalizeSafe(p - ClosestOnSegment(s.P0, s.P1, p));
                }
                break;
            case ShapeKind.Convex:
                hit = s.Hull!.Raycast(o, d, out t, out normal);
                break;
            default:
                hit = RayBox(s, o, d, s.HalfExtents, out t, out normal);
                break;
        }
        // A hit beyond maxDistance returns false with t and normal already filled in, so callers
        // should read them only on true.
        return hit && t <= maxDistance;
    }

    /// <summary>
    /// A sphere of radius r swept along a ray against a shape: the first distance at which they touch.
    /// Shapes the sphere already overlaps at the origin are not reported.
    /// </summary>
    public static bool SphereCast(in PhysicsShape s, Vector3 o, Vector3 d, float r, float maxDistance, out float t)
    {
        t = 0f;
        switch (s.Kind)
        {
            case ShapeKind.Sphere:
                // Sweeping a sphere of radius r is the same as casting a ray at the shape grown by
                // r, which is exact for spheres and capsules.
                if (!RaySphere(o, d, s.Center, s.Radius + r, out t)) return false;
                break;
            case ShapeKind.Capsule:
                if (!RayCapsule(o, d, s.P0, s.P1, s.Radius + r, out t)) return false;
                break;
            case ShapeKind.Convex:
                if (!SphereTrace(s, o, d, r, maxDistance, out t)) return false;
                break;
            default:
                if (s.Distance(o) <= r) return false;
                if (!RayBox(s, o, d, s.HalfExtents + new Vector3(r), out t, out _)) return false;
                // The enlarged box has square edges where the true swept shape is rounded. With
                // half extents 1 and r = 0.5, a hit at (1.5, 0.3, 0) is beyond one axis, a face,
                // and stands; (1.5, 1.2, 0) is beyond two, so the rounded edges decide.
                var local = Vector3.Abs(s.ToLocal(o + d * t));
                var outside = (local.X > s.HalfExtents.X + 1e-5f ? 1 : 0) + (local.Y > s.HalfExtents.Y + 1e-5f ? 1 : 0) + (local.Z > s.HalfExtents.Z + 1e-5f ? 1 : 0);
                if (outside > 1 && !RayBoxEdges(s, o, d, r, out t)) return false;
                break;
        }
        return t <= maxDistance;
    }

    /// <summary>Steps the sphere along the ray by its clearance from a convex shape until it touches (a distance that never overshoots).</summary>
    static bool SphereTrace(in PhysicsShape s, Vector3 o, Vector3 d, float r, float maxDistance, out float t)
    {
        t = 0f;
        if (s.Distance(o) <= r) return false;
        for (var i = 0; i < 64; i++)
        {
            // Along a unit direction the clearance cannot shrink faster than the sphere moves, so
            // stepping by the gap is the longest step that needs no further knowledge. Touching
            // means within 1e-4, and a ray that has not got there in 64 steps is reported as a
            // miss.
            var gap = s.Distance(o + d * t) - r;
            if (gap <= 1e-4f) return true;
            t += gap;
            if (t > maxDistance) return false;
        }
        return false;
    }

    /// <summary>
    /// Casts against a capsule of radius r round each of the 12 edges, three axes times four sign
    /// pairs, and keeps the nearest hit. The capsules' end caps cover the box's corners. Without a
    /// hit, t is left at infinity.
    /// </summary>
    static bool RayBoxEdges(in PhysicsShape s, Vector3 o, Vector3 d, float r, out float t)
    {
        t = float.PositiveInfinity;
        var he = s.HalfExtents;
        for (var axis = 0; axis < 3; axis++)
        {
            var u = (axis + 1) % 3;
            var v = (axis + 2) % 3;
            for (var su = -1; su <= 1; su += 2)
                for (var sv = -1; sv <= 1; sv += 2)
                {
                    var l = Vector3.Zero;
                    l = Set(l, u, su * Comp(he, u));
                    l = Set(l, v, sv * Comp(he, v));
                    var a = s.FromLocal(Set(l, axis, -Comp(he, axis)));
                    var b = s.FromLocal(Set(l, axis, Comp(he, axis)));
                    if (RayCapsule(o, d, a, b, r, out var te) && te < t) t = te;
                }
        }
        return !float.IsPositiveInfinity(t);
    }

    /// <summary>
    /// Works on its own copy of v, so the caller must use the returned vector.
    /// </summary>
    public static Vector3 Set(Vector3 v, int i, float value)
    {
        if (i == 0) v.X = value;
        else if (i == 1) v.Y = value;
        else v.Z = value;
        return v;
    }

    /// <summary>True when the ray (unit direction) meets the box before maxDistance; the origin may be inside.</summary>
    public static bool RayHitsBounds(in Bounds b, Vector3 o, Vector3 d, float maxDistance)
    {
        var min = b.Min;
        var max = b.Max;
        // Beginning with the range 0 to maxDistance makes an origin inside pass, while boxes
        // behind the ray or too far away empty the range. Touching limits still count, so bounds
        // that are flat along one axis can be hit.
        var tmin = 0f;
        var tmax = maxDistance;
        for (var i = 0; i < 3; i++)
        {
            var oi = Comp(o, i);
            var di = Comp(d, i);
            var lo = Comp(min, i);
            var hi = Comp(max, i);
            if (MathF.Abs(di) < 1e-12f)
            {
                if (oi < lo || oi > hi) return false;
                continue;
            }
            var inv = 1f / di;
            var t1 = (lo - oi) * inv;
            var t2 = (hi - oi) * inv;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > tmin) tmin = t1;
            if (t2 < tmax) tmax = t2;
            if (tmin > tmax) return false;
        }
        return true;
    }
}
