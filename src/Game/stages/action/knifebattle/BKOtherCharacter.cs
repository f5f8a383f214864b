using Engine;

namespace BK;

/// <summary>
/// A bot: once active it wanders for 3 to 5 s and looks around for 1 to 2 s in turn, with a new heading at every
/// switch. It targets the nearest fighter in range that it sees (its cone while wandering, all round while looking)
/// and throws while the fight runs.
/// </summary>
public sealed class BKOtherCharacter : BKCharacter
{
    public const int StateIdle = 0, StateWander = 1, StateLook = 2;
    const float wallProbeHeight = 1f;
    const float wallProbeLength = 3f;

    public bool isActive;

    /// <summary>Half-angle of the view cone while wandering, degrees.</summary>
    public float angleView = 35f;

    /// <summary>Seconds to the next switch of behaviour.</summary>
    public float refreshTime;

    /// <summary>0 idle, 1 wander, 2 look around.</summary>
    public int state;

    public Transform? groundCheck;
    public float rayLength = 0.6f;
    public int groundLayer;

    public override void Initialize(BattleKnife manager)
    {
        base.Initialize(manager);
        isActive = false;
        refreshTime = Rng.Range(3f, 5f);
        HandleRotate();
        state = StateIdle;
    }

    public void Active()
    {
        state = StateWander;
        isActive = true;
    }

    /// <summary>The red sign over the bot while it has the player in its sights: the throw that follows is seen coming.</summary>
    public GameObject? aimMark;

    public override void DoUpdate()
    {
        base.DoUpdate();
        if (isActive && !isDead)
        {
            moveAmount = 0f;
            HandleRefresh();
            if (state == StateWander && !isInteracting)
            {
                HandleMoveAround();
                HandleFalling();
            }
            HandleLockTarget();
            if (currentTarget != null && attackSpeedTimer <= 0f && battleKnife is { gameState: BattleKnife.StateFighting }) HandleAttack();
        }
        SetMoveAmount();
        ShowAim(isActive && !isDead && currentTarget != null && currentTarget == battleKnife?.player);
    }

    public override void Die(Transform? other)
    {
        base.Die(other);
        if (isDead) ShowAim(false);
    }

    void ShowAim(bool aiming)
    {
        if (aimMark != null && aimMark.ActiveSelf != aiming) aimMark.SetActive(aiming);
    }

    public void HandleRefresh()
    {
        if (refreshTime < 0f) return;
        refreshTime -= Time.DeltaTime;
        if (refreshTime > 0f) return;
        refreshTime = state == StateWander ? Rng.Range(1f, 2f) : Rng.Range(3f, 5f);
        HandleRotate();
        state = state + 1 >= 3 ? StateWander : state + 1;
    }

    public void HandleRotate() => Transform.WorldRotation = Rotation.Euler(0f, Rng.Range(-180, 180), 0f);

    /// <summary>Walks ahead, turning to a new heading when a wall of the map stands close in front.</summary>
    public void HandleMoveAround()
    {
        if (Physics.Raycast(Transform.Position + Vector3.UnitY * wallProbeHeight, Transform.Forward, wallProbeLength, BattleKnife.GroundMask)) HandleRotate();
        characterController?.Move(Transform.Forward * speed * Time.DeltaTime);
        moveAmount = 1f;
    }

    public void HandleFalling() => Fall(groundCheck, rayLength, groundLayer);

    public void HandleLockTarget()
    {
        currentTarget = null;
        if (battleKnife == null) return;
        var bestDistance = float.PositiveInfinity;
        foreach (var other in battleKnife.listCharacter)
        {
            if (other == this) continue;
            var d = Vector3.Distance(other.Transform.Position, Transform.Position);
            if (d > rangeAttack || d >= bestDistance) continue;
            if (state != StateLook && AngleTo(other.Transform.Position) >= angleView) continue;
            currentTarget = other;
            bestDistance = d;
        }
        if (currentTarget != null) FaceLevel(currentTarget.Transform.Position);
    }

    /// <summary>Unsigned degrees between the heading and the way to <paramref name="point"/>; 0 when either is too short to tell.</summary>
    float AngleTo(Vector3 point)
    {
        var to = point - Transform.Position;
        var forward = Transform.Forward;
        var lengths = MathF.Sqrt(to.LengthSquared() * forward.LengthSquared());
        if (lengths < 1e-15f) return 0f;
        return MathF.Acos(Math.Clamp(Vector3.Dot(to, forward) / lengths, -1f, 1f)) * Mathf.Rad2Deg;
    }

    public void HandleAttack()
    {
        animationHandle?.PlayAnimation("ThrowKnife", 0.1f, true);
        attackSpeedTimer = attackRate;
    }
}
