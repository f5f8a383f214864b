using Engine;

namespace Orvan;

/// <summary>
/// An enemy or a boss of the battle: health and damage scaled to the player's level, a small machine of state
/// components ticked every frame, a navigation agent to walk with, a short stun when hit, and its death reported to
/// the battle. Its body stays in the arena.
/// </summary>
public class EnemyController : Character, IDamage
{
    const float stunSeconds = 0.35f;
    const float dampSeconds = 0.1f;
    public const string MoveAmountFloat = "MoveAmount";

    public PlayerManager? target;

    /// <summary>Names the boss for its stored level.</summary>
    public int IDBoss;

    public int IDEnemy;
    public NavMeshAgent? agent;
    public EnemyStats? enemyStats;
    public EnemyAnimationHandle? enemyAnimationHandle;
    public AudioClip[] impactSound = [];
    public EndGameBattle? endGameBattle;
    public ParticleSystem? fxHit;
    public ParticleSystem? fxDie;
    public State? currentState;
    public EnemyAction[] enemyActions = [];
    public EnemyAction? currentAction;
    public bool active, isPreformingAction, isInteracting, isDead;
    public float health;
    float maxHealth;
    public float damage;

    /// <summary>Reach of its attack, of its blows, and where it stops walking, in units.</summary>
    public float maxAttackRange = 2.5f, dealDamageRange = 3f, stopDistance = 2f;

    public float recoveryTime, stunTime;
    public bool isBoss;

    Animator? Body => enemyAnimationHandle?.animator;

    protected override void Awake() => enemyAnimationHandle?.Init(this);

    protected override void Start()
    {
        if (agent != null && enemyStats != null) agent.Speed = enemyStats.speed;
        target = PlayerManager.Instance;
    }

    protected override void Update()
    {
        if (isDead) return;
        var dt = Time.DeltaTime;
        isInteracting = Body?.GetBool(PlayerManager.InteractingFlag) ?? false;
        if (recoveryTime > 0f) recoveryTime -= dt;
        if (isPreformingAction && recoveryTime <= 0f) isPreformingAction = false;
        if (currentState != null && currentState.Tick(this, enemyStats, enemyAnimationHandle) is { } next) currentState = next;
        if (!isBoss && agent != null && enemyStats != null)
        {
            if (stunTime > 0f)
            {
                stunTime = MathF.Max(0f, stunTime - dt);
                agent.Speed = enemyStats.speed / 2f;
            }
            else agent.Speed = enemyStats.speed;
        }
        if (agent != null) agent.UpdateRotation = false;
        if (isBoss && UIController.Instance?.battleUI?.bossHPBar is { } bar) bar.FillAmount = getHealthNormalized();
    }

    /// <summary>The battle starts: the enemy shows, with health and damage for the player's level.</summary>
    public void InitBattle(EndGameBattle battle)
    {
        endGameBattle = battle;
        GameObject.SetActive(true);
        (health, damage) = Scaled(GameManager.GameLevel, HubLink.LevelEnemy);
        maxHealth = health;
    }

    /// <summary>Health and damage at runner level <paramref name="level"/> with <paramref name="enemyLevel"/> finished third levels.</summary>
    public (float Health, float Damage) Scaled(int level, int enemyLevel)
    {
        var bh = enemyStats?.baseHealth ?? 0f;
        var bd = enemyStats?.baseDamage ?? 0f;
        float e = enemyLevel;
        if (isBoss)
            return level switch
            {
                <= 9 => (bh, bd),
                <= 19 => (1.25f * bh, 1.5f * bd),
                <= 29 => (3f * bh, 3f * bd),
                _ => (4.5f * bh, 4.5f * bd),
            };
        return level switch
        {
            <= 9 => (bh + 10f * e, bd + 3f * e),
            <= 14 => (bh + 20f * e, bd + 3.5f * e),
            <= 24 => (bh + 30f * e, bd + 4f * e),
            <= 29 => (bh + 40f * e, bd + 4.5f * e),
            _ => (2f * bh + 200f, bd + 6f * e),
        };
    }

    public virtual void TakeDamage(float damage, Vector3 pos)
    {
        health -= damage;
        fxHit?.Play();
        if (impactSound.Length > 0) AudioManager.Instance?.PlayOneShotByClip(impactSound[Rng.Range(0, impactSound.Length)], 1f);
        stunTime = stunSeconds;
        if (health <= 0f && !isDead) Die();
    }

    public void Die()
    {
        isDead = true;
        fxDie?.Play();
        AudioManager.Instance?.PlayOneShot("GORE_Splat_Hit_Bubbles_mono", 1f);
        enemyAnimationHandle?.PlayAnimation("Die", true, 0.1f);
        if (GetComponentInChildren<LineRenderer>() is { } line) line.Enabled = false;
        endGameBattle?.OnEnemyDie(this);
        if (GetComponent<Collider>() is { } body) body.Enabled = false;
        if (agent is { Enabled: true }) agent.IsStopped = true;
        lockTransform?.GameObject.SetActive(false);
    }

    public float getHealthNormalized() => maxHealth > 0f ? health / maxHealth : 0f;

    public void SwitchToNextState(State state) => currentState = state;

    /// <summary>The stored level of this boss.</summary>
    public int SetLevelBossInID
    {
        get => PlayerPrefs.GetInt("LvBoss" + IDBoss, 0);
        set => PlayerPrefs.SetInt("LvBoss" + IDBoss, value);
    }

    /// <summary>Straight-line distance to the player.</summary>
    public float DistanceToTarget => target != null ? Vector3.Distance(Transform.Position, target.Transform.Position) : float.MaxValue;

    /// <summary>Stops the agent where it is and drops its path.</summary>
    public void StopAgent()
    {
        if (agent is not { Enabled: true }) return;
        agent.IsStopped = true;
        agent.ResetPath();
    }

    /// <summary>"MoveAmount" eased towards <paramref name="goal"/> over the damping time.</summary>
    public void EaseMoveAmount(float goal)
    {
        if (Body is not { } body) return;
        var now = body.GetFloat(MoveAmountFloat);
        body.SetFloat(MoveAmountFloat, Mathf.Lerp(now, goal, Mathf.Clamp01(Time.DeltaTime / dampSeconds)));
    }

    public void SetMoveAmount(float value) => Body?.SetFloat(MoveAmountFloat, value);

    /// <summary>A fixed share of the turn towards the player each 60 fps tick; a zero direction keeps the enemy's facing.</summary>
    public void Turn(float factor, bool normalise)
    {
        if (target == null) return;
        var flat = target.Transform.Position - Transform.Position;
        flat.Y = 0f;
        if (normalise && flat.Length() < 0.00001f) flat = Vector3.Zero;
        if (flat.LengthSquared() < 1e-12f) return;
        Transform.WorldRotation = Rotation.Slerp(Transform.WorldRotation, Rotation.LookRotation(flat, Vector3.UnitY), PerFrame.Share(factor, Time.DeltaTime));
    }
}
