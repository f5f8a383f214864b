namespace Orvan;

/// <summary>Waits until the battle starts, then hands over to pursuit.</summary>
public sealed class IdleState : State
{
    public State? pursueState;

    public override State? Tick(EnemyController e, EnemyStats? s, EnemyAnimationHandle? a) => e.active ? pursueState : this;
}
