/*
 * Follows messages both ways between the AdMob bridge and its plugin. Reports start at the proxy,
 * most wait in the AdsProcessCB queue for the next frame, and a BridgeEventRecorder notes what the
 * bridge's events deliver and on which thread. Commands run from the bridge through the proxy to a
 * plugin class, either the simulated device of WithDevice or a RecordingPluginClass that writes
 * down each call. The choice between them must precede Build, because the bridge makes its plugin
 * object while it is being created. Settle both waits for the plugin threads and runs a frame, so
 * tests that look between those two moments wait without it.
 */
using Engine;
using mygame.plugin.Android;
using mygame.sdk;
using Platform.Display;

namespace Game.Tests.Ads.AdMob;

public class AdMobBridgeTests
{
    [Fact]
    public void A_report_nobody_listened_to_when_forwarded_is_lost_even_if_a_handler_comes_before_the_next_frame()
    {
        using var rig = new AdMobBridgeRig().WithDevice().Build();

        rig.Proxy.Invoke("onLoaded", [4, "full_default", AdMobBridgeRig.FullId]);
        // The recorder subscribes after the report was forwarded but before a frame ran. Hearing
        // nothing shows that the event is checked at forwarding time, and that a report without
        // listeners is not kept.
        using var events = new BridgeEventRecorder();
        rig.Run.Step(3);

        Assert.Empty(events.Calls);
    }

    [Fact]
    public void A_handler_removed_between_forwarding_and_the_next_frame_hears_nothing()
    {
        using var rig = new AdMobBridgeRig().WithDevice().Build();
        // Has no `using`, because the test itself must unsubscribe between the report and the
        // frame.
        var events = new BridgeEventRecorder();

        rig.Proxy.Invoke("onDismissed", [5, "gift_default", AdMobBridgeRig.GiftId]);
        // A listener existed at forwarding time, so this report did pass the first check. It is
        // dropped later because the event is empty by the time the frame comes.
        events.Dispose();
        rig.Run.Step(3);

        Assert.Empty(events.Calls);
    }

    [Fact]
    public void A_queued_report_reaches_the_handlers_the_event_holds_when_it_runs()
    {
        using var rig = new AdMobBridgeRig().WithDevice().Build();
        using var first = new BridgeEventRecorder(name => name == "onInterstitialShowed");

        rig.Proxy.Invoke("onShowed", [4, "full_default", AdMobBridgeRig.FullId]);
        // The first recorder keeps the report from being dropped at once; the second joins while
        // it is waiting. Both hear it, so the queued work reads the event's handlers when it runs
        // and does not hold a copy from before.
        using var second = new BridgeEventRecorder(name => name == "onInterstitialShowed");
        rig.Run.Step();

        Assert.Single(first.Calls);
        Assert.Single(second.Calls);
    }

    [Fact]
    public void A_click_the_plugin_reports_after_shown_reaches_its_handler_first_on_the_plugin_thread()
    {
        using var rig = new AdMobBridgeRig().WithDevice().Build();
        using var events = new BridgeEventRecorder(name => name.StartsWith("onInterstitial", StringComparison.Ordinal));
        var mainThread = Environment.CurrentManagedThreadId;
        rig.Bridge.Initialize();
        rig.Bridge.loadFull("full_default", AdMobBridgeRig.FullId);
        // Delivers the loaded report now, so that only the reports of the show itself can still be
        // waiting in the queue.
        rig.Settle();

        Assert.True(rig.Bridge.showFull("full_default"));
        // Waits for the plugin without running a frame. Settle would deliver the shown report here
        // and hide the order under test.
        Assert.True(rig.Platform!.WaitForIdle(Game.Tests.PlatformTests.PlatformTestKit.Patience));
        Assert.True(SimulatedAdDisplay.For(rig.Run.World).ClickFullScreen());
        Assert.True(rig.Platform.WaitForIdle(Game.Tests.PlatformTests.PlatformTestKit.Patience));
        // No frame has run since the show, yet the click is already here: it skips the queue,
        // while the shown report made before it still waits.
        Assert.Equal(["onInterstitialLoaded", "onInterstitialClick"], events.Names);
        rig.Run.Step();

        Assert.Equal(["onInterstitialLoaded", "onInterstitialClick", "onInterstitialShowed", "onInterstitialImpresstion", "onInterstitialPaid"], events.Names);
        // Index 1 is the click in the list above. A click handler therefore runs off the main
        // thread, unlike the handlers of the other reports recorded here.
        Assert.NotEqual(mainThread, events.Threads[1]);
        Assert.All(events.Threads.Where((_, i) => i != 1), t => Assert.Equal(mainThread, t));
    }

    [Fact]
    public void A_second_bridge_keeps_its_name_makes_no_plugin_object_and_never_hears_anything()
    {
        using var rig = new AdMobBridgeRig().WithDevice().Build();
        // The first bridge holds the Instance and was renamed to ObjectName from the holder name
        // the rig gave it. The second gets neither, and without a proxy its showFull answers
        // false.
        var second = new GameObject("SecondHolder").AddComponent<AdsAdmobMyBridge>();

        Assert.Same(rig.Bridge, AdsAdmobMyBridge.Instance);
        Assert.Equal(AdsAdmobMyBridge.ObjectName, rig.Bridge.GameObject.Name);
        Assert.Equal("SecondHolder", second.GameObject.Name);
        Assert.Null(second.adsAdmobIF);
        Assert.Single(rig.Platform!.AdMob.Objects);
        Assert.False(second.showFull("full_default"));
    }

    [Fact]
    public void Callbacks_after_the_bridge_is_destroyed_are_dropped_and_a_later_bridge_takes_its_place()
    {
        using var rig = new AdMobBridgeRig().WithDevice().Build();
        using var events = new BridgeEventRecorder();
        var oldProxy = rig.Proxy;
        EngineObject.Destroy(rig.Bridge.GameObject);
        // Destruction takes effect with the frame, so the proxy is called only after this step.
        // The test keeps its own reference, as a plugin does that still holds its listener.
        rig.Run.Step();

        oldProxy.Invoke("onLoaded", [4, "full_default", AdMobBridgeRig.FullId]);
        rig.Run.Step();
        Assert.Empty(events.Calls);

        var next = new GameObject("Later").AddComponent<AdsAdmobMyBridge>();
        Assert.Same(next, AdsAdmobMyBridge.Instance);
        Assert.NotNull(next.adsAdmobIF);
        // The old proxy is heard again once another bridge exists. Delivery depends on there being
        // a current bridge, not on the bridge that made the proxy.
        oldProxy.Invoke("onLoaded", [4, "full_default", AdMobBridgeRig.FullId]);
        rig.Run.Step();
        Assert.Equal(["onInterstitialLoaded"], events.Names);
    }

    [Fact]
    public void A_bridge_of_a_world_that_was_replaced_does_not_stand_in_the_way_of_the_new_one()
    {
        // The first rig stays undisposed while the second is built, so its bridge could still be
        // the known Instance. The new one must take over and make its own plugin object rather
        // than treat itself as a duplicate.
        using var first = new AdMobBridgeRig().WithDevice().Build();
        using var second = new AdMobBridgeRig().WithDevice().Build();

        Assert.Same(second.Bridge, AdsAdmobMyBridge.Instance);
        Assert.NotNull(second.Bridge.adsAdmobIF);
    }

    [Fact]
    public void Through_the_bridge_a_rewarded_show_pauses_the_game_and_reaches_the_handlers_in_the_plugins_order_on_the_main_thread()
    {
        using var rig = new AdMobBridgeRig().WithDevice().Build();
        using var events = new BridgeEventRecorder(name => name.StartsWith("onReward", StringComparison.Ordinal));
        var mainThread = Environment.CurrentManagedThreadId;
        rig.Bridge.Initialize();
        rig.Bridge.loadGift("gift_level", AdMobBridgeRig.GiftId);
        rig.Settle();
        Assert.True(rig.Bridge.showGift("gift_level"));
        // The default settings keep an ad up for 600,000 ms, so it does not close by itself during
        // the test. The pause is therefore seen while the ad is up, and ends only through
        // CloseFullScreen.
        rig.Settle();
        rig.Run.Step();
        Assert.True(rig.Run.World.IsPaused);

        Assert.True(SimulatedAdDisplay.For(rig.Run.World).CloseFullScreen());
        rig.Settle();

        Assert.False(rig.Run.World.IsPaused);
        // The whole list is compared, so order counts: the reward comes before the dismissal, and
        // code that acts on the dismissal can already know whether a reward was given.
        Assert.Equal(
        [
            $"onRewardLoaded gift_level {AdMobBridgeRig.GiftId}",
            $"onRewardShowed gift_level {AdMobBridgeRig.GiftId}",
            $"onRewardImpresstion gift_level {AdMobBridgeRig.GiftId}",
            $"onRewardPaid gift_level {AdMobBridgeRig.GiftId} 1 USD 1500000",
            $"onRewardReward gift_level {AdMobBridgeRig.GiftId}",
            $"onRewardDismissed gift_level {AdMobBridgeRig.GiftId}",
        ], events.Calls);
        Assert.All(events.Threads, t => Assert.Equal(mainThread, t));
    }

    [Fact]
    public void Without_the_callback_queue_a_report_is_lost_with_the_queues_error_and_the_plugin_keeps_answering()
    {
        using var rig = new AdMobBridgeRig().WithDevice().Build(withQueue: false);
        using var events = new BridgeEventRecorder(name => name.StartsWith("onInterstitial", StringComparison.Ordinal));
        using var log = Debug.Capture();
        rig.Bridge.Initialize();

        rig.Bridge.loadFull("full_default", AdMobBridgeRig.FullId);
        rig.Settle();
        // The queue arrives only after the first report was lost. Both loads use the same ad id,
        // so the placement name shows which one got through: "full_second" is heard, and
        // "full_default" is not delivered late.
        new GameObject("AdsProcessCB").AddComponent<AdsProcessCB>();
        rig.Bridge.loadFull("full_second", AdMobBridgeRig.FullId);
        rig.Settle();

        Assert.Contains(log.Lines, l => l.Contains("could not find the AdsProcessCB object", StringComparison.Ordinal));
        Assert.Equal([$"onInterstitialLoaded full_second {AdMobBridgeRig.FullId}"], events.Calls);
    }

    [Fact]
    public void The_proxy_makes_the_plugin_object_with_the_activity_and_itself_and_releases_its_local_handles()
    {
        // A rig with a plugin class of its own has no Platform, so Settle cannot be used with it.
        // The calls are recorded directly and need no waiting.
        var plugin = new RecordingPluginClass();
        using var rig = new AdMobBridgeRig().WithPluginClass(plugin).Build();

        // Single also checks that building the bridge makes no more than one plugin object.
        var made = Assert.Single(plugin.Made);
        Assert.Equal("android.app.Activity", made.Activity.ClassName);
        Assert.Same(rig.Proxy, made.Listener);
        Assert.Equal(AdsAdmobMyAndroid.IFAdsAdmobMyName, rig.Proxy.InterfaceName);
        // Only the plugin object's own handle stays open.
        Assert.Equal(1, JavaRuntime.Current.OpenHandles);
    }

    [Fact]
    public void Without_the_plugin_class_the_bridge_stays_the_instance_without_a_proxy_and_its_commands_refuse_quietly()
    {
        // Capture starts before the rig, because the missing class is reported while Build creates
        // the bridge.
        using var log = Debug.Capture();
        using var rig = new AdMobBridgeRig().Build();

        Assert.Same(rig.Bridge, AdsAdmobMyBridge.Instance);
        Assert.Equal(AdsAdmobMyBridge.ObjectName, rig.Bridge.GameObject.Name);
        Assert.Null(rig.Bridge.adsAdmobIF);
        Assert.Equal(0, JavaRuntime.Current.OpenHandles);
        Assert.Contains(log.Lines, l => l.Contains("ClassNotFoundException", StringComparison.Ordinal));
        // Without a proxy, commands that return nothing must simply not throw, and the show
        // commands must answer false so that a caller does not wait for an ad that cannot come.
        rig.Bridge.Initialize();
        rig.Bridge.loadFull("full_default", AdMobBridgeRig.FullId);
        Assert.False(rig.Bridge.showFull("full_default"));
        Assert.False(rig.Bridge.showBanner("bn_default", false, 1, 0, 0, 0f));
    }

    /// <summary>
    /// The keys must match the first argument of the rows below: a row without a key throws, and a
    /// key without a row is never run. setLog needs the cast because it is called on the proxy
    /// class instead of through the bridge.
    /// </summary>
    static readonly Dictionary<string, Action<AdsAdmobMyBridge>> commands = new()
    {
        ["Initialize"] = b => b.Initialize(),
        ["setCfNtFull"] = b => b.setCfNtFull(30, 105, 70, 2, 10),
        ["setTestDevices"] = b => b.setTestDevices("device-a"),
        ["setLog"] = b => ((AdsAdmobMyAndroid)b.adsAdmobIF!).setLog(true),
        ["loadOpenAd"] = b => b.loadOpenAd("openad_default", "id-open"),
        ["showOpenAd"] = b => b.showOpenAd("openad_default"),
        ["showBanner"] = b => b.showBanner("bn_default", true, 1, 320, 1, 2.5f),
        ["loadBanner"] = b => b.loadBanner("bn_default", true, "id-bn"),
        ["hideBanner"] = b => b.hideBanner(),
        ["destroyBanner"] = b => b.destroyBanner(),
        ["showBannerCl"] = b => b.showBannerCl("cl_default", 0, 360, 0, -1.5f),
        ["loadBannerCl"] = b => b.loadBannerCl("cl_default", "id-cl"),
        ["hideBannerCl"] = b => b.hideBannerCl(),
        ["destroyBannerCl"] = b => b.destroyBannerCl(),
        ["showBannerRect"] = b => b.showBannerRect("rect_default", 2, 300.5f, 4f, 12f),
        ["loadBannerRect"] = b => b.loadBannerRect("rect_default", "id-rect"),
        ["hideBannerRect"] = b => b.hideBannerRect(),
        ["destroyBannerRect"] = b => b.destroyBannerRect(),
        ["loadNativeFull"] = b => b.loadNativeFull("full_default", "id-nt", 1),
        ["showNativeFull"] = b => b.showNativeFull("full_default", 5, 2, true),
        ["clearCurrFull"] = b => b.clearCurrFull("full_default"),
        ["loadFull"] = b => b.loadFull("full_default", "id-full"),
        ["showFull"] = b => b.showFull("full_default"),
        ["clearCurrGift"] = b => b.clearCurrGift("gift_default"),
        ["loadGift"] = b => b.loadGift("gift_default", "id-gift"),
        ["showGift"] = b => b.showGift("gift_default"),
    };

    /// <summary>
    /// The expected text includes Java types, since a Java method is found by its exact signature
    /// and an int in place of a float would miss it. The arguments do not map one to one: setLog
    /// arrives as Initialize with a boolean, showBanner is given true but sends boolean false after
    /// its ints, showFull gains an int 0, and loadNativeFull loses its last argument.
    /// </summary>
    [Theory]
    [InlineData("Initialize", "Initialize()")]
    [InlineData("setCfNtFull", "setCfNtFull(int 30, int 105, int 70, int 2, int 10)")]
    [InlineData("setTestDevices", "setTestDevices(String device-a)")]
    [InlineData("setLog", "Initialize(boolean true)")]
    [InlineData("loadOpenAd", "loadOpenAd(String openad_default, String id-open)")]
    [InlineData("showOpenAd", "showOpenAd(String openad_default)")]
    [InlineData("showBanner", "showBanner(String bn_default, int 1, int 320, int 1, boolean false, float 2.5)")]
    [InlineData("loadBanner", "loadBanner(String bn_default, String id-bn, boolean false)")]
    [InlineData("hideBanner", "hideBanner()")]
    [InlineData("destroyBanner", "destroyBanner()")]
    [InlineData("showBannerCl", "showBannerCl(String cl_default, int 0, int 360, int 0, boolean false, float -1.5)")]
    [InlineData("loadBannerCl", "loadBannerCl(String cl_default, String id-cl, boolean false)")]
    [InlineData("hideBannerCl", "hideBannerCl()")]
    [InlineData("destroyBannerCl", "destroyBannerCl()")]
    [InlineData("showBannerRect", "showBannerRect(String rect_default, int 2, float 300.5, float 4, float 12)")]
    [InlineData("loadBannerRect", "loadBannerRect(String rect_default, String id-rect)")]
    [InlineData("hideBannerRect", "hideBannerRect()")]
    [InlineData("destroyBannerRect", "destroyBannerRect()")]
    [InlineData("loadNativeFull", "loadNativeFull(String full_default, String id-nt)")]
    [InlineData("showNativeFull", "showNativeFull(String full_default, int 5, int 2)")]
    [InlineData("clearCurrFull", "clearCurrFull(String full_default)")]
    [InlineData("loadFull", "loadFull(String full_default, String id-full)")]
    [InlineData("showFull", "showFull(String full_default, int 0)")]
    [InlineData("clearCurrGift", "clearCurrGift(String gift_default)")]
    [InlineData("loadGift", "loadGift(String gift_default, String id-gift)")]
    [InlineData("showGift", "showGift(String gift_default)")]
    public void Each_command_reaches_the_plugin_as_the_Java_method_with_exactly_its_Java_arguments(string command, string expected)
    {
        var plugin = new RecordingPluginClass();
        using var rig = new AdMobBridgeRig().WithPluginClass(plugin).Build();

        commands[command](rig.Bridge);

        // Calls holds the expected entry and nothing else, so building the bridge must not itself
        // call a method on the plugin object.
        Assert.Equal([expected], plugin.Made.Single().Object.Calls);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Show_commands_answer_the_plugins_boolean_unchanged(bool answer)
    {
        // Running with both answers rules out a show command that returns a fixed value: such a
        // command would pass one row and fail the other.
        var plugin = new RecordingPluginClass { Answer = answer };
        using var rig = new AdMobBridgeRig().WithPluginClass(plugin).Build();
        var b = rig.Bridge;

        Assert.Equal(
            [answer, answer, answer, answer, answer, answer, answer],
            [b.showFull("full_default"), b.showGift("gift_default"), b.showOpenAd("openad_default"), b.showNativeFull("full_default", 5, 0, true),
                b.showBanner("bn_default", false, 1, 0, 0, 0f), b.showBannerCl("cl_default", 1, 0, 0, 0f), b.showBannerRect("rect_default", 2, 0f, 0f, 0f)]);
    }
}
