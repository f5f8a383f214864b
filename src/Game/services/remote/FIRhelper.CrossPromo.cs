using System.Text.Json;
using System.Text.Json.Nodes;
using Engine;
using Platform.Attribution;

namespace mygame.sdk;

// Which promoted game the promo button, the promo list and the native slots show next, and what a click does.
public sealed partial class FIRhelper
{
    const string keyPromoList = "cf_game_promo";
    const string keyPromoClick = "mem_game_promo_click";
    const string keyWillPromo = "mem_game_will_promo";
    const string keyNtPromoClick = "mem_game_ntpromo_click";
    const string keyWillNtPromo = "mem_game_will_ntpromo";
    const string keyIdxPromo = "mem_idx_promo_ed";
    const string promoCampaign = "cross_promo_campaign";

    /// <summary>A click mark older than this is dropped at start, so the game is offered again.</summary>
    public const long PromoClickLifetimeMs = 86_400_000;

    /// <summary>For this long after its first use a native slot keeps its game.</summary>
    public const long NativePromoHoldMs = 10_000;

    /// <summary>The promo button's current game, or none.</summary>
    public PromoGameOb? gamePromoCurr;

    /// <summary>The native slots' current game, or none.</summary>
    public PromoGameOb? gameNtPromoCurr;

    /// <summary>UTC milliseconds of the first native choice of the run; -1 before it.</summary>
    public long tMemPromo4Native = -1;

    /// <summary>The games of the stored promotion list; null when there is none or it cannot be read.</summary>
    static List<JsonObject>? readPromoGames()
    {
        var text = PlayerPrefs.GetString(keyPromoList, "");
        if (text.Length <= 10) return null;
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(text);
        }
        catch (JsonException)
        {
            return null;
        }
        if (root is not JsonObject obj)
        {
            Debug.LogWarning("mysdk: fir " + keyPromoList + " is not a JSON object");
            return null;
        }
        if (obj["games"] is not JsonArray array) return null;
        var games = new List<JsonObject>(array.Count);
        foreach (var item in array)
        {
            if (item is not JsonObject game)
            {
                Debug.LogWarning("mysdk: fir " + keyPromoList + " holds a game that is not an object");
                return null;
            }
            games.Add(game);
        }
        return games;
    }

    static string text(JsonObject game, string key)
    {
        try
        {
            return game[key] is JsonValue v ? (v.TryGetValue<string>(out var s) ? s : v.ToJsonString()) : "";
        }
        catch (InvalidOperationException)
        {
            return "";
        }
    }

    // Package ids of the click marks ";pkg,ms;pkg,ms"; whole ids, so "com.a.b" is not clicked when "com.a.bc" was.
    static HashSet<string> clickedIds(string key)
    {
        var ids = new HashSet<string>(StringComparer.Ordinal);
        foreach (var piece in PlayerPrefs.GetString(key, "").Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var comma = piece.IndexOf(',');
            ids.Add(comma < 0 ? piece : piece[..comma]);
        }
        return ids;
    }

    /// <summary>A promoted game built from one game object of the list.</summary>
    public static PromoGameOb getGameObFromData(JsonObject game)
    {
        var ob = new PromoGameOb
        {
            pkg = text(game, "pkg"),
            name = text(game, "name"),
            appid = text(game, "appid"),
            link = text(game, "link"),
            des = text(game, "des"),
        };
        ob.setImg(text(game, "icon"));
        if (game.ContainsKey("ad_h")) ob.imgH = text(game, "ad_h");
        if (game.ContainsKey("ad_v")) ob.imgV = text(game, "ad_v");
        return ob;
    }

    static string firstIcon(JsonObject game) => text(game, "icon").Split(',')[0];

    static bool isIconCached(string address) => address.Length > 0 && File.Exists(DownLoadUtil.cacheFile(ImageLoader.url2nameData(address, 1)));

    /// <summary>
    /// The game the promo button shows: the current one, else the stored next unclicked game; none when every game is
    /// clicked. While an unclicked game's icon can load, games whose icon cannot (in this start) are passed over.
    /// </summary>
    public PromoGameOb? getGamePromo()
    {
        var games = readPromoGames();
        var clicked = clickedIds(keyPromoClick);
        var anyLoadable = games != null && games.Any(g => !clicked.Contains(text(g, "pkg")) && ImageLoader.canLoad(firstIcon(g)));
        if (gamePromoCurr != null && (ImageLoader.canLoad(gamePromoCurr.getImg(0)) || !anyLoadable)) return gamePromoCurr;
        gamePromoCurr = null;
        if (games == null) return null;
        bool offered(JsonObject game) => !clicked.Contains(text(game, "pkg")) && (!anyLoadable || ImageLoader.canLoad(firstIcon(game)));
        var will = PlayerPrefs.GetString(keyWillPromo, "");
        PromoGameOb? fallback = null;
        for (var i = 0; i < games.Count; i++)
        {
            if (!offered(games[i])) continue;
            var pkg = text(games[i], "pkg");
            if (will.Length < 5 || will == pkg)
            {
                gamePromoCurr = getGameObFromData(games[i]);
                if (games.Count > 1)
                {
                    for (var k = 1; k <= games.Count; k++)
                    {
                        var next = games[(i + k) % games.Count];
                        if (!offered(next)) continue;
                        PlayerPrefs.SetString(keyWillPromo, text(next, "pkg"));
                        break;
                    }
                }
                break;
            }
            fallback ??= getGameObFromData(games[i]);
        }
        gamePromoCurr ??= fallback;
        if (gamePromoCurr != null) downLoadIconPromoGame(games, gamePromoCurr.pkg);
        return gamePromoCurr;
    }

    /// <summary>Moves the promo button on to its next game.</summary>
    public PromoGameOb? nextGamePromo()
    {
        gamePromoCurr = null;
        return getGamePromo();
    }

    /// <summary>Prefetches the first icon frame of five games from the one with package id pkgstart on, cyclically.</summary>
    public static void downLoadIconPromoGame(IReadOnlyList<JsonObject> games, string pkgstart)
    {
        if (games.Count == 0) return;
        var idx = 0;
        if (!string.IsNullOrEmpty(pkgstart))
        {
            for (var i = 0; i < games.Count; i++)
            {
                if (text(games[i], "pkg") != pkgstart) continue;
                idx = i;
                break;
            }
        }
        for (var n = 0; n < 5; n++)
        {
            var address = firstIcon(games[idx]);
            if (address.Length > 0 && !isIconCached(address)) ImageLoader.loadImageTexture(address, 100, 100, null);
            idx = (idx + 1) % games.Count;
        }
    }

    /// <summary>The first unclicked game whose first icon frame is cached, else the first cached one, else none.</summary>
    public PromoGameOb? getGameHasIcon()
    {
        var games = readPromoGames();
        if (games == null) return null;
        var clicked = clickedIds(keyPromoClick);
        JsonObject? anyCached = null;
        foreach (var game in games)
        {
            if (!isIconCached(firstIcon(game))) continue;
            if (!clicked.Contains(text(game, "pkg"))) return getGameObFromData(game);
            anyCached ??= game;
        }
        return anyCached == null ? null : getGameObFromData(anyCached);
    }

    /// <summary>Up to num games for the promo list, unclicked first, continuing the rotation of the previous call; none without a list.</summary>
    public List<PromoGameOb>? getListGamePromo(int num)
    {
        var games = readPromoGames();
        if (games == null) return null;
        var start = PlayerPrefs.GetInt(keyIdxPromo, 0);
        if (start < 0 || start >= games.Count) start = 0;
        Debug.Log(string.Format("mysdk: fir getListGamePromo idxproed={0}", start));
        var clicked = clickedIds(keyPromoClick);
        var fresh = new List<PromoGameOb>();
        var seen = new List<PromoGameOb>();
        var idx = start;
        for (var visited = 0; visited < games.Count && fresh.Count < num; visited++)
        {
            var game = games[idx];
            var ob = new PromoGameOb { pkg = text(game, "pkg"), name = text(game, "name"), appid = text(game, "appid"), link = text(game, "link"), des = text(game, "des") };
            ob.setImg(text(game, "icon"));
            (clicked.Contains(ob.pkg) ? seen : fresh).Add(ob);
            idx = (idx + 1) % games.Count;
        }
        PlayerPrefs.SetInt(keyIdxPromo, idx);
        var result = fresh;
        foreach (var ob in seen)
        {
            if (result.Count >= num) break;
            result.Add(ob);
        }
        if (result.Count > 0) downLoadIconPromoGame(games, result[^1].pkg);
        return result;
    }

    static void addClickMark(string key, string pkg) =>
        PlayerPrefs.SetString(key, PlayerPrefs.GetString(key, "") + ";" + pkg + "," + GameHelper.CurrentTimeMilisReal());

    static void attributeClick(PromoGameOb game)
    {
        try
        {
            AttributionSdk.AttributeAndOpenStore(game.appid, promoCampaign, new Dictionary<string, string> { ["af_promo_appid"] = Application.Identifier });
        }
        catch (InvalidOperationException e)
        {
            Debug.LogWarning("mysdk: fir promo click of " + game.pkg + " not attributed: " + e.Message);
        }
    }

    static void openGame(PromoGameOb game)
    {
        var helper = GameHelper.Instance;
        if (helper == null) return;
        if (game.link.Length > 10) helper.gotoLink(game.link);
        else helper.gotoStore(game.pkg);
    }

    /// <summary>A click on the promo button or list: marks the game clicked, reports it, moves the button on and opens the game's page.</summary>
    public void onClickPromoGame(PromoGameOb? game)
    {
        if (game == null) return;
        addClickMark(keyPromoClick, game.pkg);
        logEvent("click_promo");
        attributeClick(game);
        if (gamePromoCurr == null || gamePromoCurr.name == game.name)
        {
            gamePromoCurr = null;
            getGamePromo();
        }
        openGame(game);
    }

    /// <summary>A click on a native slot's promoted game: as <see cref="onClickPromoGame"/> with the native click marks.</summary>
    public void onclickNativePromo(PromoGameOb? game)
    {
        if (game == null) return;
        addClickMark(keyNtPromoClick, game.pkg);
        logEvent("click_promont");
        attributeClick(game);
        if (gameNtPromoCurr == null || gameNtPromoCurr.name == game.name)
        {
            gameNtPromoCurr = null;
            getGame4Native(MyAdNativeOrient.Horizontal);
        }
        openGame(game);
    }

    partial void checkOvertimePromoClick()
    {
        var now = GameHelper.CurrentTimeMilisReal();
        var kept = new List<string>();
        var expired = false;
        foreach (var piece in PlayerPrefs.GetString(keyPromoClick, "").Split(';'))
        {
            var parts = piece.Split(',');
            if (parts.Length == 2 && long.TryParse(parts[1], out var ms))
            {
                if (now - ms <= PromoClickLifetimeMs) kept.Add(piece);
                else expired = true;
            }
        }
        if (expired) PlayerPrefs.SetString(keyPromoClick, string.Join(";", kept));
    }

    /// <summary>The game a native slot of that shape shows; clicks reset once every eligible game was clicked.</summary>
    public PromoGameOb? getGame4Native(MyAdNativeOrient orient)
    {
        var now = SdkUtil.CurrentTimeMilis();
        if (tMemPromo4Native < 0) tMemPromo4Native = now;
        if (gameNtPromoCurr != null && now - tMemPromo4Native < NativePromoHoldMs) return gameNtPromoCurr;
        var games = readPromoGames();
        if (games == null) return gameNtPromoCurr;
        var clicked = clickedIds(keyNtPromoClick);
        var will = PlayerPrefs.GetString(keyWillNtPromo, "");
        gameNtPromoCurr = null;
        if (games.Count == 0)
        {
            PlayerPrefs.SetString(keyNtPromoClick, "");
            PlayerPrefs.SetString(keyWillNtPromo, "");
            return null;
        }
        var imageKey = orient == MyAdNativeOrient.Horizontal ? "ad_h" : "ad_v";
        int eligible = 0, clickedEligible = 0, chosen = -1, fallback = -1, lastResort = -1;
        for (var i = 0; i < games.Count; i++)
        {
            if (!games[i].ContainsKey(imageKey)) continue;
            eligible++;
            var pkg = text(games[i], "pkg");
            if (clicked.Contains(pkg))
            {
                clickedEligible++;
                if (lastResort < 0) lastResort = i;
                continue;
            }
            if (will.Length < 5 || will == pkg)
            {
                chosen = i;
                break;
            }
            if (fallback < 0) fallback = i;
        }
        if (chosen < 0 && eligible == clickedEligible)
        {
            PlayerPrefs.SetString(keyNtPromoClick, "");
            PlayerPrefs.SetString(keyWillNtPromo, "");
        }
        if (chosen < 0) chosen = fallback >= 0 ? fallback : lastResort;
        if (chosen < 0) return null;
        gameNtPromoCurr = getGameObFromData(games[chosen]);
        PlayerPrefs.SetString(keyWillNtPromo, text(games[(chosen + 1) % games.Count], "pkg"));
        return gameNtPromoCurr;
    }

    /// <summary>Moves the native slots on to their next game.</summary>
    public PromoGameOb? nextPromo4Native()
    {
        gameNtPromoCurr = null;
        return getGame4Native(MyAdNativeOrient.Horizontal);
    }
}
