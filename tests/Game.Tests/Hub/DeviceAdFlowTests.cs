using Engine;
using Hub;
using mygame.sdk;
using Platform;

namespace Game.Tests.Hub;

/// <summary>The hub's ad flows in the program's own start-up, with the AdMob adapters over the simulated plugin and its test ads.</summary>
public class DeviceAdFlowTests
{
    /// <summary>Ads that answer at once and stay up for the plugin's usual three seconds.</summary>
    static readonly AdUnitRule quick = new() { LoadLatencyMs = 0, ShowLatencyMs = 100, DisplayMs = 3000, RewardCountdownMs = 0 };

    /// <summary>The main instance's interstitial unit never fills, so the low-floor instance serves the interstitials.</summary>
    static HubRig LowFloorServes() => HubRig.OverDevice(quick, new() { [AdsAdmobMyTemplate.FullId] = quick with { FillRate = 0 } });

    static void Settle(HubRig rig, double seconds)
    {
        for (var t = 0.0; t < seconds; t += 0.25) rig.Settle(15);
    }

    [Theory]
    // the end panel, the level played after the interstitial
    [InlineData(true, "HideNSeek_level002_play")]
    [InlineData(false, "HideNSeek_level001_play")]
    public void After_a_low_floor_interstitial_with_a_chained_ad_the_next_or_retried_level_plays_once(bool win, string next)
    {
        using var rig = LowFloorServes();
        rig.Launch(1);
        Button button;
        if (win)
        {
            rig.Win();
            rig.Run.Run(GameComplete.SkipDelay);
            button = rig.UI.gameComplete!.nextBtn!;
        }
        else
        {
            rig.Lose();
            button = rig.UI.gameLose!.retryButton!;
        }
        var before = rig.StageEvents("play").Count;

        rig.Tap(button);
        rig.Settle();
        Assert.Equal("Interstitial", rig.Screen.FullScreen?.Kind);
        Settle(rig, 3 + HubRig.TransitionSeconds + 6);

        Assert.Null(rig.Screen.FullScreen);
        Assert.Equal([next], rig.StageEvents("play").Skip(before));
        Assert.NotNull(rig.RunningStage);
        Assert.Equal(0, AdsHelper.Instance!.count4AdShowing);
    }

    [Fact]
    public void A_finger_on_the_ad_over_the_lose_panels_retry_retries_once()
    {
        using var rig = LowFloorServes();
        rig.Launch(1);
        rig.Lose();
        var retry = rig.UI.gameLose!.retryButton!;
        var before = rig.StageEvents("play").Count;
        rig.Tap(retry);
        for (var t = 0.0; t < 5 && rig.Screen.FullScreen == null; t += 0.25) rig.Settle(15);
        Assert.NotNull(rig.Screen.FullScreen);

        // The finger lands on the ad where the retry lies under it, taps the ad, and lifts after the ad went.
        Canvas.ForceUpdateCanvases();
        var at = RectTransform.Of(retry.GameObject).ScreenRect.Center;
        rig.Run.Input.Press(at);
        rig.Run.Step(3);
        rig.Screen.Tap(new Vector2(at.X, Screen.Height - at.Y), Screen.Width, Screen.Height);
        rig.Screen.CloseFullScreen();
        Settle(rig, 1);
        rig.Run.Input.Release();
        Settle(rig, 3 + HubRig.TransitionSeconds + 6);

        Assert.Equal(["HideNSeek_level001_play"], rig.StageEvents("play").Skip(before));
    }

    [Fact]
    public void A_chained_ad_that_comes_up_after_the_viewer_closed_the_first_goes_on_when_it_closes()
    {
        using var rig = LowFloorServes();
        rig.Launch(1);
        rig.Win();
        rig.Run.Run(GameComplete.SkipDelay);
        var before = rig.StageEvents("play").Count;

        rig.Tap(rig.UI.gameComplete!.nextBtn!);
        rig.Settle();
        Assert.True(rig.Screen.CloseFullScreen());
        Settle(rig, 2.5);
        Assert.Equal("Native full-screen", rig.Screen.FullScreen?.Kind);
        Assert.Empty(rig.StageEvents("play").Skip(before));

        Assert.True(rig.Screen.CloseFullScreen());
        Settle(rig, HubRig.TransitionSeconds + 6);
        Assert.Equal(["HideNSeek_level002_play"], rig.StageEvents("play").Skip(before));
    }

    [Fact]
    public void A_stored_unreadable_placement_text_still_lets_the_start_preload_and_put_up_the_banner()
    {
        using var rig = HubRig.OverDevice(quick, prefs: _ => PlayerPrefs.SetString("cf_ads_placement", """{"full_next":{"flag":1},"full_next":{"flag":1}}"""));
        rig.Run.Run(4);
        rig.Settle();

        Assert.NotEmpty(rig.Screen.Banners);
        Assert.True(AdsHelper.Instance!.adsAdmobMy!.getFullLoaded("full_default") > 0);
        Assert.True(AdsHelper.Instance.adsAdmobMy.getGiftLoaded("gift_default") > 0);
    }

    [Fact]
    public void A_delayed_interstitial_the_plugin_refuses_goes_on_at_once_and_spends_nothing()
    {
        // With no native or app-open ad to chain, the chained ad would be the low-floor interstitial, another AdMob one, so
        // the first is asked for a moment later (and the low-floor one is then passed over as the same network).
        var dry = quick with { FillRate = 0 };
        using var rig = HubRig.OverDevice(quick, new() { [AdsAdmobMyTemplate.NativeFullId] = dry, [AdsAdmobMyTemplate.OpenAdId] = dry });
        var ads = AdsHelper.Instance!;
        rig.Launch(1);
        rig.Win();
        rig.Run.Run(GameComplete.SkipDelay);
        var capBefore = ads.countFullShowOfDay;
        var before = rig.StageEvents("play").Count;
        var main = rig.Device!.AdMob.Objects.Single(o => o.Commands.Contains("setCfNtFull"));

        rig.Tap(rig.UI.gameComplete!.nextBtn!);
        // The ad the plugin held is gone before the delayed command reaches it, as an expired ad is.
        main.clearCurrFull("full_default");
        Settle(rig, 1);

        Assert.Contains("showFull", main.Commands);
        Assert.Null(rig.Screen.FullScreen);
        Assert.Equal(capBefore, ads.countFullShowOfDay);
        Assert.Equal(0, ads.count4AdShowing);
        Assert.False(rig.UI.gameComplete.GameObject.ActiveSelf);
        Settle(rig, HubRig.TransitionSeconds);
        Assert.Equal(["HideNSeek_level002_play"], rig.StageEvents("play").Skip(before));
    }

    [Theory]
    // seconds after the hub came up: before the hub's own banner call, and after it while the facade still holds it back
    [InlineData(0)]
    [InlineData(3.5)]
    public void The_bannerless_stage_launched_early_keeps_the_banner_hidden_while_it_runs_and_the_menu_brings_it_back(double after)
    {
        using var rig = HubRig.OverDevice(quick, prefs: _ => PrefsUtils.Medal = MainMenuTemplate.Tiles.Single(t => t.Id == GameMaster.BannerlessStage).Price, startSeconds: after);
        rig.TapTile(GameMaster.BannerlessStage);
        rig.Run.Run(0.6);
        rig.Tap(rig.Tile(GameMaster.BannerlessStage));
        rig.Run.Run(HubRig.TransitionSeconds);
        Assert.Equal(GameMaster.BannerlessStage, rig.Master.currentGame);

        // Past the hub's own banner call and the facade's replay of the banners asked for before it was ready.
        for (var t = 0.0; t < 10; t += 0.25)
        {
            rig.Settle(15);
            Assert.Empty(rig.Screen.Banners);
        }

        rig.Tap(rig.UI.homeBtn!);
        Settle(rig, 4);
        Assert.True(rig.Menu.GameObject.ActiveInHierarchy);
        Assert.NotEmpty(rig.Screen.Banners);
    }
}
