using Engine;
using static StageScene;

namespace TW;

/// <summary>
/// The object template of the tug of war (hub stage 2): two platforms over a pit, the two teams of ten holding one
/// rope across it, the carrier they ride on, the blade that cuts the rope, the stage camera and the stage's overlay.
/// The carrier moves along z; the player's side is -z.
/// </summary>
public static partial class TugWarTemplate
{
    /// <summary>The stage's id in the hub's stage table.</summary>
    public const int StageId = 2;

    /// <summary>The stage as the hub launches it.</summary>
    public static Template Template { get; } = new("TugWarBoard", Build);

    // ---- the board (metres): platforms from the pit's edge outwards, the pit floor far below ----
    const float pitHalfWidth = 2.5f;
    const float platformLength = 22f;
    const float platformWidth = 4f;
    const float pitDepth = 8f;

    /// <summary>The physics layer of the pit floor, where a falling member dies.</summary>
    public const int PitLayer = 12;

    // ---- the teams: ten a side, the first a little back from the edge, one step apart ----
    const float firstMember = 3.6f;
    const float memberStep = 0.95f;
    const float memberSideStep = 0.35f;
    const float ropeHeight = 1.05f;
    const float ropeSegment = 0.5f;
    const float ropeHalfLength = 13f;

    // ---- the pull: units per second of the player's pull, seconds the marker rests after a tap ----
    const float pullPower = 3f;
    const float markerRest = 0f;

    // ---- the blade above the pit's middle, mounted where the cut's target coordinates place it on the rope ----
    static readonly Vector3 bladeMount = new(0f, 0f, 16.4613f);
    static readonly Vector3 bladeStart = new(-0.16f, 7f, -16.4613f);

    // ---- the camera's start, behind the player's team ----
    static readonly Vector3 cameraStart = new(-7f, 10f, -21f);
    static readonly Vector3 cameraLook = new(0f, 0f, -1f);
    const float cameraFieldOfView = 55f;

    // ---- the win's last shot: from beside the pit's edge back over the winning team, once the rivals have dropped ----
    static readonly Vector3 winShotPosition = new(2f, 4.2f, -5f);
    static readonly Vector3 winShotAngles = new(16f, 190f, 0f);
    const float winShotDelay = 1.5f;

    static readonly Vector3[] boardAnchors = { new(-9f, 2.5f, 12f), new(9f, 2.5f, 12f) };

    static readonly Color wood = new(0.62f, 0.42f, 0.24f);
    static readonly Color rim = new(0.85f, 0.7f, 0.3f);
    static readonly Color pitWall = new(0.18f, 0.16f, 0.2f);
    static readonly Color pitFloor = new(0.3f, 0.08f, 0.08f);
    static readonly Color ropeColor = new(0.86f, 0.74f, 0.5f);
    static readonly Color steel = new(0.85f, 0.87f, 0.92f);
    static readonly Color sky = new(0.45f, 0.62f, 0.85f);
    static readonly Color[] bannerColors = { new(0.9f, 0.3f, 0.3f), new(0.3f, 0.6f, 0.95f), new(0.35f, 0.8f, 0.4f), new(0.95f, 0.75f, 0.2f) };

    static GameObject Build()
    {
        var root = new GameObject("TugWarBoard");
        var board = root.AddComponent<TugWarBoard>();
        board.power = pullPower;
        board.turnTimer = markerRest;
        board.winShotPosition = winShotPosition;
        board.winShotAngles = winShotAngles;
        board.winShotDelay = winShotDelay;

        BuildBoard(root.Transform);
        var carrier = Child("ObjMove", root.Transform);
        board.ObjMove = carrier.Transform;
        board.rope = BuildRope(carrier.Transform);
        board.PlayerGroup = Team(root.Transform, "PlayerGroup", -1f);
        board.EnemyGroup = Team(root.Transform, "EnemyGroup", 1f);

        var mount = Child("BladeMount", root.Transform);
        mount.Transform.LocalPosition = bladeMount;
        var blade = Shape(PrimitiveType.Cube, "Blade", mount.Transform, bladeStart, new Vector3(0.06f, 1.4f, 1.8f), steel);
        blade.AddComponent<CutRope>();
        board.cutRope = blade.Transform;

        var camera = StageScene.Camera(root.Transform, cameraFieldOfView, sky, new Vector3(55f, 40f, 0f));
        camera.Transform.LocalPosition = cameraStart;
        camera.Transform.LookAt(cameraLook);
        camera.GameObject.AddComponent<CamController>();
        board.mainCam = camera;
        board.cam = camera.Transform;
        board.admixPos = boardAnchors.Select(a =>
        {
            var anchor = Child("AdAnchor", root.Transform);
            anchor.Transform.LocalPosition = a;
            return anchor.Transform;
        }).ToArray();

        BuildUi(root.Transform, board);
        return root;
    }

    static void BuildBoard(Transform root)
    {
        var field = Child("Board", root);
        foreach (var side in new[] { -1f, 1f })
        {
            var z = side * (pitHalfWidth + platformLength / 2f);
            Shape(PrimitiveType.Cube, "Platform", field.Transform, new Vector3(0f, -0.5f, z), new Vector3(platformWidth, 1f, platformLength), wood).AddComponent<BoxCollider>();
            Shape(PrimitiveType.Cube, "Rim", field.Transform, new Vector3(0f, 0.02f, side * (pitHalfWidth + 0.1f)), new Vector3(platformWidth, 0.06f, 0.2f), rim);
            var banner = Shape(PrimitiveType.Cube, "Banner", field.Transform, new Vector3(-platformWidth / 2f - 0.05f, -0.5f, z), new Vector3(0.05f, 0.6f, platformLength - 1f), bannerColors[0]);
            var change = banner.AddComponent<ChangeMat>();
            change.target = banner.GetComponent<MeshRenderer>();
            change.listMat = bannerColors.Select(c => new Material(c, "Banner")).ToList();
        }
        foreach (var x in new[] { -1f, 1f })
            Shape(PrimitiveType.Cube, "PitWall", field.Transform, new Vector3(x * (platformWidth / 2f + 3f), -pitDepth / 2f - 1f, 0f), new Vector3(0.4f, pitDepth, 2f * pitHalfWidth + 8f), pitWall);
        var floor = Shape(PrimitiveType.Cube, "PitFloor", field.Transform, new Vector3(0f, -pitDepth - 0.5f, 0f), new Vector3(platformWidth + 6f, 1f, 2f * pitHalfWidth + 8f), pitFloor);
        floor.Layer = PitLayer;
        floor.AddComponent<BoxCollider>();

        // Whoever is dragged over the edge leaves the carrier and drops.
        var lose = Child("LoseZone", field.Transform);
        lose.Tag = Character.LoseTag;
        lose.Transform.LocalPosition = new Vector3(0f, 1.5f, 0f);
        var trigger = lose.AddComponent<BoxCollider>();
        trigger.Size = new Vector3(platformWidth, 3f, 2f * pitHalfWidth);
        trigger.IsTrigger = true;
    }

    static Transform BuildRope(Transform carrier)
    {
        var rope = Child("Rope", carrier);
        var count = (int)(2f * ropeHalfLength / ropeSegment);
        for (var i = 0; i < count; i++)
        {
            var z = -ropeHalfLength + (i + 0.5f) * ropeSegment;
            var segment = Shape(PrimitiveType.Cylinder, "Segment", rope.Transform, new Vector3(0f, ropeHeight, z), new Vector3(0.09f, ropeSegment / 2f, 0.09f), ropeColor);
            segment.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
            var box = segment.AddComponent<BoxCollider>();
            box.Size = new Vector3(1f, 2f, 1f);
            var body = segment.AddComponent<Rigidbody>();
            body.IsKinematic = true;
            var restorer = segment.AddComponent<Rope>();
            restorer.m_Rigid = body;
            restorer.m_Collider = box;
        }
        return rope.Transform;
    }
}
