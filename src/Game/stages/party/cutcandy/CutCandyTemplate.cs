using Engine;
using static StageScene;

namespace CutCandy;

/// <summary>
/// The object template of the candy cutting (hub stage 14): a pastel hall with the contest table in its middle, four
/// candy tins on it, the player at the near side with the other contestants round the table and a guard behind,
/// the needles, the stage camera and the stage's screens. The table's top is at the world origin's x and z.
/// </summary>
public static partial class CutCandyTemplate
{
    /// <summary>The stage's id in the hub's stage table.</summary>
    public const int StageId = 14;

    /// <summary>The stage as the hub launches it.</summary>
    public static Template Template { get; } = new("CutCandy", Build);

    // ---- the camera: its vertical field of view (degrees) frames a tin from 3 units up and all four from about 4.9 ----
    const float cameraFieldOfView = 60f;
    static readonly Vector3 sunAngles = new(55f, 25f, 0f);

    /// <summary>A weaker light from the far side, so the shot back at the player is not in the walls' shadow.</summary>
    static readonly Vector3 fillAngles = new(12f, 200f, 0f);
    const float fillIntensity = 0.4f;
    static readonly Color sky = new(0.2f, 0.14f, 0.22f);

    // ---- the needle: its top speed, the height its plane lies at over the trail, its look ----
    const float topSpeed = 10f;
    const float needleRaise = 0.38f;
    /// <summary>Short enough, and leant over the candy's middle, that the needle stays over the candy on every outline.</summary>
    const float needleLength = 0.22f;
    const float needleTilt = 20f;
    const float tipRadius = 0.02f;
    static readonly Color steel = new(0.82f, 0.85f, 0.9f);
    static readonly Vector3 restingNeedleAt = new(1.1f, TableTop + 0.02f, -0.95f);

    /// <summary>Lying flat with its grip towards the tin's middle.</summary>
    static readonly Vector3 restingNeedleTurn = new(0f, -39f, 90f);

    // ---- the dot trail ----
    const float dotSize = 0.011f;
    static readonly Color dotColor = new(0.36f, 0.16f, 0.06f);
    const int dotsInAdvance = 200;

    static GameObject Build()
    {
        var root = new GameObject("CutCandy");
        var manager = root.AddComponent<CutCandyManager>();
        manager.MaxSpeedMove = topSpeed;
        manager.dotsInAdvance = dotsInAdvance;

        BuildHall(root.Transform);
        BuildTable(root.Transform);
        manager.listCandy = BuildCandies(root.Transform);
        BuildPeople(root.Transform, manager);
        BuildNeedles(root.Transform, manager);

        var pool = ObjectPool.Create("CandyDots", root.Transform);
        manager.dotPool = pool;
        manager.dotPoint = new Template("Dot", Dot);

        var audio = Child("StageAudio", root.Transform).AddComponent<AudioSource>();
        audio.PlayOnAwake = false;
        manager.stageAudio = audio;
        manager.gunSound = AudioLibrary.Get("pistol_shot");

        var camera = StageScene.Camera(root.Transform, cameraFieldOfView, sky, sunAngles);
        camera.Transform.Position = CutCandyManager.ReadyCamera;
        camera.Transform.EulerAngles = CutCandyManager.ReadyTilt;
        manager.camera = camera;
        var fill = Child("Fill", root.Transform).AddComponent<Light>();
        fill.Transform.EulerAngles = fillAngles;
        fill.Intensity = fillIntensity;

        BuildUi(root.Transform, manager);
        return root;
    }

    static GameObject Dot()
    {
        var dot = Primitives.Create(PrimitiveType.Quad, "Dot", dotColor);
        dot.Transform.LocalScale = new Vector3(dotSize);
        dot.GetComponent<MeshRenderer>()!.SharedMaterial!.Unlit = true;
        return dot;
    }

    /// <summary>The moving needle (its model with the tip's trigger, and the sugar dust), and the needle at rest on the table.</summary>
    static void BuildNeedles(Transform root, CutCandyManager manager)
    {
        var moving = Child("NeedleMove", root);
        moving.Transform.Position = new Vector3(0f, CutCandyManager.DotHeight + needleRaise, 0f);
        var model = Needle(moving.Transform, "Needle");
        model.Transform.LocalEulerAngles = new Vector3(needleTilt, 0f, 0f);
        var tip = model.AddComponent<SphereCollider>();
        tip.Radius = tipRadius;
        tip.IsTrigger = true;
        model.AddComponent<NeedleTriger>().manager = manager;

        var sugar = StageBursts.Burst(moving.Transform, "Sugar", new Color(1f, 0.95f, 0.8f), new Color(0.95f, 0.8f, 0.5f), 0, 0.5f, 0.25f, 0.012f, 0.3f, 0.01f);
        sugar.Transform.LocalPosition = new Vector3(0f, -needleRaise, 0f);
        sugar.Looping = true;
        sugar.PlayOnAwake = true;
        sugar.Bursts.Clear();
        sugar.RateOverTime = 0f;
        manager.needleSugar = sugar;

        var animator = moving.AddComponent<Animator>();
        var controller = new AnimatorController("Needle");
        controller.BaseLayer.AddState("New State", 1f, true);
        controller.BaseLayer.AddState("NeedleNewMove", 0.4f, true);
        animator.Controller = controller;
        manager.NeedleAnimator = animator;
        manager.needleObMove = moving;

        var resting = Child("NeedleRest", root);
        resting.Transform.Position = restingNeedleAt;
        Needle(resting.Transform, "Needle").Transform.LocalEulerAngles = restingNeedleTurn;
        manager.needleOb = resting;
    }

    /// <summary>A sewing needle with its tip at the object's origin, pointing down.</summary>
    static GameObject Needle(Transform parent, string name)
    {
        var needle = Child(name, parent);
        Shape(PrimitiveType.Cylinder, "Shaft", needle.Transform, new Vector3(0f, needleLength / 2f, 0f), new Vector3(0.012f, needleLength / 2f, 0.012f), steel);
        Shape(PrimitiveType.Sphere, "Point", needle.Transform, new Vector3(0f, 0.005f, 0f), new Vector3(0.01f, 0.02f, 0.01f), steel);
        Shape(PrimitiveType.Cube, "Eye", needle.Transform, new Vector3(0f, needleLength - 0.02f, 0f), new Vector3(0.02f, 0.04f, 0.006f), new Color(0.55f, 0.58f, 0.64f));
        Shape(PrimitiveType.Sphere, "Grip", needle.Transform, new Vector3(0f, needleLength + 0.01f, 0f), new Vector3(0.05f), new Color(0.9f, 0.2f, 0.35f));
        return needle;
    }
}
