/*
 * Checks which stored promoted game the main menu's promo button shows, from a start where the
 * store already holds the list of games and some of their icons. The test seeds storage and
 * preferences on its own runner, adds the helper object, and only then starts the hub on that same
 * runner, so the data is there before the menu is. After a few frames it reads the chosen game,
 * its icon state and the ad marker's place.
 */
using Engine;
using Game.Tests.PlatformTests;
using Hub;
using mygame.sdk;
using Platform;

namespace Game.Tests.Hub;

public class PromoButtonPlacementTests
{
    // A red picture of 2 x 2 pixels.
    static readonly byte[] png = Convert.FromBase64String("iVBORw0KGgoAAAANSUhEUgAAAAIAAAACCAIAAAD91JpzAAAAEElEQVR4nGM4oaEBRAwQCgAhLgRhHuBtwgAAAABJRU5ErkJggg==");

    [Theory]
    // the stored games' icons ("" : cached, else the address), the game the main menu's promo button shows
    [InlineData("", "", "com.p.aaa")]
    [InlineData("file:///nowhere.png", "", "com.p.bbb")]
    public void The_main_menu_shows_the_promoted_game_whose_icon_is_cached_under_the_ad_marker_from_a_start_that_downloads_nothing(string first, string second, string shown)
    {
        var run = new HeadlessRunner();
        PlatformRuntime.Install(run.World, PlatformTestKit.Instant);
        run.Clock.WallMillis = 1_800_000_000_000;
        string Icon(string pkg, string given) => given.Length > 0 ? given : "http://127.0.0.1:9/" + pkg + ".png";
        var games = new System.Text.Json.Nodes.JsonArray();
        foreach (var (pkg, given) in new[] { ("com.p.aaa", first), ("com.p.bbb", second) })
        {
            games.Add(new System.Text.Json.Nodes.JsonObject { ["pkg"] = pkg, ["name"] = pkg, ["appid"] = "id" + pkg, ["icon"] = Icon(pkg, given), ["link"] = "", ["des"] = "" });
            // Only a game whose case value is empty gets a picture, under the cache name
            // ImageLoader derives from the icon's address. In the second case com.p.aaa has no
            // cached file, so com.p.bbb is expected.
            if (given.Length == 0) run.World.Storage.WriteBytes("caches/" + ImageLoader.url2nameData(Icon(pkg, given), 1), png);
        }
        PlayerPrefs.SetString("cf_game_promo", new System.Text.Json.Nodes.JsonObject { ["games"] = games }.ToJsonString());
        var fir = new GameObject("FIRhelper");
        fir.AddComponent<FIRhelper>();
        EngineObject.DontDestroyOnLoad(fir);
        using var rig = HubRig.Start(run: run);
        rig.Run.Step(5);

        var button = EngineObject.FindObjectOfType<WrapperBtOtherGame>();
        Assert.NotNull(button);
        Assert.True(button!.gameOther!.GameObject.ActiveInHierarchy);
        Assert.Equal(shown, button.gameProCurr!.pkg);
        Assert.True(button.gameOther.isLoadOk);
        var marker = button.GetComponent<OtherGameCtr>()!.Textad!;
        Assert.Same(marker.Transform, button.gameOther.Transform.GetChild(1));
        Assert.Equal("AD", marker.GetComponentInChildren<Text>()!.Value);
    }
}
