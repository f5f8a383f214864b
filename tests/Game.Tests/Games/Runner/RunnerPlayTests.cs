/*
 * Checks how the runner game is entered and left, the look of its menu, whole plays of the first
 * three levels, and the level buttons of the debug option. The first test goes the long way
 * through the services scene and the splash; the others load the game's scene directly through the
 * rig. Several of them change static state, such as the scene after the splash or the debug flag,
 * and restore it in a finally block so that it does not leak into other tests.
 */
using Engine;
using Game.Scenes;
using Game.Tests.PlatformTests;
using Orvan;
using Platform;

namespace Game.Tests.Games.Runner;

public class RunnerPlayTests
{
    /// <summary>
    /// An almost empty scene to switch to, so that leaving the game can be tested without loading
    /// another game.
    /// </summary>
    static readonly SceneData elsewhere = new(98, "ElsewhereAfterRunner", () => new GameObject("Nothing"));

    [Fact]
    public void The_start_option_hands_the_splash_over_to_the_game_in_its_menu_pose_with_fog_and_light()
    {
        using var run = new HeadlessRunner();
        try
        {
            // The start option only sets which scene follows the splash. The value must stay in
            // place until the splash has handed over, so it is put back to the hub only after the
            // wait below.
            Assert.True(StartGames.Start("runner"));
            Assert.Equal(GameScenes.Runner, GameScenes.AfterSplash);
            PlatformRuntime.Install(run.World, PlatformTestKit.Instant);
            PlayerPrefs.SetInt("time_splash_scr", 1);
            GameScenes.RegisterAll();
            run.World.Scenes.LoadNow(GameScenes.Services);
            Assert.True(run.StepUntil(() => SceneManager.ActiveSceneIndex == GameScenes.Runner), "the game did not come up after the splash");
            run.Step(2);
        }
        finally { GameScenes.AfterSplash = GameScenes.Hub; }

        // No hub master is registered, so the splash went straight to the runner and did not pass
        // through the hub.
        Assert.Null(World.Registered<global::Hub.GameMaster>());
        Assert.True(UIController.Instance!.menuUI!.GameObject.ActiveInHierarchy);
        Assert.Equal(GAMESTATES.MENU, GameManager.Instance!.gameStates);
        var player = PlayerManager.Instance!.Transform;
        Assert.Equal(Vector3.Zero, player.Position);
        Assert.Equal(145f, player.EulerAngles.Y, 2);
        var camera = Camera.Main!;
        Assert.Equal(65f, camera.FieldOfView);
        // A yaw of -15 degrees reads back as 345, hence the 360 taken off.
        Assert.Equal(new Vector3(23f, -15f, 0f).Y, camera.Transform.EulerAngles.Y - 360f, 2);
        Assert.True(RenderSettings.Fog);
        Assert.Equal((1000f, 1050f), (RenderSettings.FogStartDistance, RenderSettings.FogEndDistance));
        Assert.Equal(AmbientMode.Trilight, RenderSettings.AmbientMode);
        Assert.Equal(new Color(185f / 255f, 185f / 255f, 185f / 255f), RenderSettings.AmbientEquatorColor);
    }

    // The later levels play in classes of their own, so that the long plays run beside each other.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_careful_dragging_player_reaches_the_arena_wins_and_goes_on_to_the_next_level(int level) =>
        RunnerCarefulPlay.WinsAndGoesOn(level);

    [Fact]
    public void The_game_plays_with_one_finger_and_gives_multi_touch_back_when_it_is_left()
    {
        SceneSet.Register(elsewhere);
        using var run = new HeadlessRunner();
        // Multi-touch is switched on first, so that the game has to turn it off and later has a
        // value to give back.
        Input.MultiTouchEnabled = true;
        // The rig takes over the runner made above, and both using declarations dispose it, so its
        // Dispose has to bear a second call.
        using var rig = RunnerRig.Start(run: run);
        Assert.False(Input.MultiTouchEnabled);

        run.World.Scenes.LoadNow(elsewhere.Index);
        run.Step();
        Assert.True(Input.MultiTouchEnabled);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_level_test_buttons_show_only_with_the_debug_option(bool debug)
    {
        var before = Application.IsDebugBuild;
        Application.IsDebugBuild = debug;
        try
        {
            using var rig = RunnerRig.Start(2);
            Assert.Equal(debug, rig.Ui.testPanel!.ActiveInHierarchy);
            // The early return still passes through the finally block, so the debug flag is
            // restored in both cases.
            if (!debug) return;

            rig.Tap(rig.Ui.testPanel.GetComponentsInChildren<ButtonController>()[0]);
            Assert.Equal(1, GameManager.GameLevel);
            Assert.Equal("Level 1", rig.Ui.menuUI!.levelText!.Value);
            // The first button goes one level down. A second tap at level 1 must stay there, with
            // the first map as the only one loaded.
            rig.Tap(rig.Ui.testPanel.GetComponentsInChildren<ButtonController>()[0]);
            Assert.Equal(1, GameManager.GameLevel);
            Assert.Same(rig.Track.startMap[0], rig.Track.currentLevel.Single());
        }
        finally { Application.IsDebugBuild = before; }
    }
}
