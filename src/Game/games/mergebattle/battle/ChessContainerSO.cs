using Engine;

namespace QVT;

/// <summary>A catalogue of fighter templates by kind and level; the highest level present is a kind's maximum.</summary>
public sealed class ChessContainerSO
{
    public ChessInfo[] container = [];

    /// <summary>The first template of that level and kind; null when the catalogue has none.</summary>
    public Template? GetChess(int level, ChessType chessType) =>
        container.FirstOrDefault(c => c.level == level && c.type == chessType)?.chessObject;
}
