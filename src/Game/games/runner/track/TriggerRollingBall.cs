using Engine;

namespace Orvan;

/// <summary>A trigger that lowers the gate in front of its balls and rolls them down the track to its own place, once.</summary>
public sealed class TriggerRollingBall : Behaviour
{
    const float rollSpeed = 30f;
    const float gateSunkY = -5f;
    const float gateSeconds = 0.3f;

    public Transform[] balls = [];

    /// <summary>The gate holding the balls back; may be unset.</summary>
    public Transform? wall;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.GetComponent<PlayerManager>() == null) return;
        var z = Transform.Position.Z;
        foreach (var ball in balls)
            ball.MoveZTo(z, MathF.Max(0f, ball.Position.Z - z) / rollSpeed).SetEase(Ease.Linear);
        wall?.MoveLocalYTo(gateSunkY, gateSeconds).SetEase(Ease.Linear);
        if (GetComponent<Collider>() is { } own) own.Enabled = false;
    }
}
