using Engine;

namespace HideAndSeek;

/// <summary>Marks the parent of the racers' spawn points.</summary>
public sealed class SpawnPool : Behaviour
{
}
