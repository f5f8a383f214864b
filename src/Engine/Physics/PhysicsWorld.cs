/*
 * Moves rigid bodies in fixed steps and answers ray, sweep and overlap queries over the same
 * collider list. Each stage of FixedStep leaves its results on the bodies, colliders and pairs for
 * the next stage, so the order of the stages matters. Removed entries stay as null holes until
 * Compact renumbers the slots. A body's WrittenVersion records the transform version physics last
 * wrote or accepted, and a different version means that other code moved it. Poses set by
 * DrawPoses are temporary and have to be undone by RestorePoses before a step.
 */
namespace Engine;

/// <summary>
/// The world's 3D physics: registered colliders and bodies, the fixed step (integrate, find contacts,
/// resolve them, write poses back, deliver contact calls) and the queries behind <see cref="Physics"/>.
/// Everything runs in registration order on the main thread, so a fixed step is deterministic.
/// </summary>
public sealed class PhysicsWorld : EngineSystem, IContactCalls<ContactPair>
{
    /// <summary>Contacts are kept this far apart so a resting pair stays found from step to step.</summary>
    internal const float ContactMargin = 0.02f;
    /// <summary>Surfaces at most this far apart count as touching for contact calls.</summary>
    internal const float TouchDistance = 0.01f;
    /// <summary>
    /// Moving compares squared values against this, so the working threshold is 0.08 * 0.08 =
    /// 0.0064.
    /// </summary>
    const float SleepSpeed = 0.08f;
    /// <summary>
    /// Seconds a body must stay slow before its group may sleep, about 25 steps of 0.02.
    /// </summary>
    const float SleepDelay = 0.5f;
    /// <summary>Joint limits nearer than this (radians) are watched, so a fast limb stops at the limit rather than past it.</summary>
    const float LimitReach = 0.35f;
    /// <summary>A collider that jumps further than this in one step was put there, not moved: it sweeps and pushes nothing.</summary>
    const float TeleportDistance = 20f;

    /// <summary>
    /// A collider's Slot is its index here. Remove leaves a null so that other slots stay right,
    /// hence the null checks in the loops.
    /// </summary>
    readonly List<Collider?> colliders = new();
    readonly List<Rigidbody?> bodies = new();
    readonly List<CharacterJoint> joints = new();
    /// <summary>
    /// Body pairs whose joint turns their collision off, refilled by FindCandidates.
    /// </summary>
    readonly HashSet<long> joinedBodies = new();
    readonly ContactBook<ContactPair> contacts = new();
    /// <summary>
    /// Pairs whose grown boxes overlap in this step, in key order. Narrow and Resolve both walk
    /// this list.
    /// </summary>
    readonly List<ContactPair> candidates = new();
    readonly List<Behaviour> receivers = new();
    /// <summary>
    /// Registered colliders by owning body, triggers included. RebuildAttachments refills the lists
    /// whenever AttachEpoch has moved on.
    /// </summary>
    readonly Dictionary<Rigidbody, List<Collider>> bodyColliders = new();
    /// <summary>
    /// Bodies ordered by depth in the hierarchy, so that a parent's pose is written before its
    /// children's.
    /// </summary>
    readonly List<Rigidbody> writeOrder = new();
    /// <summary>
    /// Bodies now standing at an interpolated pose; when it is empty, no drawn pose is waiting to
    /// be undone.
    /// </summary>
    readonly List<Rigidbody> drawn = new();
    readonly ContactSolver solver = new();
    // Sized for a level's worth of colliders (a dozen ragdolls and their floor), so a world's first falls add no room.
    Proxy[] proxies = new Proxy[256];
    /// <summary>
    /// Sorted together with sortOrder, which carries each key's proxy index. Both grow with
    /// proxies, since one count fills all three.
    /// </summary>
    float[] sortKeys = new float[256];
    int[] sortOrder = new int[256];
    /// <summary>
    /// Union-find links between body slots, used by UpdateSleep. The head and tail arrays hold the
    /// first and latest member of each group while IslandNext is being linked.
    /// </summary>
    int[] islandParent = Array.Empty<int>();
    int[] islandHead = Array.Empty<int>();
    int[] islandTail = Array.Empty<int>();
    bool[] islandReady = Array.Empty<bool>();
    /// <summary>
    /// Ids start at 1 because 0 on a collider or body means none was given yet. A component that
    /// leaves and returns keeps its id, and with it its place in the pair order.
    /// </summary>
    int nextColliderId;
    int nextBodyId;
    int step;
    float stepDt = 0.02f;
    bool listsDirty;
    bool orderDirty = true;
    /// <summary>
    /// Starts below the first AttachEpoch, so the first sync builds the attachments.
    /// </summary>
    int builtEpoch = -1;

    internal LayerCollisionMatrix Layers { get; } = new();

    /// <summary>Raised whenever a collider or body comes, goes or changes owner; attachments are re-resolved.</summary>
    internal int AttachEpoch { get; private set; }

    /// <summary>Acceleration applied to bodies that use gravity.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Whether queries report triggers when they ask for the global setting.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Solver passes over the contacts per step; more give stiffer stacks at a higher cost.</summary>
    public int VelocityIterations { get => solver.VelocityIterations; set => solver.VelocityIterations = Math.Max(1, value); }

    /// <summary>
    /// When set, frame calls and drawing see each interpolating body between its last two step poses, so motion is
    /// smooth whatever the frame rate; the steps always start from the true poses. A drawn world (the desktop) sets it.
    /// </summary>
    public bool InterpolatesPoses { get; set; }

    /// <summary>Physics steps run so far.</summary>
    public int StepCount => step;

    internal IReadOnlyList<Collider?> Colliders => colliders;

    /// <summary>A collider's box grown by the contact margin and its travel, with what pairing needs at hand.</summary>
    struct Proxy
    {
        public Collider Collider;
        public Rigidbody? Body;
        public Vector3 Min, Max;
        public int Layer;
        /// <summary>
        /// Movable lets the sweep drop a pair early: if neither side is dynamic or a trigger,
        /// nothing can come of it.
        /// </summary>
        public bool Movable, Trigger, Dynamic;
    }

    // ---- registration ----

    internal void Add(Collider c)
    {
        if (c.Owner == this && c.Slot >= 0) return;
        c.Owner = this;
        if (c.Id == 0) c.Id = ++nextColliderId;
        c.Slot = colliders.Count;
        colliders.Add(c);
        c.Sync();
        c.Moved = true;
        // The pose at registration becomes the last pose, so the first step's travel holds only
        // movement made since then, and not a jump from the origin.
        c.LastCenter = c.Shape.Center;
        c.LastRotation = c.Transform.WorldRotation;
        c.LastSeconds = c.GameObject.World.Time.Seconds;
        c.HasLastPose = true;
        AttachEpoch++;
    }

    internal void Remove(Collider c)
    {
        if (c.Owner != this || c.Slot < 0) return;
        colliders[c.Slot] = null;
        c.Slot = -1;
        listsDirty = true;
        AttachEpoch++;
        // Bodies asleep against this collider would otherwise stay hanging where it used to be.
        WakeTouching(c);
    }

    internal void Add(Rigidbody b)
    {
        if (b.Owner == this && b.Slot >= 0) return;
        b.Owner = this;
        if (b.Id == 0) b.Id = ++nextBodyId;
        b.Slot = bodies.Count;
        bodies.Add(b);
        // Set to differ from the transform's version, so the next sync takes the body as moved: it
        // wakes and the write order is rebuilt.
        b.WrittenVersion = int.MinValue;
        b.MassDirty = true;
        // Without a step pose, a kinematic body starts with zero velocity instead of one measured
        // from a pose of its earlier registration.
        b.HasStepPose = false;
        AttachEpoch++;
    }

    internal void Remove(Rigidbody b)
    {
        if (b.Owner != this || b.Slot < 0) return;
        bodies[b.Slot] = null;
        b.Slot = -1;
        listsDirty = true;
        AttachEpoch++;
    }

    internal void Add(CharacterJoint j)
    {
        j.Owner = this;
        // The check keeps a joint that is added twice from being solved twice per step.
        if (!joints.Contains(j)) joints.Add(j);
    }

    internal void Remove(CharacterJoint j)
    {
        joints.Remove(j);
        // The joint no longer holds either end, so a sleeping body has to wake to respond.
        j.Body?.WakeUp();
        j.ConnectedBody?.WakeUp();
    }

    /// <summary>
    /// The smaller id fills the upper 32 bits, so the order of the arguments does not matter: ids 7
    /// and 3 give the same key either way. The uint cast keeps the lower half from spreading sign
    /// bits into the upper.
    /// </summary>
    static long BodyPair(Rigidbody a, Rigidbody b) => a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    internal void ColliderChanged(Collider c)
    {
        // Moved makes Narrow test the collider's pairs afresh, and the mass flag makes RefreshMass
        // sum the body's shapes again.
        c.Moved = true;
        var body = c.AttachedBody;
        if (body != null) body.MassDirty = true;
    }

    /// <summary>A body switched kind: its next pose is where it starts from, so a switch never reads as a fast move.</summary>
    internal void BodyChanged(Rigidbody b)
    {
        b.HasStepPose = false;
        if (!bodyColliders.TryGetValue(b, out var list)) return;
        foreach (var c in list)
        {
            c.Moved = true;
            // With no last pose, UpdateTravel records zero travel for the next step.
            c.HasLastPose = false;
        }
    }

    void WakeTouching(Collider c)
    {
        foreach (var p in contacts.LastTouching)
            if (p.A == c || p.B == c)
            {
                if (p.BodyA is { Sleeping: true } sa) sa.WakeUp();
                if (p.BodyB is { Sleeping: true } sb) sb.WakeUp();
            }
    }

    /// <summary>
    /// Closes the holes left by Remove and restores the rule that Slot equals the list index, on
    /// which UpdateSleep's arrays depend. RemoveAll keeps the remaining order, so results still
    /// follow registration order.
    /// </summary>
    void Compact()
    {
        if (!listsDirty) return;
        listsDirty = false;
        colliders.RemoveAll(static c => c == null);
        for (var i = 0; i < colliders.Count; i++) colliders[i]!.Slot = i;
        bodies.RemoveAll(static b => b == null);
        for (var i = 0; i < bodies.Count; i++) bodies[i]!.Slot = i;
    }

    // ---- synchronisation ----

    /// <summary>Brings every collider's shape and every body's pose up to date with the transforms.</summary>
    public void SyncTransforms()
    {
        // Holes go first, then attachments, then shapes, and masses last, because a mass is summed
        // from the shapes of the colliders attached at that time.
        Compact();
        if (builtEpoch != AttachEpoch) RebuildAttachments();
        foreach (var c in colliders)
        {
            if (c == null) continue;
            c.Sync();
            // The flag is read instead of Sync's result, because a query may already have synced
            // this shape; the attachment and mass work is still due then.
            if (!c.Resynced) continue;
            c.Resynced = false;
            // A moved collider may have been re-parented under another body.
            var before = c.AttachedBody;
            c.RefreshAttachment(AttachEpoch, force: true);
            if (c.AttachedBody != before)
            {
                // The epoch moves on because one collider changing body alters the lists of both
                // the old and the new body.
                AttachEpoch++;
                RebuildAttachments();
            }
            // Moving on its own while its body stayed put changes the body's mass distribution.
            if (c.AttachedBody != null && c.AttachedBody.Transform.Version == c.AttachedBody.WrittenVersion) c.AttachedBody.MassDirty = true;
        }
        foreach (var b in bodies)
        {
            if (b == null) continue;
            // A version physics did not write means other code moved the body. It may also have a
            // new parent, so the write order is rebuilt too.
            if (b.Transform.Version != b.WrittenVersion)
            {
                b.WrittenVersion = b.Transform.Version;
                b.WakeUp();
                orderDirty = true;
            }
            RefreshMass(b);
        }
    }

    void RebuildAttachments()
    {
        // Empties and refills the existing lists, so a rebuild allocates only for bodies that are
        // new to the map.
        builtEpoch = AttachEpoch;
        foreach (var list in bodyColliders.Values) list.Clear();
        foreach (var c in colliders)
        {
            if (c == null) continue;
            c.RefreshAttachment(AttachEpoch);
            var body = c.AttachedBody;
            if (body == null) continue;
            if (!bodyColliders.TryGetValue(body, out var list)) bodyColliders[body] = list = new List<Collider>();
            list.Add(c);
        }
        // Entries to drop are collected first, so the dictionary is not changed while it is being
        // walked. An entry goes only when its body is unregistered and no collider still names it.
        var gone = new List<Rigidbody>();
        foreach (var (body, list) in bodyColliders)
            if (body.Slot < 0 && list.Count == 0) gone.Add(body);
        foreach (var b in gone) bodyColliders.Remove(b);
        foreach (var b in bodies)
            if (b != null) b.MassDirty = true;
        orderDirty = true;
    }

    /// <summary>Recomputes a body's centre of mass and inertia from its solid colliders when they changed.</summary>
    internal void RefreshMass(Rigidbody b)
    {
        // Shares the body's mass among its solid colliders by volume, finds their common centre,
        // then sums their inertia about it. The result is kept in the body's own frame, so turning
        // the body does not make it stale.
        if (!b.MassDirty) return;
        b.MassDirty = false;
        var pos = b.Transform.Position;
        var rot = b.Transform.WorldRotation;
        var mass = b.Mass;
        bodyColliders.TryGetValue(b, out var list);
        var totalVolume = 0f;
        var weighted = Vector3.Zero;
        if (list != null)
            foreach (var c in list)
            {
                if (c.IsTrigger) continue;
                ref readonly var s = ref c.CurrentShape();
                // The floor gives a flat or point-like collider a tiny weight, so the divisions by
                // total volume never meet zero.
                var v = MathF.Max(s.Volume, 1e-9f);
                totalVolume += v;
                weighted += (s.Kind == ShapeKind.Convex ? s.Hull!.Center : s.Center) * v;
            }
        Vector3 com;
        var inertia = Mat3.Zero;
        if (totalVolume <= 0f)
        {
            // A body with no solid collider turns about its transform position, with the inertia
            // of a solid cube of side 1: a mass of 6 gives 1 about each axis.
            com = pos;
            inertia = Mat3.Diagonal(new Vector3(mass / 6f));
        }
        else
        {
            com = weighted / totalVolume;
            foreach (var c in list!)
            {
                if (c.IsTrigger) continue;
                ref readonly var s = ref c.CurrentShape();
                // With volumes 1 and 3 and a mass of 8, the shares are 2 and 6.
                var m = mass * MathF.Max(s.Volume, 1e-9f) / totalVolume;
                // A part resists turning by its own inertia plus that of its mass placed at its
                // distance from the common centre.
                inertia += ShapeInertia(s, m) + Mat3.PointMass(m, s.Center - com);
            }
        }
        if (b.HasCustomCenterOfMass) com = pos + Vector3.Transform(b.CustomCenterOfMass, rot);
        var r = Mat3.FromQuaternion(rot);
        // Turning by the transposed rotation takes the world-axis sum into the body's frame.
        var local = inertia.Rotated(r.Transpose());
        // The mean squared distance of the mass from the turning axes. A solid ball of radius 1
        // gives 0.4, and Moving uses it to weigh spin against speed.
        b.GyrationSquared = MathF.Max((local.M00 + local.M11 + local.M22) / (3f * mass), 1e-4f);
        var minimum = mass * 1e-4f;
        // A small amount on the diagonal keeps the matrix invertible even when the colliders have
        // no size.
        local = local + Mat3.Diagonal(new Vector3(minimum));
        b.InverseInertiaLocal = local.Inverse();
        b.LocalCenterOfMass = Vector3.Transform(com - pos, Quaternion.Inverse(rot));
    }

    /// <summary>
    /// Inertia of mass m about the shape's centre, along world axes. A convex hull takes the
    /// default branch and counts as its oriented box.
    /// </summary>
    static Mat3 ShapeInertia(in PhysicsShape s, float m)
    {
        switch (s.Kind)
        {
            case ShapeKind.Sphere:
                return Mat3.Diagonal(new Vector3(0.4f * m * s.Radius * s.Radius));
            case ShapeKind.Capsule:
            {
                var axis = s.P1 - s.P0;
                var len = axis.Length();
                var r = s.Radius;
                // The capsule is treated as a cylinder of its full length, caps included. With
                // mass 12, radius 0.5 and segment 1, the length is 2, giving 1.5 along the axis
                // and 4.75 across it.
                var full = len + 2f * r;
                var along = 0.5f * m * r * r;
                var across = m * (3f * r * r + full * full) / 12f;
                // A segment this short has no usable direction, and dividing by its length could
                // give NaN, so Y stands in.
                var dir = len > 1e-6f ? axis / len : Vector3.UnitY;
                var rot = Mat3.FromQuaternion(Rotation.FromToRotation(Vector3.UnitY, dir));
                return Mat3.Diagonal(new Vector3(across, along, across)).Rotated(rot);
            }
            default:
            {
                var e = s.HalfExtents;
                // With half extents the box formula divides by 3 where full sides would need 12.
                var d = new Vector3(e.Y * e.Y + e.Z * e.Z, e.X * e.X + e.Z * e.Z, e.X * e.X + e.Y * e.Y) * (m / 3f);
                return Mat3.Diagonal(d).Rotated(Mat3.FromQuaternion(s.Rotation));
            }
        }
    }

    // ---- the step ----

    protected internal override void FixedStep(float dt)
    {
        // Velocities are found by dividing by dt, so a step without length is left out and not
        // counted.
        if (dt <= 0f) return;
        step++;
        stepDt = dt;
        SyncTransforms();
        IntegrateVelocities(dt);
        UpdateTravel(dt);
        FindCandidates(dt);
        Narrow();
        // Cleared after UpdateTravel and Narrow have read it, and before Resolve writes poses, so
        // a mark made from here on counts for the next step.
        foreach (var c in colliders)
            if (c != null) c.Moved = false;
        Resolve(dt);
        UpdateSleep(dt);
        // Calls go out last, so handlers see the poses and sleep states the step ended with.
        contacts.Dispatch(step, this);
    }

    void IntegrateVelocities(float dt)
    {
        foreach (var b in bodies)
        {
            if (b == null) continue;
            if (b.IsKinematic)
            {
                // Tells a body moved through its transform from one sent to a target; MovedByCode
                // reads this later in the step.
                b.MovedByTransform = !b.HasKinematicTarget;
                var rot = b.Transform.WorldRotation;
                var com = b.Transform.Position + Vector3.Transform(b.LocalCenterOfMass, rot);
                // The target gives the velocity that reaches it in exactly this step: 0.1 away
                // with dt 0.02 is a speed of 5. Without a target the velocity is measured from the
                // last step's pose, and a jump beyond TeleportDistance counts as no motion.
                if (b.HasKinematicTarget)
                    b.SetVelocities((b.KinematicPosition - b.Transform.Position) / dt, Spin(rot, b.KinematicRotation, dt));
                else if (b.HasStepPose && Vector3.DistanceSquared(com, b.StepCenter) <= TeleportDistance * TeleportDistance)
                {
                    var elapsed = b.GameObject.World.Time.Seconds - b.StepSeconds;
                    // The time spans all the frames since the last step pose. When the clock has
                    // not advanced, one step's length is used so the division stays sound.
                    var span = elapsed > 1e-6 ? (float)elapsed : dt;
                    b.SetVelocities((com - b.StepCenter) / span, Spin(b.StepRotation, rot, span));
                }
                else b.SetVelocities(Vector3.Zero, Vector3.Zero);
                b.ForceAccum = Vector3.Zero;
                b.TorqueAccum = Vector3.Zero;
                continue;
            }
            if (b.Sleeping)
            {
                // Forces still stored on a sleeping body are dropped here, so they do not pile up
                // and burst out when it wakes.
                b.ForceAccum = Vector3.Zero;
                b.TorqueAccum = Vector3.Zero;
                continue;
            }
            b.InverseInertiaWorld = b.CurrentInverseInertia();
            // Kept from before gravity because Shakes needs it: a gravity of 9.81 over 0.02 adds
            // about 0.196, well above SleepSpeed, so resting bodies would keep waking each other.
            b.StartVelocity = b.Velocity;
            b.StartAngularVelocity = b.AngularVelocity;
            var v = b.Velocity + (b.ForceAccum / b.Mass + (b.UseGravity ? Gravity : Vector3.Zero)) * dt;
            var av = b.AngularVelocity + (b.InverseInertiaWorld * b.TorqueAccum) * dt;
            // The factor stops at zero, so strong drag halts a body but cannot reverse it: a drag
            // of 100 with dt 0.02 would otherwise give -1.
            v *= MathF.Max(0f, 1f - b.Drag * dt);
            av *= MathF.Max(0f, 1f - b.AngularDrag * dt);
            b.SetVelocities(b.ApplyLinearConstraints(v), b.ApplyAngularConstraints(av));
            b.ForceAccum = Vector3.Zero;
            b.TorqueAccum = Vector3.Zero;
        }
    }

    /// <summary>The turn from one rotation to another over dt, as an angular velocity about world axes.</summary>
    static Vector3 Spin(Quaternion from, Quaternion to, float dt)
    {
        var dq = to * Quaternion.Inverse(from);
        // A quaternion and its negative are the same rotation. Choosing the positive W takes the
        // shorter way round, so a turn of 350 degrees reads as 10 degrees backwards.
        if (dq.W < 0f) dq = -dq;
        var axis = new Vector3(dq.X, dq.Y, dq.Z);
        // Too small a turn has no reliable axis to normalise.
        if (axis.LengthSquared() <= 1e-12f) return Vector3.Zero;
        // W is the cosine of half the angle. Rounding can push it just past 1, where Acos would
        // return NaN.
        var angle = 2f * MathF.Acos(Math.Clamp(dq.W, -1f, 1f));
        return Vector3.Normalize(axis) * (angle / dt);
    }

    /// <summary>
    /// Each collider's travel since the previous step, and for those moved by their transform or a kinematic body
    /// the velocities that travel stands for, so that triggers sweep along it and contacts push with it.
    /// </summary>
    void UpdateTravel(float dt)
    {
        foreach (var c in colliders)
        {
            if (c == null) continue;
            ref readonly var s = ref c.Shape;
            var body = c.AttachedBody;
            if (!c.HasLastPose || c.Moved)
            {
                var rot = c.Transform.WorldRotation;
                var now = c.GameObject.World.Time.Seconds;
                var travel = c.HasLastPose ? s.Center - c.LastCenter : Vector3.Zero;
                // The threshold is squared to match the squared travel. A teleported collider
                // keeps its new pose but gets no travel and no push.
                var teleported = travel.LengthSquared() > TeleportDistance * TeleportDistance;
                c.Travel = teleported ? Vector3.Zero : travel;
                // Only colliders without a body take their velocity from their own travel; those
                // on a kinematic body get theirs from the body below.
                if (body == null)
                {
                    // Moved in frame calls the travel spans the frames since the last step; moved in step calls, one step.
                    var elapsed = now - c.LastSeconds;
                    var span = elapsed > 1e-6 ? (float)elapsed : dt;
                    c.MoverVelocity = c.Travel / span;
                    c.MoverAngularVelocity = c.HasLastPose && !teleported ? Spin(c.LastRotation, rot, span) : Vector3.Zero;
                }
                c.LastCenter = s.Center;
                c.LastRotation = rot;
                c.LastSeconds = now;
                c.HasLastPose = true;
            }
            else if (c.Travel != Vector3.Zero || c.MoverAngularVelocity != Vector3.Zero)
            {
                // A collider that stood still this step must lose last step's values, or it would
                // go on sweeping and pushing.
                c.Travel = Vector3.Zero;
                c.MoverVelocity = Vector3.Zero;
                c.MoverAngularVelocity = Vector3.Zero;
            }
            if (body != null && body.IsKinematic)
            {
                var com = body.Transform.Position + Vector3.Transform(body.LocalCenterOfMass, body.Transform.WorldRotation);
                // A point off the turning centre also moves with the spin: turning at 2 about Y, a
                // collider 1 along X gains a velocity of (0, 0, -2).
                c.MoverVelocity = body.Velocity + Vector3.Cross(body.AngularVelocity, s.Center - com);
                c.MoverAngularVelocity = body.AngularVelocity;
            }
        }
    }

    /// <summary>A collider moved by code before this step's contacts (not by the solver), with a speed to push with.</summary>
    static bool MovedByCode(Collider c)
    {
        var body = c.AttachedBody;
        // For a collider without a body, a non-zero SolverIndex means Resolve gave it a moving
        // solver body in this step, so this can be asked only after that loop has run.
        return body == null ? c.SolverIndex != 0 : body.IsKinematic && body.MovedByTransform && body.Velocity + body.AngularVelocity != Vector3.Zero;
    }

    /// <summary>Sort and sweep along the axis where the colliders spread most.</summary>
    void FindCandidates(float dt)
    {
        candidates.Clear();
        joinedBodies.Clear();
        foreach (var j in joints)
            if (!j.EnableCollision && j.Body is { } own && j.ConnectedBody is { } other) joinedBodies.Add(BodyPair(own, other));
        var n = colliders.Count;
        // Doubling keeps the arrays from being replaced at each new collider. Their old contents
        // are not needed, as the loop below refills them.
        if (proxies.Length < n)
        {
            proxies = new Proxy[Math.Max(n, proxies.Length * 2)];
            sortKeys = new float[proxies.Length];
            sortOrder = new int[proxies.Length];
        }
        var axis = ChooseAxis();
        var k = 0;
        foreach (var c in colliders)
        {
            if (c == null) continue;
            var box = c.Shape.Bounds;
            var body = c.AttachedBody;
            var dynamic = body != null && !body.IsKinematic;
            // An awake body's box also grows by how far it can go this step: at speed 5 and dt
            // 0.02 the growth is 0.02 + 0.1 = 0.12.
            var grow = new Vector3(ContactMargin + (body != null && !body.Sleeping ? body.Velocity.Length() * dt : 0f));
            ref var p = ref proxies[k];
            p.Collider = c;
            p.Body = body;
            // The box covers where the collider came from, so what it swept past this step is still paired.
            p.Min = Vector3.Min(box.Min, box.Min - c.Travel) - grow;
            p.Max = Vector3.Max(box.Max, box.Max - c.Travel) + grow;

            p.Layer = c.GameObject.Layer;
            p.Trigger = c.IsTrigger;
            p.Dynamic = dynamic;
            p.Movable = dynamic || p.Trigger;
            // Lets the sweep skip these pairs sooner where it can; ShouldPair still refuses them
            // when the other side is movable.
            if (!Detects(c, body)) p.Movable = false;
            sortKeys[k] = Geometry.Comp(p.Min, axis);
            sortOrder[k] = k;
            k++;
        }
        Array.Sort(sortKeys, sortOrder, 0, k);
        for (var i = 0; i < k; i++)
        {
            ref var p = ref proxies[sortOrder[i]];
            var max = Geometry.Comp(p.Max, axis);
            // Keys are the boxes' lower ends in rising order, so the first box that starts beyond
            // p's upper end stops the search. For p from 0 to 2, a box starting at 1 is tested and
            // one starting at 3 ends the loop.
            for (var j = i + 1; j < k && sortKeys[j] <= max; j++)
            {
                ref var q = ref proxies[sortOrder[j]];
                if (!p.Movable && !q.Movable) continue;
                if (p.Min.X > q.Max.X || q.Min.X > p.Max.X || p.Min.Y > q.Max.Y || q.Min.Y > p.Max.Y || p.Min.Z > q.Max.Z || q.Min.Z > p.Max.Z) continue;
                if (!ShouldPair(p, q)) continue;
                var a = p.Collider;
                var b = q.Collider;
                // The smaller id is always A, so two colliders share one key and keep their sides
                // from step to step, whatever order the sweep met them in.
                if (a.Id > b.Id) (a, b) = (b, a);
                var key = ((long)a.Id << 32) | (uint)b.Id;
                // A known pair is reused because it carries last step's contact points and
                // impulses. A new one takes a freed object if there is one.
                if (!contacts.Pairs.TryGetValue(key, out var pair))
                    contacts.Pairs[key] = pair = contacts.TakeFree()?.Reuse(a, b, key) ?? new ContactPair(a, b, key);
                candidates.Add(pair);
            }
        }
        // The array outlives the step, so its references are cleared to avoid keeping removed
        // colliders and bodies alive.
        for (var i = 0; i < k; i++)
        {
            proxies[i].Collider = null!;
            proxies[i].Body = null;
        }
        // Sweep order follows the float keys; pairs are handled in collider-id order so ties cannot reorder them.
        candidates.Sort(static (x, y) => x.Key.CompareTo(y.Key));
    }

    /// <summary>
    /// Sorting along the widest spread leaves the fewest overlapping intervals to test. The choice
    /// affects speed only, since the sweep still checks all three axes.
    /// </summary>
    int ChooseAxis()
    {
        Vector3 sum = Vector3.Zero, sq = Vector3.Zero;
        var n = 0;
        foreach (var c in colliders)
        {
            if (c == null) continue;
            var p = c.Shape.Bounds.Center;
            sum += p;
            sq += p * p;
            n++;
        }
        if (n < 2) return 0;
        // The variance is the mean of the squares minus the square of the mean: centres at 0 and
        // 10 give 50 - 25 = 25.
        var variance = sq / n - (sum / n) * (sum / n);
        return variance.X >= variance.Y && variance.X >= variance.Z ? 0 : variance.Z >= variance.Y ? 2 : 1;
    }

    bool ShouldPair(in Proxy a, in Proxy b)
    {
        // The null check matters: two colliders that both lack a body are not on the same body.
        if (a.Body != null && a.Body == b.Body) return false;
        if (joinedBodies.Count > 0 && a.Body != null && b.Body != null && joinedBodies.Contains(BodyPair(a.Body, b.Body))) return false;
        if (!Layers.Collides(a.Layer, b.Layer)) return false;
        // Two solid colliders need a dynamic side for the solver to move. A trigger pair passes
        // without one, because it only reports.
        if (!a.Trigger && !b.Trigger && !a.Dynamic && !b.Dynamic) return false;
        if (!Detects(a.Collider, a.Body) || !Detects(b.Collider, b.Body)) return false;
        // Tested both ways because the controller may be on either side.
        return !OwnController(a.Collider, b.Collider) && !OwnController(b.Collider, a.Collider);
    }

    /// <summary>A character controller never meets the colliders of its own object and children (a ragdoll inside the capsule).</summary>
    static bool OwnController(Collider a, Collider b) => a is CharacterController && b.Transform.IsChildOf(a.Transform);

    static bool Detects(Collider c, Rigidbody? body) =>
        (body == null || body.DetectCollisions) && (c is not CharacterController cc || cc.DetectCollisions);

    void Narrow()
    {
        contacts.BeginStep();
        // Taken once outside the loop, since stack memory is released only when the method
        // returns.
        Span<ContactCandidate> scratch = stackalloc ContactCandidate[ShapeContacts.MaxPoints];
        foreach (var pair in candidates)
        {
            var isTrigger = pair.A.IsTrigger || pair.B.IsTrigger;
            var wasActive = contacts.WasTouching(pair, step, isTrigger);
            // True only if the pair was also a candidate in the previous step. After a gap its
            // stored state is out of date and it is tested afresh.
            var seenBefore = pair.SeenStep == step - 1;
            pair.SeenStep = step;
            var ba = pair.BodyA;
            var bb = pair.BodyB;
            var awakeA = ba != null && !ba.IsKinematic && !ba.Sleeping;
            var awakeB = bb != null && !bb.IsKinematic && !bb.Sleeping;
            // A pair where nothing moved keeps last step's answer.
            var fresh = !seenBefore || pair.A.Moved || pair.B.Moved || awakeA || awakeB || pair.IsTrigger != isTrigger;
            bool touching;
            // The points, normal and Solid flag stay as they were too, so Resolve can go on using
            // them.
            if (!fresh) touching = wasActive;
            else if (isTrigger)
            {
                pair.IsTrigger = true;
                // Clears contact data left from a time when neither collider was a trigger, so the
                // solver does not act on it.
                pair.Solid = false;
                pair.Count = 0;
                // Tests along both travels, so a small collider that passes right through a
                // trigger within one step is still noticed.
                touching = ShapeContacts.SweptOverlap(pair.A.Shape, pair.A.Travel, pair.B.Shape, pair.B.Travel);
            }
            else
            {
                pair.IsTrigger = false;
                var wasSolid = pair.Solid && seenBefore;
                touching = Manifold(pair, scratch, Margin(ba) + Margin(bb));
                pair.Solid = pair.Count > 0;
                if (pair.Solid) Wake(pair, ba, bb);
                // The approach speed is taken when the surfaces first come within reach, before the solver slows them.
                if (pair.Solid && !wasSolid) pair.RelativeVelocity = RelativeVelocity(pair);
            }
            pair.IsTrigger = isTrigger;
            if (!touching && !(pair.Solid && !isTrigger)) continue;
            // Only touching pairs are recorded for contact calls. A solid pair with a small gap is
            // left out here, yet Resolve still hands it to the solver, because that goes by Solid.
            if (touching) contacts.Touch(pair, wasActive, step);
        }
    }

    /// <summary>A sleeping body wakes when what it touches moves; a slow neighbour does not wake it, so piles settle.</summary>
    static void Wake(ContactPair pair, Rigidbody? ba, Rigidbody? bb)
    {
        // Each side is woken by the collider on the other side, so a static floor that has moved
        // wakes what sleeps on it.
        if (ba != null && ba.Sleeping && !ba.IsKinematic && Disturbs(pair.B, bb)) ba.WakeUp();
        if (bb != null && bb.Sleeping && !bb.IsKinematic && Disturbs(pair.A, ba)) bb.WakeUp();
    }

    /// <summary>A dynamic neighbour disturbs by its speed; a static or kinematic one by having moved at all.</summary>
    static bool Disturbs(Collider c, Rigidbody? body) =>
        body != null && !body.IsKinematic ? !body.Sleeping && Shakes(body) : c.Moved || (body != null && Moving(body));

    /// <summary>Moving enough to wake a neighbour: a dynamic body by its speed before this step's gravity, which every resting body gains.</summary>
    static bool Shakes(Rigidbody b) => b.IsKinematic ? Moving(b) : Moving(b, b.StartVelocity, b.StartAngularVelocity);

    /// <summary>
    /// Faster than the sleep speed; a dynamic body's turning counts at the speed it gives its surface on average, so a
    /// big ball turning slowly on a pile may rest while a small fast spinner may not.
    /// </summary>
    static bool Moving(Rigidbody b) => Moving(b, b.Velocity, b.AngularVelocity);

    static bool Moving(Rigidbody b, Vector3 v, Vector3 w)
    {
        var w2 = w.LengthSquared();
        // A kinematic body counts as moving when either its speed or its turning rate passes the
        // threshold, without weighing them together.
        if (b.IsKinematic) return v.LengthSquared() > SleepSpeed * SleepSpeed || w2 > SleepSpeed * SleepSpeed;
        // A ball of radius 1 has a squared gyration of 0.4: turning at 0.1 gives 0.004 and may
        // rest, while 0.2 gives 0.016 and passes 0.0064.
        return v.LengthSquared() + b.GyrationSquared * w2 > SleepSpeed * SleepSpeed;
    }

    /// <summary>Fresh contact points for a solid pair, matched to the old ones to carry their impulses.</summary>
    bool Manifold(ContactPair pair, Span<ContactCandidate> scratch, float travel)
    {
        var count = ShapeContacts.Collide(pair.A.Shape, pair.B.Shape, ContactMargin + travel, scratch, out var normal);
        Span<ManifoldPoint> old = stackalloc ManifoldPoint[4];
        // Old points are used only if the pair was active in the last step or is still marked
        // solid; otherwise their impulses belong to an earlier contact.
        var oldCount = pair.ActiveStep >= step - 1 || pair.Solid ? pair.Count : 0;
        // Copied out first because the loop below overwrites the pair's own points.
        pair.Points.AsSpan(0, oldCount).CopyTo(old);
        Span<bool> used = stackalloc bool[4];
        // Four is the room in the two stack buffers above, and the most points a pair keeps.
        count = Math.Min(count, 4);
        var touching = false;
        // Impulses act along the normal, so they are carried over only while it has turned by less
        // than about 18 degrees.
        var sameNormal = Vector3.Dot(normal, pair.Normal) > 0.95f;
        for (var i = 0; i < count; i++)
        {
            var mp = new ManifoldPoint { Position = scratch[i].Position, Depth = scratch[i].Depth };
            // Positive depth means overlap, so a gap of up to 0.01 still counts as touching.
            if (mp.Depth >= -TouchDistance) touching = true;
            if (sameNormal)
                for (var j = 0; j < oldCount; j++)
                {
                    // Matches an old point within 0.05, as 0.0025 is that distance squared.
                    // Marking it used keeps one old impulse from being given to two new points.
                    if (used[j] || Vector3.DistanceSquared(old[j].Position, mp.Position) > 0.0025f) continue;
                    used[j] = true;
                    // Starting from last step's impulses lets a resting contact hold its load at
                    // once instead of building it up again from zero.
                    mp.NormalImpulse = old[j].NormalImpulse;
                    mp.TangentImpulse1 = old[j].TangentImpulse1;
                    mp.TangentImpulse2 = old[j].TangentImpulse2;
                    break;
                }
            pair.Points[i] = mp;
        }
        pair.Count = count;
        pair.Normal = normal;
        return touching;
    }

    /// <summary>How far a moving body may travel this step; contacts are looked for that much further out.</summary>
    float Margin(Rigidbody? b) => b == null || b.Sleeping ? 0f : b.Velocity.Length() * stepDt;

    static Vector3 RelativeVelocity(ContactPair pair)
    {
        // Measured at the first contact point, or halfway between the centres when there is none.
        // The result is B's velocity minus A's, and a side without a body counts as still.
        var p = pair.Count > 0 ? pair.Points[0].Position : (pair.A.Shape.Center + pair.B.Shape.Center) * 0.5f;
        var va = pair.BodyA?.GetPointVelocity(p) ?? Vector3.Zero;
        var vb = pair.BodyB?.GetPointVelocity(p) ?? Vector3.Zero;
        return vb - va;
    }

    void Resolve(float dt)
    {
        // Sleeping joint partners are woken before bodies are handed to the solver, since one
        // handed over asleep cannot be moved in this step.
        foreach (var j in joints)
        {
            var own = j.Body;
            var other = j.ConnectedBody;
            if (own == null || other == null) continue;
            if (own.Sleeping && !other.Sleeping && Shakes(other)) own.WakeUp();
            else if (other.Sleeping && !own.Sleeping && Shakes(own)) other.WakeUp();
        }
        solver.Begin();
        Span<(Vector3 Axis, float Angle, float Limit, int Slot)> limits = stackalloc (Vector3, float, float, int)[3];
        // Without gravity there is no direction to normalise, so the solver keeps the direction it
        // had.
        if (Gravity.LengthSquared() > 1e-12f) solver.Up = -Vector3.Normalize(Gravity);
        foreach (var b in bodies)
        {
            if (b == null) continue;
            // The poses at the start of the solve are cached because writing a parent body later
            // also moves its children's transforms.
            b.RotationCache = b.Transform.WorldRotation;
            var com = b.Transform.Position + Vector3.Transform(b.LocalCenterOfMass, b.RotationCache);
            b.PositionCache = com;
            b.DrawFromPosition = b.Transform.Position;
            b.DrawFromRotation = b.RotationCache;
            b.HasDrawFrom = true;
            // Zero inverse mass and inertia let a kinematic body push others without being pushed.
            // A sleeping body is entered the same way, but with no velocity.
            if (b.IsKinematic) b.SolverIndex = solver.AddBody(b.Velocity, b.AngularVelocity, Vector3.Zero, Mat3.Zero, com);
            else if (b.Sleeping) b.SolverIndex = solver.AddBody(Vector3.Zero, Vector3.Zero, Vector3.Zero, Mat3.Zero, com);
            else b.SolverIndex = solver.AddBody(b.Velocity, b.AngularVelocity, b.InverseMassVector(), b.InverseInertiaWorld, com);
        }
        foreach (var c in colliders)
        {
            if (c == null) continue;
            // Index 0 stands for the fixed world. A collider without a body gets its own solver
            // entry only when it moves, so that contacts feel its velocity.
            c.SolverIndex = 0;
            if (c.AttachedBody == null && (c.MoverVelocity != Vector3.Zero || c.MoverAngularVelocity != Vector3.Zero))
                c.SolverIndex = solver.AddBody(c.MoverVelocity, c.MoverAngularVelocity, Vector3.Zero, Mat3.Zero, c.Shape.Center);
        }
        var surface = new ContactSolver.Surface();
        foreach (var pair in candidates)
        {
            // Cleared before the checks below, so a pair that is skipped does not report an
            // earlier step's impulse.
            pair.Impulse = Vector3.Zero;
            // Triggers, pairs without points and pairs not seen in this step have nothing to
            // resolve; the test after these needs at least one side the solver can move.
            if (pair.IsTrigger || !pair.Solid || pair.SeenStep != step) continue;
            var ba = pair.BodyA;
            var bb = pair.BodyB;
            var dynA = ba != null && ba.IsAwakeDynamic;
            var dynB = bb != null && bb.IsAwakeDynamic;
            if (!dynA && !dynB) continue;
            PhysicsMaterial.Combine(pair.A.Material ?? PhysicsMaterial.Standard, pair.B.Material ?? PhysicsMaterial.Standard,
                out surface.StaticFriction, out surface.DynamicFriction, out surface.Bounce, out var rolling);
            // The material gives a plain ratio, and the radius turns it into a lever arm: 0.01 on
            // a ball of radius 0.5 gives 0.005.
            surface.Rolling = rolling * RollingRadius(pair.A, dynA, pair.B, dynB);
            solver.AddPair(pair, ba?.SolverIndex ?? pair.A.SolverIndex, bb?.SolverIndex ?? pair.B.SolverIndex, dt, surface, MovedByCode(pair.A), MovedByCode(pair.B));
        }
        foreach (var j in joints)
        {
            var own = j.Body;
            // A joint takes part only while it is active and its bodies are registered; a null
            // other side means it is fixed to the world.
            if (own == null || own.Slot < 0 || !j.IsActiveAndEnabled) continue;
            var other = j.ConnectedBody;
            if (other != null && other.Slot < 0) continue;
            if (!own.IsAwakeDynamic && (other == null || !other.IsAwakeDynamic)) continue;
            j.WorldPoints(out var pOwn, out var pOther);
            // With no second body the anchor is its own centre, so the lever arm on that side is
            // zero.
            var comOther = other?.PositionCache ?? pOther;
            solver.AddJoint(j, other?.SolverIndex ?? 0, own.SolverIndex, pOther - comOther, pOwn - own.PositionCache, pOwn - pOther);
            // A limb turning fast is watched from further off, so it cannot pass a limit within one step unseen.
            var turn = ((own.AngularVelocity - (other?.AngularVelocity ?? Vector3.Zero)).Length()) * dt * 1.5f;
            // The watched range widens with the turn expected in this step: a relative spin of 30
            // with dt 0.02 gives 0.9 radians, which replaces the usual 0.35.
            var count = j.Limits(own.Transform.WorldRotation, other?.Transform.WorldRotation ?? Quaternion.Identity, MathF.Max(LimitReach, turn), limits);
            var seen = 0;
            for (var i = 0; i < count; i++)
            {
                solver.AddBend(j, limits[i].Slot, other?.SolverIndex ?? 0, own.SolverIndex, limits[i].Axis, limits[i].Angle, limits[i].Limit, dt);
                // One bit for each limit slot in use, so slots 0 and 2 give 5.
                seen |= 1 << limits[i].Slot;
            }
            // A slot away from its limit forgets its impulse, so the next time the limit is met it
            // does not start with an old push.
            for (var slot = 0; slot < 3; slot++)
                if ((seen & (1 << slot)) == 0) j.LimitImpulses[slot] = 0f;
        }
        solver.Solve(dt);
        solver.Store();

        if (orderDirty) RebuildWriteOrder();
        foreach (var b in writeOrder)
        {
            if (b.Slot < 0) continue;
            if (b.IsKinematic)
            {
                if (b.HasKinematicTarget)
                {
                    // A target serves one step. Unless a new one is set, the next step measures
                    // the velocity from the transform again.
                    b.HasKinematicTarget = false;
                    b.Transform.SetPositionAndRotation(b.KinematicPosition, b.KinematicRotation);
                }
                // Recorded after the move, as the starting point from which the next step measures
                // this body's velocity.
                b.StepRotation = b.Transform.WorldRotation;
                b.StepCenter = b.Transform.Position + Vector3.Transform(b.LocalCenterOfMass, b.StepRotation);
                b.StepSeconds = b.GameObject.World.Time.Seconds;
                b.HasStepPose = true;
                continue;
            }
            if (b.Sleeping) continue;
            ref var s = ref solver.Body(b.SolverIndex);
            var w = s.W;
            var max = b.MaxAngularVelocity;
            // Scaling to the limit keeps the axis of the spin. The kept velocity below is limited
            // separately, because the pose and the velocity are taken from different sums.
            if (w.LengthSquared() > max * max) w = Vector3.Normalize(w) * max;
            var kept = s.W + s.WR;
            if (kept.LengthSquared() > max * max) kept = Vector3.Normalize(kept) * max;
            b.SetVelocities(b.ApplyLinearConstraints(s.V + s.VR), b.ApplyAngularConstraints(kept));
            // From the pose the step began with: a parent body written just before has already carried this one along.
            var rot = b.RotationCache;
            var com = b.PositionCache + b.ApplyLinearConstraints(s.V + s.VB) * dt;
            var spin = b.ApplyAngularConstraints(w + s.WB);
            // Without spin the rotation stays bit for bit the same, which lets the comparison
            // below skip the write for a body at rest.
            if (spin.LengthSquared() > 0f)
            {
                // Adds half the turn times the current rotation, a first-order step. The sum is no
                // longer of unit length, so it is normalised.
                var half = spin * (0.5f * dt);
                var dq = new Quaternion(half.X, half.Y, half.Z, 0f) * rot;
                rot = Quaternion.Normalize(new Quaternion(rot.X + dq.X, rot.Y + dq.Y, rot.Z + dq.Z, rot.W + dq.W));
            }
            // The solver moves the centre of mass, while the transform stores the body's origin,
            // so the turned offset between them is taken off again.
            var pos = com - Vector3.Transform(b.LocalCenterOfMass, rot);
            // An unchanged pose is not written, which keeps the transform's version and saves the
            // shapes a rebuild.
            if (pos != b.Transform.Position || rot != b.Transform.WorldRotation) b.Transform.SetPositionAndRotation(pos, rot);
        }
        // Runs after all the writes, because a parent's write also moves its children, sleeping
        // ones included. Recording the versions here stops SyncTransforms from taking these moves
        // for other code's and waking the bodies.
        foreach (var b in writeOrder)
        {
            if (b.Slot < 0) continue;
            if (b.Transform.Version == b.WrittenVersion) continue;
            b.WrittenVersion = b.Transform.Version;
            if (bodyColliders.TryGetValue(b, out var list))
                foreach (var c in list)
                    if (c.Slot >= 0 && c.Sync()) c.Resynced = false;
        }
    }

    /// <summary>The radius that rolls in a pair: only balls and capsules roll, boxes tip over instead.</summary>
    static float RollingRadius(Collider a, bool dynamicA, Collider b, bool dynamicB)
    {
        var ra = dynamicA && a.Shape.Kind is ShapeKind.Sphere or ShapeKind.Capsule ? a.Shape.Radius : 0f;
        var rb = dynamicB && b.Shape.Kind is ShapeKind.Sphere or ShapeKind.Capsule ? b.Shape.Radius : 0f;
        // If both roll, the mean is used: radii 0.5 and 1 give 0.75. Otherwise one of the two is
        // zero and the sum is the other.
        return ra > 0f && rb > 0f ? (ra + rb) * 0.5f : ra + rb;
    }

    /// <summary>
    /// Poses the awake dynamic bodies for drawing, between where the last step found and left them, by the share of a
    /// step the frame's time has run past it. The true poses come back with <see cref="RestorePoses"/> before any step.
    /// </summary>
    internal void DrawPoses(float fraction)
    {
        // Still drawn poses are undone first, so the poses saved below are true ones and not the
        // last frame's blend.
        if (drawn.Count > 0) RestorePoses();
        if (!InterpolatesPoses) return;
        if (orderDirty) RebuildWriteOrder();
        fraction = Math.Clamp(fraction, 0f, 1f);
        foreach (var b in writeOrder)
        {
            if (b.Slot < 0 || b.IsKinematic || b.Sleeping || !b.HasDrawFrom || b.Interpolation == RigidbodyInterpolation.None) continue;
            var t = b.Transform;
            // Moved by code since the step: that pose is meant, not a step's.
            if (t.Version != b.WrittenVersion) continue;
            b.TruePosition = t.Position;
            b.TrueRotation = t.WorldRotation;
            // The raw local pose is saved as well, because RestorePoses puts back exactly these
            // values instead of working them out from the world pose.
            b.TrueLocalPosition = t.RawLocalPosition;
            b.TrueLocalRotation = t.RawLocalRotation;
            b.Drawn = true;
            drawn.Add(b);
        }
        // All true poses are read before any is drawn: drawing a parent body carries its children.
        foreach (var b in drawn)
            b.Transform.SetPositionAndRotation(Vector3.Lerp(b.DrawFromPosition, b.TruePosition, fraction), Quaternion.Slerp(b.DrawFromRotation, b.TrueRotation, fraction));
        // Read only after all bodies are drawn, since drawing a parent may change the version of a
        // child drawn earlier in the loop.
        foreach (var b in drawn) b.DrawnVersion = b.Transform.Version;
    }

    /// <summary>Puts back the true poses of the bodies <see cref="DrawPoses"/> moved, unless code has moved them since.</summary>
    internal void RestorePoses()
    {
        if (drawn.Count == 0) return;
        // Decided for all before any is put back: putting back a parent moves its children too.
        for (var i = drawn.Count - 1; i >= 0; i--)
        {
            drawn[i].Drawn = false;
            // A version that differs from the drawn one means code has set a new pose, which is
            // left in place. The loop runs backwards so that removing an entry does not skip the
            // next.
            if (drawn[i].Slot < 0 || drawn[i].Transform.Version != drawn[i].DrawnVersion) drawn.RemoveAt(i);
        }
        // Local poses do not depend on where the parent stands, so the order of restoring does not
        // matter.
        foreach (var b in drawn) b.Transform.RestoreLocalPose(b.TrueLocalPosition, b.TrueLocalRotation);
        foreach (var b in drawn)
        {
            // Marks the restored pose as physics' own; otherwise the next sync would treat it as
            // an outside move and wake the body.
            b.WrittenVersion = b.Transform.Version;
            if (bodyColliders.TryGetValue(b, out var list))
                foreach (var c in list)
                    if (c.Slot >= 0 && c.Sync()) c.Resynced = false;
        }
        drawn.Clear();
    }

    void RebuildWriteOrder()
    {
        orderDirty = false;
        writeOrder.Clear();
        foreach (var b in bodies)
            if (b != null) writeOrder.Add(b);
        // List.Sort does not keep the order of equal items, so the id settles ties and the order
        // is the same on each run.
        writeOrder.Sort(static (x, y) =>
        {
            var c = Depth(x.Transform).CompareTo(Depth(y.Transform));
            return c != 0 ? c : x.Id.CompareTo(y.Id);
        });
    }

    /// <summary>
    /// Counts the ancestors; a transform without a parent has depth 0.
    /// </summary>
    static int Depth(Transform t)
    {
        var d = 0;
        for (var p = t.Parent; p != null; p = p.Parent) d++;
        return d;
    }

    /// <summary>
    /// Bodies that touch form a group; a group goes to sleep only when every awake member has been slow
    /// for <see cref="SleepDelay"/>, and wakes whole, so a pile settles without waking itself bit by bit.
    /// </summary>
    void UpdateSleep(float dt)
    {
        var n = bodies.Count;
        if (islandParent.Length < n)
        {
            islandParent = new int[n * 2];
            islandHead = new int[n * 2];
            islandTail = new int[n * 2];
            islandReady = new bool[n * 2];
        }
        for (var i = 0; i < n; i++)
        {
            islandParent[i] = i;
            islandHead[i] = -1;
            // A group counts as ready until one awake member turns out not to have been slow for
            // long enough.
            islandReady[i] = true;
            var b = bodies[i];
            if (b == null) continue;
            b.IslandNext = null;
            if (b.IsKinematic || b.Sleeping) continue;
            // A single fast step starts the wait again from zero.
            if (Moving(b)) b.SleepTimer = 0f;
            else b.SleepTimer += dt;
        }
        foreach (var p in contacts.Active)
            if (!p.IsTrigger) Join(p.BodyA, p.BodyB);
        // Joined bodies share a group even when they do not touch, so a ragdoll sleeps and wakes
        // as one.
        foreach (var j in joints) Join(j.Body, j.ConnectedBody);
        for (var i = 0; i < n; i++)
        {
            var b = bodies[i];
            if (b == null || b.IsKinematic) continue;
            var r = Find(i);
            if (!b.Sleeping && b.SleepTimer < SleepDelay) islandReady[r] = false;
            // Links the members in slot order through IslandNext: the first becomes the head, and
            // each later one is hung on the tail before it.
            if (islandHead[r] < 0) islandHead[r] = i;
            else bodies[islandTail[r]]!.IslandNext = b;
            islandTail[r] = i;
        }
        for (var i = 0; i < n; i++)
        {
            var b = bodies[i];
            if (b == null || b.IsKinematic) continue;
            var r = Find(i);
            // Closes the chain into a ring, so the whole group can be reached from any member:
            // bodies 0, 2 and 5 link 0 to 2 to 5 and back to 0. The head has the lowest slot, so
            // the ring is closed before any member is put to sleep. A body alone keeps a null
            // link.
            if (islandHead[r] == i && islandTail[r] != i) bodies[islandTail[r]]!.IslandNext = b;
            if (islandReady[r] && !b.Sleeping) b.Sleep();
        }
    }

    void Join(Rigidbody? ba, Rigidbody? bb)
    {
        // Kinematic bodies join no group, or one moving platform would tie together all the piles
        // that stand on it.
        if (ba == null || bb == null || ba.IsKinematic || bb.IsKinematic || ba.Slot < 0 || bb.Slot < 0) return;
        var ra = Find(ba.Slot);
        var rb = Find(bb.Slot);
        // The smaller slot becomes the root, so the roots do not depend on the order in which
        // contacts are joined.
        if (ra != rb) islandParent[Math.Max(ra, rb)] = Math.Min(ra, rb);
    }

    int Find(int i)
    {
        while (islandParent[i] != i)
        {
            // Points each visited slot at its grandparent, which shortens the path for later
            // searches.
            islandParent[i] = islandParent[islandParent[i]];
            i = islandParent[i];
        }
        return i;
    }

    // ---- contact calls ----

    void IContactCalls<ContactPair>.Send(ContactPair p, bool trigger, ContactPhase phase)
    {
        if (trigger)
        {
            var call = phase switch { ContactPhase.Enter => ContactMethods.TriggerEnter, ContactPhase.Stay => ContactMethods.TriggerStay, _ => ContactMethods.TriggerExit };
            // Each side is told about the other collider, side A first.
            SendTrigger(p.A, p.B, call);
            SendTrigger(p.B, p.A, call);
        }
        else
        {
            var call = phase switch { ContactPhase.Enter => ContactMethods.CollisionEnter, ContactPhase.Stay => ContactMethods.CollisionStay, _ => ContactMethods.CollisionExit };
            SendCollision(p, true, call);
            SendCollision(p, false, call);
        }
    }

    void SendTrigger(Collider self, Collider other, ContactMethods call)
    {
        ContactReceivers.Collect(self.GameObject, self.AttachedBody?.GameObject, call, receivers);
        // The static lambda captures nothing, so sending a call needs no closure object.
        ContactReceivers.Send(receivers, call, other, static (r, method, o) =>
        {
            switch (method)
            {
                case ContactMethods.TriggerEnter: r.OnTriggerEnter(o); break;
                case ContactMethods.TriggerStay: r.OnTriggerStay(o); break;
                default: r.OnTriggerExit(o); break;
            }
        });
    }

    void SendCollision(ContactPair p, bool sideA, ContactMethods call)
    {
        var self = sideA ? p.A : p.B;
        var other = sideA ? p.B : p.A;
        ContactReceivers.Collect(self.GameObject, self.AttachedBody?.GameObject, call, receivers);
        // With nobody listening the report is neither made nor filled.
        if (receivers.Count == 0) return;
        // Taken by reference so that a new report is stored in the pair. Each side's report is
        // reused, so a handler that keeps the Collision will see it change with the next call.
        ref var report = ref sideA ? ref p.ReportA : ref p.ReportB;
        var collision = report ??= new Collision(other, p.Points.Length);
        // The surfaces have parted, so an exit reports no points, velocity or impulse.
        if (call == ContactMethods.CollisionExit) collision.Update(0, Vector3.Zero, Vector3.Zero);
        else
        {
            // The pair stores one normal, one velocity and one impulse; the sign turns them to
            // each side's view. Side A gets the normal reversed and the impulse as stored, and
            // side B the opposite. Separation is the negated depth, so an overlap of 0.01 reads as
            // -0.01.
            var sign = sideA ? -1f : 1f;
            var points = collision.Points;
            for (var i = 0; i < p.Count; i++)
                points[i] = new ContactPoint(p.Points[i].Position, p.Normal * sign, -p.Points[i].Depth, self, other);
            var rel = sideA ? p.RelativeVelocity : -p.RelativeVelocity;
            collision.Update(p.Count, rel, p.Impulse * -sign);
        }
        ContactReceivers.Send(receivers, call, collision, static (r, method, hit) =>
        {
            switch (method)
            {
                case ContactMethods.CollisionEnter: r.OnCollisionEnter(hit); break;
                case ContactMethods.CollisionStay: r.OnCollisionStay(hit); break;
                default: r.OnCollisionExit(hit); break;
            }
        });
    }

    protected internal override void ObjectDestroyed(GameObject go)
    {
        // Remove ignores a component that is not registered here, so one that has already left is
        // simply passed over.
        foreach (var c in go.Components)
            if (c is Collider col) Remove(col);
            else if (c is Rigidbody b) Remove(b);
    }

    // ---- queries ----

    bool Accepts(Collider c, int layerMask, QueryTriggerInteraction triggers)
    {
        // The mask has one bit per layer: layer 3 is accepted when the bit worth 8 is set.
        if ((layerMask & (1 << c.GameObject.Layer)) == 0) return false;
        if (!c.IsTrigger) return true;
        return triggers switch
        {
            QueryTriggerInteraction.Ignore => false,
            QueryTriggerInteraction.Collide => true,
            _ => QueriesHitTriggers,
        };
    }

    internal bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        hit = default;
        // With a direction of unit length, the ray parameter t is the distance in world units.
        var d = Mathf.NormalizeSafe(direction);
        // Written as a negated comparison so that a NaN distance is refused along with negative
        // ones.
        if (d == Vector3.Zero || !(maxDistance >= 0f)) return false;
        SyncShapes();
        var best = float.PositiveInfinity;
        foreach (var c in colliders)
        {
            if (c == null || !Accepts(c, layerMask, triggers)) continue;
            ref readonly var s = ref c.Shape;
            // The cheap box test only looks as far as the best hit so far, so colliders behind it
            // are passed over early.
            if (!Geometry.RayHitsBounds(s.Bounds, origin, d, MathF.Min(maxDistance, best))) continue;
            // An equal distance does not replace the earlier hit, so the first registered collider
            // wins a tie.
            if (!Geometry.Raycast(s, origin, d, maxDistance, out var t, out var n) || t >= best) continue;
            best = t;
            hit = new RaycastHit { Point = origin + d * t, Normal = n, Distance = t, Collider = c };
        }
        return !float.IsPositiveInfinity(best);
    }

    internal int RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers, List<RaycastHit> into)
    {
        // Cleared before the checks, so a refused ray leaves an empty list and not the previous
        // results.
        into.Clear();
        var d = Mathf.NormalizeSafe(direction);
        if (d == Vector3.Zero || !(maxDistance >= 0f)) return 0;
        SyncShapes();
        foreach (var c in colliders)
        {
            if (c == null || !Accepts(c, layerMask, triggers)) continue;
            ref readonly var s = ref c.Shape;
            if (!Geometry.RayHitsBounds(s.Bounds, origin, d, maxDistance)) continue;
            if (!Geometry.Raycast(s, origin, d, maxDistance, out var t, out var n)) continue;
            into.Add(new RaycastHit { Point = origin + d * t, Normal = n, Distance = t, Collider = c });
        }
        // Hits at the same distance are ordered by collider id, because the sort alone gives no
        // fixed order for ties.
        into.Sort(static (a, b) => a.Distance != b.Distance ? a.Distance.CompareTo(b.Distance) : a.Collider.Id.CompareTo(b.Collider.Id));
        return into.Count;
    }

    internal int SphereCastAll(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers, List<RaycastHit> into)
    {
        into.Clear();
        var d = Mathf.NormalizeSafe(direction);
        if (d == Vector3.Zero || !(maxDistance >= 0f)) return 0;
        radius = MathF.Max(0f, radius);
        SyncShapes();
        // The reach is capped because an infinite distance times a zero component of the direction
        // would be NaN and spoil the box.
        var sweep = Bounds.FromMinMax(Vector3.Min(origin, origin + d * MathF.Min(maxDistance, 1e6f)) - new Vector3(radius), Vector3.Max(origin, origin + d * MathF.Min(maxDistance, 1e6f)) + new Vector3(radius));
        foreach (var c in colliders)
        {
            if (c == null || !Accepts(c, layerMask, triggers)) continue;
            ref readonly var s = ref c.Shape;
            if (!sweep.Intersects(s.Bounds)) continue;
            if (!Geometry.SphereCast(s, origin, d, radius, maxDistance, out var t)) continue;
            var centre = origin + d * t;
            // Here t is how far the sphere's centre has travelled, so the contact point is the
            // place on the shape nearest to the stopped centre.
            var point = s.ClosestPoint(centre);
            var normal = Mathf.NormalizeSafe(centre - point);
            // A centre that starts inside the shape coincides with its closest point and gives no
            // normal, so the reversed direction is used.
            into.Add(new RaycastHit { Point = point, Normal = normal == Vector3.Zero ? -d : normal, Distance = t, Collider = c });
        }
        into.Sort(static (a, b) => a.Distance != b.Distance ? a.Distance.CompareTo(b.Distance) : a.Collider.Id.CompareTo(b.Collider.Id));
        return into.Count;
    }

    internal int Overlap(in PhysicsShape query, int layerMask, QueryTriggerInteraction triggers, List<Collider> into)
    {
        into.Clear();
        SyncShapes();
        foreach (var c in colliders)
        {
            if (c == null || !Accepts(c, layerMask, triggers)) continue;
            // The results stay in registration order.
            if (ShapeContacts.Overlap(query, c.Shape)) into.Add(c);
        }
        return into.Count;
    }

    internal bool Check(in PhysicsShape query, int layerMask, QueryTriggerInteraction triggers)
    {
        SyncShapes();
        foreach (var c in colliders)
        {
            if (c == null || !Accepts(c, layerMask, triggers)) continue;
            // Stops at the first overlap, so a yes can come without visiting the remaining
            // colliders.
            if (ShapeContacts.Overlap(query, c.Shape)) return true;
        }
        return false;
    }

    internal Vector3 ClosestPointOnBody(Rigidbody b, Vector3 point)
    {
        // Needs the full sync, not just the shapes, because it reads the body's collider list and
        // centre of mass.
        SyncTransforms();
        // A body without colliders has no surface, so its centre of mass is the answer.
        if (!bodyColliders.TryGetValue(b, out var list) || list.Count == 0) return b.WorldCenterOfMass;
        var best = b.WorldCenterOfMass;
        var bestD = float.PositiveInfinity;
        foreach (var c in list)
        {
            if (c.Slot < 0) continue;
            var p = c.Shape.ClosestPoint(point);
            var d = Vector3.DistanceSquared(p, point);
            if (d < bestD) { bestD = d; best = p; }
        }
        return best;
    }

    /// <summary>Rebuilds the shapes of colliders whose transforms moved since the last step or query.</summary>
    internal void SyncShapes()
    {
        // Refreshes shapes only. Attachments and masses wait for SyncTransforms, which picks up
        // the Resynced flags of colliders synced here.
        foreach (var c in colliders)
            c?.Sync();
    }
}
