using Engine;

namespace FindTreasure;

/// <summary>An object placed on a tile; -1 as its type marks the start point.</summary>
public abstract class ObjOnMap : Behaviour
{
    public int typeID;
    public bool walkable;

    public abstract void Initialize();
}
