using Engine;
using static StageScene;

namespace FT;

public static partial class FightingCourseTemplate
{
    // ---- clip lengths (seconds) ----
    const float blowSeconds = 0.3f;
    const float enemyBlowSeconds = 0.55f;
    const float finishSeconds = 0.9f;
    const float staggerSeconds = 0.8f;
    const float walkCycleSeconds = 0.9f;

    /// <summary>Height of the word over the rival's head (units), and its size: a line some 0.4 units high.</summary>
    const float rivalCueHeight = 2.6f;
    const float rivalCueSize = 0.1f;

    /// <summary>The blows of a fighter holding a bat, in combo order.</summary>
    public static readonly string[] BatBlows = { "Bat Attack1", "Bat Attack2", "Bat Attack3" };

    static readonly HumanoidOutfit playerOutfit = new()
    {
        Shirt = new Color(0.15f, 0.45f, 0.95f), Trousers = new Color(0.15f, 0.17f, 0.3f), BackNumber = 12, NumberColor = Color.White,
    };

    static readonly HumanoidOutfit enemyOutfit = new()
    {
        Skin = new Color(0.8f, 0.6f, 0.45f), Shirt = new Color(0.85f, 0.15f, 0.15f), Trousers = new Color(0.1f, 0.1f, 0.1f),
        Hair = new Color(0.1f, 0.08f, 0.06f), ShortSleeves = false,
    };

    static FTPlayer BuildPlayer(Transform root)
    {
        var go = Child("Player", root);
        var collider = go.AddComponent<CapsuleCollider>();
        collider.Center = new Vector3(0f, 0.95f, 0f);
        collider.Height = 1.9f;
        collider.Radius = 0.4f;
        var player = go.AddComponent<FTPlayer>();
        player.damage = playerDamage;
        var jumping = go.AddComponent<FTPlayerJumping>();
        jumping.startJumpingSpeed = jumpSpeed;
        var hands = Child("Hands", go.Transform);
        hands.Transform.LocalPosition = new Vector3(0f, handHeight, 0f);
        jumping.diff = hands.Transform;
        player.playerJumping = jumping;
        Fighter(player, go.Transform, playerOutfit);
        player.healFX = StageBursts.Burst(go.Transform, "HealFx", new Color(0.3f, 1f, 0.4f), new Color(0.8f, 1f, 0.6f), 24, 0.8f, 2.5f, 0.15f, -0.5f, 0.4f, true);
        player.healFX.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        player.evilDeath = StageBursts.Burst(go.Transform, "HurtFx", new Color(0.6f, 0.1f, 0.7f), new Color(0.3f, 0f, 0.3f), 24, 0.8f, 2.5f, 0.15f, 0.5f, 0.4f);
        player.evilDeath.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        return player;
    }

    static FTEnemy BuildEnemy(Transform parent)
    {
        var holder = Child("EnemyHolder", parent);
        holder.Transform.LocalPosition = new Vector3(0f, 0f, 7f);
        holder.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        var go = Child("Enemy", holder.Transform);
        var enemy = go.AddComponent<FTEnemy>();
        Fighter(enemy, go.Transform, enemyOutfit, 1.1f);
        enemy.guardSeconds = rivalGuardSeconds;
        enemy.windUpSeconds = rivalWindUpSeconds;
        enemy.openSeconds = rivalOpenSeconds;
        enemy.cue = HeadWord.Build(go.Transform, "Cue", rivalCueHeight);
        enemy.cueSize = rivalCueSize;
        return enemy;
    }

    /// <summary>The figure, its animator and event handle, the point the camera looks at and the hit spark.</summary>
    static void Fighter(FTCharacter fighter, Transform go, HumanoidOutfit outfit, float scale = 1f)
    {
        var animator = Figure(go, outfit);
        animator.Transform.LocalScale = new Vector3(scale);
        animator.Controller = FighterController();
        fighter.animatorHandle = animator.GameObject.AddComponent<FTAnimatorHandle>();
        fighter.animatorHandle.animator = animator;
        var look = Child("LookAt", go);
        look.Transform.LocalPosition = new Vector3(0f, 1.2f * scale, 0f);
        fighter.lookAtTransform = look.Transform;
        fighter.impact = StageBursts.Burst(go, "Impact", new Color(1f, 0.95f, 0.5f), new Color(1f, 0.55f, 0.1f), 16, 0.35f, 4f, 0.12f, 0f, 0.05f, true);
    }

    static AnimatorController? fighterController;

    /// <summary>
    /// The states both fighters play: the run and the fight stances on the base layer; the moves, blows and falls
    /// on the action layer, each coming back to its rest state, which clears "isInteracting"; the flinch of the
    /// upper body on a layer of its own.
    /// </summary>
    static AnimatorController FighterController()
    {
        if (fighterController != null) return fighterController;
        var c = new AnimatorController("FTFighter");
        c.AddParameter("moveAmount", AnimatorParameterType.Float);
        c.AddParameter("isInteracting", AnimatorParameterType.Bool);
        c.AddParameter("candoCombo", AnimatorParameterType.Bool);
        c.AddParameter("speed", AnimatorParameterType.Float, 1f);

        var body = c.BaseLayer;
        var run = body.AddState("Locomotion", 0.6f, true);
        run.BlendBy("moveAmount").Add("Idle", 0f).Add("Run", 1f);
        run.AddEvent(0.25f, nameof(FTAnimatorHandle.PlayFootStep)).AddEvent(0.75f, nameof(FTAnimatorHandle.PlayFootStep));
        Like(body, "Fighting Idle", "Idle", 2f, true);
        body.AddState("Bat_Idle", 2f, true);

        var action = c.AddLayer("Action");
        action.AddState("Empty", 1f, true).AddBehaviour(new FTResetStateAnim { stateName = "isInteracting", status = false });
        var walk = action.AddState("Walk", walkCycleSeconds, true);
        walk.AddEvent(0.25f, nameof(FTAnimatorHandle.PlayFootStep)).AddEvent(0.75f, nameof(FTAnimatorHandle.PlayFootStep));
        Back(Like(action, "Flip", "Jump", 0.7f));
        action.AddState("Jump To Hang", 1f, true);
        Back(Like(action, "Falling To Roll", "Crouch", 0.4f));
        action.AddState("FallingDeath", 1.2f);
        Like(action, "DeathFall", "Fall", 1f, true);
        Back(Like(action, "Stumble", "Fall", 0.5f));
        Back(Like(action, "Jump Over", "Jump", 0.6f));
        Back(Like(action, "Run To Dive", "Jump", 0.6f)).AddEvent(0.5f, nameof(FTAnimatorHandle.SwimmingSound));
        for (var k = 1; k <= 5; k++)
        {
            var blow = Back(action.AddState("Hit" + k, blowSeconds));
            // Every blow of the combo is the rig's punch, thrown with the right hand: the spark goes where the fist lands.
            blow.AddEvent(0.5f, k == 5 ? nameof(FTAnimatorHandle.KnockBack) : nameof(FTAnimatorHandle.Hit), HumanoidRig.HandRName);
        }
        for (var k = 0; k < BatBlows.Length; k++)
            Back(action.AddState(BatBlows[k], blowSeconds * 1.2f)).AddEvent(0.5f, k == BatBlows.Length - 1 ? nameof(FTAnimatorHandle.KnockBack) : nameof(FTAnimatorHandle.Hit), HumanoidRig.HandRName);
        Back(Like(action, "Finish", "Punch", finishSeconds))
            .AddEvent(0.3f, nameof(FTAnimatorHandle.DoSlow))
            .AddEvent(0.4f, nameof(FTAnimatorHandle.Hit), HumanoidRig.HandRName)
            .AddEvent(0.9f, nameof(FTAnimatorHandle.TurnOffSlow));
        Back(Like(action, "Knockback", "Fall", staggerSeconds)).AddEvent(0.95f, nameof(FTAnimatorHandle.RecoverStagger));
        action.AddState("KO", 1.2f);

        var flinch = c.AddLayer("Flinch");
        flinch.Mask = HumanoidBodyParts.Torso | HumanoidBodyParts.Head;
        flinch.AddState("Empty", 1f, true);
        Like(flinch, "Impact", "Fall", 0.25f).AddTransition("Empty").AfterExitTime().Over(0.1f);
        return fighterController = c;
    }

    /// <summary>A state shown as another pose of the rig: one motion of that name.</summary>
    static AnimatorState Like(AnimatorLayer layer, string name, string motion, float seconds, bool loop = false)
    {
        var state = layer.AddState(name, seconds, loop);
        state.BlendBy("speed").Add(motion, 0f);
        return state;
    }

    /// <summary>The state goes back to the action layer's rest when its clip ends.</summary>
    static AnimatorState Back(AnimatorState state)
    {
        state.AddTransition("Empty").AfterExitTime().Over(0.08f);
        return state;
    }
}
