/*
 * Edits one level at a time on a grid of its own. CreateGrid comes first, since loading, clearing
 * and saving go through the tiles in listNode. SetObjForNode applies the brush in currentIDObj to
 * a tile, LoadLevel puts a stored level's objects on the tiles, and SaveLevel reads the tiles back
 * into a record stored under the number levelEdit. LoadLevel does not empty the tiles it leaves
 * untouched, so ClearLevel goes before it when the grid is in use.
 */
using Engine;

namespace FindTreasure;

/// <summary>The level editing tool: paints objects on a grid and saves it into the level data asset.</summary>
public sealed class FindTreasureLevelGenerator : Behaviour
{
    public const int StartPointId = -1;
    /// <summary>
    /// SetObjForNode takes this value before it looks for a template, so a template with id 0 could
    /// not be painted. It is also the initial currentIDObj.
    /// </summary>
    public const int EraserId = 0;

    public Grid? grid;
    public Node[,] nodes = new Node[0, 0];
    public int currentIDObj;
    public FindTreasureLevelSO levelContainer = new();
    public ObjectContainerSO objectContainer = new();
    public int levelEdit = 1;
    public Template? startPoint;
    public StartPoint? p;
    public TreasureLevel currentLevel = new();
    public List<Node> listNode = [];

    Grid Tiles => grid ?? throw new InvalidOperationException("the generator has no grid");

    public void CreateGrid()
    {
        // Grid.CreateGrid only replaces its array, so the old tile objects have to be destroyed
        // here first.
        ClearGrid();
        nodes = Tiles.CreateGrid();
        for (var i = 0; i < nodes.GetLength(0); i++)
        for (var j = 0; j < nodes.GetLength(1); j++)
            listNode.Add(nodes[i, j]);
    }

    public void ClearGrid()
    {
        foreach (var tile in listNode) DestroyImmediate(tile.GameObject);
        listNode.Clear();
    }

    public void SetObjForNode(Node tile)
    {
        switch (currentIDObj)
        {
            case StartPointId:
                PlaceStartPoint(tile);
                break;
            case EraserId:
                tile.ClearObj();
                break;
            default:
                if (MakeObj(currentIDObj) is { } obj) tile.SetObj(obj);
                break;
        }
    }

    public void ClearLevel()
    {
        foreach (var tile in listNode) tile.ClearObj();
    }

    public void LoadLevel()
    {
        if (levelContainer.GetLevel(levelEdit) is not { } level)
        {
            Debug.LogWarning($"find treasure editor: no level {levelEdit} to load");
            return;
        }
        // The tile is looked up before the object is made, so a coordinate outside the grid builds
        // nothing and leaves no stray object.
        foreach (var placed in level.objInLevels)
            if (GetNode(placed.coord) is { } tile && MakeObj(placed.id) is { } obj) tile.SetObj(obj);
        if (GetNode(level.startPos) is { } start) PlaceStartPoint(start);
    }

    public Node? GetNode(Coord c) => listNode.Find(n => n.gridX == c.x && n.gridY == c.y);

    public void SaveLevel()
    {
        var placed = new List<ObjInLevel>();
        foreach (var tile in listNode)
        {
            if (tile.obj is not { } obj) continue;
            var at = new Coord(tile.gridX, tile.gridY);
            // The start point goes into startPos, not into the object list. With none on the grid,
            // startPos keeps its last value, at first (0, 0).
            if (obj.typeID == StartPointId) currentLevel.startPos = at;
            else placed.Add(new ObjInLevel(obj.typeID, at));
        }
        // A fresh record per save: the one stored earlier must not change when another level is saved later.
        currentLevel = new TreasureLevel { level = levelEdit, startPos = currentLevel.startPos, objInLevels = placed.ToArray() };
        levelContainer.AddLevel(currentLevel);
    }

    void PlaceStartPoint(Node tile)
    {
        // The last start point may already be gone, destroyed by ClearObj when its tile was erased
        // or painted over.
        if (p != null && !p.IsDestroyed) DestroyImmediate(p.GameObject);
        var template = startPoint ?? throw new InvalidOperationException("the generator has no start-point template");
        p = template.Instantiate().GetComponent<StartPoint>()
            ?? throw new InvalidOperationException("the start-point template carries no start point");
        tile.SetObj(p);
    }

    ObjOnMap? MakeObj(int id)
    {
        if (objectContainer.GetObj(id) is not { } template)
        {
            Debug.LogWarning($"find treasure editor: no object template {id}");
            return null;
        }
        return template.Instantiate().GetComponent<ObjOnMap>();
    }
}
