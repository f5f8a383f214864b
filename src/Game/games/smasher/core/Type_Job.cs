namespace tolvex.smasher;

/// <summary>The job of a weapon and of the character that holds it.</summary>
public enum Type_Job
{
    None = -1,
    Assasin = 0,
    Clawer = 1,
    Swordman = 2,
    Captain = 3,
    Gunner = 4,
    Hunter = 5,
    Kestrom = 6,
}
