namespace Engine;

/// <summary>
/// A ball-and-socket joint holding a point of this object's rigid body to a point of the connected body
/// (or of the world when there is none), as between the bones of a ragdoll. The two bodies do not collide
/// with each other while joined. The twist about <see cref="Axis"/> and the swing of that axis are held within the
/// limits (in degrees, measured from the pose of the first step); limits of 180 leave the joint free, as by default.
/// </summary>
public sealed class CharacterJoint : Behaviour
{
    Vector3 connectedAnchor;
    bool anchorSet;

    Quaternion restRotation = Quaternion.Identity;
    bool restSet;

    internal PhysicsWorld? Owner;
    internal Vector3 AccumulatedImpulse;
    /// <summary>Last step's impulses of the high twist, low twist and swing limits, to warm-start the next.</summary>
    internal readonly float[] LimitImpulses = new float[3];

    /// <summary>The twist axis in this object's local space: along the limb.</summary>
    public Vector3 Axis { get; set; } = Vector3.UnitX;

    /// <summary>The axis, in this object's local space, that <see cref="Swing1Limit"/> turns about; square to <see cref="Axis"/>.</summary>
    public Vector3 SwingAxis { get; set; } = Vector3.UnitY;

    /// <summary>Lowest twist about <see cref="Axis"/>, degrees, -180 to 0.</summary>
    public float LowTwistLimit { get; set; } = -180f;

    /// <summary>Highest twist about <see cref="Axis"/>, degrees, 0 to 180.</summary>
    public float HighTwistLimit { get; set; } = 180f;

    /// <summary>Furthest swing of the axis about <see cref="SwingAxis"/>, degrees.</summary>
    public float Swing1Limit { get; set; } = 180f;

    /// <summary>Furthest swing of the axis about the third direction (square to both axes), degrees.</summary>
    public float Swing2Limit { get; set; } = 180f;

    /// <summary>The rotation of this body in the connected body's frame that counts as no twist and no swing.</summary>
    internal Quaternion RestRotation
    {
        get => restRotation;
        set
        {
            restRotation = Quaternion.Normalize(value);
            restSet = true;
        }
    }

    /// <summary>The body this one hangs from; null holds it to a fixed point in the world.</summary>
    public Rigidbody? ConnectedBody { get; set; }

    /// <summary>The joint's point in this object's local space.</summary>
    public Vector3 Anchor { get; set; }

    /// <summary>The joint's point in the connected body's local space (world space without one); found from the pose at the first step unless set.</summary>
    public Vector3 ConnectedAnchor
    {
        get => connectedAnchor;
        set
        {
            connectedAnchor = value;
            anchorSet = true;
        }
    }

    /// <summary>When true the joined bodies still collide with each other.</summary>
    public bool EnableCollision { get; set; }

    internal Rigidbody? Body => GetComponent<Rigidbody>();

    /// <summary>The world point of the anchor on each side.</summary>
    internal void WorldPoints(out Vector3 own, out Vector3 connected)
    {
        own = Transform.TransformPoint(Anchor);
        if (!anchorSet)
        {
            connectedAnchor = ConnectedBody != null ? ConnectedBody.Transform.InverseTransformPoint(own) : own;
            anchorSet = true;
        }
        connected = ConnectedBody != null ? ConnectedBody.Transform.TransformPoint(connectedAnchor) : connectedAnchor;
    }

    /// <summary>Relative rotation: this body in the connected body's frame (the world's without one).</summary>
    static Quaternion Relative(Quaternion own, Quaternion connected) => Quaternion.Normalize(Quaternion.Inverse(connected) * own);

    /// <summary>
    /// The limits in reach: for each, the world axis about which turning this body (against the connected one) deepens
    /// it, the angle reached and the limit, in radians. Only limits within <paramref name="reach"/> are written.
    /// </summary>
    internal int Limits(Quaternion own, Quaternion connected, float reach, Span<(Vector3 Axis, float Angle, float Limit, int Slot)> output)
    {
        var relative = Relative(own, connected);
        if (!restSet)
        {
            restRotation = relative;
            restSet = true;
        }
        var axis = Mathf.NormalizeSafe(Axis);
        if (axis == Vector3.Zero) return 0;
        // The turn from rest in the rest frame, split into a twist about the axis and a swing of the axis.
        var d = Quaternion.Normalize(Quaternion.Inverse(restRotation) * relative);
        if (d.W < 0f) d = -d;
        var along = Vector3.Dot(new Vector3(d.X, d.Y, d.Z), axis);
        var twistLength = MathF.Sqrt(along * along + d.W * d.W);
        var twist = twistLength > 1e-6f ? new Quaternion(axis * (along / twistLength), d.W / twistLength) : Quaternion.Identity;
        var swing = d * Quaternion.Inverse(twist);
        var twistAngle = 2f * MathF.Atan2(along, d.W);
        var frame = connected * restRotation;
        var n = 0;
        var worldAxis = Vector3.Transform(axis, own);
        var high = Math.Clamp(HighTwistLimit, 0f, 180f) * Mathf.Deg2Rad;
        var low = Math.Clamp(LowTwistLimit, -180f, 0f) * Mathf.Deg2Rad;
        if (high < MathF.PI && twistAngle > high - reach) output[n++] = (worldAxis, twistAngle, high, 0);
        if (low > -MathF.PI && twistAngle < low + reach) output[n++] = (-worldAxis, -twistAngle, -low, 1);
        if (swing.W < 0f) swing = -swing;
        var swingVector = new Vector3(swing.X, swing.Y, swing.Z);
        var sin = swingVector.Length();
        if (sin > 1e-6f)
        {
            var swingAngle = 2f * MathF.Atan2(sin, swing.W);
            var direction = swingVector / sin;
            var first = Mathf.NormalizeSafe(SwingAxis - axis * Vector3.Dot(SwingAxis, axis));
            if (first == Vector3.Zero) first = Mathf.NormalizeSafe(Vector3.Cross(axis, MathF.Abs(axis.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY));
            var second = Vector3.Cross(axis, first);
            var l1 = Math.Clamp(Swing1Limit, 0.5f, 180f) * Mathf.Deg2Rad;
            var l2 = Math.Clamp(Swing2Limit, 0.5f, 180f) * Mathf.Deg2Rad;
            var c1 = Vector3.Dot(direction, first) / l1;
            var c2 = Vector3.Dot(direction, second) / l2;
            var limit = 1f / MathF.Sqrt(c1 * c1 + c2 * c2);
            if (limit < MathF.PI && swingAngle > limit - reach) output[n++] = (Vector3.Transform(direction, frame), swingAngle, limit, 2);
        }
        return n;
    }

    protected override void OnEnable() => GameObject.World.GetSystem<PhysicsWorld>().Add(this);

    protected override void OnDisable() => Owner?.Remove(this);
}
