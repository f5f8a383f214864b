using Engine;
using Hub;
using static StageScene;

namespace ML;

/// <summary>
/// The object template of the memory light (hub stage 5): a small games room with a counter, the three light balls
/// that rise out of it, the player's figure in front, the stage camera with its four views and the stage's screens.
/// </summary>
public static partial class MemoryLightTemplate
{
    /// <summary>The stage's id in the hub's stage table.</summary>
    public const int StageId = 5;

    /// <summary>The stage as the hub launches it.</summary>
    public static Template Template { get; } = new("MemoryLight", Build);

    // ---- the balls: red, yellow, green from left to right, in the light group's space (metres) ----
    static readonly float[] ballX = { -1f, 0f, 1f };
    const float ballY = 0.45f;
    const float ballRadius = 0.33f;
    static readonly Color[] ballColors = { new(0.92f, 0.12f, 0.1f), new(1f, 0.85f, 0.1f), new(0.15f, 0.85f, 0.25f) };

    /// <summary>How dim a ball and its lamp are at rest (a share of the colour), and how far towards white a flare lights them.</summary>
    const float restShade = 0.4f;
    const float litWhiteness = 0.55f;
    const float haloSize = 2.6f;

    // ---- the lamps low on the back wall, seen just over each ball from the play view (metres) ----
    static readonly float[] lampX = { -1.45f, 0f, 1.45f };
    const float lampHeight = 0.6f;
    const float lampRadius = 0.4f;
    const float wallFront = 4.4f;

    /// <summary>The note each ball sings when it flares (Hz): a rising triad, low red to high green.</summary>
    static readonly float[] ballNotes = { 392f, 493.9f, 587.3f };
    const float noteSeconds = 0.45f;

    // ---- the room: the counter's top hides the balls until they rise ----
    const float counterHeight = 1.05f;
    const float counterZ = 1.1f;
    static readonly Vector3 playerPosition = new(0f, 0f, -1.3f);

    // ---- the player's figure: its turn to a flaring ball, its reach for a pressed one and its cheer (seconds) ----
    const float watchSeconds = 0.25f;
    const float pressSeconds = 0.45f;
    const float cheerSeconds = 1.1f;

    // ---- the camera's views ----
    static readonly Vector3 camMenu = new(0f, 2.4f, -7f);
    static readonly Vector3 camIngame = new(0f, 5.2f, -4.4f);
    static readonly Vector3 camEnd = new(0f, 1.9f, -5f);
    // From the side, far enough to hold the player and the balls, so the loss shows the ball that was right.
    static readonly Vector3 camLose = new(6.8f, 2.4f, -0.2f);
    static readonly Vector3 camMenuAngles = new(15f, 0f, 0f);

    static readonly Color wall = new(0.36f, 0.3f, 0.52f);
    static readonly Color floor = new(0.55f, 0.38f, 0.26f);
    static readonly Color counterColor = new(0.16f, 0.18f, 0.3f);
    static readonly Color counterTrim = new(1f, 0.82f, 0.25f);
    static readonly Color sky = new(0.18f, 0.15f, 0.26f);
    static readonly Color stripeColor = new(0.42f, 0.35f, 0.6f);
    static readonly Color rugColor = new(0.6f, 0.15f, 0.25f);
    static readonly Color bulbGlow = new(0.6f, 0.45f, 0.1f);
    const int wallStripes = 13;

    static GameObject Build()
    {
        var root = new GameObject("MemoryLight");
        var manager = root.AddComponent<MemoryLight>();
        root.AddComponent<ColliderPress>();
        var source = root.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        manager.audioSource = source;
        manager.biteSound = AudioLibrary.Get("monster_bite");
        manager.winSound = AudioLibrary.Get("victory");
        manager.loseSound = AudioLibrary.Get("wrong_buzz");

        BuildRoom(root.Transform);
        var group = Child("LightGroup", root.Transform);
        manager.lightGroup = group.Transform;
        for (var c = 0; c < ballColors.Length; c++) manager.lightBalls.Add(BuildBall(group.Transform, root.Transform, c));

        manager.player = BuildPlayer(root.Transform);
        manager.mlCamera = BuildCamera(root.Transform);
        BuildUi(root.Transform, manager);
        return root;
    }

    static void BuildRoom(Transform root)
    {
        var room = Child("Room", root);
        Shape(PrimitiveType.Plane, "Floor", room.Transform, Vector3.Zero, new Vector3(3f, 1f, 3f), floor);
        Shape(PrimitiveType.Cube, "BackWall", room.Transform, new Vector3(0f, 3f, wallFront + 0.1f), new Vector3(14f, 6f, 0.2f), wall);
        Shape(PrimitiveType.Cube, "Counter", room.Transform, new Vector3(0f, counterHeight / 2f, counterZ - 0.55f), new Vector3(4.2f, counterHeight, 0.5f), counterColor);
        Shape(PrimitiveType.Cube, "Trim", room.Transform, new Vector3(0f, counterHeight + 0.02f, counterZ - 0.55f), new Vector3(4.3f, 0.05f, 0.56f), counterTrim);
        // A row of bulbs along the wall and along the counter's front, the way a game show dresses its stage.
        for (var i = 0; i < 9; i++)
        {
            Bulb(room.Transform, new Vector3(-4f + i, 4.4f, wallFront - 0.05f), 0.22f);
            Bulb(room.Transform, new Vector3(-2f + 0.5f * i, counterHeight - 0.12f, counterZ - 0.81f), 0.1f);
        }
        // Stripes of paper on the wall, a rug under the player and a stage step before the counter.
        for (var i = 0; i < wallStripes; i++)
            Shape(PrimitiveType.Cube, "Stripe", room.Transform, new Vector3(-6f + i * 12f / (wallStripes - 1), 3f, wallFront - 0.01f), new Vector3(0.35f, 6f, 0.02f), stripeColor);
        Shape(PrimitiveType.Cube, "RugTrim", room.Transform, new Vector3(0f, 0.005f, playerPosition.Z), new Vector3(2.6f, 0.01f, 1.9f), counterTrim);
        Shape(PrimitiveType.Cube, "Rug", room.Transform, new Vector3(0f, 0.012f, playerPosition.Z), new Vector3(2.4f, 0.01f, 1.7f), rugColor);
        Shape(PrimitiveType.Cube, "Step", room.Transform, new Vector3(0f, 0.06f, counterZ - 0.95f), new Vector3(4.6f, 0.12f, 0.3f), HubWidgets.Lighter(counterColor, 0.15f));
    }

    static void Bulb(Transform parent, Vector3 at, float size)
    {
        var bulb = Shape(PrimitiveType.Sphere, "Bulb", parent, at, new Vector3(size), counterTrim);
        bulb.GetComponent<MeshRenderer>()!.SharedMaterial!.EmissionColor = bulbGlow;
    }

    static MLLightBall BuildBall(Transform group, Transform root, int color)
    {
        var go = Child("LightBall" + color, group);
        go.Transform.LocalPosition = new Vector3(ballX[color], 0f, 0f);
        var ball = go.AddComponent<MLLightBall>();
        ball.lightColor = color;
        var collider = go.AddComponent<SphereCollider>();
        collider.Center = new Vector3(0f, ballY, 0f);
        collider.Radius = ballRadius * 1.15f;

        Shape(PrimitiveType.Cylinder, "Stand", go.Transform, new Vector3(0f, ballY - 0.5f, 0f), new Vector3(0.5f, 0.5f, 0.5f), new Color(0.75f, 0.76f, 0.8f));
        var glass = Shape(PrimitiveType.Sphere, "Glass", go.Transform, new Vector3(0f, ballY, 0f), new Vector3(2f * ballRadius), ballColors[color]);
        ball.button = glass.Transform;
        ball.glass = glass.GetComponent<MeshRenderer>()!.SharedMaterial;
        ball.restColor = HubWidgets.Darker(ballColors[color], restShade);
        ball.litColor = HubWidgets.Lighter(ballColors[color], litWhiteness);

        var halo = Shape(PrimitiveType.Sphere, "Halo", go.Transform, new Vector3(0f, ballY, 0f), new Vector3(haloSize * ballRadius), ballColors[color]);
        var haloMaterial = new Material(ballColors[color], "Halo" + color) { BlendMode = BlendMode.Additive, Unlit = true };
        halo.GetComponent<MeshRenderer>()!.SharedMaterial = haloMaterial;
        ball.halo = halo.Transform;
        ball.haloMaterial = haloMaterial;

        var frame = Shape(PrimitiveType.Cylinder, "LampFrame", root, new Vector3(lampX[color], lampHeight, wallFront - 0.02f), new Vector3(2.3f * lampRadius, 0.02f, 2.3f * lampRadius), counterTrim);
        frame.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var lamp = Shape(PrimitiveType.Cylinder, "Lamp", root, new Vector3(lampX[color], lampHeight, wallFront - 0.04f), new Vector3(2f * lampRadius, 0.02f, 2f * lampRadius), ballColors[color]);
        lamp.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        ball.lamp = lamp.GetComponent<MeshRenderer>()!.SharedMaterial;

        ball.flareFX = StageBursts.Burst(go.Transform, "Flare", HubWidgets.Lighter(ballColors[color], 0.6f), ballColors[color], 24, 0.55f, 2.4f, 0.16f, 0f, ballRadius, true);
        ball.flareFX.Transform.LocalPosition = new Vector3(0f, ballY, 0f);
        var voice = go.AddComponent<AudioSource>();
        voice.PlayOnAwake = false;
        voice.Clip = Note("light_" + color, ballNotes[color]);
        ball.source = voice;
        return ball;
    }

    static AudioClip Note(string name, float hz)
    {
        const int rate = 22050;
        var count = (int)(noteSeconds * rate);
        return AudioClip.Create(name, count, 1, rate, (i, _) =>
        {
            var t = (float)i / rate;
            var envelope = MathF.Min(1f, t / 0.01f) * MathF.Exp(-5f * t);
            return 0.45f * envelope * (MathF.Sin(2f * MathF.PI * hz * t) + 0.3f * MathF.Sin(4f * MathF.PI * hz * t));
        });
    }

    static MLCharacter BuildPlayer(Transform root)
    {
        var go = Child("Player", root);
        go.Transform.LocalPosition = playerPosition;
        var character = go.AddComponent<MLCharacter>();
        var rig = HumanoidBuilder.Build("Body", new HumanoidOutfit
        {
            Shirt = new Color(0.1f, 0.55f, 0.5f), Trousers = new Color(0.95f, 0.95f, 0.95f), BackNumber = 5, NumberColor = Color.White,
        }, go.Transform);
        character.animator = rig.GameObject.AddComponent<Animator>();
        character.animator.Controller = FigureController();
        character.watchSeconds = watchSeconds;
        character.deathFX = StageBursts.Death(go.Transform);
        return character;
    }

    static AnimatorController? figureController;

    /// <summary>Idle between moves; the reach for a pressed ball and the cheer for a repeated sequence go back to it.</summary>
    static AnimatorController FigureController()
    {
        if (figureController != null) return figureController;
        var controller = new AnimatorController("MemoryLightFigure");
        var layer = controller.BaseLayer;
        layer.AddState("Idle", 3f, true);
        layer.AddState(MLCharacter.PressState, pressSeconds, false).AddTransition("Idle").AfterExitTime(1f).Over(0.15f);
        layer.AddState(MLCharacter.CheerState, cheerSeconds, false).AddTransition("Idle").AfterExitTime(1f).Over(0.2f);
        layer.AddState("Dance1", 2.5f, true);
        layer.AddState("Dead", 1.2f, false);
        return figureController = controller;
    }

    static MLCamera BuildCamera(Transform root)
    {
        var camera = StageScene.Camera(root, 55f, sky, new Vector3(50f, -25f, 0f));
        camera.Transform.Position = camMenu;
        camera.Transform.EulerAngles = camMenuAngles;
        var views = camera.GameObject.AddComponent<MLCamera>();
        views.mainCam = camera;
        views.camPosMenu = Pose(root, "CamPosMenu", camMenu);
        views.camPosIngame = Pose(root, "CamPosIngame", camIngame);
        views.camPosEndGame = Pose(root, "CamPosEndGame", camEnd);
        views.camPosLose = Pose(root, "CamPosLose", camLose);

        return views;
    }

    static Transform Pose(Transform root, string name, Vector3 position)
    {
        var pose = Child(name, root);
        pose.Transform.Position = position;
        return pose.Transform;
    }
}
