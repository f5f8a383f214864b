namespace tolvex.smasher;

/// <summary>The two runes.</summary>
public enum Rune_Type
{
    Speed = 0,
    Shield = 1,
}
