/*
 * Steers the enemy's agent and move amount by its distance to the target, and picks the state for
 * the next frame.
 */
namespace Orvan;

/// <summary>Walks at the player until within the stopping distance, then attacks once in reach.</summary>
public sealed class PursueState : State
{
    const float turnFactor = 0.3f;

    public State? attackState;

    public override State? Tick(EnemyController e, EnemyStats? s, EnemyAnimationHandle? a)
    {
        // Only both flags together hold the enemy here; with just one set it still moves and may
        // hand over.
        if (e.isPreformingAction && e.isInteracting)
        {
            e.EaseMoveAmount(0f);
            e.StopAgent();
            return this;
        }
        var d = e.DistanceToTarget;
        if (d > e.stopDistance)
        {
            e.EaseMoveAmount(1f);
            e.Turn(turnFactor, true);
            if (e.agent is { Enabled: true } agent && e.target != null)
            {
                agent.IsStopped = false;
                agent.SetDestination(e.target.Transform.Position);
            }
        }
        else
        {
            e.StopAgent();
            e.EaseMoveAmount(0f);
        }
        // Tested apart from stopping: a maxAttackRange below stopDistance would let the enemy halt
        // without attacking.
        return d <= e.maxAttackRange ? attackState : this;
    }
}
