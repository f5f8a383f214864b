using Engine;

/// <summary>A hammer that slams down about the world z with a bounce and is raised again.</summary>
public sealed class Obstacle8_SlamHammer : Behaviour
{
    const float angle = 45f;

    protected override void Start() => Slam();

    void Slam() => Swing(-angle, Ease.OutBounce, Raise);

    void Raise() => Swing(angle, Ease.InCubic, Slam);

    void Swing(float z, Ease ease, Action then) =>
        Transform.RotateBy(new Vector3(0f, 0f, z), Utilities.OBS8_SLAMMING_TIME, RotationMode.FullTurns)
            .SetDelay(Utilities.OBS8_STALL_TIME).SetEase(ease).OnComplete(then);
}
