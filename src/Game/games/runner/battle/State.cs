namespace Orvan;

/// <summary>One state of an enemy's small machine; a tick returns the state of the next frame.</summary>
public abstract class State : Engine.Behaviour
{
    public abstract State? Tick(EnemyController e, EnemyStats? s, EnemyAnimationHandle? a);
}
