using System.Collections;
using Engine;

namespace Bridge;

/// <summary>
/// One bot: it mills about the start platform, waits its turn, then row by row guesses a pane (or takes the safe
/// one when the fragile one has broken or the safe one is taken) and jumps; a fragile pane drops it into the water.
/// </summary>
public sealed class BotMoving : Behaviour
{
    /// <summary>Drag of a body under water: it sinks slowly instead of dropping out of the world.</summary>
    public const float SinkDrag = 8f;

    const float turnWait = 3.5f;
    const float patientWait = 2.5f;
    const float takeOff = 0.3f;
    const float jumpHeight = 1f;
    const float jumpSeconds = 1.3f;
    const float fadeSeconds = 0.1f;
    const float wanderStart = 3f;
    const float wanderReach = 0.1f;
    const float turnSeconds = 0.2f;
    const float winTurn = 1f;
    const float winStep = 0.2f;

    /// <summary>Where a bot mills about on the start platform (local m).</summary>
    static readonly Vector2 wanderX = new(-1.5f, 1.5f), wanderZ = new(-4f, -2f);

    /// <summary>Spawn index.</summary>
    public int id;

    /// <summary>The execution has reached this bot.</summary>
    public bool isDie;

    public SetUpBridge? SetUpBridge;

    /// <summary>Mills about the start platform until its first jump.</summary>
    public bool a;

    public Animator? animator;
    public bool isJumping, isWin, isFail;
    public int JumpCount;
    public ParticleSystem? FXDeath;

    /// <summary>Has landed on the bridge at least once.</summary>
    public bool botMove;

    public RandomCharacter? randomCharacter;
    public Rigidbody? body;

    /// <summary>Milling speed (fraction of the way a second).</summary>
    public float speed = 2f;

    public float xPos, zPos, timer;
    public Vector3 desiredPos;

    /// <summary>The fall off the bridge has been handled.</summary>
    public bool b;

    /// <summary>The landing point of the current jump (local).</summary>
    public Vector3 posTest;

    bool Dead => isDie || isFail;

    protected override void Awake()
    {
        animator = GetComponentInChildren<Animator>(true);
        if (randomCharacter == null) return;
        randomCharacter.InitCharacter();
        animator = randomCharacter.animator() ?? animator;
    }

    protected override void Start() => desiredPos = WanderTarget();

    Vector3 WanderTarget()
    {
        xPos = Rng.Range(wanderX.X, wanderX.Y);
        zPos = Rng.Range(wanderZ.X, wanderZ.Y);
        return new Vector3(xPos, Transform.LocalPosition.Y, zPos);
    }

    protected override void Update()
    {
        // Milling stops for good at the first jump: a bot on the bridge keeps to its pane.
        if (a && !botMove && !isJumping && !Dead) Wander();
        if (!b && Transform.LocalPosition.Y < PlayerManager.FallHeight)
        {
            b = true;
            StopAllCoroutines();
            animator?.CrossFadeInFixedTime("Falling", fadeSeconds);
        }
    }

    void Wander()
    {
        timer += Time.DeltaTime;
        if (timer < wanderStart) return;
        Transform.LocalPosition = Vector3.Lerp(Transform.LocalPosition, desiredPos, Math.Clamp(Time.DeltaTime * speed, 0f, 1f));
        if (Vector3.Distance(Transform.LocalPosition, desiredPos) >= wanderReach) return;
        desiredPos = WanderTarget();
        rotation(desiredPos);
        timer = 0f;
    }

    /// <summary>Walks on, turned toward <paramref name="target"/>.</summary>
    public void rotation(Vector3 target)
    {
        animator?.CrossFadeInFixedTime("Walk", fadeSeconds);
        var to = target - Transform.LocalPosition;
        var yaw = MathF.Atan2(to.X, to.Z) * 180f / MathF.PI;
        Transform.RotateLocalTo(new Vector3(0f, yaw, 0f), turnSeconds);
    }

    /// <summary>Starts the bot's turns after its wait of <see cref="id"/> x 3.5 s.</summary>
    public void RandomBotWay()
    {
        if (!Dead) StartCoroutine(IEWait());
    }

    IEnumerator IEWait()
    {
        yield return new WaitForSeconds(id * turnWait);
        yield return IERandomWay();
    }

    IEnumerator IERandomWay()
    {
        while (!Dead && SetUpBridge != null)
        {
            var rows = SetUpBridge.glassCount;
            var next = JumpCount < rows && JumpCount < SetUpBridge.Glasses.Count ? SetUpBridge.Glasses[JumpCount] : null;
            var patient = JumpCount == rows || next is { isBlock: true } || id is >= 1 and <= 3;
            var clock = UiControler.Instance?.timePlay ?? 0f;
            yield return new WaitForSeconds(patient ? patientWait : Rng.Range((float)(id / 2), clock / rows));
            if (Dead) yield break;

            Transform? target;
            if (JumpCount >= rows)
            {
                target = SetUpBridge.EndGame;
                isWin = true;
            }
            else
            {
                var safe = SetUpBridge.Glasses[JumpCount];
                var fragile = SetUpBridge.GlassesBreak[JumpCount];
                var guess = Rng.Range(0, 2) == 0 || fragile.status == Glass.Broken || safe.isBlock ? safe : fragile;
                target = guess.Transform;
            }
            if (isJumping || target == null || PlayerManager.Instance is not { OnPlay: true }) continue;
            if (GlassBridge.Instance is { isDefeat: true }) yield break;
            StartCoroutine(BotJump(target));
            if (isWin || isFail) yield break;
        }
    }

    /// <summary>A jump to <paramref name="target"/>, a pane of the next row or the end platform.</summary>
    public IEnumerator BotJump(Transform target)
    {
        if (Dead || SetUpBridge == null) yield break;
        isJumping = true;
        JumpCount++;
        if (JumpCount == SetUpBridge.glassCount && SetUpBridge.ColliderEnd != null) SetUpBridge.ColliderEnd.Enabled = true;
        animator?.CrossFadeInFixedTime("Jump", fadeSeconds);
        yield return new WaitForSeconds(takeOff);
        var parent = Transform.Parent;
        posTest = parent != null ? parent.InverseTransformPoint(target.Position) : target.Position;
        var pane = target.GetComponent<Glass>();
        Transform.JumpLocalTo(posTest, jumpHeight, 1, jumpSeconds).SetEase(Ease.Linear).OnComplete(() => Land(pane));
    }

    void Land(Glass? pane)
    {
        Transform.LocalPosition = posTest;
        if (body != null) body.Velocity = Vector3.Zero;
        botMove = true;
        isJumping = false;
        if (SetUpBridge != null && JumpCount > 1 && JumpCount - 2 < SetUpBridge.Glasses.Count) SetUpBridge.Glasses[JumpCount - 2].isBlock = false;
        // A pane the drone broke still counts as fragile: the bot finds nothing under its feet.
        if (pane != null && pane.IsShattered)
        {
            FallThrough();
            return;
        }
        if (!isWin)
        {
            animator?.CrossFadeInFixedTime("Idle", fadeSeconds);
            return;
        }
        Transform.RotateLocalTo(new Vector3(0f, 180f, 0f), winTurn);
        Transform.MoveLocalXTo(Transform.LocalPosition.X + Rng.Range(0, 2), winStep);
        animator?.CrossFadeInFixedTime("Dance" + Rng.Range(1, 5), fadeSeconds);
    }

    /// <summary>The pane under the bot gave way: it screams and drops into the water.</summary>
    public void FallThrough()
    {
        if (isFail && body is { IsKinematic: false }) return;
        isFail = true;
        Jumpers.FallThrough(Transform, animator, body);
    }

    /// <summary>Shot on the start platform at the end of the play.</summary>
    public void Shot(bool withFx)
    {
        StopAllCoroutines();
        Tweens.Kill(Transform);
        animator?.SetTrigger("Dead");
        if (withFx) Jumpers.PlayFx(FXDeath);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Name != BridgeLayers.WaterName) return;
        if (body != null) body.Drag = SinkDrag;
        Jumpers.PlayFx(FXDeath);
    }
}
