using Engine;

namespace WaypointRoad;

/// <summary>A hammer that rises and slams down across the road, bouncing at the end of each move.</summary>
public sealed class Hammer : Behaviour
{
    const float stroke = 50f;

    /// <summary>Seconds per move.</summary>
    public float time = 1f;

    /// <summary>0 starts moving up, anything else down.</summary>
    public int ID;

    protected override void Start()
    {
        if (ID != 0) Down(); else Up();
    }

    void Up() => Move(stroke, Down);

    void Down() => Move(-stroke, Up);

    void Move(float by, Action next) =>
        Transform.RotateTo(Transform.EulerAngles + new Vector3(0f, 0f, by), time, RotationMode.Shortest).SetEase(Ease.OutBounce).OnComplete(() =>
        {
            if (this.IsAlive()) next();
        });
}
