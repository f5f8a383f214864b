using Engine;

namespace Orvan;

/// <summary>A ball that drops, squashes on the road, springs back up as it stretches, and drops again, for ever.</summary>
public sealed class Obstacle2_MobileSphere : Behaviour
{
    const float drop = 12f;
    const float dropSeconds = 0.7f;
    const float squashSeconds = 0.175f;
    static readonly Vector3 squashed = new(1.15f, 0.65f, 1f);

    /// <summary>Starts up in the air with the drop; otherwise on the road with the rise.</summary>
    public bool initOnAir;

    protected override void Start()
    {
        if (initOnAir) Fall();
        else Rise();
    }

    void Fall() => Transform.MoveYTo(Transform.Position.Y - drop, dropSeconds).SetEase(Ease.InCubic).SetTarget(Transform).OnComplete(Squash);

    void Squash() => Transform.ScaleTo(squashed, squashSeconds).SetTarget(Transform).OnComplete(Rise);

    void Rise()
    {
        Transform.ScaleTo(Vector3.One, squashSeconds).SetTarget(Transform);
        Transform.MoveYTo(Transform.Position.Y + drop, dropSeconds).SetEase(Ease.OutCubic).SetTarget(Transform).OnComplete(Fall);
    }

    protected override void OnDestroy() => Tweens.Kill(Transform);
}
