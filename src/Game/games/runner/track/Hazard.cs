using Engine;

namespace Orvan;

/// <summary>An obstacle that kills on touch, with what the lose panel says of it.</summary>
public sealed class Hazard : Behaviour
{
    public string deathTitle = "";
}
