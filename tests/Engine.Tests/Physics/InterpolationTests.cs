/*
 * Checks the split between the poses physics computes and the poses drawn each frame when
 * InterpolatesPoses is on. Helpers run the same scene with the switch on and off, so the tests can
 * compare movement on screen and the simulated result. Further tests cover a transform written
 * between frames and a frame too long to simulate in full.
 */
using Engine;

namespace Engine.Tests.Physics;

public class InterpolationTests
{
    /// <summary>Frames out of 120 in which a falling ball did not move on screen.</summary>
    static int StillFrames(bool interpolate, float timeScale)
    {
        using var run = new HeadlessRunner();
        run.World.GetSystem<PhysicsWorld>().InterpolatesPoses = interpolate;
        run.World.Time.TimeScale = timeScale;
        var ball = Scene3D.DynamicSphere(new Vector3(0f, 50f, 0f), 0.5f);
        // Lets the ball pick up speed first, so the start of the fall is not counted as still
        // frames.
        run.Step(5);
        var still = 0;
        var last = ball.Transform.Position.Y;
        for (var i = 0; i < 120; i++)
        {
            run.Step();
            var y = ball.Transform.Position.Y;
            if (y >= last) still++;
            last = y;
        }
        return still;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void Falling_ball_moves_on_screen_every_frame_when_poses_are_interpolated(float timeScale)
    {
        Assert.Equal(0, StillFrames(true, timeScale));
        // At 0.02 s a step and 60 frames a second, 120 frames hold about 100 steps, so some 20
        // frames see none. At half time scale even more do.
        Assert.True(StillFrames(false, timeScale) > 10, "without interpolation whole frames show no movement");
    }

    static List<Vector3> Tumble(bool interpolate)
    {
        using var run = new HeadlessRunner();
        run.World.GetSystem<PhysicsWorld>().InterpolatesPoses = interpolate;
        Scene3D.Floor();
        var bodies = new List<Rigidbody>();
        for (var i = 0; i < 8; i++)
        {
            // Boxes 0.8 wide, shifted by 0.3 each, hit one another as they fall, so a small
            // difference in any step would grow and show in the result.
            var box = Scene3D.DynamicBox(new Vector3(i * 0.3f, 1f + i * 1.1f, 0f), new Vector3(0.8f));
            box.AngularVelocity = new Vector3(i, 0f, 1f);
            bodies.Add(box);
        }
        run.Step(150);
        // Reads the body's own position, because the transform may hold a blended pose.
        return bodies.Select(b => b.Position).ToList();
    }

    [Fact]
    public void Steps_never_see_the_drawn_poses() => Assert.Equal(Tumble(false), Tumble(true));

    [Fact]
    public void Body_put_somewhere_by_code_between_frames_stays_there()
    {
        using var run = new HeadlessRunner();
        run.World.GetSystem<PhysicsWorld>().InterpolatesPoses = true;
        var ball = Scene3D.DynamicSphere(new Vector3(0f, 50f, 0f), 0.5f);
        run.Step(20);

        ball.Transform.Position = new Vector3(5f, 10f, 0f);
        run.Step();

        // The ball keeps the speed of its earlier fall, so one frame takes it slightly below 10. A
        // blend with the old height near 50 would land far outside this range.
        Assert.InRange(ball.Transform.Position.Y, 9.5f, 10f);
        Assert.Equal(5f, ball.Transform.Position.X);
    }

    [Fact]
    public void Frame_too_long_for_the_step_limit_logs_the_time_it_drops()
    {
        using var run = new HeadlessRunner();
        using var log = Debug.Capture();
        // Raises the cap on a frame's time, so that the half second below reaches physics uncut.
        run.World.Time.MaximumDeltaTime = 1f;
        run.Step();
        var before = run.World.GetSystem<PhysicsWorld>().StepCount;

        run.Clock.Advance(0.5);
        run.World.Frame();

        // The frame is cut off after 8 steps. They cover 0.16 s at 0.02 s each, which leaves the
        // 0.340 s of the half second that the log must name.
        Assert.Equal(before + 8, run.World.GetSystem<PhysicsWorld>().StepCount);
        Assert.Single(log.Lines, l => l.Contains("physics fell behind") && l.Contains("0.340 s"));
    }
}
