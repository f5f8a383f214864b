using Engine;

namespace BHAS;

/// <summary>Pulses the play sign for as long as it is there: up to 1.1 in 0.5 s, down to 0.9 in 0.8 s, again.</summary>
public sealed class BHAS_TapToPlay : Behaviour
{
    public const float Grown = 1.1f, Shrunk = 0.9f, GrowSeconds = 0.5f, ShrinkSeconds = 0.8f;

    protected override void Start() => Grow();

    void Grow() => Transform.ScaleTo(Grown, GrowSeconds).OnComplete(Shrink);

    void Shrink() => Transform.ScaleTo(Shrunk, ShrinkSeconds).OnComplete(Grow);

    protected override void OnDestroy() => Tweens.Kill(Transform);
}
