namespace Engine;

/// <summary>Moves a transform along a path from where it stands at its first step, at an even speed, optionally facing along the path.</summary>
public sealed class PathTween : Tween
{
    readonly Transform transform;
    readonly Vector3[] points;
    readonly PathType type;
    readonly int resolution;
    readonly bool local;
    bool closed;
    float? lookAhead;
    Action<int>? onWaypoint;
    int nextWaypoint;
    float lastDistance;

    internal PathTween(Transform transform, Vector3[] points, float seconds, PathType type, int resolution, bool local) : base(seconds)
    {
        this.transform = transform;
        this.points = points;
        this.type = type;
        this.resolution = resolution;
        this.local = local;
        ConfigureTarget(transform);
    }

    /// <summary>The measured path; null until the first step.</summary>
    public TweenPath? Path { get; private set; }

    /// <summary>Runs the path back to its start at the end.</summary>
    public PathTween SetClosed(bool isClosed = true)
    {
        closed = isClosed;
        return this;
    }

    /// <summary>Turns the mover to face the point <paramref name="ahead"/> (a fraction of the path) in front of it.</summary>
    public PathTween OrientAlongPath(float ahead = 0.01f)
    {
        lookAhead = Mathf.Clamp(ahead, 0.0001f, 1f);
        return this;
    }

    /// <summary>Called with the index of each point as the mover passes it (0 is the first given point; curve controls are not points).</summary>
    public PathTween OnWaypoint(Action<int> callback)
    {
        onWaypoint += callback;
        return this;
    }

    protected override void Capture()
    {
        var start = local ? transform.LocalPosition : transform.Position;
        Path = new TweenPath(start, points, type, resolution, closed);
    }

    protected override void Apply(float eased, int increment)
    {
        var path = Path!;
        var position = path.PointAt(eased);
        if (local) transform.LocalPosition = position; else transform.Position = position;

        if (lookAhead is float ahead)
        {
            var dir = eased + ahead <= 1f ? path.PointAt(eased + ahead) - position : position - path.PointAt(eased - ahead);
            if (dir.LengthSquared() > 1e-10f)
            {
                var rotation = Rotation.LookRotation(dir);
                if (local) transform.LocalRotation = rotation; else transform.WorldRotation = rotation;
            }
        }

        var distance = eased * path.Length;
        var marks = path.WaypointDistances;
        if (distance < lastDistance)
        {
            nextWaypoint = 0;
            while (nextWaypoint < marks.Count && marks[nextWaypoint] <= distance) nextWaypoint++;
        }
        lastDistance = distance;
        while (nextWaypoint < marks.Count && marks[nextWaypoint] <= distance + 1e-5f)
        {
            var index = nextWaypoint++;
            if (onWaypoint == null) continue;
            try { onWaypoint(index); }
            catch (Exception e) { Debug.LogException(e); }
        }
    }
}
