using Engine;
using Hub;
using static StageScene;

namespace IG;

/// <summary>
/// The object template of the impostor arena (hub stage 8): a walled square arena, 22 spawn points, the computer
/// character template, the player with its bite cone and arrow, the following camera and the stage's screens.
/// </summary>
public static partial class ImpostorTemplate
{
    /// <summary>The stage's id in the hub's stage table.</summary>
    public const int StageId = 8;

    public static Template Template { get; } = new("ImpostorGame", Build);

    // ---- the arena (metres) ----
    public const float ArenaHalf = 17f;

    /// <summary>A low barrier, just over the walkers' turning probe, that hides nobody near it from the steep camera.</summary>
    public const float WallHeight = 1.2f;
    const float wallThickness = 1f;

    /// <summary>Ground round the walls, so nothing beyond them stands against the sky.</summary>
    const float apronWidth = 14f;
    static readonly Color apronColour = new(0.42f, 0.52f, 0.44f);
    const int spawnRings = 2;
    const float innerRing = 7.5f;
    const float outerRing = 14.5f;

    // ---- the camera ----
    /// <summary>Steep and near: the player in the middle, the ground a bite away visible all round it.</summary>
    static readonly Vector3 cameraOffset = new(0f, 15f, -6.5f);
    const float cameraPitch = 66f;
    const float cameraFieldOfView = 60f;

    static readonly Color floorColour = new(0.55f, 0.7f, 0.6f);
    static readonly Color lineColour = new(0.7f, 0.82f, 0.72f);
    static readonly Color wallColour = new(0.85f, 0.5f, 0.3f);
    static readonly Color sky = new(0.35f, 0.5f, 0.65f);

    /// <summary>The computer characters' shirts, handed out in turn.</summary>
    static readonly Color[] skins =
    {
        new(0.9f, 0.2f, 0.2f), new(0.2f, 0.45f, 0.95f), new(0.2f, 0.75f, 0.3f), new(0.95f, 0.85f, 0.2f),
        new(0.65f, 0.3f, 0.9f), new(1f, 0.55f, 0.15f), new(0.2f, 0.85f, 0.85f), new(1f, 0.5f, 0.75f),
    };

    static GameObject Build()
    {
        var root = new GameObject("ImpostorGame");
        var source = root.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        var game = root.AddComponent<ImposterGame>();
        game.audioSource = source;
        game.winSound = AudioLibrary.Get("victory");
        game.loseSound = AudioLibrary.Get("time_up_lose");
        game.color = skins.Select(PlainTexture).ToList();

        BuildArena(root.Transform);
        BuildSpawns(root.Transform, game);
        game.otherHolder = Child("Others", root.Transform).Transform;
        game.otherTemplate = new Template("Other", OtherCharacter);
        game.player = BuildPlayer(root.Transform, game);

        var camera = StageScene.Camera(root.Transform, cameraFieldOfView, sky, new Vector3(50f, -30f, 0f));
        camera.Transform.Position = cameraOffset;
        camera.Transform.EulerAngles = new Vector3(cameraPitch, 0f, 0f);
        var follow = camera.GameObject.AddComponent<IGCameraHandle>();
        follow.offsetTarget = cameraOffset;
        follow.gameManager = game;
        game.cameraHandle = follow;

        BuildUi(root.Transform, game);
        return root;
    }

    static void BuildArena(Transform root)
    {
        var arena = Child("Arena", root);
        var floor = Shape(PrimitiveType.Cube, "Floor", arena.Transform, new Vector3(0f, -0.5f, 0f), new Vector3(ArenaHalf * 2f, 1f, ArenaHalf * 2f), floorColour);
        floor.AddComponent<BoxCollider>();
        var outer = ArenaHalf + wallThickness + apronWidth;
        Shape(PrimitiveType.Cube, "Apron", arena.Transform, new Vector3(0f, -0.52f, 0f), new Vector3(outer * 2f, 1f, outer * 2f), apronColour);
        for (var k = -3; k <= 3; k++)
        {
            Shape(PrimitiveType.Cube, "Line", arena.Transform, new Vector3(k * 5f, 0.005f, 0f), new Vector3(0.08f, 0.01f, ArenaHalf * 2f), lineColour);
            Shape(PrimitiveType.Cube, "Line", arena.Transform, new Vector3(0f, 0.005f, k * 5f), new Vector3(ArenaHalf * 2f, 0.01f, 0.08f), lineColour);
        }
        var layer = ImposterGame.GroundLayer;
        var span = ArenaHalf * 2f + wallThickness * 2f;
        foreach (var (x, z, w, d) in new[]
        {
            (0f, ArenaHalf + wallThickness / 2f, span, wallThickness), (0f, -ArenaHalf - wallThickness / 2f, span, wallThickness),
            (ArenaHalf + wallThickness / 2f, 0f, wallThickness, span), (-ArenaHalf - wallThickness / 2f, 0f, wallThickness, span),
        })
        {
            var wall = Shape(PrimitiveType.Cube, "Wall", arena.Transform, new Vector3(x, WallHeight / 2f, z), new Vector3(w, WallHeight, d), wallColour);
            wall.Layer = layer;
            wall.AddComponent<BoxCollider>();
        }
    }

    /// <summary>22 spawn points on two rings round the player's start; the inner ring is turned half a step so none stands straight ahead under the clock.</summary>
    static void BuildSpawns(Transform root, ImposterGame game)
    {
        var holder = Child("Spawns", root);
        var perRing = ImposterGame.MaxOtherCount / spawnRings;
        for (var i = 0; i < ImposterGame.MaxOtherCount; i++)
        {
            var ring = i % spawnRings;
            var angle = (i / spawnRings) * 360f / perRing + (1 - ring) * 180f / perRing;
            var radius = ring == 0 ? innerRing : outerRing;
            var point = Child("Spawn" + i, holder.Transform);
            var rad = angle * Mathf.Deg2Rad;
            point.Transform.LocalPosition = new Vector3(MathF.Sin(rad) * radius, 0f, MathF.Cos(rad) * radius);
            game.posSpawns.Add(point.Transform);
        }
    }
}
