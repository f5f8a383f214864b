/*
 * Each update either counts down a wait or walks toward the current waypoint, then tests the
 * killer's view in both cases, so he can spot the player while standing still; an invincible
 * player does not start the chase.
 */
using Engine;

namespace AX;

/// <summary>The killer walks its waypoint loop, waiting at each point, until the player comes into its view.</summary>
public sealed class PatrolState : State
{
    const float walkSpeed = 1f;
    const float arriveDistance = 1f;
    const float viewRange = 10f, viewAngle = 90f;

    public int currentIndexWayPoint;
    public float idleTimer;

    public PatrolState(AIAgent agent, string stateName) : base(agent, stateName) { }

    public override void UpdateLogic() => HandlePatrol();

    void HandlePatrol()
    {
        if (idleTimer > 0f) idleTimer -= Time.DeltaTime;
        else if (agent.wayPoints.Length > 0)
        {
            var point = agent.wayPoints[currentIndexWayPoint];
            agent.SetDestination(point.position, walkSpeed);
            if (Vector3.Distance(agent.Transform.Position, point.position) <= arriveDistance)
            {
                idleTimer = point.idleTime;
                // The index advances on arrival, before the wait runs, and wraps: with seven
                // points, 6 gives (6 + 1) % 7 = 0.
                currentIndexWayPoint = (currentIndexWayPoint + 1) % agent.wayPoints.Length;
            }
        }
        if (agent.CheckTargetInView(viewRange, viewAngle) && !agent.player!.isInvincible) agent.SwitchState(agent.chaseState!);
    }
}
