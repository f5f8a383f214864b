using Engine;

namespace BHAS;

/// <summary>
/// A grown-up walking from waypoint to waypoint: it freezes when the baby comes close in front of it, turns to
/// another waypoint when the baby stands on its way, and falls as a ragdoll when the baby's hand strikes it.
/// </summary>
public sealed class BHAS_EnemyAI : Behaviour
{
    public const string EnemyTag = "Enemy", HandTag = "HandAtk";
    public const float ArriveDistance = 0.5f, SpeedMin = 3f, SpeedMax = 3.5f, StrikeImpulse = 7f, RemoveAfter = 5f;
    const float frontAngle = 60f;

    /// <summary>A walking grown-up that gets no further than this in that many seconds gives up its waypoint.</summary>
    public const float StuckDistance = 0.3f, StuckSeconds = 1.5f;

    public Transform[] listMovePos = [];

    /// <summary>The alternative models; the first and the last are women.</summary>
    public Animator[] anims = [];

    public float speed;
    public Animator? mainAnim;
    public NavMeshAgent? agent;
    public float maxDistanceView = 6f;
    public float maxDistanceScare = 2.5f;

    /// <summary>A grown-up this close to another walking to the same waypoint, or standing on its way, picks another one.</summary>
    public float keepApart = 3f;
    public ParticleSystem?[] fxDeaths = [];
    public ParticleSystem? fxDeath;
    public Transform? target;
    public BHAS_PlayerManager? player;
    public List<Rigidbody> ragdolls = new();
    public bool isCare;
    public bool isDeath;

    HumanoidRagdoll? ragdoll;
    Vector3? heading;
    Vector3 progressFrom;
    float heldFor;

    static BHAS_GameController? Game => BHAS_GameController.Instance;

    protected override void Start()
    {
        isDeath = false;
        target = RandomWaypoint();
        player = Game?.playerManager;
        RandomCharacter();
        ActiveRagdoll(false);
    }

    /// <summary>Shows one model picked at random and takes its animator, death burst, speed and bones.</summary>
    public void RandomCharacter()
    {
        foreach (var model in anims) model.GameObject.SetActive(false);
        if (anims.Length == 0) return;
        var k = Rng.Range(0, anims.Length);
        mainAnim = anims[k];
        mainAnim.GameObject.SetActive(true);
        fxDeath = k < fxDeaths.Length ? fxDeaths[k] : null;
        speed = Rng.Range(SpeedMin, SpeedMax);
        ragdoll = mainAnim.GetComponent<HumanoidRagdoll>() ?? mainAnim.GameObject.AddComponent<HumanoidRagdoll>();
        ragdolls = ragdoll.Bodies.ToList();
    }

    /// <summary>On: the model falls as a ragdoll, struck away from the baby. Off: the animation drives it again.</summary>
    public void ActiveRagdoll(bool isActive)
    {
        if (mainAnim != null) mainAnim.Enabled = !isActive;
        // The bones' bodies rest switched off while the grown-up walks: eleven kinematic bodies following the animation
        // would cost every physics step, and the solid capsule already stands for the body.
        Physical(isActive);
        if (!isActive)
        {
            ragdoll?.TurnOff();
            foreach (var body in ragdolls) body.IsKinematic = true;
            return;
        }
        ragdoll?.TurnOn();
        var away = player == null ? Vector3.Zero : Transform.Position - player.Transform.Position;
        var push = away.LengthSquared() > 0f ? Vector3.Normalize(away) * StrikeImpulse : Vector3.Zero;
        foreach (var body in ragdolls)
        {
            body.IsKinematic = false;
            body.AddForce(push, ForceMode.Impulse);
        }
    }

    protected override void Update()
    {
        if (isDeath || Game is not { } game || game.state == BHAS_State.GAMEOVER)
        {
            Stop();
            return;
        }
        if (isCare)
        {
            Stop();
            heldFor = 0f;
        }
        else if (target != null && Flat(target.Position - Transform.Position).Length() > ArriveDistance)
        {
            Walk(target.Position);
            WatchProgress();
            CheckPlayer();
            KeepApart();
            return;
        }
        else target = RandomWaypoint();
        CheckPlayer();
    }

    public void CheckPlayer()
    {
        if (player == null) return;
        var toBaby = Flat(player.Transform.Position - Transform.Position);
        var d = toBaby.Length();
        if (d < maxDistanceScare)
        {
            if (Within(Flat(Transform.Forward), toBaby))
            {
                isCare = true;
                mainAnim?.SetFloat("distance", 0f);
                return;
            }
        }
        else
        {
            mainAnim?.SetFloat("distance", 2f);
            isCare = false;
            if (agent != null) agent.IsStopped = false;
        }
        if (d < maxDistanceView && target != null && Within(toBaby, Flat(target.Position - Transform.Position)))
            target = RandomWaypoint();
    }

    /// <summary>
    /// Two grown-ups bound for one waypoint would walk it side by side, and one behind another would follow it: the
    /// one that finds another close and on its way, or bound where it is bound, turns to a waypoint away from it.
    /// </summary>
    public void KeepApart()
    {
        if (target == null || listMovePos.Length < 2 || Game?.mapManager?.curMap is not { } map) return;
        foreach (var other in map.enemyAIs)
        {
            if (other == this || other == null || other.isDeath || other.GameObject.IsDestroyed || !other.GameObject.ActiveInHierarchy) continue;
            var toOther = Flat(other.Transform.Position - Transform.Position);
            if (toOther.Length() >= keepApart) continue;
            if (other.target != target && !Within(toOther, Flat(target.Position - Transform.Position))) continue;
            var held = target;
            for (var i = 0; i < listMovePos.Length && (target == held || Within(toOther, Flat(target!.Position - Transform.Position))); i++)
                target = RandomWaypoint();
            return;
        }
    }

    /// <summary>Knocked down by the baby's hand: the death cry and burst, a red skull, the ragdoll, gone 5 s later.</summary>
    public void Death()
    {
        var game = Game;
        var sounds = game?.soundManager;
        var woman = anims.Length > 0 && (anims[0].GameObject.ActiveSelf || anims[^1].GameObject.ActiveSelf);
        sounds?.playSoundFx(woman ? sounds.effFemaleDie : sounds.effMaleDie);
        if (fxDeath != null)
        {
            fxDeath.GameObject.SetActive(true);
            fxDeath.Play();
        }
        game?.uiManager?.UpdateSkull();
        isDeath = true;
        Stop();
        if (agent != null) agent.Enabled = false;
        foreach (var own in GetComponents<Collider>()) own.Enabled = false;
        ActiveRagdoll(true);
        Destroy(GameObject, RemoveAfter);
        game?.mapManager?.curMap?.OnEnemyDeath();
    }

    // Only a blow during play counts: one in the menu would end a play not yet begun, one after the clock ran out a second result.
    protected override void OnTriggerEnter(Collider other)
    {
        if (isDeath || !other.GameObject.CompareTag(HandTag) || Game?.state != BHAS_State.INGAME) return;
        Death();
    }

    void Physical(bool on)
    {
        if (ragdoll == null) return;
        foreach (var body in ragdoll.Bodies) body.Enabled = on;
        foreach (var collider in ragdoll.Colliders) collider.Enabled = on;
    }

    void Walk(Vector3 destination)
    {
        if (agent == null) return;
        agent.Speed = speed;
        if (heading != destination)
        {
            agent.SetDestination(destination);
            heading = destination;
        }
    }

    void Stop()
    {
        if (agent != null && agent.Enabled) agent.IsStopped = true;
    }

    Transform? RandomWaypoint() => listMovePos.Length == 0 ? null : listMovePos[Rng.Range(0, listMovePos.Length)];

    // Two grown-ups meeting head-on in a doorway, or one short of a waypoint beside the furniture, would stand there
    // for good: the one held up walks to another waypoint.
    void WatchProgress()
    {
        if (Flat(Transform.Position - progressFrom).Length() > StuckDistance)
        {
            progressFrom = Transform.Position;
            heldFor = 0f;
            return;
        }
        heldFor += Time.DeltaTime;
        if (heldFor < StuckSeconds) return;
        heldFor = 0f;
        var held = target;
        for (var i = 0; i < listMovePos.Length && target == held && listMovePos.Length > 1; i++) target = RandomWaypoint();
    }

    /// <summary>True when the two directions are less than 60 degrees apart, or either has no length.</summary>
    static bool Within(Vector3 a, Vector3 b) =>
        a.LengthSquared() == 0f || b.LengthSquared() == 0f || Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)) > MathF.Cos(frontAngle * MathF.PI / 180f);

    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
