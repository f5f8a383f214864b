using System.Collections;
using Engine;

namespace tolvex.smasher;

public sealed partial class BaseCharacter
{
    const float shieldGrace = 0.3f;
    const float winCameraDelay = 0.51f;

    /// <summary>The shield of the start: everyone is safe through the countdown and a little after.</summary>
    public void OpenShieldProtectFirst()
    {
        IsProtecting = true;
        shieldProtect?.SetActive(true);
        StartCoroutine(CloseShield());
    }

    IEnumerator CloseShield()
    {
        yield return new WaitForSeconds(Constant.timeProtectCharacter + shieldGrace);
        if (durationItemShield > 0f) yield break;
        IsProtecting = false;
        shieldProtect?.SetActive(false);
        mBotAI?.CloseShield();
    }

    /// <summary>The winner's pose; the camera moves to the victory view a moment later.</summary>
    public void onWin()
    {
        currState = Char_State.Idle;
        mRangeAttackCtrl?.GameObject.SetActive(false);
        mAnimCtrl?.PlayAnim(Character_Anim.Victory);
        StartCoroutine(WinCamera());
    }

    IEnumerator WinCamera()
    {
        yield return new WaitForSeconds(winCameraDelay);
        if (posCamWin != null) CameraCtrl.Instance?.setMoveWin(posCamWin);
    }

    /// <summary>The second chance: back on its feet where it fell, points and size kept, shielded again.</summary>
    public void Revive()
    {
        SkinDieManager.Instance?.freeObj(deadBody);
        deadBody = null;
        GameObject.SetActive(true);
        mRangeAttackCtrl?.resetDamageRange();
        currState = Char_State.Idle;
        IsAttacking = IsActionAttackRunning = IsJumping = false;
        if (mMainPlayer != null) mMainPlayer.delayTimeAttack = 0f;
        totalPointGrowUp = 0f;
        isHandleGrowUp = false;
        mAnimCtrl?.PlayAnim(Character_Anim.Idle);
        OpenShieldProtectFirst();
        mAnimCtrl?.setSpeedRun(speedMultiplier);
        stopMove();
    }
}
