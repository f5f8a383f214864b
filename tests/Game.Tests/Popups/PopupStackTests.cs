/*
 * Drives the popup stack through a headless engine and checks stack order, sort orders, sibling
 * positions, the backdrop, the cache, callbacks and clicks. A test creates its HeadlessRunner
 * first, because Root() and the probe builders work on the manager of the current world, then
 * builds closed popups with PopupFixture and calls Show and Hide on them. Asserts placed straight
 * after such a call pin what happens inside it; those after Step or Run pin what needs a frame or
 * the passing of clip time. Time.TimeScale set to zero is the other timing case, where clips delay
 * nothing.
 */
using Engine;
using GamePlugins;
using static Game.Tests.Popups.PopupFixture;

namespace Game.Tests.Popups;

public class PopupStackTests
{
    /// <summary>
    /// The rows give waits of 0.3 + 0.2 = 0.5 s, of zero because there are no clips, and of zero
    /// because time is stopped although the clips exist.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.2f, false)]
    [InlineData(0f, 0f, false)]
    [InlineData(0.3f, 0.2f, true)]
    public void Show_without_overlay_closes_the_open_popups_and_opens_after_their_summed_closing_clips(float firstClose, float secondClose, bool timeStopped)
    {
        using var run = new HeadlessRunner();
        var root = Root();
        var first = Probe("OverFirst", closeSeconds: firstClose);
        var second = Probe("OverSecond", closeSeconds: secondClose);
        var next = Probe("OverNext");
        first.Show();
        second.Show();
        run.Step();
        // With time stopped the closing clips delay nothing, so neither does the opening.
        if (timeStopped) Time.TimeScale = 0f;

        // With overlay false the open popups are closed rather than covered, so the stack holds
        // only the new one as soon as the call returns, even while the closing clips still play.
        next.Show(null, null, overlay: false);

        Assert.Equal(new BasePopup[] { next }, BottomUp(root));
        Assert.False(first.isShowed);
        Assert.False(second.isShowed);
        Assert.True(next.isShowed);
        var wait = timeStopped ? 0f : firstClose + secondClose;
        // Without a wait the opening completes inside Show, before a frame has run. Only the
        // destruction of the closed popups needs the following step.
        if (wait == 0f)
        {
            Assert.True(next.GameObject.ActiveSelf);
            Assert.Equal(1, next.ShowFinished);
            run.Step();
            Assert.True(first.IsDestroyed && second.IsDestroyed);
            return;
        }
        Assert.False(next.GameObject.ActiveSelf);
        // At 0.45 s both old popups are gone, yet the new one is still inactive, so the delay is
        // the sum of the clips and not the longest one, 0.3 s. The next run ends at 0.55 s, just
        // past the sum.
        run.Run(wait - 0.05);
        Assert.False(next.GameObject.ActiveSelf);
        Assert.True(first.IsDestroyed && second.IsDestroyed);
        run.Run(0.1);
        Assert.True(next.GameObject.ActiveSelf);
        Assert.Equal(1, next.ShowFinished);
        Assert.True(root.transparent!.ActiveSelf);
        Assert.Equal(Index(next) - 1, Index(root.transparent.Transform));
    }

    /// <summary>
    /// Showing and hiding a cached popup leaves it alive with the sort order of its first opening.
    /// Four popups then open, and reopening the old one must give it a fresh order and sibling
    /// index above them all, with the backdrop directly beneath it.
    /// </summary>
    [Fact]
    public void A_reopened_popup_sorts_above_the_current_top_even_when_its_own_order_is_older()
    {
        using var run = new HeadlessRunner();
        var root = Root();
        var old = Probe("SortOld", cache: true);
        old.Show();
        old.Hide();
        var tops = Enumerable.Range(0, 4).Select(i => Probe("SortTop" + i)).ToArray();
        foreach (var top in tops) top.Show();
        run.Step();

        old.Show();

        Assert.Same(old, root.popupStacks.Peek());
        Assert.All(tops, top => Assert.True(Index(old) > Index(top), $"{top.Name} at {Index(top)} is above the reopened popup at {Index(old)}"));
        Assert.True(old.mSortOrder > tops[^1].mSortOrder);
        Assert.Equal(Index(old) - 1, Index(root.transparent!.Transform));
    }

    /// <summary>
    /// Renumbering closes the gap the moved popup leaves: if a holds order 5, the result is a 5, c
    /// 6, b 7.
    /// </summary>
    [Fact]
    public void Showing_an_open_popup_again_brings_it_to_the_top_renumbered_and_keeps_its_callbacks()
    {
        using var run = new HeadlessRunner();
        var root = Root();
        var a = Probe("MoveA");
        var b = Probe("MoveB", showSeconds: 0.2f);
        var c = Probe("MoveC");
        var closed = new List<string>();
        a.Show();
        b.Show(null, () => closed.Add("first"));
        c.Show();
        // Long enough for the 0.2 s opening clip to end, so finding it playing after the second
        // Show proves that it was started again.
        run.Run(0.5);
        var lowest = a.mSortOrder;

        b.Show(null, () => closed.Add("second"));

        Assert.Equal(new BasePopup[] { a, c, b }, BottomUp(root));
        Assert.Equal(new[] { lowest, lowest + 1, lowest + 2 }, new[] { a.mSortOrder, c.mSortOrder, b.mSortOrder });
        Assert.True(Index(a) < Index(c) && Index(c) < Index(b));
        // The backdrop follows the popup to the top, so the one it passed is covered too.
        Assert.Equal(Index(b) - 1, Index(root.transparent!.Transform));
        Assert.True(b.animation!.IsClipPlaying("show"));

        // The popup has no closing clip, so its close callback has run by the next step. Only the
        // callback of the first Show is expected; the one passed while the popup was already open
        // is dropped.
        b.Hide();
        run.Step();
        Assert.Equal(new[] { "first" }, closed);
    }

    /// <summary>
    /// Runs once for a popup that is destroyed on closing and once for one that is cached, since
    /// both ways out must leave the neighbours untouched.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closing_a_popup_in_the_middle_removes_only_it_and_keeps_the_others_in_order(bool cache)
    {
        using var run = new HeadlessRunner();
        var root = Root();
        var a = Probe("MiddleA" + cache);
        var b = Probe("MiddleB" + cache, cache: cache);
        var c = Probe("MiddleC" + cache);
        a.Show();
        b.Show();
        c.Show();
        run.Step();

        // Hiding works on a popup that is not on top of the stack, so the removal has to pick it
        // out from between the other two.
        b.Hide();
        run.Step();

        Assert.Equal(new BasePopup[] { a, c }, BottomUp(root));
        Assert.True(a.isShowed && c.isShowed);
        Assert.True(Index(a) < Index(c));
        if (cache)
        {
            Assert.Contains(b, root.cachePopup);
            Assert.False(b.GameObject.ActiveSelf);
        }
        else Assert.True(b.IsDestroyed);
        // The backdrop stays under the top popup: the popup that was under the closed one stays covered.
        Assert.True(root.transparent!.ActiveSelf);
        Assert.Equal(Index(c) - 1, Index(root.transparent.Transform));
    }

    /// <summary>
    /// The 0.3 s closing clip would hold up the close if time were running. At scale zero the
    /// stack, the close callback and the backdrop are all settled when Hide returns, without a
    /// frame in between.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void At_time_scale_zero_a_close_destroys_or_caches_at_once(bool cache)
    {
        using var run = new HeadlessRunner();
        var root = Root();
        var popup = Probe("Frozen" + cache, closeSeconds: 0.3f, cache: cache);
        var closed = 0;
        popup.Show(null, () => closed++);
        run.Step();
        Time.TimeScale = 0f;

        popup.Hide();

        Assert.Empty(root.popupStacks);
        Assert.Equal(1, closed);
        Assert.False(root.transparent!.ActiveSelf);
        if (cache)
        {
            Assert.Contains(popup, root.cachePopup);
            Assert.False(popup.GameObject.ActiveSelf);
            // A cached popup stays alive, so the destruction check below applies only to the other
            // row.
            return;
        }
        run.Step();
        Assert.True(popup.IsDestroyed);
    }

    /// <summary>
    /// The opening must not be stuck at its first pose when time stands still: scale and alpha both
    /// have to read 1, to three decimals. The five steps also let a callback that fired more than
    /// once show up in the count.
    /// </summary>
    [Fact]
    public void At_time_scale_zero_a_popup_opens_finished_and_fully_shown()
    {
        using var run = new HeadlessRunner();
        var popup = Framed("FrozenOpen", new Vector2(800, 600), Vector2.Zero, new Vector2(200, 100));
        run.Step();
        Time.TimeScale = 0f;
        var opened = 0;

        popup.Show(() => opened++);
        run.Step(5);

        Assert.Equal(1, opened);
        Assert.Equal(1f, popup.Transform.LocalScale.X, 3);
        Assert.Equal(1f, popup.GameObject.GetComponent<CanvasGroup>()!.Alpha, 3);
    }

    /// <summary>
    /// Loading gives an inactive popup named after its path in brackets, and only Show activates
    /// it. The second load must return the same object instead of building another, which the
    /// single child of that name under the root confirms.
    /// </summary>
    [Fact]
    public void A_popup_loaded_twice_by_path_comes_from_the_cache()
    {
        using var run = new HeadlessRunner();
        var root = Root();
        var first = Probe("Cached", closeSeconds: 0.2f, cache: true);
        Assert.Equal("[Popup/Cached]", first.Name);
        Assert.False(first.GameObject.ActiveSelf);
        first.Show();
        run.Step();
        first.Hide();
        // Outlasts the 0.2 s closing clip; the popup is looked for in the cache only once that
        // clip is over.
        run.Run(0.3);
        Assert.Contains(first, root.cachePopup);

        var again = root.LoadPopup<ProbePopup>("Popup/Cached");

        Assert.Same(first, again);
        again!.Show();
        Assert.DoesNotContain(again, root.cachePopup);
        Assert.True(again.GameObject.ActiveSelf);
        Assert.Single(root.parent.Children, t => t.Name == "[Popup/Cached]");
    }

    /// <summary>
    /// The second load comes right after Hide with no step between, when the closed popup may not
    /// be destroyed yet. It must still not be handed out again, or the new opening would be lost
    /// with the old object.
    /// </summary>
    [Fact]
    public void A_popup_closed_without_cache_is_made_anew_even_in_the_frame_it_closes()
    {
        using var run = new HeadlessRunner();
        var root = Root();
        var first = Probe("Fresh");
        first.Show();
        run.Step();
        first.Hide();

        var second = root.LoadPopup<ProbePopup>("Popup/Fresh");
        second!.Show();
        run.Step();

        Assert.NotSame(first, second);
        Assert.True(first.IsDestroyed);
        Assert.True(second.IsAlive() && second.GameObject.ActiveSelf);
        Assert.Equal(new BasePopup[] { second }, BottomUp(root));
    }

    /// <summary>
    /// The two loaders differ on a missing template: LoadPopup logs an error and returns null,
    /// while LoadResource throws. The log capture starts before the load so that it catches the
    /// line.
    /// </summary>
    [Fact]
    public void A_path_without_a_template_gives_no_popup_and_an_error()
    {
        using var run = new HeadlessRunner();
        var root = Root();
        using var log = Debug.Capture();

        Assert.Null(root.LoadPopup<ProbePopup>("Popup/NoSuchPopup"));
        Assert.Contains(log.Lines, l => l.StartsWith("[error]") && l.Contains("Popup/NoSuchPopup"));
        Assert.Throws<InvalidOperationException>(() => PopupManager.LoadResource<PopupManager>("Popup/NoSuchRoot"));
    }

    /// <summary>
    /// The lower button is centred 450 from its body's centre and is 120 tall, so its nearest edge
    /// is 390 away, while the upper panel, 500 tall, reaches only 250 from its own centre. The
    /// first tap therefore misses the upper panel and has to be stopped by something other than
    /// that panel.
    /// </summary>
    [Fact]
    public void Clicks_reach_only_the_top_popup_and_the_one_below_after_the_top_closes()
    {
        using var run = new HeadlessRunner();
        var under = Framed("ClickUnder", new Vector2(900, 1400), new Vector2(0, -450), new Vector2(400, 120));
        var top = Framed("ClickTop", new Vector2(700, 500), Vector2.Zero, new Vector2(300, 100));
        var closed = 0;
        under.Show();
        top.Show(null, () => closed++);
        run.Run(0.5);

        run.Input.Tap(Centre(under.Action));
        run.Step(3);
        Assert.Equal(0, under.Clicks);
        run.Input.Tap(Centre(top.Action));
        run.Step(3);
        Assert.Equal(1, top.Clicks);

        // Closes through the frame's own close button rather than Hide, so the tap, the close
        // callback and the destruction are tested as one path.
        run.Input.Tap(Centre(top.Transform.Find("Panel/BtClose")!));
        run.Run(0.4);
        Assert.True(top.IsDestroyed);
        Assert.Equal(1, closed);

        // The same spot that gave no click before must count now that nothing lies over it.
        run.Input.Tap(Centre(under.Action));
        run.Step(3);
        Assert.Equal(1, under.Clicks);
    }

    /// <summary>
    /// The cached popup remains as an inactive object after closing. The backdrop has to follow the
    /// open popups on the stack and not whatever objects are left under the root.
    /// </summary>
    [Fact]
    public void Closing_the_last_open_popup_hides_the_backdrop_even_with_cached_popups_under_the_root()
    {
        using var run = new HeadlessRunner();
        var root = Root();
        var cached = Probe("BackCached", cache: true);
        cached.Show();
        cached.Hide();
        var only = Probe("BackOnly");
        only.Show();
        run.Step();
        Assert.True(root.transparent!.ActiveSelf);

        only.Hide();
        run.Step();

        Assert.False(root.transparent.ActiveSelf);
        Assert.Empty(root.popupStacks);
    }

    /// <summary>
    /// The two open popups ask for the opposite camera setting to the new one. Closing them must
    /// not leave their choice behind: with true the camera object is active and set on the canvas,
    /// with false it is inactive and the canvas has none.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Show_without_overlay_leaves_the_camera_as_the_new_popup_asks(bool isRenderCamera)
    {
        using var run = new HeadlessRunner();
        var root = Root();
        var a = Probe("CamA");
        var b = Probe("CamB");
        var c = Probe("CamC");
        a.Show(null, null, true, !isRenderCamera);
        b.Show(null, null, true, !isRenderCamera);

        c.Show(null, null, overlay: false, isRenderCamera: isRenderCamera);

        Assert.Equal(isRenderCamera, root.camera!.GameObject.ActiveSelf);
        Assert.Equal(isRenderCamera ? root.camera : null, root.canvas.WorldCamera);
    }

    /// <summary>
    /// The popup is reopened 0.1 s into a 0.3 s closing clip, leaving 0.2 s of it. Running 0.6 s
    /// goes well past that point, so a close still pending from Hide would have destroyed or
    /// deactivated the popup by then.
    /// </summary>
    [Fact]
    public void Reopening_a_popup_during_its_closing_clip_keeps_it_open()
    {
        using var run = new HeadlessRunner();
        var root = Root();
        var popup = Probe("Reopen", showSeconds: 0.2f, closeSeconds: 0.3f);
        popup.Show();
        run.Run(0.5);
        popup.Hide();
        run.Run(0.1);

        popup.Show();
        run.Run(0.6);

        Assert.True(popup.IsAlive());
        Assert.True(popup.isShowed && popup.GameObject.ActiveSelf);
        Assert.Equal(new BasePopup[] { popup }, BottomUp(root));
    }

    [Fact]
    public void Popups_switch_the_current_screens_controls_off_while_any_is_open()
    {
        using var run = new HeadlessRunner();
        Root();
        var screen = ScreenFixture.Make<RecordingScreen>("PopupScreen");
        run.Step();
        // The screen has shown itself during the step and recorded that; clearing leaves only the
        // switches caused by popups.
        screen.Events.Clear();
        var a = Probe("ScreenPopA");
        var b = Probe("ScreenPopB");
        var c = Probe("ScreenPopC");

        a.Show();
        b.Show();
        Assert.Equal(new[] { "off" }, screen.Events);

        // Replacing the open popups empties the stack only for a moment.
        c.Show(null, null, overlay: false);
        run.Step();
        Assert.Equal(new[] { "off" }, screen.Events);

        // Controls return inside Hide itself, as soon as the stack is really empty, so no step is
        // needed before the check.
        c.Hide();
        Assert.Equal(new[] { "off", "on" }, screen.Events);
    }

    [Fact]
    public void Popup_singleton_finds_its_popup_under_the_root_or_makes_one_from_the_templates()
    {
        using var run = new HeadlessRunner();
        // Added before Root() is called, and the root then reports that it contains the type.
        // CheckInstance still gives null, because it only looks and does not build.
        PopupManagerTemplate.AddPrefab(ComponentTemplate.Of<SoloPopup>(new Template("SoloPopup", () => Build<SoloPopup>("SoloPopup", 0f, 0f, false))));
        var root = Root();
        Assert.True(root.Contains<SoloPopup>());
        Assert.Null(SoloPopup.CheckInstance);

        var made = SoloPopup.Instance;
        Assert.NotNull(made);
        Assert.Same(root.parent, made!.Transform.Parent);
        Assert.False(made.GameObject.ActiveSelf);
        Assert.Same(made, SoloPopup.Instance);

        // A popup closed without cache must not be returned by Instance any more, even though no
        // frame has passed since Hide.
        made.Show();
        made.Hide();
        var replacement = SoloPopup.Instance;
        Assert.NotSame(made, replacement);

        using var log = Debug.Capture();
        Assert.Null(LonelyPopup.Instance);
        Assert.Contains(log.Lines, l => l.StartsWith("[error]") && l.Contains(nameof(LonelyPopup)));
    }

    /// <summary>
    /// The roots are first made while scene A is loaded, so they would vanish with it if they
    /// belonged to it. Failing to find SceneA at the end shows that the old scene was really
    /// unloaded.
    /// </summary>
    [Fact]
    public void Roots_are_named_after_their_paths_and_kept_across_scene_loads()
    {
        using var run = new HeadlessRunner();
        SceneSet.Register(new SceneData(9301, "PopupSceneA", () => new GameObject("SceneA")));
        SceneSet.Register(new SceneData(9302, "PopupSceneB", () => new GameObject("SceneB")));
        run.World.Scenes.LoadNow(9301);
        var popups = Root();
        var screens = ScreenManager.Instance;
        var open = Probe("KeptOpen");
        open.Show();
        run.Step();

        run.World.Scenes.LoadNow(9302);
        run.Step();

        Assert.Equal("[Popup/PopupManager]", popups.GameObject.Name);
        Assert.Equal("[Prefabs/ScreenManager]", screens.GameObject.Name);
        Assert.Same(popups, PopupManager.Instance);
        Assert.Same(screens, ScreenManager.Instance);
        Assert.True(open.IsAlive() && open.isShowed && open.GameObject.ActiveInHierarchy);
        Assert.Null(GameObject.Find("SceneA"));
    }
}

/// <summary>
/// Gets a template from the singleton test, so Instance can build it.
/// </summary>
sealed class SoloPopup : SingletonPopup<SoloPopup>
{
}

/// <summary>
/// Has no template registered, so Instance gives null and logs an error with this class's name.
/// </summary>
sealed class LonelyPopup : SingletonPopup<LonelyPopup>
{
}
