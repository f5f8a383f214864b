/*
 * Checks the attack and health upgrades on the menu, from stored levels to labels, prices, gold
 * and the player's health, and then how owned skins are stored. Most tests seed PlayerPrefs
 * through the rig's prefs callback, before the game reads them, then tap buttons and read both the
 * screen and the stored values. An upgrade button is payable, greyed, or a free offer paid for by
 * a rewarded ad; AssertGreyed and AssertFree pin down the last two.
 */
using Engine;
using mygame.sdk;
using Orvan;

namespace Game.Tests.Games.Runner;

public class RunnerStatsTests
{
    static UpgradeButton Attack(RunnerRig rig) => rig.Ui.menuUI!.atkUpgradeBtn!;
    static UpgradeButton Health(RunnerRig rig) => rig.Ui.menuUI!.healthUpgradeBtn!;

    /// <summary>
    /// Writes the same stored amount that HubLink.Gold reports, for use before the game starts.
    /// </summary>
    static void Gold(int amount) => PlayerPrefs.SetInt("game_res_gold", amount);

    /// <summary>
    /// Greyed means too little gold and no ad offer: the button is dead but still shows its price
    /// in gold.
    /// </summary>
    static void AssertGreyed(UpgradeButton b, PlayerStats stats)
    {
        Assert.False(b.button!.Interactable);
        Assert.True(b.disableBtn!.ActiveSelf);
        Assert.False(b.notifUpgrade!.ActiveSelf);
        Assert.Same(stats.iconCoinDeActive, b.iconCoin!.Sprite);
        Assert.Same(b.iconStatDisable, b.iconStat!.Sprite);
        Assert.NotEqual(PlayerStats.FreePrice, b.price!.Value);
    }

    /// <summary>
    /// A free offer keeps the button live, because the tap is what starts the ad. The upgrade
    /// notice stays hidden, as that marks an upgrade the gold can pay for.
    /// </summary>
    static void AssertFree(UpgradeButton b, PlayerStats stats)
    {
        Assert.True(b.button!.Interactable);
        Assert.False(b.disableBtn!.ActiveSelf);
        Assert.False(b.notifUpgrade!.ActiveSelf);
        Assert.Same(stats.iconAd, b.iconCoin!.Sprite);
        Assert.Same(stats.iconUpActive, b.iconUp!.Sprite);
        Assert.Equal(PlayerStats.FreePrice, b.price!.Value);
    }

    /// <summary>
    /// The rows sit on both sides of the band edges at runner levels 20 and 30. In the first band
    /// attack is 25 plus 5 per further level and health 200 plus 20, so row two gives 30 and 240.
    /// The price is 150 times the stat's own level in every row, whatever the band: level 3 costs
    /// 450.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 25, 200, 150, 150)]
    [InlineData(19, 2, 3, 30, 240, 300, 450)]
    [InlineData(20, 3, 1, 39, 350, 450, 150)]
    [InlineData(29, 1, 2, 27, 380, 150, 300)]
    [InlineData(30, 3, 2, 44, 540, 450, 300)]
    public void The_menu_shows_the_stat_values_of_the_runner_levels_band_and_the_player_fights_with_that_health(
        int runnerLevel, int attackLevel, int healthLevel, int attack, int health, int attackCost, int healthCost)
    {
        using var rig = RunnerRig.Start(runnerLevel, prefs: () =>
        {
            PlayerPrefs.SetInt("level_attack", attackLevel);
            PlayerPrefs.SetInt("level_health", healthLevel);
        });
        Assert.Equal(("+" + attack, attackCost.ToString()), (Attack(rig).level!.Value, Attack(rig).price!.Value));
        Assert.Equal(("+" + health, healthCost.ToString()), (Health(rig).level!.Value, Health(rig).price!.Value));
        Assert.Equal(attack, PlayerStats.Instance!.levelAttack.value);
        Assert.Equal((float)health, rig.Player.maxHealth);
        // The run starts at full health, so the current value must match the maximum.
        Assert.Equal((float)health, rig.Player.health);
    }

    [Fact]
    public void With_149_gold_both_upgrades_are_greyed_and_a_tap_does_nothing()
    {
        // One coin below the first price of 150.
        using var rig = RunnerRig.Start(prefs: () => Gold(149));
        var stats = PlayerStats.Instance!;
        AssertGreyed(Attack(rig), stats);
        AssertGreyed(Health(rig), stats);
        Assert.Equal("149", rig.Ui.coinDisplay!.Value);

        rig.Tap(Attack(rig).button!);
        // The fallback is the starting level, so this passes both when nothing was stored and when
        // 1 was.
        Assert.Equal(1, PlayerPrefs.GetInt("level_attack", 1));
        Assert.Equal(149, HubLink.Gold);
    }

    [Fact]
    public void A_paid_upgrade_that_leaves_the_gold_short_turns_both_buttons_into_free_offers_that_one_rewarded_ad_ends()
    {
        // 200 pays for one upgrade at 150. The 50 left covers neither the next attack level at 300
        // nor the first health level at 150, which brings up the offers.
        using var ads = RunnerAdsRig.Start(prefs: () => Gold(200));
        var rig = ads.Game;
        var stats = PlayerStats.Instance!;
        Assert.True(Attack(rig).notifUpgrade!.ActiveSelf);

        rig.Tap(Attack(rig).button!);
        Assert.Equal(50, HubLink.Gold);
        Assert.Equal("50", rig.Ui.coinDisplay!.Value);
        Assert.Equal(2, PlayerPrefs.GetInt("level_attack", 1));
        Assert.Equal("+30", Attack(rig).level!.Value);
        AssertFree(Attack(rig), stats);
        AssertFree(Health(rig), stats);

        // An ad closed before its reward leaves the offer as it was.
        rig.Tap(Health(rig).button!);
        Assert.Contains("showGift:gift_UpgradeHP", ads.Adapter.calls);
        ads.PlayRewarded(false);
        Assert.Equal(1, PlayerPrefs.GetInt("level_health", 1));
        AssertFree(Health(rig), stats);

        rig.Tap(Health(rig).button!);
        ads.PlayRewarded(true);
        Assert.Equal(2, PlayerPrefs.GetInt("level_health", 1));
        Assert.Equal("+220", Health(rig).level!.Value);
        // The reward raises health from level 1 to 2 without touching the gold. It also ends the
        // offer on the attack button, which was not tapped.
        Assert.Equal(50, HubLink.Gold);
        AssertGreyed(Attack(rig), stats);
        AssertGreyed(Health(rig), stats);
    }

    [Fact]
    public void Upgrades_bought_before_closing_the_game_are_there_when_it_opens_again()
    {
        using var first = RunnerAdsRig.Start(prefs: () => Gold(400));
        first.Game.Tap(Attack(first.Game).button!);
        first.Game.Tap(Health(first.Game).button!);
        // Two first levels at 150 each: 400 - 300 = 100, too little for either next price of 300.
        Assert.Equal(100, HubLink.Gold);

        using var second = first.Restart();
        var rig = second.Game;
        Assert.Equal(("+30", "300"), (Attack(rig).level!.Value, Attack(rig).price!.Value));
        Assert.Equal(("+220", "300"), (Health(rig).level!.Value, Health(rig).price!.Value));
        Assert.Equal("100", rig.Ui.coinDisplay!.Value);
        // A new session starts without the free offers.
        AssertGreyed(Attack(rig), PlayerStats.Instance!);
    }

    [Fact]
    public void Skins_are_stored_in_padded_six_character_slots_and_a_skin_unlocked_twice_is_owned_once()
    {
        using var rig = RunnerRig.Start();
        var stats = PlayerStats.Instance!;
        // CheckItem answers true for a skin that is not owned yet, so true here means it can still
        // be unlocked.
        Assert.True(stats.CheckItem("ab"));

        stats.UnlockSkin("ab");
        stats.UnlockSkin("abcdef");
        stats.UnlockSkin("ab");
        // "ab" takes four plus signs to fill its slot and "abcdef" takes none; the repeated unlock
        // adds no third slot.
        Assert.Equal("ab++++abcdef", PlayerPrefs.GetString("skin_owned", ""));
        Assert.Equal("ab", stats.currentCostumeItem);
        Assert.Equal(["ab", "abcdef"], stats.listSkinOwned);
        Assert.False(stats.CheckItem("abcdef"));
        // "abc" begins a stored name but is not owned: whole slots are compared, not pieces of the
        // string.
        Assert.True(stats.CheckItem("abc"));

        // Fourteen characters make two full slots and a tail of two. The tail is ignored on
        // reading, and the unlock that follows must not let it shift "zed" out of its slot.
        PlayerPrefs.SetString("skin_owned", "ab++++abcdefxy");
        Assert.Equal(["ab", "abcdef"], stats.LoadskinOwned());
        stats.UnlockSkin("zed");
        Assert.Equal(["ab", "abcdef", "zed"], stats.LoadskinOwned());
    }

    /// <summary>
    /// The three refusals are no name at all, seven characters for a slot of six, and a plus sign,
    /// which could not be told from padding.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("toolong")]
    [InlineData("a+b")]
    public void A_skin_name_that_does_not_fit_a_slot_is_refused(string name)
    {
        using var rig = RunnerRig.Start();
        var stats = PlayerStats.Instance!;
        Assert.False(stats.UnlockSkin(name));
        Assert.Equal("", PlayerPrefs.GetString("skin_owned", ""));
        Assert.Empty(stats.LoadskinOwned());
    }

    [Fact]
    public void Reaching_level_20_from_the_menu_shows_and_gives_the_next_bands_values()
    {
        // The flag is static and outlives the rig, so it is put back in the finally block even
        // when an assertion throws.
        var before = Application.IsDebugBuild;
        Application.IsDebugBuild = true;
        try
        {
            using var rig = RunnerRig.Start(19);
            Assert.Equal("+25", Attack(rig).level!.Value);
            // The third button of the test panel moves the runner level up by one, here over the
            // band edge.
            rig.Tap(rig.Ui.testPanel!.GetComponentsInChildren<ButtonController>()[2]);
            Assert.Equal(20, GameManager.GameLevel);
            Assert.Equal(("+27", "+350"), (Attack(rig).level!.Value, Health(rig).level!.Value));
            // The new maximum reaches the player at once, without a restart or a new run.
            Assert.Equal(350f, rig.Player.maxHealth);
        }
        finally { Application.IsDebugBuild = before; }
    }
}
