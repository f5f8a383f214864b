using Engine;

namespace QVT;

/// <summary>
/// A fighter of the merge battle: prepared inactive at full health, activated when the fight starts, then chasing and
/// attacking the closest opponent until it falls or its side has won.
/// </summary>
public abstract class AICharacter : Controller
{
    const float searchDistance = 100f;
    const float numberHeight = 2f;

    /// <summary>How far above the health bar's centre a damage number starts, so that it rises clear of the bar.</summary>
    const float numberOverBar = 0.6f;

    public BattleController? battleController;
    public State? currentState;

    /// <summary>Scripted actions played in turn, the first one each frame, before the fighter's own chase and attack take over.</summary>
    public Queue<AIAction> queueAction = new();
    public SpriteBar? spriteBar;
    public ChaseState? chaseState;
    public AttackState? attackState;
    public int level;
    public int index;
    public ChessType chessType;
    public ParticleSystem? deadFx;
    public AIAnimator? aiAnimator;
    public float durShake = 0.1f;
    public float StreShake = 0.1f;

    /// <summary>The body's glow and knock-back on every hit, so that a hit reads beyond its number.</summary>
    public HitFlash? hitFlash;

    public override void Initialize()
    {
        animatorHandle?.Initialize(this);
        core?.Initialize(this);
        spriteBar?.GameObject.SetActive(false);
        attackState = new AttackState(this);
        chaseState = new ChaseState(this);
    }

    public virtual void PrepareBattle(BattleController battleController)
    {
        this.battleController = battleController;
        Transform.SetParent(battleController.Transform, true);
        stats.ResetStats();
        isActive = false;
        aiAnimator = animatorHandle as AIAnimator;
    }

    public override void Active()
    {
        isActive = true;
        spriteBar?.UpdateBar(1f);
        SwitchState(chaseState!);
    }

    public void SwitchState(State newState)
    {
        currentState?.ExitState();
        currentState = newState;
        newState.EnterState();
    }

    public abstract AICharacter[] GetTargets();

    /// <summary>The nearest opponent within 100 units; the earlier one in the battle's list on a tie.</summary>
    public AICharacter? GetClosestTarget()
    {
        AICharacter? best = null;
        var bestDistance = searchDistance;
        foreach (var target in GetTargets())
        {
            var distance = Vector3.Distance(Transform.Position, target.Transform.Position);
            if (distance >= bestDistance) continue;
            best = target;
            bestDistance = distance;
        }
        return best;
    }

    public void HandleLookTarget(Vector3 direction, float snapValue) =>
        Transform.WorldRotation = Quaternion.Slerp(Transform.WorldRotation, Rotation.LookRotation(direction, Vector3.UnitY), Mathf.Clamp01(snapValue));

    /// <summary>Queues an action; the first one of an empty queue begins at once.</summary>
    public void AddAction(AIAction action)
    {
        if (queueAction.Count == 0) action.OnActionEnter();
        queueAction.Enqueue(action);
    }

    /// <summary>The first action is done; the next one, if any, begins.</summary>
    public void FinishAction()
    {
        if (queueAction.Count == 0) return;
        queueAction.Dequeue();
        if (queueAction.Count > 0) queueAction.Peek().OnActionEnter();
    }

    void EndActions()
    {
        if (queueAction.Count > 0) queueAction.Peek().ExitAction();
        queueAction.Clear();
    }

    protected override void Update()
    {
        if (!isActive || GameManager.BattleState != BattleState.FIGHT) return;
        currentState?.UpdateLogic();
        if (queueAction.Count > 0) queueAction.Peek().UpdateLogic(Time.DeltaTime);
    }

    public override void OnTakeDamage(DamageInfo info)
    {
        if (!isActive) return;
        var color = GetComponent<AllyCharacter>() != null ? new Color(0f, 0f, 1f, 1f) : new Color(1f, 0f, 0f, 1f);
        var numberAt = spriteBar != null ? spriteBar.Transform.Position + new Vector3(0f, numberOverBar, 0f) : Transform.Position + new Vector3(0f, numberHeight, 0f);
        FloatingNumbers.Show(((int)info.damage).ToString(System.Globalization.CultureInfo.InvariantCulture), numberAt, color);
        GameManager.Instance?.audioTolvexMerge?.PlayOneShot(info.impactSound, 1f, 0f);
        hitFlash?.Flash();
        stats.ModifyHealth(info.damage);
        spriteBar?.UpdateBar(stats.GetNormalizeHealth());
        if (stats.currentHealth > 0f) return;
        CameraController.Instance?.ShakeCamera(durShake, StreShake, 10, 90, true);
        spriteBar?.Deactive();
        Die(true);
    }

    public override void Die(bool deactiveCharacter)
    {
        base.Die(deactiveCharacter);
        EndActions();
        core?.Deactive();
        deadFx?.Play();
    }

    /// <summary>The fight is over for this fighter's side: it stops where it stands.</summary>
    public virtual void Celebration()
    {
        EndActions();
        core?.Deactive();
    }
}
