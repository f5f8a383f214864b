namespace Engine;

/// <summary>A path through points, sampled into a polyline measured by length, so a mover along it keeps an even speed.</summary>
public sealed class TweenPath
{
    readonly List<Vector3> samples = new();
    readonly List<float> distances = new();
    readonly List<float> waypointDistances = new();
    readonly List<int> waypointSamples = new();

    /// <summary>Builds the path from <paramref name="start"/> through <paramref name="points"/>.</summary>
    /// <param name="resolution">Samples per curved segment (straight segments need none).</param>
    /// <param name="closed">Whether the path runs back to its start.</param>
    public TweenPath(Vector3 start, IReadOnlyList<Vector3> points, PathType type, int resolution = 10, bool closed = false)
    {
        resolution = Math.Max(1, resolution);
        var all = new List<Vector3> { start };
        all.AddRange(points);
        switch (type)
        {
            case PathType.CatmullRom: BuildCatmullRom(all, resolution, closed); break;
            case PathType.CubicBezier: BuildBezier(all, resolution, closed); break;
            default: BuildLinear(all, closed); break;
        }
        Measure();
    }

    /// <summary>The length of the path.</summary>
    public float Length => distances.Count == 0 ? 0f : distances[^1];

    /// <summary>Distance along the path at which each pass-through point (not the start, not a curve's controls) is reached.</summary>
    public IReadOnlyList<float> WaypointDistances => waypointDistances;

    /// <summary>The point at fraction <paramref name="t"/> (0..1) of the path's length.</summary>
    public Vector3 PointAt(float t)
    {
        if (samples.Count == 1) return samples[0];
        var d = Mathf.Clamp01(t) * Length;
        var lo = 0;
        var hi = distances.Count - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) / 2;
            if (distances[mid] <= d) lo = mid; else hi = mid;
        }
        var span = distances[hi] - distances[lo];
        return span <= 0f ? samples[hi] : Vector3.Lerp(samples[lo], samples[hi], (d - distances[lo]) / span);
    }

    void BuildLinear(List<Vector3> pts, bool closed)
    {
        samples.Add(pts[0]);
        for (var i = 1; i < pts.Count; i++) AddWaypoint(pts[i]);
        if (closed && pts.Count > 1) samples.Add(pts[0]);
    }

    void BuildCatmullRom(List<Vector3> pts, int resolution, bool closed)
    {
        var n = pts.Count;
        samples.Add(pts[0]);
        var segments = closed ? n : n - 1;
        for (var s = 0; s < segments; s++)
        {
            Vector3 P(int i) => closed ? pts[((i % n) + n) % n] : pts[Math.Clamp(i, 0, n - 1)];
            var p0 = P(s - 1);
            var p1 = P(s);
            var p2 = P(s + 1);
            var p3 = P(s + 2);
            for (var k = 1; k <= resolution; k++)
            {
                var u = (float)k / resolution;
                var point = 0.5f * (2f * p1 + (p2 - p0) * u + (2f * p0 - 5f * p1 + 4f * p2 - p3) * u * u + (3f * p1 - p0 - 3f * p2 + p3) * u * u * u);
                if (k == resolution) AddWaypoint(p2, s < n - 1); else samples.Add(point);
            }
        }
    }

    void BuildBezier(List<Vector3> pts, int resolution, bool closed)
    {
        samples.Add(pts[0]);
        var from = pts[0];
        var i = 1;
        while (i < pts.Count)
        {
            var left = pts.Count - i;
            Vector3 c1, c2, end;
            if (left >= 3) { c1 = pts[i]; c2 = pts[i + 1]; end = pts[i + 2]; i += 3; }
            else
            {
                // A short tail has no controls of its own: it runs straight to its last point.
                end = pts[^1];
                c1 = Vector3.Lerp(from, end, 1f / 3f);
                c2 = Vector3.Lerp(from, end, 2f / 3f);
                i = pts.Count;
            }
            AddBezier(from, c1, c2, end, resolution);
            from = end;
        }
        if (closed && pts.Count > 1) samples.Add(pts[0]);
    }

    void AddBezier(Vector3 a, Vector3 b, Vector3 c, Vector3 d, int resolution)
    {
        for (var k = 1; k <= resolution; k++)
        {
            var u = (float)k / resolution;
            var v = 1f - u;
            var point = v * v * v * a + 3f * v * v * u * b + 3f * v * u * u * c + u * u * u * d;
            if (k == resolution) AddWaypoint(d); else samples.Add(point);
        }
    }

    void AddWaypoint(Vector3 p, bool isWaypoint = true)
    {
        samples.Add(p);
        if (isWaypoint) waypointSamples.Add(samples.Count - 1);
    }

    void Measure()
    {
        var total = 0f;
        distances.Add(0f);
        for (var i = 1; i < samples.Count; i++)
        {
            total += Vector3.Distance(samples[i - 1], samples[i]);
            distances.Add(total);
        }
        foreach (var s in waypointSamples) waypointDistances.Add(distances[s]);
    }
}
