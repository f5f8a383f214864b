namespace FindTreasure;

/// <summary>The saved levels of the prototype: a wall with one gap and a monster guarding a corridor.</summary>
public static class FindTreasureLevels
{
    public static FindTreasureLevelSO Create()
    {
        var levels = new FindTreasureLevelSO();
        var placed = new List<ObjInLevel>();
        for (var y = 0; y < FindTreasureTemplate.GridSize - 1; y++) placed.Add(new ObjInLevel(FindTreasureTemplate.WallId, new Coord(3, y)));
        placed.Add(new ObjInLevel(FindTreasureTemplate.WallId, new Coord(5, 5)));
        placed.Add(new ObjInLevel(FindTreasureTemplate.WallId, new Coord(5, 3)));
        placed.Add(new ObjInLevel(FindTreasureTemplate.MobId, new Coord(5, 4)));
        levels.AddLevel(new TreasureLevel { level = 1, startPos = new Coord(0, 0), objInLevels = placed.ToArray() });
        return levels;
    }
}
