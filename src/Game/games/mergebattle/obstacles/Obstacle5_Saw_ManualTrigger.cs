using Engine;

/// <summary>A saw that its button sends once across the road: up out of its slot, along, and down again.</summary>
public sealed class Obstacle5_Saw_ManualTrigger : Obstacle_Trigger_Interface
{
    const float rise = 2.5f;
    const float travel = 11f;

    public override void ChangeTrapStatus()
    {
        var phase = Utilities.OBS5_SAW_MANUAL_MOVING_PHASE_TIME;
        Tweens.Sequence()
            .Append(Transform.MoveYTo(rise, phase / 2f).SetRelative())
            .Append(Transform.MoveXTo(-travel, phase).SetRelative())
            .Append(Transform.MoveYTo(-rise, phase / 2f).SetRelative())
            .SetTarget(Transform);
    }
}
