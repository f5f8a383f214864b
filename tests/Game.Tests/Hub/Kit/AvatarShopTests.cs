/*
 * Drives the avatar shop in a headless world by taps, drags and slider changes, then checks tiles,
 * avatar, money and saved record against each other. Nearly every test builds a KitScene, sets the
 * saved values it needs and only then opens the shop through OpenShop, because the shop shows what
 * was stored before it opened. Money, preferences and DataManager.Instance are reached statically,
 * so they are read afresh after a restart. Persistence tests restart the scene on the same data
 * directory and open a second shop, whose tiles and avatar must match what the first one saved.
 */
using Engine;
using Hub;

namespace Game.Tests.Hub.Kit;

public class AvatarShopTests
{
    /// <summary>The shop as the hub builds it, opened from the menu.</summary>
    static ShopManager OpenShop(KitScene scene)
    {
        // Two frames pass before the shop is asked to open, which proves that its own start-up
        // leaves it hidden. The two frames after ActiveShop let tiles and avatar settle before a
        // test reads them.
        var shop = AvatarShopTemplate.Create(scene.Canvas.Transform, out _);
        scene.Run.Step(2);
        Assert.False(shop.GameObject.ActiveSelf);
        shop.ActiveShop();
        scene.Run.Step(2);
        return shop;
    }

    static Shop TabShop(ShopManager shop, int tab) => shop.tabGroup!.shops[tab];

    static void OpenTab(KitScene scene, ShopManager shop, int tab) => scene.Tap(shop.tabGroup!.buttons.Single(b => b.id == tab));

    /// <summary>
    /// The outfit is recognised by the texture on the first torso child that has a renderer. Tests
    /// compare it by reference with an entry of character.colors, so an equal copy of the texture
    /// would fail.
    /// </summary>
    static Texture2D? WornTexture(ShopManager shop) =>
        shop.character!.rig!.Torso!.Children.Select(c => c.GameObject.GetComponent<Renderer>()).First(r => r != null)!.Material.Texture;

    static bool Locked(ItemShopButton tile) => tile.lockObject!.ActiveSelf;

    [Fact]
    public void The_first_opening_shows_the_outfit_tab_with_the_free_items_and_outfit_0_worn()
    {
        using var scene = new KitScene();
        var shop = OpenShop(scene);

        Assert.True(TabShop(shop, AvatarShopTemplate.OutfitTab).GameObject.ActiveSelf);
        Assert.False(TabShop(shop, AvatarShopTemplate.HairTab).GameObject.ActiveSelf);
        Assert.False(TabShop(shop, AvatarShopTemplate.HatTab).GameObject.ActiveSelf);
        var outfits = TabShop(shop, AvatarShopTemplate.OutfitTab).itemShops;
        // Outfits 0 and 1 and hair 0 are owned without any purchase, while no hat is.
        Assert.Equal(new[] { 0, 1 }, outfits.Where(t => t.isUnlocked).Select(t => t.id));
        Assert.All(outfits.Skip(2), t => Assert.True(Locked(t)));
        Assert.Equal(new[] { 0 }, TabShop(shop, AvatarShopTemplate.HairTab).itemShops.Where(t => t.isUnlocked).Select(t => t.id));
        Assert.DoesNotContain(TabShop(shop, AvatarShopTemplate.HatTab).itemShops, t => t.isUnlocked);
        Assert.Same(shop.character!.colors[0], WornTexture(shop));
        Assert.Same(outfits[0].select, outfits[0].status!.Sprite);
        Assert.Equal(Rotation.Euler(0f, 180f, 0f), shop.character.Transform.LocalRotation);
    }

    [Fact]
    public void A_bought_outfit_is_paid_worn_and_still_owned_and_worn_after_a_restart()
    {
        // Not disposed here: Restart points this scene's Run at the new runner, which the
        // restarted scene disposes.
        var scene = new KitScene();
        PrefsUtils.Money = 500;
        var shop = OpenShop(scene);
        var tile = TabShop(shop, AvatarShopTemplate.OutfitTab).itemShops[5];

        scene.Tap(tile);

        Assert.Equal(0, PrefsUtils.Money);
        Assert.False(Locked(tile));
        Assert.Same(tile.select, tile.status!.Sprite);
        Assert.Same(shop.character!.colors[5], WornTexture(shop));
        Assert.Equal("0", shop.money!.Value);
        // Pins the exact stored text, including field names and order. The outfit list holds just
        // the bought 5; the free outfits 0 and 1 are unlocked without being listed.
        Assert.Equal("{\"currentHair\":0,\"currentOutfit\":5,\"currentHat\":0,\"muscle\":0,\"weight\":0,\"hairs\":[],\"outfit\":[5],\"hats\":[]}",
            PlayerPrefs.GetString(DataManager.DataKey, ""));

        using var again = scene.Restart();
        var reopened = OpenShop(again);
        var data = DataManager.Instance!.data;
        Assert.Contains(5, data.outfit);
        Assert.Equal(5, data.currentOutfit);
        Assert.Same(reopened.character!.colors[5], WornTexture(reopened));
        var restoredTile = TabShop(reopened, AvatarShopTemplate.OutfitTab).itemShops[5];
        Assert.True(restoredTile.isUnlocked);
        Assert.Same(restoredTile.select, restoredTile.status!.Sprite);
    }

    [Theory]
    [InlineData(AvatarShopTemplate.HatTab, 2)]
    [InlineData(AvatarShopTemplate.HairTab, 3)]
    public void A_bought_hat_or_hair_is_saved_and_worn_after_a_restart(int tab, int item)
    {
        var scene = new KitScene();
        PrefsUtils.Money = 700;
        var shop = OpenShop(scene);
        OpenTab(scene, shop, tab);

        scene.Tap(TabShop(shop, tab).itemShops[item]);

        // 700 less the price of 500 leaves 200, for the hat and the hair alike.
        Assert.Equal(200, PrefsUtils.Money);
        using var again = scene.Restart();
        var reopened = OpenShop(again);
        var data = DataManager.Instance!.data;
        var rig = reopened.character!.rig!;
        if (tab == AvatarShopTemplate.HatTab)
        {
            Assert.Equal(new[] { item }, data.hats);
            Assert.Equal(item, data.currentHat);
            Assert.Single(rig.HatSlot!.Children);
        }
        else
        {
            Assert.Contains(item, data.hairs);
            Assert.Equal(item, data.currentHair);
            // A single child shows that the bought hair took the place of the free one instead of
            // being added beside it.
            Assert.Single(rig.HairSlot!.Children);
        }
        OpenTab(again, reopened, tab);
        var tile = TabShop(reopened, tab).itemShops[item];
        Assert.True(tile.isUnlocked);
        Assert.Same(tile.select, tile.status!.Sprite);
    }

    [Fact]
    public void Without_a_bought_hat_the_avatar_wears_none()
    {
        using var scene = new KitScene();
        var shop = OpenShop(scene);
        // A new record has 0 as its current hat and its current hair. Hair 0 is free and is worn,
        // but hat 0 is not owned, so the slot must stay empty.
        Assert.Empty(shop.character!.rig!.HatSlot!.Children);
        Assert.Single(shop.character.rig.HairSlot!.Children);
    }

    [Fact]
    public void A_shop_the_menu_hid_before_its_first_frame_opens_set_up_and_stays_open()
    {
        using var scene = new KitScene();
        var shop = AvatarShopTemplate.Create(scene.Canvas.Transform, out _);
        // Hidden before any frame has run, so the shop must still complete its setup when it is
        // opened later. The three frames after ActiveShop would expose a late start-up that hides
        // it again.
        shop.Deactive();
        scene.Run.Step(3);

        shop.ActiveShop();
        scene.Run.Step(3);

        Assert.True(shop.GameObject.ActiveInHierarchy);
        Assert.True(shop.studio!.ActiveInHierarchy);
        Assert.Equal(AvatarShopTemplate.OutfitItems, TabShop(shop, AvatarShopTemplate.OutfitTab).itemShops.Count);
        Assert.Same(shop.character!.colors[0], WornTexture(shop));
        shop.Deactive();
        scene.Run.Step();
        Assert.False(shop.studio.ActiveInHierarchy);
    }

    [Fact]
    public void With_too_little_money_a_locked_tile_does_nothing()
    {
        using var scene = new KitScene();
        // One short of the 500 an outfit costs, so this is the largest balance that must be
        // refused.
        PrefsUtils.Money = 499;
        var shop = OpenShop(scene);
        var tile = TabShop(shop, AvatarShopTemplate.OutfitTab).itemShops[4];

        scene.Tap(tile);

        Assert.Equal(499, PrefsUtils.Money);
        Assert.True(Locked(tile));
        Assert.Same(shop.character!.colors[0], WornTexture(shop));
    }

    [Fact]
    public void The_body_sliders_save_their_values_and_reshape_the_avatar()
    {
        var scene = new KitScene();
        var shop = OpenShop(scene);
        var torso = shop.character!.rig!.Torso!.Children.First(c => c.GameObject.GetComponent<Renderer>() != null);
        var slim = torso.LocalScale;

        shop.muscleBar!.slider!.Value = 80f;
        // 40.6 must be shown and saved as 41; cutting off the fraction would give 40. No frame
        // runs before the checks below, so the sliders have to update text and body at once.
        shop.weightBar!.slider!.Value = 40.6f;

        Assert.Equal("80", shop.muscleBar.amountText!.Value);
        Assert.Equal("41", shop.weightBar.amountText!.Value);
        Assert.True(torso.LocalScale.X > slim.X);
        using var again = scene.Restart();
        var reopened = OpenShop(again);
        Assert.Equal(80, DataManager.Instance!.data.muscle);
        Assert.Equal(41, DataManager.Instance.data.weight);
        Assert.Equal(80f, reopened.muscleBar!.slider!.Value);
    }

    /// <summary>
    /// The first case moves 60 pixels in 40 frames, 1.5 a frame; the second 240 in 8, 30 a frame.
    /// They differ in length and in speed.
    /// </summary>
    [Theory]
    // pixels dragged, over frames, whether the avatar turns
    [InlineData(60f, 40, false)]
    [InlineData(240f, 8, true)]
    public void Only_a_drag_of_at_least_the_dead_zone_turns_the_avatar(float pixels, int frames, bool turns)
    {
        using var scene = new KitScene();
        var shop = OpenShop(scene);
        var before = shop.character!.Transform.LocalRotation;
        var from = KitScene.Centre(shop.rotatorPanel!);

        scene.Run.Input.Drag(from, from + new Vector2(pixels, 0f), frames);
        // Runs the whole drag and four frames more, so the release is handled before the rotation
        // is read.
        scene.Run.Step(frames + 4);

        var turned = Rotation.Angle(before, shop.character.Transform.LocalRotation) > 1f;
        Assert.Equal(turns, turned);
        // A sideways drag may turn the avatar but must not tilt it.
        Assert.Equal(0f, Rotation.ToEuler(shop.character.Transform.LocalRotation).X, 3);
    }

    [Fact]
    public void A_damaged_avatar_record_starts_a_new_one()
    {
        using var scene = new KitScene();
        // Stored before the shop opens, so the unreadable text is what gets loaded. The result
        // must be a usable empty record with outfit 0 worn, not an exception.
        PlayerPrefs.SetString(DataManager.DataKey, "{broken");
        var shop = OpenShop(scene);
        Assert.Empty(DataManager.Instance!.data.outfit);
        Assert.Same(shop.character!.colors[0], WornTexture(shop));
    }
}
