namespace Engine;

/// <summary>
/// Sequential-impulse solver for contact points: friction and non-penetration on velocities, warm-started
/// from the previous step, and a separate pseudo-velocity pass that removes overlap without adding bounce.
/// </summary>
internal sealed class ContactSolver
{
    internal struct SolverBody
    {
        public Vector3 V, W, VB, WB, InvMass, Com;
        /// <summary>The bounce: kept in the velocity for the next step but not moved by in this one, so a ball bounces off the surface, not off the air above it.</summary>
        public Vector3 VR, WR;
        public Mat3 InvI;
    }

    /// <summary>One direction of a contact with its Jacobian terms worked out once per step.</summary>
    struct Row
    {
        public Vector3 D, JA, JB, MA, MB, LA, LB;
        public float Mass;

        public Row(in SolverBody a, in SolverBody b, Vector3 ra, Vector3 rb, Vector3 d)
        {
            D = d;
            JA = Vector3.Cross(ra, d);
            JB = Vector3.Cross(rb, d);
            MA = a.InvI * JA;
            MB = b.InvI * JB;
            LA = a.InvMass * d;
            LB = b.InvMass * d;
            var k = Vector3.Dot(d, LA) + Vector3.Dot(d, LB) + Vector3.Dot(JA, MA) + Vector3.Dot(JB, MB);
            Mass = k > 1e-12f ? 1f / k : 0f;
        }

        public readonly float Speed(in SolverBody a, in SolverBody b) =>
            Vector3.Dot(b.V - a.V, D) + Vector3.Dot(b.W, JB) - Vector3.Dot(a.W, JA);

        public readonly float BiasSpeed(in SolverBody a, in SolverBody b) =>
            Vector3.Dot(b.VB - a.VB, D) + Vector3.Dot(b.WB, JB) - Vector3.Dot(a.WB, JA);

        public readonly void Apply(ref SolverBody a, ref SolverBody b, float l)
        {
            a.V -= LA * l;
            a.W -= MA * l;
            b.V += LB * l;
            b.W += MB * l;
        }

        public readonly void ApplyBias(ref SolverBody a, ref SolverBody b, float l)
        {
            a.VB -= LA * l;
            a.WB -= MA * l;
            b.VB += LB * l;
            b.WB += MB * l;
        }
    }

    struct Constraint
    {
        public int A, B, Point;
        public ContactPair Pair;
        public Row Normal, Tangent1, Tangent2;
        public float Depth, Target;
        public float Pn, Pt1, Pt2, Pb;
        public float Height;
        public float Friction, Bounce, Pe;
        /// <summary>Rolling resistance about the two tangents and spinning about the normal: inverse angular masses and the torque cap per unit load.</summary>
        public Vector3 RollA1, RollB1, RollA2, RollB2, RollA3, RollB3;
        public float RollMass1, RollMass2, RollMass3, RollArm, Pr1, Pr2, Pr3;
    }

    /// <summary>A pair's surface, combined from both colliders' materials.</summary>
    public struct Surface
    {
        public float StaticFriction, DynamicFriction, Bounce;
        /// <summary>Braking torque per unit of contact load: the rolling resistance times the roller's radius.</summary>
        public float Rolling;
    }

    const float Slop = 0.005f;
    /// <summary>A joint may rest this far (radians) past its limit, so a limb pressed on the ground finds a still pose.</summary>
    const float AngularSlop = 0.04f;
    /// <summary>Below this sliding speed a contact grips with its static friction.</summary>
    const float GripSpeed = 0.1f;
    /// <summary>Impacts slower than this do not bounce, so resting bodies settle.</summary>
    const float BounceThreshold = 1f;
    const float Correction = 0.3f;
    const float MaxCorrectionSpeed = 4f;

    /// <summary>A ball joint: the two anchor points held together.</summary>
    struct Link
    {
        public int A, B;
        public CharacterJoint Joint;
        public Vector3 RA, RB, Error, Impulse;
        public Mat3 Mass;
    }

    /// <summary>A joint limit: turning B against A about U must not deepen it past its target speed.</summary>
    struct Bend
    {
        public int A, B, Slot;
        public CharacterJoint Joint;
        public Vector3 MA, MB, U;
        public float Mass, Target, Impulse, Over, BiasImpulse;
    }

    /// <summary>
    /// Constraints are kept in blocks of this many (a power of two), never copied: a pile whose contacts outgrow the
    /// blocks adds one, where one array grown to twice its size would copy every constraint (over 400 bytes each).
    /// </summary>
    const int BlockSize = 64;
    const int BlockShift = 6;
    const int FirstBlocks = 4;

    // Like the contacts' first blocks: room for a dozen ragdolls' bodies, joints and limits comes with the world.
    Bend[] bends = new Bend[256];
    int bendCount;
    Link[] links = new Link[128];
    int[] order = new int[FirstBlocks * BlockSize];
    float[] heights = new float[FirstBlocks * BlockSize];
    int linkCount;
    SolverBody[] bodies = new SolverBody[256];
    // Room for a few hundred contacts comes with the world, so a level's first piles add none while it plays.
    Constraint[][] blocks = Enumerable.Range(0, FirstBlocks).Select(_ => new Constraint[BlockSize]).ToArray();
    int bodyCount;
    int constraintCount;

    ref Constraint At(int index) => ref blocks[index >> BlockShift][index & (BlockSize - 1)];

    ref Constraint Next()
    {
        var block = constraintCount >> BlockShift;
        if (block == blocks.Length)
        {
            Array.Resize(ref blocks, block + 1);
            blocks[block] = new Constraint[BlockSize];
        }
        return ref blocks[block][constraintCount++ & (BlockSize - 1)];
    }

    public int VelocityIterations { get; set; } = 10;

    /// <summary>Against gravity: contacts are solved from the lowest up, so a stack's weight reaches the ground first.</summary>
    public Vector3 Up { get; set; } = Vector3.UnitY;
    public int PositionIterations { get; set; } = 4;
    const int BounceIterations = 3;
    const int JointPasses = 2;

    public int ConstraintCount => constraintCount;

    /// <summary>Starts a step; slot 0 is the immovable world.</summary>
    public void Begin()
    {
        bodyCount = 0;
        constraintCount = 0;
        linkCount = 0;
        bendCount = 0;
        AddBody(Vector3.Zero, Vector3.Zero, Vector3.Zero, Mat3.Zero, Vector3.Zero);
    }

    public int AddBody(Vector3 v, Vector3 w, Vector3 invMass, Mat3 invI, Vector3 com)
    {
        if (bodyCount == bodies.Length) Array.Resize(ref bodies, bodies.Length * 2);
        bodies[bodyCount] = new SolverBody { V = v, W = w, InvMass = invMass, InvI = invI, Com = com };
        return bodyCount++;
    }

    public ref SolverBody Body(int index) => ref bodies[index];

    /// <summary>
    /// Adds a pair's points. A side moved by code (<paramref name="moverA"/>, <paramref name="moverB"/>) has already
    /// made its move before the step: the other side must leave the overlap within this step, at the mover's speed
    /// or faster, and not by the gentle position correction that would let a fast wall sink in or pass through.
    /// </summary>
    public void AddPair(ContactPair pair, int ia, int ib, float dt, in Surface surface, bool moverA = false, bool moverB = false)
    {
        var n = pair.Normal;
        Basis(n, out var t1, out var t2);
        ref var a = ref bodies[ia];
        ref var b = ref bodies[ib];
        for (var i = 0; i < pair.Count; i++)
        {
            ref var p = ref pair.Points[i];
            var ra = p.Position - a.Com;
            var rb = p.Position - b.Com;
            ref var c = ref Next();
            c.A = ia;
            c.B = ib;
            c.Point = i;
            c.Pair = pair;
            c.Normal = new Row(a, b, ra, rb, n);
            c.Tangent1 = new Row(a, b, ra, rb, t1);
            c.Tangent2 = new Row(a, b, ra, rb, t2);
            if (moverA || moverB)
            {
                var moved = (moverB ? Vector3.Dot(b.V + Vector3.Cross(b.W, rb), n) : 0f) - (moverA ? Vector3.Dot(a.V + Vector3.Cross(a.W, ra), n) : 0f);
                c.Depth = 0f;
                c.Target = (p.Depth < 0f ? p.Depth : MathF.Max(0f, p.Depth - Slop)) / dt + moved;
            }
            else
            {
                c.Depth = p.Depth;
                c.Target = p.Depth < 0f ? p.Depth / dt : 0f;
            }
            c.Pn = p.NormalImpulse;
            c.Pt1 = p.TangentImpulse1;
            c.Pt2 = p.TangentImpulse2;
            c.Pb = 0f;
            c.Height = Vector3.Dot(p.Position, Up);
            var approach = c.Normal.Speed(a, b);
            var slide = new Vector2(c.Tangent1.Speed(a, b), c.Tangent2.Speed(a, b)).Length();
            c.Friction = slide < GripSpeed ? surface.StaticFriction : surface.DynamicFriction;
            c.Bounce = surface.Bounce > 0f && approach < -BounceThreshold ? -surface.Bounce * approach : 0f;
            c.Pe = 0f;
            c.RollArm = surface.Rolling;
            c.Pr1 = c.Pr2 = c.Pr3 = 0f;
            if (c.RollArm > 0f)
            {
                c.RollMass1 = AngularRow(a, b, t1, out c.RollA1, out c.RollB1);
                c.RollMass2 = AngularRow(a, b, t2, out c.RollA2, out c.RollB2);
                c.RollMass3 = AngularRow(a, b, n, out c.RollA3, out c.RollB3);
            }
            c.Normal.Apply(ref a, ref b, c.Pn);
            c.Tangent1.Apply(ref a, ref b, c.Pt1);
            c.Tangent2.Apply(ref a, ref b, c.Pt2);
        }
    }

    static float AngularRow(in SolverBody a, in SolverBody b, Vector3 axis, out Vector3 ma, out Vector3 mb)
    {
        ma = a.InvI * axis;
        mb = b.InvI * axis;
        var k = Vector3.Dot(axis, ma) + Vector3.Dot(axis, mb);
        return k > 1e-12f ? 1f / k : 0f;
    }

    /// <summary>An angular impulse about one axis, kept within +-max in total.</summary>
    static void AngularImpulse(ref SolverBody a, ref SolverBody b, Vector3 axis, Vector3 ma, Vector3 mb, float mass, float max, ref float total)
    {
        var next = Math.Clamp(total - Vector3.Dot(b.W - a.W, axis) * mass, -max, max);
        a.W -= ma * (next - total);
        b.W += mb * (next - total);
        total = next;
    }

    /// <summary>Adds a ball joint between slots ia and ib with anchor offsets from their centres of mass.</summary>
    public void AddJoint(CharacterJoint joint, int ia, int ib, Vector3 ra, Vector3 rb, Vector3 error)
    {
        if (linkCount == links.Length) Array.Resize(ref links, links.Length * 2);
        ref var a = ref bodies[ia];
        ref var b = ref bodies[ib];
        var k = Mat3.Diagonal(a.InvMass + b.InvMass) + Skew(ra) * a.InvI * Skew(ra).Transpose() + Skew(rb) * b.InvI * Skew(rb).Transpose();
        ref var l = ref links[linkCount++];
        l.A = ia;
        l.B = ib;
        l.Joint = joint;
        l.RA = ra;
        l.RB = rb;
        l.Error = error;
        l.Mass = k.Inverse();
        l.Impulse = joint.AccumulatedImpulse;
        ApplyLink(ref a, ref b, ra, rb, l.Impulse, false);
    }

    /// <summary>
    /// Adds a joint limit between slots ia (connected) and ib (own): <paramref name="angle"/> reached about world axis
    /// <paramref name="u"/>, which may approach <paramref name="limit"/> this step but not pass it; past it, it is pushed back.
    /// </summary>
    public void AddBend(CharacterJoint joint, int slot, int ia, int ib, Vector3 u, float angle, float limit, float dt)
    {
        if (bendCount == bends.Length) Array.Resize(ref bends, bends.Length * 2);
        ref var a = ref bodies[ia];
        ref var b = ref bodies[ib];
        ref var l = ref bends[bendCount++];
        l.A = ia;
        l.B = ib;
        l.U = u;
        l.Mass = AngularRow(a, b, u, out l.MA, out l.MB);
        var over = angle - limit;
        // Past the limit the turning only stops; the overshoot is taken back by the position pass, adding no spin.
        l.Target = over > 0f ? 0f : over / dt;
        l.Over = over;
        l.Joint = joint;
        l.Slot = slot;
        l.Impulse = joint.LimitImpulses[slot];
        l.BiasImpulse = 0f;
        a.W += l.MA * l.Impulse;
        b.W -= l.MB * l.Impulse;
    }

    static Mat3 Skew(Vector3 r) => new(0f, -r.Z, r.Y, r.Z, 0f, -r.X, -r.Y, r.X, 0f);

    static void ApplyLink(ref SolverBody a, ref SolverBody b, Vector3 ra, Vector3 rb, Vector3 p, bool bias)
    {
        if (bias)
        {
            a.VB -= a.InvMass * p; a.WB -= a.InvI * Vector3.Cross(ra, p);
            b.VB += b.InvMass * p; b.WB += b.InvI * Vector3.Cross(rb, p);
        }
        else
        {
            a.V -= a.InvMass * p; a.W -= a.InvI * Vector3.Cross(ra, p);
            b.V += b.InvMass * p; b.W += b.InvI * Vector3.Cross(rb, p);
        }
    }

    static void Basis(Vector3 n, out Vector3 t1, out Vector3 t2)
    {
        t1 = MathF.Abs(n.X) > 0.57735f ? new Vector3(n.Y, -n.X, 0f) : new Vector3(0f, n.Z, -n.Y);
        t1 = Vector3.Normalize(t1);
        t2 = Vector3.Cross(n, t1);
    }

    public void Solve(float dt)
    {
        if (order.Length < constraintCount)
        {
            order = new int[blocks.Length * BlockSize];
            heights = new float[order.Length];
        }
        for (var i = 0; i < constraintCount; i++)
        {
            order[i] = i;
            heights[i] = At(i).Height;
        }
        Array.Sort(heights, order, 0, constraintCount);
        for (var it = 0; it < VelocityIterations; it++)
        {
            // Joints get extra passes: a light forearm on a heavy torso converges far slower than a contact.
            SolveContacts();
            for (var pass = 0; pass < JointPasses; pass++)
                SolveJoints();
        }

        for (var it = 0; it < BounceIterations; it++)
            for (var k = 0; k < constraintCount; k++)
            {
                ref var c = ref At(order[k]);
                if (c.Bounce <= 0f || c.Pn <= 0f) continue;
                ref var a = ref bodies[c.A];
                ref var b = ref bodies[c.B];
                ref readonly var r = ref c.Normal;
                var speed = Vector3.Dot(b.V + b.VR - a.V - a.VR, r.D) + Vector3.Dot(b.W + b.WR, r.JB) - Vector3.Dot(a.W + a.WR, r.JA);
                var pe = MathF.Max(c.Pe + r.Mass * (c.Bounce - speed), 0f);
                var l = pe - c.Pe;
                c.Pe = pe;
                a.VR -= r.LA * l;
                a.WR -= r.MA * l;
                b.VR += r.LB * l;
                b.WR += r.MB * l;
            }

        for (var it = 0; it < PositionIterations; it++)
        {
            for (var i = 0; i < bendCount; i++)
            {
                ref var l = ref bends[i];
                if (l.Over <= AngularSlop) continue;
                ref var a = ref bodies[l.A];
                ref var b = ref bodies[l.B];
                var target = MathF.Min(Correction * (l.Over - AngularSlop) / dt, MaxCorrectionSpeed);
                var next = MathF.Max(l.BiasImpulse + l.Mass * (target - Vector3.Dot(a.WB - b.WB, l.U)), 0f);
                a.WB += l.MA * (next - l.BiasImpulse);
                b.WB -= l.MB * (next - l.BiasImpulse);
                l.BiasImpulse = next;
            }
            for (var i = 0; i < linkCount; i++)
            {
                ref var l = ref links[i];
                ref var a = ref bodies[l.A];
                ref var b = ref bodies[l.B];
                var dv = b.VB + Vector3.Cross(b.WB, l.RB) - a.VB - Vector3.Cross(a.WB, l.RA);
                var target = -l.Error * (Correction / dt);
                var len = target.Length();
                if (len > MaxCorrectionSpeed) target *= MaxCorrectionSpeed / len;
                ApplyLink(ref a, ref b, l.RA, l.RB, l.Mass * (target - dv), true);
            }
            for (var k = 0; k < constraintCount; k++)
            {
                ref var c = ref At(order[k]);
                if (c.Depth <= Slop) continue;
                ref var a = ref bodies[c.A];
                ref var b = ref bodies[c.B];
                var target = MathF.Min(Correction * (c.Depth - Slop) / dt, MaxCorrectionSpeed);
                var l = c.Normal.Mass * (target - c.Normal.BiasSpeed(a, b));
                var nb = MathF.Max(c.Pb + l, 0f);
                c.Normal.ApplyBias(ref a, ref b, nb - c.Pb);
                c.Pb = nb;
            }
        }
    }

    void SolveJoints()
    {
        for (var i = 0; i < bendCount; i++)
        {
            ref var l = ref bends[i];
            ref var a = ref bodies[l.A];
            ref var b = ref bodies[l.B];
            var next = MathF.Max(l.Impulse + l.Mass * (l.Target - Vector3.Dot(a.W - b.W, l.U)), 0f);
            a.W += l.MA * (next - l.Impulse);
            b.W -= l.MB * (next - l.Impulse);
            l.Impulse = next;
        }
        for (var i = 0; i < linkCount; i++)
        {
            ref var l = ref links[i];
            ref var a = ref bodies[l.A];
            ref var b = ref bodies[l.B];
            var dv = b.V + Vector3.Cross(b.W, l.RB) - a.V - Vector3.Cross(a.W, l.RA);
            var p = l.Mass * -dv;
            l.Impulse += p;
            ApplyLink(ref a, ref b, l.RA, l.RB, p, false);
        }
    }

    void SolveContacts()
    {
        for (var k = 0; k < constraintCount; k++)
        {
            ref var c = ref At(order[k]);
            ref var a = ref bodies[c.A];
            ref var b = ref bodies[c.B];

            if (c.RollArm > 0f)
            {
                var maxR = c.RollArm * c.Pn;
                AngularImpulse(ref a, ref b, c.Tangent1.D, c.RollA1, c.RollB1, c.RollMass1, maxR, ref c.Pr1);
                AngularImpulse(ref a, ref b, c.Tangent2.D, c.RollA2, c.RollB2, c.RollMass2, maxR, ref c.Pr2);
                AngularImpulse(ref a, ref b, c.Normal.D, c.RollA3, c.RollB3, c.RollMass3, maxR, ref c.Pr3);
            }

            var maxF = c.Friction * c.Pn;
            var l1 = -c.Tangent1.Speed(a, b) * c.Tangent1.Mass;
            var n1 = Math.Clamp(c.Pt1 + l1, -maxF, maxF);
            c.Tangent1.Apply(ref a, ref b, n1 - c.Pt1);
            c.Pt1 = n1;
            var l2 = -c.Tangent2.Speed(a, b) * c.Tangent2.Mass;
            var n2 = Math.Clamp(c.Pt2 + l2, -maxF, maxF);
            c.Tangent2.Apply(ref a, ref b, n2 - c.Pt2);
            c.Pt2 = n2;

            var ln = c.Normal.Mass * (c.Target - c.Normal.Speed(a, b));
            var nn = MathF.Max(c.Pn + ln, 0f);
            c.Normal.Apply(ref a, ref b, nn - c.Pn);
            c.Pn = nn;
        }
    }

    /// <summary>Keeps the impulses for warm starting and sums each pair's impulse on its second collider.</summary>
    public void Store()
    {
        for (var i = 0; i < bendCount; i++)
        {
            bends[i].Joint.LimitImpulses[bends[i].Slot] = bends[i].Impulse;
            bends[i].Joint = null!;
        }
        for (var i = 0; i < linkCount; i++)
        {
            links[i].Joint.AccumulatedImpulse = links[i].Impulse;
            links[i].Joint = null!;
        }
        for (var i = 0; i < constraintCount; i++)
        {
            ref var c = ref At(i);
            ref var p = ref c.Pair.Points[c.Point];
            p.NormalImpulse = c.Pn;
            p.TangentImpulse1 = c.Pt1;
            p.TangentImpulse2 = c.Pt2;
            c.Pair.Impulse += c.Normal.D * c.Pn + c.Tangent1.D * c.Pt1 + c.Tangent2.D * c.Pt2;
            c.Pair = null!;
        }
    }
}
