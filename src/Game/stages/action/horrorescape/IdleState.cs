using Engine;

namespace AX;

/// <summary>The killer is gone and waits, longer on the first level, before it shows up at the waypoint nearest the player.</summary>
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

    public override void ExitState()
    {
        var best = searchRadius;
        var position = Vector3.Zero;
        var player = agent.player!.Transform.Position;
        foreach (var point in agent.wayPoints)
        {
            var d = Vector3.Distance(point.position, player);
            if (d >= best) continue;
            best = d;
            position = point.position;
        }
        agent.ShowUp(position);
    }
}
