using Engine;

/// <summary>An axe that swings about its local z from one side to the other.</summary>
public sealed class Obstacle9_Axe : Behaviour
{
    const float angle = 45f;

    protected override void Start() => Right();

    void Right() => Swing(angle, Left);

    void Left() => Swing(-angle, Right);

    void Swing(float z, Action then) =>
        Transform.RotateLocalTo(new Vector3(0f, 0f, z), Utilities.OBS9_AXE_SLIDE_TIME).SetEase(Ease.InOutSine).OnComplete(then);
}
