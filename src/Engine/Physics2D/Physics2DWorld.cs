/*
 * Steps 2D bodies and their contacts, and answers ray and overlap queries from the same collider
 * list. A fixed step runs in a strict order: SyncTransforms refreshes shapes, attachments and
 * inertia, Integrate updates velocities, FindCandidates and Narrow fill the contact pairs, Solve
 * turns these into impulses and new poses, and the contact book then calls back into Send. Pairs
 * are looked up by the ids of their two colliders, so impulses from one step can start off the
 * next. Removal leaves a null in the lists until SyncTransforms closes the gaps, so loops over
 * them must expect nulls. Queries refresh shapes only and leave bodies and attachments alone.
 */
namespace Engine;

/// <summary>
/// The world's 2D physics in the XY plane: registered 2D colliders and bodies, the fixed step (integrate,
/// find contacts, resolve them, write poses back, deliver 2D contact calls) and the queries behind
/// <see cref="Physics2D"/>. Runs in registration order, so a fixed step is deterministic.
/// </summary>
public sealed class Physics2DWorld : EngineSystem, IContactCalls<ContactPair2D>
{
    /// <summary>
    /// Boxes and shapes up to this far apart still form contacts, before Narrow adds the distance
    /// travelled in the step.
    /// </summary>
    const float Margin = 0.01f;
    /// <summary>
    /// Widest gap at which a solid pair still counts as touching for the contact calls.
    /// </summary>
    const float Touch = 0.005f;
    /// <summary>
    /// The friction impulse at a point may reach at most this share of its normal impulse.
    /// </summary>
    const float Friction = 0.4f;
    /// <summary>
    /// Overlap up to this depth is left in place, so resting shapes stay in contact instead of
    /// being pushed apart.
    /// </summary>
    const float Slop = 0.005f;
    const int Iterations = 8;

    /// <summary>
    /// An entry's index equals its Slot, and a removed entry is null until the next compaction. The
    /// list of bodies works the same way.
    /// </summary>
    readonly List<Collider2D?> colliders = new();
    readonly List<Rigidbody2D?> bodies = new();
    readonly ContactBook<ContactPair2D> contacts = new();
    readonly List<ContactPair2D> candidates = new();
    /// <summary>
    /// Refilled for each side of each contact call, so its content is good for one send only.
    /// </summary>
    readonly List<Behaviour> receivers = new();
    readonly List<Collider2D> sorted = new();
    /// <summary>
    /// Index 0 stands for colliders without a body; real bodies start at 1.
    /// </summary>
    SolverBody[] solverBodies = new SolverBody[16];
    /// <summary>
    /// Shared by colliders and bodies and raised before use, so the first id is 1 and 0 can mean
    /// not yet assigned.
    /// </summary>
    int nextId;
    int step;
    bool listsDirty;

    /// <summary>
    /// V and W are the real velocities. VB and WB hold the extra motion that pushes overlapping
    /// bodies apart; it moves the pose for one step and is never stored in the body. InvMass is a
    /// vector, so a body can resist differently on X and Y.
    /// </summary>
    struct SolverBody
    {
        public Vector2 V, VB, InvMass, Center;
        public float W, WB, InvI;
    }

    internal LayerCollisionMatrix Layers { get; } = new();

    /// <summary>
    /// Raised by each registration and removal of a collider or body, since either can change which
    /// body a collider moves with. Colliders pass it on when they refresh their attachment.
    /// </summary>
    internal int AttachEpoch { get; private set; }

    /// <summary>Acceleration of dynamic bodies with gravity scale 1.</summary>
    public Vector2 Gravity { get; set; } = new(0f, -9.81f);

    /// <summary>Whether queries report triggers (true by default).</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Whether a ray starting inside a collider reports it at distance 0 (true by default).</summary>
    public bool QueriesStartInColliders { get; set; } = true;

    /// <summary>
    /// Does nothing for a collider already registered here. The id is given once and survives
    /// disabling and enabling, while the slot is new each time.
    /// </summary>
    internal void Add(Collider2D c)
    {
        if (c.Owner == this && c.Slot >= 0) return;
        c.Owner = this;
        if (c.Id == 0) c.Id = ++nextId;
        c.Slot = colliders.Count;
        colliders.Add(c);
        c.Sync();
        AttachEpoch++;
    }

    /// <summary>
    /// Leaves a null instead of shifting the list, so the slots of the other colliders stay valid
    /// until SyncTransforms renumbers them.
    /// </summary>
    internal void Remove(Collider2D c)
    {
        if (c.Owner != this || c.Slot < 0) return;
        colliders[c.Slot] = null;
        c.Slot = -1;
        listsDirty = true;
        AttachEpoch++;
    }

    internal void Add(Rigidbody2D b)
    {
        if (b.Owner == this && b.Slot >= 0) return;
        b.Owner = this;
        if (b.Id == 0) b.Id = ++nextId;
        b.Slot = bodies.Count;
        bodies.Add(b);
        b.WrittenVersion = int.MinValue;
        AttachEpoch++;
    }

    internal void Remove(Rigidbody2D b)
    {
        if (b.Owner != this || b.Slot < 0) return;
        bodies[b.Slot] = null;
        b.Slot = -1;
        listsDirty = true;
        AttachEpoch++;
    }

    /// <summary>
    /// Goes by the attachments as last refreshed and scans all colliders, so its cost grows with
    /// their number.
    /// </summary>
    internal void BodyChanged(Rigidbody2D b)
    {
        foreach (var c in colliders)
            if (c != null && c.AttachedBody == b) c.Moved = true;
    }

    /// <summary>Brings colliders and bodies up to date with transforms moved since the last step.</summary>
    public void SyncTransforms()
    {
        // Slots must be renumbered together with the compaction, because Remove writes to the list
        // by slot.
        if (listsDirty)
        {
            listsDirty = false;
            colliders.RemoveAll(static c => c == null);
            for (var i = 0; i < colliders.Count; i++) colliders[i]!.Slot = i;
            bodies.RemoveAll(static b => b == null);
            for (var i = 0; i < bodies.Count; i++) bodies[i]!.Slot = i;
        }
        foreach (var c in colliders)
        {
            if (c == null) continue;
            // A rebuilt shape also forces a new look at the attachment.
            var moved = c.Sync();
            c.RefreshAttachment(AttachEpoch, moved);
        }
        foreach (var b in bodies)
        {
            if (b == null) continue;
            // Inertia is summed up afresh on each call, so it has to start from zero here.
            b.WrittenVersion = b.Transform.Version;
            b.Inertia = 0f;
        }
        foreach (var c in colliders)
        {
            var b = c?.AttachedBody;
            if (b == null || c!.IsTrigger) continue;
            ref readonly var s = ref c.Shape;
            var m = b.Mass;
            var d = s.Center - b.Position;
            // Inertia of the shape about its own centre, m(hx² + hy²)/3 for a box and mr²/2 for a
            // circle, plus m·d² for its distance from the body's position. A centred 1 by 1 box on
            // a body of mass 2 adds 2 · 0.5 / 3, about 0.33.
            b.Inertia += (s.IsBox ? m * (s.HalfExtents.X * s.HalfExtents.X + s.HalfExtents.Y * s.HalfExtents.Y) / 3f : 0.5f * m * s.Radius * s.Radius) + m * d.LengthSquared();
        }
        // A body without a solid collider would keep inertia 0, by which Integrate divides the
        // torque. A sixth of the mass is what a centred 1 by 1 box gives.
        foreach (var b in bodies)
            if (b != null && b.Inertia <= 0f) b.Inertia = b.Mass / 6f;
    }

    protected internal override void FixedStep(float dt)
    {
        // Later stages divide by dt, so an empty step has to end here.
        if (dt <= 0f) return;
        step++;
        SyncTransforms();
        Integrate(dt);
        FindCandidates();
        Narrow(dt);
        // Cleared before Solve, which sets the mark again on colliders it moves; clearing it later
        // would lose those marks.
        foreach (var c in colliders)
            if (c != null) c.Moved = false;
        Solve(dt);
        // Runs after the poses are written, so contact calls see the result of the step.
        contacts.Dispatch(step, this);
    }

    void Integrate(float dt)
    {
        foreach (var b in bodies)
        {
            if (b == null) continue;
            switch (b.BodyType)
            {
                case RigidbodyType2D.Dynamic:
                {
                    // Only velocities change here; Solve moves the body with them after contacts
                    // have corrected them.
                    var v = b.Velocity + (b.ForceAccum / b.Mass + Gravity * b.GravityScale) * dt;
                    // Without the floor at 0, strong drag would reverse the motion: drag 60 at dt
                    // 0.02 gives 1 - 1.2, which is raised to 0.
                    v *= MathF.Max(0f, 1f - b.Drag * dt);
                    b.SetLinear(v);
                    b.AngularRadians = (b.AngularRadians + b.TorqueAccum / b.Inertia * dt) * MathF.Max(0f, 1f - b.AngularDrag * dt);
                    break;
                }
                case RigidbodyType2D.Kinematic when b.HasTarget:
                    // The speed that covers the way to the target in one step, so that contacts
                    // feel the motion: 0.1 units at dt 0.02 gives 5 units per second.
                    b.SetLinear((b.TargetPosition - b.Position) / dt);
                    // Rotation is in degrees and TargetAngle in radians, so the difference is
                    // taken in degrees and converted back.
                    b.AngularRadians = Mathf.DeltaAngle(b.Rotation, b.TargetAngle * Mathf.Rad2Deg) * Mathf.Deg2Rad / dt;
                    break;
            }
            // Forces last one step and are dropped for every body type, including those that
            // ignore them.
            b.ForceAccum = Vector2.Zero;
            b.TorqueAccum = 0f;
        }
    }

    void FindCandidates()
    {
        candidates.Clear();
        sorted.Clear();
        foreach (var c in colliders)
            if (c != null) sorted.Add(c);
        // Sorting by left edge lets the sweep below stop early. Equal edges fall back to the id
        // because List.Sort does not keep the order of equal items.
        sorted.Sort(static (a, b) =>
        {
            var d = a.Shape.Min.X.CompareTo(b.Shape.Min.X);
            return d != 0 ? d : a.Id.CompareTo(b.Id);
        });
        for (var i = 0; i < sorted.Count; i++)
        {
            var a = sorted[i];
            ref readonly var sa = ref a.Shape;
            // Every later collider starts at least as far right, so the first one beyond the reach
            // of a ends the search. If a ends at X = 2, that is the first to start past 2.01.
            for (var j = i + 1; j < sorted.Count && sorted[j].Shape.Min.X <= sa.Max.X + Margin; j++)
            {
                var b = sorted[j];
                ref readonly var sb = ref b.Shape;
                if (sa.Min.Y > sb.Max.Y + Margin || sb.Min.Y > sa.Max.Y + Margin) continue;
                if (!ShouldPair(a, b)) continue;
                // The lower id goes first, so a pair has one key whatever the sweep order. Ids 7
                // and 3 give 3 in the upper half and 7 in the lower.
                var (x, y) = a.Id < b.Id ? (a, b) : (b, a);
                var key = ((long)x.Id << 32) | (uint)y.Id;
                // A known pair brings its impulses and contact state along. Otherwise a forgotten
                // pair is reset and used again before a new one is allocated.
                if (!contacts.Pairs.TryGetValue(key, out var pair))
                    contacts.Pairs[key] = pair = contacts.TakeFree()?.Reuse(x, y, key) ?? new ContactPair2D(x, y, key);
                candidates.Add(pair);
            }
        }
        // Impulses depend on the order in which pairs are solved, so the order is tied to ids and
        // not to positions.
        candidates.Sort(static (a, b) => a.Key.CompareTo(b.Key));
    }

    /// <summary>
    /// Colliders of one body never meet. Triggers pair whatever their bodies are, while a solid
    /// pair needs a dynamic body on at least one side, as nothing else could be pushed.
    /// </summary>
    bool ShouldPair(Collider2D a, Collider2D b)
    {
        var ba = a.AttachedBody;
        var bb = b.AttachedBody;
        if (ba != null && ba == bb) return false;
        if (!Layers.Collides(a.GameObject.Layer, b.GameObject.Layer)) return false;
        if (a.IsTrigger || b.IsTrigger) return true;
        return (ba != null && ba.BodyType == RigidbodyType2D.Dynamic) || (bb != null && bb.BodyType == RigidbodyType2D.Dynamic);
    }

    void Narrow(float dt)
    {
        contacts.BeginStep();
        Span<ContactCandidate2D> scratch = stackalloc ContactCandidate2D[2];
        foreach (var pair in candidates)
        {
            var isTrigger = pair.A.IsTrigger || pair.B.IsTrigger;
            // Asked before the pair takes on the values of this step.
            var wasActive = contacts.WasTouching(pair, step, isTrigger);
            pair.SeenStep = step;
            bool touching;
            if (isTrigger)
            {
                // Leaves the solver nothing to work on, also when a collider of a formerly solid
                // pair has become a trigger.
                pair.Solid = false;
                pair.Count = 0;
                touching = Geometry2D.Overlap(pair.A.Shape, pair.B.Shape);
            }
            else
            {
                var wasSolid = pair.Solid;
                // The farthest both bodies can close in by linear motion during this step. It
                // widens the margin so that fast bodies get a contact before they meet: 10 units
                // per second at dt 0.02 adds 0.2.
                var travel = ((pair.A.AttachedBody?.Velocity.Length() ?? 0f) + (pair.B.AttachedBody?.Velocity.Length() ?? 0f)) * dt;
                var n = Geometry2D.Collide(pair.A.Shape, pair.B.Shape, Margin + travel, scratch, out var normal);
                // Old impulses are a good start only while the contact keeps its shape: the same
                // number of points, and a normal turned by less than about 18 degrees.
                var sameNormal = Vector2.Dot(normal, pair.Normal) > 0.95f && pair.Count == n;
                touching = false;
                for (var i = 0; i < n; i++)
                {
                    pair.Points[i] = scratch[i];
                    // Points with a wider gap are still solved, to stop bodies in time, but are
                    // not reported as touching.
                    if (scratch[i].Depth >= -Touch) touching = true;
                    if (!sameNormal)
                    {
                        pair.NormalImpulse[i] = 0f;
                        pair.TangentImpulse[i] = 0f;
                    }
                }
                pair.Count = n;
                pair.Normal = normal;
                pair.Solid = n > 0;
                // Taken once when the pair becomes solid, and before Solve changes the velocities,
                // so it keeps the speed of the impact.
                if (pair.Solid && !wasSolid) pair.RelativeVelocity = PointVelocity(pair.B, pair.Points[0].Position) - PointVelocity(pair.A, pair.Points[0].Position);
            }
            pair.IsTrigger = isTrigger;
            if (touching) contacts.Touch(pair, wasActive, step);
        }
    }

    /// <summary>
    /// Adds the part due to spin: at 2 radians per second, a point one unit to the right of the
    /// body's position moves up at 2. A collider without a body stands still.
    /// </summary>
    static Vector2 PointVelocity(Collider2D c, Vector2 p)
    {
        var b = c.AttachedBody;
        if (b == null) return Vector2.Zero;
        var r = p - b.Position;
        return b.Velocity + new Vector2(-r.Y, r.X) * b.AngularRadians;
    }

    void Solve(float dt)
    {
        // One entry more than there are bodies, for the bodiless entry at index 0. Doubling keeps
        // reallocation rare.
        if (solverBodies.Length < bodies.Count + 1) solverBodies = new SolverBody[bodies.Count * 2 + 1];
        // All zero means no inverse mass, so impulses applied to this shared entry do not move it.
        solverBodies[0] = default;
        var k = 1;
        foreach (var b in bodies)
        {
            if (b == null) continue;
            b.SolverIndex = k;
            var dyn = b.BodyType == RigidbodyType2D.Dynamic;
            solverBodies[k++] = new SolverBody
            {
                V = b.Velocity, W = b.AngularRadians, Center = b.Position,
                InvMass = b.InverseMassVector(), InvI = dyn && !b.FreezeRotation ? 1f / b.Inertia : 0f,
            };
        }
        // Counts solid pairs, and hides the field of the same name within this method.
        var contacts = 0;
        foreach (var p in candidates)
        {
            if (!p.Solid || p.IsTrigger) continue;
            contacts++;
            ref var a = ref solverBodies[p.A.AttachedBody?.SolverIndex ?? 0];
            ref var b = ref solverBodies[p.B.AttachedBody?.SolverIndex ?? 0];
            var n = p.Normal;
            var t = new Vector2(-n.Y, n.X);
            // Starts from the impulses kept from the last step, so that the few iterations below
            // only have to correct them.
            for (var i = 0; i < p.Count; i++)
                Apply(ref a, ref b, p.Points[i].Position, n * p.NormalImpulse[i] + t * p.TangentImpulse[i], false);
        }
        if (contacts > 0)
        {
            // Each impulse changes the velocities that the next point reads, so repeated passes
            // let stacked contacts settle toward agreement.
            for (var it = 0; it < Iterations; it++)
                foreach (var p in candidates)
                {
                    if (!p.Solid || p.IsTrigger) continue;
                    ref var a = ref solverBodies[p.A.AttachedBody?.SolverIndex ?? 0];
                    ref var b = ref solverBodies[p.B.AttachedBody?.SolverIndex ?? 0];
                    var n = p.Normal;
                    var t = new Vector2(-n.Y, n.X);
                    for (var i = 0; i < p.Count; i++)
                    {
                        var pos = p.Points[i].Position;
                        var dv = Velocity(b, pos) - Velocity(a, pos);
                        var kt = Effective(a, b, pos, t);
                        var lt = kt > 0f ? -Vector2.Dot(dv, t) / kt : 0f;
                        // Friction is solved first and is limited by the normal impulse reached so
                        // far.
                        var maxF = Friction * p.NormalImpulse[i];
                        // The limit applies to the running total, not to this change, so a later
                        // pass can take back friction that an earlier one gave.
                        var nt = Math.Clamp(p.TangentImpulse[i] + lt, -maxF, maxF);
                        Apply(ref a, ref b, pos, t * (nt - p.TangentImpulse[i]), false);
                        p.TangentImpulse[i] = nt;

                        // The friction impulse has just changed the velocities, so the difference
                        // must be read again.
                        dv = Velocity(b, pos) - Velocity(a, pos);
                        var kn = Effective(a, b, pos, n);
                        var depth = p.Points[i].Depth;
                        // Across a gap the bodies may close in just fast enough to meet at the end
                        // of the step: a gap of 0.1 at dt 0.02 allows -5. Once they overlap, no
                        // approach is allowed.
                        var target = depth < 0f ? depth / dt : 0f;
                        var ln = kn > 0f ? (target - Vector2.Dot(dv, n)) / kn : 0f;
                        // Contacts push and never pull, so the total is held at 0 or more. With a
                        // total of 2 and a change of -3, only -2 is applied.
                        var nn = MathF.Max(p.NormalImpulse[i] + ln, 0f);
                        Apply(ref a, ref b, pos, n * (nn - p.NormalImpulse[i]), false);
                        p.NormalImpulse[i] = nn;
                    }
                }
            // Pushes overlapping bodies apart through the bias velocities, so the correction does
            // not stay behind as speed.
            for (var it = 0; it < 3; it++)
                foreach (var p in candidates)
                {
                    if (!p.Solid || p.IsTrigger) continue;
                    ref var a = ref solverBodies[p.A.AttachedBody?.SolverIndex ?? 0];
                    ref var b = ref solverBodies[p.B.AttachedBody?.SolverIndex ?? 0];
                    for (var i = 0; i < p.Count; i++)
                    {
                        var depth = p.Points[i].Depth;
                        if (depth <= Slop) continue;
                        var pos = p.Points[i].Position;
                        var kn = Effective(a, b, pos, p.Normal);
                        if (kn <= 0f) continue;
                        var dv = BiasVelocity(b, pos) - BiasVelocity(a, pos);
                        // Aims to remove 0.3 of the overlap beyond Slop in a step, at no more than
                        // 4 units per second. Depth 0.015 at dt 0.02 gives 0.15.
                        var l = (MathF.Min(0.3f * (depth - Slop) / dt, 4f) - Vector2.Dot(dv, p.Normal)) / kn;
                        if (l > 0f) Apply(ref a, ref b, pos, p.Normal * l, true);
                    }
                }
        }
        foreach (var b in bodies)
        {
            if (b == null || b.BodyType == RigidbodyType2D.Static) continue;
            ref var s = ref solverBodies[b.SolverIndex];
            if (b.BodyType == RigidbodyType2D.Dynamic)
            {
                b.SetLinear(s.V);
                b.AngularRadians = s.W;
            }
            // The bias part counts toward the move only; the velocity stored above leaves it out.
            var move = b.Constrain(s.V + s.VB) * dt;
            var turn = b.FreezeRotation ? 0f : (s.W + s.WB) * dt;
            // The velocity from Integrate was there for the contacts only. The body is put exactly
            // on its target and then stopped, and the target is used up.
            if (b.BodyType == RigidbodyType2D.Kinematic && b.HasTarget)
            {
                b.HasTarget = false;
                b.Position = b.TargetPosition;
                b.SetAngle(b.TargetAngle);
                b.SetLinear(Vector2.Zero);
                b.AngularRadians = 0f;
            }
            else
            {
                // A zero move writes nothing, so a resting body leaves its transform alone.
                if (move != Vector2.Zero) b.Position += move;
                if (turn != 0f) b.SetAngle(Collider2D.Angle(b.Transform) + turn);
            }
            b.WrittenVersion = b.Transform.Version;
        }
        // Rebuilds shapes from the poses just written, so contact calls that follow do not see the
        // old ones.
        foreach (var c in colliders)
            if (c != null && c.AttachedBody != null && c.Sync()) c.Moved = true;
    }

    static Vector2 Velocity(in SolverBody s, Vector2 p)
    {
        var r = p - s.Center;
        return s.V + new Vector2(-r.Y, r.X) * s.W;
    }

    static Vector2 BiasVelocity(in SolverBody s, Vector2 p)
    {
        var r = p - s.Center;
        return s.VB + new Vector2(-r.Y, r.X) * s.WB;
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>
    /// Change of relative speed along d per unit of impulse at p, spin included. Two bodies of mass
    /// 1 hit through their centres give 2, so stopping a closing speed of 4 takes an impulse of 2.
    /// The result is 0 when neither side can move, which callers check before dividing.
    /// </summary>
    static float Effective(in SolverBody a, in SolverBody b, Vector2 p, Vector2 d)
    {
        var ra = Cross(p - a.Center, d);
        var rb = Cross(p - b.Center, d);
        return Vector2.Dot(d, a.InvMass * d) + Vector2.Dot(d, b.InvMass * d) + a.InvI * ra * ra + b.InvI * rb * rb;
    }

    /// <summary>
    /// Gives b the impulse and a its opposite, matching normals that run from a to b.
    /// </summary>
    static void Apply(ref SolverBody a, ref SolverBody b, Vector2 p, Vector2 impulse, bool bias)
    {
        var ra = Cross(p - a.Center, impulse);
        var rb = Cross(p - b.Center, impulse);
        if (bias)
        {
            a.VB -= a.InvMass * impulse; a.WB -= a.InvI * ra;
            b.VB += b.InvMass * impulse; b.WB += b.InvI * rb;
        }
        else
        {
            a.V -= a.InvMass * impulse; a.W -= a.InvI * ra;
            b.V += b.InvMass * impulse; b.W += b.InvI * rb;
        }
    }

    void IContactCalls<ContactPair2D>.Send(ContactPair2D p, bool trigger, ContactPhase phase)
    {
        if (trigger)
        {
            var call = phase switch { ContactPhase.Enter => ContactMethods.TriggerEnter2D, ContactPhase.Stay => ContactMethods.TriggerStay2D, _ => ContactMethods.TriggerExit2D };
            SendTrigger(p.A, p.B, call);
            SendTrigger(p.B, p.A, call);
        }
        else
        {
            var call = phase switch { ContactPhase.Enter => ContactMethods.CollisionEnter2D, ContactPhase.Stay => ContactMethods.CollisionStay2D, _ => ContactMethods.CollisionExit2D };
            SendCollision(p, true, call);
            SendCollision(p, false, call);
        }
    }

    /// <summary>
    /// Receivers are gathered from the collider's object and, if there is one, its body's object.
    /// The static lambda captures nothing, so method and argument are passed through Send.
    /// </summary>
    void SendTrigger(Collider2D self, Collider2D other, ContactMethods call)
    {
        ContactReceivers.Collect(self.GameObject, self.AttachedBody?.GameObject, call, receivers);
        ContactReceivers.Send(receivers, call, other, static (r, method, o) =>
        {
            switch (method)
            {
                case ContactMethods.TriggerEnter2D: r.OnTriggerEnter2D(o); break;
                case ContactMethods.TriggerStay2D: r.OnTriggerStay2D(o); break;
                default: r.OnTriggerExit2D(o); break;
            }
        });
    }

    void SendCollision(ContactPair2D p, bool sideA, ContactMethods call)
    {
        var self = sideA ? p.A : p.B;
        var other = sideA ? p.B : p.A;
        ContactReceivers.Collect(self.GameObject, self.AttachedBody?.GameObject, call, receivers);
        // Leaves before the point array and the collision object are allocated.
        if (receivers.Count == 0) return;
        // The stored normal runs from A to B, but a receiver expects it to point from the other
        // side toward itself, so it is turned for A.
        var sign = sideA ? -1f : 1f;
        // When a contact ends, the stored points no longer describe it, so none are passed.
        var count = call == ContactMethods.CollisionExit2D ? 0 : p.Count;
        var points = new ContactPoint2D[count];
        for (var i = 0; i < count; i++)
            points[i] = new ContactPoint2D(p.Points[i].Position, p.Normal * sign, -p.Points[i].Depth, self, other);
        // The stored value is B's velocity minus A's, which is already other minus self for A and
        // is negated for B.
        var collision = new Collision2D(other, self, points, sideA ? p.RelativeVelocity : -p.RelativeVelocity);
        ContactReceivers.Send(receivers, call, collision, static (r, method, hit) =>
        {
            switch (method)
            {
                case ContactMethods.CollisionEnter2D: r.OnCollisionEnter2D(hit); break;
                case ContactMethods.CollisionStay2D: r.OnCollisionStay2D(hit); break;
                default: r.OnCollisionExit2D(hit); break;
            }
        });
    }

    // ---- queries ----

    bool Accepts(Collider2D c, int layerMask) =>
        (layerMask & (1 << c.GameObject.Layer)) != 0 && (!c.IsTrigger || QueriesHitTriggers);

    internal void Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask, List<RaycastHit2D> into)
    {
        into.Clear();
        var len = direction.Length();
        // The negated comparison also turns away NaN, which distance < 0 would let through.
        if (len < 1e-9f || !(distance >= 0f)) return;
        // With a unit direction, t is a distance in world units whatever length the caller passed.
        var d = direction / len;
        SyncShapes();
        foreach (var c in colliders)
        {
            if (c == null || !Accepts(c, layerMask)) continue;
            ref readonly var s = ref c.Shape;
            if (!QueriesStartInColliders && s.Contains(origin)) continue;
            if (!Geometry2D.Raycast(s, origin, d, distance, out var t, out var n)) continue;
            into.Add(new RaycastHit2D
            {
                Point = origin + d * t, Normal = n, Distance = t, Collider = c,
                Fraction = float.IsPositiveInfinity(distance) ? 0f : t / MathF.Max(distance, 1e-9f),
            });
        }
        // Colliders at equal distance are ordered by id, so the nearest hit is the same on every
        // run.
        into.Sort(static (a, b) => a.Distance != b.Distance ? a.Distance.CompareTo(b.Distance) : a.Collider!.Id.CompareTo(b.Collider!.Id));
    }

    /// <summary>
    /// Results follow the collider list, whose order survives compaction, so the first one found is
    /// the earliest registered.
    /// </summary>
    internal void Overlap(in Shape2D query, int layerMask, List<Collider2D> into)
    {
        into.Clear();
        SyncShapes();
        foreach (var c in colliders)
            if (c != null && Accepts(c, layerMask) && Geometry2D.Overlap(query, c.Shape)) into.Add(c);
    }

    internal void SyncShapes()
    {
        foreach (var c in colliders) c?.Sync();
    }

    /// <summary>
    /// Remove ignores colliders and bodies that are not registered here, so those already disabled
    /// do no harm.
    /// </summary>
    protected internal override void ObjectDestroyed(GameObject go)
    {
        foreach (var c in go.Components)
            if (c is Collider2D col) Remove(col);
            else if (c is Rigidbody2D b) Remove(b);
    }
}
