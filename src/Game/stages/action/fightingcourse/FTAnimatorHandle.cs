using Engine;

namespace FT;

/// <summary>Sits beside a fighter's animator: plays its states and takes the events its clips send at the striking frames.</summary>
public sealed class FTAnimatorHandle : Behaviour
{
    public Animator? animator;
    public FTCharacter? character;

    /// <summary>Counts footsteps 1 to 4.</summary>
    public int footStepSound = 1;

    public void Initialize(FTCharacter _character)
    {
        animator = GetComponent<Animator>();
        character = _character;
        footStepSound = 1;
    }

    public void PlayAnimation(string stateName, float fadeTime, int layer, bool isInteracting)
    {
        if (animator == null) return;
        animator.CrossFadeInFixedTime(stateName, fadeTime, layer);
        animator.SetBool("isInteracting", isInteracting);
    }

    public void ActiveCombo() => animator?.SetBool("candoCombo", true);

    public void DeactiveCombo() => animator?.SetBool("candoCombo", false);

    /// <summary>A blow lands: the spark at the striking joint, then the damage.</summary>
    public void Hit(string bodyBones)
    {
        Spark(bodyBones);
        character?.SendDamage(false);
    }

    /// <summary>A heavy blow lands: the other fighter is staggered.</summary>
    public void KnockBack(string bodyBones)
    {
        Spark(bodyBones);
        character?.SendDamage(true);
    }

    public void RecoverStagger()
    {
        // A stagger that ends after the finishing blow must not open the fight again: it would end a second time.
        if (character?.battle is { battleState: not 2f } battle) battle.battleState = 1f;
    }

    public void ResetStun() => character?.ResetStun();

    public void DoSlow() => FightingGame.Instance?.SetTimeScale(FightingGame.SlowScale, FightingGame.SlowSeconds);

    public void TurnOffSlow() { }

    public void PlayFootStep()
    {
        var game = FightingGame.Instance;
        if (game != null && (game.gameState == 1 || character?.battle is { battleState: 0f or 2f }))
            game.PlaySound("run" + Rng.Range(1, 5), 0.3f);
        footStepSound = footStepSound >= 4 ? 1 : footStepSound + 1;
    }

    public void SwimmingSound() => FightingGame.Instance?.PlaySound("Swimming", 1f);

    void Spark(string bone)
    {
        if (character?.impact is not { } fx) return;
        var joint = Transform.FindDeep(bone) ?? Transform;
        fx.Transform.Position = joint.Position;
        fx.Play();
    }
}
