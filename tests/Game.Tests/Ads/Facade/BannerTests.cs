/*
 * Tests the banner side of the ads facade against scripted adapters that record their calls. A
 * step text such as "cir:6#re:0" names the networks by number: the circle is asked first, then the
 * fallback list. From there the tests follow a request through prefixing, the walk over failing
 * networks, the replay of requests made before the adapters are ready, and the watchdog that asks
 * again. The last group covers collapsible and rectangle banners, which go to the AdMob adapter,
 * number 0, under rules for each placement.
 */
using Engine;
using mygame.sdk;
using Game.Tests.Services.Remote;
using Platform.Cloud;

namespace Game.Tests.Ads.Facade;

public class BannerTests
{
    /// <summary>
    /// The step text has to be stored before Started, which sets up the facade's order. Calls made
    /// during startup are cleared, so a test sees only what its own requests cause.
    /// </summary>
    static FacadeRig Rig(string step, params int[] adapters)
    {
        var rig = new FacadeRig();
        rig.Pref("cf_step_banner", step);
        rig.Started(adapters);
        rig.AdapterCalls.Clear();
        return rig;
    }

    static void Show(FacadeRig rig, string placement = "home") =>
        rig.Ads.showBanner(placement, AD_BANNER_POS.BOTTOM, 0, false, 320, 0);

    /// <summary>
    /// The colons around the name keep out showCollapseBanner, showRectBanner and other calls.
    /// </summary>
    static List<string> Asked(FacadeRig rig) =>
        rig.AdapterCalls.Where(c => c.Contains(":showBanner:")).ToList();

    [Theory]
    [InlineData("cl_home", "bn_home")]
    [InlineData("home", "bn_home")]
    [InlineData("bn_home", "bn_home")]
    [InlineData("cl_cl_x", "bn_bn_x")]
    public void Banner_placements_get_the_banner_prefix(string asked, string expected)
    {
        // A "cl_" is replaced by "bn_" wherever it occurs, which turns "cl_cl_x" into "bn_bn_x"; a
        // bare name gets the prefix in front.
        using var rig = Rig("cir:6#re:0", 6);
        Show(rig, asked);
        Assert.Equal([$"6:showBanner:{expected}"], Asked(rig));
        Assert.Equal(expected, rig.Ads.memPlacementBn);
    }

    [Fact]
    public void A_failed_banner_walks_circle_then_fallback_then_gives_up_with_an_event()
    {
        using var rig = Rig("cir:6#re:0", 0, 6);
        rig[6].banner.onLoad = LoadAnswer.Fail;
        rig[0].banner.onLoad = LoadAnswer.Fail;
        Show(rig);
        // The scripted answers arrive over frames, so the walk needs a few steps: 6 fails, 0 is
        // asked and fails, then the facade logs the event and stops loading.
        rig.Run.Step(4);
        Assert.Equal(["6:showBanner:bn_home", "0:showBanner:bn_home"], Asked(rig));
        Assert.Contains("ErrShowBanner", rig.Events);
        Assert.False(rig.Ads.isBannerLoading);
        Assert.Equal(0, rig.Ads.bnCurrShow);
    }

    [Fact]
    public void A_loaded_banner_ends_the_walk()
    {
        using var rig = Rig("cir:6#re:0", 0, 6);
        rig[6].banner.onLoad = LoadAnswer.Ok;
        Show(rig);
        rig.Run.Step(4);
        // Network 0 is built and next in line, so its absence here shows that the success stopped
        // the walk.
        Assert.Equal(["6:showBanner:bn_home"], Asked(rig));
        Assert.False(rig.Ads.isBannerLoading);
        Assert.DoesNotContain("ErrShowBanner", rig.Events);
    }

    [Fact]
    public void A_remote_banner_order_naming_only_the_low_floor_network_falls_back_to_every_network_that_serves_banners()
    {
        using var rig = new RemoteRig();
        // The remote file is written before Build, so that the configuration is there at startup.
        // Policy and facade then differ: the policy keeps the parsed 10, but the facade drops it
        // and fills its circle with adapter 6, leaving the fallback list empty.
        rig.Run.World.Storage.WriteText(CloudRemoteConfig.FileName, """{"ads_region_android": {"default": {"step_show_banner": "cir:10#re:10"}}}""");
        rig.WithPlatform().Build("us", 6, 10);
        rig.Settle();
        Assert.Equal([10], rig.Policy.bnStepShowCircle);
        Assert.Equal([6], rig.Ads.listStepShowBNCircle.Select(a => a.adsType));
        Assert.Empty(rig.Ads.listStepShowBNRe);
    }

    [Fact]
    public void With_an_empty_circle_the_walk_starts_on_the_fallback_list()
    {
        using var rig = Rig("cir:#re:0,6", 0, 6);
        // Emptied by hand after startup, so that the walk really meets an empty circle.
        rig.Ads.listStepShowBNCircle.Clear();
        rig[0].banner.onLoad = LoadAnswer.Fail;
        Show(rig);
        rig.Run.Step(3);
        Assert.Equal(["0:showBanner:bn_home", "6:showBanner:bn_home"], Asked(rig));
    }

    [Fact]
    public void A_failure_of_a_walk_left_behind_does_not_start_a_second_walk()
    {
        using var rig = Rig("cir:6#re:0,10", 0, 6);
        Show(rig);
        // Keeps the callback of the first walk before the second Show replaces it. Its late
        // failure must be ignored; if it counted, network 0 would be asked as a third call.
        var stale = rig[6].banner.loadCb!;
        Show(rig);
        ScriptedAdapter.Post(stale, AD_State.AD_LOAD_FAIL);
        rig.Run.Step(3);
        Assert.Equal(["6:showBanner:bn_home", "6:showBanner:bn_home"], Asked(rig));
    }

    [Fact]
    public void A_request_before_the_adapters_are_ready_is_replayed_at_the_seven_second_point()
    {
        using var rig = new FacadeRig();
        rig.Build(6);
        rig.Run.Run(1);
        rig.Ads.showBanner("cl_menu", AD_BANNER_POS.TOP, 1, false, 468, 12.5f);
        // Brackets the seven-second point: 1 + 5.9 seconds is still too early, another 0.2 is past
        // it.
        rig.Run.Run(5.9);
        Assert.Empty(rig[6].callsOf("showBanner"));
        Assert.True(rig.Ads.isWaitShowBanner);
        rig.Run.Run(0.2);
        Assert.Equal(["showBanner:bn_menu"], rig[6].callsOf("showBanner"));
        Assert.False(rig.Ads.isWaitShowBanner);
        // The waiting request keeps its arguments for the replay; the position TOP is held as 0.
        Assert.Equal((0, 1, 468, 12.5f), (rig.Ads.bnPos, rig.Ads.bnOrien, rig.Ads.bnWidth, rig.Ads.bnDxCenter));
    }

    [Fact]
    public void An_adapter_ready_report_replays_at_once()
    {
        using var rig = new FacadeRig();
        rig.Build(6);
        rig.Run.Run(1);
        Show(rig);
        // The report replays the request within the call, without a frame. Running seven more
        // seconds passes the regular replay point and proves that the request is not sent twice.
        rig.Ads.onAdsInitSuc();
        Assert.Equal(["showBanner:bn_home"], rig[6].callsOf("showBanner"));
        rig.Run.Run(7);
        Assert.Single(rig[6].callsOf("showBanner"));
    }

    [Theory]
    // device API level, lowest level that gets banners, asked
    [InlineData(20, 21, false)]
    [InlineData(21, 21, true)]
    [InlineData(30, 0, true)]
    public void Devices_below_the_banner_api_level_never_ask_an_adapter(int api, int lowest, bool asked)
    {
        // verSdk is static and shared with other tests, hence the restore in the finally block.
        // The lowest level itself is allowed: 21 against 21 shows banners, 20 does not, and a
        // limit of 0 lets 30 through.
        var previous = SdkUtil.verSdk;
        SdkUtil.verSdk = api;
        try
        {
            using var rig = new FacadeRig();
            rig.Pref("android_build_ver_show_bn", lowest).Started(6);
            Show(rig);
            Assert.Equal(asked, rig[6].callsOf("showBanner").Count == 1);
            Assert.Equal(asked, rig.Ads.isShowBanner);
        }
        finally
        {
            SdkUtil.verSdk = previous;
        }
    }

    [Fact]
    public void Hiding_the_banner_hides_it_on_every_adapter_and_cancels_a_waiting_request()
    {
        using var rig = new FacadeRig();
        rig.Build(0, 6);
        rig.Run.Step();
        Show(rig);
        // The hide comes before the adapters are ready, so it must drop the waiting request. The
        // later run goes past the seven-second replay point to show that nothing is sent.
        rig.Ads.hideBanner(0);
        Assert.False(rig.Ads.isWaitShowBanner);
        Assert.False(rig.Ads.isShowBanner);
        Assert.Contains("0:hideBanner", rig.AdapterCalls);
        Assert.Contains("6:hideBanner", rig.AdapterCalls);
        rig.Run.Run(7.2);
        Assert.Empty(rig.AdapterCalls.Where(c => c.Contains("showBanner")));
    }

    [Fact]
    public void The_watchdog_destroys_and_requests_again_a_banner_that_never_loaded()
    {
        using var rig = Rig("cir:6#re:0", 6);
        Show(rig);
        // The failure reported here, with no success before it, is what makes the watchdog act.
        rig.Ads.onBannerLoadFail(6);
        rig.Jump(1000);
        // Nineteen seconds after the jump there is still one request; 1.2 seconds later the old
        // banner has been destroyed and a second request made.
        rig.Run.Run(19);
        Assert.Single(Asked(rig));
        rig.Run.Run(1.2);
        Assert.Contains("6:destroyBanner", rig.AdapterCalls);
        Assert.Equal(2, Asked(rig).Count);
        Assert.True(rig.Ads.isShowBanner);
    }

    [Fact]
    public void The_watchdog_leaves_alone_a_banner_that_loaded_once()
    {
        using var rig = Rig("cir:6#re:0", 6);
        Show(rig);
        // A single success is enough to keep the watchdog away, even though a failure follows it.
        // The 45 seconds are more than twice the time the watchdog needs when it does act.
        rig.Ads.onBannerLoadOk(6);
        rig.Ads.onBannerLoadFail(6);
        rig.Jump(1000);
        rig.Run.Run(45);
        Assert.Single(Asked(rig));
    }

    [Fact]
    public void The_watchdog_stays_quiet_offline()
    {
        using var rig = Rig("cir:6#re:0", 6);
        // Reports the network as unreachable; otherwise the setup is that of the watchdog test in
        // which a second request is made.
        using var standIn = new ServiceStandIn { isInternetReachable = () => false }.Install();
        Show(rig);
        rig.Ads.onBannerLoadFail(6);
        rig.Jump(1000);
        rig.Run.Run(45);
        Assert.Single(Asked(rig));
    }

    /// <summary>
    /// Starts the AdMob adapter alone, with a placement rule, an optional level interval and a
    /// stored level of 4. All three are stored before Started.
    /// </summary>
    static FacadeRig CollapseRig(string rule, string interval = "")
    {
        var rig = new FacadeRig();
        rig.Pref("cf_ads_placement", rule).Pref("cf_clNumover", interval).Pref("game_res_lv_normal", 4);
        rig.Started(0);
        return rig;
    }

    /// <summary>
    /// Returns true when the request is taken as a collapsible banner and false when the normal one
    /// is shown instead. With lvShow at -1 the stored level counts.
    /// </summary>
    static bool Collapse(FacadeRig rig, int lvShow = -1) =>
        rig.Ads.showBannerCollapse("home", "bn_home", AD_BANNER_POS.BOTTOM, 0, 320, 0, 1, lvShow);

    [Fact]
    public void A_collapsible_rule_allows_exactly_its_shows_per_level_and_a_new_level_resets_it()
    {
        using var rig = CollapseRig("""{"cl_home":{"num":2,"del_time":0}}""");
        var admob = rig[0];
        var results = new List<bool>();
        // With num 2 and no time spacing, the first two requests are taken and the third falls
        // back to the normal banner "bn_home". Storing level 5 afterwards starts the count again.
        for (var i = 0; i < 3; i++) results.Add(Collapse(rig));
        Assert.Equal([true, true, false], results);
        Assert.Equal(2, admob.callsOf("showCollapseBanner").Count);
        Assert.Equal("showBanner:bn_home", admob.calls.Last(c => c.StartsWith("show")));

        PlayerPrefs.SetInt("game_res_lv_normal", 5);
        Assert.True(Collapse(rig));
        Assert.Equal(3, admob.callsOf("showCollapseBanner").Count);
    }

    [Fact]
    public void A_collapsible_rule_of_no_shows_always_gives_the_normal_banner()
    {
        // Zero means no collapsible shows at all, not an unlimited number, and passing an explicit
        // level does not change that.
        using var rig = CollapseRig("""{"cl_home":{"num":0,"del_time":0}}""");
        Assert.False(Collapse(rig, 7));
        Assert.Empty(rig[0].callsOf("showCollapseBanner"));
        Assert.Equal(["showBanner:bn_home"], rig[0].callsOf("showBanner"));
    }

    [Theory]
    // collapsible interval text, level, requests until the collapsible banner shows again
    [InlineData("1,5,3", 3, 3)]
    [InlineData("1,5,3", 5, 1)]
    [InlineData("", 3, 1)]
    public void The_level_interval_spaces_collapsible_banners_with_its_end_excluded(string interval, int level, int needed)
    {
        // The text "1,5,3" covers levels 1 to 4, with 5 excluded, and spaces shows three requests
        // apart. At level 3 two requests are refused and the third is taken; at level 5, or
        // without an interval, the next one is taken at once.
        using var rig = CollapseRig("""{"cl_home":{"del_time":0,"apply_interval":1}}""", interval);
        Assert.True(Collapse(rig, level));
        Assert.Single(rig[0].callsOf("showCollapseBanner"));
        var requests = 0;
        // The limit of ten ends the loop if the banner never returns, so that the test fails
        // instead of hanging.
        while (requests < 10)
        {
            requests++;
            if (Collapse(rig, level)) break;
        }
        Assert.Equal(needed, requests);
    }

    [Fact]
    public void Collapsible_banners_keep_their_spacing_in_seconds()
    {
        // del_time is in seconds while Jump takes milliseconds: at 29 seconds the request is
        // refused, at 31 it is taken.
        using var rig = CollapseRig("""{"cl_home":{"del_time":30}}""");
        Assert.True(Collapse(rig));
        rig.Jump(29_000);
        Assert.False(Collapse(rig));
        rig.Jump(2_000);
        Assert.True(Collapse(rig));
    }

    [Fact]
    public void A_collapsible_request_before_the_adapters_are_ready_waits_and_is_replayed()
    {
        using var rig = new FacadeRig();
        rig.Pref("game_res_lv_normal", 4).Build(0);
        rig.Run.Run(1);
        // True here means accepted, not shown: the adapter is asked only once the seven-second
        // point has passed, at 1 + 6.2 seconds.
        Assert.True(Collapse(rig));
        Assert.Empty(rig[0].callsOf("showCollapseBanner"));
        rig.Run.Run(6.2);
        Assert.Equal(["showCollapseBanner:cl_home"], rig[0].callsOf("showCollapseBanner"));
    }

    [Fact]
    public void Without_the_admob_adapter_a_collapsible_request_shows_the_normal_banner()
    {
        using var rig = new FacadeRig();
        rig.Pref("cf_step_banner", "cir:6#re:0").Started(6);
        // Collapsible banners are not offered to other networks; the request becomes a normal
        // banner walk, which asks 6.
        Assert.False(Collapse(rig));
        Assert.Equal(["showBanner:bn_home"], rig[6].callsOf("showBanner"));
    }

    [Fact]
    public void A_rectangle_banner_goes_to_the_admob_adapter_unless_its_placement_is_off()
    {
        using var rig = new FacadeRig();
        // Names get the "rect_" prefix before the rule is looked up, so "off" meets the rule with
        // flag 0 and is dropped, while "shop" has no rule and passes.
        rig.Pref("cf_ads_placement", """{"rect_off":{"flag":0}}""").Started(0);
        rig.Ads.showBannerRect("shop", AD_BANNER_POS.CENTER, 300, 0, 40, 1);
        rig.Ads.showBannerRect("off", AD_BANNER_POS.CENTER, 300, 0, 40, 1);
        Assert.Equal(["showRectBanner:rect_shop"], rig[0].callsOf("showRectBanner"));
    }
}
