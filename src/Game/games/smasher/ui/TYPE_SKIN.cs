namespace tolvex.smasher;

/// <summary>The two kinds of skin.</summary>
public enum TYPE_SKIN
{
    COMMON = 0,
    SPECIAL = 1,
}
