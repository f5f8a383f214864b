namespace tolvex.smasher;

/// <summary>What a character's body is doing.</summary>
public enum Char_State
{
    Idle = 0,
    Run = 1,
    Die = 2,
}
