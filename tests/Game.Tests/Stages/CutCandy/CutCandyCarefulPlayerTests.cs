/*
 * Lets a careful beginner play candy cutting for up to two tries and checks the hub's count.
 */
using CutCandy;
using Engine;

namespace Game.Tests.Stages.CutCandy;

public class CutCandyCarefulPlayerTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_careful_first_time_player_wins_level_one_within_two_tries_and_the_hub_counts_it(int seed)
    {
        Rng.InitState(seed);
        using var hub = StageLaunch.Launch(CutCandyTemplate.StageId, CutCandyTemplate.Template);
        var cutter = new CarefulCutter(hub, seed);
        var won = hub.WinWithinTwoTries(cutter.Player, () =>
        {
            cutter.Start();
            Assert.True(cutter.PlayUntil(hub.ResultShown, 50), "the cut never ended");
            cutter.Player.Release();
        });
        Assert.InRange(won, 1, 2);
        // A win on the second try follows one loss, giving (1, 1); a win on the first gives (1,
        // 0).
        Assert.Equal((1, won - 1), hub.Counts(CutCandyTemplate.StageId));
    }
}
