/*
 * Checks when the facade grants an interstitial, which adapter and kind it picks, and which states
 * the caller hears afterwards. A test writes preferences, starts the rig, marks ads as loaded,
 * asks through Next or Splash, and then plays adapter states while stepping or jumping the clock.
 * Most of the gates depend on an earlier show, so many tests first show and close one ad, then
 * load it again before the request that matters. The later tests follow the on-screen guard, the
 * three-second watchdog and the routing of states to the right caller.
 */
using Engine;
using mygame.sdk;

namespace Game.Tests.Ads.Facade;

public class InterstitialTests
{
    /// <summary>
    /// Takes "name=value" pairs parted by spaces. A value that parses as an int is stored as a
    /// number, anything else as text, so "cf_fullNumover=" stores an empty text. A value must hold
    /// neither a space nor "=", or it would be cut. With no adapter ids given, adapter 6 is used
    /// alone.
    /// </summary>
    static FacadeRig Rig(string prefs, params int[] adapters)
    {
        var rig = new FacadeRig();
        foreach (var pair in prefs.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var kv = pair.Split('=');
            if (int.TryParse(kv[1], out var number)) rig.Pref(kv[0], number);
            else rig.Pref(kv[0], kv[1]);
        }
        rig.Started(adapters.Length == 0 ? [6] : adapters);
        return rig;
    }

    /// <summary>
    /// Fixes the remaining arguments so that a test varies just what it is about. The placement
    /// "next" reaches the adapter as "full_next".
    /// </summary>
    static bool Next(FacadeRig rig, int level, List<AD_State>? heard = null, int playing = 0, string placement = "next") =>
        rig.Ads.showFull(placement, level, 0, playing, true, true, heard == null ? null : heard.Add, true, true);

    static bool Splash(FacadeRig rig, List<AD_State>? heard = null) =>
        rig.Ads.showFull("full_splash", 99, 0, 0, true, false, heard == null ? null : heard.Add, false, false);

    /// <summary>
    /// Counts from the facade's own first-open time, in milliseconds, so a row's seconds do not
    /// depend on where the rig's clock starts.
    /// </summary>
    static void SetSinceOpen(FacadeRig rig, int seconds) => rig.Run.Clock.WallMillis = rig.Ads.timeOpenGame + seconds * 1000L;

    /// <summary>
    /// Each gate is set on its own, mostly with a row on either side of its limit: a start time of
    /// 60 refuses at 59 seconds and shows at 61, and a start level of 3 refuses level 2 and shows
    /// level 3. The last row is a setting that refuses the splash placement as well.
    /// </summary>
    [Theory]
    // prefs, placement, level, during play, seconds since first open, shown
    [InlineData("", "next", 1, 0, 10, true)]
    [InlineData("cf_fullSessionStart=2", "next", 5, 0, 10, false)]
    [InlineData("cf_fullSessionStart=2", "full_splash", 5, 0, 10, true)]
    [InlineData("cf_fullLevelStart=3", "next", 2, 0, 10, false)]
    [InlineData("cf_fullLevelStart=3", "next", 3, 0, 10, true)]
    [InlineData("cf_fullLevelStart=3", "full_splash", 0, 0, 10, true)]
    [InlineData("cf_fullTimeStart=60", "next", 5, 0, 59, false)]
    [InlineData("cf_fullTimeStart=60", "next", 5, 0, 61, true)]
    [InlineData("cf_fullTimeStart=60", "full_splash", 5, 0, 59, true)]
    [InlineData("cf_fullTotalOfday=0", "next", 5, 0, 10, false)]
    [InlineData("cf_fullTotalOfday=0", "full_splash", 5, 0, 10, true)]
    [InlineData("", "next", 5, 1, 10, false)]
    [InlineData("cf_fullShowPlaying=1", "next", 5, 1, 10, true)]
    [InlineData("cf_mask_ads_status=13", "full_splash", 5, 0, 10, false)]
    public void The_session_level_time_cap_and_play_gates_decide_and_the_splash_placement_skips_them(
        string prefs, string placement, int level, int playing, int sinceOpen, bool shown)
    {
        using var rig = Rig(prefs);
        rig[6].full.loaded = true;
        SetSinceOpen(rig, sinceOpen);
        var result = placement == "full_splash" ? Splash(rig) : Next(rig, level, playing: playing);
        Assert.Equal(shown, result);
        // A refused request must not reach the adapter at all, so the number of calls is checked
        // beside the answer.
        Assert.Equal(shown ? 1 : 0, rig[6].callsOf("showFull").Count);
    }

    /// <summary>
    /// An interval entry reads "from,to,count" and entries are parted by semicolons. With "1,5,2",
    /// level 5 still needs 2 calls while level 6 falls back to the default of 3. Level 10 lies in
    /// both entries of "1,10,2;10,20,4", and the first one wins with 2.
    /// </summary>
    [Theory]
    // default count, interval text, level, calls needed after a shown interstitial
    [InlineData(3, "", 4, 3)]
    [InlineData(3, "1,5,2", 1, 2)]
    [InlineData(3, "1,5,2", 5, 2)]
    [InlineData(3, "1,5,2", 6, 3)]
    [InlineData(3, "1,10,2;10,20,4", 10, 2)]
    [InlineData(1, "", 7, 1)]
    public void The_call_count_gate_uses_the_interval_of_the_level_with_both_bounds_inclusive(int numover, string interval, int level, int needed)
    {
        // The zero time interval leaves the call count as the gate under test.
        using var rig = Rig($"cf_fulldefaultnumover={numover} cf_fullNumover={interval} cf_fullDeltatime=0");
        var a = rig[6];
        a.full.loaded = true;
        Assert.True(Next(rig, level));
        a.PlayFull(AD_State.AD_CLOSE);
        rig.Run.Step(2);
        // Without loading again, a refusal could come from the missing ad instead of the count.
        a.full.loaded = true;
        // Starts at 1 because the loop condition itself makes the first request. For a needed
        // count of 3, two requests are refused and the third shows, leaving 3. The bound of 10
        // ends the loop if the gate never opens.
        var calls = 1;
        while (!Next(rig, level) && calls < 10) calls++;
        Assert.Equal(needed, calls);
    }

    [Theory]
    // seconds after the last interstitial, shown, preload started
    [InlineData(20, false, true)]
    [InlineData(29, false, true)]
    [InlineData(31, true, false)]
    public void The_minimum_interval_refuses_and_preloads_until_it_has_passed(int after, bool shown, bool preloaded)
    {
        // The long image interval keeps image ads from filling the wait, so the normal interval
        // decides.
        using var rig = Rig("cf_fulldefaultnumover=0 cf_fullImgDeltatime=600000");
        var a = rig[6];
        a.full.loaded = true;
        Assert.True(Next(rig, 5));
        a.PlayFull(AD_State.AD_CLOSE);
        rig.Run.Step(2);
        a.full.loaded = true;
        // Drops the calls made around the first show, so that a loadFull found later belongs to
        // the request under test.
        a.calls.Clear();
        rig.Jump(after * 1000L);
        Assert.Equal(shown, Next(rig, 5));
        // The refused request starts a load even though the ad is already marked as loaded.
        Assert.Equal(preloaded, a.callsOf("loadFull").Count > 0);
    }

    [Fact]
    public void The_splash_placement_needs_only_five_seconds_since_the_last_interstitial()
    {
        using var rig = Rig("cf_fulldefaultnumover=0");
        var a = rig[6];
        a.full.loaded = true;
        Assert.True(Next(rig, 5));
        a.PlayFull(AD_State.AD_CLOSE);
        rig.Run.Step(2);
        a.full.loaded = true;
        rig.Jump(4000);
        // Four seconds after the show is too early; the refusal does not restart the wait, so two
        // more seconds are enough.
        Assert.False(Splash(rig));
        rig.Jump(2000);
        Assert.True(Splash(rig));
    }

    [Fact]
    public void In_the_image_window_only_the_image_kinds_show_and_the_normal_interval_stays()
    {
        // The normal interval is 180 seconds and the image interval 90, so the jump of 100 seconds
        // lands where just the image kinds may show.
        using var rig = Rig("cf_fulldefaultnumover=0 cf_fullDeltatime=180000 cf_fullImgDeltatime=90000 cf_full2TypeShow=1", 0, 6);
        var (admob, max) = (rig[0], rig[6]);
        max.full.loaded = true;
        Assert.True(Next(rig, 5));
        var firstShow = rig.Ads.tFullShow;
        max.PlayFull(AD_State.AD_CLOSE);
        rig.Run.Step(2);
        max.full.loaded = true;
        admob.ntFull.loaded = true;
        admob.calls.Clear();
        rig.Jump(100_000);
        var heard = new List<AD_State>();
        Assert.True(Next(rig, 5, heard));
        Assert.Equal(["showNativeFull:full_next"], admob.callsOf("showNativeFull", "showNativeFull2", "showFull", "showOpenAd2"));
        // The single call is the first show; adapter 6 is loaded again but is passed over inside
        // the window.
        Assert.Single(max.callsOf("showFull"));
        // The time of the normal show has not moved beyond a few seconds of slack, while the image
        // time below takes the current clock. If an image ad moved the normal time, it would push
        // back the next normal interstitial.
        Assert.True(rig.Ads.tFullShow <= firstShow + 3000);
        Assert.Equal(rig.Run.Clock.WallMillis, rig.Ads.tFullImgShow);
        admob.PlayNtFull(AD_State.AD_SHOW, AD_State.AD_CLOSE);
        rig.Run.Step(3);
        Assert.Equal([AD_State.AD_SHOW, AD_State.AD_CLOSE], heard);
        // Checked again because the close of an image ad must not move the normal time either.
        Assert.True(rig.Ads.tFullShow <= firstShow + 3000);
    }

    [Theory]
    // placement flag, operation asked (empty: refused)
    [InlineData(1, "6:showFull")]
    [InlineData(2, "0:showNativeFull")]
    [InlineData(3, "10:showFull")]
    [InlineData(4, "60:showNativeFull")]
    [InlineData(5, "0:showNativeFull")]
    [InlineData(6, "")]
    [InlineData(0, "")]
    [InlineData(-1, "")]
    public void The_placement_flag_chooses_the_kind_of_interstitial(int flag, string expected)
    {
        // The doubled braces become single ones in the interpolated text. The JSON has no space
        // and no "=", so Rig stores it whole.
        using var rig = Rig($"cf_ads_placement={{\"full_next\":{{\"flag\":{flag}}}}} cf_full2TypeShow=0", 0, 6, 10, 60);
        // Both kinds are loaded on all four adapters, so the flag alone decides which one is
        // asked.
        foreach (var a in rig.Adapters.Values) a.full.loaded = a.ntFull.loaded = true;
        var shown = Next(rig, 5);
        // Joins the adapter id and the operation and drops the placement, giving "6:showFull" for
        // flag 1.
        var asked = rig.Adapters.SelectMany(p => p.Value.callsOf("showFull", "showNativeFull").Select(c => p.Key + ":" + c.Split(':')[0]));
        Assert.Equal(expected.Length > 0, shown);
        Assert.Equal(expected.Length > 0 ? [expected] : [], asked);
    }

    [Fact]
    public void The_callback_hears_show_then_close_and_the_guard_drops()
    {
        using var rig = Rig("");
        var heard = new List<AD_State>();
        rig[6].full.loaded = true;
        Assert.True(Next(rig, 5, heard));
        // The guard rises with the accepted request, before the adapter has reported any state.
        Assert.Equal(1, rig.Ads.count4AdShowing);
        Assert.Empty(heard);
        rig[6].PlayFull(AD_State.AD_SHOW, AD_State.AD_CLOSE);
        rig.Run.Step(3);
        Assert.Equal([AD_State.AD_SHOW, AD_State.AD_CLOSE], heard);
        Assert.Equal(0, rig.Ads.count4AdShowing);
        Assert.True(rig.Ads.isShowFulled);
        Assert.Contains("show_ads_full_6", rig.Events);
    }

    [Fact]
    public void The_watchdog_reports_a_missing_close_after_three_seconds_and_a_late_close_still_arrives()
    {
        using var rig = Rig("");
        var heard = new List<AD_State>();
        rig[6].full.loaded = true;
        Assert.True(Next(rig, 5, heard));
        rig[6].PlayFull(AD_State.AD_SHOW);
        // Just short of three seconds nothing is reported; the next 0.2 seconds cross the limit.
        rig.Run.Run(2.9);
        Assert.Equal([AD_State.AD_SHOW], heard);
        rig.Run.Run(0.2);
        Assert.Equal([AD_State.AD_SHOW, AD_State.AD_SHOW_MISS_CB], heard);
        // The watchdog reports once and leaves the callback in place, so a close more than five
        // seconds later is still delivered.
        rig.Run.Run(5);
        rig[6].PlayFull(AD_State.AD_CLOSE);
        rig.Run.Step(2);
        Assert.Equal([AD_State.AD_SHOW, AD_State.AD_SHOW_MISS_CB, AD_State.AD_CLOSE], heard);
    }

    [Fact]
    public void A_close_within_three_seconds_silences_the_watchdog()
    {
        using var rig = Rig("");
        var heard = new List<AD_State>();
        rig[6].full.loaded = true;
        Next(rig, 5, heard);
        // The ending state here is AD_SHOW_FAIL, which settles the watchdog just as a close does.
        // The five seconds that follow run past its limit.
        rig[6].PlayFull(AD_State.AD_SHOW, AD_State.AD_SHOW_FAIL);
        rig.Run.Run(5);
        Assert.Equal([AD_State.AD_SHOW, AD_State.AD_SHOW_FAIL], heard);
    }

    [Fact]
    public void A_request_while_an_ad_is_on_screen_is_refused_until_the_guard_runs_over_thirty_seconds()
    {
        using var rig = Rig("cf_fulldefaultnumover=0");
        var a = rig[6];
        // The gift is loaded too, so its answer of -3 below comes from the guard and not from a
        // missing ad.
        a.full.loaded = a.gift.loaded = true;
        Assert.True(Next(rig, 5));
        a.PlayFull(AD_State.AD_SHOW);
        rig.Run.Step(2);
        rig.Jump(10_000);
        Assert.False(Next(rig, 5));
        Assert.Equal(-3, rig.Ads.showGift("coins", 5, null, true, true));
        // About 31 seconds have now passed without a close, so the guard no longer holds and a
        // second show reaches the adapter.
        rig.Jump(21_000);
        Assert.True(Next(rig, 5));
        Assert.Equal(2, a.callsOf("showFull").Count);
    }

    [Fact]
    public void An_adapter_that_cannot_show_is_passed_over_and_spends_nothing()
    {
        using var rig = Rig("cf_fullTotalOfday=5", 0, 6);
        var (admob, max) = (rig[0], rig[6]);
        max.full.loaded = true;
        // Loaded but refusing: adapter 6 is still asked first, and the request moves on to adapter
        // 0.
        max.full.acceptShow = false;
        admob.full.loaded = true;
        var heard = new List<AD_State>();
        Assert.True(Next(rig, 5, heard));
        Assert.Equal(["showFull:full_next"], max.callsOf("showFull"));
        Assert.Equal(["showFull:full_next"], admob.callsOf("showFull"));
        // The daily allowance falls from 5 to 4, one for the accepted show and nothing for the
        // refused try.
        Assert.Equal(4, rig.Ads.countFullShowOfDay);
        admob.PlayFull(AD_State.AD_SHOW, AD_State.AD_CLOSE);
        rig.Run.Step(3);
        Assert.Equal([AD_State.AD_SHOW, AD_State.AD_CLOSE], heard);
    }

    [Fact]
    public void When_every_adapter_refuses_the_request_is_not_shown_and_nothing_is_spent()
    {
        using var rig = Rig("cf_fullTotalOfday=5", 0, 6);
        foreach (var a in rig.Adapters.Values)
        {
            a.full.loaded = true;
            a.full.acceptShow = false;
        }
        var heard = new List<AD_State>();
        Assert.False(Next(rig, 5, heard));
        // Four seconds run past the watchdog's limit, so an AD_SHOW_MISS_CB from a refused request
        // would be heard by now.
        rig.Run.Run(4);
        Assert.Empty(heard);
        Assert.Equal(5, rig.Ads.countFullShowOfDay);
        Assert.Equal(0, rig.Ads.count4AdShowing);
        // A request that nobody could serve still starts a new load.
        Assert.NotEmpty(rig[6].callsOf("loadFull"));
        Assert.DoesNotContain("show_ads_full", rig.Events);
    }

    [Fact]
    public void Late_states_of_an_earlier_request_reach_their_own_caller()
    {
        using var rig = Rig("cf_fulldefaultnumover=0 cf_fullDeltatime=0", 0, 6);
        var (admob, max) = (rig[0], rig[6]);
        var first = new List<AD_State>();
        var second = new List<AD_State>();
        max.full.loaded = true;
        Assert.True(Next(rig, 5, first));
        max.PlayFull(AD_State.AD_SHOW);
        rig.Run.Run(3.5);
        // The first ad is never closed before this point, so the clock must pass the thirty-second
        // guard for a second request to be accepted.
        rig.Jump(31_000);
        // Forces the second request onto adapter 0, leaving each adapter with a different caller.
        max.full.acceptShow = false;
        admob.full.loaded = true;
        Assert.True(Next(rig, 5, second));
        admob.PlayFull(AD_State.AD_SHOW);
        // This close belongs to the first request. It must reach that caller, and must not end the
        // second request, which is still on screen.
        max.PlayFull(AD_State.AD_CLOSE);
        rig.Run.Step(3);
        Assert.Equal([AD_State.AD_SHOW, AD_State.AD_SHOW_MISS_CB, AD_State.AD_CLOSE], first);
        Assert.Equal([AD_State.AD_SHOW], second);
        admob.PlayFull(AD_State.AD_CLOSE);
        rig.Run.Step(2);
        Assert.Equal([AD_State.AD_SHOW, AD_State.AD_CLOSE], second);
    }

    [Fact]
    public void The_watchdog_of_an_earlier_show_does_not_fire_into_a_newer_request()
    {
        using var rig = Rig("cf_fulldefaultnumover=0 cf_fullDeltatime=0");
        var a = rig[6];
        var first = new List<AD_State>();
        var second = new List<AD_State>();
        a.full.loaded = true;
        Assert.True(Next(rig, 5, first));
        a.PlayFull(AD_State.AD_SHOW, AD_State.AD_CLOSE);
        rig.Run.Run(0.5);
        a.full.loaded = true;
        rig.Run.Run(0.5);
        Assert.True(Next(rig, 5, second));
        a.PlayFull(AD_State.AD_SHOW);
        // The second show began about one second after the first. Now 3.2 seconds have passed
        // since the first and 2.2 since the second, so a leftover watchdog would fire here while
        // the new one is not yet due.
        rig.Run.Run(2.2);
        Assert.Equal([AD_State.AD_SHOW], second);
        a.PlayFull(AD_State.AD_CLOSE);
        // Carries the run past the second show's own three seconds, to see that its close settled
        // that watchdog too.
        rig.Run.Run(2);
        Assert.Equal([AD_State.AD_SHOW, AD_State.AD_CLOSE], first);
        Assert.Equal([AD_State.AD_SHOW, AD_State.AD_CLOSE], second);
    }

    [Fact]
    public void A_dry_run_answers_like_the_request_would_without_counting_the_call()
    {
        using var rig = Rig("cf_fulldefaultnumover=2 cf_fullDeltatime=0");
        var a = rig[6];
        a.full.loaded = true;
        Assert.True(Next(rig, 5));
        a.PlayFull(AD_State.AD_CLOSE);
        rig.Run.Step(2);
        Assert.False(rig.Ads.checkFullWillShow("", false, 5, false, true));
        a.full.loaded = true;
        // Asked again with the ad loaded, so this refusal comes from the call count. The counter
        // stays at 0 because a dry run does not advance it.
        Assert.False(rig.Ads.checkFullWillShow("", false, 5, false, true));
        Assert.Equal(0, rig.Ads.deltaloverCountFull);
        // The real request is refused as well but counts as the first of the two needed calls, so
        // the next dry run answers true.
        Assert.False(Next(rig, 5));
        Assert.True(rig.Ads.checkFullWillShow("", false, 5, false, true));
    }

    /// <summary>
    /// Spelling, case and added words do not matter as long as both names fall into one family. A
    /// null name, or one of no known family, does not match a known family.
    /// </summary>
    [Theory]
    [InlineData("applovin_bidding", "MAX", true)]
    [InlineData("Google AdMob", "admob", true)]
    [InlineData("admob", "meta audience", false)]
    [InlineData("facebook", "Meta", true)]
    [InlineData("x", "admob", false)]
    [InlineData("pangle", "unknownnet", false)]
    [InlineData(null, "admob", false)]
    public void Network_names_are_grouped_into_families(string? first, string other, bool same) =>
        Assert.Equal(same, AdsHelper.checkAdShowIsSame(first, other));
}
