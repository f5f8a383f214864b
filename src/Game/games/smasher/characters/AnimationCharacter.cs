using Engine;

namespace tolvex.smasher;

/// <summary>The bridge between a character's body and its animator: plays the body's animations by kind and passes the clips' events back.</summary>
public sealed class AnimationCharacter : Behaviour
{
    public Animator? animatorChar;
    public BaseCharacter? baseChar;
    public DemoCharacter? demoChar;

    /// <summary>The costume worn over the body, if any: it plays what the body plays.</summary>
    public Animator? animatorSkin;

    public void Init(BaseCharacter b) => baseChar = b;

    /// <summary>The shop's preview drives this animator: only the strike's moment goes back, to show the weapon's effect.</summary>
    public void SetDemo(DemoCharacter demo) => demoChar = demo;

    public void setSpeedRun(float val)
    {
        animatorChar?.SetFloat("SpeedMultiplier", val);
        animatorSkin?.SetFloat("SpeedMultiplier", val);
    }

    public void PlayAnim(Character_Anim anim, float delayTime = 0f)
    {
        if (animatorChar != null) Play(animatorChar, anim);
        if (animatorSkin != null) Play(animatorSkin, anim);
    }

    static void Play(Animator animator, Character_Anim anim)
    {
        switch (anim)
        {
            case Character_Anim.Run: animator.SetBool("Run", true); break;
            case Character_Anim.Victory: animator.Play("Victory"); break;
            case Character_Anim.Jump: animator.Play("Start_Jump"); break;
            case Character_Anim.Landing: animator.Play("Landing"); break;
            case Character_Anim.Hit_Bomb: animator.Play("BOMBER"); break;
            case Character_Anim.Hit_Assassin: animator.Play("ASSASSIN"); break;
            case Character_Anim.Hit_Clawer: animator.Play("CLAWER"); break;
            case Character_Anim.Hit_Hunter: animator.Play("HUNTER"); break;
            case Character_Anim.Hit_Gunner: animator.Play("GUNNER"); break;
            case Character_Anim.Hit_Captain: animator.Play("CAPTAIN"); break;
            case Character_Anim.Hit_Swordman: animator.Play("SWORDMAN"); break;
            default:
                animator.SetBool("Run", false);
                animator.Play("Idle");
                break;
        }
    }

    public void damageRange()
    {
        baseChar?.DamageInRange();
        demoChar?.Damage();
    }

    public void startActionAttack() => baseChar?.startAttack();

    public void finishAttack() => baseChar?.finishAttack();

    public void finishActionAttack() => baseChar?.finishActionAttack();

    public void PlaySoundFootstep() => baseChar?.PlaySoundLanding();

    public void beginJump() => baseChar?.setJumping(true);

    public void finishJumpIn() => baseChar?.endJumpIn();

    public void finishJumpOut() => baseChar?.setJumping(false);
}
