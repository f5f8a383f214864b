/*
 * Loads the start-up scene in a headless runner and checks its manager, the hand-over to the hub
 * scene and the no-connection popup. Each test registers the scenes, makes a runner and loads the
 * scene with LoadNow, after which SDKManager.Instance can be read without a step. Time then
 * advances as the test steps the run, so the moments it checks are repeatable.
 */
using Engine;
using Game.Scenes;
using mygame.sdk;

namespace Game.Tests.Services;

public class ServicesSceneTests
{
    [Theory]
    // The splash lets scene 1 activate when its bar shows 85 %, which it reaches at 0.85 x 0.75 / 0.9 of the splash time
    // (the time is at least 2 s).
    [InlineData(3, 2.125)]
    [InlineData(1, 1.4167)]
    public void Start_up_scene_hands_over_to_scene_one_when_the_splash_bar_reaches_85_percent(int splashSeconds, double earliestHandOver)
    {
        GameScenes.RegisterAll();
        using var run = new HeadlessRunner();
        // Stored before the scene loads, so that its splash starts with this length; 1 still gives
        // a 2 s bar, hence 2 x 0.7083 = 1.4167.
        PlayerPrefs.SetInt("time_splash_scr", splashSeconds);
        var handOvers = 0;
        void OnLoaded() => handOvers++;
        // The member is static, so the finally block takes the handler off again even when an
        // assertion throws; a later test could otherwise call it.
        SDKManager.CBFinishloadDing += OnLoaded;
        try
        {
            run.World.Scenes.LoadNow(GameScenes.Services);
            var manager = SDKManager.Instance;
            Assert.NotNull(manager);
            Assert.NotNull(manager!.CanvasLoading);
            Assert.NotNull(manager.PopupShowFirstAds);
            // Stops 0.1 s short of the earliest moment, at 2.025 s for a 3 s splash, to catch a
            // scene change that comes too soon.
            run.Run(earliestHandOver - 0.1);
            Assert.Equal(GameScenes.Services, SceneManager.ActiveSceneIndex);
            Assert.False(manager.isAllowShowFirstOpen);
            Assert.True(run.StepUntil(() => SceneManager.ActiveSceneIndex == GameScenes.Hub, 120));
            Assert.True(run.StepUntil(() => handOvers == 1, 10));
            Assert.Same(manager, SDKManager.Instance);
            // Five more seconds give a second hand-over time to show up in the count.
            run.Run(5);
            Assert.Equal(1, handOvers);
            Assert.Equal(GameScenes.Hub, SceneManager.ActiveSceneIndex);
        }
        finally
        {
            SDKManager.CBFinishloadDing -= OnLoaded;
        }
    }

    [Fact]
    public void Loading_the_start_up_scene_again_keeps_the_first_manager()
    {
        GameScenes.RegisterAll();
        using var run = new HeadlessRunner();
        run.World.Scenes.LoadNow(GameScenes.Services);
        var manager = SDKManager.Instance;
        run.Step();
        run.World.Scenes.LoadNow(GameScenes.Services);
        run.Step();
        Assert.Same(manager, SDKManager.Instance);
        Assert.Single(run.World.Roots, r => r.Name == "SDKManager");
        // The second load must not count as another play, or this would read 2.
        Assert.Equal(1, PlayerPrefs.GetInt("mem_gl_count_play", 0));
    }

    [Fact]
    public void No_connection_popup_covers_the_screen_with_its_texts_and_OK_closes_it()
    {
        GameScenes.RegisterAll();
        using var run = new HeadlessRunner();
        run.World.Scenes.LoadNow(GameScenes.Services);
        var manager = SDKManager.Instance!;
        run.Step();
        // An empty title gives way to "Warning!" and this short message to the default one.
        manager.showPopupNotConnection("", "short");
        run.Step();
        var popup = manager.PopupLoseConnection!;
        var screen = RectTransform.Of(popup.GameObject).ScreenRect;
        Assert.Equal((0f, 0f, (float)Screen.Width, (float)Screen.Height), (screen.X, screen.Y, screen.Width, screen.Height));
        Assert.Equal("Warning!", popup.title!.Value);
        Assert.Equal(PopupNoConnectionCtr.DefaultMessage, popup.msgtxt!.Value);

        var ok = popup.Transform.Find("Panel/BtClose")!;
        var rect = RectTransform.Of(ok.GameObject).ScreenRect;
        Assert.InRange(rect.Width, 1f, Screen.Width);
        run.Input.Tap(rect.Center);
        run.Step(4);
        Assert.False(popup.GameObject.ActiveSelf);

        // Reuses the popup object that OK closed, so closing must deactivate it and not destroy
        // it.
        manager.showPopupNotConnection("Offline mode", "Please connect to the internet.");
        Assert.True(popup.GameObject.ActiveSelf);
        Assert.Equal("Offline mode", popup.title.Value);
    }
}
