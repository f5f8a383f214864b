/*
 * Drives a launched stealth stage frame by frame and checks how guards see, aim, shoot and fall,
 * how the level clock ends a run, and how winning, reviving, retrying and choosing a map behave. A
 * typical test launches its own EscapeRig, places the player with StandAt, advances the world and
 * then reads the live components. StandAt taps first because the clock waits for a tap, so a test
 * of the idle clock must not call it. Step and StepUntil count frames at 60 to the second, while
 * Run takes seconds. The cone and clock-text theories call static functions and need no rig.
 */
using Engine;
using Escape;
using mygame.sdk;
using Engine.Tests;

namespace Game.Tests.Stages.StealthEscape;

public class StealthEscapeRuleTests
{
    const int stageId = StealthEscapeTemplate.StageId;

    /// <summary>
    /// The second argument is z, not height, and y stays 0. P(0, 17.5) is therefore four units
    /// straight ahead of the watcher at (-4, 17.5).
    /// </summary>
    static Vector3 P(float x, float z) => new(x, 0f, z);

    /// <summary>Level 1's watcher: it stands at (-4, 17.5) and looks along +x.</summary>
    static Enemy Watcher(EscapeRig rig) => rig.Guards[1];

    /// <summary>The first tap (the clock starts), then the player put down at <paramref name="at"/> with the finger off.</summary>
    internal static void StandAt(EscapeRig rig, Vector3 at)
    {
        // The release comes before the teleport so that no held finger steers the player off the
        // spot. Callers read isDetected, isWin and the clock straight afterwards, so they count on
        // these rig calls having let the stage react.
        rig.Press();
        rig.Release();
        rig.Teleport(at);
    }

    /// <summary>
    /// The edges are yaw minus and plus the half width, wrapped at 360. Yaw 350 with half 30 spans
    /// 320 to 20 through north: 321 and 19.9 are inside, while 320 and 20 themselves are out. A
    /// plain comparison of numbers would lose 0 and 19.9 there. Yaw 90 gives 60 to 120, so 60 fails
    /// and 119 passes.
    /// </summary>
    [Theory]
    // the guard's yaw, half width, bearing of the player, seen
    [InlineData(350f, 30f, 321f, true)]
    [InlineData(350f, 30f, 359.9f, true)]
    [InlineData(350f, 30f, 0f, true)]
    [InlineData(350f, 30f, 19.9f, true)]
    [InlineData(350f, 30f, 320f, false)]
    [InlineData(350f, 30f, 20f, false)]
    [InlineData(350f, 30f, 180f, false)]
    [InlineData(10f, 30f, 345f, true)]
    [InlineData(10f, 30f, 340f, false)]
    [InlineData(90f, 30f, 60f, false)]
    [InlineData(90f, 30f, 119f, true)]
    public void The_cone_holds_bearings_strictly_inside_its_edges_also_across_north(float yaw, float half, float bearing, bool seen) =>
        Assert.Equal(seen, Enemy.InCone(yaw, half, bearing));

    /// <summary>
    /// The range is exclusive, like the cone's edges: a tenth of a unit short of maxDistance is
    /// seen, exactly maxDistance is not.
    /// </summary>
    [Theory]
    // distance along the watcher's facing past its range, seen
    [InlineData(-0.1f, true)]
    [InlineData(0f, false)]
    public void A_player_at_the_view_range_is_not_seen(float pastRange, bool seen)
    {
        using var rig = EscapeRig.Launch();
        var watcher = Watcher(rig);
        // The offset runs along x because the watcher looks along +x. That keeps the player in the
        // middle of the cone, so distance alone decides the result.
        StandAt(rig, watcher.Transform.Position + new Vector3(watcher.maxDistance + pastRange, 0f, 0f));
        Assert.Equal(seen, watcher.isDetected);
    }

    /// <summary>
    /// Walls matter for starting an aim, but one that appears later does not stop the shot. The
    /// wall is therefore built after the detection has been asserted.
    /// </summary>
    [Fact]
    public void A_wall_raised_between_the_watcher_and_the_player_does_not_cancel_the_running_aim()
    {
        using var rig = EscapeRig.Launch();
        var watcher = Watcher(rig);
        StandAt(rig, P(0f, 17.5f));
        Assert.True(watcher.isDetected);
        var wall = Primitives.Create(PrimitiveType.Cube, "TestWall", Color.White);
        // Halfway between the guard at x = -4 and the player at x = 0. The cube is 3 deep, so it
        // covers z from 16 to 19, and with a height of 1.5 centred at 0.75 it stands on the floor
        // across the line of sight.
        wall.Transform.Position = new Vector3(-2f, 0.75f, 17.5f);
        wall.Transform.LocalScale = new Vector3(0.5f, 1.5f, 3f);
        // The layer and the collider are both set before the next step, so that the guard's wall
        // check can find the cube.
        wall.Layer = StealthEscapeTemplate.WallLayer;
        wall.AddComponent<BoxCollider>();
        rig.Run.Step();
        // Shows that the guard has noticed the wall; without this the death below would prove
        // nothing about walls.
        Assert.True(watcher.checkWall);
        Assert.True(rig.Run.StepUntil(() => rig.Player.isDead, 90), "the wall saved the player from a shot already aimed");
        // The death also clears the detection, so the guard does not stay in its aiming state.
        Assert.False(watcher.isDetected);
    }

    [Fact]
    public void The_aim_gauge_fills_over_the_aim_time_and_empties_when_the_player_leaves_the_cone()
    {
        using var rig = EscapeRig.Launch();
        var watcher = Watcher(rig);
        var gauge = watcher.fillImg!.Material;
        Assert.Equal(0f, gauge.GetFloat(Material.DrawLimitProperty));
        StandAt(rig, P(0f, 17.5f));
        // Two runs of a quarter of the aim time leave the aim about half done, short of the shot.
        // The mark's size is taken after the first quarter and compared after the second.
        rig.Run.Run(watcher.timeShoot / 4f);
        var alert = watcher.alert!;
        Assert.True(alert.Shown, "no mark over the aiming guard");
        Assert.Equal(Enemy.AlertWord, alert.Word);
        var early = alert.Size;
        rig.Run.Run(watcher.timeShoot / 4f);
        Assert.InRange(gauge.GetFloat(Material.DrawLimitProperty), 3.5f, 6.5f);
        Assert.True(alert.Size > early, "the mark did not grow with the aim");
        // The gauge has a material apart from the one the sight region shares, so changing its
        // draw limit does not change how the region is drawn.
        Assert.NotSame(gauge, Watcher(rig).awareRegion!.GetComponentsInChildren<MeshRenderer>()[0].SharedMaterial);
        // From (-4, 17.5) this point is 7 units ahead and 2.5 aside: about 7.4 away and 20 degrees
        // off the facing, which is out of this guard's sight. Two frames must be enough to drop
        // the aim, the gauge and the mark.
        rig.Player.Transform.Position = P(3f, 15f);
        rig.Run.Step(2);
        Assert.False(watcher.isDetected);
        Assert.Equal(0f, gauge.GetFloat(Material.DrawLimitProperty));
        Assert.False(alert.Shown);
        Assert.False(rig.Player.isDead);
    }

    [Fact]
    public void The_mark_over_an_aiming_guard_stands_tall_enough_to_read_from_the_overhead_camera_as_soon_as_he_aims()
    {
        using var rig = EscapeRig.Launch();
        var watcher = Watcher(rig);
        StandAt(rig, P(0f, 17.5f));
        // Checked two frames into the aim because the mark grows with it, so this is close to its
        // smallest size.
        rig.Run.Step(2);
        var alert = watcher.alert!;
        Assert.True(alert.Shown);
        var text = alert.text!;
        var camera = Camera.Main!;
        // Half a line height along the camera's own up axis. World up would be foreshortened from
        // overhead and would give too small a height on screen.
        var up = Vector3.Transform(Vector3.UnitY, camera.Transform.WorldRotation) * text.LineHeight / 2f;
        var top = camera.WorldToScreenPoint(alert.Transform.Position + up);
        var bottom = camera.WorldToScreenPoint(alert.Transform.Position - up);
        // The limit is a share of the screen height, so it holds at any resolution: on a screen
        // 1000 px high the mark must span at least 25 px.
        Assert.True(MathF.Abs(top.Y - bottom.Y) >= Screen.Height * 0.025f, $"the mark is {MathF.Abs(top.Y - bottom.Y):F1} px tall on a {Screen.Height} px screen");
    }

    [Fact]
    public void A_guard_with_no_aim_time_never_shoots()
    {
        using var rig = EscapeRig.Launch();
        var watcher = Watcher(rig);
        // Set before the player comes into sight, so no aim starts with the old value. Zero means
        // that the guard does not fire, not that it fires at once: after three seconds it still
        // sees the player, who is alive.
        watcher.timeShoot = 0f;
        StandAt(rig, P(0f, 17.5f));
        rig.Run.Run(3);
        Assert.True(watcher.isDetected);
        Assert.False(rig.Player.isDead);
    }

    [Fact]
    public void A_guard_starts_one_turn_while_it_sees_the_player_and_one_resume_after_the_death()
    {
        using var rig = EscapeRig.Launch();
        var tweens = rig.Run.World.GetSystem<TweenSystem>();
        StandAt(rig, P(0f, 17.5f));
        // Counted once the player is in sight. Half a second is about 30 frames, so a guard
        // starting a turn per frame would push the count far past the one extra allowed.
        var before = tweens.ActiveCount;
        rig.Run.Run(0.5);
        Assert.True(tweens.ActiveCount <= before + 1, $"{tweens.ActiveCount - before} turns run at once on one guard");
        Assert.True(rig.Run.StepUntil(() => rig.Player.isDead, 90));
        // The baseline is taken at the death. Half a second later there may be at most one more
        // routine per guard, which rules out a resume being started on each frame.
        var routines = rig.Run.World.Routines.Count;
        rig.Run.Run(0.5);
        Assert.True(rig.Run.World.Routines.Count <= routines + rig.Guards.Length, "the guards start their resume anew every frame");
        // Together with the half second above this is 1.1 s after the death, by which time the
        // first guard must be walking again.
        rig.Run.Run(0.6);
        Assert.True(rig.Guards[0].isMove);
    }

    [Fact]
    public void Patrolling_guards_turn_to_their_way_every_frame_without_allocating()
    {
        using var rig = EscapeRig.Launch();
        // Without a guard that is not idle the measurement below would say nothing about patrols.
        Assert.Contains(rig.Guards, g => g.typeEnemies != TypeEnemies.Idle);
        // Past the launch's preference save as well.
        rig.Run.Step(200);
        var allocated = SteadyAllocation.Least(() => rig.Run.Step(60));
        // The budget is 64 bytes a frame plus a fixed 4096, 7936 bytes in all for the 60 frames.
        Assert.True(allocated <= 60 * 64 + 4096, $"{allocated} bytes over 60 frames of patrols");
    }

    [Fact]
    public void The_running_clock_shows_every_frame_s_hundredths_without_allocating()
    {
        using var rig = EscapeRig.Launch();
        // Started directly instead of by a tap, so no touch input takes part in the measurement.
        rig.Maps.StartClock();
        rig.Run.Step(200);
        var last = rig.Ui.tickTime!.Value;
        var changes = 0;
        var allocated = SteadyAllocation.Least(() =>
        {
            for (var i = 0; i < 60; i++)
            {
                rig.Run.Step();
                // Compares references, which allocates nothing itself. A frame at 60 to the second
                // moves the clock by about 1.7 hundredths, so the text must be another string each
                // time.
                if (!ReferenceEquals(last, rig.Ui.tickTime.Value)) changes++;
                last = rig.Ui.tickTime.Value;
            }
        });

        // The measured callback runs once per window and the counter is not reset between them, so
        // the total is 60 changes times the number of windows.
        Assert.Equal(60 * SteadyAllocation.Windows, changes);
        // Its two-digit texts come from a table and the clock waits on one kept instruction (88 bytes a frame before).
        Assert.True(allocated <= 512, $"{allocated} bytes over 60 frames of a running clock");
    }

    /// <summary>
    /// Both guards end up equally far from the player at (0, 3): 1.5 aside and 0.5 back, about 1.6
    /// units. Distance cannot choose between them, so their order in the list does.
    /// </summary>
    [Fact]
    public void One_punch_knocks_out_only_the_first_guard_of_the_list_within_reach()
    {
        using var rig = EscapeRig.Launch();
        StandAt(rig, P(0f, 3f));
        // Both guards behind the player's back, facing away, within reach.
        foreach (var (g, x) in new[] { (rig.Guards[0], -1.5f), (rig.Guards[1], 1.5f) })
        {
            // With no path and the idle type the guards stay where they are put, backs to the
            // player, until the punches land.
            g.posMoves = [];
            g.typeEnemies = TypeEnemies.Idle;
            g.Transform.Position = P(x, 2.5f);
            g.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        }
        Assert.True(rig.Run.StepUntil(() => rig.Guards.Any(g => g.isDie), 60), "no punch landed");
        Assert.True(rig.Guards[0].isDie);
        // Read in the same frame in which the first guard went down. The second falls to a later
        // punch, within the next 90 frames.
        Assert.False(rig.Guards[1].isDie);
        Assert.True(rig.Run.StepUntil(() => rig.Guards[1].isDie, 90), "the second guard was never punched");
        Assert.True(rig.Guards[0].isDie);
    }

    /// <summary>
    /// A player who walks straight at a guard from the edge of its sight is shot before the punch lands, on every map;
    /// the same walk at its back knocks it out. The guard stands still; the player starts half a unit outside its range.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Walking_straight_at_a_guard_s_face_gets_the_player_shot_and_at_its_back_knocks_it_out(int level)
    {
        // The number of guards is known only after a launch, so the loop has no end condition and
        // returns from inside once the index passes the last guard. Each walk gets a fresh stage,
        // so nothing carries over from the walk before.
        for (var i = 0; ; i++)
        {
            foreach (var fromBehind in new[] { false, true })
            {
                using var rig = EscapeRig.Launch(level);
                if (i >= rig.Guards.Length) return;
                var guard = rig.Guards[i];
                // The tested guard is parked at (40, 40) with the rest and brought back below,
                // which leaves it as the one guard near the walk.
                foreach (var other in rig.Guards)
                {
                    other.posMoves = [];
                    other.typeEnemies = TypeEnemies.Idle;
                    other.Transform.Position = P(40f, 40f);
                }
                // Along the start row, clear of every map's walls and traps, facing along +x.
                guard.Transform.Position = P(fromBehind ? 5.5f : -5.5f, 1f);
                guard.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
                // With a range of 5, for example, the gap is 5.5, and both walks start at x = 0:
                // towards -5.5 to meet the guard's face, towards 5.5 to come up at its back.
                var gap = guard.maxDistance + 0.5f;
                var start = guard.Transform.Position + new Vector3(fromBehind ? -gap : gap, 0f, 0f);
                StandAt(rig, start);
                // The steering is held until the wait below ends, so the player walks without a
                // pause.
                rig.Steer(new Vector2(fromBehind ? 1f : -1f, 0f));
                // Stops at whichever comes first, the knockout or the shot, so the assert after it
                // tells who won.
                Assert.True(rig.Run.StepUntil(() => guard.isDie || rig.Player.isDead, 60 * 4), $"level {level} guard {i}: nothing happened");
                rig.Release();
                Assert.True(fromBehind ? guard.isDie : rig.Player.isDead,
                    $"level {level} guard {i} (range {guard.maxDistance}, aim {guard.timeShoot} s), walked at from {(fromBehind ? "behind" : "the front")}: dead {rig.Player.isDead}, knocked out {guard.isDie}");
            }
        }
    }

    [Fact]
    public void A_knocked_out_guard_falls_as_a_ragdoll_and_is_hidden_three_seconds_later()
    {
        using var rig = EscapeRig.Launch();
        var watcher = Watcher(rig);
        // The watcher looks along +x, so 2.5 units towards -z is square to its side: out of the
        // cone but within punching reach.
        StandAt(rig, watcher.Transform.Position + new Vector3(0f, 0f, -2.5f));
        Assert.True(rig.Run.StepUntil(() => watcher.isDie, 60));
        Assert.False(watcher.awareRegion!.ActiveSelf);
        Assert.NotNull(watcher.rootRigid);
        // A body that is not kinematic is moved by physics, which is what lets the guard fall.
        Assert.False(watcher.rootRigid!.IsKinematic);
        // A repeated call on a guard already down must not upset the timing: it is still active
        // after 2.9 s and hidden by 3.1 s.
        watcher.GoDie();
        rig.Run.Run(2.9);
        Assert.True(watcher.GameObject.ActiveSelf);
        rig.Run.Run(0.2);
        Assert.False(watcher.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_player_who_moves_by_the_keys_starts_the_clock_with_the_first_step_and_the_hint_goes()
    {
        using var rig = EscapeRig.Launch();
        // Two idle seconds leave the clock at its full 40 and the hint showing, so the changes
        // below come from the key.
        rig.Run.Run(2);
        Assert.Equal(40f, rig.Maps.time);
        Assert.True(rig.Ui.handTutorial!.ActiveSelf);
        rig.Run.Input.KeyDown(KeyCode.W);
        rig.Run.Run(1);
        rig.Run.Input.KeyUp(KeyCode.W);
        rig.Run.Step();
        // The player starts at z = 1.5, so passing 2 proves that the key moved it.
        Assert.True(rig.Player.Transform.Position.Z > 2f, "the keys did not move the player");
        // One second with the key held takes the clock from 40 to about 39, so it began with the
        // first step and needed no tap.
        Assert.InRange(rig.Maps.time, 38.9f, 39.1f);
        Assert.False(rig.Ui.handTutorial.ActiveSelf);
    }

    [Fact]
    public void The_clock_waits_for_the_first_tap_and_its_death_offers_no_second_chance()
    {
        using var rig = EscapeRig.Launch();
        // Longer than the whole 40 seconds: had the clock been running, the player would be dead
        // by now.
        rig.Run.Run(45);
        Assert.Equal(40f, rig.Maps.time);
        Assert.False(rig.Player.isDead);
        // This is the player's start point, where no guard interferes, so running out of time is
        // what kills. The wait below allows one second more than the full clock.
        StandAt(rig, P(3.5f, 1.5f));
        Assert.True(rig.Maps.time < 40f);
        Assert.True(rig.Run.StepUntil(() => rig.Player.isDead, 60 * 41), "the clock never ran out");
        Assert.Equal(("00", "00"), (rig.Ui.secondTime!.Value, rig.Ui.tickTime!.Value));
        Assert.True(rig.Hub.Played(rig.Maps.clipGunShoot));
        // The loss reaches the hub after a pause of LossBeat.Seconds; the extra tenth keeps the
        // check clear of its edge.
        rig.Run.Run(LossBeat.Seconds + 0.1);
        Assert.Single(rig.Hub.StageEvents("lose"));
        Assert.False(rig.Hub.UI.gameLose!.secondChanceButton!.GameObject.ActiveSelf);
    }

    /// <summary>Dies by the watcher's shot, then takes the hub's second chance with a rewarded ad.</summary>
    static void DieAndRevive(EscapeRig rig)
    {
        StandAt(rig, P(0f, 17.5f));
        Assert.True(rig.Run.StepUntil(() => rig.Player.isDead, 90));
        TakeSecondChance(rig);
    }

    /// <summary>
    /// Needs a player who has just died with the second chance still on offer. It waits out the
    /// loss pause, marks a rewarded ad as loaded before the tap that asks for it, then plays the ad
    /// through show, reward and close. On return the player is alive and the shield is up.
    /// </summary>
    static void TakeSecondChance(EscapeRig rig)
    {
        rig.Run.Run(LossBeat.Seconds + 0.1);
        var panel = rig.Hub.UI.gameLose!;
        Assert.True(panel.secondChanceButton!.GameObject.ActiveSelf);
        rig.Hub.Adapter.gift.loaded = true;
        rig.Hub.Tap(panel.secondChanceButton);
        rig.Hub.Adapter.PlayGift(AD_State.AD_SHOW, AD_State.AD_REWARD_OK, AD_State.AD_CLOSE);
        rig.Run.Step(3);
        Assert.False(rig.Player.isDead);
        Assert.True(rig.Player.isRevive);
        Assert.True(rig.Player.shield!.ActiveSelf);
    }

    [Fact]
    public void A_second_chance_tapped_again_too_soon_after_an_ad_closed_early_says_no_video_and_works_once_the_facade_allows()
    {
        using var rig = EscapeRig.Launch();
        StandAt(rig, P(0f, 17.5f));
        Assert.True(rig.Run.StepUntil(() => rig.Player.isDead, 90));
        rig.Run.Run(LossBeat.Seconds + 0.1);
        var panel = rig.Hub.UI.gameLose!;
        rig.Hub.Adapter.gift.loaded = true;
        rig.Hub.Tap(panel.secondChanceButton!);
        // The ad closes without its reward, so the player stays dead.
        rig.Hub.Adapter.PlayGift(AD_State.AD_SHOW, AD_State.AD_CLOSE);
        rig.Run.Step(3);
        Assert.True(rig.Player.isDead);

        // Inside the facade's wait between rewarded ads the request is refused: the tap answers, retry stays offered.
        rig.Hub.Tap(panel.secondChanceButton!);
        // Still one call: the second tap was refused before it reached the adapter, and the
        // no-video notice plays instead.
        Assert.Single(rig.Hub.Adapter.callsOf("showGift"));
        Assert.True(rig.Hub.Master.noAds!.IsPlaying);
        Assert.True(panel.secondChanceButton!.GameObject.ActiveInHierarchy);
        Assert.True(panel.retryButton!.GameObject.ActiveInHierarchy);

        // giftDeltatime is in milliseconds and Run takes seconds. After this wait the helper's
        // request goes through, which makes the second call to showGift.
        rig.Run.Run(mygame.sdk.AdsHelper.Instance!.currConfig.giftDeltatime / 1000.0);
        TakeSecondChance(rig);
        Assert.Equal(2, rig.Hub.Adapter.callsOf("showGift").Count);
    }

    [Fact]
    public void The_revived_player_is_shielded_from_the_guards_for_a_moment_counted_down_on_the_bubble_and_a_second_death_offers_no_second_chance()
    {
        using var rig = EscapeRig.Launch();
        DieAndRevive(rig);
        Assert.False(rig.Player.panelDeath!.ActiveSelf);
        var countdown = rig.Player.shieldTime!;
        Assert.True(countdown.Shown);
        Assert.Equal("1.5", countdown.Word);
        // The bubble shows the seconds left to one decimal: 1.5 less 0.6 gives 0.9.
        rig.Run.Run(0.6);
        Assert.Equal("0.9", countdown.Word);
        // In its last half second the bubble blinks.
        var blinks = new HashSet<bool>();
        for (var i = 0; i < 60 && rig.Player.isRevive; i++)
        {
            rig.Run.Step();
            // The shield is checked again after the step because the frame that ends it also hides
            // the bubble, and that would count as a blink. A set holding both true and false shows
            // that the bubble went on and off while the shield lasted.
            if (rig.Player.isRevive) blinks.Add(rig.Player.shield!.ActiveSelf);
        }
        Assert.Equal(2, blinks.Count);
        // Still in the watcher's cone: the shield held, then the watcher aims anew.
        Assert.False(rig.Player.isRevive);
        Assert.False(rig.Player.isDead);
        Assert.False(countdown.Shown);
        Assert.False(rig.Player.shield!.ActiveSelf);
        Assert.True(rig.Run.StepUntil(() => rig.Player.isDead, 60 * 3), "the watcher never shot again");
        Assert.False(rig.Player.isSecondChance);
        rig.Run.Run(LossBeat.Seconds + 0.1);
        // Both deaths are reported as losses, but the second chance is given once.
        Assert.Equal(2, rig.Hub.StageEvents("lose").Count);
        Assert.False(rig.Hub.UI.gameLose!.secondChanceButton!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_player_revived_in_the_sweep_of_the_bar_that_killed_it_is_spared_while_the_shield_lasts()
    {
        using var rig = EscapeRig.Launch(level: 2);
        var spinner = rig.Maps.currentMap!.GetComponentInChildren<RotateTrap>()!;
        // Level with the floor and 1.3 units from the bar's axis, where the turning bar passes.
        StandAt(rig, spinner.Transform.Position with { Y = 0f } + new Vector3(1.3f, 0f, 0f));
        Assert.True(rig.Run.StepUntil(() => rig.Player.isDead, 60 * 4), "the bar never came round");
        TakeSecondChance(rig);

        // The bar comes round every 1.5 s; the player has not moved.
        rig.Run.Run(1.4);
        Assert.False(rig.Player.isDead);
        Assert.True(rig.Run.StepUntil(() => rig.Player.isDead, 60 * 3), "the bar never came round after the shield");
        rig.Run.Run(LossBeat.Seconds + 0.1);
        Assert.Equal(2, rig.Hub.StageEvents("lose").Count);
        Assert.False(rig.Hub.UI.gameLose!.secondChanceButton!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_clock_running_out_during_the_shield_kills_without_a_second_chance()
    {
        using var rig = EscapeRig.Launch();
        DieAndRevive(rig);
        // 0.05 s is three frames, so six are enough to run the clock out while most of the 1.5 s
        // shield remains. The shield stops shots and traps, not the clock.
        rig.Maps.time = 0.05f;
        rig.Run.Step(6);
        Assert.True(rig.Player.isDead);
        rig.Run.Run(LossBeat.Seconds + 0.1);
        Assert.False(rig.Hub.UI.gameLose!.secondChanceButton!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_level_keys_answer_only_in_a_debug_build()
    {
        using var rig = EscapeRig.Launch(level: 2);
        rig.Run.Input.PressKey(KeyCode.N);
        rig.Run.Input.PressKey(KeyCode.B);
        rig.Run.Run(1);
        Assert.Empty(rig.Hub.StageEvents("win"));
        Assert.Empty(rig.Hub.StageEvents("lose"));
        Assert.Equal(2, PlayerPrefs.GetInt(MapController.LevelKey, 1));

        // The flag is static and would leak into other tests, so the finally block puts it back
        // even when an assert fails.
        Application.IsDebugBuild = true;
        try
        {
            rig.Run.Input.PressKey(KeyCode.N);
            rig.Run.Run(0.5);
            Assert.Single(rig.Hub.StageEvents("win"));
            // The key counts as a real win: it is reported and moves the stored level from 2 to 3.
            Assert.Equal(3, PlayerPrefs.GetInt(MapController.LevelKey, 1));
        }
        finally
        {
            Application.IsDebugBuild = false;
        }
    }

    [Theory]
    // stored level, the map that loads
    [InlineData(0, "Map1")]
    [InlineData(-3, "Map1")]
    [InlineData(2, "Map2")]
    [InlineData(4, "Map4")]
    public void A_stored_level_below_one_plays_the_first_map(int level, string map)
    {
        using var rig = EscapeRig.Launch(level);
        // The suffix marks an instantiated copy and is cut off to compare with the map's own name.
        Assert.Equal(map, rig.Maps.currentMap!.Name.Replace("(Clone)", ""));
        Assert.Equal(UIController.LevelText(level), rig.Ui.txtLevel!.Value);
    }

    [Fact]
    public void A_level_past_the_last_map_plays_a_random_map_and_a_win_there_keeps_the_level()
    {
        using var rig = EscapeRig.Launch(level: 9, seed: 4);
        var count = rig.Maps.maps.Length;
        // Forty draws for level 9 must each give a valid index into the maps. The seed in the
        // launch keeps the draws repeatable.
        Assert.All(Enumerable.Range(0, 40).Select(_ => rig.Maps.MapIndex(9)), i => Assert.InRange(i, 0, count - 1));
        Assert.Equal(9, rig.Player.level);
        // Makes the last map the highest level, so the win at level 9 lies past it and leaves the
        // stored level at 9.
        rig.Player.levelmax = count;
        var lift = rig.Maps.currentMap!.GetComponentInChildren<ThangMay>()!;
        rig.Player.Transform.Position = lift.paths[0]!.Position;
        rig.Run.Step(3);
        Assert.True(rig.Player.isWin);
        Assert.Equal(9, PlayerPrefs.GetInt(MapController.LevelKey, 1));
    }

    [Theory]
    // level, dark (spots shown, the sun hidden)
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void Level_one_and_every_third_level_play_in_the_dark_under_spot_lights(int level, bool dark)
    {
        using var rig = EscapeRig.Launch(level);
        Assert.Equal(dark, rig.Maps.spotLight!.ActiveSelf);
        Assert.Equal(!dark, rig.Maps.directionLight!.ActiveSelf);
        Assert.Equal(AmbientMode.Trilight, RenderSettings.AmbientMode);
        Assert.Equal(dark ? Color.White : new Color(0.5f, 0.5f, 0.5f), RenderSettings.AmbientGroundColor);
        // The first water material belongs to the dark levels, the second to the lit ones.
        Assert.Same(rig.Maps.materials[dark ? 0 : 1], rig.Maps.water!.SharedMaterial);
    }

    [Fact]
    public void The_stage_puts_a_board_at_each_anchor_and_a_rebuilt_level_returns_the_old_boards_first()
    {
        using var rig = EscapeRig.Launch(prefs: _ => { });
        AdCanvasTemplate.Create(true);
        rig.Run.Step();
        // The ad canvas is created after the launch, so the level is rebuilt once to have its
        // boards placed. The anchors are read after that, from the map now standing.
        rig.Ui.ReLoad();
        rig.Run.Step(2);
        var anchors = rig.Maps.currentMap!.GetComponent<ObjectMap>()!.admixPositions;
        Assert.Equal(anchors.Length, StandingBoards().Count);
        foreach (var a in anchors) Assert.Contains(StandingBoards(), b => Vector3.Distance(b.Transform.Position, a.pos!.Position) < 0.01f);
        // If a rebuild left the old boards standing, three more of them would multiply the count.
        for (var i = 0; i < 3; i++)
        {
            rig.Ui.ReLoad();
            rig.Run.Step(2);
        }
        Assert.Equal(anchors.Length, StandingBoards().Count);
        Assert.Same(rig.Maps.mainCam, AdCanvasHelper.Instance!.mainCam);
        Assert.Equal(StealthEscapeTemplate.JoystickName, AdCanvasHelper.Instance.nameUiObIgnore);
    }

    /// <summary>
    /// Boards handed back are inactive and do not count as standing.
    /// </summary>
    static List<BaseAdCanvasObject> StandingBoards() =>
        EngineObject.FindObjectsOfType<BaseAdCanvasObject>().Where(b => b.GameObject.ActiveInHierarchy).ToList();

    [Fact]
    public void The_retry_rebuilds_a_clean_level_and_rearms_the_clock()
    {
        using var rig = EscapeRig.Launch();
        // Away from the start point, so the return to (3.5, 1.5) can be seen after the retry.
        StandAt(rig, P(3.5f, 4.5f));
        rig.Run.Run(2);
        var old = rig.Maps.currentMap!;
        rig.Hub.Tap(rig.Ui.retryButton!);
        Assert.True(old.IsDestroyed);
        Assert.Equal(40f, rig.Maps.time);
        Assert.Equal(("40", "00"), (rig.Ui.secondTime!.Value, rig.Ui.tickTime!.Value));
        Assert.Equal(new Vector2(3.5f, 1.5f), new Vector2(rig.Player.Transform.Position.X, rig.Player.Transform.Position.Z));
        // The rebuilt clock waits for a new tap, so two seconds pass without changing it.
        rig.Run.Run(2);
        Assert.Equal(40f, rig.Maps.time);
        StandAt(rig, P(3.5f, 1.5f));
        Assert.True(rig.Maps.time < 40f);
        Assert.Empty(rig.Hub.StageEvents("lose"));
    }

    [Fact]
    public void The_elevator_opens_once_and_a_second_entry_does_nothing()
    {
        using var rig = EscapeRig.Launch();
        var lift = rig.Maps.currentMap!.GetComponentInChildren<ThangMay>()!;
        // Read before the lift opens, as the door's later place is checked as a shift of 5 from
        // here.
        var door = lift.rightDoor!.LocalPosition.X;
        StandAt(rig, lift.paths[0]!.Position);
        Assert.True(rig.Player.isWin);
        // The trigger is switched off by the first entry, so walking in again cannot set it off.
        Assert.False(lift.GetComponent<BoxCollider>()!.Enabled);
        rig.Run.Run(2.5);
        Assert.Equal(door + 5f, lift.rightDoor.LocalPosition.X, 2);
        // Goes past the disabled trigger and calls the win directly. There must still be one
        // report, and the level goes from 1 to 2, not to 3.
        rig.Player.Victory02(lift);
        rig.Run.Run(3);
        Assert.Single(rig.Hub.StageEvents("win"));
        Assert.Equal(2, PlayerPrefs.GetInt(MapController.LevelKey, 1));
    }

    /// <summary>
    /// Digits are cut, not rounded: 0.009 s shows 00 hundredths where rounding would show 01. 5.07
    /// checks the leading zero in both texts, and -0.5 is held at zero.
    /// </summary>
    [Theory]
    // seconds on the clock, the two texts
    [InlineData(12.34f, "12", "34")]
    [InlineData(5.07f, "05", "07")]
    [InlineData(40f, "40", "00")]
    [InlineData(0.009f, "00", "00")]
    [InlineData(0f, "00", "00")]
    [InlineData(-0.5f, "00", "00")]
    public void The_clock_shows_truncated_seconds_and_hundredths_and_never_a_negative_value(float seconds, string whole, string hundredths) =>
        Assert.Equal((whole, hundredths), MapController.ClockTexts(seconds));
}
