namespace tolvex.smasher;

/// <summary>How two ring points of a map lie to each other; the "centre" kinds cross the middle of the map.</summary>
public enum CORNER_DIRECT
{
    NONE = -1,
    SAME = 0,
    ROW = 1,
    ROW_CENTER = 2,
    COLUMN = 3,
    COLUMN_CENTER = 4,
    CROSS = 5,
    CROSS_CENTER = 6,
}
