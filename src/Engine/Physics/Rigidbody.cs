namespace Engine;

/// <summary>
/// Puts its object under the physics step: gravity, forces, contacts and constraints move it, and its pose
/// is written back to the transform after each step. A kinematic body moves only when told to and pushes
/// dynamic bodies without being pushed. Moving the transform directly teleports the body.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    float mass = 1f;
    bool isKinematic;
    bool detectCollisions = true;
    RigidbodyConstraints constraints;
    Vector3 velocity;
    Vector3 angularVelocity;
    Vector3 customCenterOfMass;
    bool hasCustomCenterOfMass;

    internal PhysicsWorld? Owner;
    internal int Id;
    internal int Slot = -1;
    internal bool Sleeping;
    internal float SleepTimer;
    /// <summary>The next body of the group that touched this one when the group last stepped; a ring.</summary>
    internal Rigidbody? IslandNext;
    internal Vector3 ForceAccum;
    internal Vector3 TorqueAccum;
    internal int WrittenVersion = int.MinValue;
    internal bool MassDirty = true;
    /// <summary>Speeds as the step began, before gravity: what a sleeping neighbour judges it by.</summary>
    internal Vector3 StartVelocity, StartAngularVelocity;
    /// <summary>Mean squared distance of the mass from the centre: turning at w moves it about w times this root.</summary>
    internal float GyrationSquared = 1f / 6f;
    internal Vector3 LocalCenterOfMass;
    internal Mat3 InverseInertiaLocal = Mat3.Identity;
    internal Mat3 InverseInertiaWorld = Mat3.Identity;
    internal bool HasKinematicTarget;
    internal Vector3 KinematicPosition;
    internal Quaternion KinematicRotation = Quaternion.Identity;
    internal int SolverIndex;
    /// <summary>A kinematic body whose transform was moved by code this step: its travel has already happened.</summary>
    internal bool MovedByTransform;
    /// <summary>The centre of mass and rotation as the previous physics step left them.</summary>
    internal Vector3 StepCenter;
    internal Quaternion StepRotation = Quaternion.Identity;
    internal double StepSeconds;
    /// <summary>The pose before the last step and the true pose after it (world, and local as stored), for drawing in between.</summary>
    internal Vector3 DrawFromPosition, TruePosition, TrueLocalPosition;
    internal Quaternion DrawFromRotation, TrueRotation, TrueLocalRotation;
    internal bool HasDrawFrom, Drawn;
    internal int DrawnVersion;
    internal bool HasStepPose;
    internal Vector3 PositionCache;
    internal Quaternion RotationCache = Quaternion.Identity;

    /// <summary>Mass in kilograms; at least 1e-7.</summary>
    public float Mass { get => mass; set { mass = MathF.Max(1e-7f, value); MassDirty = true; } }

    /// <summary>Linear damping per second.</summary>
    public float Drag { get; set; }

    /// <summary>Angular damping per second.</summary>
    public float AngularDrag { get; set; } = 0.05f;

    public bool UseGravity { get; set; } = true;

    /// <summary>How the body is drawn between physics steps; the steps themselves never see a drawn pose.</summary>
    public RigidbodyInterpolation Interpolation { get; set; } = RigidbodyInterpolation.Interpolate;

    /// <summary>Spin is capped to this many radians per second.</summary>
    public float MaxAngularVelocity { get; set; } = 50f;

    /// <summary>A kinematic body ignores forces, gravity and contacts; it moves by MovePosition or by its transform.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            HasKinematicTarget = false;
            Owner?.BodyChanged(this);
            WakeUp();
        }
    }

    /// <summary>When false the body's colliders take part in neither contacts nor trigger calls.</summary>
    public bool DetectCollisions
    {
        get => detectCollisions;
        set
        {
            if (detectCollisions == value) return;
            detectCollisions = value;
            Owner?.BodyChanged(this);
            WakeUp();
        }
    }

    /// <summary>World axes the body may not move along or turn about.</summary>
    public RigidbodyConstraints Constraints
    {
        get => constraints;
        set
        {
            constraints = value;
            velocity = ApplyLinearConstraints(velocity);
            angularVelocity = ApplyAngularConstraints(angularVelocity);
        }
    }

    /// <summary>All three rotation axes frozen.</summary>
    public bool FreezeRotation
    {
        get => (constraints & RigidbodyConstraints.FreezeRotation) == RigidbodyConstraints.FreezeRotation;
        set => Constraints = value ? constraints | RigidbodyConstraints.FreezeRotation : constraints & ~RigidbodyConstraints.FreezeRotation;
    }

    /// <summary>Linear velocity in world units per second; setting it wakes the body.</summary>
    public Vector3 Velocity
    {
        get => velocity;
        set
        {
            velocity = ApplyLinearConstraints(value);
            if (value != Vector3.Zero) WakeUp();
        }
    }

    /// <summary>Angular velocity in radians per second about world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => angularVelocity;
        set
        {
            angularVelocity = ApplyAngularConstraints(value);
            if (value != Vector3.Zero) WakeUp();
        }
    }

    /// <summary>The body's position as the physics has it (its transform may show a pose drawn between steps); setting it teleports.</summary>
    public Vector3 Position
    {
        get => Drawn && Transform.Version == DrawnVersion ? TruePosition : Transform.Position;
        set { Transform.Position = value; WakeUp(); }
    }

    /// <summary>The body's world rotation as the physics has it; setting it teleports.</summary>
    public Quaternion Rotation
    {
        get => Drawn && Transform.Version == DrawnVersion ? TrueRotation : Transform.WorldRotation;
        set { Transform.WorldRotation = value; WakeUp(); }
    }

    /// <summary>Centre of mass relative to the body's position, in its rotated frame; found from its colliders unless set.</summary>
    public Vector3 CenterOfMass
    {
        get { Owner?.RefreshMass(this); return LocalCenterOfMass; }
        set { customCenterOfMass = value; hasCustomCenterOfMass = true; MassDirty = true; }
    }

    /// <summary>Goes back to the centre of mass found from the colliders.</summary>
    public void ResetCenterOfMass()
    {
        hasCustomCenterOfMass = false;
        MassDirty = true;
    }

    internal bool HasCustomCenterOfMass => hasCustomCenterOfMass;

    internal Vector3 CustomCenterOfMass => customCenterOfMass;

    /// <summary>The centre of mass in world space.</summary>
    public Vector3 WorldCenterOfMass => Transform.Position + Vector3.Transform(CenterOfMass, Transform.WorldRotation);

    /// <summary>Velocity of a world point moving with the body.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) => velocity + Vector3.Cross(angularVelocity, worldPoint - WorldCenterOfMass);

    /// <summary>Adds a force at the centre of mass; see <see cref="ForceMode"/>. Kinematic bodies ignore it.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic || !IsFinite(force)) return;
        switch (mode)
        {
            case ForceMode.Force: ForceAccum += force; break;
            case ForceMode.Acceleration: ForceAccum += force * mass; break;
            case ForceMode.Impulse: velocity = ApplyLinearConstraints(velocity + force / mass); break;
            case ForceMode.VelocityChange: velocity = ApplyLinearConstraints(velocity + force); break;
        }
        if (force != Vector3.Zero) WakeUp();
    }

    /// <summary>Adds a force applied at a world point, which also turns the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic || !IsFinite(force) || !IsFinite(position)) return;
        AddForce(force, mode);
        var torque = Vector3.Cross(position - WorldCenterOfMass, force);
        AddTorqueInertial(torque, mode);
    }

    /// <summary>Adds a torque about world axes; acceleration and velocity-change modes ignore the inertia.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic || !IsFinite(torque)) return;
        switch (mode)
        {
            case ForceMode.Force:
            case ForceMode.Impulse:
                AddTorqueInertial(torque, mode);
                break;
            case ForceMode.Acceleration:
                TorqueAccum += InertiaWorld() * torque;
                break;
            case ForceMode.VelocityChange:
                angularVelocity = ApplyAngularConstraints(angularVelocity + torque);
                break;
        }
        if (torque != Vector3.Zero) WakeUp();
    }

    void AddTorqueInertial(Vector3 torque, ForceMode mode)
    {
        switch (mode)
        {
            case ForceMode.Force:
                TorqueAccum += torque;
                break;
            case ForceMode.Acceleration:
                TorqueAccum += torque * mass;
                break;
            case ForceMode.Impulse:
                Owner?.RefreshMass(this);
                angularVelocity = ApplyAngularConstraints(angularVelocity + CurrentInverseInertia() * torque);
                break;
            case ForceMode.VelocityChange:
                Owner?.RefreshMass(this);
                angularVelocity = ApplyAngularConstraints(angularVelocity + CurrentInverseInertia() * (torque * mass));
                break;
        }
    }

    /// <summary>
    /// A push away from <paramref name="explosionPosition"/> that fades linearly to nothing at
    /// <paramref name="explosionRadius"/> (no fading when the radius is 0), applied at the body's point
    /// nearest the explosion. The upwards modifier lowers the apparent centre to lift the body.
    /// </summary>
    public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float explosionRadius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic) return;
        var point = Owner?.ClosestPointOnBody(this, explosionPosition) ?? WorldCenterOfMass;
        var distance = Vector3.Distance(point, explosionPosition);
        if (explosionRadius > 0f && distance > explosionRadius) return;
        var falloff = explosionRadius > 0f ? 1f - distance / explosionRadius : 1f;
        var origin = explosionPosition - new Vector3(0f, upwardsModifier, 0f);
        var dir = point - origin;
        if (dir.LengthSquared() < 1e-12f) dir = WorldCenterOfMass - origin;
        dir = dir.LengthSquared() < 1e-12f ? Vector3.UnitY : Vector3.Normalize(dir);
        AddForceAtPosition(dir * (explosionForce * falloff), point, mode);
    }

    /// <summary>Moves a kinematic body to the position over the next step (pushing what it meets); teleports a dynamic one.</summary>
    public void MovePosition(Vector3 position)
    {
        if (!IsFinite(position)) return;
        if (isKinematic)
        {
            if (!HasKinematicTarget) KinematicRotation = Transform.WorldRotation;
            KinematicPosition = position;
            HasKinematicTarget = true;
        }
        else Position = position;
    }

    /// <summary>Turns a kinematic body to the rotation over the next step; teleports a dynamic one.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (isKinematic)
        {
            if (!HasKinematicTarget) KinematicPosition = Transform.Position;
            KinematicRotation = Quaternion.Normalize(rotation);
            HasKinematicTarget = true;
        }
        else Rotation = rotation;
    }

    /// <summary>Stops the body and takes it out of the simulation until something wakes it.</summary>
    public void Sleep()
    {
        Sleeping = true;
        SleepTimer = 0f;
        velocity = Vector3.Zero;
        angularVelocity = Vector3.Zero;
    }

    /// <summary>Puts the body, and the bodies resting on it or under it, back into the simulation.</summary>
    public void WakeUp()
    {
        var wasSleeping = Sleeping;
        Sleeping = false;
        SleepTimer = 0f;
        if (!wasSleeping) return;
        for (var b = IslandNext; b != null && b != this; b = b.IslandNext)
        {
            b.Sleeping = false;
            b.SleepTimer = 0f;
        }
    }

    public bool IsSleeping() => Sleeping;


    internal bool IsDynamic => !isKinematic && IsActiveAndEnabled;

    internal bool IsAwakeDynamic => !isKinematic && !Sleeping;

    internal void SetVelocities(Vector3 linear, Vector3 angular)
    {
        velocity = linear;
        angularVelocity = angular;
    }

    internal Vector3 ApplyLinearConstraints(Vector3 v)
    {
        if ((constraints & RigidbodyConstraints.FreezePositionX) != 0) v.X = 0f;
        if ((constraints & RigidbodyConstraints.FreezePositionY) != 0) v.Y = 0f;
        if ((constraints & RigidbodyConstraints.FreezePositionZ) != 0) v.Z = 0f;
        return v;
    }

    internal Vector3 ApplyAngularConstraints(Vector3 w)
    {
        if ((constraints & RigidbodyConstraints.FreezeRotationX) != 0) w.X = 0f;
        if ((constraints & RigidbodyConstraints.FreezeRotationY) != 0) w.Y = 0f;
        if ((constraints & RigidbodyConstraints.FreezeRotationZ) != 0) w.Z = 0f;
        return w;
    }

    /// <summary>Inverse mass along each world axis, zero along frozen ones.</summary>
    internal Vector3 InverseMassVector()
    {
        var inv = 1f / mass;
        return ApplyLinearConstraints(new Vector3(inv));
    }

    internal Mat3 CurrentInverseInertia()
    {
        var r = Mat3.FromQuaternion(Transform.WorldRotation);
        return InverseInertiaLocal.Rotated(r).WithoutAxes(
            (constraints & RigidbodyConstraints.FreezeRotationX) != 0,
            (constraints & RigidbodyConstraints.FreezeRotationY) != 0,
            (constraints & RigidbodyConstraints.FreezeRotationZ) != 0);
    }

    Mat3 InertiaWorld()
    {
        Owner?.RefreshMass(this);
        var r = Mat3.FromQuaternion(Transform.WorldRotation);
        return InverseInertiaLocal.Inverse().Rotated(r);
    }

    static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    protected override void OnEnable()
    {
        GameObject.World.GetSystem<PhysicsWorld>().Add(this);
        WakeUp();
    }

    protected override void OnDisable() => Owner?.Remove(this);
}
