using Engine;
using Hub;
using static StageScene;

namespace BK;

/// <summary>
/// The object template of the knife battle (hub stage 6): the player's fighter, the bot template, the knife, the
/// bullet of the gun skill, the stage camera, the maps and the stage's screens.
/// </summary>
public static partial class BattleKnifeTemplate
{
    /// <summary>The stage's id in the hub's stage table.</summary>
    public const int StageId = 6;

    /// <summary>The stage as the hub launches it.</summary>
    public static Template Template { get; } = new("BattleKnife", Build);

    // ---- the fighters (units, seconds, units per second) ----
    const float playerSpeed = 6f;
    const float botSpeed = 3.5f;
    // The player throws a little faster than a bot and as far: it wins by moving out of a knife's line, not by
    // standing still, and no bot throws at it from farther than it can answer.
    const float playerAttackRate = 1.2f;
    const float botAttackRate = 1.4f;
    const float playerRange = 8f;
    const float botRange = 8f;

    /// <summary>The fighters stand larger than life, so they read from the high camera.</summary>
    const float figureScale = 1.6f;
    /// <summary>Where the bubble of a shield is centred over the feet and how wide it is: round the whole figure.</summary>
    const float shieldCentreHeight = 1.5f;
    const float shieldDiameter = 3.1f;

    /// <summary>The sign over a bot that has the player in its sights, this high over its feet.</summary>
    const float aimMarkHeight = 3.6f;
    const float aimMarkWidth = 0.38f;

    // ---- the player's mark: a ring at its feet and "YOU" over its head, in a colour no bot wears ----
    const float markRingWidth = 1.7f;
    const float markRingLift = 0.03f;
    const float markLabelHeight = 3.9f;
    const float markLetterSize = 0.45f;
    static readonly Color markColor = new(1f, 0.95f, 0.2f);
    static readonly Color aimMarkColor = new(1f, 0.15f, 0.1f);
    const float botViewHalfAngle = 35f;
    const float capsuleRadius = 0.4f;
    const float capsuleHeight = 1.8f;
    static readonly Vector3 groundCheckPoint = new(0f, 0.3f, 0f);
    const float groundRayLength = 0.6f;

    // ---- the throw clips: length (s) and the normalized moment the weapon leaves the hand ----
    const float throwSeconds = 0.5f;
    const float throwRelease = 0.45f;
    const float shootSeconds = 0.35f;
    const float shootRelease = 0.3f;

    // ---- the weapons ----
    // Slow enough that a knife seen leaving a bot's hand can be stepped out of.
    const float knifeSpeed = 14f;
    const float bulletSpeed = 40f;
    static readonly Vector3 knifeHitBox = new(0.4f, 0.5f, 0.8f);
    const float bulletHitRadius = 0.35f;
    static readonly Vector3 gripPosition = new(0f, -0.1f, 0.02f);
    static readonly Vector3 gripAngles = new(90f, 0f, 0f);

    // ---- the camera: high behind the player and far enough that the bots within their throwing range of it are on screen ----
    static readonly Vector3 cameraFollowOffset = new(0f, 21.5f, -18f);
    static readonly Vector3 cameraAngles = new(50f, 0f, 0f);
    const float fieldOfView = 60f;
    /// <summary>Sky shown past a side wall at most, units, where the yard is wider than the view.</summary>
    const float cameraSideMargin = 0.5f;
    static readonly Color sky = new(0.42f, 0.62f, 0.85f);

    static readonly Color playerShirt = new(0.1f, 0.45f, 0.95f);
    static readonly Color[] botShirts =
    {
        new(0.9f, 0.2f, 0.2f), new(0.95f, 0.6f, 0.1f), new(0.55f, 0.25f, 0.75f), new(0.2f, 0.65f, 0.3f),
        new(0.95f, 0.4f, 0.65f), new(0.55f, 0.35f, 0.2f), new(0.15f, 0.7f, 0.75f), new(0.35f, 0.35f, 0.4f),
    };
    static readonly Color shieldColor = new(0.35f, 0.75f, 1f, 0.3f);
    static readonly Color steel = new(0.82f, 0.85f, 0.9f);
    static readonly Color handleColor = new(0.35f, 0.2f, 0.1f);
    static readonly Color arrowColor = new(1f, 0.85f, 0.2f);

    static int botsBuilt { get => botsBuiltValue.Value; set => botsBuiltValue.Value = value; }
    static readonly WorldValue<int> botsBuiltValue = new();

    static GameObject Build()
    {
        var root = new GameObject("BattleKnife");
        var source = root.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        var manager = root.AddComponent<BattleKnife>();
        manager.winSound = AudioLibrary.Get("victory");
        manager.bgAudio = Music(root.Transform);
        manager.projectileHolder = Child("Thrown", root.Transform).Transform;
        manager.allMaps = Maps();

        var knife = new Template("Knife", Knife);
        var bullet = new Template("Bullet", Bullet);
        manager.player = BuildPlayer(root.Transform, knife, bullet);
        manager.otherTemplate = new Template("Other", () => BuildBot(knife, bullet));

        var camera = StageScene.Camera(root.Transform, fieldOfView, sky, new Vector3(55f, -35f, 0f));
        manager.mainCam = camera;
        var follow = camera.GameObject.AddComponent<BKCamera>();
        follow.followOffset = cameraFollowOffset;
        follow.eulers = cameraAngles;
        follow.sideMargin = cameraSideMargin;
        manager.cameraHandle = follow;

        BuildUi(root.Transform, manager);
        return root;
    }

    static AudioSource Music(Transform root)
    {
        var music = Child("Music", root).AddComponent<AudioSource>();
        music.Clip = AudioLibrary.Get("BattleKnifeMusic");
        music.Loop = true;
        music.PlayOnAwake = true;
        music.Volume = 0.5f;
        return music;
    }

    static AudioClip[] FighterSounds() => new[]
    {
        AudioLibrary.Get("KnifeHit"),
        // The name alone would ask the library for a jingle; the throw is a whoosh.
        AudioClip.Generate("Throwing", new SoundRecipe(SoundKind.Whoosh)),
        AudioLibrary.Get("gun_rifle_shot_04"),
    };

    static BKPlayer BuildPlayer(Transform root, Template knife, Template bullet)
    {
        var go = Child("Player", root);
        go.Tag = "Player";
        var player = go.AddComponent<BKPlayer>();
        Fighter(player, new HumanoidOutfit { Shirt = playerShirt, Trousers = new Color(0.15f, 0.15f, 0.2f), BackNumber = 1 }, knife, bullet);
        player.speed = playerSpeed;
        player.attackRate = playerAttackRate;
        player.rangeAttack = playerRange;
        player.groundCheck = GroundCheck(go.Transform);
        player.rayLength = groundRayLength;
        player.groundLayer = BattleKnife.GroundMask;
        player.arrow = Arrow(go.Transform);
        PlayerMark(go.Transform, markColor, markRingLift, markRingWidth, markLabelHeight, markLetterSize);
        return player;
    }

    static GameObject BuildBot(Template knife, Template bullet)
    {
        var go = new GameObject("Other");
        var bot = go.AddComponent<BKOtherCharacter>();
        var shirt = botShirts[botsBuilt++ % botShirts.Length];
        Fighter(bot, new HumanoidOutfit { Shirt = shirt, Trousers = HubWidgets.Darker(shirt, 0.45f), ShortSleeves = false }, knife, bullet);
        bot.speed = botSpeed;
        bot.attackRate = botAttackRate;
        bot.rangeAttack = botRange;
        bot.angleView = botViewHalfAngle;
        bot.groundCheck = GroundCheck(go.Transform);
        bot.rayLength = groundRayLength;
        bot.groundLayer = BattleKnife.GroundMask;
        bot.aimMark = AimMark(go.Transform);
        return go;
    }

    /// <summary>What every fighter carries: the capsule, the model on the rig with its hand, the shield, the gun, the bursts and the sounds.</summary>
    static void Fighter(BKCharacter fighter, HumanoidOutfit outfit, Template knife, Template bullet)
    {
        var go = fighter.GameObject;
        var capsule = go.AddComponent<CharacterController>();
        capsule.Radius = capsuleRadius;
        capsule.Height = capsuleHeight;
        capsule.Center = new Vector3(0f, capsuleHeight / 2f, 0f);
        fighter.characterController = capsule;
        var source = go.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        fighter.audioSource = source;
        fighter.soundFX = FighterSounds();
        go.AddComponent<BlobShadow>();

        var rig = HumanoidBuilder.Build("Model", outfit, go.Transform);
        rig.Transform.LocalScale = Vector3.One * figureScale;
        rig.AddComponent<Animator>().Controller = FighterController();
        fighter.animationHandle = rig.AddComponent<BKAnimationHandle>();
        fighter.hand = rig.Transform.FindDeep(HumanoidRig.HandRName);
        fighter.projectileTemplate = knife;
        fighter.bulletTemplate = bullet;

        var shield = Shape(PrimitiveType.Sphere, "Shield", go.Transform, new Vector3(0f, shieldCentreHeight, 0f), new Vector3(shieldDiameter), shieldColor);
        var look = shield.GetComponent<MeshRenderer>()!.SharedMaterial!;
        look.Transparent = true;
        look.Unlit = true;
        shield.SetActive(false);
        fighter.shield = shield;

        var gun = Shape(PrimitiveType.Cube, "Gun", fighter.hand!, new Vector3(0f, -0.12f, 0.12f), new Vector3(0.09f, 0.14f, 0.38f), new Color(0.15f, 0.15f, 0.18f));
        gun.SetActive(false);
        fighter.gun = gun;

        fighter.deadFX = StageBursts.Death(go.Transform);
        var burst = StageBursts.Burst(go.Transform, "ShieldBreak", new Color(0.55f, 0.85f, 1f), Color.White, 40, 0.6f, 6f, 0.22f, glow: true);
        burst.Transform.LocalPosition = new Vector3(0f, capsuleHeight / 2f, 0f);
        fighter.explosion = burst;
    }

    static Transform GroundCheck(Transform fighter)
    {
        var check = Child("GroundCheck", fighter);
        check.Transform.LocalPosition = groundCheckPoint;
        return check.Transform;
    }

    /// <summary>A red "!" standing over a bot's head, lit and bright from any side.</summary>
    static GameObject AimMark(Transform bot)
    {
        var mark = Child("AimMark", bot);
        mark.Transform.LocalPosition = new Vector3(0f, aimMarkHeight, 0f);
        var w = aimMarkWidth;
        var bar = Shape(PrimitiveType.Cube, "Bar", mark.Transform, new Vector3(0f, 1.5f * w, 0f), new Vector3(w, 2.6f * w, w), aimMarkColor);
        var dot = Shape(PrimitiveType.Cube, "Dot", mark.Transform, new Vector3(0f, -0.7f * w, 0f), new Vector3(w, w, w), aimMarkColor);
        foreach (var part in new[] { bar, dot }) part.GetComponent<MeshRenderer>()!.SharedMaterial!.Unlit = true;
        mark.SetActive(false);
        return mark;
    }

    /// <summary>A chevron on the ground ahead of the player's feet, turned towards the nearest fighter.</summary>
    static Transform Arrow(Transform player)
    {
        var arrow = Child("Arrow", player);
        arrow.Transform.LocalPosition = new Vector3(0f, 0.05f, 0f);
        foreach (var side in new[] { -1f, 1f })
        {
            var wing = Shape(PrimitiveType.Cube, "Wing", arrow.Transform, new Vector3(side * 0.22f, 0f, 1.45f), new Vector3(0.14f, 0.03f, 0.65f), arrowColor, -side * 40f);
            wing.GetComponent<MeshRenderer>()!.SharedMaterial!.Unlit = true;
        }
        arrow.SetActive(false);
        return arrow.Transform;
    }

    static AnimatorController? fighterController;

    /// <summary>Standing or running by "speed", the throw and the shot (each releasing its weapon), the fall and the victory.</summary>
    static AnimatorController FighterController()
    {
        if (fighterController != null) return fighterController;
        var controller = new AnimatorController("BKFighter");
        var layer = controller.BaseLayer;
        var move = layer.AddState("Locomotion", 0.7f, true);
        move.BlendBy(BKCharacter.SpeedParameter).Add("Idle", 0f).Add("Run", 1f);
        move.AddBehaviour(new ResetState { stateName = BKAnimationHandle.InteractingParameter, status = false });
        var throwing = layer.AddState("ThrowKnife", throwSeconds, false).AddEvent(throwRelease, nameof(BKAnimationHandle.ThrowKnife));
        throwing.AddTransition("Locomotion").AfterExitTime(1f).Over(0.1f);
        var shooting = layer.AddState("PistolShoot", shootSeconds, false).AddEvent(shootRelease, nameof(BKAnimationHandle.ThrowKnife));
        shooting.AddTransition("Locomotion").AfterExitTime(1f).Over(0.1f);
        layer.AddState("Die", 1.2f, false);
        layer.AddState("Victory", 2f, true);
        controller.AddParameter(BKCharacter.SpeedParameter, AnimatorParameterType.Float);
        controller.AddParameter(BKAnimationHandle.InteractingParameter, AnimatorParameterType.Bool);
        return fighterController = controller;
    }

    /// <summary>A weapon posed for the hand with its trigger volume; the caller sizes the volume and gives the weapon its look.</summary>
    static (BKProjectile Weapon, T Body) Weapon<T>(string name, float speed, bool isBullet) where T : Collider, new()
    {
        var weapon = new GameObject(name).AddComponent<BKProjectile>();
        weapon.speed = speed;
        weapon.isBullet = isBullet;
        weapon.positionEquip = gripPosition;
        weapon.rotationEquip = gripAngles;
        var body = weapon.GameObject.AddComponent<T>();
        body.IsTrigger = true;
        weapon.body = body;
        return (weapon, body);
    }

    static GameObject Knife()
    {
        var (knife, box) = Weapon<BoxCollider>("Knife", knifeSpeed, false);
        var go = knife.GameObject;
        box.Size = knifeHitBox;
        var mesh = Child("Mesh", go.Transform);
        Shape(PrimitiveType.Cube, "Blade", mesh.Transform, new Vector3(0f, 0f, 0.36f), new Vector3(0.16f, 0.04f, 0.68f), steel);
        Shape(PrimitiveType.Cube, "Guard", mesh.Transform, new Vector3(0f, 0f, 0.02f), new Vector3(0.3f, 0.07f, 0.06f), new Color(0.85f, 0.65f, 0.2f));
        Shape(PrimitiveType.Cube, "Handle", mesh.Transform, new Vector3(0f, 0f, -0.14f), new Vector3(0.09f, 0.09f, 0.28f), handleColor);
        knife.meshObj = mesh.Transform;
        knife.trail = Trail(go, new Color(1f, 1f, 1f, 0.8f), 0.25f);
        return go;
    }

    static GameObject Bullet()
    {
        var (bullet, sphere) = Weapon<SphereCollider>("Bullet", bulletSpeed, true);
        var go = bullet.GameObject;
        sphere.Radius = bulletHitRadius;
        var mesh = Shape(PrimitiveType.Sphere, "Mesh", go.Transform, Vector3.Zero, new Vector3(0.22f), new Color(1f, 0.85f, 0.3f));
        mesh.GetComponent<MeshRenderer>()!.SharedMaterial!.Unlit = true;
        bullet.meshObj = mesh.Transform;
        bullet.trail = Trail(go, new Color(1f, 0.8f, 0.3f, 0.8f), 0.1f);
        return go;
    }

    static TrailRenderer Trail(GameObject weapon, Color color, float width)
    {
        var trail = weapon.AddComponent<TrailRenderer>();
        trail.Time = 0.25f;
        trail.StartWidth = width;
        trail.EndWidth = 0f;
        trail.StartColor = color;
        trail.EndColor = color.WithAlpha(0f);
        trail.Emitting = false;
        return trail;
    }
}
