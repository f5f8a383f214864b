using Engine;

namespace FT;

/// <summary>Sets the balls ahead rolling down at the runner and drops the wall that held them.</summary>
public sealed class FTTriggerRollingBall : Behaviour
{
    /// <summary>Speed of the balls towards the trigger (units per second).</summary>
    public const float BallSpeed = 30f;

    public Transform[] balls = [];
    public Transform? wall;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GetComponent<FTPlayer>() == null) return;
        var z = Transform.Position.Z;
        foreach (var ball in balls)
            ball.MoveZTo(z, MathF.Abs(ball.Position.Z - z) / BallSpeed).SetEase(Ease.Linear);
        wall?.MoveLocalYTo(-5f, 0.3f).SetEase(Ease.Linear);
        var own = GetComponent<Collider>();
        if (own != null) own.Enabled = false;
    }
}
