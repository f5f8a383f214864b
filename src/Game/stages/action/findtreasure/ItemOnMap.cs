using Engine;

namespace FindTreasure;

/// <summary>An item that can lie on the map.</summary>
public class ItemOnMap : Behaviour
{
    public int itemID;
}
