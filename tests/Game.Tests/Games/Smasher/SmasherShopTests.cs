/*
 * Drives the shop as a buyer would, by tapping tabs, cells, price buttons and ad buttons. Open
 * starts an arena with a given amount of gold and hands back the arena and the shop, and Cell
 * finds the box that sells an item. The tests then compare three places that must agree: the
 * item's own unlock state, the stored choice and gold, and what the preview figure or the player
 * wears. Ads are played by hand through the adapter, so a test decides whether a reward comes.
 */
using Engine;
using mygame.sdk;
using tolvex.smasher;

namespace Game.Tests.Games.Smasher;

public class SmasherShopTests
{
    /// <summary>A level-2 arena on its main screen with the shop opened by its button.</summary>
    static (ArenaRig Arena, PopupShop Shop) Open(int gold = 0)
    {
        var arena = ArenaRig.Start(level: 2, prefs: r =>
        {
            r.Pref("game_res_gold_smasher", gold);
            r.Pref("cf_giftDeltatime", 0);
        });
        var screens = arena.Flow.mainScreen!;
        arena.Hub.Tap(screens.btnShop!);
        var shop = screens.popupShop!;
        Assert.True(shop.GameObject.ActiveInHierarchy);
        // The arena goes to the caller still running, and the caller has to dispose it; the tests
        // do so with a using declaration on the returned value.
        return (arena, shop);
    }

    /// <summary>
    /// Single throws when the item has no cell or more than one, so a wrongly filled list fails
    /// right here.
    /// </summary>
    static BuyBox Cell(ScrollViewBase view, BaseItemChild item) => view.listBuyBox.Single(c => c.itemPurchase == item);

    [Fact]
    public void The_shop_opens_on_the_skins_with_every_locked_cell_showing_its_price_and_ads_and_the_preview_in_the_selected_skin()
    {
        var (arena, shop) = Open();
        using var _ = arena;
        Assert.Equal(TYPE_ITEM.T_SKIN, shop.currTab);
        Assert.True(shop.svSkin!.GameObject.ActiveSelf);
        Assert.False(shop.svWeapon!.GameObject.ActiveSelf);
        Assert.Equal(SkinTextureManager.Instance!.ArrSkins.Count, shop.svSkin.listBuyBox.Count);
        // The weapon view is hidden at this point, yet its cells are counted: the lists of closed
        // tabs must be filled as well.
        Assert.Equal(WeaponManager.Instance!.listWeaponInShop.Count, shop.svWeapon.listBuyBox.Count);
        foreach (var cell in shop.svSkin.listBuyBox.Concat(shop.svWeapon.listBuyBox).Concat(shop.svHat!.listBuyBox))
        {
            var item = cell.itemPurchase!;
            // Only locked items offer a price and an ad count, so owned ones are passed over.
            if (item.checkUnlock()) continue;
            Assert.Equal(item.priceGold.ToString(), cell.panelBuy!.txtPrice!.Value);
            Assert.Equal($"AD 0/{item.timesWatchAdsToUnlock}", cell.panelBuy.txtWatchAds!.Value);
        }
        var first = shop.svSkin.listBuyBox[0];
        Assert.True(first.panelSelect!.GameObject.ActiveSelf);
        Assert.True(first.panelSelect.IsSelected);
        Assert.Same(first, shop.svSkin.currBuyBoxSelected);
        Assert.Same(SkinTextureManager.Instance.ArrSkins[0].textureSkin, shop.previewPlayer!.renderChar[0].Material.Texture);

        arena.Hub.Tap(shop.btnTabWeapon!);
        Assert.True(shop.svWeapon.GameObject.ActiveSelf);
        arena.Hub.Tap(shop.btnClose!);
        arena.Hub.Tap(arena.Flow.mainScreen!.btnShop!);
        // The shop was closed on the weapon tab, so this shows that each opening starts from the
        // skins again.
        Assert.Equal(TYPE_ITEM.T_SKIN, shop.currTab);
    }

    [Fact]
    public void Buying_a_hat_takes_its_price_selects_it_and_dresses_the_preview_and_one_gold_short_changes_nothing()
    {
        var hat = 0;
        var (arena, shop) = Open(gold: 1000);
        using var _ = arena;
        arena.Hub.Tap(shop.btnTabHat!);
        var item = HatManager.Instance!.ArrHats[hat];
        var cell = Cell(shop.svHat!, item);
        // One gold short is the closest case that must be refused. Setting the gold here replaces
        // the 1000 the arena started with.
        PlayerPrefsSmasher.Gold = item.priceGold - 1;
        arena.Hub.Tap(cell.panelBuy!.btnBuy!);
        Assert.False(item.checkUnlock());
        Assert.Equal(item.priceGold - 1, PlayerPrefsSmasher.Gold);

        // The 50 extra shows that the price is subtracted; with the exact price, a purchase that
        // simply emptied the purse would pass too.
        PlayerPrefsSmasher.Gold = item.priceGold + 50;
        arena.Hub.Tap(cell.panelBuy.btnBuy!);
        Assert.True(item.checkUnlock());
        Assert.Equal(50, PlayerPrefsSmasher.Gold);
        Assert.Equal("50", arena.Flow.mainScreen!.topBar!.txtCoin!.Value);
        Assert.Equal(hat, PlayerPrefsSmasher.CurrIdxHat);
        Assert.Same(cell, shop.svHat!.currBuyBoxSelected);
        Assert.True(cell.panelSelect!.GameObject.ActiveSelf && cell.panelSelect.IsSelected);
        Assert.Same(item, shop.previewPlayer!.currHatItem);
        Assert.Same(shop.previewPlayer.transfHat, shop.previewPlayer.objHat!.Transform.Parent);
    }

    [Fact]
    public void A_tapped_locked_hat_is_only_previewed_and_closing_the_shop_dresses_the_player_from_what_it_owns()
    {
        var (arena, shop) = Open();
        using var _ = arena;
        arena.Hub.Tap(shop.btnTabHat!);
        var locked = HatManager.Instance!.ArrHats[1];
        // The tap goes to the cell itself and not to its buy button, so it may change the preview
        // but must not unlock anything.
        arena.Hub.Tap(Cell(shop.svHat!, locked).btnCell!);
        Assert.Same(locked, shop.previewPlayer!.currHatItem);
        Assert.False(locked.checkUnlock());
        arena.Hub.Tap(shop.btnClose!);
        Assert.False(shop.GameObject.ActiveSelf);
        // The preview still had the locked hat on, but the player owns no hat and so wears none.
        Assert.Null(arena.Player.currHatItem);
        Assert.True(arena.Flow.mainScreen!.screenMain!.ActiveSelf);

        var owned = HatManager.Instance.ArrHats[2];
        // The hat is unlocked without being picked in the shop, so closing the shop has to find it
        // by ownership.
        owned.unlockItem();
        arena.Hub.Tap(arena.Flow.mainScreen.btnShop!);
        arena.Hub.Tap(shop.btnClose!);
        Assert.Same(owned, arena.Player.currHatItem);
    }

    [Fact]
    public void A_hat_needing_two_ads_stays_locked_after_the_first_reward_and_unlocks_and_is_selected_by_the_second()
    {
        var (arena, shop) = Open();
        using var _ = arena;
        arena.Hub.Tap(shop.btnTabHat!);
        // First throws if no hat needs exactly two ads, so a change of the hat data shows up here.
        var item = HatManager.Instance!.ArrHats.First(h => h.timesWatchAdsToUnlock == 2);
        var cell = Cell(shop.svHat!, item);
        var adapter = arena.Hub.Adapter;
        for (var reward = 1; reward <= 2; reward++)
        {
            // The flag is set on each pass, so the second tap does not depend on what the first ad
            // left of it.
            adapter.gift.loaded = true;
            arena.Hub.Tap(cell.panelBuy!.btnWatchAds!);
            adapter.PlayGift(AD_State.AD_SHOW);
            arena.Run.Step(2);
            Assert.Equal(0f, AudioListener.Volume);
            adapter.PlayGift(AD_State.AD_REWARD_OK, AD_State.AD_CLOSE);
            arena.Run.Step(3);
            Assert.Equal(1f, AudioListener.Volume);
            Assert.Equal(reward, item.GetCurrTimesWatchAds());
            // The first pass gives 1 of 2 and must leave the hat locked; the second gives 2 of 2
            // and unlocks it.
            Assert.Equal(reward == 2, item.checkUnlock());
            // The ad count is read only after the first reward, as the hat is no longer for sale
            // after the second.
            if (reward == 1) Assert.Equal("AD 1/2", cell.panelBuy.txtWatchAds!.Value);
        }
        Assert.Equal(item.idxItem, PlayerPrefsSmasher.CurrIdxHat);
        Assert.Same(cell, shop.svHat!.currBuyBoxSelected);
    }

    /// <summary>
    /// A failed show, a close without a reward and a missed callback are three ways for an ad to
    /// end; each must bring the sound back and leave the ad count at 0.
    /// </summary>
    [Theory]
    [InlineData(AD_State.AD_SHOW_FAIL)]
    [InlineData(AD_State.AD_CLOSE)]
    [InlineData(AD_State.AD_SHOW_MISS_CB)]
    public void A_shop_ad_that_ends_without_a_reward_gives_nothing_and_unmutes_whatever_its_ending(AD_State ending)
    {
        var (arena, shop) = Open();
        using var _ = arena;
        var item = SkinTextureManager.Instance!.ArrSkins[1];
        var cell = Cell(shop.svSkin!, item);
        arena.Hub.Adapter.gift.loaded = true;
        arena.Hub.Tap(cell.panelBuy!.btnWatchAds!);
        arena.Hub.Adapter.PlayGift(AD_State.AD_SHOW);
        arena.Run.Step(2);
        // The sound must be off while the ad runs, or the check for its return would prove
        // nothing.
        Assert.Equal(0f, AudioListener.Volume);
        arena.Hub.Adapter.PlayGift(ending);
        arena.Run.Step(3);
        Assert.Equal(1f, AudioListener.Volume);
        Assert.Equal(0, item.GetCurrTimesWatchAds());
        Assert.False(item.checkUnlock());
    }

    [Fact]
    public void Owned_weapons_all_show_as_selected_and_a_new_weapon_in_the_preview_hides_the_body_a_frame_and_swings_after_1_s_then_every_4()
    {
        var (arena, shop) = Open(gold: 5000);
        using var _ = arena;
        arena.Hub.Tap(shop.btnTabWeapon!);
        var view = shop.svWeapon!;
        var a = view.listBuyBox[0];
        var b = view.listBuyBox[1];
        arena.Hub.Tap(a.panelBuy!.btnBuy!);
        arena.Hub.Tap(b.panelBuy!.btnBuy!);
        // Unlike hats and skins, which have one stored index each, both owned weapons show as
        // selected at once.
        Assert.True(a.panelSelect!.IsSelected && b.panelSelect!.IsSelected);
        // The stored choices are noted before the tap, to show that selecting an owned weapon
        // changes the preview alone.
        var stored = (PlayerPrefsSmasher.CurrIdxHat, PlayerPrefsSmasher.CurrIdxSkin, PlayerPrefsSmasher.KeyLastWeaponUnlock);
        arena.Hub.Tap(a.panelSelect.btnSelect!);
        Assert.Equal(stored, (PlayerPrefsSmasher.CurrIdxHat, PlayerPrefsSmasher.CurrIdxSkin, PlayerPrefsSmasher.KeyLastWeaponUnlock));
        Assert.Same(a.itemPurchase, shop.previewPlayer!.currWeaponItem);

        var demo = shop.previewPlayer;
        var body = demo.mAnimCtrl!;
        arena.Hub.Tap(b.btnCell!);
        Assert.Same(b.itemPurchase, demo.currWeaponItem);
        // The body is hidden for only a frame during the change, and it must be active again by
        // the time the tap returns.
        Assert.True(body.GameObject.ActiveSelf, "the body did not come back after the frame");
        var swings = 0;
        var animator = body.animatorChar!;
        string? last = null;
        // 360 steps make 6 seconds at 60 a second. Swings are due at about 1 s and 5 s, which
        // makes two, and the next would come at 9 s.
        for (var f = 0; f < 60 * 6; f++)
        {
            arena.Run.Step();
            var state = animator.GetCurrentStateInfo(0).Name;
            // A swing lasts many frames, so it is counted only when the state changes into one.
            // The whole list of names after "is" forms one pattern, so the change condition
            // applies to each of them.
            if (state != last && state is "CAPTAIN" or "SWORDMAN" or "ASSASSIN" or "CLAWER" or "GUNNER" or "HUNTER" or "BOMBER") swings++;
            last = state;
            // Frames 50 and 75 lie on either side of the first second, at about 0.85 s and 1.27 s,
            // and so pin down the first swing.
            if (f == 50) Assert.Equal(0, swings);
            if (f == 75) Assert.Equal(1, swings);
        }
        Assert.Equal(2, swings);
    }
}
