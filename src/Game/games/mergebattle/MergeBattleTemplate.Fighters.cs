using Engine;
using static StageScene;

namespace QVT;

public static partial class MergeBattleTemplate
{
    /// <summary>Levels each kind of fighter reaches by merging.</summary>
    public const int MaxFighterLevel = 7;

    // ---- the fighters' numbers at level 1, and how much each level multiplies them ----
    const float levelGrowth = 2.05f;
    const float meleeHealth = 120f;
    const float meleeDamage = 24f;
    const float meleeInterval = 1f;
    const float meleeRange = 1.7f;
    const float rangerHealth = 70f;
    const float rangerDamage = 20f;
    const float rangerInterval = 1.3f;
    const float rangerRange = 7f;

    /// <summary>Enemies are a little weaker than allies of their level, so an even army wins.</summary>
    const float enemyStrength = 0.85f;

    const float walkSpeed = 3.2f;

    /// <summary>The figures are drawn larger than the rig's own size, so that they read on the arena from the camera's height.</summary>
    const float figureScale = 1.25f;
    const float arrowSpeed = 16f;
    // Arrows, strike sparks and damage numbers made ahead with the scene, as many of each as a fight shows at once.
    const int effectsMadeAhead = 4;
    const int numbersMadeAhead = 8;

    /// <summary>Where a sword's strike sparks, in the swordsman's own space: ahead of him at chest height.</summary>
    static readonly Vector3 slashPoint = new(0f, 1f, 0.8f);
    static readonly Color slashColor = new(1f, 0.85f, 0.4f);

    static readonly Color allyShirt = new(0.2f, 0.45f, 0.95f);
    static readonly Color enemyShirt = new(0.9f, 0.22f, 0.2f);
    static readonly Color steel = new(0.78f, 0.8f, 0.86f);
    static readonly Color wood = new(0.55f, 0.36f, 0.2f);
    static readonly Color[] levelTrim =
    {
        new(0.45f, 0.45f, 0.5f), new(0.3f, 0.7f, 0.3f), new(0.2f, 0.65f, 0.85f), new(0.6f, 0.35f, 0.85f),
        new(0.95f, 0.6f, 0.15f), new(0.95f, 0.85f, 0.2f), new(0.95f, 0.3f, 0.5f),
    };

    static AnimatorController? fighterController;

    /// <summary>The ally or enemy catalogue: one template per kind and level, melee levels first, then rangers.</summary>
    static ChessContainerSO Catalogue(bool ally)
    {
        var entries = new List<ChessInfo>();
        foreach (var type in new[] { ChessType.MELEE, ChessType.RANGER })
            for (var level = 1; level <= MaxFighterLevel; level++)
            {
                var (t, l) = (type, level);
                entries.Add(new ChessInfo { level = l, type = t, chessObject = new Template($"{(ally ? "Ally" : "Enemy")}{t}{l}", () => Fighter(ally, t, l)) });
            }
        return new ChessContainerSO { container = entries.ToArray() };
    }

    /// <summary>The authored enemy armies of the first levels: a single swordsman first, then a few more each level.</summary>
    static LevelDataSO AuthoredEnemies() => new()
    {
        levels =
        {
            new LevelData(1, [new Slots(2, 1, ChessType.MELEE)]),
            new LevelData(2, [new Slots(2, 1, ChessType.MELEE), new Slots(17, 1, ChessType.RANGER)]),
            new LevelData(3, [new Slots(1, 1, ChessType.MELEE), new Slots(3, 1, ChessType.MELEE), new Slots(17, 1, ChessType.RANGER)]),
            new LevelData(4, [new Slots(2, 2, ChessType.MELEE), new Slots(16, 1, ChessType.RANGER), new Slots(18, 1, ChessType.RANGER)]),
            new LevelData(5, [new Slots(1, 2, ChessType.MELEE), new Slots(3, 2, ChessType.MELEE), new Slots(17, 2, ChessType.RANGER)]),
        },
    };

    static CharacterStats Stats(ChessType type, int level, bool ally)
    {
        // Whole numbers, so that the cards and the floating hits read cleanly.
        var scale = MathF.Pow(levelGrowth, level - 1) * (ally ? 1f : enemyStrength);
        return type == ChessType.MELEE
            ? new CharacterStats { health = MathF.Round(meleeHealth * scale), damage = MathF.Round(meleeDamage * scale), attackSpeed = meleeInterval, attackRange = meleeRange }
            : new CharacterStats { health = MathF.Round(rangerHealth * scale), damage = MathF.Round(rangerDamage * scale), attackSpeed = rangerInterval, attackRange = rangerRange };
    }

    /// <summary>
    /// A fighter on the humanoid rig: a swordsman or an archer in its side's colour (gold for the air-dropped
    /// reinforcement), trimmed in its level's colour.
    /// </summary>
    static GameObject Fighter(bool ally, ChessType type, int level, bool special = false)
    {
        var root = new GameObject($"{(ally ? "Ally" : "Enemy")}_{type}_{level}");
        // Allies grow by their level when they are set up; enemies are drawn at the size an ally of their level has.
        root.Transform.LocalScale = new Vector3(ally ? figureScale : figureScale + level / 7f);
        AICharacter fighter = ally ? root.AddComponent<AllyCharacter>() : root.AddComponent<EnemyCharacter>();
        fighter.stats = Stats(type, level, ally);
        fighter.level = level;
        fighter.chessType = type;
        fighter.durShake = 0.15f;
        fighter.StreShake = 0.25f;

        var trim = levelTrim[Math.Clamp(level - 1, 0, levelTrim.Length - 1)];
        var outfit = new HumanoidOutfit
        {
            Shirt = special ? specialShirt : ally ? allyShirt : enemyShirt,
            Trousers = Hub.HubWidgets.Darker(trim, 0.7f),
            Hair = ally ? new Color(0.3f, 0.2f, 0.1f) : new Color(0.12f, 0.1f, 0.1f),
            ShortSleeves = type == ChessType.RANGER,
        };
        var rig = HumanoidBuilder.Build("Body", outfit, root.Transform);
        if (level >= 3) rig.AttachHat(HumanoidBuilder.MakeHat(trim));
        var animator = rig.GameObject.AddComponent<Animator>();
        animator.Controller = FighterController();
        var driver = rig.GameObject.AddComponent<AIAnimator>();
        fighter.animatorHandle = driver;
        driver.currentWeapon = type == ChessType.MELEE ? Sword(rig) : Bow(rig);

        var core = Child("Core", root.Transform);
        fighter.core = core.AddComponent<Core>();
        core.AddComponent<Movement>().speed = walkSpeed;

        fighter.hitFlash = root.AddComponent<HitFlash>();
        fighter.hitFlash.body = rig.Transform;
        fighter.spriteBar = HealthBar(root.Transform, ally);
        fighter.deadFx = StageBursts.Burst(root.Transform, "DeadFx", new Color(1f, 0.85f, 0.4f), new Color(0.6f, 0.6f, 0.6f), 24, 0.9f, 3.5f, 0.22f, 0.5f, 0.3f);
        fighter.deadFx.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        if (fighter is AllyCharacter friend)
        {
            friend.root = rig.Transform;
            var hint = StageBursts.Burst(root.Transform, "MergeHint", new Color(1f, 0.95f, 0.4f), new Color(1f, 0.7f, 0.2f), 0, 0.8f, 1.2f, 0.16f, -0.6f, 0.45f, true);
            hint.Looping = true;
            hint.RateOverTime = 14f;
            friend.mergeEffects =
            [
                hint,
                StageBursts.Burst(root.Transform, "MergeBurst", Color.White, new Color(0.5f, 0.8f, 1f), 30, 0.7f, 4f, 0.25f, 0f, 0.3f, true),
                StageBursts.Burst(root.Transform, "ArriveBurst", new Color(1f, 0.9f, 0.5f), new Color(1f, 0.6f, 0.2f), 20, 0.6f, 2.5f, 0.2f, 0f, 0.5f, true),
            ];
        }
        return root;
    }

    /// <summary>The fighters' states: standing or running by "MoveAmount", the strikes whose hit frame fires the weapon, the victory and the lift of a drag.</summary>
    static AnimatorController FighterController()
    {
        if (fighterController != null) return fighterController;
        var controller = new AnimatorController("MergeFighter");
        var layer = controller.BaseLayer;
        layer.AddState("Locomotion", 1f, true).BlendBy("MoveAmount").Add("Idle", 0f).Add("Run", 1f);
        foreach (var strike in new[] { "Attack", "Shoot" })
        {
            var state = layer.AddState(strike, 0.6f, false).AddEvent(0.55f, nameof(AIAnimator.TriggerSkill));
            state.AddTransition("Locomotion").AfterExitTime(1f).Over(0.1f);
        }
        layer.AddState("Victory", 1.2f, true);
        layer.AddState("Fly", 1f, true).AddTransition("Locomotion").When("IsFloating", AnimatorConditionMode.IfNot).Over(0.1f);
        layer.FindState("Locomotion")!.AddTransition("Fly").When("IsFloating", AnimatorConditionMode.If).Over(0.1f);
        layer.DefaultState = "Locomotion";
        controller.AddParameter("MoveAmount", AnimatorParameterType.Float);
        controller.AddParameter("IsFloating", AnimatorParameterType.Bool);
        controller.AddParameter("IsInteracting", AnimatorParameterType.Bool);
        return fighterController = controller;
    }

    static Melee Sword(HumanoidRig rig)
    {
        var hand = rig.HandR!;
        Shape(PrimitiveType.Cube, "Blade", hand, new Vector3(0f, -0.45f, 0.05f), new Vector3(0.06f, 0.75f, 0.12f), steel);
        Shape(PrimitiveType.Cube, "Guard", hand, new Vector3(0f, -0.08f, 0.05f), new Vector3(0.08f, 0.05f, 0.3f), wood);
        var melee = rig.GameObject.AddComponent<Melee>();
        // The strike's sparks where the blade lands, just ahead of the swordsman.
        var strikePoint = Child("StrikePoint", rig.Transform);
        strikePoint.Transform.LocalPosition = slashPoint;
        melee.tfSpawns = [strikePoint.Transform];
        melee.fxSkills = [slash];
        melee.moveSets = [new MoveSetInfo { animationName = "Attack", activeSound = AudioLibrary.Get("sword_sound"), impactSound = AudioLibrary.Get("punch") }];
        return melee;
    }

    // One of each for every fighter: the strikes' pool keeps its copies by the template's name.
    static readonly Template slash = new("Slash", () =>
    {
        var slash = new GameObject("Slash");
        StageBursts.Burst(slash.Transform, "Sparks", Color.White, slashColor, 12, 0.3f, 3f, 0.14f, 0f, 0.15f, true).PlayOnAwake = true;
        return slash;
    });

    static readonly Template arrow = new("Arrow", Arrow);

    /// <summary>The fight's pool of arrows and strike sparks and its damage numbers, a few of each made ahead so a fight's first strikes build nothing.</summary>
    static void BuildEffects()
    {
        var pool = ObjectPool.Create(Weapon.EffectsPool);
        pool.Add(arrow, effectsMadeAhead);
        pool.Add(slash, effectsMadeAhead);
        FloatingNumbers.Prewarm(numbersMadeAhead);
    }

    static Range Bow(HumanoidRig rig)
    {
        var hand = rig.HandL!;
        Shape(PrimitiveType.Cube, "Bow", hand, new Vector3(0f, -0.1f, 0.1f), new Vector3(0.05f, 0.9f, 0.06f), wood);
        var range = rig.GameObject.AddComponent<Range>();
        range.spawnPos = hand;
        range.projectile = arrow;
        range.moveSets = [new MoveSetInfo { animationName = "Shoot", activeSound = AudioLibrary.Get("paper_throw"), impactSound = AudioLibrary.Get("eff_be_hit2") }];
        return range;
    }

    static GameObject Arrow()
    {
        var root = new GameObject("Arrow");
        var projectile = root.AddComponent<SimpleProjectile>();
        projectile.speed = arrowSpeed;
        var body = Child("Display", root.Transform);
        Shape(PrimitiveType.Cube, "Shaft", body.Transform, Vector3.Zero, new Vector3(0.06f, 0.06f, 0.9f), wood);
        Shape(PrimitiveType.Cube, "Head", body.Transform, new Vector3(0f, 0f, 0.48f), new Vector3(0.12f, 0.12f, 0.14f), steel);
        projectile.display = body;
        projectile.impact = StageBursts.Burst(root.Transform, "Impact", Color.White, new Color(1f, 0.8f, 0.4f), 10, 0.4f, 2f, 0.15f).GameObject;
        projectile.impact.GetComponent<ParticleSystem>()!.PlayOnAwake = true;
        return root;
    }

    /// <summary>A bar over the head in the side's colour on a dark back; its fill shrinks from the right.</summary>
    static SpriteBar HealthBar(Transform parent, bool ally)
    {
        var go = Child("HealthBar", parent);
        go.Transform.LocalPosition = new Vector3(0f, 2.25f, 0f);
        var bar = go.AddComponent<SpriteBar>();
        var back = Shape(PrimitiveType.Quad, "Back", go.Transform, Vector3.Zero, new Vector3(1.1f, 0.16f, 1f), new Color(0.1f, 0.1f, 0.12f));
        back.GetComponent<MeshRenderer>()!.SharedMaterial!.Unlit = true;
        var pivot = Child("Fill", go.Transform);
        pivot.Transform.LocalPosition = new Vector3(-0.5f, 0f, -0.01f);
        var fill = Shape(PrimitiveType.Quad, "Bar", pivot.Transform, new Vector3(0.5f, 0f, 0f), new Vector3(1f, 0.1f, 1f), ally ? new Color(0.3f, 0.6f, 1f) : new Color(1f, 0.3f, 0.25f));
        fill.GetComponent<MeshRenderer>()!.SharedMaterial!.Unlit = true;
        bar.fillbar = pivot.Transform;
        return bar;
    }
}
