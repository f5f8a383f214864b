using Engine;
using Hub;
using static StageScene;

namespace Portal;

/// <summary>
/// The object template of the portal stage (hub stage 21): the managers, the portal pair, the player's viewpoint with
/// the camera and the gun hand, the robot templates and the stage's screens. The levels themselves are templates of
/// their own under "Level/Level_n", built from <see cref="PortalLevels"/>.
/// </summary>
public static partial class PortalTemplate
{
    /// <summary>The stage's id in the hub's stage table.</summary>
    public const int StageId = 21;

    /// <summary>Levels 1 to 4 in order; later stage levels draw one of 2 to 4.</summary>
    public const int MaxLevel = 5;

    /// <summary>The stage as the hub launches it.</summary>
    public static Template Template { get; } = new("PortalGame", Build);

    // ---- the player's viewpoint ----
    /// <summary>Walking speed between waves, units per second.</summary>
    const float playerSpeed = 10f;
    const float cameraPitch = 13f;
    const float fieldOfView = 62f;
    /// <summary>The points the robots run to: in front of the player's feet, left, middle and right.</summary>
    static readonly Vector3[] playerPoints = { new(-1.6f, -2f, 1.2f), new(0f, -2f, 1.2f), new(1.6f, -2f, 1.2f) };

    // ---- the portals ----
    const float portalSize = 3f;
    /// <summary>The trigger reaches this far in front of the surface and behind it (units).</summary>
    const float portalReachFront = 2.5f;
    const float portalReachBack = 3.5f;
    /// <summary>The push given to what comes out of a portal (continuous force over one physics step).</summary>
    const int portalForce = 60000;
    const float portalMinDistance = 5f;
    static readonly Color blueColour = new(0.15f, 0.55f, 1f);
    static readonly Color yellowColour = new(1f, 0.78f, 0.1f);

    static readonly Color sky = new(0.62f, 0.8f, 0.95f);

    static GameObject Build()
    {
        RegisterLevels();
        var root = new GameObject("PortalGame");
        var game = root.AddComponent<GameManager>();
        var levels = Child("LevelManager", root.Transform).AddComponent<LevelManager>();
        levels.gameManage = game;
        levels.maxLevel = MaxLevel;
        levels.enemyTemplates = RobotKinds.Select((_, i) => new Template("PortalRobot" + i, () => BuildRobot(i))).ToArray();

        var portals = Child("PortalManager", root.Transform).AddComponent<PortalManager>();
        portals.portalMinDistance = portalMinDistance;
        portals.soundManager = BuildSounds(portals.Transform);
        portals.bluePortal = BuildPortal(root.Transform, portals, Portal.TYPE_PORTAL.BLUE_PORTAL, blueColour);
        portals.yellowPortal = BuildPortal(root.Transform, portals, Portal.TYPE_PORTAL.YELLOW_PORTAL, yellowColour);

        levels.player = BuildPlayer(root.Transform, portals);
        BuildUi(root.Transform);
        return root;
    }

    static Portal_SoundManager BuildSounds(Transform parent)
    {
        var sounds = StageSoundManager.Build<Portal_SoundManager>(parent, "SoundManager");
        sounds.musicBgPlay = AudioLibrary.Get("portal_bgm_music");
        sounds.effCreatePortal = AudioLibrary.Get("portal_whoosh");
        sounds.effBombExplode = AudioLibrary.Get("bomb_explode");
        sounds.effBotBreak = AudioLibrary.Get("robot_break");
        sounds.effWin = AudioLibrary.Get("portal_win");
        sounds.effLose = AudioLibrary.Get("portal_lose");
        return sounds;
    }

    /// <summary>A glowing ring on its surface, facing out along its forward axis, with the volume that takes what falls in.</summary>
    static Portal BuildPortal(Transform root, PortalManager manager, Portal.TYPE_PORTAL type, Color colour)
    {
        var go = Child(type == Portal.TYPE_PORTAL.BLUE_PORTAL ? "BluePortal" : "YellowPortal", root);
        go.Tag = TagCons.PORTAL;
        go.Transform.Position = PortalManager.ParkedPosition;
        var volume = go.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Center = new Vector3(0f, 0f, (portalReachFront - portalReachBack) / 2f);
        volume.Size = new Vector3(portalSize, portalSize, portalReachFront + portalReachBack);
        Glow(PrimitiveType.Cylinder, "Rim", go.Transform, new Vector3(0f, 0f, 0.03f), new Vector3(portalSize, 0.02f, portalSize), colour);
        Glow(PrimitiveType.Cylinder, "Hole", go.Transform, new Vector3(0f, 0f, 0.05f), new Vector3(portalSize * 0.8f, 0.02f, portalSize * 0.8f),
            HubWidgets.Darker(colour, 0.25f));
        var portal = go.AddComponent<Portal>();
        portal.typePortal = type;
        portal.portalManager = manager;
        portal.force = portalForce;
        return portal;
    }

    /// <summary>An unlit disc or shape turned to face along its parent's forward axis.</summary>
    static GameObject Glow(PrimitiveType type, string name, Transform parent, Vector3 position, Vector3 scale, Color colour)
    {
        var go = Shape(type, name, parent, position, scale, colour);
        go.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        go.GetComponent<MeshRenderer>()!.SharedMaterial!.Unlit = true;
        return go;
    }

    /// <summary>The viewpoint: camera, sun, the points the robots run to and the gun hand at the lower right of the view.</summary>
    static Player BuildPlayer(Transform root, PortalManager portals)
    {
        var go = Child("Player", root);
        var player = go.AddComponent<Player>();
        player.speedMove = playerSpeed;
        player.playerPoint = playerPoints.Select((p, i) =>
        {
            var point = Child("PlayerPoint" + i, go.Transform);
            point.Transform.LocalPosition = p;
            return point.Transform;
        }).ToArray();

        var camera = StageScene.Camera(go.Transform, fieldOfView, sky, new Vector3(50f, -35f, 0f));
        camera.Transform.LocalEulerAngles = new Vector3(cameraPitch, 0f, 0f);
        camera.FarClipPlane = 300f;

        var hand = camera.GameObject.AddComponent<HandControler>();
        hand.portalManager = portals;
        var gun = BuildGun(camera.Transform);
        hand.handObj = gun.Transform;
        var animator = gun.AddComponent<Animator>();
        animator.Controller = HandController();
        hand.anim = animator;
        return player;
    }

    static AnimatorController? handController;

    /// <summary>The hand's two switches; the hand shows its shot by turning to the hit.</summary>
    static AnimatorController HandController()
    {
        if (handController != null) return handController;
        var controller = new AnimatorController("PortalHand");
        controller.BaseLayer.AddState("Idle", 1f, true);
        controller.AddParameter(HandControler.animAttack, AnimatorParameterType.Bool);
        controller.AddParameter(HandControler.animRun, AnimatorParameterType.Bool);
        return handController = controller;
    }
}
