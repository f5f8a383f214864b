namespace QVT;

/// <summary>The authored enemy army of one level.</summary>
public sealed record LevelData(int level, Slots[] slots);
