/*
 * Runs the obstacles of the merge battle game in a headless engine and checks where they stand
 * after a set stretch of simulated time. Most cases build a lone obstacle, advance the clock with
 * Step or Run, and compare its place with one worked out from its timings. Run counts from the
 * present moment, so waits within a test add up. The last case instead starts a whole level and
 * moves a body through it by hand. Objects need a frame stepped after they are built, before the
 * timing of a case begins.
 */
using Engine;
using mygame.sdk;
using QVT;
using TolvexMerge;

namespace Game.Tests.Games.MergeBattle;

public class ObstacleTests
{
    /// <summary>
    /// The position is set before the component is added, so whatever the obstacle reads when it
    /// starts is its final place. The single step gives it that start, which also means the clock
    /// is one frame on when the caller begins timing.
    /// </summary>
    static T Place<T>(HeadlessRunner run, Vector3 at) where T : Behaviour, new()
    {
        var go = new GameObject(typeof(T).Name);
        go.Transform.Position = at;
        var obstacle = go.AddComponent<T>();
        run.Step();
        return obstacle;
    }

    /// <summary>The lowest and highest x the object takes while the clock runs on from <paramref name="from"/> to <paramref name="to"/> seconds.</summary>
    static (float Min, float Max) XRange(HeadlessRunner run, Transform t, double from, double to)
    {
        // Skips ahead by this many seconds from the moment of the call, so the start-up movement
        // stays out of the range.
        run.Run(from);
        var min = float.MaxValue;
        var max = float.MinValue;
        // Samples before each step, so the place at the start of the window counts and the one at
        // its end does not. An empty window would return the two starting extremes, with Min above
        // Max.
        for (var s = from; s < to; s += run.FrameDelta)
        {
            min = MathF.Min(min, t.LocalPosition.X);
            max = MathF.Max(max, t.LocalPosition.X);
            run.Step();
        }
        return (min, max);
    }

    /// <summary>
    /// Both sides travel 2.7 units and share the place x = -2.7: the left wall moves between it and
    /// 0, the other between it and -5.4.
    /// </summary>
    [Theory]
    [InlineData(true, -2.7f, 0f)]
    [InlineData(false, -5.4f, -2.7f)]
    public void A_spiked_wall_stabs_between_its_retracted_and_its_stabbing_place(bool leftSide, float low, float high)
    {
        using var run = new HeadlessRunner();
        var go = new GameObject("Wall");
        var wall = go.AddComponent<Obstacle11_SpikeWall_Stab>();
        wall.leftSide = leftSide;
        run.Step();
        // The first retraction takes a second; from then on the wall swings between its two ends.
        var (min, max) = XRange(run, go.Transform, 1.02, 8);
        Assert.Equal(low, min, 0.02f);
        Assert.Equal(high, max, 0.02f);
    }

    [Fact]
    public void A_spinning_barrier_ends_each_half_cycle_half_a_turn_from_where_it_began()
    {
        using var run = new HeadlessRunner();
        var barrier = Place<Obstacle15_SpikeBarrier_Spin>(run, Vector3.Zero);
        // A half cycle: a 0.5 s pause, 182.5 degrees in 2 s, 2.5 back in a third of a second; then the next pause.
        run.Run(2.95);
        // A half cycle lasts 0.5 + 2 + 0.33 = 2.83 s, so 2.95 s falls inside the next pause, where
        // the angle holds still at 182.5 - 2.5 = 180.
        Assert.Equal(180f, barrier.Transform.EulerAngles.Z, 0.05f);
        run.Run(2.85);
        // After 5.8 s in all, two half cycles (5.67 s) are over and the barrier rests again. A
        // full turn may read as just under 360 or just over 0, so the difference from 0 is
        // compared, not the raw angle.
        Assert.Equal(0f, Mathf.DeltaAngle(0f, barrier.Transform.EulerAngles.Z), 0.05f);
    }

    [Fact]
    public void A_button_pressed_twice_fires_its_traps_once()
    {
        using var run = new HeadlessRunner();
        var spikes = new GameObject("Spikes").AddComponent<Obstacle12_StabbingSpikes_Stab>();
        spikes.stabbing = false;
        var button = new GameObject("Button").AddComponent<TriggerButton>();
        button.usingScript = true;
        button.trapElements = [spikes];
        run.Step();
        Assert.Equal(0f, spikes.Transform.Position.Y);
        // Both presses come in the same frame, so the button has to turn itself off within the
        // first call and not on a later update.
        button.OnButtonTriggered();
        button.OnButtonTriggered();
        run.Run(0.62);
        Assert.Equal(2.4f, spikes.Transform.Position.Y, 0.02f);
        Assert.False(button.buttonEnabled);
    }

    [Fact]
    public void A_rolling_ball_with_two_points_goes_to_the_first_then_along_to_the_second_once()
    {
        using var run = new HeadlessRunner();
        var zone = new GameObject("Zone");
        var box = zone.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        var rolling = zone.AddComponent<Obstacle_RollingBall>();
        rolling.theBall = new GameObject("Ball").Transform;
        var a = new GameObject("A").Transform;
        a.Position = new Vector3(0f, 0f, 10f);
        var b = new GameObject("B").Transform;
        b.Position = new Vector3(5f, 0f, 10f);
        rolling.tranPaths = [a, b];
        rolling.duration = 1f;
        // The body starts outside the zone and gets a frame there, so that moving it to the origin
        // counts as walking in.
        var body = Body(new Vector3(0f, 0f, -3f));
        run.Step();

        body.Transform.Position = Vector3.Zero;
        // One leg takes 1 s, so at 1.05 s the ball has just reached the first point and has barely
        // begun to move along x.
        run.Run(1.05);
        Assert.Equal(a.Position.Z, rolling.theBall.Position.Z, 0.05f);
        Assert.True(rolling.theBall.Position.X < 0.5f);
        // A second body walking in does not start the ball again.
        body.Transform.Position = new Vector3(0f, 0f, -3f);
        run.Step(2);
        body.Transform.Position = Vector3.Zero;
        // The second leg is over by now. Had the second entry started the ball again, it would be
        // on its way to the first point and not resting on the last one.
        run.Run(1.05);
        Assert.Equal(b.Position, rolling.theBall.Position);
    }

    /// <summary>
    /// The body is kinematic, so it stays where a test puts it while its collider still sets off
    /// triggers.
    /// </summary>
    static GameObject Body(Vector3 at)
    {
        var go = new GameObject("Body");
        go.Transform.Position = at;
        go.AddComponent<SphereCollider>().Radius = 0.4f;
        go.AddComponent<Rigidbody>().IsKinematic = true;
        return go;
    }

    [Fact]
    public void A_cannon_firing_every_two_seconds_flies_each_ball_for_one_point_nine_and_reloads_at_the_muzzle()
    {
        using var run = new HeadlessRunner();
        var go = new GameObject("Cannon");
        var cannon = go.AddComponent<Obs_Cannon>();
        cannon.repeatTime = 2f;
        cannon.speedBullet = 5f;
        cannon.bulletTemplate = new Template("Ball", () => new GameObject("Ball"));
        var first = cannon.bulletTemplate.Instantiate(go.Transform);
        first.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        cannon.bulletRef = first.Transform;
        run.Step();

        // At 5 units a second the ball is about 5 units out after 1 s.
        run.Run(1.0);
        // It flies against the cannon's forward axis.
        Assert.InRange(first.Transform.Position.Z, -5.1f, -4.8f);
        // At 1.93 s the 1.9 s flight is over but the next shot, due at 2 s, has not left. The new
        // ball must therefore be the cannon's only child and still lie at the muzzle.
        run.Run(0.93);
        Assert.True(first.IsDestroyed);
        var next = go.Transform.Children.Single().GameObject;
        Assert.Equal(new Vector3(0f, 1f, 0f), next.Transform.Position);
        run.Run(0.5);
        // At 2.43 s the second ball has flown for 0.43 s, about 2.15 units. Had it left on
        // reloading at 1.9 s, it would be about 2.65 units out, beyond the range.
        Assert.InRange(next.Transform.Position.Z, -2.6f, -2f);
    }

    [Fact]
    public void An_obstacle_whose_module_goes_mid_move_starts_no_further_phase()
    {
        using var run = new HeadlessRunner();
        using var capture = Debug.Capture();
        var module = new GameObject("Module");
        var axe = new GameObject("Axe");
        axe.Transform.SetParent(module.Transform, false);
        axe.AddComponent<Obstacle9_Axe>();
        run.Run(1);
        var tweens = run.World.GetSystem<TweenSystem>();
        Assert.Equal(1, tweens.ActiveCount);
        // Destroying the parent takes the axe with it in the middle of a tween. The 3 s that
        // follow leave time for a next phase to show up as an active tween or a logged line.
        EngineObject.Destroy(module);
        run.Run(3);
        Assert.Equal(0, tweens.ActiveCount);
        Assert.Empty(capture.Lines);
    }

    [Fact]
    public void A_runner_down_the_third_track_fires_its_button_traps_once_while_the_obstacles_move()
    {
        using var capture = Debug.Capture();
        using var rig = MergeRig.Start(_ => GameRes.SetLevel(Level_type.Normal, 3));
        var track = rig.Pieces[2];
        var axe = track.GetComponentsInChildren<Obstacle9_Axe>().Single();
        var button = track.GetComponentsInChildren<TriggerButton>().Single();
        var spikes = track.GetComponentsInChildren<Obstacle12_StabbingSpikes_Stab>().Single();
        var trap = track.GetComponentsInChildren<Obstacle31_BearTrap>().Single();
        var angle = axe.Transform.LocalEulerAngles.Z;
        var spikesDown = spikes.Transform.Position.Y;

        // A runner down a lane that crosses the button's edge, the spikes and the trap.
        var start = trap.Transform.Position + new Vector3(-0.3f, 0.4f, -12f);
        var runner = Body(start);
        var highest = spikesDown;
        // Covers 14 units in 90 equal moves, from 12 units before the trap to 2 past it. The small
        // moves let the body touch each trigger on the way instead of jumping over it.
        for (var i = 0; i <= 90; i++)
        {
            runner.Transform.Position = start + new Vector3(0f, 0f, 14f * i / 90f);
            rig.Run.Step();
            // The spikes may have gone down again by the end of the run, so their highest place is
            // kept frame by frame.
            highest = MathF.Max(highest, spikes.Transform.Position.Y);
        }

        Assert.False(button.buttonEnabled);
        Assert.Equal(spikesDown + 2.4f, highest, 0.05f);
        Assert.False(trap.GetComponent<BoxCollider>()!.Enabled);
        Assert.Equal("BearTrapActive", trap.GetComponent<Animator>()!.GetCurrentStateInfo().Name);
        Assert.Equal("Obs_BoxingHit", track.GetComponentsInChildren<Obstacle_Boxing>().Single().GetComponent<Animator>()!.GetCurrentStateInfo().Name);
        Assert.Equal("Obstacle22", track.GetComponentsInChildren<Obstacle22>().Single().anim!.GetCurrentStateInfo().Name);
        Assert.NotEqual(angle, axe.Transform.LocalEulerAngles.Z);
        rig.WaitForPreparation();
        Assert.DoesNotContain(capture.Lines, l => l.StartsWith("[Error]") || l.StartsWith("[Warning]"));
    }
}
