using Engine;

namespace QVT;

/// <summary>Builds the tile grids of a battle: rows along the anchor's z, centred across its x.</summary>
public sealed class GridManager : Behaviour
{
    public int width;
    public int height;
    public int sizeTile;
    public Template? tiled;
    public List<Tiled> gridAll = new();

    /// <summary>A grid of width × height tiles under <paramref name="anchor"/>, numbered row by row from 0.</summary>
    public List<Tiled> CreateGrid(Transform anchor, Vector3 direction, bool clearOld, bool visible)
    {
        if (clearOld)
        {
            for (var i = Transform.ChildCount - 1; i >= 0; i--) DestroyImmediate(Transform.GetChild(i).GameObject);
            gridAll.Clear();
        }
        var grid = new List<Tiled>();
        if (tiled == null) return grid;
        var index = 0;
        for (var row = 0; row < height; row++)
            for (var column = 0; column < width; column++)
            {
                var tile = tiled.Instantiate(anchor).GetComponent<Tiled>()!;
                tile.GameObject.Name = "Tile " + index;
                tile.index = index++;
                tile.SetSize(sizeTile);
                tile.SetVisible(visible);
                tile.Transform.LocalPosition = new Vector3(column * sizeTile + sizeTile / 2 - width * sizeTile / 2, 0f, row * sizeTile);
                grid.Add(tile);
                gridAll.Add(tile);
            }
        return grid;
    }

    public void DeactiveGrid()
    {
        foreach (var tile in gridAll) tile.SetVisible(false);
    }
}
