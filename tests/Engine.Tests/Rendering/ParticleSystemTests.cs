/*
 * Checks emission, lifetime, motion and playback control of particle systems in simulated time.
 * Quiet builds a system that emits nothing by itself, and each test then switches on just what it
 * examines. The HeadlessRunner moves time forward through Run and Step, while Emit, Clear and a
 * change of activity show their effect at once. Tests with random start values seed Rng first, so
 * that they repeat.
 */
using Engine;

namespace Engine.Tests.Rendering;

public class ParticleSystemTests
{
    /// <summary>A system that emits only what a test asks for, with still particles that live a long time.</summary>
    static ParticleSystem Quiet(string name = "fx")
    {
        // The zero rate and speed and the lifetime of 100 seconds outlast these short runs, so a
        // particle count changes only through what the test adds.
        var ps = new GameObject(name).AddComponent<ParticleSystem>();
        ps.RateOverTime = 0f;
        ps.StartSpeed = 0f;
        ps.StartLifetime = 100f;
        return ps;
    }

    [Fact]
    public void Burst_emits_its_count_once_at_its_time()
    {
        using var run = new HeadlessRunner();
        var ps = Quiet();
        ps.Bursts.Add(new ParticleBurst(0.5f, 7));
        // Stops just short of the burst at 0.5; the next run ends at 0.55, just past it.
        run.Run(0.45);
        Assert.Equal(0, ps.ParticleCount);
        run.Run(0.1);
        Assert.Equal(7, ps.ParticleCount);
        run.Run(1);
        Assert.Equal(7, ps.ParticleCount);
    }

    [Fact]
    public void Rate_over_time_emits_that_many_per_second()
    {
        using var run = new HeadlessRunner();
        var ps = Quiet();
        ps.RateOverTime = 30f;
        run.Run(2);
        // 30 per second over 2 seconds is 60, with one particle of slack for where the steps fall.
        Assert.InRange(ps.ParticleCount, 59, 61);
    }

    [Fact]
    public void Looping_system_fires_its_bursts_again_every_cycle()
    {
        using var run = new HeadlessRunner();
        var ps = Quiet();
        ps.Duration = 1f;
        ps.Bursts.Add(new ParticleBurst(0f, 4));
        ps.Bursts.Add(new ParticleBurst(0.25f, 1));
        run.Run(2.5);
        // In 2.5 seconds the cycles start at 0, 1 and 2. Each one reaches both bursts, the last at
        // 2.25, so 3 * (4 + 1) = 15.
        Assert.Equal(15, ps.ParticleCount);
    }

    [Fact]
    public void Particles_die_at_their_lifetime_and_a_finished_system_stops()
    {
        using var run = new HeadlessRunner();
        var ps = Quiet();
        ps.Looping = false;
        ps.Duration = 0.5f;
        ps.StartLifetime = 1f;
        ps.Bursts.Add(new ParticleBurst(0f, 5));
        run.Run(0.9);
        Assert.Equal(5, ps.ParticleCount);
        // Emission ended at 0.5, but the system counts as playing while particles from its natural
        // end are alive. They die at 1 second, before the check at 1.1.
        Assert.True(ps.IsPlaying);
        Assert.False(ps.IsEmitting);
        run.Run(0.2);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsPlaying);
        Assert.True(ps.IsStopped);
    }

    [Fact]
    public void Stop_lets_live_particles_play_out_and_clear_removes_them()
    {
        using var run = new HeadlessRunner();
        var ps = Quiet();
        ps.RateOverTime = 60f;
        ps.StartLifetime = 0.5f;
        run.Run(0.25);
        ps.Stop();
        var left = ps.ParticleCount;
        Assert.InRange(left, 14, 16);
        // An explicit Stop ends IsPlaying at once, while IsStopped waits for the last particle.
        Assert.False(ps.IsPlaying);
        run.Run(0.1);
        // The oldest particle is about 0.35 seconds old here, under its lifetime of 0.5, so none
        // has died and none was added.
        Assert.Equal(left, ps.ParticleCount);
        Assert.False(ps.IsStopped);
        run.Run(0.5);
        Assert.True(ps.IsStopped);

        ps.Play();
        run.Run(0.25);
        Assert.True(ps.ParticleCount > 0);
        ps.Clear();
        Assert.Equal(0, ps.ParticleCount);
        // Clear removes particles only and leaves playback running.
        Assert.True(ps.IsPlaying);
    }

    [Fact]
    public void Emission_stops_at_the_particle_limit()
    {
        using var run = new HeadlessRunner();
        var ps = Quiet();
        ps.MaxParticles = 12;
        ps.Emit(5);
        ps.Bursts.Add(new ParticleBurst(0f, 50));
        run.Step();
        // The 5 emitted by hand count toward the limit, so only 7 of the burst's 50 fit.
        Assert.Equal(12, ps.ParticleCount);
    }

    [Fact]
    public void Local_particles_move_with_their_object_and_world_particles_stay()
    {
        using var run = new HeadlessRunner();
        var local = Quiet("local");
        var world = Quiet("world");
        world.SimulationSpace = ParticleSimulationSpace.World;
        local.Emit(1);
        world.Emit(1);
        // World positions are noted before the move. As the particles have no speed, any later
        // difference comes from the object.
        var before = (local.WorldPosition(local.Particles[0]), world.WorldPosition(world.Particles[0]));
        local.Transform.Position += new Vector3(5, 0, 0);
        world.Transform.Position += new Vector3(5, 0, 0);
        run.Step();
        Assert.Equal(5f, local.WorldPosition(local.Particles[0]).X - before.Item1.X, 3);
        Assert.Equal(0f, world.WorldPosition(world.Particles[0]).X - before.Item2.X, 3);
    }

    [Fact]
    public void Gravity_modifier_pulls_particles_down_even_when_the_system_is_turned()
    {
        using var run = new HeadlessRunner();
        var ps = Quiet();
        ps.GravityModifier = 1f;
        // Turns the local axes away from the world's, so gravity applied in local space would show
        // up as sideways movement.
        ps.Transform.EulerAngles = new Vector3(-90f, 0f, 0f);
        ps.Emit(1);
        var start = ps.WorldPosition(ps.Particles[0]);
        run.Run(1);
        var fall = start - ps.WorldPosition(ps.Particles[0]);
        // Free fall at 9.81 covers about 4.9 units in one second; the range leaves room for the
        // error of fixed steps.
        Assert.InRange(fall.Y, 4.6f, 5.2f);
        Assert.Equal(0f, fall.X, 3);
        Assert.Equal(0f, fall.Z, 3);
    }

    [Fact]
    public void Start_values_fall_between_their_two_bounds_and_vary()
    {
        using var run = new HeadlessRunner();
        Rng.InitState(11);
        var ps = Quiet();
        ps.StartSize = new ParticleRange(0.2f, 0.4f);
        ps.StartLifetime = new ParticleRange(3f, 4f);
        ps.StartColor = new ParticleColorRange(Color.Red, Color.Blue);
        ps.Emit(200);
        var p = ps.Particles.ToArray();
        Assert.All(p, x => Assert.InRange(x.StartSize, 0.2f, 0.4f));
        Assert.All(p, x => Assert.InRange(x.Lifetime, 3f, 4f));
        // Red and blue add up to 1 only if one blend factor serves the whole colour: red 0.3 goes
        // with blue 0.7.
        Assert.All(p, x => Assert.Equal(1f, x.StartColor.R + x.StartColor.B, 3));
        // The bounds are 0.2 apart, so a spread above 0.15 shows that the values really vary.
        Assert.True(p.Max(x => x.StartSize) - p.Min(x => x.StartSize) > 0.15f);
    }

    [Fact]
    public void Size_and_colour_follow_each_particle_through_its_life()
    {
        using var run = new HeadlessRunner();
        var ps = Quiet();
        ps.StartLifetime = 1f;
        ps.StartSize = 2f;
        ps.SizeOverLifetime = new LifetimeCurve(1f, 0f);
        ps.ColorOverLifetime = new LifetimeGradient(Color.White, Color.White.WithAlpha(0f));
        ps.Emit(1);
        run.Run(0.5);
        // At half its life the curve from 1 to 0 gives 0.5, times the start size of 2 makes 1. One
        // decimal of tolerance absorbs the step timing.
        Assert.Equal(1f, ps.Particles[0].Size, 1);
        Assert.Equal(0.5f, ps.Particles[0].Color.A, 1);
    }

    public static TheoryData<ParticleShape> Shapes => new(Enum.GetValues<ParticleShape>());

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Particles_start_inside_their_shape_and_head_its_way(ParticleShape shape)
    {
        using var run = new HeadlessRunner();
        Rng.InitState(5);
        var ps = Quiet();
        ps.Shape = shape;
        ps.ShapeRadius = 2f;
        ps.ShapeAngle = 30f;
        ps.ShapeBoxSize = new Vector3(1f, 2f, 3f);
        ps.StartSpeed = 1f;
        ps.Emit(300);
        foreach (var p in ps.Particles)
        {
            var dir = Vector3.Normalize(p.Velocity);
            switch (shape)
            {
                case ParticleShape.Sphere:
                    Assert.True(p.Position.Length() <= 2.0001f);
                    // Right at the centre the outward direction is too poorly defined to compare,
                    // so those particles are skipped.
                    if (p.Position.Length() > 0.01f) Assert.True(Vector3.Dot(dir, Vector3.Normalize(p.Position)) > 0.999f);
                    break;
                case ParticleShape.Cone:
                    // A cone emits from a disc in its local XY plane and opens toward +Z by at
                    // most the shape angle.
                    Assert.Equal(0f, p.Position.Z, 4);
                    Assert.True(new Vector2(p.Position.X, p.Position.Y).Length() <= 2.0001f);
                    Assert.True(Mathf.Angle(dir, Vector3.UnitZ) <= 30.01f);
                    break;
                case ParticleShape.Box:
                    // The limits are half of the box size 1, 2, 3 on each axis.
                    Assert.True(MathF.Abs(p.Position.X) <= 0.5f && MathF.Abs(p.Position.Y) <= 1f && MathF.Abs(p.Position.Z) <= 1.5f);
                    Assert.Equal(Vector3.UnitZ, dir);
                    break;
            }
        }
    }

    [Fact]
    public void Deactivating_clears_the_system_and_reactivating_plays_it_from_the_start()
    {
        using var run = new HeadlessRunner();
        var ps = Quiet();
        ps.RateOverTime = 20f;
        run.Run(1);
        Assert.True(ps.ParticleCount > 0);
        ps.GameObject.SetActive(false);
        // Read without a step in between: deactivating empties the system and removes it from the
        // simulation's list immediately.
        Assert.Equal(0, ps.ParticleCount);
        Assert.DoesNotContain(ps, run.World.GetSystem<ParticleSimulation>().Systems);
        ps.GameObject.SetActive(true);
        Assert.True(ps.IsPlaying);
        Assert.Equal(0f, ps.Time);
        Assert.Contains(ps, run.World.GetSystem<ParticleSimulation>().Systems);
    }

    [Fact]
    public void Playing_a_parent_plays_its_child_systems()
    {
        using var run = new HeadlessRunner();
        var parent = Quiet("parent");
        parent.PlayOnAwake = false;
        var child = Quiet("child");
        child.PlayOnAwake = false;
        child.Transform.SetParent(parent.Transform);
        // Puts both systems into a known stopped state first, so the child can only be playing
        // later because of the parent's Play.
        parent.Stop();
        Assert.False(child.IsPlaying);
        parent.Play();
        Assert.True(child.IsPlaying);
        // Without the children only the parent stops, and the child plays on.
        parent.Stop(withChildren: false);
        Assert.True(child.IsPlaying);
    }
}
