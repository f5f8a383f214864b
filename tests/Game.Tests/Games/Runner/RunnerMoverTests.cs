using Engine;
using Orvan;

namespace Game.Tests.Games.Runner;

public class RunnerMoverTests
{
    [Fact]
    public void A_ground_spike_is_harmless_while_it_waits_and_rises_and_deadly_while_it_waits_and_sinks()
    {
        using var run = new HeadlessRunner();
        var go = new GameObject("Spike");
        var box = go.AddComponent<BoxCollider>();
        var spike = go.AddComponent<GroundSpike>();
        spike.isMove = true;
        spike.delay = 1f;
        run.Step();

        Assert.False(box.Enabled);
        run.Run(1.35);
        Assert.Equal(1.5f, go.Transform.LocalPosition.Y, 3);
        Assert.True(box.Enabled);
        run.Run(1.3);
        Assert.Equal(0f, go.Transform.LocalPosition.Y, 3);
        Assert.False(box.Enabled);
    }

    [Fact]
    public void Self_rotate_turns_10_degrees_a_second_backwards_when_clockwise_and_not_at_all_without_axes()
    {
        using var run = new HeadlessRunner();
        var turning = new GameObject("Turning").AddComponent<SelfRotate>();
        turning.yRotate = true;
        turning.clockWise = true;
        var still = new GameObject("Still").AddComponent<SelfRotate>();
        run.Run(1.0);

        Assert.Equal(350f, (turning.Transform.LocalEulerAngles.Y + 360f) % 360f, 0);
        Assert.Equal(Vector3.Zero, still.Transform.LocalEulerAngles);
    }

    [Fact]
    public void A_patrol_with_two_points_shuttles_between_them_starting_towards_the_second()
    {
        using var run = new HeadlessRunner();
        var a = new GameObject("A").Transform;
        var b = new GameObject("B").Transform;
        b.Position = new Vector3(10f, 0f, 0f);
        var mover = new GameObject("Mover").Transform;
        var patrol = new GameObject("Patrol").AddComponent<ObstaclePatrol>();
        patrol.targetObj = mover;
        patrol.path = [a, b];
        patrol.time = 1f;
        patrol.timeDelay = 0.5f;
        run.Run(1.75);
        Assert.Equal(10f, mover.Position.X, 2);
        run.Run(1.5);
        Assert.Equal(0f, mover.Position.X, 2);
    }

    [Fact]
    public void A_slam_hammer_brings_its_head_down_onto_the_road_and_lifts_it_over_head_height_again()
    {
        using var run = new HeadlessRunner();
        var section = new GameObject("Section").Transform;
        var pivot = new GameObject("SlamHammer");
        pivot.Transform.SetParent(section, false);
        pivot.Transform.LocalPosition = new Vector3(-7.6f, 4.5f, 0f);
        var head = new GameObject("Head").Transform;
        head.SetParent(pivot.Transform, false);
        head.LocalPosition = new Vector3(5f, 0f, 0f);
        pivot.AddComponent<SlamHammer>();
        run.Step();
        Assert.True(head.Position.Y > 4f);

        run.Run(2.05);
        Assert.True(head.Position.Y < 1.5f, $"the head stands at {head.Position.Y}");
        run.Run(1.05);
        Assert.True(head.Position.Y > 4f);
    }

    [Fact]
    public void A_saw_sweeps_right_then_left_waiting_a_second_at_each_end()
    {
        using var run = new HeadlessRunner();
        var saw = new GameObject("Saw").AddComponent<Obstacle5_Saw_Horizontal_Movement>();
        saw.moveFromLeft = true;
        saw.movementRange = 8f;
        saw.speed = 1f;
        run.Step();
        run.Run(0.9);
        Assert.Equal(0f, saw.Transform.Position.X, 3);
        run.Run(1.15);
        Assert.Equal(8f, saw.Transform.Position.X, 2);
        run.Run(2.0);
        Assert.Equal(0f, saw.Transform.Position.X, 2);
    }
}
