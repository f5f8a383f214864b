namespace Engine;

/// <summary>
/// The base of every collider; the shape lives in the derived type. An enabled collider on an active
/// object takes part in contacts and queries; it belongs to the nearest enabled rigid body at or above
/// its object, or is static when there is none.
/// </summary>
public abstract class Collider : Behaviour
{
    bool isTrigger;
    PhysicsShape shape;
    int syncedVersion = int.MinValue;
    bool shapeDirty = true;
    BodyAttachment<Rigidbody> attachment;

    internal PhysicsWorld? Owner;
    internal int Id;
    /// <summary>Set whenever the shape is rebuilt; the physics step clears it once it has looked at the pairs.</summary>
    internal bool Moved;
    /// <summary>Set whenever the shape is rebuilt; the step clears it once it has checked what the move changed.</summary>
    internal bool Resynced;
    internal int Slot = -1;
    /// <summary>How far the shape's centre went since the previous physics step (or since it was added).</summary>
    internal Vector3 Travel;
    /// <summary>Velocities of a collider moved by its transform, without a dynamic body: taken from its last pose.</summary>
    internal Vector3 MoverVelocity, MoverAngularVelocity;
    /// <summary>Solver slot of a moving collider without a body of its own; 0 (the still world) otherwise.</summary>
    internal int SolverIndex;
    internal Vector3 LastCenter;
    internal Quaternion LastRotation = Quaternion.Identity;
    internal bool HasLastPose;
    /// <summary>Game time when the last pose was taken: a transform moved every frame travels by frames, not by steps.</summary>
    internal double LastSeconds;

    /// <summary>A trigger reports overlaps and never pushes.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            MarkShapeDirty();
        }
    }

    /// <summary>The collider's surface; null has the values of a new <see cref="PhysicsMaterial"/>.</summary>
    public PhysicsMaterial? Material { get; set; }

    /// <summary>The rigid body this collider moves with, or null when it is static.</summary>
    public Rigidbody? AttachedRigidbody
    {
        get
        {
            if (IsDestroyed) return null;
            RefreshAttachment(World().AttachEpoch);
            return attachment.Body;
        }
    }

    /// <summary>
    /// Velocity of the collider's centre in units per second: its dynamic body's, or else the speed its transform
    /// (or kinematic body) moved it at over the last physics step.
    /// </summary>
    public virtual Vector3 Velocity
    {
        get
        {
            var body = AttachedRigidbody;
            return body != null && !body.IsKinematic ? body.GetPointVelocity(CurrentShape().Center) : MoverVelocity;
        }
    }

    /// <summary>Turning speed in radians per second about world axes, found like <see cref="Velocity"/>.</summary>
    public Vector3 AngularVelocity
    {
        get
        {
            var body = AttachedRigidbody;
            return body != null && !body.IsKinematic ? body.AngularVelocity : MoverAngularVelocity;
        }
    }

    /// <summary>The world-space box around the collider as its transform stands now.</summary>
    public Bounds Bounds => CurrentShape().Bounds;

    /// <summary>The point of the collider nearest to <paramref name="position"/>; the position itself when inside.</summary>
    public Vector3 ClosestPoint(Vector3 position) => CurrentShape().ClosestPoint(position);

    /// <summary>The point of the collider's world bounds nearest to <paramref name="position"/>.</summary>
    public Vector3 ClosestPointOnBounds(Vector3 position) => Bounds.ClosestPoint(position);

    /// <summary>Casts a ray against this collider alone, whatever its layer or trigger flag.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance)
    {
        hit = default;
        var s = CurrentShape();
        if (!Geometry.Raycast(s, ray.Origin, ray.Direction, maxDistance, out var t, out var n)) return false;
        hit = new RaycastHit { Point = ray.GetPoint(t), Normal = n, Distance = t, Collider = this };
        return true;
    }

    internal ref readonly PhysicsShape Shape => ref shape;

    /// <summary>The shape posed from the current transform, rebuilt only when the transform or a setting changed.</summary>
    internal ref readonly PhysicsShape CurrentShape()
    {
        Sync();
        return ref shape;
    }

    /// <summary>Rebuilds the shape when the transform moved or a setting changed; true when it did.</summary>
    internal bool Sync()
    {
        var t = Transform;
        if (!shapeDirty && t.Version == syncedVersion && !SourceChanged) return false;
        shapeDirty = false;
        syncedVersion = t.Version;
        shape = BuildShape(t);
        Moved = true;
        Resynced = true;
        return true;
    }

    internal void RefreshAttachment(int epoch, bool force = false) => attachment.Refresh(Transform, epoch, force);

    internal Rigidbody? AttachedBody => attachment.Body;

    /// <summary>True when something the shape is made from, other than the transform, changed (a mesh).</summary>
    internal virtual bool SourceChanged => false;

    /// <summary>The shape in world space for the given transform.</summary>
    internal abstract PhysicsShape BuildShape(Transform t);

    /// <summary>Called by shape setters so the next step or query rebuilds the shape.</summary>
    protected void MarkShapeDirty()
    {
        shapeDirty = true;
        if (Owner != null) Owner.ColliderChanged(this);
    }

    PhysicsWorld World() => Owner ?? GameObject.World.GetSystem<PhysicsWorld>();

    protected override void OnEnable() => GameObject.World.GetSystem<PhysicsWorld>().Add(this);

    protected override void OnDisable() => Owner?.Remove(this);

    internal static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));

    internal static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}
