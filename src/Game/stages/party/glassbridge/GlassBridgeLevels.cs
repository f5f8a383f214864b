using Engine;

namespace Bridge;

/// <summary>The bridge's length by the hub's level: fixed for the first three levels, drawn from a widening range after.</summary>
public static class GlassBridgeLevels
{
    /// <summary>The most rows a bridge is ever given.</summary>
    public const int MaxRows = 10;

    /// <summary>Rows of levels 1, 2 and 3.</summary>
    static readonly int[] firstLevels = { 5, 6, 7 };

    /// <summary>The row count of a level: 5, 6, 7 for levels 1-3, then 5..7, 5..8 and 5..9 (levels 0 and below too).</summary>
    public static int RowsFor(int level)
    {
        var rows = level switch
        {
            >= 1 and <= 3 => firstLevels[level - 1],
            4 or 5 => Rng.Range(5, 8),
            6 => Rng.Range(5, 9),
            _ => Rng.Range(5, 10),
        };
        return Math.Min(rows, MaxRows);
    }
}
