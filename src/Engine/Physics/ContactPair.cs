namespace Engine;

/// <summary>Two colliders whose boxes meet, with their contact state carried across steps.</summary>
internal sealed class ContactPair
{
    public ContactPair(Collider a, Collider b, long key)
    {
        A = a;
        B = b;
        Key = key;
    }

    public readonly Collider A;
    public readonly Collider B;
    public readonly long Key;
    public readonly ManifoldPoint[] Points = new ManifoldPoint[4];
    public int Count;
    public Vector3 Normal;
    public bool IsTrigger;
    public int SeenStep = -1;
    public int ActiveStep = -10;
    public bool Entering;
    public bool Solid;
    public Vector3 RelativeVelocity;
    public Vector3 Impulse;

    public Rigidbody? BodyA => A.AttachedBody;
    public Rigidbody? BodyB => B.AttachedBody;
}
