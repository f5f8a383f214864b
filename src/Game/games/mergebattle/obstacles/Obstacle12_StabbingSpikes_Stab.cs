using Engine;

/// <summary>Spikes that shoot up out of the road and sink back; with <see cref="stabbing"/> off they wait for their button.</summary>
public sealed class Obstacle12_StabbingSpikes_Stab : Obstacle_Trigger_Interface
{
    const float height = 2.4f;

    public bool stabbing = true;

    protected override void Start()
    {
        if (stabbing) Stab(0f);
    }

    public override void ChangeTrapStatus() => Stab(0f);

    void Stab(float wait) => Transform.MoveYTo(height, Utilities.OBS12_STABBING_TIME).SetRelative().SetDelay(wait).SetEase(Ease.OutBounce).OnComplete(Sink);

    void Sink() => Transform.MoveYTo(-height, Utilities.OBS12_SHRINKING_TIME).SetRelative().SetEase(Ease.InOutSine)
        .OnComplete(() => Stab(Utilities.OBS12_STALL_TIME));
}
