/*
 * Start picks the axis and the first direction, then two opposite moves start each other on
 * completion; this class does not read the flags again after that.
 */
using Engine;

/// <summary>A panel that slides across the road along its local x, or drops and rises along the world y.</summary>
public sealed class Obstacle1_MovingPanel : Behaviour
{
    public bool horizontalMove;
    /// <summary>
    /// Seconds of one vertical move; the horizontal time comes from Utilities instead.
    /// </summary>
    public float verticalMovingTime;
    public bool movingFromLeft;
    public bool movingFromTop;

    protected override void Start()
    {
        // movingFromLeft counts only when this is on, movingFromTop only when it is off.
        if (horizontalMove)
        {
            if (movingFromLeft) FromLeft();
            else FromRight();
        }
        else if (movingFromTop) FromTop();
        else FromBottom();
    }

    void FromLeft() => Across(Utilities.OBS1_MOVING_PANEL_HORIZONTAL_MOVEMENT_RANGE, FromRight);

    void FromRight() => Across(-Utilities.OBS1_MOVING_PANEL_HORIZONTAL_MOVEMENT_RANGE, FromLeft);

    /// <summary>
    /// Down is the negative offset: a panel placed at y 10 sinks to 0, then FromBottom adds the 10
    /// back.
    /// </summary>
    void FromTop() => UpDown(-Utilities.OBS1_MOVING_PANEL_VERTICAL_MOVEMENT_RANGE, FromBottom);

    void FromBottom() => UpDown(Utilities.OBS1_MOVING_PANEL_VERTICAL_MOVEMENT_RANGE, FromTop);

    void Across(float by, Action then) => Transform.MoveLocalXTo(by, Utilities.OBS1_MOVING_PANEL_HORIZONTAL_MOVING_TIME).SetRelative()
        .SetDelay(Utilities.OBS1_MOVING_PANEL_HORIZONTAL_STALL_TIME).SetEase(Ease.InOutCubic).OnComplete(then);

    void UpDown(float by, Action then) => Transform.MoveYTo(by, verticalMovingTime).SetRelative()
        .SetDelay(Utilities.OBS1_MOVING_PANEL_VERTICAL_STALL_TIME).SetEase(Ease.InOutCubic).OnComplete(then);
}
