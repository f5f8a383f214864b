using Engine;
using Game.Tests.Players;
using QVT;

namespace Game.Tests.Games.MergeBattle;

/// <summary>
/// Level 1 as a first-time player meets it, with no ad to watch: it taps the menu to play, taps WARRIOR and then FIGHT
/// once it sees them, reads the result and, after a loss, leaves it by NO, THANKS and tries again.
/// </summary>
public class MergeFirstTimePlayerTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_first_time_player_who_buys_a_warrior_and_fights_wins_level_one_within_two_tries(int seed)
    {
        using var rig = MergeRig.Start();
        var player = new FirstTimePlayer(rig.Run, seed);
        var title = rig.Result().title!;
        for (var attempt = 1; attempt <= 2; attempt++)
        {
            player.Forget();
            Assert.True(player.WaitUntil(() => player.Sight.Sees(rig.Menu) || player.Sight.Sees(rig.Panel().startButton!), 10), "neither the menu nor the preparation showed");
            if (player.Sight.Sees(rig.Menu)) player.Tap(new Vector2(Screen.Width / 2f, Screen.Height * 0.45f));
            var buy = rig.Panel().buyMeleeBtn[0].button!;
            Assert.True(player.TapWhenSeen(buy), "no WARRIOR to tap");
            Assert.True(player.TapWhenSeen(rig.Panel().startButton!), "no FIGHT to tap");
            Assert.True(player.WaitUntil(() => player.Sight.CanRead(title), 60), "the fight never ended");
            if (player.Sight.Reads(title) == "VICTORY!")
            {
                Assert.Equal(2, HubLink.Level);
                return;
            }
            Assert.Equal("DEFEAT", player.Sight.Reads(title));
            Assert.True(player.TapWhenSeen(rig.Result().skipBtn!), "no way on from the defeat");
        }
        Assert.Fail("level 1 was lost twice");
    }
}
