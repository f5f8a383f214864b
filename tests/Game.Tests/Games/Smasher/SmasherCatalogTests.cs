/*
 * Checks what the player owns, what the shop offers and how weapons, hats and skins are unlocked,
 * drawn and handed to bots. Most tests start a level-2 arena only to have the item managers
 * running, and do not press Play. Ownership and progress are then changed through the items
 * themselves and read back from the items or PlayerPrefsSmasher. The pick-list rule is tested
 * alone through the Picks helper, without an arena.
 */
using Engine;
using mygame.sdk;
using tolvex.smasher;

namespace Game.Tests.Games.Smasher;

public class SmasherCatalogTests
{
    [Fact]
    public void A_fresh_install_owns_the_starters_and_the_first_shirt_and_the_shop_sells_the_rest_by_price()
    {
        using var arena = ArenaRig.Start(level: 2);
        var weapons = WeaponManager.Instance!;
        // Equality works both ways: a starter must be unlocked and any other weapon must be
        // locked.
        Assert.All(weapons.listAllWeaponGame, w => Assert.Equal(w.IsUseDefault, w.checkUnlock()));
        foreach (var job in new[] { Type_Job.Captain, Type_Job.Swordman, Type_Job.Assasin, Type_Job.Clawer, Type_Job.Gunner, Type_Job.Hunter, Type_Job.Kestrom })
            Assert.Contains(weapons.listAllWeaponGame, w => w.typeWeapon == job && w.IsUseDefault);
        var shop = weapons.getArrayWeaponInShop();
        Assert.NotEmpty(shop);
        Assert.DoesNotContain(shop, w => w.IsUseDefault);
        // Only prices are compared with their sorted copy, so weapons of equal price may stand in
        // either order.
        Assert.Equal(shop.OrderBy(w => w.priceGold).Select(w => w.priceGold), shop.Select(w => w.priceGold));
        Assert.All(shop, w => Assert.True(w.priceGold > 0 && w.timesWatchAdsToUnlock > 0));
        Assert.Equal("weapon_captain_0", weapons.arrWeaponCaptain[0].getKey());
        Assert.Equal("weapon_gunner_0", weapons.arrWeaponGunner[0].getKey());
        // This key spells the job with a double s, unlike the enum member, so a key cannot be
        // built from the enum name.
        Assert.Equal("weapon_assassin_0", weapons.arrWeaponAssasin[0].getKey());
        Assert.Null(weapons.GetWeaponItemFromBase(weapons.arrWeaponCaptain[0]));

        // An index of -1 means nothing is selected, and GetHatSelected answers null for it.
        Assert.Equal(-1, PlayerPrefsSmasher.CurrIdxHat);
        Assert.Equal(-1, PlayerPrefsSmasher.CurrIdxPet);
        Assert.Null(HatManager.Instance!.GetHatSelected());
        var skins = SkinTextureManager.Instance!.ArrSkins;
        // The one-element list proves two things at once: a single skin is unlocked, and it is the
        // selected one.
        Assert.Equal([true], skins.Where(s => s.checkUnlock()).Select(s => s.isItemSelected()));
        Assert.Equal("skin_common_0", skins.Single(s => s.checkUnlock()).getKey());
    }

    [Fact]
    public void A_weapon_just_unlocked_is_drawn_next_whatever_the_job_then_an_owned_one_counts_three_times_a_starter()
    {
        using var arena = ArenaRig.Start(level: 2);
        var weapons = WeaponManager.Instance!;
        var bought = weapons.arrWeaponGunner.First(w => !w.IsUseDefault);
        bought.unlockItem();
        // The new gunner weapon comes out even though a captain's is asked for. That draw also
        // clears KeyLastWeaponUnlock, so it must happen before the odds are measured.
        Assert.Same(bought, weapons.getRandomWeaponUnlock(Type_Job.Captain));
        Assert.Equal("", PlayerPrefsSmasher.KeyLastWeaponUnlock);

        Rng.InitState(11);
        const int draws = 4000;
        var owned = Enumerable.Range(0, draws).Count(_ => weapons.getRandomWeaponUnlock(Type_Job.Gunner) == bought);
        // A weight of 3 against one starter of weight 1 gives 3/4, or 0.75. Over 4000 seeded draws
        // the band of 0.03 either way leaves room for chance.
        Assert.InRange(owned / (float)draws, 0.72f, 0.78f);
        Assert.All(Enumerable.Range(0, 50), _ => Assert.Equal(Type_Job.Captain, weapons.getRandomWeaponUnlock(Type_Job.Captain)!.typeWeapon));
    }

    [Fact]
    public void A_hat_needing_three_ads_unlocks_and_is_selected_by_the_third_reward()
    {
        using var arena = ArenaRig.Start(level: 2);
        var hat = HatManager.Instance!.ArrHats.First(h => h.timesWatchAdsToUnlock == 3);
        // Two rewards only raise the count; the third reaches the hat's threshold, unlocks it and
        // selects it without a separate call.
        hat.increaseTimeWatchAds();
        hat.increaseTimeWatchAds();
        Assert.False(hat.checkUnlock());
        Assert.Equal(2, hat.GetCurrTimesWatchAds());
        hat.increaseTimeWatchAds();
        Assert.True(hat.checkUnlock());
        Assert.Equal(3, hat.GetCurrTimesWatchAds());
        Assert.Equal(hat.idxItem, PlayerPrefsSmasher.CurrIdxHat);
        Assert.Same(hat, HatManager.Instance.GetHatSelected());
    }

    [Theory]
    [InlineData(60, 80, false)]
    [InlineData(80, 0, true)]
    [InlineData(0, 20, false)]
    public void The_gift_bar_fills_by_a_fifth_and_empties_when_full(int before, int after, bool full)
    {
        using var arena = ArenaRig.Start(level: 2, prefs: r => r.Pref("CurrPercentProgressGift", before));
        // From 80 the step of 20 reaches 100, so the call returns true and the stored value starts
        // again at 0; from 60 it stops at 80 and returns false.
        Assert.Equal(full, BaseItemManager.IncreaseProgressGift(20));
        Assert.Equal(after, BaseItemManager.GetPercentProgressGift());
    }

    /// <summary>Catalog entries with the given free copies, through the pick-list rule.</summary>
    static List<string> Picks(int[] free, int cap)
    {
        var catalog = Enumerable.Range(0, free.Length).Select(i => "item" + i).ToList();
        var picks = new List<string>();
        // The free count is looked up by the number after the four letters of "item", so "item6"
        // reads free[6].
        BotPicks.Build(picks, catalog, s => free[int.Parse(s[4..])], cap);
        return picks;
    }

    [Fact]
    public void The_bots_pick_list_holds_each_item_once_plus_its_free_copies_and_a_long_one_keeps_only_free_copies()
    {
        Assert.Equal(12, Picks(new int[12], 36).Distinct().Count());
        Assert.Equal(12, Picks(new int[12], 36).Count);
        // The free copies add up to 28, and with the 12 items themselves the list would hold 40,
        // above the cap of 36. Only the 28 copies stay, so item6 with none drops out and item0
        // appears 5 times, not 6.
        var free = new[] { 5, 5, 5, 5, 4, 4, 0, 0, 0, 0, 0, 0 };
        var longList = Picks(free, 36);
        Assert.Equal(28, longList.Count);
        Assert.DoesNotContain("item6", longList);
        Assert.Equal(5, longList.Count(s => s == "item0"));
        // Three items plus three free copies make 6, well under the cap, so the full rule applies.
        var shortList = Picks([2, 0, 1], 36);
        Assert.Equal(6, shortList.Count);
    }

    [Fact]
    public void A_weapon_with_five_free_copies_counts_as_two_free_pairs()
    {
        using var arena = ArenaRig.Start(level: 2);
        var weapon = WeaponManager.Instance!.listAllWeaponGame[0];
        // Takes every copy already free in the pool, so that the count starts from 0 and depends
        // only on the five below.
        var held = Enumerable.Range(0, PoolingObject.Instance!.CountFree(weapon.weaponTemplate!)).Select(_ => weapon.getFreeWeapon(0)!).ToList();
        Assert.Equal(0, weapon.getTotalFreeItem());
        var copies = Enumerable.Range(0, 5).Select(_ => weapon.getFreeWeapon(0)!).ToList();
        foreach (var c in copies) weapon.freeWeapon(c);
        // Freeing the same copy twice must not count twice: six would make three pairs, while five
        // make two.
        weapon.freeWeapon(copies[0]);
        Assert.Equal(2, weapon.getTotalFreeItem());
        foreach (var c in held) weapon.freeWeapon(c);
    }

    [Fact]
    public void In_a_first_game_the_bots_wear_different_hats_while_the_pick_list_lasts()
    {
        using var arena = ArenaRig.Start(level: 2);
        // The bots are already dressed after Start, before Play is pressed.
        var hats = arena.Bots.Select(b => b.currHatItem).ToList();
        Assert.All(hats, Assert.NotNull);
        Assert.Equal(hats.Count, hats.Distinct().Count());
    }
}
