namespace Engine;

/// <summary>
/// Walks its object over the walkable area toward a destination: follows the path's corners at
/// <see cref="Speed"/>, speeding up and braking by <see cref="Acceleration"/>, stops within
/// <see cref="StoppingDistance"/>, turns toward where it goes, and keeps clear of other agents and of
/// non-carving obstacles. Paths are found at once (never pending). Moving the transform directly puts the
/// agent where it was moved and re-plans its path from there.
/// </summary>
public sealed class NavMeshAgent : Behaviour
{
    const float AvoidHorizon = 1f;
    const float CornerReach = 0.05f;
    const int SeparationPasses = 4;

    readonly List<Vector3> corners = new();
    /// <summary>The way a carving cut off, kept until it opens again.</summary>
    readonly List<Vector3> cutWay = new();
    readonly List<Vector3> scratch = new();
    Vector3 position;
    Vector3 lastWritten;
    Vector3 requested;
    bool hasRequest;
    int node = -1;
    int corner;
    int builtAt = -1;
    int carveAt = -1;
    double plannedAt = double.NegativeInfinity;
    const float CarveReplanSeconds = 0.25f;
    Vector3 velocity;
    Vector3 desired;
    NavMeshPathStatus status = NavMeshPathStatus.PathInvalid;

    /// <summary>Top speed in units per second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Turning speed in degrees per second.</summary>
    public float AngularSpeed { get; set; } = 120f;

    /// <summary>How fast the agent reaches its speed and brakes, in units per second squared.</summary>
    public float Acceleration { get; set; } = 8f;

    /// <summary>The agent stops once it is this close to the destination along its path.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>Slows down ahead of the destination so as to stop there rather than overshoot.</summary>
    public bool AutoBraking { get; set; } = true;

    /// <summary>The agent's size for keeping clear of other agents.</summary>
    public float Radius { get; set; } = 0.5f;

    public float Height { get; set; } = 2f;

    /// <summary>How far above the walkable area the object's position is held.</summary>
    public float BaseOffset { get; set; }

    /// <summary>When false the agent moves its own simulated position but leaves the transform alone.</summary>
    public bool UpdatePosition { get; set; } = true;

    /// <summary>When false the agent never turns its object.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>A stopped agent keeps its path but does not move along it.</summary>
    public bool IsStopped { get; set; }

    /// <summary>Paths are computed at once, so none is ever waiting.</summary>
    public bool PathPending => false;

    public bool HasPath => corners.Count >= 2;

    public NavMeshPathStatus PathStatus => HasPath ? status : NavMeshPathStatus.PathInvalid;

    /// <summary>The end of the current path (the reachable point nearest the requested destination); setting it asks for a path.</summary>
    public Vector3 Destination
    {
        get => HasPath ? corners[^1] : position;
        set => SetDestination(value);
    }

    /// <summary>Distance left along the path; 0 without a path, and never above the stopping distance once arrived.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!HasPath) return 0f;
            var r = Remaining();
            return r <= StoppingDistance + 1e-3f ? MathF.Min(r, StoppingDistance) : r;
        }
    }

    /// <summary>The agent's velocity; setting it replaces the current one.</summary>
    public Vector3 Velocity { get => velocity; set => velocity = new Vector3(value.X, 0f, value.Z); }

    /// <summary>The velocity the agent wants along its path, before it keeps clear of others.</summary>
    public Vector3 DesiredVelocity => desired;

    /// <summary>The corner the agent is heading for.</summary>
    public Vector3 SteeringTarget => HasPath ? corners[Math.Min(corner, corners.Count - 1)] : position;

    /// <summary>The agent's simulated position on the walkable area.</summary>
    public Vector3 NextPosition
    {
        get => position;
        set => Warp(value);
    }

    /// <summary>True when the agent stands on the walkable area.</summary>
    public bool IsOnNavMesh => node >= 0;

    /// <summary>A copy of the current path.</summary>
    public NavMeshPath Path
    {
        get
        {
            var p = new NavMeshPath();
            if (HasPath) p.Set(corners, status);
            return p;
        }
        set => SetPath(value);
    }

    NavMeshSystem System => GameObject.World.GetSystem<NavMeshSystem>();

    /// <summary>Plans a path to the target; false when the agent is disabled or not on the walkable area.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!IsActiveAndEnabled)
        {
            Debug.LogWarning($"SetDestination called on the inactive agent {Name}");
            return false;
        }
        var grid = System.Grid;
        if (grid == null || !Settle(grid)) return false;
        // The same destination asked for again keeps the path it already has.
        if (hasRequest && HasPath && builtAt == System.BuildCount && Vector3.DistanceSquared(target, requested) < 1e-6f) return true;
        requested = target;
        hasRequest = true;
        cutWay.Clear();
        return Plan(grid);
    }

    bool Plan(NavGrid grid)
    {
        status = grid.FindPath(position, requested, scratch);
        builtAt = System.BuildCount;
        carveAt = grid.CarveVersion;
        plannedAt = GameObject.World.Time.Seconds;
        corners.Clear();
        corner = 1;
        if (status == NavMeshPathStatus.PathInvalid) return false;
        corners.AddRange(scratch);
        return true;
    }

    /// <summary>Follows a path found elsewhere; false when it is empty or the agent is off the walkable area.</summary>
    public bool SetPath(NavMeshPath path)
    {
        if (path == null || path.RawCorners.Length < 2 || !IsActiveAndEnabled) return false;
        var grid = System.Grid;
        if (grid == null || !Settle(grid)) return false;
        corners.Clear();
        corners.AddRange(path.RawCorners);
        corner = 1;
        status = path.Status;
        requested = corners[^1];
        hasRequest = true;
        cutWay.Clear();
        builtAt = System.BuildCount;
        return true;
    }

    /// <summary>Finds a path from the agent to the target without following it.</summary>
    public bool CalculatePath(Vector3 target, NavMeshPath path)
    {
        var grid = System.Grid;
        if (grid == null || !Settle(grid))
        {
            path.ClearCorners();
            return false;
        }
        return System.CalculatePath(position, target, path);
    }

    /// <summary>Drops the path; the agent brakes to a stop where it is.</summary>
    public void ResetPath()
    {
        corners.Clear();
        cutWay.Clear();
        corner = 0;
        hasRequest = false;
        status = NavMeshPathStatus.PathInvalid;
    }

    /// <summary>Moves the agent to the walkable point nearest the position, dropping its path; false when there is none near.</summary>
    public bool Warp(Vector3 newPosition)
    {
        var grid = System.Grid;
        if (grid == null || !grid.Sample(newPosition - Vector3.UnitY * BaseOffset, grid.CellSize * 2f + Height * 2f, out var p, out var n)) return false;
        position = p;
        node = n;
        velocity = Vector3.Zero;
        ResetPath();
        Write();
        return true;
    }

    /// <summary>Moves by an offset across the walkable area, stopping at its edge.</summary>
    public void Move(Vector3 offset)
    {
        var grid = System.Grid;
        if (grid == null || !Settle(grid)) return;
        MoveWithin(grid, new Vector3(offset.X, 0f, offset.Z));
        Write();
    }

    /// <summary>Takes up the transform's position when something else moved it, and finds the cell under it.</summary>
    bool Settle(NavGrid grid)
    {
        var here = Transform.Position;
        var moved = Vector3.DistanceSquared(here, lastWritten) > 1e-6f;
        if (moved || node < 0 || node >= grid.NodeCount || builtAt != System.BuildCount)
        {
            var from = moved || node < 0 ? here - Vector3.UnitY * BaseOffset : position;
            if (!grid.Sample(from, grid.CellSize * 2f + 1f, out var p, out var n))
            {
                node = -1;
                return false;
            }
            position = p;
            node = n;
            lastWritten = here;
            if (HasPath && hasRequest && (moved || builtAt != System.BuildCount)) Plan(grid);
        }
        // Something was carved or uncarved. A path it cuts is searched again once, keeping the way it had; that way is
        // only looked at again (cheaply) until it opens, so a door swinging every frame does not search every frame.
        if (carveAt != grid.CarveVersion && GameObject.World.Time.Seconds - plannedAt >= CarveReplanSeconds)
        {
            carveAt = grid.CarveVersion;
            if (HasPath && hasRequest)
            {
                if (cutWay.Count > 0)
                {
                    if (Open(grid, cutWay, 0, cutWay[0], grid.Locate(cutWay[0], grid.CellSize + 0.5f)))
                    {
                        cutWay.Clear();
                        Plan(grid);
                    }
                }
                else if (!Open(grid, corners, corner, position, node))
                {
                    cutWay.AddRange(corners);
                    Plan(grid);
                    if (status == NavMeshPathStatus.PathComplete) cutWay.Clear();
                }
            }
        }
        return true;
    }

    /// <summary>True when the way through <paramref name="way"/> from index <paramref name="from"/> crosses no missing or carved cell.</summary>
    static bool Open(NavGrid grid, List<Vector3> way, int from, Vector3 start, int startNode)
    {
        if (startNode < 0) return false;
        var at = startNode;
        for (var i = from; i < way.Count; i++)
        {
            if (!grid.Walk(start, at, way[i], out var end)) return false;
            start = way[i];
            at = end;
        }
        return true;
    }

    float Remaining()
    {
        if (!HasPath) return 0f;
        var i = Math.Min(corner, corners.Count - 1);
        var sum = Flat(corners[i] - position).Length();
        for (var k = i; k < corners.Count - 1; k++) sum += Flat(corners[k + 1] - corners[k]).Length();
        return sum;
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    void Write()
    {
        if (!UpdatePosition) return;
        Transform.Position = position + Vector3.UnitY * BaseOffset;
        lastWritten = Transform.Position;
    }

    void MoveWithin(NavGrid grid, Vector3 step)
    {
        if (step == Vector3.Zero) return;
        var target = position + step;
        if (!TryMove(grid, target))
        {
            // Slide along the edge: keep whichever axis of the step still fits.
            if (!TryMove(grid, new Vector3(target.X, position.Y, position.Z)) && !TryMove(grid, new Vector3(position.X, position.Y, target.Z)))
                velocity = Vector3.Zero;
        }
    }

    bool TryMove(NavGrid grid, Vector3 target)
    {
        if (!grid.Walk(position, node, target, out var end)) return false;
        node = end;
        position = new Vector3(target.X, grid.HeightAt(end, target.X, target.Z), target.Z);
        return true;
    }

    /// <summary>One frame of every agent: plan velocities, keep clear of each other, move, separate, write back.</summary>
    internal static void Step(List<NavMeshAgent> agents, IReadOnlyList<NavMeshObstacle> obstacles, NavGrid grid, float dt, List<NavMeshAgent> live, List<NavMeshObstacle> statics)
    {
        live.Clear();
        statics.Clear();
        foreach (var a in agents)
            if (a.IsActiveAndEnabled && a.Settle(grid)) live.Add(a);
        foreach (var a in live) a.PlanVelocity();
        foreach (var o in obstacles)
            if (o.IsActiveAndEnabled && (!o.Carving || (o.CarveOnlyStationary && o.BuiltVersion != o.Transform.Version))) statics.Add(o);
        foreach (var a in live) a.Avoid(live, statics);
        foreach (var a in live) a.Advance(grid, dt);
        for (var i = 0; i < SeparationPasses; i++) Separate(live, statics, grid);
        foreach (var a in live)
        {
            a.Write();
            a.Turn(dt);
        }
    }

    void PlanVelocity()
    {
        desired = Vector3.Zero;
        if (!HasPath || IsStopped) return;
        while (corner < corners.Count - 1 && Flat(corners[corner] - position).Length() < CornerReach) corner++;
        var remaining = Remaining();
        if (remaining <= StoppingDistance + 1e-3f) return;
        var dir = Flat(corners[corner] - position);
        var len = dir.Length();
        if (len < 1e-6f) return;
        var speed = Speed;
        if (AutoBraking) speed = MathF.Min(speed, MathF.Sqrt(2f * MathF.Max(Acceleration, 0.01f) * (remaining - StoppingDistance)));
        desired = dir / len * speed;
    }

    /// <summary>Turns away from agents and obstacles it would run into within a second; head-on meetings pass on the right.</summary>
    void Avoid(List<NavMeshAgent> live, List<NavMeshObstacle> statics)
    {
        if (desired == Vector3.Zero) return;
        var adjust = Vector3.Zero;
        foreach (var other in live)
        {
            if (other == this) continue;
            adjust += Deflection(other.position, other.velocity, Radius + other.Radius + 0.05f);
        }
        foreach (var o in statics)
        {
            var p = o.WorldShape().ClosestPoint(position);
            adjust += Deflection(new Vector3(p.X, position.Y, p.Z), Vector3.Zero, Radius + 0.05f);
        }
        if (adjust == Vector3.Zero) return;
        var v = desired + adjust;
        var len = v.Length();
        var cap = desired.Length();
        desired = len > cap && len > 0f ? v / len * cap : v;
    }

    Vector3 Deflection(Vector3 other, Vector3 otherVelocity, float reach)
    {
        var r = Flat(other - position);
        var dist = r.Length();
        if (dist < 1e-6f || dist > reach + (desired.Length() + otherVelocity.Length()) * AvoidHorizon) return Vector3.Zero;
        if (Vector3.Dot(r, desired) <= 0f) return Vector3.Zero;
        var rel = desired - Flat(otherVelocity);
        var rel2 = rel.LengthSquared();
        var t = rel2 > 1e-9f ? Math.Clamp(Vector3.Dot(r, rel) / rel2, 0f, AvoidHorizon) : 0f;
        var closest = r - rel * t;
        var d = closest.Length();
        if (d >= reach) return Vector3.Zero;
        var away = d > 1e-3f ? -closest / d : Vector3.Normalize(new Vector3(r.Z, 0f, -r.X));
        return away * ((reach - d) / reach * Speed * (1f - t / (AvoidHorizon * 1.25f)));
    }

    void Advance(NavGrid grid, float dt)
    {
        velocity = Mathf.MoveTowards(velocity, desired, MathF.Max(Acceleration, 0f) * dt);
        if (!HasPath && velocity.LengthSquared() < 1e-8f) return;
        var step = velocity * dt;
        if (HasPath && corner == corners.Count - 1 && !IsStopped)
        {
            // Never step past the point where the agent should stop.
            var left = Remaining() - StoppingDistance;
            var len = step.Length();
            if (left <= 0f) step = Vector3.Zero;
            else if (len > left) step *= left / len;
        }
        MoveWithin(grid, step);
        if (HasPath && corner < corners.Count - 1 && Flat(corners[corner] - position).Length() < CornerReach) corner++;
        if (HasPath && Remaining() <= StoppingDistance + 1e-3f && desired == Vector3.Zero) velocity = Vector3.Zero;
    }

    /// <summary>Pushes overlapping agents apart, half each, and agents out of non-carving obstacles.</summary>
    static void Separate(List<NavMeshAgent> live, List<NavMeshObstacle> statics, NavGrid grid)
    {
        for (var i = 0; i < live.Count; i++)
        {
            var a = live[i];
            for (var j = i + 1; j < live.Count; j++)
            {
                var b = live[j];
                var r = Flat(b.position - a.position);
                var min = a.Radius + b.Radius;
                var d2 = r.LengthSquared();
                if (d2 >= min * min || MathF.Abs(a.position.Y - b.position.Y) > MathF.Max(a.Height, b.Height)) continue;
                var d = MathF.Sqrt(d2);
                var n = d > 1e-5f ? r / d : new Vector3(MathF.Cos(i + j), 0f, MathF.Sin(i + j));
                var push = (min - d) * 0.5f;
                a.MoveWithin(grid, -n * push);
                b.MoveWithin(grid, n * push);
            }
            foreach (var o in statics)
            {
                var s = o.WorldShape();
                var p = s.ClosestPoint(a.position);
                var r = Flat(a.position - p);
                var d = r.Length();
                if (s.Contains(a.position) || d >= a.Radius) continue;
                a.MoveWithin(grid, r / MathF.Max(d, 1e-5f) * (a.Radius - d));
            }
        }
    }

    void Turn(float dt)
    {
        if (!UpdateRotation) return;
        var dir = Flat(velocity);
        if (dir.LengthSquared() < 1e-4f) return;
        var target = Rotation.LookRotation(dir, Vector3.UnitY);
        Transform.WorldRotation = Rotation.RotateTowards(Transform.WorldRotation, target, AngularSpeed * dt);
    }

    protected override void OnEnable()
    {
        System.Add(this);
        node = -1;
        lastWritten = Transform.Position;
        position = Transform.Position - Vector3.UnitY * BaseOffset;
    }

    protected override void OnDisable()
    {
        System.Remove(this);
        ResetPath();
        velocity = Vector3.Zero;
    }
}
