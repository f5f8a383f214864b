using Engine;
using Game.Scenes;
using Game.Tests.PlatformTests;
using Game.Tests.Services.CrossPromo;
using Hub;
using mygame.sdk;
using Platform;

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
        CachedPromotion.Store(run.World, ("com.p.aaa", ""), ("com.p.bbb", ""));
        PlayerPrefs.SetInt("time_splash_scr", splashSeconds);
        PlayerPrefs.SetInt("cf_show_langage", showLanguage);
        run.World.Scenes.LoadNow(GameScenes.Services);
        return run;
    }

    static AdsNativeWrapper SlotOf(Component screen, E_PlacementNative placement) =>
        screen.GetComponentsInChildren<AdsNativeWrapper>(true).Single(w => w.placement == placement);

    static bool Shows(AdsNativeWrapper slot) => slot.adNativeObject!.GameObject.ActiveInHierarchy && slot.adNativeObject.headlineTxt!.Value.Length > 0;

    [Fact]
    public void The_splash_shows_a_promoted_game_in_its_slot_while_its_bar_runs()
    {
        using var run = StartUp(3, 0);
        run.Step();
        var splash = SDKManager.Instance!.splashLoadingCtr!;
        var slot = SlotOf(splash, E_PlacementNative.nt_splash);

        Assert.True(run.StepUntil(() => Shows(slot) || !splash.IsAlive(), 600));
        Assert.True(splash.IsAlive() && !splash.isFinishSplash, "the splash ended before its slot showed");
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
        Assert.True(run.StepUntil(() => Shows(slot) && Shows(menuSlot), 600), "a slot stayed empty");

        Assert.True(slot.adNativeObject!.btntGame!.Enabled);
        Assert.False(menuSlot.adNativeObject!.btntGame!.Enabled);
        Canvas.ForceUpdateCanvases();
        run.Input.Tap(RectTransform.Of(slot.adNativeObject.GameObject).ScreenRect.Center);
        run.Step(3);
        Assert.StartsWith(";" + slot.myGamePromo!.pkg + ",", CachedPromotion.NativeClicks);

        run.Input.Tap(RectTransform.Of(popup.btClose!.GameObject).ScreenRect.Center);
        run.Step(3);
        Assert.False(popup.IsAlive());
        Assert.True(menuSlot.adNativeObject.btntGame.Enabled);
    }
}
