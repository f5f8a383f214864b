/*
 * Times how the navigation copes with a doorway that keeps changing, by stepping a world whose
 * door is turned a little before each frame. Run measures the same map twice for the report, with
 * the door carving as it moves and then only once it is stationary, after a shorter silent pass.
 * Measure builds a fresh world each time, in a set order: walls and door, then the navigation
 * build, then the agents that walk on it. Agents that arrive get a new random destination, so path
 * finding never runs dry.
 */
using System.Diagnostics;
using Engine;

namespace PlayHub.Bench;

/// <summary>
/// A 100 x 100 walkable map split by a wall with a doorway whose door swings open and shut all the time (a carving
/// obstacle turned every frame), with 30 agents walking between random points through it: the cost of a whole frame,
/// which here is the navigation's.
/// </summary>
public static class DoorMapBench
{
    const int Agents = 30;
    const float Frame = 1f / 60f;

    public static int Run(int frames)
    {
        // An unprinted pass, so that the runtime's compiling of methods on first use falls mostly
        // outside the printed figures.
        Measure(120, print: false, stationaryOnly: false);
        Measure(Math.Max(frames, 60), print: true, stationaryOnly: false);
        return Measure(Math.Max(frames, 60), print: true, stationaryOnly: true);
    }

    static int Measure(int frames, bool print, bool stationaryOnly)
    {
        using var run = new HeadlessRunner(frameDelta: Frame);
        // Reseeded on each call, so the passes get the same boxes, starting points and first
        // destinations.
        var rng = new Random(11);
        var floor = new GameObject("map");
        floor.AddComponent<NavMeshSurface>().Size = new Vector2(100f, 100f);
        // The two walls cover X from -50 to -2 and from 2 to 50, which leaves a doorway 4 wide.
        Wall(new Vector3(-26f, 1f, 0f), new Vector3(48f, 2f, 0.5f));
        Wall(new Vector3(26f, 1f, 0f), new Vector3(48f, 2f, 0.5f));
        // Boxes alternate between the two sides of the wall, their centres at least 5 from it, so
        // none blocks the doorway.
        for (var i = 0; i < 12; i++) Wall(new Vector3(rng.Next(-45, 45), 1f, rng.Next(5, 45) * (i % 2 == 0 ? 1 : -1)), new Vector3(3f, 2f, 3f));
        var hinge = new GameObject("door hinge");
        hinge.Transform.Position = new Vector3(-2f, 0f, 0f);
        var leaf = new GameObject("door");
        leaf.Transform.SetParent(hinge.Transform, false);
        // Half the leaf's width from the hinge, so at angle 0 the door spans X from -2 to 2 and
        // fills the gap.
        leaf.Transform.LocalPosition = new Vector3(2f, 1f, 0f);
        var door = leaf.AddComponent<NavMeshObstacle>();
        door.Carving = true;
        door.Size = new Vector3(4f, 2f, 0.3f);
        door.CarveOnlyStationary = stationaryOnly;

        var nav = run.World.GetSystem<NavMeshSystem>();
        var build = Stopwatch.StartNew();
        nav.Build();
        var buildMs = build.Elapsed.TotalMilliseconds;
        var agents = new List<NavMeshAgent>();
        for (var i = 0; i < Agents; i++)
        {
            var go = new GameObject("agent " + i);
            go.Transform.Position = RandomPoint(rng);
            agents.Add(go.AddComponent<NavMeshAgent>());
        }
        foreach (var a in agents) a.SetDestination(RandomPoint(rng));

        var stats = new FrameStats(frames);
        var watch = new Stopwatch();
        // Taken after the first build, so the difference printed below counts the rebuilds of the
        // loop alone.
        var builds = nav.BuildCount;
        for (var f = 0; f < frames; f++)
        {
            // Swings between 0 (shut) and 90 degrees, starting at 45. A full swing takes 2π / 1.5,
            // about 4.2 s or 251 frames, and the door is first shut near frame 188.
            hinge.Transform.EulerAngles = new Vector3(0f, 45f + 45f * MathF.Sin(f * Frame * 1.5f), 0f);
            watch.Restart();
            foreach (var a in agents)
                if (a.RemainingDistance <= a.StoppingDistance + 0.1f) a.SetDestination(RandomPoint(rng));
            run.Step();
            stats.Add(watch.Elapsed.TotalMilliseconds);
        }
        if (!print) return 0;
        Console.WriteLine($"door map: 100 x 100 walkable map, a wall with a swinging carving door ({(stationaryOnly ? "carved only once it stops" : "carved as it moves")}), {Agents} agents");
        Console.WriteLine($"  first build: {buildMs:F1} ms; rebuilds while the door swung: {nav.BuildCount - builds}");
        Console.WriteLine($"  frame: {stats.Summary()}");
        Console.WriteLine($"  target: under 1 ms a frame -> {(stats.Mean < 1.0 ? "met" : "missed")} (mean)");
        return 0;
    }

    static void Wall(Vector3 at, Vector3 size)
    {
        var go = new GameObject("wall");
        go.Transform.Position = at;
        go.AddComponent<BoxCollider>().Size = size;
    }

    /// <summary>
    /// Stays within 45 of the centre on both axes, which keeps points 5 clear of the map's edge.
    /// </summary>
    static Vector3 RandomPoint(Random rng) => new((float)rng.NextDouble() * 90f - 45f, 0f, (float)rng.NextDouble() * 90f - 45f);
}
