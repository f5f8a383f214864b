namespace Myapi;

/// <summary>Difficulty of a logged level; written into event-log bodies by name.</summary>
public enum TypeDif
{
    Easy = 0,
    Normal = 1,
    Hard = 2,
}
