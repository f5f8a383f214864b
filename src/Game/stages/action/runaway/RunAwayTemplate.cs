using Engine;
using Hub;
using static StageScene;

namespace RA;

/// <summary>
/// The object template of the monster run (hub stage 10): the runner, three monsters behind him with their warning
/// bars, the wall that closes a won run, the stage camera, the four environments and the stage's screens.
/// </summary>
public static partial class RunAwayTemplate
{
    /// <summary>The stage's id in the hub's stage table.</summary>
    public const int StageId = 10;

    /// <summary>The stage as the hub launches it.</summary>
    public static Template Template { get; } = new("RunAwayGame", Build);

    // ---- the camera during the run: in front of the runner, looking back at him and the monsters ----
    // Far enough back that all three lanes, with a runner and its monster's bite bar in an outer one, fit the width with
    // room to spare; tilted down far enough that the top of the picture ends short of where the road's far end can be.
    static readonly Vector3 cameraOffset = new(0f, 12f, 18f);
    static readonly Vector3 cameraEuler = new(37f, 180f, 0f);
    const float fieldOfView = 58f;

    // ---- the monsters ----
    /// <summary>Seconds from the warning to the bite: long enough for a careful swipe, short for a late one.</summary>
    const float biteWarningSeconds = 0.9f;
    const float monsterScale = 1.7f;
    const float warningHeight = 3.9f;
    static readonly Vector2 warningSize = new(170f, 26f);
    static readonly Color warningBack = new(0.1f, 0.05f, 0.08f, 0.8f);
    static readonly Color warningFill = new(1f, 0.2f, 0.12f);
    static readonly Color[] monsterSkins = { new(0.45f, 0.2f, 0.55f), new(0.25f, 0.5f, 0.25f), new(0.55f, 0.2f, 0.2f) };

    // ---- the wall of a won run (units) ----
    static readonly Vector3 wallSize = new(11f, 2.4f, 0.6f);
    static readonly Color wallColor = new(0.85f, 0.2f, 0.2f);

    static readonly Color sky = new(0.35f, 0.3f, 0.5f);

    static GameObject Build()
    {
        var root = new GameObject("RunAwayGame");
        var manager = root.AddComponent<RunAway>();
        var source = root.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        manager.audioSource = source;
        manager.sounds = new[] { AudioLibrary.Get("Monster Bite"), AudioLibrary.Get("Death"), AudioLibrary.Get("CrowdCheer") };
        manager.levelTemplates = Environments();

        manager.player = BuildRunner(root.Transform);
        manager.imposters = Enumerable.Range(0, 3).Select(i => BuildMonster(root.Transform, i)).ToArray();
        var wall = Child("EndObstacle", root.Transform);
        Shape(PrimitiveType.Cube, "Wall", wall.Transform, new Vector3(0f, wallSize.Y / 2f, 0f), wallSize, wallColor);
        Shape(PrimitiveType.Cube, "Stripe", wall.Transform, new Vector3(0f, wallSize.Y * 0.7f, 0f), new Vector3(wallSize.X + 0.05f, 0.35f, wallSize.Z + 0.05f), Color.White);
        manager.endObstacle = wall;
        wall.SetActive(false);

        manager.cameraHandle = BuildCamera(root.Transform);
        BuildUi(root.Transform, manager);
        return root;
    }

    static RAPlayer BuildRunner(Transform root)
    {
        var go = Child("Player", root);
        var runner = go.AddComponent<RAPlayer>();
        var animator = StageFigure(go.Transform, new HumanoidOutfit
        {
            Shirt = new Color(0.1f, 0.6f, 0.55f), Trousers = new Color(0.95f, 0.95f, 0.95f), BackNumber = 10, NumberColor = Color.White,
        }, RunnerController());
        runner.animator = animator.GameObject.AddComponent<RAAnimationHandle>();
        runner.animator.animator = animator;
        runner.deadObj = StageBursts.Death(go.Transform);
        return runner;
    }

    static RAImposter BuildMonster(Transform root, int lane)
    {
        var go = Child("Imposter" + lane, root);
        var monster = go.AddComponent<RAImposter>();
        monster.attackTime = biteWarningSeconds;
        var body = Child("Model", go.Transform);
        body.Transform.LocalScale = new Vector3(monsterScale);
        var animator = StageFigure(body.Transform, new HumanoidOutfit
        {
            Skin = monsterSkins[lane], Shirt = HubWidgets.Darker(monsterSkins[lane], 0.6f), Trousers = new Color(0.12f, 0.1f, 0.12f),
            Eyes = new Color(1f, 0.15f, 0.1f), WithHair = false,
        }, MonsterController());
        monster.animationHandle = animator.GameObject.AddComponent<RAAnimationHandle>();
        monster.animationHandle.animator = animator;
        monster.deathObj = StageBursts.Death(go.Transform);
        monster.fillWaring = WarningBar(go.Transform);
        return monster;
    }

    /// <summary>The warning over a monster: a bar that fills while the bite comes; its parent is the warning.</summary>
    static Image WarningBar(Transform monster)
    {
        var holder = Child("Warning", monster);
        holder.Transform.LocalPosition = new Vector3(0f, warningHeight, 0f);
        holder.Transform.LocalRotation = Rotation.Euler(cameraEuler.X, cameraEuler.Y, 0f);
        holder.Transform.LocalScale = new Vector3(0.012f);
        RectTransform.Of(holder).SizeDelta = warningSize;
        holder.AddComponent<Canvas>().RenderMode = RenderMode.WorldSpace;
        UiBuilder.Image(UiBuilder.Stretched("Back", holder.Transform), SpriteLibrary.RoundedRect(8), warningBack);
        var fill = UiBuilder.Image(UiBuilder.Inset("Fill", holder.Transform, Vector2.Zero, Vector2.One, new Vector2(4f, 4f), new Vector2(-4f, -4f)), SpriteLibrary.RoundedRect(6), warningFill);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        holder.SetActive(false);
        return fill;
    }

    static Animator StageFigure(Transform parent, HumanoidOutfit outfit, AnimatorController controller)
    {
        var animator = Figure(parent, outfit);
        animator.Controller = controller;
        return animator;
    }

    static AnimatorController? runnerController, monsterController;

    static AnimatorController RunnerController()
    {
        if (runnerController != null) return runnerController;
        var controller = new AnimatorController("RARunner");
        controller.BaseLayer.AddState("Run", 0.7f, true);
        controller.BaseLayer.AddState("Die", 1.2f, false);
        controller.BaseLayer.AddState("Flip", 1f, false);
        controller.BaseLayer.AddState("Dance", 2.5f, true);
        return runnerController = controller;
    }

    static AnimatorController MonsterController()
    {
        if (monsterController != null) return monsterController;
        var controller = new AnimatorController("RAMonster");
        controller.BaseLayer.AddState("Run", 0.8f, true).SpeedParameter = "speed";
        controller.BaseLayer.AddState("Bite", 0.5f, true);
        controller.AddParameter("speed", AnimatorParameterType.Float);
        return monsterController = controller;
    }

    static RACamera BuildCamera(Transform root)
    {
        var camera = StageScene.Camera(root, fieldOfView, sky, new Vector3(50f, 150f, 0f));
        var handle = camera.GameObject.AddComponent<RACamera>();
        handle.offset = cameraOffset;
        handle.euler = cameraEuler;
        return handle;
    }
}
