/*
 * Tests what takes the runner off the flat road or opens the way ahead: jumps, a zipline, a
 * springboard flight, a climb, a pool, wall rows, a drawbridge and a poison flask. A test starts
 * the scene, then either calls the jumping component directly or puts a trigger in the running
 * player's path. It steps the world at 60 frames a second and reads heights, flags and speeds.
 * Where a trigger is used, the run must be started first, and the test waits for the trigger's
 * effect before it times anything, so the approach does not count.
 */
using Engine;
using Orvan;

namespace Game.Tests.Games.Runner;

public class RunnerAirTests
{
    /// <summary>
    /// An offset of 8 raises the peak from 5.27 to 8.46, not by 8, and lengthens the flight from
    /// 0.70 to 0.90 s.
    /// </summary>
    [Theory]
    [InlineData(0f, 5.27f, 0.35f, 0.70f)]
    [InlineData(8f, 8.46f, 0.45f, 0.90f)]
    public void A_jump_follows_its_curve_and_lands_on_the_first_frame_it_is_past_0_6_s_and_near_the_ground(float offset, float peak, float peakAt, float landsAt)
    {
        using var rig = RunnerRig.Start();
        var jumping = PlayerJumping.Instance!;
        jumping.StartJumping(offset);
        var (top, topAt, frames) = (0f, 0f, 0);
        // The limit of 120 frames ends the loop if the jump never lands. The landing time would
        // then read 2.0 s and fail the check below.
        while (jumping.isJumping && frames < 120)
        {
            Assert.True(rig.Player.isInvulnerable);
            rig.Run.Step();
            frames++;
            var y = rig.Player.Transform.Position.Y;
            // Only a strictly greater height replaces the top, so the time kept is that of the
            // first frame at the peak.
            if (y > top) (top, topAt) = (y, frames / 60f);
        }

        Assert.Equal(peak, top, 1);
        Assert.Equal(peakAt, topAt, 1);
        Assert.Equal(landsAt, frames / 60f, 1);
        Assert.Equal(0f, rig.Player.Transform.Position.Y);
        Assert.False(rig.Player.isInvulnerable);
    }

    [Fact]
    public void The_plain_jump_peaks_at_5_27_after_0_351_s_and_lands_after_0_699_s()
    {
        using var rig = RunnerRig.Start();
        var jumping = PlayerJumping.Instance!;
        jumping.StartJumping(0f);
        // 21 frames are 0.35 s, the frame nearest the peak. The 20 after it make 41 frames, 0.683
        // s, still in the air, and the 42nd, at 0.700 s, is the first past 0.699 s.
        rig.Run.Step(21);
        Assert.Equal(5.27f, rig.Player.Transform.Position.Y, 2);
        rig.Run.Step(20);
        Assert.True(jumping.isJumping, "landed before 0.699 s");
        rig.Run.Step();
        Assert.False(jumping.isJumping);
    }

    [Fact]
    public void A_zipline_50_units_long_is_ridden_in_2_s_and_drops_the_player_onto_the_landing()
    {
        using var rig = RunnerRig.Start();
        rig.StartRun();
        var jumping = PlayerJumping.Instance!;
        var stick = new GameObject("Stick").Transform;
        var start = new Vector3(0f, 6.5f, 20f);
        stick.Position = start;
        var end = start + new Vector3(0f, 0f, 50f);
        // The landing point is on the ground, 2 units beyond the end of the line.
        var drop = new Vector3(0f, 0f, end.Z + 2f);

        rig.Player.isHanging = true;
        // The player is hung on the stick with its world position kept before the slide starts,
        // because it is the stick that travels and carries the player along.
        rig.Player.Transform.SetParent(stick, true);
        jumping.StartSlide(start, end, drop, stick);
        // 119 frames are 1.983 s, just short of the end, and two more make 2.017 s, just past it.
        // That brackets the 2 s ride, 25 units a second.
        rig.Run.Step(119);
        Assert.True(stick.Position.Z < end.Z);
        Assert.True(rig.Player.isHanging);
        rig.Run.Step(2);
        Assert.Equal(end.Z, stick.Position.Z, 3);

        rig.Run.Run(0.35);
        Assert.False(rig.Player.isHanging);
        Assert.Equal(0f, rig.Player.Transform.Position.Y, 3);
        // A player still attached to the stick would go on following it after landing.
        Assert.NotSame(stick, rig.Player.Transform.Parent);
    }

    [Theory]
    [InlineData(15, 2)]
    [InlineData(16, 1)]
    public void A_wall_row_opens_two_neighbouring_gaps_up_to_level_15_and_one_after(int level, int gaps)
    {
        using var rig = RunnerRig.Start(level);
        rig.StartRun();
        var walls = Enumerable.Range(0, 3).Select(i => new GameObject("Wall" + i).Transform).ToArray();
        var row = new GameObject("WallTrigger");
        // The row starts half a unit ahead of the player, so it is touched almost at once and the
        // rest of the 0.8 s is left for the walls to sink.
        row.Transform.Position = rig.Player.Transform.Position + new Vector3(0f, 1f, 0.5f);
        row.AddComponent<BoxCollider>().IsTrigger = true;
        var trigger = row.AddComponent<WallTrigger>();
        trigger.walls = walls;

        rig.Run.Run(0.8);

        // The walls start at height 0, and one counts as open only when it has sunk by nearly 6
        // units.
        var sunk = Enumerable.Range(0, 3).Where(i => walls[i].LocalPosition.Y < -5.9f).ToList();
        Assert.Equal(gaps, sunk.Count);
        // Neighbours wrap round: walls 0 and 2 count as side by side, as do 0 and 1, and 1 and 2.
        if (gaps == 2) Assert.True(sunk[1] - sunk[0] == 1 || (sunk[0] == 0 && sunk[1] == 2), "the two gaps are not side by side");
        Assert.True(trigger.isTrigger);
    }

    /// <summary>A trigger volume a little ahead of the running player.</summary>
    static T Ahead<T>(RunnerRig rig, float distance = 3f, float y = 1f) where T : Behaviour, new()
    {
        var go = new GameObject(typeof(T).Name);
        go.Transform.Position = rig.Player.Transform.Position + new Vector3(0f, y, distance);
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        // At 14 wide the volume spans the player's path wherever it has steered. At 2 deep it
        // cannot be skipped between frames, since even at 40 units a second a frame covers only
        // about 0.67.
        box.Size = new Vector3(14f, 3f, 2f);
        return go.AddComponent<T>();
    }

    /// <summary>
    /// Waits at most 120 frames, or 2 s, and fails with the given text if the condition has not
    /// come true by then.
    /// </summary>
    static void RunUntil(RunnerRig rig, Func<bool> done, string what) => Assert.True(rig.Run.StepUntil(done, 120), what);

    [Fact]
    public void A_springboard_throws_the_runner_40_up_at_twice_the_speed_and_the_flight_end_brings_it_down_to_run_on()
    {
        // Level 2 has road under the middle where the flight comes down.
        using var rig = RunnerRig.Start(2);
        rig.StartRun();
        var board = Ahead<StartFly>(rig);
        board.ItemsFly = new GameObject("Balloons");
        var jumping = PlayerJumping.Instance!;
        var body = rig.Player.playerAnimationHandle!.animator!;

        RunUntil(rig, () => jumping.dieIsFly, "the springboard did not throw the player");
        Assert.False(board.ItemsFly.ActiveSelf);
        Assert.Equal(40f, rig.Steering.SpeedZ);
        Assert.True(body.GetBool(PlayerJumping.FlyFlag));
        // The rise takes about two seconds, and the extra 0.05 s makes sure it has finished before
        // the height is read.
        rig.Run.Run(2.05);
        Assert.Equal(40f, rig.Player.Transform.Position.Y, 2);

        // Placed at the player's own height, which is now 40, because a trigger on the road would
        // never be touched.
        Ahead<EndFly>(rig, 2f, 0f);
        RunUntil(rig, () => !jumping.dieIsFly, "the flight did not end");
        rig.Run.Run(1.0);
        // One second into the descent the player is about halfway, near 20, and still at double
        // speed. Only once it is down does the speed return to 20.
        Assert.Equal(40f, rig.Steering.SpeedZ);
        Assert.InRange(rig.Player.Transform.Position.Y, 19f, 21f);
        rig.Run.Run(1.1);
        Assert.Equal(0f, rig.Player.Transform.Position.Y, 2);
        Assert.Equal(20f, rig.Steering.SpeedZ);
        Assert.False(body.GetBool(PlayerJumping.FlyFlag));
        Assert.False(rig.Player.isDead);
    }

    [Fact]
    public void A_climb_goes_from_point_to_point_at_the_climbing_speed_and_the_last_point_is_the_new_ground()
    {
        using var rig = RunnerRig.Start();
        rig.StartRun();
        var foot = Ahead<PathUp>(rig);
        var z = foot.Transform.Position.Z;
        // The path rises to height 3, runs level for 15 units, then comes down to height 1. The
        // points are set right after the trigger is placed, before the player can reach it.
        foot.path = new[] { new Vector3(0f, 3f, z + 3f), new Vector3(0f, 3f, z + 18f), new Vector3(0f, 1f, z + 21f) }.Select(p =>
        {
            var point = new GameObject("Point").Transform;
            point.Position = p;
            return point;
        }).ToArray();
        var jumping = PlayerJumping.Instance!;

        RunUntil(rig, () => jumping.currentPath > 0, "the climb did not start");
        // The index names the point being headed for, counted from one, so 2 means that the first
        // point is behind the player.
        RunUntil(rig, () => jumping.currentPath == 2, "the first point was not reached");
        Assert.Equal(3f, rig.Player.Transform.Position.Y, 2);
        Assert.Equal(3f, jumping.currentYpos, 2);
        var along = rig.Player.Transform.Position.Z;
        rig.Run.Step(60);
        // Sixty frames are one second, so this puts the climbing speed at 15 units a second, to
        // the nearest whole unit.
        Assert.Equal(along + 15f, rig.Player.Transform.Position.Z, 0);
        // The index is already 3 on the last leg, so the vertical tween must be finished, or gone,
        // before the player stands on the last point.
        RunUntil(rig, () => jumping.currentPath == 3 && jumping.tweenMoveY is not { IsActive: true }, "the climb did not end");
        Assert.Equal(1f, rig.Player.Transform.Position.Y, 2);
        Assert.Equal(1f, jumping.currentYpos, 2);
    }

    [Fact]
    public void A_runner_who_dies_on_a_climb_stops_climbing()
    {
        using var rig = RunnerRig.Start();
        rig.StartRun();
        var jumping = PlayerJumping.Instance!;
        var z = rig.Player.Transform.Position.Z;
        // The climb is started directly with a single point 30 units away, too far to be reached
        // in the 10 frames before the death.
        jumping.PlayerUp([new Vector3(0f, 3f, z + 30f)]);
        rig.Run.Step(10);
        rig.Player.Die();
        rig.Run.Step(2);
        // The position is taken two frames after the death and must be exactly the same a second
        // later.
        var stopped = rig.Player.Transform.Position;

        rig.Run.Run(1.0);

        Assert.Null(jumping.tweenMoveZ);
        Assert.Equal(stopped, rig.Player.Transform.Position);
    }

    [Fact]
    public void A_pool_takes_the_runner_3_down_and_out_again_without_moving_the_ground_a_jump_lands_on()
    {
        using var rig = RunnerRig.Start();
        rig.StartRun();
        var ring = new GameObject("SwimRing");
        var dive = Ahead<TriggerWater>(rig);
        dive.ItemSwing = ring;
        var jumping = PlayerJumping.Instance!;

        RunUntil(rig, () => !ring.ActiveSelf, "the player did not dive");
        rig.Run.Run(1.05);
        Assert.Equal(-3f, rig.Player.Transform.Position.Y, 2);
        // The ground height stays at 0 although the player is 3 below it. If it followed the dive,
        // a later jump would come down at the wrong height.
        Assert.Equal(0f, jumping.currentYpos);

        var up = Ahead<TriggerWater>(rig);
        up.isJumpOut = true;
        up.ItemSwing = ring;
        RunUntil(rig, () => ring.ActiveSelf, "the player did not jump out");
        rig.Run.Run(1.05);
        Assert.Equal(0f, rig.Player.Transform.Position.Y, 2);
    }

    [Fact]
    public void The_bridge_button_lowers_the_drawbridge_and_closes_the_gap_and_a_runner_who_misses_it_falls_in()
    {
        using var rig = RunnerRig.Start();
        rig.StartRun();
        var button = Ahead<BridgeTrigger>(rig);
        // The helper places the volume 1 unit up, and taking off 0.7 leaves the button at 0.3,
        // from where being pressed lowers it to 0.
        button.Transform.Position += new Vector3(0f, 0.3f - 1f, 0f);
        var bridge = new GameObject("Drawbridge").Transform;
        bridge.LocalEulerAngles = new Vector3(-75f, 0f, 0f);
        button.bridge = bridge;
        button.triggerFall = new GameObject(TriggerFallDown.NamePrefix);

        RunUntil(rig, () => !button.triggerFall.ActiveSelf, "the button was not pressed");
        rig.Run.Run(0.4);
        // A rotation and its negated quaternion are the same turn, hence the absolute value. Above
        // 0.9999 the bridge is within about 1.6 degrees of level.
        Assert.True(MathF.Abs(Quaternion.Dot(bridge.LocalRotation, Quaternion.Identity)) > 0.9999f, "the bridge is not down");
        Assert.Equal(0f, button.Transform.Position.Y, 3);

        // The button has already switched its own fall volume off, so a second one is placed ahead
        // to play the part of a missed button.
        Ahead<TriggerFallDown>(rig, 4f, 0f);
        RunUntil(rig, () => rig.Player.isDead, "the gap did not drop the player");
        rig.Run.Run(1.55);
        Assert.Equal(-7.5f, rig.Player.Transform.Position.Y, 2);
        Assert.True(rig.Run.StepUntil(() => rig.LosePanel.ActiveSelf, 120), "no lose panel");
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void A_poison_flask_bubbles_about_the_player_only_after_the_first_level(int level, bool bubbles)
    {
        using var rig = RunnerRig.Start(level);
        rig.StartRun();
        var flask = Ahead<FruitItem>(rig);
        flask.isObstacle = true;
        flask.point = -20f;
        var fx = rig.Player.poisonFX!;

        // The flask disappears on both levels when it is taken. Only the bubbles differ, so one
        // wait serves both cases.
        RunUntil(rig, () => !flask.GameObject.ActiveSelf, "the flask was not taken");

        Assert.Equal(bubbles, fx.IsPlaying);
    }
}
