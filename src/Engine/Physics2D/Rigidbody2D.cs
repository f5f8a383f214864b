namespace Engine;

/// <summary>
/// Puts its object under the 2D physics step in the XY plane: a dynamic body falls with its gravity scale
/// and is pushed by contacts, a kinematic body moves by its velocity or MovePosition, a static one stays.
/// Its position and Z turn are written back to the transform after each step.
/// </summary>
public sealed class Rigidbody2D : Behaviour
{
    RigidbodyType2D bodyType;
    float mass = 1f;
    Vector2 velocity;
    float angularVelocity;
    RigidbodyConstraints2D constraints;

    internal Physics2DWorld? Owner;
    internal int Id;
    internal int Slot = -1;
    internal Vector2 ForceAccum;
    internal float TorqueAccum;
    internal int WrittenVersion = int.MinValue;
    internal bool HasTarget;
    internal Vector2 TargetPosition;
    internal float TargetAngle;
    internal float Inertia = 1f;
    internal int SolverIndex;

    public RigidbodyType2D BodyType
    {
        get => bodyType;
        set
        {
            if (bodyType == value) return;
            bodyType = value;
            HasTarget = false;
            if (value == RigidbodyType2D.Static) { velocity = Vector2.Zero; angularVelocity = 0f; }
            Owner?.BodyChanged(this);
        }
    }

    /// <summary>Shorthand for a kinematic body type (false makes it dynamic).</summary>
    public bool IsKinematic
    {
        get => bodyType == RigidbodyType2D.Kinematic;
        set => BodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    public float Mass { get => mass; set => mass = MathF.Max(1e-7f, value); }

    /// <summary>Multiplies the world's 2D gravity for this body; 0 floats.</summary>
    public float GravityScale { get; set; } = 1f;

    /// <summary>Linear damping per second.</summary>
    public float Drag { get; set; }

    /// <summary>Angular damping per second.</summary>
    public float AngularDrag { get; set; } = 0.05f;

    public RigidbodyConstraints2D Constraints
    {
        get => constraints;
        set
        {
            constraints = value;
            velocity = Constrain(velocity);
            if ((value & RigidbodyConstraints2D.FreezeRotation) != 0) angularVelocity = 0f;
        }
    }

    public bool FreezeRotation
    {
        get => (constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
        set => Constraints = value ? constraints | RigidbodyConstraints2D.FreezeRotation : constraints & ~RigidbodyConstraints2D.FreezeRotation;
    }

    /// <summary>Velocity in units per second; a static body keeps zero.</summary>
    public Vector2 Velocity
    {
        get => velocity;
        set { if (bodyType != RigidbodyType2D.Static) velocity = Constrain(value); }
    }

    /// <summary>Turning speed in degrees per second, counter-clockwise positive.</summary>
    public float AngularVelocity
    {
        get => angularVelocity * Mathf.Rad2Deg;
        set { if (bodyType != RigidbodyType2D.Static && !FreezeRotation) angularVelocity = value * Mathf.Deg2Rad; }
    }

    /// <summary>The body's position in the XY plane; setting it teleports.</summary>
    public Vector2 Position
    {
        get => Collider2D.Flat(Transform.Position);
        set => Transform.Position = new Vector3(value, Transform.Position.Z);
    }

    /// <summary>The body's turn about Z in degrees; setting it teleports.</summary>
    public float Rotation
    {
        get => Collider2D.Angle(Transform) * Mathf.Rad2Deg;
        set => SetAngle(value * Mathf.Deg2Rad);
    }

    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (bodyType != RigidbodyType2D.Dynamic || !float.IsFinite(force.X) || !float.IsFinite(force.Y)) return;
        if (mode == ForceMode2D.Force) ForceAccum += force;
        else velocity = Constrain(velocity + force / mass);
    }

    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (bodyType != RigidbodyType2D.Dynamic || FreezeRotation || !float.IsFinite(torque)) return;
        if (mode == ForceMode2D.Force) TorqueAccum += torque;
        else angularVelocity += torque / Inertia;
    }

    /// <summary>A kinematic body glides to the position over the next step; other bodies are placed there.</summary>
    public void MovePosition(Vector2 position)
    {
        if (!float.IsFinite(position.X) || !float.IsFinite(position.Y)) return;
        if (bodyType == RigidbodyType2D.Kinematic)
        {
            if (!HasTarget) TargetAngle = Collider2D.Angle(Transform);
            TargetPosition = position;
            HasTarget = true;
        }
        else Position = position;
    }

    /// <summary>A kinematic body turns to the angle (degrees) over the next step; other bodies are turned at once.</summary>
    public void MoveRotation(float angle)
    {
        if (bodyType == RigidbodyType2D.Kinematic)
        {
            if (!HasTarget) TargetPosition = Position;
            TargetAngle = angle * Mathf.Deg2Rad;
            HasTarget = true;
        }
        else Rotation = angle;
    }

    internal void SetAngle(float radians)
    {
        var t = Transform;
        var delta = radians - Collider2D.Angle(t);
        if (delta != 0f) t.WorldRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, delta) * t.WorldRotation;
    }

    internal float AngularRadians { get => angularVelocity; set => angularVelocity = FreezeRotation ? 0f : value; }

    internal void SetLinear(Vector2 v) => velocity = Constrain(v);

    internal Vector2 InverseMassVector()
    {
        if (bodyType != RigidbodyType2D.Dynamic) return Vector2.Zero;
        return Constrain(new Vector2(1f / mass));
    }

    internal Vector2 Constrain(Vector2 v)
    {
        if ((constraints & RigidbodyConstraints2D.FreezePositionX) != 0) v.X = 0f;
        if ((constraints & RigidbodyConstraints2D.FreezePositionY) != 0) v.Y = 0f;
        return v;
    }

    protected override void OnEnable() => GameObject.World.GetSystem<Physics2DWorld>().Add(this);

    protected override void OnDisable() => Owner?.Remove(this);
}
