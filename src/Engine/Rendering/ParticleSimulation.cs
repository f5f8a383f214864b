namespace Engine;

/// <summary>The world's particle stepper: moves, ages and emits the particles of every enabled system once per frame, after tweens and animators.</summary>
public sealed class ParticleSimulation : EngineSystem
{
    readonly List<ParticleSystem> systems = new();

    public override int Order => 1000;

    /// <summary>Enabled particle systems on active objects.</summary>
    public IReadOnlyList<ParticleSystem> Systems => systems;

    internal void Add(ParticleSystem s)
    {
        if (!systems.Contains(s)) systems.Add(s);
    }

    internal void Remove(ParticleSystem s) => systems.Remove(s);

    protected internal override void LateStep(float dt, float unscaledDt)
    {
        for (var i = 0; i < systems.Count; i++) systems[i].Step(dt);
    }
}
