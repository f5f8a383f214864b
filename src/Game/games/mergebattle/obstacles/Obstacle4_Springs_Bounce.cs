using Engine;

/// <summary>A spring that stretches out along its local x with a wobble and draws back in.</summary>
public sealed class Obstacle4_Springs_Bounce : Behaviour
{
    const float stretched = 1.5f;
    const float drawn = 0.5f;

    protected override void Start() => Bounce();

    void Bounce() => Transform.ScaleXTo(stretched, Utilities.OBS4_SPRINGS_BOUNCING_TIME).SetDelay(Utilities.OBS4_SPRINGS_STALL_TIME)
        .SetEase(Ease.OutElastic).OnComplete(Shrink);

    void Shrink() => Transform.ScaleXTo(drawn, Utilities.OBS4_SPRINGS_SHRINKING_TIME).SetDelay(Utilities.OBS4_SPRINGS_STALL_TIME)
        .SetEase(Ease.OutCubic).OnComplete(Bounce);
}
