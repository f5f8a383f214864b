using Engine;

namespace WaypointRoad;

/// <summary>A pendulum swinging across the road, side to side for ever.</summary>
public sealed class Anchor : Behaviour
{
    const float swing = 85f;

    public Ease ease = Ease.InOutSine;

    /// <summary>Seconds per swing.</summary>
    public float time = 1f;

    /// <summary>0 starts toward the left, anything else toward the right.</summary>
    public float ID;

    protected override void Start()
    {
        if (ID != 0f) Right(); else Left();
    }

    void Left() => Swing(-swing, Right);

    void Right() => Swing(swing, Left);

    void Swing(float z, Action next) =>
        Transform.RotateLocalTo(new Vector3(0f, 0f, z), time).SetEase(ease).OnComplete(() =>
        {
            if (this.IsAlive()) next();
        });
}
