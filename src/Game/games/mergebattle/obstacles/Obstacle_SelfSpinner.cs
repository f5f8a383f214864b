using Engine;

namespace TolvexMerge;

/// <summary>Turns a whole round about one of its axes, at an even speed, without end.</summary>
public sealed class Obstacle_SelfSpinner : Behaviour
{
    public SpinningAxis spinningAxis;
    public float timePerRound;
    public bool clockwise = true;

    protected override void Start()
    {
        var round = clockwise ? 360f : -360f;
        var by = spinningAxis switch
        {
            SpinningAxis.x => new Vector3(round, 0f, 0f),
            SpinningAxis.y => new Vector3(0f, round, 0f),
            _ => new Vector3(0f, 0f, round),
        };
        Transform.RotateLocalBy(by, timePerRound).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
    }
}
