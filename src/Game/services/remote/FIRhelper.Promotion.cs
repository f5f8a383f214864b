/*
 * Turns the promotion, update and more-games values of a remote fetch into PlayerPrefs entries and
 * live lists. parserConfig runs parserPromo, parserUpdateGame and parserMoregame in that order and
 * hands them a lookup by key, where empty text means there is nothing to apply. A
 * RemoteConfigException thrown here ends that run, so the parsers read and check their whole value
 * before they write. Both lists keep a version number in the store, which decides whether fetched
 * data replaces older data. The update offer goes through the store: parserUpdateGame writes it,
 * checkUpdate reads it back and decides, and markOptionalUpdateShown records the show.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine;

namespace mygame.sdk;

// The remote promotion list, the update offer and its check, and the more-games list.
public sealed partial class FIRhelper
{
    const string keyPromoVersion = "mem_ver_gamepromo";
    const string keyUpdateStatus = "update_status";
    const string keyUpdateVersion = "update_ver";
    const string keyUpdateDay = "update_day_cf";
    const string keyUpdateGameId = "update_gameid";
    const string keyUpdateTitle = "update_title";
    const string keyUpdateDes = "update_des";
    const string keyUpdateLink = "update_link";
    /// <summary>
    /// Day number of the first checkUpdate run, from which the offer's delay in days is counted; -1
    /// is read while none is stored.
    /// </summary>
    const string keyUpdateInstallDay = "update_day_install";
    /// <summary>
    /// Holds the version that was running when the optional offer was shown, not the version that
    /// was offered.
    /// </summary>
    const string keyUpdateShownVersion = "update_ver_show";
    const string keyUpdateShownMinutes = "update_memtime_show";
    const string keyMoreGameVersion = "my_more_game_id_mem";
    const string keyMoreGameButton = "my_more_game_btmore_mem";

    /// <summary>Minutes between two shows of the same optional update offer.</summary>
    public const long UpdateRepeatMinutes = 1800;

    /// <summary>
    /// Keys that must be present in a promoted game; ad_h and ad_v are checked separately because
    /// they may be absent.
    /// </summary>
    static readonly string[] promoRequired = { "pkg", "name", "appid", "icon", "link", "des" };

    /// <summary>
    /// Replaces the stored promotion list when the fetched one brings a package the store lacks. A
    /// higher "ver" empties the store first, so even a list of known packages is then written
    /// again.
    /// </summary>
    partial void parserPromo(Func<string, string> remoteValue)
    {
        const string key = "cf_game_promo_android";
        var raw = remoteValue(key);
        if (raw.Length == 0) return;
        Debug.Log("mysdk: fir cf_game_promo");
        var root = RemoteJson.Object(raw, key);
        RemoteJson.TryNumber(root, "ver", out var ver);
        // Every game is checked before anything stored changes: a bad entry must not wipe the list that works.
        var games = new List<PromoGameOb>();
        if (root["games"] is JsonNode gamesNode)
        {
            if (gamesNode is not JsonArray array) throw new RemoteConfigException("\"games\" is not an array");
            foreach (var node in array)
            {
                var game = RemoteJson.Object(node, "games");
                foreach (var k in promoRequired)
                {
                    if (!game.ContainsKey(k)) throw new RemoteConfigException($"\"{k}\" is missing in a promoted game");
                    // Called for its check alone; the value itself is read by getGameObFromData
                    // below.
                    RemoteJson.Text(game[k], k);
                }
                RemoteJson.Text(game["ad_h"], "ad_h");
                RemoteJson.Text(game["ad_v"], "ad_v");
                games.Add(getGameObFromData(game));
            }
        }
        // With 4 stored, a "ver" of 5 clears the list and both promo marks, while 4 or less leaves
        // them. If the fetched list is empty, the cleared state is what remains.
        if (PlayerPrefs.GetInt(keyPromoVersion, 0) < ver)
        {
            gamePromoCurr = null;
            PlayerPrefs.SetInt(keyPromoVersion, ver);
            PlayerPrefs.SetString(keyPromoList, "");
            PlayerPrefs.SetString(keyWillPromo, "");
            PlayerPrefs.SetString(keyWillNtPromo, "");
        }
        // Read after the version step on purpose: a list just cleared there yields no packages, so
        // any fetched game counts as new.
        var storedPkgs = new HashSet<string>((readPromoGames() ?? new List<JsonObject>()).Select(g => text(g, "pkg")));
        // Only package names are compared. With a and b stored, fetching a and c replaces the
        // whole list and drops b, but a new title or icon for a alone changes nothing until "ver"
        // rises.
        if (!games.Any(g => !storedPkgs.Contains(g.pkg))) return;
        PlayerPrefs.SetString(keyPromoList, PromoListJson(games));
        gamePromoCurr = null;
        getGamePromo();
    }

    /// <summary>The stored promotion list: {"games":[...]} with each game's keys in a fixed order, written by the JSON writer.</summary>
    public static string PromoListJson(IReadOnlyList<PromoGameOb> games)
    {
        using var buffer = new MemoryStream();
        // The inner block disposes the writer, which flushes its pending bytes; reading the buffer
        // before that would give cut-off JSON.
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteStartArray("games");
            foreach (var g in games)
            {
                w.WriteStartObject();
                w.WriteString("name", g.name);
                w.WriteString("pkg", g.pkg);
                w.WriteString("appid", g.appid);
                w.WriteString("icon", g.icons);
                w.WriteString("link", g.link);
                if (g.imgH.Length > 3) w.WriteString("ad_h", g.imgH);
                if (g.imgV.Length > 3) w.WriteString("ad_v", g.imgV);
                w.WriteString("des", g.des);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>
    /// Reads all fields before the first write, so a missing status or version leaves the previous
    /// offer whole. The stored fields are then judged at once by checkUpdate.
    /// </summary>
    partial void parserUpdateGame(Func<string, string> remoteValue)
    {
        const string key = "cf_game_update_android";
        var raw = remoteValue(key);
        if (raw.Length == 0) return;
        var root = RemoteJson.Object(raw, key);
        var status = RemoteJson.RequiredNumber(root, "status");
        var version = RemoteJson.RequiredNumber(root, "version");
        // An absent day is none; a refused one keeps the stored day.
        var day = root.ContainsKey("day") ? PlayerPrefs.GetInt(keyUpdateDay, 0) : 0;
        if (RemoteJson.TryNumber(root, "day", out var d)) day = d;
        var gameid = RemoteJson.TryText(root, "gameid", out var g) ? g : AppConfig.appid;
        RemoteJson.TryText(root, "title", out var title);
        RemoteJson.TryText(root, "des", out var des);
        RemoteJson.TryText(root, "link", out var link);
        // Overwrites the 0 that markOptionalUpdateShown left, so a fetched status of 1 makes the
        // offer eligible again, subject to the repeat wait.
        PlayerPrefs.SetInt(keyUpdateStatus, status);
        PlayerPrefs.SetInt(keyUpdateVersion, version);
        PlayerPrefs.SetInt(keyUpdateDay, day);
        PlayerPrefs.SetString(keyUpdateGameId, gameid);
        PlayerPrefs.SetString(keyUpdateTitle, title);
        PlayerPrefs.SetString(keyUpdateDes, des);
        PlayerPrefs.SetString(keyUpdateLink, link);
        checkUpdate();
    }

    /// <summary>
    /// Decides from stored values whether to show the offer. With no offer stored, the version
    /// falls back to the running one and the check ends there, but the first-day mark has been set
    /// by then.
    /// </summary>
    partial void checkUpdate()
    {
        var version = PlayerPrefs.GetInt(keyUpdateVersion, AppConfig.verapp);
        var status = PlayerPrefs.GetInt(keyUpdateStatus, 0);
        var day = PlayerPrefs.GetInt(keyUpdateDay, 0);
        var gameid = PlayerPrefs.GetString(keyUpdateGameId, AppConfig.appid);
        var link = PlayerPrefs.GetString(keyUpdateLink, "");
        var title = PlayerPrefs.GetString(keyUpdateTitle, "");
        var des = PlayerPrefs.GetString(keyUpdateDes, "");
        var shown = PlayerPrefs.GetInt(keyUpdateShownVersion, 0);
        var install = PlayerPrefs.GetInt(keyUpdateInstallDay, -1);

        var nowMillis = GameHelper.CurrentTimeMilisReal();
        var today = SdkUtil.DayNumber(DateTimeOffset.FromUnixTimeMilliseconds(nowMillis).ToLocalTime().DateTime);
        int days;
        // The mark is written before any early return, so the count starts at the first check even
        // without an offer. Marked on day 100 with a delay of 3, the offer can appear from day
        // 103.
        if (install < 0)
        {
            PlayerPrefs.SetInt(keyUpdateInstallDay, today);
            days = 0;
        }
        else days = today - install;

        // Only a newer version than the running one is an update.
        if (version <= AppConfig.verapp || days < day) return;
        var minutes = nowMillis / 60000;
        if (status == 0) return;
        // Only status 1 waits. Shown at minute 10000, it is held back through 11800 and passes at
        // 11801. Once the app itself is updated, the recorded version is below the running one and
        // the wait no longer applies.
        if (status == 1 && shown >= AppConfig.verapp && minutes - PlayerPrefs.GetInt(keyUpdateShownMinutes, 0) <= UpdateRepeatMinutes) return;
        // One usable target is enough: a game id longer than 3 characters or a link longer than
        // 10.
        if (gameid.Length <= 3 && link.Length <= 10) return;
        // An optional offer counts as shown only once it is on screen, which may be after the first-run choice.
        SDKManager.Instance?.showUpdate(version, status, gameid, link, title, des, status == 1 ? markOptionalUpdateShown : null);
    }

    /// <summary>
    /// Passed to showUpdate as the callback for status 1 only; other statuses get null, so their
    /// shows are not recorded and the stored status stays.
    /// </summary>
    static void markOptionalUpdateShown()
    {
        // Switches the offer off until a later fetch writes a status again, so a repeat needs both
        // that fetch and the elapsed wait.
        PlayerPrefs.SetInt(keyUpdateStatus, 0);
        PlayerPrefs.SetInt(keyUpdateShownVersion, AppConfig.verapp);
        PlayerPrefs.SetInt(keyUpdateShownMinutes, (int)(GameHelper.CurrentTimeMilisReal() / 60000));
    }

    /// <summary>
    /// Applies a more-games list only when its id is above the stored one: with 4 stored, 4 is
    /// ignored and 5 is taken. Changed content therefore needs a raised id, and on a fresh store
    /// the id must be at least 1.
    /// </summary>
    partial void parserMoregame(Func<string, string> remoteValue)
    {
        const string key = "cf_more_game_android";
        var raw = remoteValue(key);
        if (raw.Length == 0) return;
        var root = RemoteJson.Object(raw, key);
        var id = RemoteJson.RequiredNumber(root, "id");
        var mem = PlayerPrefs.GetInt(keyMoreGameVersion, 0);
        Debug.Log("mysdk: fir parserMoregame idcf=" + id + ", idmem=" + mem);
        if (mem >= id) return;
        var hasButton = RemoteJson.TryText(root, "btMore", out var button);
        // The whole list is checked before the stored one is replaced: a bad entry must not leave half a list.
        var games = new List<MoreGameOb>();
        // The indexer gives null both for a missing key and for a JSON null, so the two are
        // treated alike.
        var gamesNode = root["games"];
        if (gamesNode != null)
        {
            if (gamesNode is not JsonArray array) throw new RemoteConfigException("\"games\" is not an array");
            foreach (var node in array)
            {
                var game = RemoteJson.Object(node, "games");
                var ob = new MoreGameOb
                {
                    gameName = storableText(game, "name"),
                    icon = storableText(game, "icon"),
                    gameId = storableText(game, "gameId"),
                    playAbleAds = storableText(game, "playAbleAds"),
                };
                ob.isStatic = RemoteJson.RequiredNumber(game, "isStatic");
                ob.linkStore = storableText(game, "linkStore");
                games.Add(ob);
            }
        }
        var sdk = SDKManager.Instance;
        var list = sdk?.listMoreGame ?? new List<MoreGameOb>();
        // Refilled in place, so code that already holds this list object sees the new entries.
        list.Clear();
        list.AddRange(games);
        if (hasButton) PlayerPrefs.SetString(keyMoreGameButton, button);
        if (gamesNode != null)
        {
            sdk?.saveMoreGame();
            sdk?.downMoreGame();
        }
        // Written last, so an exception in an earlier step leaves the old id and the next fetch
        // tries the same list again.
        PlayerPrefs.SetInt(keyMoreGameVersion, id);
    }

    // The stored more-games text joins fields with ',' and entries with ';', so a value holding either cannot be kept.
    static string storableText(JsonObject obj, string key)
    {
        // The key has to exist, but a null value is accepted and kept as empty text.
        if (!obj.ContainsKey(key)) throw new RemoteConfigException($"\"{key}\" is missing");
        var value = RemoteJson.Text(obj[key], key) ?? "";
        if (value.AsSpan().IndexOfAny(',', ';') >= 0) throw new RemoteConfigException($"\"{key}\" holds ',' or ';', which the stored list cannot keep");
        return value;
    }
}
