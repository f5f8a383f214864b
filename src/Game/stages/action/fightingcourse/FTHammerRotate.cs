using Engine;

namespace FT;

/// <summary>A hammer swinging across the lane: it hurts badly but kills only a runner already low on health.</summary>
public sealed class FTHammerRotate : FTTrap
{
    public const int Blow = -50;
    const float swingAngle = 75f;

    public float delayStart;
    public float speedTime = 1f;

    protected override void Start() => Swing(-swingAngle, delayStart);

    void Swing(float angle, float delay) =>
        Transform.RotateLocalTo(new Vector3(0f, 0f, angle), speedTime).SetEase(Ease.InOutSine).SetDelay(delay)
            .OnComplete(() => Swing(-angle, 0f));

    public override void HitPlayer(FTPlayer player) => player.AddHealth(Blow);
}
