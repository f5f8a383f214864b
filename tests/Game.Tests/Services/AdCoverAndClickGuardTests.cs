/*
 * Checks how SDKManager shows and hides the ad wait cover, and how it holds back the device's open
 * ad after an ad click. StartManager builds a small scene, and each test then moves time by
 * stepping frames or advancing the run's clock. Some calls go through the interfaces registered
 * with the world and others straight to the manager, and both are expected to act on the same
 * cover. The click test reads the allow and forbid calls from the list in HookRecorder.
 */
using Engine;
using mygame.sdk;

namespace Game.Tests.Services;

public class AdCoverAndClickGuardTests
{
    /// <summary>A manager as the scene makes it, with an ad cover whose second child is the wait indicator; no splash.</summary>
    static (SDKManager manager, GameObject cover) StartManager(HeadlessRunner run)
    {
        // Filled by the factory below when Instantiate runs it, so the null-forgiving return
        // relies on that call.
        SDKManager? manager = null;
        GameObject? cover = null;
        new Template("SDKManager", () =>
        {
            var go = new GameObject("SDKManager");
            cover = new GameObject("PopupShowFirstAds");
            cover.Transform.SetParent(go.Transform, false);
            // The order of these two children matters: Wait must come second, because the tests
            // read the indicator as GetChild(1).
            new GameObject("Veil").Transform.SetParent(cover.Transform, false);
            new GameObject("Wait").Transform.SetParent(cover.Transform, false);
            // Starts hidden, so a cover found active later was shown by the call under test.
            cover.SetActive(false);
            manager = go.AddComponent<SDKManager>();
            manager.flagShowSplashLoading = 0;
            manager.PopupShowFirstAds = cover.Transform;
            return go;
        }).Instantiate();
        // One frame passes before the tests use the manager.
        run.Step();
        return (manager!, cover!);
    }

    [Fact]
    public void The_wait_overlay_shows_the_indicator_and_hides_itself_after_90_frames()
    {
        using var run = new HeadlessRunner();
        using var hooks = new HookRecorder();
        var (_, cover) = StartManager(run);
        World.Registered<IAdWaitCover>()!.showWait4ShowFull();
        Assert.True(cover.ActiveSelf);
        Assert.True(cover.Transform.GetChild(1).GameObject.ActiveSelf);
        // Pins the exact frame: still shown after 89 steps, hidden by the next one, the 90th.
        run.Step(89);
        Assert.True(cover.ActiveSelf);
        run.Step();
        Assert.False(cover.ActiveSelf);
    }

    [Fact]
    public void Closing_the_wait_overlay_hides_the_cover_but_a_close_without_an_overlay_leaves_the_cover_alone()
    {
        using var run = new HeadlessRunner();
        using var hooks = new HookRecorder();
        var (manager, cover) = StartManager(run);
        manager.showWait4ShowFull();
        run.Step(10);
        World.Registered<IAdWaitCover>()!.closeWaitShowFull();
        Assert.False(cover.ActiveSelf);

        // This path shows the cover without its indicator. The close call that follows must not
        // hide it, and 100 frames are stepped to go past the 90-frame limit of the other overlay.
        manager.showWaitCommon();
        Assert.False(cover.Transform.GetChild(1).GameObject.ActiveSelf);
        manager.closeWaitShowFull();
        run.Step(100);
        Assert.True(cover.ActiveSelf);
    }

    [Fact]
    public void Leaving_and_returning_to_the_app_closes_the_wait_overlay()
    {
        using var run = new HeadlessRunner();
        using var hooks = new HookRecorder();
        var (manager, cover) = StartManager(run);
        manager.showWait4ShowFull();
        run.World.Pause();
        // Checked with no step in between, so the pause itself has to close the overlay.
        Assert.False(cover.ActiveSelf);
        Assert.Equal(0, manager.isShowWaitShowfull);
        run.World.Resume();
    }

    [Theory]
    // Whether the player leaves the app through the clicked ad's link, and when the device's open ad is allowed again.
    [InlineData(false, 2.5)]
    [InlineData(true, 0.35)]
    public void After_an_ad_click_the_device_open_ad_stays_off_until_the_player_is_back(bool leavesApp, double allowedAfter)
    {
        using var run = new HeadlessRunner();
        using var hooks = new HookRecorder();
        var (manager, _) = StartManager(run);
        // Drops what was recorded during start-up, so the list holds just the calls that follow
        // the click.
        hooks.AllowOpenAd.Clear();
        World.Registered<IAdClickGuard>()!.onClickAd();
        Assert.Equal([false], hooks.AllowOpenAd);
        var start = run.Clock.Seconds;
        if (leavesApp)
        {
            run.Step(10);
            run.World.Pause();
            run.Clock.Advance(30);
            run.World.Resume();
            // Measured from the return, so the 30 seconds away do not count: the open ad is due
            // 0.35 seconds after Resume.
            start = run.Clock.Seconds;
        }
        Assert.True(run.StepUntil(() => hooks.AllowOpenAd.Count == 2, 400));
        // The margin allows for whole frames: for 2.5 the accepted range is 2.48 to 2.55 seconds.
        Assert.InRange(run.Clock.Seconds - start, allowedAfter - 0.02, allowedAfter + 0.05);
        Assert.Equal([false, true], hooks.AllowOpenAd);
        Assert.False(manager.isClickAd);
        // The other wait re-allows nothing more.
        run.Run(4);
        // Four more seconds outlast both the 0.35 and the 2.5 second wait, so a second release
        // would show up as a third entry.
        Assert.Equal([false, true], hooks.AllowOpenAd);
    }
}
