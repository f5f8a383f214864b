/*
 * Builds contact points between a convex hull and a ball, a capsule or another hull, writing them
 * to the caller's span and returning how many. Normals point from the first shape to the second,
 * positions lie midway between the two surfaces, and a gap of up to the margin still gives a
 * contact, with negative depth. The capsule test finds its nearest axis point with
 * SegmentDistance, then leans on the ball test. Hull pairs go through Hulls, which picks an axis
 * and, when a face wins, hands over to Clip and ClipPolygon.
 */
namespace Engine;

/// <summary>
/// Contacts with a convex hull (see <see cref="ShapeContacts"/> for the conventions): separating axes over the face
/// normals and edge pairs of two hulls (a box counts as one), clipping for face contacts, closest points for balls
/// and capsules.
/// </summary>
internal static class HullContacts
{
    /// <summary>
    /// One per thread and created on first use in HullOf, since an initializer on a ThreadStatic
    /// field runs for just one thread.
    /// </summary>
    [ThreadStatic] static ConvexHull? boxScratch;
    /// <summary>
    /// Corners sit at ±1, so scaling by a box's half extents gives its full size.
    /// </summary>
    static readonly ConvexHull UnitCube = ConvexHull.Build(new Vector3[]
    {
        new(-1, -1, -1), new(1, -1, -1), new(1, 1, -1), new(-1, 1, -1),
        new(-1, -1, 1), new(1, -1, 1), new(1, 1, 1), new(-1, 1, 1),
    })!;

    /// <summary>The hull of a shape that has one: a convex shape's own, or a box's corners.</summary>
    static ConvexHull HullOf(in PhysicsShape s)
    {
        if (s.Hull != null) return s.Hull;
        // Row-vector order: scale, then turn, then move. The floor of 1e-6 stops a zero half
        // extent from flattening the cube.
        var m = Matrix4x4.CreateScale(Vector3.Max(s.HalfExtents, new Vector3(1e-6f))) * Matrix4x4.CreateFromQuaternion(s.Rotation) * Matrix4x4.CreateTranslation(s.Center);
        var hull = boxScratch ??= new ConvexHull();
        UnitCube.Pose(m, hull);
        return hull;
    }

    /// <summary>
    /// Needs a shape with its own hull; a box is not converted here. When it returns 0, nothing is
    /// written to the output.
    /// </summary>
    public static int SphereHull(Vector3 c, float r, in PhysicsShape shape, float margin, Span<ContactCandidate> output, out Vector3 normal)
    {
        var hull = shape.Hull!;
        normal = Vector3.UnitY;
        if (hull.Contains(c))
        {
            // With the centre inside there is no closest-point direction, so the ball leaves
            // through the face plane nearest the centre.
            var best = 0;
            var bestGap = float.PositiveInfinity;
            for (var f = 0; f < hull.FaceCount; f++)
            {
                var gap = hull.Offsets[f] - Vector3.Dot(hull.Normals[f], c);
                if (gap < bestGap) { bestGap = gap; best = f; }
            }
            var outward = hull.Normals[best];
            normal = -outward;
            // The ball's far point is c - outward * r and the face lies at c + outward * bestGap.
            // With r = 0.5 and a gap of 0.2 the depth is 0.7 and the position is 0.15 inward of
            // the centre.
            output[0] = new ContactCandidate { Position = c + outward * ((bestGap - r) * 0.5f), Depth = r + bestGap };
            return 1;
        }
        var on = hull.ClosestPoint(c);
        var diff = c - on;
        var dist = diff.Length();
        var sep = dist - r;
        if (sep > margin) return 0;
        // A centre practically on the surface gives no usable direction to divide out, so up
        // stands in.
        var dir = dist > 1e-9f ? diff / dist : Vector3.UnitY;
        normal = -dir;
        output[0] = new ContactCandidate { Position = on + dir * (sep * 0.5f), Depth = -sep };
        return 1;
    }

    /// <summary>
    /// Writes at most two contacts, which share the normal found at the closest point of the
    /// capsule's axis.
    /// </summary>
    public static int CapsuleHull(in PhysicsShape cap, in PhysicsShape shape, float margin, Span<ContactCandidate> output, out Vector3 normal)
    {
        var hull = shape.Hull!;
        var dist = SegmentDistance(hull, cap.P0, cap.P1, out var onSeg, out var onHull);
        normal = Vector3.UnitY;
        if (dist - cap.Radius > margin) return 0;
        // The axis touches or enters the hull, so onSeg - onHull has no direction; a ball at that
        // point supplies the normal instead.
        if (dist <= 1e-6f) return SphereHull(onSeg, cap.Radius, shape, margin, output, out normal);
        normal = -(onSeg - onHull) / dist;
        var n = 0;
        Span<ContactCandidate> one = stackalloc ContactCandidate[1];
        // Testing both end balls gives a capsule lying along a face two supports. An end whose own
        // normal is more than about 18 degrees off (cosine below 0.95) is dropped, as its depth is
        // measured along another direction.
        for (var k = 0; k < 2; k++)
        {
            if (SphereHull(k == 0 ? cap.P0 : cap.P1, cap.Radius, shape, margin, one, out var en) == 0) continue;
            if (Vector3.Dot(en, normal) < 0.95f) continue;
            output[n++] = one[0];
        }
        if (n > 0) return n;
        // Neither end qualified, as when the middle of the capsule crosses an edge, so the closest
        // point serves alone.
        output[0] = new ContactCandidate { Position = onHull + (onSeg - onHull) / dist * ((dist - cap.Radius) * 0.5f), Depth = cap.Radius - dist };
        return 1;
    }

    /// <summary>Distance from segment a-b to the hull (convex along the segment, so a golden-section search finds it).</summary>
    public static float SegmentDistance(ConvexHull hull, Vector3 a, Vector3 b, out Vector3 onSegment, out Vector3 onHull)
    {
        float F(float t)
        {
            var p = Vector3.Lerp(a, b, t);
            return Vector3.DistanceSquared(p, hull.ClosestPoint(p));
        }
        // With this ratio one inner sample can be reused each round: the first samples are at
        // 0.382 and 0.618, and if the upper part is cut, 0.382 is already the upper sample of [0,
        // 0.618]. Each round costs one new evaluation, and 24 rounds narrow the bracket to about
        // 1e-5 of the segment.
        const float g = 0.618034f;
        float lo = 0f, hi = 1f;
        var x1 = hi - g * (hi - lo);
        var x2 = lo + g * (hi - lo);
        var f1 = F(x1);
        var f2 = F(x2);
        for (var i = 0; i < 24; i++)
        {
            if (f1 <= f2) { hi = x2; x2 = x1; f2 = f1; x1 = hi - g * (hi - lo); f1 = F(x1); }
            else { lo = x1; x1 = x2; f1 = f2; x2 = lo + g * (hi - lo); f2 = F(x2); }
        }
        var best = (lo + hi) * 0.5f;
        var fb = F(best);
        // The search only closes in on the ends without reaching them, so both are tried exactly.
        // Ties go to a.
        if (F(0f) <= fb) { best = 0f; fb = F(0f); }
        if (F(1f) < fb) { best = 1f; fb = F(1f); }
        onSegment = Vector3.Lerp(a, b, best);
        onHull = hull.ClosestPoint(onSegment);
        return MathF.Sqrt(fb);
    }

    /// <summary>Two hulls (either may be a box): the axis of least overlap, then the clipped face or the closest edge points.</summary>
    public static int Hulls(in PhysicsShape sa, in PhysicsShape sb, float margin, Span<ContactCandidate> output, out Vector3 normal)
    {
        var a = HullOf(sa);
        // A box's scratch hull is shared: pose the second one into its own.
        var b = sb.Hull ?? HullOf(sb);
        normal = Vector3.UnitY;
        var bestSep = float.NegativeInfinity;
        var bestKind = 0;
        var bestIndex = 0;
        var bestAxis = Vector3.UnitY;
        for (var f = 0; f < a.FaceCount; f++)
        {
            var n = a.Normals[f];
            // Signed gap along n between this face and the other hull's nearest point; negative
            // means overlap. The largest gap is the least overlap, and one beyond the margin
            // proves the hulls apart.
            var sep = Vector3.Dot(b.Support(-n), n) - a.Offsets[f];
            if (sep > margin) return 0;
            if (sep > bestSep) { bestSep = sep; bestKind = 0; bestIndex = f; bestAxis = n; }
        }
        for (var f = 0; f < b.FaceCount; f++)
        {
            var n = b.Normals[f];
            var sep = Vector3.Dot(a.Support(-n), n) - b.Offsets[f];
            if (sep > margin) return 0;
            // A face of b must win by more than 1e-3, so near ties keep a's face as reference. Its
            // normal is flipped to keep pointing from a to b.
            if (sep > bestSep + 1e-3f) { bestSep = sep; bestKind = 1; bestIndex = f; bestAxis = -n; }
        }
        // Held fixed so that edge axes are measured against the best face, not against an earlier
        // edge pair.
        var faceSep = bestSep;
        var edgeA = -1;
        var edgeB = -1;
        var centre = b.Center - a.Center;
        foreach (var (a0, a1) in a.Edges)
        {
            var da = a.Points[a1] - a.Points[a0];
            foreach (var (b0, b1) in b.Edges)
            {
                var c = Vector3.Cross(da, b.Points[b1] - b.Points[b0]);
                var len = c.Length();
                // Nearly parallel edges span no reliable axis.
                if (len < 1e-5f) continue;
                var l = c / len;
                if (Vector3.Dot(l, centre) < 0f) l = -l;
                a.Project(l, out _, out var maxA);
                b.Project(l, out var minB, out _);
                var sep = minB - maxA;
                if (sep > margin) return 0;
                // Faces are favoured because they can give several points. With faceSep = -0.1 an
                // edge pair must exceed -0.085.
                if (sep > bestSep && sep > faceSep + 0.01f + 0.05f * MathF.Abs(faceSep))
                {
                    // Packs two point indices into one int: 3 and 7 become 196615, and the shift
                    // and mask below recover them. The first index must stay below 32768 and the
                    // second below 65536.
                    bestSep = sep; bestKind = 2; bestAxis = l; edgeA = a0 * 65536 + a1; edgeB = b0 * 65536 + b1;
                }
            }
        }
        normal = bestAxis;
        if (bestKind == 2)
        {
            Geometry.ClosestSegmentSegment(a.Points[edgeA >> 16], a.Points[edgeA & 0xFFFF], b.Points[edgeB >> 16], b.Points[edgeB & 0xFFFF], out _, out _, out var p1, out var p2);
            output[0] = new ContactCandidate { Position = (p1 + p2) * 0.5f, Depth = -bestSep };
            return 1;
        }
        return bestKind == 0 ? Clip(a, bestIndex, b, margin, output) : Clip(b, bestIndex, a, margin, output);
    }

    /// <summary>The incident face of <paramref name="other"/> clipped to the reference face's sides, kept where it is within reach.</summary>
    static int Clip(ConvexHull reference, int face, ConvexHull other, float margin, Span<ContactCandidate> output)
    {
        var n = reference.Normals[face];
        // The incident face is the one whose normal points most directly against the reference
        // normal.
        var incident = 0;
        var mostAgainst = float.PositiveInfinity;
        for (var f = 0; f < other.FaceCount; f++)
        {
            var d = Vector3.Dot(other.Normals[f], n);
            if (d < mostAgainst) { mostAgainst = d; incident = f; }
        }
        Span<Vector3> poly = stackalloc Vector3[32];
        Span<Vector3> tmp = stackalloc Vector3[32];
        var count = 0;
        for (var c = other.FaceStart[incident]; c < other.FaceStart[incident + 1] && count < 16; c++) poly[count++] = other.Points[other.FaceCorners[c]];
        var start = reference.FaceStart[face];
        var end = reference.FaceStart[face + 1];
        // The check on count matters: ClipPolygon reads the last input point before its loop.
        for (var c = start; c < end && count > 0; c++)
        {
            var p = reference.Points[reference.FaceCorners[c]];
            var q = reference.Points[reference.FaceCorners[c + 1 < end ? c + 1 : start]];
            // Points out of the face when its corners run counterclockwise seen from outside, so
            // the kept side is where the distance is at most zero.
            var side = Mathf.NormalizeSafe(Vector3.Cross(q - p, n));
            count = ClipPolygon(poly, count, tmp, side, Vector3.Dot(side, p));
            // Clipping needs a second buffer, since an entering edge writes two points for one
            // read and would overwrite unread input.
            tmp[..count].CopyTo(poly);
        }
        Span<ContactCandidate> found = stackalloc ContactCandidate[32];
        var m = 0;
        var offset = reference.Offsets[face];
        // The normal runs from the reference hull to the other; depths are measured along the reference face's normal.
        for (var i = 0; i < count && m < found.Length; i++)
        {
            var s = Vector3.Dot(poly[i], n) - offset;
            if (s > margin) continue;
            // Half of s back along n lands midway between the point and the reference plane: s =
            // -0.1 gives depth 0.1 and a shift of 0.05 outward.
            found[m++] = new ContactCandidate { Position = poly[i] - n * (s * 0.5f), Depth = -s };
        }
        return ShapeContacts.Reduce(found[..m], output);
    }

    /// <summary>
    /// Keeps the part of a convex polygon where dot(p, n) &lt;= d, walking each edge from prev to
    /// cur. Returns 0 when every point is outside.
    /// </summary>
    static int ClipPolygon(ReadOnlySpan<Vector3> input, int count, Span<Vector3> output, Vector3 n, float d)
    {
        var m = 0;
        var prev = input[count - 1];
        var prevDist = Vector3.Dot(prev, n) - d;
        for (var i = 0; i < count; i++)
        {
            var cur = input[i];
            var curDist = Vector3.Dot(cur, n) - d;
            if (prevDist <= 0f)
            {
                // The edge leaves, so only the crossing is kept. Distances of -1 and 3 give t = -1
                // / -4 = 0.25; the divisor can't be zero, as just one of the two is positive.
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
            // One pass can write two points, so it stops while there is still room for them.
            if (m >= output.Length - 2) break;
        }
        return m;
    }
}
