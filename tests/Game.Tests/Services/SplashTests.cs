/*
 * Measures the splash against its timetable: when the hub scene starts to load, when it may
 * activate and when the splash hands over. StartUpScene sets the splash time and loads the scene;
 * Watch then steps the run and notes the first moment of each event and the texts the bar showed.
 * The tests vary one condition at a time, such as a slow scene, unfinished program preparation or
 * no scene to load, and compare the notes with times worked out from the bar's length T. The bar
 * climbs to 90 % in the first 0.75 T, so p % below that falls at p / 90 x 0.75 T.
 */
using Engine;
using Game.Scenes;
using mygame.sdk;

namespace Game.Tests.Services;

public class SplashTests
{
    /// <summary>What the splash did, frame by frame, in seconds of play since its start.</summary>
    sealed class SplashWatch
    {
        /// <summary>
        /// A time stays null when its event did not happen within the watched span, which the tests
        /// use to prove that something was held back.
        /// </summary>
        public double? LoadStarted;
        public double? ActivationAllowed;
        public double? SceneActive;
        public double? HandedOver;
        /// <summary>
        /// Read inside the hand-over callback, because the splash may be gone by the time the frame
        /// is sampled.
        /// </summary>
        public string? TextAtHandOver;
        /// <summary>
        /// Holds a text when it differs from the one before, so the last entry is the last text
        /// sampled.
        /// </summary>
        public readonly List<string> Percents = new();
    }

    /// <summary>
    /// Steps up to the given seconds at 60 frames a second, or until stop returns true. Times count
    /// from this call, not from the scene's load, so a second watch starts again at zero.
    /// </summary>
    static SplashWatch Watch(HeadlessRunner run, double seconds, Func<SplashWatch, bool>? stop = null)
    {
        var watch = new SplashWatch();
        var handOvers = 0;
        void OnLoaded()
        {
            handOvers++;
            watch.TextAtHandOver ??= SDKManager.Instance?.splashLoadingCtr?.txtFill?.Value;
        }
        SDKManager.CBFinishloadDing += OnLoaded;
        try
        {
            var start = run.Clock.Seconds;
            for (var frame = 0; frame < seconds * 60; frame++)
            {
                run.Step();
                var t = run.Clock.Seconds - start;
                var splash = SDKManager.Instance?.splashLoadingCtr;
                // The manager may still refer to a splash that has been destroyed, so its members
                // are read while it is alive.
                if (splash.IsAlive())
                {
                    var load = splash!.asyncLoadNext;
                    if (load != null) watch.LoadStarted ??= t;
                    // The pattern also fails on a null load; ??= keeps the first frame in which
                    // activation was allowed.
                    if (load is { AllowSceneActivation: true }) watch.ActivationAllowed ??= t;
                    var percent = splash.txtFill!.Value;
                    if (watch.Percents.Count == 0 || watch.Percents[^1] != percent) watch.Percents.Add(percent);
                }
                if (SceneManager.ActiveSceneIndex == GameScenes.Hub) watch.SceneActive ??= t;
                if (handOvers > 0) watch.HandedOver ??= t;
                // Asked after the frame's notes are taken, so the frame that ends the watch is
                // part of the result.
                if (stop?.Invoke(watch) == true) break;
            }
            Assert.True(handOvers <= 1, $"{handOvers} hand-overs");
        }
        finally
        {
            SDKManager.CBFinishloadDing -= OnLoaded;
        }
        return watch;
    }

    /// <summary>
    /// The caller owns the returned runner and must dispose it. A null time leaves the preference
    /// unset, so that the default applies.
    /// </summary>
    static HeadlessRunner StartUpScene(int? splashSeconds)
    {
        GameScenes.RegisterAll();
        var run = new HeadlessRunner();
        if (splashSeconds is int s) PlayerPrefs.SetInt("time_splash_scr", s);
        run.World.Scenes.LoadNow(GameScenes.Services);
        return run;
    }

    [Theory]
    // "time_splash_scr" (none: the default 3), and the bar's length T it gives
    [InlineData(null, 3.0)]
    [InlineData(5, 5.0)]
    [InlineData(1, 2.0)]
    public void Splash_loads_the_hub_from_20_percent_lets_it_activate_at_85_and_hands_over_at_once(int? splashSeconds, double barSeconds)
    {
        using var run = StartUpScene(splashSeconds);
        var watch = Watch(run, barSeconds + 1, w => w.HandedOver != null);
        const double frame = 1.0 / 60;
        // 20 % of a bar that reaches 90 % at 0.75 T, and 85 %.
        Assert.InRange(watch.LoadStarted!.Value, barSeconds / 6 - frame, barSeconds / 6 + 2 * frame);
        // For T = 3 the load starts at 0.5 s and activation is allowed at 2.125 s; the window of
        // one frame before to two after absorbs the rounding to whole frames.
        Assert.InRange(watch.ActivationAllowed!.Value, barSeconds * 0.85 * 0.75 / 0.9 - frame, barSeconds * 0.85 * 0.75 / 0.9 + 2 * frame);
        Assert.InRange(watch.SceneActive!.Value - watch.ActivationAllowed.Value, 0, 2 * frame);
        Assert.InRange(watch.HandedOver!.Value - watch.SceneActive.Value, 0, 3 * frame);
        // Once the scene is active the splash does not sit out the rest of its bar.
        Assert.True(watch.HandedOver < barSeconds);
        Assert.Contains("20%", watch.Percents);
        Assert.Equal("100%", watch.Percents[^1]);
        var numbers = watch.Percents.Select(p => int.Parse(p.TrimEnd('%'))).ToList();
        Assert.InRange(numbers[0], 0, 1);
        // Equal to its own sorted copy, so the percentage never runs backwards.
        Assert.Equal(numbers.OrderBy(n => n), numbers);

        run.Step(2);
        var manager = SDKManager.Instance!;
        Assert.False(manager.splashLoadingCtr.IsAlive());
        Assert.Equal(0, manager.CanvasLoading!.ChildCount);
    }

    [Fact]
    public void A_slow_load_holds_the_splash_at_99_percent_and_the_hand_over_waits_for_the_scene()
    {
        using var run = StartUpScene(3);
        // Replaces the hub before the first step, because the splash begins to load it at 0.5 s;
        // the load then lasts until about 6.5 s.
        run.World.Scenes.Override(new SceneData(GameScenes.Hub, "SlowHub", () => new GameObject("SlowHubRoot")) { LoadSeconds = 6f });
        var watch = Watch(run, 4);
        Assert.Null(watch.HandedOver);
        Assert.Null(watch.SceneActive);
        Assert.Equal("99%", watch.Percents[^1]);
        Assert.DoesNotContain("100%", watch.Percents);
        var splash = SDKManager.Instance!.splashLoadingCtr!;
        Assert.True(splash.IsAlive() && splash.GameObject.ActiveInHierarchy);
        // The bar is finished after 3 s, yet the splash stays up because the scene is not ready.
        Assert.True(splash.isFinishSplash);

        var later = Watch(run, 4, w => w.HandedOver != null);
        Assert.NotNull(later.HandedOver);
        // The load began at 0.5 s and needs 6 s.
        Assert.InRange(4 + later.SceneActive!.Value, 6.4, 6.7);
        Assert.NotNull(GameObject.Find("SlowHubRoot"));
    }

    [Fact]
    public void While_the_window_still_prepares_its_programs_the_bar_shows_that_work_and_the_hand_over_waits_for_it()
    {
        using var run = StartUpScene(2);
        // The lambda captures the variable itself, so assigning 1 further down changes the
        // progress the splash sees.
        var prepared = 0.3f;
        ProgramPreparation.Progress = () => prepared;

        var held = Watch(run, 4);
        Assert.Null(held.HandedOver);
        Assert.Null(held.SceneActive);
        // 0.3 of a 2 s bar that reaches 90 % at 1.5 s.
        Assert.Equal("36%", held.Percents[^1]);
        // 36 % is past the 20 % at which loading starts but short of the 85 % that allows
        // activation.
        Assert.NotNull(held.LoadStarted);

        prepared = 1f;
        var later = Watch(run, 3, w => w.HandedOver != null);
        Assert.NotNull(later.HandedOver);
        Assert.Equal("100%", later.Percents[^1]);
        Assert.Equal(GameScenes.Hub, SceneManager.ActiveSceneIndex);
    }

    [Fact]
    public void Without_a_scene_to_load_the_splash_runs_to_100_percent_and_hands_over_when_the_bar_ends()
    {
        using var run = StartUpScene(2);
        // With index 0 no load is started, so the hand-over depends on the bar alone. It is set
        // before the first step, ahead of the 20 % mark.
        SDKManager.Instance!.IndexSceneLoading = 0;
        var watch = Watch(run, 3, w => w.HandedOver != null);
        Assert.Null(watch.LoadStarted);
        Assert.InRange(watch.HandedOver!.Value, 2.0 - 1.0 / 60, 2.0 + 2.0 / 60);
        Assert.Equal("100%", watch.TextAtHandOver);
        // The callback sees 100 % during the step, but the sample taken after that step no longer
        // finds the splash, so 99 % is the last text noted.
        Assert.Equal("99%", watch.Percents[^1]);
        Assert.Equal(GameScenes.Services, SceneManager.ActiveSceneIndex);
    }

    [Fact]
    public void Splash_covers_the_screen_with_the_name_the_bar_and_a_readable_percentage()
    {
        using var run = StartUpScene(3);
        run.Run(1);
        var splash = SDKManager.Instance!.splashLoadingCtr!;
        var screen = RectTransform.Of(splash.GameObject).ScreenRect;
        Assert.Equal((0f, 0f, (float)Screen.Width, (float)Screen.Height), (screen.X, screen.Y, screen.Width, screen.Height));

        var title = splash.GetComponentsInChildren<Text>().Single(t => t.Value == "PlayHub");
        var percent = splash.txtFill!;
        var bar = RectTransform.Of(splash.imgFill!.GameObject).ScreenRect;
        foreach (var rect in new[] { RectTransform.Of(title.GameObject).ScreenRect, RectTransform.Of(percent.GameObject).ScreenRect, bar })
        {
            Assert.True(rect.XMin >= 0 && rect.XMax <= Screen.Width && rect.YMin >= 0 && rect.YMax <= Screen.Height, $"{rect} leaves the screen");
        }
        // Screen y grows upwards, so the lower edge of the text must lie over the upper edge of
        // the bar.
        Assert.True(RectTransform.Of(percent.GameObject).ScreenRect.YMin > bar.YMax, "the percentage sits above the bar");
        Assert.True(percent.Layout.Width <= RectTransform.Of(percent.GameObject).Rect.Width);
        // After 1 s of a 3 s bar the fill is 1 / 2.25 x 0.9 = 0.4.
        Assert.InRange(splash.imgFill.FillAmount, 0.38f, 0.42f);
        Assert.Equal($"{(int)(splash.imgFill.FillAmount * 100)}%", percent.Value);
    }
}
