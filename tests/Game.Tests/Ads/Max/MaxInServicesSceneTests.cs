/*
 * Loads the registered services scene in a headless world and checks that its AdsMax component
 * starts and serves the first banner. The scenes must be registered and the platform installed
 * before the scene is loaded. Two polling loops then alternate between waiting for the platform's
 * threads and stepping a frame.
 */
using Engine;
using Game.Scenes;
using Game.Tests.Services;
using mygame.sdk;
using Platform;
using Platform.Display;

namespace Game.Tests.Ads.Max;

public class MaxInServicesSceneTests
{
    [Fact]
    public void The_start_up_scene_lets_the_mediation_sdk_serve_the_first_banner()
    {
        GameScenes.RegisterAll();
        using var run = new HeadlessRunner();
        var platform = PlatformRuntime.Install(run.World, DeviceRig.Instant);
        run.World.Scenes.LoadNow(GameScenes.Services);
        var max = Assert.IsType<AdsMax>(AdsHelper.Instance!.adsApplovinMax);
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!max.isAdsInited && watch.Elapsed < TimeSpan.FromSeconds(10))
        {
            platform.WaitForIdle(TimeSpan.FromSeconds(1));
            run.Step();
        }
        Assert.True(max.isAdsInited, "the mediation SDK never started");

        AdsHelper.Instance.showBanner("", AD_BANNER_POS.BOTTOM, 0, false, 0, 0f);
        BannerAdView? shown = null;
        // The stopwatch is not restarted, so SDK start and banner together have ten seconds. Time
        // used by the first loop is missing here.
        while (shown == null && watch.Elapsed < TimeSpan.FromSeconds(10))
        {
            platform.WaitForIdle(TimeSpan.FromSeconds(1));
            run.Step();
            shown = SimulatedAdDisplay.For(run.World).Banners.FirstOrDefault();
        }
        Assert.NotNull(shown);
        Assert.Equal("MAX", shown.Network);
        Assert.Equal(AdsMaxTemplate.BannerId, max.bannerId);
    }
}
