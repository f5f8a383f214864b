/*
 * Fires the portal gun by tapping points of a running stage and checks where the portals open,
 * which taps are refused and how the gun and the hint line answer. PortalRig launches the stage,
 * starts the play and gives access to the live portals, hand and wave. Shots alternate between the
 * two portals: isBlue is true after a blue shot and false after a yellow one, and an unopened
 * yellow portal waits at ParkedPosition. The tests read isBlue and the portal positions together
 * to tell an opened portal from a refused tap.
 */
using Engine;
using Portal;

namespace Game.Tests.Stages.PortalShooter;

using PortalType = Portal.Portal.TYPE_PORTAL;

public class PortalGunTests
{
    /// <summary>
    /// Read from the live portal on each use, so a value taken before a shot must be stored if it
    /// is to be compared afterwards.
    /// </summary>
    static Vector3 Blue => PortalRig.Portals.bluePortal!.Transform.Position;
    static Vector3 Yellow => PortalRig.Portals.yellowPortal!.Transform.Position;

    /// <summary>Level 2 (no tutorial), play started.</summary>
    static Game.Tests.Hub.HubRig Playing()
    {
        // One saved win leads to level 2. On the first level the tutorial would refuse the taps
        // away from its marker that these tests rely on.
        var hub = PortalRig.Launch(savedWins: 1);
        PortalRig.Play(hub);
        return hub;
    }

    [Fact]
    public void A_second_tap_within_the_cooldown_only_moves_the_last_hit_and_opens_nothing()
    {
        using var hub = Playing();
        // Two plain taps in direct succession, so that the second falls within the cooldown.
        hub.TapWorld(new Vector3(0f, 0f, 14f));
        hub.TapWorld(new Vector3(-7f, 2.5f, 16f));
        hub.Run.Run(0.4);
        // A second shot that counted would have turned this false.
        Assert.True(PortalRig.Portals.isBlue);
        Assert.Equal(PortalManager.ParkedPosition, Yellow);
        Assert.Equal(-7f, PortalRig.Hand.startPoint.X, 2);

        // Aimed at Z 18 because the refused tap at Z 16 is now the last hit, and a tap on that
        // same point would do nothing.
        PortalRig.Shoot(hub, new Vector3(-7f, 2.5f, 18f));
        hub.Run.Run(0.3);
        Assert.False(PortalRig.Portals.isBlue);
        Assert.Equal(18f, Yellow.Z, 2);
        Assert.True(PortalRig.Portals.yellowPortal!.isActivePortal);
    }

    [Fact]
    public void A_tap_on_the_same_point_as_the_last_hit_does_nothing_even_after_the_cooldown()
    {
        using var hub = Playing();
        var spot = new Vector3(1f, 0f, 14f);
        PortalRig.Shoot(hub, spot);
        hub.Run.Run(0.5);
        // Half a second has passed since the first shot, so only the repeated point can be the
        // reason for the refusal.
        PortalRig.Shoot(hub, spot);
        hub.Run.Run(0.5);
        Assert.True(PortalRig.Portals.isBlue);
        Assert.Equal(PortalManager.ParkedPosition, Yellow);
    }

    /// <summary>
    /// In the first two rows the aim is about 2.24 units from blue (the root of 1 + 4) and is
    /// pushed out to 5. In the third it is 2.5 units away, also under 5, but on a wall, so it
    /// stays.
    /// </summary>
    [Theory]
    // blue on the floor at (bx, 0, 14); yellow aimed at a floor point or a point on the left wall
    [InlineData(0f, 1f, 0f, 16f, true)]
    [InlineData(0f, -2f, 0f, 13f, true)]
    [InlineData(-5f, -7f, 1.5f, 14f, false)]
    public void A_yellow_portal_aimed_near_the_blue_one_on_a_surface_facing_the_same_way_is_pushed_out_to_the_minimum_distance(
        float bx, float yx, float yy, float yz, bool sameFacing)
    {
        using var hub = Playing();
        PortalRig.Shoot(hub, new Vector3(bx, 0f, 14f));
        hub.Run.Run(0.4);
        var aimed = new Vector3(yx, yy, yz);
        PortalRig.Shoot(hub, aimed);
        hub.Run.Run(0.4);
        if (sameFacing)
        {
            Assert.Equal(5f, Vector3.Distance(Blue, Yellow), 3);
            // The push runs along the floor: yellow keeps blue's height.
            Assert.Equal(Blue.Y, Yellow.Y, 4);
        }
        else Assert.True(Vector3.Distance(aimed, Yellow) < 0.05f, $"yellow moved to {Yellow}");
    }

    [Fact]
    public void A_tap_on_a_bomb_opens_the_portal_on_the_shelf_below_it()
    {
        using var hub = Playing();
        // Moves the play to the second wave by hand: its objects are switched on, the first wave's
        // are switched off, and the player is put two units past the first room. The two steps
        // that follow let the scene take this in before the bomb is aimed at.
        var second = PortalRig.Level.allWaves[1];
        second.GameObject.SetActive(true);
        PortalRig.Level.allWaves[0].GameObject.SetActive(false);
        Player.Instance!.Transform.Position = new Vector3(0f, 2f, PortalLevels.RoomLength + 2f);
        hub.Run.Step(2);
        var bomb = second.GetComponentsInChildren<Bomb_Portal>().Single();
        PortalRig.Shoot(hub, bomb.Transform.Position);
        Assert.True(PortalRig.Portals.isBlue);
        hub.Run.Run(0.5);
        // The portal lies 0.05 above the shelf's top; its forward axis, checked below, points
        // straight up.
        Assert.Equal(PortalLevels.ShelfTop + 0.05f, Blue.Y, 3);
        // Under the point tapped on the bomb's near side, so within the bomb's width of its middle.
        Assert.InRange(Blue.X, bomb.Transform.Position.X - 0.5f, bomb.Transform.Position.X + 0.5f);
        Assert.Equal(Vector3.UnitY.Y, PortalRig.Portals.bluePortal!.Transform.Forward.Y, 3);
    }

    [Fact]
    public void The_tutorial_names_its_marker_takes_only_taps_near_it_answering_others_with_a_shake_and_aims_them_at_it_then_lets_go()
    {
        // No saved wins, so this is the first level with its tutorial.
        using var hub = PortalRig.Launch();
        PortalRig.Play(hub);
        var hint = hub.RunningStage!.GetComponentInChildren<PortalHint>()!;
        var tutorial = PortalRig.CurrentWave.tutorial!;
        var (floor, wall) = (tutorial.targetPoint[0], tutorial.targetPoint[1]);
        Assert.True(floor.GameObject.ActiveSelf);
        Assert.Same(floor, PortalRig.Hand.lockTarget);
        Assert.True(hint.panel!.ActiveSelf);
        Assert.Equal(PortalLevels.TutorialHints[0], hint.label!.Value);

        // A tap off the marker opens nothing, but the gun shakes so that the tap does not go unanswered.
        var gun = PortalRig.Hand.handObj!;
        var rest = gun.LocalPosition;
        // Keeps the largest distance from rest over the next twenty steps, as a shake swings back
        // through its rest position.
        var shook = 0f;
        var off = Camera.Main!.WorldToScreenPoint(new Vector3(5f, 0f, 16f));
        hub.Run.Input.Tap(new Vector2(off.X, off.Y));
        for (var i = 0; i < 20; i++)
        {
            hub.Run.Step();
            shook = MathF.Max(shook, Vector3.Distance(gun.LocalPosition, rest));
        }
        Assert.False(PortalRig.Portals.isBlue);
        Assert.True(shook > 0.08f, $"the refused tap's shake of {shook:0.000} cannot be seen");
        hub.Run.Run(0.5);
        Assert.True(Vector3.Distance(gun.LocalPosition, rest) < 1e-4f, "the gun did not come back to rest");

        // Inside the marker's box but off its centre: the shot goes straight at the marker.
        PortalRig.Shoot(hub, floor.Position + new Vector3(0.6f, 0f, 0.5f));
        Assert.True(PortalRig.Portals.isBlue);
        hub.Run.Run(0.5);
        // The tap was 0.6 to the side, yet the portal opens at X 0, the marker's own.
        Assert.Equal(0f, Blue.X, 2);
        Assert.True(MathF.Abs(Blue.Z - floor.Position.Z) < 0.6f);
        Assert.False(floor.GameObject.ActiveSelf);
        Assert.True(wall.GameObject.ActiveSelf);
        Assert.Same(wall, PortalRig.Hand.lockTarget);
        Assert.Equal(PortalLevels.TutorialHints[1], hint.label.Value);

        PortalRig.Shoot(hub, wall.Position);
        hub.Run.Run(0.5);
        Assert.False(hint.panel.ActiveSelf);
        Assert.True(PortalRig.Portals.yellowPortal!.isActivePortal);
        Assert.Null(PortalRig.Hand.lockTarget);
        Assert.False(wall.GameObject.ActiveSelf);
        // Stays at 1, the index of the wall marker, after both markers are done.
        Assert.Equal(1, tutorial.currentStep);
    }

    [Fact]
    public void Level_2_opens_with_a_line_on_its_two_robots_that_stays_until_the_first_pair_of_portals_opens()
    {
        using var hub = Playing();
        var hint = hub.RunningStage!.GetComponentInChildren<PortalHint>()!;
        hub.Run.Step();
        Assert.True(hint.panel!.ActiveSelf);
        Assert.Equal(PortalRig.CurrentWave.hint, hint.label!.Value);
        Assert.Contains("TWO ROBOTS", hint.label.Value);
        PortalRig.Shoot(hub, new Vector3(0f, 0f, 14f));
        // Blue alone must not clear the line; only the yellow shot completes the pair.
        Assert.True(hint.panel.ActiveSelf);
        PortalRig.Shoot(hub, new Vector3(-7f, 2.5f, 16f));
        hub.Run.Step();
        Assert.False(hint.panel.ActiveSelf);
        // Closing the pair with the next blue shot does not bring it back.
        PortalRig.Shoot(hub, new Vector3(2f, 0f, 12f));
        hub.Run.Step();
        Assert.False(hint.panel.ActiveSelf);
    }

    [Fact]
    public void A_tap_that_opens_nothing_shakes_the_gun_for_all_to_see()
    {
        using var hub = Playing();
        var gun = PortalRig.Hand.handObj!;
        var rest = gun.LocalPosition;
        // The sky through the far door: nothing within reach.
        var sky = Camera.Main!.WorldToScreenPoint(new Vector3(0f, 3.5f, PortalLevels.RoomLength + 40f));
        hub.Run.Input.Tap(new Vector2(sky.X, sky.Y));
        var shook = 0f;
        // The same threshold as for a tap refused by the tutorial, here with no marker to lock on
        // to.
        for (var i = 0; i < 20; i++)
        {
            hub.Run.Step();
            shook = MathF.Max(shook, Vector3.Distance(gun.LocalPosition, rest));
        }
        Assert.False(PortalRig.Portals.isBlue);
        Assert.True(shook > 0.08f, $"the refused tap's shake of {shook:0.000} cannot be seen");
    }

    [Fact]
    public void A_robot_that_runs_over_the_blue_portal_before_the_yellow_one_opens_is_not_taken()
    {
        using var hub = PortalRig.Launch(savedWins: 1);
        PortalRig.Play(hub);
        var robot = PortalRig.CurrentWave.allEnemy[0];
        // The way from the robot to its target, with the height removed before normalising so that
        // the portal lands on the floor five units ahead. A robot at Z 20 running straight to Z 0
        // gets blue at Z 15.
        var way = StaticVariable.PlayerTrans[robot.idTarget].Position - robot.Transform.Position;
        PortalRig.Shoot(hub, robot.Transform.Position + Vector3.Normalize(way with { Y = 0f }) * 5f);
        // The robot runs towards smaller Z, so two units below blue's Z means that it has crossed
        // the portal. With blue at Z 15 the wait ends below Z 13.
        Assert.True(hub.Run.StepUntil(() => robot.Transform.Position.Z < Blue.Z - 2f, 60 * 5));
        Assert.Equal(PortalType.NONE, robot.startPortal);
        Assert.False(robot.isDie);
    }
}
