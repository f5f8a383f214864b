/*
 * Buys, wears and tries on skins by tapping the shop's tiles, and checks the gold, the shirt
 * colours and the stored list of owned skins. A tap buys and wears a skin the gold covers, wears
 * an owned one for nothing, and only changes the preview figure when the price is too high. Shop,
 * Tile and Shirt search the live scene on every use, so after a restart they read the new session.
 */
using Engine;
using Orvan;

namespace Game.Tests.Games.Runner;

public class RunnerSkinTests
{
    static SkinPanel Shop => EngineObject.FindObjectOfType<SkinPanel>()!;

    /// <summary>
    /// Single throws when no tile or more than one has the name. The empty name belongs to the tile
    /// that takes the skin off.
    /// </summary>
    static SkinTile Tile(string name) => Shop.tiles.Single(t => t.skinName == name);

    static SkinPanel Open(RunnerRig rig)
    {
        rig.Tap(Shop.open!);
        Assert.True(Shop.window!.ActiveInHierarchy);
        return Shop;
    }

    /// <summary>
    /// A lazy query: the colours are read when it is enumerated, so a caller that wants to keep
    /// them has to copy them first.
    /// </summary>
    static IEnumerable<Color> Shirt(RunnerRig rig) =>
        rig.Player.GetComponentInChildren<PlayerCharacter>()!.shirtParts.Select(r => r.SharedMaterial!.Color);

    [Fact]
    public void A_skin_is_bought_once_with_gold_worn_by_a_tap_and_still_worn_after_the_game_opens_again()
    {
        using var first = RunnerAdsRig.Start(prefs: () => PlayerPrefs.SetInt("game_res_gold", 1000));
        var rig = first.Game;
        var own = Shirt(rig).ToList();
        // Assert.All passes on an empty sequence, so without this check the colour assertions
        // below could succeed with no shirt parts at all.
        Assert.NotEmpty(own);
        Open(rig);

        rig.Tap(Tile("Ocean").button!);
        // Ocean costs 300 (1000 to 700) and Forest 500 (700 to 200).
        Assert.Equal(700, HubLink.Gold);
        Assert.All(Shirt(rig), c => Assert.Equal(Tile("Ocean").shirt, c));
        Assert.Equal(SkinPanel.WornText, Tile("Ocean").status!.Value);
        rig.Tap(Tile("Forest").button!);
        Assert.Equal(200, HubLink.Gold);
        // Too dear: nothing is bought and the worn skin stays.
        rig.Tap(Tile("Sunny").button!);
        Assert.Equal(200, HubLink.Gold);
        Assert.All(Shirt(rig), c => Assert.Equal(Tile("Forest").shirt, c));
        rig.Tap(Tile("Ocean").button!);
        // Ocean is already owned, so wearing it again costs nothing.
        Assert.Equal(200, HubLink.Gold);
        Assert.Equal(SkinPanel.OwnedText, Tile("Forest").status!.Value);
        // Names fill six characters each: Ocean is padded with one plus sign, and Forest fits
        // exactly.
        Assert.Equal("Ocean+Forest", PlayerPrefs.GetString("skin_owned", ""));
        rig.Tap(Shop.close!);

        // The other character wears the skin too.
        rig.Tap(rig.Ui.menuUI!.selectCharacterBtn!);
        Assert.All(Shirt(rig), c => Assert.Equal(Tile("Ocean").shirt, c));

        using var second = first.Restart();
        Assert.All(Shirt(second.Game), c => Assert.Equal(Tile("Ocean").shirt, c));
        Open(second.Game);
        second.Game.Tap(Tile("").button!);
        Assert.NotEqual(Tile("Ocean").shirt, Shirt(second.Game).First());
        // Taking the skin off changes what is worn, not what is owned.
        Assert.Equal("Ocean+Forest", PlayerPrefs.GetString("skin_owned", ""));
    }

    [Fact]
    public void The_shop_shows_the_character_in_each_skin_tapped_and_one_too_dear_is_only_tried_on()
    {
        // 400 covers Ocean at 300 but not Sunny, so a single purse shows both outcomes.
        using var game = RunnerAdsRig.Start(prefs: () => PlayerPrefs.SetInt("game_res_gold", 400));
        var rig = game.Game;
        var own = Shirt(rig).First();
        var shop = Open(rig);
        var preview = shop.preview!;
        Assert.True(preview.previewCamera!.IsActiveAndEnabled);
        Assert.Equal(0f, preview.covered!.Alpha);
        Assert.True(preview.Shown!.GameObject.ActiveInHierarchy);
        Assert.All(preview.Shown.shirtParts, r => Assert.Equal(own, r.SharedMaterial!.Color));

        rig.Tap(Tile("Sunny").button!);
        Assert.All(preview.Shown.shirtParts, r => Assert.Equal(Tile("Sunny").shirt, r.SharedMaterial!.Color));
        // The preview has changed, but the runner in the scene keeps its own shirt and the gold is
        // untouched.
        Assert.All(Shirt(rig), c => Assert.Equal(own, c));
        Assert.Equal(400, HubLink.Gold);

        rig.Tap(Tile("Ocean").button!);
        Assert.Equal(100, HubLink.Gold);
        Assert.All(Shirt(rig), c => Assert.Equal(Tile("Ocean").shirt, c));
        Assert.All(preview.Shown.shirtParts, r => Assert.Equal(Tile("Ocean").shirt, r.SharedMaterial!.Color));

        rig.Tap(shop.close!);
        // The preview camera runs only while the window is open, and the cover goes back to opaque
        // on closing.
        Assert.False(preview.previewCamera.IsActiveAndEnabled);
        Assert.Equal(1f, preview.covered.Alpha);

        // The other character is the one tried on once chosen.
        rig.Tap(rig.Ui.menuUI!.selectCharacterBtn!);
        Open(rig);
        // The figures follow the order of the characters, so index 1 is the one just switched to.
        Assert.Same(preview.figures[1], preview.Shown);
        Assert.All(preview.Shown!.shirtParts, r => Assert.Equal(Tile("Ocean").shirt, r.SharedMaterial!.Color));
    }
}
