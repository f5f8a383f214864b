using Engine;

/// <summary>Swings about its local z between two angles; the first swing, from the rest pose to one side, takes half the time.</summary>
public sealed class Obs_Pendulum : Behaviour
{
    public float leftAngleLimit;
    public float rightAngleLimit;

    /// <summary>Seconds of one swing from side to side.</summary>
    public float speed;

    public float delay;
    public bool isRight = true;

    protected override void Start()
    {
        if (isRight) Swing(leftAngleLimit, speed / 2f, delay, SwingRight);
        else Swing(rightAngleLimit, speed / 2f, delay, SwingLeft);
    }

    void SwingRight() => Swing(rightAngleLimit, speed, delay, SwingLeft);

    void SwingLeft() => Swing(leftAngleLimit, speed, 0f, SwingRight);

    void Swing(float angle, float seconds, float pause, Action then) =>
        Transform.RotateLocalTo(new Vector3(0f, 0f, angle), seconds).SetDelay(pause).SetEase(Ease.Linear).OnComplete(then);
}
