namespace FindTreasure;

/// <summary>The level data asset: every saved level, found by its number.</summary>
public sealed class FindTreasureLevelSO
{
    public List<TreasureLevel> listLevel = [];

    /// <summary>Replaces the first level with the same number in place, or appends a new one.</summary>
    public void AddLevel(TreasureLevel level)
    {
        var index = listLevel.FindIndex(l => l.level == level.level);
        if (index >= 0) listLevel[index] = level;
        else listLevel.Add(level);
    }

    public TreasureLevel? GetLevel(int level) => listLevel.Find(l => l.level == level);
}
