using Engine;

namespace FT;

/// <summary>
/// Moves the runner through the air: the ballistic jump off a springboard, the hang and slide along a zipline with
/// the drop at its end, and the fall when he dies while hanging.
/// </summary>
public sealed class FTPlayerJumping : Behaviour
{
    /// <summary>Half the pull of gravity on a jump's height (units per second squared).</summary>
    public const float Gravity = 42.685f;

    /// <summary>No jump ends sooner (seconds).</summary>
    public const float MinJumpSeconds = 0.6f;

    /// <summary>Slide speed along a zipline (units per second along z).</summary>
    public const float SlideSpeed = 25f;

    /// <summary>Height a dead runner falls to.</summary>
    public const float FallY = -7.5f;

    public FTPlayer? playerManager;
    public bool isJumping;
    public float jumpingTime;

    /// <summary>Upward speed at take-off (units per second).</summary>
    public float startJumpingSpeed = 30f;

    /// <summary>Ground height under the jump; a zipline's drop moves it.</summary>
    public float currentYpos;

    /// <summary>The hands' height over the runner's feet: a hanging runner's hands are on the line.</summary>
    public Transform? diff;

    public float offsetSpeedJump;
    public Tween? killJumpWhenDie;
    public Tween? killMoveDown;

    static FightingGame? Game => FightingGame.Instance;

    public void StartJumping(float offsetJump)
    {
        jumpingTime = 0f;
        isJumping = true;
        offsetSpeedJump = offsetJump;
        if (playerManager != null) playerManager.isInvulnerable = true;
        Game?.PlaySound("Jump", 1f);
        Game?.PlaySound("Jump1", 1f);
        playerManager?.animatorHandle?.PlayAnimation("Flip", 0.1f, 1, true);
    }

    public void WhileJumping()
    {
        var t = jumpingTime + Time.DeltaTime;
        jumpingTime = t;
        var h = t * (startJumpingSpeed + offsetSpeedJump) - Gravity * t * t;
        if (t > MinJumpSeconds && h < 0.1f)
        {
            isJumping = false;
            if (playerManager != null) playerManager.isInvulnerable = false;
            h = 0f;
        }
        Transform.Position = Transform.Position with { Y = currentYpos + h };
    }

    public void JumpToZipline(Transform stick, Vector3 startPos, Vector3 endPos, Vector3 dropPos)
    {
        var player = playerManager;
        if (player == null || player.isDead) return;
        isJumping = false;
        player.animatorHandle?.PlayAnimation("Jump To Hang", 0.1f, 1, true);
        var hang = startPos - new Vector3(0f, diff != null ? diff.LocalPosition.Y : 0f, 0f);
        player.isHanging = true;
        Transform.LocalEulerAngles = Vector3.Zero;
        Transform.SetParent(stick, true);
        Transform.LocalEulerAngles = Vector3.Zero;
        Game?.PlaySound("Jump1", 1f);
        killJumpWhenDie = Transform.JumpTo(hang, 4f, 1, 0.5f).SetEase(Ease.Linear)
            .OnUpdate(() => CheckDie(1f))
            .OnComplete(() => StartSlide(stick, hang, endPos, dropPos));
    }

    public void StartSlide(Transform stick, Vector3 startPos, Vector3 endPos, Vector3 dropPos)
    {
        stick.GameObject.SetActive(true);
        var seconds = MathF.Max(0f, endPos.Z - startPos.Z) / SlideSpeed;
        killJumpWhenDie = stick.MoveTo(endPos, seconds).SetEase(Ease.Linear)
            .OnUpdate(() => CheckDie(1f))
            .OnComplete(() => DropDown(dropPos, stick));
    }

    public void DropDown(Vector3 dropPos, Transform stick)
    {
        if (Game != null) Transform.SetParent(Game.Transform, true);
        Transform.LocalEulerAngles = Vector3.Zero;
        killJumpWhenDie = Transform.MoveYTo(dropPos.Y, 0.3f).SetEase(Ease.Linear)
            .OnUpdate(() => CheckDie(1f))
            .OnComplete(() =>
            {
                playerManager?.animatorHandle?.PlayAnimation("Falling To Roll", 0.1f, 1, true);
                if (playerManager != null) playerManager.isHanging = false;
                currentYpos = Transform.Position.Y;
            });
        Transform.MoveZTo(dropPos.Z, 0.3f).SetEase(Ease.Linear);
    }

    /// <summary>A runner who dies on the line lets go and falls.</summary>
    public void CheckDie(float duration)
    {
        if (playerManager is not { isDead: true }) return;
        killJumpWhenDie?.Kill();
        killJumpWhenDie = null;
        if (Game != null) Transform.SetParent(Game.Transform, true);
        playerManager.isHanging = false;
        killMoveDown = Transform.MoveYTo(FallY, duration);
    }

    public void KillCheckDie() => killMoveDown?.Kill();

    /// <summary>Stops every move of the runner's own: a new run starts on the ground.</summary>
    public void StopAll()
    {
        isJumping = false;
        killJumpWhenDie?.Kill();
        killJumpWhenDie = null;
        KillCheckDie();
        currentYpos = 0f;
    }
}
