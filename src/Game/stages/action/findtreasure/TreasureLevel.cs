namespace FindTreasure;

/// <summary>A saved level: its number, the player's start tile and the placed objects in save order.</summary>
public sealed class TreasureLevel
{
    public int level;
    public Coord startPos;
    public ObjInLevel[] objInLevels = [];
}
