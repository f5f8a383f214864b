/*
 * Builds the figures of the escape: the complete player, and the body, gun, effects and sounds of
 * a guard whose Enemy component already exists. Build calls BuildPlayer, while BuildGuard in the
 * map code calls BuildGuardBody for each guard of a layout. Both put a scaled model under an
 * unscaled root object and hand the pieces to the behaviour through its fields. The animation
 * graphs are made on first use and kept in static fields, so guards share one graph. Their
 * parameters are plain strings, which the code that sets them must spell the same way.
 */
using Engine;
using static StageScene;

namespace Escape;

public static partial class StealthEscapeTemplate
{
    // ---- the animations (seconds) ----
    const float punchAnimationSeconds = 0.45f;

    /// <summary>Fraction of the punch at which the fist lands.</summary>
    const float punchImpact = 0.5f;

    const float shootAnimationSeconds = 0.5f;

    /// <summary>The figures stand a little taller than life so that they read from the camera's height.</summary>
    const float figureScale = 1.25f;

    static readonly HumanoidOutfit playerOutfit = new()
    {
        Shirt = new Color(0.95f, 0.45f, 0.1f), Trousers = new Color(0.15f, 0.17f, 0.25f), BackNumber = 7, NumberColor = Color.White,
    };

    static readonly HumanoidOutfit guardOutfit = new()
    {
        Shirt = new Color(0.12f, 0.14f, 0.2f), Trousers = new Color(0.08f, 0.08f, 0.1f), Hair = new Color(0.1f, 0.08f, 0.06f), ShortSleeves = false,
    };

    static readonly Color capColor = new(0.1f, 0.1f, 0.14f);
    static readonly Color gunColor = new(0.05f, 0.05f, 0.06f);
    /// <summary>
    /// The low alpha is for the bubble; BuildPlayer raises it to 1 for the seconds above the head,
    /// so both keep one hue.
    /// </summary>
    static readonly Color shieldColor = new(0.3f, 0.7f, 1f, 0.35f);

    // ---- the marks over heads (units): the shield's seconds over the player, a guard's "!" while he aims (below) ----
    const float markHeight = 2.8f;
    const float shieldTimeSize = 0.09f;
    // Big enough to read from the overhead camera at the start of an aim (about 0.9 units high, twice that at its end),
    // and high enough that the full mark stays clear of the guard's cap.
    const float alertSize = 0.45f;
    const float alertHeight = 3.4f;
    static readonly Color alertColor = new(1f, 0.15f, 0.1f);

    /// <summary>
    /// Returns a player that is not yet complete: Build still sets its start position and cameras,
    /// and BuildUi its death panel.
    /// </summary>
    static PlayerController BuildPlayer(Transform root)
    {
        var go = Child("Player", root);
        go.Tag = "Player";
        var body = go.AddComponent<CharacterController>();
        // Half of the height, so the capsule runs from 0 to 1.8 and the object's origin is at the
        // feet. Change the two together.
        body.Center = new Vector3(0f, 0.9f, 0f);
        body.Radius = 0.35f;
        body.Height = 1.8f;
        var player = go.AddComponent<PlayerController>();
        go.AddComponent<PlayerInput>();
        var audio = go.AddComponent<AudioSource>();
        audio.PlayOnAwake = false;
        player.audio = audio;
        // Only the position tells the clips apart: 0 is death, 1 the punch hit, 2 the win. Keep
        // the order.
        player.clips = new[] { AudioLibrary.Get("Player Death"), AudioLibrary.Get("Punch Hit"), AudioLibrary.Get("Elevator Win") };
        player.speed = playerSpeed;
        // At 0.6 s this outlasts the 0.45 s Punch state plus its 0.1 s blend to Idle; a shorter
        // value could start a punch inside the last one.
        player.punchTime = punchSeconds;
        player.attackRange = punchReach;

        // The sensor first and the model second: a fresh level turns the player's second child back to the front.
        var sensor = Child("TrapSensor", go.Transform);
        var sphere = sensor.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        // Covers heights 0.2 to 0.8 and is slimmer than the 0.35 body, so a trap has to reach
        // slightly into the player before it touches.
        sphere.Radius = 0.3f;
        sphere.Center = new Vector3(0f, 0.5f, 0f);
        sensor.AddComponent<CheckTrap>().playerCtroll = player;

        var model = Child("Model", go.Transform);
        // Only the model is enlarged; the capsule and the sensor hang outside it and keep their
        // sizes in units.
        model.Transform.LocalScale = new Vector3(figureScale);
        player.charObj = model;
        var animator = Figure(model.Transform, playerOutfit);
        animator.Controller = PlayerAnimations();
        // Sits on the animator's own object, because the Punch state calls SendDamage there by
        // name.
        animator.GameObject.AddComponent<PlayerAnimator>().playerController = player;
        player.baseHuman = animator.Transform;

        player.hit = StageBursts.Death(go.Transform);
        var shield = Shape(PrimitiveType.Sphere, "Shield", go.Transform, new Vector3(0f, 0.9f, 0f), new Vector3(1.6f, 2.1f, 1.6f), Color.White);
        // Replaces the white material from Shape with an additive, unlit one, so the bubble glows
        // the same by night and by day.
        shield.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(shieldColor, "ReviveShield") { BlendMode = BlendMode.Additive, Unlit = true };
        shield.SetActive(false);
        player.shield = shield;
        player.shieldTime = HeadWord.Build(go.Transform, "ShieldTime", markHeight);
        player.shieldTimeSize = shieldTimeSize;
        player.shieldTimeColor = shieldColor with { A = 1f };
        return player;
    }

    /// <summary>
    /// Expects Figure to have left a HumanoidRig with a right hand beside the animator; without
    /// either, the hat or the gun throws here.
    /// </summary>
    static void BuildGuardBody(Enemy guard)
    {
        var model = Child("Model", guard.Transform);
        model.Transform.LocalScale = new Vector3(figureScale);
        guard.charObj = model;
        var animator = Figure(model.Transform, guardOutfit);
        animator.Controller = GuardAnimations();
        guard.animator = animator;
        var rig = animator.GetComponent<HumanoidRig>()!;
        rig.AttachHat(HumanoidBuilder.MakeHat(capColor));
        // Hung from the hand bone, so the gun follows the arm in every animation.
        var gun = Shape(PrimitiveType.Cube, "Gun", rig.HandR!, new Vector3(0f, -0.05f, 0.12f), new Vector3(0.06f, 0.1f, 0.32f), gunColor);
        guard.hit = StageBursts.Burst(guard.Transform, "KnockOut", new Color(1f, 0.9f, 0.3f), Color.White, 24, 0.6f, 4f, 0.16f, 0f, 0.2f, true);
        guard.hit.Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
        guard.gunShootEffect = StageBursts.Burst(gun.Transform, "MuzzleFlash", new Color(1f, 0.85f, 0.3f), new Color(1f, 0.4f, 0.1f), 14, 0.25f, 3f, 0.12f, 0f, 0.05f, true);
        // Measured in the gun's own scaled space: 0.6 of a 0.32 long cube is 0.19 from its middle,
        // just past the front face at 0.5.
        guard.gunShootEffect.Transform.LocalPosition = new Vector3(0f, 0f, 0.6f);
        var source = guard.GameObject.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        guard.source = source;
        guard.clips = new[] { AudioLibrary.Get("Gun Shot"), AudioLibrary.Get("Guard Punch KO") };
    }

    static AnimatorController? playerAnimations, guardAnimations;

    /// <summary>
    /// Idle and Run follow the IsRun flag; the other states are entered from any state by a
    /// trigger.
    /// </summary>
    static AnimatorController PlayerAnimations()
    {
        if (playerAnimations != null) return playerAnimations;
        var c = new AnimatorController("EscapePlayer");
        c.AddParameter("IsRun", AnimatorParameterType.Bool);
        foreach (var t in new[] { "Punch", "Die", "Replay", "Win" }) c.AddParameter(t, AnimatorParameterType.Trigger);
        var layer = c.BaseLayer;
        layer.AddState("Idle", 3f, true).AddTransition("Run").When("IsRun", AnimatorConditionMode.If).Over(0.1f);
        layer.AddState("Run", 0.6f, true).AddTransition("Idle").When("IsRun", AnimatorConditionMode.IfNot).Over(0.1f);
        // The event fires at half of 0.45 s, about 0.22 s in, so damage lands with the fist and
        // not with the key press.
        layer.AddState("Punch", punchAnimationSeconds).AddEvent(punchImpact, nameof(PlayerAnimator.SendDamage)).AddTransition("Idle").AfterExitTime().Over(0.1f);
        // Die and Victory have no transition of their own; the Replay trigger is what returns the
        // figure to Idle.
        layer.AddState("Die", 1.2f);
        layer.AddState("Victory", 2.5f, true);
        layer.AddAnyStateTransition("Punch").When("Punch", AnimatorConditionMode.If).Over(0.05f);
        layer.AddAnyStateTransition("Die").When("Die", AnimatorConditionMode.If).Over(0.1f);
        layer.AddAnyStateTransition("Idle").When("Replay", AnimatorConditionMode.If).Over(0.2f);
        layer.AddAnyStateTransition("Victory").When("Win", AnimatorConditionMode.If).Over(0.2f);
        return playerAnimations = c;
    }

    /// <summary>
    /// The flag is spelt isRun here but IsRun in the player's graph, so the two names cannot be
    /// swapped.
    /// </summary>
    static AnimatorController GuardAnimations()
    {
        if (guardAnimations != null) return guardAnimations;
        var c = new AnimatorController("EscapeGuard");
        c.AddParameter("isRun", AnimatorParameterType.Bool);
        c.AddParameter("Shoot", AnimatorParameterType.Trigger);
        c.AddParameter("Die", AnimatorParameterType.Trigger);
        var layer = c.BaseLayer;
        layer.AddState("Idle", 3f, true).AddTransition("Walk").When("isRun", AnimatorConditionMode.If).Over(0.15f);
        layer.AddState("Walk", 0.9f, true).AddTransition("Idle").When("isRun", AnimatorConditionMode.IfNot).Over(0.15f);
        layer.AddState("IdleSee", 3f, true);
        layer.AddState("Shoot", shootAnimationSeconds).AddTransition("Idle").AfterExitTime().Over(0.1f);
        layer.AddState("Die", 1.2f);
        layer.AddAnyStateTransition("Shoot").When("Shoot", AnimatorConditionMode.If).Over(0.05f);
        layer.AddAnyStateTransition("Die").When("Die", AnimatorConditionMode.If).Over(0.1f);
        return guardAnimations = c;
    }
}
