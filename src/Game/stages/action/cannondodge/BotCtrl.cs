using Engine;

namespace SB;

/// <summary>
/// A bot runner: at intervals it picks a way at right angles to the nearest bullet coming its way, or a random way
/// when none is, and it keeps near the arena's centre.
/// </summary>
public sealed class BotCtrl : Character
{
    /// <summary>Beyond this distance from the world origin a bot heads straight back.</summary>
    public const float MaxRange = 38f;

    /// <summary>The chosen escape direction, not necessarily of unit length.</summary>
    public Vector3 direction;

    /// <summary>Seconds between decisions; 0 decides every frame.</summary>
    public float refreshTime;

    /// <summary>How far around itself the bot looks for bullets.</summary>
    public float radiusCheck = 10f;

    public float refreshTimer;

    protected override void OnEnable() => GetRagdoll(true, Vector3.Zero);

    public override void DoUpdate()
    {
        if (Manager is { state: not GameState.None } && !stopDodge) HandleDodge();
    }

    public void HandleDodge()
    {
        refreshTimer -= Time.DeltaTime;
        if (refreshTimer <= 0f)
        {
            direction = Decide();
            refreshTimer = refreshTime;
        }
        var at = Transform.Position;
        if (at.Length() > MaxRange) direction = -at;
        var step = direction.Length() <= 0.00001f ? Vector3.Zero : Vector3.Normalize(direction);
        character?.Move(step * speed * Time.DeltaTime);
        Face(step);
        m_Animator?.SetFloat("Speed", 1f);
    }

    /// <summary>A right angle to the flight of the nearest bullet ahead along its forward axis, else a random way.</summary>
    Vector3 Decide()
    {
        var at = Transform.Position;
        Bullet? nearest = null;
        var best = float.PositiveInfinity;
        foreach (var c in Physics.OverlapSphere(at, radiusCheck, 1 << StageLayers.Named(Bullet.LayerName), QueryTriggerInteraction.Collide))
        {
            var bullet = c.GetComponent<Bullet>();
            if (bullet == null) continue;
            var to = bullet.Transform.Position - at;
            if (Vector3.Dot(bullet.Transform.Forward, to) < 0f) continue;
            var d = to.Length();
            if (d >= best) continue;
            best = d;
            nearest = bullet;
        }
        if (nearest != null)
        {
            var b = nearest.direction;
            return new Vector3(-b.Z, 0f, b.X);
        }
        var x = Rng.Range(-1f, 1f);
        return new Vector3(x, 0f, Rng.Range(-1f, 1f));
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (BulletOf(other) is { } bullet) HitBy(bullet);
    }

    public override void HitBy(Bullet bullet)
    {
        if (Manager is not { } manager || manager.state == GameState.None) return;
        if (Knock(bullet)) manager.OnBotDie();
    }
}
