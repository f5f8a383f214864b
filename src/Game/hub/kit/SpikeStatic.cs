using Engine;

/// <summary>A spike block that sinks into the floor and rises again for ever, unless it is a static one.</summary>
public sealed class SpikeStatic : Behaviour
{
    const float sunkY = -2f, raisedY = 0f;

    /// <summary>Seconds of one sink or rise.</summary>
    public float speed = 0.5f;

    /// <summary>Seconds of rest before each move.</summary>
    public float delay = 1f;

    public bool isStatic;

    protected override void Start()
    {
        if (!isStatic) Sink();
    }

    void Sink() => MoveTo(sunkY, Rise);

    void Rise() => MoveTo(raisedY, Sink);

    void MoveTo(float y, Action next)
    {
        if (!GameObject.IsAlive()) return;
        Transform.MoveLocalYTo(y, speed).SetDelay(delay).OnKill(() =>
        {
            if (this.IsAlive()) next();
        });
    }
}
