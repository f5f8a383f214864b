/*
 * Checks the player's stored record and gold: prices, the start purse, spending, the coin counter,
 * and what survives a restart. Values are stored in the rig's callback, before the data manager
 * loads, or changed through the manager once the scene is up. Restart opens the game again on the
 * same data, which shows what was really written.
 */
using Engine;
using mygame.sdk;
using QVT;

namespace Game.Tests.Games.MergeBattle;

public class MergeDataTests
{
    /// <summary>
    /// The cases fit 100 plus 302.5 for each one bought, with the fraction dropped: one gives 402.5
    /// and so 402, three give 1007.5 and so 1007.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(1, 402)]
    [InlineData(2, 705)]
    [InlineData(3, 1007)]
    [InlineData(10, 3125)]
    public void An_ally_costs_more_with_each_one_of_its_type_bought(int bought, int price)
    {
        using var rig = MergeRig.Start();
        rig.Data.userData.meleeBought = bought;
        rig.Data.userData.rangerBought = bought;
        Assert.Equal(price, rig.Data.GetPriceChess(ChessType.MELEE));
        Assert.Equal(price, rig.Data.GetPriceChess(ChessType.RANGER));
    }

    /// <summary>
    /// A stored 0 stays 0: the start purse depends on the value being absent, not on the player
    /// being poor.
    /// </summary>
    [Theory]
    [InlineData(null, MergeBattleTemplate.StartGold)]
    [InlineData(0, 0)]
    [InlineData(50, 50)]
    public void A_new_player_finds_the_start_purse_only_when_no_gold_was_ever_stored(int? stored, int gold)
    {
        using (var rig = MergeRig.Start(_ => { if (stored is int amount) BattleRig.Gold(amount); }))
        {
            Assert.Equal(gold, BattleRig.GoldNow);
            // Spends everything, so the restart shows that an emptied purse is not filled a second
            // time.
            rig.Data.AddCoin(-gold, 0f, "test");
            using var again = rig.Restart(TimeSpan.FromMinutes(1));
            Assert.Equal(0, BattleRig.GoldNow);
        }
    }

    [Fact]
    public void A_spend_beyond_the_gold_leaves_none_and_the_counter_shows_none()
    {
        using var rig = MergeRig.Start(_ => BattleRig.Gold(0));
        rig.Data.AddCoin(300, 0f, "test");
        var changes = new List<(int, int)>();
        // Subscribed after the 300 are added, so the list holds the spend alone. It must report
        // (300, 0) and not a negative balance.
        DataManager.OnAddCoin += (from, to, _) => changes.Add((from, to));
        rig.Data.AddCoin(-500, 0f, "upgrade");
        Assert.Equal(0, GameRes.getRes(RES_type.GOLD, 0));
        Assert.Equal(new[] { (300, 0) }, changes);
        rig.Run.Run(0.6);
        Assert.Equal("0", rig.Screens.coinDisplay!.coinText!.Value);
    }

    [Fact]
    public void Two_quick_coin_changes_end_the_first_count_and_count_the_second_from_its_own_start()
    {
        using var rig = MergeRig.Start(_ => BattleRig.Gold(0));
        var display = rig.Screens.coinDisplay!;
        rig.Data.AddCoin(24_000, 0f, "offline_reward");
        rig.Run.Step(3);
        rig.Data.AddCoin(-200, 0f, "upgrade");
        // Right after the spend the counter stands at 24K, the second count's own start, though
        // the first had run for only three frames. It ends at 23,800, shown as 23K because the
        // fraction is dropped.
        Assert.Equal("24K", display.coinText!.Value);
        rig.Run.Run(0.6);
        Assert.Equal("23K", display.coinText.Value);
    }

    [Fact]
    public void A_new_player_is_not_written_until_the_first_change_and_then_reads_back()
    {
        using (var rig = MergeRig.Start())
        {
            var data = rig.Data.UserData;
            Assert.Equal((1, 1, 1, 0, 0, 1), (data.levelPower, data.levelCoin, data.levelHealth, data.meleeBought, data.rangerBought, data.bonusFactor));
            Assert.Equal("", PlayerPrefs.GetString("qvt_user_data", ""));
            // The argument is added to the level: 1 + 2 = 3 after the restart.
            rig.Data.UpgradeCoin(2);
            rig.Data.UpgradePriceChess(ChessType.RANGER, 1);
            using var again = rig.Restart(TimeSpan.Zero);
            Assert.Equal(3, again.Data.UserData.levelCoin);
            Assert.Equal(1, again.Data.UserData.rangerBought);
            Assert.Equal(100, again.Data.GetPriceChess(ChessType.MELEE));
            Assert.Equal(402, again.Data.GetPriceChess(ChessType.RANGER));
        }
    }

    /// <summary>
    /// A readable record without levelCoin gives 0, not the new player's 1. Text that cannot be
    /// read gives a whole new record, with both at 1.
    /// </summary>
    [Theory]
    [InlineData("{\"levelPower\":4}", 4, 0)]
    [InlineData("not a record", 1, 1)]
    public void A_stored_record_reads_missing_fields_as_zero_and_bad_text_as_a_new_player(string stored, int power, int coin)
    {
        using var rig = MergeRig.Start(_ => PlayerPrefs.SetString("qvt_user_data", stored));
        Assert.Equal(power, rig.Data.UserData.levelPower);
        Assert.Equal(coin, rig.Data.UserData.levelCoin);
    }

    [Fact]
    public void Saving_and_loading_the_record_log_a_short_line_not_the_record()
    {
        // Opened before the rig so that the lines logged while the scene starts are captured too.
        using var capture = Debug.Capture();
        using var rig = MergeRig.Start();
        rig.Data.UpgradePower(1);
        rig.Data.LoadData();
        var lines = capture.Lines.Where(l => l.Contains("SaveData:", StringComparison.Ordinal) || l.Contains("LoadData:", StringComparison.Ordinal)).ToList();
        Assert.Contains(lines, l => l.Contains("SaveData:", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains("LoadData:", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.Contains("levelPower", StringComparison.Ordinal) || l.Contains('{'));
    }
}
