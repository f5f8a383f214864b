using Engine;

namespace HideAndSeek;

/// <summary>The root of a level layout.</summary>
public sealed class Level : Behaviour
{
}
