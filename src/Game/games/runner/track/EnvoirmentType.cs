using Engine;

namespace Orvan;

/// <summary>Marks a scenery piece with the index of the scenery type it belongs to.</summary>
public sealed class EnvoirmentType : Behaviour
{
    public int type;
}
