using Engine;
using Game.Tests.Hub;
using Game.Tests.Players;
using SwapBowl;

namespace Game.Tests.Stages.SwapBowls;

/// <summary>
/// A careful first-time player at the bowls: sees which bowl the marbles roll under, follows that bowl with its eyes
/// through the swaps (the bowl seen nearest to where it last saw it, never the bowl's identity) and, once it has read
/// the instruction to choose, taps where it sees that bowl.
/// </summary>
public class SwapBowlCarefulPlayerTests
{
    static UIBowlsController Screens => BowlsController.Instance!.uiBowlsController!;

    static void Play(HubRig hub, FirstTimePlayer player)
    {
        var stage = BowlsController.Instance!;
        var caption = Screens.m_PanelMenuGame!.GetComponentsInChildren<Text>().Single(t => t.Value == "PLAY");
        Assert.True(player.TapWhenSeen(caption), "PLAY never showed");
        Vector2? marbles = null;
        Vector2? followed = null;
        var tapped = false;
        Assert.True(player.PlayUntil(hub.ResultShown, 30, () =>
        {
            var bowls = stage.listBowls.Where(b => b.GameObject.ActiveInHierarchy)
                .Select(b => player.Sight.ScreenPoint(b.body!.Position, b.GameObject)).OfType<Vector2>().ToList();
            var seenMarbles = stage.listMarbles.Select(m => player.Sight.ScreenPoint(m.Position, m.GameObject)).OfType<Vector2>().ToList();
            if (followed == null)
            {
                // The marbles were last seen going under the bowl nearest to them.
                if (seenMarbles.Count > 0) marbles = seenMarbles.Aggregate((a, b) => a + b) / seenMarbles.Count;
                else if (marbles is { } last && bowls.Count > 0) followed = bowls.MinBy(b => Vector2.Distance(b, last));
            }
            else if (bowls.Count > 0) followed = bowls.MinBy(b => Vector2.Distance(b, followed.Value));
            var choose = player.Sight.Reads(Screens.TextInstruction!) == UIBowlsController.ChooseText;
            if (player.Noticed("choose", choose) && !tapped && followed is { } aim)
            {
                player.Tap(aim);
                tapped = true;
            }
            player.Step();
        }), "the play never ended");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_careful_first_time_player_wins_level_one_within_two_tries_and_the_hub_counts_it(int seed) =>
        CarefulPlay.WinsLevelOneWithinTwoTries(SwapBowlTemplate.StageId, SwapBowlTemplate.Template, seed, Play);
}
