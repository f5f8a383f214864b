using Engine;
using static StageScene;

namespace Escape;

/// <summary>
/// The object template of the stealth escape (hub stage 0): the map controller with one map per level, the player
/// on the joystick with its camera rig, the two lighting set-ups over the water around the building, and the stage's
/// screens.
/// </summary>
public static partial class StealthEscapeTemplate
{
    /// <summary>The stage's id in the hub's stage table.</summary>
    public const int StageId = 0;

    /// <summary>The name of the joystick's object: taps on it do not reach the ad boards.</summary>
    public const string JoystickName = "Dynamic Joystick";

    public static Template Template { get; } = new("StealthEscape", Build);

    // ---- the camera: high over the player's side of the building, looking across it to the elevator ----
    static readonly Vector3 cameraRigPosition = new(0f, 0f, 9f);
    static readonly Vector3 cameraPosition = new(0f, 24f, -4.5f);
    static readonly Vector3 cameraAngles = new(57f, 0f, 0f);
    const float fieldOfView = 60f;

    // ---- the player ----
    /// <summary>Run speed, units per second: well ahead of any guard's walk.</summary>
    const float playerSpeed = 4.5f;

    /// <summary>Seconds between two punches.</summary>
    const float punchSeconds = 0.6f;

    /// <summary>Punch reach, units.</summary>
    const float punchReach = 3f;

    static readonly Vector3 fallbackStart = new(0f, 0f, 1.5f);

    // ---- the lights ----
    static readonly Vector3[] spotPositions = { new(0f, 12f, 3f), new(0f, 12f, 11f), new(0f, 11f, 19.5f) };
    const float spotAngle = 84f;
    const float spotRange = 30f;
    const float spotIntensity = 1.25f;
    static readonly Color spotColor = new(1f, 0.9f, 0.72f);
    static readonly Vector3 sunAngles = new(55f, -25f, 0f);

    static readonly Color nightSky = new(0.03f, 0.04f, 0.09f);
    static readonly Color nightWater = new(0.05f, 0.1f, 0.2f);
    static readonly Color dayWater = new(0.2f, 0.5f, 0.72f);

    static GameObject Build()
    {
        var root = new GameObject("StealthEscape");
        var controller = root.AddComponent<MapController>();
        var source = root.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        controller.source = source;
        controller.clipGunShoot = AudioLibrary.Get("Gun Shot");
        controller.maps = StealthLevels.Layouts.Select((layout, i) => new Map { map = MapTemplate(i + 1, layout), time = layout.Seconds }).ToArray();

        var player = BuildPlayer(root.Transform);
        controller.player = player;
        player.startPos = fallbackStart;

        var rig = Child("CameraRig", root.Transform);
        rig.Transform.Position = cameraRigPosition;
        var camera = StageScene.Camera(rig.Transform, fieldOfView, nightSky, sunAngles);
        camera.Transform.Position = cameraPosition;
        camera.Transform.EulerAngles = cameraAngles;
        camera.FarClipPlane = 200f;
        controller.mainCam = camera;
        player.cameraa = camera.GameObject;
        player.camParentStart = Pose("CamParentStart", root.Transform, cameraRigPosition, Vector3.Zero);
        player.camStart = Pose("CamStart", root.Transform, cameraPosition, cameraAngles);

        // The sun of the stage camera is the daylight set-up; the spots are the night's.
        var sun = rig.Transform.Find("Sun")!.GameObject;
        controller.directionLight = sun;
        controller.spotLight = BuildSpots(root.Transform);
        BuildWater(root.Transform, controller);

        BuildUi(root.Transform, controller, player);
        return root;
    }

    static Transform Pose(string name, Transform root, Vector3 position, Vector3 angles)
    {
        var pose = Child(name, root);
        pose.Transform.Position = position;
        pose.Transform.EulerAngles = angles;
        return pose.Transform;
    }

    static GameObject BuildSpots(Transform root)
    {
        var spots = Child("SpotLights", root);
        foreach (var p in spotPositions)
        {
            var light = Child("Spot", spots.Transform).AddComponent<Light>();
            light.Type = LightType.Spot;
            light.Transform.Position = p;
            light.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
            light.SpotAngle = spotAngle;
            light.Range = spotRange;
            light.Intensity = spotIntensity;
            light.Color = spotColor;
        }
        return spots;
    }

    static void BuildWater(Transform root, MapController controller)
    {
        var water = Shape(PrimitiveType.Plane, "Water", root, new Vector3(0f, -0.6f, 10f), new Vector3(16f, 1f, 16f), Color.White);
        controller.water = water.GetComponent<MeshRenderer>();
        controller.materials = new[] { new Material(nightWater, "NightWater"), new Material(dayWater, "DayWater") };
    }
}
