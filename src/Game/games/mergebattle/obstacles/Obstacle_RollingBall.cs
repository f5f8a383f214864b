using Engine;

/// <summary>A ball that the first body into the zone sets rolling: to the first point, then along a path through the rest.</summary>
public sealed class Obstacle_RollingBall : Behaviour
{
    const int samplesPerSegment = 10;

    public Transform? theBall;
    public Transform[] tranPaths = [];
    public PathType pathType;
    public float duration = 3f;

    bool fired;

    protected override void OnTriggerEnter(Collider other)
    {
        if (fired || theBall == null || tranPaths.Length == 0) return;
        fired = true;
        var ball = theBall;
        var rest = tranPaths.Skip(1).Select(p => p.Position).ToArray();
        ball.MoveTo(tranPaths[0].Position, duration).OnComplete(() =>
        {
            if (rest.Length > 0) ball.FollowPath(rest, duration, pathType, samplesPerSegment).SetEase(Ease.Linear);
        });
    }
}
