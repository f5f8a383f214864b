/*
 * Checks the component that receives messages from the native side of the device: open-ad revenue,
 * the tracking answer, open-ad requests, focus changes and consent. Tests send text to the
 * receiver by object name with NativeMessages, or call it from another thread, then step the
 * runner and look at preferences, adapter calls, revenue reports or the time scale. A bare runner
 * is enough where no facade is involved; the other tests start a rig first and add the bridge to
 * it.
 */
using Engine;
using Game.Tests.Ads.Facade;
using Game.Tests.Services;
using mygame.sdk;
using Platform;

namespace Game.Tests.Ads;

public class GameAdsHelperBridgeTests
{
    const string bridgeName = "GameAdsHelperBridge";

    /// <summary>
    /// The object is created under another name on purpose: messages sent to bridgeName arrive only
    /// because the component renames its object.
    /// </summary>
    static GameAdsHelperBridge Bridge() => new GameObject("bridge").AddComponent<GameAdsHelperBridge>();

    /// <summary>
    /// Only the number of parts decides whether the text is read. "x;JPY;12.5" is accepted with
    /// precision and amount both 0, since neither is a whole number, while two or four parts are
    /// rejected and leave 0, an empty currency and 0.
    /// </summary>
    [Theory]
    [InlineData("2;USD;1500", true, 2, "USD", 1500L)]
    [InlineData("0;EUR;9223372036854775807", true, 0, "EUR", long.MaxValue)]
    [InlineData("x;JPY;12.5", true, 0, "JPY", 0L)]
    [InlineData(";;", true, 0, "", 0L)]
    [InlineData("2;USD", false, 0, "", 0L)]
    [InlineData("2;USD;1500;7", false, 0, "", 0L)]
    [InlineData("", false, 0, "", 0L)]
    [InlineData(null, false, 0, "", 0L)]
    public void Revenue_text_needs_exactly_three_parts_and_an_unreadable_number_counts_as_zero(
        string? text, bool read, int precision, string currency, long micros)
    {
        Assert.Equal(read, GameAdsHelperBridge.parseOpenAdPaid(text, out var p, out var c, out var m));
        Assert.Equal((precision, currency, micros), (p, c, m));
    }

    [Theory]
    [InlineData("2;EUR;1500", 1)]
    [InlineData("2;EUR", 0)]
    public void Open_ad_revenue_reaches_the_revenue_report_with_the_stored_app_open_ad_unit(string text, int reports)
    {
        using var run = new HeadlessRunner();
        var platform = PlatformRuntime.Install(run.World, DeviceRig.Instant);
        platform.Attribution.StartAdRevenue();
        // The message carries no ad unit, so the report has to take it from this preference.
        PlayerPrefs.SetString("mem_df0_open_id", "ca-app-pub-1111111111111111/2222222222");
        Bridge();
        NativeMessages.Send(bridgeName, "onOpenAdPaidEvent", text);
        run.Step(3);
        var revenues = platform.Attribution.AdRevenues;
        Assert.Equal(reports, revenues.Count);
        if (reports == 0) return;
        Assert.Equal("EUR", revenues[0].Data.Currency);
        // The amount is tiny (1500 / 1e9 is 0.0000015 before scaling), hence the comparison to 12
        // decimal places. The precision field of the message plays no part in it.
        Assert.Equal(1500 / 1e9 * FIRhelper.perPostAdVa / 100, revenues[0].Data.Revenue, 12);
        Assert.Equal("ca-app-pub-1111111111111111/2222222222", revenues[0].Parameters["ad_unit"]);
        Assert.Equal("openad", revenues[0].Parameters["ad_type"]);
    }

    [Fact]
    public void The_receiver_takes_the_name_the_device_addresses_and_only_the_first_registers()
    {
        using var run = new HeadlessRunner();
        var first = Bridge();
        var second = Bridge();
        // No frame has run yet, so the rename and the registration happen while the component is
        // being added. The second one keeps its own name and therefore gets no messages.
        Assert.Equal(bridgeName, first.GameObject.Name);
        Assert.Equal("bridge", second.GameObject.Name);
        Assert.Same(first, GameAdsHelperBridge.Instance);
    }

    [Fact]
    public void Tracking_answer_without_a_facade_stores_the_choice_and_starts_nothing()
    {
        using var log = Debug.Capture();
        using var run = new HeadlessRunner();
        Bridge();
        // The answer "3" is stored as 1 and the non-numeric "denied" as -1. With no facade
        // installed, handling them must not raise an exception, which the captured log would show.
        NativeMessages.Send(bridgeName, "requestIDFACallBack", "3");
        run.Step();
        Assert.Equal(1, PlayerPrefs.GetInt("user_allow_track_ads", 0));
        NativeMessages.Send(bridgeName, "requestIDFACallBack", "denied");
        run.Step();
        Assert.Equal(-1, PlayerPrefs.GetInt("user_allow_track_ads", 0));
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("[exception]", StringComparison.Ordinal));
    }

    [Fact]
    public void Tracking_answer_starts_the_adapters_the_facade_was_holding_back()
    {
        using var rig = new FacadeRig();
        using var standIn = new ServiceStandIn { isRequestIDFA = () => true }.Install();
        rig.Build(0);
        Bridge();
        rig.Run.Run(1);
        Assert.Equal(0, rig[0].initCount);
        NativeMessages.Send(bridgeName, "requestIDFACallBack", "3");
        rig.Run.Step();
        Assert.Equal(1, rig[0].initCount);
        // Running on for 11 seconds shows that nothing initialises the adapter a second time once
        // the answer has started it.
        rig.Run.Run(11);
        Assert.Equal(1, rig[0].initCount);
    }

    [Fact]
    public void Open_ad_request_while_an_interstitial_is_on_screen_is_ignored()
    {
        using var rig = new FacadeRig().Pref("cf_open_ad_showat", 1).Pref("cf_open_ad_level_show", 0).Pref("cf_open_ad_type", 1).Started(0, 12);
        Bridge();
        rig[0].full.loaded = true;
        Assert.True(rig.Ads.showFull("full_splash", 99, 0, 0, false, false, null, false, false));
        // The splash ad is ready, so only the interstitial already on screen can be the reason it
        // is not asked for.
        rig[12].splashAnswer = true;
        NativeMessages.Send(bridgeName, "showOpenAd", "resume");
        rig.Run.Step(3);
        Assert.Equal(0, rig[12].splashAsked);
        Assert.Single(rig[0].callsOf("showFull"));
        // An ignored request must not pause the game either, as there would be no closing ad to
        // resume it.
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>
    /// Type 1 tries the interstitial first and asks for the splash ad only if that is not ready;
    /// type 0 does the reverse. In the fifth row (type 0) the splash ad is asked once and declines,
    /// so the interstitial shows and the time scale drops to 0 until it closes.
    /// </summary>
    [Theory]
    // The policy's open-ad type; whether the interstitial and the splash ad are ready; how often the splash ad is asked,
    // whether the interstitial shows, and whether the game is paused for an ad on screen.
    [InlineData(1, true, true, 0, true, true)]
    [InlineData(1, false, true, 1, false, true)]
    [InlineData(1, false, false, 1, false, false)]
    [InlineData(0, true, true, 1, false, true)]
    [InlineData(0, true, false, 1, true, true)]
    [InlineData(2, false, false, 1, false, false)]
    public void Open_ad_request_tries_the_splash_ad_and_the_interstitial_in_the_order_of_the_open_ad_type(
        int openAdType, bool interstitialReady, bool splashReady, int splashAsks, bool interstitialShown, bool paused)
    {
        using var rig = new FacadeRig().Pref("cf_open_ad_showat", 1).Pref("cf_open_ad_level_show", 0).Pref("cf_open_ad_type", openAdType).Started(0, 12);
        Bridge();
        rig[0].full.loaded = interstitialReady;
        rig[12].splashAnswer = splashReady;
        // The splash ad may already have been asked for during start, so only the asks after this
        // point are counted.
        var splashBefore = rig[12].splashAsked;
        NativeMessages.Send(bridgeName, "showOpenAd", "resume");
        rig.Run.Step(2);
        Assert.Equal(splashAsks, rig[12].splashAsked - splashBefore);
        Assert.Equal(interstitialShown ? ["showFull:full_splash"] : [], rig[0].callsOf("showFull"));
        Assert.Equal(paused ? 0f : 1f, Time.TimeScale);
        if (!interstitialShown) return;
        rig[0].PlayFull(AD_State.AD_SHOW, AD_State.AD_CLOSE);
        rig.Run.Step(3);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Open_ad_request_while_the_device_forbids_open_ads_only_rearms_the_permission()
    {
        using var rig = new DeviceRig().Pref("cf_open_ad_showat", 1).Pref("cf_open_ad_level_show", 0).Pref("cf_open_ad_type", 1).Build(0, 12);
        rig.Run.Run(7.1);
        Bridge();
        rig.Facade[12].splashAnswer = true;
        var splashBefore = rig.Facade[12].splashAsked;
        rig.Facade[0].full.loaded = true;
        rig.Device.isAlowShowOpen = false;
        NativeMessages.Send(bridgeName, "showOpenAd", "resume");
        rig.Run.Step(2);
        // The refused request uses up the ban: it shows nothing but sets the permission again, so
        // the same message sent a second time does show the interstitial.
        Assert.True(rig.Device.isAlowShowOpen);
        Assert.Empty(rig.Facade[0].callsOf("showFull"));
        Assert.Equal(splashBefore, rig.Facade[12].splashAsked);

        NativeMessages.Send(bridgeName, "showOpenAd", "resume");
        rig.Run.Step(2);
        Assert.Single(rig.Facade[0].callsOf("showFull"));
    }

    [Fact]
    public void Focus_lost_while_an_ad_awaits_its_result_ends_the_request_two_seconds_after_focus_returns()
    {
        using var rig = new FacadeRig().Started(0);
        Bridge();
        var heard = new List<(AD_State state, double at)>();
        rig[0].full.loaded = true;
        var start = rig.Run.Clock.Seconds;
        Assert.True(rig.Ads.showFull("full_splash", 99, 0, 0, false, false, s => heard.Add((s, rig.Run.Clock.Seconds - start)), false, false));
        // 1 means that a shown ad still owes its result. Losing focus moves it to 2, and once
        // focus is back the facade waits two seconds, reports AD_SHOW_MISS_CB and returns it to 0.
        // The adapter is never told to play an ending, so that report can only come from this
        // path.
        rig.Ads.statuschekAdsFullErr = 1;
        NativeMessages.Send(bridgeName, "gameIsResignActive", "");
        rig.Run.Step();
        Assert.Equal(2, rig.Ads.statuschekAdsFullErr);
        NativeMessages.Send(bridgeName, "gameIsBecomeActive", "");
        rig.Run.Run(4);
        Assert.Equal([AD_State.AD_SHOW_MISS_CB], heard.Select(h => h.state));
        // Measured from the show request, so the range covers the two seconds plus the few frames
        // around them.
        Assert.InRange(heard[0].at, 2.0, 2.1);
        Assert.Equal(0, rig.Ads.statuschekAdsFullErr);
    }

    [Fact]
    public void A_consent_answer_delivered_on_a_device_thread_reaches_the_listeners_on_the_main_thread()
    {
        using var run = new HeadlessRunner();
        var bridge = Bridge();
        var heard = new List<(int state, string text, int thread)>();
        void OnConsent(int state, string text) => heard.Add((state, text, Environment.CurrentManagedThreadId));
        // The event is static and outlives the test, so the handler must be removed in the finally
        // block or later tests would still call it.
        GameAdsHelperBridge.CBRequestGDPR += OnConsent;
        try
        {
            var worker = new Thread(() =>
            {
                bridge.AndroidCBOnShowCMP("shown");
                bridge.AndroidCBCMP("CQ-été-✓");
            });
            worker.Start();
            worker.Join();
            // Both calls have finished on the worker, yet no listener has been called and the
            // preference is unchanged: the work waits for the next frame.
            Assert.Empty(heard);
            Assert.Equal(0, PlayerPrefs.GetInt("mem_show_CMP", 0));
            run.Step();
            var main = Environment.CurrentManagedThreadId;
            // Order, state and non-ASCII text must survive the change of thread. The thread id is
            // read on the thread that stepped the runner, which is the main thread here.
            Assert.Equal([(0, "shown", main), (1, "CQ-été-✓", main)], heard);
            Assert.Equal(1, PlayerPrefs.GetInt("mem_show_CMP", 0));
        }
        finally
        {
            GameAdsHelperBridge.CBRequestGDPR -= OnConsent;
        }
    }
}
