namespace QVT;

/// <summary>The two kinds of fighter.</summary>
public enum ChessType
{
    MELEE = 0,
    RANGER = 1,
}
