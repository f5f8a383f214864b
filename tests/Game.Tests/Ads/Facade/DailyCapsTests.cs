/*
 * Checks how many ads a day may still be shown, how the running total of shown ads is logged, and
 * how special conditions swap the interval and the network orders. The counts left for today live
 * in PlayerPrefs, so tests that span several starts pass the runner on with Restart and build a
 * new rig on the same data. Preferences and the clock are set before Build, since the facade reads
 * them as it starts. Tests of a change during a run alter currConfig or the manager's counters and
 * then call configWithRegion or a check method.
 */
using Engine;
using mygame.sdk;
using Game.Tests.Services.Remote;
using Platform.Cloud;

namespace Game.Tests.Ads.Facade;

public class DailyCapsTests
{
    const long day = 86_400_000;

    [Fact]
    public void The_daily_caps_reset_on_a_new_day_only()
    {
        using var first = new FacadeRig();
        first.Pref("cf_fullTotalOfday", 7).Pref("cf_giftTotalOfday", 4);
        first.Build(6);
        first.Run.Step();
        Assert.Equal((7, 4), (first.Ads.countFullShowOfDay, first.Ads.countGiftShowOfDay));
        // Written after the start has filled in 7 and 4, so these values stand for a day with some
        // shows already spent.
        PlayerPrefs.SetInt("mem_ads_count_showFull", 2);
        PlayerPrefs.SetInt("mem_ads_count_showGift", 1);
        var wall = first.Run.Clock.WallMillis;

        using var sameDay = new FacadeRig(first.Run.Restart());
        // One minute later is still the same day, so the stored 2 and 1 must survive the restart.
        sameDay.Run.Clock.WallMillis = wall + 60_000;
        sameDay.Build(6);
        sameDay.Run.Step();
        Assert.Equal((2, 1), (sameDay.Ads.countFullShowOfDay, sameDay.Ads.countGiftShowOfDay));

        using var nextDay = new FacadeRig(sameDay.Run.Restart());
        // The day is added to the first run's time, not to the second's, and set before Build so
        // that the start already sees the new date.
        nextDay.Run.Clock.WallMillis = wall + day;
        nextDay.Build(6);
        nextDay.Run.Step();
        Assert.Equal((7, 4), (nextDay.Ads.countFullShowOfDay, nextDay.Ads.countGiftShowOfDay));
        Assert.Equal(7, PlayerPrefs.GetInt("mem_ads_count_showFull", 0));
    }

    [Fact]
    public void A_used_up_cap_refuses_until_the_next_day_and_shows_spend_it()
    {
        using var rig = new FacadeRig();
        rig.Pref("cf_fullTotalOfday", 1).Pref("cf_giftTotalOfday", 1).Pref("cf_fulldefaultnumover", 0).Pref("cf_giftDeltatime", 0);
        rig.Started(6);
        var a = rig[6];
        a.full.loaded = a.gift.loaded = true;
        Assert.True(rig.Ads.showFull("next", 5, 0, 0, false, true, null, false, false));
        a.PlayFull(AD_State.AD_CLOSE);
        rig.Run.Step(2);
        // The ad is marked loaded again so that the refusal below can only come from the used-up
        // cap. The default of -1 in the stored count check tells a saved 0 from a missing key.
        a.full.loaded = true;
        Assert.False(rig.Ads.showFull("next", 5, 0, 0, false, true, null, false, false));
        Assert.Equal(0, PlayerPrefs.GetInt("mem_ads_count_showFull", -1));

        Assert.Equal(0, rig.Ads.showGift("coins", 5, null, false, true));
        a.PlayGift(AD_State.AD_CLOSE);
        rig.Run.Step(2);
        a.gift.loaded = true;
        // A spent cap answers -1, whereas an accepted request answers 0.
        Assert.Equal(-1, rig.Ads.showGift("coins", 5, null, false, true));
    }

    [Theory]
    // interstitials and rewarded left today before the fetch, in a start of the same day (-1: none stored), left after it and after a restart
    [InlineData(-1, -1, 2, 1)]
    [InlineData(199, 200, 1, 1)]
    [InlineData(150, 197, 0, 0)]
    public void A_cap_changed_in_the_remote_file_applies_in_the_run_that_fetches_it_and_keeps_the_days_shows(int fullLeft, int giftLeft, int full, int gift)
    {
        using var earlier = new RemoteRig().Build("us");
        // The counts are written after the earlier start, so it cannot overwrite them, and the
        // restart carries them over. The row with -1 leaves the keys unwritten.
        if (fullLeft >= 0) earlier.Pref("mem_ads_count_showFull", fullLeft).Pref("mem_ads_count_showGift", giftLeft);
        using var first = new RemoteRig(earlier.Run.Restart());
        first.Run.World.Storage.WriteText(CloudRemoteConfig.FileName, """{"ads_region_android": {"default": {"fullTotalOfday": 2, "giftTotalOfday": 1}}}""");
        first.WithPlatform().Build("us");
        first.Settle();
        // The shows already made are taken off the new cap. The rows fit a cap of 200 before the
        // fetch: 199 interstitials left means 1 shown, so 2 - 1 = 1 remains. With 150 left, 50
        // were shown, and the result stops at 0 instead of going negative.
        Assert.Equal((full, gift), (first.Ads.countFullShowOfDay, first.Ads.countGiftShowOfDay));

        using var second = new RemoteRig(first.Run.Restart()).Build("us");
        Assert.Equal((full, gift), (second.Ads.countFullShowOfDay, second.Ads.countGiftShowOfDay));
    }

    [Fact]
    public void A_raised_cap_gives_back_what_it_adds_and_a_lowered_one_refuses_the_next_show()
    {
        using var rig = new FacadeRig();
        rig.Pref("cf_fullTotalOfday", 3).Pref("cf_fulldefaultnumover", 0).Started(6);
        rig[6].full.loaded = true;
        Assert.True(rig.Ads.showFull("next", 5, 0, 0, false, true, null, false, false));
        rig[6].PlayFull(AD_State.AD_CLOSE);
        rig.Run.Step(2);
        Assert.Equal(2, rig.Ads.countFullShowOfDay);

        // The count moves by the difference between the caps. One of 3 is spent, so 2 are left; a
        // cap of 5 adds 2 and gives 4, and a cap of 1 takes 4 away and gives 0.
        rig.Ads.currConfig.fullTotalOfday = 5;
        rig.Ads.configWithRegion(true);
        Assert.Equal(4, rig.Ads.countFullShowOfDay);
        rig.Ads.currConfig.fullTotalOfday = 1;
        rig.Ads.configWithRegion(true);
        Assert.Equal(0, rig.Ads.countFullShowOfDay);
        rig[6].full.loaded = true;
        Assert.False(rig.Ads.showFull("next", 5, 0, 0, false, true, null, false, false));
    }

    [Theory]
    // shown ads before, attribution event expected for the next one
    [InlineData(2, true)]
    [InlineData(4, true)]
    [InlineData(9, true)]
    [InlineData(14, true)]
    [InlineData(19, true)]
    [InlineData(24, false)]
    [InlineData(29, true)]
    [InlineData(5, false)]
    [InlineData(0, false)]
    public void The_total_count_reaches_attribution_at_its_milestones(int before, bool attributed)
    {
        using var rig = new FacadeRig();
        rig.Pref("mem_count_to_show", before).Build();
        AdsHelper.logCountTotal();
        // The number in the title is the count after this ad, padded to three digits: 2 shown
        // before gives show_ads_total_003. Each row expects the plain event, but attribution gets
        // it only at 3, 5, 10, 15, 20 and 30 of the totals tried here, not at 25.
        var title = $"show_ads_total_{before + 1:000}";
        Assert.Contains(title, rig.Events);
        Assert.Equal(attributed ? [title] : [], rig.AttributionEvents);
        Assert.Equal(before + 1, PlayerPrefs.GetInt("mem_count_to_show", 0));
    }

    [Fact]
    public void Every_shown_full_screen_ad_counts_towards_the_total()
    {
        using var rig = new FacadeRig();
        rig.Pref("mem_count_to_show", 2).Pref("cf_giftDeltatime", 0).Started(6);
        rig[6].full.loaded = rig[6].gift.loaded = true;
        Assert.True(rig.Ads.showFull("next", 5, 0, 0, false, true, null, true, false));
        // The total rises when showFull accepts the request, before the adapter has played
        // AD_SHOW. The rewarded ad below goes on with the same counter, from 3 to 4.
        Assert.Equal(["show_ads_total_003"], rig.AttributionEvents);
        rig[6].PlayFull(AD_State.AD_SHOW, AD_State.AD_CLOSE);
        rig.Run.Step(3);
        Assert.Equal(0, rig.Ads.showGift("coins", 5, null, false, true));
        Assert.Contains("show_ads_total_004", rig.Events);
        Assert.Equal(4, AdsHelper.countTotalShowAds);
    }

    /// <summary>
    /// Joins circle and fallback into one text, such as "10|0", so that one assertion covers both
    /// orders.
    /// </summary>
    static string Lists(List<int> circle, List<int> re) => string.Join(",", circle) + "|" + string.Join(",", re);

    static FacadeRig SpecialRig(int type, string data)
    {
        var rig = new FacadeRig();
        rig.Pref("cf_special_type", type).Pref("cf_special_data", data);
        rig.Pref("cf_step_full", "cir:6#re:0").Pref("cf_step_gift", "cir:6#re:0");
        rig.Build(0, 6, 10);
        rig.Run.Step();
        return rig;
    }

    [Fact]
    public void A_session_condition_swaps_interval_and_orders_in_and_restores_them_after()
    {
        const string data = """[{"start":3,"end":10,"delta":60000,"full":"cir:10#re:0","gift":"cir:0#re:6"}]""";
        using var rig = SpecialRig(0, data);
        var ads = rig.Ads;
        var cf = ads.currConfig;
        Assert.False(ads.isApplySpec);
        Assert.Equal(30000, ads.fullDeltalTimeCurr);

        // The start is inclusive: session 3 already brings the condition into force, and the lists
        // of the same currConfig object change.
        rig.Manager!.counSessionGame = 3;
        ads.checkChangeSpecialCon();
        Assert.True(ads.isApplySpec);
        Assert.Equal(60000, ads.fullDeltalTimeCurr);
        Assert.Equal("10|0", Lists(cf.fullStepShowCircle, cf.fullStepShowRe));
        Assert.Equal("0|6", Lists(cf.giftStepShowCircle, cf.giftStepShowRe));

        // 99 is a marker. It survives the plain check at session 9, which shows that a condition
        // already in force is not applied again, while passing true makes the check return true
        // without a change of state.
        cf.fullStepShowCircle.Add(99);
        rig.Manager.counSessionGame = 9;
        Assert.False(ads.checkSpecialCon(false));
        Assert.Equal([10, 99], cf.fullStepShowCircle);
        Assert.True(ads.checkSpecialCon(true));

        // The end is exclusive, so session 10 is outside 3 to 10, and the usual interval and
        // orders come back.
        rig.Manager.counSessionGame = 10;
        Assert.True(ads.checkSpecialCon(false));
        Assert.False(ads.isApplySpec);
        Assert.Equal(30000, ads.fullDeltalTimeCurr);
        Assert.Equal("6|0", Lists(cf.fullStepShowCircle, cf.fullStepShowRe));
    }

    [Fact]
    public void A_play_time_condition_with_short_steps_only_changes_the_interval()
    {
        // Type 1 compares the range with totalTimePlayGame. The texts "cir" and "re:" name no
        // networks, so the orders stay as configured and isApplySpec stays false although the
        // interval changes.
        const string data = """[{"start":100,"end":200,"delta":90000,"full":"cir","gift":"re:"}]""";
        using var rig = SpecialRig(1, data);
        rig.Manager!.totalTimePlayGame = 150;
        Assert.False(rig.Ads.checkSpecialCon(false));
        Assert.False(rig.Ads.isApplySpec);
        Assert.Equal(90000, rig.Ads.fullDeltalTimeCurr);
        Assert.Equal([6], rig.Ads.currConfig.fullStepShowCircle);
    }

    [Fact]
    public void Without_the_start_up_manager_the_common_interval_applies()
    {
        using var rig = new FacadeRig();
        rig.Pref("cf_special_data", """[{"start":0,"end":10,"delta":60000}]""");
        rig.Build([6], withManager: false);
        rig.Run.Step();
        // The session count comes from the manager. Without one the condition's 60000 is not used
        // and the default of 30000 stays.
        Assert.Equal(30000, rig.Ads.fullDeltalTimeCurr);
    }
}
