/*
 * Drives a robot from waiting through its run to its death. Start collects the model's bodies and
 * colliders and listens for onLose; OnActive opens the isActive gate, and for a running robot
 * EnemyMovement follows half a second later with a tween whose completion posts onLose. Contacts,
 * ReCheck's timer and blasts lead to DieProcess, which stops the run, tells the wave and swaps the
 * model for debris. Until OnActive has run, the ragdoll, trigger and death methods return without
 * effect.
 */
using Engine;

namespace Portal;

/// <summary>
/// A robot: it waits until its wave is active, then runs straight at one of the player's points and loses the play
/// on arrival. Thrown out of a portal it flies as a ragdoll and breaks on what it hits, or 4 s later at the latest.
/// </summary>
public sealed class Enemy : Behaviour
{
    public const string animRun = "IsRun";
    public const string animAttack = "IsAttack";
    public const string animSpeed = "Speed";

    const float moveDelay = 0.5f;
    const float stopAfterLose = 2f;
    const float recheckSeconds = 4f;
    const float debrisFreezeDelay = 2.5f;

    public Wave? wave;
    public GameObject? explorerObj;

    /// <summary>Run speed, units per second.</summary>
    public float speed = 15f;

    public float _animSpeed = 0.5f;
    public GameObject? baseObj;
    public bool isFly;
    public bool isRun { get; set; }
    public bool isActive { get; private set; }
    public bool isDie;
    public Rigidbody? rootRigids;
    public Portal.TYPE_PORTAL startPortal = Portal.TYPE_PORTAL.NONE;
    public ParticleSystem? vfSmoke;
    public GameObject? modelDetack;
    public int idTarget;
    public Animator? anim;
    public Action<object?>? actionLoseEvent;
    public Rigidbody[] rigids = Array.Empty<Rigidbody>();
    public Collider[] cols = Array.Empty<Collider>();
    public Tween? tMove;

    HumanoidRagdoll? ragdoll;

    public void Initialized(Wave w) => wave = w;

    protected override void Start()
    {
        // Kept in a field so that OnDestroy can remove the very delegate that was registered.
        actionLoseEvent = _ => OnLoseEvent();
        this.RegisterListener(EventID.onLose, actionLoseEvent);
        if (baseObj != null)
        {
            anim = baseObj.GetComponent<Animator>();
            ragdoll = baseObj.GetComponent<HumanoidRagdoll>();
            ragdoll?.Build();
            rootRigids ??= ragdoll?.Hips;
            rigids = baseObj.GetComponentsInChildren<Rigidbody>();
            cols = baseObj.GetComponentsInChildren<Collider>();
        }
        // Freezes the bodies whatever isActive is; the two calls after it act only if OnActive has
        // already run.
        foreach (var body in rigids) body.IsKinematic = true;
        DisableRagdoll();
        EnableTrigger();
    }

    protected override void OnDestroy()
    {
        if (actionLoseEvent != null && EventDispatcher.HasInstance()) EventDispatcher.Instance.RemoveListener(EventID.onLose, actionLoseEvent);
        Tweens.Kill(Transform);
    }

    public void OnActive()
    {
        // isRun is read at this moment, so it must be set beforehand; idTarget is read later, in
        // EnemyMovement.
        if (isRun) Invoke(nameof(EnemyMovement), moveDelay);
        isActive = true;
    }

    public void EnemyMovement()
    {
        // An index outside PlayerTrans leaves the robot standing where it is.
        if (idTarget < 0 || idTarget >= StaticVariable.PlayerTrans.Length) return;
        var p = StaticVariable.PlayerTrans[idTarget].Position;
        var goal = new Vector3(p.X, Transform.Position.Y, p.Z);
        anim?.SetBool(animRun, true);
        // Linear easing keeps the pace even: at speed 15, a point 30 units away on the level takes
        // 2 s. A height difference adds time, because the distance is taken to p, not to goal.
        tMove = Transform.MoveTo(goal, Vector3.Distance(Transform.Position, p) / speed).SetEase(Ease.Linear).OnComplete(AttackHandle);
        // Turns the model only if the goal is more than 0.0001 units away (squared, 1e-8), since a
        // zero vector gives no direction to look in.
        if (baseObj != null && Vector3.DistanceSquared(goal, baseObj.Transform.Position) > 1e-8f)
            baseObj.Transform.WorldRotation = Rotation.LookRotation(goal - baseObj.Transform.Position);
        anim?.SetFloat(animSpeed, _animSpeed);
    }

    /// <summary>The robot reached the player: the play is lost.</summary>
    public void AttackHandle()
    {
        anim?.SetBool(animAttack, true);
        anim?.SetBool(animRun, false);
        // The event also comes back to this robot through its own listener, which stops it 2 s
        // later.
        this.PostEvent(EventID.onLose);
    }

    public void OnLoseEvent() => Invoke(nameof(StopMovement), stopAfterLose);

    public void StopMovement()
    {
        // Without this, a robot broken on the run would still arrive and post the loss.
        tMove?.Kill();
        if (anim != null) anim.Enabled = false;
    }

    /// <summary>A contact of the root body: a flying robot breaks on obstacles, traps, lose zones and other robots.</summary>
    public void RootCollisionEnter(Collision collision)
    {
        if (!isFly) return;
        var other = collision.GameObject;
        if (other.CompareTag(TagCons.OBS) || other.CompareTag(TagCons.TRAP) || other.CompareTag(TagCons.LOSE)) DieProcess();
        else if (other.CompareTag(TagCons.ENEMY))
        {
            DieProcess();
            // The struck robot breaks even if it is not flying itself; should its own contact
            // report the pair again, isDie ends the repeat.
            other.GetComponent<RootCollision>()?.enemy?.DieProcess();
        }
    }

    public void RootTriggerEnter(Collider collision)
    {
        // Unlike the collision path, this does not ask for isFly, so a running robot breaks in a
        // lose zone too.
        if (collision.GameObject.CompareTag(TagCons.LOSE)) DieProcess();
    }

    /// <summary>
    /// Starts the 4 s limit on a robot's flight; EnemySafe calls it off, and a robot already broken
    /// ignores it.
    /// </summary>
    public void ReCheck() => Invoke(nameof(DieProcess), recheckSeconds);

    public void EnemySafe() => CancelInvoke(nameof(DieProcess));

    public void DieProcess()
    {
        if (!isActive || isDie) return;
        if (PortalManager.Instance?.soundManager is { } sounds) sounds.playSoundFx(sounds.effBotBreak);
        if (modelDetack != null && rootRigids != null)
        {
            // The ragdoll's root body may have flown far from the robot's own Transform, so debris
            // and smoke are placed by the body.
            modelDetack.Transform.Position = rootRigids.Transform.Position;
            modelDetack.Transform.EulerAngles = rootRigids.Transform.EulerAngles;
            modelDetack.SetActive(true);
        }
        StopMovement();
        var rootCollider = rootRigids?.GetComponent<Collider>();
        if (rootCollider != null) rootCollider.Enabled = false;
        wave?.OnEnemyDie(this);
        isDie = true;
        anim?.GameObject.SetActive(false);
        if (vfSmoke != null)
        {
            if (rootRigids != null) vfSmoke.Transform.Position = rootRigids.Transform.Position;
            vfSmoke.GameObject.SetActive(true);
            vfSmoke.Play();
        }
        Invoke(nameof(DisableExplorerObj), debrisFreezeDelay);
    }

    /// <summary>The debris comes to rest for good.</summary>
    public void DisableExplorerObj()
    {
        if (!isActive || explorerObj == null) return;
        foreach (var body in explorerObj.GetComponentsInChildren<Rigidbody>())
        {
            // Kinematic comes before the collider goes off: a body still under gravity would drop
            // through the floor.
            body.IsKinematic = true;
            var collider = body.GetComponent<Collider>();
            if (collider != null) collider.Enabled = false;
        }
    }

    public void EnableRagdoll()
    {
        if (!isActive) return;
        ragdoll?.TurnOn();
        foreach (var body in rigids) body.IsKinematic = false;
    }

    public void DisableRagdoll()
    {
        if (!isActive) return;
        foreach (var body in rigids)
        {
            body.IsKinematic = true;
            // Clears the motion left from a flight, so the bodies do not carry it into their next
            // release.
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
    }

    public void EnableTrigger()
    {
        if (!isActive) return;
        foreach (var collider in cols) collider.IsTrigger = true;
    }

    public void DisableTrigger()
    {
        if (!isActive) return;
        foreach (var collider in cols) collider.IsTrigger = false;
    }
}
