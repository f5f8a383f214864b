using Engine;
using Hub;
using static StageScene;

namespace SwapBowl;

/// <summary>
/// The object template of the swap bowls (hub stage 11): a table in a small hall with four identical cups upside
/// down, two marbles in front of them, the player at the near corner and the dealer behind the table, the stage
/// camera and the stage's screens, with the editor values of the scene.
/// </summary>
public static partial class SwapBowlTemplate
{
    /// <summary>The stage's id in the hub's stage table.</summary>
    public const int StageId = 11;

    /// <summary>The stage as the hub launches it.</summary>
    public static Template Template { get; } = new("SwapBowl", Build);

    // ---- the table and the bowls (metres); the bowls' row is laid out by the controller along x ----
    const float tableTop = 0.75f;
    const float rowZ = 0.1f;
    static readonly Vector3 tableSize = new(2.1f, 0.06f, 1.1f);
    // The widest bowls that four in a row (0.4 m apart) can swap past each other without touching.
    const float bowlWidth = 0.34f;
    const float bowlHeight = 0.27f;
    const float marbleSize = 0.12f;
    /// <summary>Where an opened bowl glides to from where it stands: up, and back towards the dealer (m).</summary>
    static readonly Vector3 openOffset = new(0f, 0.45f, 0.3f);
    static readonly float[] homeX = { -0.6f, -0.2f, 0.2f, 0.6f };

    /// <summary>Every bowl looks the same, bands of colours and all, so the player follows the marbles, not a colour.</summary>
    static readonly Color cupColor = new(0.95f, 0.93f, 0.88f);
    static readonly Color[] cupBands = { new(0.9f, 0.22f, 0.25f), new(0.98f, 0.78f, 0.2f), new(0.2f, 0.6f, 0.95f) };
    const float bandHeight = 0.035f;

    // Just in front of the bowls, so that on the start screen they sit above the stage's title.
    static readonly Vector3[] marbleStart = { new(-0.08f, 0f, -0.17f), new(0.08f, 0f, -0.17f) };

    // ---- the characters: the player beside the table's left end, out of the shot of the bowls; the dealer behind it ----
    static readonly Vector3 playerPosition = new(-1.3f, 0f, 0.1f);
    static readonly Vector3 botPosition = new(0f, 0f, 1.35f);

    // ---- the camera: its built placement, the opening shot on the bowls (low enough that the dealer's head stays
    // below the level text), and the end shot from the front left over both characters and the opened bowls ----
    static readonly Vector3 cameraStart = new(0f, 2.6f, -3.4f);
    static readonly Vector3 cameraStartAngles = new(20f, 0f, 0f);
    static readonly Vector3 firstShot = new(0f, 1.65f, -1.7f);
    static readonly Vector3 bowlsTarget = new(0f, 0.75f, rowZ);
    static readonly Vector3 endShot = new(-1.2f, 3.1f, -2.9f);
    static readonly Vector3 endLook = new(-0.7f, 0.6f, 0.5f);

    static readonly Color wall = new(0.5f, 0.32f, 0.4f);
    static readonly Color floor = new(0.3f, 0.28f, 0.34f);
    static readonly Color wood = new(0.5f, 0.32f, 0.18f);
    static readonly Color felt = new(0.55f, 0.12f, 0.15f);
    static readonly Color inside = new(0.12f, 0.1f, 0.1f);
    static readonly Color marbleColor = new(0.35f, 0.75f, 1f);
    static readonly Color sky = new(0.16f, 0.12f, 0.18f);

    static GameObject Build()
    {
        var root = new GameObject("SwapBowl");
        root.AddComponent<ColliderPress>();
        BuildRoom(root.Transform);

        var pivot = Child("BowlsController", root.Transform);
        pivot.Transform.LocalPosition = new Vector3(0f, 0f, rowZ);
        var controller = pivot.AddComponent<BowlsController>();
        controller.stageRoot = root.Transform;
        for (var i = 0; i < homeX.Length; i++) controller.listBowls.Add(BuildBowl(root.Transform, i));

        var marbles = Child("Marbles", root.Transform);
        controller.ingameTransform = marbles.Transform;
        foreach (var place in marbleStart)
        {
            var marble = Shape(PrimitiveType.Sphere, "Marble", marbles.Transform, place + new Vector3(0f, tableTop + tableSize.Y / 2f + marbleSize / 2f, 0f), new Vector3(marbleSize), marbleColor);
            marble.GetComponent<MeshRenderer>()!.SharedMaterial!.EmissionColor = new Color(0.1f, 0.25f, 0.4f);
            controller.listMarbles.Add(marble.Transform);
        }

        var player = Child("Player", root.Transform);
        player.Transform.LocalPosition = playerPosition;
        controller.animatorPlayer = Figure(player.Transform, new HumanoidOutfit { Shirt = new Color(0.1f, 0.55f, 0.5f), Trousers = new Color(0.95f, 0.95f, 0.95f), BackNumber = 11 });
        var bot = Child("Bot", root.Transform);
        bot.Transform.LocalPosition = botPosition;
        bot.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        controller.animatorBot = Figure(bot.Transform, new HumanoidOutfit { Shirt = new Color(0.9f, 0.25f, 0.45f), Trousers = new Color(0.15f, 0.15f, 0.18f), Hair = new Color(0.1f, 0.08f, 0.07f) });

        var cameraSwap = BuildCamera(root.Transform);
        controller.uiBowlsController = BuildUi(root.Transform, controller, cameraSwap);
        return root;
    }

    static void BuildRoom(Transform root)
    {
        var room = Child("Room", root);
        Shape(PrimitiveType.Plane, "Floor", room.Transform, Vector3.Zero, new Vector3(2f, 1f, 2f), floor);
        Shape(PrimitiveType.Cube, "BackWall", room.Transform, new Vector3(0f, 2.5f, 3.5f), new Vector3(12f, 5f, 0.2f), wall);
        Shape(PrimitiveType.Cube, "TableTop", room.Transform, new Vector3(0f, tableTop, rowZ), tableSize, wood);
        Shape(PrimitiveType.Cube, "Felt", room.Transform, new Vector3(0f, tableTop + tableSize.Y / 2f, rowZ), new Vector3(tableSize.X - 0.16f, 0.004f, tableSize.Z - 0.16f), felt);
        foreach (var x in new[] { -1f, 1f })
            foreach (var z in new[] { -1f, 1f })
                Shape(PrimitiveType.Cube, "Leg", room.Transform, new Vector3(x * (tableSize.X / 2f - 0.12f), tableTop / 2f, rowZ + z * (tableSize.Z / 2f - 0.12f)), new Vector3(0.08f, tableTop, 0.08f), wood);
    }

    /// <summary>
    /// One bowl: built opening up with its rim at its origin, so that turned upside down it stands on its rim on the
    /// table; it starts upside down at its place in the row. The fourth bowl waits hidden until a level has four.
    /// </summary>
    static Bowls BuildBowl(Transform root, int index)
    {
        var go = Child("Bowl" + index, root);
        go.Transform.Position = new Vector3(homeX[index], tableTop + tableSize.Y / 2f, rowZ);
        go.Transform.EulerAngles = new Vector3(-180f, 0f, 0f);
        var body = Child("Body", go.Transform);
        Shape(PrimitiveType.Cylinder, "Wall", body.Transform, new Vector3(0f, -bowlHeight / 2f, 0f), new Vector3(bowlWidth, bowlHeight / 2f, bowlWidth), cupColor);
        for (var b = 0; b < cupBands.Length; b++)
            Shape(PrimitiveType.Cylinder, "Band", body.Transform, new Vector3(0f, -bowlHeight * (b + 1) / (cupBands.Length + 1), 0f), new Vector3(bowlWidth + 0.012f, bandHeight / 2f, bowlWidth + 0.012f), cupBands[b]);
        Shape(PrimitiveType.Cylinder, "Foot", body.Transform, new Vector3(0f, -bowlHeight - 0.01f, 0f), new Vector3(bowlWidth * 0.55f, 0.012f, bowlWidth * 0.55f), HubWidgets.Darker(cupColor, 0.7f));
        Shape(PrimitiveType.Cylinder, "Inside", body.Transform, new Vector3(0f, -0.004f, 0f), new Vector3(bowlWidth * 0.86f, 0.003f, bowlWidth * 0.86f), inside);
        var bowl = go.AddComponent<Bowls>();
        bowl.body = body.Transform;
        var press = go.AddComponent<BoxCollider>();
        press.Size = new Vector3(bowlWidth + 0.04f, bowlHeight + 0.02f, bowlWidth + 0.04f);
        press.Center = new Vector3(0f, -bowlHeight / 2f, 0f);
        press.Enabled = false;
        bowl.press = press;
        var open = Child("OpenPoint" + index, root);
        open.Transform.Position = go.Transform.Position + openOffset;
        bowl.positonOpenBowls = open.Transform;
        bowl.openOffset = openOffset;
        if (index == homeX.Length - 1) go.SetActive(false);
        return bowl;
    }

    static CameraSwapBowls BuildCamera(Transform root)
    {
        var camera = Camera(root, 55f, sky, new Vector3(55f, -30f, 0f));
        camera.Transform.Position = cameraStart;
        camera.Transform.EulerAngles = cameraStartAngles;
        var view = camera.GameObject.AddComponent<CameraSwapBowls>();
        view.CameraHandle = camera;
        view.m_PositionMoveFirstgame = Point(root, "FirstShot", firstShot);
        view.m_PositonBowls = Point(root, "BowlsTarget", bowlsTarget);
        view.m_PositionMoveEndgame = Point(root, "EndShot", endShot);
        // The end shot looks between the two characters, not at the dealer alone, so the winner and the loser are both in it.
        view.m_Bot = Point(root, "EndLook", endLook);
        return view;
    }

    static Transform Point(Transform root, string name, Vector3 position)
    {
        var point = Child(name, root);
        point.Transform.Position = position;
        return point.Transform;
    }
}
