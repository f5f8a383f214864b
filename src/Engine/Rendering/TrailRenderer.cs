namespace Engine;

/// <summary>
/// A ribbon behind a moving object: once per frame it records the object's position when it has moved
/// at least <see cref="MinVertexDistance"/>, and drops points older than <see cref="Time"/> seconds of game time.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    readonly List<TrailPoint> points = new();

    /// <summary>Seconds a point stays.</summary>
    public float Time { get; set; } = 5f;

    /// <summary>Width at the object; the trail narrows or widens to <see cref="EndWidth"/> at its oldest point.</summary>
    public float StartWidth { get; set; } = 1f;
    public float EndWidth { get; set; }

    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    public float MinVertexDistance { get; set; } = 0.1f;

    /// <summary>While false no new points are recorded; the old ones still age away.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>Recorded points, oldest first.</summary>
    public IReadOnlyList<TrailPoint> Points => points;

    /// <summary>Game time of the world this trail lives in.</summary>
    public double Now => GameObject.World.Time.Seconds;

    public void Clear() => points.Clear();

    /// <summary>0 at the object, 1 where a point is <see cref="Time"/> seconds old.</summary>
    public float NormalizedAge(double pointTime) => Time <= 0f ? 1f : Mathf.Clamp01((float)((Now - pointTime) / Time));

    internal void Record()
    {
        var now = Now;
        var expired = 0;
        while (expired < points.Count && now - points[expired].Time >= Time) expired++;
        if (expired > 0) points.RemoveRange(0, expired);
        if (!Emitting) return;
        var p = Transform.Position;
        if (points.Count == 0 || Vector3.Distance(points[^1].Position, p) >= MinVertexDistance) points.Add(new TrailPoint(p, now));
    }

    public override Bounds Bounds
    {
        get
        {
            var b = new Bounds(Transform.Position, Vector3.Zero);
            foreach (var p in points) b = b.Encapsulate(p.Position);
            return new Bounds(b.Center, b.Size + new Vector3(MathF.Max(StartWidth, EndWidth)));
        }
    }
}
