/*
 * Turns a cloud of points into a convex solid and answers collision queries against it. Build
 * merges and thins the points, tries each triple of them as a face plane, packs the surviving
 * faces and edges into flat arrays and measures the volume last, since that walks the finished
 * rings. Pose fills a second hull from the first, and the queries then work on either one, as long
 * as their arguments are in that hull's space. They depend on the normals pointing outward:
 * Dot(normal, p) minus the face's offset is positive in front of a face and negative behind it.
 */
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// The convex hull of a point cloud (a mesh's vertices): its corners, its faces as planes with their corner rings,
/// and its edges. Built once in the mesh's space; <see cref="Pose"/> writes a world copy for a transform.
/// </summary>
internal sealed class ConvexHull
{
    /// <summary>More points than this are thinned to the ones furthest out along spread directions before the hull is found.</summary>
    const int MaxPoints = 48;
    /// <summary>
    /// An absolute distance in the units of the source points: points closer than this merge, and a
    /// point this near a plane counts as lying on it.
    /// </summary>
    const float Epsilon = 1e-4f;

    /// <summary>
    /// May also hold points inside the hull or along its edges, because Build stores what thinning
    /// left. Only indices in FaceCorners are sure to be corners; Support and Project still hold, as
    /// an inner point cannot lie beyond the outermost corner.
    /// </summary>
    public Vector3[] Points = Array.Empty<Vector3>();
    public Vector3[] Normals = Array.Empty<Vector3>();
    public float[] Offsets = Array.Empty<float>();
    /// <summary>Face f's corners are FaceCorners[FaceStart[f] .. FaceStart[f + 1]), in order round the face.</summary>
    public int[] FaceStart = Array.Empty<int>();
    public int[] FaceCorners = Array.Empty<int>();
    public (int A, int B)[] Edges = Array.Empty<(int, int)>();
    public Vector3 Center;
    public float Volume;

    /// <summary>
    /// Follows Normals, so Normals, Offsets and FaceStart must change together; FaceStart has one
    /// entry more.
    /// </summary>
    public int FaceCount => Normals.Length;

    /// <summary>The hull of the points; null when they span no volume (fewer than four points off one plane).</summary>
    // Compiled optimised from the first call (and ahead, by the warm-up): its nested loops would otherwise be
    // recompiled on the main thread in the middle of the frame a mesh collider first comes.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static ConvexHull? Build(ReadOnlySpan<Vector3> source)
    {
        // Merging comes first so that duplicates cannot form degenerate triples. The search below
        // tests each triple against the points, so its cost grows with about the fourth power of
        // their number: 48 points already make 17,296 triples.
        var points = Thin(Distinct(source));
        if (points.Count < 4) return null;
        var normals = new List<Vector3>();
        var offsets = new List<float>();
        var rings = new List<List<int>>();
        var n = points.Count;
        for (var i = 0; i < n; i++)
            for (var j = i + 1; j < n; j++)
                for (var k = j + 1; k < n; k++)
                {
                    var normal = Vector3.Cross(points[j] - points[i], points[k] - points[i]);
                    var len = normal.Length();
                    // The cross product is twice the triangle's area, so near zero the three
                    // points lie on a line and define no plane.
                    if (len < 1e-6f) continue;
                    normal /= len;
                    var offset = Vector3.Dot(normal, points[i]);
                    var above = false;
                    var below = false;
                    // Stops as soon as points are found on both sides, since the plane then cuts
                    // through the cloud and cannot be a face.
                    for (var m = 0; m < n && !(above && below); m++)
                    {
                        var d = Vector3.Dot(normal, points[m]) - offset;
                        if (d > Epsilon) above = true;
                        else if (d < -Epsilon) below = true;
                    }
                    if (above && below) continue;
                    // The rest of the cloud is on the positive side, so normal and offset are
                    // negated together: the plane stays the same but now faces outward.
                    if (above)
                    {
                        normal = -normal;
                        offset = -offset;
                    }
                    // A face with more than three corners turns up once for each triple on it,
                    // four times for a square. Normals within about a quarter of a degree and
                    // nearly equal offsets count as the same face.
                    var known = false;
                    for (var f = 0; f < normals.Count && !known; f++)
                        known = Vector3.Dot(normals[f], normal) > 1f - 1e-5f && MathF.Abs(offsets[f] - offset) < Epsilon * 10f;
                    if (known) continue;
                    normals.Add(normal);
                    offsets.Add(offset);
                    rings.Add(Ring(points, normal, offset));
                }
        // A closed solid needs at least four faces. A flat cloud yields just one plane, or the
        // same plane facing both ways, and ends here.
        if (normals.Count < 4) return null;
        var hull = new ConvexHull { Points = points.ToArray(), Normals = normals.ToArray(), Offsets = offsets.ToArray() };
        // The extra last entry holds the total corner count, so FaceStart[f + 1] is valid for the
        // last face too.
        var starts = new int[rings.Count + 1];
        var corners = new List<int>();
        var edges = new HashSet<(int, int)>();
        for (var f = 0; f < rings.Count; f++)
        {
            starts[f] = corners.Count;
            corners.AddRange(rings[f]);
            for (var c = 0; c < rings[f].Count; c++)
            {
                var a = rings[f][c];
                var b = rings[f][(c + 1) % rings[f].Count];
                // Neighbouring faces walk their shared edge in opposite directions. Putting the
                // smaller index first lets the set merge the two: a cube's 24 face sides become 12
                // edges.
                edges.Add(a < b ? (a, b) : (b, a));
            }
        }
        starts[rings.Count] = corners.Count;
        hull.FaceStart = starts;
        hull.FaceCorners = corners.ToArray();
        // Sorting makes the edge order independent of how the hash set enumerates.
        hull.Edges = edges.OrderBy(static e => e.Item1).ThenBy(static e => e.Item2).ToArray();
        hull.MeasureVolume();
        return hull;
    }

    /// <summary>
    /// Keeps the first point of each close group and compares every point with those kept so far,
    /// so the time grows with the square of the distinct points. NaN and infinite coordinates are
    /// dropped.
    /// </summary>
    static List<Vector3> Distinct(ReadOnlySpan<Vector3> source)
    {
        var list = new List<Vector3>();
        foreach (var p in source)
        {
            var seen = false;
            foreach (var q in list)
                if (Vector3.DistanceSquared(p, q) < Epsilon * Epsilon) { seen = true; break; }
            if (!seen && float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z)) list.Add(p);
        }
        return list;
    }

    /// <summary>Keeps the points furthest out along a fixed spread of directions, so a dense mesh stays cheap.</summary>
    static List<Vector3> Thin(List<Vector3> points)
    {
        // Beyond the limit, 42 directions are tried: the two poles and five rings of eight. At
        // most 42 points survive, fewer when one point wins several directions, and the hull lies
        // within that of the full cloud.
        if (points.Count <= MaxPoints) return points;
        var kept = new List<Vector3>();
        const int rings = 6, perRing = 8;
        for (var r = 0; r <= rings; r++)
        {
            var polar = MathF.PI * r / rings;
            // At the poles the azimuth has no effect, so one direction is enough.
            var count = r == 0 || r == rings ? 1 : perRing;
            for (var s = 0; s < count; s++)
            {
                var azimuth = 2f * MathF.PI * s / count;
                var d = new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth));
                var best = points[0];
                foreach (var p in points)
                    if (Vector3.Dot(p, d) > Vector3.Dot(best, d)) best = p;
                if (!kept.Contains(best)) kept.Add(best);
            }
        }
        return kept;
    }

    /// <summary>The points on a face plane, ordered round it so that they wind outward along its normal.</summary>
    static List<int> Ring(List<Vector3> points, Vector3 normal, float offset)
    {
        var on = new List<int>();
        var centre = Vector3.Zero;
        for (var m = 0; m < points.Count; m++)
            if (MathF.Abs(Vector3.Dot(normal, points[m]) - offset) <= Epsilon)
            {
                on.Add(m);
                centre += points[m];
            }
        centre /= on.Count;
        // u, v and the normal form a right-handed frame, so sorting by rising angle about the
        // centre runs counter-clockwise seen from outside. InsideFace relies on that winding.
        var u = Mathf.NormalizeSafe(points[on[0]] - centre);
        // Needed when the first point sits at the centre and so gives no direction.
        if (u == Vector3.Zero) u = Mathf.NormalizeSafe(Vector3.Cross(normal, Vector3.UnitX));
        var v = Vector3.Cross(normal, u);
        on.Sort((a, b) =>
        {
            var da = points[a] - centre;
            var db = points[b] - centre;
            return MathF.Atan2(Vector3.Dot(da, v), Vector3.Dot(da, u)).CompareTo(MathF.Atan2(Vector3.Dot(db, v), Vector3.Dot(db, u)));
        });
        // Points lying on an edge between two corners are not corners.
        for (var i = on.Count - 1; i >= 0 && on.Count > 3; i--)
        {
            var prev = points[on[(i + on.Count - 1) % on.Count]];
            var next = points[on[(i + 1) % on.Count]];
            // A near-zero cross product means the path runs straight on through this point. Going
            // backwards keeps the indices still to be visited valid after a removal, and the loop
            // stops at three corners so a face stays a polygon.
            if (Vector3.Cross(points[on[i]] - prev, next - points[on[i]]).Length() < 1e-6f) on.RemoveAt(i);
        }
        return on;
    }

    /// <summary>
    /// Fans each face into triangles from its first corner and joins each triangle to an inner
    /// point, giving tetrahedra whose volumes add up. A unit cube gives 12 of 1/12 each. The centre
    /// is the mean of the tetrahedra's centroids, weighted by volume.
    /// </summary>
    void MeasureVolume()
    {
        var inside = Vector3.Zero;
        foreach (var p in Points) inside += p;
        inside /= Points.Length;
        var volume = 0f;
        var weighted = Vector3.Zero;
        for (var f = 0; f < FaceCount; f++)
        {
            var a = Points[FaceCorners[FaceStart[f]]];
            for (var c = FaceStart[f] + 1; c < FaceStart[f + 1] - 1; c++)
            {
                var b = Points[FaceCorners[c]];
                var d = Points[FaceCorners[c + 1]];
                var v = MathF.Abs(Vector3.Dot(a - inside, Vector3.Cross(b - inside, d - inside))) / 6f;
                volume += v;
                weighted += (inside + a + b + d) * (v / 4f);
            }
        }
        Volume = volume;
        // With almost no volume the division would be meaningless, so the plain average of the
        // points is used.
        Center = volume > 1e-12f ? weighted / volume : inside;
    }

    /// <summary>Writes this hull posed by the matrix into <paramref name="world"/>, reusing its arrays.</summary>
    public void Pose(in Matrix4x4 m, ConvexHull world)
    {
        // Arrays are replaced only when their length differs, so posing the same hull again
        // allocates nothing.
        if (world.Points.Length != Points.Length) world.Points = new Vector3[Points.Length];
        if (world.Normals.Length != Normals.Length)
        {
            world.Normals = new Vector3[Normals.Length];
            world.Offsets = new float[Normals.Length];
        }
        // These arrays are shared with the source hull, not copied, so they must not be edited
        // through the posed one.
        world.FaceStart = FaceStart;
        world.FaceCorners = FaceCorners;
        world.Edges = Edges;
        for (var i = 0; i < Points.Length; i++) world.Points[i] = Vector3.Transform(Points[i], m);
        Matrix4x4.Invert(m, out var inverse);
        // The inverse transpose keeps normals perpendicular under uneven scale. Doubling X turns
        // the slope (1, -1, 0) into (2, -1, 0), and the normal (1, 1, 0) into (0.5, 1, 0), whose
        // dot product is still zero.
        var normalMatrix = Matrix4x4.Transpose(inverse);
        for (var f = 0; f < Normals.Length; f++)
        {
            var n = Mathf.NormalizeSafe(Vector3.TransformNormal(Normals[f], normalMatrix));
            world.Normals[f] = n;
            // Taken from a posed corner, so the points must be transformed before this loop.
            world.Offsets[f] = Vector3.Dot(n, world.Points[FaceCorners[FaceStart[f]]]);
        }
        world.Center = Vector3.Transform(Center, m);
        // The determinant is the factor by which volume grows, 8 for a doubling in all axes; it is
        // negative for a mirroring matrix, hence the absolute value.
        var scale = MathF.Abs(m.GetDeterminant());
        world.Volume = Volume * scale;
    }

    /// <summary>The corner furthest along d.</summary>
    public Vector3 Support(Vector3 d)
    {
        var best = Points[0];
        var bestDot = Vector3.Dot(best, d);
        for (var i = 1; i < Points.Length; i++)
        {
            var dot = Vector3.Dot(Points[i], d);
            if (dot > bestDot) { bestDot = dot; best = Points[i]; }
        }
        return best;
    }

    /// <summary>
    /// The interval is scaled by the axis's length, so intervals compare only along the same axis.
    /// Without points, min stays above max.
    /// </summary>
    public void Project(Vector3 axis, out float min, out float max)
    {
        min = float.PositiveInfinity;
        max = float.NegativeInfinity;
        foreach (var p in Points)
        {
            var d = Vector3.Dot(p, axis);
            if (d < min) min = d;
            if (d > max) max = d;
        }
    }

    /// <summary>
    /// A point exactly on a face counts as inside.
    /// </summary>
    public bool Contains(Vector3 p)
    {
        for (var f = 0; f < Normals.Length; f++)
            if (Vector3.Dot(Normals[f], p) - Offsets[f] > 0f) return false;
        return true;
    }

    /// <summary>The point of the hull nearest to p; p itself when inside.</summary>
    public Vector3 ClosestPoint(Vector3 p)
    {
        if (Contains(p)) return p;
        var best = Points[0];
        var bestD = float.PositiveInfinity;
        for (var f = 0; f < Normals.Length; f++)
        {
            var d = Vector3.Dot(Normals[f], p) - Offsets[f];
            // Only faces that p is in front of can hold the nearest point.
            if (d <= 0f) continue;
            var q = p - Normals[f] * d;
            if (InsideFace(f, q))
            {
                if (d < bestD) { bestD = d; best = q; }
                continue;
            }
            // The foot of the perpendicular fell outside this face, so its nearest point is on the
            // rim; the index wraps to close the ring.
            for (var c = FaceStart[f]; c < FaceStart[f + 1]; c++)
            {
                var a = Points[FaceCorners[c]];
                var b = Points[FaceCorners[c + 1 < FaceStart[f + 1] ? c + 1 : FaceStart[f]]];
                var e = Geometry.ClosestOnSegment(a, b, p);
                var de = Vector3.Distance(e, p);
                if (de < bestD) { bestD = de; best = e; }
            }
        }
        return best;
    }

    /// <summary>
    /// Expects q on the face's plane. Each edge must have q on its left as seen from outside, with
    /// a small tolerance so that points on an edge count as inside.
    /// </summary>
    bool InsideFace(int f, Vector3 q)
    {
        var n = Normals[f];
        var end = FaceStart[f + 1];
        for (var c = FaceStart[f]; c < end; c++)
        {
            var a = Points[FaceCorners[c]];
            var b = Points[FaceCorners[c + 1 < end ? c + 1 : FaceStart[f]]];
            if (Vector3.Dot(Vector3.Cross(b - a, q - a), n) < -1e-6f) return false;
        }
        return true;
    }

    /// <summary>Where a ray from outside enters the hull, by clipping it with the face planes.</summary>
    public bool Raycast(Vector3 o, Vector3 d, out float t, out Vector3 normal)
    {
        t = 0f;
        normal = Vector3.Zero;
        if (Contains(o)) return false;
        // Starting at zero ignores planes crossed behind the origin. For a cube reaching from -1
        // to 1 and a ray from x = -3 along +X, the near face gives enter = 2 and the far face exit
        // = 4, so t is 2.
        var enter = 0f;
        var exit = float.PositiveInfinity;
        var face = -1;
        for (var f = 0; f < Normals.Length; f++)
        {
            var denom = Vector3.Dot(Normals[f], d);
            var dist = Offsets[f] - Vector3.Dot(Normals[f], o);
            if (MathF.Abs(denom) < 1e-9f)
            {
                // Parallel to this plane and in front of it, the ray can never get behind it.
                if (dist < 0f) return false;
                continue;
            }
            var hit = dist / denom;
            // A ray going against the normal enters the half-space, otherwise it leaves. The hull
            // is hit where the last entry comes before the first exit.
            if (denom < 0f)
            {
                if (hit > enter) { enter = hit; face = f; }
            }
            else if (hit < exit) exit = hit;
            if (enter > exit) return false;
        }
        if (face < 0) return false;
        t = enter;
        normal = Normals[face];
        return true;
    }
}
