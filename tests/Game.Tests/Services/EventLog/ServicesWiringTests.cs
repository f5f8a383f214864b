/*
 * Runs the start-up scene against a simulated device and a loopback log server, following an
 * install attribution from the platform into SDKManager and the preferences, and on into the
 * upload. The server address and the platform are set before the scene is loaded, so that its
 * start-up finds them.
 */
using Engine;
using Game.Scenes;
using mygame.sdk;
using Myapi;
using Platform;

namespace Game.Tests.Services.EventLog;

public class ServicesWiringTests
{
    [Fact]
    public void Start_up_scene_takes_the_install_media_type_from_attribution_and_reports_it_to_the_log_server()
    {
        GameScenes.RegisterAll();
        using var server = new LoopbackServer(_ => Answer.Ok);
        using var run = new HeadlessRunner();
        PlayerPrefs.SetString("mem_url_log", server.BaseUrl + "/api");
        var platform = PlatformRuntime.Install(run.World, DeviceRig.Instant with { MediaSource = "bytedanceglobal_int", Campaign = "spring" });
        run.World.Scenes.LoadNow(GameScenes.Services);
        Assert.NotNull(ApiManager.Instance);
        Assert.NotNull(AnalyticCommonParam.Instance);
        run.Step();
        // The platform works on its own thread; once it is idle, two steps let the game take over
        // the results.
        Assert.True(platform.WaitForIdle(TimeSpan.FromSeconds(10)));
        run.Step(2);

        var manager = SDKManager.Instance!;
        Assert.Equal(7, manager.mediaType);
        Assert.Equal("bytedanceglobal_int", manager.mediaName);
        Assert.Equal("spring", manager.mediaCampain);
        Assert.Equal(7, PlayerPrefs.GetInt("mem_mediatype", -1));

        World.Registered<IEventLog>()!.logAds(AdsTypeLog.Reward, "gift_wheel");
        var watch = System.Diagnostics.Stopwatch.StartNew();
        bool Arrived(string path, string body) => server.Requests.Any(r => r.Path == path && r.Body.Contains(body));
        // The uploads travel over real HTTP, so wall-clock time limits the wait while frames go
        // on. The campaign key is matched with its trailing space, as it is sent.
        while (!(Arrived("/api/AdsMaxConversionData", "\"campaign \":\"spring\"") && Arrived("/api/logAd", "\"typeAd\":\"Reward\"")) && watch.Elapsed < TimeSpan.FromSeconds(10))
        {
            run.Step();
            Thread.Sleep(1);
        }
        Assert.True(Arrived("/api/AdsMaxConversionData", "\"campaign \":\"spring\""));
        Assert.True(Arrived("/api/logAd", "\"typeAd\":\"Reward\""));
        // The default of 1 differs from the expected 2, so a missing key would fail here.
        Assert.Equal(2, PlayerPrefs.GetInt("gameResCountAds", 1));
    }
}
