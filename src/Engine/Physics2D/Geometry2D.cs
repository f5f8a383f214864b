/*
 * Works out where a ray enters a shape, whether two shapes touch, and which points and normal
 * describe a contact, keeping no state between calls. Collide picks a routine by the pair of
 * shapes: circle pairs are solved from their centres, CircleBox works in the box's own frame, and
 * Boxes clips an edge of one box against a face of the other. Overlap and Boxes both rest on
 * BoxSeparation, which tests one box's axes only and so has to be called once from each side. Ray
 * directions must have unit length, or t is no longer a distance.
 */
namespace Engine;

/// <summary>Rays, overlaps and contact generation for circles and turned boxes in the XY plane.</summary>
internal static class Geometry2D
{
    /// <summary>Ray against a shape; an origin inside gives a hit at distance 0 with the normal against the ray.</summary>
    public static bool Raycast(in Shape2D s, Vector2 o, Vector2 d, float maxDistance, out float t, out Vector2 normal)
    {
        // These presets are the answer for an origin inside the shape. After a false return, t and
        // normal describe no hit.
        t = 0f;
        normal = -d;
        if (s.Contains(o)) return true;
        if (!s.IsBox)
        {
            // Solves t² + 2bt + c = 0, whose leading term is 1 because d has unit length. The
            // origin is outside by now, so b > 0 means the ray heads away. From (-3, 0) along +X
            // at a circle of radius 1 around the origin, b = -3, c = 8, disc = 1, so t = 2 and the
            // normal is (-1, 0).
            var m = o - s.Center;
            var b = Vector2.Dot(m, d);
            var c = m.LengthSquared() - s.Radius * s.Radius;
            var disc = b * b - c;
            if (b > 0f || disc < 0f) return false;
            t = -b - MathF.Sqrt(disc);
            if (t < 0f || t > maxDistance) return false;
            normal = Vector2.Normalize(o + d * t - s.Center);
            return true;
        }
        // Slab test in the box's frame. Turning the ray does not change lengths, so t found there
        // holds in the world too.
        var lo = s.ToLocal(o);
        var ld = new Vector2(Vector2.Dot(d, s.AxisX), Vector2.Dot(d, s.AxisY));
        var tmin = float.NegativeInfinity;
        var tmax = float.PositiveInfinity;
        var axis = -1;
        var sign = 0f;
        for (var i = 0; i < 2; i++)
        {
            var oi = i == 0 ? lo.X : lo.Y;
            var di = i == 0 ? ld.X : ld.Y;
            var e = i == 0 ? s.HalfExtents.X : s.HalfExtents.Y;
            // A ray parallel to this pair of faces would divide by almost zero. It can hit only if
            // it already runs between them.
            if (MathF.Abs(di) < 1e-12f)
            {
                if (oi < -e || oi > e) return false;
                continue;
            }
            var t1 = (-e - oi) / di;
            var t2 = (e - oi) / di;
            // Moving toward positive values, the ray enters by the negative face, hence sign -1. A
            // swap means it comes from the other side and enters by the positive face.
            var sg = -1f;
            if (t1 > t2) { (t1, t2) = (t2, t1); sg = 1f; }
            if (t1 > tmin) { tmin = t1; axis = i; sign = sg; }
            if (t2 < tmax) tmax = t2;
            if (tmin > tmax) return false;
        }
        // The origin is outside, so a negative entry distance means the box lies behind the ray.
        // axis stays -1 only if d was close to zero on both axes.
        if (axis < 0 || tmin < 0f || tmin > maxDistance) return false;
        t = tmin;
        normal = (axis == 0 ? s.AxisX : s.AxisY) * sign;
        return true;
    }

    /// <summary>
    /// Shapes that just touch count as overlapping. A circle overlaps when the other shape's
    /// nearest point is within its radius, so radius 0 works as a point test. Two boxes are apart
    /// exactly when one of their four face normals separates them, which takes both BoxSeparation
    /// calls.
    /// </summary>
    public static bool Overlap(in Shape2D a, in Shape2D b)
    {
        if (!a.BoundsOverlap(b)) return false;
        if (!a.IsBox) return Vector2.DistanceSquared(b.ClosestPoint(a.Center), a.Center) <= a.Radius * a.Radius;
        if (!b.IsBox) return Vector2.DistanceSquared(a.ClosestPoint(b.Center), b.Center) <= b.Radius * b.Radius;
        return BoxSeparation(a, b, out _, out _) <= 0f && BoxSeparation(b, a, out _, out _) <= 0f;
    }

    /// <summary>Largest separation of b from a along a's two face normals, with that axis (pointing from a to b).</summary>
    static float BoxSeparation(in Shape2D a, in Shape2D b, out int axis, out Vector2 normal)
    {
        var best = float.NegativeInfinity;
        axis = 0;
        normal = a.AxisX;
        var t = b.Center - a.Center;
        for (var i = 0; i < 2; i++)
        {
            var n = i == 0 ? a.AxisX : a.AxisY;
            var ea = i == 0 ? a.HalfExtents.X : a.HalfExtents.Y;
            // Half the width of b as seen along n. A box with half extents of 1 turned by 45
            // degrees gives about 1.41.
            var eb = b.HalfExtents.X * MathF.Abs(Vector2.Dot(b.AxisX, n)) + b.HalfExtents.Y * MathF.Abs(Vector2.Dot(b.AxisY, n));
            var proj = Vector2.Dot(t, n);
            var sep = MathF.Abs(proj) - ea - eb;
            if (sep > best)
            {
                best = sep;
                axis = i;
                normal = proj >= 0f ? n : -n;
            }
        }
        return best;
    }

    /// <summary>Contact points (at most two) with the normal from a to b; points farther apart than margin are dropped.</summary>
    public static int Collide(in Shape2D a, in Shape2D b, float margin, Span<ContactCandidate2D> output, out Vector2 normal)
    {
        normal = Vector2.UnitY;
        if (!a.IsBox && !b.IsBox)
        {
            var d = b.Center - a.Center;
            var dist = d.Length();
            var sep = dist - a.Radius - b.Radius;
            if (sep > margin) return 0;
            // Coinciding centres give no direction, so up is used. With radii of 0.5 and centres
            // 0.9 apart on X, sep is -0.1, the depth 0.1, and the point lies at 0.45, midway
            // between the two surfaces.
            normal = dist > 1e-9f ? d / dist : Vector2.UnitY;
            output[0] = new ContactCandidate2D { Position = a.Center + normal * (a.Radius + sep * 0.5f), Depth = -sep };
            return 1;
        }
        if (a.IsBox && !b.IsBox)
        {
            // CircleBox takes the circle first and returns a normal from circle to box, so it is
            // negated to run from a to b again.
            var n = CircleBox(b, a, margin, output, out var flipped);
            normal = -flipped;
            return n;
        }
        if (!a.IsBox) return CircleBox(a, b, margin, output, out normal);
        return Boxes(a, b, margin, output, out normal);
    }

    static int CircleBox(in Shape2D circle, in Shape2D box, float margin, Span<ContactCandidate2D> output, out Vector2 normal)
    {
        var local = box.ToLocal(circle.Center);
        var clamped = Vector2.Clamp(local, -box.HalfExtents, box.HalfExtents);
        // The centre is inside the box, where the nearest point is the centre itself and gives no
        // direction. The nearest face is used instead: with half extents (1, 1), a local centre of
        // (0.8, 0) and radius 0.5, gap is 0.2 and the depth 0.7.
        if (clamped == local)
        {
            var gx = box.HalfExtents.X - MathF.Abs(local.X);
            var gy = box.HalfExtents.Y - MathF.Abs(local.Y);
            // MathF.Sign(0) is 0 and would give a zero normal, so a centre exactly on an axis is
            // treated as lying on the positive side.
            var outward = gx < gy ? box.AxisX * MathF.Sign(local.X == 0f ? 1f : local.X) : box.AxisY * MathF.Sign(local.Y == 0f ? 1f : local.Y);
            var gap = MathF.Min(gx, gy);
            normal = -outward;
            output[0] = new ContactCandidate2D { Position = circle.Center + outward * gap, Depth = circle.Radius + gap };
            return 1;
        }
        var onBox = box.FromLocal(clamped);
        var diff = circle.Center - onBox;
        var dist = diff.Length();
        var sep = dist - circle.Radius;
        normal = Vector2.UnitY;
        if (sep > margin) return 0;
        var dir = dist > 1e-9f ? diff / dist : Vector2.UnitY;
        normal = -dir;
        output[0] = new ContactCandidate2D { Position = onBox + dir * (sep * 0.5f), Depth = -sep };
        return 1;
    }

    static int Boxes(in Shape2D a, in Shape2D b, float margin, Span<ContactCandidate2D> output, out Vector2 normal)
    {
        var sa = BoxSeparation(a, b, out var axisA, out var na);
        if (sa > margin) { normal = na; return 0; }
        var sb = BoxSeparation(b, a, out var axisB, out var nb);
        // nb points from b to a, so it is negated to keep the promised direction.
        if (sb > margin) { normal = -nb; return 0; }
        // The reference face belongs to the box along whose normal the boxes overlap least.
        var flip = sb > sa + 1e-3f;
        // The 1e-3 bias keeps a as the reference on near ties, so rounding does not swap faces
        // between steps. From here n points out of the reference box toward the incident one.
        var reference = flip ? b : a;
        var incident = flip ? a : b;
        var n = flip ? nb : na;
        var refAxis = flip ? axisB : axisA;
        normal = flip ? -n : n;

        var refExtent = refAxis == 0 ? reference.HalfExtents.X : reference.HalfExtents.Y;
        var side = refAxis == 0 ? reference.AxisY : reference.AxisX;
        var sideExtent = refAxis == 0 ? reference.HalfExtents.Y : reference.HalfExtents.X;
        var faceCenter = reference.Center + n * refExtent;

        // Incident face: the incident box's face most against n.
        var dx = Vector2.Dot(incident.AxisX, n);
        var dy = Vector2.Dot(incident.AxisY, n);
        Vector2 fn, along;
        float fe, ae;
        if (MathF.Abs(dx) > MathF.Abs(dy))
        {
            fn = incident.AxisX * (dx > 0f ? -1f : 1f); fe = incident.HalfExtents.X;
            along = incident.AxisY; ae = incident.HalfExtents.Y;
        }
        else
        {
            fn = incident.AxisY * (dy > 0f ? -1f : 1f); fe = incident.HalfExtents.Y;
            along = incident.AxisX; ae = incident.HalfExtents.X;
        }
        var fc = incident.Center + fn * fe;
        var p0 = fc + along * ae;
        var p1 = fc - along * ae;
        // Cuts the incident edge to the width of the reference face. An edge wholly past either
        // end leaves no contact, although normal is already set.
        var c = Vector2.Dot(side, faceCenter);
        if (!ClipSegment(ref p0, ref p1, side, c + sideExtent)) return 0;
        if (!ClipSegment(ref p0, ref p1, -side, -c + sideExtent)) return 0;
        var count = 0;
        for (var k = 0; k < 2; k++)
        {
            var p = k == 0 ? p0 : p1;
            // Signed distance of the point from the reference face, negative when it is inside.
            // For s = -0.02 the contact lies 0.01 back toward the face and has depth 0.02.
            var s = Vector2.Dot(p - faceCenter, n);
            if (s > margin) continue;
            output[count++] = new ContactCandidate2D { Position = p - n * (s * 0.5f), Depth = -s };
        }
        return count;
    }

    /// <summary>
    /// Keeps the part of the segment where Dot(p, n) &lt;= d, and returns false when both ends are
    /// beyond it. With d0 = 1 and d1 = -3, p0 moves a quarter of the way to p1. The ends lie on
    /// different sides whenever a Lerp runs, so the divisor is not zero.
    /// </summary>
    static bool ClipSegment(ref Vector2 p0, ref Vector2 p1, Vector2 n, float d)
    {
        var d0 = Vector2.Dot(p0, n) - d;
        var d1 = Vector2.Dot(p1, n) - d;
        if (d0 > 0f && d1 > 0f) return false;
        if (d0 > 0f) p0 = Vector2.Lerp(p0, p1, d0 / (d0 - d1));
        else if (d1 > 0f) p1 = Vector2.Lerp(p0, p1, d0 / (d0 - d1));
        return true;
    }
}
