/*
 * Works out where two posed shapes touch or nearly touch, and answers plain and swept yes/no
 * overlap questions. Collide puts the pair in kind order and hands it to a routine for that
 * pairing; convex hulls go to HullContacts. Boxes searches for the axis of least penetration, then
 * builds points either by clipping one face against another (FaceContact, Clip, Reduce) or from
 * two crossing edges (EdgeContact). Overlap uses cheaper distance and separating-axis tests where
 * it can, and SweptOverlap turns motion into Overlap calls. No state is kept between calls:
 * scratch data lives on the stack and results go into the caller's span.
 */
namespace Engine;

/// <summary>
/// Contact generation between two posed shapes. The normal points from shape A to shape B; points are
/// midway between the surfaces; shapes closer than the margin yield points with a negative depth.
/// </summary>
internal static class ShapeContacts
{
    /// <summary>
    /// The room a caller must provide in the output span. The sphere, capsule and box routines here
    /// write at most four points.
    /// </summary>
    public const int MaxPoints = 8;

    /// <summary>Fills <paramref name="output"/> (at least <see cref="MaxPoints"/> long) and returns the point count.</summary>
    public static int Collide(in PhysicsShape a, in PhysicsShape b, float margin, Span<ContactCandidate> output, out Vector3 normal)
    {
        normal = Vector3.UnitY;
        // The switch below lists each mixed pair in one order only, lower kind first, so it
        // depends on the numeric order of ShapeKind. A new kind needs a place in that order as
        // well as its own cases, or it ends up in the final Boxes arm.
        if (a.Kind > b.Kind)
        {
            // The swapped call yields a normal from b to a, so it is negated. Positions need no
            // change, because a point midway between the surfaces is the same from either side.
            var n = Collide(b, a, margin, output, out var flipped);
            normal = -flipped;
            return n;
        }
        return (a.Kind, b.Kind) switch
        {
            (ShapeKind.Sphere, ShapeKind.Sphere) => Spheres(a.Center, a.Radius, b.Center, b.Radius, margin, output, out normal),
            (ShapeKind.Sphere, ShapeKind.Capsule) => Spheres(a.Center, a.Radius, Geometry.ClosestOnSegment(b.P0, b.P1, a.Center), b.Radius, margin, output, out normal),
            (ShapeKind.Sphere, ShapeKind.Box) => SphereBox(a.Center, a.Radius, b, margin, output, out normal),
            (ShapeKind.Capsule, ShapeKind.Capsule) => Capsules(a, b, margin, output, out normal),
            (ShapeKind.Capsule, ShapeKind.Box) => CapsuleBox(a, b, margin, output, out normal),
            (ShapeKind.Sphere, ShapeKind.Convex) => HullContacts.SphereHull(a.Center, a.Radius, b, margin, output, out normal),
            (ShapeKind.Capsule, ShapeKind.Convex) => HullContacts.CapsuleHull(a, b, margin, output, out normal),
            (_, ShapeKind.Convex) => HullContacts.Hulls(a, b, margin, output, out normal),
            _ => Boxes(a, b, margin, output, out normal),
        };
    }

    /// <summary>True when the two shapes overlap or touch.</summary>
    public static bool Overlap(in PhysicsShape a, in PhysicsShape b)
    {
        // The bounds test comes first so that distant pairs skip the costlier shape tests.
        if (!a.Bounds.Intersects(b.Bounds)) return false;
        if (a.Kind > b.Kind) return Overlap(b, a);
        switch (a.Kind)
        {
            // With the lower kind in a, a sphere or capsule reduces to a distance from b to its
            // centre or core segment, compared with the radius. Equality counts, so touching is
            // overlap.
            case ShapeKind.Sphere: return b.Distance(a.Center) <= a.Radius;
            case ShapeKind.Capsule: return Geometry.SegmentShapeDistance(b, a.P0, a.P1, out _, out _) <= a.Radius;
            default:
                if (b.Kind != ShapeKind.Convex) return BoxesOverlap(a, b);
                // Hulls may return points for shapes that are merely close, so a point proves
                // overlap only when its depth is zero or more.
                Span<ContactCandidate> points = stackalloc ContactCandidate[MaxPoints];
                var n = HullContacts.Hulls(a, b, 0f, points, out _);
                for (var i = 0; i < n; i++)
                    if (points[i].Depth >= 0f) return true;
                return false;
        }
    }

    /// <summary>
    /// True when A, having moved by <paramref name="travelA"/> to where it is now while B moved by
    /// <paramref name="travelB"/>, touched B anywhere along the way: a fast trigger does not skip a thin target.
    /// </summary>
    public static bool SweptOverlap(in PhysicsShape a, Vector3 travelA, in PhysicsShape b, Vector3 travelB)
    {
        // Motion is taken relative to B: A is treated as having travelled rel while B stood still
        // at its present pose, so A began at its position minus rel.
        var rel = travelA - travelB;
        var length = rel.Length();
        if (length < 1e-6f) return Overlap(a, b);
        // A moving sphere sweeps out exactly a capsule from its start to its end, so one overlap
        // test covers the whole path.
        if (a.Kind == ShapeKind.Sphere) return Overlap(PhysicsShape.Capsule(a.Center - rel, a.Center, a.Radius), b);
        // Seen from A, B travelled by -rel, so its sweep starts at its centre plus rel.
        if (b.Kind == ShapeKind.Sphere) return Overlap(a, PhysicsShape.Capsule(b.Center + rel, b.Center, b.Radius));
        // Other shapes are sampled at steps no longer than their combined half thickness, until
        // the cap applies. A relative travel of 3 with a reach of 0.5 gives 6 steps and 7 tests.
        // The floor of 1e-3 keeps the division valid for flat shapes, and since length is above
        // zero there is at least one step.
        var reach = MathF.Max(a.HalfThickness + b.HalfThickness, 1e-3f);
        var steps = Math.Min(MaxSweepSamples, (int)MathF.Ceiling(length / reach));
        for (var i = 0; i <= steps; i++)
        {
            // The first sample puts A back at its starting pose (back equals rel) and the last
            // leaves it where it is now (back is zero).
            var back = rel * (1f - (float)i / steps);
            if (Overlap(a.Translated(-back), b)) return true;
        }
        return false;
    }

    /// <summary>
    /// Limits one sweep to 65 overlap tests; once length passes 64 times reach, the spacing becomes
    /// length / 64.
    /// </summary>
    const int MaxSweepSamples = 64;

    /// <summary>
    /// Also serves the capsule pairs, which pass the nearest points of their core segments as
    /// centres. Two radii of 1 with centres 1.5 apart give sep -0.5, so the depth is 0.5 and the
    /// point lies 0.75 from ca, halfway between the surfaces at 0.5 and 1.
    /// </summary>
    static int Spheres(Vector3 ca, float ra, Vector3 cb, float rb, float margin, Span<ContactCandidate> output, out Vector3 normal)
    {
        var d = cb - ca;
        var dist = d.Length();
        var sep = dist - ra - rb;
        // Coinciding centres give no direction, so up is used instead of dividing by zero.
        normal = dist > 1e-9f ? d / dist : Vector3.UnitY;
        if (sep > margin) return 0;
        output[0] = new ContactCandidate { Position = ca + normal * (ra + sep * 0.5f), Depth = -sep };
        return 1;
    }

    static int SphereBox(Vector3 c, float r, in PhysicsShape box, float margin, Span<ContactCandidate> output, out Vector3 normal)
    {
        var local = box.ToLocal(c);
        var he = box.HalfExtents;
        var clamped = Vector3.Clamp(local, -he, he);
        // Clamping changed nothing, so the centre is inside the box or on its surface and there is
        // no outside direction to use. The sphere is pushed out through the nearest face. With
        // half extents 1, a centre at (0.8, 0, 0) and radius 0.5, the gap is 0.2 on X, the depth
        // 0.7, and the point sits at X 0.65.
        if (clamped == local)
        {
            var best = 0;
            var bestGap = float.PositiveInfinity;
            for (var i = 0; i < 3; i++)
            {
                var gap = Geometry.Comp(he, i) - MathF.Abs(Geometry.Comp(local, i));
                if (gap < bestGap) { bestGap = gap; best = i; }
            }
            var sign = Geometry.Comp(local, best) >= 0f ? 1f : -1f;
            var outward = box.Axis(best) * sign;
            // The normal runs from the sphere to the box, against the direction in which the
            // sphere would leave.
            normal = -outward;
            var surface = c + outward * bestGap;
            output[0] = new ContactCandidate { Position = surface - outward * ((r + bestGap) * 0.5f), Depth = r + bestGap };
            return 1;
        }
        var onBox = box.FromLocal(clamped);
        var diff = c - onBox;
        var dist = diff.Length();
        var sep = dist - r;
        if (sep > margin)
        {
            normal = Vector3.UnitY;
            return 0;
        }
        var outwardDir = dist > 1e-9f ? diff / dist : Vector3.UnitY;
        normal = -outwardDir;
        output[0] = new ContactCandidate { Position = onBox + outwardDir * (sep * 0.5f), Depth = -sep };
        return 1;
    }

    static int Capsules(in PhysicsShape a, in PhysicsShape b, float margin, Span<ContactCandidate> output, out Vector3 normal)
    {
        // The nearest points of the two core segments act as sphere centres; this sets the normal
        // that both points of the parallel case below share.
        Geometry.ClosestSegmentSegment(a.P0, a.P1, b.P0, b.P1, out _, out _, out var c1, out var c2);
        var count = Spheres(c1, a.Radius, c2, b.Radius, margin, output, out normal);
        if (count == 0) return 0;
        var da = a.P1 - a.P0;
        var db = b.P1 - b.P0;
        var la = da.Length();
        var lb = db.Length();
        // A capsule with almost no length is a sphere: it has no direction to compare, and
        // dividing by its length would blow up.
        if (la < 1e-6f || lb < 1e-6f) return count;
        da /= la;
        // A cosine of 0.995 is about 5.7 degrees; capsules crossing at a wider angle keep the
        // single point.
        if (MathF.Abs(Vector3.Dot(da, db / lb)) < 0.995f) return count;
        // Parallel capsules lying along each other rest on two points, one at each end of the overlap.
        var s0 = Vector3.Dot(b.P0 - a.P0, da);
        var s1 = Vector3.Dot(b.P1 - a.P0, da);
        // The stretch of A's core segment that B lies beside, measured from a.P0. If A is 2 long
        // and B's ends project to 1.5 and 4, the stretch runs from 1.5 to 2. An almost empty
        // stretch means the capsules meet end to end, where one point is enough.
        var lo = MathF.Max(0f, MathF.Min(s0, s1));
        var hi = MathF.Min(la, MathF.Max(s0, s1));
        if (hi - lo < 1e-4f) return count;
        var n = 0;
        for (var k = 0; k < 2; k++)
        {
            var pa = a.P0 + da * (k == 0 ? lo : hi);
            var pb = Geometry.ClosestOnSegment(b.P0, b.P1, pa);
            var sep = Vector3.Dot(pb - pa, normal) - a.Radius - b.Radius;
            if (sep > margin) continue;
            output[n++] = new ContactCandidate { Position = pa + normal * (a.Radius + sep * 0.5f), Depth = -sep };
        }
        // When both ends were beyond the margin nothing was overwritten, so output[0] still holds
        // the point from Spheres.
        return n > 0 ? n : count;
    }

    static int CapsuleBox(in PhysicsShape cap, in PhysicsShape box, float margin, Span<ContactCandidate> output, out Vector3 normal)
    {
        var r = cap.Radius;
        var dist = Geometry.SegmentBoxDistance(box, cap.P0, cap.P1, out var onSeg, out var onBox);
        if (dist > 1e-6f)
        {
            if (dist - r > margin)
            {
                normal = Vector3.UnitY;
                return 0;
            }
            var outward = (onSeg - onBox) / dist;
            normal = -outward;
            var n = 0;
            Span<ContactCandidate> one = stackalloc ContactCandidate[1];
            // Each end of the capsule is tried as a sphere, so that one lying on a face gets two
            // supports. An end whose own normal strays more than about 18 degrees from the shared
            // one touches a different feature and is dropped.
            for (var k = 0; k < 2; k++)
            {
                var end = k == 0 ? cap.P0 : cap.P1;
                if (SphereBox(end, r, box, margin, one, out var en) == 0) continue;
                if (Vector3.Dot(en, normal) < 0.95f) continue;
                output[n++] = one[0];
            }
            if (n > 0) return n;
            // Neither end qualified, as when the middle of the capsule lies across a box edge, so
            // the nearest pair of points gives the one contact.
            output[0] = new ContactCandidate { Position = onBox + outward * ((dist - r) * 0.5f), Depth = r - dist };
            return 1;
        }
        // The core segment is inside the box: push out through the face that needs the least travel.
        var l0 = box.ToLocal(cap.P0);
        var l1 = box.ToLocal(cap.P1);
        var bestDepth = float.PositiveInfinity;
        var bestAxis = 0;
        var bestSign = 1f;
        for (var i = 0; i < 3; i++)
        {
            var e = box.Extent(i);
            var a0 = Geometry.Comp(l0, i);
            var a1 = Geometry.Comp(l1, i);
            // Travel needed to bring the whole capsule out through the positive or the negative
            // face, set by the end lying farthest from that face. With extent 1, radius 0.25 and
            // ends at 0.6 and 0.9, up is 0.65 and down is 2.15.
            var up = e + r - MathF.Min(a0, a1);
            var down = e + r + MathF.Max(a0, a1);
            if (up < bestDepth) { bestDepth = up; bestAxis = i; bestSign = 1f; }
            if (down < bestDepth) { bestDepth = down; bestAxis = i; bestSign = -1f; }
        }
        var outwardAxis = box.Axis(bestAxis) * bestSign;
        normal = -outwardAxis;
        var count = 0;
        var face = box.Extent(bestAxis);
        for (var k = 0; k < 2; k++)
        {
            var end = k == 0 ? cap.P0 : cap.P1;
            var local = k == 0 ? l0 : l1;
            // Each end gets its own depth below the chosen face; in the same example the end at
            // 0.6 has 0.65 and the end at 0.9 has 0.35.
            var depth = face + r - Geometry.Comp(local, bestAxis) * bestSign;
            if (depth < -margin) continue;
            output[count++] = new ContactCandidate { Position = end - outwardAxis * (r - depth * 0.5f), Depth = depth };
        }
        if (count == 0) output[count++] = new ContactCandidate { Position = onSeg, Depth = bestDepth };
        return count;
    }

    /// <summary>
    /// Separating-axis test: two boxes are apart exactly when their projections leave a gap on one
    /// of these axes. The comparison is strict, so boxes that just touch overlap.
    /// </summary>
    static bool BoxesOverlap(in PhysicsShape a, in PhysicsShape b)
    {
        var t = b.Center - a.Center;
        Span<Vector3> axes = stackalloc Vector3[15];
        var n = BoxAxes(a, b, axes);
        for (var i = 0; i < n; i++)
        {
            var l = axes[i];
            if (MathF.Abs(Vector3.Dot(t, l)) > Project(a, l) + Project(b, l)) return false;
        }
        return true;
    }

    /// <summary>
    /// Fills up to 15 unit axes: three face normals from each box and nine edge cross products.
    /// Near-parallel edges give a cross product too short to normalise and are left out; the face
    /// normals cover that case.
    /// </summary>
    static int BoxAxes(in PhysicsShape a, in PhysicsShape b, Span<Vector3> axes)
    {
        var n = 0;
        for (var i = 0; i < 3; i++) axes[n++] = a.Axis(i);
        for (var i = 0; i < 3; i++) axes[n++] = b.Axis(i);
        for (var i = 0; i < 3; i++)
            for (var j = 0; j < 3; j++)
            {
                var c = Vector3.Cross(a.Axis(i), b.Axis(j));
                var len = c.Length();
                if (len > 1e-4f) axes[n++] = c / len;
            }
        return n;
    }

    /// <summary>
    /// Half the length of the box's shadow on l, which must be a unit vector for the result to be a
    /// distance.
    /// </summary>
    static float Project(in PhysicsShape box, Vector3 l) =>
        box.HalfExtents.X * MathF.Abs(Vector3.Dot(box.AxisX, l)) +
        box.HalfExtents.Y * MathF.Abs(Vector3.Dot(box.AxisY, l)) +
        box.HalfExtents.Z * MathF.Abs(Vector3.Dot(box.AxisZ, l));

    /// <summary>
    /// Looks for the axis with the largest separation, which for overlapping boxes is the one with
    /// the least penetration. One axis with a gap above the margin ends the search with no contact.
    /// </summary>
    static int Boxes(in PhysicsShape a, in PhysicsShape b, float margin, Span<ContactCandidate> output, out Vector3 normal)
    {
        normal = Vector3.UnitY;
        var t = b.Center - a.Center;
        // Separation along each candidate axis; faces are preferred over edges unless clearly better.
        var bestSep = float.NegativeInfinity;
        // 0 means a face of A, 1 a face of B, 2 a pair of edges. bestI is an axis index in the box
        // that kind refers to, and bestJ is B's edge axis, used only for kind 2.
        var bestKind = 0;
        var bestI = 0;
        var bestJ = 0;
        var bestAxis = Vector3.UnitY;
        for (var i = 0; i < 3; i++)
        {
            var l = a.Axis(i);
            var sep = MathF.Abs(Vector3.Dot(t, l)) - box(a, l) - box(b, l);
            if (sep > margin) return 0;
            if (sep > bestSep) { bestSep = sep; bestKind = 0; bestI = i; bestAxis = l; }
        }
        for (var j = 0; j < 3; j++)
        {
            var l = b.Axis(j);
            var sep = MathF.Abs(Vector3.Dot(t, l)) - box(a, l) - box(b, l);
            if (sep > margin) return 0;
            // B's face must win by 1e-3, so for near-equal faces, as in aligned boxes, A stays the
            // reference and rounding does not switch it.
            if (sep > bestSep + 1e-3f) { bestSep = sep; bestKind = 1; bestI = j; bestAxis = l; }
        }
        var faceSep = bestSep;
        for (var i = 0; i < 3; i++)
            for (var j = 0; j < 3; j++)
            {
                var c = Vector3.Cross(a.Axis(i), b.Axis(j));
                var len = c.Length();
                if (len < 1e-3f) continue;
                var l = c / len;
                var sep = MathF.Abs(Vector3.Dot(t, l)) - box(a, l) - box(b, l);
                if (sep > margin) return 0;
                // An edge pair gives one point where a face can give four, so it must win clearly.
                // With faceSep at -0.2, the edge separation has to exceed -0.18.
                if (sep > bestSep && sep > faceSep + 0.01f + 0.05f * MathF.Abs(faceSep))
                {
                    bestSep = sep; bestKind = 2; bestI = i; bestJ = j; bestAxis = l;
                }
            }
        // The separations used absolute values, so the axis may point either way; it is turned
        // here to run from A to B.
        if (Vector3.Dot(t, bestAxis) < 0f) bestAxis = -bestAxis;
        normal = bestAxis;
        if (bestKind == 2) return EdgeContact(a, b, bestI, bestJ, bestAxis, bestSep, output);
        if (bestKind == 0) return FaceContact(a, b, bestI, bestAxis, margin, output);
        // B's face is the reference: its outward normal points toward A.
        return FaceContact(b, a, bestI, -bestAxis, margin, output);

        static float box(in PhysicsShape s, Vector3 l) => Project(s, l);
    }

    /// <summary>
    /// Builds the contact patch by cutting the incident box's facing side down to the outline of
    /// the reference face. The vector n must be the unit outward normal of that reference face; the
    /// caller keeps the contact normal itself.
    /// </summary>
    static int FaceContact(in PhysicsShape reference, in PhysicsShape incident, int axis, Vector3 n, float margin, Span<ContactCandidate> output)
    {
        var refCenter = reference.Center + n * reference.Extent(axis);
        var u = reference.Axis((axis + 1) % 3);
        var v = reference.Axis((axis + 2) % 3);
        var eu = reference.Extent((axis + 1) % 3);
        var ev = reference.Extent((axis + 2) % 3);

        // Picks the incident axis most nearly parallel to n; the sign chosen afterwards selects
        // whichever of its two faces looks back at the reference box.
        var best = 0;
        var bestDot = float.PositiveInfinity;
        for (var i = 0; i < 3; i++)
        {
            var d = Vector3.Dot(incident.Axis(i), n);
            if (-MathF.Abs(d) < bestDot) { bestDot = -MathF.Abs(d); best = i; }
        }
        var faceNormal = incident.Axis(best) * (Vector3.Dot(incident.Axis(best), n) > 0f ? -1f : 1f);
        var fc = incident.Center + faceNormal * incident.Extent(best);
        var iu = incident.Axis((best + 1) % 3) * incident.Extent((best + 1) % 3);
        var iv = incident.Axis((best + 2) % 3) * incident.Extent((best + 2) % 3);

        Span<Vector3> poly = stackalloc Vector3[16];
        Span<Vector3> tmp = stackalloc Vector3[16];
        // The corners must go round the face in order, because Clip treats neighbours in the list
        // as joined by an edge.
        poly[0] = fc + iu + iv;
        poly[1] = fc - iu + iv;
        poly[2] = fc - iu - iv;
        poly[3] = fc + iu - iv;
        var count = 4;
        // One cut for each side plane of the reference face. The buffers swap roles each time, and
        // the even number of cuts leaves the result in poly. Each cut adds at most one corner to a
        // convex polygon, so four corners become at most eight.
        count = Clip(poly, count, tmp, u, Vector3.Dot(u, refCenter) + eu);
        count = Clip(tmp, count, poly, -u, -Vector3.Dot(u, refCenter) + eu);
        count = Clip(poly, count, tmp, v, Vector3.Dot(v, refCenter) + ev);
        count = Clip(tmp, count, poly, -v, -Vector3.Dot(v, refCenter) + ev);

        Span<ContactCandidate> found = stackalloc ContactCandidate[16];
        var m = 0;
        for (var i = 0; i < count; i++)
        {
            // Signed height above the reference face. A corner at -0.1 has depth 0.1 and its point
            // is moved 0.05 outward, halfway to the face; corners higher than the margin are
            // dropped.
            var s = Vector3.Dot(poly[i] - refCenter, n);
            if (s > margin) continue;
            found[m++] = new ContactCandidate { Position = poly[i] - n * (s * 0.5f), Depth = -s };
        }
        return Reduce(found[..m], output);
    }

    /// <summary>Keeps the polygon part on the inner side of the plane dot(p, n) = d.</summary>
    static int Clip(ReadOnlySpan<Vector3> input, int count, Span<Vector3> output, Vector3 n, float d)
    {
        var m = 0;
        if (count == 0) return 0;
        // Starting from the last corner includes the edge that closes the polygon.
        var prev = input[count - 1];
        var prevDist = Vector3.Dot(prev, n) - d;
        for (var i = 0; i < count; i++)
        {
            var cur = input[i];
            var curDist = Vector3.Dot(cur, n) - d;
            if (prevDist <= 0f)
            {
                // An edge leaving the inner side adds only its crossing point, while one coming
                // back adds the crossing and then the corner. Distances of -1 and 3 put the
                // crossing at 0.25 of the way. The divisor is not zero, since one distance is
                // above zero and the other is not.
                if (curDist <= 0f) output[m++] = cur;
                else output[m++] = Vector3.Lerp(prev, cur, prevDist / (prevDist - curDist));
            }
            else if (curDist <= 0f)
            {
                output[m++] = Vector3.Lerp(prev, cur, prevDist / (prevDist - curDist));
                output[m++] = cur;
            }
            prev = cur;
            prevDist = curDist;
            // One pass can write two corners, so the loop stops while fewer than two places
            // remain.
            if (m >= output.Length - 1) break;
        }
        return m;
    }

    /// <summary>At most four points: the deepest, the farthest from it, and two that widen the patch most.</summary>
    internal static int Reduce(ReadOnlySpan<ContactCandidate> found, Span<ContactCandidate> output)
    {
        if (found.Length <= 4)
        {
            found.CopyTo(output);
            return found.Length;
        }
        // From here there are at least five points, so each of the four picks below has an unused
        // candidate.
        Span<bool> used = stackalloc bool[found.Length];
        var first = 0;
        for (var i = 1; i < found.Length; i++)
            if (found[i].Depth > found[first].Depth) first = i;
        used[first] = true;
        var second = -1;
        // Starting below zero lets a point at distance zero be picked, so second is found even
        // when the points coincide; bestArea does the same for third.
        var bestD = -1f;
        for (var i = 0; i < found.Length; i++)
        {
            if (used[i]) continue;
            var d = Vector3.DistanceSquared(found[i].Position, found[first].Position);
            if (d > bestD) { bestD = d; second = i; }
        }
        used[second] = true;
        var a = found[first].Position;
        var b = found[second].Position;
        var third = -1;
        var bestArea = -1f;
        var thirdSign = Vector3.Zero;
        for (var i = 0; i < found.Length; i++)
        {
            if (used[i]) continue;
            var c = Vector3.Cross(b - a, found[i].Position - a);
            var area = c.LengthSquared();
            if (area > bestArea) { bestArea = area; third = i; thirdSign = c; }
        }
        used[third] = true;
        var fourth = -1;
        var bestOpp = float.NegativeInfinity;
        for (var i = 0; i < found.Length; i++)
        {
            if (used[i]) continue;
            var c = Vector3.Cross(b - a, found[i].Position - a);
            // Positive when the point lies across the line from a to b from the third pick, and
            // larger the farther away it is. With a (0,0), b (2,2) and third (2,0) in a plane,
            // (0,2) scores 16 and (1.5,0) scores -12. If no point is across the line, the one
            // closest to it wins.
            var score = -Vector3.Dot(c, thirdSign);
            if (score > bestOpp) { bestOpp = score; fourth = i; }
        }
        output[0] = found[first];
        output[1] = found[second];
        output[2] = found[third];
        output[3] = found[fourth];
        return 4;
    }

    /// <summary>
    /// Finds the midpoint between the two edges that meet. Axis i of A and axis j of B give only
    /// the edge directions, so each box's centre is first moved along its other two axes to the
    /// edge facing the other box: along n for A, against n for B.
    /// </summary>
    static int EdgeContact(in PhysicsShape a, in PhysicsShape b, int i, int j, Vector3 n, float sep, Span<ContactCandidate> output)
    {
        var ca = a.Center;
        for (var k = 0; k < 3; k++)
        {
            if (k == i) continue;
            ca += a.Axis(k) * (a.Extent(k) * (Vector3.Dot(a.Axis(k), n) > 0f ? 1f : -1f));
        }
        var cb = b.Center;
        for (var k = 0; k < 3; k++)
        {
            if (k == j) continue;
            cb += b.Axis(k) * (b.Extent(k) * (Vector3.Dot(b.Axis(k), n) > 0f ? -1f : 1f));
        }
        var ea = a.Axis(i) * a.Extent(i);
        var eb = b.Axis(j) * b.Extent(j);
        Geometry.ClosestSegmentSegment(ca - ea, ca + ea, cb - eb, cb + eb, out _, out _, out var p1, out var p2);
        // The depth comes from the axis search rather than from the distance between p1 and p2,
        // which carries no sign and could not tell overlap from a gap.
        output[0] = new ContactCandidate { Position = (p1 + p2) * 0.5f, Depth = -sep };
        return 1;
    }
}
