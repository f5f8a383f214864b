using Engine;
using Game.Tests.Hub;
using Game.Tests.Players;
using Game.Tests.Stages.ColourTiles;
using Game.Tests.Stages.CutCandy;
using Game.Tests.Stages.GlassBridge;
using Game.Tests.Stages.HandGame;
using Game.Tests.Stages.TugWar;

namespace Game.Tests.Stages;

/// <summary>
/// A careful first-time player (each stage's own policy on the first-time player) wins level 1 within two tries, and
/// the hub counts the win and the loss before it. The red-light race has its own such test beside its race tests.
/// </summary>
public class CarefulPlayerWinsTests
{
    /// <summary>Each stage's template, its policy, and the longest a play may take, in seconds.</summary>
    static readonly Dictionary<string, (int Id, Template Template, Func<HubRig, int, IStagePolicy> Policy, double Seconds)> stages = new()
    {
        ["tug of war"] = (TW.TugWarTemplate.StageId, TW.TugWarTemplate.Template, (hub, seed) => new CarefulPuller(hub, seed), 60),
        ["glass bridge"] = (Bridge.GlassBridgeTemplate.StageId, Bridge.GlassBridgeTemplate.Template, (hub, seed) => new CarefulBridgePlayer(hub, seed), 70),
        ["hand game"] = (global::HandGame.HandGameTemplate.StageId, global::HandGame.HandGameTemplate.Template, (hub, seed) => new CarefulHandPlayer(hub, seed), 130),
        ["cut candy"] = (global::CutCandy.CutCandyTemplate.StageId, global::CutCandy.CutCandyTemplate.Template, (hub, seed) => new CarefulCutter(hub, seed), 50),
        ["colour tiles"] = (Bumblerun.ColourTilesTemplate.StageId, Bumblerun.ColourTilesTemplate.Template, (hub, seed) => new CarefulTileRunner(hub, seed), 240),
    };

    public static TheoryData<string, int> Plays()
    {
        var rows = new TheoryData<string, int>();
        foreach (var stage in stages.Keys)
            foreach (var seed in new[] { 1, 2 })
                rows.Add(stage, seed);
        return rows;
    }

    [Theory]
    [MemberData(nameof(Plays))]
    public void A_careful_first_time_player_wins_level_one_within_two_tries_and_the_hub_counts_it(string stage, int seed)
    {
        var (id, template, policy, seconds) = stages[stage];
        Rng.InitState(seed);
        using var hub = StageLaunch.Launch(id, template);
        var won = hub.WinWithinTwoTries(policy(hub, seed), seconds);
        Assert.InRange(won, 1, 2);
        Assert.Equal((1, won - 1), hub.Counts(id));
    }
}
