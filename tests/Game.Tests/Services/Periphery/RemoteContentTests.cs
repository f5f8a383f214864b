/*
 * Feeds remote configuration values to the SDK through RemoteRig.Parse and checks the update
 * offers, the promotion list and the more-games list that come out. Small builders write the JSON,
 * Rig supplies a fixture whose clock starts at a fixed moment, and results are read from
 * PlayerPrefs, rig.Manager and rig.Fir. Time limits are tested by moving WallMillis by hand. The
 * rejection tests store a good value first, then parse a bad one and require that the stored data
 * stays as it was and that one log line reports the key.
 */
using System.Text.Json.Nodes;
using Engine;
using Game.Tests.Services.Remote;
using mygame.sdk;

namespace Game.Tests.Services.Periphery;

public class RemoteContentTests
{
    /// <summary>
    /// Milliseconds, the unit of Clock.WallMillis: 24 * 60 * 60 * 1000.
    /// </summary>
    const long Day = 86_400_000;
    const long Minute = 60_000;
    /// <summary>
    /// Noon leaves twelve hours to midnight UTC on either side, so adding whole days lands in the
    /// middle of a day.
    /// </summary>
    const long Start = 1_767_268_800_000; // 2026-01-01 12:00 UTC

    /// <summary>
    /// The clock is set before Build, so whatever Build starts already sees the fixed time. The
    /// caller disposes the rig.
    /// </summary>
    static RemoteRig Rig()
    {
        ServicesPeriphery.RegisterAll();
        var rig = new RemoteRig();
        rig.Run.Clock.WallMillis = Start;
        return rig.Build();
    }

    /// <summary>
    /// Writes one offer: status 1 is optional, 2 is forced and 0 offers nothing, and day is how
    /// many days an optional offer waits. Update(1, 13, 3) is thus an optional update to version 13
    /// held back for three days. The default game id is a valid target by itself, so link may stay
    /// empty.
    /// </summary>
    static string Update(int status, int version, int day, string gameid = "com.example.next", string link = "") =>
        new JsonObject { ["status"] = status, ["version"] = version, ["day"] = day, ["gameid"] = gameid, ["link"] = link, ["title"] = "Update time", ["des"] = "Something new" }.ToJsonString();

    // Parses the offer and tells whether the popup came up; a shown popup is closed again so the next show is seen.
    static bool ParseShows(RemoteRig rig, string update)
    {
        rig.Parse(("cf_game_update_android", update));
        var ctl = rig.Manager.updateGameController;
        // A controller that does not exist yet counts as not shown, just like an inactive one.
        if (ctl == null || !ctl.GameObject.ActiveSelf) return false;
        ctl.onclickClose();
        return true;
    }

    /// <summary>
    /// With a wait of 3 days the offer is silent at Start and at day 2 and appears at day 3. From
    /// that showing the pause has to be exceeded, not just reached: after 1800 minutes (30 hours)
    /// nothing comes up, after 1801 it does.
    /// </summary>
    [Fact]
    public void Optional_update_waits_its_days_then_shows_once_per_1800_minutes()
    {
        using var rig = Rig();
        var offer = Update(1, 13, 3);
        Assert.False(ParseShows(rig, offer));
        // The default of -1 would fail here, so this proves that a day number to count from has
        // been stored by the end of the first check.
        Assert.True(PlayerPrefs.GetInt("update_day_install", -1) > 0);
        rig.Run.Clock.WallMillis = Start + 2 * Day;
        Assert.False(ParseShows(rig, offer));
        rig.Run.Clock.WallMillis = Start + 3 * Day;
        Assert.True(ParseShows(rig, offer));
        Assert.Equal(0, PlayerPrefs.GetInt("update_status", -1));
        rig.Run.Clock.WallMillis = Start + 3 * Day + 1800 * Minute;
        Assert.False(ParseShows(rig, offer));
        rig.Run.Clock.WallMillis = Start + 3 * Day + 1801 * Minute;
        Assert.True(ParseShows(rig, offer));
    }

    /// <summary>
    /// Either target is enough: the id "ab" is not accepted alone, but the offer appears once a
    /// link comes with it. Day is 0 in all rows, so no waiting period hides an offer.
    /// </summary>
    [Theory]
    // status, announced version, game id, link, shown
    [InlineData(2, 11, "com.example.next", "", false)]
    [InlineData(2, 12, "com.example.next", "", false)]
    [InlineData(2, 13, "com.example.next", "", true)]
    [InlineData(0, 13, "com.example.next", "", false)]
    [InlineData(2, 13, "ab", "", false)]
    [InlineData(2, 13, "ab", "https://example.com/x", true)]
    public void Update_offer_needs_a_newer_version_a_status_and_a_target(int status, int version, string gameid, string link, bool shown)
    {
        using var rig = Rig();
        Assert.Equal(shown, ParseShows(rig, Update(status, version, 0, gameid, link)));
    }

    /// <summary>
    /// The clock does not move between the two checks, so the 1800-minute pause of optional offers
    /// must not apply to status 2. The button is hidden, yet ParseShows can still close the popup
    /// because it calls onclickClose directly.
    /// </summary>
    [Fact]
    public void Forced_update_shows_at_every_check()
    {
        using var rig = Rig();
        Assert.True(ParseShows(rig, Update(2, 15, 0)));
        Assert.True(ParseShows(rig, Update(2, 15, 0)));
        Assert.False(rig.Manager.updateGameController!.btClose!.ActiveSelf);
    }

    /// <summary>
    /// Leap years are the hard part. A plain year * 365 + day of year would put 2024-12-31 (day
    /// 366) and 2025-01-01 on the same number, where one day apart is required. From 2020 to 2030
    /// the result is 10 * 365 plus the leap days of 2020, 2024 and 2028, which makes 3653.
    /// </summary>
    [Theory]
    [InlineData(2024, 12, 31, 2025, 1, 1, 1)]
    [InlineData(2025, 12, 31, 2026, 1, 1, 1)]
    [InlineData(2026, 1, 1, 2026, 1, 4, 3)]
    [InlineData(2024, 2, 28, 2024, 3, 1, 2)]
    [InlineData(2028, 12, 31, 2029, 1, 1, 1)]
    [InlineData(2020, 1, 1, 2030, 1, 1, 3653)]
    public void Update_day_numbers_count_calendar_days(int y1, int m1, int d1, int y2, int m2, int d2, int days) =>
        Assert.Equal(days, SdkUtil.DayNumber(new DateTime(y2, m2, d2)) - SdkUtil.DayNumber(new DateTime(y1, m1, d1)));

    /// <summary>
    /// Day numbers are kept in preferences, so a changed formula must still agree with the simple
    /// one for these years, or stored days would shift. 2026-03-10 is 2026 * 365 + 69 = 739559. The
    /// time 23:59 checks that the hour does not push the date to the next number.
    /// </summary>
    [Theory]
    [InlineData(2025, 1, 1)]
    [InlineData(2026, 3, 10)]
    [InlineData(2028, 12, 31)]
    public void Day_numbers_of_2025_to_2028_are_the_ones_already_stored(int y, int m, int d) =>
        Assert.Equal(y * 365 + new DateTime(y, m, d).DayOfYear, SdkUtil.DayNumber(new DateTime(y, m, d, 23, 59, 0)));

    /// <summary>
    /// Builds a promotion value in which ad_h is present for every game, even when empty, so a test
    /// can see which values of it are kept in the stored list.
    /// </summary>
    static string Promo(int ver, params (string pkg, string name, string adH)[] games)
    {
        var array = new JsonArray();
        foreach (var g in games)
            array.Add(new JsonObject { ["pkg"] = g.pkg, ["name"] = g.name, ["appid"] = "id" + g.pkg, ["icon"] = "https://example.com/" + g.pkg + ".png", ["link"] = "", ["des"] = "Fun", ["ad_h"] = g.adH });
        return new JsonObject { ["ver"] = ver, ["games"] = array }.ToJsonString();
    }

    /// <summary>
    /// Call this after a list has been stored: with the key absent the text is empty, and parsing
    /// it throws.
    /// </summary>
    static JsonArray StoredGames() => JsonNode.Parse(PlayerPrefs.GetString("cf_game_promo", ""))!["games"]!.AsArray();

    [Fact]
    public void Promotion_list_is_stored_as_valid_json_even_when_remote_text_has_quotes()
    {
        using var rig = Rig();
        rig.Parse(("cf_game_promo_android", Promo(1, ("com.a", "Say \"hi\", \\ then", "abc"), ("com.b", "B", "https://example.com/h.png"))));
        var games = StoredGames();
        Assert.Equal("Say \"hi\", \\ then", (string?)games[0]!["name"]);
        // Key order is part of the check. The ad_h value "abc" is left out of the stored entry,
        // while the https address of the second game is kept and placed before des.
        Assert.Equal(["name", "pkg", "appid", "icon", "link", "des"], games[0]!.AsObject().Select(p => p.Key));
        Assert.Equal(["name", "pkg", "appid", "icon", "link", "ad_h", "des"], games[1]!.AsObject().Select(p => p.Key));
    }

    [Fact]
    public void Promotion_list_is_rewritten_on_a_new_version_and_kept_when_a_game_only_goes_away()
    {
        using var rig = Rig();
        rig.Parse(("cf_game_promo_android", Promo(1, ("com.a", "A", ""), ("com.b", "B", ""))));
        var first = PlayerPrefs.GetString("cf_game_promo", "");
        // With the version still 1, neither the new name nor the missing com.b changes the stored
        // text.
        rig.Parse(("cf_game_promo_android", Promo(1, ("com.a", "A renamed", ""))));
        Assert.Equal(first, PlayerPrefs.GetString("cf_game_promo", ""));
        // Both keys name com.b, which version 2 no longer lists. The default "x" in the later read
        // tells a key that was emptied from one that is absent.
        PlayerPrefs.SetString("mem_game_will_promo", "com.b");
        PlayerPrefs.SetString("mem_game_will_ntpromo", "com.b");
        rig.Parse(("cf_game_promo_android", Promo(2, ("com.a", "A renamed", ""))));
        Assert.Equal("A renamed", (string?)StoredGames()[0]!["name"]);
        Assert.Single(StoredGames());
        Assert.Equal("", PlayerPrefs.GetString("mem_game_will_ntpromo", "x"));
        Assert.Equal(2, PlayerPrefs.GetInt("mem_ver_gamepromo", 0));
    }

    /// <summary>
    /// Each name also goes into the addresses and the game id, so pass plain words here; names with
    /// separators are made by MoreGame.
    /// </summary>
    static string MoreGames(int id, params string[] names)
    {
        var array = new JsonArray();
        foreach (var n in names)
            array.Add(new JsonObject { ["name"] = n, ["icon"] = "https://example.com/" + n + ".png", ["gameId"] = "com.example." + n, ["playAbleAds"] = "https://example.com/" + n + ".html", ["linkStore"] = "", ["isStatic"] = 0 });
        return new JsonObject { ["id"] = id, ["btMore"] = "https://example.com/more.png", ["games"] = array }.ToJsonString();
    }

    [Fact]
    public void More_games_list_is_replaced_only_by_a_newer_id()
    {
        using var rig = Rig();
        rig.Parse(("cf_more_game_android", MoreGames(3, "hop", "dash")));
        Assert.Equal(["hop", "dash"], rig.Manager.listMoreGame.Select(m => m.gameName));
        Assert.Equal(3, PlayerPrefs.GetInt("my_more_game_id_mem", 0));
        Assert.Equal("https://example.com/more.png", PlayerPrefs.GetString("my_more_game_btmore_mem", ""));
        // Id 3 is already stored, so an equal id is ignored although its list differs.
        rig.Parse(("cf_more_game_android", MoreGames(3, "other")));
        Assert.Equal(["hop", "dash"], rig.Manager.listMoreGame.Select(m => m.gameName));
        // Rereads the saved text the way it is laid out, entries split at ';' and each one
        // restored by MoreGameOb.fromString, to prove that the persisted form gives the same names
        // as the list in memory.
        var reloaded = PlayerPrefs.GetString("my_more_game_data_mem", "").Split(';').Select(p => { var m = new MoreGameOb(); m.fromString(p); return m.gameName; });
        Assert.Equal(["hop", "dash"], reloaded);
    }

    [Fact]
    public void More_games_entry_missing_a_key_ends_the_run_without_saving()
    {
        using var rig = Rig();
        using var log = Debug.Capture();
        // The entry has a name but none of the other keys. The failure must not escape Parse: it
        // ends up as a log line, and the id stays unsaved.
        rig.Parse(("cf_more_game_android", """{"id":4,"games":[{"name":"x"}]}"""));
        Assert.Equal(0, PlayerPrefs.GetInt("my_more_game_id_mem", 0));
        Assert.Contains(log.Lines, l => l.Contains("mysdk: fir ex="));
    }

    /// <summary>
    /// A complete entry placed ahead of a broken one, so that a rejection has to discard a game
    /// that was already read correctly.
    /// </summary>
    const string GoodPromoGame = """{"pkg":"com.g","name":"G","appid":"idg","icon":"https://example.com/g.png","link":"","des":"Fun"}""";

    /// <summary>
    /// Every value carries version 2 and would replace the stored version 1 if it were valid. The
    /// rows cover missing keys, a number as icon, an entry that is no object, a list that is text,
    /// and an ad_h of the wrong type. One bad entry rejects the whole value.
    /// </summary>
    [Theory]
    [InlineData("""{"ver":2,"games":[{"pkg":"com.c","name":"C"}]}""")]
    [InlineData("""{"ver":2,"games":[""" + GoodPromoGame + """,{"pkg":"com.c","name":"C","appid":"x","icon":5,"link":"","des":""}]}""")]
    [InlineData("""{"ver":2,"games":[""" + GoodPromoGame + """,7]}""")]
    [InlineData("""{"ver":2,"games":"com.c"}""")]
    [InlineData("""{"ver":2,"games":[""" + GoodPromoGame + """,{"pkg":"com.d","name":"D","appid":"x","icon":"i","link":"","des":"","ad_h":[1]}]}""")]
    public void A_rejected_promotion_value_keeps_the_stored_list_and_version(string value)
    {
        using var rig = Rig();
        rig.Parse(("cf_game_promo_android", Promo(1, ("com.a", "A", ""), ("com.b", "B", ""))));
        var stored = PlayerPrefs.GetString("cf_game_promo", "");
        // Capture starts after the good value was parsed, so the count below covers just the
        // rejected one.
        using var log = Debug.Capture();

        rig.Parse(("cf_game_promo_android", value));

        Assert.Equal(stored, PlayerPrefs.GetString("cf_game_promo", ""));
        Assert.Equal(1, PlayerPrefs.GetInt("mem_ver_gamepromo", 0));
        Assert.Single(log.Lines, l => l.Contains("mysdk: fir ex=cf_game_promo_android"));
        // The game on offer must also still come from the old list, not just the stored text.
        Assert.Equal("com.a", rig.Fir.getGamePromo()!.pkg);
    }

    static string MoreGame(string name, string icon = "https://example.com/i.png") =>
        new JsonObject { ["name"] = name, ["icon"] = icon, ["gameId"] = "com.example.x", ["playAbleAds"] = "https://example.com/p.html", ["linkStore"] = "", ["isStatic"] = 0 }.ToJsonString();

    /// <summary>
    /// Entries are joined with ';' in the stored text, so a name holding one would split into two
    /// on reading; a comma in a name is refused too. Null selects an entry that lacks its other
    /// keys.
    /// </summary>
    [Theory]
    [InlineData("Cats, Dogs; More")]
    [InlineData("Cats, Dogs")]
    [InlineData("semi;colon")]
    [InlineData(null)]
    public void A_more_games_entry_that_cannot_be_stored_or_is_incomplete_keeps_the_stored_list(string? badName)
    {
        using var rig = Rig();
        rig.Parse(("cf_more_game_android", MoreGames(3, "hop", "dash")));
        var stored = PlayerPrefs.GetString("my_more_game_data_mem", "");
        using var log = Debug.Capture();

        var bad = badName == null ? """{"name":"y"}""" : MoreGame(badName);
        // Id 4 is newer and its first entry is good, so only the bad entry can stop the update.
        // Neither the id, the list nor the new btMore address may then be saved. With two dollar
        // signs, double braces are the holes and single ones are plain JSON.
        rig.Parse(("cf_more_game_android", $$"""{"id":4,"btMore":"https://example.com/new.png","games":[{{MoreGame("fine")}},{{bad}}]}"""));

        Assert.Equal(["hop", "dash"], rig.Manager.listMoreGame.Select(m => m.gameName));
        Assert.Equal(stored, PlayerPrefs.GetString("my_more_game_data_mem", ""));
        Assert.Equal(3, PlayerPrefs.GetInt("my_more_game_id_mem", 0));
        Assert.Equal("https://example.com/more.png", PlayerPrefs.GetString("my_more_game_btmore_mem", ""));
        Assert.Single(log.Lines, l => l.Contains("mysdk: fir ex=cf_more_game_android"));
    }

    /// <summary>
    /// Covers a list that is text, a btMore that is a number beside an otherwise valid empty list,
    /// and an entry that is a number. All use id 4, so it is the shape that causes the rejection
    /// and not an old id.
    /// </summary>
    [Theory]
    [InlineData("""{"id":4,"games":"hop"}""")]
    [InlineData("""{"id":4,"btMore":5,"games":[]}""")]
    [InlineData("""{"id":4,"games":[7]}""")]
    public void A_more_games_value_of_the_wrong_shape_keeps_the_stored_list(string value)
    {
        using var rig = Rig();
        rig.Parse(("cf_more_game_android", MoreGames(3, "hop", "dash")));
        using var log = Debug.Capture();

        rig.Parse(("cf_more_game_android", value));

        Assert.Equal(["hop", "dash"], rig.Manager.listMoreGame.Select(m => m.gameName));
        Assert.Equal(3, PlayerPrefs.GetInt("my_more_game_id_mem", 0));
        Assert.Single(log.Lines, l => l.Contains("mysdk: fir ex=cf_more_game_android"));
    }
}
