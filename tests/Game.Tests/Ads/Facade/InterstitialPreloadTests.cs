/*
 * Exercises the facade's interstitial preload and show rotation against scripted adapters, and
 * checks which adapters are asked, in what order, and what the caller hears. A test builds a rig
 * from a step text and adapter ids, sets the answers of the adapters before the request, steps the
 * run, and then reads the recorded calls. The step text names a circle and a fallback list:
 * "cir:6#re:0,10" tries 6 first, then 0, then 10.
 */
using Engine;
using mygame.sdk;

namespace Game.Tests.Ads.Facade;

public class InterstitialPreloadTests
{
    /// <summary>
    /// Both preferences go in before Started, so the facade finds the step text when it starts.
    /// </summary>
    static FacadeRig Rig(string step, params int[] adapters)
    {
        var rig = new FacadeRig();
        rig.Pref("cf_step_full", step).Pref("cf_full2TypeShow", 0);
        rig.Started(adapters);
        return rig;
    }

    /// <summary>
    /// A recorded call reads "adapter:operation:placement", so "6:loadFull:full_next" yields "6".
    /// The colons on both sides of the filter keep loadNativeFull calls out of the list.
    /// </summary>
    static List<string> Loads(FacadeRig rig) =>
        rig.AdapterCalls.Where(c => c.Contains(":loadFull:")).Select(c => c.Split(':')[0]).ToList();

    [Fact]
    public void The_preload_walks_circle_then_fallback_and_answers_once_when_all_fail()
    {
        using var rig = Rig("cir:6#re:0,10", 0, 6, 10);
        foreach (var a in rig.Adapters.Values) a.full.onLoad = LoadAnswer.Fail;
        var heard = new List<AD_State>();
        rig.Ads.loadFull4ThisTurn("", false, 5, 0, true, heard.Add);
        rig.Run.Step(6);
        Assert.Equal(["6", "0", "10"], Loads(rig));
        Assert.Equal([AD_State.AD_LOAD_FAIL], heard);
    }

    [Fact]
    public void The_preload_starts_at_the_show_rotation_and_stops_at_the_first_loaded_ad()
    {
        using var rig = Rig("cir:6,0#re:10", 0, 6, 10);
        rig[0].full.onLoad = LoadAnswer.Fail;
        rig[6].full.onLoad = LoadAnswer.Fail;
        rig[10].full.onLoad = LoadAnswer.Ok;
        // Index 1 in the circle "6,0" points at 0, so the walk goes 0, then round to 6, then to
        // the fallback 10.
        rig.Ads.idxFullShowCircle = 1;
        var heard = new List<AD_State>();
        rig.Ads.loadFull4ThisTurn("next", false, 5, 0, true, heard.Add);
        rig.Run.Step(6);
        Assert.Equal(["0", "6", "10"], Loads(rig));
        Assert.Equal([AD_State.AD_LOAD_OK], heard);
        // The preload reads the show index without advancing it; otherwise loading would disturb
        // the rotation of the shows.
        Assert.Equal(1, rig.Ads.idxFullShowCircle);
        // Just adapter 10 holds an ad here, and it counts as showable with the last argument true
        // but not with it false.
        Assert.True(rig.Ads.isFull4Show("next", false, true));
        Assert.False(rig.Ads.isFull4Show("next", false, false));
    }

    [Fact]
    public void The_show_walk_rotates_the_circle_between_requests()
    {
        using var rig = Rig("cir:6,0#re:10", 0, 6, 10);
        // With the call count and the interval at zero, neither gate can refuse the second and
        // third show.
        rig.Ads.currConfig.fullDefaultNumover = 0;
        rig.Ads.currConfig.fullDeltatime = 0;
        rig.Ads.checkSpecialCon(true);
        var shownBy = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            // Loading every adapter again leaves the choice to the rotation alone; the fallback 10
            // is ready too but is not reached.
            foreach (var a in rig.Adapters.Values) a.full.loaded = true;
            var before = rig.AdapterCalls.Count;
            Assert.True(rig.Ads.showFull("next", 5, 0, 0, false, true, null, true, false));
            var id = int.Parse(rig.AdapterCalls.Skip(before).First(c => c.Contains(":showFull:")).Split(':')[0]);
            shownBy.Add(id);
            // The close ends this show, so the next request does not meet an ad still on screen.
            rig[id].PlayFull(AD_State.AD_CLOSE);
            rig.Run.Step(2);
        }
        Assert.Equal([6, 0, 6], shownBy);
    }

    [Fact]
    public void Image_kinds_only_load_the_admob_native_ad_and_never_answer()
    {
        using var rig = Rig("cir:6#re:0", 0, 6);
        var heard = new List<AD_State>();
        rig.Ads.loadFull4ThisTurn("next", false, 5, 1, false, heard.Add);
        rig.Run.Step(4);
        // The circle names 6, yet the one call goes to the native ad of adapter 0.
        Assert.Equal(["0:loadNativeFull:full_next"], rig.AdapterCalls);
        Assert.Empty(heard);
    }

    [Fact]
    public void A_splash_preload_also_loads_the_low_floor_ad_and_skips_the_closing_native_load()
    {
        using var rig = Rig("cir:6#re:0", 0, 6, 10);
        rig.Ads.loadFull4ThisTurn("full_splash", true, 1, 0, false, null);
        // Adapter 10 is asked before the circle although the step text does not name it.
        // "full_splash" is passed on unchanged, while "next" below becomes "full_next".
        Assert.Equal(["10:loadFull:full_splash", "6:loadFull:full_splash"], rig.AdapterCalls);

        rig.AdapterCalls.Clear();
        rig.Ads.loadFull4ThisTurn("next", false, 5, 0, false, null);
        Assert.Equal(["6:loadFull:full_next", "0:loadNativeFull:full_next"], rig.AdapterCalls);
    }

    [Theory]
    // seconds since the first open, preload accepted, show accepted
    [InlineData(20, false, false)]
    [InlineData(31, true, false)]
    [InlineData(61, true, true)]
    public void Loading_opens_at_half_the_start_time_and_showing_at_all_of_it(int sinceOpen, bool loads, bool shows)
    {
        using var rig = new FacadeRig();
        rig.Pref("cf_fullTimeStart", 60).Started(6);
        // The offset is taken from the facade's own first-open time. With a start time of 60
        // seconds, loading opens at 30, so 31 loads without showing and 61 does both.
        rig.Run.Clock.WallMillis = rig.Ads.timeOpenGame + sinceOpen * 1000L;
        var heard = new List<AD_State>();
        rig.Ads.loadFull4ThisTurn("next", false, 5, 0, false, heard.Add);
        Assert.Equal(loads, rig[6].callsOf("loadFull").Count == 1);
        // A refused preload answers AD_LOAD_FAIL within the call itself; an accepted one has said
        // nothing yet, because the run has not been stepped.
        Assert.Equal(loads ? [] : [AD_State.AD_LOAD_FAIL], heard);
        // Marked loaded by hand, so a refused show cannot be put down to a missing ad.
        rig[6].full.loaded = true;
        Assert.Equal(shows, rig.Ads.showFull("next", 5, 0, 0, false, true, null, true, false));
    }

    [Fact]
    public void Preloads_wait_for_the_adapters_to_be_initialised()
    {
        using var rig = new FacadeRig();
        // Build without Started leaves the adapters uninitialised. The request then stays silent
        // instead of answering with a failure.
        rig.Build(6);
        var heard = new List<AD_State>();
        rig.Ads.loadFull4ThisTurn("next", false, 5, 0, false, heard.Add);
        rig.Run.Step(2);
        Assert.Empty(heard);
        Assert.Empty(rig.AdapterCalls);
    }
}
