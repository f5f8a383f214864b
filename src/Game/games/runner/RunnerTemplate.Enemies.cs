using Engine;
using static StageScene;

namespace Orvan;

public static partial class RunnerTemplate
{
    // ---- the enemies (units, seconds; health and damage before the level's scaling) ----
    public const string BrawlerName = "Brawler";
    public const string SniperName = "Sniper";
    public const string BruiserName = "Bruiser";

    const float enemyScale = 1.25f;
    const float bruiserScale = 1.5f;
    const float enemyRadius = 0.6f;
    const float enemyHeight = 2.6f;
    const float enemyLockHeight = 2f;
    const float sniperLineWidth = 0.06f;

    /// <summary>A blow of an enemy lands this far into its attack (normalized time).</summary>
    const float enemyBlowAt = 0.5f;
    const float enemyAttackSeconds = 0.7f;

    static readonly EnemyStats brawlerStats = new() { name = BrawlerName, baseHealth = 60f, baseDamage = 12f, speed = 4.5f };
    static readonly EnemyStats sniperStats = new() { name = SniperName, baseHealth = 45f, baseDamage = 20f, speed = 0f };
    static readonly EnemyStats bruiserStats = new() { name = BruiserName, baseHealth = 120f, baseDamage = 18f, speed = 3.5f };

    static readonly HumanoidOutfit brawlerOutfit = new() { Shirt = new Color(0.15f, 0.15f, 0.17f), Trousers = new Color(0.55f, 0.12f, 0.12f), Hair = new Color(0.1f, 0.08f, 0.06f) };
    static readonly HumanoidOutfit sniperOutfit = new() { Shirt = new Color(0.33f, 0.42f, 0.22f), Trousers = new Color(0.28f, 0.3f, 0.2f), Skin = new Color(0.78f, 0.58f, 0.42f), ShortSleeves = false };
    static readonly HumanoidOutfit bruiserOutfit = new() { Shirt = new Color(0.45f, 0.2f, 0.55f), Trousers = new Color(0.15f, 0.15f, 0.2f), Skin = new Color(0.6f, 0.42f, 0.3f), WithHair = false };

    static readonly Color hitSpark = new(1f, 0.85f, 0.5f);
    static readonly Color blood = new(0.75f, 0.05f, 0.05f);

    /// <summary>The battle table and the enemy templates it names, by resource path.</summary>
    static void RegisterBattles()
    {
        Resources.RegisterText(EndGameBattle.TablePath, () => JsonRecord.ToJson(BattleLevels.Table()));
        Resources.RegisterTemplate(EndGameBattle.EnemyPath(BrawlerName), new Template(BrawlerName, Brawler));
        Resources.RegisterTemplate(EndGameBattle.EnemyPath(SniperName), new Template(SniperName, Sniper));
        Resources.RegisterTemplate(EndGameBattle.EnemyPath(BruiserName), new Template(BruiserName, Bruiser));
        RegisterBosses();
    }

    /// <summary>Walks at the player and punches when in reach.</summary>
    static GameObject Brawler()
    {
        var (enemy, _) = EnemyBody(BrawlerName, brawlerStats, brawlerOutfit, enemyScale, Controller(BrawlerName, "Punch"), go => go.AddComponent<EnemyAnimationHandle>());
        enemy.stopDistance = 1.8f;
        enemy.maxAttackRange = 2.2f;
        enemy.dealDamageRange = 2.8f;
        var idle = enemy.GameObject.AddComponent<IdleState>();
        var pursue = enemy.GameObject.AddComponent<PursueState>();
        var melee = enemy.GameObject.AddComponent<MeleeState>();
        idle.pursueState = pursue;
        pursue.attackState = melee;
        melee.pursueState = pursue;
        melee.enemyAction = new EnemyAction { animationName = "Punch", coldDownTime = 1.5f };
        enemy.currentState = idle;
        return enemy.GameObject;
    }

    /// <summary>Stands back and shoots along a line that warns before each shot.</summary>
    static GameObject Sniper()
    {
        var (enemy, _) = EnemyBody(SniperName, sniperStats, sniperOutfit, enemyScale, Controller(SniperName, "Aim"), go => go.AddComponent<EnemyAnimationHandle>());
        var sniper = enemy.GameObject.AddComponent<SniperState>();
        sniper.layerMask = (1 << 0) | (1 << BattleLayers.Ground);
        sniper.rangeWeapon = Rifle(enemy.Transform);
        // Aiming waits for the battle: a sniper spawned with the level would sweep its line over the track.
        var idle = enemy.GameObject.AddComponent<IdleState>();
        idle.pursueState = sniper;
        enemy.currentState = idle;
        var line = Child("AimLine", enemy.Transform).AddComponent<LineRenderer>();
        line.PositionCount = 0;
        line.StartWidth = line.EndWidth = sniperLineWidth;
        line.SharedMaterial = new Material(SniperState.Aiming, "AimLine") { Unlit = true };
        return enemy.GameObject;
    }

    /// <summary>A heavy fighter with three blows, played in turn without a repeat.</summary>
    static GameObject Bruiser()
    {
        string[] blows = { "Hook Punch", "Kick", "Heavy Hit" };
        var (enemy, _) = EnemyBody(BruiserName, bruiserStats, bruiserOutfit, bruiserScale, Controller(BruiserName, blows), go => go.AddComponent<EnemyAnimationHandle>());
        enemy.dealDamageRange = 3.2f;
        enemy.agent!.StoppingDistance = 1.6f;
        enemy.enemyActions = new[]
        {
            new EnemyAction { animationName = blows[0], coldDownTime = 1.4f, distanceNeedToDeploy = 2.4f },
            new EnemyAction { animationName = blows[1], coldDownTime = 1.7f, distanceNeedToDeploy = 2.8f },
            new EnemyAction { animationName = blows[2], coldDownTime = 2f, distanceNeedToDeploy = 2.4f },
        };
        enemy.currentState = StanceAfterIdle(enemy);
        return enemy.GameObject;
    }

    /// <summary>A combat stance that starts only once the battle does: the enemy idles until then.</summary>
    static IdleState StanceAfterIdle(EnemyController enemy)
    {
        var idle = enemy.GameObject.AddComponent<IdleState>();
        idle.pursueState = enemy.GameObject.AddComponent<CombatStanceState>();
        return idle;
    }

    /// <summary>A rifle in the sniper's hands; its muzzle is where the shots start.</summary>
    static RangeWeapon Rifle(Transform enemy)
    {
        var rifle = Child("Rifle", enemy);
        rifle.Transform.LocalPosition = new Vector3(0.25f, 1.75f, 0.55f);
        Shape(PrimitiveType.Cube, "Stock", rifle.Transform, new Vector3(0f, 0f, -0.2f), new Vector3(0.12f, 0.16f, 0.5f), grip);
        Shape(PrimitiveType.Cube, "Barrel", rifle.Transform, new Vector3(0f, 0.03f, 0.45f), new Vector3(0.07f, 0.07f, 0.9f), gunMetal);
        var weapon = rifle.AddComponent<RangeWeapon>();
        var muzzle = Child("FirePoint", rifle.Transform);
        muzzle.Transform.LocalPosition = new Vector3(0f, 0.03f, 0.95f);
        weapon.firePoint = muzzle.Transform;
        weapon.nameBullet = SniperBulletName;
        return weapon;
    }

    /// <summary>
    /// An enemy's root: its trigger body on the enemy layer, its agent, the lock point, the hit and death bursts and
    /// the figure on the rig whose animator object carries the animation handle.
    /// </summary>
    static (EnemyController Enemy, EnemyAnimationHandle Handle) EnemyBody(string name, EnemyStats stats, HumanoidOutfit outfit, float scale,
        AnimatorController controller, Func<GameObject, EnemyAnimationHandle> handleOf, Func<GameObject, EnemyController>? controllerOf = null)
    {
        var root = new GameObject(name) { Layer = BattleLayers.Enemy };
        var body = root.AddComponent<CapsuleCollider>();
        body.IsTrigger = true;
        body.Radius = enemyRadius * scale / enemyScale;
        body.Height = enemyHeight * scale / enemyScale;
        body.Center = new Vector3(0f, body.Height / 2f, 0f);
        var agent = root.AddComponent<NavMeshAgent>();
        agent.Radius = body.Radius;
        agent.Speed = stats.speed;
        var model = Child("Model", root.Transform);
        model.Transform.LocalScale = new Vector3(scale);
        var rig = HumanoidBuilder.Build("Body", outfit, model.Transform);
        rig.MoveSpeed = runCycleSpeed;
        var animator = rig.GameObject.AddComponent<Animator>();
        animator.Controller = controller;
        var handle = handleOf(rig.GameObject);
        handle.animator = animator;
        var enemy = controllerOf?.Invoke(root) ?? root.AddComponent<EnemyController>();
        enemy.enemyStats = stats;
        enemy.agent = agent;
        enemy.enemyAnimationHandle = handle;
        var mark = Child("LockTransform", root.Transform);
        mark.Transform.LocalPosition = new Vector3(0f, enemyLockHeight * scale / enemyScale, 0f);
        enemy.lockTransform = mark.Transform;
        enemy.fxHit = StageBursts.Burst(root.Transform, "FxHit", hitSpark, Color.White, 10, 0.3f, 5f, 0.15f, 0f, 0.2f, true);
        enemy.fxHit.Transform.LocalPosition = new Vector3(0f, 1.3f * scale, 0f);
        enemy.fxDie = StageBursts.Burst(root.Transform, "FxDie", blood, new Color(0.45f, 0f, 0f), 30, 1.1f, 3f, 0.18f, 1.2f, 0.15f);
        enemy.fxDie.Transform.LocalPosition = new Vector3(0f, 1.1f * scale, 0f);
        enemy.impactSound = new[] { AudioLibrary.Get("PunchHit1"), AudioLibrary.Get("PunchHit2") };
        root.AddComponent<BlobShadow>();
        return (enemy, handle);
    }

    static readonly Dictionary<string, AnimatorController> enemyControllers = new();

    /// <summary>
    /// An enemy's states: standing (or aiming) and running by "MoveAmount", its attacks with their blows, and the
    /// death. Entering the standing state clears "isInteracting", which ends an action.
    /// </summary>
    static AnimatorController Controller(string name, params string[] actions) => Controller(name, "Idle", actions, enemyAttackSeconds, enemyBlowAt);

    static AnimatorController Controller(string name, string stand, string[] actions, float actionSeconds, float blowAt,
        Action<AnimatorLayer>? more = null)
    {
        // Worlds on other threads may ask for the same one at once.
        lock (enemyControllers)
        {
            if (enemyControllers.TryGetValue(name, out var known)) return known;
            var controller = new AnimatorController(name);
            var layer = controller.BaseLayer;
            var locomotion = layer.AddState("Locomotion", 0.7f, true);
            locomotion.BlendBy(EnemyController.MoveAmountFloat).Add(stand, 0f).Add("Run", 1f);
            locomotion.AddBehaviour(new ResetState { stateName = PlayerManager.InteractingFlag, status = false });
            foreach (var action in actions)
            {
                if (action == stand) continue;
                var state = layer.AddState(action, actionSeconds, false);
                state.AddEvent(blowAt, nameof(EnemyAnimationHandle.DealDamage));
                state.AddTransition("Locomotion").AfterExitTime();
            }
            layer.AddState("Die", 1.2f, false);
            more?.Invoke(layer);
            controller.AddParameter(EnemyController.MoveAmountFloat, AnimatorParameterType.Float);
            controller.AddParameter(PlayerManager.InteractingFlag, AnimatorParameterType.Bool);
            return enemyControllers[name] = controller;
        }
    }

    /// <summary>The arena's floor and walls on the ground layer, and its walkable area for the enemies.</summary>
    static void ArenaBattleGround(GameObject arena)
    {
        foreach (var part in arena.Transform.Children)
            if (part.Name is "Floor" or "Wall") part.GameObject.Layer = BattleLayers.Ground;
        var surface = arena.AddComponent<NavMeshSurface>();
        surface.Center = new Vector3(0f, 0f, ArenaLength / 2f);
        surface.Size = new Vector2(2f * ArenaHalfWidth - 1f, ArenaLength - 1f);
    }
}
