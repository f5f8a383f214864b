using Engine;

namespace Orvan;

/// <summary>A hammer that slams down a quarter-eighth turn about z and lifts again, for ever.</summary>
public sealed class SlamHammer : Behaviour
{
    const float swing = 45f;

    public float slamTime = 1f;
    public float delay = 1f;

    protected override void Start() => Slam();

    void Slam() => Transform.RotateTo(Transform.EulerAngles + new Vector3(0f, 0f, -swing), slamTime)
        .SetDelay(delay).SetEase(Ease.OutBounce).SetTarget(Transform).OnComplete(Raise);

    void Raise() => Transform.RotateTo(Transform.EulerAngles + new Vector3(0f, 0f, swing), slamTime)
        .SetEase(Ease.InCubic).SetTarget(Transform).OnComplete(Slam);

    protected override void OnDestroy() => Tweens.Kill(Transform);
}
