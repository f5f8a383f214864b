/*
 * Times the physics step alone on a scene it builds itself. Run calls Measure twice, first
 * unprinted and then for the report, and each call makes a HeadlessRunner world of its own.
 * Measure steps the posed humanoids 20 times, turns them all to ragdolls, then files the timed
 * steps under falling or settled.
 */
using System.Diagnostics;
using Engine;

namespace PlayHub.Bench;

/// <summary>
/// 50 running humanoids (550 bodies) switched to ragdolls in the same frame, stepped headless: time per physics step
/// while they fall and tumble, the costly part, and once they lie still.
/// </summary>
public static class RagdollBench
{
    const int Rigs = 50;
    const float Step = 0.02f;

    public static int Run(int frames)
    {
        // A first scene warms the JIT so the timed one measures steady code.
        Measure(120, print: false);
        // A request under 60 is raised to 60 steps, 1.2 s of physics.
        return Measure(Math.Max(frames, 60), print: true);
    }

    static int Measure(int steps, bool print)
    {
        using var run = new HeadlessRunner(frameDelta: Step);
        var floor = new GameObject("floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(80f, 1f, 80f);
        var ragdolls = new List<HumanoidRagdoll>();
        for (var i = 0; i < Rigs; i++)
        {
            var rig = HumanoidBuilder.Build("runner " + i);
            // Ten to a row, 1.5 apart: rig 0 stands at x -7, z -3 and rig 49 at x 6.5, z 3, on a
            // floor whose top is at y 0.
            rig.Transform.Position = new Vector3(i % 10 * 1.5f - 7f, 0f, i / 10 * 1.5f - 3f);
            rig.SetPose(i % 2 == 0 ? HumanoidPose.Run : HumanoidPose.Idle);
            ragdolls.Add(rig.GameObject.AddComponent<HumanoidRagdoll>());
        }
        run.Step(20);
        var physics = run.World.GetSystem<PhysicsWorld>();
        var bodies = ragdolls.Sum(r => r.Bodies.Count);
        for (var i = 0; i < ragdolls.Count; i++)
            ragdolls[i].TurnOn(new Vector3(0f, 0f, -40f - i % 5 * 10f), ragdolls[i].Transform.Position + new Vector3(0f, 1.4f, 0.1f));

        // 150 steps of 0.02 s make the 3 s of the report; a run of 150 steps or fewer leaves
        // settled empty, so its line is not printed.
        var falling = new FrameStats(Math.Min(steps, 150));
        var settled = new FrameStats(steps);
        var watch = new Stopwatch();
        for (var i = 0; i < steps; i++)
        {
            watch.Restart();
            // Called directly rather than through run.Step, so only the physics system's work is
            // timed.
            physics.FixedStep(Step);
            var ms = watch.Elapsed.TotalMilliseconds;
            if (i < 150) falling.Add(ms);
            else settled.Add(ms);
        }
        var asleep = ragdolls.Sum(r => r.Bodies.Count(b => b.IsSleeping()));
        if (!print) return 0;
        Console.WriteLine($"ragdolls: {Rigs} humanoids ({bodies} bodies) switched to ragdolls in one frame");
        Console.WriteLine($"  physics step, first 3 s (falling): {falling.Summary()}");
        if (steps > 150) Console.WriteLine($"  physics step, after 3 s:          {settled.Summary()}");
        Console.WriteLine($"  bodies asleep after {steps} steps: {asleep} of {bodies}");
        // The verdict is only printed; the exit code is 0 either way.
        Console.WriteLine($"  target: under 4 ms per physics step while falling -> {(falling.Mean < 4.0 ? "met" : "missed")} (mean)");
        return 0;
    }
}
