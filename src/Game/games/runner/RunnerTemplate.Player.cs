/*
 * Builds the playable characters, their shared animator controller and the effects hung on the
 * player. CharacterTemplate nests a rig in a scaled model under a root, gives the rig an animator
 * and then calls Dress for the wearable pieces. CharacterController creates the state graph on its
 * first call and hands the same object to each later caller, so a change to it reaches all
 * characters. TrackContact works apart from this, on the player's own transform, and returns a
 * handle holding its bursts and speed lines.
 */
using Engine;
using static StageScene;

namespace Orvan;

public static partial class RunnerTemplate
{
    /// <summary>The two playable characters, in the order of the stored choice.</summary>
    static readonly HumanoidOutfit[] Characters =
    {
        new() { Shirt = new Color(0.95f, 0.3f, 0.25f), Trousers = new Color(0.2f, 0.25f, 0.45f), Hair = new Color(0.2f, 0.12f, 0.06f), BackNumber = 7 },
        new() { Shirt = new Color(0.2f, 0.75f, 0.55f), Trousers = new Color(0.95f, 0.92f, 0.85f), Skin = new Color(0.72f, 0.5f, 0.36f), Hair = new Color(0.08f, 0.06f, 0.05f), BackNumber = 11 },
    };

    /// <summary>
    /// Null until CharacterController first completes; it is assigned in the return statement, so a
    /// half-built controller is never kept.
    /// </summary>
    static AnimatorController? characterController;

    /// <summary>The states the player's characters play: standing or running by "moveAmount", the deaths and the victory dances.</summary>
    static AnimatorController CharacterController()
    {
        if (characterController != null) return characterController;
        var controller = new AnimatorController("RunnerCharacter");
        var layer = controller.BaseLayer;
        var locomotion = layer.AddState("Locomotion", 0.7f, true).BlendBy(PlayerManager.MoveAmountFloat);
        // The thresholds are values of the move amount: 0 gives pure Idle and 1 pure Run.
        locomotion.Add("Idle", 0f);
        locomotion.Add("Run", 1f);
        // This method adds no way out of the two deaths except the Fly transition from any state,
        // so the figure does not get up by itself as it does after a stumble.
        layer.AddState("Die", 1.2f, false);
        layer.AddState("DeathFall", 1.2f, false);
        // A stumble through a barrier: a quick duck, then back to running.
        var stumble = layer.AddState("Stumble", 0.45f, false);
        // A blend with a single entry makes the state play the Duck motion whatever the move
        // amount is; Flip and Defeat borrow Jump and Dead in the same way.
        stumble.BlendBy(PlayerManager.MoveAmountFloat).Add("Duck", 0f);
        stumble.AddTransition("Locomotion").AfterExitTime();
        var flip = layer.AddState("Flip", 0.7f, false);
        flip.BlendBy(PlayerManager.MoveAmountFloat).Add("Jump", 0f);
        flip.AddTransition("Locomotion").AfterExitTime();
        layer.AddState("Jump To Hang", 0.5f, false);
        // The springboard flight: flying while "IsFly" is set.
        layer.AddState("Fly", 1f, true).AddTransition("Locomotion").When(PlayerJumping.FlyFlag, AnimatorConditionMode.IfNot);
        // Starts the flight from any state while the flag is set. Whoever sets the flag must clear
        // it too, as the Locomotion transition above waits for that.
        layer.AddAnyStateTransition("Fly").When(PlayerJumping.FlyFlag, AnimatorConditionMode.If);
        layer.AddState("Jump Over", 0.6f, false).AddTransition("Locomotion").AfterExitTime();
        // Wading through a pool: the run, lower down.
        layer.AddState("Run To Dive", 0.7f, true);
        layer.AddState("Run And Swing", 0.6f, false).AddTransition("Locomotion").AfterExitTime();
        layer.AddState("Falling To Roll", 0.5f, false).AddTransition("Locomotion").AfterExitTime();
        // Beaten in battle: the figure goes down as a death does.
        layer.AddState("Defeat", 1.2f, false).BlendBy(PlayerManager.MoveAmountFloat).Add("Dead", 0f);
        // The names run from Dance1 to Dance4, so code that picks a dance by number must stay
        // within 1 to 4.
        for (var k = 1; k <= 4; k++) layer.AddState("Dance" + k, 2.5f, true);
        controller.AddParameter(PlayerManager.MoveAmountFloat, AnimatorParameterType.Float);
        controller.AddParameter(PlayerJumping.FlyFlag, AnimatorParameterType.Bool);
        controller.AddParameter(PlayerJumping.FlyBlend, AnimatorParameterType.Float);
        controller.AddParameter(PlayerManager.InteractingFlag, AnimatorParameterType.Bool);
        // These four names are plain text rather than shared constants, so code that sets them has
        // to spell them exactly alike.
        controller.AddParameter("isFight", AnimatorParameterType.Bool);
        controller.AddParameter("isLockOn", AnimatorParameterType.Bool);
        controller.AddParameter("horizontal", AnimatorParameterType.Float);
        controller.AddParameter("vertical", AnimatorParameterType.Float);
        // Comes last, so the battle states join a controller that already has its parameters and
        // the Locomotion state.
        AddBattleStates(controller);
        return characterController = controller;
    }

    static readonly Color moneyBurst = new(1f, 0.85f, 0.2f);
    static readonly Color energyBurst = new(0.3f, 1f, 0.8f);
    static readonly Color speedLines = new(1f, 1f, 1f, 0.55f);

    /// <summary>What the player touches on the track: its pickup bursts and the speed lines of a speed zone.</summary>
    static PlayerColliderHandle TrackContact(Transform player)
    {
        var handle = player.GameObject.AddComponent<PlayerColliderHandle>();
        handle.fxMoney = StageBursts.Burst(player, "FxMoney", moneyBurst, Color.White, 14, 0.5f, 4f, 0.22f, 0f, 0.3f, true);
        handle.fxMoney.Transform.LocalPosition = new Vector3(0f, 1.2f, 0.5f);
        handle.fxEnergy = StageBursts.Burst(player, "FxEnergy", energyBurst, Color.White, 14, 0.5f, 4f, 0.22f, 0f, 0.3f, true);
        handle.fxEnergy.Transform.LocalPosition = new Vector3(0f, 1.2f, 0.5f);
        var lines = Child("FxSpeed", player);
        for (var i = 0; i < 6; i++)
        {
            var side = i % 2 == 0 ? -1f : 1f;
            // Integer division groups the streaks in left and right pairs, each further out and
            // higher than the last, while z steps back with each streak. Streak 0 is at (-1.2,
            // 0.6, -1.5) and streak 5 at (2, 1.6, -3).
            var streak = Shape(PrimitiveType.Cube, "Streak", lines.Transform, new Vector3(side * (1.2f + 0.4f * (i / 2)), 0.6f + 0.5f * (i / 2), -1.5f - i * 0.3f),
                new Vector3(0.05f, 0.05f, 3f), speedLines);
            // Unlit keeps the streaks equally bright in light and shade. Shape has to supply a
            // renderer with a material, or this line throws.
            streak.GetComponent<MeshRenderer>()!.SharedMaterial!.Unlit = true;
        }
        // Hidden until a speed zone needs them; the handle gets the parent object, so one switch
        // shows or hides all six.
        lines.SetActive(false);
        handle.fxSpeed = lines;
        return handle;
    }

    /// <summary>
    /// The index names the object and also tells Dress which set of pieces to use, so it must be
    /// the character's place in Characters.
    /// </summary>
    static Template CharacterTemplate(HumanoidOutfit outfit, int index) => new("Character" + index, () =>
    {
        var root = new GameObject("Character" + index);
        var character = root.AddComponent<PlayerCharacter>();
        var model = Child("Model", root.Transform);
        // The scale sits on this middle object, so the root with PlayerCharacter keeps its own
        // scale and the pieces added to the rig grow with the body.
        model.Transform.LocalScale = new Vector3(characterScale);
        var rig = HumanoidBuilder.Build("Body", outfit, model.Transform);
        rig.MoveSpeed = runCycleSpeed;
        character.baseShirt = outfit.Shirt;
        // Shirt parts are found by exact colour, so trousers or skin of the same colour would be
        // counted as shirt. The search includes inactive objects and runs before Dress, which
        // keeps helmet and vest out of the list.
        character.shirtParts = rig.GameObject.GetComponentsInChildren<MeshRenderer>(true).Where(r => r.SharedMaterial?.Color == outfit.Shirt).ToArray();
        var animator = rig.GameObject.AddComponent<Animator>();
        animator.Controller = CharacterController();
        Dress(rig, character, index);
        var handle = rig.GameObject.AddComponent<PlayerAnimationHandle>();
        handle.animator = animator;
        character.playerAnimationHandle = handle;
        return root;
    });
}
