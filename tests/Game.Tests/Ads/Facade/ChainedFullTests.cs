/*
 * Drives the facade through full-screen and rewarded requests that may carry a second ad, and
 * checks the exact states the caller hears. A test builds a rig, requests an ad, then plays the
 * networks by hand: PlayFull or PlayGift on adapter 6 for the first ad, PlayNtFull on adapter 0
 * for the second. Step or Run must move the frames on before the heard list is compared. Where
 * count4AdShowing is checked, it is 0 once the request has ended and 1 while a newer one is still
 * open.
 */
using Engine;
using mygame.sdk;

namespace Game.Tests.Ads.Facade;

public class ChainedFullTests
{
    // AdMob (0) serves the second ad as a native full-screen ad, the first ad comes from network 6.
    static FacadeRig Rig(int full2Type, int full2LevelStart = 1)
    {
        var rig = new FacadeRig();
        rig.Pref("cf_full2TypeShow", full2Type).Pref("cf_full2LevelStart", full2LevelStart).Pref("cf_giftDeltatime", 0);
        rig.Started(0, 6);
        // The loaded flags sit on adapters that exist only after Started has built them, while the
        // preferences above must be set before it to reach the facade's policy.
        rig[6].full.loaded = rig[6].gift.loaded = true;
        rig[0].ntFull.loaded = true;
        return rig;
    }

    static bool Full(FacadeRig rig, List<AD_State> heard, int level = 5) =>
        rig.Ads.showFull("next", level, 0, 0, true, true, heard.Add, true, true);

    [Theory]
    // which ad ends first, the single ending the caller hears
    [InlineData(true, AD_State.AD_CLOSE2)]
    [InlineData(false, AD_State.AD_CLOSE)]
    public void A_second_ad_chained_at_the_start_ends_the_request_once(bool firstEndsFirst, AD_State ending)
    {
        using var rig = Rig(1);
        var heard = new List<AD_State>();
        Assert.True(Full(rig, heard));
        // With type 1 the second ad is asked for inside showFull itself, before the first ad has
        // reported AD_SHOW.
        Assert.Equal(["showNativeFull2:full_2_next"], rig[0].callsOf("showNativeFull2"));
        rig[6].PlayFull(AD_State.AD_SHOW);
        rig[0].PlayNtFull(AD_State.AD_SHOW);
        rig.Run.Step(3);
        if (firstEndsFirst)
        {
            rig[6].PlayFull(AD_State.AD_CLOSE);
            rig[0].PlayNtFull(AD_State.AD_CLOSE);
        }
        else
        {
            rig[0].PlayNtFull(AD_State.AD_CLOSE);
            rig[6].PlayFull(AD_State.AD_CLOSE);
        }
        rig.Run.Step(3);
        // Only the later ending gets out. If 6 closes first, its AD_CLOSE is held and the caller
        // hears AD_CLOSE2 from 0; if 0 closes first, the caller hears AD_CLOSE from 6.
        Assert.Equal([AD_State.AD_SHOW, AD_State.AD_SHOW2, ending], heard);
        Assert.Equal(0, rig.Ads.count4AdShowing);
    }

    [Theory]
    // "cf_full2TypeShow": the second ad is asked for when the first starts (1) or when it ends (4)
    [InlineData(1)]
    [InlineData(4)]
    public void A_chained_ad_that_never_comes_up_lets_the_held_ending_out_once_after_a_bounded_wait(int full2Type)
    {
        using var rig = Rig(full2Type);
        var heard = new List<AD_State>();
        Assert.True(Full(rig, heard));
        rig[6].PlayFull(AD_State.AD_SHOW, AD_State.AD_CLOSE);
        // After 2 s the ending is still held. By 6 s in all the wait must be over, and
        // AD_SHOW_MISS_CB comes just before the held AD_CLOSE.
        rig.Run.Run(2);
        Assert.Equal([AD_State.AD_SHOW], heard);

        rig.Run.Run(4);
        Assert.Equal([AD_State.AD_SHOW, AD_State.AD_SHOW_MISS_CB, AD_State.AD_CLOSE], heard);
        Assert.Equal(0, rig.Ads.count4AdShowing);

        // It comes up after all: the request has ended, and the guard of a newer request is left alone.
        rig[6].full.loaded = true;
        var newer = new List<AD_State>();
        Assert.True(rig.Ads.showFull("other", 5, 0, 0, true, false, newer.Add, false, false));
        rig[0].PlayNtFull(AD_State.AD_SHOW, AD_State.AD_CLOSE);
        rig.Run.Step(3);
        Assert.DoesNotContain(AD_State.AD_CLOSE2, heard);
        // The remaining 1 belongs to the "other" request, which has not closed. A late ending of
        // the old second ad must not take it down to 0.
        Assert.Equal(1, rig.Ads.count4AdShowing);
    }

    [Fact]
    public void A_second_ad_chained_at_the_close_swallows_the_first_ending()
    {
        using var rig = Rig(4);
        var heard = new List<AD_State>();
        Assert.True(Full(rig, heard));
        // With type 4 nothing is asked of adapter 0 until the first ad closes, in contrast to type
        // 1.
        Assert.Empty(rig[0].callsOf("showNativeFull2"));
        rig[6].PlayFull(AD_State.AD_SHOW, AD_State.AD_CLOSE);
        rig.Run.Step(3);
        Assert.Equal(["showNativeFull2:full_2_next"], rig[0].callsOf("showNativeFull2"));
        rig[0].PlayNtFull(AD_State.AD_SHOW, AD_State.AD_SHOW_FAIL);
        rig.Run.Step(3);
        // A failed second show also counts as the ending, so AD_SHOW_FAIL2 takes the place of the
        // first ad's AD_CLOSE.
        Assert.Equal([AD_State.AD_SHOW, AD_State.AD_SHOW2, AD_State.AD_SHOW_FAIL2], heard);
        Assert.Equal(0, rig.Ads.count4AdShowing);
    }

    [Fact]
    public void A_rewarded_ad_with_a_second_ad_at_its_close_hears_the_reward_then_the_second_ending()
    {
        using var rig = Rig(5, full2LevelStart: 0);
        var heard = new List<AD_State>();
        Assert.Equal(0, rig.Ads.showGift("revive", 5, heard.Add, true, true));
        rig[6].PlayGift(AD_State.AD_SHOW, AD_State.AD_REWARD_OK, AD_State.AD_CLOSE);
        rig.Run.Step(4);
        rig[0].PlayNtFull(AD_State.AD_SHOW, AD_State.AD_CLOSE);
        rig.Run.Step(3);
        Assert.Equal([AD_State.AD_SHOW, AD_State.AD_REWARD_OK, AD_State.AD_SHOW2, AD_State.AD_CLOSE2], heard);
    }

    [Fact]
    public void The_watchdog_of_a_second_ad_after_a_rewarded_ad_reports_to_the_rewarded_caller()
    {
        using var rig = Rig(2);
        var full = new List<AD_State>();
        var gift = new List<AD_State>();
        // The last argument is false here, and this request ends with its own plain AD_CLOSE. The
        // rewarded request below passes true and is the one that gets a second ad.
        Assert.True(rig.Ads.showFull("next", 5, 0, 0, true, true, full.Add, true, false));
        rig[6].PlayFull(AD_State.AD_SHOW, AD_State.AD_CLOSE);
        rig.Run.Step(3);
        Assert.Equal(0, rig.Ads.showGift("revive", 5, gift.Add, true, true));
        rig[6].PlayGift(AD_State.AD_SHOW, AD_State.AD_REWARD_OK, AD_State.AD_CLOSE);
        // No state is played for the second ad, so only the watchdog can end the rewarded request
        // within these 4 s. The finished full-screen caller must hear nothing more.
        rig.Run.Run(4);
        Assert.Equal([AD_State.AD_SHOW, AD_State.AD_CLOSE], full);
        Assert.Equal([AD_State.AD_SHOW, AD_State.AD_REWARD_OK, AD_State.AD_SHOW_MISS_CB], gift);
    }

    [Fact]
    public void Below_the_second_ad_level_no_second_ad_is_tried_or_loaded()
    {
        using var rig = Rig(3, full2LevelStart: 5);
        var heard = new List<AD_State>();
        Assert.True(Full(rig, heard, level: 4));
        // Loading is tried at level 4 as well, because the level start of 5 has to hold back the
        // preload and not just the show.
        rig.Ads.loadFull4ThisTurn("next", false, 4, 0, false, null);
        Assert.Empty(rig[0].callsOf("showNativeFull2", "showOpenAd2", "loadOpenAd"));
        Assert.DoesNotContain(rig[0].calls, c => c.Contains("full_2_"));
        rig[6].PlayFull(AD_State.AD_SHOW, AD_State.AD_CLOSE);
        rig.Run.Step(3);
        Assert.Equal([AD_State.AD_SHOW, AD_State.AD_CLOSE], heard);
    }

    [Fact]
    public void The_second_ad_walk_tries_circle_then_fallback_then_the_native_kinds_again()
    {
        using var rig = new FacadeRig();
        rig.Pref("cf_full2TypeShow", 1).Pref("cf_full2StepShow", "cir:20#re:60,21,10");
        rig.Started(0, 6, 10, 60);
        rig[6].full.loaded = true;
        var heard = new List<AD_State>();
        Assert.True(Full(rig, heard));
        // No second ad is loaded, so the walk runs to its end. Circle entry 20 gives the native
        // call on 0, then fallback 60 gives native on 60, 21 the open ad on 0 and 10 showFull2,
        // and last come the two native calls again. The cut at the last colon drops the placement
        // from "adsType:operation:placement".
        var tried = rig.AdapterCalls.Where(c => c.Contains("2:full_2_")).Select(c => c[..c.LastIndexOf(':')]);
        Assert.Equal(["0:showNativeFull2", "60:showNativeFull2", "0:showOpenAd2", "10:showFull2", "0:showNativeFull2", "60:showNativeFull2"], tried);
        rig[6].PlayFull(AD_State.AD_SHOW, AD_State.AD_CLOSE);
        rig.Run.Step(3);
        Assert.Equal([AD_State.AD_SHOW, AD_State.AD_CLOSE], heard);
    }
}
