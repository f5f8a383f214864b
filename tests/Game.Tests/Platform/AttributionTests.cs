/*
 * Drives the static AttributionSdk against a platform installed in a headless world, then reads
 * the results from a conversion listener, the decoder or the lists kept by platform.Attribution.
 * StartSdk holds the working order of calls: host, ad revenue module, Init, Start. The conversion
 * answer arrives on another thread, so tests that expect it wait for the platform to be idle
 * before they look. The last test calls out of that order and expects log lines instead of
 * records.
 */
using System.Collections.Concurrent;
using Engine;
using Platform;
using Platform.Attribution;

namespace Game.Tests.PlatformTests;

public class AttributionTests
{
    /// <summary>
    /// Collects conversion answers with the thread they came on. The queue is a concurrent one
    /// because the callback runs off the test's thread. The other callbacks throw, as no test here
    /// expects them.
    /// </summary>
    sealed class Listener : IConversionDataListener
    {
        public readonly ConcurrentQueue<(string data, int thread)> Conversions = new();

        public void onConversionDataSuccess(string conversionData) => Conversions.Enqueue((conversionData, Environment.CurrentManagedThreadId));
        public void onConversionDataFail(string error) => throw new InvalidOperationException(error);
        public void onAppOpenAttribution(string attributionData) => throw new InvalidOperationException(attributionData);
        public void onAppOpenAttributionFailure(string error) => throw new InvalidOperationException(error);
    }

    /// <summary>
    /// Init must come before Start, and StartAdRevenue before LogAdRevenue, or the later call is
    /// ignored with a log line. A null listener is accepted by tests that only read the service's
    /// records.
    /// </summary>
    static void StartSdk(IConversionDataListener? listener)
    {
        AttributionSdk.SetHost("", AttributionSdk.StandardHost);
        AttributionSdk.StartAdRevenue();
        AttributionSdk.Init("dev-key", "com.tarvok.lumvere.pelsk.drovan", listener);
        AttributionSdk.Start();
    }

    [Theory]
    [InlineData("", "", null, null)]
    [InlineData("applovin_int", "c1", "applovin_int", "c1")]
    public void The_conversion_data_carries_the_media_source_of_the_settings_and_comes_once_on_a_service_thread(
        string mediaSource, string campaign, string? expectedSource, string? expectedCampaign)
    {
        using var run = new HeadlessRunner();
        var platform = PlatformRuntime.Install(run.World, PlatformTestKit.Instant with { MediaSource = mediaSource, Campaign = campaign });
        var listener = new Listener();
        StartSdk(listener);
        // StartSdk has already started the SDK, so this is a second start. The Assert.Single below
        // proves that it brings no second conversion answer.
        AttributionSdk.Start();
        Assert.True(platform.WaitForIdle(PlatformTestKit.Patience));

        var (data, thread) = Assert.Single(listener.Conversions);
        Assert.NotEqual(Environment.CurrentManagedThreadId, thread);
        var decoded = AttributionSdk.DecodeConversionData(data);
        // GetValueOrDefault gives null both for an absent key and for a null value, so the row
        // with empty settings passes either way, but not with an empty string.
        Assert.Equal(expectedSource, decoded.GetValueOrDefault("media_source"));
        Assert.Equal(expectedCampaign, decoded.GetValueOrDefault("campaign"));
        Assert.Equal(true, decoded["is_first_launch"]);
    }

    [Fact]
    public void Only_the_installs_first_start_is_a_first_launch()
    {
        using var first = new HeadlessRunner();
        // Each run needs its own install and listener, since a restarted runner has a world of its
        // own. What carries over is the stored knowledge of an earlier start: the first run
        // answers true, the second and third false.
        bool FirstLaunch(HeadlessRunner run)
        {
            var platform = PlatformRuntime.Install(run.World, PlatformTestKit.Instant);
            var listener = new Listener();
            StartSdk(listener);
            Assert.True(platform.WaitForIdle(PlatformTestKit.Patience));
            var (data, _) = Assert.Single(listener.Conversions);
            return (bool)AttributionSdk.DecodeConversionData(data)["is_first_launch"]!;
        }

        Assert.True(FirstLaunch(first));
        using var second = first.Restart();
        Assert.False(FirstLaunch(second));
        using var third = second.Restart();
        Assert.False(FirstLaunch(third));
    }

    [Fact]
    public void The_decoder_keeps_the_text_order_and_the_JSON_kinds()
    {
        using var run = new HeadlessRunner();
        var decoded = AttributionSdk.DecodeConversionData("""{"media_source":"x","campaign":"c","clicks":3,"cost":0.25,"flag":false,"tags":["a"],"none":null}""");
        // Code that lists the decoded data sees the keys in the order of the text, so the
        // decoder's dictionary must keep insertion order.
        Assert.Equal(["media_source", "campaign", "clicks", "cost", "flag", "tags", "none"], decoded.Keys);
        // Whole numbers decode to long and fractions to double, so 3 becomes 3L and a cast of the
        // boxed value to int would throw.
        Assert.Equal(3L, decoded["clicks"]);
        Assert.Equal(0.25, decoded["cost"]);
        Assert.Equal(false, decoded["flag"]);
        Assert.Equal(["a"], Assert.IsType<List<object?>>(decoded["tags"]));
        Assert.Null(decoded["none"]);

        using var log = Debug.Capture();
        // Broken text gives an empty dictionary and one log line, not an exception, so callers can
        // look keys up without a try block.
        Assert.Empty(AttributionSdk.DecodeConversionData("{broken"));
        Assert.Single(log.Lines, l => l.Contains("conversion data"));
    }

    [Fact]
    public void Events_ad_revenue_and_cross_promotion_are_recorded_as_sent()
    {
        using var run = new HeadlessRunner();
        var platform = PlatformRuntime.Install(run.World, PlatformTestKit.Instant);
        StartSdk(null);
        var values = new Dictionary<string, string> { ["af_content_id"] = "pack1" };
        AttributionSdk.SendEvent("af_purchase", values);
        // The caller's dictionary is changed after sending. The record must still say "pack1",
        // which holds only if SendEvent took the values at the time of the call.
        values["af_content_id"] = "changed later";
        AttributionSdk.LogAdRevenue(
            new AdRevenueData("googleadmob", MediationNetwork.GoogleAdMob, "USD", 0.002),
            new Dictionary<string, string> { ["ad_unit"] = "u1", ["ad_type"] = "full" });
        AttributionSdk.RecordCrossPromotionImpression("app7", "cross_promo_campaign", null);
        AttributionSdk.AttributeAndOpenStore("app7", "cross_promo_campaign", new Dictionary<string, string> { ["af_promo_appid"] = "me" });

        var service = platform.Attribution;
        var sent = Assert.Single(service.Events);
        Assert.Equal(("af_purchase", "pack1"), (sent.Name, sent.Values["af_content_id"]));
        var revenue = Assert.Single(service.AdRevenues);
        Assert.Equal(0.002, revenue.Data.Revenue);
        Assert.Equal("full", revenue.Parameters["ad_type"]);
        // The impression came first and is recorded with IsClick false. Opening the store is
        // recorded as the click, in the same list.
        Assert.Equal([false, true], service.CrossPromotions.Select(c => c.IsClick));
        Assert.True(service.IsStarted);
    }

    [Fact]
    public void Starting_before_init_and_revenue_before_its_module_are_refused_with_a_log_line()
    {
        using var run = new HeadlessRunner();
        var platform = PlatformRuntime.Install(run.World, PlatformTestKit.Instant);
        using var log = Debug.Capture();
        // Neither Init nor StartAdRevenue has run, so both calls are refused. Each leaves its own
        // "ignored" line, which makes the two counted below.
        AttributionSdk.Start();
        AttributionSdk.LogAdRevenue(new AdRevenueData("applovin", MediationNetwork.AppLovinMax, "USD", 0.01), null);
        Assert.False(platform.Attribution.IsStarted);
        Assert.Empty(platform.Attribution.AdRevenues);
        Assert.Equal(2, log.Lines.Count(l => l.Contains("attribution:") && l.Contains("ignored")));
    }
}
