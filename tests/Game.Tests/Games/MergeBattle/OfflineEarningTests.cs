/*
 * Checks the coins paid for time away by starting the game, then restarting it with the clock
 * moved by a chosen span. Saved preferences carry over between the rigs, so each restart reads the
 * time stamp that an earlier start left behind. The offline panel is active only when there is
 * something to pay.
 */
using Engine;
using mygame.sdk;
using QVT;

namespace Game.Tests.Games.MergeBattle;

public class OfflineEarningTests
{
    /// <summary>
    /// The pay is 200 coins x level x whole hours, capped at 48 hours. 30 h at level 4 gives
    /// 24,000; 100 h counts as 48 and gives 38,400, shown cut to 38K; 2 h 59 min counts as 2 h and
    /// gives 400; 59 min gives nothing and no panel.
    /// </summary>
    [Theory]
    [InlineData(30 * 60, 4, 24_000, "24K")]
    [InlineData(100 * 60, 4, 38_400, "38K")]
    [InlineData(2 * 60 + 59, 1, 400, "400")]
    [InlineData(59, 4, 0, null)]
    public void A_start_after_time_away_pays_each_whole_hour_up_to_two_days(int minutesAway, int level, int coins, string? shown)
    {
        using var first = MergeRig.Start(_ => BattleRig.Gold(0));
        Assert.False(first.Offline.GameObject.ActiveSelf);
        Assert.NotEqual("", PlayerPrefs.GetString(OfflineEarning.KeyTimeLogged, ""));
        using var rig = first.Restart(TimeSpan.FromMinutes(minutesAway), _ => GameRes.SetLevel(Level_type.Normal, level));
        Assert.Equal(shown != null, rig.Offline.GameObject.ActiveSelf);
        if (shown == null) return;
        Assert.Equal(coins, rig.Offline.rewardCoin);
        Assert.Equal(shown, rig.Offline.txtCoin!.Value);

        rig.Offline.claimBtn!.OnClick.Invoke();
        Assert.False(rig.Offline.GameObject.ActiveSelf);
        Assert.Equal(coins, GameRes.getRes(RES_type.GOLD, 0));
    }

    [Fact]
    public void A_start_less_than_an_hour_later_moves_the_stamp_so_short_starts_never_add_up()
    {
        using var first = MergeRig.Start();
        using var second = first.Restart(TimeSpan.FromMinutes(40));
        // The two gaps add up to 80 minutes, but the second start moved the stamp, so the third
        // sees only 40.
        using var third = second.Restart(TimeSpan.FromMinutes(40));
        Assert.False(third.Offline.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_clock_moved_back_pays_nothing_and_cannot_be_moved_forward_again_for_a_second_pay()
    {
        using var first = MergeRig.Start();
        using var ahead = first.Restart(TimeSpan.FromHours(48));
        Assert.Equal(48 * 200, ahead.Offline.rewardCoin);
        var stampAhead = PlayerPrefs.GetString(OfflineEarning.KeyTimeLogged, "");

        using var back = ahead.Restart(TimeSpan.FromHours(-48));
        Assert.False(back.Offline.GameObject.ActiveSelf);
        // A start with the clock behind the stamp leaves the stamp alone. Were it moved back, the
        // next 48 hours forward would be paid a second time.
        Assert.Equal(stampAhead, PlayerPrefs.GetString(OfflineEarning.KeyTimeLogged, ""));

        // The clock is back at the time of the stamp, so no time has passed since the last pay.
        using var aheadAgain = back.Restart(TimeSpan.FromHours(48));
        Assert.False(aheadAgain.Offline.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_stamp_that_does_not_read_counts_as_none()
    {
        using var rig = MergeRig.Start(_ => PlayerPrefs.SetString(OfflineEarning.KeyTimeLogged, "yesterday-ish"));
        Assert.False(rig.Offline.GameObject.ActiveSelf);
        // The start replaces the unreadable text with a real date, from which the next absence can
        // be counted.
        Assert.True(DateTime.TryParse(PlayerPrefs.GetString(OfflineEarning.KeyTimeLogged, ""), out _));
    }
}
