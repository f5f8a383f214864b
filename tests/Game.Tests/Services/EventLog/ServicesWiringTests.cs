using Engine;
using Game.Scenes;
using mygame.sdk;
using Myapi;
using Platform;

namespace Game.Tests.Services.EventLog;

public class ServicesWiringTests
{
    [Fact]
    public void Start_up_scene_takes_the_install_media_type_from_attribution_and_queues_reports_while_no_log_server_is_known()
    {
        GameScenes.RegisterAll();
        using var run = new HeadlessRunner();
        var platform = PlatformRuntime.Install(run.World, DeviceRig.Instant with { MediaSource = "bytedanceglobal_int", Campaign = "spring" });
        try
        {
            run.World.Scenes.LoadNow(GameScenes.Services);
            Assert.NotNull(ApiManager.Instance);
            Assert.NotNull(AnalyticCommonParam.Instance);
            run.Step();
            Assert.True(platform.WaitForIdle(TimeSpan.FromSeconds(10)));
            run.Step(2);

            var manager = SDKManager.Instance!;
            Assert.Equal(7, manager.mediaType);
            Assert.Equal("bytedanceglobal_int", manager.mediaName);
            Assert.Equal("spring", manager.mediaCampain);
            Assert.Equal(7, PlayerPrefs.GetInt("mem_mediatype", -1));

            AdsFacadeHooks.logAds(1, "gift_wheel");
            var queued = LogEventApi.Instance().listQueueLog;
            Assert.Contains(queued, e => e.url.StartsWith("/AdsMaxConversionData?", StringComparison.Ordinal) && e.jsonData.Contains("\"campaign \":\"spring\""));
            Assert.Contains(queued, e => e.url.StartsWith("/logAd?", StringComparison.Ordinal) && e.jsonData.Contains("\"typeAd\":\"Reward\""));
            Assert.Equal(2, PlayerPrefs.GetInt("gameResCountAds", 1));
        }
        finally
        {
            DeviceRig.ResetHooks();
            EventLogHooks.logLogin = null!;
            EventLogHooks.pushMemLog = null!;
            EventLogHooks.logLevel = null!;
            EventLogHooks.logResource = null!;
            EventLogHooks.logAds = null!;
            AdsFacadeHooks.logAds = null!;
            AdsFacadeHooks.getTimeOnline = null!;
            AdsFacadeHooks.logAttributionEvent = null!;
        }
    }
}
