using Engine;

/// <summary>A spiked block that sweeps across the road along the world x and back.</summary>
public sealed class Obstacle13_SpikePit : Behaviour
{
    public float movingTime;

    protected override void Start() => Left();

    void Left() => Sweep(-Utilities.OBS13_SPIKEPIT_MOVEMENT_RANGE, Right);

    void Right() => Sweep(Utilities.OBS13_SPIKEPIT_MOVEMENT_RANGE, Left);

    void Sweep(float by, Action then) => Transform.MoveXTo(by, movingTime).SetRelative()
        .SetDelay(Utilities.OBS13_SPIKEPIT_STALL_TIME).SetEase(Ease.InOutSine).OnComplete(then);
}
