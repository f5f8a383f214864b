/*
 * Plays level one of the hand game with a simulated newcomer and checks the hub's tally. Tries
 * that did not win must appear as losses: a first-try win expects (1, 0), a second-try win (1, 1).
 */
using Engine;
using HandGame;

namespace Game.Tests.Stages.HandGame;

public class HandGameCarefulPlayerTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_careful_first_time_player_wins_level_one_within_two_tries_and_the_hub_counts_it(int seed)
    {
        Rng.InitState(seed);
        using var hub = StageLaunch.Launch(HandGameTemplate.StageId, HandGameTemplate.Template);
        var hands = new CarefulHandPlayer(hub, seed);
        var won = hub.WinWithinTwoTries(hands.Player, () =>
        {
            hands.Start();
            Assert.True(hands.PlayUntil(hub.ResultShown, 130), "the match never ended");
        });
        Assert.InRange(won, 1, 2);
        Assert.Equal((1, won - 1), hub.Counts(HandGameTemplate.StageId));
    }
}
