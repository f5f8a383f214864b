namespace tolvex.smasher;

/// <summary>The kinds of item.</summary>
public enum TYPE_ITEM
{
    T_NONE = 0,
    T_WEAPON = 1,
    T_SKIN = 2,
    T_HAT = 3,
    T_PET = 4,
}
