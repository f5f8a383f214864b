/*
 * Checks the timing of the track's moving obstacles one at a time, without loading the game's
 * scene. Each test builds bare objects in a fresh headless world, sets the component's fields
 * before the first step, and then runs to moments chosen inside a rest or just after a movement
 * ends. Times add up over the successive Run calls, so changing one duration shifts every later
 * check in the same test. Rotations are compared through Angle, which gives an unsigned difference
 * in degrees.
 */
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

        // The collider is what makes the spike deadly. It is off at the bottom, on once the spike
        // has risen to 1.5, and off again when it is back at 0, so the test reads height and
        // collider together.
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

        // Ten degrees backwards may read as -10 or as 350; adding 360 and taking the remainder
        // gives 350 for both.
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
        // A leg is 0.5 s of waiting and 1 s of moving. The mover reaches b at 1.5 s and rests
        // until 2 s, so 1.75 s finds it standing there; 1.5 s later it is at the same point of the
        // next leg, standing at a.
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
        // The head hangs 5 units to the side of a pivot 4.5 units up, so it starts at a height of
        // 4.5 and comes down when the pivot turns.
        head.LocalPosition = new Vector3(5f, 0f, 0f);
        pivot.AddComponent<SlamHammer>();
        run.Step();
        Assert.True(head.Position.Y > 4f);

        // The head is down at about 2 s and up again a second later; the extra 0.05 s puts each
        // check just past the end of the movement.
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
        // The saw still waits at 0.9 s. One second of waiting and one of sweeping put it at 8 by
        // 2.05 s, and the same two seconds bring it back to 0.
        run.Run(0.9);
        Assert.Equal(0f, saw.Transform.Position.X, 3);
        run.Run(1.15);
        Assert.Equal(8f, saw.Transform.Position.X, 2);
        run.Run(2.0);
        Assert.Equal(0f, saw.Transform.Position.X, 2);
    }

    /// <summary>Degrees between two rotations.</summary>
    static float Angle(Quaternion a, Quaternion b) => 2f * MathF.Acos(MathF.Min(1f, MathF.Abs(Quaternion.Dot(a, b)))) * 180f / MathF.PI;

    [Fact]
    public void A_spike_barrier_turns_half_over_settles_and_turns_back_in_a_cycle_of_8_and_2_thirds_seconds()
    {
        using var run = new HeadlessRunner();
        var barrier = new GameObject("Barrier");
        var start = barrier.Transform.WorldRotation;
        barrier.AddComponent<Obstacle15_SpikeBarrier_Spin>();
        // Multiplying on the right turns the barrier about its own z axis, whatever rotation it
        // started with.
        var halfOver = start * Rotation.Euler(new Vector3(0f, 0f, 180f));
        run.Step();

        run.Run(1.95);
        Assert.Equal(0f, Angle(start, barrier.Transform.WorldRotation), 1);
        // At 4 s the barrier is 2.5 degrees away from half over, and the last third of a second
        // settles it. Half a cycle is thus 4 1/3 s and the whole 8 2/3 s. Angle has no sign, so
        // this check accepts 2.5 degrees on either side.
        run.Run(2.05);
        Assert.Equal(2.5f, Angle(halfOver, barrier.Transform.WorldRotation), 0);
        run.Run(1.0 / 3.0);
        Assert.Equal(0f, Angle(halfOver, barrier.Transform.WorldRotation), 0);
        run.Run(4.0 + 1.0 / 3.0);
        Assert.Equal(0f, Angle(start, barrier.Transform.WorldRotation), 0);
        // This reaches about 11.17 s, or 2.5 s into the second cycle, past its 2 s rest and into
        // the turn.
        run.Run(2.5);
        Assert.True(Angle(start, barrier.Transform.WorldRotation) > 5f, "the second cycle did not start");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_mobile_sphere_drops_12_squashes_and_springs_back_up_as_it_stretches(bool initOnAir)
    {
        using var run = new HeadlessRunner();
        var ball = new GameObject("Ball");
        ball.Transform.Position = new Vector3(0f, initOnAir ? 12f : 0f, 0f);
        ball.AddComponent<Obstacle2_MobileSphere>().initOnAir = initOnAir;
        run.Step();

        // A ball that starts on the road first has to rise to 12; after that both cases enter the
        // loop at the top of the same cycle.
        if (!initOnAir)
        {
            run.Run(0.7);
            Assert.Equal(12f, ball.Transform.Position.Y, 2);
        }
        // One cycle: the drop, the squash on the road, the stretch with the rise.
        var (lowest, flattest) = (float.MaxValue, float.MaxValue);
        // The lowest point and the flattest shape come in the middle of the cycle, so they are
        // gathered frame by frame; at the end the ball is back at the top with its scale at one.
        for (var frame = 0; frame < 95; frame++)
        {
            run.Step();
            lowest = MathF.Min(lowest, ball.Transform.Position.Y);
            flattest = MathF.Min(flattest, ball.Transform.LocalScale.Y);
        }
        Assert.Equal(0f, lowest, 3);
        Assert.Equal(0.65f, flattest, 2);
        Assert.Equal(Vector3.One, ball.Transform.LocalScale);
        Assert.Equal(12f, ball.Transform.Position.Y, 0);
    }

    [Theory]
    [InlineData(Obstacle_SelfSpinner.Axis.z, true, true, 90f)]
    [InlineData(Obstacle_SelfSpinner.Axis.z, false, true, -90f)]
    [InlineData(Obstacle_SelfSpinner.Axis.y, true, true, 90f)]
    [InlineData(Obstacle_SelfSpinner.Axis.z, true, false, 0f)]
    public void A_self_spinner_turns_its_pivot_a_quarter_in_a_quarter_of_its_round_and_stays_still_when_off(Obstacle_SelfSpinner.Axis axis, bool clockwise, bool isRotate, float quarter)
    {
        using var run = new HeadlessRunner();
        var pivot = new GameObject("Pivot").Transform;
        var spinner = new GameObject("Spinner").AddComponent<Obstacle_SelfSpinner>();
        spinner.pivotRotate = pivot;
        spinner.spinningAxis = axis;
        spinner.clockwise = clockwise;
        spinner.isRotate = isRotate;
        spinner.timePerRound = 2f;
        run.Step();
        var start = pivot.WorldRotation;

        // At 2 s a round, 0.5 s gives 90 degrees, 2 s the starting pose, and 2.5 s the quarter
        // again, which shows that the spinner keeps going after a full round. With isRotate off
        // the expected quarter is 0, so all three checks ask for the starting pose.
        run.Run(0.5);
        var about = axis == Obstacle_SelfSpinner.Axis.y ? new Vector3(0f, quarter, 0f) : new Vector3(0f, 0f, quarter);
        Assert.Equal(0f, Angle(start * Rotation.Euler(about), pivot.WorldRotation), 0);
        run.Run(1.5);
        Assert.Equal(0f, Angle(start, pivot.WorldRotation), 0);
        run.Run(0.5);
        Assert.Equal(0f, Angle(start * Rotation.Euler(about), pivot.WorldRotation), 0);
    }
}
