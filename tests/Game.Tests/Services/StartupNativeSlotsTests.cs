/*
 * Checks that promoted games fill the native slots of the splash and of the language popup, and
 * that the popup's slot takes the clicks while it covers the menu. StartUp prepares a world with
 * cached promotions and loads the start-up scene; the last test instead lets a first start fetch
 * the promotion from a local server and restarts. Pictures are read off the main thread, so the
 * tests wait with RealTime.StepUntil for a slot to show and then inspect it.
 */
using Engine;
using Game.Scenes;
using Game.Tests.PlatformTests;
using Game.Tests.Services.Cache;
using Game.Tests.Services.CrossPromo;
using Hub;
using mygame.sdk;
using Platform;
using Platform.Cloud;

namespace Game.Tests.Services;

/// <summary>The native slots of the start: the splash's and the first-run language popup's, over the program's start-up scene.</summary>
public class StartupNativeSlotsTests
{
    // A start after the one that fetched two promoted games and their pictures.
    static HeadlessRunner StartUp(int splashSeconds, int showLanguage)
    {
        GameScenes.RegisterAll();
        var run = new HeadlessRunner();
        PlatformRuntime.Install(run.World, PlatformTestKit.Instant);
        run.Clock.WallMillis = 1_800_000_000_000;
        // The platform, the cache and the preferences are all in place before the scene loads,
        // because the start reads them.
        CachedPromotion.Store(run.World, ("com.p.aaa", ""), ("com.p.bbb", ""));
        PlayerPrefs.SetInt("time_splash_scr", splashSeconds);
        PlayerPrefs.SetInt("cf_show_langage", showLanguage);
        run.World.Scenes.LoadNow(GameScenes.Services);
        return run;
    }

    /// <summary>
    /// Searches inactive children too, since a slot may still be hidden; Single throws when the
    /// placement is missing or occurs twice.
    /// </summary>
    static AdsNativeWrapper SlotOf(Component screen, E_PlacementNative placement) =>
        screen.GetComponentsInChildren<AdsNativeWrapper>(true).Single(w => w.placement == placement);

    /// <summary>
    /// An active object is not enough: the headline must also hold text, which tells a filled slot
    /// from an empty one.
    /// </summary>
    static bool Shows(AdsNativeWrapper slot) => slot.adNativeObject!.GameObject.ActiveInHierarchy && slot.adNativeObject.headlineTxt!.Value.Length > 0;

    [Fact]
    public void The_splash_shows_a_promoted_game_in_its_slot_while_its_bar_runs()
    {
        // A long bar: the cached pictures are read on another thread, which a loaded machine may hold up.
        using var run = StartUp(600, 0);
        run.Step();
        var splash = SDKManager.Instance!.splashLoadingCtr!;
        var slot = SlotOf(splash, E_PlacementNative.nt_splash);

        RealTime.StepUntil(run, () => Shows(slot));
        // The game has to appear while the bar still runs, not after the splash is done.
        Assert.True(splash.IsAlive() && !splash.isFinishSplash);
        Assert.Equal("Game com.p.aaa", slot.adNativeObject!.headlineTxt!.Value);
        Assert.Equal(2, slot.currTypeAd);
    }

    [Fact]
    public void The_language_popup_s_slot_takes_the_clicks_over_the_menu_s_slot_until_the_popup_closes()
    {
        using var run = StartUp(1, 1);
        Assert.True(run.StepUntil(() => EngineObject.FindObjectOfType<WrapperChoiseLang>() != null, 600), "no language popup");
        var popup = EngineObject.FindObjectOfType<WrapperChoiseLang>()!;
        var slot = SlotOf(popup, E_PlacementNative.nt_choise_langage);
        var menuSlot = SlotOf(MyUI.Instance!.mainMenu!, E_PlacementNative.nt_main);
        // Both slots must be filled first, or a disabled menu button could merely mean that no
        // game had arrived.
        RealTime.StepUntil(run, () => Shows(slot) && Shows(menuSlot));

        Assert.True(slot.adNativeObject!.btntGame!.Enabled);
        Assert.False(menuSlot.adNativeObject!.btntGame!.Enabled);
        // Brings the layout up to date, so that the tap lands on the slot's present rectangle.
        Canvas.ForceUpdateCanvases();
        run.Input.Tap(RectTransform.Of(slot.adNativeObject.GameObject).ScreenRect.Center);
        run.Step(3);
        // The recorded click must name the game in the popup's slot.
        Assert.StartsWith(";" + slot.myGamePromo!.pkg + ",", CachedPromotion.NativeClicks);

        run.Input.Tap(RectTransform.Of(popup.btClose!.GameObject).ScreenRect.Center);
        run.Step(3);
        Assert.False(popup.IsAlive());
        // Closing the popup gives the clicks back to the menu's slot.
        Assert.True(menuSlot.adNativeObject.btntGame.Enabled);
    }

    [Fact]
    public void A_game_that_remote_config_json_promotes_fills_the_splash_s_slot_at_the_next_start_with_the_pictures_the_server_sends()
    {
        using var server = new LoopbackServer();
        // The two pictures carry different red values, 9 for the icon and 7 for the wide one, so
        // the last assertion can tell which of them the slot shows.
        server.Serve("hop.png", TestImages.Png(2, 2, 9));
        server.Serve("hop_h.png", TestImages.Png(8, 4, 7));
        GameScenes.RegisterAll();
        using var first = new HeadlessRunner();
        PlatformRuntime.Install(first.World, PlatformTestKit.Instant);
        // Written before the scene loads, so the first start finds it. With three dollar signs,
        // values need triple braces and the JSON's own double braces stay plain text.
        first.World.Storage.WriteText(CloudRemoteConfig.FileName, $$$"""
            {"cf_game_promo_android": {"ver": 2, "games": [
              {"pkg": "com.p.hop", "name": "Hop Hop", "appid": "id-hop", "icon": "{{{server.Url("hop.png")}}}", "link": "", "des": "Jump", "ad_h": "{{{server.Url("hop_h.png")}}}"}]}}
            """);
        // A long splash in both starts, so that neither races the fetch or the download.
        PlayerPrefs.SetInt("time_splash_scr", 600);
        first.World.Scenes.LoadNow(GameScenes.Services);
        RealTime.StepUntil(first, () => PlayerPrefs.GetString("cf_game_promo", "").Contains("com.p.hop", StringComparison.Ordinal));

        // The restarted world keeps the stored promotion, but the platform has to be installed in
        // it again.
        using var next = first.Restart();
        PlatformRuntime.Install(next.World, PlatformTestKit.Instant);
        next.World.Scenes.LoadNow(GameScenes.Services);
        next.Step();
        var slot = SlotOf(SDKManager.Instance!.splashLoadingCtr!, E_PlacementNative.nt_splash);

        RealTime.StepUntil(next, () => Shows(slot));
        Assert.Equal("Hop Hop", slot.adNativeObject!.headlineTxt!.Value);
        Assert.Equal(7, TestImages.RedOf(slot.adNativeObject.contentImg!.Sprite!.Texture));
    }
}
