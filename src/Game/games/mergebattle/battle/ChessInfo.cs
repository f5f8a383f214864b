using Engine;

namespace QVT;

/// <summary>One catalogue entry: the fighter template of a kind and level.</summary>
public sealed class ChessInfo
{
    public int level;
    public ChessType type;
    public Template? chessObject;
}
