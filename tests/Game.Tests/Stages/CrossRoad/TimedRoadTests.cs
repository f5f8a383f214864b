/*
 * Plays the timed road stage through a headless hub and checks how a play opens, ends and is
 * reported: a win, a hit, a clock that runs out, a retry, a reset and the choice of map. Each test
 * launches its own rig. All but the map test then call Start, which must come before any walking,
 * and drive the screen by pressing, releasing and stepping frames. The stage is read through
 * static instances, so the accessors here mean something only while a rig is running. Outcomes are
 * read twice, from the stage's own state and from the hub's win and lose events.
 */
using CrossRoad;
using Engine;
using Game.Tests.Hub;

namespace Game.Tests.Stages.CrossRoad;

public class TimedRoadTests
{
    const int stageId = TimedRoadTemplate.StageId;

    /// <summary>
    /// The seed goes in through the setup callback, together with the stored map. Map 0 writes no
    /// preference here, so the stage then falls back on its own default.
    /// </summary>
    internal static HubRig Launch(int seed, int map = 0) => StageLaunch.Launch(stageId, TimedRoadTemplate.Template, r =>
    {
        Rng.InitState(seed);
        if (map != 0) r.Pref(PlayerController.MapKey, map);
    });

    /// <summary>
    /// Looked up afresh at each use, so it follows the current instance, and a missing game fails
    /// with a clear message instead of a null reference.
    /// </summary>
    internal static PlayerController Player => PlayerController.Instance ?? throw new InvalidOperationException("no road game");

    internal static TimeRoad Clock => TimeRoad.Instance!;

    internal static Vector2 Middle => new(Screen.Width / 2f, Screen.Height / 2f);

    /// <summary>
    /// Leaves the stage open for walking with no finger down. Both flags are awaited, for up to
    /// three seconds, because a press made before them could be lost. The tutorial still shows here
    /// since nothing has been held yet.
    /// </summary>
    internal static void Start(HubRig hub)
    {
        hub.Tap(HandleUI.Instance!.startBtn!);
        Assert.True(hub.Run.StepUntil(() => Player.allowMove && CameraController.Instance!.allowCameraFollow, 60 * 3), "play never opened");
        Assert.True(HandleUI.Instance!.tutorialStart!.ActiveSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    [InlineData(23)]
    public void A_player_who_walks_on_green_reaches_the_lift_and_the_hub_counts_one_win(int seed)
    {
        using var hub = Launch(seed);
        Assert.Equal("Map1", GameManage.Instance!.Transform.GetChild(0).GameObject.Name);
        Start(hub);
        new SignalWalker(hub, seed).Play(TimedRoadTemplate.FirstPlaySeconds);
        // playerDie is true while a play goes on and false once it has ended, by a win as well as
        // by a hit. The position, the clock and the events below are what tell a win apart.
        Assert.False(Player.playerDie);
        Assert.True(Player.Transform.Position.Z > TimedRoadTemplate.WinZ - 1f, $"the bot stopped at z {Player.Transform.Position.Z}");
        Assert.False(Clock.countDown);
        Assert.Equal(1, PlayerPrefs.GetInt(PlayerController.MapKey, 0));
        Assert.True(hub.Run.StepUntil(() => hub.StageEvents("win").Count > 0, 60 * 2), "the win never reached the hub");

        // Three more seconds must leave the clock exactly where it stopped, and they also give a
        // second win event time to show itself before the single one is asserted.
        var left = Clock.time;
        hub.Run.Run(3);
        Assert.Equal(left, Clock.time);
        // Any of the three dances will do, so the check does not depend on which one is played.
        Assert.True(Player.animator!.GetCurrentStateInfo().IsName("Dance1") || Player.animator.GetCurrentStateInfo().IsName("Dance2")
            || Player.animator.GetCurrentStateInfo().IsName("Dance3"));
        Assert.Single(hub.StageEvents("win"));
        Assert.Empty(hub.StageEvents("lose"));
        Assert.Equal((1, 0), hub.Counts(stageId));
        Assert.True(hub.UI.gameComplete!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_clock_keeps_clear_of_the_road_ahead_the_lift_and_the_gloves_while_the_character_walks()
    {
        using var hub = Launch(1);
        Start(hub);
        // The parent of the text is measured, so the whole clock box must keep clear and not only
        // its digits.
        var clock = RectTransform.Of(Clock.timeText!.Transform.Parent!.GameObject);
        var camera = Camera.Main!;
        // These world points are taken once, before the walk. Only the camera's view of them
        // changes in the loop below.
        var ahead = hub.RunningStage!.GetComponentsInChildren<Boxing>().Select(b => b.Transform.Position)
            .Append(Elevator.Instance!.Transform.Position).Append(Player.Transform.Position).ToList();
        // Adds a point on the ground every 2 units along the character's own line, up to the
        // winning line.
        for (var z = Player.Transform.Position.Z; z <= TimedRoadTemplate.WinZ; z += 2f) ahead.Add(new Vector3(Player.Transform.Position.X, 0f, z));
        for (var i = 0; i < 4; i++)
        {
            hub.Run.Input.Hold(Middle, 30);
            // One frame more than the 30-frame hold, so the hold is over before the layout is
            // refreshed and measured.
            hub.Run.Step(31);
            Canvas.ForceUpdateCanvases();
            var box = clock.ScreenRect;
            foreach (var point in ahead)
            {
                var seen = camera.WorldToScreenPoint(point);
                // A point with Z at or below zero is not in front of the camera, so its screen
                // position says nothing and is passed over.
                Assert.False(seen.Z > 0f && box.Contains(new Vector2(seen.X, seen.Y)), $"the clock covers {point}, seen at {seen}");
            }
        }
    }

    [Fact]
    public void Always_holding_walks_into_a_shuttle_and_the_hub_counts_one_loss()
    {
        using var hub = Launch(2);
        Start(hub);
        hub.Run.Input.Press(Middle);
        Assert.True(hub.Run.StepUntil(() => !Player.playerDie, 60 * 20), "nothing hit the player");
        hub.Run.Input.Release();
        // Time left on the clock proves that a hit ended the play, since running out of time would
        // end it too.
        Assert.True(Clock.time > 0f, "the clock ran out first");
        Assert.False(Player.capsule!.Enabled);
        Assert.True(Player.Transform.Position.Z < TimedRoadTemplate.WinZ);
        // The knock-down stays in sight a moment before the lose panel covers it.
        hub.Run.Run(LossBeat.Seconds - 0.2);
        Assert.Empty(hub.StageEvents("lose"));
        Assert.True(hub.Run.StepUntil(() => hub.StageEvents("lose").Count > 0, 60 * 2), "the loss never reached the hub");
        hub.Run.Run(3);
        Assert.True(Player.animator!.GetCurrentStateInfo().IsName("Die"));
        Assert.Single(hub.StageEvents("lose"));
        Assert.Empty(hub.StageEvents("win"));
        Assert.Equal((0, 1), hub.Counts(stageId));
        // A win raises this index to 1; a loss must leave it at 0.
        Assert.Equal(0, PlayerPrefs.GetInt(PlayerController.MapKey, 0));
    }

    [Fact]
    public void The_retry_button_pressed_during_the_fall_brings_the_loss_at_once_and_no_second_one_follows()
    {
        using var hub = Launch(2);
        Start(hub);
        hub.Run.Input.Press(Middle);
        Assert.True(hub.Run.StepUntil(() => !Player.playerDie, 60 * 20), "nothing hit the player");
        hub.Run.Input.Release();
        // Five frames are far fewer than the wait before the loss is reported, so the list is
        // still empty when the button is tapped.
        hub.Run.Step(5);
        Assert.Empty(hub.StageEvents("lose"));
        hub.Tap(HandleUI.Instance!.resetBtn!);
        Assert.Single(hub.StageEvents("lose"));
        // Runs a second past the moment the delayed loss was due, so a duplicate would have
        // arrived by now.
        hub.Run.Run(LossBeat.Seconds + 1);
        Assert.Single(hub.StageEvents("lose"));
        Assert.Equal((0, 1), hub.Counts(stageId));
    }

    [Fact]
    public void Letting_go_stops_the_character_at_once_while_the_clock_runs_on()
    {
        using var hub = Launch(3);
        Start(hub);
        hub.Run.Input.Press(Middle);
        hub.Run.Step(20);
        Assert.False(HandleUI.Instance!.tutorialStart!.ActiveSelf);
        var walked = Player.Transform.Position.Z;
        Assert.True(walked > TimedRoadTemplate.StartPosition.Z + 1f);
        hub.Run.Input.Release();
        // The release needs one frame to be taken in. The position is sampled after it, and from
        // there on it must not change at all.
        hub.Run.Step();
        var stopped = Player.Transform.Position.Z;
        var time = Clock.time;
        hub.Run.Step(30);
        Assert.Equal(stopped, Player.Transform.Position.Z);
        Assert.Equal(0f, Player.animator!.GetFloat("speed"));
        // Thirty frames are half a second, so a fall of more than 0.4 shows the clock running with
        // room for rounding.
        Assert.True(Clock.time < time - 0.4f);
        Assert.Equal(((int)Clock.time).ToString(), Clock.timeText!.Value);
    }

    [Fact]
    public void An_idle_player_loses_when_the_clock_runs_out_showing_zero()
    {
        using var hub = Launch(4);
        Start(hub);
        Assert.True(hub.Run.StepUntil(() => Clock.time < 1.5f, 60 * 45));
        // The clock has only just dropped below 1.5, and truncating that gives 1.
        Assert.Equal("1", Clock.timeText!.Value);
        Assert.True(hub.Run.StepUntil(() => Clock.time < 0.9f, 60 * 2));
        Assert.True(Clock.time > 0f);
        // Whole seconds, truncated: under a second left shows 0.
        Assert.Equal("0", Clock.timeText.Value);
        Assert.Empty(hub.StageEvents("lose"));
        // Less than 0.9 seconds were left, so 1.5 seconds surely carry the clock past its end.
        hub.Run.Run(1.5);
        Assert.Equal("0", Clock.timeText.Value);
        Assert.False(Player.playerDie);
        Assert.True(hub.Run.StepUntil(() => hub.StageEvents("lose").Count > 0, 60 * 2));
        hub.Run.Run(2);
        Assert.True(Player.animator!.GetCurrentStateInfo().IsName("Die"));
        Assert.Single(hub.StageEvents("lose"));
        Assert.Equal((0, 1), hub.Counts(stageId));
    }

    /// <summary>
    /// Runs the same reset from two starting points, after a hit and in the middle of a walk, and
    /// expects the same fresh stage from both.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_reset_gives_a_playable_stage_with_a_full_clock(bool afterDeath)
    {
        using var hub = Launch(5);
        Start(hub);
        hub.Run.Input.Press(Middle);
        if (afterDeath) Assert.True(hub.Run.StepUntil(() => !Player.playerDie, 60 * 20));
        else hub.Run.Step(20);
        hub.Run.Input.Release();
        hub.Run.Step(5);

        // After a death the hub's lose panel covers the stage, so the reset comes from code; mid-play it is the retry button.
        if (afterDeath) Assert.True(hub.Run.StepUntil(() => hub.StageEvents("lose").Count > 0, 60 * 2));
        if (afterDeath) HandleUI.Instance!.OnResetGame();
        else hub.Tap(HandleUI.Instance!.resetBtn!);
        hub.Run.Step(2);
        Assert.Equal(TimedRoadTemplate.StartPosition, Player.Transform.Position);
        Assert.Equal(TimeRoad.ResetSeconds, Clock.time);
        Assert.True(Player.capsule!.Enabled);
        Assert.True(HandleUI.Instance!.GameObject.ActiveSelf);
        Assert.False(CameraController.Instance!.allowCameraFollow);
        // Half a second without a start must not touch the clock: a reset stage waits for its
        // start button.
        hub.Run.Step(30);
        Assert.Equal(TimeRoad.ResetSeconds, Clock.time);

        if (afterDeath) HandleUI.Instance.OnStartGame();
        else hub.Tap(HandleUI.Instance.startBtn!);
        Assert.True(hub.Run.StepUntil(() => Player.allowMove && CameraController.Instance.allowCameraFollow, 60 * 3), "the reset stage never opened");
        hub.Run.Input.Press(Middle);
        hub.Run.Step(30);
        hub.Run.Input.Release();
        // Checks that the reset gave back control and not only the starting values; half a second
        // of holding must carry the character more than one unit.
        Assert.True(Player.Transform.Position.Z > TimedRoadTemplate.StartPosition.Z + 1f, "the reset character cannot walk");
        Assert.True(Clock.time < TimeRoad.ResetSeconds);
        Assert.True(Player.playerDie);
    }

    /// <summary>
    /// For example, a stored 4 lays out Map5 with sky 1 and ground colour 4. For a stored 7 any
    /// known map name is accepted, and the ground colour is then left unchecked.
    /// </summary>
    [Theory]
    // stored map index, the map laid out (null: any), the sky shown
    [InlineData(0, "Map1", 0)]
    [InlineData(4, "Map5", 1)]
    [InlineData(7, null, 2)]
    public void The_stored_map_index_picks_the_map_and_the_sky(int stored, string? map, int sky)
    {
        using var hub = Launch(6, stored);
        var shown = GameManage.Instance!.Transform.GetChild(0).GameObject.Name;
        if (map != null) Assert.Equal(map, shown);
        else Assert.Contains(shown, TimedRoadMaps.All.Select(m => m.Name));
        var control = SkyBoxControler.Instance!;
        Assert.Equal(control.skyBoxList[sky], control.sky!.ClearColor);
        if (map != null) Assert.Equal(control.colorList[stored], control.materialPlane!.Color);
    }
}
