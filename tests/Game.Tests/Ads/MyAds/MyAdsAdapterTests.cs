/*
 * Checks the myTarget and Yandex adapters from floor parsing through loading to showing and
 * rewards. Rig prepares both with three known unit ids, and tests that need another setup build a
 * MyAdsRig themselves. A test starts a load or a show, calls Settle so that plugin answers reach
 * the callbacks, and compares the states heard. Some also read the commands the plugin object
 * received, which shows the ids asked for and their order.
 */
using Engine;
using mygame.sdk;
using Platform;

namespace Game.Tests.Ads.MyAds;

public class MyAdsAdapterTests
{
    /// <summary>
    /// Build comes first because it creates the config and the adapters. The floor texts must be in
    /// the config before the init calls, which turn them into id lists, and InitAds comes last.
    /// </summary>
    static MyAdsRig Rig(string fullFloors = MyAdsRig.A + ";" + MyAdsRig.B + ";" + MyAdsRig.C, Dictionary<string, AdUnitRule>? units = null)
    {
        var rig = new MyAdsRig();
        rig.Build(units);
        rig.Ads.currConfig.mytargetStepFloorECPMFull = fullFloors;
        rig.Ads.currConfig.yandexStepFloorECPMFull = fullFloors;
        rig.Ads.currConfig.mytargetStepFloorECPMGift = fullFloors;
        rig.MyTarget.initFull();
        rig.Yandex.initFull();
        rig.MyTarget.initGift();
        rig.MyTarget.InitAds();
        rig.Yandex.InitAds();
        return rig;
    }

    /// <summary>
    /// A unit under this rule fails its load at once, which pushes the adapter on to the next
    /// floor.
    /// </summary>
    static AdUnitRule NoFill => MyAdsRig.QuickRule with { FillRate = 0 };

    [Theory]
    [InlineData("", true)]
    [InlineData("ab", true)]
    [InlineData("abc", false)]
    public void Short_floor_strings_give_the_built_in_list(string floors, bool builtin)
    {
        // Texts of up to two characters are replaced by the built-in list, and that list is also
        // written back to the config. "abc" is long enough to be kept, but it yields no id.
        using var rig = new MyAdsRig().Build();
        rig.Ads.currConfig.mytargetStepFloorECPMFull = floors;
        rig.MyTarget.initFull();
        var ids = rig.MyTarget.dicPLFull[AdsBase.PLFullDefault].adECPM.list.Select(i => i.adsId).ToList();
        if (builtin)
        {
            Assert.Equal(rig.MyTarget.builtinFullFloors.Split(';'), ids);
            Assert.Equal(rig.MyTarget.builtinFullFloors, rig.Ads.currConfig.mytargetStepFloorECPMFull);
            return;
        }
        Assert.Empty(ids);
        var got = new List<AD_State>();
        rig.MyTarget.loadFull("full_default", got.Add);
        // There is no Settle before this check: with an empty floor list the failure is answered
        // inside loadFull, without the one-second delay.
        Assert.Equal([AD_State.AD_LOAD_FAIL], got);
    }

    [Fact]
    public void An_interstitial_walks_every_floor_once_then_fails_a_second_after_the_last()
    {
        using var rig = Rig(units: new() { [MyAdsRig.A] = NoFill, [MyAdsRig.B] = NoFill, [MyAdsRig.C] = NoFill });
        var got = new List<AD_State>();
        rig.MyTarget.loadFull("full_home", got.Add);
        // Each failed floor starts the next load, which needs its own round of waiting and
        // stepping. Four rounds cover the three floors with one to spare, yet nothing is answered,
        // as the final failure is held back for a second.
        for (var i = 0; i < 4; i++) rig.Settle();
        Assert.Empty(got);
        rig.Run.Run(1.1);
        rig.Settle();
        Assert.Equal([AD_State.AD_LOAD_FAIL], got);
        // The command list proves that each floor was asked for once, from first to last, and that
        // the walk did not start over.
        Assert.Equal(["loadFull 5550001", "loadFull 5550002", "loadFull 5550003"], rig.Commands(rig.MyTarget).Where(c => c.StartsWith("loadFull")));
    }

    [Fact]
    public void A_lower_floor_that_fills_loads_the_interstitial()
    {
        using var rig = Rig(units: new() { [MyAdsRig.A] = NoFill });
        var got = new List<AD_State>();
        rig.Yandex.loadFull("full_home", got.Add);
        for (var i = 0; i < 3; i++) rig.Settle();
        Assert.Equal([AD_State.AD_LOAD_OK], got);
        Assert.Equal(1, rig.Yandex.getFullLoaded("full_home"));
        // The index counts from zero, so 1 is the second floor, B: A had no fill and the walk
        // stopped at the first id that loaded.
        Assert.Equal(1, rig.Yandex.dicPLFull[AdsBase.PLFullDefault].adECPM.idxCurrEcpm);
    }

    [Theory]
    [InlineData(8, 1)]
    [InlineData(9, 0)]
    public void An_accepted_show_keeps_or_clears_the_loaded_mark_by_network(int network, int loadedWhileShowing)
    {
        using var rig = Rig();
        AdsBase ad = network == 8 ? rig.MyTarget : rig.Yandex;
        ad.loadFull("full_home", null);
        rig.Settle();
        var shown = new List<AD_State>();
        Assert.True(ad.showFull("full_home", false, 0, shown.Add));
        // Read before Settle, while the show is only accepted. Network 8 still counts its ad as
        // loaded at this point, whereas network 9 has already cleared the mark. After closing,
        // both must answer 0.
        Assert.Equal(loadedWhileShowing, ad.getFullLoaded("full_home"));
        rig.Settle();
        Assert.NotNull(rig.Display.FullScreen);
        rig.Display.CloseFullScreen();
        rig.Settle();
        Assert.Equal([AD_State.AD_SHOW, AD_State.AD_CLOSE], shown);
        Assert.Equal(0, ad.getFullLoaded("full_home"));
    }

    [Theory]
    [InlineData(false, AD_State.AD_REWARD_OK)]
    [InlineData(true, AD_State.AD_REWARD_FAIL)]
    public void A_rewarded_ad_pays_only_when_the_plugin_granted_it(bool withhold, AD_State verdict)
    {
        using var rig = new MyAdsRig();
        // The reward setting goes in as the default rule, so it covers the built-in gift ids that
        // are used when no floors are set.
        rig.Build(rule: MyAdsRig.QuickRule with { WithholdReward = withhold });
        rig.MyTarget.InitAds();
        var shown = PlayGift(rig);
        Assert.Equal([AD_State.AD_SHOW, verdict, AD_State.AD_CLOSE], shown);
    }

    [Fact]
    public void A_reward_message_sent_while_no_rewarded_ad_is_up_pays_nothing()
    {
        using var rig = new MyAdsRig();
        rig.Build(rule: MyAdsRig.QuickRule with { WithholdReward = true });
        rig.MyTarget.InitAds();
        var bridge = GameObject.Find(AdsMyTargetBridge.ObjectName)!;
        // The grant arrives before any rewarded ad is up, and the two frames below let it be
        // handled. If the adapter remembered it, the withheld ad shown afterwards would report
        // AD_REWARD_OK.
        bridge.SendMessage("iOSCBGiftReward");
        rig.Run.Step(2);
        var shown = PlayGift(rig);
        Assert.Equal([AD_State.AD_SHOW, AD_State.AD_REWARD_FAIL, AD_State.AD_CLOSE], shown);
    }

    // Loads and shows a rewarded ad of myTarget, lets the viewer close it, and answers what the show callback heard.
    static List<AD_State> PlayGift(MyAdsRig rig)
    {
        rig.MyTarget.loadGift("gift_default", null);
        rig.Settle();
        var shown = new List<AD_State>();
        Assert.True(rig.MyTarget.showGift("gift_default", 0, shown.Add));
        rig.Settle(3);
        rig.Display.CloseFullScreen();
        rig.Settle();
        return shown;
    }

    [Fact]
    public void Callbacks_nobody_listens_to_never_reach_the_queue()
    {
        // Without a callback queue in the world, anything that tried to queue would throw.
        using var rig = new MyAdsRig().Build(withQueue: false);
        var bridge = AdsMyTargetBridge.Instance!;
        bridge.onBannerOpen();
        bridge.onBannerClose();
        bridge.onBannerClick();
        bridge.onBannerImpression();
        bridge.onFullImpresstion();
        bridge.onGiftImpresstion();
        // A loaded event does go through the queue, so it throws here. This proves that the
        // missing queue would have been noticed, and hence that the calls above queued nothing.
        Assert.Throws<InvalidOperationException>(() => bridge.onFullLoaded());
    }

    [Fact]
    public void A_banner_walks_down_the_floors_and_shows_a_loaded_id_again_at_once()
    {
        using var rig = new MyAdsRig();
        rig.Build(new() { [MyAdsRig.A] = NoFill });
        rig.Ads.currConfig.yandexStepFloorECPMBanner = MyAdsRig.A + ";" + MyAdsRig.B + ";" + MyAdsRig.C;
        rig.Yandex.initBanner();
        rig.Yandex.InitAds();
        var got = new List<AD_State>();
        // False means that no banner was ready at the time of the call. The load goes on through
        // the floors and the callback hears the result later.
        Assert.False(rig.Yandex.showBanner("bn_home", false, 1, 320, got.Add, 0, false));
        for (var i = 0; i < 3; i++) rig.Settle();
        Assert.Equal([AD_State.AD_LOAD_OK], got);
        Assert.Single(rig.Display.Banners);

        rig.Yandex.hideBanner();
        got.Clear();
        // B is still loaded after hiding, so the call returns true and AD_SHOW is heard at once,
        // without a Settle. The third command repeats B's id and does not go back to A.
        Assert.True(rig.Yandex.showBanner("bn_home", false, 1, 320, got.Add, 0, false));
        Assert.Equal([AD_State.AD_SHOW], got);
        Assert.Equal(["showBanner 5550001", "showBanner 5550002", "showBanner 5550002"],
            rig.Commands(rig.Yandex).Where(c => c.StartsWith("showBanner")));
    }
}
