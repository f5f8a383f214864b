using Engine;
using Hub;
using static StageScene;

namespace Bumblerun;

/// <summary>
/// The object template of the colour-tile game (hub stage 20): a four-by-four grid of floor tiles over a deep pit, the
/// colour materials, the player and the bots, the stage camera with the colour indicator, and the stage's screens.
/// </summary>
public static partial class ColourTilesTemplate
{
    /// <summary>The stage's id in the hub's stage table.</summary>
    public const int StageId = 20;

    /// <summary>The stage as the hub launches it.</summary>
    public static Template Template { get; } = new("Bumblerun", Build);

    // ---- the grid (metres); tile tops are at the holder's height ----
    public const int TileCount = 16;
    const float tilePitch = 1.7f;
    const float tileSize = 1.55f;
    const float tileThickness = 0.4f;
    const float patchThickness = 0.04f;
    const float tileTriggerHeight = 1f;
    const float pitTop = -1.6f;
    const float pitFloor = -9f;
    const float pitSize = 40f;

    /// <summary>Standing bots that miss each tutorial call: the tutorial's drops take two and it ends in two or three turns.</summary>
    const int tutorialStragglers = 2;

    // ---- the camera: high and steep enough that the whole grid, side columns included, fits the portrait screen ----
    const float cameraFieldOfView = 62f;

    /// <summary>The three-by-three grid and its edge band: the camera follows the player up to 0.2 m from the grid's middle.</summary>
    static readonly FloorView smallGridView = new(new Vector3(0f, 9f, -5.7f), 57.6f, 0.2f);

    /// <summary>The four-by-four grid fills the screen's width, so the camera holds still over its middle.</summary>
    static readonly FloorView largeGridView = new(new Vector3(0f, 11f, -6.9f), 58f, 0f);

    // ---- the hazard band round the floor (metres): dark and yellow stripes, like no tile's colour ----
    const float edgeBandWidth = 0.25f;
    const float edgeBandThickness = 0.06f;
    const float edgeStripeLength = 0.5f;
    const float edgeWarnDistance = 0.7f;
    const float edgeFlashesPerSecond = 4f;
    static readonly Color edgeStripeDark = new(0.12f, 0.1f, 0.12f);
    static readonly Color edgeStripeBright = new(1f, 0.85f, 0.15f);
    /// <summary>Tints of the stripes: dimmed at rest, flashing red and full while the player is near.</summary>
    static readonly Color edgeRest = new(0.75f, 0.75f, 0.75f);
    static readonly Color edgeWarn = new(1f, 0.2f, 0.15f);
    static readonly Color edgeFlash = Color.White;

    /// <summary>The colour card in the camera's space (metres, 4 ahead): to the right of the countdown at the top of the screen.</summary>
    static readonly Vector3 indicatorAt = new(0.8f, 1.78f, 4f);
    static readonly Vector2 indicatorSize = new(0.8f, 0.42f);

    /// <summary>The colours, by material name; no name lies inside another.</summary>
    static readonly (string Name, Color Colour)[] colours =
    {
        ("Red", new Color(0.95f, 0.2f, 0.2f)),
        ("Blue", new Color(0.2f, 0.45f, 1f)),
        ("Green", new Color(0.25f, 0.85f, 0.3f)),
        ("Yellow", new Color(1f, 0.9f, 0.2f)),
        ("Purple", new Color(0.65f, 0.3f, 0.95f)),
        ("Orange", new Color(1f, 0.55f, 0.1f)),
        ("Cyan", new Color(0.2f, 0.9f, 0.95f)),
        ("Pink", new Color(1f, 0.45f, 0.75f)),
    };

    static readonly Color tileGrey = new(0.78f, 0.78f, 0.8f);
    static readonly Color tileEdge = new(0.45f, 0.45f, 0.5f);
    static readonly Color pitColour = new(0.07f, 0.03f, 0.12f);
    static readonly Color pitWall = new(0.1f, 0.05f, 0.16f);
    static readonly Color sky = new(0.55f, 0.75f, 0.95f);
    /// <summary>White with a dark rim: no tile colour, so it never reads as a tile.</summary>
    static readonly Color arrowColour = Color.White;
    static readonly Color arrowRim = new(0.12f, 0.1f, 0.2f);
    static readonly Color playerMark = Color.White;

    static GameObject Build()
    {
        var root = new GameObject("Bumblerun");
        var manager = root.AddComponent<PerfectMatchManager>();
        manager.botsManager = root.AddComponent<BotsManager>();
        manager.tutorialStragglers = tutorialStragglers;
        manager.m_PoolMat = colours.Select(ColourMaterial).ToList();

        manager.m_ListEnvironment.Add(BuildPit(root.Transform));
        manager.tileHolder = BuildTiles(root.Transform, manager);
        manager.m_FxExplosion = new Template("TileExplosion", Explosion);

        var camera = StageScene.Camera(root.Transform, cameraFieldOfView, sky, new Vector3(55f, -30f, 0f));
        manager.smallFloorView = smallGridView;
        manager.largeFloorView = largeGridView;
        manager.m_MeshRequire = BuildIndicator(camera.Transform);

        manager.m_Player = BuildPlayer(root.Transform, camera.Transform, manager);
        manager.floorEdge = BuildEdge(root.Transform, manager.m_Player.Transform);
        BuildBots(root.Transform, manager.botsManager);
        BuildUi(root.Transform, manager);
        return root;
    }

    /// <summary>A colour over a plain texture of itself, so the grey tint the game puts on it darkens without greying.</summary>
    static Material ColourMaterial((string Name, Color Colour) c)
    {
        var texture = new Texture2D(2, 2, "tile-" + c.Name);
        for (var x = 0; x < 2; x++)
            for (var y = 0; y < 2; y++)
                texture.SetPixel(x, y, c.Colour);
        texture.Apply();
        return new Material(Color.White, c.Name) { Texture = texture };
    }

    /// <summary>Dust and sparks where a tile vanishes; the game plays it when placed.</summary>
    static GameObject Explosion()
    {
        var go = new GameObject("TileExplosion");
        StageBursts.Burst(go.Transform, "Burst", new Color(1f, 0.8f, 0.3f), new Color(0.6f, 0.6f, 0.65f), 40, 1.2f, 5f, 0.3f, 1.5f, 0.8f);
        return go;
    }

    static GameObject BuildPit(Transform root)
    {
        var pit = Child("Pit", root);
        Shape(PrimitiveType.Cube, "PitFloor", pit.Transform, new Vector3(0f, pitFloor - 0.5f, 0f), new Vector3(pitSize, 1f, pitSize), pitColour)
            .AddComponent<BoxCollider>();
        var half = tilePitch * 2f + 0.6f;
        foreach (var (x, z, w, d) in new[] { (0f, half, 2f * half + 1f, 1f), (0f, -half, 2f * half + 1f, 1f), (half, 0f, 1f, 2f * half), (-half, 0f, 1f, 2f * half) })
        {
            Shape(PrimitiveType.Cube, "PitWall", pit.Transform, new Vector3(x, pitFloor / 2f - 0.3f, z), new Vector3(w, -pitFloor, d), pitWall);
        }
        var lose = Child("LoseVolume", pit.Transform);
        lose.Tag = PerfectMatchManager.LoseTag;
        lose.Transform.LocalPosition = new Vector3(0f, pitTop - 0.5f, 0f);
        var box = lose.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(pitSize, 1f, pitSize);
        return pit;
    }

    /// <summary>
    /// Sixteen tiles under one holder: the first nine are the three-by-three block the small grid plays, the other
    /// seven close it to four by four.
    /// </summary>
    static Transform BuildTiles(Transform root, PerfectMatchManager manager)
    {
        var holder = Child("Tiles", root);
        var cells = new List<(int Col, int Row)>();
        for (var r = 0; r < 3; r++)
            for (var c = 0; c < 3; c++)
                cells.Add((c, r));
        for (var r = 0; r < 4; r++) cells.Add((3, r));
        for (var c = 0; c < 3; c++) cells.Add((c, 3));
        foreach (var (col, row) in cells)
            manager.m_ListStandAreaTotal.Add(Tile(holder.Transform, new Vector3((col - 1.5f) * tilePitch, 0f, (row - 1.5f) * tilePitch), manager.m_PoolMat[0]));

        var ground = Child("GroundVolume", holder.Transform);
        ground.Tag = PerfectMatchManager.GroundTag;
        ground.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        var box = ground.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(tilePitch * 4f, 0.6f, tilePitch * 4f);
        return holder.Transform;
    }

    static FloorEdge BuildEdge(Transform root, Transform player)
    {
        var go = Child("FloorEdge", root);
        var edge = go.AddComponent<FloorEdge>();
        edge.player = player;
        edge.tileHalf = tileSize / 2f;
        edge.bandWidth = edgeBandWidth;
        edge.warnDistance = edgeWarnDistance;
        edge.flashesPerSecond = edgeFlashesPerSecond;
        (edge.restColour, edge.warnColour, edge.flashColour) = (edgeRest, edgeWarn, edgeFlash);
        edge.stripeLength = edgeStripeLength;
        var stripes = Stripes();
        edge.bands = new[] { "Left", "Right", "Near", "Far" }.Select(side =>
        {
            var band = Shape(PrimitiveType.Cube, "Edge" + side, go.Transform, Vector3.Zero, new Vector3(1f, edgeBandThickness, 1f), edgeRest);
            var renderer = band.GetComponent<MeshRenderer>()!;
            renderer.Material = new Material(edgeRest, "EdgeBand") { Texture = stripes, Unlit = true };
            return renderer;
        }).ToArray();
        return edge;
    }

    /// <summary>One dark and one yellow stripe, repeated along the band.</summary>
    static Texture2D Stripes()
    {
        var texture = new Texture2D(2, 1, "EdgeStripes") { Repeat = true, Bilinear = false };
        texture.SetPixel(0, 0, edgeStripeDark);
        texture.SetPixel(1, 0, edgeStripeBright);
        texture.Apply();
        return texture;
    }

    static StandArea Tile(Transform holder, Vector3 position, Material first)
    {
        var go = Child("Tile", holder);
        go.Transform.LocalPosition = position;
        var solid = go.AddComponent<BoxCollider>();
        solid.Center = new Vector3(0f, -tileThickness / 2f, 0f);
        solid.Size = new Vector3(tileSize, tileThickness, tileSize);
        var volume = go.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Center = new Vector3(0f, tileTriggerHeight / 2f, 0f);
        volume.Size = new Vector3(tileSize - 0.2f, tileTriggerHeight, tileSize - 0.2f);
        Shape(PrimitiveType.Cube, "Slab", go.Transform, new Vector3(0f, -tileThickness / 2f, 0f), new Vector3(tileSize, tileThickness, tileSize), tileGrey);
        Shape(PrimitiveType.Cube, "Rim", go.Transform, new Vector3(0f, -tileThickness - 0.05f, 0f), new Vector3(tileSize - 0.1f, 0.1f, tileSize - 0.1f), tileEdge);
        var patch = Shape(PrimitiveType.Cube, "Patch", go.Transform, new Vector3(0f, patchThickness / 2f, 0f), new Vector3(tileSize - 0.16f, patchThickness, tileSize - 0.16f), Color.White);
        var tile = go.AddComponent<StandArea>();
        tile.m_Mesh = patch.GetComponent<MeshRenderer>();
        tile.SetMat(first);
        return tile;
    }

    /// <summary>The announced colour, as a framed card in the top corner of the view beside the countdown, clear of the grid.</summary>
    static MeshRenderer BuildIndicator(Transform camera)
    {
        var frame = Child("Indicator", camera);
        frame.Transform.LocalPosition = indicatorAt;
        Shape(PrimitiveType.Cube, "Frame", frame.Transform, Vector3.Zero, new Vector3(indicatorSize.X, indicatorSize.Y, 0.02f), Color.White);
        var card = Shape(PrimitiveType.Cube, "Colour", frame.Transform, new Vector3(0f, 0f, -0.02f), new Vector3(indicatorSize.X - 0.1f, indicatorSize.Y - 0.1f, 0.02f), Color.White);
        frame.SetActive(false);
        return card.GetComponent<MeshRenderer>()!;
    }
}
