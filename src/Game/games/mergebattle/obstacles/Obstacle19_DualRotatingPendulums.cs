using Engine;

/// <summary>Two pendulums lifted and dropped in turn: the first to one side, then the second to the other.</summary>
public sealed class Obstacle19_DualRotatingPendulums : Behaviour
{
    const float lift = 60f;

    public Transform? rotatingPart1;
    public Transform? rotatingPart2;
    public bool canRotate = true;

    static float Seconds => Utilities.OBS19_DUAL_ROTATING_PENDULUMS_MOVING_TIME;

    protected override void Start()
    {
        if (canRotate) Lift1();
    }

    void Lift1() => Turn(rotatingPart1, -lift, Ease.OutCubic, Drop1);

    void Drop1() => Turn(rotatingPart1, 0f, Ease.InCubic, Lift2);

    void Lift2() => Turn(rotatingPart2, lift, Ease.OutCubic, Drop2);

    void Drop2() => Turn(rotatingPart2, 0f, Ease.InCubic, Lift1);

    void Turn(Transform? part, float z, Ease ease, Action then)
    {
        if (part == null) return;
        part.RotateTo(new Vector3(0f, 0f, z), Seconds).SetEase(ease).OnComplete(then);
    }
}
