/*
 * Covers how the promo button and the promo list choose among the stored games, by click marks, by
 * icons that can or cannot load, and by a stored rotation index. The tests build their world with
 * PromoRig and read the outcome from the returned games and from PlayerPrefs, where the click
 * marks, the next game and the index live. Since those keys outlast a FIRhelper, some tests write
 * them directly to begin in the middle of a rotation.
 */
using Engine;
using Game.Tests.Services.Cache;
using mygame.sdk;

namespace Game.Tests.Services.CrossPromo;

public sealed class PromoSelectionTests
{
    /// <summary>
    /// Holds one entry per clicked game, written as a semicolon, the package id, a comma and the
    /// click time in milliseconds.
    /// </summary>
    const string clickKey = "mem_game_promo_click";

    [Fact]
    public void Promo_button_rotates_through_unclicked_games_and_empties_when_all_are_clicked()
    {
        using var rig = new PromoRig().Games("com.p.aaa", "com.p.bbb", "com.p.ccc").Build();
        var fir = rig.Fir;

        Assert.Equal("com.p.aaa", fir.getGamePromo()!.pkg);
        // This key names the game that follows the current one, not the current one.
        Assert.Equal("com.p.bbb", PlayerPrefs.GetString("mem_game_will_promo", ""));

        fir.onClickPromoGame(fir.gamePromoCurr);
        Assert.Equal("com.p.bbb", fir.gamePromoCurr!.pkg);
        Assert.Equal("com.p.ccc", PlayerPrefs.GetString("mem_game_will_promo", ""));

        fir.onClickPromoGame(fir.gamePromoCurr);
        Assert.Equal("com.p.ccc", fir.gamePromoCurr!.pkg);
        // With aaa and bbb clicked, ccc is the only game left and so becomes its own successor.
        Assert.Equal("com.p.ccc", PlayerPrefs.GetString("mem_game_will_promo", ""));

        fir.onClickPromoGame(fir.gamePromoCurr);
        Assert.Null(fir.gamePromoCurr);
        // Once every game is clicked the button gets none, and the marks are not cleared as they
        // are for native slots.
        Assert.Null(fir.nextGamePromo());

        var clicks = rig.Platform.Attribution.CrossPromotions;
        Assert.Equal(["idcom.p.aaa", "idcom.p.bbb", "idcom.p.ccc"], clicks.Select(c => c.AppId));
        Assert.All(clicks, c => Assert.True(c.IsClick && c.Campaign == "cross_promo_campaign" && c.Parameters["af_promo_appid"] == Application.Identifier));
    }

    [Fact]
    public void A_game_whose_icon_cannot_load_is_passed_over_while_another_can_load()
    {
        using var server = new LoopbackServer();
        server.Serve("ccc.png", TestImages.Png(2, 2, 80));
        // The three icons differ in how they fare: aaa has a scheme that is refused outright, bbb
        // gets a 404 from the server, and ccc loads.
        using var rig = new PromoRig().Games("com.p.aaa", "com.p.bbb", "com.p.ccc")
            .Icon("com.p.aaa", "ftp://127.0.0.1/aaa.png").Icon("com.p.bbb", server.Url("missing.png")).Icon("com.p.ccc", server.Url("ccc.png")).Build();
        var fir = rig.Fir;

        // Nothing has failed yet, so the missing icon's game may still be picked; the ftp one may not.
        Assert.Equal("com.p.bbb", fir.getGamePromo()!.pkg);
        // The failure of bbb counts only once its load has been tried, so this waits until ccc has
        // been asked for and the loader is idle with an empty list.
        RealTime.StepUntil(rig.Run, () => server.Requests.Contains("/ccc.png") && ImageLoader.Instance is { isloading: false, listLoad.Count: 0 });

        Assert.Equal("com.p.ccc", fir.getGamePromo()!.pkg);
        // The next game is ccc as well, because it is the only one whose icon can load.
        Assert.Equal("com.p.ccc", fir.nextGamePromo()!.pkg);
        Assert.Equal(["/missing.png", "/ccc.png"], server.Requests);
    }

    [Fact]
    public void When_no_icon_can_load_the_button_still_gets_its_game()
    {
        using var rig = new PromoRig().Games("com.p.aaa", "com.p.bbb").Icon("com.p.aaa", "ftp://127.0.0.1/a.png").Icon("com.p.bbb", "gopher://127.0.0.1/b.png").Build();
        // When the icon check rules out every game it is dropped, and the choice goes by list
        // order again.
        Assert.Equal("com.p.aaa", rig.Fir.getGamePromo()!.pkg);
        Assert.Equal("com.p.bbb", rig.Fir.nextGamePromo()!.pkg);
    }

    [Fact]
    public void A_click_on_a_longer_package_id_does_not_count_for_its_prefix()
    {
        using var rig = new PromoRig().Games("com.a.bc", "com.a.b").Build();
        // "com.a.b" is the beginning of "com.a.bc", so a plain text search for the id in the marks
        // would wrongly take it as clicked too.
        PlayerPrefs.SetString(clickKey, ";com.a.bc," + rig.Run.Clock.WallMillis);

        Assert.Equal("com.a.b", rig.Fir.getGamePromo()!.pkg);
    }

    [Theory]
    [InlineData(86_400_000, true)]
    [InlineData(86_400_001, false)]
    [InlineData(1, true)]
    public void Click_marks_expire_a_day_after_the_click(long age, bool kept)
    {
        using var rig = new PromoRig().Games("com.p.aaa", "com.p.bbb");
        var now = rig.Run.Clock.WallMillis;
        PlayerPrefs.SetString(clickKey, $";com.p.aaa,{now - age};broken;com.p.bbb,{now - 5}");
        // Built only after the marks are stored, because expired ones are removed when the
        // FIRhelper starts.
        rig.Build();

        // A day is 86,400,000 ms: a mark of exactly that age is kept and one a millisecond older
        // goes. If nothing expires the text stays as it was; otherwise it is written anew, without
        // the unreadable entry and the leading semicolon.
        var expected = kept ? $";com.p.aaa,{now - age};broken;com.p.bbb,{now - 5}" : $"com.p.bbb,{now - 5}";
        Assert.Equal(expected, PlayerPrefs.GetString(clickKey, ""));
        // com.p.bbb stays clicked either way; com.p.aaa is offered again only once its mark expired.
        Assert.Equal(kept ? null : "com.p.aaa", rig.Fir.getGamePromo()?.pkg);
    }

    [Fact]
    public void A_clicked_game_is_offered_again_after_a_restart_a_day_later()
    {
        using var rig = new PromoRig().Games("com.p.aaa").Build();
        rig.Fir.onClickPromoGame(rig.Fir.getGamePromo());
        Assert.Null(rig.Fir.getGamePromo());

        var clickedAt = rig.Run.Clock.WallMillis;
        using var nextDay = rig.Run.Restart();
        // The clock is set before the new FIRhelper is added, so that the mark is already more
        // than a day old when it starts.
        nextDay.Clock.WallMillis = clickedAt + 86_400_001;
        // The restarted runner has a new world, so the platform has to be installed there again.
        Platform.PlatformRuntime.Install(nextDay.World, Game.Tests.PlatformTests.PlatformTestKit.Instant);
        var fir = new GameObject("FIRhelper").AddComponent<FIRhelper>();
        Assert.Equal("com.p.aaa", fir.getGamePromo()!.pkg);
    }

    [Fact]
    public void Promo_list_continues_the_rotation_from_the_stored_index()
    {
        using var rig = new PromoRig().Games("g0.pkg", "g1.pkg", "g2.pkg", "g3.pkg", "g4.pkg").Build();
        PlayerPrefs.SetInt("mem_idx_promo_ed", 4);

        // Counting starts at index 4 and wraps round: 4, 0, 1. The stored index is then (4 + 3) %
        // 5 = 2, where the next call goes on.
        Assert.Equal(["g4.pkg", "g0.pkg", "g1.pkg"], rig.Fir.getListGamePromo(3)!.Select(g => g.pkg));
        Assert.Equal(2, PlayerPrefs.GetInt("mem_idx_promo_ed", -1));
        Assert.Equal(["g2.pkg", "g3.pkg", "g4.pkg"], rig.Fir.getListGamePromo(3)!.Select(g => g.pkg));
    }

    [Fact]
    public void Promo_list_puts_the_unclicked_game_first_then_fills_with_clicked_ones()
    {
        using var rig = new PromoRig().Games("g0.pkg", "g1.pkg", "g2.pkg", "g3.pkg").Build();
        var now = rig.Run.Clock.WallMillis;
        PlayerPrefs.SetString(clickKey, $";g0.pkg,{now};g1.pkg,{now};g3.pkg,{now}");

        // Only g2 is unclicked and leads; g0 and g1 fill the two places left in list order, and g3
        // no longer fits.
        Assert.Equal(["g2.pkg", "g0.pkg", "g1.pkg"], rig.Fir.getListGamePromo(3)!.Select(g => g.pkg));
    }

    [Theory]
    [InlineData("")]
    [InlineData("short")]
    [InlineData("{not json at all}")]
    [InlineData("[1, 2, 3, 4, 5, 6]")]
    [InlineData("{\"games\": 12345678}")]
    [InlineData("{\"games\": [1, 2]}")]
    public void Without_a_readable_list_every_choice_is_empty(string stored)
    {
        using var rig = new PromoRig().Build();
        // The rows run from text that is no JSON, through JSON of the wrong kind at the top or
        // under "games", to a list whose entries are not objects. All have to end in null and not
        // in an exception.
        PlayerPrefs.SetString("cf_game_promo", stored);

        Assert.Null(rig.Fir.getGamePromo());
        Assert.Null(rig.Fir.getListGamePromo(3));
        Assert.Null(rig.Fir.getGameHasIcon());
        Assert.Null(rig.Fir.getGame4Native(MyAdNativeOrient.Horizontal));
    }

    [Fact]
    public void Icons_are_split_into_frames_with_empty_pieces_kept()
    {
        var game = new PromoGameOb();
        game.setImg("a.png,,c.png");
        // The empty piece keeps its place, so "c.png" stays at index 2; an index past the end
        // gives empty text.
        Assert.Equal(["a.png", "", "c.png"], game.listImgs);
        Assert.Equal("c.png", game.getImg(2));
        Assert.Equal("", game.getImg(3));
    }
}
