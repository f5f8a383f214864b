/*
 * Tests the Java side of the device bridge: utility calls, the open ad, consent, sharing, and
 * callbacks into game objects or Java proxies. Calls go through PlatformTestKit.CallGameUtil or
 * directly through JavaObject and JavaClass, and the effects are read from the platform's
 * recorders or from components on named game objects. Messages to game objects need the platform's
 * work to finish and then a frame to run, which Settle covers in one call. Proxies are called
 * straight from a device thread, so WaitForIdle is enough for them. Several tests end by checking
 * that no Java handle stays open.
 */
using Engine;
using Platform;

namespace Game.Tests.PlatformTests;

public class DeviceJavaSideTests
{
    /// <summary>
    /// The flag picks the shape of the call: getCountryCode takes one more bool after the activity
    /// and also returns a string, while getAdsIdentify takes the activity alone and returns nothing
    /// here.
    /// </summary>
    [Theory]
    [InlineData("getCountryCode", "country vn", true)]
    [InlineData("getAdsIdentify", "adid 4b7e-91c2", false)]
    public void An_answer_the_device_sends_later_arrives_after_the_call_and_on_the_main_thread_only_after_a_frame(string method, string expected, bool passesPermissionFlag)
    {
        using var run = new HeadlessRunner();
        var platform = PlatformRuntime.Install(run.World, PlatformTestKit.Instant with
        {
            Country = "vn",
            AdvertisingId = "4b7e-91c2",
            CountryLatencyMs = 40,
            AdvertisingIdLatencyMs = 40,
        });
        // Answers are addressed to a game object by name, so the component must sit on one called
        // "SDKManager" before the answer is delivered.
        var answers = new GameObject("SDKManager").AddComponent<DeviceAnswers>();
        // Started before the call, so the measured time cannot come out shorter than the 40 ms
        // latency.
        var watch = System.Diagnostics.Stopwatch.StartNew();

        // The country is returned at once and is also sent later as a message. The first argument
        // after the method name says whether the activity is passed; the rest are the method's own
        // arguments.
        if (passesPermissionFlag) Assert.Equal("vn", PlatformTestKit.CallGameUtil<string>(method, true, false));
        else PlatformTestKit.CallGameUtil(method, true);
        Assert.Empty(answers.Received);

        Assert.True(platform.WaitForIdle(PlatformTestKit.Patience));
        Assert.True(watch.ElapsedMilliseconds >= 40, $"answered after {watch.ElapsedMilliseconds} ms");
        // The device has finished its work, yet nothing has arrived: the answer is queued until
        // the main thread runs a frame.
        Assert.Empty(answers.Received);
        run.Step();
        Assert.Equal([expected], answers.Received);
        Assert.Equal([Environment.CurrentManagedThreadId], answers.Threads);
        // Two more frames would bring out an answer that was delivered twice.
        run.Step(2);
        Assert.Single(answers.Received);
        Assert.Equal(0, JavaRuntime.Current.OpenHandles);
    }

    [Fact]
    public void An_answer_for_an_object_the_scene_lacks_is_dropped_with_a_log_line()
    {
        using var run = new HeadlessRunner();
        var platform = PlatformRuntime.Install(run.World, PlatformTestKit.Instant);
        using var log = Debug.Capture();
        // No "SDKManager" object exists in this scene. The message is dropped without an
        // exception, and the log line names both the handler and the missing object.
        PlatformTestKit.CallGameUtil<string>("getCountryCode", true, false);
        run.Settle(platform);
        Assert.Single(log.Lines, l => l.Contains("HandleGetCountryCode") && l.Contains("SDKManager"));
    }

    /// <summary>
    /// Each row gives the method name, whether the activity is passed first, and the arguments
    /// after it. Number and types of arguments must match the Java method exactly, as a wrong shape
    /// fails with NoSuchMethodError.
    /// </summary>
    public static TheoryData<string, bool, object?[]> EveryUtilityCall => new()
    {
        { "getCountryCode", true, [false] },
        { "getLanguageCode", true, [] },
        { "getAdsIdentify", true, [] },
        { "vibrate", true, [100, 200] },
        { "setRemoveAds4OpenAds", true, [1] },
        { "configAppOpenAd", true, [0, 1, 1, 30, "ca-app-pub-3940256099942544/9257395921"] },
        { "showAppOpenAd", false, [true] },
        { "isOpenAdLoaded", false, [] },
        { "setAllowShowOpen", false, [false] },
        { "appReview", true, [] },
        { "ShowconsentCMP", true, [false] },
        { "fixBannerBug", false, [] },
        { "getFreeMem", true, [] },
        { "setupEnviromentNotify", true, [JavaBridge.PlayerClassName, "app_icon"] },
        { "setupPushNotify", true, ["[{\"title\":\"Come back\"}]"] },
        { "switchFlash", true, [true] },
        { "ScreenInfo", true, [] },
    };

    [Theory]
    [MemberData(nameof(EveryUtilityCall))]
    public void Every_utility_call_of_the_device_bridge_is_answered(string method, bool withActivity, object?[] args)
    {
        using var run = new HeadlessRunner();
        var platform = PlatformRuntime.Install(run.World, PlatformTestKit.Instant);
        // There is no answer to compare. The test passes if the call finds its method and the work
        // it starts comes to an end.
        PlatformTestKit.CallGameUtil(method, withActivity, args);
        Assert.True(platform.WaitForIdle(PlatformTestKit.Patience));
    }

    /// <summary>
    /// Each row is wrong in one way: an activity where none belongs, a missing activity, or a long
    /// where an int is needed. The row with 100L shows that numbers are not converted to fit.
    /// </summary>
    [Theory]
    [InlineData("showAppOpenAd", true, new object[] { true })]
    [InlineData("vibrate", false, new object[] { 100, 200 })]
    [InlineData("vibrate", true, new object[] { 100L, 200 })]
    [InlineData("getLanguageCode", false, new object[0])]
    public void A_utility_call_with_the_wrong_argument_shape_fails_as_a_missing_method(string method, bool withActivity, object[] args)
    {
        using var run = new HeadlessRunner();
        PlatformRuntime.Install(run.World, PlatformTestKit.Instant);
        var e = Assert.Throws<JavaException>(() => PlatformTestKit.CallGameUtil(method, withActivity, args));
        Assert.StartsWith("NoSuchMethodError", e.Message);
        // The failed call must still release the class and activity handles it opened.
        Assert.Equal(0, JavaRuntime.Current.OpenHandles);
    }

    [Fact]
    public void Language_clock_and_Android_version_are_answered_at_once_from_settings_and_the_engine_clock()
    {
        using var run = new HeadlessRunner();
        PlatformRuntime.Install(run.World, PlatformTestKit.Instant with { Language = "pt", SdkInt = 29 });
        run.Clock.WallMillis = 1_800_000_000_123;

        Assert.Equal("pt", PlatformTestKit.CallGameUtil<string>("getLanguageCode", true));
        // The clock value ends in 123, so a time rounded to whole seconds would fail the
        // comparison.
        using (var player = new JavaClass(JavaBridge.PlayerClassName))
        using (var activity = player.GetStatic<JavaObject>("currentActivity"))
        using (var time = new JavaObject("mygame.plugin.util.TimeUtil"))
            Assert.Equal(1_800_000_000_123, time.CallStatic<long>("getTimeLocal", activity));
        using var version = new JavaClass("android.os.Build$VERSION");
        Assert.Equal(29, version.GetStatic<int>("SDK_INT"));
    }

    [Fact]
    public void Vibrations_and_notification_setup_are_recorded_in_order()
    {
        using var run = new HeadlessRunner();
        var platform = PlatformRuntime.Install(run.World, PlatformTestKit.Instant);
        PlatformTestKit.CallGameUtil("vibrate", true, 100, 200);
        // The negative first number is recorded as given, neither clamped nor dropped.
        PlatformTestKit.CallGameUtil("vibrate", true, -1, 70);
        PlatformTestKit.CallGameUtil("setupEnviromentNotify", true, JavaBridge.PlayerClassName, "app_icon");
        PlatformTestKit.CallGameUtil("setupPushNotify", true, "[1]");

        Assert.Equal([(100, 200), (-1, 70)], platform.GameUtil.Vibrations);
        Assert.Equal((JavaBridge.PlayerClassName, "app_icon"), platform.GameUtil.NotifyEnvironment);
        Assert.Equal(["[1]"], platform.GameUtil.PushNotifyData);
    }

    /// <summary>
    /// With a consent string the bridge object hears that the dialog was shown and then the string.
    /// With an empty one only the first message comes, so code waiting for the second must allow
    /// for its absence.
    /// </summary>
    [Theory]
    [InlineData("CQconsent", new[] { "AndroidCBOnShowCMP 1", "AndroidCBCMP CQconsent" })]
    [InlineData("", new[] { "AndroidCBOnShowCMP 1" })]
    public void The_consent_dialog_reports_its_outcome_to_the_bridge_object(string consent, string[] expected)
    {
        using var run = new HeadlessRunner();
        var platform = PlatformRuntime.Install(run.World, PlatformTestKit.Instant with { ConsentString = consent });
        var bridge = new GameObject("GameAdsHelperBridge").AddComponent<BridgeMessages>();
        PlatformTestKit.CallGameUtil("ShowconsentCMP", true, false);
        // Settle takes the place of WaitForIdle and Step here: afterwards the messages have
        // reached the component.
        run.Settle(platform);
        Assert.Equal(expected, bridge.Received);
        Assert.Equal(1, platform.GameUtil.ConsentRequests);
    }

    [Fact]
    public void The_devices_open_ad_loads_after_configuration_and_shows_only_when_allowed()
    {
        using var run = new HeadlessRunner();
        var platform = PlatformRuntime.Install(run.World, PlatformTestKit.Instant);
        var bridge = new GameObject("GameAdsHelperBridge").AddComponent<BridgeMessages>();
        Assert.False(PlatformTestKit.CallGameUtil<bool>("isOpenAdLoaded", false));

        PlatformTestKit.CallGameUtil("configAppOpenAd", true, 0, 1, 1, 30, "open-1");
        run.Settle(platform);
        Assert.True(PlatformTestKit.CallGameUtil<bool>("isOpenAdLoaded", false));

        // Two blocked attempts follow. The first is stopped because showing is not allowed; the
        // second is allowed again but stopped by the remove-ads value 1. The ad is already loaded,
        // so a missing ad cannot be the reason for the silence.
        PlatformTestKit.CallGameUtil("setAllowShowOpen", false, false);
        PlatformTestKit.CallGameUtil("showAppOpenAd", false, true);
        PlatformTestKit.CallGameUtil("setAllowShowOpen", false, true);
        PlatformTestKit.CallGameUtil("setRemoveAds4OpenAds", true, 1);
        PlatformTestKit.CallGameUtil("showAppOpenAd", false, true);
        run.Settle(platform);
        Assert.Empty(bridge.Received);

        // With remove-ads back at 0 and showing still allowed from before, nothing blocks the
        // third attempt.
        PlatformTestKit.CallGameUtil("setRemoveAds4OpenAds", true, 0);
        PlatformTestKit.CallGameUtil("showAppOpenAd", false, true);
        run.Settle(platform);
        // One successful show sends these messages in this order, with the paid event between
        // impression and close. The list holds nothing from the two blocked attempts.
        Assert.Equal(
            ["onShowOpenNative onFirstAdOpen", "onAdImpressionOpenNative", "onOpenAdPaidEvent 1;USD;1500000", "onShowOpenNative onAdClose"],
            bridge.Received);
        Assert.Equal(1, platform.GameUtil.OpenAdsShown);
        // Requests are recorded even when they are blocked: three were made, while OpenAdsShown
        // counts only the one that appeared.
        Assert.Equal([true, true, true], platform.GameUtil.OpenAdShowRequests);
        // An ad is ready again after the show, without another configAppOpenAd call.
        Assert.True(PlatformTestKit.CallGameUtil<bool>("isOpenAdLoaded", false));
    }

    [Fact]
    public void An_open_ad_unit_without_fill_never_loads_or_shows()
    {
        using var run = new HeadlessRunner();
        var settings = PlatformTestKit.Instant;
        // The rule is stored under its own unit id and before the install, so that only "open-dry"
        // goes without fill. The zero latency lets the failed load finish at once.
        settings.AdUnits["open-dry"] = new AdUnitRule { FillRate = 0, LoadLatencyMs = 0 };
        var platform = PlatformRuntime.Install(run.World, settings);
        var bridge = new GameObject("GameAdsHelperBridge").AddComponent<BridgeMessages>();
        PlatformTestKit.CallGameUtil("configAppOpenAd", true, 0, 1, 1, 30, "open-dry");
        run.Settle(platform);
        PlatformTestKit.CallGameUtil("showAppOpenAd", false, false);
        run.Settle(platform);
        Assert.False(PlatformTestKit.CallGameUtil<bool>("isOpenAdLoaded", false));
        Assert.Empty(bridge.Received);
    }

    [Fact]
    public void The_share_sequence_starts_the_activity_with_the_intent_its_calls_built()
    {
        using var run = new HeadlessRunner();
        var platform = PlatformRuntime.Install(run.World, PlatformTestKit.Instant);
        using (var intentClass = new JavaClass("android.content.Intent"))
        using (var intent = new JavaObject("android.content.Intent"))
        using (var uriClass = new JavaClass("android.net.Uri"))
        {
            // Intent setters return a Java object, which is a handle of its own even in a chain of
            // calls. Each is disposed at once, or the count of open handles at the end would not
            // be zero.
            intent.Call<JavaObject>("setAction", intentClass.GetStatic<string>("ACTION_SEND")).Dispose();
            intent.Call<JavaObject>("setType", "text/plain").Dispose();
            intent.Call<JavaObject>("putExtra", intentClass.GetStatic<string>("EXTRA_SUBJECT"), "Play with me").Dispose();
            // The C# handle of the uri is released before the intent is started. The extra must
            // still hold the uri, which the check on EXTRA_STREAM proves further down.
            using (var uri = uriClass.CallStatic<JavaObject>("parse", "https://example.org/p.png"))
                intent.Call<JavaObject>("putExtra", intentClass.GetStatic<string>("EXTRA_STREAM"), uri).Dispose();
            using var activity = JavaBridge.CurrentActivity;
            // The chooser wraps the intent, so the started intent has the CHOOSER action and the
            // SEND intent is found inside its extras.
            using var chooser = intentClass.CallStatic<JavaObject>("createChooser", intent, "Share");
            activity.Call("startActivity", chooser);
        }

        var started = Assert.Single(platform.Activity.StartedIntents);
        Assert.Equal("android.intent.action.CHOOSER", started.Action);
        var inner = Assert.IsType<Platform.Device.IntentObject>(started.Extras["android.intent.extra.INTENT"]);
        Assert.Equal("android.intent.action.SEND", inner.Action);
        Assert.Equal("text/plain", inner.MimeType);
        Assert.Equal("Play with me", inner.Extras["android.intent.extra.SUBJECT"]);
        Assert.Equal("https://example.org/p.png", Assert.IsType<Platform.Device.UriObject>(inner.Extras["android.intent.extra.STREAM"]).Text);
        // The activity and the chooser are declared inside the using block, so they too are closed
        // by now.
        Assert.Equal(0, JavaRuntime.Current.OpenHandles);
    }

    [Fact]
    public void The_activity_has_no_system_bar_resources_and_runs_ui_work_off_the_main_thread()
    {
        using var run = new HeadlessRunner();
        var platform = PlatformRuntime.Install(run.World, PlatformTestKit.Instant);
        using var activity = JavaBridge.CurrentActivity;
        activity.Call<JavaObject>("getWindow").Dispose();
        using var resources = activity.Call<JavaObject>("getResources");
        // Zero is Android's answer for a resource that does not exist, so code that reads the bar
        // height must handle it before asking for a size.
        Assert.Equal(0, resources.Call<int>("getIdentifier", "navigation_bar_height", "dimen", "android"));

        var runnable = new Runnable();
        activity.Call("runOnUiThread", runnable);
        // The runnable is called on another thread, so its fields are read only after the platform
        // is idle.
        Assert.True(platform.WaitForIdle(PlatformTestKit.Patience));
        Assert.Equal(1, runnable.Runs);
        Assert.NotEqual(Environment.CurrentManagedThreadId, runnable.Thread);
    }

    [Fact]
    public void The_country_listener_of_the_device_utility_object_is_called_on_a_device_thread()
    {
        using var run = new HeadlessRunner();
        var platform = PlatformRuntime.Install(run.World, PlatformTestKit.Instant with { Country = "jp" });
        var listener = new CountryListener();
        using var activity = JavaBridge.CurrentActivity;
        using var util = new JavaObject("mygame.plugin.util.DeviceUtil", activity, listener);
        // The country comes back twice: at once as the return value, and through the listener on a
        // device thread.
        Assert.Equal("jp", util.Call<string>("getCountryCode", false));
        Assert.True(platform.WaitForIdle(PlatformTestKit.Patience));
        Assert.Equal(["jp"], listener.Countries);
        Assert.NotEqual(Environment.CurrentManagedThreadId, listener.Thread);
    }

    /// <summary>
    /// Counts its runs and keeps the thread of the last one. The fields have no lock, so a test
    /// should read them only after WaitForIdle has returned true.
    /// </summary>
    sealed class Runnable() : JavaProxy("java.lang.Runnable")
    {
        public int Runs;
        public int Thread;

        public void run()
        {
            Runs++;
            Thread = Environment.CurrentManagedThreadId;
        }
    }

    /// <summary>
    /// Receives the country directly on the device thread, with no game object or frame between.
    /// The list is a plain one, so the test must wait for the platform before reading it.
    /// </summary>
    sealed class CountryListener() : JavaProxy("mygame.plugin.util.IFGetCountry")
    {
        public readonly List<string> Countries = new();
        public int Thread;

        public void ongetCountry(string country)
        {
            Countries.Add(country);
            Thread = Environment.CurrentManagedThreadId;
        }
    }
}
