/*
 * Checks how a paid ad impression becomes an attribution report, an analytics event and a share of
 * the daily revenue sum. Most tests start with Ready, which waits for the analytics service, then
 * call a static FIRhelper log method, step a few frames and read both services' records. The
 * attribution report is made at once, while the analytics event and the sums depend on the
 * analytics front being ready. Amounts are scaled by the stored percentage first. AdMob values are
 * also divided by FIRhelper.AdmobRevenewDivide, 1000000000 in these tests, and each network keeps
 * its own sum in the preferences.
 */
using Engine;
using mygame.sdk;
using Platform.Attribution;
using Platform.Cloud;

namespace Game.Tests.Services.Remote;

public class RevenueTests
{
    /// <summary>A rig whose analytics service is ready, with the reporting percentage stored as given.</summary>
    static RemoteRig Ready(int? percent = 100)
    {
        // The platform has to be installed before Build, because the components look for their
        // services as they start.
        var rig = new RemoteRig().WithPlatform();
        // With null the preference stays missing. Build then replaces the 100 set by the rig's
        // constructor, and amounts come out as zero.
        if (percent.HasValue) rig.Pref("mem_va_of_ad_postfir", percent.Value);
        rig.Build();
        // Readiness arrives from service threads, so the status below can only be relied on after
        // they have settled.
        rig.Settle();
        Assert.Equal(1, rig.Fir.statusInitFir);
        return rig;
    }

    /// <summary>
    /// Usable only on a rig built with WithPlatform, as Platform is null otherwise.
    /// </summary>
    static IReadOnlyList<AdRevenueReport> Reports(RemoteRig rig) => rig.Platform!.Attribution.AdRevenues;

    /// <summary>
    /// A zero percentage does not suppress the reports; they go out with an amount of 0. At full
    /// percentage the AdMob value alone would be 0.005 and pass the daily threshold of 0.003, so
    /// the missing daily event shows that the sums received nothing either.
    /// </summary>
    [Fact]
    public void Without_a_stored_percentage_every_reported_amount_is_zero()
    {
        using var rig = Ready(percent: null);
        FIRhelper.logEventAdsPaidAdmob(4, "unit-full", 1, "USD", 5_000_000);
        FIRhelper.logEventAdsPaidMax("unit-max", "max-id", "AppLovin", "INTER", 0.05, "us", "pl");
        rig.Run.Step(3);

        Assert.All(Reports(rig), r => Assert.Equal(0.0, r.Data.Revenue));
        // Needed next to the check above, which would also pass on an empty list.
        Assert.Equal(2, Reports(rig).Count);
        var impressions = AnalyticsFile.Of(rig.Run, CloudAnalytics.EventAdImpression);
        Assert.Equal([0.0, 0.0], impressions.Select(p => (double)p["value"]!));
        Assert.Empty(AnalyticsFile.Of(rig.Run, "Daily_Ads_Revenue"));
    }

    /// <summary>
    /// The threshold is 0.003 and reaching it exactly is enough: 3,000,000 / 1,000,000,000 = 0.003
    /// is sent, while 2,999,999 is only stored. The whole sum is sent, not just the threshold, so
    /// two times 2,000,000 gives 0.004. In the last row the third impression sends 0.003 and clears
    /// the sum, and the fourth starts again with 1,000,000.
    /// </summary>
    [Theory]
    // AdMob impressions in micros, Daily_Ads_Revenue values sent, AdMob sum stored afterwards
    [InlineData(new long[] { 2_000_000 }, new double[0], 2_000_000f)]
    [InlineData(new long[] { 2_000_000, 2_000_000 }, new[] { 0.004 }, 0f)]
    [InlineData(new long[] { 3_000_000 }, new[] { 0.003 }, 0f)]
    [InlineData(new long[] { 2_999_999 }, new double[0], 2_999_999f)]
    [InlineData(new long[] { 1_000_000, 1_000_000, 1_000_000, 1_000_000 }, new[] { 0.003 }, 1_000_000f)]
    public void AdMob_revenue_adds_up_to_the_daily_threshold_and_starts_again_from_zero(long[] micros, double[] dailies, float sum)
    {
        using var rig = Ready();
        foreach (var value in micros)
        {
            FIRhelper.logEventAdsPaidAdmob(4, "unit-full", 2, "USD", value);
            rig.Run.Step(2);
        }
        Assert.Equal(micros.Length, AnalyticsFile.Of(rig.Run, CloudAnalytics.EventAdImpression).Length);
        var sent = AnalyticsFile.Of(rig.Run, "Daily_Ads_Revenue");
        // Rounded because the sums are kept as floats, whose small errors would break an exact
        // comparison.
        Assert.Equal(dailies, sent.Select(p => Math.Round((double)p["value"]!, 9)));
        Assert.All(sent, p => Assert.Equal("USD", (string?)p["currency"]));
        Assert.Equal(sum, PlayerPrefs.GetFloat("mem_paid_admob_ltv", -1f));
    }

    /// <summary>
    /// The MAX and ironSource sums are stored as final amounts, but the AdMob sum is stored before
    /// division. So 0.001 + 0.0015 + 500,000 / 1,000,000,000 = 0.003, which just reaches the
    /// threshold although no network does so alone.
    /// </summary>
    [Fact]
    public void The_threshold_counts_the_sums_of_every_network_and_resets_them_all()
    {
        using var rig = Ready();
        PlayerPrefs.SetFloat("mem_paid_max_ltv", 0.001f);
        PlayerPrefs.SetFloat("mem_paid_iron_ltv", 0.0015f);
        FIRhelper.logEventAdsPaidAdmob(0, "unit-banner", 0, "USD", 500_000);
        rig.Run.Step(2);
        Assert.Equal([0.003], AnalyticsFile.Of(rig.Run, "Daily_Ads_Revenue").Select(p => Math.Round((double)p["value"]!, 6)));
        // The fallback of -1 makes sure the sums were written as 0 and not merely removed.
        Assert.Equal((0f, 0f, 0f), (PlayerPrefs.GetFloat("mem_paid_max_ltv", -1f), PlayerPrefs.GetFloat("mem_paid_iron_ltv", -1f), PlayerPrefs.GetFloat("mem_paid_admob_ltv", -1f)));
    }

    /// <summary>
    /// Scaling happens in whole units before the division: 50% of 3 is 1.5, cut to 1, which is
    /// reported as 1e-9. Dividing first would give 1.5e-9.
    /// </summary>
    [Theory]
    // percentage, micros, scaled micros (truncated), attribution revenue
    [InlineData(50, 3, 1, 1e-9)]
    [InlineData(100, 1_500_000, 1_500_000, 0.0015)]
    [InlineData(70, 1_000_000, 700_000, 0.0007)]
    public void The_percentage_scales_AdMob_micros_with_truncation(int percent, long micros, float stored, double revenue)
    {
        using var rig = Ready(percent);
        FIRhelper.logEventAdsPaidAdmob(5, "unit-gift", 0, "EUR", micros);
        rig.Run.Step(2);
        Assert.Equal(stored, PlayerPrefs.GetFloat("mem_paid_admob_ltv", -1f));
        var report = Assert.Single(Reports(rig));
        Assert.Equal(("googleadmob", MediationNetwork.GoogleAdMob, "EUR"), (report.Data.MonetizationNetwork, report.Data.Mediation, report.Data.Currency));
        // Twelve decimals are needed to tell 1e-9 from the untruncated 1.5e-9.
        Assert.Equal(revenue, report.Data.Revenue, 12);
    }

    // The device settings give one impression value; each network's stand-in hands it over in its own plugin's unit.
    [Theory]
    [InlineData(1500)]
    [InlineData(2_000_000)]
    public void One_device_revenue_setting_reports_the_same_dollars_through_AdMob_the_open_ad_and_MAX(long micros)
    {
        using var rig = Ready();
        // The rule turns one setting into two units. A setting of 1500 means 0.0015 dollars, which
        // MAX receives as it is, while AdMob needs 1,500,000 to reach the same amount after its
        // division.
        var rule = new Platform.AdUnitRule { RevenueMicros = micros };
        FIRhelper.logEventAdsPaidAdmob(4, "unit-full", 1, "USD", rule.AdMobPaidValue);
        FIRhelper.logEventAdsPaidAdmob(10, "unit-open", 1, "USD", rule.AdMobPaidValue);
        FIRhelper.logEventAdsPaidMax("unit-max", "max-id", "AppLovin", "INTER", rule.RevenueDollars, "us", "pl");
        rig.Run.Step(2);

        Assert.Equal(3, Reports(rig).Count);
        Assert.All(Reports(rig), r => Assert.Equal(micros / 1e6, r.Data.Revenue, 12));
    }

    /// <summary>
    /// Codes without a known format, such as 6, 12 and -1, still produce both reports, with an
    /// empty format instead of an error.
    /// </summary>
    [Theory]
    [InlineData(0, "banner")]
    [InlineData(1, "cl")]
    [InlineData(2, "rect")]
    [InlineData(3, "ntfull")]
    [InlineData(4, "full")]
    [InlineData(5, "gift")]
    [InlineData(10, "openad")]
    [InlineData(11, "native")]
    [InlineData(12, "")]
    [InlineData(6, "")]
    [InlineData(-1, "")]
    public void An_AdMob_ad_kind_code_reports_its_format_to_both_services(int kind, string format)
    {
        using var rig = Ready();
        FIRhelper.logEventAdsPaidAdmob(kind, "unit-x", 0, "USD", 1000);
        rig.Run.Step(2);
        var report = Assert.Single(Reports(rig));
        // The whole dictionary is compared, so an added parameter such as a country would fail
        // here.
        Assert.Equal(new Dictionary<string, string> { ["ad_unit"] = "unit-x", ["ad_type"] = format }, report.Parameters);
        var impression = Assert.Single(AnalyticsFile.Of(rig.Run, CloudAnalytics.EventAdImpression));
        Assert.Equal(format, (string?)impression[CloudAnalytics.ParameterAdFormat]);
        // Compares the keys in order, so both a new key and a changed order are noticed.
        Assert.Equal(["ad_platform", "ad_source", "ad_unit_name", "ad_format", "value", "currency"], impression.Select(p => p.Key));
        Assert.Equal(("admob", "admob", "unit-x", "USD"), ((string?)impression["ad_platform"], (string?)impression["ad_source"], (string?)impression["ad_unit_name"], (string?)impression["currency"]));
    }

    [Fact]
    public void The_AdMob_attribution_report_can_be_switched_off_and_the_analytics_part_still_runs()
    {
        using var rig = Ready();
        // Set after Ready, since creating the rig puts this switch back to 1.
        FIRhelper.isLogAdmobRevenueAppsFlyer = 0;
        using var log = Debug.Capture();
        FIRhelper.logEventAdsPaidAdmob(4, "unit-full", 0, "USD", 1000);
        rig.Run.Step(2);
        Assert.Empty(Reports(rig));
        Assert.Contains(log.Lines, l => l.Contains("fir logEventAdsPaidAdmob not post to AF"));
        Assert.Single(AnalyticsFile.Of(rig.Run, CloudAnalytics.EventAdImpression));
    }

    /// <summary>
    /// The network name is matched in lower case, and containing "admob" is enough, so
    /// "ADMOB_BIDDING" also gets a second report. The first report carries the lower-case name and
    /// the second the fixed name "googleadmob".
    /// </summary>
    [Theory]
    // network name of the impression, second-report switch, networks of the attribution reports
    [InlineData("Google AdMob", 1, "google admob,googleadmob")]
    [InlineData("ADMOB_BIDDING", 1, "admob_bidding,googleadmob")]
    [InlineData("AppLovin", 1, "applovin")]
    [InlineData("Google AdMob", 0, "google admob")]
    public void MAX_revenue_from_an_AdMob_network_gets_a_second_attribution_report(string source, int second, string networks)
    {
        using var rig = Ready(percent: 50);
        FIRhelper.isLogAdmobRevenueAppsFlyerinMe = second;
        FIRhelper.logEventAdsPaidMax("unit-own", "unit-imp", source, "REWARDED", 0.004, "de", "pl-7");
        rig.Run.Step(2);

        var reports = Reports(rig);
        Assert.Equal(networks.Split(','), reports.Select(r => r.Data.MonetizationNetwork));
        // Both reports carry the full scaled amount, 50% of 0.004, rather than sharing it.
        Assert.All(reports, r => Assert.Equal((0.002, "USD"), (Math.Round(r.Data.Revenue, 12), r.Data.Currency)));
        Assert.Equal(MediationNetwork.AppLovinMax, reports[0].Data.Mediation);
        Assert.Equal(new Dictionary<string, string> { ["ad_unit"] = "unit-own", ["ad_type"] = "REWARDED", ["country"] = "de", ["placement"] = "pl-7" }, reports[0].Parameters);
        // The second report leaves out country and placement, which only the first one carries.
        if (reports.Count > 1) Assert.Equal(new Dictionary<string, string> { ["ad_unit"] = "unit-own", ["ad_type"] = "REWARDED" }, reports[1].Parameters);
        var impression = Assert.Single(AnalyticsFile.Of(rig.Run, CloudAnalytics.EventAdImpression));
        // Analytics keeps the network name in its received spelling and uses the impression's unit
        // id, whereas attribution uses the caller's own unit id.
        Assert.Equal(("AppLovin", source, "unit-imp", 0.002), ((string?)impression["ad_platform"], (string?)impression["ad_source"], (string?)impression["ad_unit_name"], Math.Round((double)impression["value"]!, 12)));
        // The amount enters the sum once, even when two attribution reports were made. At 0.002 it
        // is below the threshold and therefore still stored.
        Assert.Equal(0.002f, PlayerPrefs.GetFloat("mem_paid_max_ltv", -1f));
    }

    /// <summary>
    /// The ad type sent to attribution is the unit name "Interstitial_1", not the "INTER" format
    /// passed along with it.
    /// </summary>
    [Fact]
    public void IronSource_revenue_reports_the_unit_name_and_keeps_its_own_sum()
    {
        using var rig = Ready();
        FIRhelper.logEventAdsPaidIron("unit-own", "ironSource", "Interstitial_1", "INTER", 0.001, "us", "pl");
        rig.Run.Step(2);
        var report = Assert.Single(Reports(rig));
        Assert.Equal((MediationNetwork.IronSource, "Interstitial_1"), (report.Data.Mediation, report.Parameters["ad_type"]));
        var impression = Assert.Single(AnalyticsFile.Of(rig.Run, CloudAnalytics.EventAdImpression));
        Assert.Equal(("ironSource", "Interstitial_1"), ((string?)impression["ad_platform"], (string?)impression["ad_unit_name"]));
        Assert.Equal(0.001f, PlayerPrefs.GetFloat("mem_paid_iron_ltv", -1f));
    }

    /// <summary>
    /// One NaN added to a stored sum would keep it NaN, and no comparison with the threshold would
    /// be true again. Infinity would never leave the sum by addition either, so such amounts must
    /// be dropped before they are stored.
    /// </summary>
    [Theory]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    public void A_revenue_that_is_not_a_number_is_not_reported_and_leaves_the_sums_usable(double revenue)
    {
        using var rig = Ready();
        FIRhelper.logEventAdsPaidMax("unit", "unit", "applovin", "BANNER", revenue, "us", "pl");
        FIRhelper.logEventAdsPaidIron("unit", "ironSource", "name", "BANNER", revenue, "us", "pl");
        rig.Run.Step(2);
        Assert.Empty(Reports(rig));
        Assert.Equal(0f, PlayerPrefs.GetFloat("mem_paid_max_ltv", 0f));

        FIRhelper.logEventAdsPaidMax("unit", "unit", "applovin", "BANNER", 0.004, "us", "pl");
        rig.Run.Step(2);
        // Exactly 0.004 is sent, which shows that the two dropped amounts left nothing behind in
        // the sums.
        Assert.Equal([0.004], AnalyticsFile.Of(rig.Run, "Daily_Ads_Revenue").Select(p => Math.Round((double)p["value"]!, 6)));
    }

    [Fact]
    public void An_impression_before_the_service_is_ready_is_logged_three_seconds_later()
    {
        // Settle is left out on purpose, so the impression comes while the service is still
        // starting.
        using var rig = new RemoteRig().WithPlatform().Pref("mem_va_of_ad_postfir", 100).Build();
        Assert.Equal(0, rig.Fir.statusInitFir);
        FIRhelper.logEventAdsPaidAdmob(4, "unit-full", 0, "USD", 1000);
        // Attribution does not wait for analytics: its report exists before any frame has run.
        Assert.Single(Reports(rig));
        rig.Settle();
        Assert.Equal(1, rig.Fir.statusInitFir);
        // Settling hardly moves game time, so at 2.7 s the retry is still pending, and the next
        // 0.3 s complete the three seconds.
        rig.Run.Run(2.7);
        Assert.Empty(AnalyticsFile.Of(rig.Run, CloudAnalytics.EventAdImpression));
        rig.Run.Run(0.3);
        Assert.Single(AnalyticsFile.Of(rig.Run, CloudAnalytics.EventAdImpression));
    }

    [Fact]
    public void An_impression_while_the_service_never_becomes_ready_is_dropped_after_its_attribution_report()
    {
        using var rig = new RemoteRig().WithPlatform().Pref("mem_va_of_ad_postfir", 100);
        // Must be set before Build, which starts the service check that reads this status.
        rig.Platform!.Cloud.DependencyStatus = DependencyStatus.UnavailableMissing;
        rig.Build();
        FIRhelper.logEventAdsPaidAdmob(4, "unit-full", 0, "USD", 1000);
        rig.Settle();
        // Five seconds go beyond the single three-second wait, so an event that was merely late
        // would have appeared by now.
        rig.Run.Run(5);
        Assert.Single(Reports(rig));
        Assert.Empty(AnalyticsFile.Of(rig.Run, CloudAnalytics.EventAdImpression));
        // A dropped impression does not count towards the daily sum either.
        Assert.Equal(0f, PlayerPrefs.GetFloat("mem_paid_admob_ltv", 0f));
    }

    /// <summary>
    /// No FIRhelper component is created here, so the static method has nothing that could log the
    /// event later. Even 200 frames bring no analytics entry.
    /// </summary>
    [Fact]
    public void Without_the_analytics_front_only_the_attribution_report_is_made()
    {
        using var run = new HeadlessRunner();
        var platform = Platform.PlatformRuntime.Install(run.World, Game.Tests.PlatformTests.PlatformTestKit.Instant);
        platform.Attribution.StartAdRevenue();
        // Set by hand because no rig is created to reset it, and an earlier test may have left
        // another percentage.
        FIRhelper.perPostAdVa = 100;
        FIRhelper.logEventAdsPaidAdmob(4, "unit-full", 0, "USD", 1000);
        run.Step(200);
        Assert.Single(platform.Attribution.AdRevenues);
        Assert.Empty(AnalyticsFile.Of(run, CloudAnalytics.EventAdImpression));
    }

    /// <summary>
    /// Adapters look the revenue log up by its interface in the world's registry instead of calling
    /// FIRhelper directly. Kind 10 arriving as "openad" shows that the registered object leads to
    /// the same reporting code.
    /// </summary>
    [Fact]
    public void The_AdMob_adapters_reach_the_revenue_report_through_the_facade_hook()
    {
        using var rig = Ready();
        World.Registered<IAdRevenueLog>()!.logEventAdsPaidAdmob(10, "unit-open", 3, "USD", 2000);
        rig.Run.Step(2);
        Assert.Equal("openad", Assert.Single(Reports(rig)).Parameters["ad_type"]);
    }
}
