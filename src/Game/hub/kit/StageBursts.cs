using Engine;

/// <summary>The one-shot particle bursts the stages share: sparks of a colour and the red burst of a character's death.</summary>
public static class StageBursts
{
    /// <summary>A burst of <paramref name="count"/> particles from a small sphere, stopped until played; additive when asked, so it glows.</summary>
    public static ParticleSystem Burst(Transform parent, string name, Color from, Color to, int count, float lifetime, float speed, float size,
        float gravity = 0f, float radius = 0.1f, bool glow = false)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        var ps = go.AddComponent<ParticleSystem>();
        ps.PlayOnAwake = false;
        ps.Looping = false;
        ps.Duration = lifetime;
        ps.RateOverTime = 0f;
        ps.StartLifetime = new ParticleRange(lifetime * 0.6f, lifetime);
        ps.StartSpeed = new ParticleRange(speed * 0.5f, speed);
        ps.StartSize = new ParticleRange(size * 0.6f, size);
        ps.StartColor = new ParticleColorRange(from, to);
        ps.GravityModifier = gravity;
        ps.Shape = ParticleShape.Sphere;
        ps.ShapeRadius = radius;
        ps.SimulationSpace = ParticleSimulationSpace.World;
        ps.SizeOverLifetime = new LifetimeCurve(1f, 0.3f);
        ps.ColorOverLifetime = new LifetimeGradient(Color.White, Color.White.WithAlpha(0f));
        if (glow) ps.Material = new Material(Color.White, name) { BlendMode = BlendMode.Additive, Unlit = true };
        ps.Bursts.Add(new ParticleBurst(0f, count));
        return ps;
    }

    /// <summary>The red burst at a standing character's chest when it dies, hidden until then.</summary>
    public static ParticleSystem Death(Transform character)
    {
        var ps = Burst(character, "DeathFx", new Color(0.75f, 0.05f, 0.05f), new Color(0.45f, 0f, 0f), 30, 1.1f, 3f, 0.18f, 1.2f, 0.15f);
        ps.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        ps.GameObject.SetActive(false);
        return ps;
    }
}
