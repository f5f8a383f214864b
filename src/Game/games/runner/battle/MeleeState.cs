namespace Orvan;

/// <summary>Starts its one attack, then goes back to pursuit while the attack plays.</summary>
public sealed class MeleeState : State
{
    public State? pursueState;
    public EnemyAction? enemyAction;

    public override State? Tick(EnemyController e, EnemyStats? s, EnemyAnimationHandle? a)
    {
        if (e.isInteracting || e.isPreformingAction || enemyAction == null) return pursueState;
        a?.PlayAnimation(enemyAction.animationName, true, 0.1f);
        e.isPreformingAction = true;
        e.recoveryTime = enemyAction.coldDownTime;
        return this;
    }
}
