/*
 * Covers the house ad's record, which turns into text and back, and the popup that shows it. The
 * record tests call ToString and fromString directly. The popup tests give PopupMyOpenAds a record
 * through initAds, then close or tap it and look at the reported numbers, the opened links and the
 * active state.
 */
using Engine;
using Game.Scenes;
using mygame.sdk;

namespace Game.Tests.Services.Periphery;

public class HouseAdTests
{
    [Theory]
    [InlineData("")]
    [InlineData("com.example.game")]
    public void Text_form_of_two_or_three_pieces_is_refused_and_leaves_the_record(string gameId)
    {
        // ToString writes an id piece, a link piece and, when gameId has text, a gid piece. That
        // is fewer than fromString accepts, so the record does not survive its own round trip.
        var ad = new MyOpenAdsOb { idOb = 7, linkAds = "https://example.com/ad", gameId = gameId };
        var other = new MyOpenAdsOb { idOb = 1 };
        Assert.False(other.fromString(ad.ToString()));
        // Still 1 rather than 7: a refused text must not half-fill the record.
        Assert.Equal(1, other.idOb);
        Assert.Equal(gameId.Length > 0, ad.ToString().EndsWith(",gid:" + gameId));
    }

    [Fact]
    public void Six_piece_text_is_read_and_a_bad_id_throws()
    {
        var ad = new MyOpenAdsOb();
        Assert.True(ad.fromString("id:42,link:https://example.com,gid:com.x,a,b,c"));
        Assert.Equal((42, "https://example.com", "com.x"), (ad.idOb, ad.linkAds, ad.gameId));
        Assert.Throws<FormatException>(() => ad.fromString("id:x,link:l,gid:g,a,b,c"));
    }

    [Fact]
    public void House_ad_holds_its_close_button_three_seconds_and_reports_its_close_once()
    {
        using var run = new HeadlessRunner();
        var go = new GameObject("houseAd");
        // Kept inactive until the button and callback are set, so that enabling the popup finds
        // both in place.
        go.SetActive(false);
        var close = new GameObject("close").AddComponent<Button>();
        var popup = go.AddComponent<PopupMyOpenAds>();
        popup.btClose = close;
        var heard = new List<int>();
        popup.initAds(new MyOpenAdsOb { idOb = 1 }, heard.Add);
        go.SetActive(true);
        run.Step(1);
        Assert.False(close.Enabled);
        run.Run(3.1);
        Assert.True(close.Enabled);
        popup.onClickClose();
        // Showing and hiding once more after the close must add nothing to the list, which stays
        // at 1 and 2.
        go.SetActive(true);
        go.SetActive(false);
        Assert.Equal([1, 2], heard);
    }

    /// <summary>
    /// A web address is opened as it stands, a package name gets the market prefix, and a record
    /// with no game opens nothing though the popup still hides.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/promo", "https://example.com/promo")]
    [InlineData("com.example.other", "market://details?id=com.example.other")]
    [InlineData("", null)]
    public void Tapping_the_house_ad_hides_it_and_opens_its_game(string gameId, string? opened)
    {
        GameScenes.RegisterAll();
        using var run = new HeadlessRunner();
        run.World.Scenes.LoadNow(GameScenes.Services);
        run.Step(1);
        var links = new List<string>();
        // The event belongs to the class and outlives this run, so the finally block must detach
        // the handler or later tests would feed this list.
        GameHelper.LinkOpened += links.Add;
        try
        {
            var popup = new GameObject("houseAd").AddComponent<PopupMyOpenAds>();
            popup.initAds(new MyOpenAdsOb { gameId = gameId }, null);
            popup.onclickAds();
            Assert.False(popup.GameObject.ActiveSelf);
            Assert.Equal(opened == null ? [] : [opened], links);
        }
        finally
        {
            GameHelper.LinkOpened -= links.Add;
        }
    }
}
