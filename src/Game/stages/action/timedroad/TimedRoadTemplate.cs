using Engine;
using static StageScene;

namespace CrossRoad;

/// <summary>
/// The object template of the timed road game (hub stage 13): the character, the map holder with the maps in order,
/// the clock, the stage camera, the skies and ground colours, the road sounds and the screens.
/// </summary>
public static partial class TimedRoadTemplate
{
    /// <summary>The stage's id in the hub's stage table.</summary>
    public const int StageId = 13;

    /// <summary>The stage as the hub launches it.</summary>
    public static Template Template { get; } = new("CrossRoad", Build);

    // ---- the character ----
    /// <summary>Walking speed (units per second): the whole road takes about 17 s of walking.</summary>
    public const float WalkSpeed = 4f;
    /// <summary>Start pose: at the near end of the road, facing the start camera.</summary>
    public static readonly Vector3 StartPosition = new(4.75f, 0f, -9f);
    const float startYaw = 180f;
    const float capsuleRadius = 0.35f, capsuleHeight = 1.8f;
    static readonly Vector3 triggerSize = new(0.6f, 1.6f, 0.6f);

    // ---- the clock (seconds) ----
    /// <summary>Seconds on the clock at the first play: room for careful waits, not for dawdling.</summary>
    public const float FirstPlaySeconds = 40f;

    // ---- the camera ----
    static readonly Vector3 followOffset = new(0f, 12f, -12f);
    const float fieldOfView = 60f;
    static readonly Vector3 sunAngles = new(55f, -30f, 0f);

    // ---- the scene's colours: three skies by progress, one ground colour per map ----
    static readonly Color[] skies = { new(0.55f, 0.78f, 0.98f), new(0.98f, 0.7f, 0.5f), new(0.2f, 0.22f, 0.42f) };
    static readonly Color[] grounds =
    {
        new(0.45f, 0.72f, 0.38f), new(0.82f, 0.72f, 0.45f), new(0.55f, 0.68f, 0.8f), new(0.62f, 0.5f, 0.7f), new(0.75f, 0.45f, 0.4f),
    };

    static GameObject Build()
    {
        var root = new GameObject("CrossRoad");
        AudioRoad.Create(root.Transform);

        var clock = root.AddComponent<TimeRoad>();
        clock.time = FirstPlaySeconds;

        var ground = new Material(grounds[0], "RoadGround");
        var camera = StageScene.Camera(root.Transform, fieldOfView, skies[0], sunAngles);
        var skyControl = root.AddComponent<SkyBoxControler>();
        skyControl.skyBoxList = skies.ToList();
        skyControl.colorList = grounds.ToList();
        skyControl.materialPlane = ground;
        skyControl.sky = camera;

        var maps = Child("Maps", root.Transform).AddComponent<GameManage>();
        maps.mapList = TimedRoadMaps.All.Select(m => new Template(m.Name, () => BuildMap(m, ground))).ToList();

        var player = BuildPlayer(root.Transform);
        var follow = camera.GameObject.AddComponent<CameraController>();
        follow.offset = followOffset;
        follow.player = player.GameObject;

        BuildUi(root.Transform, clock);
        return root;
    }

    static PlayerController BuildPlayer(Transform root)
    {
        var start = Child("PlayerPos", root);
        start.Transform.Position = StartPosition;
        start.Transform.EulerAngles = new Vector3(0f, startYaw, 0f);

        var go = Child("Player", root);
        go.Transform.Position = StartPosition;
        go.Transform.EulerAngles = new Vector3(0f, startYaw, 0f);
        var player = go.AddComponent<PlayerController>();
        player.speed = WalkSpeed;
        player.playerPos = start.Transform;

        var body = go.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.Radius = capsuleRadius;
        capsule.Height = capsuleHeight;
        capsule.Center = new Vector3(0f, capsuleHeight / 2f, 0f);
        player.capsule = capsule;
        var trigger = go.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = triggerSize;
        trigger.Center = new Vector3(0f, triggerSize.Y / 2f, 0f);

        var animator = Figure(go.Transform, new HumanoidOutfit
        {
            Shirt = new Color(0.95f, 0.45f, 0.15f), Trousers = new Color(0.2f, 0.25f, 0.45f), BackNumber = 13, NumberColor = Color.White,
        });
        animator.Controller = RunnerController();
        player.animator = animator;
        player.bloodFalling = StageBursts.Death(go.Transform);
        return player;
    }

    static AnimatorController? runnerController;

    /// <summary>Standing and walking by "speed", the death, the run at the goal and the three dances.</summary>
    static AnimatorController RunnerController()
    {
        if (runnerController != null) return runnerController;
        var c = new AnimatorController("CrossRoadRunner");
        var layer = c.BaseLayer;
        layer.AddState("Move", 0.8f, true).BlendBy("speed").Add("Idle", 0f).Add("Walk", 1f);
        layer.AddState("Die", 1.2f, false);
        layer.AddState("RunningEndGame", 0.7f, true);
        for (var k = 1; k <= 3; k++) layer.AddState("Dance" + k, 2.5f, true);
        c.AddParameter("speed", AnimatorParameterType.Float);
        return runnerController = c;
    }
}
