using Engine;

namespace Orvan;

/// <summary>A saw that sweeps across the road and back, waiting a second at each end.</summary>
public sealed class Obstacle5_Saw_Horizontal_Movement : Behaviour
{
    const float wait = 1f;

    public bool moving = true;
    public bool moveFromLeft;
    public float movementRange = 8f;

    /// <summary>Seconds one sweep takes.</summary>
    public float speed = 1.2f;

    protected override void Start()
    {
        if (moving) Sweep(moveFromLeft);
    }

    void Sweep(bool right) => Transform.MoveXTo(Transform.Position.X + (right ? movementRange : -movementRange), speed)
        .SetDelay(wait).SetEase(Ease.InOutQuad).SetTarget(Transform).OnComplete(() => Sweep(!right));

    protected override void OnDestroy() => Tweens.Kill(Transform);
}
