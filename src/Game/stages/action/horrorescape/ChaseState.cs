using Engine;

namespace AX;

/// <summary>
/// The killer runs at the player. Kept behind the player for 4 s in all, it vanishes; near and not behind them for
/// 2 s in all, or within reach, it kills; a hidden or distant player makes it give up.
/// </summary>
public sealed class ChaseState : State
{
    const float runSpeed = 3f;
    /// <summary>Seconds near and not behind the player before the killer kills.</summary>
    public const float AttackSeconds = 2f;
    const float disappearSeconds = 4f;
    const float behindAngle = 60f;
    const float loseRange = 12f, attackRange = 7f, reach = 1f, wideAngle = 179f;

    public float attackTimer, disappearTimer;

    public ChaseState(AIAgent agent, string stateName) : base(agent, stateName) { }

    public override void EnterState()
    {
        attackTimer = AttackSeconds;
        disappearTimer = disappearSeconds;
        agent.chaseAudio?.Play();
    }

    public override void UpdateLogic()
    {
        var player = agent.player!;
        agent.SetDestination(player.Transform.Position, runSpeed);
        agent.babyAnimator?.LockAtTarget(player.cameraObj);

        var watch = AIAgent.Angle(player.rotateObj!.Forward, player.Transform.Position - agent.Transform.Position);
        if (!agent.CheckTargetInView(loseRange, wideAngle) || player.isInvincible)
        {
            agent.SwitchState(agent.patrolState!);
            return;
        }
        if (watch < behindAngle)
        {
            disappearTimer -= Time.DeltaTime;
            if (disappearTimer <= 0f) agent.SwitchState(agent.idleState!);
            return;
        }
        if (!agent.CheckTargetInView(attackRange, wideAngle)) return;
        if (agent.CheckTargetInView(reach, wideAngle))
        {
            agent.KillPlayer();
            return;
        }
        attackTimer -= Time.DeltaTime;
        if (attackTimer <= 0f) agent.KillPlayer();
    }

    public override void ExitState()
    {
        agent.babyAnimator?.LockAtTarget(null);
        agent.chaseAudio?.Stop();
    }
}
