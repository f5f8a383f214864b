using tolvex.smasher;

namespace Game.Tests.Games.Smasher;

public class SmasherOutfitTests
{
    [Fact]
    public void Bots_wear_hats_the_new_player_none_and_a_hat_put_on_twice_takes_one_copy()
    {
        using var arena = ArenaRig.Start(level: 2);
        Assert.All(arena.Bots, b => Assert.NotNull(b.objHat));
        Assert.Null(arena.Player.objHat);
        var hat = HatManager.Instance!.ArrHats[2];
        var player = arena.Player;
        player.setItemHat(hat);
        var worn = player.objHat;
        player.setItemHat(hat);
        Assert.Same(worn, player.objHat);
        Assert.Same(player.transfHat, worn!.Transform.Parent);
        Assert.True(PoolingObject.Instance!.CountInUse(hat.hatTemplate!) >= 1);
        GameMnger.Instance!.Restart();
        arena.Run.Step(2);
        var wearing = arena.Bots.Append(arena.Player).Count(c => c.objHat != null);
        var outOfPool = HatManager.Instance.ArrHats.Sum(h => PoolingObject.Instance.CountInUse(h.hatTemplate!));
        Assert.True(wearing == outOfPool, "the hats of the last game were not returned");
    }

    [Fact]
    public void Level_one_dummies_stand_bare_headed()
    {
        using var arena = ArenaRig.Start(level: 1);
        Assert.All(arena.Bots, b => Assert.Null(b.objHat));
    }
}
