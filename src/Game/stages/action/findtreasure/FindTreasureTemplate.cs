/*
 * Assembles the scene in code and holds the templates its grid and levels draw on. Build wires up
 * camera, grid, level controller, figure and manager but lays no tiles: that happens when the
 * manager's Start initializes the controller and the player and then loads the saved level. The
 * ids tie these steps together, as a level stores an id, ObjectContainerSO finds the template by
 * it, and the built object carries it as typeID.
 */
using System.Numerics;
using Engine;
using static StageScene;

namespace FindTreasure;

/// <summary>
/// The prototype's scene: a square grid of floor tiles under a high camera, the walls and monsters its levels place,
/// the player's figure and the manager that sends it to the tapped tile. No stage starts it.
/// </summary>
public static class FindTreasureTemplate
{
    /// <summary>Tiles along each side (square, so the grid comes out centred).</summary>
    public const int GridSize = 7;

    public const int WallId = 1;
    public const int MobId = 2;

    /// <summary>Edge of a tile, units.</summary>
    const float tileSize = 1.5f;

    /// <summary>The figure's walking speed, units per second.</summary>
    const float walkSpeed = 3f;

    const float fieldOfView = 50f;
    /// <summary>
    /// From 12 up and 9 back, a downward tilt of 55 degrees meets the floor near z = -9 + 12 / tan
    /// 55 = -0.6, close to the middle of the grid.
    /// </summary>
    static readonly Vector3 cameraPosition = new(0f, 12f, -9f);
    static readonly Vector3 cameraAngles = new(55f, 0f, 0f);
    static readonly Color sky = new(0.55f, 0.75f, 0.95f);
    static readonly Color floor = new(0.5f, 0.5f, 0.5f);
    static readonly Color wall = new(0.45f, 0.3f, 0.2f);
    static readonly Color mob = new(0.8f, 0.15f, 0.2f);

    /// <summary>
    /// Static initializers run from top to bottom, so Tile, Wall and Monster are still null here.
    /// Build has to stay inside the lambda, which reads them only on instantiation.
    /// </summary>
    public static Template Template { get; } = Create(FindTreasureLevels.Create());

    public static Template Create(FindTreasureLevelSO levels) => new("FindTreasure", () => Build(levels));

    /// <summary>A floor tile: a flat box the pointer's ray can hit.</summary>
    public static Template Tile { get; } = new("Tile", () =>
    {
        var go = new GameObject("Tile");
        // Node.Initialize scales the tile by 1.5 across, so 0.95 becomes 1.425 and leaves gaps of
        // 0.075. The collider sits on the Node's own object because the manager looks for the Node
        // on the collider it hit.
        go.AddComponent<BoxCollider>().Size = new Vector3(0.95f, 0.1f, 0.95f);
        var node = go.AddComponent<Node>();
        node.meshRenderer = Shape(PrimitiveType.Cube, "Floor", go.Transform, Vector3.Zero, new Vector3(0.95f, 0.1f, 0.95f), floor)
            .GetComponent<MeshRenderer>();
        return go;
    });

    /// <summary>
    /// Node.SetObj copies walkable to the tile, so this flag decides whether paths may cross the
    /// object.
    /// </summary>
    static Template Placeable<T>(string name, int typeID, bool walkable, Func<Transform, GameObject> body) where T : ObjOnMap, new() =>
        new(name, () =>
        {
            var go = new GameObject(name);
            var obj = go.AddComponent<T>();
            obj.typeID = typeID;
            obj.walkable = walkable;
            body(go.Transform);
            return go;
        });

    public static Template Wall { get; } = Placeable<WallObject>("Wall", WallId, false,
        t => Shape(PrimitiveType.Cube, "Block", t, new Vector3(0f, 0.5f, 0f), new Vector3(0.9f, 1f, 0.9f), wall));

    public static Template Monster { get; } = Placeable<Mob>("Mob", MobId, false,
        t => Shape(PrimitiveType.Sphere, "Body", t, new Vector3(0f, 0.4f, 0f), new Vector3(0.7f, 0.7f, 0.7f), mob));

    /// <summary>
    /// Each id here must match the typeID its template sets: the generator saves typeID, and
    /// loading looks the template up by this id.
    /// </summary>
    public static ObjectContainerSO Objects() => new()
    {
        objOnMap = [new PlaceableTemplate(WallId, Wall), new PlaceableTemplate(MobId, Monster)],
        itemOnMaps = [],
    };

    static GameObject Build(FindTreasureLevelSO levels)
    {
        var root = new GameObject("FindTreasure");
        var camera = Camera(root.Transform, fieldOfView, sky, new Vector3(50f, -30f, 0f));
        camera.Transform.LocalPosition = cameraPosition;
        camera.Transform.LocalEulerAngles = cameraAngles;

        var level = Child("Level", root.Transform);
        var grid = level.AddComponent<Grid>();
        grid.gridSizeX = GridSize;
        grid.gridSizeY = GridSize;
        grid.size = tileSize;
        grid.block = Tile;
        grid.holder = Child("Tiles", level.Transform).Transform;
        // Shares its object with the Grid, which Initialize finds through GetComponent.
        var controller = level.AddComponent<FindTreasureLevel>();
        controller.levelContainer = levels;
        controller.objectContainer = Objects();

        var figure = Child("Player", root.Transform);
        Figure(figure.Transform, new HumanoidOutfit()).Transform.LocalScale = new Vector3(0.5f, 0.5f, 0.5f);
        var player = figure.AddComponent<PlayerObj>();
        player.speed = walkSpeed;

        var manager = root.AddComponent<FindTreasureAdventure>();
        // The manager's Start throws without the controller or the player, and without a camera
        // its Update ignores taps.
        manager.levelController = controller;
        manager.playerObj = player;
        manager.mainCamera = camera;
        return root;
    }
}
