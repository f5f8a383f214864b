/*
 * Start sets off one slide and each completion starts the opposite one.
 */
using Engine;

/// <summary>Slides along the world x by a range and back.</summary>
public sealed class Obstacle_XMovement : Behaviour
{
    public bool moving;
    public float movingRange;
    public float movingTime;
    public float stallTime;

    protected override void Start()
    {
        if (moving) Left();
    }

    void Left() => Slide(-movingRange, Right);

    void Right() => Slide(movingRange, Left);

    /// <summary>
    /// The pause comes before each slide, so a full cycle lasts 2 × (stallTime + movingTime).
    /// </summary>
    void Slide(float by, Action then) =>
        Transform.MoveXTo(by, movingTime).SetRelative().SetDelay(stallTime).SetEase(Ease.InOutCubic).OnComplete(then);
}
