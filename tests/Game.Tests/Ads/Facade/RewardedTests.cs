/*
 * Checks how the facade shows and preloads rewarded ads: the result code of each refusal, the
 * order in which adapters are tried, the states the caller hears and the daily cap. A test starts
 * a rig, scripts its adapters through their gift state, asks the facade for an ad and then answers
 * with PlayGift or AnswerLoad. Those answers are queued from another thread, so the rig must step
 * some frames before the heard states are compared.
 */
using Engine;
using mygame.sdk;

namespace Game.Tests.Ads.Facade;

public class RewardedTests
{
    /// <summary>
    /// Preferences are applied before the rig starts, so the facade starts with them. Without
    /// adapter numbers only adapter 6 is used; to name adapters but no preferences, pass null
    /// first, as in Rig(null, 0, 6).
    /// </summary>
    static FacadeRig Rig(Action<FacadeRig>? prefs = null, params int[] adapters)
    {
        var rig = new FacadeRig();
        prefs?.Invoke(rig);
        rig.Started(adapters.Length == 0 ? [6] : adapters);
        return rig;
    }

    static int Gift(FacadeRig rig, List<AD_State>? heard = null) =>
        rig.Ads.showGift("revive", 5, heard == null ? null : heard.Add, true, true);

    [Theory]
    // case, expected result
    [InlineData("cap", -1)]
    [InlineData("interval", -1)]
    [InlineData("nothing loaded", -2)]
    [InlineData("busy", -3)]
    [InlineData("switched off", -4)]
    [InlineData("loaded", 0)]
    public void Refusals_return_their_code_and_never_call_back(string situation, int expected)
    {
        using var rig = Rig(r =>
        {
            if (situation == "cap") r.Pref("cf_giftTotalOfday", 0);
            // 11 is 15 without bit 4, the bit that allows rewarded ads.
            if (situation == "switched off") r.Pref("cf_mask_ads_status", 11);
        });
        var a = rig[6];
        // The ad is ready in all the other cases, so a refusal there can only come from the
        // situation being tested.
        a.gift.loaded = situation != "nothing loaded";
        if (situation == "interval") rig.Ads.tGiftShow = rig.Run.Clock.WallMillis - 3000;
        if (situation == "busy")
        {
            a.full.loaded = true;
            Assert.True(rig.Ads.showFull("next", 5, 0, 0, true, true, null, true, false));
        }
        var heard = new List<AD_State>();
        Assert.Equal(expected, Gift(rig, heard));
        // A callback queued by mistake would arrive only in a later frame, so frames must run
        // before the list is checked.
        rig.Run.Step(3);
        Assert.Empty(heard);
    }

    [Fact]
    public void An_interval_refusal_and_an_empty_order_start_a_preload()
    {
        using var rig = Rig();
        var a = rig[6];
        rig.Ads.tGiftShow = rig.Run.Clock.WallMillis - 3000;
        // Nothing is loaded either, yet the result is -1 and not -2: the interval is checked
        // before the adapters.
        Assert.Equal(-1, Gift(rig));
        Assert.Equal(["loadGift:gift_revive"], a.callsOf("loadGift"));
        rig.Ads.tGiftShow = 0;
        // The first load has to be answered, here with a failure, so that it is no longer pending
        // when the second request asks for a new one.
        ScriptedAdapter.AnswerLoad(a.gift, AD_State.AD_LOAD_FAIL);
        rig.Run.Step(2);
        Assert.Equal(-2, Gift(rig));
        Assert.Equal(2, a.callsOf("loadGift").Count);
    }

    [Theory]
    [InlineData(4, 15)]
    [InlineData(2, 11)]
    [InlineData(6, 15)]
    public void With_rewarded_ads_removed_the_reward_is_granted_before_the_call_returns(int removed, int mask)
    {
        using var rig = Rig(r => r.Pref("key_mem_rm_ads", removed).Pref("cf_mask_ads_status", mask));
        var order = new List<string>();
        var result = rig.Ads.showGift("revive", 5, s => order.Add(s.ToString()), true, true);
        // Callback and return value go into one list, which proves that the reward arrives inside
        // the call and not in a later frame.
        order.Add("returned " + result);
        Assert.Equal(["AD_REWARD_OK", "returned 0"], order);
        Assert.Empty(rig[6].callsOf("showGift"));
    }

    [Fact]
    public void A_rewarded_ad_reports_show_reward_close_in_order_and_spends_the_cap()
    {
        using var rig = Rig(r => r.Pref("cf_giftTotalOfday", 3));
        var a = rig[6];
        a.gift.loaded = true;
        var heard = new List<AD_State>();
        Assert.Equal(0, Gift(rig, heard));
        // The counter holds what is left of the day's cap. It drops from 3 to 2 as soon as the
        // adapter accepts the show, before any state is reported.
        Assert.Equal(2, rig.Ads.countGiftShowOfDay);
        Assert.Equal(1, rig.Ads.count4AdShowing);
        a.PlayGift(AD_State.AD_SHOW, AD_State.AD_REWARD_OK, AD_State.AD_CLOSE);
        rig.Run.Step(4);
        Assert.Equal([AD_State.AD_SHOW, AD_State.AD_REWARD_OK, AD_State.AD_CLOSE], heard);
        Assert.Equal(0, rig.Ads.count4AdShowing);
        Assert.Equal(1, PlayerPrefs.GetInt("count_gift_4_point", 0));
        Assert.Contains("show_ads_reward_6", rig.Events);
    }

    [Fact]
    public void A_high_priority_admob_ad_goes_first_and_ends_like_any_other()
    {
        using var rig = Rig(null, 0, 6);
        rig.Ads.statusLogicIron = 1;
        var (admob, max) = (rig[0], rig[6]);
        max.gift.loaded = true;
        admob.gift.loaded = true;
        // An answer of 2 marks a high-priority ad. Both adapters are ready, so this alone is what
        // puts adapter 0 ahead of adapter 6 and adds the _high suffix to the event.
        admob.gift.loadedAnswer = 2;
        var heard = new List<AD_State>();
        Assert.Equal(0, Gift(rig, heard));
        Assert.Empty(max.callsOf("showGift"));
        Assert.Equal(["showGift:gift_revive"], admob.callsOf("showGift"));
        Assert.Contains("show_ads_reward_0_high", rig.Events);
        admob.PlayGift(AD_State.AD_SHOW, AD_State.AD_REWARD_OK, AD_State.AD_CLOSE);
        rig.Run.Step(4);
        Assert.Equal([AD_State.AD_SHOW, AD_State.AD_REWARD_OK, AD_State.AD_CLOSE], heard);
        Assert.Equal(0, rig.Ads.count4AdShowing);
    }

    [Fact]
    public void A_rewarded_adapter_that_cannot_show_is_passed_over()
    {
        using var rig = Rig(r => r.Pref("cf_giftTotalOfday", 3), 0, 6);
        var (admob, max) = (rig[0], rig[6]);
        max.gift.loaded = true;
        // The adapter reports a loaded ad but refuses to show it. The facade moves on, finds
        // nothing else and returns -2 without spending the cap; the next request must not be
        // blocked by the failed one.
        max.gift.acceptShow = false;
        Assert.Equal(-2, Gift(rig));
        Assert.Equal(3, rig.Ads.countGiftShowOfDay);
        admob.gift.loaded = true;
        Assert.Equal(0, Gift(rig));
        Assert.Equal(["showGift:gift_revive"], admob.callsOf("showGift"));
        Assert.Equal(2, rig.Ads.countGiftShowOfDay);
    }

    [Fact]
    public void The_rewarded_watchdog_reports_a_missing_ending_after_three_seconds()
    {
        using var rig = Rig();
        rig[6].gift.loaded = true;
        var heard = new List<AD_State>();
        Gift(rig, heard);
        rig[6].PlayGift(AD_State.AD_SHOW);
        // Just over the three seconds the watchdog waits. The ending that comes afterwards is
        // still passed on, so a caller can hear AD_SHOW_MISS_CB first and the real result later.
        rig.Run.Run(3.2);
        rig[6].PlayGift(AD_State.AD_REWARD_FAIL, AD_State.AD_CLOSE);
        rig.Run.Step(3);
        Assert.Equal([AD_State.AD_SHOW, AD_State.AD_SHOW_MISS_CB, AD_State.AD_REWARD_FAIL, AD_State.AD_CLOSE], heard);
    }

    /// <summary>
    /// Adapter 6 is asked first, and adapter 0 only if the answer is anything but AD_LOAD_OK. In
    /// the fourth row AD_LOAD_OK_WAIT counts as a failure, adapter 0 then fails too, and the caller
    /// hears a single AD_LOAD_FAIL. The second answer is unused in the first row.
    /// </summary>
    [Theory]
    // answers of adapters 6 then 0 to the rewarded preload, what the caller hears
    [InlineData(AD_State.AD_LOAD_OK, AD_State.AD_LOAD_FAIL, AD_State.AD_LOAD_OK)]
    [InlineData(AD_State.AD_LOAD_FAIL, AD_State.AD_LOAD_OK, AD_State.AD_LOAD_OK)]
    [InlineData(AD_State.AD_LOAD_FAIL, AD_State.AD_LOAD_FAIL, AD_State.AD_LOAD_FAIL)]
    [InlineData(AD_State.AD_LOAD_OK_WAIT, AD_State.AD_LOAD_FAIL, AD_State.AD_LOAD_FAIL)]
    [InlineData(AD_State.AD_SHOW_FAIL, AD_State.AD_LOAD_FAIL, AD_State.AD_LOAD_FAIL)]
    [InlineData(AD_State.AD_NONE, AD_State.AD_LOAD_FAIL, AD_State.AD_LOAD_FAIL)]
    public void The_rewarded_preload_reports_only_a_real_load_as_loaded(AD_State first, AD_State second, AD_State heardState)
    {
        using var rig = Rig(null, 0, 6);
        var heard = new List<AD_State>();
        rig.Ads.loadGift4ThisTurn("coins", 5, heard.Add);
        ScriptedAdapter.AnswerLoad(rig[6].gift, first);
        rig.Run.Step(2);
        if (first != AD_State.AD_LOAD_OK)
        {
            Assert.Equal(["loadGift:gift_coins"], rig[0].callsOf("loadGift"));
            ScriptedAdapter.AnswerLoad(rig[0].gift, second);
            rig.Run.Step(2);
        }
        Assert.Equal([heardState], heard);
    }

    [Fact]
    public void A_rewarded_preload_is_silent_before_initialisation_when_switched_off_or_capped()
    {
        using var rig = new FacadeRig();
        rig.Pref("cf_giftTotalOfday", 0).Build(6);
        var heard = new List<AD_State>();
        // No frame has run since Build, so the facade is not initialised yet. The second call
        // comes after one frame and meets the cap of 0 instead.
        rig.Ads.loadGift4ThisTurn("coins", 5, heard.Add);
        rig.Run.Step();
        rig.Ads.loadGift4ThisTurn("coins", 5, heard.Add);
        rig.Run.Step(2);
        Assert.Empty(heard);
        Assert.Empty(rig[6].callsOf("loadGift"));
    }
}
