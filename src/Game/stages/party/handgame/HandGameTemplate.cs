using Engine;
using static StageScene;

namespace HandGame;

/// <summary>
/// The object template of the hand game (hub stage 9): the player and the bot facing each other over a small table in
/// a parlour, the stage camera behind the player with its end-shot point, and the stage's screens.
/// </summary>
public static partial class HandGameTemplate
{
    /// <summary>The stage's id in the hub's stage table.</summary>
    public const int StageId = 9;

    /// <summary>The stage as the hub launches it.</summary>
    public static Template Template { get; } = new("HandGame", Build);

    // ---- the table between the two (metres) ----
    const float tableTop = 0.82f;
    static readonly Vector3 tableSize = new(1.3f, 0.08f, 1.1f);
    static readonly Vector3 playerPosition = new(0f, 0f, -1f);
    static readonly Vector3 botPosition = new(0f, 0f, 1f);

    // ---- the camera: behind the player's shoulder during the match, at the table's side for the end shot ----
    static readonly Vector3 cameraPosition = new(2f, 2.4f, -6.2f);
    static readonly Vector3 cameraLookAt = new(0f, 1.25f, 0.3f);
    static readonly Vector3 endShotPosition = new(4.6f, 2.4f, -3.4f);

    /// <summary>The end shot looks between the two from the player's side of the table, a short swing from the match view, so both stay in view all the way.</summary>
    static readonly Vector3 endShotLook = new(0f, 0.9f, 0f);
    const float cameraFieldOfView = 42f;

    static readonly Color wall = new(0.52f, 0.3f, 0.32f);
    static readonly Color floor = new(0.4f, 0.27f, 0.2f);
    static readonly Color wood = new(0.5f, 0.32f, 0.18f);
    static readonly Color felt = new(0.15f, 0.42f, 0.3f);
    static readonly Color rug = new(0.75f, 0.62f, 0.32f);
    static readonly Color sky = new(0.16f, 0.12f, 0.14f);

    static GameObject Build()
    {
        var root = new GameObject("HandGame");
        var controller = root.AddComponent<HandGameController>();
        var ui = root.AddComponent<UIHandGameController>();
        controller.uiHandGame = ui;
        ui.controller = controller;

        BuildRoom(root.Transform);
        controller.table = BuildTable(root.Transform);
        controller.animatorPlayer = Figure(Place(root.Transform, "Player", playerPosition, 0f), new HumanoidOutfit
        {
            Shirt = new Color(0.15f, 0.5f, 0.85f), Trousers = new Color(0.2f, 0.22f, 0.3f), BackNumber = 9, NumberColor = Color.White,
        });
        var bot = Place(root.Transform, "Bot", botPosition, 180f);
        controller.animatorBot = Figure(bot, new HumanoidOutfit
        {
            Shirt = new Color(0.85f, 0.22f, 0.2f), Trousers = new Color(0.12f, 0.12f, 0.14f), Hair = new Color(0.6f, 0.25f, 0.1f),
            BackNumber = 42, NumberColor = Color.White,
        });
        var look = Child("EndShotLook", root.Transform);
        look.Transform.LocalPosition = endShotLook;

        BuildCamera(root.Transform, look.Transform);
        BuildUi(root.Transform, ui);
        return root;
    }

    static Transform Place(Transform root, string name, Vector3 position, float yaw)
    {
        var go = Child(name, root);
        go.Transform.LocalPosition = position;
        go.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        return go.Transform;
    }

    static void BuildRoom(Transform root)
    {
        var room = Child("Room", root);
        Shape(PrimitiveType.Plane, "Floor", room.Transform, Vector3.Zero, new Vector3(3f, 1f, 3f), floor);
        Shape(PrimitiveType.Cylinder, "Rug", room.Transform, new Vector3(0f, 0.005f, 0f), new Vector3(4.2f, 0.005f, 4.2f), rug);
        Shape(PrimitiveType.Cube, "BackWall", room.Transform, new Vector3(0f, 3f, 4f), new Vector3(14f, 6f, 0.2f), wall);
        // Two lamps on the back wall frame the bot.
        foreach (var x in new[] { -1.8f, 1.8f })
        {
            Shape(PrimitiveType.Cube, "LampStem", room.Transform, new Vector3(x, 2.3f, 3.85f), new Vector3(0.08f, 0.5f, 0.08f), new Color(0.2f, 0.15f, 0.1f));
            var lamp = Shape(PrimitiveType.Sphere, "Lamp", room.Transform, new Vector3(x, 2.6f, 3.8f), new Vector3(0.35f), new Color(1f, 0.85f, 0.5f));
            lamp.GetComponent<MeshRenderer>()!.SharedMaterial!.EmissionColor = new Color(0.7f, 0.5f, 0.2f);
        }
    }

    /// <summary>The table slides aside when the match is decided, so it is its own object at the world origin.</summary>
    static Transform BuildTable(Transform root)
    {
        var table = Child("Table", root);
        Shape(PrimitiveType.Cube, "Top", table.Transform, new Vector3(0f, tableTop, 0f), tableSize, wood);
        Shape(PrimitiveType.Cube, "Felt", table.Transform, new Vector3(0f, tableTop + tableSize.Y / 2f, 0f), new Vector3(tableSize.X - 0.2f, 0.01f, tableSize.Z - 0.2f), felt);
        foreach (var x in new[] { -1f, 1f })
            foreach (var z in new[] { -1f, 1f })
                Shape(PrimitiveType.Cube, "Leg", table.Transform, new Vector3(x * (tableSize.X / 2f - 0.1f), tableTop / 2f, z * (tableSize.Z / 2f - 0.1f)), new Vector3(0.08f, tableTop, 0.08f), wood);
        return table.Transform;
    }

    static void BuildCamera(Transform root, Transform look)
    {
        var camera = StageScene.Camera(root, cameraFieldOfView, sky, new Vector3(50f, 30f, 0f));
        camera.Transform.Position = cameraPosition;
        camera.Transform.LookAt(cameraLookAt);
        var end = Child("CamPosEndGame", root);
        end.Transform.Position = endShotPosition;
        var views = camera.GameObject.AddComponent<CameraHandGame>();
        views.CameraHandle = camera;
        views.m_PostionEndGame = end.Transform;
        views.m_Bot = look;
    }
}
