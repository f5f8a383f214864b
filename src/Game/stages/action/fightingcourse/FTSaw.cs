using Engine;

namespace FT;

/// <summary>A spinning saw that slides from side to side across the lane; touching it kills.</summary>
public sealed class FTSaw : FTTrap
{
    const float slideSeconds = 2f;
    const float restSeconds = 1f;

    public Transform? saw;
    public float xMove = 5f;
    public Vector3 originPosition;

    protected override void Start()
    {
        originPosition = Transform.LocalPosition;
        saw?.RotateLocalBy(new Vector3(0f, 0f, -180f), 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
        Slide(true);
    }

    void Slide(bool outwards) =>
        Transform.MoveLocalXTo(outwards ? originPosition.X + xMove : originPosition.X, slideSeconds).SetEase(Ease.Linear).SetDelay(restSeconds)
            .OnComplete(() => Slide(!outwards));
}
