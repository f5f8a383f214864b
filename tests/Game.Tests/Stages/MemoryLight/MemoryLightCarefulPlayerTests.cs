using Engine;
using Game.Tests.Hub;
using Game.Tests.Players;
using ML;

namespace Game.Tests.Stages.MemoryLight;

using MemoryLight = ML.MemoryLight;

/// <summary>
/// A careful first-time player at the lights: notes the colour of each ball it sees light up while the instruction says
/// to watch, and once it reads "NOW REPEAT IT!" presses the balls in that order, a reaction time apart.
/// </summary>
public class MemoryLightCarefulPlayerTests
{
    static MemoryLight Stage => World.Registered<MemoryLight>()!;

    static void Play(HubRig hub, FirstTimePlayer player)
    {
        Assert.True(player.TapWhenSeen(Stage.startButton!), "the start never showed");
        var seen = new List<int>();
        var wasLit = new bool[Stage.lightBalls.Count];
        var due = 0.0;
        Assert.True(player.PlayUntil(hub.ResultShown, 60, () =>
        {
            var text = player.Sight.Reads(Stage.tut!);
            for (var i = 0; i < Stage.lightBalls.Count; i++)
            {
                var ball = Stage.lightBalls[i];
                var lit = ball.IsLit && player.Sight.Sees(ball.GameObject);
                // While watching, a ball that lights up is the next light of the sequence; the flare of its own last press is not.
                if (lit && !wasLit[i] && text == MemoryLight.FocusText && player.Now >= due) seen.Add(ball.lightColor);
                wasLit[i] = lit;
            }
            if (player.Noticed("repeat", text == MemoryLight.RepeatText) && seen.Count > 0 && player.Now >= due)
            {
                var ball = Stage.lightBalls.First(b => b.lightColor == seen[0]);
                if (player.Tap(ball.GameObject))
                {
                    seen.RemoveAt(0);
                    due = player.Now + 0.5;
                }
            }
            player.Step();
        }), "the play never ended");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_careful_first_time_player_wins_level_one_within_two_tries_and_the_hub_counts_it(int seed) =>
        CarefulPlay.WinsLevelOneWithinTwoTries(MemoryLightTemplate.StageId, MemoryLightTemplate.Template, seed, Play);
}
