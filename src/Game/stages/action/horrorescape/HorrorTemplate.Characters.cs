/*
 * Builds the horror house's two characters from code, the first-person player and the killer, and
 * returns the component that the stage's manager drives. Each builder creates the object tree,
 * adds the components and wires their references by hand. The animator controllers are made on
 * first use and kept in static fields, so later builds share them. Mask and Cleaver dress the
 * killer's skeleton with primitive shapes hung on its bones, which therefore move with the
 * animation.
 */
using Engine;
using static StageScene;

namespace AX;

public static partial class HorrorTemplate
{
    public const string PlayerLayer = "HorrorPlayer";
    public const string KillerLayer = "HorrorKiller";

    /// <summary>
    /// CameraShots picks its pose by these state names, so a renamed shot would no longer move the
    /// camera. Idle has no pose there and leaves the rig as it is. The lengths below pair up by
    /// index: FirstScene gets 5 s, the same as BabyKiller's default introSeconds, so change the two
    /// together.
    /// </summary>
    static readonly string[] cameraShots = { "Idle", "FirstScene", "Transition", "Ending", "DeathCamera" };
    static readonly float[] cameraShotSeconds = { 1f, 5f, 0.8f, 4f, 1.2f };

    static AnimatorController? cameraController, killerController, playerController;

    /// <summary>
    /// The view is a chain of three transforms: the player's root carries the start yaw, RotateObj
    /// sits at eye height and gives the facing that ChaseState tests, and CameraRig holds the
    /// camera. CameraShots overwrites the rig's local position and angles, so the rig needs a
    /// transform of its own below RotateObj.
    /// </summary>
    static PlayerManager BuildPlayer(Transform root)
    {
        var go = Child("Player", root, playerStart);
        go.Transform.LocalEulerAngles = new Vector3(0f, playerYaw, 0f);
        go.Layer = StageLayers.Named(PlayerLayer);
        var controller = go.AddComponent<CharacterController>();
        controller.Radius = 0.35f;
        controller.Height = 1.8f;
        controller.Center = new Vector3(0f, 0.9f, 0f);
        var input = go.AddComponent<InputHandle>();
        var movement = go.AddComponent<PlayerMovement>();
        movement.speedMovement = playerSpeed;
        movement.lookTurnAcrossScreen = lookDegreesAcrossScreen;
        movement.footSteps = new[] { Clip("footstep_wood_1"), Clip("footstep_wood_2") };
        var interact = go.AddComponent<PlayerInteract>();
        interact.layerContact = LayersOf(HouseLayer, DoorLayer, ItemLayer);
        var animator = go.AddComponent<Animator>();
        animator.Controller = playerController ??= PlayerController();
        var handle = go.AddComponent<PlayerAnimator>();
        var player = go.AddComponent<PlayerManager>();
        handle.playerManager = player;
        player.playerMovement = movement;
        player.interactHandle = interact;
        player.animatorHandle = handle;
        player.inputHandle = input;
        player.deathJumpScare = Clip("jumpscare_scream");

        var view = Child("RotateObj", go.Transform, new Vector3(0f, eyeHeight, 0f));
        player.rotateObj = view.Transform;
        var rig = Child("CameraRig", view.Transform);
        rig.Tag = Engine.Camera.MainCameraTag;
        player.cameraObj = rig.Transform;
        var camera = rig.AddComponent<Camera>();
        camera.FieldOfView = 68f;
        camera.NearClipPlane = 0.05f;
        camera.FarClipPlane = 80f;
        camera.Depth = 1f;
        camera.ClearColor = nightSky;
        // The Animator goes on before CameraShots, whose Awake looks for it on the same object and
        // does nothing later if it found none.
        rig.AddComponent<Animator>().Controller = cameraController ??= CameraController();
        rig.AddComponent<CameraShots>();
        // The ray starts at the rig, so reaching for things follows the camera and not the body.
        interact.originRay = rig.Transform;

        // A torch in the player's hand: a narrow warm beam where the view points.
        var torch = rig.AddComponent<Light>();
        torch.Type = LightType.Spot;
        torch.Range = 14f;
        torch.SpotAngle = 62f;
        torch.Intensity = 1.2f;
        torch.Color = new Color(1f, 0.93f, 0.8f);
        return player;
    }

    /// <summary>
    /// Sets one bit for each named layer: layers 8 and 9 would give 256 | 512 = 768. With no names
    /// the mask is 0.
    /// </summary>
    static int LayersOf(params string[] names) => names.Aggregate(0, (mask, name) => mask | 1 << StageLayers.Named(name));

    static AnimatorController CameraController()
    {
        var c = new AnimatorController("CameraShots");
        for (var i = 0; i < cameraShots.Length; i++) c.BaseLayer.AddState(cameraShots[i], cameraShotSeconds[i], i == 0);
        return c;
    }

    static AnimatorController PlayerController()
    {
        var c = new AnimatorController("FirstPerson");
        c.BaseLayer.AddState("Locomotion", 1f, true).BlendBy("MoveAmount").Add("Idle", 0f).Add("Walk", 1f);
        c.AddParameter("MoveAmount", AnimatorParameterType.Float);
        return c;
    }

    static AnimatorController KillerController()
    {
        var c = new AnimatorController("Killer");
        // The clips are blended by Speed, and Run sits at 3 to match ChaseState's run speed. A
        // faster or slower chase needs this threshold moved too.
        c.BaseLayer.AddState("Locomotion", 1f, true).BlendBy("Speed").Add("Idle", 0f).Add("Walk", 1f).Add("Run", 3f);
        c.AddParameter("Speed", AnimatorParameterType.Float);
        return c;
    }

    static readonly HumanoidOutfit killerOutfit = new()
    {
        Skin = new Color(0.86f, 0.84f, 0.78f),
        Shirt = new Color(0.18f, 0.2f, 0.17f),
        Trousers = new Color(0.14f, 0.15f, 0.13f),
        Shoes = new Color(0.06f, 0.05f, 0.05f),
        Eyes = new Color(0.9f, 0.05f, 0.02f),
        ShortSleeves = false,
        WithHair = false,
    };

    /// <summary>
    /// The root carries navigation, the AI and the sensor, while the visible body is a child with
    /// its own animator and ragdoll.
    /// </summary>
    static AIAgent BuildKiller(Transform root, Transform house)
    {
        var go = Child("Killer", root, killerHome);
        go.Layer = StageLayers.Named(KillerLayer);
        var nav = go.AddComponent<NavMeshAgent>();
        nav.Radius = 0.4f;
        nav.Height = 2f;
        nav.AngularSpeed = 540f;
        nav.Acceleration = 20f;
        // It stops at arm's length instead of walking into the player.
        nav.StoppingDistance = 0.6f;
        var ai = go.AddComponent<AIAgent>();
        // The waypoints hang from the house and not from the killer, or they would move along with
        // him as he walks.
        ai.wayPoints = patrol.Select(p =>
        {
            var point = Child("WayPoint", house, p.Point).AddComponent<WayPoint>();
            point.idleTime = p.Wait;
            return point;
        }).ToArray();
        ai.layerContact = LayersOf(DoorLayer);
        ai.showUpDistance = killerShowUpMetres;
        ai.originRay = Child("SensorOrigin", go.Transform, new Vector3(0f, 1.2f, 0f)).Transform;

        var chase = Child("ChaseAudio", go.Transform);
        chase.AddComponent<AudioSource>().PlayOnAwake = false;
        // The source is added before the player, which looks it up in Awake. With playOneShot left
        // unset the clip counts as music, so the music switch governs it; ChaseState starts it on
        // entry and stops it on exit.
        var chaseAudio = chase.AddComponent<AudioPlayer>();
        chaseAudio.playOnAwake = false;
        chaseAudio.isLoop = true;
        chaseAudio.audioClip = Clip("chase_music_loop");
        ai.chaseAudio = chaseAudio;

        var rig = HumanoidBuilder.Build("Body", killerOutfit, go.Transform);
        // Only the body is scaled; the navigation radius and height above are set on the unscaled
        // root.
        rig.Transform.LocalScale = new Vector3(killerScale);
        var body = rig.GameObject;
        body.AddComponent<Animator>().Controller = killerController ??= KillerController();
        var ragdoll = body.AddComponent<HumanoidRagdoll>();
        // The bodies and colliders must exist before the loop below gives each bone the killer's
        // layer, and BabyAnimator's Initialize later reads the bodies from this ragdoll.
        ragdoll.Build();
        foreach (var bone in ragdoll.Colliders) bone.GameObject.Layer = StageLayers.Named(KillerLayer);
        Mask(rig);
        Cleaver(rig);
        var look = body.AddComponent<LookAtIK>();
        var animator = body.AddComponent<BabyAnimator>();
        animator.lookAtIK = look;
        animator.head = rig.Head;
        animator.rootBone = rig.Hips;
        // The head turns here when LockAtTarget gets null. The point is a child of the killer, 3
        // units ahead, so he looks forward wherever he walks.
        animator.defaultAim = Child("DefaultAim", go.Transform, new Vector3(0f, 1.7f, 3f)).Transform;
        ai.babyAnimator = animator;

        var smoke = StageBursts.Burst(go.Transform, "RespawnFx", new Color(0.08f, 0.06f, 0.06f, 0.9f), new Color(0.25f, 0.02f, 0.02f, 0.8f), 40, 1.4f, 1.6f, 0.5f, -0.2f, 0.5f);
        smoke.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        ai.respawnFx = smoke;
        return ai;
    }

    /// <summary>A dirty bone-white mask with deep black sockets, red pupils and a stitched grin, under a black hood.</summary>
    static void Mask(HumanoidRig rig)
    {
        var head = rig.Head!;
        var mask = new Color(0.78f, 0.74f, 0.64f);
        var hood = new Color(0.06f, 0.06f, 0.06f);
        StageScene.Shape(PrimitiveType.Sphere, "Hood", head, new Vector3(0f, 0.24f, -0.04f), new Vector3(0.42f, 0.46f, 0.38f), hood);
        StageScene.Shape(PrimitiveType.Cube, "HoodFall", head, new Vector3(0f, 0.06f, -0.12f), new Vector3(0.4f, 0.3f, 0.16f), hood);
        StageScene.Shape(PrimitiveType.Sphere, "Mask", head, new Vector3(0f, 0.19f, 0.07f), new Vector3(0.3f, 0.38f, 0.24f), mask);
        StageScene.Shape(PrimitiveType.Cube, "Crack", head, new Vector3(0.05f, 0.3f, 0.185f), new Vector3(0.008f, 0.12f, 0.01f), new Color(0.2f, 0.15f, 0.1f), 0f)
            .Transform.LocalEulerAngles = new Vector3(0f, 0f, 25f);
        // Unlit, so the eyes keep their full colour in the dark house; both eyes share the one
        // material.
        var glow = new Material(new Color(1f, 0.08f, 0.02f), "KillerEyes") { Unlit = true };
        // The layers are stacked by depth: a socket's front lies at 0.168 + 0.025 = 0.193 and an
        // eye's at 0.19 + 0.014 = 0.204, so the eye shows in front of the black.
        foreach (var x in new[] { -0.065f, 0.065f })
        {
            StageScene.Shape(PrimitiveType.Sphere, "Socket", head, new Vector3(x, 0.23f, 0.168f), new Vector3(0.1f, 0.085f, 0.05f), Color.Black);
            StageScene.Shape(PrimitiveType.Sphere, "Eye", head, new Vector3(x, 0.225f, 0.19f), new Vector3(0.028f), Color.Red).GetComponent<MeshRenderer>()!.SharedMaterial = glow;
        }
        StageScene.Shape(PrimitiveType.Cube, "Mouth", head, new Vector3(0f, 0.1f, 0.175f), new Vector3(0.16f, 0.03f, 0.03f), Color.Black);
        // Five stitches from x = -0.064 to 0.064, inside the mouth's half width of 0.08.
        for (var i = -2; i <= 2; i++)
            StageScene.Shape(PrimitiveType.Cube, "Stitch", head, new Vector3(i * 0.032f, 0.1f, 0.19f), new Vector3(0.008f, 0.06f, 0.01f), new Color(0.55f, 0.5f, 0.42f));
        StageScene.Shape(PrimitiveType.Cube, "Apron", rig.Torso!, new Vector3(0f, 0.14f, 0.13f), new Vector3(0.34f, 0.46f, 0.02f), new Color(0.2f, 0.17f, 0.14f));
        // The apron's front is at 0.13 + 0.01 = 0.14. Stains centred at 0.142 reach 0.1445, just
        // proud of the cloth, so the two surfaces do not flicker against each other.
        foreach (var (x, y, sx) in new[] { (-0.07f, 0.22f, 0.09f), (0.06f, 0.08f, 0.07f), (0.1f, 0.3f, 0.04f) })
            StageScene.Shape(PrimitiveType.Cube, "Blood", rig.Torso!, new Vector3(x, y, 0.142f), new Vector3(sx, sx * 0.8f, 0.005f), new Color(0.22f, 0.01f, 0.01f));
    }

    static void Cleaver(HumanoidRig rig)
    {
        var hand = rig.HandR!;
        StageScene.Shape(PrimitiveType.Cube, "Handle", hand, new Vector3(0f, -0.06f, 0.04f), new Vector3(0.03f, 0.03f, 0.14f), new Color(0.2f, 0.12f, 0.06f));
        // The blade runs from z = 0.09 to 0.31 and the handle ends at 0.11, so they overlap by
        // 0.02 and leave no gap.
        StageScene.Shape(PrimitiveType.Cube, "Blade", hand, new Vector3(0f, -0.1f, 0.2f), new Vector3(0.01f, 0.12f, 0.22f), new Color(0.7f, 0.72f, 0.75f));
        // Shifted to x = 0.006, the stain stands out from one side of the blade only, whose face
        // is at 0.005.
        StageScene.Shape(PrimitiveType.Cube, "Blood", hand, new Vector3(0.006f, -0.12f, 0.26f), new Vector3(0.005f, 0.06f, 0.08f), new Color(0.5f, 0.02f, 0.02f));
    }
}
