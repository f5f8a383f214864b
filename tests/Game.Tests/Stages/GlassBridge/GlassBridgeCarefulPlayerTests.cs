/*
 * Lets a scripted first-time player cross level one in at most two tries, then checks that the
 * hub's tally agrees with the try that won.
 */
using Bridge;
using Engine;

namespace Game.Tests.Stages.GlassBridge;

public class GlassBridgeCarefulPlayerTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_careful_first_time_player_wins_level_one_within_two_tries_and_the_hub_counts_it(int seed)
    {
        Rng.InitState(seed);
        using var hub = StageLaunch.Launch(GlassBridgeTemplate.StageId, GlassBridgeTemplate.Template);
        var bridge = new CarefulBridgePlayer(hub, seed);
        var won = hub.WinWithinTwoTries(bridge.Player, () =>
        {
            bridge.Start();
            Assert.True(bridge.PlayUntil(hub.ResultShown, 70), "the crossing never ended");
        });
        Assert.InRange(won, 1, 2);
        // The winning try gives the losses: a win on try 2 must read (1, 1).
        Assert.Equal((1, won - 1), hub.Counts(GlassBridgeTemplate.StageId));
    }
}
