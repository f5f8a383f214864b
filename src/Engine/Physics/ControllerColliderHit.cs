namespace Engine;

/// <summary>A collider that a character controller ran into during a move; a value, so that reporting it allocates nothing.</summary>
public readonly struct ControllerColliderHit
{
    internal ControllerColliderHit(CharacterController controller, Collider collider, Vector3 point, Vector3 normal, Vector3 moveDirection, float moveLength)
    {
        Controller = controller;
        Collider = collider;
        Point = point;
        Normal = normal;
        MoveDirection = moveDirection;
        MoveLength = moveLength;
    }

    public CharacterController Controller { get; }

    public Collider Collider { get; }

    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;

    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>Where the capsule touched the collider, in world space.</summary>
    public Vector3 Point { get; }

    /// <summary>The surface normal at the point, facing the controller.</summary>
    public Vector3 Normal { get; }

    /// <summary>The direction of the move that ran into the collider.</summary>
    public Vector3 MoveDirection { get; }

    /// <summary>How far the move asked to go.</summary>
    public float MoveLength { get; }
}
