/*
 * Checks how normal, collapsible and rectangle banners load, show, reload, get destroyed and
 * replace one another through the AdMob adapter. Most tests run a simulated device and read the
 * result from three places: the banners on the simulated display, the plugin object's command log
 * and the AD_State values the caller hears. The last test uses a scripted plugin and reports each
 * load failure itself. Plugin work finishes on another thread, so tests settle the rig, usually
 * through Until, before they look at the display.
 */
using mygame.sdk;
using Platform;
using Platform.Display;
using static Game.Tests.Ads.AdMobAdapter.AdmobRig;

namespace Game.Tests.Ads.AdMobAdapter;

public class AdmobBannerTests
{
    const string Dry = "ca-app-pub-1111111111111111/0000000099";

    /// <summary>
    /// The Dry unit has a fill rate of 0, so a policy naming it alone gives a load that fails. A
    /// null bannerPolicy leaves that preference untouched, which differs from passing an empty one.
    /// </summary>
    static AdmobRig Device(string collapsePolicy = "", string? bannerPolicy = null)
    {
        var rig = new AdmobRig().WithDevice(units: new() { [Dry] = QuickRule with { FillRate = 0 } }).Pref("cf_placement_collapse", collapsePolicy);
        if (bannerPolicy != null) rig.Pref("cf_placement_banner", bannerPolicy);
        return rig.Build();
    }

    static SimulatedAdDisplay Screen(AdmobRig rig) => SimulatedAdDisplay.For(rig.Run.World);

    /// <summary>
    /// Returns null when the slot is empty and throws when two banners share it, so each use also
    /// checks that a slot holds at most one.
    /// </summary>
    static BannerAdView? OnScreen(AdmobRig rig, int slot) => Screen(rig).Banners.SingleOrDefault(b => b.Slot == slot);

    /// <summary>
    /// Counts exact command names on the first plugin object, so loadBannerCl does not count as
    /// loadBanner.
    /// </summary>
    static int Loads(AdmobRig rig, string command) => rig.Platform!.AdMob.Objects[0].Commands.Count(c => c == command);

    // One more pass once the change is seen: the plugin's thread may still be finishing what it did along with it.
    static void Until(AdmobRig rig, Func<bool> done)
    {
        // Settles at least once and at most six times while waiting, then once more after success.
        var i = 0;
        do rig.Settle();
        while (!done() && ++i < 6);
        Assert.True(done());
        rig.Settle();
    }

    [Theory]
    // loaded while wanted on screen, seconds after that load when it is shown (again), whether a reload starts
    [InlineData(true, 14.5, false)]
    [InlineData(true, 15.0, true)]
    [InlineData(false, 0.0, true)]
    public void A_banner_shown_again_goes_up_at_once_and_reloads_while_up_once_its_ad_is_fifteen_seconds_old(bool loadedWhileShown, double later, bool reload)
    {
        // The built-in unit alone, so that a reload is one load command.
        using var rig = Device(bannerPolicy: "");
        var first = new List<AD_State>();
        // Asking to show with nothing loaded answers false but marks the banner as wanted, so the
        // finished load puts it on screen. The other branch loads without wanting it shown.
        if (loadedWhileShown) Assert.False(rig.Admob.showBanner("bn_default", false, 1, 320, first.Add, 0f, false));
        else rig.Admob.loadBanner("bn_default", false, first.Add);
        Until(rig, () => first.Count > 0);
        Assert.Equal([AD_State.AD_LOAD_OK], first);
        var item = rig.Admob.dicPLBanner["bn_default"].adECPM.list.Single(i => i.adsId == AdsAdmobMyTemplate.BannerId);
        Assert.True(item.isLoaded);
        if (loadedWhileShown) Assert.Equal(AdsAdmobMyTemplate.BannerId, OnScreen(rig, 0)?.AdUnitId);
        // Baseline taken before the second show, so that only a reload can raise the count.
        var loads = Loads(rig, "loadBanner");

        // An ad that never loaded while its banner was wanted has no time on screen to count from.
        Assert.Equal(loadedWhileShown, item.timeShow > 0);
        // Moves the wall clock relative to the moment the ad went up; timeShow is in seconds, the
        // clock in milliseconds. A value of 14.5 adds 14,500 ms and stays under the limit, while
        // 15.0 adds 15,000 ms and already triggers the reload.
        if (loadedWhileShown) rig.Run.Clock.WallMillis = item.timeShow * 1000 + (long)(later * 1000);
        var second = new List<AD_State>();
        Assert.True(rig.Admob.showBanner("bn_default", false, 1, 320, second.Add, 0f, false));
        Assert.Equal([AD_State.AD_SHOW], second);
        // The show command runs on the plugin's thread, so the display is read only after that
        // thread is idle.
        Assert.True(rig.Platform!.WaitForIdle(Game.Tests.PlatformTests.PlatformTestKit.Patience));
        Assert.Equal(AdsAdmobMyTemplate.BannerId, OnScreen(rig, 0)?.AdUnitId);
        rig.Run.Step(3);
        // The reload is held back: none has been sent after three steps, and the check below
        // expects it once five more have passed.
        Assert.Equal(loads, Loads(rig, "loadBanner"));
        rig.Run.Step(5);

        Assert.Equal(loads + (reload ? 1 : 0), Loads(rig, "loadBanner"));
        // A reload does not take the banner down.
        rig.Settle();
        Assert.Equal(AdsAdmobMyTemplate.BannerId, OnScreen(rig, 0)?.AdUnitId);
    }

    [Fact]
    public void A_destroyed_banner_is_dropped_by_the_plugin_and_the_next_show_loads_a_fresh_one()
    {
        using var rig = Device();
        var heard = new List<AD_State>();
        rig.Admob.showBanner("bn_home", false, 0, 0, heard.Add, 0f, false);
        Until(rig, () => OnScreen(rig, 0) != null);

        rig.Admob.destroyBanner();
        // No step comes between the call and these checks, so the destroy command and the removal
        // from the display must both be complete when destroyBanner returns.
        Assert.Equal("destroyBanner", rig.Platform!.AdMob.Objects[0].Commands[^1]);
        Assert.Null(OnScreen(rig, 0));

        // Forgets the first load's report, so the list below can hold only what the second show
        // caused.
        heard.Clear();
        // False shows that the destroyed ad no longer counts as loaded; a stale loaded mark would
        // have the adapter show an ad the plugin has dropped.
        Assert.False(rig.Admob.showBanner("bn_home", false, 0, 0, heard.Add, 0f, false));
        Until(rig, () => heard.Count > 0);
        Assert.Equal([AD_State.AD_LOAD_OK], heard);
        Assert.Equal(BannerPosition.Top, OnScreen(rig, 0)?.Position);
    }

    [Theory]
    // banner slot (1 collapsible, 2 rectangle), the policy key of its ids, its load and destroy commands
    [InlineData(1, "cf_placement_collapse", "loadBannerCl", "destroyBannerCl")]
    [InlineData(2, "cf_placement_rect", "loadBannerRect", "destroyBannerRect")]
    public void A_destroyed_collapsible_or_rectangle_banner_is_dropped_by_the_plugin_and_the_next_show_loads_a_fresh_one(int slot, string policyKey, string loadCommand, string destroyCommand)
    {
        var placement = slot == 1 ? "cl_default" : "rect_default";
        using var rig = new AdmobRig().WithDevice().Pref(policyKey, $"{placement},-1,{A}").Build();
        rig.Run.Run(7.1);
        // Gives both kinds of banner one call shape, so the same steps can be run for each. It
        // answers false when an ad has to be loaded first.
        bool show(List<AD_State> heard) => slot == 1
            ? rig.Admob.showCollapseBanner(placement, "bn_default", 1, 320, 0f, heard.Add)
            : rig.Admob.showRectBanner(placement, 1, 300f, 0f, 0f, heard.Add);
        var heard = new List<AD_State>();
        Assert.False(show(heard));
        Until(rig, () => OnScreen(rig, slot) != null);
        Assert.Equal([AD_State.AD_LOAD_OK], heard);
        var loads = Loads(rig, loadCommand);

        if (slot == 1) rig.Admob.destroyCollapseBanner();
        else rig.Admob.destroyRectBanner();
        Assert.Equal(destroyCommand, rig.Platform!.AdMob.Objects[0].Commands[^1]);
        Assert.Null(OnScreen(rig, slot));
        // Destroying has to clear the loaded mark on every id of the placement, which is why the
        // next show answers false and loads again.
        Assert.All(rig.Admob.getPlBanner(placement, slot)!.adECPM.list, item => Assert.False(item.isLoaded));

        heard.Clear();
        Assert.False(show(heard));
        Until(rig, () => heard.Count > 0);
        Assert.Equal([AD_State.AD_LOAD_OK], heard);
        // Exactly one more load: the fresh banner comes from a single request for the placement's
        // only id.
        Assert.Equal(loads + 1, Loads(rig, loadCommand));
        Assert.Equal(A, OnScreen(rig, slot)?.AdUnitId);
    }

    [Theory]
    // position of the collapsible banner, position of the normal banner that takes its place
    [InlineData(0, BannerPosition.Top)]
    [InlineData(1, BannerPosition.Bottom)]
    [InlineData(2, BannerPosition.Bottom)]
    public void Collapsing_a_collapsible_banner_configured_to_switch_puts_a_normal_banner_in_its_place(int position, int normalAt)
    {
        using var rig = Device($"cl_default,-1,{A}");
        // The switch to a normal banner is configured per placement, and has to be in force before
        // the collapsible banner is shown.
        rig.Ads.parserConfigAdsPlacement("""{"cl_default":{"flag":2}}""");
        rig.Run.Run(7.1);
        var heard = new List<AD_State>();

        Assert.False(rig.Admob.showCollapseBanner("cl_default", "bn_default", position, 320, 0f, heard.Add));
        // Waits for the expanded state, not just for a banner, because the collapse below has to
        // start from it.
        Until(rig, () => OnScreen(rig, 1) is { Expanded: true });
        Assert.Equal([AD_State.AD_LOAD_OK], heard);
        Assert.Equal(1, rig.Admob.StatusClViewShow);
        Assert.Contains("show_ads_banner_cletr", rig.Events);

        var banner = OnScreen(rig, 1)!;
        // Plays the viewer's part on the simulated display; owner and slot together identify the
        // banner to collapse.
        Assert.True(Screen(rig).CollapseBanner(banner.Owner, banner.Slot));
        Until(rig, () => OnScreen(rig, 0) != null);

        Assert.Null(OnScreen(rig, 1));
        // The normal banner takes over the position asked for the collapsible one: 0 gives the
        // top, 1 and 2 both give the bottom.
        Assert.Equal(normalAt, OnScreen(rig, 0)!.Position);
        // The status was 1 while the collapsible banner was up and has to return to 0 once it has
        // given way.
        Assert.Equal(0, rig.Admob.StatusClViewShow);
    }

    [Fact]
    public void A_collapsible_banner_whose_last_id_fails_with_none_on_screen_gives_way_to_the_normal_banner()
    {
        // The placement has a single id and that one cannot fill, so its first failure is also the
        // failure of the last id.
        using var rig = Device($"cl_default,-1,{Dry}");
        rig.Run.Run(7.1);
        var heard = new List<AD_State>();

        Assert.False(rig.Admob.showCollapseBanner("cl_default", "bn_default", 1, 320, 0f, heard.Add));
        Until(rig, () => OnScreen(rig, 0) != null);

        // The caller hears one failure for the collapsible request, although a normal banner then
        // appears in its place.
        Assert.Equal([AD_State.AD_LOAD_FAIL], heard);
        Assert.Null(OnScreen(rig, 1));
        // The request has ended, so the placement must no longer be marked as shown.
        Assert.False(rig.Admob.dicPLCl["cl_default"].isShow);
        Assert.Equal(BannerPosition.Bottom, OnScreen(rig, 0)!.Position);
    }

    [Fact]
    public void A_high_priority_banner_request_stops_after_the_head_and_leaves_the_watchdog_alone()
    {
        // Three ids are configured, so a missing request for C shows that the high-priority
        // request stopped early rather than ran out of ids.
        using var rig = new AdmobRig().WithScriptedPlugin().Pref("cf_placement_banner", $"bn_home,1,{A};{B};{C}").Build();
        var plugin = rig.MainPlugin;
        var heard = new List<AD_State>();
        // A normal show first clears the creation mark that would retry the first id once.
        rig.Admob.showBanner("bn_home", false, 1, 320, heard.Add, 0f, true);
        plugin.Report("onLoadFail", 0, "bn_home", A, "No fill.");
        // The failure of A has to be handled first, as that is what sends the request for B; only
        // then can B's failure be reported.
        rig.Run.Step();
        plugin.Report("onLoadFail", 0, "bn_home", B, "No fill.");
        rig.Run.Step(2);

        Assert.Equal([$"bn_home {A} False", $"bn_home {B} False"], plugin.CallsOf("loadBanner"));
        Assert.Equal([AD_State.AD_LOAD_FAIL], heard);
        // The position in the id list is back at the start after the stop, so the next request
        // begins with A again.
        Assert.Equal(0, rig.Admob.dicPLBanner["bn_home"].adECPM.idxCurrEcpm);
        // The short high-priority request must not leave -1 in the status that the watchdog goes
        // by.
        Assert.NotEqual(-1, rig.Ads.statusLoadBanner);
    }
}
