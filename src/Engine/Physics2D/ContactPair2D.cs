namespace Engine;

/// <summary>Two 2D colliders whose boxes meet, with the contact state carried across steps.</summary>
internal sealed class ContactPair2D : ContactPairState
{
    public ContactPair2D(Collider2D a, Collider2D b, long key) : base(key)
    {
        A = a;
        B = b;
    }

    public readonly Collider2D A;
    public readonly Collider2D B;
    public readonly ContactCandidate2D[] Points = new ContactCandidate2D[2];
    public readonly float[] NormalImpulse = new float[2];
    public readonly float[] TangentImpulse = new float[2];
    public int Count;
    public Vector2 Normal;
    public Vector2 RelativeVelocity;
}
