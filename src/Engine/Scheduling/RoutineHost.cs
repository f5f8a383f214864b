namespace Engine;

/// <summary>An empty behaviour that owns routines started from outside any component.</summary>
public sealed class RoutineHost : Behaviour
{
}
