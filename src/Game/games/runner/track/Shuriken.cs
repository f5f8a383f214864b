using Engine;

namespace Orvan;

/// <summary>A launcher that rises out of the road and throws its star back down the track towards the runner.</summary>
public sealed class Shuriken : Behaviour
{
    const float riseSeconds = 0.15f;
    const float throwDelay = 0.5f;
    const float flight = 200f;
    const float sunkY = -5f;
    const float sinkSeconds = 0.5f;
    const float sinkDelay = 1f;

    /// <summary>The flying star.</summary>
    public Transform? shuriken;

    /// <summary>Units per second.</summary>
    public float speed = 100f;

    /// <summary>Fired; false until then.</summary>
    public bool active;

    public void ActiveShuriken()
    {
        active = true;
        Transform.MoveLocalYTo(0f, riseSeconds).SetEase(Ease.Linear).SetTarget(Transform).OnComplete(Throw);
    }

    void Throw()
    {
        if (shuriken == null || speed <= 0f) return;
        var star = shuriken;
        star.MoveZTo(star.Position.Z - flight, flight / speed).SetDelay(throwDelay).SetEase(Ease.Linear)
            .OnStart(() =>
            {
                // The star leaves its launcher, which sinks back under the road without it.
                star.SetParent(Transform.Parent, true);
                Transform.MoveLocalYTo(sunkY, sinkSeconds).SetDelay(sinkDelay).SetEase(Ease.Linear).SetTarget(Transform);
            });
    }

    protected override void OnDestroy() => Tweens.Kill(Transform);
}
