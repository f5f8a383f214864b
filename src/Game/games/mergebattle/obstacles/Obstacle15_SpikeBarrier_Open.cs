using Engine;

/// <summary>A barrier that its button swings open once, a little past the open angle, settling back.</summary>
public sealed class Obstacle15_SpikeBarrier_Open : Obstacle_Trigger_Interface
{
    const float openAngle = 82.5f;
    const float settle = 2.5f;

    public bool startRotateCloclwise;

    public override void ChangeTrapStatus()
    {
        var sign = startRotateCloclwise ? -1f : 1f;
        var time = Utilities.OBS15_SPIKEBARRIER_MOVING_TIME;
        Transform.RotateBy(new Vector3(0f, 0f, sign * openAngle), time / 3f, RotationMode.FullTurns)
            .SetDelay(Utilities.OBS15_SPIKEBARRIER_STALL_TIME).SetEase(Ease.InSine)
            .OnComplete(() => Transform.RotateBy(new Vector3(0f, 0f, -sign * settle), time / 4.5f, RotationMode.Shortest).SetEase(Ease.OutCubic));
    }
}
