/*
 * Drives the simulated AdMob plugin through the named calls a game makes over the Java bridge, and
 * checks what its listener hears and what SimulatedAdDisplay has on screen. A typical test
 * installs the platform on a headless runner's world, creates a plugin with a recording listener,
 * loads a placement and shows it. Callbacks arrive on worker threads, so WaitForIdle has to follow
 * a command before its results are read. Delays and display times run on the world's clock and
 * pass only when the runner steps. Recorded calls start with event, kind number, placement and ad
 * unit id.
 */
using Engine;
using Platform;
using Platform.Display;
using static Game.Tests.PlatformTests.AdMob.AdMobTestKit;

namespace Game.Tests.PlatformTests.AdMob;

public class AdMobPluginTests
{
    /// <summary>
    /// Limit on how long WaitForIdle may take; running out of it makes the surrounding assert fail
    /// rather than hang the test.
    /// </summary>
    static readonly TimeSpan patience = PlatformTestKit.Patience;

    [Theory]
    [InlineData(4, "full_default")]
    [InlineData(3, "full_default")]
    [InlineData(7, "openad_default")]
    public void A_full_screen_ad_reports_shown_impression_paid_and_dismissed_in_that_order_for_its_placement(int kind, string placement)
    {
        using var run = new HeadlessRunner();
        var platform = PlatformRuntime.Install(run.World, Quick(QuickRule with { RevenueMicros = 4200 }));
        var (plugin, listener) = NewPlugin();
        using var _ = plugin;

        Load(plugin, kind, placement, FullId);
        Assert.True(platform.WaitForIdle(patience));
        Assert.True(Show(plugin, kind, placement));
        Assert.True(platform.WaitForIdle(patience));

        // The whole list is compared, so a missing, extra or misplaced callback fails. The paid
        // amount is a thousand times the rule's figure: 4200 becomes 4200000.
        Assert.Equal(
        [
            $"onLoaded {kind} {placement} {FullId}",
            $"onShowed {kind} {placement} {FullId}",
            $"onImpresstion {kind} {placement} {FullId}",
            $"onPaidEvent {kind} {placement} {FullId} 1 USD 4200000",
            $"onDismissed {kind} {placement} {FullId}",
        ], listener.Calls);
        Assert.Null(SimulatedAdDisplay.For(run.World).FullScreen);
        // The ad was used up by its show.
        Assert.False(Show(plugin, kind, placement));
    }

    [Theory]
    [InlineData(false, new[] { "onShowed", "onImpresstion", "onPaidEvent", "onRewarded", "onDismissed" })]
    [InlineData(true, new[] { "onShowed", "onImpresstion", "onPaidEvent", "onDismissed" })]
    public void A_rewarded_ad_reports_its_reward_before_its_dismissal_unless_the_unit_withholds_it(bool withhold, string[] expected)
    {
        using var run = new HeadlessRunner();
        var platform = PlatformRuntime.Install(run.World, Quick(QuickRule with { WithholdReward = withhold }));
        var (plugin, listener) = NewPlugin();
        using var _ = plugin;

        plugin.Call("loadGift", "gift_default", GiftId);
        Assert.True(platform.WaitForIdle(patience));
        // Drops the onLoaded entry, so that the names compared below begin with the show.
        listener.Clear();
        Assert.True(plugin.Call<bool>("showGift", "gift_default"));
        Assert.True(platform.WaitForIdle(patience));

        Assert.Equal(expected, listener.Names);
        // Compares only the start of each call, since onPaidEvent carries more fields after the ad
        // unit id.
        Assert.All(listener.Calls, c => Assert.StartsWith($"{c.Split(' ')[0]} 5 gift_default {GiftId}", c));
    }

    [Fact]
    public void The_device_file_tells_one_ad_unit_to_withhold_its_reward_while_the_others_grant_theirs()
    {
        using var run = new HeadlessRunner();
        // The file has to be in storage before Install, which is given no settings here and takes
        // them from the device. GiftId has no entry of its own and falls under "default".
        run.World.Storage.WriteText(DeviceSettings.FileName, $$"""
            {
              "adUnits": {
                "default": { "loadLatencyMs": 0, "showLatencyMs": 0, "displayMs": 0, "rewardCountdownMs": 0 },
                "{{DryId}}": { "loadLatencyMs": 0, "showLatencyMs": 0, "displayMs": 0, "rewardCountdownMs": -5, "withholdReward": true }
              }
            }
            """);
        var platform = PlatformRuntime.Install(run.World);
        var (plugin, listener) = NewPlugin();
        using var _ = plugin;
        // The file gives -5 for this unit; a negative countdown is raised to 0.
        Assert.Equal(0, platform.Settings.RuleFor(DryId).RewardCountdownMs);

        plugin.Call("loadGift", "gift_stingy", DryId);
        plugin.Call("loadGift", "gift_default", GiftId);
        Assert.True(platform.WaitForIdle(patience));
        Assert.True(plugin.Call<bool>("showGift", "gift_stingy"));
        // The first ad has to be gone before the second is shown, because one plugin refuses a
        // show while a full-screen ad is up.
        Assert.True(platform.WaitForIdle(patience));
        Assert.True(plugin.Call<bool>("showGift", "gift_default"));
        Assert.True(platform.WaitForIdle(patience));

        Assert.DoesNotContain($"onRewarded 5 gift_stingy {DryId}", listener.Calls);
        Assert.Contains($"onRewarded 5 gift_default {GiftId}", listener.Calls);
    }

    [Fact]
    public void A_rewarded_ad_closed_before_its_countdown_ends_grants_nothing_then_or_later()
    {
        using var run = new HeadlessRunner();
        // The long display time keeps the ad from closing by itself, and the 150 ms countdown
        // cannot run out before the close because no frame is stepped until then.
        var platform = PlatformRuntime.Install(run.World, Quick(QuickRule with { DisplayMs = 600_000, RewardCountdownMs = 150 }));
        var (plugin, listener) = NewPlugin();
        using var _ = plugin;
        plugin.Call("loadGift", "gift_default", GiftId);
        Assert.True(platform.WaitForIdle(patience));
        listener.Clear();

        Assert.True(plugin.Call<bool>("showGift", "gift_default"));
        Assert.True(platform.WaitForIdle(patience));
        Assert.True(SimulatedAdDisplay.For(run.World).CloseFullScreen());
        // Runs 0.3 seconds, twice the countdown, so that a reward timer left behind by the close
        // would fire and be heard.
        run.Run(0.3);
        Assert.True(platform.WaitForIdle(patience));

        Assert.Equal(["onShowed", "onImpresstion", "onPaidEvent", "onDismissed"], listener.Names);
    }

    [Fact]
    public void A_click_on_the_card_is_reported_between_the_paid_report_and_the_dismissal()
    {
        using var run = new HeadlessRunner();
        var platform = PlatformRuntime.Install(run.World, Quick(StaysUp));
        var (plugin, listener) = NewPlugin();
        using var _ = plugin;
        var display = SimulatedAdDisplay.For(run.World);
        plugin.Call("loadFull", "full_level", FullId);
        Assert.True(platform.WaitForIdle(patience));
        listener.Clear();

        Assert.True(plugin.Call<bool>("showFull", "full_level", 0));
        Assert.True(platform.WaitForIdle(patience));
        Assert.Equal(("AdMob", "Interstitial", "full_level"), (display.FullScreen?.Network, display.FullScreen?.Kind, display.FullScreen?.Placement));
        // The click leaves the ad on screen, so the close below still has something to close and
        // brings the dismissal as a separate report.
        Assert.True(display.ClickFullScreen());
        Assert.True(platform.WaitForIdle(patience));
        Assert.True(display.CloseFullScreen());
        Assert.True(platform.WaitForIdle(patience));

        Assert.Equal(["onShowed", "onImpresstion", "onPaidEvent", "onClick", "onDismissed"], listener.Names);
        Assert.Equal($"onClick 4 full_level {FullId}", listener.Calls[3]);
    }

    [Fact]
    public void Callbacks_come_on_one_worker_thread_per_plugin_object_never_the_main_thread()
    {
        using var run = new HeadlessRunner();
        var platform = PlatformRuntime.Install(run.World, Quick());
        var (main, mainListener) = NewPlugin();
        // A second plugin object with its own listener, loading the same placement and unit id, so
        // that any shared thread or shared ad would come to light.
        var (low, lowListener) = NewPlugin();
        using var _ = main;
        using var __ = low;

        main.Call("loadFull", "full_default", FullId);
        main.Call("loadGift", "gift_default", GiftId);
        low.Call("loadFull", "full_default", FullId);
        Assert.True(platform.WaitForIdle(patience));
        Assert.True(main.Call<bool>("showFull", "full_default", 0));
        Assert.True(platform.WaitForIdle(patience));

        // Loads of two kinds and a show all reported on a single thread, so callbacks of one
        // object cannot overlap, while those of two objects can.
        Assert.Single(mainListener.Threads);
        Assert.Single(lowListener.Threads);
        Assert.NotEqual(mainListener.Threads.Single(), lowListener.Threads.Single());
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, mainListener.Threads);
        // The low-floor object's interstitial is its own: the main object's show did not use it up.
        Assert.Equal([$"onLoaded 4 full_default {FullId}"], lowListener.Calls);
        Assert.True(low.Call<bool>("showFull", "full_default", 0));
    }

    [Theory]
    [InlineData(0, "bn_default")]
    [InlineData(1, "cl_default")]
    [InlineData(2, "rect_default")]
    [InlineData(3, "full_default")]
    [InlineData(4, "full_default")]
    [InlineData(5, "gift_default")]
    [InlineData(7, "openad_default")]
    public void A_unit_that_never_fills_answers_the_load_with_a_failure_of_the_same_kind_and_placement(int kind, string placement)
    {
        using var run = new HeadlessRunner();
        var settings = Quick();
        // Only this unit gets a fill rate of 0; the load below uses it, so the failure comes from
        // the unit's own rule and not from the default.
        settings.AdUnits[DryId] = QuickRule with { FillRate = 0 };
        var platform = PlatformRuntime.Install(run.World, settings);
        var (plugin, listener) = NewPlugin();
        using var _ = plugin;

        Load(plugin, kind, placement, DryId);
        Assert.True(platform.WaitForIdle(patience));

        Assert.Equal([$"onLoadFail {kind} {placement} {DryId} No fill."], listener.Calls);
        // A failed load leaves nothing to show. The refusal is told by the return value alone,
        // which is why the listener still holds just the load failure afterwards.
        Assert.False(Show(plugin, kind, placement));
        Assert.True(platform.WaitForIdle(patience));
        Assert.Single(listener.Calls);
        Assert.Empty(SimulatedAdDisplay.For(run.World).Banners);
    }

    [Theory]
    [InlineData(true, "playhub-full-0001", "Invalid ad unit id.")]
    [InlineData(false, FullId, "The plugin was not initialized.")]
    public void A_load_the_network_would_refuse_fails(bool initialize, string adUnitId, string error)
    {
        using var run = new HeadlessRunner();
        var platform = PlatformRuntime.Install(run.World, Quick());
        var (plugin, listener) = NewPlugin(initialize);
        using var _ = plugin;

        // The call itself does not throw; the refusal arrives as a load failure. The second case
        // uses an id that loads in other tests, so the missing Initialize is its only cause.
        plugin.Call("loadFull", "full_default", adUnitId);
        Assert.True(platform.WaitForIdle(patience));

        Assert.Equal([$"onLoadFail 4 full_default {adUnitId} {error}"], listener.Calls);
    }

    [Fact]
    public void A_unit_whose_shows_fail_accepts_the_show_then_reports_the_failure_without_covering_the_window()
    {
        using var run = new HeadlessRunner();
        var platform = PlatformRuntime.Install(run.World, Quick(QuickRule with { ShowFailRate = 1 }));
        var (plugin, listener) = NewPlugin();
        using var _ = plugin;
        plugin.Call("loadGift", "gift_default", GiftId);
        Assert.True(platform.WaitForIdle(patience));
        listener.Clear();

        // True means only that a loaded ad was found and the show accepted. The outcome comes
        // later through the listener, so a caller must not take this result as proof that the ad
        // appeared.
        Assert.True(plugin.Call<bool>("showGift", "gift_default"));
        Assert.True(platform.WaitForIdle(patience));
        // A pause reaches the world when a frame is stepped, so reading IsPaused without stepping
        // would prove nothing.
        run.Step(2);

        Assert.Equal([$"onShowFail 5 gift_default {GiftId} The ad failed to show."], listener.Calls);
        Assert.False(run.World.IsPaused);
        // The failed show used the ad up, and another load would be needed before the next show.
        Assert.False(plugin.Call<bool>("showGift", "gift_default"));
    }

    [Fact]
    public void A_second_full_screen_ad_cannot_cover_one_already_on_screen()
    {
        using var run = new HeadlessRunner();
        var platform = PlatformRuntime.Install(run.World, Quick(StaysUp));
        var (main, mainListener) = NewPlugin();
        var (low, lowListener) = NewPlugin();
        using var _ = main;
        using var __ = low;
        main.Call("loadFull", "full_default", FullId);
        main.Call("loadGift", "gift_default", GiftId);
        low.Call("loadFull", "full_splash", FullId);
        Assert.True(platform.WaitForIdle(patience));

        Assert.True(main.Call<bool>("showFull", "full_default", 0));
        // The object that has an ad on screen refuses its own second show at once with false, and
        // no callback is needed.
        Assert.False(main.Call<bool>("showGift", "gift_default"));
        Assert.True(platform.WaitForIdle(patience));
        lowListener.Clear();
        // The other object accepts the show, as its ad is loaded, and learns of the ad on screen
        // only afterwards, through onShowFail. A caller therefore has to handle both forms of
        // refusal.
        Assert.True(low.Call<bool>("showFull", "full_splash", 0));
        Assert.True(platform.WaitForIdle(patience));

        Assert.Equal([$"onShowFail 4 full_splash {FullId} Another full-screen ad is on screen."], lowListener.Calls);
        Assert.Equal("full_default", SimulatedAdDisplay.For(run.World).FullScreen?.Placement);
        // The interstitial is still up, so the gift is refused again; neither refusal nor the
        // other object's failure took it off the screen.
        Assert.False(main.Call<bool>("showGift", "gift_default"));
    }

    [Fact]
    public void Clearing_a_loaded_interstitial_leaves_nothing_to_show()
    {
        using var run = new HeadlessRunner();
        var platform = PlatformRuntime.Install(run.World, Quick());
        var (plugin, _) = NewPlugin();
        using var __ = plugin;
        plugin.Call("loadFull", "full_default", FullId);
        plugin.Call("loadGift", "gift_default", GiftId);
        Assert.True(platform.WaitForIdle(patience));

        plugin.Call("clearCurrFull", "full_default");
        // Nothing was loaded for this placement. Clearing it must not touch the gift loaded under
        // gift_default, which is shown below.
        plugin.Call("clearCurrGift", "gift_other");

        Assert.False(plugin.Call<bool>("showFull", "full_default", 0));
        // This can be accepted because the refused interstitial put nothing on screen.
        Assert.True(plugin.Call<bool>("showGift", "gift_default"));
    }

    [Fact]
    public void A_full_screen_show_pauses_the_world_and_its_close_resumes_it_before_the_dismissal_is_heard()
    {
        using var run = new HeadlessRunner();
        var platform = PlatformRuntime.Install(run.World, Quick(StaysUp));
        var watcher = new GameObject("watcher").AddComponent<PauseWatcher>();
        var (plugin, listener) = NewPlugin();
        using var _ = plugin;
        plugin.Call("loadFull", "full_default", FullId);
        Assert.True(platform.WaitForIdle(patience));
        run.Step();

        Assert.True(plugin.Call<bool>("showFull", "full_default", 0));
        Assert.True(platform.WaitForIdle(patience));
        // The pause is delivered to behaviours on the next step, so the watcher is read only after
        // one.
        run.Step();
        Assert.True(run.World.IsPaused);
        Assert.Equal(["focus False", "pause True"], watcher.Calls);
        // Both values are taken once the world is paused; the 30 steps that follow must change
        // neither the count of updates nor the game time.
        var frames = watcher.Frames;
        var gameTime = Time.Seconds;
        run.Step(30);
        Assert.Equal(frames, watcher.Frames);
        Assert.Equal(gameTime, Time.Seconds);
        Assert.DoesNotContain("onDismissed", listener.Names);

        Assert.True(SimulatedAdDisplay.For(run.World).CloseFullScreen());
        Assert.True(platform.WaitForIdle(patience));
        // The dismissal is heard from the plugin's worker without a frame being stepped; the
        // watcher's resume messages are read after the next step.
        Assert.Contains("onDismissed", listener.Names);
        run.Step();

        Assert.False(run.World.IsPaused);
        // Resuming mirrors pausing: focus goes first and comes back last.
        Assert.Equal(["focus False", "pause True", "pause False", "focus True"], watcher.Calls);
        Assert.True(watcher.Frames > frames);
    }

    [Fact]
    public void Without_a_click_a_full_screen_ad_closes_by_itself_after_the_units_display_time_on_the_worlds_clock()
    {
        using var run = new HeadlessRunner();
        var platform = PlatformRuntime.Install(run.World, Quick(QuickRule with { DisplayMs = 150 }));
        var (plugin, listener) = NewPlugin();
        using var _ = plugin;
        var display = SimulatedAdDisplay.For(run.World);
        plugin.Call("loadFull", "full_default", FullId);
        Assert.True(platform.WaitForIdle(patience));
        Assert.True(plugin.Call<bool>("showFull", "full_default", 0));
        Assert.True(platform.WaitForIdle(patience));
        var shownAt = display.FullScreen!.ShownAtMs;
        run.Step();
        Assert.True(run.World.IsPaused);

        // However long the machine stalls, only the world's clock ends the ad.
        Thread.Sleep(300);
        Assert.True(platform.WaitForIdle(patience));
        // The sleep lasted 300 ms of real time, twice the display time, yet no frame was stepped,
        // so the ad has to be up still.
        Assert.NotNull(display.FullScreen);
        // The limit of 1000 ms on the world's clock ends the loop if the ad never closes, and the
        // range check below then fails.
        while (display.FullScreen != null && display.NowMs - shownAt < 1000)
        {
            run.Step();
            Assert.True(platform.WaitForIdle(patience));
        }

        // The close is noticed only at a step, so it may come up to a frame late: anything from
        // 150 to 167 ms passes.
        Assert.InRange(display.NowMs - shownAt, 150, 150 + 17);
        run.Step();
        Assert.False(run.World.IsPaused);
        Assert.Equal("onDismissed", listener.Names[^1]);
    }

    [Theory]
    // the delay a native full-screen show or an interstitial show is given, in milliseconds
    [InlineData(3, 2000)]
    [InlineData(4, 2000)]
    [InlineData(3, 250)]
    public void A_delayed_show_comes_up_after_its_delay_in_milliseconds(int kind, int delayMs)
    {
        using var run = new HeadlessRunner();
        var platform = PlatformRuntime.Install(run.World, Quick(StaysUp));
        var (plugin, _) = NewPlugin();
        using var __ = plugin;
        var display = SimulatedAdDisplay.For(run.World);
        Load(plugin, kind, "full_2_next", FullId);
        Assert.True(platform.WaitForIdle(patience));
        // Taken after the load has finished, so that only the show's own delay is measured.
        var asked = display.NowMs;

        // The delay stands in different positions: a native show takes its close time in seconds
        // before it, an interstitial show takes it directly after the placement.
        Assert.True(kind == 3 ? plugin.Call<bool>("showNativeFull", "full_2_next", 3, delayMs) : plugin.Call<bool>("showFull", "full_2_next", delayMs));
        while (display.FullScreen == null && display.NowMs - asked < 10_000)
        {
            run.Step();
            Assert.True(platform.WaitForIdle(patience));
        }

        // A delay of 250 has to end between 250 and 267 ms. Had it been read as seconds, the loop
        // would have given up at 10 000 ms and failed here.
        Assert.InRange(display.NowMs - asked, delayMs, delayMs + 17);
    }

    [Fact]
    public void A_native_full_screen_close_button_answers_only_after_the_close_time_it_was_shown_with()
    {
        using var run = new HeadlessRunner();
        var platform = PlatformRuntime.Install(run.World, Quick(StaysUp));
        var (plugin, listener) = NewPlugin();
        using var _ = plugin;
        var display = SimulatedAdDisplay.For(run.World);
        plugin.Call("loadNativeFull", "full_default", FullId);
        Assert.True(platform.WaitForIdle(patience));
        Assert.True(plugin.Call<bool>("showNativeFull", "full_default", 5, 0));
        Assert.True(platform.WaitForIdle(patience));

        var layout = display.Layout(540, 960);
        // No frame has been stepped since the show, so the full 5 seconds given to showNativeFull
        // are left.
        Assert.Equal(5, layout.Card!.CloseSecondsLeft(layout.NowMs));
        // True tells that the tap was taken by the ad, not that it closed anything; the two checks
        // at the end show the ad still up.
        Assert.True(display.Tap(layout.CloseButton.Center, 540, 960));
        Assert.True(platform.WaitForIdle(patience));

        Assert.NotNull(display.FullScreen);
        Assert.DoesNotContain("onDismissed", listener.Names);
    }

    [Fact]
    public void A_banner_shown_before_it_loads_goes_up_once_loaded_and_counts_its_impression_once()
    {
        using var run = new HeadlessRunner();
        var platform = PlatformRuntime.Install(run.World, Quick(QuickRule with { RevenueMicros = 900 }));
        var (plugin, listener) = NewPlugin();
        using var _ = plugin;
        var display = SimulatedAdDisplay.For(run.World);

        // False because nothing is loaded yet, but the request is remembered with its position and
        // width: the banner goes up at the top, 320 wide, without another show.
        Assert.False(plugin.Call<bool>("showBanner", "bn_default", 0, 320, 0, false, 0f));
        // This id is refused with a load failure, and the waiting show has to outlive it so that
        // the valid load after it can still put the banner up.
        plugin.Call("loadBanner", "bn_default", "ignored-placement-id", false);
        plugin.Call("loadBanner", "bn_default", BannerId, false);
        Assert.True(platform.WaitForIdle(patience));

        var banner = Assert.Single(display.Banners);
        Assert.Equal(("bn_default", BannerPosition.Top, 320f, 50f), (banner.Placement, banner.Position, banner.WidthDp, banner.HeightDp));
        Assert.Equal(
        [
            "onLoadFail 0 bn_default ignored-placement-id Invalid ad unit id.",
            $"onLoaded 0 bn_default {BannerId}",
            $"onImpresstion 0 bn_default {BannerId}",
            $"onPaidEvent 0 bn_default {BannerId} 1 USD 900000",
        ], listener.Calls);

        // Hiding takes the banner off the screen but keeps the loaded ad, so the next show
        // succeeds without a load and may choose another position.
        plugin.Call("hideBanner");
        Assert.Empty(display.Banners);
        Assert.True(plugin.Call<bool>("showBanner", "bn_default", 1, 0, 0, false, 0f));
        Assert.True(platform.WaitForIdle(patience));
        Assert.Equal(BannerPosition.Bottom, Assert.Single(display.Banners).Position);
        // Still the four calls from before: showing the same ad again reports neither a second
        // impression nor a second payment.
        Assert.Equal(4, listener.Calls.Count);

        // Unlike hiding, destroying drops the ad itself, so the show after it is refused until
        // something is loaded again.
        plugin.Call("destroyBanner");
        Assert.False(plugin.Call<bool>("showBanner", "bn_default", 1, 0, 0, false, 0f));
    }

    [Fact]
    public void A_banner_reloaded_while_on_screen_stays_up_and_counts_the_new_ad()
    {
        using var run = new HeadlessRunner();
        var platform = PlatformRuntime.Install(run.World, Quick());
        var (plugin, listener) = NewPlugin();
        using var _ = plugin;
        plugin.Call("loadBanner", "bn_default", BannerId, false);
        Assert.True(platform.WaitForIdle(patience));
        Assert.True(plugin.Call<bool>("showBanner", "bn_default", 1, 0, 0, false, 0f));
        Assert.True(platform.WaitForIdle(patience));
        listener.Clear();

        plugin.Call("loadBanner", "bn_default", BannerId, false);
        // Read before waiting for the load, to catch a reload that takes the old banner down while
        // the new one is on its way.
        Assert.NotEmpty(SimulatedAdDisplay.For(run.World).Banners);
        Assert.True(platform.WaitForIdle(patience));

        Assert.Equal(["onLoaded", "onImpresstion", "onPaidEvent"], listener.Names);
        Assert.Single(SimulatedAdDisplay.For(run.World).Banners);
    }

    [Fact]
    public void A_collapsible_banner_opens_expanded_and_reports_the_collapse_as_its_dismissal()
    {
        using var run = new HeadlessRunner();
        var platform = PlatformRuntime.Install(run.World, Quick(StaysUp));
        var (plugin, listener) = NewPlugin();
        using var _ = plugin;
        var display = SimulatedAdDisplay.For(run.World);
        // As with the plain banner, this show is refused for lack of an ad but remembered, and the
        // load below puts the banner up by itself.
        Assert.False(plugin.Call<bool>("showBannerCl", "cl_default", 0, 0, 0, false, 0f));
        plugin.Call("loadBannerCl", "cl_default", BannerId, false);
        Assert.True(platform.WaitForIdle(patience));
        Assert.True(Assert.Single(display.Banners).Expanded);

        var layout = display.Layout(540, 960);
        var placed = Assert.Single(layout.Banners);
        // The collapse button is found through the layout, so the tap has to use the same window
        // size of 540 by 960 as the layout did.
        Assert.True(placed.Rect.Height > 200f);
        Assert.True(display.Tap(placed.CollapseButton.Center, 540, 960));
        Assert.True(platform.WaitForIdle(patience));

        // For this kind onShowed and onDismissed belong to the expanded state: the dismissal means
        // that the banner shrank, while the banner itself stays on screen.
        Assert.Equal(["onLoaded", "onImpresstion", "onPaidEvent", "onShowed", "onDismissed"], listener.Names);
        Assert.False(Assert.Single(display.Banners).Expanded);
        // Collapsed, the banner is 75 high in this window, half as much again as the 50 dp
        // reported for a plain banner.
        Assert.Equal(75f, display.Layout(540, 960).Banners[0].Rect.Height);
    }

    [Fact]
    public void The_two_plugin_objects_keep_their_banners_apart()
    {
        using var run = new HeadlessRunner();
        var platform = PlatformRuntime.Install(run.World, Quick());
        var (main, _) = NewPlugin();
        var (low, _) = NewPlugin();
        using var __ = main;
        using var ___ = low;
        main.Call("loadBanner", "bn_default", BannerId, false);
        low.Call("loadBanner", "bn_default", BannerId, false);
        Assert.True(platform.WaitForIdle(patience));
        main.Call<bool>("showBanner", "bn_default", 1, 0, 0, false, 0f);
        low.Call<bool>("showBanner", "bn_default", 0, 0, 0, false, 0f);
        Assert.True(platform.WaitForIdle(patience));

        main.Call("hideBanner");

        // Position 0 is the top and 1 the bottom, so the one banner left is the second object's;
        // hiding by the first did not reach it.
        Assert.Equal(BannerPosition.Top, Assert.Single(SimulatedAdDisplay.For(run.World).Banners).Position);
    }

    [Fact]
    public void Native_full_screen_settings_test_devices_and_the_trace_switch_are_kept()
    {
        using var run = new HeadlessRunner();
        var platform = PlatformRuntime.Install(run.World, Quick());
        // Created without initializing, so that Initialize can be called last and the list of
        // commands holds just the three calls made here.
        var (plugin, _) = NewPlugin(initialize: false);
        using var __ = plugin;

        plugin.Call("setCfNtFull", 30, 105, 70, 2, 10);
        plugin.Call("setTestDevices", "device-a,device-b");
        plugin.Call("Initialize", true);

        var impl = Assert.Single(platform.AdMob.Objects);
        Assert.Equal([30, 105, 70, 2, 10], impl.NativeFullSettings);
        Assert.Equal("device-a,device-b", impl.TestDevices);
        Assert.True(impl.Initialized);
        Assert.True(impl.Logging);
        // Commands are recorded in the order of the calls, which also shows that both settings are
        // accepted before Initialize.
        Assert.Equal(["setCfNtFull", "setTestDevices", "Initialize"], impl.Commands);
    }

    [Fact]
    public void The_plugin_class_refuses_a_listener_of_another_interface()
    {
        using var run = new HeadlessRunner();
        PlatformRuntime.Install(run.World, Quick());
        using var activity = JavaBridge.CurrentActivity;

        // The listener's interface is checked while the object is constructed, so a wrong one
        // fails here at once and not at the first callback.
        var e = Assert.Throws<JavaException>(() => new JavaObject(Platform.AdMob.AdMobPluginClass.Name, activity, new OtherListener()));
        Assert.Contains("ClassCastException", e.Message);
    }

    /// <summary>
    /// A proxy that names an interface other than the one the plugin class expects of its listener.
    /// </summary>
    sealed class OtherListener() : JavaProxy("mygame.plugin.util.IFGetCountry");

    /// <summary>
    /// Records the pause and focus messages in the order they arrive. Frames grows only while
    /// updates run, so it stands still during a pause and tells a frozen world from a running one.
    /// </summary>
    sealed class PauseWatcher : Behaviour
    {
        public readonly List<string> Calls = new();
        public int Frames;

        protected override void Update() => Frames++;

        protected override void OnApplicationPause(bool pause) => Calls.Add($"pause {pause}");

        protected override void OnApplicationFocus(bool focus) => Calls.Add($"focus {focus}");
    }
}
