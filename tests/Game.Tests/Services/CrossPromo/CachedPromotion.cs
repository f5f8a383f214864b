using System.Text.Json.Nodes;
using Engine;
using mygame.sdk;

namespace Game.Tests.Services.CrossPromo;

/// <summary>
/// A stored promotion list whose pictures are already in the download cache, as a start after the one that fetched
/// them finds it: every game has a wide and a tall native picture; its icon is cached unless told otherwise.
/// </summary>
static class CachedPromotion
{
    // A red picture of 2 x 2 pixels.
    static readonly byte[] png = Convert.FromBase64String("iVBORw0KGgoAAAANSUhEUgAAAAIAAAACCAIAAAD91JpzAAAAEElEQVR4nGM4oaEBRAwQCgAhLgRhHuBtwgAAAABJRU5ErkJggg==");

    /// <summary>Games named "Game " + pkg; an empty icon is a cached address, any other is stored as given and not cached.</summary>
    public static void Store(World world, params (string pkg, string icon)[] stored)
    {
        var games = new JsonArray();
        foreach (var (pkg, given) in stored)
        {
            var icon = given.Length > 0 ? given : "http://127.0.0.1:9/" + pkg + ".png";
            var wide = "http://127.0.0.1:9/" + pkg + "_h.png";
            var tall = "http://127.0.0.1:9/" + pkg + "_v.png";
            games.Add(new JsonObject { ["pkg"] = pkg, ["name"] = "Game " + pkg, ["appid"] = "id" + pkg, ["icon"] = icon, ["link"] = "", ["des"] = "About " + pkg, ["ad_h"] = wide, ["ad_v"] = tall });
            foreach (var cached in given.Length == 0 ? [icon, wide, tall] : new[] { wide, tall })
                world.Storage.WriteBytes("caches/" + ImageLoader.url2nameData(cached, 1), png);
        }
        PlayerPrefs.SetString("cf_game_promo", new JsonObject { ["games"] = games }.ToJsonString());
    }

    /// <summary>The click marks of the native slots, as the promotion service stores them.</summary>
    public static string NativeClicks => PlayerPrefs.GetString("mem_game_ntpromo_click", "");
}
