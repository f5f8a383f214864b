/*
 * Checks the promoted games that the hub shows on the menu's promotion button and in the native ad
 * slots of the menu, the shop and the end panels. Start stores games with cached pictures in a
 * headless run and then builds the hub on that run. SlotOf finds a screen's slot by its placement,
 * and Open brings the hub to a given screen. Slots fill some time after their screen opens, so
 * tests step the run until the slot's view is active and only then tap it or measure it.
 */
using Engine;
using Game.Tests.PlatformTests;
using Game.Tests.Services.Cache;
using Game.Tests.Services.CrossPromo;
using Hub;
using mygame.sdk;
using Platform;
using SavedGame = Hub.Game;

namespace Game.Tests.Hub;

public class HubPromotionViewsTests
{
    const int landscapeStage = 19;

    // Games with these icons ("": an address whose picture is cached), each with cached native pictures; the
    // landscape stage's tile is unlocked.
    static HubRig Start(params (string pkg, string icon)[] stored) => Start(null, stored);

    /// <summary>
    /// The order matters: the platform, the clock, the cached games and the helper object must be
    /// in place before HubRig.Start builds the hub on the same run. A null placementRules leaves
    /// the preference unset, while an empty list of games gives a hub with nothing to promote.
    /// </summary>
    static HubRig Start(string? placementRules, params (string pkg, string icon)[] stored)
    {
        var run = new HeadlessRunner();
        PlatformRuntime.Install(run.World, PlatformTestKit.Instant);
        // A fixed wall clock keeps the time in the run independent of the day on which the tests
        // are run.
        run.Clock.WallMillis = 1_800_000_000_000;
        CachedPromotion.Store(run.World, stored);
        var fir = new GameObject("FIRhelper");
        fir.AddComponent<FIRhelper>();
        EngineObject.DontDestroyOnLoad(fir);
        return HubRig.Start(r =>
        {
            // Tiles that cost 0 or 1 are saved as unlocked, and so is the landscape stage whatever
            // its price.
            r.Pref("game_owner", JsonRecord.ToJson(new GameLibrary
            {
                listGame = MainMenuTemplate.Tiles.Select(t => new SavedGame { id = t.Id, price = t.Price, isUnlock = t.Price <= 1 || t.Id == landscapeStage }).ToList(),
            }));
            // This key goes by the tile's place in the list, not by its id, hence the search for
            // the index.
            r.Pref("StageGameUnlock_" + Array.FindIndex(MainMenuTemplate.Tiles, t => t.Id == landscapeStage), 1);
            if (placementRules != null) r.Pref("cf_ads_placement", placementRules);
        }, run);
    }

    static Button Named(HubRig rig, string name) =>
        rig.Menu.GetComponentInParent<Canvas>()!.Transform.FindDeep(name)!.GameObject.GetComponent<Button>()!;

    /// <summary>
    /// Inactive slots are searched too, since a slot may be hidden until it fills. Single throws
    /// unless exactly one slot under the screen has the placement.
    /// </summary>
    static AdsNativeWrapper SlotOf(Component screen, E_PlacementNative placement) =>
        screen.GetComponentsInChildren<AdsNativeWrapper>(true).Single(w => w.placement == placement);

    /// <summary>
    /// In the second row the first game's icon address leads to no cached picture, so that game is
    /// passed over and the second one is shown.
    /// </summary>
    [Theory]
    // the first game's icon ("": cached), the game the main menu's promo button shows
    [InlineData("", "com.p.aaa")]
    [InlineData("file:///nowhere.png", "com.p.bbb")]
    public void The_main_menu_shows_the_promoted_game_whose_icon_is_cached_under_the_ad_marker_from_a_start_that_downloads_nothing(string first, string shown)
    {
        using var rig = Start(("com.p.aaa", first), ("com.p.bbb", ""));
        rig.Run.Step(5);

        var button = EngineObject.FindObjectOfType<WrapperBtOtherGame>();
        Assert.NotNull(button);
        Assert.True(button!.gameOther!.GameObject.ActiveInHierarchy);
        Assert.Equal(shown, button.gameProCurr!.pkg);
        Assert.True(button.gameOther.isLoadOk);
        var marker = button.GetComponent<OtherGameCtr>()!.Textad!;
        // The marker has to be the promoted picture's own child at index 1, so that it moves and
        // hides together with it.
        Assert.Same(marker.Transform, button.gameOther.Transform.GetChild(1));
        Assert.Equal("AD", marker.GetComponentInChildren<Text>()!.Value);
    }

    // Opens a hub screen that carries a native slot and answers the screen.
    static Component Open(HubRig rig, string screen)
    {
        // The menu is already open and the shop is one tap away; the end panels need a stage to be
        // launched and finished first.
        switch (screen)
        {
            case "menu":
                return rig.Menu;
            case "shop":
                rig.Tap(rig.Menu.shopButton!);
                return rig.UI.shopManager!;
        }
        // The start of the name picks the stage and its end picks the result: "landscape win"
        // launches stage 19 and wins it, while "lose" launches stage 1 and loses it.
        rig.Launch(screen.StartsWith("landscape", StringComparison.Ordinal) ? landscapeStage : 1);
        if (screen.EndsWith("win", StringComparison.Ordinal)) rig.Win();
        else rig.Lose();
        Component panel = screen switch
        {
            "win" => rig.UI.gameComplete!,
            "lose" => rig.UI.gameLose!,
            "landscape win" => rig.UI.hozGameComplete!,
            _ => rig.UI.hozGameLose!,
        };
        // The end panel may take a while to open, so up to 600 steps are allowed before the test
        // fails with the screen's name.
        Assert.True(rig.Run.StepUntil(() => panel.GameObject.ActiveInHierarchy, 600), screen + " did not open");
        return panel;
    }

    // Two games, since a click on the only one starts the slots' round over and clears its mark.
    [Theory]
    // the screen, its slot's placement, whether the slot is the tall one
    [InlineData("menu", E_PlacementNative.nt_main, false)]
    [InlineData("shop", E_PlacementNative.nt_shop, true)]
    [InlineData("win", E_PlacementNative.nt_win, false)]
    [InlineData("lose", E_PlacementNative.nt_lose, false)]
    [InlineData("landscape win", E_PlacementNative.nt_win, true)]
    [InlineData("landscape lose", E_PlacementNative.nt_lose, true)]
    public void Each_screen_s_native_slot_shows_a_promoted_game_while_no_native_ad_comes_and_a_tap_on_it_reports_the_click(
        string screen, E_PlacementNative placement, bool tall)
    {
        using var rig = Start(("com.p.aaa", ""), ("com.p.bbb", ""));
        var slot = SlotOf(Open(rig, screen), placement);
        var view = slot.adNativeObject!;

        RealTime.StepUntil(rig.Run, () => view.GameObject.ActiveInHierarchy);
        Assert.Equal("Game com.p.aaa", view.headlineTxt!.Value);
        Assert.Equal((2, tall ? MyAdNativeOrient.Vertical : MyAdNativeOrient.Horizontal), (slot.currTypeAd, slot.AdOrientation));
        // Brings the layout up to date, since the rectangle read next could otherwise be from
        // before the slot was filled.
        Canvas.ForceUpdateCanvases();
        var area = RectTransform.Of(slot.GameObject).ScreenRect;
        Assert.True(area.XMin >= 0 && area.XMax <= Screen.Width && area.YMin >= 0 && area.YMax <= Screen.Height, "the slot leaves the screen");

        rig.Tap(view);
        // A click is recorded as a semicolon, the package and a comma, so the start of the text
        // names the game that was clicked.
        Assert.StartsWith(";com.p.aaa,", CachedPromotion.NativeClicks);
    }

    [Fact]
    public void Taps_on_the_menu_s_slot_and_promotion_button_under_the_wheel_go_to_the_wheel_and_the_shop_s_slot_takes_the_clicks_while_the_shop_is_open()
    {
        using var rig = Start(("com.p.aaa", ""), ("com.p.bbb", ""));
        var menuSlot = SlotOf(rig.Menu, E_PlacementNative.nt_main);
        RealTime.StepUntil(rig.Run, () => menuSlot.adNativeObject!.GameObject.ActiveInHierarchy);
        Canvas.ForceUpdateCanvases();
        // The slot's picture, clear of the wheel's own buttons.
        var area = RectTransform.Of(menuSlot.GameObject).ScreenRect;
        var spot = new Vector2(area.XMin + area.Width * 0.15f, area.Center.Y);

        var wheel = rig.Menu.luckySpin!;
        rig.Tap(Named(rig, "BtnOpenWheel"));
        Assert.True(wheel.GameObject.ActiveSelf);
        // This taps a point on the screen, not a chosen object, so whatever lies on top there
        // receives it.
        rig.Run.Input.Tap(spot);
        rig.Run.Step(3);
        rig.Run.Input.Tap(RectTransform.Of(EngineObject.FindObjectOfType<WrapperBtOtherGame>()!.GameObject).ScreenRect.Center);
        rig.Run.Step(3);
        // Neither the slot nor the promotion button may have recorded a click, and the wheel must
        // still be open after both taps.
        Assert.Equal("", CachedPromotion.NativeClicks);
        Assert.Equal("", PlayerPrefs.GetString("mem_game_promo_click", ""));
        Assert.True(wheel.GameObject.ActiveSelf);
        rig.Tap(wheel.GetComponentInParent<BoosterPanel>()!.closeBooster!);
        Assert.False(wheel.GameObject.ActiveSelf);

        rig.Tap(rig.Menu.shopButton!);
        var shopSlot = SlotOf(rig.UI.shopManager!, E_PlacementNative.nt_shop);
        RealTime.StepUntil(rig.Run, () => shopSlot.adNativeObject!.GameObject.ActiveInHierarchy);
        Assert.True(shopSlot.adNativeObject!.btntGame!.Enabled);
        // While the shop is open the menu's slot must not take clicks: either it is hidden or its
        // button is switched off.
        Assert.False(menuSlot.GameObject.ActiveInHierarchy && menuSlot.adNativeObject!.btntGame!.Enabled);
        rig.Tap(rig.Menu.backToMenu!);

        // Closing the shop hands the clicks back to the menu's slot, and the tap below proves it
        // by the first click recorded in this test.
        Assert.True(menuSlot.adNativeObject!.btntGame!.Enabled);
        rig.Tap(menuSlot.adNativeObject);
        Assert.StartsWith(";com.p.aaa,", CachedPromotion.NativeClicks);
    }

    [Theory]
    // whether a promoted game is cached to fill the menu's slot
    [InlineData(false)]
    [InlineData(true)]
    public void The_menu_s_grid_reaches_down_to_the_banner_while_its_slot_is_empty_and_stops_above_the_slot_that_shows_a_game(bool promoted)
    {
        using var rig = promoted ? Start(("com.p.aaa", ""), ("com.p.bbb", "")) : Start();
        var slot = SlotOf(rig.Menu, E_PlacementNative.nt_main);
        if (promoted) RealTime.StepUntil(rig.Run, () => slot.adNativeObject!.GameObject.ActiveInHierarchy);
        else rig.Run.Step(60);
        // Two more steps let the grid take its new size after the slot has changed.
        rig.Run.Step(2);
        Canvas.ForceUpdateCanvases();

        Assert.Equal(promoted, slot.adNativeObject!.GameObject.ActiveInHierarchy);
        var grid = RectTransform.Of(rig.Menu.GetComponentInChildren<ScrollRect>()!.GameObject).ScreenRect;
        // Overlap is the measure for both cases: over an empty slot the grid covers the slot's
        // area, and with a game shown the two must not touch.
        Assert.Equal(!promoted, grid.Overlaps(RectTransform.Of(slot.GameObject).ScreenRect));
    }

    [Fact]
    public void A_placement_rule_switches_off_the_menu_s_slot_by_its_name_and_leaves_the_shop_s()
    {
        // The rule names only nt_main, so the shop's nt_shop slot has to go on working.
        using var rig = Start("""{"nt_main":{"flag":0}}""", ("com.p.aaa", ""), ("com.p.bbb", ""));
        rig.Tap(rig.Menu.shopButton!);
        var shopSlot = SlotOf(rig.UI.shopManager!, E_PlacementNative.nt_shop);
        // Waiting for the shop's slot first shows that promoted games do reach the slots in this
        // run. The empty menu slot below is then the rule's doing and not a lack of games.
        RealTime.StepUntil(rig.Run, () => shopSlot.adNativeObject!.GameObject.ActiveInHierarchy);
        rig.Tap(rig.Menu.backToMenu!);

        rig.Run.Step(60);
        Assert.False(SlotOf(rig.Menu, E_PlacementNative.nt_main).adNativeObject!.GameObject.ActiveSelf);
    }
}
