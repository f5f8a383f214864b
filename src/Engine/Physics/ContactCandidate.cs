namespace Engine;

/// <summary>One point of a fresh contact: where the surfaces meet and how deep they overlap (negative: apart).</summary>
internal struct ContactCandidate
{
    public Vector3 Position;
    public float Depth;
}
