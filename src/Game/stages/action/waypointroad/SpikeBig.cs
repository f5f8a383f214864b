using Engine;

namespace WaypointRoad;

/// <summary>A spiked bar that flips over onto the road and back off it.</summary>
public sealed class SpikeBig : Behaviour
{
    /// <summary>Seconds per flip.</summary>
    public float time = 1f;

    public Ease ease = Ease.InOutQuad;

    /// <summary>0 starts with the right flip, anything else with the left.</summary>
    public int id;

    protected override void Start()
    {
        if (id != 0) Left(); else Right();
    }

    void Right() => Slide(180f, Left);

    void Left() => Slide(0f, Right);

    void Slide(float z, Action next)
    {
        var e = Transform.EulerAngles;
        Transform.RotateTo(new Vector3(e.X, e.Y, z), time, RotationMode.Shortest).SetEase(ease).OnComplete(() =>
        {
            if (this.IsAlive()) next();
        });
    }
}
