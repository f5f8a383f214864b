/*
 * Checks when ads are withheld from the player: by the stored removal mask, by a removal that runs
 * out, by the interval removal, by the policy mask and by the no-ads window. Preferences are
 * seeded before the rig is built, then the clock is moved with Jump (milliseconds) or Run
 * (seconds), and the outcome is read from AdsHelper, the rig's facade or the calls an adapter
 * recorded. The preference keys use different units (hours, minutes, seconds), so seeded values
 * must follow the unit of their key.
 */
using Engine;
using mygame.sdk;

namespace Game.Tests.Ads.Facade;

public class RemoveAdsTests
{
    const long hour = 3600_000;

    /// <summary>
    /// The mask is a set of bits: 1 and 8 remove only interstitials and banners, while 2 and 4
    /// remove rewarded ads as well. Combined values follow their strongest bit, so 9 (8 + 1) leaves
    /// rewarded ads and 12 (8 + 4) does not.
    /// </summary>
    [Theory]
    // mask, removed for interstitials and banners, removed for rewarded ads
    [InlineData(0, false, false)]
    [InlineData(1, true, false)]
    [InlineData(8, true, false)]
    [InlineData(9, true, false)]
    [InlineData(2, true, true)]
    [InlineData(4, true, true)]
    [InlineData(12, true, true)]
    public void The_remove_ads_mask_decides_which_kinds_are_removed(int mask, bool others, bool rewarded)
    {
        using var rig = new FacadeRig();
        rig.Pref("key_mem_rm_ads", mask).Build();
        Assert.Equal(others, AdsHelper.isRemoveAds(0));
        Assert.Equal(rewarded, AdsHelper.isRemoveAds(1));
    }

    [Fact]
    public void Removed_ads_refuse_interstitials_and_banners_but_rewarded_ads_still_show()
    {
        using var rig = new FacadeRig();
        rig.Pref("key_mem_rm_ads", 1).Started(6);
        rig[6].full.loaded = true;
        rig[6].gift.loaded = true;
        Assert.False(rig.Ads.showFull("next", 5, 0, 0, true, true, null, true, true));
        rig.Ads.showBanner("home", AD_BANNER_POS.BOTTOM, 0, false, 320, 0);
        // A result of 0 does not prove that an ad was shown, because a granted removal of rewarded
        // ads also returns 0. The recorded adapter call below settles it.
        Assert.Equal(0, rig.Ads.showGift("revive", 5, null, true, true));
        Assert.Empty(rig[6].callsOf("showFull", "showBanner"));
        Assert.Equal(["showGift:gift_revive"], rig[6].callsOf("showGift"));
    }

    [Fact]
    public void Clearing_the_subscription_keeps_the_other_grants()
    {
        using var rig = new FacadeRig();
        rig.Pref("key_mem_rm_ads", 15).Build();
        AdsHelper.resetAdsSub();
        // Only bit 4 is cleared: 15 - 4 = 11.
        Assert.Equal(11, PlayerPrefs.GetInt("key_mem_rm_ads", 0));
    }

    [Fact]
    public void A_timed_removal_ends_within_five_seconds_of_its_expiry()
    {
        using var rig = new FacadeRig();
        var openAdsRemoved = new List<bool>();
        using var standIn = new ServiceStandIn { setRemoveAds4OpenAds = openAdsRemoved.Add }.Install();
        rig.Build(0);
        rig.Run.Step();
        var start = rig.Run.Clock.WallMillis / 1000;
        AdsHelper.setRemoveAds(1, 24, 0);
        Assert.Equal(8, PlayerPrefs.GetInt("key_mem_rm_ads", 0));
        Assert.Equal(24, PlayerPrefs.GetInt("key_mem_rm_time_ads", 0));
        // The purchase time is kept in whole seconds, so the range allows for the clock passing
        // into the next second.
        Assert.InRange(PlayerPrefs.GetInt("key_mem_rm_timebuy_ads", 0), start, start + 1);
        Assert.Contains("hideBanner", rig[0].calls);

        // Ten seconds of the 24 hours remain after the jump. The removal must still hold after 6
        // more seconds and be gone after 16, which leaves room for an expiry check that runs only
        // every few seconds.
        rig.Jump(24 * hour - 10_000);
        rig.Run.Run(6);
        Assert.True(AdsHelper.isRemoveAds(0));
        rig.Run.Run(10);
        Assert.False(AdsHelper.isRemoveAds(0));
        // The default of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, PlayerPrefs.GetInt("key_mem_rm_timebuy_ads", -1));
        Assert.Equal([true, false], openAdsRemoved);
    }

    [Fact]
    public void A_timed_removal_on_top_of_a_purchase_keeps_the_purchase_when_it_ends()
    {
        using var rig = new FacadeRig();
        var openAdsRemoved = new List<bool>();
        using var standIn = new ServiceStandIn { setRemoveAds4OpenAds = openAdsRemoved.Add }.Install();
        // Bought two hours ago for one hour, so the timed bit 8 has already expired at start. Mask
        // 9 must fall to 1, and open ads must never be told that the removal ended.
        var buy = (int)(rig.Run.Clock.WallMillis / 1000) - 2 * 3600;
        rig.Pref("key_mem_rm_ads", 9).Pref("key_mem_rm_time_ads", 1).Pref("key_mem_rm_timebuy_ads", buy).Build();
        rig.Run.Run(5.5);
        Assert.Equal(1, PlayerPrefs.GetInt("key_mem_rm_ads", 0));
        Assert.True(AdsHelper.isRemoveAds(0));
        Assert.DoesNotContain(false, openAdsRemoved);
    }

    [Fact]
    public void The_interval_removal_holds_from_its_network_start_for_its_length()
    {
        using var rig = new FacadeRig();
        // Network time runs ten minutes ahead of the device, and the removal began five minutes
        // before it, so 55 of the 60 minutes remain. After a jump of 56 minutes, 61 have passed by
        // network time but only 51 by the device clock, so the test fails if the offset is
        // ignored.
        var network = rig.Run.Clock.WallMillis + 10 * 60_000;
        var asks = 0;
        using var standIn = new ServiceStandIn
        {
            getTimeOnline = result =>
            {
                asks++;
                result(true, network);
            },
        }.Install();
        rig.Pref("ads_remove_inval", 60).Pref("ads_remove_inval_tbegin", (int)(network / 60_000) - 5);
        rig.Started(6);
        rig[6].full.loaded = true;
        Assert.Equal(1, asks);
        Assert.True(rig.Ads.isRemoveAdsInterval());
        Assert.False(rig.Ads.showFull("next", 5, 0, 0, true, true, null, true, true));

        rig.Jump(56 * 60_000);
        Assert.False(rig.Ads.isRemoveAdsInterval());
        Assert.True(rig.Ads.showFull("next", 5, 0, 0, true, true, null, true, true));
    }

    [Fact]
    public void Without_network_time_the_interval_removal_does_not_apply_and_is_asked_four_times()
    {
        using var rig = new FacadeRig();
        var asks = 0;
        using var standIn = new ServiceStandIn
        {
            getTimeOnline = result =>
            {
                asks++;
                result(false, 0);
            },
        }.Install();
        // By the device clock the interval has just begun, so only the missing network time can
        // keep it from applying.
        rig.Pref("ads_remove_inval", 60).Pref("ads_remove_inval_tbegin", (int)(rig.Run.Clock.WallMillis / 60_000));
        rig.Build(6);
        rig.Run.Run(300);
        Assert.Equal(4, asks);
        Assert.False(rig.Ads.isRemoveAdsInterval());
    }

    [Fact]
    public void A_device_clock_set_back_before_the_network_time_ends_the_interval_removal()
    {
        using var rig = new FacadeRig();
        var network = rig.Run.Clock.WallMillis;
        using var standIn = new ServiceStandIn { getTimeOnline = result => result(true, network) }.Install();
        rig.Pref("ads_remove_inval", 60).Pref("ads_remove_inval_tbegin", (int)(network / 60_000));
        rig.Build(6);
        rig.Run.Step();
        rig.Jump(2 * 60_000);
        Assert.True(rig.Ads.isRemoveAdsInterval());
        // The net move is one minute back from the moment network time was received, although the
        // 60 minutes are far from used up.
        rig.Jump(-3 * 60_000);
        Assert.False(rig.Ads.isRemoveAdsInterval());
    }

    /// <summary>
    /// Here a cleared bit switches a kind off: 1 for banners, 2 for interstitials, 4 for rewarded
    /// ads. So 13 (15 - 2) stops interstitials, and 3, which lacks 4, stops rewarded ads.
    /// </summary>
    [Theory]
    // policy mask, banners off, interstitials off, rewarded off
    [InlineData(15, false, false, false)]
    [InlineData(13, false, true, false)]
    [InlineData(6, true, false, false)]
    [InlineData(3, false, false, true)]
    public void The_policy_mask_switches_kinds_off(int mask, bool banners, bool interstitials, bool rewarded)
    {
        using var rig = new FacadeRig();
        rig.Pref("cf_mask_ads_status", mask).Build();
        Assert.Equal(banners, rig.Ads.isDisableAds(0));
        Assert.Equal(interstitials, rig.Ads.isDisableAds(1));
        Assert.Equal(rewarded, rig.Ads.isDisableAds(2));
    }

    [Fact]
    public void The_no_ads_window_lasts_240_minutes_after_it_was_opened()
    {
        using var rig = new FacadeRig();
        rig.Build();
        Assert.False(rig.Ads.isNoAdsTime());
        rig.Ads.setStartTimeNoAds();
        rig.Jump(239 * 60_000);
        Assert.True(rig.Ads.isNoAdsTime());
        rig.Jump(2 * 60_000);
        Assert.False(rig.Ads.isNoAdsTime());
    }
}
