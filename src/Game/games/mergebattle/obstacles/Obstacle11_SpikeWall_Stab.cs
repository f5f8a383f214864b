using Engine;

/// <summary>
/// A spiked wall that draws back and stabs out along its local x. A wall on the right side stabs the other way: after
/// its first retraction its range changes sign.
/// </summary>
public sealed class Obstacle11_SpikeWall_Stab : Behaviour
{
    public bool leftSide;
    public float movementRange = 2.7f;

    protected override void Start()
    {
        Retract();
        if (!leftSide) movementRange = -movementRange;
    }

    void Retract() => Transform.MoveLocalXTo(-movementRange, Utilities.OBS11_SHRINKING_TIME).SetRelative().SetEase(Ease.OutCirc).OnComplete(Stab);

    void Stab() => Transform.MoveLocalXTo(movementRange, Utilities.OBS11_STABBING_TIME).SetRelative()
        .SetDelay(Utilities.OBS11_STALL_TIME).SetEase(Ease.OutBounce).OnComplete(Retract);
}
