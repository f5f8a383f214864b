/*
 * Tests the first-open ad of a session for the values 0 to 4 of cf_open_ad_type: when the
 * interstitial or the device's open ad is tried, how the cover and the time scale behave
 * meanwhile, and what ends the attempts. Configured sets the preferences, Build starts the game,
 * and rig.Run advances simulated time. A test makes the interstitial ready through full.loaded and
 * reads the device's requests from OpenAdShowRequests. A first attempt falls at the hand-over, so
 * where the device is asked then, the timed attempt is its second request.
 */
using Engine;
using Game.Tests.Ads.Facade;
using mygame.sdk;
using Platform;

namespace Game.Tests.Services;

public class FirstOpenAdTests
{
    /// <summary>Open ads configured for the first session, the timer kept polling after the hand-over, a 20 s wait.</summary>
    static DeviceRig Configured(int openAdType, DeviceSettings? settings = null) => new DeviceRig(settings)
        .Pref("cf_open_ad_type", openAdType)
        .Pref("cf_open_ad_showat", 1)
        .Pref("cf_open_ad_level_show", 0)
        .Pref("cf_open_ad_show_firstopen", 2)
        .Pref("cf_open_ad_wait_first", 20)
        .Pref("cf_open_newlogic", 0);

    /// <summary>
    /// A fill rate of 0 leaves the device without an open ad, so the request at the hand-over shows
    /// nothing and the wait goes on.
    /// </summary>
    static DeviceSettings NoDeviceOpenAd => DeviceRig.Instant with
    {
        AdUnits = new() { [DeviceSettings.DefaultAdUnit] = new AdUnitRule { LoadLatencyMs = 0, ShowLatencyMs = 0, DisplayMs = 0, FillRate = 0 } },
    };

    /// <summary>Steps until the device has been asked for its open ad this many times; the run time when it happened.</summary>
    static double SecondsUntilDeviceAsked(DeviceRig rig, int requests, double limit)
    {
        var start = rig.Run.Clock.Seconds;
        // The limit in seconds becomes a step count at 60 steps a second, so a limit of 2 allows
        // 120 steps.
        Assert.True(rig.Run.StepUntil(() => rig.Platform.GameUtil.OpenAdShowRequests.Count >= requests, (int)(limit * 60)),
            $"the device was asked {rig.Platform.GameUtil.OpenAdShowRequests.Count} times");
        return rig.Run.Clock.Seconds - start;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void Device_open_ad_types_ask_the_device_again_as_soon_as_its_ad_is_loaded(int openAdType)
    {
        using var rig = Configured(openAdType).Build(0);
        rig.Run.Step();
        // The hand-over made the first attempt before anything could load; the ad loads on the device thread.
        Assert.True(rig.Platform.WaitForIdle(TimeSpan.FromSeconds(10)));
        // The hand-over was the first request; the second must follow within 0.6 s of simulated
        // time, far short of the 20 s wait.
        Assert.InRange(SecondsUntilDeviceAsked(rig, 2, 2), 0, 0.6);
        rig.Run.Run(3);
        Assert.Equal([true, true], rig.Platform.GameUtil.OpenAdShowRequests);
        Assert.Equal(SDKManager.FirstOpenTimerOff, rig.Manager.tcheckFirstShow);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(rig.Cover.ActiveSelf);
    }

    [Fact]
    public void Interstitial_type_holds_the_cover_one_real_second_then_shows_and_stays_frozen_until_the_ad_ends()
    {
        using var rig = Configured(1).Build(0);
        rig.Run.Run(3);
        Assert.False(rig.Cover.ActiveSelf);
        // Made ready after 3 s without a cover, so what follows comes from the timer's poll and
        // not from the hand-over.
        rig.Facade[0].full.loaded = true;

        Assert.True(rig.Run.StepUntil(() => rig.Cover.ActiveSelf, 40), "the cover did not come up at the next poll");
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(1, rig.Manager.stateShowFirstAds);
        // 0.9 s and then at most 10 steps (about 0.17 s) bracket the one-second hold: no show
        // before it, one soon after.
        rig.Run.Run(0.9);
        Assert.Empty(rig.Facade[0].callsOf("showFull"));
        Assert.True(rig.Run.StepUntil(() => rig.Facade[0].callsOf("showFull").Count == 1, 10));
        Assert.Equal(["showFull:full_splash"], rig.Facade[0].callsOf("showFull"));
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(rig.Manager.flagTimeScale > 0);

        // The ad coming up takes the cover away but leaves time frozen; the close event sets the
        // scale back to 1 and flagTimeScale to 0.
        rig.Facade[0].PlayFull(AD_State.AD_SHOW);
        rig.Run.Step(2);
        Assert.False(rig.Cover.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        rig.Run.Run(5);
        Assert.Equal(0f, Time.TimeScale);
        rig.Facade[0].PlayFull(AD_State.AD_CLOSE);
        rig.Run.Step(2);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(0, rig.Manager.flagTimeScale);
    }

    [Theory]
    // When the interstitial becomes ready (-1: never): the device is asked then from 12 s on, otherwise at the end of the wait.
    [InlineData(14.0, 14.0)]
    [InlineData(5.0, 12.0)]
    [InlineData(-1.0, 20.0)]
    public void Device_type_with_interstitial_fallback_asks_the_device_once_the_interstitial_is_ready_after_12_s_or_at_the_end(
        double interstitialReadyAt, double expectedAttempt)
    {
        using var rig = Configured(2, NoDeviceOpenAd).Build(0);
        rig.Run.Step();
        Assert.Single(rig.Platform.GameUtil.OpenAdShowRequests);
        if (interstitialReadyAt > 0)
        {
            rig.Run.Run(interstitialReadyAt);
            rig.Facade[0].full.loaded = true;
        }
        // The time already run is added back to count from the start: with the interstitial ready
        // at 5 s the device is asked about 7 s later, which gives 12. For -1 Math.Max adds 0 and
        // the full 20 s are measured.
        var asked = SecondsUntilDeviceAsked(rig, 2, 25) + Math.Max(interstitialReadyAt, 0);
        Assert.InRange(asked, expectedAttempt - 0.1, expectedAttempt + 0.6);
        // The type asks the device, never the interstitial, and the game runs on.
        Assert.Empty(rig.Facade[0].callsOf("showFull"));
        Assert.Equal(1f, Time.TimeScale);
        // Longer than the whole wait, to show that no third request follows.
        rig.Run.Run(25);
        Assert.Equal(2, rig.Platform.GameUtil.OpenAdShowRequests.Count);
    }

    [Fact]
    public void Interstitial_type_with_device_fallback_asks_the_device_when_the_wait_ends_with_nothing_ready()
    {
        using var rig = Configured(3, NoDeviceOpenAd).Build(0);
        rig.Run.Step();
        // The hand-over attempt: the interstitial is refused, so the device's own ad is asked for.
        Assert.Single(rig.Platform.GameUtil.OpenAdShowRequests);
        Assert.InRange(SecondsUntilDeviceAsked(rig, 2, 25), 19.9, 20.6);
        Assert.False(rig.Cover.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_frozen_first_open_ad_without_an_end_is_released_by_a_touch_after_200_frozen_frames()
    {
        using var rig = Configured(1).Build(0);
        var paused = new List<bool>();
        rig.Manager.CBPauseGame = paused.Add;
        rig.Run.Step();
        rig.Facade[0].full.loaded = true;
        Assert.True(rig.Run.StepUntil(() => rig.Facade[0].callsOf("showFull").Count == 1, 120));
        Assert.Equal([true], paused);
        var centre = new Vector2(Screen.Width / 2f, Screen.Height / 2f);

        // The first touch comes after about 150 frozen frames and must do nothing; the second
        // comes after about 206 (150 + 6 + 50), past the 200 needed, and releases the game.
        rig.Run.Step(150);
        rig.Run.Input.Hold(centre, 5);
        rig.Run.Step(6);
        Assert.Equal(0f, Time.TimeScale);

        rig.Run.Step(50);
        rig.Run.Input.Hold(centre, 5);
        rig.Run.Step(6);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(0, rig.Manager.flagTimeScale);
        Assert.False(rig.Cover.ActiveSelf);
        // Whoever paused for the ad hears that the game runs again.
        Assert.Equal([true, false], paused);
    }

    [Fact]
    public void Removed_ads_show_no_first_open_ad_and_stop_the_timer()
    {
        using var rig = Configured(1).Pref("key_mem_rm_ads", 1).Build(0);
        // With an interstitial ready, its absence can't be put down to nothing being loaded.
        rig.Facade[0].full.loaded = true;
        rig.Run.Run(3);
        Assert.Empty(rig.Facade[0].callsOf("showFull"));
        Assert.Empty(rig.Platform.GameUtil.OpenAdShowRequests);
        Assert.False(rig.Cover.ActiveSelf);
        Assert.False(rig.Manager.isAllowShowFirstOpen);
        Assert.Equal(SDKManager.FirstOpenTimerOff, rig.Manager.tcheckFirstShow);
        // The device plugin was told that ads are removed, although the facade reported it before the device component woke.
        Assert.Equal(1, rig.Platform.GameUtil.RemoveAdsForOpenAds);
    }

    [Fact]
    public void A_first_open_request_while_open_ads_are_forbidden_shows_nothing_and_rearms_the_permission()
    {
        using var rig = Configured(4).Build(0);
        rig.Run.Step();
        var asked = rig.Platform.GameUtil.OpenAdShowRequests.Count;
        rig.Device.isAlowShowOpen = false;
        // The refused call asks nothing of the device but sets isAlowShowOpen again, so the next
        // call gets through. Both return false, so the request count is what tells them apart.
        Assert.False(rig.Device.showAppOpenAdFirst());
        Assert.True(rig.Device.isAlowShowOpen);
        Assert.Equal(asked, rig.Platform.GameUtil.OpenAdShowRequests.Count);
        Assert.False(rig.Device.showAppOpenAdFirst());
        Assert.Equal(asked + 1, rig.Platform.GameUtil.OpenAdShowRequests.Count);
    }

    [Fact]
    public void The_device_showing_its_first_open_ad_ends_the_first_open_attempts_of_the_run()
    {
        using var rig = Configured(1).Build(0);
        rig.Run.Step();
        // Sent before the bridge component exists; the message has to take effect in the steps
        // after it is added.
        NativeMessages.Send("GameAdsHelperBridge", "onShowOpenNative", "onFirstAdOpen");
        new GameObject("bridge").AddComponent<GameAdsHelperBridge>();
        rig.Run.Step(2);
        Assert.False(rig.Manager.isAdsShowFirsted);
        Assert.Equal(SDKManager.FirstOpenTimerOff, rig.Manager.tcheckFirstShow);
        rig.Facade[0].full.loaded = true;
        // An interstitial is ready, so the refusal must come from the first-open attempts having
        // ended.
        Assert.False(rig.Manager.doShowFirst(false, false));
        Assert.Empty(rig.Facade[0].callsOf("showFull"));
    }
}
