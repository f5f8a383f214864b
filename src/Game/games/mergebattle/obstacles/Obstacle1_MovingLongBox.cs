/*
 * Each finished slide starts its opposite through the completion callback, so the one call in
 * Start keeps the box going back and forth.
 */
using Engine;

/// <summary>A long box that slides along its local x and back.</summary>
public sealed class Obstacle1_MovingLongBox : Behaviour
{
    public bool moving;
    public float movingTime;

    protected override void Start()
    {
        // This class reads the flag only here.
        if (moving) Left();
    }

    void Left() => Slide(-Utilities.OBS1_LONG_BOX_MOVEMENT_RANGE, Right);

    void Right() => Slide(Utilities.OBS1_LONG_BOX_MOVEMENT_RANGE, Left);

    void Slide(float by, Action then) => Transform.MoveLocalXTo(by, movingTime).SetRelative()
        .SetDelay(Utilities.OBS1_LONG_BOX_STALL_TIME).SetEase(Ease.InOutSine).OnComplete(then);
}
