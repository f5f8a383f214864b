namespace tolvex.smasher;

/// <summary>The kinds of arena map.</summary>
public enum TYPE_MAP
{
    COMMON = 0,
    TUTORIAL = 1,
    BONUS = 2,
}
