using Engine;
using Game.Tests.PlatformTests;
using Hub;
using mygame.sdk;
using Platform;

namespace Game.Tests.Hub;

public class HubPromotionViewsTests
{
    // A red picture of 2 x 2 pixels.
    static readonly byte[] png = Convert.FromBase64String("iVBORw0KGgoAAAANSUhEUgAAAAIAAAACCAIAAAD91JpzAAAAEElEQVR4nGM4oaEBRAwQCgAhLgRhHuBtwgAAAABJRU5ErkJggg==");

    // Games with these icons ("": an address whose picture is cached) and, for each, a cached wide native picture.
    static HubRig Start(params (string pkg, string icon)[] stored)
    {
        var run = new HeadlessRunner();
        PlatformRuntime.Install(run.World, PlatformTestKit.Instant);
        run.Clock.WallMillis = 1_800_000_000_000;
        var games = new System.Text.Json.Nodes.JsonArray();
        foreach (var (pkg, given) in stored)
        {
            var icon = given.Length > 0 ? given : "http://127.0.0.1:9/" + pkg + ".png";
            var wide = "http://127.0.0.1:9/" + pkg + "_h.png";
            games.Add(new System.Text.Json.Nodes.JsonObject { ["pkg"] = pkg, ["name"] = "Game " + pkg, ["appid"] = "id" + pkg, ["icon"] = icon, ["link"] = "", ["des"] = "About " + pkg, ["ad_h"] = wide });
            foreach (var cached in given.Length == 0 ? [icon, wide] : new[] { wide })
                run.World.Storage.WriteBytes("caches/" + ImageLoader.url2nameData(cached, 1), png);
        }
        PlayerPrefs.SetString("cf_game_promo", new System.Text.Json.Nodes.JsonObject { ["games"] = games }.ToJsonString());
        var fir = new GameObject("FIRhelper");
        fir.AddComponent<FIRhelper>();
        EngineObject.DontDestroyOnLoad(fir);
        return HubRig.Start(run: run);
    }

    [Theory]
    // the first game's icon ("": cached), the game the main menu's promo button shows
    [InlineData("", "com.p.aaa")]
    [InlineData("file:///nowhere.png", "com.p.bbb")]
    public void The_main_menu_shows_the_promoted_game_whose_icon_is_cached_under_the_ad_marker_from_a_start_that_downloads_nothing(string first, string shown)
    {
        using var rig = Start(("com.p.aaa", first), ("com.p.bbb", ""));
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

    [Fact]
    public void The_lose_panel_holds_a_native_slot_filled_with_a_promoted_game_while_no_native_ad_comes()
    {
        using var rig = Start(("com.p.aaa", ""));
        rig.Launch(1);
        rig.Lose();
        Assert.True(rig.Run.StepUntil(() => rig.UI.gameLose!.GameObject.ActiveInHierarchy, 600));
        var slot = rig.UI.gameLose!.GetComponentInChildren<AdsNativeWrapper>()!;
        Assert.Equal(E_PlacementNative.nt_lose, slot.placement);
        Assert.True(rig.Run.StepUntil(() => slot.adNativeObject!.GameObject.ActiveInHierarchy, 600));
        Assert.Equal("Game com.p.aaa", slot.adNativeObject!.headlineTxt!.Value);
        Assert.Equal(2, slot.currTypeAd);
    }
}
