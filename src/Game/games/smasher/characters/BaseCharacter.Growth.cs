using System.Collections;
using Engine;

namespace tolvex.smasher;

public sealed partial class BaseCharacter
{
    /// <summary>The growth tiers by points before a step: scale gained per point and the camera's divisor.</summary>
    public static (float Scale, float Camera) GrowthTier(float points) => points switch
    {
        <= 50f => (0.021f, 14f),
        <= 90f => (0.02f, 14.2f),
        <= 140f => (0.0185f, 14.5f),
        <= MaxGrowUp => (0.017f, 14.8f),
        _ => (0f, 0f),
    };

    /// <summary>A blow from a killer of that job; the points the kill is worth (0 for a victim that cannot be hurt).</summary>
    public float BeDamage(Type_Job typeKiller, float angleKiller)
    {
        if (IsDead || IsProtecting || IsProtectingJumpHole) return 0f;
        GameObject.SetActive(false);
        currState = Char_State.Die;
        CreateDeadBody(typeKiller, angleKiller);
        if (durationItemSpeed > 0f) endItemSpeed();
        if (durationItemShield > 0f) endItemProtect();
        if (currWeaponItem?.typeWeapon == Type_Job.Kestrom) mWeaponCtrl?.reAddBomb();
        if (IsMainPlayer)
        {
            GameplayCtrl.Instance?.mainBeDamage();
            var sound = SmasherSoundManager.Instance;
            if (sound is { IsEnableEffect: true }) mAudioSource?.PlayOneShot(sound.effMainDie);
        }
        else if (mBotAI is { } bot)
        {
            // The pet stays in the arena, wandering round the place where its owner fell.
            currPetCtrl?.setPlayerDie(Transform.Position);
            GameplayCtrl.Instance?.botBeDamage(bot);
            FreeObject(false);
        }
        return currPointGrow - 10f;
    }

    /// <summary>
    /// A body of the killer's kind where the character fell, in its skin and at its size: facing away from a
    /// sword or gun that struck it, else turned as the character stood.
    /// </summary>
    public void CreateDeadBody(Type_Job typeKiller, float angleKiller)
    {
        GameplayCtrl.Instance?.ShowDeath(Transform.Position, TextureRenderOrigin?.GetPixel(0, 0) ?? Color.White, Transform.LocalScale.X);
        deadBody = SkinDieManager.Instance?.getCharacterDie(typeKiller, TextureRenderOrigin);
        if (deadBody == null) return;
        deadBody.Transform.SetParent(Transform.Parent, false);
        deadBody.Transform.Position = Transform.Position;
        deadBody.Transform.LocalScale = Transform.LocalScale;
        var e = transfChar?.LocalEulerAngles ?? Vector3.Zero;
        deadBody.Transform.LocalEulerAngles = new Vector3(e.X, angleKiller > 360f ? GetCurrAngle() : angleKiller + 180f, e.Z);
    }

    /// <summary>Queues points; every award of one frame is applied in one step at the end of the frame.</summary>
    public void GrowUp(float pointGrow, bool isItem)
    {
        totalPointGrowUp += pointGrow;
        if (isHandleGrowUp) return;
        isHandleGrowUp = true;
        StartCoroutine(GrowStep(isItem));
    }

    IEnumerator GrowStep(bool isItem)
    {
        yield return new WaitForEndOfFrame();
        countGrouwUpDisableZoomCamera--;
        var p = currPointGrow;
        var t = totalPointGrowUp;
        var (b, a) = GrowthTier(p);
        currPointGrow = p + t;
        if (p + t > MaxGrowUp) t = MathF.Max(0f, MaxGrowUp - p);
        totalPointGrowUp = t;
        var c = b * t;
        var player = GameplayCtrl.Instance?.GetPlayer();
        if (!IsMainPlayer && player != null && player.Transform.LocalScale.X < Transform.LocalScale.X / 3f) c = 0f;
        if (b > 0f) SpeedMove += t / 2.5f;
        var target = Transform.LocalScale + new Vector3(c);
        var tweened = !isItem;
        if (isItem) Transform.LocalScale = target;
        else
        {
            Flash();
            Transform.ScaleTo(target, 1f).SetEase(Ease.OutElastic).SetTarget(Transform).OnComplete(() =>
            {
                speedMultiplier = MathF.Max(1.35f, speedMultiplier - 0.002f * totalPointGrowUp);
                if (durationItemSpeed <= 0f) mAnimCtrl?.setSpeedRun(speedMultiplier);
            });
        }
        if (IsMainPlayer && a > 0f && countGrouwUpDisableZoomCamera > 0) CameraCtrl.Instance?.increaseOffset(t / a, tweened);
        totalPointGrowUp = 0f;
        isHandleGrowUp = false;
        GameplayCtrl.Instance?.checkLeaderBoard(false);
    }

    /// <summary>The body shows white for a moment, then its skin again: one delayed call for all its parts.</summary>
    void Flash()
    {
        foreach (var r in renderChar) r.Material.Texture = null;
        Invoke(nameof(EndFlash), 0.2f);
    }

    void EndFlash()
    {
        foreach (var r in renderChar) r.Material.Texture = TextureRenderOrigin;
    }
}
