/*
 * Checks how rewarded, interstitial, native full-screen and app-open ads load, show and report
 * back through the AdMob adapter. Tests on a simulated device let its plugin do the work and close
 * ads on the simulated display; tests on a scripted plugin send each plugin report themselves and
 * read the commands it was given. In both, an ad is loaded before it is shown, and the rig has to
 * be stepped or settled before a report reaches the caller. Callers' AD_State values are compared
 * as whole lists, so a wrong order, a repeat or an extra state fails.
 */
using Engine;
using mygame.plugin.Android;
using mygame.sdk;
using Platform;
using Platform.Display;
using static Game.Tests.Ads.AdMobAdapter.AdmobRig;

namespace Game.Tests.Ads.AdMobAdapter;

public class AdmobFullScreenTests
{
    // ---- through the device stand-in ----

    static AdmobRig Device(AdUnitRule? rule = null) => new AdmobRig().WithDevice(rule).Build();

    /// <summary>
    /// Takes the load as a delegate so that it can pass its own callback to any kind of ad. It
    /// settles up to four times until something is heard, and fails if that is not exactly one
    /// successful load.
    /// </summary>
    static void LoadOnDevice(AdmobRig rig, Action<AdCallBack> load)
    {
        var heard = new List<AD_State>();
        load(heard.Add);
        for (var i = 0; i < 4 && heard.Count == 0; i++) rig.Settle();
        Assert.Equal([AD_State.AD_LOAD_OK], heard);
    }

    [Theory]
    [InlineData(false, AD_State.AD_REWARD_OK)]
    [InlineData(true, AD_State.AD_REWARD_FAIL)]
    public void A_rewarded_ad_shows_then_gives_its_verdict_then_closes_when_the_viewer_closes_it(bool withhold, AD_State verdict)
    {
        // The simulated unit decides whether the reward is given; the steps are otherwise the same
        // for both cases.
        using var rig = Device(QuickRule with { WithholdReward = withhold });
        // The default policy's house id comes first: the plugin refuses it and the built-in test unit loads.
        LoadOnDevice(rig, cb => rig.Admob.loadGift("gift_default", cb));
        var heard = new List<AD_State>();

        Assert.True(rig.Admob.showGift("gift_default", 0f, heard.Add));
        rig.Settle();
        var card = SimulatedAdDisplay.For(rig.Run.World).FullScreen;
        Assert.NotNull(card);
        Assert.Equal(AdsAdmobMyTemplate.GiftId, card!.AdUnitId);
        Assert.Equal([AD_State.AD_SHOW], heard);

        // Only the show has been heard up to here, even when the reward is given: the verdict
        // waits for the closing and comes just before AD_CLOSE.
        Assert.True(SimulatedAdDisplay.For(rig.Run.World).CloseFullScreen());
        rig.Settle();

        Assert.Equal([AD_State.AD_SHOW, verdict, AD_State.AD_CLOSE], heard);
        // The leading 5 is the rewarded ad's type code, followed by unit, precision, currency and
        // amount.
        Assert.Equal([$"5 {AdsAdmobMyTemplate.GiftId} 1 USD 1500000"], rig.Paid);
        Assert.Equal(["show_ads_total_imp", "show_ads_reward_imp", "show_ads_reward_imp_0"], rig.Events.Where(e => e.EndsWith("_imp") || e.EndsWith("_imp_0")));
        // A shown ad is used up, so the placement counts as empty again.
        Assert.Equal(0, rig.Admob.getGiftLoaded("gift_default"));
        // The reward mark has to be cleared with the closing, or the next rewarded ad could start
        // out as already earned.
        Assert.False(rig.Admob.isRewardCom);
    }

    [Theory]
    // the plugin's report while the rewarded ad is on screen (the device itself withholds the reward), the verdict
    [InlineData("onRewarded", AD_State.AD_REWARD_OK)]
    [InlineData("onDesTroyAd", AD_State.AD_REWARD_FAIL)]
    public void Only_a_reward_report_pays_while_a_rewarded_ad_is_on_screen_and_a_destroy_report_does_not(string report, AD_State verdict)
    {
        // With the device's own reward withheld, a good verdict can only come from the report sent
        // below.
        using var rig = Device(QuickRule with { WithholdReward = true });
        LoadOnDevice(rig, cb => rig.Admob.loadGift("gift_default", cb));
        var heard = new List<AD_State>();
        Assert.True(rig.Admob.showGift("gift_default", 0f, heard.Add));
        rig.Settle();
        var card = SimulatedAdDisplay.For(rig.Run.World).FullScreen!;

        // What the plugin's thread calls on its listener.
        var proxy = Assert.IsType<AdsAdmobMyAndroid>(AdsAdmobMyBridge.Instance!.adsAdmobIF);
        // Both methods share a signature, so the two cases differ in nothing but the callback. The
        // card's own placement and unit make the report match the ad on screen.
        Action<int, string?, string?> call = report == "onRewarded" ? proxy.onRewarded : proxy.onDesTroyAd;
        call(5, card.Placement, card.AdUnitId);
        rig.Settle();
        Assert.True(SimulatedAdDisplay.For(rig.Run.World).CloseFullScreen());
        rig.Settle();

        Assert.Equal([AD_State.AD_SHOW, verdict, AD_State.AD_CLOSE], heard);
    }

    [Fact]
    public void A_rewarded_ad_that_fails_to_show_reports_no_reward_then_the_failure_and_preloads_again()
    {
        // A show-fail rate of 1 makes the device fail the show after a normal load.
        using var rig = Device(QuickRule with { ShowFailRate = 1 });
        // Turns on preloading after a rewarded ad has ended; the last check of this test depends
        // on it.
        rig.Ads.isGiftLoadWhenClose = true;
        LoadOnDevice(rig, cb => rig.Admob.loadGift("gift_default", cb));
        var plugin = rig.Platform!.AdMob.Objects[0];
        // Counted before the show, so that the preload can be told from the first load's commands.
        var loadsBefore = plugin.Commands.Count(c => c == "loadGift");
        var heard = new List<AD_State>();

        // True means only that the show was started. The failure arrives later through the
        // callback, with the reward verdict ahead of it.
        Assert.True(rig.Admob.showGift("gift_default", 0f, heard.Add));
        rig.Settle();
        Assert.Equal([AD_State.AD_REWARD_FAIL, AD_State.AD_SHOW_FAIL], heard);
        Assert.Null(SimulatedAdDisplay.For(rig.Run.World).FullScreen);

        rig.Run.Run(2.1);
        // Checks for more commands, not for one more, because a load can try several ids: the
        // first may be refused and the next one asked for.
        Assert.True(plugin.Commands.Count(c => c == "loadGift") > loadsBefore);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void An_interstitial_shows_and_closes_and_a_chained_second_ad_reports_revenue_without_impressions(bool isShow2, bool counted)
    {
        using var rig = Device();
        LoadOnDevice(rig, cb => rig.Admob.loadFull("full_next", cb));
        var heard = new List<AD_State>();

        Assert.True(rig.Admob.showFull("full_next", isShow2, 0f, heard.Add));
        rig.Settle();
        // The policy has no entry of its own for full_next, so the request is served, and
        // displayed, under full_default.
        Assert.Equal("full_default", SimulatedAdDisplay.For(rig.Run.World).FullScreen?.Placement);
        SimulatedAdDisplay.For(rig.Run.World).CloseFullScreen();
        rig.Settle();

        Assert.Equal([AD_State.AD_SHOW, AD_State.AD_CLOSE], heard);
        // Revenue is reported in both cases. Only the impression counts below depend on isShow2,
        // so a chained second ad is paid for but not counted.
        Assert.Equal([$"4 {AdsAdmobMyTemplate.FullId} 1 USD 1500000"], rig.Paid);
        Assert.Equal(counted ? ["show_ads_total_imp", "show_ads_full_imp", "show_ads_full_imp_0"] : [],
            rig.Events.Where(e => e.StartsWith("show_ads_", StringComparison.Ordinal) && e.Contains("_imp", StringComparison.Ordinal)));
    }

    // ---- against a scripted plugin ----

    static AdmobRig Scripted(string giftPolicy = "", string fullPolicy = "") =>
        new AdmobRig().WithScriptedPlugin()
            .Pref("cf_placement_gift", giftPolicy).Pref("cf_placement_full", fullPolicy).Pref("cf_placement_openad", "")
            .Build();

    /// <summary>
    /// The load has to go out before its report, and the step delivers that report to the adapter.
    /// The placement is the key the plugin reports under, which can differ from the one in the load
    /// call: a load of full_splash is reported as openad_default.
    /// </summary>
    static void Loaded(AdmobRig rig, int code, string placement, Action load)
    {
        load();
        rig.MainPlugin.Report("onLoaded", code, placement, "unit");
        rig.Run.Step();
    }

    [Theory]
    [InlineData(4, new[] { AD_State.AD_SHOW, AD_State.AD_SHOW_FAIL })]
    [InlineData(5, new[] { AD_State.AD_SHOW, AD_State.AD_REWARD_FAIL, AD_State.AD_SHOW_FAIL })]
    public void A_failure_to_show_followed_by_a_dismissal_ends_the_request_once(int code, AD_State[] expected)
    {
        // Code 4 runs the interstitial and code 5 the rewarded ad, which also owes its caller a
        // reward verdict.
        using var rig = Scripted();
        var placement = code == 5 ? "gift_default" : "full_default";
        Loaded(rig, code, placement, () =>
        {
            if (code == 5) rig.Admob.loadGift(placement, null);
            else rig.Admob.loadFull(placement, null);
        });
        var heard = new List<AD_State>();
        Assert.True(code == 5 ? rig.Admob.showGift(placement, 0f, heard.Add) : rig.Admob.showFull(placement, false, 0f, heard.Add));

        // All three reports are queued before the first step. The failure ends the request, so the
        // dismissal behind it must add neither AD_CLOSE nor a second verdict.
        rig.MainPlugin.Report("onShowed", code, placement, "unit");
        rig.MainPlugin.Report("onShowFail", code, placement, "unit", "The ad failed to show.");
        rig.MainPlugin.Report("onDismissed", code, placement, "unit");
        rig.Run.Step(3);

        Assert.Equal(expected, heard);
        // The failed ad must not stay marked as loaded, or the placement would offer it again.
        Assert.Equal(0, code == 5 ? rig.Admob.getGiftLoaded(placement) : rig.Admob.getFullLoaded(placement));
    }

    [Theory]
    // the plugin's report, when it comes, and the verdict the viewer gets
    [InlineData("onRewarded", "before the show", AD_State.AD_REWARD_FAIL)]
    [InlineData("onDesTroyAd", "before the show", AD_State.AD_REWARD_FAIL)]
    [InlineData("onDesTroyAd", "on screen", AD_State.AD_REWARD_FAIL)]
    [InlineData("onRewarded", "for another placement", AD_State.AD_REWARD_FAIL)]
    [InlineData("onRewarded", "after the command, before display", AD_State.AD_REWARD_FAIL)]
    [InlineData("onRewarded", "on screen", AD_State.AD_REWARD_OK)]
    public void A_reward_counts_only_for_the_rewarded_ad_on_screen(string report, string when, AD_State verdict)
    {
        // The policy makes gift_other a known placement, so a reward reported for it is turned
        // down for not being the ad on screen.
        using var rig = Scripted($"gift_other,-1,{A}");
        var plugin = rig.MainPlugin;
        Loaded(rig, 5, "gift_default", () => rig.Admob.loadGift("gift_default", null));
        var heard = new List<AD_State>();
        // Steps at once, so that the report is handled at this point of the sequence and not
        // together with later ones.
        void reward(string placement)
        {
            plugin.Report(report, 5, placement, "unit");
            rig.Run.Step();
        }

        // A reward reported before the show must not be carried into it.
        if (when == "before the show") reward("gift_default");
        Assert.True(rig.Admob.showGift("gift_default", 0f, heard.Add));
        // The command has been sent, but the plugin has not yet reported the ad on screen, so this
        // is still too early to count.
        if (when == "after the command, before display") reward("gift_default");
        plugin.Report("onShowed", 5, "gift_default", "unit");
        rig.Run.Step();
        // The one moment at which onRewarded pays; onDesTroyAd at the same moment still ends in
        // AD_REWARD_FAIL.
        if (when == "on screen") reward("gift_default");
        if (when == "for another placement") reward("gift_other");
        plugin.Report("onDismissed", 5, "gift_default", "unit");
        rig.Run.Step(2);

        Assert.Equal([AD_State.AD_SHOW, verdict, AD_State.AD_CLOSE], heard);
    }

    [Theory]
    // delay, the plugin's answer, the show's answer, frames until the command goes (0: at once)
    [InlineData(0.5f, false, true, 30)]
    [InlineData(0f, false, false, 0)]
    [InlineData(0f, true, true, 0)]
    [InlineData(-1f, true, true, 0)]
    public void A_delayed_interstitial_or_rewarded_show_answers_true_at_once_and_asks_the_plugin_later(float delay, bool pluginAnswer, bool answer, int frames)
    {
        using var rig = Scripted();
        Loaded(rig, 4, "full_default", () => rig.Admob.loadFull("full_default", null));
        Loaded(rig, 5, "gift_default", () => rig.Admob.loadGift("gift_default", null));
        var plugin = rig.MainPlugin;
        plugin.ShowAnswer = pluginAnswer;

        // With a delay the answer is true before the plugin has been asked, even if it will
        // refuse. With 0 or a negative delay the plugin is asked inside the call and its own
        // answer is returned.
        Assert.Equal(answer, rig.Admob.showFull("full_default", false, delay, null));
        Assert.Equal(answer, rig.Admob.showGift("gift_default", delay, null));
        if (frames > 0)
        {
            // Half a second is taken as 30 frames. After 28 no command may have gone out; three
            // more make 31, by which time both must have.
            rig.Run.Step(frames - 2);
            Assert.Empty(plugin.CallsOf("showFull"));
            Assert.Empty(plugin.CallsOf("showGift"));
            rig.Run.Step(3);
        }

        // One command for each show, also when the plugin refused it, so a refusal is not followed
        // by another attempt.
        Assert.Equal(["full_default 0"], plugin.CallsOf("showFull"));
        Assert.Equal(["gift_default"], plugin.CallsOf("showGift"));
    }

    [Theory]
    // the load, the plugin command it sends
    [InlineData("gift", "loadGift")]
    [InlineData("full", "loadFull")]
    [InlineData("ntfull", "loadNativeFull")]
    [InlineData("banner", "loadBanner")]
    public void With_the_built_in_policy_a_load_asks_the_plugin_once_and_loads(string load, string command)
    {
        // The load takes 50 ms, which leaves time for a repeated request to show up as a second
        // command.
        using var rig = new AdmobRig().WithDevice(QuickRule with { LoadLatencyMs = 50 }).Build();
        var main = rig.Platform!.AdMob.Objects[0];
        var heard = new List<AD_State>();

        switch (load)
        {
            case "gift": rig.Admob.loadGift("gift_default", heard.Add); break;
            case "full": rig.Admob.loadFull("full_default", heard.Add); break;
            case "ntfull": rig.Admob.loadNativeFull("full_default", heard.Add); break;
            default: rig.Admob.loadBanner("bn_default", false, heard.Add); break;
        }
        rig.Settle();

        Assert.Equal([AD_State.AD_LOAD_OK], heard);
        Assert.Single(main.Commands, c => c == command);
    }

    [Theory]
    // the show: main interstitial, main rewarded, low-floor interstitial; what its caller hears once the plugin refuses
    [InlineData("full", new[] { AD_State.AD_SHOW_FAIL })]
    [InlineData("gift", new[] { AD_State.AD_REWARD_FAIL, AD_State.AD_SHOW_FAIL })]
    [InlineData("low", new[] { AD_State.AD_SHOW_FAIL })]
    [InlineData("open", new[] { AD_State.AD_SHOW_FAIL })]
    public void A_delayed_show_that_the_plugin_refuses_reports_the_failure_and_can_be_loaded_again(string show, AD_State[] expected)
    {
        using var rig = new AdmobRig().WithDevice().Build();
        // The first plugin object serves the main adapter and the second the low-floor one; mixing
        // them up would clear the wrong ad below.
        var (main, low) = (rig.Platform!.AdMob.Objects[0], rig.Platform.AdMob.Objects[1]);
        AdsBase adapter = show == "low" ? rig.Low : rig.Admob;
        var placement = show switch { "gift" => "gift_default", "open" => "openad_default", _ => "full_default" };
        // Asks the adapter under test for the loaded count of this kind of ad, so the checks
        // before and after the show read the same thing.
        int Loaded() => show switch { "gift" => adapter.getGiftLoaded(placement), "open" => adapter.getOpenAdLoaded(placement), _ => adapter.getFullLoaded(placement) };
        switch (show)
        {
            case "gift": adapter.loadGift(placement, null); break;
            case "open":
                adapter.loadOpenAd(placement, null);
                // This interstitial is loaded only to keep the plugin object busy later on.
                adapter.loadFull("full_default", null);
                break;
            default: adapter.loadFull(placement, null); break;
        }
        rig.Settle();
        Assert.True(Loaded() > 0);
        // The plugin object shows one ad at a time: an interstitial of its own, due a minute later, keeps it busy for the app-open ad.
        if (show == "open") Assert.True(main.showFull("full_default", 60_000));
        var heard = new List<AD_State>();

        // Each show answers true because the plugin is asked later, so its refusal can reach the
        // caller only through the callback.
        Assert.True(show switch
        {
            "gift" => adapter.showGift(placement, 0.1f, heard.Add),
            "open" => adapter.showOpenAd(placement, false, true, heard.Add),
            _ => adapter.showFull(placement, false, 0.1f, heard.Add),
        });
        // The plugin no longer holds the ad when the command comes, as when it expired.
        if (show == "gift") main.clearCurrGift(placement);
        else if (show != "open") (show == "low" ? low : main).clearCurrFull(placement);
        // 0.2 seconds is enough for the 0.1 second delay to run out and the command to be refused.
        rig.Run.Run(0.2);
        rig.Settle();

        Assert.Equal(expected, heard);
        Assert.Null(SimulatedAdDisplay.For(rig.Run.World).FullScreen);
        // The count has to fall to 0: an ad still marked as loaded would stand in the way of a new
        // load.
        Assert.Equal(0, Loaded());
    }

    [Fact]
    public void A_show_of_a_placement_with_nothing_loaded_shows_another_loaded_interstitial_under_its_own_key()
    {
        using var rig = Scripted(fullPolicy: $"full_next,-1,{A}#full_end,-1,{B}");
        var heard = new List<AD_State>();

        // Nothing is loaded for any placement yet, so the answer is false. The callback stays
        // silent, as the final list holds nothing but the later show.
        Assert.False(rig.Admob.showFull("full_next", false, 0f, heard.Add));
        Loaded(rig, 4, "full_end", () => rig.Admob.loadFull("full_end", null));
        Assert.True(rig.Admob.showFull("full_next", false, 0f, heard.Add));
        // The plugin reports under full_end, the placement really shown, and the caller who asked
        // for full_next must still hear it.
        rig.MainPlugin.Report("onShowed", 4, "full_end", B);
        rig.Run.Step(2);

        Assert.Equal(["full_end 0"], rig.MainPlugin.CallsOf("showFull"));
        Assert.Equal([AD_State.AD_SHOW], heard);
    }

    [Fact]
    public void A_delayed_app_open_ad_waits_behind_the_overlay_and_is_asked_for_a_moment_later()
    {
        using var rig = Scripted();
        var overlay = new List<string>();
        // The closing entry records how many show commands had been sent by then, so "close 1"
        // proves that the overlay stayed up until the plugin had been asked.
        using var standIn = new ServiceStandIn { showWait4ShowFull = () => overlay.Add("show"), closeWaitShowFull = () => overlay.Add("close " + rig.MainPlugin.CallsOf("showOpenAd").Count) }.Install();
        Loaded(rig, 7, "openad_default", () => rig.Admob.loadOpenAd("full_splash", null));
        var heard = new List<AD_State>();

        Assert.True(rig.Admob.showOpenAd("full_splash", false, true, heard.Add));
        Assert.Equal(["show"], overlay);
        // After three steps the command is still held back; it has to be out once five more have
        // passed.
        rig.Run.Step(3);
        Assert.Empty(rig.MainPlugin.CallsOf("showOpenAd"));
        rig.Run.Step(5);
        rig.MainPlugin.Report("onShowed", 7, "openad_default", "unit");
        rig.MainPlugin.Report("onDismissed", 7, "openad_default", "unit");
        rig.Run.Step(2);

        Assert.Equal(["openad_default"], rig.MainPlugin.CallsOf("showOpenAd"));
        Assert.Equal(["show", "close 1"], overlay);
        Assert.Equal([AD_State.AD_SHOW, AD_State.AD_CLOSE], heard);
    }

    /// <summary>
    /// A bad field takes the default of its own position: in "30,105,x,2,10" the third becomes 70,
    /// and in " 7,,9,a,-1" the second becomes 105 and the fourth 2. Spaces and negative numbers are
    /// accepted. Any count other than five sends nothing.
    /// </summary>
    [Theory]
    [InlineData("30,105,x,2,10", "30 105 70 2 10")]
    [InlineData("1,2,3,4,5", "1 2 3 4 5")]
    [InlineData(" 7,,9,a,-1", "7 105 9 2 -1")]
    [InlineData("1,2,3", null)]
    [InlineData("1,2,3,4,5,6", null)]
    [InlineData("", null)]
    public void Native_full_screen_settings_go_to_the_plugin_only_as_five_numbers_with_defaults_for_the_bad_ones(string text, string? sent)
    {
        using var rig = Scripted();
        // Settings may already have been sent while the rig was built, so only commands after this
        // count are compared.
        var before = rig.MainPlugin.CallsOf("setCfNtFull").Count;

        rig.Admob.setCfNtFull(text);

        Assert.Equal(sent == null ? [] : new[] { sent }, rig.MainPlugin.CallsOf("setCfNtFull").Skip(before));
    }

    [Theory]
    [InlineData(false, "show_ads_full_nt_click")]
    [InlineData(true, "show_ads_full2_nt_click")]
    public void A_click_on_a_native_full_screen_ad_is_counted_under_the_name_of_its_turn(bool isShow2, string expected)
    {
        using var rig = Scripted();
        // A load for "default" reaches the plugin as full_default, so the reports and the show
        // command carry that key.
        Loaded(rig, 3, "full_default", () => rig.Admob.loadNativeFull("default", null));
        Assert.True(rig.Admob.showNativeFull("default", isShow2, 5, 0, true, null));
        Assert.Equal(["full_default 5 0"], rig.MainPlugin.CallsOf("showNativeFull"));

        rig.MainPlugin.Report("onClick", 3, "full_default", "unit");
        // The bridge raises clicks at once, but the adapter counts them on the main thread's next
        // pass, so nothing may be logged before the step.
        Assert.DoesNotContain(expected, rig.Events);
        rig.Run.Step();

        Assert.Contains(expected, rig.Events);
    }
}
