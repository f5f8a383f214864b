/*
 * Fills the icon cache with bytes that cannot be read as a picture and expects the promo button to
 * show its default sprite while it still offers a game.
 */
using Engine;
using mygame.sdk;

namespace Game.Tests.Services.CrossPromo;

public sealed class PromoButtonTests
{
    [Theory]
    [InlineData(new byte[] { 1, 2, 3, 4 })]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 0, 0 })]
    public void When_no_cached_icon_can_be_read_the_button_shows_the_default_sprite(byte[] cachedIcon)
    {
        using var rig = new PromoRig().Games("com.p.aaa", "com.p.bbb").Build();
        new GameObject("ImageLoader").AddComponent<ImageLoader>();
        // Both games get the broken file, under the name derived from their icon address, so
        // passing over the first finds nothing better.
        foreach (var pkg in new[] { "com.p.aaa", "com.p.bbb" })
            World.Current.Storage.WriteBytes("caches/" + ImageLoader.url2nameData("http://127.0.0.1:9/" + pkg + ".png", 1), cachedIcon);
        var tile = new GameObject("tile");
        var image = tile.AddComponent<Image>();
        var game = tile.AddComponent<PromoGame>();
        var fallback = new Sprite(new Texture2D(2, 2), new Rect(0, 0, 2, 2), Vector2.Zero);
        game.uiImg = image;
        game.spDefault = fallback;
        var button = new GameObject("button").AddComponent<WrapperBtOtherGame>();
        button.gameOther = game;

        rig.Run.Step();

        Assert.True(tile.ActiveSelf);
        Assert.Same(fallback, image.Sprite);
        // With no readable icon anywhere, the first game of the list is kept.
        Assert.Equal("com.p.aaa", button.gameProCurr!.pkg);
    }
}
