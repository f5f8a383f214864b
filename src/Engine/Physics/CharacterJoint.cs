namespace Engine;

/// <summary>
/// A ball-and-socket joint holding a point of this object's rigid body to a point of the connected body
/// (or of the world when there is none), as between the bones of a ragdoll. The two bodies do not collide
/// with each other while joined. The bodies turn freely about the joint.
/// </summary>
public sealed class CharacterJoint : Behaviour
{
    Vector3 connectedAnchor;
    bool anchorSet;

    internal PhysicsWorld? Owner;
    internal Vector3 AccumulatedImpulse;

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

    protected override void OnEnable() => GameObject.World.GetSystem<PhysicsWorld>().Add(this);

    protected override void OnDisable() => Owner?.Remove(this);
}
