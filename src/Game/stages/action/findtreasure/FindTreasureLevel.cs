/*
 * Turns a saved level into a playable grid and answers path queries on it. Initialize has to come
 * first, because it fetches the Grid beside this component and Tiles throws without one. LoadLevel
 * then builds the floor, fills the tiles and sets the figure on its start tile. FindPath works on
 * the same Node objects: the walkable flags taken from the placed objects steer the search, which
 * leaves its costs, parents and highlight on the tiles.
 */
using Engine;

namespace FindTreasure;

/// <summary>The level controller: builds a level's grid and objects and searches paths over it with A*.</summary>
public sealed class FindTreasureLevel : Behaviour
{
    public Grid? grid;
    public FindTreasureAdventure? manager;
    public FindTreasureLevelSO levelContainer = new();
    public ObjectContainerSO objectContainer = new();

    Grid Tiles => grid ?? throw new InvalidOperationException("the level controller has no grid");

    public void Initialize(FindTreasureAdventure manager)
    {
        grid = GetComponent<Grid>();
        this.manager = manager;
    }

    public void LoadLevel(int level)
    {
        // The tiles must exist before GetNode can hand them out; an unknown level number therefore
        // leaves a bare floor and does not place the figure.
        Tiles.CreateGrid();
        var data = levelContainer.GetLevel(level);
        if (data == null)
        {
            Debug.LogError($"find treasure: no level {level}");
            return;
        }
        foreach (var placed in data.objInLevels)
        {
            var template = objectContainer.GetObj(placed.id);
            var tile = GetNode(placed.coord);
            if (template == null || tile == null)
            {
                Debug.LogError($"find treasure: level {level} places object {placed.id} at {placed.coord}, which cannot be built");
                continue;
            }
            tile.SetObj(template.Instantiate().GetComponent<ObjOnMap>()
                ?? throw new InvalidOperationException($"template of object {placed.id} carries no map object"));
        }
        if (GetNode(data.startPos) is { } start && manager?.playerObj is { } player) player.SetToNode(start);
    }

    public Node? GetNode(Coord c) =>
        c.x < 0 || c.y < 0 || c.x >= Tiles.gridSizeX || c.y >= Tiles.gridSizeY ? null : Tiles.grid[c.x, c.y];

    /// <summary>
    /// Gives the tiles to walk in order, without startNode and ending with endNode: an empty list
    /// when both are the same tile, null when no walkable way leads there, as for a blocked
    /// endNode.
    /// </summary>
    public List<Node>? FindPath(Node startNode, Node endNode)
    {
        foreach (var tile in Tiles.grid) tile.DeSelect();
        // Costs stay from earlier searches: the start's old gCost shifts every cost of this one alike.
        var open = new List<Node> { startNode };
        var closed = new HashSet<Node>();
        var found = false;
        while (open.Count > 0)
        {
            var current = open[0];
            for (var i = 1; i < open.Count; i++)
            {
                var n = open[i];
                if (n.fCost < current.fCost || (n.fCost == current.fCost && n.hCost < current.hCost)) current = n;
            }
            open.Remove(current);
            closed.Add(current);
            current.DeSelect();
            if (current == endNode)
            {
                found = true;
                break;
            }
            foreach (var neighbour in Tiles.GetNeighbors(current))
            {
                if (!neighbour.walkable || closed.Contains(neighbour)) continue;
                var cost = current.gCost + DistanceNode(current, neighbour);
                var inOpen = open.Contains(neighbour);
                // A tile outside the open list takes the new cost even if its leftover gCost is
                // lower, since that number belongs to an earlier search.
                if (cost >= neighbour.gCost && inOpen) continue;
                neighbour.gCost = cost;
                neighbour.hCost = DistanceNode(neighbour, endNode);
                neighbour.parent = current;
                if (!inOpen) open.Add(neighbour);
            }
        }
        if (!found) return null;
        startNode.Select();
        var path = new List<Node>();
        // Stops at startNode, whose own parent may be left from an earlier search; the tiles in
        // between got theirs in this one.
        for (var tile = endNode; tile != startNode; tile = tile.parent!) path.Add(tile);
        path.Reverse();
        foreach (var tile in path) tile.Select();
        return path;
    }

    /// <summary>
    /// A straight step costs 10 and a diagonal one 14, about 10 times the square root of two. With
    /// dx 3 and dy 1, low is 1 and high is 3, so the result is 14 + 20 = 34.
    /// </summary>
    public int DistanceNode(Node a, Node b)
    {
        int dx = Math.Abs(a.gridX - b.gridX), dy = Math.Abs(a.gridY - b.gridY);
        int low = Math.Min(dx, dy), high = Math.Max(dx, dy);
        return 14 * low + 10 * (high - low);
    }
}
