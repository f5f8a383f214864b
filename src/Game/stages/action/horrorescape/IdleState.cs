using Engine;

namespace AX;

/// <summary>The killer is gone and waits, longer on the first level, before it shows up at the waypoint nearest the player, out of his reach.</summary>
public sealed class IdleState : State
{
    /// <summary>Seconds of waiting on the hub's first level, then on every later one.</summary>
    public static readonly (float Min, float Max) FirstLevelWait = (60f, 120f), LaterWait = (15f, 30f);

    const float searchRadius = 100f;

    public float idleTimer;

    public IdleState(AIAgent agent, string stateName) : base(agent, stateName) { }

    public override void EnterState()
    {
        agent.Disappear();
        var wait = HubLink.CurGameLevel < 2 ? FirstLevelWait : LaterWait;
        idleTimer = Rng.Range(wait.Min, wait.Max);
    }

    public override void UpdateLogic()
    {
        idleTimer -= Time.DeltaTime;
        if (idleTimer <= 0f) agent.SwitchState(agent.chaseState!);
    }

    public override void ExitState() => agent.ShowUp(ShowUpPoint());

    /// <summary>
    /// Where the killer would show up now: the waypoint nearest the player that is at least the agent's
    /// <see cref="AIAgent.showUpDistance"/> away, so he never appears within reach; the farthest one when all are nearer.
    /// </summary>
    public Vector3 ShowUpPoint()
    {
        var best = searchRadius;
        var position = Vector3.Zero;
        var nearest = -1f;
        var fallback = Vector3.Zero;
        var player = agent.player!.Transform.Position;
        foreach (var point in agent.wayPoints)
        {
            var d = Vector3.Distance(point.position, player);
            if (d < agent.showUpDistance)
            {
                if (d > nearest) (nearest, fallback) = (d, point.position);
                continue;
            }
            if (d >= best) continue;
            best = d;
            position = point.position;
        }
        return best == searchRadius && nearest >= 0f ? fallback : position;
    }
}
