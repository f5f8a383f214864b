/*
 * Covers the two widgets that show promoted games: a row of tiles and a single button that changes
 * its game over time. PromoRig supplies the games, Tile builds the object tree a PromoGame needs,
 * and CacheIcon puts an icon in the loader's cache. An ImageLoader must be added before CacheIcon
 * is called, since that works through ImageLoader.Instance.
 */
using Engine;
using Game.Tests.Services.CrossPromo;
using mygame.sdk;

namespace Game.Tests.Services.Periphery;

public class PromoWidgetTests
{
    /// <summary>
    /// Builds a root with image and button, an Icon frame below it and the picture below that. The
    /// root joins its parent before the components are added, so under an inactive parent the tile
    /// is wired while still inactive.
    /// </summary>
    static PromoGame Tile(string name, Transform? parent = null)
    {
        var root = new GameObject(name);
        var rect = RectTransform.Of(root);
        if (parent != null) rect.SetParent(parent);
        var bg = root.AddComponent<Image>();
        var button = root.AddComponent<Button>();
        button.TargetGraphic = bg;
        var frame = RectTransform.Of(new GameObject("Icon"));
        frame.SetParent(root.Transform);
        var icon = RectTransform.Of(new GameObject("Image"));
        icon.SetParent(frame.Transform);
        var tile = root.AddComponent<PromoGame>();
        tile.uiBt = button;
        tile.uiImg = icon.GameObject.AddComponent<Image>();
        return tile;
    }

    static void CacheIcon(string pkg)
    {
        var loader = ImageLoader.Instance!;
        // The cache name is derived from the URL and the number, so both must match what the
        // widget asks for, or the icon counts as missing.
        loader.saveTextturetocache(new Texture2D(4, 4, pkg), ImageLoader.url2nameData("http://127.0.0.1:9/" + pkg + ".png", 1));
    }

    [Fact]
    public void Row_of_three_tiles_with_two_promoted_games_hides_the_third()
    {
        using var rig = new PromoRig().Games("com.p.aaa", "com.p.bbb").Build();
        new GameObject("loader").AddComponent<ImageLoader>();
        var row = new GameObject("row");
        RectTransform.Of(row);
        // Inactive while the list and its template tile are assigned, so the row does not start
        // without them.
        row.SetActive(false);
        var first = Tile("tile", row.Transform);
        var list = row.AddComponent<ListOtherGame>();
        list.obList = row;
        list.obPref = first;
        row.SetActive(true);
        rig.Run.Step(2);
        Assert.Equal(3, list.listGames.Count);
        Assert.Equal(["com.p.aaa", "com.p.bbb"], list.listGames.Take(2).Select(t => t.gameOb!.pkg));
        // The row makes three tiles from the one template, and the third has no game left to show,
        // so it is hidden and not filled with a repeat.
        Assert.Equal([true, true, false], list.listGames.Select(t => t.GameObject.ActiveSelf));
        var icon = RectTransform.Of(list.listGames[2].Transform.GetChild(0).GameObject);
        // Tile sets no anchors, so these values come from the widget code and reach the hidden
        // tile as well.
        Assert.Equal(new Vector2(0.06875f, 0.09375f), icon.AnchorMin);
    }

    /// <summary>
    /// Measured from the first showing: 60 seconds is inside the 90, so the game stays, and 100 is
    /// past it, so the next one is picked.
    /// </summary>
    [Theory]
    // seconds before the button shows again, package shown then
    [InlineData(60, "com.p.aaa")]
    [InlineData(100, "com.p.bbb")]
    public void Promo_button_keeps_its_game_for_90_seconds_then_moves_on(int seconds, string expected)
    {
        using var rig = new PromoRig().Games("com.p.aaa", "com.p.bbb").Build();
        new GameObject("loader").AddComponent<ImageLoader>();
        CacheIcon("com.p.aaa");
        CacheIcon("com.p.bbb");
        var holder = new GameObject("button");
        holder.SetActive(false);
        var tile = Tile("tile", holder.Transform);
        var button = holder.AddComponent<WrapperBtOtherGame>();
        button.gameOther = tile;
        holder.SetActive(true);
        rig.Run.Step(2);
        Assert.True(tile.GameObject.ActiveSelf);
        Assert.Equal("com.p.aaa", tile.gameOb!.pkg);
        holder.SetActive(false);
        // Moves the wall clock without stepping the run, so the waiting time must be counted in
        // wall time and while the button is hidden.
        rig.Run.Clock.WallMillis += seconds * 1000L;
        holder.SetActive(true);
        rig.Run.Step(2);
        Assert.Equal(expected, tile.gameOb!.pkg);
    }

    [Fact]
    public void Promo_button_stays_hidden_while_the_icon_is_not_cached()
    {
        using var rig = new PromoRig().Games("com.p.aaa").Build();
        new GameObject("loader").AddComponent<ImageLoader>();
        var holder = new GameObject("button");
        var tile = Tile("tile", holder.Transform);
        holder.AddComponent<WrapperBtOtherGame>().gameOther = tile;
        // The tile starts out active, so finding it inactive after these steps means the button
        // itself hid it.
        rig.Run.Step(2);
        Assert.False(tile.GameObject.ActiveSelf);
    }
}
