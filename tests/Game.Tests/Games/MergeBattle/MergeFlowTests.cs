/*
 * Follows a level from the menu through the camera's sweep to the preparation at the arena, and
 * checks the events, debug controls and log lines on the way. The rig loads the scene, and then
 * either time alone or a press on the menu moves it on. Two states are watched side by side:
 * GameState tells whether play has begun, BattleState whether the arena has reached its
 * preparation. Checks stand just before and just after BattleController.PrepareSeconds, when the
 * battle panel takes over.
 */
using Engine;
using mygame.sdk;
using QVT;

namespace Game.Tests.Games.MergeBattle;

public class MergeFlowTests
{
    [Fact]
    public void First_start_shows_the_menu_over_the_sweep_then_the_preparation_at_the_arena()
    {
        using var rig = MergeRig.Start();
        Assert.Equal(GameState.ENDGAME, GameManager.GameState);
        Assert.Equal(BattleState.NONE, GameManager.BattleState);
        Assert.IsType<MainMenu>(rig.Showing);
        Assert.Equal("LEVEL 1", rig.Menu.levelText!.Value);
        Assert.Equal("Level 1", rig.Screens.coinDisplay!.levelText!.Value);

        var arena = rig.Pieces.Single(p => p.GetComponent<BattleController>() != null).GetComponent<BattleController>()!;
        // Stops 0.2 seconds before the change; the 0.3 seconds run further down end 0.1 past it.
        rig.Run.Run(BattleController.PrepareSeconds - 0.2);
        Assert.IsType<MainMenu>(rig.Showing);
        Assert.True(rig.CameraRig.Transform.Position.Z > CameraController.StartPosition.Z + 1f, "the camera has not left the start of the track");

        rig.Run.Run(0.3);
        Assert.IsType<BattlePanel>(rig.Showing);
        Assert.Same(rig.Showing, arena.BattlePanel);
        Assert.Equal(BattleState.PREPARE, GameManager.BattleState);
        Assert.True(Vector3.Distance(arena.cameraPos!.Position, rig.CameraRig.Transform.Position) < 0.01f, "the camera is not at the arena");
        Assert.Equal(50f, rig.CameraRig.pivot!.LocalEulerAngles.X, 1);
        Assert.Equal("music_battle", rig.Game.audioTolvexMerge!.musicSource!.Clip!.Name);
    }

    /// <summary>
    /// The press moves the game to INGAME, and reaching the preparation sets it back to ENDGAME
    /// while BattleState becomes PREPARE.
    /// </summary>
    [Fact]
    public void A_press_on_the_menu_starts_the_level_once_and_the_preparation_still_opens_the_grid()
    {
        using var rig = MergeRig.Start();
        rig.Run.Input.Press(new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f));
        rig.Run.Step();
        // Compares the whole list of play events, so a second one from the same press would fail
        // as well.
        Assert.Equal(new[] { "level_001_play" }, rig.Events.Where(e => e.EndsWith("_play", StringComparison.Ordinal)));
        Assert.IsType<Ingame>(rig.Showing);
        Assert.Equal(GameState.INGAME, GameManager.GameState);
        Assert.Equal("running", rig.Game.audioTolvexMerge!.musicSource!.Clip!.Name);
        rig.Run.Input.Release();

        rig.Run.Run(BattleController.PrepareSeconds);
        Assert.IsType<BattlePanel>(rig.Showing);
        Assert.Equal(BattleState.PREPARE, GameManager.BattleState);
        Assert.Equal(GameState.ENDGAME, GameManager.GameState);
    }

    /// <summary>
    /// Three digits are a minimum: 7 becomes 007, while 1000 keeps its four.
    /// </summary>
    [Theory]
    [InlineData(1, "level_001_play")]
    [InlineData(7, "level_007_play")]
    [InlineData(123, "level_123_play")]
    [InlineData(1000, "level_1000_play")]
    public void The_play_event_pads_the_level_to_three_digits(int level, string name) =>
        Assert.Equal(name, GameManager.PlayEvent(level));

    /// <summary>
    /// The level is stored before the scene loads, since the count is settled at start. Levels 3
    /// and 6 are multiples of three and give 4; level 4 is not and gives 1.
    /// </summary>
    [Theory]
    [InlineData(3, 4)]
    [InlineData(6, 4)]
    [InlineData(4, 1)]
    public void Every_third_level_at_start_makes_the_supply_offer_due(int level, int expected)
    {
        using var rig = MergeRig.Start(_ => GameRes.SetLevel(Level_type.Normal, level));
        Assert.Equal(expected, PlayerPrefsUtil.countShowSupply);
    }

    [Fact]
    public void A_new_level_goes_back_to_the_menu_and_sweeps_again_from_the_start_of_the_track()
    {
        using var rig = MergeRig.Start();
        rig.Run.Run(2);
        // Set before CreateLevel, so that the new level is built for level 2.
        GameRes.SetLevel(Level_type.Normal, 2);
        rig.Game.CreateLevel();
        Assert.IsType<MainMenu>(rig.Showing);
        // Checked before any frame runs: CreateLevel itself must put the camera back. The level
        // label is read one frame later.
        Assert.Equal(CameraController.StartPosition, rig.CameraRig.Transform.Position);
        rig.Run.Step();
        Assert.Equal("LEVEL 2", rig.Menu.levelText!.Value);
        rig.Run.Run(BattleController.PrepareSeconds + 0.1);
        Assert.IsType<BattlePanel>(rig.Showing);
        // The first level's arena must be gone; a leftover would make two.
        Assert.Single(rig.Pieces, p => p.GetComponent<BattleController>() != null);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_debug_controls_are_there_only_with_the_debug_switch(bool debug)
    {
        var before = Application.IsDebugBuild;
        // The switch is shared by the whole process and is read while the scene is built, so it is
        // set before the rig starts. The finally block restores it even when a check fails, or
        // later tests would run with the wrong value.
        Application.IsDebugBuild = debug;
        try
        {
            using var rig = MergeRig.Start();
            var panel = rig.Screens.GetScreen<BattlePanel>(ScreenName.BATTLE);
            // The search includes inactive objects, so null means that the controls do not exist,
            // not that they are hidden.
            Assert.Equal(debug, panel.GetComponentInChildren<TestPanel>(true) != null);
        }
        finally
        {
            Application.IsDebugBuild = before;
        }
    }

    [Fact]
    public void The_debug_level_buttons_step_the_level_and_never_below_one()
    {
        var before = Application.IsDebugBuild;
        Application.IsDebugBuild = true;
        try
        {
            using var rig = MergeRig.Start();
            var test = rig.Screens.GetScreen<BattlePanel>(ScreenName.BATTLE).GetComponentInChildren<TestPanel>(true)!;
            // Already at level 1, so this step back must change nothing. The two steps forward
            // then give 3; had the level dropped to 0, they would give 2.
            test.Back();
            Assert.Equal(1, QVT.HubLink.Level);
            test.Next();
            test.Next();
            Assert.Equal(3, QVT.HubLink.Level);
            Assert.IsType<MainMenu>(rig.Showing);
        }
        finally
        {
            Application.IsDebugBuild = before;
        }
    }

    [Fact]
    public void Minutes_on_the_preparation_screen_log_no_error_and_no_line_a_frame()
    {
        using var capture = Debug.Capture();
        using var rig = MergeRig.Start();
        rig.Run.Run(120);
        Assert.DoesNotContain(capture.Lines, l => l.StartsWith("[warning]", StringComparison.Ordinal) || l.StartsWith("[error]", StringComparison.Ordinal) || l.StartsWith("[exception]", StringComparison.Ordinal));
        // Two minutes are thousands of frames, so a line logged each frame would go far past 60.
        Assert.True(capture.Lines.Count < 60, $"{capture.Lines.Count} log lines in two minutes");
    }
}
