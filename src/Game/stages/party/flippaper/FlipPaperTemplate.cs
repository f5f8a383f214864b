using Engine;
using Hub;
using static StageScene;

namespace FP;

/// <summary>
/// The object template of the flip paper duel (hub stage 15): a yard with a target mat at the world origin, the
/// player and the bot facing each other across it, their paper tiles, the aim markers, the duel camera with its
/// poses and the stage's screen, with the editor values of the scene.
/// </summary>
public static partial class FlipPaperTemplate
{
    /// <summary>The stage's id in the hub's stage table.</summary>
    public const int StageId = 15;

    /// <summary>The stage as the hub launches it.</summary>
    public static Template Template { get; } = new("FlipPaper", Build);

    // ---- the yard (metres); the target area's centre is the world origin ----
    const float standZ = 1.35f;
    static readonly Vector2 mat = new(2f, 1.6f);
    static readonly Vector3 handOffset = new(0f, -0.08f, 0.12f);

    // ---- the player's aim marker: the target area's half-sizes, its height, its wander and its speed ----
    const float markerHalfX = 0.7f;
    const float markerHalfZ = 0.5f;
    const float markerHeight = 0.15f;
    const float markerShake = 0.25f;
    const float markerSpeed = 1.2f;

    // ---- the bot aims over the whole target area: with a narrower spread it flips nearly every throw and chains its slaps ----
    const int botIntelligence = 1;

    // ---- the camera poses and their moves ----
    static readonly Vector3 startCamPosition = new(0f, 4.2f, -5.2f);
    static readonly Vector3 startCamAngles = new(32f, 0f, 0f);
    // The throw view looks down past the player's head onto the tile it aims at and the bot behind it.
    // Nearly over the player's shoulder and steep, so the player's head stays below the target area and never hides the
    // dot, and the bot's head below the health panel.
    static readonly Vector3 throwCamPosition = new(0.2f, 5.2f, -2.4f);
    static readonly Vector3 throwCamAngles = new(57.5f, -3.5f, 0f);

    // The bounce view follows a throw down to the tile it hits.
    static readonly Vector3 bounceCamPosition = new(1.2f, 2.6f, -1.6f);
    static readonly Vector3 bounceCamAngles = new(52f, -37f, 0f);

    // The slap view stands off to the side far enough to hold both duellists wherever the slap lands.
    // Far enough aside that both duellists stand well inside the picture, not at its edges.
    static readonly Vector3 slapCamPosition = new(8f, 1.9f, 0f);
    static readonly Vector3 slapCamAngles = new(9f, -90f, 0f);
    const float cameraSeconds = 0.8f;
    const float cameraDelay = 0.2f;

    static readonly Color ground = new(0.42f, 0.6f, 0.34f);
    static readonly Color matColor = new(0.85f, 0.78f, 0.62f);
    static readonly Color paperBack = new(0.92f, 0.92f, 0.9f);
    static readonly Color playerFace = new(0.2f, 0.45f, 0.95f);
    static readonly Color botFace = new(0.95f, 0.3f, 0.3f);
    // Yellow, to stand out on the red tile it aims at.
    static readonly Color markerColor = new(1f, 0.9f, 0.1f);
    static readonly Color sky = new(0.6f, 0.78f, 0.95f);

    static GameObject Build()
    {
        var root = new GameObject("FlipPaper");
        var floor = Shape(PrimitiveType.Cube, "Ground", root.Transform, new Vector3(0f, -0.1f, 0f), new Vector3(14f, 0.2f, 14f), ground);
        floor.Tag = "Ground";
        floor.AddComponent<BoxCollider>();
        Shape(PrimitiveType.Cube, "Mat", root.Transform, new Vector3(0f, 0.002f, 0f), new Vector3(mat.X, 0.004f, mat.Y), matColor);

        var spot = Child("ThrowingSpot", root.Transform);
        var player = BuildDuellist<PlayerCtrl>(root.Transform, "Player", -standZ, 0f, new HumanoidOutfit { Shirt = new Color(0.1f, 0.55f, 0.5f), Trousers = new Color(0.95f, 0.95f, 0.95f), BackNumber = 15 });
        var bot = BuildDuellist<BotCtrl>(root.Transform, "Bot", standZ, 180f, new HumanoidOutfit { Shirt = new Color(0.85f, 0.2f, 0.45f), Trousers = new Color(0.15f, 0.15f, 0.2f), Hair = new Color(0.1f, 0.08f, 0.07f) });
        player.startPoint = bot.startPoint = spot.Transform;
        ((BotCtrl)bot).intelligence = botIntelligence;
        player.other = bot;
        bot.other = player;
        player.paper = BuildPaper(root.Transform, "PlayerPaper", playerFace, player);
        bot.paper = BuildPaper(root.Transform, "BotPaper", botFace, bot);
        player.paper.other = bot.paper;
        bot.paper.other = player.paper;
        player.pointer = BuildPointer(root.Transform, "PlayerPointer", true);
        bot.pointer = BuildPointer(root.Transform, "BotPointer", false);

        var cameraCtrl = BuildCamera(root.Transform);
        BuildUi(root.Transform);

        // The manager last: its activation starts the opening camera move and the duel.
        var duel = Child("FlipPaperManager", root.Transform).AddComponent<FlipPaper>();
        duel.cameraCtrl = cameraCtrl;
        duel.player = (PlayerCtrl)player;
        duel.bot = (BotCtrl)bot;
        return root;
    }

    static Character BuildDuellist<T>(Transform root, string name, float z, float yaw, HumanoidOutfit outfit) where T : Character, new()
    {
        var rig = HumanoidBuilder.Build(name, outfit, root);
        rig.Transform.LocalPosition = new Vector3(0f, 0f, z);
        rig.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        rig.GameObject.AddComponent<BlobShadow>();
        var animator = rig.GameObject.AddComponent<Animator>();
        animator.Controller = DuelAnimations.Controller();
        var ragdoll = rig.GameObject.AddComponent<HumanoidRagdoll>();
        ragdoll.Build();
        var character = rig.GameObject.AddComponent<T>();
        character.m_Animator = animator;
        character.ragdoll = ragdoll;
        character.rightHand = rig.HandR;
        var hold = Child("PosInHand", rig.HandR!);
        hold.Transform.LocalPosition = handOffset;
        character.posInHand = hold.Transform;
        character.fxDie = StageBursts.Death(rig.Transform);
        return character;
    }

    /// <summary>A tile: its back white, its face in the owner's colour; a box collider tagged as paper and a rigid body.</summary>
    static Paper BuildPaper(Transform root, string name, Color face, Character owner)
    {
        var tile = Shape(PrimitiveType.Cube, name, root, owner.startPoint!.Position, new Vector3(0.5f, 0.05f, 0.5f), paperBack);
        tile.Tag = Paper.PaperTag;
        Shape(PrimitiveType.Cube, "Face", tile.Transform, new Vector3(0f, 0.3f, 0f), new Vector3(0.92f, 0.5f, 0.92f), face);
        tile.AddComponent<BoxCollider>();
        var body = tile.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        var paper = tile.AddComponent<Paper>();
        paper.m_RbPaper = body;
        return paper;
    }

    /// <summary>An aim marker looking down on the target area; only the player's is ever shown.</summary>
    static Pointer BuildPointer(Transform root, string name, bool visible)
    {
        var go = Child(name, root);
        go.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var pointer = go.AddComponent<Pointer>();
        (pointer.offsetX, pointer.offsetZ, pointer.offsetY, pointer.offsetShake, pointer.speed) = (markerHalfX, markerHalfZ, markerHeight, markerShake, markerSpeed);
        if (visible)
        {
            var dot = Shape(PrimitiveType.Cylinder, "Dot", go.Transform, Vector3.Zero, new Vector3(0.14f, 0.006f, 0.14f), markerColor);
            dot.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
            dot.GetComponent<MeshRenderer>()!.SharedMaterial!.EmissionColor = new Color(0.6f, 0.5f, 0.05f);
        }
        go.SetActive(false);
        return pointer;
    }

    static CameraCtrl BuildCamera(Transform root)
    {
        var camera = Camera(root, 55f, sky, new Vector3(50f, -30f, 0f));
        var ctrl = camera.GameObject.AddComponent<CameraCtrl>();
        ctrl.startCam = Pose(root, "StartCam", startCamPosition, startCamAngles);
        ctrl.posCam1 = Pose(root, "PosCam1", throwCamPosition, throwCamAngles);
        ctrl.posCam2 = Pose(root, "PosCam2", slapCamPosition, slapCamAngles);
        ctrl.posCam3 = Pose(root, "PosCam3", bounceCamPosition, bounceCamAngles);
        (ctrl.speed, ctrl.delay) = (cameraSeconds, cameraDelay);
        return ctrl;
    }

    static Transform Pose(Transform root, string name, Vector3 position, Vector3 angles)
    {
        var pose = Child(name, root);
        pose.Transform.LocalPosition = position;
        pose.Transform.LocalEulerAngles = angles;
        return pose.Transform;
    }
}
