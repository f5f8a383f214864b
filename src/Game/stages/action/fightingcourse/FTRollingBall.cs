using Engine;

namespace FT;

/// <summary>A ball that rolls down the lane at the runner; touching it kills.</summary>
public sealed class FTRollingBall : FTTrap
{
    public Transform? ball;

    protected override void Start() =>
        ball?.RotateLocalBy(new Vector3(0f, 90f, -180f), 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
}
