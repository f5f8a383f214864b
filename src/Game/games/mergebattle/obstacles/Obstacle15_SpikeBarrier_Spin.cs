using Engine;

namespace TolvexMerge;

/// <summary>A barrier that swings half a turn one way with an overshoot that settles, then half a turn back.</summary>
public sealed class Obstacle15_SpikeBarrier_Spin : Behaviour
{
    const float swing = 182.5f;
    const float settle = 2.5f;

    protected override void Start() => Swing(swing, () => Settle(-settle, () => Swing(-swing, () => Settle(settle, Start))));

    void Swing(float z, Action then) =>
        Transform.RotateBy(new Vector3(0f, 0f, z), Utilities.OBS15_SPIKEBARRIER_MOVING_TIME, RotationMode.FullTurns)
            .SetDelay(Utilities.OBS15_SPIKEBARRIER_STALL_TIME).SetEase(Ease.InSine).OnComplete(then);

    void Settle(float z, Action then) =>
        Transform.RotateBy(new Vector3(0f, 0f, z), Utilities.OBS15_SPIKEBARRIER_MOVING_TIME / 6f, RotationMode.Shortest)
            .SetEase(Ease.OutCubic).OnComplete(then);
}
