using Engine;

/// <summary>A spike ball that starts rolling forward (+z) at its speed when the level starts.</summary>
public sealed class SpikeBall : Behaviour
{
    /// <summary>The rolling object; it carries the rigid body.</summary>
    public GameObject? body;

    public bool isRoll = true;

    /// <summary>Units per second.</summary>
    public float speed = 10f;

    protected override void Start()
    {
        if (!isRoll || body == null) return;
        var rb = body.GetComponent<Rigidbody>();
        if (rb != null) rb.Velocity = new Vector3(0f, 0f, speed);
    }
}
