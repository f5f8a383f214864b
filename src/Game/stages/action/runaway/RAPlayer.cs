using Engine;
using IG;

namespace RA;

/// <summary>The runner: switches between the three lanes by horizontal swipes, one lane change at a time.</summary>
public sealed class RAPlayer : Behaviour
{
    /// <summary>Width of one lane (units); the lanes are at -LaneWidth, 0 and LaneWidth.</summary>
    public const float LaneWidth = 3.5f;
    const float laneSeconds = 0.3f;

    public RAAnimationHandle? animator;
    public ParticleSystem? deadObj;
    public bool isPerforming;
    public IGJoystick? joystick;
    public RunAway? manager;

    public void Initialize(RunAway runAway)
    {
        manager = runAway;
        joystick = runAway.joystick;
        animator?.Initialize();
        ResetPlayer();
    }

    public void ResetPlayer()
    {
        Tweens.Kill(Transform);
        isPerforming = false;
        if (deadObj != null)
        {
            deadObj.Stop(true, true);
            deadObj.GameObject.SetActive(false);
        }
        animator?.animator?.Rebind();
        Transform.EulerAngles = Vector3.Zero;
    }

    /// <summary>A swipe came during the press now held, or the last one.</summary>
    bool swiped;

    protected override void Update()
    {
        if (manager is not { gameState: 1 }) return;
        if (Input.GetMouseButtonDown(0)) swiped = false;
        // A tap that moved no lane is answered with the swipe hint, so the player learns what the screen wants.
        if (Input.GetMouseButtonUp(0) && !swiped) manager.ShowSwipeHint();
        if (!Input.GetMouseButton(0)) return;
        if (manager.ingameTutorial is { ActiveSelf: true } tutorial) tutorial.SetActive(false);
        HandleMovement();
    }

    public void HandleMovement()
    {
        var h = Input.GetAxis("Mouse X");
        if (MathF.Abs(h) > 1f) swiped = true;
        if (h > 1f) SwitchLane(true);
        else if (h < -1f) SwitchLane(false);
    }

    /// <summary>One lane towards -x (<paramref name="isLeft"/>) or +x; ignored during a change and outwards at an edge.</summary>
    public void SwitchLane(bool isLeft)
    {
        if (isPerforming) return;
        var x = Transform.Position.X;
        float target;
        if (isLeft)
        {
            if (x <= -3f) return;
            target = x - LaneWidth;
        }
        else
        {
            if (x >= 3f) return;
            target = x + LaneWidth;
        }
        isPerforming = true;
        Transform.MoveXTo(target, laneSeconds).SetEase(Ease.OutQuint).OnComplete(() => isPerforming = false);
    }

    public void Die()
    {
        if (manager is not { gameState: 1 }) return;
        if (deadObj != null)
        {
            deadObj.GameObject.SetActive(true);
            deadObj.Play();
        }
        animator?.PlayAnimation("Die", 0.1f);
        manager.gameState = 2;
        manager.StartCoroutine(manager.IEEndGame(false));
    }
}
