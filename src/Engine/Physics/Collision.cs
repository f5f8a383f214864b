namespace Engine;

/// <summary>
/// A contact between two colliders as reported to each side. Each side of a touching pair keeps one and it is brought
/// up to date for each call that side hears, so a contact that stays makes nothing new step after step; one kept past
/// its call shows the pair's latest, and once the pair has exited and been forgotten, that of whichever contact reuses it.
/// </summary>
public sealed class Collision
{
    readonly ContactPoint[] contacts;
    int count;

    public Collision(Collider collider)
    {
        Collider = collider;
        contacts = [];
    }

    internal Collision(Collider collider, int capacity)
    {
        Collider = collider;
        contacts = new ContactPoint[capacity];
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; private set; }

    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;

    /// <summary>The other collider's rigid body, or null when it is static.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>The other side's velocity minus this side's, at the contact, before the step resolved it.</summary>
    public Vector3 RelativeVelocity { get; private set; }

    /// <summary>The total impulse the contact applied to this side during the step.</summary>
    public Vector3 Impulse { get; private set; }

    public int ContactCount => count;

    public IReadOnlyList<ContactPoint> Contacts => new ArraySegment<ContactPoint>(contacts, 0, count);

    public ContactPoint GetContact(int index) =>
        (uint)index < (uint)count ? contacts[index] : throw new ArgumentOutOfRangeException(nameof(index), index, "no such contact point");

    /// <summary>Where the next call's points are written, before <see cref="Update"/>.</summary>
    internal ContactPoint[] Points => contacts;

    /// <summary>Clears it for a new contact with <paramref name="collider"/>.</summary>
    internal void Reset(Collider collider)
    {
        Collider = collider;
        Array.Clear(contacts);
        Update(0, Vector3.Zero, Vector3.Zero);
    }

    internal void Update(int pointCount, Vector3 relativeVelocity, Vector3 impulse)
    {
        count = pointCount;
        RelativeVelocity = relativeVelocity;
        Impulse = impulse;
    }
}
