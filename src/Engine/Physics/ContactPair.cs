namespace Engine;

/// <summary>Two colliders whose boxes meet, with their contact state carried across steps.</summary>
internal sealed class ContactPair : ContactPairState
{
    public ContactPair(Collider a, Collider b, long key) : base(key)
    {
        A = a;
        B = b;
    }

    public Collider A { get; private set; }
    public Collider B { get; private set; }
    public readonly ManifoldPoint[] Points = new ManifoldPoint[4];
    public int Count;
    public Vector3 Normal;
    public Vector3 RelativeVelocity;
    public Vector3 Impulse;
    // What each side's receivers are handed, made at the first call that side hears.
    public Collision? ReportA;
    public Collision? ReportB;

    public Rigidbody? BodyA => A.AttachedBody;
    public Rigidbody? BodyB => B.AttachedBody;

    /// <summary>Turns a forgotten pair into a new one of these colliders; its reports are kept, pointed at them.</summary>
    public ContactPair Reuse(Collider a, Collider b, long key)
    {
        ResetState(key);
        A = a;
        B = b;
        Array.Clear(Points);
        Count = 0;
        Normal = default;
        RelativeVelocity = default;
        Impulse = default;
        ReportA?.Reset(b);
        ReportB?.Reset(a);
        return this;
    }
}
