namespace QVT;

/// <summary>One authored enemy: its tile, level and kind.</summary>
public sealed record Slots(int index, int level, ChessType chessType);
