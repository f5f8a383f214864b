namespace Engine;

/// <summary>A contact between two colliders as reported to each side.</summary>
public sealed class Collision
{
    readonly ContactPoint[] contacts;

    public Collision(Collider collider) : this(collider, Array.Empty<ContactPoint>(), Vector3.Zero, Vector3.Zero)
    {
    }

    internal Collision(Collider collider, ContactPoint[] contacts, Vector3 relativeVelocity, Vector3 impulse)
    {
        Collider = collider;
        this.contacts = contacts;
        RelativeVelocity = relativeVelocity;
        Impulse = impulse;
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; }

    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;

    /// <summary>The other collider's rigid body, or null when it is static.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>The other side's velocity minus this side's, at the contact, before the step resolved it.</summary>
    public Vector3 RelativeVelocity { get; }

    /// <summary>The total impulse the contact applied to this side during the step.</summary>
    public Vector3 Impulse { get; }

    public int ContactCount => contacts.Length;

    public IReadOnlyList<ContactPoint> Contacts => contacts;

    public ContactPoint GetContact(int index) => contacts[index];
}
