using Engine;

namespace HideAndSeek;

/// <summary>Marks the stage's in-play overlay.</summary>
public sealed class InGame : Behaviour
{
}
