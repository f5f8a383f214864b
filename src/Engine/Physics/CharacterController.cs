namespace Engine;

/// <summary>
/// An upright capsule moved by explicit moves that stop at static and kinematic colliders and slide along
/// them, climb steps up to <see cref="StepOffset"/> and slopes up to <see cref="SlopeLimit"/>, and push
/// nothing. Triggers detect it; dynamic bodies bump off it. Colliders of its own object and children never
/// block it. Behaviours on its object that implement <see cref="IControllerHitReceiver"/> hear its hits.
/// </summary>
public sealed class CharacterController : Collider
{
    const int MaxSubsteps = 24;
    const int ResolveIterations = 4;

    Vector3 center;
    float radius = 0.5f;
    float height = 2f;
    float slopeLimit = 45f;
    float verticalSpeed;
    Vector3 moveVelocity;
    bool detectCollisions = true;
    readonly List<Collider> obstacles = new();
    readonly List<(Collider Collider, Vector3 Point, Vector3 Normal)> hits = new();
    readonly List<(Collider Collider, Vector3 Point, Vector3 Normal)> trialHits = new();
    // Kept between moves; a move made from inside a hit call reports from lists of its own.
    readonly List<IControllerHitReceiver> handlerBuffer = new();
    readonly List<(Collider Collider, Vector3 Point, Vector3 Normal)> reportBuffer = new();
    bool reporting;

    public Vector3 Center { get => center; set { center = value; MarkShapeDirty(); } }

    public float Radius { get => radius; set { radius = MathF.Max(0f, value); MarkShapeDirty(); } }

    /// <summary>Length from tip to tip; never shorter than twice the radius in effect.</summary>
    public float Height { get => height; set { height = MathF.Max(0f, value); MarkShapeDirty(); } }

    /// <summary>Steepest slope in degrees the controller walks up; steeper ones act as walls.</summary>
    public float SlopeLimit { get => slopeLimit; set => slopeLimit = Math.Clamp(value, 0f, 180f); }

    /// <summary>Highest ledge the controller steps onto while walking.</summary>
    public float StepOffset { get; set; } = 0.3f;

    /// <summary>Contacts within this distance of the capsule count as touches for the flags and hits.</summary>
    public float SkinWidth { get; set; } = 0.08f;

    /// <summary>Moves shorter than this are ignored and keep the previous flags.</summary>
    public float MinMoveDistance { get; set; } = 0.001f;

    /// <summary>When false triggers and bodies no longer see the controller.</summary>
    public bool DetectCollisions
    {
        get => detectCollisions;
        set
        {
            if (detectCollisions == value) return;
            detectCollisions = value;
            MarkShapeDirty();
        }
    }

    /// <summary>Touching the ground at the end of the last move.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>Which parts of the capsule touched something during the last move.</summary>
    public CollisionFlags CollisionFlags { get; private set; }

    /// <summary>The distance actually covered by the last move, per second of that frame.</summary>
    public override Vector3 Velocity => moveVelocity;

    internal override PhysicsShape BuildShape(Transform t) => CapsuleAt(t.TransformPoint(center) - t.Position, t.Position, t.LossyScale);

    PhysicsShape CapsuleAt(Vector3 offset, Vector3 position, Vector3 scale)
    {
        var r = radius * MaxAbs(scale.X, scale.Z);
        var h = MathF.Max(height * MathF.Abs(scale.Y), 2f * r);
        var half = h * 0.5f - r;
        var c = position + offset;
        return PhysicsShape.Capsule(c - Vector3.UnitY * half, c + Vector3.UnitY * half, r);
    }

    /// <summary>Moves by <paramref name="motion"/> (world units, not per second) and reports what the capsule touched.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (!IsActiveAndEnabled || !float.IsFinite(motion.X) || !float.IsFinite(motion.Y) || !float.IsFinite(motion.Z)) return CollisionFlags.None;
        if (motion.Length() < MinMoveDistance) return CollisionFlags;
        var world = Owner ?? GameObject.World.GetSystem<PhysicsWorld>();
        world.SyncShapes();
        var t = Transform;
        var start = t.Position;
        var offset = t.TransformPoint(center) - start;
        var scale = t.LossyScale;
        Gather(world, CapsuleAt(offset, start, scale).Bounds, motion.Length() + StepOffset + SkinWidth);

        hits.Clear();
        var flags = CollisionFlags.None;
        var pos = start;
        var horizontal = new Vector3(motion.X, 0f, motion.Z);
        var vertical = new Vector3(0f, motion.Y, 0f);
        if (horizontal.LengthSquared() > 0f)
        {
            var plain = Slide(pos, horizontal, offset, scale, hits, ref flags);
            var wanted = horizontal.Length();
            var dir = horizontal / wanted;
            var progress = Vector3.Dot(plain - pos, dir);
            if (StepOffset > 0f && motion.Y <= 0f && progress < wanted * 0.9f)
            {
                // Blocked: try stepping over what is in the way (up, across, then down onto it).
                trialHits.Clear();
                var stepFlags = CollisionFlags.None;
                var raised = Slide(pos, Vector3.UnitY * StepOffset, offset, scale, trialHits, ref stepFlags);
                var across = Slide(raised, horizontal, offset, scale, trialHits, ref stepFlags);
                var drop = raised.Y - pos.Y + SkinWidth;
                var stepProgress = Vector3.Dot(across - pos, dir);
                if (stepProgress > progress + 1e-3f && DropOnto(across, offset, scale, drop, out var fall, out var foothold) &&
                    across.Y - fall - pos.Y <= StepOffset + 1e-3f && WalkableAt(foothold + dir * 0.02f))
                {
                    plain = across - Vector3.UnitY * fall;
                    flags |= stepFlags | CollisionFlags.Below;
                    hits.AddRange(trialHits);
                }
            }
            pos = plain;
        }
        if (vertical.LengthSquared() > 0f) pos = Slide(pos, vertical, offset, scale, hits, ref flags);

        if (pos != start) t.Position = pos;
        Sync();
        CollisionFlags = flags;
        IsGrounded = (flags & CollisionFlags.Below) != 0;
        var dt = Time.DeltaTime;
        moveVelocity = dt > 0f ? (pos - start) / dt : Vector3.Zero;
        Report(motion);
        return flags;
    }

    /// <summary>Moves at <paramref name="speed"/> units per second across the ground, falling under gravity; true when grounded.</summary>
    public bool SimpleMove(Vector3 speed)
    {
        var dt = Time.DeltaTime;
        var gravity = (Owner ?? GameObject.World.GetSystem<PhysicsWorld>()).Gravity.Y;
        // While grounded keep a small pull so each move still finds the ground under the capsule.
        verticalSpeed = IsGrounded ? gravity * dt : verticalSpeed + gravity * dt;
        Move(new Vector3(speed.X * dt, verticalSpeed * dt, speed.Z * dt));
        if (IsGrounded) verticalSpeed = 0f;
        return IsGrounded;
    }

    /// <summary>Sweeps the capsule's lower sphere straight down; the distance to the first surface within reach.</summary>
    bool DropOnto(Vector3 pos, Vector3 offset, Vector3 scale, float reach, out float distance, out Vector3 foothold)
    {
        var capsule = CapsuleAt(offset, pos, scale);
        var foot = capsule.P0.Y < capsule.P1.Y ? capsule.P0 : capsule.P1;
        distance = float.PositiveInfinity;
        foothold = foot;
        foreach (var c in obstacles)
            if (Geometry.SphereCast(c.Shape, foot, -Vector3.UnitY, capsule.Radius, reach, out var t) && t < distance)
            {
                distance = t;
                foothold = c.Shape.ClosestPoint(foot - Vector3.UnitY * t);
            }
        return distance <= reach;
    }

    /// <summary>True when the surface just under a point is flat enough to stand on (a ledge's top, not a steep face).</summary>
    bool WalkableAt(Vector3 point)
    {
        var cosLimit = MathF.Cos(slopeLimit * Mathf.Deg2Rad);
        var from = point + Vector3.UnitY * 0.05f;
        foreach (var c in obstacles)
            if (Geometry.Raycast(c.Shape, from, -Vector3.UnitY, 0.1f, out _, out var n) && n.Y >= cosLimit) return true;
        return false;
    }

    void Gather(PhysicsWorld world, Bounds around, float reach)
    {
        obstacles.Clear();
        var area = new Bounds(around.Center, around.Size + new Vector3(reach * 2f));
        var layer = GameObject.Layer;
        var colliders = world.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c == null || c == this || c.IsTrigger) continue;
            if (!area.Intersects(c.Shape.Bounds)) continue;
            if (!world.Layers.Collides(layer, c.GameObject.Layer)) continue;
            var body = c.AttachedBody;
            if (body != null && (!body.IsKinematic || !body.DetectCollisions)) continue;
            if (c is CharacterController other && !other.DetectCollisions) continue;
            if (c.Transform.IsChildOf(Transform)) continue;
            obstacles.Add(c);
        }
    }

    /// <summary>Moves by delta in short steps, pushing out of obstacles and dropping the part of the motion that runs into them.</summary>
    Vector3 Slide(Vector3 pos, Vector3 delta, Vector3 offset, Vector3 scale, List<(Collider, Vector3, Vector3)> into, ref CollisionFlags flags)
    {
        var r = radius * MaxAbs(scale.X, scale.Z);
        var length = delta.Length();
        if (length <= 0f) return pos;
        var steps = Math.Clamp((int)MathF.Ceiling(length / MathF.Max(r * 0.25f, 1e-3f)), 1, MaxSubsteps);
        var left = delta;
        for (var k = 0; k < steps; k++)
        {
            var piece = left / (steps - k);
            pos += piece;
            left -= piece;
            pos = Resolve(pos, ref left, offset, scale, into, ref flags);
        }
        return pos;
    }

    Vector3 Resolve(Vector3 pos, ref Vector3 left, Vector3 offset, Vector3 scale, List<(Collider, Vector3, Vector3)> into, ref CollisionFlags flags)
    {
        Span<ContactCandidate> points = stackalloc ContactCandidate[ShapeContacts.MaxPoints];
        var cosLimit = MathF.Cos(slopeLimit * Mathf.Deg2Rad);
        for (var it = 0; it < ResolveIterations; it++)
        {
            var moved = false;
            foreach (var c in obstacles)
            {
                var capsule = CapsuleAt(offset, pos, scale);
                ref readonly var other = ref c.Shape;
                var reach = new Bounds(capsule.Bounds.Center, capsule.Bounds.Size + new Vector3(SkinWidth * 2f));
                if (!reach.Intersects(other.Bounds)) continue;
                var count = ShapeContacts.Collide(other, capsule, SkinWidth, points, out var n);
                if (count == 0) continue;
                var deepest = points[0];
                for (var i = 1; i < count; i++)
                    if (points[i].Depth > deepest.Depth) deepest = points[i];
                Record(c, deepest.Position, n, capsule, into, ref flags);
                if (deepest.Depth <= 1e-5f) continue;
                Vector3 push;
                if (n.Y >= cosLimit && n.Y > 1e-3f)
                    push = Vector3.UnitY * MathF.Min(deepest.Depth / n.Y, deepest.Depth * 4f);
                else if (n.Y > 0f)
                {
                    var flat = new Vector3(n.X, 0f, n.Z);
                    var len = flat.Length();
                    push = len > 1e-3f ? flat / len * MathF.Min(deepest.Depth / len, deepest.Depth * 4f) : n * deepest.Depth;
                }
                else push = n * deepest.Depth;
                pos += push;
                moved = true;
                var pushDir = Vector3.Normalize(push);
                var inward = Vector3.Dot(left, pushDir);
                if (inward < 0f) left -= pushDir * inward;
            }
            if (!moved) break;
        }
        return pos;
    }

    static void Record(Collider c, Vector3 point, Vector3 normal, in PhysicsShape capsule, List<(Collider, Vector3, Vector3)> into, ref CollisionFlags flags)
    {
        var bottom = MathF.Min(capsule.P0.Y, capsule.P1.Y);
        var top = MathF.Max(capsule.P0.Y, capsule.P1.Y);
        // Touches on the round ends count as below or above; the rims of the ends are sides.
        if (point.Y < bottom - 1e-3f) flags |= CollisionFlags.Below;
        else if (point.Y > top + 1e-3f) flags |= CollisionFlags.Above;
        else flags |= CollisionFlags.Sides;
        foreach (var h in into)
            if (h.Item1 == c) return;
        into.Add((c, point, normal));
    }

    void Report(Vector3 motion)
    {
        if (hits.Count == 0) return;
        var nested = reporting;
        var handlers = nested ? new List<IControllerHitReceiver>() : handlerBuffer;
        handlers.Clear();
        var components = GameObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IControllerHitReceiver h && components[i] is Behaviour b && ContactReceivers.IsLive(b)) handlers.Add(h);
        if (handlers.Count == 0) return;
        var length = motion.Length();
        var dir = length > 0f ? motion / length : Vector3.Zero;
        // A hit call may move the controller again, which starts its hits afresh.
        var reported = nested ? new List<(Collider Collider, Vector3 Point, Vector3 Normal)>() : reportBuffer;
        reported.Clear();
        reported.AddRange(hits);
        reporting = true;
        try
        {
            foreach (var (c, point, normal) in reported)
            {
                var hit = new ControllerColliderHit(this, c, point, normal, dir, length);
                foreach (var h in handlers)
                {
                    if (h is Behaviour b && !ContactReceivers.IsLive(b)) continue;
                    try { h.OnControllerColliderHit(hit); }
                    catch (Exception e) { Debug.LogException(e); }
                }
            }
        }
        finally { reporting = nested; }
    }
}
