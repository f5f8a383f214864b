using Engine;

namespace CrossRoad;

/// <summary>A shuttle that slides across the road and turns at the walls on either side.</summary>
public sealed class ObsMove : Behaviour
{
    /// <summary>Units per second.</summary>
    public float speed;

    public Rigidbody? rb;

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
}
