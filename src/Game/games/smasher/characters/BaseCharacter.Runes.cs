/*
 * Runs the two timed runes, speed and shield, each as a countdown in seconds where a value above
 * zero means active. A pickup fills the countdown and switches the effect on, RunRuneTimers drains
 * it from FixedUpdate, and the matching end method undoes the effect. BeDamage also ends whichever
 * rune is still running.
 */
using Engine;

namespace tolvex.smasher;

public sealed partial class BaseCharacter
{
    void RunRuneTimers()
    {
        var step = Time.FixedDeltaTime;
        if (durationItemShield > 0f)
        {
            durationItemShield -= step;
            if (IsMainPlayer) Hud?.UpdateProgressItem(false, durationItemShield / Constant.durationUseItemProtect);
            // The last step can overshoot below zero; endItemProtect sets the countdown and the
            // player's bar to exactly 0.
            if (durationItemShield <= 0f) endItemProtect();
        }
        if (durationItemSpeed > 0f)
        {
            durationItemSpeed -= step;
            if (IsMainPlayer) Hud?.UpdateProgressItem(true, durationItemSpeed / Constant.durationUseItemSpeed);
            if (durationItemSpeed <= 0f) endItemSpeed();
        }
    }

    public void handleItemSpeed()
    {
        if (IsDead) return;
        if (IsMainPlayer)
        {
            SmasherSoundManager.Instance?.playSoundFxOneTimes(SmasherSoundManager.Instance.effMainUseItemSpeed);
            Hud?.ShowUseItem(true, true);
        }
        // Read before the refill: a second pickup only restarts the countdown, so SpeedMove gains
        // the bonus once, matching the single subtraction in endItemSpeed.
        var running = durationItemSpeed > 0f;
        durationItemSpeed = Constant.durationUseItemSpeed;
        if (running) return;
        SpeedMove += Constant.SpeedItemBonus;
        mFxSpeedUp?.SetActive(true);
        mAnimCtrl?.setSpeedRun(Constant.speedAnimRunItemSpeed);
    }

    public void handleItemProtect()
    {
        if (IsDead) return;
        if (IsMainPlayer)
        {
            SmasherSoundManager.Instance?.playSoundFxOneTimes(SmasherSoundManager.Instance.effMainUseItemShield);
            Hud?.ShowUseItem(false, true);
        }
        var running = durationItemShield > 0f;
        durationItemShield = Constant.durationUseItemProtect;
        if (running) return;
        // The opening shield uses this same flag; CloseShield leaves it raised while
        // durationItemShield is above zero.
        IsProtecting = true;
        shieldProtect?.SetActive(true);
    }

    /// <summary>
    /// Call only while the rune runs, because the bonus is subtracted unconditionally.
    /// </summary>
    public void endItemSpeed()
    {
        durationItemSpeed = 0f;
        SpeedMove -= Constant.SpeedItemBonus;
        mFxSpeedUp?.SetActive(false);
        mAnimCtrl?.setSpeedRun(speedMultiplier);
        if (IsMainPlayer) Hud?.UpdateProgressItem(true, 0f);
    }

    public void endItemProtect()
    {
        durationItemShield = 0f;
        IsProtecting = false;
        shieldProtect?.SetActive(false);
        if (IsMainPlayer) Hud?.UpdateProgressItem(false, 0f);
    }

    static LayoutPlay? Hud => GameplayCtrl.Instance?.layoutPlay;
}
