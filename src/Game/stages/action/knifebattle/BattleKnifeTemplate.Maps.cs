/*
 * Holds the table of knife-battle maps and builds each from plain cubes, so a new map is one more
 * row. Maps wraps every row in a template around BuildMap, which lays the floor, rings it with
 * walls, adds the blocks and hangs a BK_OtherChar carrying the spawn and board points.
 * BattleKnife.InitializeLevel finds that component in the map it instantiates and takes the number
 * of bots from the count of spawn points.
 */
using Engine;
using Hub;
using static StageScene;

namespace BK;

public static partial class BattleKnifeTemplate
{
    // ---- the maps (units): walls round every floor, so nobody walks off ----
    const float wallHeight = 1.3f;
    const float wallThickness = 0.8f;
    /// <summary>Spawn points stand on an ellipse this far out towards the walls.</summary>
    const float spawnRing = 0.68f;
    const float boardHeight = 2.2f;
    /// <summary>
    /// Measured from the floor's edge, so a board stands 1.7 past the outer face of the 0.8 thick
    /// wall.
    /// </summary>
    const float boardBehindWall = 2.5f;

    /// <summary>A block inside a map: its centre on the floor, its size.</summary>
    sealed record Block(float X, float Z, float Width, float Depth, float Height);

    /// <summary>One map of the level table: its floor, how many fighters it holds (the player and the bots), its look and its blocks.</summary>
    sealed record MapData(string Name, float Width, float Depth, int Fighters, Color Floor, Color Stripe, Color Wall, Color BlockColor, Block[] Blocks);

    /// <summary>The maps in level order: more bots and more room as the levels go up.</summary>
    static readonly MapData[] maps =
    {
        new("Yard", 22f, 22f, 4, new Color(0.46f, 0.7f, 0.36f), new Color(0.42f, 0.64f, 0.33f), new Color(0.62f, 0.42f, 0.24f), new Color(0.55f, 0.4f, 0.25f),
            []),
        new("Courtyard", 24f, 24f, 5, new Color(0.74f, 0.72f, 0.66f), new Color(0.68f, 0.66f, 0.6f), new Color(0.55f, 0.5f, 0.46f), new Color(0.82f, 0.8f, 0.74f),
            [new(-4.5f, 4.5f, 1.4f, 1.4f, 2.6f), new(4.5f, 4.5f, 1.4f, 1.4f, 2.6f), new(-4.5f, -4.5f, 1.4f, 1.4f, 2.6f), new(4.5f, -4.5f, 1.4f, 1.4f, 2.6f)]),
        new("Rooftop", 26f, 22f, 6, new Color(0.55f, 0.58f, 0.64f), new Color(0.5f, 0.53f, 0.58f), new Color(0.38f, 0.4f, 0.46f), new Color(0.8f, 0.55f, 0.25f),
            [new(0f, 0f, 3f, 3f, 1.6f), new(-8f, 6f, 2f, 1.2f, 1.5f), new(8f, -6f, 2f, 1.2f, 1.5f)]),
        new("Dojo", 26f, 26f, 7, new Color(0.8f, 0.62f, 0.4f), new Color(0.74f, 0.56f, 0.35f), new Color(0.72f, 0.2f, 0.16f), new Color(0.3f, 0.22f, 0.18f),
            [new(-6f, 0f, 1.2f, 1.2f, 2.8f), new(6f, 0f, 1.2f, 1.2f, 2.8f), new(0f, 6f, 1.2f, 1.2f, 2.8f), new(0f, -6f, 1.2f, 1.2f, 2.8f)]),
        new("Harbour", 30f, 24f, 8, new Color(0.6f, 0.45f, 0.3f), new Color(0.54f, 0.4f, 0.26f), new Color(0.25f, 0.35f, 0.5f), new Color(0.2f, 0.55f, 0.65f),
            [new(-5f, 2f, 2.2f, 2.2f, 1.8f), new(5f, -2f, 2.2f, 2.2f, 1.8f), new(0f, 7f, 3f, 1.5f, 1.5f), new(0f, -7f, 3f, 1.5f, 1.5f)]),
        new("Dunes", 30f, 30f, 9, new Color(0.9f, 0.78f, 0.52f), new Color(0.85f, 0.72f, 0.46f), new Color(0.7f, 0.5f, 0.3f), new Color(0.62f, 0.45f, 0.3f),
            [new(0f, 0f, 2.5f, 2.5f, 2f), new(-8f, 8f, 2f, 3f, 1.7f), new(8f, -8f, 3f, 2f, 1.7f), new(8f, 8f, 1.5f, 1.5f, 2.2f), new(-8f, -8f, 1.5f, 1.5f, 2.2f)]),
    };

    /// <summary>How many maps the table holds.</summary>
    public static int MapCount => maps.Length;

    /// <summary>How many fighters (the player and the bots) the map of a table index holds.</summary>
    public static int FightersOn(int map) => maps[map].Fighters;

    /// <summary>
    /// Keeps the table's order, which BattleKnife.MapIndex turns into levels; its random pick past
    /// the end starts at index 3, so the table needs at least four rows.
    /// </summary>
    static Template[] Maps() => maps.Select(m => new Template("Map" + m.Name, () => BuildMap(m))).ToArray();

    static GameObject BuildMap(MapData m)
    {
        var root = new GameObject("Map" + m.Name);
        var ground = BattleKnife.GroundLayer;
        // Centred half a unit down with a height of 1, which puts the walking surface at y = 0,
        // the level of the spawn points.
        var floor = Shape(PrimitiveType.Cube, "Floor", root.Transform, new Vector3(0f, -0.5f, 0f), new Vector3(m.Width, 1f, m.Depth), m.Floor);
        floor.AddComponent<BoxCollider>();
        floor.Layer = ground;
        for (var x = -m.Width / 2f + 2f; x < m.Width / 2f; x += 4f)
            Shape(PrimitiveType.Cube, "Stripe", root.Transform, new Vector3(x, 0.005f, 0f), new Vector3(2f, 0.01f, m.Depth), m.Stripe);

        // The two walls along x run over the corners: on a floor 22 wide they are 23.6 long, and
        // the side walls fit between them without a gap.
        var span = m.Width + wallThickness * 2f;
        // Walls stand wholly outside the floor: at width 22 the side wall's centre is 11.4 and its
        // inner face 11. They carry the ground layer because bots look for walls with a ray on
        // that mask, 1 unit up, so walls and blocks must stay taller than that.
        foreach (var (x, z, w, d) in new[]
        {
            (0f, (m.Depth + wallThickness) / 2f, span, wallThickness), (0f, -(m.Depth + wallThickness) / 2f, span, wallThickness),
            ((m.Width + wallThickness) / 2f, 0f, wallThickness, m.Depth), (-(m.Width + wallThickness) / 2f, 0f, wallThickness, m.Depth),
        })
            Solid("Wall", root.Transform, new Vector3(x, wallHeight / 2f, z), new Vector3(w, wallHeight, d), m.Wall, ground);
        foreach (var b in m.Blocks)
            Solid("Block", root.Transform, new Vector3(b.X, b.Height / 2f, b.Z), new Vector3(b.Width, b.Height, b.Depth), m.BlockColor, ground);

        var anchors = Child("Anchors", root.Transform);
        // Must stay the first child of Anchors: InitializeLevel destroys that holder's children
        // from index 1 up, and the spawn and board points hang under this one.
        var points = Child("Points", anchors.Transform);
        var marks = anchors.AddComponent<BK_OtherChar>();
        marks.posSpawn = Enumerable.Range(0, m.Fighters).Select(i =>
        {
            // The half step turns the ring off the axes: with 4 fighters the angles are 45, 135,
            // 225 and 315 degrees, so the first Yard point lies at about (5.29, 5.29).
            var a = (i + 0.5f) * MathF.Tau / m.Fighters;
            var spawn = Child("Spawn" + i, points.Transform);
            spawn.Transform.LocalPosition = new Vector3(MathF.Sin(a) * m.Width / 2f * spawnRing, 0f, MathF.Cos(a) * m.Depth / 2f * spawnRing);
            return spawn.Transform;
        }).ToArray();
        marks.admixPos = new[] { -1f, 1f }.Select(side =>
        {
            var board = Child("Board", points.Transform);
            board.Transform.LocalPosition = new Vector3(side * m.Width / 4f, boardHeight, m.Depth / 2f + boardBehindWall);
            return board.Transform;
        }).ToArray();
        return root;
    }

    static void Solid(string name, Transform parent, Vector3 position, Vector3 size, Color color, int layer)
    {
        var go = Shape(PrimitiveType.Cube, name, parent, position, size, color);
        go.AddComponent<BoxCollider>();
        go.Layer = layer;
        // Sized in the parent's scale: 0.5 is the top face, and the band overhangs the sides by 1%
        // each way.
        Shape(PrimitiveType.Cube, "Top", go.Transform, new Vector3(0f, 0.5f, 0f), new Vector3(1.02f, 0.06f, 1.02f), HubWidgets.Lighter(color, 0.2f));
    }
}
