using Engine;
using Hub;
using static StageScene;

namespace ThrowMarbles;

/// <summary>
/// The object template of the marbles (hub stage 3): a sandy lane over a lawn with a small pit, the player beside
/// the marble in hand, five marbles, the stage camera behind the throw and the stage's screens, with the editor
/// values of the scene.
/// </summary>
public static partial class ThrowMarblesTemplate
{
    /// <summary>The stage's id in the hub's stage table.</summary>
    public const int StageId = 3;

    /// <summary>The stage as the hub launches it.</summary>
    public static Template Template { get; } = new("ThrowMables", Build);

    // ---- the throw (metres): where the marble in hand hangs, the marbles' size and the field's floor ----
    static readonly Vector3 spawn = new(0f, 0.9f, 0.1f);
    const float marbleDiameter = 0.1f;
    const float fieldFloor = -1.1f;
    const float maxFlightSeconds = 6f;
    const int marbleCount = 5;

    // ---- the lane and the pit, relative to the ground piece; the lane's top is at y = 0 ----
    const float pitZ = 2.4f;
    const float pitHalf = 0.16f;
    const float pitDepth = 0.12f;
    const float laneHalfWidth = 2f;
    const float laneBack = -3f;
    const float laneBeyondPit = 2.2f;
    const float laneThickness = 0.4f;
    const float lawnDepth = 1.2f;

    // ---- the surfaces: sand holds a marble that lands, marbles bounce a little ----
    const float sandFriction = 0.8f;
    const float sandRolling = 0.35f;
    const float sandBounce = 0.1f;
    const float marbleBounce = 0.25f;

    // ---- the aim preview while swiping: the arc's sample step (seconds), its width and where it lands (metres) ----
    const int previewSteps = 60;
    const float previewStepSeconds = 0.02f;
    const float previewWidth = 0.03f;
    const float landingSize = 0.2f;
    static readonly Color previewFrom = new(1f, 1f, 1f, 0.9f);
    static readonly Color previewTo = new(1f, 0.9f, 0.3f, 0.9f);
    static readonly Color landingColor = new(1f, 0.95f, 0.4f, 0.7f);

    // ---- the player and the camera: its built placement and the end shot on the player ----
    static readonly Vector3 playerPosition = new(0.7f, 0f, 0.35f);
    static readonly Vector3 cameraStart = new(0f, 2.4f, -2.6f);
    static readonly Vector3 cameraAngles = new(28f, 0f, 0f);
    static readonly Vector3 endShot = new(-1.2f, 1.45f, -0.8f);
    const float playerChest = 1.15f;

    static readonly Color sand = new(0.86f, 0.73f, 0.5f);
    static readonly Color pitColor = new(0.2f, 0.13f, 0.08f);
    static readonly Color rimColor = new(1f, 0.85f, 0.3f);
    static readonly Color landSparkFrom = new(1f, 0.95f, 0.4f);
    static readonly Color landSparkTo = new(0.4f, 0.8f, 1f);
    static readonly Color lawn = new(0.35f, 0.62f, 0.3f);
    static readonly Color markerColor = new(1f, 0.85f, 0.2f, 0.55f);
    static readonly Color sky = new(0.55f, 0.75f, 0.95f);
    static readonly Color[] marbleColors = { new(0.2f, 0.5f, 1f), new(1f, 0.3f, 0.3f), new(0.3f, 0.85f, 0.4f), new(1f, 0.8f, 0.2f), new(0.8f, 0.4f, 1f) };

    static GameObject Build()
    {
        var root = new GameObject("ThrowMables");
        var controllerGo = Child("ThrowMarblesController", root.Transform);
        var controller = controllerGo.AddComponent<ThrowMarblesController>();

        var sandSurface = new PhysicsMaterial("Sand") { DynamicFriction = sandFriction, StaticFriction = sandFriction, RollingResistance = sandRolling, Bounciness = sandBounce };
        controller.positionGround = BuildGround(root.Transform, controller, sandSurface);
        Shape(PrimitiveType.Plane, "Lawn", root.Transform, new Vector3(0f, -lawnDepth, 4f), new Vector3(4f, 1f, 4f), lawn);

        var hand = Child("PositionSpawn", root.Transform);
        hand.Transform.LocalPosition = spawn;
        controller.positionSpawn = hand.Transform;
        var marbles = Child("Marbles", root.Transform);
        var glass = new PhysicsMaterial("Marble") { Bounciness = marbleBounce };
        for (var i = 0; i < marbleCount; i++) controller.listMarbles.Add(BuildMarble(marbles.Transform, controller, glass, i));

        var player = Child("Player", root.Transform);
        player.Transform.LocalPosition = playerPosition;
        player.AddComponent<BlobShadow>();
        controller.animatorPlayer = Figure(player.Transform, new HumanoidOutfit { Shirt = new Color(0.1f, 0.55f, 0.5f), Trousers = new Color(0.95f, 0.95f, 0.95f), BackNumber = 3 });

        BuildPreview(root.Transform, controller);
        var cameraThrow = BuildCamera(root.Transform, player.Transform);
        controller.uIThrowMarblesController = BuildUi(root.Transform, controller, cameraThrow);
        return root;
    }

    /// <summary>The lane: four slabs around a square hole with a floor, the pit's centre where a marble rests in it.</summary>
    static Transform BuildGround(Transform root, ThrowMarblesController controller, PhysicsMaterial surface)
    {
        var ground = Child("Ground", root);
        var near = pitZ - pitHalf;
        var far = pitZ + pitHalf;
        Slab(ground.Transform, "LaneNear", -laneHalfWidth, laneHalfWidth, laneBack, near, 0f, laneThickness, sand, surface);
        Slab(ground.Transform, "LaneFar", -laneHalfWidth, laneHalfWidth, far, pitZ + laneBeyondPit, 0f, laneThickness, sand, surface);
        Slab(ground.Transform, "LaneLeft", -laneHalfWidth, -pitHalf, near, far, 0f, laneThickness, sand, surface);
        Slab(ground.Transform, "LaneRight", pitHalf, laneHalfWidth, near, far, 0f, laneThickness, sand, surface);
        Slab(ground.Transform, "PitFloor", -pitHalf, pitHalf, near, far, -pitDepth, laneThickness - pitDepth, pitColor, surface);

        // A wide bright rim, so the small pit reads from the far end of the lane.
        const float rim = 0.09f;
        foreach (var side in new[] { -1f, 1f })
        {
            Shape(PrimitiveType.Cube, "Rim", ground.Transform, new Vector3(0f, 0.003f, pitZ + side * (pitHalf + rim / 2f)), new Vector3(2f * (pitHalf + rim), 0.006f, rim), rimColor);
            Shape(PrimitiveType.Cube, "Rim", ground.Transform, new Vector3(side * (pitHalf + rim / 2f), 0.003f, pitZ), new Vector3(rim, 0.006f, 2f * pitHalf), rimColor);
        }

        var pit = Child("BallPit", ground.Transform);
        pit.Transform.LocalPosition = new Vector3(0f, -pitDepth + marbleDiameter / 2f, pitZ);
        var ballPit = pit.AddComponent<BallPit>();
        ballPit.controller = controller;
        ballPit.landFx = StageBursts.Burst(pit.Transform, "LandFx", landSparkFrom, landSparkTo, 40, 0.9f, 2.2f, 0.07f, 0.6f, 0.1f, true);
        var marker = Shape(PrimitiveType.Cylinder, "AimMarker", pit.Transform, new Vector3(0f, 0.35f, 0f), new Vector3(0.05f, 0.3f, 0.05f), markerColor);
        var glow = marker.GetComponent<MeshRenderer>()!.SharedMaterial!;
        glow.Transparent = true;
        glow.EmissionColor = new Color(0.6f, 0.5f, 0.1f);
        marker.SetActive(false);
        return ground.Transform;
    }

    /// <summary>A sand box spanning x and z, its top at <paramref name="top"/>, with its collider.</summary>
    static void Slab(Transform parent, string name, float x0, float x1, float z0, float z1, float top, float thickness, Color color, PhysicsMaterial surface)
    {
        var slab = Shape(PrimitiveType.Cube, name, parent, new Vector3((x0 + x1) / 2f, top - thickness / 2f, (z0 + z1) / 2f), new Vector3(x1 - x0, thickness, z1 - z0), color);
        slab.AddComponent<BoxCollider>().Material = surface;
    }

    static Transform BuildMarble(Transform parent, ThrowMarblesController controller, PhysicsMaterial glass, int index)
    {
        var marble = Shape(PrimitiveType.Sphere, "Marble" + index, parent, spawn, new Vector3(marbleDiameter), marbleColors[index]);
        marble.GetComponent<MeshRenderer>()!.SharedMaterial!.EmissionColor = HubWidgets.Darker(marbleColors[index], 0.25f);
        marble.AddComponent<SphereCollider>().Material = glass;
        marble.AddComponent<Rigidbody>().Mass = 0.02f;
        var drag = marble.AddComponent<DragMarble>();
        drag.controller = controller;
        drag.fieldFloor = fieldFloor;
        drag.maxFlightSeconds = maxFlightSeconds;
        marble.SetActive(false);
        return marble.Transform;
    }

    static void BuildPreview(Transform root, ThrowMarblesController controller)
    {
        var go = Child("ThrowPreview", root);
        var preview = go.AddComponent<ThrowPreview>();
        preview.controller = controller;
        preview.steps = previewSteps;
        preview.stepSeconds = previewStepSeconds;
        var arc = Child("Arc", go.Transform).AddComponent<LineRenderer>();
        arc.PositionCount = 0;
        arc.StartWidth = arc.EndWidth = previewWidth;
        arc.StartColor = previewFrom;
        arc.EndColor = previewTo;
        arc.SharedMaterial = new Material(Color.White, "ThrowArc") { Unlit = true, Transparent = true };
        arc.Enabled = false;
        preview.arc = arc;
        var landing = Shape(PrimitiveType.Cylinder, "Landing", go.Transform, Vector3.Zero, new Vector3(landingSize, 0.004f, landingSize), landingColor);
        var glow = landing.GetComponent<MeshRenderer>()!.SharedMaterial!;
        glow.Transparent = true;
        glow.Unlit = true;
        landing.SetActive(false);
        preview.landing = landing;
    }

    static CameraThrowMarbles BuildCamera(Transform root, Transform player)
    {
        var camera = Camera(root, 55f, sky, new Vector3(50f, -35f, 0f));
        camera.Transform.Position = cameraStart;
        camera.Transform.EulerAngles = cameraAngles;
        var view = camera.GameObject.AddComponent<CameraThrowMarbles>();
        view.CameraHandle_ = camera;
        var end = Child("EndShot", root);
        end.Transform.Position = endShot;
        view.m_PositionMoveEndgame = end.Transform;
        var chest = Child("PlayerChest", player);
        chest.Transform.LocalPosition = new Vector3(0f, playerChest, 0f);
        view.m_Bot = chest.Transform;
        return view;
    }
}
