using Engine;

namespace HideAndSeek;

/// <summary>Marks the race clock's display.</summary>
public sealed class DownTime : Behaviour
{
}
