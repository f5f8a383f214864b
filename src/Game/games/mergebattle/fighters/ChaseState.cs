/*
 * Steers a fighter toward one target, refreshing the destination each update, and hands over to
 * the attack state within attack range, whose entry stops the walk.
 */
using Engine;

namespace QVT;

/// <summary>Walks to the closest opponent and keeps after it until it falls; within attack range the fighter attacks.</summary>
public sealed class ChaseState(AICharacter aiCharacter) : State(aiCharacter, "Chase")
{
    public AICharacter aiCharacter = aiCharacter;
    public AICharacter? target;

    public override void EnterState()
    {
    }

    public override void UpdateLogic()
    {
        // Cleared first so that the returns below leave the walk animation off.
        aiCharacter.animatorHandle?.SetFloat("MoveAmount", 0f);
        // Counted before the returns, so the wait for the next strike shortens even without a
        // target.
        aiCharacter.attackState!.attackTimer -= Time.DeltaTime;
        if (aiCharacter.GetTargets().Length == 0) return;
        // An active target is kept even when another comes closer.
        if (target == null || !target.isActive) target = aiCharacter.GetClosestTarget();
        if (target == null) return;
        aiCharacter.animatorHandle?.SetFloat("MoveAmount", 1f);
        aiCharacter.core?.movement?.SetTarget(target.Transform.Position);
        if (Vector3.Distance(aiCharacter.Transform.Position, target.Transform.Position) <= aiCharacter.stats.attackRange)
            aiCharacter.SwitchState(aiCharacter.attackState!);
    }

    public override void UpdatePhysic()
    {
    }

    public override void ExitState()
    {
    }
}
