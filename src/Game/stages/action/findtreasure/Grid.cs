using System.Numerics;
using Engine;

namespace FindTreasure;

/// <summary>Builds the tile array from the tile template and answers a tile's neighbours.</summary>
public sealed class Grid : Behaviour
{
    public int gridSizeX;
    public int gridSizeY;
    public float size = 1f;
    public Node[,] grid = new Node[0, 0];
    public Template? block;
    public Transform? holder;

    public Node[,] CreateGrid()
    {
        var template = block ?? throw new InvalidOperationException("the grid has no tile template");
        grid = new Node[gridSizeX, gridSizeY];
        for (var i = 0; i < gridSizeX; i++)
        for (var j = 0; j < gridSizeY; j++)
        {
            var tile = template.Instantiate(holder).GetComponent<Node>()
                ?? throw new InvalidOperationException("the tile template carries no tile");
            // The second index runs along x and the first along z, while the offsets take the counts the other way
            // round: only a square grid comes out centred.
            var local = new Vector3(-size * gridSizeX / 2f + j * size, 0f, -size * gridSizeY / 2f + i * size);
            tile.Initialize(local, true, i, j, size);
            tile.Transform.LocalPosition = local;
            grid[i, j] = tile;
        }
        return grid;
    }

    public List<Node> GetNeighbors(Node node)
    {
        var neighbours = new List<Node>(8);
        for (var dx = -1; dx <= 1; dx++)
        for (var dy = -1; dy <= 1; dy++)
        {
            if (dx == 0 && dy == 0) continue;
            int x = node.gridX + dx, y = node.gridY + dy;
            if (x >= 0 && x < gridSizeX && y >= 0 && y < gridSizeY) neighbours.Add(grid[x, y]);
        }
        return neighbours;
    }
}
