/*
 * Checks how single remote settings are copied into PlayerPrefs, often under another key. Each
 * test builds a RemoteRig, hands key and text pairs straight to Parse without a fetch, then
 * compares stored values and log lines. Two kinds of bad value behave differently: a text that
 * cannot be read as the expected type ends the run, so later rows stay uncopied, while an integer
 * beyond 32 bits is refused alone and the run goes on. Rows for the board service are copied only
 * while an AdCanvasHelper exists.
 */
using Engine;
using mygame.sdk;

namespace Game.Tests.Services.Remote;

public class CopiedSettingsTests
{
    // Rows in the order they are copied, each with a remote value that is valid.
    static readonly (string remote, string stored, string value)[] rows =
    [
        ("cf_ads_placement", "cf_ads_placement", """{"full_default": {"flag": 1}}"""),
        ("LvShowRate", "mem_lv_showrate", "3,9,20"),
        ("cf_count_open_checkcon", "cf_count_open_checkcon", "12"),
        ("cf_lv_checkcon", "cf_lv_checkcon", "40"),
        ("cf_adcanvas_enable", "cf_adcanvas_enable", "0"),
        ("cf_flag_mylog", "mem_flag_log", "0"),
        ("cf_url_mylog", "mem_url_log", "https://log.playhub.test/v2"),
        ("is_unload_when_lowmem", "is_unload_when_lowmem", "1"),
        ("cf_per_post_adva", "mem_va_of_ad_postfir", "70"),
        ("time_splash_scr", "time_splash_scr", "5"),
        ("cf_show_first_open", "cf_show_first_open", "0"),
        ("cf_count_show_aodiomob", "cf_count_show_aodiomob", "4"),
        ("cf_time_close_ntfull", "cf_time_close_ntfull", "6"),
        ("cf_show_langage", "cf_show_langage", "1"),
    ];

    /// <summary>
    /// Reads a number or a text alike as text: the number serves as the fallback of GetString.
    /// "(none)" keeps an absent key apart from a stored value.
    /// </summary>
    static string Stored(string key) => PlayerPrefs.HasKey(key) ? PlayerPrefs.GetString(key, PlayerPrefs.GetInt(key, 0).ToString()) : "(none)";

    /// <summary>
    /// The numbers index into rows, so inserting or moving a row changes which key fails: 2 is
    /// "cf_count_open_checkcon", 9 is "time_splash_scr" and 12 is "cf_time_close_ntfull".
    /// </summary>
    [Theory]
    // index of the number row given "1.5", or -1 for none
    [InlineData(-1)]
    [InlineData(2)]
    [InlineData(9)]
    [InlineData(12)]
    public void A_copy_that_fails_ends_the_run_and_keeps_the_rows_before_it(int failingRow)
    {
        using var rig = new RemoteRig().Build();
        var values = rows.ToDictionary(r => r.remote, r => r.value);
        if (failingRow >= 0) values[rows[failingRow].remote] = "1.5";
        using var log = Debug.Capture();
        rig.Parse(values);

        for (var i = 0; i < rows.Length; i++)
        {
            var (remote, stored, value) = rows[i];
            // With failing row 9, rows 0 to 8 must hold the remote value and rows 9 to 13 must
            // not. The check is an equality of two booleans, so a row copied too many fails just
            // as a missing one does.
            var copied = failingRow < 0 || i < failingRow;
            Assert.True(copied == (Stored(stored) == value), $"row {remote}: stored {Stored(stored)}");
        }
        var failures = log.Lines.Where(l => l.Contains("fir ex=")).ToArray();
        if (failingRow < 0) Assert.Empty(failures);
        else Assert.Contains("fir ex=" + rows[failingRow].remote + ":", Assert.Single(failures));
    }

    /// <summary>
    /// 4294967297 is 2^32 + 1 and would turn into 1 if it were cut to 32 bits; the test wants the
    /// old 50 instead. Both limits themselves are accepted, as are outer spaces and a plus sign.
    /// </summary>
    [Theory]
    // remote text of "cf_lv_checkcon" (stored 50 before), stored afterwards
    [InlineData("4294967297", 50)]
    [InlineData("-2147483649", 50)]
    [InlineData("99999999999999999999", 50)]
    [InlineData("2147483647", int.MaxValue)]
    [InlineData("-2147483648", int.MinValue)]
    [InlineData(" 12 ", 12)]
    [InlineData("+7", 7)]
    public void A_number_beyond_32_bits_is_refused_and_the_stored_value_kept(string text, int expected)
    {
        using var rig = new RemoteRig().Pref("cf_lv_checkcon", 50).Build();
        using var log = Debug.Capture();
        // The second key comes later in the copy order, so its 1 shows that a refused number does
        // not end the run.
        rig.Parse(("cf_lv_checkcon", text), ("cf_show_langage", "1"));
        Assert.Equal(expected, PlayerPrefs.GetInt("cf_lv_checkcon", 0));
        Assert.Equal(1, PlayerPrefs.GetInt("cf_show_langage", 0));
        // The expected 50 doubles as the mark of a refused row, so a new accepted row must not use
        // 50 as its value.
        Assert.Equal(expected == 50, log.Lines.Any(l => l.Contains("\"cf_lv_checkcon\"") && l.Contains("beyond 32 bits")));
        Assert.DoesNotContain(log.Lines, l => l.Contains("fir ex="));
    }

    /// <summary>
    /// A level never stored counts as above zero and takes the 5, while a stored 0 or -1 blocks the
    /// copy. The fallback 2 in the check matches no expected value, so an absent key would fail.
    /// </summary>
    [Theory]
    // stored tracking-request level before (null: never stored), remote value, stored afterwards
    [InlineData(null, "5", 5)]
    [InlineData(-1, "5", -1)]
    [InlineData(0, "5", 0)]
    [InlineData(3, "5", 5)]
    public void The_tracking_request_level_is_copied_only_while_it_is_above_zero(int? before, string remote, int expected)
    {
        using var rig = new RemoteRig();
        if (before.HasValue) rig.Pref("lv_show_request_idfa", before.Value);
        rig.Build();
        rig.Parse(("level_show_request_IDFA_iOS", remote));
        Assert.Equal(expected, PlayerPrefs.GetInt("lv_show_request_idfa", 2));
    }

    [Fact]
    public void Copies_that_act_at_once_reach_their_readers_in_the_same_run()
    {
        using var rig = new RemoteRig().Build();
        var audio = new List<int>();
        using var standIn = new ServiceStandIn { setCountShowAudioMob = audio.Add }.Install();
        rig.Parse(("cf_per_post_adva", "70"), ("cf_count_show_aodiomob", "4"), ("cf_ads_placement", """{"full_level_end": {"flag": 0, "lv": 6}}"""));
        Assert.Equal(70, FIRhelper.perPostAdVa);
        Assert.Equal([4], audio);
        Assert.Equal((0, 6), (rig.Ads.listAdCf["full_level_end"].flagShow, rig.Ads.listAdCf["full_level_end"].lvStart));
    }

    /// <summary>
    /// The texts cover a repeated name, a lone surrogate, a wrong root, a word for a number and a
    /// number for an object. In several of them "full_next" is fine by itself, yet nothing of it
    /// may be applied.
    /// </summary>
    [Theory]
    [InlineData("""{"full_next":{"flag":1},"full_next":{"flag":1}}""")]
    [InlineData("""{"full_\ud800":{"flag":1}}""")]
    [InlineData("[1]")]
    [InlineData("""{"full_next":{"flag":1},"full_end":{"lv":"soon"}}""")]
    [InlineData("""{"full_next":{"flag":1},"full_end":7}""")]
    public void An_unreadable_placement_text_is_refused_with_its_line_and_the_stored_one_stays(string text)
    {
        const string good = """{"full_next": {"flag": 0}}""";
        using var rig = new RemoteRig().Pref("cf_ads_placement", good).Build();
        using var log = Debug.Capture();
        rig.Parse(("cf_ads_placement", text), ("cf_lv_checkcon", "40"));
        Assert.Single(log.Lines, l => l.StartsWith("[warning] mysdk: fir ex=cf_ads_placement: ", StringComparison.Ordinal));
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("[error]", StringComparison.Ordinal));
        // The stored text has flag 0 and the bad texts carry flag 1, so a 0 in the live settings
        // further down rules out a partial update. The untouched "cf_lv_checkcon" shows that this
        // refusal ends the run.
        Assert.Equal(good, PlayerPrefs.GetString("cf_ads_placement", ""));
        Assert.Equal(0, PlayerPrefs.GetInt("cf_lv_checkcon", 0));
        Assert.Equal(0, rig.Ads.getCfAdsPlacement("full_next", 1)!.flagShow);
    }

    [Fact]
    public void Without_the_board_service_its_rows_are_not_copied()
    {
        // No AdCanvasHelper is added here, unlike in the two tests below, so these keys must leave
        // nothing behind.
        using var rig = new RemoteRig().Build();
        rig.Parse(("adcanvas_cf_list_show_and", "1,0"), ("cf_adcanvas_loadotherfgg", "0"), ("adcanvas_df_v1_android", "not json"));
        Assert.False(PlayerPrefs.HasKey("cf_list_adcanvas"));
        Assert.False(PlayerPrefs.HasKey("cf_adcanvas_loadotherfgg"));
    }

    [Fact]
    public void With_the_board_service_the_rotation_text_is_built_and_the_lists_applied_at_once()
    {
        using var rig = new RemoteRig().Build();
        var boards = new GameObject("AdCanvasHelper").AddComponent<AdCanvasHelper>();
        // One step after adding the component lets it start before the parse looks for it.
        rig.Run.Step();
        using var log = Debug.Capture();
        rig.Parse(
            ("adcanvas_df_v1_android", """{"6x5": [{"img": "a.png,b.png", "link": "https://store.test/x"}, {"img": "c.png", "link": "abcd"}]}"""),
            ("adcanvas_cf_listvideo_and", "1,,0,x,1"),
            ("cf_adcanvas_loadotherfgg", "0"));

        Assert.DoesNotContain(log.Lines, l => l.Contains("fir ex="));
        // Entries are joined by "#", and images and link by ";". The second entry keeps only its
        // image, because the link "abcd" is left out, yet it still counts as one of the two
        // entries in the live list.
        Assert.Equal("a.png,b.png;https://store.test/x#c.png", PlayerPrefs.GetString("adcanvas_v1_6x5", ""));
        Assert.Equal(2, boards.dicDefault[AdCanvasSize.Size6x5].list.Count);
        // Empty and non-numeric parts are skipped, so "1,,0,x,1" gives 1, 0, 1, while the stored
        // text keeps its raw form.
        Assert.Equal([1, 0, 1], boards.listVideo);
        Assert.Equal("1,,0,x,1", PlayerPrefs.GetString("cf_adcanvas_video", ""));
        Assert.Equal(0, PlayerPrefs.GetInt("cf_adcanvas_loadotherfgg", 1));
    }

    [Theory]
    [InlineData("""{"6x5": {}}""")]
    [InlineData("""{"6x5": [{"img": "a.png"}]}""")]
    [InlineData("""{"6x5": [{"link": "https://store.test/x", "img": null}]}""")]
    [InlineData("""{"6x5": [3]}""")]
    [InlineData("[]")]
    public void A_malformed_board_rotation_ends_the_run(string value)
    {
        using var rig = new RemoteRig().Build();
        new GameObject("AdCanvasHelper").AddComponent<AdCanvasHelper>();
        rig.Run.Step();
        using var log = Debug.Capture();
        // The second key is valid but comes after the rotation, so its absence shows that the run
        // stopped there.
        rig.Parse(("adcanvas_df_v1_android", value), ("cf_adcanvas_loadotherfgg", "0"));
        Assert.Contains(log.Lines, l => l.Contains("fir ex=adcanvas_df_v1_android"));
        Assert.False(PlayerPrefs.HasKey("adcanvas_v1_6x5"));
        Assert.False(PlayerPrefs.HasKey("cf_adcanvas_loadotherfgg"));
    }
}
