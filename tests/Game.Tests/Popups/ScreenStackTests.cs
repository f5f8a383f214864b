/*
 * Checks how screens replace one another on the screen stack, move to the background, return,
 * finish, and are cached or found again. As with popups, the runner comes first, then Root(), and
 * ScreenFixture.Make puts an active screen under that root. RecordingScreen notes its control
 * switches in Events, so the tests can compare the exact sequence of "on" and "off". A screen left
 * active also shows itself once a frame runs, which several tests rely on instead of calling Show.
 */
using Engine;
using GamePlugins;
using static Game.Tests.Popups.ScreenFixture;

namespace Game.Tests.Popups;

public class ScreenStackTests
{
    /// <summary>
    /// Follows one screen through a full round: shown, covered by a second, and restored when that
    /// one finishes. The runs of 0.3 s are each a little longer than the 0.2 s clips.
    /// </summary>
    [Fact]
    public void A_screen_replaced_by_another_goes_to_the_background_and_comes_back_when_that_one_finishes()
    {
        using var run = new HeadlessRunner();
        var root = Root();
        var a = Make<RecordingScreen>("ScreenA", 0.2f, 0.2f);
        a.Show(true);
        run.Run(0.5);
        Assert.Equal(new[] { "on" }, a.Events);

        var b = Make<RecordingScreen>("ScreenB", 0.2f, 0.2f);
        b.Show(true);

        // The stack, the controls and screenStatus change inside Show, while the old screen's
        // object stays active until its closing clip ends. The value in screenStatusInLifecycle is
        // therefore checked only after the run.
        Assert.Same(b, root.currentScreen);
        Assert.Equal(new BaseScreen[] { a, b }, BottomUp(root));
        Assert.True(b.mSortOrder > a.mSortOrder);
        Assert.True(b.Transform.GetSiblingIndex() > a.Transform.GetSiblingIndex());
        Assert.Equal(new[] { "on", "off" }, a.Events);
        Assert.Equal(ScreenStatus.Background, a.screenStatus);
        Assert.True(a.GameObject.ActiveSelf, "the closing clip plays before the screen goes");
        Assert.True(a.screenanimation!.IsClipPlaying("close"));
        run.Run(0.3);
        Assert.False(a.GameObject.ActiveSelf);
        Assert.Equal(ScreenStatus.Background, a.screenStatusInLifecycle);
        Assert.Equal(new[] { "on" }, b.Events);

        b.Finish(true);
        // Covers the closing clip of the finished screen. The one below is then active with its
        // opening clip under way, and its second "on" is checked after a further 0.3 s.
        run.Run(0.3);

        Assert.True(b.IsDestroyed);
        Assert.Same(a, root.currentScreen);
        Assert.Equal(new BaseScreen[] { a }, BottomUp(root));
        Assert.True(a.GameObject.ActiveSelf);
        Assert.True(a.isAniShow, "a screen hidden with its closing clip comes back with its opening clip");
        run.Run(0.3);
        Assert.Equal(new[] { "on", "off", "on" }, a.Events);
        Assert.Equal(ScreenStatus.Foreground, a.screenStatus);
    }

    /// <summary>
    /// Both screens have 0.2 s clips, but with time stopped these must not hold anything up: the
    /// asserts after the two Show calls run without a frame. The later step is there for the
    /// destruction of the finished screen.
    /// </summary>
    [Fact]
    public void At_time_scale_zero_screens_go_to_the_background_and_leave_at_once()
    {
        using var run = new HeadlessRunner();
        var root = Root();
        var a = Make<RecordingScreen>("FrozenA", 0.2f, 0.2f);
        var b = Make<RecordingScreen>("FrozenB", 0.2f, 0.2f);
        Time.TimeScale = 0f;

        a.Show(true);
        b.Show(true);

        Assert.False(a.GameObject.ActiveSelf);
        Assert.Equal(new[] { "on", "off" }, a.Events);
        Assert.Equal(new[] { "on" }, b.Events);

        b.Finish(true);
        run.Step();

        Assert.True(b.IsDestroyed);
        Assert.Same(a, root.currentScreen);
        Assert.True(a.GameObject.ActiveSelf);
        Assert.Equal(new[] { "on", "off", "on" }, a.Events);
    }

    [Fact]
    public void Finishing_a_background_screen_takes_it_off_the_stack_and_leaves_the_current_one()
    {
        using var run = new HeadlessRunner();
        var root = Root();
        var a = Make<RecordingScreen>("BackA");
        var b = Make<RecordingScreen>("BackB");
        a.Show();
        b.Show();

        // Finishes the screen underneath, which must leave the stack without disturbing the
        // current one. When the current screen finishes later, nothing is left to go back to, so
        // the first must stay hidden.
        a.Finish();

        Assert.Equal(new BaseScreen[] { b }, BottomUp(root));
        Assert.Same(b, root.currentScreen);
        Assert.Equal(ScreenStatus.Destroy, a.screenStatus);

        b.Finish();
        run.Step();

        Assert.Empty(root.screenStacks);
        Assert.True(b.IsDestroyed);
        Assert.False(a.GameObject.ActiveSelf, "a finished screen is not shown again");
    }

    /// <summary>
    /// The third Finish hits a screen that is already closed and cached; it must not add a second
    /// entry.
    /// </summary>
    [Fact]
    public void A_cached_screen_finished_twice_is_listed_once()
    {
        using var run = new HeadlessRunner();
        var root = Root();
        var screen = Make<RecordingScreen>("CachedScreen", cache: true);
        screen.Show();
        screen.Finish();

        screen.Show();
        screen.Finish();
        screen.Finish();

        Assert.Single(root.cacheScreen, s => s == screen);
        Assert.False(screen.GameObject.ActiveSelf);
        Assert.Empty(root.screenStacks);
        // CheckExistScreen takes the screen out of the cache as it returns it, so the cache is
        // counted before this call and found empty after it.
        Assert.Same(screen, root.CheckExistScreen<RecordingScreen>());
        Assert.Empty(root.cacheScreen);
    }

    /// <summary>
    /// Builds its own root so that screens already lie under it when the manager starts up, which
    /// the shared root does not offer.
    /// </summary>
    [Fact]
    public void A_screen_root_keeps_only_its_first_active_screen_and_that_one_shows_itself()
    {
        using var run = new HeadlessRunner();
        var template = new Template("ThreeScreens", () =>
        {
            var go = new GameObject("ThreeScreens");
            var canvasObject = new GameObject("Canvas");
            canvasObject.Transform.SetParent(go.Transform, false);
            var canvas = canvasObject.AddComponent<Canvas>();
            var layer = RectTransform.Of(new GameObject("Screens"));
            layer.SetParent(canvasObject.Transform);
            var manager = go.AddComponent<ScreenManager>();
            manager.canvas = canvas;
            manager.parent = layer.Transform;
            // An inactive screen goes first, so that "first active" and "first child" are
            // different screens.
            var off = Build<RecordingScreen>("Off", 0f, 0f, false);
            off.SetActive(false);
            RectTransform.Of(off).SetParent(layer.Transform);
            for (var i = 0; i < 3; i++) RectTransform.Of(Build<RecordingScreen>("On" + i, 0f, 0f, false)).SetParent(layer.Transform);
            return go;
        });

        var root = template.Instantiate().GetComponent<ScreenManager>()!;
        var children = root.parent.Children.Select(c => c.GameObject).ToArray();

        // Of the children Off, On0, On1 and On2 only On0 stays active. ExistScreen still lists all
        // four in child order, including the inactive ones.
        Assert.Equal(new[] { false, true, false, false }, children.Select(c => c.ActiveSelf));
        Assert.Equal(children.Select(c => c.GetComponent<BaseScreen>()!), root.ExistScreen);
        Assert.Same(root, ScreenManager.CheckInstance);
        // Nothing calls Show here; the remaining screen becomes current by itself during this step
        // and switches its controls on once.
        run.Step();
        Assert.Same(children[1].GetComponent<BaseScreen>(), root.currentScreen);
        Assert.Equal(new[] { "on" }, children[1].GetComponent<RecordingScreen>()!.Events);
    }

    /// <summary>
    /// SkippingScreen overrides OnEnable without calling the base method. The check reports this as
    /// a logged exception rather than one thrown into the test, so the log is captured before the
    /// screen is made, and the screen never reaches the stack.
    /// </summary>
    [Fact]
    public void A_screen_that_skips_a_base_step_fails_the_flow_check_and_does_not_show()
    {
        using var run = new HeadlessRunner();
        var root = Root();
        using var log = Debug.Capture();

        var screen = Make<SkippingScreen>("Skipping");
        run.Step();

        Assert.Contains(log.Lines, l => l.StartsWith("[exception]") && l.Contains("Screen flow incorrect please check override Awake, OnEnable"));
        Assert.Null(root.currentScreen);
        Assert.DoesNotContain(screen, root.screenStacks);
    }

    [Fact]
    public void Screen_singleton_takes_a_found_or_cached_screen_before_making_one()
    {
        using var run = new HeadlessRunner();
        ScreenManagerTemplate.AddPrefab(ComponentTemplate.Of<TmpScreen>(new Template("TmpScreen", () => Build<TmpScreen>("TmpScreen", 0f, 0f, true))));
        var root = Root();
        // CheckInstance only looks for an existing screen, whereas Instance builds one from the
        // added template, places it under the root and returns the same one on the next call.
        Assert.Null(TmpScreen.CheckInstance);

        var made = TmpScreen.Instance;

        Assert.NotNull(made);
        Assert.Same(root.parent, made!.Transform.Parent);
        Assert.Same(made, TmpScreen.Instance);
        // The new screen was never shown explicitly; it becomes the current one in its first
        // frame.
        run.Step();
        Assert.Same(made, root.currentScreen);
    }
}
