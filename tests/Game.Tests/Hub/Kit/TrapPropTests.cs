/*
 * Exercises the trap props by stepping a headless world and watching their transforms. Most tests
 * check the extremes of a motion and not single frames: Range samples a value after each step, and
 * the test compares the lowest and highest with the expected ends. Settings such as moving, oneDir
 * or isStatic are assigned right after the template builds the prop and before the first step, so
 * that they are in place when its motion starts.
 */
using Engine;

namespace Game.Tests.Hub.Kit;

public class TrapPropTests
{
    /// <summary>Samples a value every frame for a while and returns its lowest and highest.</summary>
    static (float Min, float Max) Range(HeadlessRunner run, double seconds, Func<float> value)
    {
        // Starting from the opposite extremes makes the first sample replace both. A span too
        // short for one frame would return these starting values unchanged.
        float min = float.MaxValue, max = float.MinValue;
        // Counts 60 steps to the second and drops any fraction, so 9 seconds gives 540 samples.
        var frames = (int)(seconds * 60);
        for (var i = 0; i < frames; i++)
        {
            run.Step();
            var v = value();
            min = MathF.Min(min, v);
            max = MathF.Max(max, v);
        }
        return (min, max);
    }

    /// <summary>
    /// Euler angles read back as 0 to 360, which would break a minimum and maximum across zero. For
    /// example 285 becomes -75, while 75 stays as it is.
    /// </summary>
    static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;

    [Theory]
    // moving, first move right, where x reaches first
    [InlineData(false, true, 0f)]
    [InlineData(true, true, 3f)]
    [InlineData(true, false, -3f)]
    public void A_platform_slides_from_side_to_side_only_when_moving(bool moving, bool fromLeft, float firstEnd)
    {
        using var run = new HeadlessRunner();
        var platform = TrapPropsTemplate.MovingPlatform(3f, fromLeft);
        platform.moving = moving;
        var t = platform.Transform;

        // By 1.6 seconds the platform must stand at its first end, which shows the direction of
        // the first move. The sampling that follows covers the way back as well.
        run.Run(1.6);
        Assert.Equal(firstEnd, t.LocalPosition.X, 3);
        var (min, max) = Range(run, 9, () => t.LocalPosition.X);

        // A still platform must not drift at all, so it is compared exactly. A moving one is
        // rounded to two decimals and spans zero to its first end, for example -3 to 0 when it
        // starts the other way.
        if (!moving) Assert.Equal((0f, 0f), (min, max));
        else Assert.Equal((MathF.Min(0f, firstEnd), MathF.Max(0f, firstEnd)), (MathF.Round(min, 2), MathF.Round(max, 2)));
    }

    [Theory]
    // one direction, stamping, the two angles it swings between (degrees)
    [InlineData(true, false, 75f, 10f)]
    [InlineData(false, false, 75f, -75f)]
    [InlineData(false, true, 60f, -60f)]
    public void A_swinging_object_swings_between_its_target_and_its_start_or_the_opposite_angle(bool oneDir, bool stamping, float target, float back)
    {
        using var run = new HeadlessRunner();
        var hammer = TrapPropsTemplate.SwingingHammer();
        hammer.oneDir = oneDir;
        hammer.isStamping = stamping;
        hammer.angleTarget = target;
        hammer.angleBegin = 10f;
        hammer.timeARound = 1f;
        var t = hammer.Transform;
        float Angle() => Signed(stamping ? t.LocalEulerAngles.X : t.LocalEulerAngles.Z);

        // Skips a little more than the one second of timeARound, so that the opening move from the
        // begin angle is not sampled.
        run.Run(1.1);
        var (min, max) = Range(run, 4, Angle);

        // Precision 0 compares whole degrees. With oneDir the far end is the begin angle of 10;
        // otherwise it is the target mirrored, such as 75 and -75.
        Assert.Equal(MathF.Max(target, back), max, 0);
        Assert.Equal(MathF.Min(target, back), min, 0);
        // Stamping turns about X and the plain swing about Z, so the other axis has to stay at
        // zero.
        Assert.Equal(0f, stamping ? t.LocalEulerAngles.Z : t.LocalEulerAngles.X, 2);
    }

    [Fact]
    public void The_boxing_glove_punches_and_returns_for_ever()
    {
        using var run = new HeadlessRunner();
        var boxing = TrapPropsTemplate.Boxing();
        var spring = boxing.spring!;
        var glove = boxing.boxing!;
        var punches = 0;
        var wasOut = false;
        for (var i = 0; i < 60 * 9; i++)
        {
            run.Step();
            var isOut = spring.LocalScale.X > 0.99f;
            // Counts only the frame on which the spring becomes fully extended. Without wasOut,
            // every frame it stays out would count as another punch.
            if (isOut && !wasOut)
            {
                punches++;
                Assert.Equal(-0.076f, glove.LocalPosition.X, 3);
            }
            wasOut = isOut;
        }
        Assert.Equal(4, punches);
        Assert.InRange(spring.LocalScale.X, 0.1f, 1f);
    }

    [Fact]
    public void The_bear_trap_snaps_shut_on_the_first_visitor_and_stays_shut_for_the_next()
    {
        using var run = new HeadlessRunner();
        var trap = TrapPropsTemplate.BearTrap();
        run.Step(5);
        // Five steps without a visitor show that the trap does not close by itself.
        Assert.Equal(Quaternion.Identity, trap.Transform.LocalRotation);

        for (var visitor = 0; visitor < 2; visitor++)
        {
            var ball = new GameObject("Visitor" + visitor);
            ball.Transform.Position = new Vector3(0f, 0.2f, 2f);
            ball.AddComponent<SphereCollider>().Radius = 0.15f;
            var body = ball.AddComponent<Rigidbody>();
            body.UseGravity = false;
            // From z = 2 at 4 units a second the ball crosses the trap after about half a second
            // and is well past it when the second is over. With gravity off it keeps its height of
            // 0.2.
            body.Velocity = new Vector3(0f, 0f, -4f);
            run.Run(1);
            var closed = Rotation.Euler(BearTrap.ClosedAngles);
            // Measures the angle between the two rotations, which avoids comparing Euler values.
            // The second round proves that another visitor does not reopen or toggle the trap.
            Assert.True(Rotation.Angle(closed, trap.Transform.LocalRotation) < 0.5f, $"visitor {visitor} left the trap open");
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_spike_block_sinks_and_rises_unless_it_is_static(bool isStatic)
    {
        using var run = new HeadlessRunner();
        var block = TrapPropsTemplate.SpikeBlock();
        block.isStatic = isStatic;

        var (min, max) = Range(run, 6, () => block.Transform.LocalPosition.Y);

        // The moving block travels between -2 and 0, and a static one has both ends at 0.
        Assert.Equal(isStatic ? 0f : -2f, min, 3);
        Assert.Equal(0f, max, 3);
    }

    [Theory]
    [InlineData(true, 10f)]
    [InlineData(false, 0f)]
    public void The_spike_ball_rolls_forward_at_its_speed_when_it_rolls(bool roll, float expected)
    {
        using var run = new HeadlessRunner();
        var ball = TrapPropsTemplate.SpikeBall();
        ball.isRoll = roll;
        var body = ball.body!.GetComponent<Rigidbody>()!;
        body.UseGravity = false;

        // One step is enough, because the roll sets the velocity directly and does not build it
        // up. Gravity is off so that nothing else acts on the body.
        run.Step();

        Assert.Equal(expected, body.Velocity.Z, 2);
        Assert.Equal(0f, body.Velocity.X, 2);
    }

    [Fact]
    public void A_killed_movement_hands_over_to_its_partner_and_a_destroyed_prop_leaves_no_tweens()
    {
        using var run = new HeadlessRunner();
        var block = TrapPropsTemplate.SpikeBlock();
        block.delay = 0f;
        block.speed = 0.5f;
        run.Run(0.25);
        // Kills the tween while the block is on its way. The following two seconds must still
        // cover more than 1.5 of its 2 units of travel, so the opposite movement has to take over.
        Tweens.Kill(block.Transform);
        var (min, max) = Range(run, 2, () => block.Transform.LocalPosition.Y);
        Assert.True(max - min > 1.5f, "the loop stopped after its tween was killed");

        EngineObject.Destroy(block.GameObject);
        run.Step(3);
        // Counts active tweens in the whole world, so a movement that outlived its destroyed block
        // would show up here.
        Assert.Equal(0, run.World.GetSystem<TweenSystem>().ActiveCount);
    }
}
