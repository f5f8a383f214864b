using Engine;

/// <summary>A platform that slides from side to side along its local x for ever.</summary>
public sealed class ObjectMove : Behaviour
{
    /// <summary>Off: the platform stands still.</summary>
    public bool moving;

    /// <summary>The first move goes right (+x) when set, else left.</summary>
    public bool moveFromLeft;

    /// <summary>Distance of one move.</summary>
    public float movementRange;

    /// <summary>Seconds of one move.</summary>
    public float speed = 1f;

    /// <summary>Seconds of rest before each move.</summary>
    public float delay = 0.5f;

    protected override void Start()
    {
        if (!moving) return;
        if (moveFromLeft) MoveRight(); else MoveLeft();
    }

    void MoveRight() => Move(movementRange, MoveLeft);

    void MoveLeft() => Move(-movementRange, MoveRight);

    void Move(float by, Action next)
    {
        if (!GameObject.IsAlive()) return;
        Transform.MoveLocalXTo(Transform.LocalPosition.X + by, speed).SetDelay(delay).SetEase(Ease.InOutQuad).OnKill(() =>
        {
            if (this.IsAlive()) next();
        });
    }
}
