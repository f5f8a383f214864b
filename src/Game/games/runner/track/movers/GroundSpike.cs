using Engine;

namespace Orvan;

/// <summary>Spikes that rise and sink for ever: harmless while waiting to rise and rising, deadly while up and sinking.</summary>
public sealed class GroundSpike : Behaviour
{
    const float upY = 1.5f;
    const float moveSeconds = 0.3f;

    public float delay = 1f;
    public bool isMove;
    public Collider? coll;

    protected override void Start()
    {
        coll = GetComponent<Collider>();
        if (isMove) Rise();
    }

    void Rise()
    {
        if (coll != null) coll.Enabled = false;
        Transform.MoveLocalYTo(upY, moveSeconds).SetDelay(delay).SetEase(Ease.Linear).SetTarget(Transform).OnComplete(Sink);
    }

    void Sink()
    {
        if (coll != null) coll.Enabled = true;
        Transform.MoveLocalYTo(0f, moveSeconds).SetDelay(delay).SetEase(Ease.Linear).SetTarget(Transform).OnComplete(Rise);
    }

    protected override void OnDestroy() => Tweens.Kill(Transform);
}
