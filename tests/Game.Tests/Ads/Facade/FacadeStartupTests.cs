/*
 * Covers the facade's start: how adapters are registered and resolved, how the order lists are
 * filtered, when initialisation and preloads happen, and what is kept in PlayerPrefs. Build
 * creates the objects, its configure callback changes them before the template hands them over,
 * and the first Step runs the start itself. Some tests stop after Build because the result is
 * already there, while others move the clock in small runs to pin an action between two moments.
 * Extra ServiceStandIn objects record or answer calls to the device, and the point where they are
 * installed decides which calls they see.
 */
using Engine;
using mygame.sdk;

namespace Game.Tests.Ads.Facade;

public class FacadeStartupTests
{
    /// <summary>
    /// The empty text needs its own case, since Split would give one empty entry and int.Parse
    /// would throw on it.
    /// </summary>
    static int[] Ids(string csv) => csv.Length == 0 ? [] : csv.Split(',').Select(int.Parse).ToArray();

    static string Csv(IEnumerable<int> ids) => string.Join(",", ids);

    [Theory]
    // registered, disabled, asked, expected adapter id (-1: none)
    [InlineData("0,60", "", 61, 60)]
    [InlineData("0,60", "", 21, 0)]
    [InlineData("0,60", "", 20, 0)]
    [InlineData("0,60", "", 5, -1)]
    [InlineData("0,60", "60", 61, -1)]
    [InlineData("0,60", "0", 20, -1)]
    [InlineData("6", "", 6, 6)]
    [InlineData("6", "", 0, -1)]
    public void Network_ids_and_pseudo_ids_resolve_to_usable_adapters(string registered, string disabled, int asked, int expected)
    {
        using var rig = new FacadeRig();
        rig.Build(Ids(registered), configure: _ =>
        {
            // Configure runs after the adapters are attached, so rig[id] already finds them, and
            // before Build finishes, so the flag is in place early enough.
            foreach (var id in Ids(disabled)) rig[id].enableOnAwake = false;
        });
        // 61 leads to adapter 60, and both 20 and 21 lead to adapter 0. When that adapter is
        // disabled the answer is null, not some other usable adapter.
        var found = rig.Ads.getAdsFromId(asked);
        Assert.Equal(expected, found?.adsType ?? -1);
    }

    [Fact]
    public void Adapters_register_under_their_fields_in_fixed_order()
    {
        using var rig = new FacadeRig();
        rig.Build(12, 9, 6, 0, 10);
        // The rig attaches 12 first, yet the keys follow the facade's own order of fields and not
        // the order of creation.
        Assert.Equal([0, 10, 6, 9, 12], rig.Ads.listAds.Keys);
        Assert.All(rig.Adapters.Values, a => Assert.Same(rig.Ads, a.advhelper));
    }

    [Theory]
    // policy pref key, step text, adapters, disabled, list, expected circle, expected fallback
    [InlineData("cf_step_banner", "cir:6#re:0", "0,10", "", "banner", "0", "0")]
    [InlineData("cf_step_full", "cir:20,6#re:0", "0", "", "full", "20", "0")]
    [InlineData("cf_step_full", "cir:20,6#re:0", "0,10", "0", "full", "10", "")]
    [InlineData("cf_step_full", "cir:9#re:0,10", "0,10,11", "", "full", "0,10,11", "0,10")]
    [InlineData("cf_full2StepShow", "cir:20#re:60,61,21,10", "0,10", "", "full2", "20", "21,10")]
    [InlineData("cf_step_gift", "cir:6#re:0,20", "0", "", "gift", "0", "0")]
    [InlineData("cf_step_gift", "cir:6#re:0", "", "", "gift", "", "")]
    [InlineData("cf_step_banner", "cir:10#re:10,11", "6,0,10,11", "", "banner", "0,6", "")]
    [InlineData("cf_step_banner", "cir:10,0#re:11,6", "6,0,10,11", "", "banner", "0", "6")]
    [InlineData("cf_step_gift", "cir:10#re:10", "0,10", "", "gift", "0", "")]
    public void Order_lists_keep_usable_adapters_and_fall_back_when_the_circle_empties(
        string key, string step, string adapters, string disabled, string list, string circle, string fallback)
    {
        using var rig = new FacadeRig();
        rig.Pref(key, step);
        rig.Build(Ids(adapters), configure: _ =>
        {
            foreach (var id in Ids(disabled)) rig[id].enableOnAwake = false;
        });
        // The lists are filtered during this step. In the row "cir:20,6#re:0" with only adapter 0,
        // 20 stays because it resolves to 0, and 6 goes. If the circle ends up empty it is
        // refilled from the usable adapters: "cir:9" with 0, 10 and 11 gives 0,10,11. The fallback
        // is only filtered and may stay empty. The kind of ad matters too: the banner rows drop 10
        // and 11 although they are registered, and the gift rows drop 10 and 20.
        rig.Run.Step();
        var cf = rig.Ads.currConfig;
        // The banner lists hold adapters and the others hold ids, so the banner case maps to
        // adsType to make them comparable.
        var (c, r) = list switch
        {
            "banner" => (rig.Ads.listStepShowBNCircle.Select(a => a.adsType), rig.Ads.listStepShowBNRe.Select(a => a.adsType)),
            "full" => (cf.fullStepShowCircle, cf.fullStepShowRe),
            "full2" => (cf.full2StepShowCircle, cf.full2StepShowRe),
            _ => ((IEnumerable<int>)cf.giftStepShowCircle, (IEnumerable<int>)cf.giftStepShowRe),
        };
        Assert.Equal(circle, Csv(c));
        Assert.Equal(fallback, Csv(r));
    }

    [Fact]
    public void Without_adapters_the_start_completes_and_every_request_is_refused()
    {
        using var rig = new FacadeRig();
        rig.Started();
        var heard = new List<AD_State>();
        Assert.Empty(rig.Ads.listAds);
        Assert.Empty(rig.Ads.listStepShowNative);
        Assert.False(rig.Ads.showFull("next", 5, 0, 0, true, true, heard.Add, true, true));
        // -2 is the answer when there is no adapter at all, unlike the -1 for a used-up daily cap.
        // Both requests are refused through the return value alone, so heard stays empty.
        Assert.Equal(-2, rig.Ads.showGift("revive", 5, heard.Add, true, true));
        rig.Ads.showBanner("home", AD_BANNER_POS.BOTTOM, 0, false, 320, 0);
        rig.Run.Step(5);
        Assert.Empty(heard);
        Assert.Contains("ErrShowBanner", rig.Events);
        Assert.True(rig.Ads.isInitSuc);
    }

    [Fact]
    public void A_second_facade_keeps_the_first_as_instance_and_registers_nothing()
    {
        using var rig = new FacadeRig();
        rig.Build(0);
        AdsHelper? second = null;
        new Template("later", () =>
        {
            var go = new GameObject("later");
            second = go.AddComponent<AdsHelper>();
            // The second facade gets an adapter of its own, so the empty listAds below shows that
            // it skips registration and not that it had nothing to register.
            second.adsApplovinMax = go.AddComponent<ScriptedAdapter>();
            return go;
        }).Instantiate();
        rig.Run.Step();
        Assert.Same(rig.Ads, AdsHelper.Instance);
        Assert.Empty(second!.listAds);
        Assert.Equal(1, rig[0].initCount);
    }

    [Fact]
    public void Start_up_initialises_each_adapter_once_and_preloads_on_the_timeline()
    {
        using var rig = new FacadeRig();
        rig.Pref("cf_open_ad_showat", 1);
        rig.Pref("cf_open_ad_level_show", 1);
        rig.Pref("cf_open_ad_show_firstopen", 1);
        rig.Build([6, 10], configure: ads =>
        {
            // Build switches these preloads off by default. Configure runs last and can turn them
            // on again.
            ads.isFullLoadStart = true;
            ads.isGiftLoadStart = true;
        });
        var firstOpenPreloads = 0;
        using var standIn = new ServiceStandIn { loadAppOpenAdFull4First = () => firstOpenPreloads++ }.Install();
        rig.Run.Step();
        Assert.All(rig.Adapters.Values, a => Assert.Equal(1, a.initCount));
        // A second call to initAds must not initialise the adapters again.
        rig.Ads.initAds();
        Assert.All(rig.Adapters.Values, a => Assert.Equal(1, a.initCount));

        // From here the runs add up, and each pair checks just before and just after an action.
        // Adapter 10 loads between 0.15 and 0.25 s, adapter 6 loads its full ad between 2.15 and
        // 2.35 s and its gift between 4.25 and 4.45 s, and isInitSuc is set by 7.25 s.
        rig.Run.Run(0.15);
        Assert.Empty(rig[10].calls);
        rig.Run.Run(0.1);
        Assert.Equal(["loadFull:full_splash"], rig[10].calls);
        Assert.Equal(1, firstOpenPreloads);

        rig.Run.Run(1.9);
        Assert.Empty(rig[6].callsOf("loadFull"));
        rig.Run.Run(0.2);
        Assert.Equal(["loadFull:full_splash"], rig[6].callsOf("loadFull"));

        rig.Run.Run(1.9);
        Assert.Empty(rig[6].callsOf("loadGift"));
        rig.Run.Run(0.2);
        Assert.Equal(["loadGift:gift_default"], rig[6].callsOf("loadGift"));
        Assert.False(rig.Ads.isInitSuc);
        rig.Run.Run(2.8);
        Assert.True(rig.Ads.isInitSuc);
    }

    [Fact]
    public void A_tracking_permission_request_delays_the_adapter_start_by_ten_seconds()
    {
        using var rig = new FacadeRig();
        var asked = 0;
        // Installed before Build, because the permission question is asked during the start.
        using var standIn = new ServiceStandIn { isRequestIDFA = () => true, requestIDFA = () => asked++ }.Install();
        rig.Build(6);
        rig.Run.Run(9.9);
        Assert.Equal(1, asked);
        Assert.Equal(0, rig[6].initCount);
        // The ready flag follows its own timeline and is already set while the adapter is still
        // waiting for its initialisation.
        Assert.True(rig.Ads.isInitSuc);
        rig.Run.Run(0.2);
        Assert.Equal(1, rig[6].initCount);
    }

    [Fact]
    public void A_first_open_time_ahead_of_the_clock_is_replaced_by_now()
    {
        using var rig = new FacadeRig();
        var now = rig.Run.Clock.WallMillis;
        // The preference holds seconds and timeOpenGame holds milliseconds. This value lies one
        // hour ahead, and Build alone corrects both.
        rig.Pref("mem_topen_game", (int)(now / 1000) + 3600);
        rig.Build();
        Assert.Equal(now, rig.Ads.timeOpenGame);
        Assert.Equal((int)(now / 1000), PlayerPrefs.GetInt("mem_topen_game", -1));
    }

    [Fact]
    public void An_earlier_first_open_time_is_kept()
    {
        using var rig = new FacadeRig();
        var now = rig.Run.Clock.WallMillis;
        var earlier = (int)(now / 1000) - 86400;
        rig.Pref("mem_topen_game", earlier);
        rig.Build();
        // The L makes the product a long, as a present-day time in seconds times 1000 does not fit
        // an int.
        Assert.Equal(earlier * 1000L, rig.Ads.timeOpenGame);
    }

    [Fact]
    public void The_ad_value_milestone_is_logged_once_per_rounded_step()
    {
        using var rig = new FacadeRig();
        rig.Pref("count_full_4_point", 5).Pref("count_gift_4_point", 2);
        rig.Build();
        // Four checks must give two logs. The repeated call with the same counts adds nothing, and
        // the rise from 2 to 4 gifts adds one step, SR_020. The counts are read from PlayerPrefs
        // at each check, so changes after Build take effect.
        rig.Ads.checkLogVipAds();
        rig.Ads.checkLogVipAds();
        PlayerPrefs.SetInt("count_gift_4_point", 3);
        rig.Ads.checkLogVipAds();
        PlayerPrefs.SetInt("count_gift_4_point", 4);
        rig.Ads.checkLogVipAds();
        Assert.Equal(["SR_015", "SR_020"], rig.Events.Where(e => e.StartsWith("SR_")));
    }

    [Fact]
    public void Fifteen_points_or_fewer_log_no_milestone()
    {
        using var rig = new FacadeRig();
        // Three of each kind stays at or below the limit, so not even SR_015 is logged.
        rig.Pref("count_full_4_point", 3).Pref("count_gift_4_point", 3);
        rig.Build();
        rig.Ads.checkLogVipAds();
        Assert.DoesNotContain(rig.Events, e => e.StartsWith("SR_"));
    }

    [Fact]
    public void Region_configuration_saves_the_policy_and_hands_the_open_ad_settings_to_the_device()
    {
        using var rig = new FacadeRig();
        rig.Build(0);
        rig.Run.Step();
        var configured = new List<string>();
        // Installed after the start step, so configured holds only what the configWithRegion calls
        // below hand over.
        using var standIn = new ServiceStandIn { configAppOpenAd = (type, at, first, del, id) => configured.Add($"{type},{at},{first},{del},{id}") }.Install();
        rig.Ads.currConfig.fullDeltatime = 45000;
        rig.Ads.currConfig.OpenAdShowat = 2;
        // Changes to currConfig stay in memory until this call, which writes them to PlayerPrefs
        // and passes the open-ad values on.
        rig.Ads.configWithRegion(true);
        Assert.Equal(45000, PlayerPrefs.GetInt("cf_fullDeltatime", 0));
        Assert.Equal(2, PlayerPrefs.GetInt("cf_open_ad_showat", 0));
        Assert.Equal([$"4,2,1,30,{BuiltinAdIds.OpenAd}"], configured);

        rig.Ads.currConfig.OpenAdShowat = -1;
        rig.Ads.configWithRegion(false);
        // With OpenAdShowat at -1 and false as the argument nothing more is handed over, so the
        // single entry is the one from the first call.
        Assert.Single(configured);
    }
}
