namespace FindTreasure;

/// <summary>One placed object of a saved level: its type id and its tile.</summary>
public sealed class ObjInLevel
{
    public int id;
    public Coord coord;

    public ObjInLevel() { }

    public ObjInLevel(int id, Coord coord)
    {
        this.id = id;
        this.coord = coord;
    }
}
