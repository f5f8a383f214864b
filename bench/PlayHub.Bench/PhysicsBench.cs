/*
 * Builds the same seeded scene twice, once unreported to warm up and once for the printed figures.
 * Measure calls the physics and navigation systems directly instead of stepping the runner, so the
 * timings cover just those two. Build must come after the HeadlessRunner is created and before the
 * navigation build and the first destinations. The random generator it returns goes on to supply
 * every later destination, so adding or reordering draws changes the whole run.
 */
using System.Diagnostics;
using Engine;

namespace PlayHub.Bench;

/// <summary>
/// 200 dynamic bodies dropped into a walled pit and 50 agents walking between random points on one
/// walkable floor, stepped headless: time per physics step and per agent update, while the pile is
/// still moving (the costly part) and after it has settled.
/// </summary>
public static class PhysicsBench
{
    const int Bodies = 200;
    const int Agents = 50;
    /// <summary>
    /// Each pass of the loop makes one physics step of 0.02 s and one agent update of 1/60 s, so
    /// the two simulated clocks drift apart; the figures are per call, not per simulated second.
    /// </summary>
    const float Step = 0.02f;
    const float Frame = 1f / 60f;

    public static int Run(int frames)
    {
        // A first scene warms the JIT so the timed one measures steady code.
        Measure(240, print: false);
        // At least 60 steps are timed, even when fewer frames are asked for.
        return Measure(Math.Max(frames, 60), print: true);
    }

    static int Measure(int steps, bool print)
    {
        using var run = new HeadlessRunner();
        var (agents, rng) = Build();
        var physics = run.World.GetSystem<PhysicsWorld>();
        var nav = run.World.GetSystem<NavMeshSystem>();
        nav.Build();
        foreach (var a in agents) a.SetDestination(RandomPoint(rng));

        // The lists get their full capacity before the allocation baseline is read, so recording
        // adds nothing to the bytes counted.
        var physicsStats = new FrameStats(steps);
        var agentStats = new FrameStats(steps);
        var combined = new FrameStats(steps);
        var watch = new Stopwatch();
        var gcBefore = GC.CollectionCount(0);
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var awakeAtEnd = 0;
        var slow = 0;
        for (var i = 0; i < steps; i++)
        {
            watch.Restart();
            physics.FixedStep(Step);
            var p = watch.Elapsed.TotalMilliseconds;
            watch.Restart();
            // Agents that have arrived get a new goal at once, which keeps them all busy; choosing
            // it counts towards the agent time.
            foreach (var a in agents)
                if (a.RemainingDistance <= a.StoppingDistance + 0.1f) a.SetDestination(RandomPoint(rng));
            nav.LateStep(Frame, Frame);
            var n = watch.Elapsed.TotalMilliseconds;
            physicsStats.Add(p);
            agentStats.Add(n);
            combined.Add(p + n);
            if (p + n > 2.0) slow++;
        }
        // Read before the awake count and the printing, whose own allocations would otherwise be
        // included.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        var collections = GC.CollectionCount(0) - gcBefore;
        foreach (var o in run.World.Objects)
            if (o.GetComponent<Rigidbody>() is { } b && !b.IsSleeping()) awakeAtEnd++;
        if (!print) return 0;
        Console.WriteLine($"physics: {Bodies} dynamic bodies (boxes, spheres, capsules) in a walled pit, {Agents} agents on a navigation floor");
        Console.WriteLine($"  physics step: {physicsStats.Summary()}");
        Console.WriteLine($"  agent update: {agentStats.Summary()}");
        Console.WriteLine($"  both:         {combined.Summary()}");
        Console.WriteLine($"  bodies still awake after {steps} steps: {awakeAtEnd}; steps over 2 ms: {slow}");
        Console.WriteLine($"  allocated: {allocated / (double)steps:F0} bytes per step, {collections} gen-0 collections");
        // The verdict uses physics and agents together, and a missed target still returns 0.
        Console.WriteLine($"  target: under 2 ms per physics step with the agents -> {(combined.Percentile(0.95) < 2.0 ? "met" : "missed")} (p95)");
        return 0;
    }

    static (List<NavMeshAgent> Agents, Random Rng) Build()
    {
        // The fixed seed gives the warm-up and the timed scene identical starting points and
        // goals.
        var rng = new Random(7);
        Box(new Vector3(0f, -0.5f, 0f), new Vector3(80f, 1f, 80f), "floor");
        // The walls' centre lines lie 8 from the middle and the walls are 1 thick, leaving a pit
        // 15 wide inside.
        foreach (var (x, z, sx, sz) in new[] { (-8f, 0f, 1f, 16f), (8f, 0f, 1f, 16f), (0f, -8f, 16f, 1f), (0f, 8f, 16f, 1f) })
            Box(new Vector3(x, 1.5f, z), new Vector3(sx, 3f, sz), "pit wall");
        for (var i = 0; i < Bodies; i++)
        {
            var go = new GameObject("body " + i);
            // Two layers of 10 by 10 at 1.2 spacing, the upper one shifted 0.3 in Z, with heights
            // varied by i % 7. Body 123 starts at X 3 * 1.2 - 5.4 = -1.8, Y 1 + 1.2 + 0.4 = 2.6
            // and Z 2 * 1.2 - 5.4 + 0.3 = -2.7.
            go.Transform.Position = new Vector3(i % 10 * 1.2f - 5.4f, 1f + i / 100 * 1.2f + i % 7 * 0.1f, i / 10 % 10 * 1.2f - 5.4f + i / 100 * 0.3f);
            go.Transform.EulerAngles = new Vector3(i * 11 % 360, i * 29 % 360, 0f);
            switch (i % 3)
            {
                case 0: go.AddComponent<BoxCollider>().Size = new Vector3(0.8f); break;
                case 1: go.AddComponent<SphereCollider>().Radius = 0.45f; break;
                default:
                    var c = go.AddComponent<CapsuleCollider>();
                    c.Radius = 0.3f;
                    c.Height = 1.2f;
                    break;
            }
            go.AddComponent<Rigidbody>();
        }
        var ground = new GameObject("walkable floor");
        ground.Transform.Position = new Vector3(0f, 0f, 0f);
        ground.AddComponent<NavMeshSurface>().Size = new Vector2(80f, 80f);
        var agents = new List<NavMeshAgent>();
        for (var i = 0; i < Agents; i++)
        {
            var go = new GameObject("agent " + i);
            go.Transform.Position = RandomPoint(rng);
            agents.Add(go.AddComponent<NavMeshAgent>());
        }
        return (agents, rng);
    }

    /// <summary>A point on the floor outside the pit, where the agents walk.</summary>
    static Vector3 RandomPoint(Random rng)
    {
        // Draws from a square reaching 35 each way and retries while both coordinates are within
        // 10, so (5, 20) passes and (5, 8) does not. About 92 % of draws pass, so retries are few.
        while (true)
        {
            var p = new Vector3((float)rng.NextDouble() * 70f - 35f, 0f, (float)rng.NextDouble() * 70f - 35f);
            if (MathF.Abs(p.X) > 10f || MathF.Abs(p.Z) > 10f) return p;
        }
    }

    /// <summary>
    /// Adds a collider but no Rigidbody, so floor and walls stay out of the awake count.
    /// </summary>
    static void Box(Vector3 at, Vector3 size, string name)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        go.AddComponent<BoxCollider>().Size = size;
    }
}
