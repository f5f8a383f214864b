using System.Collections;
using Engine;

namespace Bridge;

/// <summary>
/// The player's runner: a tap on a pane of the next row jumps there, a tap on the end platform after the last row
/// wins; a fragile pane drops it into the water, and at the time-out a runner still on the start platform is shot.
/// </summary>
public sealed class PlayerManager : Behaviour
{
    /// <summary>How far a tap's ray reaches (m).</summary>
    const float rayLength = 10000f;
    const float takeOff = 0.3f;
    const float jumpHeight = 1f;
    const float jumpSeconds = 1.3f;
    const float turnSeconds = 1f;
    const float fadeSeconds = 0.1f;
    const float shotDelay = 0.2f;
    const float shotVolume = 0.8f;
    const float loseDelay = 1f;
    const float winFireworks = 0.5f;
    const float winReport = 1f;
    const float portalStep = 0.5f;
    const float portalShrink = 0.3f;
    const float portalPassage = 2f;

    /// <summary>Below this local height the runner has fallen off the bridge (m).</summary>
    public const float FallHeight = -0.5f;

    public static PlayerManager? Instance => World.Registered<PlayerManager>();

    public SetUpBridge? SetUpBridge;
    public BotController? BotController;
    public Camera? MainCamera;
    public Animator? animator;
    public ParticleSystem? FXDeath;
    public GameObject? Arrow;
    public RandomCharacter? randomCharacter;
    public Rigidbody? body;

    public bool isJumping, isWin, isFail;

    /// <summary>Jumps begun: the next row the runner may jump to; the row count means the end platform.</summary>
    public int JumpCount;

    /// <summary>The death effect may still play, once.</summary>
    public bool isPlayDeadFx;

    /// <summary>Taps are accepted.</summary>
    public bool OnPlay;

    public bool canClick = true;

    /// <summary>The fall off the bridge has been handled.</summary>
    public bool b;

    /// <summary>The runner has jumped at least once.</summary>
    public bool StartJump;

    /// <summary>No more jumps after the win.</summary>
    public bool offJump;

    protected override void Awake()
    {
        World.Current.Registry.Set(this);
        isPlayDeadFx = true;
        if (randomCharacter == null) return;
        randomCharacter.InitCharacter();
        animator = randomCharacter.animator() ?? animator;
    }

    protected override void Update()
    {
        if (canClick && Input.GetMouseButtonUp(0) && !EventSystem.IsPointerOverUI(0)) Tap(Input.MousePosition);
        if (!b && Transform.LocalPosition.Y < FallHeight)
        {
            b = true;
            isFail = true;
            Arrow?.SetActive(false);
            animator?.CrossFadeInFixedTime("Falling", fadeSeconds);
            if (UiControler.Instance is { } clock) clock.OnTime = false;
        }
    }

    /// <summary>A tap at a screen point: a jump when it hits the pane of the next row, or the end platform after the last row.</summary>
    public void Tap(Vector2 screen)
    {
        if (MainCamera == null || SetUpBridge == null) return;
        var hits = Physics.Raycast(MainCamera.ScreenPointToRay(screen), out var hit, rayLength, BridgeLayers.GroundMask, QueryTriggerInteraction.Collide);
        if (hits) Debug.Log(hit.GameObject.Name);
        if (!OnPlay || isFail || isJumping || isWin) return;
        var rows = SetUpBridge.glassCount;
        var onGlass = hits && hit.GameObject.Tag == BridgeLayers.GlassTag;
        var glass = onGlass ? hit.GameObject.GetComponent<Glass>() : null;
        var reachable = glass != null ? glass.id == JumpCount : onGlass && hit.GameObject.Name == BridgeLayers.WinName && JumpCount == rows;
        // A tap that cannot count still answers: it shows where the next jump goes.
        if (!reachable)
        {
            SetUpBridge.Refuse(glass, JumpCount);
            return;
        }
        if (glass == null) isWin = true;
        JumpCount++;
        isJumping = true;
        if (JumpCount == rows && SetUpBridge.ColliderEnd != null) SetUpBridge.ColliderEnd.Enabled = true;
        StartCoroutine(IEJump(hit.GameObject.Transform.Position));
    }

    IEnumerator IEJump(Vector3 target)
    {
        if (offJump) yield break;
        animator?.Play("Jump", 0, 0f);
        yield return new WaitForSeconds(takeOff);
        Arrow?.SetActive(false);
        HubLink.PlaySound("Jump");
        StartJump = true;
        Transform.JumpTo(target, jumpHeight, 1, jumpSeconds).SetEase(Ease.Linear).OnComplete(Land);
    }

    void Land()
    {
        isJumping = false;
        // The marker says where the player stands; a runner that fell or was shot has no next jump.
        Arrow?.SetActive(!isFail);
        if (SetUpBridge != null && JumpCount > 1 && JumpCount - 2 < SetUpBridge.Glasses.Count) SetUpBridge.Glasses[JumpCount - 2].isBlock = false;
        animator?.CrossFadeInFixedTime("Idle", fadeSeconds);
        if (!isWin) return;
        if (UiControler.Instance is { } clock) clock.OnTime = false;
        Transform.RotateLocalTo(new Vector3(0f, 180f, 0f), turnSeconds).OnComplete(() =>
        {
            SetUpBridge?.BreakUp();
            StartCoroutine(IEWaitWin());
        });
        Celebrate();
    }

    void Celebrate()
    {
        Arrow?.SetActive(false);
        HubLink.PlaySound("Victory");
        animator?.CrossFadeInFixedTime("Dance" + Rng.Range(1, 5), fadeSeconds);
        CameraControler.Instance?.PlayerVictory();
        UiControler.Instance?.TimeOn?.SetActive(false);
        offJump = true;
    }

    IEnumerator IEWaitWin()
    {
        yield return new WaitForSeconds(winFireworks);
        HubLink.ShowFireworks();
        yield return new WaitForSeconds(winReport);
        GlassBridge.Instance?.OnComplete();
        BotController?.PlayEndGame();
    }

    /// <summary>The portal skill: the runner runs into the entrance and comes out on the end platform, which wins.</summary>
    public void RunToTeleport(Portal portal)
    {
        if (isWin || isFail || portal.inPortal == null) return;
        OnPlay = false;
        Tweens.Kill(Transform);
        StopAllCoroutines();
        isJumping = false;
        animator?.CrossFadeInFixedTime("Run", fadeSeconds);
        var entrance = portal.inPortal.Transform.Position;
        Transform.MoveZTo(entrance.Z, portalStep).SetEase(Ease.Linear).OnComplete(() =>
        {
            Transform.MoveTo(entrance + Vector3.UnitZ, portalStep).SetEase(Ease.Linear);
            Transform.ScaleTo(0f, portalShrink).SetEase(Ease.Linear);
        });
        StartCoroutine(Teleport(portal));
    }

    IEnumerator Teleport(Portal portal)
    {
        yield return new WaitForSeconds(portalPassage);
        portal.Deactive();
        if (portal.outPortal != null) Transform.Position = portal.outPortal.Transform.Position;
        Transform.ScaleTo(1f, portalShrink).SetEase(Ease.Linear);
        Transform.MoveZTo(Transform.Position.Z + 1f, portalStep).SetEase(Ease.Linear).OnComplete(() =>
        {
            Transform.RotateTo(new Vector3(0f, 180f, 0f), portalStep);
            Celebrate();
            if (UiControler.Instance is { } clock) clock.OnTime = false;
            isWin = true;
            StartCoroutine(IEWaitWin());
        });
    }

    /// <summary>The pane under the runner gave way: it screams and drops into the water.</summary>
    public void FallThrough()
    {
        if (isFail && body is { IsKinematic: false }) return;
        isFail = true;
        Arrow?.SetActive(false);
        HubLink.LoseBegins(LoseReasons.Fell);
        Jumpers.FallThrough(Transform, animator, body);
        CameraControler.Instance?.PlayerLose();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Name != BridgeLayers.WaterName) return;
        // Under water the runner sinks slowly instead of dropping out of the world.
        if (body != null) body.Drag = BotMoving.SinkDrag;
        if (GlassBridge.Instance is not { } stage || stage.isDefeat) return;
        Jumpers.PlayFx(FXDeath);
        stage.isDefeat = true;
        StartCoroutine(IEWaitLose());
    }

    IEnumerator IEWaitLose()
    {
        yield return new WaitForSeconds(loseDelay);
        if (!isWin) GlassBridge.Instance?.OnLose();
    }

    /// <summary>The time-out's execution: a runner still on the start platform is shot; either way the play is lost.</summary>
    public void PlayerDie()
    {
        HubLink.LoseBegins(LoseReasons.TimeUp);
        StartCoroutine(Die());
    }

    IEnumerator Die()
    {
        if (StartJump) yield return new WaitForSeconds(loseDelay);
        else
        {
            yield return new WaitForSeconds(shotDelay);
            if (isPlayDeadFx)
            {
                isPlayDeadFx = false;
                Jumpers.PlayFx(FXDeath);
            }
            Arrow?.SetActive(false);
            animator?.SetTrigger("Dead");
            HubLink.PlaySound("gun_rifle_shot_04", shotVolume);
            yield return null;
            yield return new WaitForSeconds(loseDelay);
        }
        if (GlassBridge.Instance is not { isDefeat: false } stage) yield break;
        stage.isDefeat = true;
        StartCoroutine(IEWaitLose());
    }
}
