using Engine;

namespace Orvan;

/// <summary>A saw hidden in its groove: once risen it slides back down the track towards the runner for good.</summary>
public sealed class Saw : Behaviour
{
    const float slideSpeed = 40f;

    /// <summary>Risen and sliding.</summary>
    public bool move;

    /// <summary>Rises to the road over <paramref name="time"/> seconds, then slides.</summary>
    public void Active(float time) =>
        Transform.MoveLocalYTo(0f, time).SetEase(Ease.Linear).SetTarget(Transform).OnComplete(() => move = true);

    protected override void Update()
    {
        if (!move) return;
        var p = Transform.LocalPosition;
        Transform.LocalPosition = p with { Z = p.Z - slideSpeed * Time.DeltaTime };
    }

    protected override void OnDestroy() => Tweens.Kill(Transform);
}
