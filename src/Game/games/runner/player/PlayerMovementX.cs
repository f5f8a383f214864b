using Engine;

namespace Orvan;

/// <summary>
/// Run steering: the player runs forward at a steady speed while a horizontal drag becomes a pending sideways
/// distance, worked off at a speed that grows with what is pending, between a left and a right edge; the player
/// leans its yaw into the motion.
/// </summary>
public sealed class PlayerMovementX : Singleton<PlayerMovementX>
{
    const float leanPerUnit = 45f;
    const float leanMax = 50f;
    const float leanMin = 10f;
    const float reversalYaw = 2f;
    const float turnFast = 360f;
    const float turnSlow = 120f;
    const float straighten = 150f;
    const float holdReset = 1f;
    const float lowPending = 0.2f;
    const float highPending = 2f;

    public PlayerManager? playerManager;

    /// <summary>Forward speed in units per second.</summary>
    public float SpeedZ = 20f;
    public float edgeRight = 6f;
    public float edgeLeft = -6f;

    /// <summary>Pending sideways distance in units; negative is towards -x.</summary>
    public float xAxis;

    /// <summary>Finger x in pixels at the last frame.</summary>
    public float preposX = -1000f;

    public float kConvertPxtoWorldUnit = 40f;
    public float kcheckzero = 0.001f;
    public float kcheckpx = 2f;

    /// <summary>Current sideways speed; the player moves twice this many units per second.</summary>
    public float speedmoveHozi;
    public float maxSpeedHori = 12.5f;
    public float kIncreaseSpeedHori = 1f;
    public float minsh = 0.5f, maxsh = 22f;
    public float minksh = 0.1f, maxksh = 1f;
    public float mindxin = 0.05f, maxndxin = 2f;
    public float dxmove;
    public float xNew;

    /// <summary>Local Euler angles applied to the player; only the yaw changes.</summary>
    public Vector3 currRotation;

    /// <summary>Target yaw in degrees.</summary>
    public float CurrRotationY;

    /// <summary>Seconds the finger has been held without sideways motion.</summary>
    public float tcheckMovePause;
    public float moveAmount;

    float delta;

    protected override void Start() => tcheckMovePause = 0f;

    /// <summary>One frame of the run; only while the run is in progress.</summary>
    public void UpdateScript(float deltaTime)
    {
        if (GameManager.Instance?.gameStates != GAMESTATES.INGAME) return;
        delta = deltaTime;
        var fingerX = Input.MousePosition.X;
        if (Input.GetMouseButtonDown(0) || Input.GetMouseButtonUp(0))
        {
            xAxis = 0f;
            speedmoveHozi = 0f;
            preposX = fingerX;
        }
        if (playerManager is not { isHanging: true })
        {
            var p = Transform.Position;
            Transform.Position = new Vector3(p.X, p.Y, p.Z + SpeedZ * deltaTime);
            if (UIController.Instance?.ingameUI?.fillBar is { } bar && LevelController.Instance is { mapLength: > 0f } level)
                bar.FillAmount = Transform.Position.Z / level.mapLength;
            moveAmount = 1f;
        }
        if (Input.GetMouseButton(0)) Steer(fingerX);
        else
        {
            ResetSpeed();
            DecreaseRotation();
        }
        playerManager?.playerAnimationHandle?.animator?.SetFloat(PlayerManager.MoveAmountFloat, moveAmount);
    }

    void Steer(float fingerX)
    {
        var moved = fingerX - preposX;
        if ((xAxis < -kcheckzero && moved > kcheckpx) || (xAxis > kcheckzero && moved < -kcheckpx))
        {
            var wasLeft = xAxis < 0f;
            tcheckMovePause = 0f;
            xAxis = 0f;
            currRotation.Y = wasLeft ? -reversalYaw : reversalYaw;
            speedmoveHozi /= 2f;
            Debug.Log(wasLeft ? "checkrun: change dir1" : "checkrun: change dir2");
        }
        xAxis += moved / kConvertPxtoWorldUnit;
        preposX = fingerX;
        if (MathF.Abs(xAxis) > kcheckzero)
        {
            tcheckMovePause = 0f;
            MoveHorizontal();
            return;
        }
        DecreaseRotation();
        speedmoveHozi = MathF.Max(speedmoveHozi - PerFrame.Step(1f, delta), minsh);
        tcheckMovePause += delta;
        if (tcheckMovePause >= holdReset) ResetSpeed();
    }

    void ResetSpeed()
    {
        speedmoveHozi = 0f;
        maxSpeedHori = minsh;
        kIncreaseSpeedHori = minksh;
    }

    /// <summary>Works off this frame's share of the pending distance, stopping at the edges.</summary>
    public void MoveHorizontal()
    {
        dxmove = 0f;
        var x = Transform.Position.X;
        if (xAxis < -kcheckzero)
        {
            IncreaseSpeed();
            dxmove = -2f * speedmoveHozi * delta;
            CalculateRotation();
            if (xAxis < dxmove) xAxis -= dxmove;
            else
            {
                dxmove = xAxis;
                xAxis = 0f;
            }
            if (x + dxmove < edgeLeft)
            {
                dxmove = edgeLeft - x;
                currRotation.Y /= 2f;
                xAxis = 0f;
            }
            if (xAxis > -kcheckzero) xAxis = 0f;
        }
        else if (xAxis > kcheckzero)
        {
            IncreaseSpeed();
            dxmove = 2f * speedmoveHozi * delta;
            CalculateRotation();
            if (xAxis > dxmove) xAxis -= dxmove;
            else
            {
                dxmove = xAxis;
                xAxis = 0f;
            }
            if (x + dxmove > edgeRight)
            {
                dxmove = edgeRight - x;
                currRotation.Y /= 2f;
                xAxis = 0f;
            }
            if (xAxis < kcheckzero) xAxis = 0f;
        }
        else DecreaseRotation();
        xNew = x + dxmove;
        var p = Transform.Position;
        Transform.Position = new Vector3(xNew, p.Y, p.Z);
        if (playerManager is not { isHanging: true }) ChangeRotation();
    }

    /// <summary>Sets the sideways target speed and step from the pending distance and moves the speed one step towards it.</summary>
    public void IncreaseSpeed()
    {
        var a = MathF.Abs(xAxis);
        float target, step;
        if (a <= lowPending)
        {
            target = minsh;
            step = minksh;
        }
        else if (a >= highPending)
        {
            target = maxsh;
            step = maxksh;
        }
        else
        {
            var f = (a - mindxin) / (maxndxin - mindxin);
            target = minsh + (maxsh - minsh) * f;
            step = minksh + (maxksh - minksh) * f;
        }
        maxSpeedHori = target;
        kIncreaseSpeedHori = step;
        // The steps are per 60 fps frame: the sideways speed builds up in the same time at any frame rate.
        if (speedmoveHozi < target)
        {
            speedmoveHozi += PerFrame.Step(speedmoveHozi < target / 4f && step >= 1f ? 0.8f * step : step, delta);
            speedmoveHozi = MathF.Min(speedmoveHozi, MathF.Min(target, maxsh));
        }
        else
        {
            speedmoveHozi -= PerFrame.Step(speedmoveHozi > 5f * target && speedmoveHozi > 3f ? 1f : step, delta);
            speedmoveHozi = MathF.Max(speedmoveHozi, minsh);
        }
    }

    /// <summary>The lean to aim for: with the pending distance, at least 10 and at most 50 degrees.</summary>
    public void CalculateRotation()
    {
        if (MathF.Abs(xAxis) <= kcheckzero)
        {
            CurrRotationY = 0f;
            return;
        }
        var lean = Math.Clamp(leanPerUnit * xAxis, -leanMax, leanMax);
        CurrRotationY = xAxis > 0f ? MathF.Max(lean, leanMin) : MathF.Min(lean, -leanMin);
    }

    /// <summary>Turns the yaw towards the lean, faster when it swings across straight ahead.</summary>
    public void ChangeRotation()
    {
        var y = currRotation.Y;
        var target = CurrRotationY;
        if (y > target)
        {
            var rate = target < 0f && y > 0f ? turnFast : turnSlow;
            y = MathF.Max(y - rate * delta, target);
        }
        else if (y < target)
        {
            var rate = y < 0f && target > 0f ? turnFast : turnSlow;
            y = MathF.Min(y + rate * delta, target);
        }
        currRotation.Y = y;
        Transform.LocalEulerAngles = currRotation;
    }

    /// <summary>Eases the yaw back to straight ahead.</summary>
    public void DecreaseRotation()
    {
        var y = currRotation.Y;
        var step = straighten * delta;
        currRotation.Y = y > 0f ? MathF.Max(y - step, 0f) : MathF.Min(y + step, 0f);
        Transform.LocalEulerAngles = currRotation;
    }
}
