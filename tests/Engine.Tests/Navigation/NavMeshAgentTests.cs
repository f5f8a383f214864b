/*
 * Runs agents over a flat ground in a HeadlessRunner and checks where they end up, how close they
 * come to walls and to each other, and how they react to being stopped, moved or disabled. Ground,
 * Wall and Agent set the scene, and each test steps once before it gives an agent its first order.
 * Distances that must hold all the way are sampled after every step, while the others are read at
 * the end. CrowdAfter plays a whole scene in a runner of its own, so that two runs can be
 * compared.
 */
using Engine;

namespace Engine.Tests.Navigation;

public class NavMeshAgentTests
{
    static NavMeshSurface Ground(float size = 20f)
    {
        var go = new GameObject("ground");
        var s = go.AddComponent<NavMeshSurface>();
        s.Size = new Vector2(size, size);
        return s;
    }

    static NavMeshAgent Agent(Vector3 at, string name = "agent")
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        return go.AddComponent<NavMeshAgent>();
    }

    static BoxCollider Wall(Vector3 center, Vector3 size)
    {
        var go = new GameObject("wall");
        go.Transform.Position = center;
        var b = go.AddComponent<BoxCollider>();
        b.Size = size;
        return b;
    }

    /// <summary>
    /// The wall spans x from -6 to 6 on a ground that ends at 10, so the straight way from z = -5
    /// to 5 is blocked and the agent has to go round one end.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void Agent_walks_around_a_wall_and_stops_within_its_stopping_distance(float stopping)
    {
        using var run = new HeadlessRunner();
        Ground();
        var wall = Wall(new Vector3(0f, 1f, 0f), new Vector3(12f, 2f, 1f));
        var agent = Agent(new Vector3(0f, 0f, -5f));
        agent.StoppingDistance = stopping;
        run.Step();
        var target = new Vector3(0f, 0f, 5f);

        Assert.True(agent.SetDestination(target));
        // The path must be ready as soon as SetDestination returns, since no step lies between the
        // two calls.
        Assert.False(agent.PathPending);
        Assert.True(agent.Path.Corners.Length >= 3, "the path must bend around the wall");
        var closest = float.PositiveInfinity;
        // The condition also does the measuring: it updates closest whenever it is evaluated, then
        // tells whether the agent has come to rest. Being within the stopping distance is not
        // enough, because the agent may still be moving. The limit is 1200 steps.
        var arrived = run.StepUntil(() =>
        {
            // Measured one unit up, at half the wall's height, so the closest point lies level
            // with p and the distance is purely horizontal.
            var p = agent.Transform.Position + Vector3.UnitY;
            closest = MathF.Min(closest, Vector3.Distance(p, wall.ClosestPoint(p)));
            return agent.RemainingDistance <= agent.StoppingDistance && agent.Velocity == Vector3.Zero;
        }, 60 * 20);

        Assert.True(arrived, $"stuck at {agent.Transform.Position}");
        Assert.True(closest >= agent.Radius - 0.05f, $"came within {closest} of the wall");
        var distance = Vector3.Distance(agent.Transform.Position, target);
        // The last leg runs straight to the target, so the straight distance should match the
        // stopping distance: 0.95 to 1.05 for a stopping distance of 1.
        Assert.InRange(distance, stopping - 0.05f, stopping + 0.05f);
        if (stopping == 0f) Assert.Equal(0f, agent.RemainingDistance, 3);
        // Arriving does not clear the path; only ResetPath is expected to do that, as a later test
        // shows.
        Assert.True(agent.HasPath);
    }

    [Fact]
    public void Two_agents_crossing_head_on_pass_without_overlapping()
    {
        using var run = new HeadlessRunner();
        Ground();
        var a = Agent(new Vector3(-6f, 0f, 0f), "a");
        // Starts 0.05 beside the other's line, so the two ways are not an exact mirror of each
        // other.
        var b = Agent(new Vector3(6f, 0f, 0.05f), "b");
        run.Step();
        a.SetDestination(new Vector3(6f, 0f, 0f));
        b.SetDestination(new Vector3(-6f, 0f, 0f));

        var closest = float.PositiveInfinity;
        for (var i = 0; i < 60 * 8; i++)
        {
            run.Step();
            // Checked each frame, because the agents are far apart again by the end and an overlap
            // halfway would go unseen.
            closest = MathF.Min(closest, Vector3.Distance(a.Transform.Position, b.Transform.Position));
        }

        Assert.True(closest >= a.Radius + b.Radius - 0.02f, $"came within {closest}");
        Assert.True(Vector3.Distance(a.Transform.Position, new Vector3(6f, 0f, 0f)) < 0.2f, $"a ended at {a.Transform.Position}");
        Assert.True(Vector3.Distance(b.Transform.Position, new Vector3(-6f, 0f, 0f)) < 0.2f, $"b ended at {b.Transform.Position}");
    }

    [Fact]
    public void A_crowd_sent_to_one_point_packs_around_it_without_overlaps()
    {
        using var run = new HeadlessRunner();
        Ground(30f);
        var agents = new List<NavMeshAgent>();
        for (var i = 0; i < 12; i++)
        {
            // Twelve agents stand 30 degrees apart on a circle of radius 10, which leaves about
            // 5.2 units between neighbours.
            var angle = i * MathF.PI * 2f / 12f;
            agents.Add(Agent(new Vector3(MathF.Cos(angle) * 10f, 0f, MathF.Sin(angle) * 10f), "a" + i));
        }
        run.Step();
        foreach (var a in agents) a.SetDestination(Vector3.Zero);

        run.Run(8);

        for (var i = 0; i < agents.Count; i++)
        {
            Assert.True(agents[i].Transform.Position.Length() < 3.5f, $"{agents[i].Name} stayed at {agents[i].Transform.Position}");
            // Starting at i + 1 compares each pair once and never an agent with itself. Only the
            // final positions are checked here, not the way there.
            for (var j = i + 1; j < agents.Count; j++)
                Assert.True(Vector3.Distance(agents[i].Transform.Position, agents[j].Transform.Position) > 0.95f);
        }
    }

    [Fact]
    public void Stop_reset_and_warp_behave_as_their_names_say()
    {
        using var run = new HeadlessRunner();
        Ground();
        var agent = Agent(new Vector3(-5f, 0f, 0f));
        run.Step();
        agent.SetDestination(new Vector3(5f, 0f, 0f));
        run.Run(0.5);
        agent.IsStopped = true;
        // Gives the agent time to brake before the position it must hold is taken.
        run.Run(1);
        var held = agent.Transform.Position;
        run.Run(0.5);
        Assert.Equal(held, agent.Transform.Position);
        Assert.True(agent.HasPath);

        // Released before the reset, so that standing still afterwards comes from the missing path
        // and not from IsStopped.
        agent.IsStopped = false;
        agent.ResetPath();
        run.Run(1);
        Assert.False(agent.HasPath);
        Assert.Equal(0f, agent.RemainingDistance);
        var rest = agent.Transform.Position;
        run.Run(0.5);
        Assert.Equal(rest, agent.Transform.Position);

        // The point is 4 units above the ground, and Warp must put the agent down on it at y = 0.
        // A point far outside the ground is refused.
        Assert.True(agent.Warp(new Vector3(3f, 4f, 3f)));
        Assert.Equal(new Vector3(3f, 0f, 3f), agent.Transform.Position);
        Assert.False(agent.Warp(new Vector3(300f, 0f, 0f)));
    }

    [Fact]
    public void Agent_keeps_its_base_offset_turns_toward_its_way_and_follows_a_moved_transform()
    {
        using var run = new HeadlessRunner();
        Ground();
        var agent = Agent(new Vector3(0f, 0f, -5f));
        agent.BaseOffset = 1f;
        agent.AngularSpeed = 720f;
        run.Step();
        agent.SetDestination(new Vector3(5f, 0f, -5f));
        // At 720 degrees a second, half a second allows a full turn, ample for the quarter turn
        // toward +x. The dot product of 0.95 below accepts about 18 degrees of error.
        run.Run(0.5);

        Assert.Equal(1f, agent.Transform.Position.Y, 3);
        Assert.True(Vector3.Dot(agent.Transform.Forward, Vector3.UnitX) > 0.95f);

        // Moved from outside while it has a path. The agent must carry on from the new place to
        // the old destination without a new SetDestination.
        agent.Transform.Position = new Vector3(0f, 1f, 5f);
        run.StepUntil(() => agent.RemainingDistance < 0.01f && agent.Velocity == Vector3.Zero, 600);
        Assert.True(Vector3.Distance(agent.Transform.Position, new Vector3(5f, 1f, -5f)) < 0.05f);
    }

    [Fact]
    public void Disabled_agent_refuses_a_destination_and_stands_still()
    {
        using var run = new HeadlessRunner();
        Ground();
        var agent = Agent(Vector3.Zero);
        run.Step();
        agent.Enabled = false;
        // Opened after the agent is disabled, so the warning looked for below comes from the
        // refused call.
        using var log = Debug.Capture();

        Assert.False(agent.SetDestination(new Vector3(5f, 0f, 0f)));
        run.Run(1);

        Assert.Equal(Vector3.Zero, agent.Transform.Position);
        Assert.Contains(log.Lines, l => l.StartsWith("[warning]") && l.Contains("SetDestination"));
    }

    /// <summary>
    /// Sends ten agents past a wall to places in mirrored order, so their ways cross: the one from
    /// x = -4.5 goes to 4.5 and the reverse. The result holds all positions followed by all angles,
    /// twenty vectors for ten agents. ToList copies them out before the runner is disposed.
    /// </summary>
    static List<Vector3> CrowdAfter(int frames)
    {
        using var run = new HeadlessRunner();
        Ground(30f);
        Wall(new Vector3(0f, 1f, 0f), new Vector3(6f, 2f, 1f));
        var agents = new List<NavMeshAgent>();
        for (var i = 0; i < 10; i++) agents.Add(Agent(new Vector3(i - 4.5f, 0f, -8f + i % 3), "a" + i));
        run.Step();
        for (var i = 0; i < agents.Count; i++) agents[i].SetDestination(new Vector3(4.5f - i, 0f, 8f));
        run.Step(frames);
        return agents.Select(a => a.Transform.Position).Concat(agents.Select(a => a.Transform.EulerAngles)).ToList();
    }

    /// <summary>
    /// Compared without a tolerance, so a change that makes the outcome depend on anything that
    /// differs between two runs, such as hash order or wall-clock time, can break it.
    /// </summary>
    [Fact]
    public void Same_crowd_and_frame_step_walk_bit_identical_paths()
    {
        Assert.Equal(CrowdAfter(200), CrowdAfter(200));
    }
}
