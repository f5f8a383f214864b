using Engine;

namespace WaypointRoad;

/// <summary>A turret that fires a bullet across the road every few seconds, one a frame at most.</summary>
public sealed class Shoot : Behaviour
{
    public Template? bullet;

    /// <summary>Game time of the next shot.</summary>
    public float time;

    /// <summary>Seconds between shots.</summary>
    public float duration = 2f;

    protected override void Start() => time = (float)Time.Seconds;

    protected override void Update()
    {
        if (bullet == null || (float)Time.Seconds <= time) return;
        time += duration;
        // Bullets belong to the stage rather than the turret, so they fly on their own and go when the stage goes.
        bullet.Instantiate(Transform.Position, Transform.WorldRotation, MapManager.Instance?.Transform);
    }
}
