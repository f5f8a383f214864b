namespace Engine;

/// <summary>Two 2D colliders whose boxes meet, with the contact state carried across steps.</summary>
internal sealed class ContactPair2D : ContactPairState
{
    public ContactPair2D(Collider2D a, Collider2D b, long key) : base(key)
    {
        A = a;
        B = b;
    }

    public Collider2D A { get; private set; }
    public Collider2D B { get; private set; }
    public readonly ContactCandidate2D[] Points = new ContactCandidate2D[2];
    public readonly float[] NormalImpulse = new float[2];
    public readonly float[] TangentImpulse = new float[2];
    public int Count;
    public Vector2 Normal;
    public Vector2 RelativeVelocity;

    /// <summary>Turns a forgotten pair into a new one of these colliders.</summary>
    public ContactPair2D Reuse(Collider2D a, Collider2D b, long key)
    {
        ResetState(key);
        A = a;
        B = b;
        Array.Clear(Points);
        Array.Clear(NormalImpulse);
        Array.Clear(TangentImpulse);
        Count = 0;
        Normal = default;
        RelativeVelocity = default;
        return this;
    }
}
