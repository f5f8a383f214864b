using Engine;

/// <summary>A spiked roller that goes round a rectangle in its parent's space: forward, down, back, up.</summary>
public sealed class Obstacle16_RollingSpikeCylinder_Movement : Behaviour
{
    public float yRange;
    public float zRange;
    public float phaseTime;
    public float stallTime;

    protected override void Start() => Forward();

    void Forward() => Phase(Transform.MoveLocalZTo(-zRange, phaseTime), Down);

    void Down() => Phase(Transform.MoveLocalYTo(-yRange, phaseTime), Backward);

    void Backward() => Phase(Transform.MoveLocalZTo(zRange, phaseTime), Up);

    void Up() => Phase(Transform.MoveLocalYTo(yRange, phaseTime), Forward);

    void Phase(ValueTween<float> move, Action then) => move.SetRelative().SetDelay(stallTime).SetEase(Ease.InOutSine).OnComplete(then);
}
