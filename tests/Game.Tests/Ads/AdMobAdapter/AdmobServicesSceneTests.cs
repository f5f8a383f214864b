using Engine;
using Game.Scenes;
using mygame.sdk;
using Platform;
using Platform.Display;

namespace Game.Tests.Ads.AdMobAdapter;

/// <summary>The start-up scene as the program builds it, over the device stand-in: the facade's requests reach the AdMob adapters and the test ads on screen.</summary>
public class AdmobServicesSceneTests
{
    /// <summary>The scene loaded and past its start-up preloads; disposing uses up the reports still on their way.</summary>
    sealed class SceneRun : IDisposable
    {
        public readonly HeadlessRunner Run = new();
        public readonly PlatformRuntime Platform;

        public SceneRun()
        {
            GameScenes.RegisterAll();
            Platform = PlatformRuntime.Install(Run.World, Game.Tests.PlatformTests.PlatformTestKit.Instant with
            {
                AdUnits = new() { [DeviceSettings.DefaultAdUnit] = AdmobRig.QuickRule },
            });
            // The splash stays up: these tests are about the services, not the hand-over to the hub.
            PlayerPrefs.SetInt("time_splash_scr", 600);
            AdMobFirst.Pin();
            Run.World.Scenes.LoadNow(GameScenes.Services);
            // The start-up preloads ("full_splash" after 2.3 s, "gift_default" 2 s later) and the ready point at 7 s.
            Run.Run(7.5);
            Settle();
        }

        public SimulatedAdDisplay Screen => SimulatedAdDisplay.For(Run.World);

        public void Settle()
        {
            Assert.True(Platform.WaitForIdle(Game.Tests.PlatformTests.PlatformTestKit.Patience));
            Run.Step(2);
        }

        public void Dispose()
        {
            Screen.CloseFullScreen();
            Platform.WaitForIdle(Game.Tests.PlatformTests.PlatformTestKit.Patience);
            if (!Run.World.Detached) Run.Step(2);
            Run.Dispose();
        }
    }

    [Fact]
    public void The_scene_registers_both_AdMob_chains_and_their_bridges_and_preloads_without_errors()
    {
        using var log = Debug.Capture();
        using var scene = new SceneRun();
        var ads = AdsHelper.Instance!;

        Assert.IsType<AdsAdmobMy>(ads.listAds[0]);
        Assert.IsType<AdsAdmobMyLow>(ads.listAds[10]);
        Assert.Equal(10, ads.listAds[10].adsType);
        Assert.NotNull(GameObject.Find(AdsAdmobMyBridge.ObjectName)?.GetComponent<AdsAdmobMyBridge>());
        Assert.NotNull(GameObject.Find(AdsAdmobMyLowBridge.ObjectName)?.GetComponent<AdsAdmobMyLowBridge>());
        Assert.Equal(2, scene.Platform.AdMob.Objects.Count);
        Assert.Equal(1, ads.adsAdmobMy!.getFullLoaded("full_splash"));
        Assert.Equal(1, ads.adsAdmobMy.getGiftLoaded("gift_default"));
        Assert.DoesNotContain(log.Lines, l => l.Contains("Exception", StringComparison.Ordinal));
    }

    [Fact]
    public void A_replay_interstitial_covers_the_window_and_its_caller_hears_show_then_close_once_the_viewer_closes_it()
    {
        using var scene = new SceneRun();
        var run = scene.Run;
        var heard = new List<AD_State>();

        Assert.True(AdsHelper.Instance!.showFull("replay", GameRes.GetLevel(Level_type.Normal), 0, 0, false, true, heard.Add, true, true));
        scene.Settle();
        var card = scene.Screen.FullScreen;
        Assert.Equal(("Interstitial", AdsAdmobMyTemplate.FullId), (card?.Kind, card?.AdUnitId));
        Assert.True(run.World.IsPaused);
        Assert.Equal([AD_State.AD_SHOW], heard);

        Assert.True(scene.Screen.CloseFullScreen());
        scene.Settle();
        run.Run(4);

        // One ending, and no late watchdog report after it.
        Assert.Equal([AD_State.AD_SHOW, AD_State.AD_CLOSE], heard);
        Assert.False(run.World.IsPaused);
    }

    [Fact]
    public void A_doubled_prize_rewarded_ad_grants_its_reward_before_it_closes()
    {
        using var scene = new SceneRun();
        var run = scene.Run;
        var heard = new List<AD_State>();

        Assert.Equal(0, AdsHelper.Instance!.showGift("x2_prize", GameRes.GetLevel(Level_type.Normal), heard.Add, true, false));
        scene.Settle();
        Assert.Equal("Rewarded", scene.Screen.FullScreen?.Kind);
        scene.Screen.CloseFullScreen();
        scene.Settle();
        run.Run(4);

        Assert.Equal([AD_State.AD_SHOW, AD_State.AD_REWARD_OK, AD_State.AD_CLOSE], heard);
    }
}
