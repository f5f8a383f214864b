/*
 * Checks that hats and costumes are put on once, attached to the right part of the fighter, and
 * handed back to PoolingObject when a game restarts. The usual path is to dress the player, repeat
 * the call, then call Restart and step the frames in which the next game is set up. CountInUse
 * shows copies left behind, which the fighters themselves wouldn't reveal. The shop preview goes
 * through the same costume code on a model of its own.
 */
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
        // The second call must keep the hat already worn; a new copy would leave the first one out
        // of the pool.
        Assert.Same(worn, player.objHat);
        Assert.Same(player.transfHat, worn!.Transform.Parent);
        Assert.True(PoolingObject.Instance!.CountInUse(hat.hatTemplate!) >= 1);
        GameMnger.Instance!.Restart();
        arena.Run.Step(2);
        var wearing = arena.Bots.Append(arena.Player).Count(c => c.objHat != null);
        // Adds up the copies in use over all the hats. If one from the last game had not come
        // back, the sum would be higher than the number of heads wearing one.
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

public class SmasherCostumeTests
{
    /// <summary>
    /// Finds a costume by its object's name; Single throws when the name is missing or occurs
    /// twice.
    /// </summary>
    static SkinPlayer Costume(string name) => SkinTextureManager.Instance!.ArrSkins.Single(s => s.GameObject.Name == name);

    [Fact]
    public void A_costume_is_worn_over_the_body_in_step_with_it_once_and_goes_back_to_the_pool_with_the_body()
    {
        using var arena = ArenaRig.Start(level: 2);
        var player = arena.Player;
        var knight = Costume("Knight");
        Assert.Equal(TYPE_SKIN.SPECIAL, knight.typeSkin);
        Assert.StartsWith("skin_special_", knight.getKey());
        player.setItemSkin(knight);
        var worn = player.currSkinCtrl!;
        Assert.Same(player.transfSkin, worn.Transform.Parent);
        // The body's renderers are switched off so it doesn't show through the costume, but its
        // object stays active and goes on animating.
        Assert.All(player.renderBody, r => Assert.False(r.Enabled));
        arena.Run.Step(2);
        Assert.True(worn.GameObject.ActiveSelf && player.mAnimCtrl!.GameObject.ActiveSelf);
        player.setItemSkin(knight);
        Assert.Same(worn, player.currSkinCtrl);
        Assert.Equal(1, PoolingObject.Instance!.CountInUse(knight.skinTemplate!));
        arena.Run.Step(2);
        // The animation is asked of the body alone; the costume's own animator must have followed
        // it two frames later.
        player.mAnimCtrl.PlayAnim(Character_Anim.Hit_Captain);
        arena.Run.Step(2);
        Assert.Equal("CAPTAIN", worn.animatorSkin!.GetCurrentStateInfo(0).Name);

        GameMnger.Instance!.Restart();
        arena.Run.Step(2);
        Assert.Equal(0, PoolingObject.Instance.CountInUse(knight.skinTemplate!));
        // The characters are pooled too, so whoever gets the body that wore the costume must find
        // it visible again.
        Assert.All(arena.Bots.Append(arena.Player), c => Assert.All(c.renderBody, r => Assert.True(r.Enabled)));
    }

    [Fact]
    public void The_shop_previews_a_costume_on_its_model_and_a_shirt_by_its_texture()
    {
        using var arena = ArenaRig.Start(level: 2);
        var screens = arena.Flow.mainScreen!;
        arena.Hub.Tap(screens.btnShop!);
        var shop = screens.popupShop!;
        var view = shop.svSkin!;
        var knight = view.listBuyBox.Single(c => c.itemPurchase == Costume("Knight"));
        view.setCurrBuyBox(knight);
        arena.Run.Step(2);
        var demo = shop.previewPlayer!;
        Assert.Same(Costume("Knight"), demo.currSkinCtrl!.parentSkinPlayer);
        Assert.True(demo.currSkinCtrl.GameObject.ActiveInHierarchy);
        Assert.All(demo.renderBody, r => Assert.False(r.Enabled));
        // The cell at index 1 stands for the skin at index 1 of ArrSkins, a plain texture.
        // Choosing it must take the costume off and show the body again.
        view.setCurrBuyBox(view.listBuyBox[1]);
        Assert.Null(demo.currSkinCtrl);
        Assert.Same(SkinTextureManager.Instance!.ArrSkins[1].textureSkin, demo.renderChar[0].Material.Texture);
        Assert.All(demo.renderBody, r => Assert.True(r.Enabled));
    }
}
