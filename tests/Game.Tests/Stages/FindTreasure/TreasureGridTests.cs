/*
 * Builds small grids in code and checks pathfinding, tile colouring, layout, object placement and
 * level saving without playing the scene. The nested Fixture puts a Grid and a FindTreasureLevel
 * on one GameObject, and tests reach tiles through the level's GetNode. Path tests close tiles by
 * setting walkable and then call FindPath, whose costs remain on the nodes afterwards. The save
 * test adds a level generator to the same object and drives it as an editor would.
 */
using System.Numerics;
using Engine;
using FindTreasure;

namespace Game.Tests.Stages.FindTreasure;

/// <summary>The treasure grid on its own: its layout, its A* paths, its tiles and the level editor's saves.</summary>
public class TreasureGridTests
{
    sealed class Fixture : IDisposable
    {
        public readonly HeadlessRunner Run = new();
        public readonly Grid Grid;
        public readonly FindTreasureLevel Level;

        public Fixture(int sizeX, int sizeY, float size = 1f)
        {
            var go = new GameObject("Level");
            Grid = go.AddComponent<Grid>();
            Grid.gridSizeX = sizeX;
            Grid.gridSizeY = sizeY;
            Grid.size = size;
            Grid.block = FindTreasureTemplate.Tile;
            Grid.holder = go.Transform;
            Level = go.AddComponent<FindTreasureLevel>();
            Level.Initialize(go.AddComponent<FindTreasureAdventure>());
            // The grid reads its sizes, tile template and holder when it is created, so they are
            // set first; tiles exist for At only after this call.
            Grid.CreateGrid();
        }

        public Node At(int x, int y) => Level.GetNode(new Coord(x, y))!;

        public void Dispose() => Run.Dispose();
    }

    /// <summary>
    /// The string "1,1 2,1" becomes two coords. An empty list returns early, because Split would
    /// give one empty entry and int.Parse would throw on it.
    /// </summary>
    static Coord[] Coords(string list) => list.Length == 0
        ? []
        : list.Split(' ').Select(p => p.Split(',')).Select(p => new Coord(int.Parse(p[0]), int.Parse(p[1]))).ToArray();

    /// <summary>
    /// A straight step costs 10 and a diagonal 14. In the first row, going through 1,1 or 1,0 costs
    /// 24 either way, but 1,1 has 10 left to the end and 1,0 has 14, so 1,1 wins. The second row
    /// adds up to 14+10+14+14+14+10 = 76, and its step from 1,2 to 2,3 shows that a diagonal may
    /// pass the corner of a wall. Starting on the end gives an empty path, not null.
    /// </summary>
    [Theory]
    // grid size, unwalkable tiles, start, end, the expected path, its cost
    [InlineData(3, "", "0,0", "2,1", "1,1 2,1", 24)]
    [InlineData(5, "2,0 2,1 2,2", "0,0", "4,0", "1,1 1,2 2,3 3,2 4,1 4,0", 76)]
    [InlineData(4, "", "2,2", "2,2", "", 0)]
    public void A_star_takes_the_lower_estimate_on_a_tie_and_goes_round_walls(int size, string walls, string start, string end, string expected, int cost)
    {
        using var f = new Fixture(size, size);
        foreach (var c in Coords(walls)) f.At(c.x, c.y).walkable = false;
        var from = Coords(start)[0];
        var to = Coords(end)[0];

        var path = f.Level.FindPath(f.At(from.x, from.y), f.At(to.x, to.y));

        Assert.NotNull(path);
        Assert.Equal(Coords(expected), path.Select(n => new Coord(n.gridX, n.gridY)));
        Assert.Equal(cost, f.At(to.x, to.y).gCost);
    }

    [Fact]
    public void A_walled_off_tile_gives_no_path()
    {
        using var f = new Fixture(3, 3);
        // These three tiles are the corner's only neighbours; leaving 1,1 open would let a
        // diagonal step in.
        foreach (var (x, y) in new[] { (1, 0), (1, 1), (0, 1) }) f.At(x, y).walkable = false;
        Assert.Null(f.Level.FindPath(f.At(2, 2), f.At(0, 0)));
    }

    [Fact]
    public void Searches_colour_each_tile_through_one_material_of_its_own()
    {
        using var f = new Fixture(3, 3);
        var shared = new Material(new Color(1f, 1f, 1f), "floor");
        foreach (var tile in f.Grid.grid) tile.meshRenderer!.SharedMaterial = shared;

        f.Level.FindPath(f.At(0, 0), f.At(2, 1));
        var first = f.At(1, 1).meshRenderer!.SharedMaterial;
        // The second search ends on 0,2 and the third does not, so 0,2 must be grey again at the
        // end. Repeating the first search shows that 1,1 keeps the material it got then instead of
        // receiving a new one.
        f.Level.FindPath(f.At(0, 0), f.At(0, 2));
        f.Level.FindPath(f.At(0, 0), f.At(2, 1));

        Assert.Same(first, f.At(1, 1).meshRenderer!.SharedMaterial);
        Assert.NotSame(shared, first);
        Assert.Equal(new Color(1f, 1f, 1f), shared.Color);
        Assert.Equal(new Color(0f, 1f, 0f), f.At(1, 1).meshRenderer!.SharedMaterial!.Color);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), f.At(0, 2).meshRenderer!.SharedMaterial!.Color);
        // Nine tiles must hold nine different materials; a shared one would tint several tiles at
        // once.
        Assert.Equal(9, f.Grid.grid.Cast<Node>().Select(n => n.meshRenderer!.SharedMaterial).Distinct().Count());
    }

    [Fact]
    public void A_grid_that_is_not_square_is_laid_out_off_centre()
    {
        using var f = new Fixture(4, 2, size: 2f);
        // The second index runs along x, the first along z, with the offsets of the other count.
        Assert.Equal(new Vector3(-4f, 0f, -2f), f.At(0, 0).Transform.LocalPosition);
        // With 4 by 2 tiles of size 2, the x offset is -4 and the z offset -2. Tile 3,1 therefore
        // lies at x = -4 + 1*2 = -2 and z = -2 + 3*2 = 4.
        Assert.Equal(new Vector3(-2f, 0f, 4f), f.At(3, 1).Transform.LocalPosition);
        Assert.Equal(new Vector3(2f, 1f, 2f), f.At(3, 1).Transform.LocalScale);
        Assert.Null(f.Level.GetNode(new Coord(4, 0)));
        Assert.Null(f.Level.GetNode(new Coord(0, -1)));
    }

    [Fact]
    public void Placing_an_object_replaces_the_old_one_and_clearing_frees_the_tile()
    {
        using var f = new Fixture(2, 2);
        var tile = f.At(1, 1);
        var wall = FindTreasureTemplate.Wall.Instantiate().GetComponent<ObjOnMap>()!;
        tile.SetObj(wall);
        Assert.False(tile.walkable);
        Assert.Equal(tile.Transform.Position, wall.Transform.Position);

        var mob = FindTreasureTemplate.Monster.Instantiate().GetComponent<ObjOnMap>()!;
        tile.SetObj(mob);
        Assert.True(wall.IsDestroyed);
        Assert.Same(mob, tile.obj);
        Assert.Same(tile.Transform, mob.Transform.Parent);

        var closed = f.At(0, 0);
        // The tile is initialised as not walkable, so the test shows that ClearObj sets walkable
        // to true and does not bring back the tile's initial value.
        closed.Initialize(closed.pos, false, 0, 0, 1f);
        closed.SetObj(FindTreasureTemplate.Wall.Instantiate().GetComponent<ObjOnMap>()!);
        closed.ClearObj();
        Assert.True(closed.walkable);
        Assert.Null(closed.obj);
    }

    [Fact]
    public void Saving_replaces_a_level_in_place_appends_a_new_number_and_leaves_earlier_saves_alone()
    {
        using var f = new Fixture(3, 3);
        var editor = f.Grid.GameObject.AddComponent<FindTreasureLevelGenerator>();
        editor.grid = f.Grid;
        editor.objectContainer = FindTreasureTemplate.Objects();
        editor.startPoint = new Template("Start", () =>
        {
            var go = new GameObject("Start");
            go.AddComponent<StartPoint>().typeID = FindTreasureLevelGenerator.StartPointId;
            go.GetComponent<StartPoint>()!.walkable = true;
            return go;
        });
        editor.levelContainer.AddLevel(new TreasureLevel { level = 1 });
        editor.levelContainer.AddLevel(new TreasureLevel { level = 2 });
        editor.CreateGrid();

        editor.levelEdit = 2;
        editor.currentIDObj = FindTreasureTemplate.WallId;
        editor.SetObjForNode(editor.GetNode(new Coord(1, 2))!);
        editor.currentIDObj = FindTreasureLevelGenerator.StartPointId;
        editor.SetObjForNode(editor.GetNode(new Coord(0, 1))!);
        editor.SaveLevel();
        // The reference is taken before the editor is cleared, so the later assertions can show
        // that clearing and saving level 3 left this saved level unchanged.
        var saved = editor.levelContainer.listLevel[1];

        editor.levelEdit = 3;
        editor.ClearLevel();
        editor.SaveLevel();

        Assert.Equal([1, 2, 3], editor.levelContainer.listLevel.Select(l => l.level));
        Assert.Equal(new Coord(0, 1), saved.startPos);
        Assert.Equal(2, saved.level);
        // The start point is stored in startPos alone, so the wall is the single entry among the
        // level's objects.
        var wall = Assert.Single(saved.objInLevels);
        Assert.Equal((FindTreasureTemplate.WallId, new Coord(1, 2)), (wall.id, wall.coord));
        Assert.Empty(editor.levelContainer.GetLevel(3)!.objInLevels);
    }
}
