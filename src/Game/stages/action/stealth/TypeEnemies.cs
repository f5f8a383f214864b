namespace Escape;

public enum TypeEnemies
{
    /// <summary>Stands and watches.</summary>
    Idle = 0,

    /// <summary>Walks a loop of points.</summary>
    Chase = 1,
}
