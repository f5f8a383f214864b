namespace Engine;

/// <summary>One fresh 2D contact point and its overlap (negative: apart).</summary>
internal struct ContactCandidate2D
{
    public Vector2 Position;
    public float Depth;
}
