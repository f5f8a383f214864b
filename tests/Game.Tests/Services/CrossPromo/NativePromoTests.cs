/*
 * Pins down which game a native ad slot is given and how time and clicks change that choice. Each
 * test stores a list through PromoRig, asks getGame4Native for a game, and checks the answer along
 * with the next-game or click keys in PlayerPrefs. The suffix after a package id says which
 * pictures the game has, and so which slots it can fill.
 */
using Engine;
using mygame.sdk;

namespace Game.Tests.Services.CrossPromo;

public sealed class NativePromoTests
{
    const string clickKey = "mem_game_ntpromo_click";

    [Fact]
    public void A_native_slot_keeps_its_game_for_ten_seconds_then_moves_on()
    {
        using var rig = new PromoRig().Games("n1.pkg:h", "n2.pkg:h", "n3.pkg:v").Build();
        var fir = rig.Fir;

        Assert.Equal("n1.pkg", fir.getGame4Native(MyAdNativeOrient.Horizontal)!.pkg);
        Assert.Equal("n2.pkg", PlayerPrefs.GetString("mem_game_will_ntpromo", ""));
        // One millisecond short of ten seconds keeps n1; the single millisecond added below
        // reaches 10,000 and moves the slot on.
        rig.Run.Clock.WallMillis += 9_999;
        Assert.Equal("n1.pkg", fir.getGame4Native(MyAdNativeOrient.Horizontal)!.pkg);

        rig.Run.Clock.WallMillis += 1;
        Assert.Equal("n2.pkg", fir.getGame4Native(MyAdNativeOrient.Horizontal)!.pkg);
        // n3 has no horizontal picture, but the next-game key follows the array.
        Assert.Equal("n3.pkg", PlayerPrefs.GetString("mem_game_will_ntpromo", ""));
        // The stored next game, n3, cannot fill a horizontal slot, so the choice wraps round to
        // n1.
        Assert.Equal("n1.pkg", fir.getGame4Native(MyAdNativeOrient.Horizontal)!.pkg);
    }

    [Fact]
    public void When_every_eligible_game_is_clicked_the_native_clicks_start_over()
    {
        using var rig = new PromoRig().Games("n1.pkg:h", "n2.pkg:h").Build();
        var now = rig.Run.Clock.WallMillis;
        PlayerPrefs.SetString(clickKey, $";n1.pkg,{now};n2.pkg,{now}");

        Assert.Equal("n1.pkg", rig.Fir.getGame4Native(MyAdNativeOrient.Horizontal)!.pkg);
        // The fallback "x" tells a key stored as empty text from a key that is missing.
        Assert.Equal("", PlayerPrefs.GetString(clickKey, "x"));
    }

    [Fact]
    public void A_vertical_slot_without_vertical_games_gets_none_and_clears_the_clicks()
    {
        using var rig = new PromoRig().Games("n1.pkg:h", "n2.pkg:h").Build();
        PlayerPrefs.SetString(clickKey, ";n1.pkg,5");

        // No game has a vertical picture, so starting the clicks over cannot produce one and the
        // answer stays null.
        Assert.Null(rig.Fir.getGame4Native(MyAdNativeOrient.Vertical));
        Assert.Equal("", PlayerPrefs.GetString(clickKey, "x"));
    }

    [Fact]
    public void A_native_click_marks_the_game_and_moves_the_slots_on()
    {
        using var rig = new PromoRig().Games("n1.pkg:h", "n2.pkg:h").Build();
        var game = rig.Fir.getGame4Native(MyAdNativeOrient.Horizontal)!;

        rig.Fir.onclickNativePromo(game);

        Assert.Equal($";n1.pkg,{rig.Run.Clock.WallMillis}", PlayerPrefs.GetString(clickKey, ""));
        // A click moves the slot on at once, without waiting for the ten seconds.
        Assert.Equal("n2.pkg", rig.Fir.gameNtPromoCurr!.pkg);
        // Native clicks have a key of their own, so the promo button's marks stay empty.
        Assert.Equal("", PlayerPrefs.GetString("mem_game_promo_click", ""));
    }
}
