/*
 * Moves the whole object between its start position and xMove beyond it while the roller child
 * spins on its own; each finished Slide starts the next one the other way, and FTTrap's trigger
 * handler deals with the touch.
 */
using Engine;

namespace FT;

/// <summary>A spiked roller that slides from side to side; touching it kills.</summary>
public sealed class FTSpikeCylinder : FTTrap
{
    const float restSeconds = 1f;

    public Transform? saw;
    public float xMove = 5f;
    public float speedTime = 2f;
    public Vector3 originPosition;

    protected override void Start()
    {
        originPosition = Transform.LocalPosition;
        saw?.RotateLocalBy(new Vector3(0f, -180f, 0f), 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
        Slide(true);
    }

    void Slide(bool outwards) =>
        Transform.MoveLocalXTo(outwards ? originPosition.X + xMove : originPosition.X, speedTime).SetEase(Ease.Linear).SetDelay(restSeconds)
            .OnComplete(() => Slide(!outwards));
}
