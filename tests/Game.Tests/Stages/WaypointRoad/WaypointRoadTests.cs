/*
 * Drives the waypoint walk through the hub by pressing and releasing the pointer: the character
 * walks while it is held and stops when it is let go. The map manager holds the waypoints, and the
 * player's nextPos is the index of the one being walked to. The player's isMove turns false both
 * at the goal and on a fall, so the tests tell the two apart by nextPos, the ragdoll or the hub's
 * events.
 */
using Engine;
using Game.Tests.Hub;
using WaypointRoad;

namespace Game.Tests.Stages.WaypointRoad;

public class WaypointRoadTests
{
    const int stageId = WaypointRoadTemplate.StageId;

    /// <summary>
    /// The seed fixes the random choices, such as the map of a level past the last one. Zero saved
    /// wins plays level 1.
    /// </summary>
    static HubRig Launch(int seed, int savedWins = 0)
    {
        var hub = StageLaunch.Launch(stageId, WaypointRoadTemplate.Template, r => Rng.InitState(seed), savedWins: savedWins);
        hub.Run.Step(2);
        return hub;
    }

    static PlayerControllerRoad Player => CameraFollowRoad.Instance?.player?.GetComponent<PlayerControllerRoad>() ?? throw new InvalidOperationException("no waypoint road");

    static MapManager Maps => MapManager.Instance!;

    static Vector2 Middle => new(Screen.Width / 2f, Screen.Height / 2f);

    /// <summary>
    /// Single also fails the test if more than one map has been laid out.
    /// </summary>
    static string MapName => Maps.GameObject.GetComponentsInChildren<MapController>().Single().GameObject.Name;

    [Theory]
    // saved wins (the level is one more), the map laid out (null: any of them)
    [InlineData(0, "RoadMap1")]
    [InlineData(2, "RoadMap3")]
    [InlineData(3, null)]
    public void The_level_picks_its_map_and_a_level_past_the_maps_a_random_one(int wins, string? map)
    {
        using var hub = Launch(1, wins);
        if (map != null) Assert.Equal(map, MapName);
        else Assert.Contains(MapName, WaypointRoadMaps.All.Select(m => m.Name));
        Assert.Equal(WaypointRoadMaps.All.Single(m => m.Name == MapName).Waypoints.Length, Maps.posMoveList.Count);
        Assert.True(Player.isMove, $"dead at {Player.Transform.Position} ragdoll {Player.ragdoll!.IsOn} next {Player.nextPos}");
        // While the character is alive its body parts are kinematic, so physics does not pull at
        // the animated figure.
        Assert.All(Player.rigidbodies, b => Assert.True(b.IsKinematic));
        Assert.Equal(AmbientMode.Trilight, RenderSettings.AmbientMode);
    }

    [Fact]
    public void Letting_go_stops_the_character_at_once_and_holding_again_walks_on_to_the_same_waypoint()
    {
        using var hub = Launch(2);
        hub.Run.Input.Press(Middle);
        hub.Run.Step(20);
        Assert.False(Player.tutorials!.ActiveSelf);
        Assert.Equal(1f, Player.animator!.GetFloat("speed"));
        hub.Run.Input.Release();
        hub.Run.Step();
        // Read one frame after the release, the frame in which the character has to react; twenty
        // more frames may not move it at all.
        var stopped = Player.Transform.Position;
        hub.Run.Step(20);
        Assert.Equal(stopped, Player.Transform.Position);
        Assert.Equal(0f, Player.animator.GetFloat("speed"));
        var target = Player.nextPos;
        hub.Run.Input.Press(Middle);
        hub.Run.Step(10);
        hub.Run.Input.Release();
        Assert.Equal(target, Player.nextPos);
        // The same index alone would also fit a character that never moved, so the distance to the
        // waypoint has to shrink too.
        Assert.True(Vector3.Distance(Player.Transform.Position, Maps.posMoveList[target].Position)
            < Vector3.Distance(stopped, Maps.posMoveList[target].Position));
    }

    [Fact]
    public void Two_left_turns_shift_the_camera_ten_units_left_and_a_forward_turn_restores_the_start_offset()
    {
        using var hub = Launch(3);
        var camera = CameraFollowRoad.Instance!;
        var start = camera.originalOffset;
        Assert.Equal(start, camera.offset);
        camera.OnTurnLeft();
        // Gives the shift time to finish, so that the second turn adds to a settled offset.
        hub.Run.Run(1.2);
        camera.OnTurnLeft();
        hub.Run.Run(1.2);
        Assert.Equal(start.X - 10f, camera.offset.X, 3);
        camera.OnTurnForward();
        hub.Run.Run(1.2);
        // Compared without a tolerance: the forward turn has to end on the stored offset itself,
        // not near it.
        Assert.Equal(start, camera.offset);
    }

    [Fact]
    public void Always_holding_walks_into_an_obstacle_and_falls_as_a_ragdoll_with_one_loss()
    {
        using var hub = Launch(4);
        hub.Run.Input.Press(Middle);
        Assert.True(hub.Run.StepUntil(() => !Player.isMove, 60 * 30), "the character never stopped");
        hub.Run.Input.Release();
        // An index still inside the list means a waypoint was left to reach, so the stop was a
        // fall and not the goal.
        Assert.True(Player.nextPos < Maps.posMoveList.Count, "the careless walk reached the goal");
        Assert.True(Player.ragdoll!.IsOn);
        Assert.False(Player.capsule!.Enabled);
        Assert.False(Player.animator!.Enabled);
        hub.Run.Run(3);
        Assert.Single(hub.StageEvents("lose"));
        Assert.Empty(hub.StageEvents("win"));
        Assert.Equal((0, 1), hub.Counts(stageId));
    }

    [Fact]
    public void An_obstacle_that_reaches_the_character_after_the_goal_costs_nothing()
    {
        using var hub = Launch(5);
        var last = Maps.posMoveList.Count - 1;
        Player.nextPos = last;
        // Puts the character one unit short of the last waypoint, so a brief hold finishes the
        // walk without meeting the obstacles on the way.
        Player.Transform.Position = Maps.posMoveList[last].Position - new Vector3(0f, 0f, 1f);
        hub.Run.Input.Press(Middle);
        Assert.True(hub.Run.StepUntil(() => !Player.isMove, 60 * 3));
        hub.Run.Input.Release();
        Assert.True(hub.Run.StepUntil(() => hub.StageEvents("win").Count > 0, 60 * 2), "the win never reached the hub");

        var ball = Maps.GameObject.GetComponentsInChildren<Anchor>().First().Transform.GetChild(1);
        // Drops the obstacle onto the character after the win is counted; neither the ragdoll nor
        // a loss may follow.
        ball.Position = Player.Transform.Position + new Vector3(0f, 1f, 0f);
        hub.Run.Run(3);
        Assert.False(Player.ragdoll!.IsOn);
        Assert.Single(hub.StageEvents("win"));
        Assert.Empty(hub.StageEvents("lose"));
        Assert.Equal((1, 0), hub.Counts(stageId));
        Assert.True(Player.animator!.GetCurrentStateInfo().IsName("Dance1") || Player.animator.GetCurrentStateInfo().IsName("Dance2")
            || Player.animator.GetCurrentStateInfo().IsName("Dance3"));
    }
}
