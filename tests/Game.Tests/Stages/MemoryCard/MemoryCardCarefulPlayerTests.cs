using Engine;
using Game.Tests.Hub;
using Game.Tests.Players;
using MC;

namespace Game.Tests.Stages.MemoryCard;

using MemoryCard = MC.MemoryCard;

/// <summary>
/// A careful first-time player at the cards: in the preview it takes in only some of the faces it sees, then turns a
/// card it knows the mate of, or else one it has not seen, and remembers every face it sees turned; it acts a reaction
/// time after each card shows its face.
/// </summary>
public class MemoryCardCarefulPlayerTests
{
    /// <summary>How many faces of the preview a first-timer keeps.</summary>
    const int previewMemory = 5;

    static MemoryCard Stage => World.Registered<MemoryCard>()!;

    static void Play(HubRig hub, FirstTimePlayer player, Random random)
    {
        Assert.True(player.TapWhenSeen(Stage.startButton!), "the start never showed");
        var known = new Dictionary<MCCard, int>();
        var due = 0.0;
        MCCard? first = null;
        Assert.True(player.PlayUntil(hub.ResultShown, 60, () =>
        {
            var shown = Stage.board.Where(c => c.isOpen && !c.isMatched && player.Sight.Sees(c.GameObject) &&
                Quaternion.Dot(Quaternion.Identity, c.lid!.LocalRotation) < 0.8f).ToList();
            if (Stage.gameState == 0 && shown.Count == Stage.board.Count && known.Count == 0)
                foreach (var c in shown.OrderBy(_ => random.Next()).Take(previewMemory)) known[c] = c.cardID;
            if (Stage.gameState == 1)
            {
                foreach (var c in shown) known[c] = c.cardID;
                foreach (var gone in known.Keys.Where(c => c.isMatched || !Stage.board.Contains(c)).ToList()) known.Remove(gone);
                var busy = Stage.board.Any(c => c.isOpen && c != first);
                if (player.Now >= due && !busy)
                {
                    MCCard? pick;
                    if (first == null)
                        pick = known.GroupBy(k => k.Value).FirstOrDefault(g => g.Count() == 2)?.First().Key
                            ?? Stage.board.FirstOrDefault(c => !known.ContainsKey(c) && !c.isOpen);
                    else if (!known.ContainsKey(first)) pick = null;
                    else
                        pick = known.FirstOrDefault(k => k.Key != first && k.Value == known[first]).Key
                            ?? Stage.board.FirstOrDefault(c => c != first && !known.ContainsKey(c) && !c.isOpen);
                    if (pick != null && player.Tap(pick.GameObject))
                    {
                        first = first == null ? pick : null;
                        // The next card waits until this one's face has shown and been taken in.
                        due = player.Now + 0.3 + 0.35;
                    }
                }
            }
            player.Step();
        }), "the play never ended");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_careful_first_time_player_wins_level_one_within_two_tries_and_the_hub_counts_it(int seed) =>
        CarefulPlay.WinsLevelOneWithinTwoTries(MemoryCardTemplate.StageId, MemoryCardTemplate.Template, seed, (hub, player) => Play(hub, player, new Random(seed)));
}
