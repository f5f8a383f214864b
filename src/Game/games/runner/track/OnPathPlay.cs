namespace Orvan;

/// <summary>What a path volume does to the steering: the left or right lane, a death drop, the full road again, or the narrow middle.</summary>
public enum OnPathPlay
{
    Left = 0,
    Right = 1,
    Death = 2,
    End = 3,
    PathT = 4,
}
