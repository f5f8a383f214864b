using Engine;

/// <summary>
/// A swinging (about local z) or stamping (about local x) object: swings out to the target angle and back, for ever.
/// One-directional swings come back to the start angle, the others swing through to the opposite angle.
/// </summary>
public sealed class ObjectShake : Behaviour
{
    /// <summary>Seconds of one swing.</summary>
    public float timeARound = 3f;

    /// <summary>Seconds of rest before each swing.</summary>
    public float timeDelay;

    /// <summary>Degrees a one-directional swing comes back to.</summary>
    public float angleBegin;

    /// <summary>Degrees of the outward swing.</summary>
    public float angleTarget = 75f;

    public bool oneDir;

    /// <summary>Stamps about the local x axis instead of swinging about z.</summary>
    public bool isStamping;

    protected override void Start() => SwingOut();

    void SwingOut() => Swing(angleTarget, SwingBack);

    void SwingBack() => Swing(oneDir ? angleBegin : -angleTarget, SwingOut);

    void Swing(float angle, Action next)
    {
        if (!GameObject.IsAlive()) return;
        var euler = isStamping ? new Vector3(angle, 0f, 0f) : new Vector3(0f, 0f, angle);
        Transform.RotateLocalTo(euler, timeARound).SetDelay(timeDelay).SetEase(Ease.InOutSine).OnKill(() =>
        {
            if (this.IsAlive()) next();
        });
    }
}
