/*
 * Lets a simulated first-time player, seeded so that a run can be repeated, play the stage's first
 * level through the hub.
 */
using Engine;

namespace Game.Tests.Stages.TugWar;

public class TugWarCarefulPlayerTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_careful_first_time_player_wins_level_one_within_two_tries_and_the_hub_counts_it(int seed)
    {
        Rng.InitState(seed);
        using var hub = StageLaunch.Launch(TW.TugWarTemplate.StageId, TW.TugWarTemplate.Template);
        var puller = new CarefulPuller(hub, seed);
        var won = hub.WinWithinTwoTries(puller.Player, () =>
        {
            puller.Start();
            Assert.True(puller.PlayUntil(hub.ResultShown, 60), "the pull never ended");
        });
        Assert.InRange(won, 1, 2);
        // The counts are wins, then losses: a win on the second try expects (1, 1).
        Assert.Equal((1, won - 1), hub.Counts(TW.TugWarTemplate.StageId));
    }
}
