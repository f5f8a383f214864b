/*
 * Drives the analytics and remote configuration front in a headless world and checks its traces in
 * the analytics file, the log, PlayerPrefs and the ad policy. A test prepares storage, preferences
 * and platform options on a RemoteRig, then calls Build to start the services and Settle to let
 * pending platform work finish. Whatever the start must see has to be set before Build. Tests of
 * persistence open a second rig or runner on the data the first one left behind. The front keeps
 * its waiting list, fetch flag and config event in static members, so the tests read them on the
 * type.
 */
using Engine;
using Game.Tests.PlatformTests;
using mygame.sdk;
using Platform.Cloud;

namespace Game.Tests.Services.Remote;

public class AnalyticsFrontTests
{
    [Fact]
    public void Events_before_the_front_wakes_are_dropped_and_later_ones_follow_login_in_order()
    {
        using var rig = new RemoteRig().WithPlatform();
        // Logged before Build, so this event must not even enter the waiting list; it is missing
        // both from the list and from the file checked below.
        FIRhelper.logEvent("too_early");
        rig.Build();
        // Zero means the front is not ready yet, which is why the next three events have to wait
        // in the list instead of being written.
        Assert.Equal(0, rig.Fir.statusInitFir);
        World.Registered<IAnalyticsEvents>()!.logEvent("first_wait");
        FIRhelper.logEvent("second_wait", new Dictionary<string, object> { ["level"] = 3, ["ratio"] = 0.5 });
        FIRhelper.logEvent("third_wait", new Dictionary<string, object>());
        Assert.Equal(["first_wait", "second_wait", "third_wait"], FIRhelper.listWaitLog.Select(e => e.nameevent));

        rig.Settle();
        FIRhelper.logEvent("after_ready");
        Assert.Empty(FIRhelper.listWaitLog);
        // Other events in the file are filtered out, so only the relative order of these names is
        // checked. "login" must come before the events that waited.
        var names = AnalyticsFile.Names(rig.Run).Where(n => n is "login" or "too_early" or "first_wait" or "second_wait" or "third_wait" or "after_ready");
        Assert.Equal(["login", "first_wait", "second_wait", "third_wait", "after_ready"], names);
        var second = Assert.Single(AnalyticsFile.Of(rig.Run, "second_wait"));
        // The cast to string throws on a JSON number, so this also proves that parameters are
        // written as text: 3 becomes "3" and 0.5 becomes "0.5".
        Assert.Equal(("3", "0.5"), ((string?)second["level"], (string?)second["ratio"]));
        // An event with no parameters still gets its line, with an empty parameter object; Single
        // fails if that line is absent or doubled.
        Assert.Empty(AnalyticsFile.Of(rig.Run, "third_wait").Single());
    }

    [Fact]
    public void With_a_failing_dependency_check_events_wait_in_a_bounded_list_and_nothing_is_fetched()
    {
        using var rig = new RemoteRig().WithPlatform();
        // Set before Build, because the dependency check runs during start-up and its result
        // decides whether the front ever becomes ready.
        rig.Platform!.Cloud.DependencyStatus = DependencyStatus.UnavailableUpdateRequired;
        using var log = Debug.Capture();
        rig.Build();
        rig.Settle();
        FIRhelper.setUserProperty("tier", "gold");
        // Going 25 over the limit pushes out e0 to e24, so the oldest event left must be e25 and
        // the newest e(total - 1).
        var total = FIRhelper.MaxWaitingEvents + 25;
        for (var i = 0; i < total; i++) FIRhelper.logEvent("e" + i);

        Assert.Contains(log.Lines, l => l.Contains("fir Could not resolve all fir dependencies: UnavailableUpdateRequired"));
        Assert.Equal(FIRhelper.MaxWaitingEvents, FIRhelper.listWaitLog.Count);
        Assert.Equal("e25", FIRhelper.listWaitLog[0].nameevent);
        Assert.Equal("e" + (total - 1), FIRhelper.listWaitLog[^1].nameevent);
        // 25 events are dropped, but the notice appears a single time.
        Assert.Single(log.Lines, l => l.Contains("the oldest are dropped"));
        Assert.Empty(AnalyticsFile.Events(rig.Run));
        Assert.Equal(LastFetchStatus.Pending, rig.Platform.Cloud.RemoteConfig.LastFetchStatus);
        Assert.Equal(0, FIRhelper.isFetchConfig);
    }

    [Fact]
    public void A_tester_edit_of_the_remote_file_takes_effect_at_once_and_again_at_the_next_start()
    {
        using var first = new RemoteRig();
        first.Run.World.Storage.WriteText(CloudRemoteConfig.FileName, """
            {
              "ads_region_android": {"default": {"fullDeltatime": 45}, "us": {"giftTotalOfday": 11}},
              "time_splash_scr": 5
            }
            """);
        first.WithPlatform().Build("us");
        first.Settle();
        // The 45 in the file is stored times 1000. The two numbers come from different objects:
        // "default" gives the 45 and the "us" object adds the 11 on top of it.
        Assert.Equal((45000, 11), (first.Policy.fullDeltatime, first.Policy.giftTotalOfday));
        Assert.Equal(5, PlayerPrefs.GetInt("time_splash_scr", 3));

        // Fetching fails in this second run, so its values can only come from what the first run
        // stored. They are checked once before Settle, to show they hold from the start, and again
        // after the failed fetch.
        using var second = new RemoteRig(first.Run.Restart()).WithPlatform(PlatformTestKit.Instant with { RemoteConfigFetchSucceeds = false });
        using var log = Debug.Capture();
        second.Build("us");
        Assert.Equal((45000, 11), (second.Policy.fullDeltatime, second.Policy.giftTotalOfday));
        second.Settle();
        Assert.Contains(log.Lines, l => l.Contains("fir FetchAsync was unsuccessful LastFetchStatus:Failure"));
        Assert.Equal(45000, second.Policy.fullDeltatime);
    }

    [Fact]
    public void A_failed_fetch_leaves_the_stored_values_and_raises_no_config_event()
    {
        // The stored 4 differs from the 9 in the file and from the fallback 3 used when reading,
        // so the check can tell a kept value from an overwritten or a lost one.
        using var rig = new RemoteRig().Pref("time_splash_scr", 4);
        rig.Run.World.Storage.WriteText(CloudRemoteConfig.FileName, """{"time_splash_scr": 9}""");
        rig.WithPlatform(PlatformTestKit.Instant with { RemoteConfigFetchSucceeds = false });
        var raised = 0;
        void OnConfig() => raised++;
        // The event is static and outlives the rig, so the handler is removed in a finally block;
        // otherwise a failed test would leave it subscribed for later ones.
        FIRhelper.CBGetconfig += OnConfig;
        try
        {
            rig.Build();
            rig.Settle();
        }
        finally
        {
            FIRhelper.CBGetconfig -= OnConfig;
        }
        Assert.Equal(4, PlayerPrefs.GetInt("time_splash_scr", 3));
        Assert.Equal(0, raised);
        Assert.Equal(0, FIRhelper.isFetchConfig);
    }

    [Fact]
    public void The_remote_configuration_is_fetched_once_per_run()
    {
        using var rig = new RemoteRig();
        rig.Run.World.Storage.WriteText(CloudRemoteConfig.FileName, """{"cf_show_langage": 1}""");
        using var log = Debug.Capture();
        rig.WithPlatform().Build();
        rig.Settle();
        // The file changes after the first fetch. If anything fetched again during the next 40
        // seconds, the stored value would turn to 2 and the log lines would appear twice.
        rig.Run.World.Storage.WriteText(CloudRemoteConfig.FileName, """{"cf_show_langage": 2}""");
        rig.Run.Run(40);
        rig.Settle();
        Assert.Single(log.Lines, l => l.EndsWith("mysdk: fir fetchRemote"));
        Assert.Single(log.Lines, l => l.EndsWith("mysdk: fir parserConfig1"));
        Assert.Equal(1, PlayerPrefs.GetInt("cf_show_langage", 0));
    }

    [Fact]
    public void The_shipped_example_file_parses_completely()
    {
        var example = FindRepositoryFile("docs/remote-config.example.json");
        using var rig = new RemoteRig();
        rig.Run.World.Storage.WriteText(CloudRemoteConfig.FileName, File.ReadAllText(example));
        using var log = Debug.Capture();
        rig.WithPlatform().Build("us", 0, 6, 3, 10);
        rig.Settle();
        // A parse run that breaks off logs "fir ex=", so its absence together with the closing
        // "parserConfig1" line shows that the example was read to the end.
        Assert.DoesNotContain(log.Lines, l => l.Contains("fir ex=") || l.Contains("is malformed"));
        Assert.Contains(log.Lines, l => l.EndsWith("mysdk: fir parserConfig1"));
        Assert.Equal(45000, rig.Policy.fullDeltatime);
    }

    [Fact]
    public void The_services_scene_starts_the_front_after_the_device_identity_and_applies_the_remote_file()
    {
        Game.Scenes.GameScenes.RegisterAll();
        using var run = new HeadlessRunner();
        run.World.Storage.WriteText(CloudRemoteConfig.FileName, """{"ads_region_android": {"default": {"giftTotalOfday": 12}}}""");
        var platform = Platform.PlatformRuntime.Install(run.World, PlatformTestKit.Instant);
        using var log = Debug.Capture();
        run.World.Scenes.LoadNow(Game.Scenes.GameScenes.Services);
        var fir = FIRhelper.Instance;
        Assert.NotNull(fir);
        var order = fir!.GameObject.GetComponents<Behaviour>().Select(b => b.GetType().Name).ToList();
        Assert.True(order.IndexOf(nameof(GameHelper)) < order.IndexOf(nameof(FIRhelper)) && order.IndexOf(nameof(AdsHelper)) < order.IndexOf(nameof(GameHelper)));
        // Waits for both conditions within 600 steps: an idle platform alone does not show that
        // the parse has finished, and the policy read below depends on it.
        Assert.True(run.StepUntil(() => platform.WaitForIdle(PlatformTestKit.Patience) && log.Lines.Any(l => l.EndsWith("mysdk: fir parserConfig1")), 600));
        Assert.Equal(12, AdsHelper.Instance!.currConfig.giftTotalOfday);
    }

    [Fact]
    public void The_messaging_token_is_stored_and_never_logged_in_clear()
    {
        using var rig = new RemoteRig().WithPlatform();
        using var log = Debug.Capture();
        rig.Build();
        rig.Settle();
        var token = rig.Platform!.Cloud.Messaging.Token;
        Assert.Equal(token, rig.Fir.gcm_id);
        Assert.Equal(token, PlayerPrefs.GetString("get_gcm_id", ""));
        Assert.Contains(log.Lines, l => l.Contains("mysdk: fir Token: "));
        // The last twelve characters are checked as well, so a shortened token in the log may not
        // show its tail either.
        Assert.DoesNotContain(log.Lines, l => l.Contains(token) || l.Contains(token[^12..]));

        // This rig gets no platform, so the token can only come from the preferences kept across
        // the restart.
        using var second = new RemoteRig(rig.Run.Restart()).Build();
        Assert.Equal(token, second.Fir.gcm_id);
    }

    [Theory]
    [InlineData("cn", true)]
    [InlineData("us", false)]
    [InlineData("", false)]
    public void The_region_block_stops_the_app_thirty_seconds_after_start_for_the_stored_country_cn(string country, bool blocked)
    {
        using var rig = new RemoteRig();
        var quits = 0;
        rig.Run.World.QuitHandler = () => quits++;
        rig.Build(country);
        // 29.8 seconds stay just short of the limit and the next 0.4 cross it, at 30.2. The
        // further 40 seconds check that the quit neither repeats nor comes late for the other
        // countries.
        rig.Run.Run(29.8);
        Assert.Equal(0, quits);
        Assert.NotNull(AdsHelper.Instance);
        rig.Run.Run(0.4);
        Assert.Equal(blocked ? 1 : 0, quits);
        Assert.Equal(blocked, AdsHelper.Instance == null);
        rig.Run.Run(40);
        Assert.Equal(blocked ? 1 : 0, quits);
    }

    [Fact]
    public void A_country_answer_of_cn_after_the_first_check_blocks_thirty_seconds_after_the_answer()
    {
        using var rig = new RemoteRig();
        var quits = 0;
        rig.Run.World.QuitHandler = () => quits++;
        rig.Build("us");
        rig.Run.Run(31);
        // The first check has already passed with "us" at 31 seconds. The wait counts from this
        // answer, so nothing happens up to 60.8 and the quit comes by 61.2; an upper-case "CN"
        // counts too.
        rig.Device.HandleGetCountryCode("CN");
        rig.Run.Run(29.8);
        Assert.Equal(0, quits);
        rig.Run.Run(0.4);
        Assert.Equal(1, quits);
    }

    [Fact]
    public void On_the_desktop_the_region_block_quits_through_the_world_and_the_store_is_saved()
    {
        // No QuitHandler is set here, so the block shows up as the world's QuitRequested flag.
        using var rig = new RemoteRig().Build("cn");
        PlayerPrefs.SetInt("probe_before_block", 7);
        rig.Run.Run(30.2);
        Assert.True(rig.Run.World.QuitRequested);
        // A new runner on the same data directory reads what is on disk; the test never saves, so
        // the 7 must have been written by the time of the quit.
        using var next = new HeadlessRunner(rig.Run.DataDirectory);
        Assert.Equal(7, PlayerPrefs.GetInt("probe_before_block", 0));
    }

    static string FindRepositoryFile(string relative)
    {
        // Climbs from the test binaries towards the root and returns the nearest match. Parent is
        // null above the root, which ends the loop and leads to the exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, relative);
            if (File.Exists(candidate)) return candidate;
        }
        throw new FileNotFoundException("not found above the test directory", relative);
    }
}
