using Engine;

namespace Orvan;

/// <summary>A pickup's model of an outfit piece: which piece it stands for.</summary>
public sealed class ItemOutfit : Behaviour
{
    public int id;
}
