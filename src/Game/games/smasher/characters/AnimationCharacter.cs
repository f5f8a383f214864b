using Engine;

namespace tolvex.smasher;

/// <summary>The bridge between a character's body and its animator: plays the body's animations by kind and passes the clips' events back.</summary>
public sealed class AnimationCharacter : Behaviour
{
    public Animator? animatorChar;
    public BaseCharacter? baseChar;
    public DemoCharacter? demoChar;

    public void Init(BaseCharacter b) => baseChar = b;

    /// <summary>The shop's preview drives this animator: only the strike's moment goes back, to show the weapon's effect.</summary>
    public void SetDemo(DemoCharacter demo) => demoChar = demo;

    public void setSpeedRun(float val) => animatorChar?.SetFloat("SpeedMultiplier", val);

    public void PlayAnim(Character_Anim anim, float delayTime = 0f)
    {
        if (animatorChar == null) return;
        switch (anim)
        {
            case Character_Anim.Run: animatorChar.SetBool("Run", true); break;
            case Character_Anim.Victory: animatorChar.Play("Victory"); break;
            case Character_Anim.Jump: animatorChar.Play("Start_Jump"); break;
            case Character_Anim.Landing: animatorChar.Play("Landing"); break;
            case Character_Anim.Hit_Bomb: animatorChar.Play("BOMBER"); break;
            case Character_Anim.Hit_Assassin: animatorChar.Play("ASSASSIN"); break;
            case Character_Anim.Hit_Clawer: animatorChar.Play("CLAWER"); break;
            case Character_Anim.Hit_Hunter: animatorChar.Play("HUNTER"); break;
            case Character_Anim.Hit_Gunner: animatorChar.Play("GUNNER"); break;
            case Character_Anim.Hit_Captain: animatorChar.Play("CAPTAIN"); break;
            case Character_Anim.Hit_Swordman: animatorChar.Play("SWORDMAN"); break;
            default:
                animatorChar.SetBool("Run", false);
                animatorChar.Play("Idle");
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
