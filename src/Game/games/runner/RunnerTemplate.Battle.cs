using Engine;
using Hub;
using IG;
using static StageScene;

namespace Orvan;

public static partial class RunnerTemplate
{
    // ---- the battle's projectiles (units per second, units) ----
    public const string BulletName = "Bullet";
    public const string SniperBulletName = "SniperBullet";
    public const string MagicShotName = "MagicShot";
    const float bulletSpeed = 38f;
    const float sniperBulletSpeed = 34f;
    const float magicShotSpeed = 26f;
    const int bulletPrewarm = 12;

    /// <summary>A staff's shot starts high above the player: its hit box reaches down to the ground.</summary>
    const float magicShotReach = 3.4f;

    // ---- the player in battle ----
    const float lockMarkHeight = 3f;

    /// <summary>A blow lands this far into its attack animation (normalized time).</summary>
    const float blowAt = 0.45f;
    const float attackSeconds = 0.5f;
    const float drawSeconds = 0.35f;

    static readonly Color playerShot = new(1f, 0.9f, 0.3f);
    static readonly Color enemyShot = new(1f, 0.25f, 0.2f);
    static readonly Color magicShot = new(0.45f, 0.85f, 1f);

    static readonly string[] battleEffectNames =
    {
        "FootStep1", "FootStep2", "FootStep3", "FootStep4", "GORE_Splat_Hit_Bubbles_mono", "SniperShoot", "ExplodeBomb", "Explosion",
        "Gun_Flame", "KnifeHit", "Shotgun", "DinoBite", "Roar", "BossDeath",
    };

    /// <summary>The pool "Game" of every projectile, with the physics rules that keep shots off their own side.</summary>
    static void BuildBattle()
    {
        var pool = ObjectPool.Create(BulletController.PoolName);
        pool.GameObject.AddComponent<BattlePhysics>();
        pool.Add(Shot(BulletName, bulletSpeed, playerShot, 0.25f, true), bulletPrewarm);
        pool.Add(Shot(SniperBulletName, sniperBulletSpeed, enemyShot, 0.3f, false), 4);
        pool.Add(MagicShot(), 4);
        AddBossProjectiles(pool);
        RegisterBattles();
    }

    /// <summary>A glowing pellet with a trigger hit box and a short trail.</summary>
    static Template Shot(string name, float speed, Color color, float size, bool isPlayer) => new(name, () =>
    {
        var go = new GameObject(name);
        var bullet = go.AddComponent<BulletController>();
        bullet.speed = speed;
        bullet.isPlayer = isPlayer;
        bullet.mesh = new[] { Glow(go.Transform, "Body", Vector3.Zero, size, color), Trail(go.Transform, color, size) };
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(size * 1.6f);
        return go;
    });

    static Template MagicShot() => new(MagicShotName, () =>
    {
        var go = new GameObject(MagicShotName);
        var bullet = go.AddComponent<BulletController>();
        bullet.speed = magicShotSpeed;
        bullet.isPlayer = true;
        bullet.mesh = new[] { Glow(go.Transform, "Orb", Vector3.Zero, 0.5f, magicShot), Trail(go.Transform, magicShot, 0.4f) };
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(0.8f, magicShotReach, 0.8f);
        box.Center = new Vector3(0f, -magicShotReach / 2f + 0.4f, 0f);
        return go;
    });

    static GameObject Glow(Transform parent, string name, Vector3 at, float size, Color color)
    {
        var body = Shape(PrimitiveType.Sphere, name, parent, at, new Vector3(size), color);
        var material = body.GetComponent<MeshRenderer>()!.SharedMaterial!;
        material.Unlit = true;
        material.EmissionColor = color;
        return body;
    }

    static GameObject Trail(Transform parent, Color color, float width)
    {
        var go = Child("Trail", parent);
        var trail = go.AddComponent<TrailRenderer>();
        trail.Time = 0.12f;
        trail.StartWidth = width;
        trail.StartColor = color;
        trail.EndColor = color.WithAlpha(0f);
        return go;
    }

    /// <summary>The player's battle parts: joystick walking, targeting, the lock-on marker and the weapons.</summary>
    static void ArmPlayer(PlayerManager manager)
    {
        var go = manager.GameObject;
        manager.playerMovement = go.AddComponent<PlayerMovement>();
        manager.playerCombatController = go.AddComponent<PlayerCombatController>();
        var mark = Child("LockTransform", go.Transform);
        mark.Transform.LocalPosition = new Vector3(0f, lockMarkHeight, 0f);
        manager.lockTransform = mark.Transform;
        manager.playerCombatController.cameraLookAt = mark.Transform;
        manager.weapon = Weapons();
    }

    /// <summary>The battle's floating joystick over the lower part of the screen, clear of the health bars.</summary>
    static void BattleJoystick(Transform battleBar, PlayerManager player)
    {
        var stick = IGJoystickTemplate.Build(battleBar, "BattleJoystick");
        var area = RectTransform.Of(stick.GameObject);
        area.AnchorMin = Vector2.Zero;
        area.AnchorMax = new Vector2(1f, 0.7f);
        area.OffsetMin = new Vector2(0f, 260f);
        area.OffsetMax = Vector2.Zero;
        if (player.playerMovement != null) player.playerMovement.joystick = stick;
    }

    /// <summary>The first battles' hint over the joystick's area: how to move and that the attacks come on their own.</summary>
    static GameObject BattleTutorial(Transform end)
    {
        var go = UiBuilder.Rect("BattleTutorial", end, bottom, new Vector2(0f, 520f), new Vector2(900f, 260f));
        HubWidgets.Panel(go, barBack, 36);
        HubWidgets.Label(UiBuilder.Rect("Move", go.Transform, top, new Vector2(0f, -70f), new Vector2(860f, 100f)), "DRAG TO MOVE", 72, titleColor, true, outline);
        HubWidgets.Label(UiBuilder.Rect("Attack", go.Transform, bottom, new Vector2(0f, 70f), new Vector2(860f, 90f)), "GET CLOSE: YOU ATTACK ON YOUR OWN", 44, Color.White, true, outline);
        go.SetActive(false);
        return go;
    }

    /// <summary>The fighting states: the sword's combo with its blows, the draws and the put-away after a victory.</summary>
    static void AddBattleStates(AnimatorController controller)
    {
        var layer = controller.BaseLayer;
        layer.FindState("Locomotion")?.AddBehaviour(new ResetState { stateName = PlayerManager.InteractingFlag, status = false });
        foreach (var name in swordCombo)
        {
            var attack = layer.AddState(name, attackSeconds, false);
            attack.SpeedParameter = PlayerAnimationHandle.SpeedAttackFloat;
            attack.AddEvent(blowAt, nameof(PlayerAnimationHandle.SendDamage));
            attack.AddTransition("Locomotion").AfterExitTime();
        }
        foreach (var name in new[] { "DrawSword", "DrawGun", "DrawStaff" })
            layer.AddState(name, drawSeconds, false).AddTransition("Locomotion").AfterExitTime();
        var unequip = layer.AddState("Unequip", drawSeconds, false);
        unequip.AddEvent(0.5f, nameof(PlayerAnimationHandle.UnequipWeapon));
        controller.AddParameter(PlayerAnimationHandle.SpeedAttackFloat, AnimatorParameterType.Float, 1f);
        controller.AddParameter("candoCombo", AnimatorParameterType.Bool);
    }
}
