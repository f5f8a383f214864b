using Engine;

namespace AX;

/// <summary>
/// The killer: a walker on the house's navigation area with three states (gone and waiting, patrolling, chasing),
/// and a sensor ray that opens the unlocked doors in front of it.
/// </summary>
public sealed class AIAgent : Behaviour
{
    /// <summary>How far behind the player the killer stands when it grabs them, units.</summary>
    public const float GrabDistance = 2f;

    public BabyKiller? manager;
    public WayPoint[] wayPoints = [];
    public NavMeshAgent? agent;
    public BabyAnimator? babyAnimator;
    public ParticleSystem? respawnFx;
    public PlayerManager? player;
    public bool isActive;
    public IdleState? idleState;
    public PatrolState? patrolState;
    public ChaseState? chaseState;
    public State? currentState;
    public Transform? originRay;
    public int layerContact = Physics.DefaultRaycastLayers;

    /// <summary>Reach of the door sensor, units.</summary>
    public float rayLength = 3f;

    public float angleView = 35f;

    /// <summary>The killer shows up no nearer the player than this, metres: beyond his attack range, so a warned player can turn away in time.</summary>
    public float showUpDistance;
    public AudioPlayer? chaseAudio;

    public void Initialize(BabyKiller manager)
    {
        this.manager = manager;
        idleState = new IdleState(this, "idle");
        patrolState = new PatrolState(this, "patrol");
        chaseState = new ChaseState(this, "chase");
        agent = GetComponent<NavMeshAgent>();
        babyAnimator!.Initialize();
        isActive = false;
        player = manager.playerManager;
    }

    public void Active()
    {
        isActive = true;
        SwitchState(idleState!);
    }

    public void SwitchState(State newState)
    {
        currentState?.ExitState();
        currentState = newState;
        newState.EnterState();
    }

    protected override void Update()
    {
        if (!isActive || manager == null || manager.gameState != GameState.Play) return;
        currentState?.UpdateLogic();
        HandleSensor();
        babyAnimator?.SetFloat("Speed", agent != null && agent.Enabled ? agent.Velocity.Length() : 0f);
    }

    public void HandleSensor()
    {
        if (originRay == null) return;
        if (!Physics.Raycast(originRay.Position, Transform.Forward, out var hit, rayLength, layerContact) || hit.Collider == null) return;
        if (hit.Collider.GameObject.GetComponentInParent<Door>() is { isOpen: false } door) door.Interact(null);
    }

    /// <summary>Grabs the player from two units away along its own facing; the attempt ends in a loss.</summary>
    public void KillPlayer()
    {
        if (agent != null) agent.Enabled = false;
        Transform.Position = player!.Transform.Position - GrabDistance * Transform.Forward;
        babyAnimator?.SetFloat("Speed", 0f);
        player.OnGrapDeath(babyAnimator!.head!.Position);
    }

    public void Disappear()
    {
        respawnFx?.Play();
        if (agent != null)
        {
            agent.ResetPath();
            agent.Enabled = false;
        }
        babyAnimator?.SetActive(false);
    }

    public void ShowUp(Vector3 position)
    {
        Transform.Position = position;
        babyAnimator?.SetActive(true);
        if (agent != null) agent.Enabled = true;
    }

    public void SetDestination(Vector3 target, float speed)
    {
        if (agent == null || !agent.Enabled) return;
        agent.Speed = speed;
        agent.SetDestination(target);
    }

    /// <summary>True when the player is within <paramref name="range"/> and less than <paramref name="angleView"/> degrees off the killer's facing.</summary>
    public bool CheckTargetInView(float range, float angleView)
    {
        var toPlayer = player!.Transform.Position - Transform.Position;
        if (toPlayer.Length() > range) return false;
        return Angle(Transform.Forward, toPlayer) < angleView;
    }

    /// <summary>The angle between two vectors in degrees (0 to 180); 0 when either is too short to tell.</summary>
    public static float Angle(Vector3 u, Vector3 v)
    {
        var lengths = u.Length() * v.Length();
        if (lengths < 1e-15f) return 0f;
        return MathF.Acos(Math.Clamp(Vector3.Dot(u, v) / lengths, -1f, 1f)) * (180f / MathF.PI);
    }

    public void LockTarget(Transform? target) => babyAnimator?.LockAtTarget(target);
}
