/*
 * Covers native slots that have no network ad and fall back to a promoted game: picture choice,
 * refresh, clicks, switched-off placements, removed ads and stacked layers. NativeSlotRig supplies
 * the games, the picture server and the slots. Pictures are really downloaded, so tests step the
 * world with RealTime until the slot shows the expected game, or for a fixed while when nothing
 * should appear. Preferences must be stored before the facade and the helper are built.
 */
using Engine;
using Game.Tests.Services.Cache;
using mygame.sdk;

namespace Game.Tests.Ads.Native;

public sealed class NativeSlotTests
{
    /// <summary>
    /// Needs both an active view and the right headline, so a view that is filled but still hidden
    /// does not count as showing.
    /// </summary>
    static bool Shows(AdsNativeWrapper slot, string name) =>
        slot.adNativeObject!.GameObject.ActiveSelf && slot.adNativeObject.headlineTxt!.Value == name;

    [Fact]
    public void A_slot_without_a_network_ad_falls_back_to_a_promoted_game_with_picture_then_icon()
    {
        using var rig = new NativeSlotRig().Games(2).WithFacade().Build();
        var slot = rig.Slot();
        var view = slot.adNativeObject!;
        Assert.False(view.GameObject.ActiveSelf);

        RealTime.StepUntil(rig.Run, () => Shows(slot, "Game 1"));

        // The 556 x 256 slot picture comes first, then the 100 x 100 icon, and only then is anything shown.
        Assert.Equal(["/n1_h.png", "/n1.png"], rig.Server.Requests.Take(2));
        Assert.Equal((8, 4), (view.contentImg!.Sprite!.Texture.Width, view.contentImg.Sprite.Texture.Height));
        // The icon of game 1 has red 101, so this proves that the icon picture, not the content
        // picture, ended up in the icon image.
        Assert.Equal(101, TestImages.RedOf(view.iconImg!.Sprite!.Texture));
        Assert.Equal("About game 1", view.bodyTxt!.Value);
        Assert.Equal("INSTALL", view.callActionTxt!.Value);
        Assert.Equal((1, 2, true), (view.adType, slot.currTypeAd, slot.isShowMyGame));
        // A promoted game takes clicks through its button, not the network ad's collider.
        Assert.True(view.btntGame!.Enabled);
        Assert.False(view.boxCollider!.Enabled);
        Assert.True(rig.Facade.Ads.isShowNatie);
    }

    [Fact]
    public void A_view_without_an_icon_shows_the_picture_alone()
    {
        using var rig = new NativeSlotRig().Games(1, "v").WithFacade().Build();
        // The game offers only a tall picture and the slot asks for a vertical one. The request
        // list must match exactly, which also shows that no icon is fetched for a view that cannot
        // display it.
        var slot = rig.Slot(configure: w => w.AdOrientation = MyAdNativeOrient.Vertical, withIcon: false);

        RealTime.StepUntil(rig.Run, () => Shows(slot, "Game 1"));
        Assert.Equal(["/n1_v.png"], rig.Server.Requests);
        Assert.Equal((4, 8), (slot.adNativeObject!.contentImg!.Sprite!.Texture.Width, slot.adNativeObject.contentImg.Sprite.Texture.Height));
    }

    [Fact]
    public void The_promoted_game_refreshes_after_the_raised_refresh_time()
    {
        using var rig = new NativeSlotRig().Games(2).WithFacade().Build();
        // A refresh time of 10 is too short and is raised to the minimum when the slot starts.
        var slot = rig.Slot(configure: w => w.timeRefresh = 10);
        RealTime.StepUntil(rig.Run, () => Shows(slot, "Game 1"));
        Assert.Equal(AdsNativeWrapper.MinTimeRefresh, slot.timeRefresh);

        // After 15 seconds the first game must still be there, so the value of 10 is not in use.
        // Six more seconds bring the total to 21, after which only the download of the second
        // picture is left to wait for.
        rig.Run.Run(15);
        Assert.True(Shows(slot, "Game 1"));

        rig.Run.Run(6);
        RealTime.StepUntil(rig.Run, () => Shows(slot, "Game 2"));
        Assert.Equal(2, TestImages.RedOf(slot.adNativeObject!.contentImg!.Sprite!.Texture));
    }

    [Fact]
    public void A_click_on_the_promoted_game_reports_it_and_the_slot_moves_on()
    {
        using var rig = new NativeSlotRig().Games(2).WithFacade().Build();
        var slot = rig.Slot();
        RealTime.StepUntil(rig.Run, () => Shows(slot, "Game 1"));

        // The checks below follow without a frame in between, so the report, the stored click and
        // the move to the second game must all happen inside the click handler.
        slot.adNativeObject!.btntGame!.OnClick.Invoke();

        var click = Assert.Single(rig.Platform.Attribution.CrossPromotions);
        Assert.True(click.IsClick);
        Assert.Equal("app1", click.AppId);
        Assert.StartsWith(";com.game.n1,", PlayerPrefs.GetString("mem_game_ntpromo_click", ""));
        Assert.Equal("com.game.n2", rig.Fir.gameNtPromoCurr!.pkg);
        Assert.True(rig.Facade.Manager!.isClickAd);
    }

    [Fact]
    public void A_placement_switched_off_keeps_the_view_hidden_although_a_game_is_available()
    {
        using var rig = new NativeSlotRig().Games(2);
        // The chain is split here so that the placement setting is stored before the facade starts
        // and reads its configuration.
        PlayerPrefs.SetString("cf_ads_placement", "{\"nt_shop\":{\"flag\":0}}");
        rig.WithFacade().Build();
        var slot = rig.Slot(E_PlacementNative.nt_shop);

        RealTime.StepFor(rig.Run, 300);
        Assert.False(slot.adNativeObject!.GameObject.ActiveSelf);
        // An empty request list shows that the slot gave up before choosing a picture, not that it
        // loaded one and then hid it.
        Assert.Empty(rig.Server.Requests);
    }

    [Fact]
    public void Without_a_game_to_promote_the_view_stays_hidden()
    {
        // The games offer only wide pictures while the slot wants a tall one. Games exist, but
        // none fits, so the slot must end up without a game.
        using var rig = new NativeSlotRig().Games(2, "h").WithFacade().Build();
        var slot = rig.Slot(configure: w => w.AdOrientation = MyAdNativeOrient.Vertical);

        RealTime.StepFor(rig.Run, 300);
        Assert.False(slot.adNativeObject!.GameObject.ActiveSelf);
        Assert.Null(slot.myGamePromo);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Removed_ads_hide_the_whole_slot_unless_it_still_shows(bool stillShow, bool slotActive)
    {
        using var rig = new NativeSlotRig().Games(1);
        PlayerPrefs.SetInt("key_mem_rm_ads", 1);
        rig.WithFacade().Build();
        var slot = rig.Slot(configure: w => w.stillShowWhenRmAd = stillShow);

        rig.Run.Step(2);
        // The whole slot object is checked here and not just its view: removed ads switch off the
        // slot itself, unless stillShowWhenRmAd keeps it.
        Assert.Equal(slotActive, slot.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_slot_started_before_the_facade_exists_fills_itself_a_moment_later()
    {
        // WithFacade is left out, so the first frame cannot start the slot. It has to try again by
        // itself, and later both isStart and the promoted game must be there.
        using var rig = new NativeSlotRig().Games(1).Build();
        var slot = rig.Slot();
        rig.Run.Step();
        Assert.False(slot.isStart);

        RealTime.StepUntil(rig.Run, () => Shows(slot, "Game 1"));
        Assert.True(slot.isStart);
    }

    [Fact]
    public void Only_the_topmost_layer_takes_clicks_and_disabling_it_gives_them_back()
    {
        using var rig = new NativeSlotRig().Games(1).WithFacade().Build();
        // Two slots with layer 0 do not share a layer: the one created later lies on top and takes
        // the clicks, and the lower one loses both its collider and its button.
        var lower = rig.Slot(layer: 0);
        var upper = rig.Slot(layer: 0);
        rig.Run.Step();

        Assert.True(upper.adNativeObject!.boxCollider!.Enabled);
        Assert.False(lower.adNativeObject!.boxCollider!.Enabled);
        Assert.False(lower.adNativeObject.btntGame!.Enabled);

        // No frame runs between the switch and the check, so clicks must change hands within
        // SetActive itself. Switching the slot on again puts it back on top.
        upper.GameObject.SetActive(false);
        Assert.True(lower.adNativeObject.boxCollider.Enabled);

        upper.GameObject.SetActive(true);
        Assert.False(lower.adNativeObject.boxCollider.Enabled);
        Assert.True(upper.adNativeObject.boxCollider.Enabled);
    }

    [Fact]
    public void Slots_sharing_a_layer_id_take_clicks_together_and_the_layer_goes_when_empty()
    {
        using var rig = new NativeSlotRig().Games(1).WithFacade().Build();
        var below = rig.Slot(layer: 0);
        // Unlike layer 0, the id 7 is shared: both slots belong to one layer, which lies above the
        // slot created before them, so both accept clicks.
        var first = rig.Slot(layer: 7);
        var second = rig.Slot(layer: 7);
        rig.Run.Step();

        Assert.True(first.adNativeObject!.boxCollider!.Enabled);
        Assert.True(second.adNativeObject!.boxCollider!.Enabled);
        Assert.False(below.adNativeObject!.boxCollider!.Enabled);

        EngineObject.Destroy(first.GameObject);
        EngineObject.Destroy(second.GameObject);
        // Destroyed objects are removed when the frame runs, so this step is needed before the
        // layer can be seen as empty and the slot below gets its clicks back.
        rig.Run.Step();
        Assert.True(below.adNativeObject.boxCollider.Enabled);
        Assert.False(AdsNativeWrapper.dicLayerNative.ContainsKey(7));
    }
}
