using Engine;
using static StageScene;

namespace BHAS;

public static partial class BabyHideAndSeekTemplate
{
    // ---- the baby (metres) ----
    const float babyScale = 0.5f;
    const float babyHeadScale = 1.45f;
    const float babyRadius = 0.28f;
    const float babyHeight = 0.9f;
    const float reachRadius = 0.9f;
    /// <summary>The fist's trigger, shrunk with the figure's scale: wide enough that a strike begun at the reach's edge lands.</summary>
    const float handRadius = 1.1f;
    /// <summary>How far ahead the crawling baby looks for furniture and jambs to steer round.</summary>
    const float steerLookAhead = 0.45f;
    const float viewHeight = 0.9f;
    static readonly Vector3 cameraOffset = new(0f, 1.15f, -3.2f);
    /// <summary>
    /// Where the camera swings to over the baby when a wall stands right behind it: under the walls' top, so that the
    /// picture shows the room and not the tops of the walls and the lawn outside.
    /// </summary>
    static readonly Vector3 cameraOverhead = new(0f, 1.25f, -0.2f);
    /// <summary>What the camera looks at, a little below the view's pivot (22 degrees down from behind).</summary>
    static readonly Vector3 cameraFocus = new(0f, -0.14f, 0f);
    /// <summary>What it looks at from over the baby: 40 degrees down, so that the baby stays at the picture's foot and the room ahead fills the rest.</summary>
    static readonly Vector3 cameraOverheadFocus = new(0f, -0.04f, 1.33f);
    /// <summary>The lens over the baby (degrees): wide enough to hold the baby below and a grown-up's head across the room above.</summary>
    const float overheadFieldOfView = 92f;

    // Pressed against a wall or a door jamb, the baby slides along it instead of sticking where it touched.
    static readonly PhysicsMaterial babySkin = new("BabySkin") { StaticFriction = 0f, DynamicFriction = 0f, FrictionCombine = PhysicsMaterialCombine.Minimum };

    // ---- the grown-ups (metres) ----
    const float personRadius = 0.38f;
    const float personHeight = 1.8f;
    // As wide as the body with its swinging arms, so that two grown-ups passing keep apart.
    const float agentRadius = 0.5f;

    static readonly HumanoidOutfit babyOutfit = new()
    {
        Skin = new Color(1f, 0.82f, 0.7f), Shirt = new Color(0.62f, 0.82f, 1f), Trousers = new Color(0.98f, 0.98f, 0.97f),
        Shoes = new Color(1f, 0.82f, 0.7f), Hair = new Color(0.9f, 0.72f, 0.4f), ShortSleeves = true,
    };

    /// <summary>The grown-ups' looks: a woman, two men, a woman (the first and the last are women).</summary>
    static readonly HumanoidOutfit[] grownUps =
    {
        new() { Skin = new Color(0.96f, 0.78f, 0.64f), Shirt = new Color(0.9f, 0.3f, 0.45f), Trousers = new Color(0.3f, 0.25f, 0.45f), Hair = new Color(0.35f, 0.2f, 0.1f) },
        new() { Skin = new Color(0.85f, 0.64f, 0.48f), Shirt = new Color(0.25f, 0.5f, 0.3f), Trousers = new Color(0.22f, 0.24f, 0.32f), Hair = new Color(0.1f, 0.08f, 0.06f), ShortSleeves = false },
        new() { Skin = new Color(0.55f, 0.38f, 0.26f), Shirt = new Color(0.95f, 0.65f, 0.2f), Trousers = new Color(0.35f, 0.3f, 0.25f), Hair = new Color(0.08f, 0.06f, 0.05f) },
        new() { Skin = new Color(0.98f, 0.84f, 0.72f), Shirt = new Color(0.55f, 0.35f, 0.8f), Trousers = new Color(0.15f, 0.15f, 0.2f), Hair = new Color(0.85f, 0.65f, 0.3f), ShortSleeves = false },
    };

    static AnimatorController? babyController, grownUpController;

    /// <summary>Idle or crawling by "Speed", and the strike that plays once and goes back.</summary>
    static AnimatorController BabyController()
    {
        if (babyController != null) return babyController;
        var c = new AnimatorController("Baby");
        var layer = c.BaseLayer;
        layer.AddState("Baby_Move", 1f, true).BlendBy("Speed").Add("Idle", 0f).Add("Walk", 1f);
        layer.AddState(BHAS_PlayerBaby.AttackState, 0.5f, false).BlendBy("Speed").Add("Punch", 0f);
        layer.FindState(BHAS_PlayerBaby.AttackState)!.AddTransition("Baby_Move").AfterExitTime(1f).Over(0.1f);
        c.AddParameter("Speed", AnimatorParameterType.Float);
        return babyController = c;
    }

    /// <summary>Standing frozen at "distance" 0, hurrying on at 2.</summary>
    static AnimatorController GrownUpController()
    {
        if (grownUpController != null) return grownUpController;
        var c = new AnimatorController("GrownUp");
        c.BaseLayer.AddState("Move", 1f, true).BlendBy("distance").Add("Idle", 0f).Add("Run", 2f);
        c.AddParameter("distance", AnimatorParameterType.Float);
        return grownUpController = c;
    }

    static BHAS_PlayerManager BuildBaby(Transform root, BHAS_GameController gc)
    {
        var go = Child("Baby", root);
        go.Tag = "Player";
        var player = go.AddComponent<BHAS_PlayerManager>();
        var body = go.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.FreezeRotation = true;
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.Radius = babyRadius;
        capsule.Height = babyHeight;
        capsule.Center = new Vector3(0f, babyHeight / 2f, 0f);
        capsule.Material = babySkin;
        go.AddComponent<BlobShadow>();

        var figure = Child("Figure", go.Transform);
        var rig = HumanoidBuilder.Build("Body", babyOutfit, figure.Transform);
        rig.Transform.LocalScale = new Vector3(babyScale);
        rig.BindJoints();
        if (rig.Head != null) rig.Head.LocalScale = new Vector3(babyHeadScale);
        var anim = rig.AddComponent<Animator>();
        anim.Controller = BabyController();
        go.AddComponent<BHAS_BabyGait>().anim = anim;
        if (rig.HandR != null)
        {
            var hand = Child("Hand", rig.HandR);
            hand.Tag = BHAS_EnemyAI.HandTag;
            var fist = hand.AddComponent<SphereCollider>();
            fist.IsTrigger = true;
            fist.Radius = handRadius;
        }

        var reach = Child("Reach", go.Transform);
        var sense = reach.AddComponent<SphereCollider>();
        sense.IsTrigger = true;
        sense.Radius = reachRadius;
        sense.Center = new Vector3(0f, babyHeight / 2f, 0f);
        var baby = reach.AddComponent<BHAS_PlayerBaby>();
        baby.anim = anim;
        baby.figure = figure.Transform;

        var pivot = Child("View", go.Transform);
        pivot.Transform.LocalPosition = new Vector3(0f, viewHeight, 0f);
        // Made after its pivot, so that it comes out of the build as active as the pivot.
        var camera = StageScene.Camera(root, fieldOfView, sky, sunAngles);
        camera.Transform.SetParent(pivot.Transform, false);
        camera.Transform.LocalPosition = cameraOffset;
        camera.Transform.LookAt(pivot.Transform.TransformPoint(cameraFocus));
        var boom = camera.GameObject.AddComponent<BHAS_CameraBoom>();
        boom.pivot = pivot.Transform;
        boom.offset = cameraOffset;
        boom.overhead = cameraOverhead;
        boom.focus = cameraFocus;
        boom.overheadFocus = cameraOverheadFocus;
        boom.fieldOfView = fieldOfView;
        boom.overheadFieldOfView = overheadFieldOfView;
        boom.blockers = 1 << HouseLayer;

        var movement = go.AddComponent<BHAS_PlayerMovement>();
        movement.baseSpeedMove = babySpeed;
        movement.lookSpeed = lookSpeed;
        movement.swerve = new Swerve { blockers = 1 << HouseLayer, bodyRadius = babyRadius, lookAhead = steerLookAhead };
        movement.objRotate = pivot.Transform;
        movement.body = figure.Transform;
        movement.gameCtrl = gc;
        player.playerMovement = movement;
        return player;
    }

    /// <summary>A grown-up at <paramref name="at"/>: a solid capsule the baby bumps into, and the four looks (one shown at a time) with their death bursts.</summary>
    static BHAS_EnemyAI BuildGrownUp(Transform parent, Vector3 at, int index)
    {
        var go = Child("GrownUp" + index, parent);
        go.Transform.LocalPosition = at;
        go.Tag = BHAS_EnemyAI.EnemyTag;
        var body = go.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.Radius = personRadius;
        capsule.Height = personHeight;
        capsule.Center = new Vector3(0f, personHeight / 2f, 0f);
        go.AddComponent<BlobShadow>();
        var agent = go.AddComponent<NavMeshAgent>();
        agent.Radius = agentRadius;
        agent.AngularSpeed = 540f;
        agent.Acceleration = 20f;

        var enemy = go.AddComponent<BHAS_EnemyAI>();
        enemy.agent = agent;
        enemy.maxDistanceView = viewDistance;
        enemy.maxDistanceScare = scareDistance;
        enemy.keepApart = grownUpsApart;
        var anims = new Animator[grownUps.Length];
        var bursts = new ParticleSystem?[grownUps.Length];
        for (var k = 0; k < grownUps.Length; k++)
        {
            var rig = HumanoidBuilder.Build("Look" + k, grownUps[k], go.Transform);
            if (k == 0 || k == grownUps.Length - 1) LongHair(rig, grownUps[k].Hair);
            anims[k] = rig.AddComponent<Animator>();
            anims[k].Controller = GrownUpController();
            bursts[k] = StageBursts.Death(rig.Transform);
        }
        enemy.anims = anims;
        enemy.fxDeaths = bursts;
        return enemy;
    }

    static void LongHair(HumanoidRig rig, Color colour)
    {
        rig.BindJoints();
        if (rig.Head == null) return;
        Shape(PrimitiveType.Sphere, "LongHair", rig.Head, new Vector3(0f, 0.12f, -0.1f), new Vector3(0.36f, 0.42f, 0.22f), colour);
    }
}
