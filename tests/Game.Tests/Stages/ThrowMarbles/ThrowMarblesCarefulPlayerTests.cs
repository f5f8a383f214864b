using Engine;
using Game.Tests.Hub;
using Game.Tests.Players;
using ThrowMarbles;

namespace Game.Tests.Stages.ThrowMarbles;

/// <summary>
/// A careful first-time thrower: swipes up from the marble in hand with a guessed length, watches where the marble comes
/// to rest against the pit on the screen, and swipes longer or shorter, further left or right, by what it saw.
/// </summary>
public class ThrowMarblesCarefulPlayerTests
{
    static ThrowMarblesController Stage => ThrowMarblesController.Instance!;

    static void Play(HubRig hub, FirstTimePlayer player, Random random)
    {
        var caption = Stage.uIThrowMarblesController!.m_PanelMenuGame!.GetComponentsInChildren<Text>().Single(t => t.Value == "PLAY");
        Assert.True(player.TapWhenSeen(caption), "PLAY never showed");
        var length = 220f + (float)random.NextDouble() * 60f;
        var lean = 0f;
        var tries = 0;
        Assert.True(player.PlayUntil(hub.ResultShown, 60, () =>
        {
            if (Stage.isDefeat || Stage.indexMarble < 0 || tries >= 5 || BallPit.Instance!.isCheck)
            {
                player.Step();
                return;
            }
            var marble = Stage.MarbleInHand;
            if (marble.m_IsThrow || player.Sight.ScreenPoint(marble.GameObject) is not { } from)
            {
                player.Step();
                return;
            }
            player.Wait(0.4);
            player.Drag(from, from + new Vector2(lean, length), 0.2);
            player.Step(20);
            if (!marble.m_IsThrow)
            {
                player.Step();
                return;
            }
            tries++;
            player.PlayUntil(() => marble.m_IsStopMove, 8, () => player.Step());
            player.Wait(1);
            // Where it came to rest against the pit, as the screen shows them.
            if (player.Sight.Project(marble.Transform.Position) is { } rest && player.Sight.Project(BallPit.Instance.Transform.Position) is { } pit)
            {
                var off = pit - rest;
                length += Math.Clamp(off.Y * 0.6f, -120f, 120f);
                lean += Math.Clamp(off.X * 0.5f, -60f, 60f);
            }
            else length *= 0.8f;
        }), "the play never ended");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_careful_first_time_player_wins_level_one_within_two_tries_and_the_hub_counts_it(int seed) =>
        CarefulPlay.WinsLevelOneWithinTwoTries(ThrowMarblesTemplate.StageId, ThrowMarblesTemplate.Template, seed, (hub, player) => Play(hub, player, new Random(seed)));
}
