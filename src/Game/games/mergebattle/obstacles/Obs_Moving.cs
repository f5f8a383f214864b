using Engine;

/// <summary>Slides along its local x by an offset and back, at an even speed, pausing before each slide to the right.</summary>
public sealed class Obs_Moving : Behaviour
{
    public float offset;
    public float delay;
    public float duration;
    public bool isRight = true;

    protected override void Start()
    {
        if (isRight) Right();
        else Left();
    }

    void Right() => Transform.MoveLocalXTo(offset, duration).SetRelative().SetDelay(delay).SetEase(Ease.Linear).OnComplete(Left);

    void Left() => Transform.MoveLocalXTo(-offset, duration).SetRelative().SetEase(Ease.Linear).OnComplete(Right);
}
