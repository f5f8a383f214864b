using Engine;

namespace Orvan;

/// <summary>
/// The player's moves off the ground: the jump curve from a pad and the plank bounces, the zipline ride and its drop,
/// the springboard flight, the climb along points, and the fall out of the world after a death.
/// </summary>
public sealed class PlayerJumping : Singleton<PlayerJumping>
{
    const float fallDepth = -7.5f;
    const float gravity = 42.685f;
    const float landAfter = 0.6f;
    const float landHeight = 0.1f;
    const float grabPower = 4f;
    const float grabSeconds = 0.5f;
    const float rideSpeed = 25f;
    const float dropSeconds = 0.3f;
    const float deathFallSeconds = 1f;
    const float holeFallSeconds = 1.5f;
    const float landingRay = 5f;
    const float flightHeight = 40f;
    const float flightSeconds = 2f;
    const float flightSpeed = 40f;
    const float runSpeed = 20f;
    const float climbSpeed = 15f;
    public const string FlyFlag = "IsFly";
    public const string FlyBlend = "isFly";

    /// <summary>The landing ray starts this far above the feet, so it never starts inside what it should find.</summary>
    const float landingRayLift = 1f;

    /// <summary>What a landing looks at: everything but the volumes on the ignore-raycast layer (paths, pickups, pads).</summary>
    const int landingMask = ~(1 << 2);

    public PlayerManager? playerManager;

    public bool isJumping;
    public float jumpingTime;

    /// <summary>Upward speed every jump starts with.</summary>
    public float startJumpingSpeed = 30f;

    /// <summary>Extra upward speed of the current jump: 0, or 8 for a far jump.</summary>
    public float offsetSpeedJump;

    /// <summary>The ground height jumps start from and land on.</summary>
    public float currentYpos;

    /// <summary>Marker whose height is taken off a zipline's grab point: where the hands are on the body.</summary>
    public Transform? diff;

    /// <summary>Each landing looks at what lies below: a plank breaks and bounces the player on, a hole drops it.</summary>
    public bool isBridgeJump;

    /// <summary>The player is flying after a springboard; a death then falls for longer.</summary>
    public bool dieIsFly;

    /// <summary>The running zipline ride or drop, stopped when the player dies on it.</summary>
    public Tween? killJumpWhenDie;

    /// <summary>The running death fall.</summary>
    public Tween? killMoveDown;

    /// <summary>The points of the current climb, and the index of the next one.</summary>
    public Vector3[] path = [];
    public int currentPath;

    /// <summary>The running climb segment, along the run and up.</summary>
    public Tween? tweenMoveZ, tweenMoveY;

    public void StartJumping(float offsetJump)
    {
        jumpingTime = 0f;
        isJumping = true;
        offsetSpeedJump = offsetJump;
        if (playerManager == null) return;
        playerManager.isInvulnerable = true;
        playerManager.playerAnimationHandle?.PlayAnimation("Flip", true);
    }

    /// <summary>One frame of the jump curve; it lands once it is past 0.6 s and back near the ground.</summary>
    public void WhileJumping()
    {
        var t = jumpingTime + Time.DeltaTime;
        jumpingTime = t;
        var h = t * (startJumpingSpeed + offsetSpeedJump) - gravity * t * t;
        if (t > landAfter && h < landHeight)
        {
            isJumping = false;
            if (playerManager != null) playerManager.isInvulnerable = false;
            if (isBridgeJump) LandOnBridge();
            h = 0f;
        }
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, currentYpos + h, p.Z);
    }

    void LandOnBridge()
    {
        var origin = Transform.Position + new Vector3(0f, landingRayLift, 0f);
        if (!Physics.Raycast(origin, -Transform.Up, out var hit, landingRay + landingRayLift, landingMask, QueryTriggerInteraction.Collide)) return;
        if (hit.GameObject.Name.StartsWith(TriggerFallDown.NamePrefix, StringComparison.Ordinal))
        {
            if (playerManager == null) return;
            playerManager.Die();
            playerManager.playerAnimationHandle?.PlayAnimation("DeathFall", true);
            Transform.MoveYTo(fallDepth, holeFallSeconds).SetEase(Ease.Linear);
        }
        else if (hit.GameObject.GetComponent<WoodBrick>() is { } plank)
        {
            plank.Break();
            StartJumping(0f);
        }
    }

    /// <summary>Leaps to the zipline's handle and hangs from it for the ride.</summary>
    public void JumpToZipline(Vector3 startPos, Vector3 endPos, Vector3 dropPos, Transform stick)
    {
        if (playerManager == null) return;
        playerManager.playerAnimationHandle?.PlayAnimation("Jump To Hang", true);
        var grab = startPos - new Vector3(0f, diff?.Position.Y ?? 0f, 0f);
        playerManager.isHanging = true;
        Transform.LocalEulerAngles = Vector3.Zero;
        Transform.SetParent(stick, true);
        Transform.JumpTo(grab, grabPower, 1, grabSeconds).SetEase(Ease.Linear).OnComplete(() => StartSlide(grab, endPos, dropPos, stick));
    }

    /// <summary>Rides the handle to the end at 25 units a second along the run.</summary>
    public void StartSlide(Vector3 startPos, Vector3 endPos, Vector3 dropPos, Transform stick)
    {
        stick.GameObject.SetActive(true);
        killJumpWhenDie = stick.MoveTo(endPos, (endPos.Z - startPos.Z) / rideSpeed).SetEase(Ease.Linear)
            .OnUpdate(() => CheckDie(deathFallSeconds)).OnComplete(() => DropDown(dropPos, stick));
    }

    /// <summary>Lets go of the handle and drops onto the landing, which becomes the ground.</summary>
    public void DropDown(Vector3 dropPos, Transform stick)
    {
        Transform.SetParent(GameManager.Instance?.parentHolder, true);
        killJumpWhenDie = Transform.MoveYTo(dropPos.Y, dropSeconds).SetEase(Ease.Linear)
            .OnUpdate(() => CheckDie(deathFallSeconds))
            .OnComplete(() =>
            {
                playerManager?.playerAnimationHandle?.PlayAnimation("Falling To Roll", true);
                if (playerManager != null) playerManager.isHanging = false;
                currentYpos = Transform.Position.Y;
            });
        Transform.MoveZTo(dropPos.Z, dropSeconds).SetEase(Ease.Linear);
    }

    /// <summary>A dead player leaves the handle or the track and drops below the world over <paramref name="duration"/> seconds.</summary>
    public void CheckDie(float duration)
    {
        if (playerManager is not { isDead: true } player) return;
        killJumpWhenDie?.Kill();
        killJumpWhenDie = null;
        player.Transform.SetParent(GameManager.Instance?.parentHolder, true);
        player.isHanging = false;
        KillCheckDie();
        killMoveDown = player.Transform.MoveYTo(fallDepth, duration);
    }

    /// <summary>Thrown up by a springboard: twice the run's speed while rising 40 units over 2 s.</summary>
    public void SpringBoard()
    {
        dieIsFly = true;
        SetSpeed(flightSpeed);
        Transform.MoveYTo(Transform.Position.Y + flightHeight, flightSeconds).SetEase(Ease.Linear);
    }

    /// <summary>The flight's end: 40 units down over 2 s, then the run goes on at its own speed.</summary>
    public void EndSpringBoard()
    {
        dieIsFly = false;
        Transform.MoveYTo(Transform.Position.Y - flightHeight, flightSeconds).SetEase(Ease.Linear).OnComplete(() =>
        {
            SetSpeed(runSpeed);
            if (playerManager?.playerAnimationHandle is not { } body) return;
            body.PlayAnimation("Falling To Roll", true);
            body.animator?.SetBool(FlyFlag, false);
        });
    }

    void SetSpeed(float speed)
    {
        if (playerManager?.playerMovementX is { } steering) steering.SpeedZ = speed;
    }

    /// <summary>Climbs along <paramref name="_path"/> from its first point.</summary>
    public void PlayerUp(Vector3[] _path)
    {
        path = _path;
        currentPath = 0;
        MovePath();
    }

    /// <summary>One climb segment: to the next point along the run and up at the same time, then the next.</summary>
    public void MovePath()
    {
        if (currentPath >= path.Length) return;
        var point = path[currentPath];
        var speed = playerManager?.playerMovement?.speed is > 0f and var s ? s : climbSpeed;
        var seconds = MathF.Max(0f, point.Z - Transform.Position.Z) / speed;
        tweenMoveZ = Transform.MoveZTo(point.Z, seconds).SetEase(Ease.Linear).OnUpdate(StopMovement).OnComplete(MovePath);
        tweenMoveY = Transform.MoveYTo(point.Y, seconds).SetEase(Ease.Linear).OnUpdate(StopMovement).OnComplete(() =>
        {
            StopMovement();
            currentYpos = Transform.Position.Y;
        });
        currentPath += 1;
    }

    /// <summary>A dead player stops climbing.</summary>
    public void StopMovement()
    {
        if (playerManager is not { isDead: true }) return;
        Debug.Log("Die in move path");
        KillAllTweenerMovePath();
    }

    public void KillAllTweenerMovePath()
    {
        tweenMoveZ?.Kill();
        tweenMoveY?.Kill();
        tweenMoveZ = tweenMoveY = null;
    }

    public void KillCheckDie()
    {
        killMoveDown?.Kill();
        killMoveDown = null;
    }

    /// <summary>Ends any move off the ground at once: the jump, the ride and the death fall.</summary>
    public void StopAll()
    {
        isJumping = false;
        killJumpWhenDie?.Kill();
        killJumpWhenDie = null;
        KillCheckDie();
        KillAllTweenerMovePath();
        Tweens.Kill(Transform);
    }
}
