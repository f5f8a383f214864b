/*
 * Checks how AppsFlyerHelperScript turns a conversion report into a stored media type and
 * campaign, and how AnalyticCommonParam keeps its counters. Both components are added to the rig's
 * SDKManager object and write to PlayerPrefs, where the tests read the results. A report given to
 * onConversionDataSuccess waits for the next frame, while handleConversionData applies it at once.
 */
using Engine;
using mygame.sdk;

namespace Game.Tests.Services.EventLog;

public class AttributionTests
{
    /// <summary>
    /// The source is matched by its ending: "x_applovin_int" gives 2, but "applovin_int_old" falls
    /// through to 10, as do unknown and empty sources.
    /// </summary>
    [Theory]
    [InlineData("googleadwords_int", 0)]
    [InlineData("restricted", 0)]
    [InlineData("mintegral_int", 1)]
    [InlineData("x_applovin_int", 2)]
    [InlineData("Facebook Ads", 3)]
    [InlineData("engineads_int", 4)]
    [InlineData("af_cross_promotion", 5)]
    [InlineData("ironsource_int", 6)]
    [InlineData("bytedanceglobal_int", 7)]
    [InlineData("Apple Search Ads", 9)]
    [InlineData("organic", 10)]
    [InlineData("applovin_int_old", 10)]
    [InlineData("", 10)]
    public void Media_source_suffix_gives_the_media_type(string mediaSource, int mediaType) =>
        Assert.Equal(mediaType, AppsFlyerHelperScript.mediaTypeOf(mediaSource));

    [Fact]
    public void First_conversion_report_is_forwarded_with_escaped_values_and_a_second_only_updates_the_media_type()
    {
        using var server = new LoopbackServer(_ => Answer.Ok);
        using var rig = new EventLogRig(server.BaseUrl + "/api");
        var attribution = rig.Api.GameObject.AddComponent<AppsFlyerHelperScript>();
        rig.Run.Step();

        // The service calls back on its own thread; the report takes effect on the next frame.
        var serviceThread = new Thread(() => attribution.onConversionDataSuccess("{\"media_source\":\"applovin_int\",\"campaign\":\"c\\\"1\"}"));
        serviceThread.Start();
        serviceThread.Join();
        // Passing 10 as the default lets an absent key pass as "nothing applied yet". The later
        // reads default to -1, so there an absent key fails.
        Assert.Equal(10, PlayerPrefs.GetInt("mem_mediatype", 10));
        rig.Run.Step();
        Assert.Equal(2, PlayerPrefs.GetInt("mem_mediatype", -1));
        Assert.Equal("c\"1", PlayerPrefs.GetString("mem_mediacampain", ""));
        rig.Settle();

        attribution.handleConversionData("{\"media_source\":\"ironsource_int\",\"campaign\":\"c2\"}");
        rig.Settle();
        Assert.Equal(6, PlayerPrefs.GetInt("mem_mediatype", -1));
        Assert.Equal("c2", PlayerPrefs.GetString("mem_mediacampain", ""));

        // Both reports changed the stored type and campaign, but Single proves that only the first
        // was sent to the server.
        var request = server.Requests.Single();
        Assert.Equal("/api/AdsMaxConversionData", request.Path);
        // Compared character by character: the sent keys end in a space, and the quote in the
        // campaign is escaped again after having been decoded for the store.
        Assert.Equal("{\"media_source \":\"applovin_int\",\"campaign \":\"c\\\"1\"}", request.Body);
        Assert.Equal(0, attribution.isLogCon);
    }

    [Fact]
    public void A_media_source_that_is_not_text_is_skipped_and_the_campaign_still_counts()
    {
        using var rig = new EventLogRig(null);
        var attribution = rig.Api.GameObject.AddComponent<AppsFlyerHelperScript>();
        using var log = Debug.Capture();
        // The source is a number here, so it is logged and skipped without giving up the rest of
        // the report.
        attribution.handleConversionData("{\"media_source\":5,\"campaign\":\"c3\"}");
        Assert.Equal(10, PlayerPrefs.GetInt("mem_mediatype", 10));
        Assert.Equal("c3", PlayerPrefs.GetString("mem_mediacampain", ""));
        Assert.Contains(log.Lines, l => l.Contains("media_source is not a text"));
    }

    [Fact]
    public void Ad_counters_live_in_the_store_across_restarts()
    {
        using var rig = new EventLogRig(null);
        var counters = rig.Api.GameObject.AddComponent<AnalyticCommonParam>();
        counters.countShowAdsFull = 3;
        counters.countShowAdsGift = counters.countShowAdsGift + 2;
        counters.spendMoneyBuyGun = 70;
        PlayerPrefs.Save();
        // The restart leaves the old component behind, so a new one is added, and its values can
        // only come from the store. It also has to take over Instance.
        rig.Restart();
        var again = rig.Api.GameObject.AddComponent<AnalyticCommonParam>();
        Assert.Same(again, AnalyticCommonParam.Instance);
        Assert.Equal(3, again.countShowAdsFull);
        Assert.Equal(2, PlayerPrefs.GetInt("analy_pr_countShowAdsGift", 0));
        Assert.Equal(70, again.totalSpendMoney);
        Assert.Equal(0, again.totalEarnMoney);
    }
}
