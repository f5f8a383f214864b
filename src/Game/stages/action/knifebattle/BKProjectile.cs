using Engine;

namespace BK;

/// <summary>A knife or a bullet: posed in its owner's hand with its collider off, then thrown along a heading until it hits a fighter or 5 s pass.</summary>
public sealed class BKProjectile : Behaviour
{
    const float lifeSeconds = 5f;
    const float spinDegreesPerSecond = 500f;

    /// <summary>The visible part; it spins while the weapon flies.</summary>
    public Transform? meshObj;

    /// <summary>The pose in the hand: degrees and local units.</summary>
    public Vector3 rotationEquip, positionEquip;

    /// <summary>The owner's id: its own weapon never hits it.</summary>
    public int id;

    /// <summary>Units per second.</summary>
    public float speed = 20f;

    /// <summary>Flying.</summary>
    public bool active;

    /// <summary>The mesh is hidden while in hand.</summary>
    public bool isBullet;

    public Collider? body;

    public TrailRenderer? trail;

    public void Initialize(int ownerId)
    {
        id = ownerId;
        Transform.LocalPosition = positionEquip;
        Transform.LocalRotation = Rotation.Euler(rotationEquip);
        if (body != null) body.Enabled = false;
        if (isBullet) meshObj?.GameObject.SetActive(false);
        if (trail != null) trail.Emitting = false;
        active = false;
    }

    /// <summary>Leaves the hand along <paramref name="direction"/> (its level part); it flies on under <paramref name="flight"/>, the stage's holder of thrown weapons.</summary>
    public void Active(Vector3 direction, Transform? flight)
    {
        if (body != null) body.Enabled = true;
        meshObj?.GameObject.SetActive(true);
        var level = new Vector3(direction.X, 0f, direction.Z);
        if (level.LengthSquared() > 1e-10f) Transform.WorldRotation = Rotation.LookRotation(level);
        Transform.SetParent(flight, true);
        if (trail != null)
        {
            trail.Clear();
            trail.Emitting = true;
        }
        active = true;
        Destroy(GameObject, lifeSeconds);
    }

    /// <summary>Flying at <paramref name="point"/>: still short of it and passing within <paramref name="reach"/> of it (on the level).</summary>
    public bool Threatens(Vector3 point, float reach)
    {
        if (!active) return false;
        var to = point - Transform.Position;
        to.Y = 0f;
        var heading = Transform.Forward;
        heading.Y = 0f;
        if (heading.LengthSquared() < 1e-10f) return false;
        heading = Vector3.Normalize(heading);
        var ahead = Vector3.Dot(to, heading);
        return ahead > 0f && (to - heading * ahead).LengthSquared() < reach * reach;
    }

    protected override void Update()
    {
        if (!active) return;
        var dt = Time.DeltaTime;
        meshObj?.Rotate(new Vector3(spinDegreesPerSecond * dt, 0f, 0f));
        Transform.Position += Transform.Forward * speed * dt;
    }
}
