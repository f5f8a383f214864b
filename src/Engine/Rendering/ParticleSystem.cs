namespace Engine;

/// <summary>
/// Emits and simulates particles: bursts and a rate over each cycle of <see cref="Duration"/> seconds,
/// start values that are constant or random between two, gravity, an emitter shape, and size and colour
/// over each particle's life. Enabling an object with <see cref="PlayOnAwake"/> plays it from the start;
/// disabling it stops it and removes its particles.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    const float Gravity = 9.81f;

    Particle[] particles = new Particle[16];
    readonly List<bool> burstFired = new();
    int count;
    bool playing;
    bool emitting;
    float rateDebt;
    float duration = 5f;
    int maxParticles = 1000;

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Seconds in one cycle.</summary>
    public float Duration { get => duration; set => duration = MathF.Max(0.01f, value); }

    /// <summary>Starts a new cycle at the end of each one; otherwise emission ends after one cycle.</summary>
    public bool Looping { get; set; } = true;

    public ParticleRange StartLifetime { get; set; } = 5f;
    public ParticleRange StartSpeed { get; set; } = 5f;
    public ParticleRange StartSize { get; set; } = 1f;
    public ParticleColorRange StartColor { get; set; } = Color.White;

    /// <summary>Multiplies the world's downward pull of 9.81 units per second squared.</summary>
    public float GravityModifier { get; set; }

    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.Local;

    /// <summary>Emission stops while this many particles live.</summary>
    public int MaxParticles { get => maxParticles; set => maxParticles = Math.Max(0, value); }

    /// <summary>Particles emitted per second while emitting.</summary>
    public float RateOverTime { get; set; } = 10f;

    public List<ParticleBurst> Bursts { get; } = new();

    public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    /// <summary>Radius of the sphere, or of the cone's base.</summary>
    public float ShapeRadius { get; set; } = 1f;

    /// <summary>Half-angle of the cone in degrees: how far particles at the base's rim lean outward.</summary>
    public float ShapeAngle { get; set; } = 25f;

    public Vector3 ShapeBoxSize { get; set; } = Vector3.One;

    public LifetimeCurve SizeOverLifetime { get; set; } = LifetimeCurve.One;
    public LifetimeGradient ColorOverLifetime { get; set; } = LifetimeGradient.White;

    /// <summary>Texture and tint of the particles; a soft round dot without one.</summary>
    public Material? Material { get; set; }

    /// <summary>True from Play until Stop, or until a finished cycle's last particle has died.</summary>
    public bool IsPlaying => playing;

    /// <summary>True while new particles are being emitted.</summary>
    public bool IsEmitting => playing && emitting;

    /// <summary>Not playing and no particle left.</summary>
    public bool IsStopped => !playing && count == 0;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time { get; private set; }

    public int ParticleCount => count;

    /// <summary>The live particles, for drawing; positions are in the simulation space.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>A particle's position in world space.</summary>
    public Vector3 WorldPosition(in Particle p) => SimulationSpace == ParticleSimulationSpace.World ? p.Position : Transform.TransformPoint(p.Position);

    /// <summary>Starts emitting from the beginning of a cycle; a system already playing goes on as it is.</summary>
    public void Play(bool withChildren = true)
    {
        foreach (var s in Family(withChildren))
        {
            if (s.playing) continue;
            s.playing = true;
            s.emitting = true;
            s.Time = 0f;
            s.rateDebt = 0f;
            s.burstFired.Clear();
        }
    }

    /// <summary>Stops emitting; the live particles play out unless <paramref name="clear"/> removes them.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        foreach (var s in Family(withChildren))
        {
            s.playing = false;
            s.emitting = false;
            if (clear) s.count = 0;
        }
    }

    /// <summary>Removes every live particle; emission goes on if playing.</summary>
    public void Clear(bool withChildren = true)
    {
        foreach (var s in Family(withChildren)) s.count = 0;
    }

    /// <summary>Emits <paramref name="n"/> particles now, playing or not.</summary>
    public void Emit(int n)
    {
        for (var i = 0; i < n && count < maxParticles; i++) EmitOne();
    }

    IEnumerable<ParticleSystem> Family(bool withChildren)
    {
        if (!withChildren) return [this];
        return GetComponentsInChildren<ParticleSystem>(true);
    }

    protected override void OnEnable()
    {
        GameObject.World.GetSystem<ParticleSimulation>().Add(this);
        if (!PlayOnAwake) return;
        playing = false;
        Play(false);
    }

    protected override void OnDisable()
    {
        GameObject.World.GetSystem<ParticleSimulation>().Remove(this);
        Stop(false, true);
    }

    internal void Step(float dt)
    {
        if (count == 0 && !playing) return;
        Age(dt);
        if (playing && emitting) Advance(dt);
        if (playing && !emitting && count == 0) playing = false;
    }

    void Age(float dt)
    {
        var g = new Vector3(0f, -Gravity * GravityModifier * dt, 0f);
        if (SimulationSpace == ParticleSimulationSpace.Local && g != Vector3.Zero) g = Transform.InverseTransformDirection(g);
        for (var i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i--] = particles[--count];
                continue;
            }
            p.Velocity += g;
            p.Position += p.Velocity * dt;
            var t = p.Age / p.Lifetime;
            p.Size = p.StartSize * SizeOverLifetime.Evaluate(t);
            p.Color = p.StartColor * ColorOverLifetime.Evaluate(t);
        }
    }

    void Advance(float dt)
    {
        Time += dt;
        FireBursts();
        rateDebt += MathF.Max(0f, RateOverTime) * dt;
        var due = (int)rateDebt;
        rateDebt -= due;
        Emit(due);
        while (Time >= duration)
        {
            if (!Looping)
            {
                Time = duration;
                emitting = false;
                return;
            }
            Time -= duration;
            burstFired.Clear();
            FireBursts();
        }
    }

    void FireBursts()
    {
        while (burstFired.Count < Bursts.Count) burstFired.Add(false);
        for (var i = 0; i < Bursts.Count; i++)
        {
            if (burstFired[i] || Bursts[i].Time > Time || Bursts[i].Time >= duration) continue;
            burstFired[i] = true;
            Emit(Bursts[i].Count);
        }
    }

    void EmitOne()
    {
        var lifetime = StartLifetime.Pick();
        if (lifetime <= 0f) return;
        var (position, direction) = ShapePoint();
        var velocity = direction * StartSpeed.Pick();
        if (SimulationSpace == ParticleSimulationSpace.World)
        {
            position = Transform.TransformPoint(position);
            velocity = Transform.TransformDirection(velocity);
        }
        if (count == particles.Length) Array.Resize(ref particles, Math.Min(maxParticles, particles.Length * 2));
        var size = StartSize.Pick();
        var color = StartColor.Pick();
        particles[count++] = new Particle
        {
            Position = position,
            Velocity = velocity,
            StartSize = size,
            Size = size * SizeOverLifetime.Evaluate(0f),
            StartColor = color,
            Color = color * ColorOverLifetime.Evaluate(0f),
            Lifetime = lifetime,
        };
    }

    /// <summary>A start point and unit direction in the object's own space.</summary>
    (Vector3 position, Vector3 direction) ShapePoint()
    {
        switch (Shape)
        {
            case ParticleShape.Sphere:
                var inside = Rng.InsideUnitSphere;
                var outward = inside.LengthSquared() > 1e-8f ? Vector3.Normalize(inside) : Rng.OnUnitSphere;
                return (inside * ShapeRadius, outward);
            case ParticleShape.Box:
                var half = ShapeBoxSize / 2f;
                return (new Vector3(Rng.Range(-half.X, half.X), Rng.Range(-half.Y, half.Y), Rng.Range(-half.Z, half.Z)), Vector3.UnitZ);
            default:
                // The lean grows with the distance from the axis, so the rim leans by the full angle.
                var disc = Rng.InsideUnitCircle;
                var lean = MathF.Tan(Math.Clamp(ShapeAngle, 0f, 89f) * Mathf.Deg2Rad);
                var dir = Vector3.Normalize(new Vector3(disc.X * lean, disc.Y * lean, 1f));
                return (new Vector3(disc * ShapeRadius, 0f), dir);
        }
    }
}
