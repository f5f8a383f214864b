using Engine;

namespace CutCandy;

/// <summary>Marks a piece of a candy's outline, the strips the needle cuts; the manager tells pieces apart by name.</summary>
public sealed class CandyPice : Behaviour
{
}
