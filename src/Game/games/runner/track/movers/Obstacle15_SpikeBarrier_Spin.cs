using Engine;

namespace Orvan;

/// <summary>
/// A spiked barrier that turns half over about the run's axis and settles back a little, waits, then turns back the
/// other way: it lies across one side of the road, then the other, for ever.
/// </summary>
public sealed class Obstacle15_SpikeBarrier_Spin : Behaviour
{
    const float wait = 2f;
    const float turn = 182.5f;
    const float turnSeconds = 2f;
    const float settle = 2.5f;
    const float settleSeconds = 1f / 3f;

    protected override void Start() => Turn(1f);

    void Turn(float sign) =>
        RotateBy(sign * turn, turnSeconds, RotationMode.FullTurns, Ease.InSine).SetDelay(wait)
            .OnComplete(() => RotateBy(-sign * settle, settleSeconds, RotationMode.Shortest, Ease.OutCubic).OnComplete(() => Turn(-sign)));

    Tween RotateBy(float z, float seconds, RotationMode mode, Ease ease) =>
        Transform.RotateTo(Transform.EulerAngles + new Vector3(0f, 0f, z), seconds, mode).SetEase(ease).SetTarget(Transform);

    protected override void OnDestroy() => Tweens.Kill(Transform);
}
