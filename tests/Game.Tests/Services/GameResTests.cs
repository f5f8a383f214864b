/*
 * Checks how GameRes keeps resource balances and levels in PlayerPrefs under game_res_ keys. A
 * HeadlessRunner opens first in each test and supplies the store, the clock and the main thread.
 * Tests then seed keys directly or through GameRes, and compare what GameRes returns with what is
 * stored and what the callback hears. Where logging matters, a HookRecorder is installed after the
 * runner, so it is disposed before it. Delayed changes happen while run.Run advances time, so
 * asserts on them must come after it.
 */
using Engine;
using mygame.sdk;

namespace Game.Tests.Services;

public class GameResTests
{
    [Fact]
    public void Fresh_install_reads_zero_without_storing_and_a_default_is_stored_once()
    {
        using var run = new HeadlessRunner();
        // A default of 0 on an absent key comes back without a write, which the HasKey check then
        // confirms.
        Assert.Equal(0, GameRes.getRes(RES_type.GOLD, 0));
        Assert.False(PlayerPrefs.HasKey("game_res_gold"));
        // A nonzero default on an absent key is written as well as returned, so the later reads
        // with defaults 0 and 900 both still give 500.
        Assert.Equal(500, GameRes.getRes(RES_type.GOLD, 500));
        Assert.Equal(500, PlayerPrefs.GetInt("game_res_gold", -1));
        Assert.Equal(500, GameRes.getRes(RES_type.GOLD, 0));
        // The name "gold" and RES_type.GOLD lead to the same key, game_res_gold.
        Assert.Equal(500, GameRes.getRes("gold", 900));
    }

    /// <summary>
    /// A stored 0 is a real amount and must not be replaced by the default of 250. A key that holds
    /// GameRes.Sentinel itself reads as absent, so that case does get 250.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(7, 7)]
    [InlineData(GameRes.Sentinel, 250)]
    public void Sentinel_read_tells_a_stored_amount_from_an_absent_one(int stored, int expected)
    {
        using var run = new HeadlessRunner();
        PlayerPrefs.SetInt("game_res_crystal", stored);
        Assert.Equal(expected, GameRes.getRes(RES_type.CRYSTAL, 250));
    }

    /// <summary>
    /// Spending exactly the balance is allowed (30 - 30 = 0), and a change of zero on an empty
    /// balance counts as success. The int.MinValue case matters because negating it in int gives
    /// int.MinValue again, so a check that compares a negated cost with the balance would let it
    /// through.
    /// </summary>
    [Theory]
    [InlineData(30, -50, false, 30)]
    [InlineData(30, -30, true, 0)]
    [InlineData(30, -29, true, 1)]
    [InlineData(0, 0, true, 0)]
    [InlineData(30, int.MinValue, false, 30)]
    public void A_spend_the_balance_cannot_cover_is_refused_and_leaves_the_balance(int balance, int change, bool expectedResult, int expectedBalance)
    {
        using var run = new HeadlessRunner();
        using var hooks = new HookRecorder();
        PlayerPrefs.SetInt("game_res_gold", balance);
        // isAddRes answers without changing the balance: the callback below still reports the
        // seeded amount as its before value.
        Assert.Equal(expectedResult, GameRes.isAddRes(RES_type.GOLD, change));
        (int before, int after, bool ok)? heard = null;
        // With a delay of 0 the callback runs before AddRes returns, so heard can be checked
        // without advancing the runner.
        var result = GameRes.AddRes(RES_type.GOLD, change, "shop", true, 0f, (b, a, ok) => heard = (b, a, ok));
        Assert.Equal(expectedResult, result);
        Assert.Equal(expectedBalance, GameRes.getRes(RES_type.GOLD, 0));
        // A refusal still reaches the callback, with before and after equal and ok false.
        Assert.Equal((balance, expectedBalance, expectedResult), heard);
        Assert.Equal(expectedResult ? 1 : 0, hooks.Resources.Count);
    }

    /// <summary>
    /// In plain int arithmetic 2,000,000,000 + 500,000,000 wraps to -1,794,967,296. The sum has to
    /// stop at int.MaxValue, 2,147,483,647, instead.
    /// </summary>
    [Theory]
    [InlineData(2_000_000_000, 500_000_000)]
    [InlineData(int.MaxValue - 10, 1_000_000)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void A_sum_past_the_largest_value_is_held_there_instead_of_wiping_the_balance(int balance, int win)
    {
        using var run = new HeadlessRunner();
        using var hooks = new HookRecorder();
        PlayerPrefs.SetInt("game_res_gold", balance);
        int? heardAfter = null;
        Assert.True(GameRes.AddRes(RES_type.GOLD, win, "stage win", true, 0f, (_, a, _) => heardAfter = a));
        Assert.Equal(int.MaxValue, GameRes.getRes(RES_type.GOLD, 0));
        Assert.Equal(int.MaxValue, heardAfter);
        var logged = Assert.Single(hooks.Resources);
        // The log carries the balance after the cap, so vaA - vaB can be smaller than the win.
        Assert.Equal(("source", balance, int.MaxValue), (logged.flow, logged.vaB, logged.vaA));
    }

    [Fact]
    public void Logged_changes_report_flow_amounts_and_the_common_level()
    {
        using var run = new HeadlessRunner();
        using var hooks = new HookRecorder();
        // The level has to be set before the changes, because each logged row carries the common
        // level: 6 in both rows.
        GameRes.SetLevel(Level_type.Common, 6);
        GameRes.AddRes("gold", 40, "chest", true);
        GameRes.AddRes("gold", -15, "skin", true);
        // Passing false as the fourth argument keeps this change out of the log but still applies
        // it: 40 - 15 + 5 = 30.
        GameRes.AddRes("gold", 5, "quiet", false);
        Assert.Equal(
            [(6, "source", "gold", 40, 0, 40, "chest"), (6, "sink", "gold", -15, 40, 25, "skin")],
            hooks.Resources);
        Assert.Equal(30, GameRes.getRes("gold", 0));
    }

    [Fact]
    public void Delayed_grant_returns_at_once_and_arrives_after_its_game_time_delay()
    {
        using var run = new HeadlessRunner();
        PlayerPrefs.SetInt("game_res_gold", 10);
        (int before, int after, bool ok)? heard = null;
        // At half speed a delay of 2 game seconds takes 4 seconds of running. The first run stops
        // short at 3.8, and the second passes the mark at 4.1.
        Time.TimeScale = 0.5f;
        // True here means that the grant was scheduled; the balance is still 10 on the next line.
        Assert.True(GameRes.AddRes(RES_type.GOLD, 100, "reward", false, 2f, (b, a, ok) => heard = (b, a, ok)));
        Assert.Equal(10, GameRes.getRes(RES_type.GOLD, 0));
        run.Run(3.8);
        Assert.Null(heard);
        Assert.Equal(10, GameRes.getRes(RES_type.GOLD, 0));
        run.Run(0.3);
        Assert.Equal((10, 110, true), heard);
        Assert.Equal(110, GameRes.getRes(RES_type.GOLD, 0));
    }

    [Fact]
    public void Delayed_spend_that_is_refused_tells_its_callback_so()
    {
        using var run = new HeadlessRunner();
        PlayerPrefs.SetInt("game_res_heart", 3);
        (int before, int after, bool ok)? heard = null;
        // A balance of 3 cannot cover 5, yet the call returns true, since the balance is checked
        // when the delay ends. The refusal is told through the callback alone.
        Assert.True(GameRes.AddRes(RES_type.HEART, -5, "revive", false, 1f, (b, a, ok) => heard = (b, a, ok)));
        run.Run(1.2);
        Assert.Equal((3, 3, false), heard);
        Assert.Equal(3, GameRes.getRes(RES_type.HEART, 0));
    }

    [Fact]
    public void Delayed_grant_posted_from_another_thread_runs_on_the_main_thread()
    {
        using var run = new HeadlessRunner();
        var mainThread = Environment.CurrentManagedThreadId;
        int? cbThread = null;
        var poster = new Thread(() => GameRes.AddRes("gold", 7, "async", false, 0.5f, (_, _, _) => cbThread = Environment.CurrentManagedThreadId));
        poster.Start();
        // Joining first makes sure the grant has been posted before the main thread starts to run
        // time forward.
        poster.Join();
        run.Run(0.7);
        Assert.Equal(mainThread, cbThread);
        Assert.Equal(7, GameRes.getRes("gold", 0));
    }

    /// <summary>
    /// The higher of the two levels wins: an old 7 replaces 3, while an old 2 leaves 5 as it is.
    /// </summary>
    [Theory]
    [InlineData(7, 3, 7)]
    [InlineData(2, 5, 5)]
    [InlineData(1, 1, 1)]
    public void Old_level_key_moves_the_normal_level_up_only(int old, int normal, int expected)
    {
        using var run = new HeadlessRunner();
        PlayerPrefs.SetInt("game_res_level", old);
        GameRes.SetLevel(Level_type.Normal, normal);
        GameRes.transLevelOld2New();
        Assert.Equal(expected, GameRes.GetLevel(Level_type.Normal));
    }

    [Fact]
    public void Increase_reads_the_stored_common_level_first_and_raises_both()
    {
        using var run = new HeadlessRunner();
        // Written straight to the store, so GameRes has to read the 9 before adding one. Starting
        // from the level 1 of an empty store would give 2 instead of 10.
        PlayerPrefs.SetInt("game_res_lv_cm", 9);
        GameRes.IncreaseLevel(Level_type.Normal);
        Assert.Equal(10, GameRes.LevelCommon());
        Assert.Equal(10, PlayerPrefs.GetInt("game_res_lv_cm", 0));
        Assert.Equal(2, GameRes.GetLevel(Level_type.Normal));
        Assert.Equal(2, PlayerPrefs.GetInt("game_res_lv_normal", 0));
        // A mode given by name raises the common level too, from 10 to 11, while its own level
        // goes from 1 to 2.
        GameRes.IncreaseLevel("arena");
        Assert.Equal(11, GameRes.GetLevel(Level_type.Common));
        Assert.Equal(2, GameRes.GetLevel("arena"));
    }

    [Fact]
    public void Common_level_by_type_by_empty_name_and_by_cache_agree()
    {
        using var run = new HeadlessRunner();
        GameRes.SetLevel(Level_type.Common, 4);
        Assert.Equal(4, GameRes.LevelCommon());
        Assert.Equal(4, GameRes.GetLevel(Level_type.Common));
        Assert.Equal(4, GameRes.GetLevel(""));
        GameRes.SetLevel("", 8);
        Assert.Equal(8, GameRes.LevelCommon());
        // A named mode has a level of its own, so setting it to 3 leaves the common level at 8.
        GameRes.SetLevel("boss", 3);
        Assert.Equal(3, GameRes.GetLevel("boss"));
        Assert.Equal(8, GameRes.LevelCommon());
    }

    [Fact]
    public void Common_level_cache_belongs_to_its_store_and_survives_a_restart_through_the_store()
    {
        using var first = new HeadlessRunner();
        GameRes.SetLevel(Level_type.Common, 5);
        // The second runner has an empty store, so the common level there is 1. A cache shared
        // between runners would wrongly answer 5. After the restart, the 5 has to come from the
        // first runner's store.
        using (var other = new HeadlessRunner())
            Assert.Equal(1, GameRes.LevelCommon());
        using var again = first.Restart();
        Assert.Equal(5, GameRes.LevelCommon());
    }

    [Fact]
    public void Level_timing_records_wall_clock_start_and_end()
    {
        using var run = new HeadlessRunner();
        // With a start time of zero, endLevel must leave timeEndGame at zero.
        GameRes.timeStartGame = 0;
        GameRes.endLevel();
        Assert.Equal(0, GameRes.timeEndGame);
        run.Clock.WallMillis = 1_700_000_000_000;
        GameRes.startLevel();
        Assert.Equal(1_700_000_000_000, GameRes.timeStartGame);
        run.Run(1.5);
        GameRes.endLevel();
        // The window around 1500 ms leaves room for time that advances in whole frames.
        Assert.InRange(GameRes.timeEndGame - GameRes.timeStartGame, 1490, 1530);
    }
}
