using Engine;
using Game.Tests.Hub;
using Game.Tests.Players;
using Portal;

namespace Game.Tests.Stages.PortalShooter;

/// <summary>
/// A careful first-time player of the portal stage's first level: taps PLAY, reads the line at the top and taps the
/// orange ring it names where it sees it, a reaction after the line shows; nothing else.
/// </summary>
public class PortalCarefulPlayerTests
{
    static void Play(HubRig hub, FirstTimePlayer player)
    {
        var menu = hub.RunningStage!.GetComponentInChildren<HideAndSeek.PortalMainMenu>()!;
        var caption = menu.GetComponentsInChildren<Text>().Single(t => t.Value == "PLAY");
        Assert.True(player.TapWhenSeen(caption), "PLAY never showed");
        var hint = hub.RunningStage!.GetComponentInChildren<PortalHint>()!;
        string? tappedFor = null;
        Assert.True(player.PlayUntil(hub.ResultShown, 40, () =>
        {
            var line = player.Sight.Reads(hint.label!);
            var ring = line != null && line != tappedFor ? Ring(line) : null;
            if (ring != null && player.Noticed(line!, true) && player.Sight.ScreenPoint(ring.GameObject) is { } at)
            {
                player.Tap(at);
                tappedFor = line;
            }
            player.Step();
        }), "the play never ended");
    }

    // The ring the line names: the tutorial's floor ring, then its wall ring, whichever shows.
    static Transform? Ring(string line)
    {
        var step = Array.IndexOf(PortalLevels.TutorialHints, line);
        if (step < 0) return null;
        var tutorial = LevelManager.Instance?.level?.allWaves.Select(w => w.tutorial).FirstOrDefault(t => t != null);
        return tutorial != null && step < tutorial.targetPoint.Length && tutorial.targetPoint[step].GameObject.ActiveInHierarchy ? tutorial.targetPoint[step] : null;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_careful_first_time_player_wins_level_one_within_two_tries_and_the_hub_counts_it(int seed) =>
        CarefulPlay.WinsLevelOneWithinTwoTries(PortalTemplate.StageId, PortalTemplate.Template, seed, Play);
}
