/*
 * Two opposite slides of equal length start each other on completion, so each pair ends where it
 * began.
 */
using Engine;

namespace TolvexMerge;

/// <summary>A saw that slides across and back along its local x.</summary>
public sealed class Obstacle5_Saw_Horizontal_Movement : Behaviour
{
    public bool moving;
    public bool moveFromLeft;
    public float movementRange;

    protected override void Start()
    {
        if (!moving) return;
        // With a positive range the placed position is the left end if moveFromLeft is set, else
        // the right.
        if (moveFromLeft) Right();
        else Left();
    }

    void Right() => Slide(movementRange, Left);

    void Left() => Slide(-movementRange, Right);

    void Slide(float by, Action then) => Transform.MoveLocalXTo(by, Utilities.OBS5_SAW_MOVING_TIME).SetRelative()
        .SetDelay(Utilities.OBS5_SAW_STALL_TIME).SetEase(Ease.InOutQuad).OnComplete(then);
}
