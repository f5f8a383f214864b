using Engine;

namespace CrossRoad;

/// <summary>A shuttle that slides across the road and turns at the walls on either side.</summary>
public sealed class ObsMove : Behaviour
{
    /// <summary>Units per second.</summary>
    public float speed;

    public Rigidbody? rb;

    /// <summary>Where the shuttle's centre turns at the left and right walls (world x), for looking ahead.</summary>
    public float minX, maxX;

    protected override void Awake() => rb = GetComponent<Rigidbody>();

    protected override void Start()
    {
        if (rb != null) rb.Velocity = speed * new Vector3(-1f, 0f, 0f);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (rb == null) return;
        if (other.GameObject.Layer == RoadLayers.LeftObs) rb.Velocity = speed * new Vector3(1f, 0f, 0f);
        else if (other.GameObject.Layer == RoadLayers.RightObs) rb.Velocity = speed * new Vector3(-1f, 0f, 0f);
    }

    /// <summary>The centre's world x <paramref name="seconds"/> from now, turning at the walls.</summary>
    public float XAfter(float seconds)
    {
        var span = maxX - minX;
        var x = Transform.Position.X;
        if (span <= 0f || rb == null) return x;
        // Unfold the bounces onto a line twice the span long: going right covers [0, span], coming back [span, 2 span].
        var along = Math.Clamp(x - minX, 0f, span);
        var unfolded = rb.Velocity.X >= 0f ? along : 2f * span - along;
        var travelled = (unfolded + speed * seconds) % (2f * span);
        return minX + (travelled <= span ? travelled : 2f * span - travelled);
    }
}
