using Engine;
using static StageScene;

namespace Bridge;

/// <summary>
/// The object template of the glass bridge (hub stage 4): a steel bridge of glass panes in two columns over a drop
/// with water far below, a start platform with the runner and the bots, an end platform, the drone and the portal
/// pair of the skills, the stage camera and the stage's screens, with the editor values that tune it.
/// </summary>
public static partial class GlassBridgeTemplate
{
    /// <summary>The stage's id in the hub's stage table.</summary>
    public const int StageId = 4;

    /// <summary>The stage as the hub launches it.</summary>
    public static Template Template { get; } = new("GlassBridge", Build);

    /// <summary>The bridge part a play runs in; a retry builds a fresh one.</summary>
    public static Template BridgePart { get; } = new("BridgePart", BuildPart);

    /// <summary>Where the start menu and the board anchors sit in the bridge part.</summary>
    public const string MenuPath = "BridgeUI/StageMenu", AnchorsPath = "BoardAnchors";

    // ---- the bridge (m): rows run along +z from the start platform, the panes' tops at y = 0 ----
    const float rowSpacing = 1.5f;
    const float columnSpacing = 1.5f;
    static readonly Vector3 paneSize = new(1.2f, 0.06f, 1.25f);

    /// <summary>The panes' trigger: a slab around the top that a landing jumper's feet enter.</summary>
    static readonly Vector3 paneArea = new(1.2f, 0.4f, 1.25f);

    const float flickerSeconds = 0.2f;
    const float seeAllSeconds = 0.5f;
    const int shardsPerPane = 6;

    // ---- the platforms and the drop ----
    static readonly Vector3 startPlatformSize = new(4.4f, 0.5f, 5.8f);
    const float startPlatformFront = 0.2f;
    static readonly Vector3 endPlatformSize = new(4.4f, 0.5f, 5.2f);
    const float endPlatformFront = -0.7f;
    const float winAreaHeight = 0.4f;
    const float waterDepth = -9f;
    const float waterSize = 12f;

    // ---- the jumpers ----
    static readonly Vector3 playerStart = new(0.6f, 0f, -1.2f);
    static readonly Vector3[] botSpawns =
    {
        new(-1.4f, 0f, -2.4f), new(0f, 0f, -2.6f), new(1.4f, 0f, -2.4f), new(-0.8f, 0f, -3.4f), new(0.8f, 0f, -3.5f),
        new(-1.6f, 0f, -4.4f), new(0f, 0f, -4.5f), new(1.6f, 0f, -4.3f), new(1.5f, 0f, -1.3f),
    };

    // ---- the camera ----
    const float cameraFieldOfView = 60f;
    static readonly Vector3 cameraStart = new(0.45f, 7f, -3.7f);
    static readonly Vector3 cameraAngles = new(50f, 0f, 0f);
    static readonly Vector3 sunAngles = new(50f, -35f, 0f);

    static readonly Color sky = new(0.1f, 0.12f, 0.2f);

    static GameObject Build()
    {
        var root = new GameObject("GlassBridge");
        var manager = root.AddComponent<GlassBridge>();
        manager.bridgeTemplate = BridgePart;
        BuildWheelUi(root.Transform, manager);
        return root;
    }

    static GameObject BuildPart()
    {
        var part = new GameObject("BridgePart");
        var bridge = part.AddComponent<SetUpBridge>();
        bridge.distance = rowSpacing;
        bridge.timeFlicker = flickerSeconds;
        bridge.timeSeeAll = seeAllSeconds;
        BuildField(part.Transform, bridge);

        var camera = StageScene.Camera(part.Transform, cameraFieldOfView, sky, sunAngles);
        camera.FarClipPlane = 300f;
        camera.Transform.Position = cameraStart;
        camera.Transform.EulerAngles = cameraAngles;
        var views = camera.GameObject.AddComponent<CameraControler>();
        views.SetUpBridge = bridge;

        var bots = BuildBots(part.Transform, bridge);
        var player = BuildPlayer(part.Transform, bridge, bots, camera);
        views.Player = player.Transform;

        var anchors = Child("BoardAnchors", part.Transform);
        foreach (var x in new[] { -7f, 7f })
            Child("AdAnchor", anchors.Transform).Transform.Position = new Vector3(x, 1.5f, 9f);

        BuildUi(part.Transform, bridge);
        return part;
    }
}
