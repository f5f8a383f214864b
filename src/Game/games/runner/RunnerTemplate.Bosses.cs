/*
 * Builds the seven bosses of the runner's battles and the projectiles they fire. RegisterBosses
 * files a template for each boss under its enemy path, and AddBossProjectiles, called while the
 * battle's pool is set up, adds their shots and effects. A boss builder lists its attacks as
 * BossMove entries and passes them to Boss, which turns the same list into animator states and
 * into the actions the enemy chooses from, so the names agree. The events in a move call methods
 * of the boss's animation handle by name, and those work with the muzzles, colliders and effects
 * the builder assigns afterwards.
 */
using Engine;
using static StageScene;

namespace Orvan;

public static partial class RunnerTemplate
{
    // ---- the bosses (units, seconds; health and damage before the level's scaling) ----
    public const string BomberName = "BossBomber", FlameName = "BossFlame", MagicName = "BossMagic", NinjaName = "BossNinja",
        NovaName = "BossNova", GrivvakName = "BossGrivvak", DinoName = "BossDino";

    /// <summary>
    /// Also the reference size for the damage range in Boss, so changing it shifts the reach of a
    /// boss built at another scale.
    /// </summary>
    const float bossScale = 1.9f;
    const float dinoScale = 2.3f;
    const float clawDamage = 8f;
    const float fireZoneRadius = 1.3f;

    /// <summary>One attack of a boss: its animator state, how long it plays, and the events its clip sends.</summary>
    sealed record BossMove(string Name, float Seconds, float Deploy, float CoolDown, params (float At, string Event, object? Argument)[] Events);

    /// <summary>
    /// The time is a fraction of the state's length, not seconds: 0.55 in a move of 0.9 seconds
    /// fires after about 0.5 seconds.
    /// </summary>
    static (float, string, object?) At(float time, string name, object? argument = null) => (time, name, argument);

    static readonly HumanoidOutfit bomberOutfit = new() { Shirt = new Color(0.95f, 0.55f, 0.1f), Trousers = new Color(0.2f, 0.2f, 0.22f), Hair = new Color(0.6f, 0.1f, 0.05f) };
    static readonly HumanoidOutfit flameOutfit = new() { Shirt = new Color(0.8f, 0.15f, 0.05f), Trousers = new Color(0.3f, 0.08f, 0.05f), Skin = new Color(0.85f, 0.6f, 0.45f), WithHair = false };
    static readonly HumanoidOutfit magicOutfit = new() { Shirt = new Color(0.4f, 0.2f, 0.75f), Trousers = new Color(0.25f, 0.12f, 0.5f), Hair = new Color(0.9f, 0.9f, 0.95f), ShortSleeves = false };
    static readonly HumanoidOutfit ninjaOutfit = new() { Shirt = new Color(0.1f, 0.1f, 0.12f), Trousers = new Color(0.1f, 0.1f, 0.12f), Hair = new Color(0.05f, 0.05f, 0.05f), ShortSleeves = false };
    static readonly HumanoidOutfit novaOutfit = new() { Shirt = new Color(0.2f, 0.45f, 0.3f), Trousers = new Color(0.35f, 0.3f, 0.2f), Skin = new Color(0.7f, 0.5f, 0.35f) };
    static readonly HumanoidOutfit grivvakOutfit = new() { Shirt = new Color(0.45f, 0.35f, 0.3f), Trousers = new Color(0.25f, 0.2f, 0.18f), Skin = new Color(0.55f, 0.6f, 0.45f), WithHair = false };
    /// <summary>
    /// The shirt and skin colours are used again for the tail and snout that Dino adds, so the
    /// extra parts match the body.
    /// </summary>
    static readonly HumanoidOutfit dinoOutfit = new() { Shirt = new Color(0.3f, 0.6f, 0.25f), Trousers = new Color(0.25f, 0.5f, 0.2f), Skin = new Color(0.45f, 0.7f, 0.35f), Shoes = new Color(0.2f, 0.35f, 0.15f), WithHair = false };

    static readonly Color bombColor = new(0.12f, 0.12f, 0.14f);
    static readonly Color flameColor = new(1f, 0.5f, 0.1f);
    static readonly Color boltColor = new(0.75f, 0.35f, 1f);
    static readonly Color meteorColor = new(0.45f, 0.3f, 0.22f);
    /// <summary>
    /// Half see-through, so the shapes painted with it also need their material's Transparent flag
    /// set, as Meteor and Sign do.
    /// </summary>
    static readonly Color bossWarning = new(1f, 0.15f, 0.1f, 0.6f);
    static readonly Color ringColor = new(0.35f, 0.65f, 1f);
    static readonly Color pelletColor = new(1f, 0.95f, 0.5f);
    static readonly Color dartColor = new(0.7f, 0.75f, 0.8f);
    static readonly Color rocketColor = new(0.85f, 0.85f, 0.88f);

    // ---- the boss projectiles ----
    const float bombSpeed = 9f;
    const float bombMass = 4f;
    const float dartStep = 0.4f;
    const float flameSpeed = 18f;
    const float meteorFallSeconds = 1f;
    const float meteorRadius = 2.2f;
    const float ringSpeed = 12f;
    const float pelletSpeed = 22f;

    /// <summary>
    /// A new boss needs its entry here to be found by name. The loop passes on the builder itself,
    /// not a finished figure, so the template can make the boss when asked.
    /// </summary>
    static void RegisterBosses()
    {
        (string Name, Func<GameObject> Build)[] bosses =
            { (BomberName, Bomber), (FlameName, Flame), (MagicName, Magic), (NinjaName, Ninja), (NovaName, Nova), (GrivvakName, Grivvak), (DinoName, Dino) };
        foreach (var (name, build) in bosses) Resources.RegisterTemplate(EndGameBattle.EnemyPath(name), new Template(name, build));
    }

    /// <summary>
    /// The names are constants of the classes that use these objects, so both sides stay in step.
    /// The counts follow how many are out at once: ten for the ring shots, three for the bombs.
    /// </summary>
    static void AddBossProjectiles(ObjectPool pool)
    {
        pool.Add(Bomb(), 3);
        pool.Add(new Template(AnimBossNinjaHandle.DartName, Dart), 3);
        pool.Add(new Template(AnimBossFlameHandle.FlameName, () => Straight<BulletFlame>(AnimBossFlameHandle.FlameName, flameSpeed, flameColor, 0.5f)), 3);
        // The bolt gets speed 0, so its motion has to come from BulletMagic1 or from whatever
        // spawns it, not from a constant here.
        pool.Add(new Template(AnimBossMagicHandle.BoltName, () => Straight<BulletMagic1>(AnimBossMagicHandle.BoltName, 0f, boltColor, 0.5f)), 2);
        pool.Add(new Template(AnimBossMagicHandle.MeteorName, Meteor), 5);
        pool.Add(new Template(AnimBossMagicHandle.RingName, () => Straight<BulletMagic3>(AnimBossMagicHandle.RingName, ringSpeed, ringColor, 0.45f)), 10);
        pool.Add(new Template(AnimBossNovaHandle.PelletName, () => Straight<BulletNova>(AnimBossNovaHandle.PelletName, pelletSpeed, pelletColor, 0.3f)), 8);
        pool.Add(new Template(DinoAnimationHandle.RocketName, Rocket), 6);
        pool.Add(new Template(RocketController.SignName, Sign), 6);
        pool.Add(new Template(RocketController.ExplosionName, Blast), 4);
    }

    /// <summary>A glowing shot of type <typeparamref name="T"/> with a trigger hit box.</summary>
    static GameObject Straight<T>(string name, float speed, Color color, float size) where T : BulletController, new()
    {
        var go = new GameObject(name);
        var shot = go.AddComponent<T>();
        shot.speed = speed;
        // Body and trail go into mesh together, so code that shows or hides the shot through that
        // array covers both.
        shot.mesh = new[] { Glow(go.Transform, "Body", Vector3.Zero, size, color), Trail(go.Transform, color, size * 0.8f) };
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        // Half as wide again as the glowing body: a flame of size 0.5 has a box of 0.75.
        box.Size = new Vector3(size * 1.5f);
        return go;
    }

    static Template Bomb() => new(AnimBossBomberHandle.BombName, () =>
    {
        var go = new GameObject(AnimBossBomberHandle.BombName);
        var bomb = go.AddComponent<BulletBomber>();
        bomb.speed = bombSpeed;
        var body = Shape(PrimitiveType.Sphere, "Bomb", go.Transform, Vector3.Zero, new Vector3(0.7f), bombColor);
        // A child of the body, so it shares the body's 0.7 scale: 0.55 becomes about 0.39 units,
        // just above the bomb's surface at 0.35.
        Glow(body.Transform, "Fuse", new Vector3(0f, 0.55f, 0f), 0.3f, flameColor);
        bomb.meshBoom = body;
        // Hung on the root rather than on the body, so the burst can still be seen once meshBoom
        // is hidden.
        bomb.fxExplosion = StageBursts.Burst(go.Transform, "Explosion", flameColor, new Color(0.3f, 0.3f, 0.3f), 40, 0.6f, 7f, 0.45f, 0f, 0.3f, true);
        var ball = go.AddComponent<SphereCollider>();
        // A trigger reports contacts without being stopped by them, so the bounce comes from
        // forces on the rigidbody and not from hitting the road.
        ball.IsTrigger = true;
        ball.Radius = 0.4f;
        bomb.colliderBullet = ball;
        bomb.rbBody = go.AddComponent<Rigidbody>();
        // Heavy enough that the bounces (forces of 1000 and 750) lift it a man's height, not out of sight.
        bomb.rbBody.Mass = bombMass;
        return go;
    });

    static GameObject Dart()
    {
        var go = new GameObject(AnimBossNinjaHandle.DartName);
        var dart = go.AddComponent<BulletDarts>();
        dart.speed = dartStep;
        var blade = Shape(PrimitiveType.Cube, "Blade", go.Transform, Vector3.Zero, new Vector3(0.12f, 0.04f, 0.6f), dartColor);
        var trail = Trail(go.Transform, dartColor, 0.12f);
        // Unlike the shots from Straight, the dart keeps its trail in a field of its own and lists
        // just the blade in mesh.
        dart.trail = trail.GetComponent<TrailRenderer>();
        dart.mesh = new[] { blade };
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        // Far wider and higher than the thin blade (0.4 against 0.12 and 0.04), so a near miss to
        // the eye still counts as a hit.
        box.Size = new Vector3(0.4f, 0.4f, 0.7f);
        return go;
    }

    static GameObject Meteor()
    {
        var go = new GameObject(AnimBossMagicHandle.MeteorName);
        var meteor = go.AddComponent<BulletMagic2>();
        meteor.speed = meteorFallSeconds;
        // The root stays on the ground where the meteor will land; the rock is a child that begins
        // 40 units above it and is handed to BulletMagic2 as thienThach.
        var rock = Shape(PrimitiveType.Sphere, "Meteor", go.Transform, new Vector3(0f, 40f, 0f), new Vector3(2f), meteorColor);
        rock.GetComponent<MeshRenderer>()!.SharedMaterial!.EmissionColor = flameColor * 0.4f;
        meteor.thienThach = rock.Transform;
        // As wide as the trigger zone, 4.4 units for a radius of 2.2, so the painted circle shows
        // the true danger area. Both take their size from meteorRadius and should stay that way.
        var circle = Shape(PrimitiveType.Cylinder, "Warning", go.Transform, new Vector3(0f, 0.03f, 0f), new Vector3(2f * meteorRadius, 0.01f, 2f * meteorRadius), bossWarning);
        circle.GetComponent<MeshRenderer>()!.SharedMaterial!.Transparent = true;
        meteor.warningCircle = circle;
        // A capsule whose height equals twice its radius is a sphere. It sits at the root and
        // doesn't travel with the rock, so the player can touch it before the rock is down.
        var zone = go.AddComponent<CapsuleCollider>();
        zone.IsTrigger = true;
        zone.Radius = meteorRadius;
        zone.Height = 2f * meteorRadius;
        return go;
    }

    static GameObject Rocket()
    {
        var go = new GameObject(DinoAnimationHandle.RocketName);
        go.AddComponent<RocketController>();
        // A cylinder stands along Y; the quarter turn about X lays it along Z, the way the rocket
        // flies, with the glowing tip at its front end.
        Shape(PrimitiveType.Cylinder, "Body", go.Transform, Vector3.Zero, new Vector3(0.3f, 0.5f, 0.3f), rocketColor).Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        Glow(go.Transform, "Tip", new Vector3(0f, 0f, 0.5f), 0.3f, bossColor);
        Trail(go.Transform, flameColor, 0.3f);
        return go;
    }

    static GameObject Sign()
    {
        var go = new GameObject(RocketController.SignName);
        // A flat disc 6 units across, lifted slightly so it doesn't flicker against the road. It
        // has no collider: it warns and does not hurt.
        var ring = Shape(PrimitiveType.Cylinder, "Ring", go.Transform, new Vector3(0f, 0.04f, 0f), new Vector3(6f, 0.01f, 6f), bossWarning);
        ring.GetComponent<MeshRenderer>()!.SharedMaterial!.Transparent = true;
        return go;
    }

    static GameObject Blast()
    {
        var go = new GameObject(RocketController.ExplosionName);
        var fire = StageBursts.Burst(go.Transform, "Fire", flameColor, new Color(0.35f, 0.3f, 0.3f), 50, 0.9f, 9f, 0.6f, -0.5f, 0.5f, true);
        // The burst starts by itself when the object comes alive, so whoever takes a blast from
        // the pool needs no call to play it.
        fire.PlayOnAwake = true;
        return go;
    }

    // ---- the boss figures ----

    /// <summary>A boss: a big figure whose attacks are its actions, played in turn from its stance.</summary>
    static (EnemyController Boss, T Handle) Boss<T>(string name, int id, EnemyStats stats, HumanoidOutfit outfit, float scale, BossMove[] moves,
        string? stun = null) where T : EnemyAnimationHandle, new()
    {
        // The controller comes first because EnemyBody needs it to build the figure.
        var controller = BossController(name, moves, stun);
        var (boss, handle) = EnemyBody(name, stats, outfit, scale, controller, go => go.AddComponent<T>());
        boss.isBoss = true;
        boss.IDBoss = id;
        // The animation name is the move's name, which BossController also gives to the state; an
        // action whose name has no state would have nothing to play. The stun is left out of this
        // list, so the boss can't pick it as an attack.
        boss.enemyActions = moves.Select(m => new EnemyAction { animationName = m.Name, coldDownTime = m.CoolDown, distanceNeedToDeploy = m.Deploy }).ToArray();
        // Grows with the figure: 3.5 units at the usual scale of 1.9 and about 4.2 for the
        // dinosaur at 2.3. The 3.5 lies just beyond the longest claw or punch distance, 3.4, so a
        // blow begun at its limit still reaches.
        boss.dealDamageRange = 3.5f * scale / bossScale;
        // Must stay below the shortest deploy distance, 3, or a boss could halt before its close
        // attacks come into range.
        boss.agent!.StoppingDistance = 2.5f;
        boss.currentState = StanceAfterIdle(boss);
        // The cast holds because the callback given to EnemyBody adds exactly a T.
        return (boss, (T)handle);
    }

    /// <summary>
    /// Each move becomes a state that plays once, sends its events and falls back to Locomotion
    /// when its time is up. A state without that transition would leave the boss stuck in its last
    /// pose.
    /// </summary>
    static AnimatorController BossController(string name, BossMove[] moves, string? stun) =>
        Controller(name, "Idle", [], 1f, 0.5f, layer =>
        {
            foreach (var move in moves)
            {
                var state = layer.AddState(move.Name, move.Seconds, false);
                foreach (var (at, e, argument) in move.Events) state.AddEvent(at, e, argument);
                state.AddTransition("Locomotion").AfterExitTime();
            }
            // Two seconds, the same as the cooldown of the stun action in Dino; change them
            // together.
            if (stun != null) layer.AddState(stun, 2f, false).AddTransition("Locomotion").AfterExitTime();
            layer.AddState("Empty", 0.1f, false).AddTransition("Locomotion").AfterExitTime();
        });

    /// <summary>A muzzle at the boss's hands, turned by <paramref name="yaw"/> from its facing.</summary>
    static RangeWeapon FirePoint(EnemyController boss, float height, float yaw = 0f)
    {
        var go = Child("Weapon", boss.Transform);
        go.Transform.LocalPosition = new Vector3(0.4f, height, 0.9f);
        // The yaw is set on the weapon, and the fire point below inherits it as a child. The
        // position is not affected, so the muzzle stays ahead of the boss even when it faces
        // backwards.
        go.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        var weapon = go.AddComponent<RangeWeapon>();
        var point = Child("FirePoint", go.Transform);
        weapon.firePoint = point.Transform;
        weapon.muzzle = StageBursts.Burst(point.Transform, "Muzzle", flameColor, Color.White, 12, 0.25f, 4f, 0.25f, 0f, 0.1f, true);
        return weapon;
    }

    static GameObject Bomber()
    {
        // The bomb may be thrown from 18 units away while the punch needs 3, so distance decides
        // which of the two is open to the boss.
        BossMove[] moves =
        {
            new("Throw Bomb", 0.9f, 18f, 1.6f, At(0.55f, nameof(AnimBossBomberHandle.SpawnBullet))),
            new("Punch Attack", 0.7f, 3f, 1.4f, At(0.5f, nameof(EnemyAnimationHandle.DealDamage))),
        };
        var (boss, handle) = Boss<AnimBossBomberHandle>(BomberName, 1, new EnemyStats { name = BomberName, baseHealth = 380f, baseDamage = 15f, speed = 2.5f }, bomberOutfit, bossScale, moves);
        handle.weapon = FirePoint(boss, 3.2f);
        Shape(PrimitiveType.Sphere, "BombBag", boss.Transform, new Vector3(0f, 2.4f, -0.6f), new Vector3(0.9f), bombColor);
        return boss.GameObject;
    }

    static GameObject Flame()
    {
        BossMove[] moves =
        {
            new("Shoot Flame", 0.6f, 14f, 1.2f, At(0.4f, nameof(AnimBossFlameHandle.SpawnBulletType1))),
            new("Fire Blast", 1f, 12f, 2.2f, At(0.6f, nameof(AnimBossFlameHandle.SpawnBulletType3))),
        };
        var (boss, handle) = Boss<AnimBossFlameHandle>(FlameName, 2, new EnemyStats { name = FlameName, baseHealth = 420f, baseDamage = 12f, speed = 3f }, flameOutfit, bossScale, moves);
        handle.weapon = FirePoint(boss, 2.4f);
        Shape(PrimitiveType.Cylinder, "Tank", boss.Transform, new Vector3(0f, 2.4f, -0.6f), new Vector3(0.6f, 0.6f, 0.6f), gunMetal);
        // Fire that surrounds the boss and moves with it as a child. The flames are spread over
        // the same radius as the trigger, so what the player sees is what burns.
        var fire = Child("FireZone", boss.Transform);
        var zone = fire.AddComponent<CapsuleCollider>();
        zone.IsTrigger = true;
        zone.Radius = fireZoneRadius;
        zone.Height = 2f * fireZoneRadius;
        // Puts the zone under the same collision rules as the enemy's shots; on the default layer
        // those rules wouldn't apply to it.
        fire.Layer = BattleLayers.EnemyBullet;
        fire.AddComponent<FireCollision>();
        var flames = StageBursts.Burst(fire.Transform, "Flames", flameColor, new Color(1f, 0.85f, 0.2f), 6, 0.8f, 1.5f, 0.5f, -0.4f, fireZoneRadius, true);
        flames.RateOverTime = 14f;
        flames.Looping = true;
        flames.PlayOnAwake = true;
        return boss.GameObject;
    }

    static GameObject Magic()
    {
        // Three attacks with separate spawn methods but one muzzle: the yaw given to FirePoint for
        // the bolt also reaches the meteors or the ring if their methods read the muzzle's
        // rotation.
        BossMove[] moves =
        {
            new("Attack Bolt", 0.7f, 18f, 1.5f, At(0.5f, nameof(AnimBossMagicHandle.SpawnBullet))),
            new("Throw Meteors", 1.1f, 24f, 3f, At(0.6f, nameof(AnimBossMagicHandle.SpawnBullet2))),
            new("Shoot Ring", 0.9f, 12f, 2.4f, At(0.5f, nameof(AnimBossMagicHandle.SpawnBullet3))),
        };
        var (boss, handle) = Boss<AnimBossMagicHandle>(MagicName, 3, new EnemyStats { name = MagicName, baseHealth = 400f, baseDamage = 14f, speed = 2.5f }, magicOutfit, bossScale, moves);
        // The bolt is spawned turned 115 degrees the other way: the muzzle makes up for it.
        handle.weapon = FirePoint(boss, 2.6f, 115f);
        // Staff and orb are decoration. Shots leave from the fire point at (0.4, 2.6, 0.9), so
        // moving the orb doesn't move them.
        Shape(PrimitiveType.Cylinder, "Staff", boss.Transform, new Vector3(0.7f, 1.6f, 0.4f), new Vector3(0.12f, 1.6f, 0.12f), staffWood);
        Glow(boss.Transform, "Orb", new Vector3(0.7f, 3.3f, 0.4f), 0.45f, boltColor);
        return boss.GameObject;
    }

    static GameObject Ninja()
    {
        // The two throws differ in the method they call, their range and their cooldown; the pool
        // holds one kind of dart for both.
        BossMove[] moves =
        {
            new("Throw Dart", 0.5f, 16f, 1.1f, At(0.45f, nameof(AnimBossNinjaHandle.SpawnBulletType1))),
            new("Throw Fast Dart", 0.5f, 18f, 1.3f, At(0.45f, nameof(AnimBossNinjaHandle.SpawnBulletType2))),
            new("Slash Attack", 0.6f, 3f, 1.2f, At(0.5f, nameof(EnemyAnimationHandle.DealDamage))),
        };
        var (boss, handle) = Boss<AnimBossNinjaHandle>(NinjaName, 4, new EnemyStats { name = NinjaName, baseHealth = 360f, baseDamage = 12f, speed = 5f }, ninjaOutfit, bossScale, moves);
        handle.weapon = FirePoint(boss, 2.2f);
        Shape(PrimitiveType.Cube, "Katana", boss.Transform, new Vector3(0.2f, 2.5f, -0.35f), new Vector3(0.08f, 1.6f, 0.08f), steel, 0f).Transform.LocalEulerAngles = new Vector3(0f, 0f, 30f);
        return boss.GameObject;
    }

    static GameObject Nova()
    {
        // A single move, so this boss has no close attack and depends on coming within 10 units.
        // With the muzzle's half turn, yaws of 165 to 195 become 345 to 375, a fan of 15 degrees
        // to either side of straight ahead.
        BossMove[] moves = { new("Shotgun Blast", 0.8f, 10f, 1.8f, At(0.5f, nameof(AnimBossNovaHandle.SpawnBullet))) };
        var (boss, handle) = Boss<AnimBossNovaHandle>(NovaName, 5, new EnemyStats { name = NovaName, baseHealth = 420f, baseDamage = 10f, speed = 3f }, novaOutfit, bossScale, moves);
        // The fan is spawned turned round (yaws 165 to 195): the muzzle faces back so the pellets fly ahead.
        handle.weapon = FirePoint(boss, 2.4f, 180f);
        Shape(PrimitiveType.Cube, "Shotgun", boss.Transform, new Vector3(0.4f, 2.4f, 0.9f), new Vector3(0.15f, 0.18f, 1.1f), gunMetal);
        return boss.GameObject;
    }

    static GameObject Grivvak()
    {
        BossMove[] moves =
        {
            new("Claw Attack", 0.7f, 3f, 1.3f, At(0.5f, nameof(EnemyAnimationHandle.DealDamage))),
            new("Claw Swipe Attack", 0.9f, 3.4f, 1.8f, At(0.55f, nameof(EnemyAnimationHandle.DealDamage))),
        };
        // The handle is dropped because this boss fires nothing and has no muzzle to assign.
        var (boss, _) = Boss<EnemyAnimationHandle>(GrivvakName, 6, new EnemyStats { name = GrivvakName, baseHealth = 450f, baseDamage = 16f, speed = 4f }, grivvakOutfit, bossScale, moves);
        // The claws hang on the right hand's bone so they follow the swing. The rig exists only
        // after Boss has returned, and a missing hand would fail a few lines on, at the first use
        // of the null.
        var hand = boss.GetComponentInChildren<HumanoidRig>()!.Transform.FindDeep(HumanoidRig.HandRName)!;
        var claws = Child("Claws", hand);
        claws.Layer = BattleLayers.EnemyBullet;
        foreach (var x in new[] { -0.06f, 0f, 0.06f })
            Shape(PrimitiveType.Cube, "Claw", claws.Transform, new Vector3(x, -0.15f, 0.05f), new Vector3(0.03f, 0.3f, 0.03f), steel);
        var box = claws.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(0.5f, 0.6f, 0.5f);
        var hit = claws.AddComponent<MeleeClawsGrivvak>();
        // A fixed number apart from the baseDamage of 16: touching the claws and the DealDamage
        // event are two separate ways to be hurt.
        hit.damage = clawDamage;
        hit.colliderClaws = box;
        return boss.GameObject;
    }

    static GameObject Dino()
    {
        // One constant for the animator state and for the action that plays it, so the two names
        // can't drift apart.
        const string stun = "Stunned Crouch";
        // The events that share a method carry a number to tell the calls apart. Roar Fire lasts
        // 1.4 seconds, so its three rockets go at about 0.56, 0.7 and 0.84 seconds, numbered 0 to
        // 2 to suit the three launch points on a side.
        BossMove[] moves =
        {
            new("Bite Attack", 0.8f, 5f, 1.4f, At(0.5f, nameof(DinoAnimationHandle.Bite))),
            new("Tail Attack", 0.9f, 6f, 1.6f, At(0.55f, nameof(DinoAnimationHandle.TailAttack))),
            new("Slash Attack", 0.8f, 6f, 1.5f, At(0.5f, nameof(DinoAnimationHandle.SlashAttack))),
            new("Roar Fire", 1.4f, 26f, 3f, At(0.1f, nameof(DinoAnimationHandle.Roar)), At(0.4f, nameof(DinoAnimationHandle.DeployRocket), 0),
                At(0.5f, nameof(DinoAnimationHandle.DeployRocket), 1), At(0.6f, nameof(DinoAnimationHandle.DeployRocket), 2)),
            new("Burst Fire", 1f, 22f, 2.4f, At(0.4f, nameof(DinoAnimationHandle.BurstRocket), 0), At(0.6f, nameof(DinoAnimationHandle.BurstRocket), 1)),
            new("Charge Run", 1.2f, 26f, 2.5f, At(0.3f, nameof(DinoAnimationHandle.Charging))),
        };
        var (boss, handle) = Boss<DinoAnimationHandle>(DinoName, 7, new EnemyStats { name = DinoName, baseHealth = 700f, baseDamage = 20f, speed = 3.5f }, dinoOutfit, dinoScale, moves, stun);
        var t = boss.Transform;
        Shape(PrimitiveType.Cube, "Snout", t, new Vector3(0f, 3.9f, 0.55f), new Vector3(0.6f, 0.4f, 0.7f), dinoOutfit.Skin);
        // Four pieces, each lower, further back and thinner than the last, spaced 0.55 apart and
        // 0.6 long so that they overlap. The last sits at height 0.9 and z = -2.25, which is where
        // TailTip is placed; move them together.
        for (var i = 0; i < 4; i++)
            Shape(PrimitiveType.Cube, "Tail", t, new Vector3(0f, 1.8f - 0.3f * i, -0.6f - 0.55f * i), new Vector3(0.7f - 0.12f * i, 0.5f - 0.08f * i, 0.6f), dinoOutfit.Shirt);
        handle.mouth = Child("Mouth", t).Transform;
        // At the front end of the snout: its centre at 0.55 plus half its length of 0.7 gives 0.9.
        handle.mouth.LocalPosition = new Vector3(0f, 3.8f, 0.9f);
        handle.tail = Child("TailTip", t).Transform;
        handle.tail.LocalPosition = new Vector3(0f, 0.9f, -2.3f);
        handle.hand = Child("Hand", t).Transform;
        handle.hand.LocalPosition = new Vector3(0.6f, 2.4f, 0.8f);
        handle.leftFirePoints = Launchers(t, -1f);
        handle.rightFirePoints = Launchers(t, 1f);
        handle.explosionFX = StageBursts.Burst(t, "DeathBlast", flameColor, new Color(0.3f, 0.3f, 0.3f), 40, 0.8f, 8f, 0.6f, 0f, 1f, true);
        // The hand must already be assigned, because the slash effect is parented to it.
        handle.slashFX = StageBursts.Burst(handle.hand, "Slash", Color.White, ringColor, 16, 0.3f, 6f, 0.3f, 0f, 0.4f, true);
        var charge = Child("ChargeCollider", t);
        charge.Transform.LocalPosition = new Vector3(0f, 2f, 1.2f);
        charge.Layer = BattleLayers.EnemyBullet;
        var box = charge.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(2.5f, 2.4f, 1f);
        var hit = charge.AddComponent<ChargeCollider>();
        hit.enemyController = boss;
        // ChargeCollider holds this action itself, outside the boss's own list. The distance of
        // 999 keeps range from ruling it out.
        hit.stunAction = new EnemyAction { animationName = stun, coldDownTime = 2f, distanceNeedToDeploy = 999f };
        // Switched off after it is fully wired, so the box in front of the chest hurts no one
        // until the charge turns it on; the handle keeps the reference needed for that.
        charge.SetActive(false);
        handle.chargeCollider = charge;
        return boss.GameObject;
    }

    /// <summary>Three rocket tubes on one side of the dinosaur's back.</summary>
    static Transform[] Launchers(Transform dino, float side) => Enumerable.Range(0, 3).Select(i =>
    {
        // The side, -1 or 1, mirrors the tube across the back. Later tubes sit 0.1 higher and 0.35
        // further back, so the third is at height 3.4 and z = -1.1.
        var tube = Shape(PrimitiveType.Cylinder, "Launcher", dino, new Vector3(side * 0.7f, 3.2f + 0.1f * i, -0.4f - 0.35f * i), new Vector3(0.3f, 0.3f, 0.3f), gunMetal);
        // A child of the dinosaur and not of the tube, whose scale of 0.3 would shrink the 0.4
        // offset to 0.12.
        var mouth = Child("LaunchPoint", dino);
        mouth.Transform.LocalPosition = tube.Transform.LocalPosition + new Vector3(0f, 0.4f, 0f);
        return mouth.Transform;
    }).ToArray();
}
