/*
 * Holds a fighter in place and paces its strikes. Entering stops the walk; each logic update then
 * picks the closest target anew, returns to the chase state if there is none in range, and
 * otherwise turns, aims and strikes when the timer allows.
 */
using Engine;

namespace QVT;

/// <summary>Stands facing the closest opponent and strikes every attack interval while it stays in range.</summary>
public sealed class AttackState(AICharacter aiCharacter) : State(aiCharacter, "donburako")
{
    const float turnRate = 10f;

    public AICharacter aiCharacter = aiCharacter;
    public AICharacter? currentTarget;

    /// <summary>Runs down while chasing too, so the first strike comes at once when it has.</summary>
    public float attackTimer;

    public override void EnterState()
    {
        aiCharacter.animatorHandle?.SetFloat("MoveAmount", 0f);
        aiCharacter.core?.movement?.StopAgent();
    }

    public override void UpdateLogic()
    {
        // With no targets the fighter stays in this state and its timer stands still.
        if (aiCharacter.GetTargets().Length == 0) return;
        currentTarget = aiCharacter.GetClosestTarget();
        if (currentTarget == null || Vector3.Distance(aiCharacter.Transform.Position, currentTarget.Transform.Position) > aiCharacter.stats.attackRange)
        {
            aiCharacter.SwitchState(aiCharacter.chaseState!);
            return;
        }
        var direction = currentTarget.Transform.Position - aiCharacter.Transform.Position;
        direction.Y = 0f;
        // A target at the same spot or straight above leaves no level direction, and normalizing
        // zero would give NaN.
        if (direction.LengthSquared() > 1e-6f) aiCharacter.HandleLookTarget(Vector3.Normalize(direction), Time.DeltaTime * turnRate);
        if (aiCharacter.aiAnimator != null) aiCharacter.aiAnimator.target = currentTarget;
        attackTimer -= Time.DeltaTime;
        if (attackTimer > 0f) return;
        aiCharacter.aiAnimator?.PlayAttackAnimation();
        // Set rather than added to, so overshoot is lost: an interval of 1 with frames of 0.3
        // strikes every 1.2 seconds.
        attackTimer = aiCharacter.stats.attackSpeed;
    }

    public override void UpdatePhysic()
    {
    }

    public override void ExitState()
    {
    }
}
