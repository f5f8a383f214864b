using Engine;

namespace FT;

/// <summary>One course: its length along +z from its origin; the arena stands beyond it.</summary>
public sealed class FTModule : Behaviour
{
    public int length;
}
