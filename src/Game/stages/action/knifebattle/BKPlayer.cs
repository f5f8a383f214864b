using Engine;
using IG;

namespace BK;

/// <summary>The player's fighter: runs where the floating joystick points and, while no finger holds the stick, turns to the nearest fighter in range and throws.</summary>
public sealed class BKPlayer : BKCharacter
{
    /// <summary>Points at the nearest other fighter.</summary>
    public Transform? arrow;

    public IGJoystick? joystick;
    public Transform? groundCheck;
    public float rayLength = 0.6f;
    public int groundLayer;

    /// <summary>No finger (and no movement key) on the stick: the player aims and throws.</summary>
    bool FingerUp => joystick == null || (joystick.isPointerUp && !joystick.IsHeld);

    public override void Initialize(BattleKnife manager)
    {
        base.Initialize(manager);
        Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        joystick = manager.joystick;
        arrow?.GameObject.SetActive(false);
    }

    public override void DoUpdate()
    {
        base.DoUpdate();
        moveAmount = 0f;
        if (battleKnife is { gameState: BattleKnife.StateFighting })
        {
            if (!isInteracting)
            {
                HandleMovement();
                HandleFalling();
            }
            if (FingerUp) HandleLockTarget();
            if (currentTarget != null && attackSpeedTimer <= 0f && FingerUp)
            {
                HandleAttack();
                attackSpeedTimer = attackRate;
            }
        }
        else arrow?.GameObject.SetActive(false);
        SetMoveAmount();
    }

    public void HandleMovement()
    {
        PointArrow();
        var d = joystick?.Direction ?? Vector2.Zero;
        var way = new Vector3(d.X, 0f, d.Y);
        characterController?.Move(way * speed * Time.DeltaTime);
        moveAmount = d.LengthSquared() < 1e-10f ? 0f : 1f;
        Transform.WorldRotation = moveAmount > 0f ? Rotation.LookRotation(way) : Quaternion.Identity;
    }

    void PointArrow()
    {
        if (arrow == null || battleKnife == null) return;
        arrow.GameObject.SetActive(false);
        if (battleKnife.listCharacter.Count <= 1) return;
        var nearest = Nearest(float.PositiveInfinity);
        if (nearest == null) return;
        arrow.GameObject.SetActive(true);
        var way = nearest.Transform.Position - Transform.Position;
        way.Y = 0f;
        arrow.WorldRotation = way.LengthSquared() > 1e-10f ? Rotation.LookRotation(way) : Quaternion.Identity;
    }

    /// <summary>The nearest other fighter of the match within <paramref name="range"/>; the earlier one in the list on a tie.</summary>
    BKCharacter? Nearest(float range)
    {
        BKCharacter? best = null;
        var bestDistance = range;
        foreach (var other in battleKnife!.listCharacter)
        {
            if (other == this) continue;
            var d = Vector3.Distance(other.Transform.Position, Transform.Position);
            if (d > bestDistance || (best != null && d >= bestDistance)) continue;
            best = other;
            bestDistance = d;
        }
        return best;
    }

    public void HandleFalling() => Fall(groundCheck, rayLength, groundLayer);

    public void HandleLockTarget()
    {
        currentTarget = battleKnife == null ? null : Nearest(rangeAttack);
        if (currentTarget != null) FaceLevel(currentTarget.Transform.Position);
    }

    public void HandleAttack() =>
        animationHandle?.PlayAnimation(playerState == StateGun ? "PistolShoot" : "ThrowKnife", 0.1f, true);
}
