using Engine;

namespace Orvan;

/// <summary>One attack of a combat-stance enemy: walk up to its distance, play it, recover.</summary>
public class EnemyAction
{
    const float turnFactor = 0.2f;

    public string animationName = "";

    /// <summary>Recovery after the action starts, seconds.</summary>
    public float coldDownTime = 1f;

    /// <summary>The enemy walks up to this distance before acting, units.</summary>
    public float distanceNeedToDeploy = 2f;

    public bool isInteracting = true;

    public virtual void Action(EnemyController enemy)
    {
        var agent = enemy.agent;
        if (enemy.isPreformingAction)
        {
            enemy.Turn(turnFactor, false);
            if (agent is { Enabled: true }) agent.IsStopped = false;
            enemy.SetMoveAmount(0f);
            return;
        }
        var d = enemy.DistanceToTarget;
        if (d <= distanceNeedToDeploy)
        {
            if (agent is { Enabled: true }) enemy.StopAgent();
            enemy.enemyAnimationHandle?.PlayAnimation(animationName, isInteracting, 0.1f);
            enemy.isPreformingAction = true;
            enemy.currentAction = null;
            enemy.recoveryTime = coldDownTime;
            return;
        }
        if (agent is not { Enabled: true }) return;
        if (d < agent.StoppingDistance)
        {
            enemy.StopAgent();
            enemy.SetMoveAmount(0f);
            return;
        }
        agent.IsStopped = false;
        enemy.SetMoveAmount(1f);
        enemy.Turn(turnFactor, false);
        if (enemy.target != null) agent.SetDestination(enemy.target.Transform.Position);
    }
}
