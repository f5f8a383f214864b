using Engine;
using Game.Tests.Players;
using QVT;

namespace Game.Tests.Games.MergeBattle;

/// <summary>
/// Level 1 as a first-time player meets it, with no ad to watch: it taps the menu to play, taps WARRIOR and then FIGHT
/// once it sees them and reads the result. A new player's purse pays for the warrior, so the first try is won.
/// </summary>
public class MergeFirstTimePlayerTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_first_time_player_who_buys_a_warrior_and_fights_wins_level_one_on_the_first_try(int seed)
    {
        using var rig = MergeRig.Start();
        var player = new FirstTimePlayer(rig.Run, seed);
        var title = rig.Result().title!;
        Assert.True(player.WaitUntil(() => player.Sight.Sees(rig.Menu) || player.Sight.Sees(rig.Panel().startButton!), 10), "neither the menu nor the preparation showed");
        if (player.Sight.Sees(rig.Menu)) player.Tap(new Vector2(Screen.Width / 2f, Screen.Height * 0.45f));
        var buy = rig.Panel().buyMeleeBtn[0];
        Assert.True(player.WaitUntil(() => player.Sight.Sees(buy.button!), 10), "no WARRIOR to tap");
        Assert.False(buy.adsDisplay!.ActiveSelf, "a new player cannot pay for a warrior");
        Assert.True(player.TapWhenSeen(buy.button!), "no WARRIOR to tap");
        Assert.True(player.TapWhenSeen(rig.Panel().startButton!), "no FIGHT to tap");
        Assert.True(player.WaitUntil(() => player.Sight.CanRead(title), 60), "the fight never ended");
        Assert.Equal("VICTORY!", player.Sight.Reads(title));
        Assert.Equal(2, HubLink.Level);
    }
}
