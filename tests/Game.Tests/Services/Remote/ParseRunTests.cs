/*
 * Follows one parse of the remote values from start to end and checks which steps took effect.
 * Sections are applied in a fixed order: regions, ad ids and placements in memory first, then a
 * rebuild that saves the policy, then the plain copies, and finally the closing log line and the
 * config event. A value that cannot be read stops this chain, so what was done before it stays and
 * what follows is skipped. The tests tell the stages apart by comparing the policy in memory with
 * the numbers in PlayerPrefs.
 */
using Engine;
using mygame.sdk;

namespace Game.Tests.Services.Remote;

public class ParseRunTests
{
    const string Region = """{"default": {"fullDeltatime": 45}}""";

    /// <summary>
    /// Builds a new dictionary on each call, because a test overwrites one entry to make it fail.
    /// The last three keys are plain copies that the run reaches early, late and after those two.
    /// </summary>
    static Dictionary<string, string> ValidValues() => new()
    {
        ["ads_region_android"] = Region,
        ["ads_region2_android"] = """{"default": {"full2Deltatime": 20}}""",
        ["admob_defaultid_android"] = """{"admob": {"cf_open": "playhub-openad-0042"}}""",
        ["cf_ids_placement"] = """{"cf_gift": {"gift_default": {"list": "playhub-gift-0042"}}}""",
        ["mytarget_ad_placement"] = """{"default": {"cf_full": "1610299"}}""",
        ["yandex_ad_placement"] = """{"default": {"cf_full": "playhub-yx-full-top"}}""",
        ["time_splash_scr"] = "7",
        ["cf_show_langage"] = "1",
        ["cf_level_autoshow"] = "4",
    };

    /// <summary>
    /// The flags turn true from left to right as the failing key moves later in the run. For
    /// "cf_level_autoshow" all four are true, and only the closing log line and the config event
    /// are missing.
    /// </summary>
    [Theory]
    // failing key, its value, region applied in memory, policy saved by the rebuild, early copy made, late copy made
    [InlineData("ads_region_android", "[1, 2]", false, false, false, false)]
    [InlineData("ads_region2_android", """{"default": 5}""", true, false, false, false)]
    [InlineData("admob_defaultid_android", """{"admob": []}""", true, false, false, false)]
    [InlineData("cf_ids_placement", """{"cf_full": {"full_default": {"idx_high_priority": 1}}}""", true, false, false, false)]
    [InlineData("yandex_ad_placement", """{"default": {"cf_full": 5}}""", true, false, false, false)]
    [InlineData("cf_show_first_open", "1.5", true, true, true, false)]
    [InlineData("cf_level_autoshow", "soon", true, true, true, true)]
    public void A_run_ended_by_a_bad_value_skips_everything_after_it(string key, string value, bool inMemory, bool saved, bool earlyCopy, bool lateCopy)
    {
        using var rig = new RemoteRig().Build();
        var values = ValidValues();
        values[key] = value;
        var raised = 0;
        void OnConfig() => raised++;
        FIRhelper.CBGetconfig += OnConfig;
        using var log = Debug.Capture();
        try
        {
            rig.Parse(values);
        }
        finally
        {
            FIRhelper.CBGetconfig -= OnConfig;
        }

        Assert.Single(log.Lines, l => l.StartsWith("[warning] mysdk: fir ex=") && l.Contains(key));
        Assert.DoesNotContain(log.Lines, l => l.Contains("fir parserConfig1"));
        Assert.Equal(0, raised);
        // The flag is 1 even for a run that broke off, so it says nothing about success.
        Assert.Equal(1, FIRhelper.isFetchConfig);
        // The remote 45 becomes 45000, and 30000 is the value without any remote setting. Memory
        // and storage are checked separately because a failure between the region and the rebuild
        // leaves 45000 in memory but 30000 stored.
        Assert.Equal(inMemory ? 45000 : 30000, rig.Policy.fullDeltatime);
        Assert.Equal(saved ? 45000 : 30000, PlayerPrefs.GetInt("cf_fullDeltatime", 0));
        Assert.Equal(earlyCopy ? 7 : 3, PlayerPrefs.GetInt("time_splash_scr", 3));
        Assert.Equal(lateCopy ? 1 : 0, PlayerPrefs.GetInt("cf_show_langage", 0));
    }

    [Fact]
    public void A_complete_run_applies_every_section_saves_the_policy_and_raises_the_config_event_once()
    {
        using var rig = new RemoteRig().Build();
        var raised = 0;
        void OnConfig() => raised++;
        FIRhelper.CBGetconfig += OnConfig;
        using var log = Debug.Capture();
        try
        {
            rig.Parse(ValidValues());
        }
        finally
        {
            FIRhelper.CBGetconfig -= OnConfig;
        }

        Assert.DoesNotContain(log.Lines, l => l.Contains("fir ex="));
        Assert.Equal(1, raised);
        Assert.Equal(45000, PlayerPrefs.GetInt("cf_fullDeltatime", 0));
        Assert.Equal(20000, PlayerPrefs.GetInt("cf_full2Deltatime", 0));
        Assert.Equal("playhub-openad-0042", PlayerPrefs.GetString("mem_df0_open_id", ""));
        // The remote placement names no priority index, which is stored as -1 between the
        // placement name and the id list.
        Assert.Equal("gift_default,-1,playhub-gift-0042", PlayerPrefs.GetString("cf_placement_gift", ""));
        Assert.Equal("1610299", PlayerPrefs.GetString("mytarget_full_floor_ecpm", ""));
        Assert.Equal("playhub-yx-full-top", PlayerPrefs.GetString("yandex_full_floor_ecpm", ""));
        Assert.Equal(7, PlayerPrefs.GetInt("time_splash_scr", 3));
        // Finds the first log line for each stage. A missing stage gives -1, which is caught
        // before the comparison with the sorted copy; that comparison proves the stages ran in
        // this order.
        var order = new[] { "fir parserConfig0", "fir parserConfig ads country=default", "fir parserfull2 country=default", "fir parserConfig1" }
            .Select(text => log.Lines.ToList().FindIndex(l => l.Contains(text)))
            .ToArray();
        Assert.All(order, i => Assert.True(i >= 0));
        Assert.Equal(order.OrderBy(i => i), order);
    }

    /// <summary>
    /// A section counts as applied when it has an object for "default" or for the country, even an
    /// empty one. A section with only "jp" does not match a "us" rig, so it causes no rebuild.
    /// </summary>
    [Theory]
    // remote value of the section, whether the facade rebuilds (and so saves the record as it stands in memory)
    [InlineData("ads_region_android", """{"jp": {"fullDeltatime": 45}}""", false)]
    [InlineData("ads_region_android", """{"default": {}}""", true)]
    [InlineData("mytarget_ad_placement", """{"jp": {"cf_full": "1"}}""", false)]
    [InlineData("mytarget_ad_placement", """{"us": {}}""", true)]
    [InlineData("admob_defaultid_android", """{"other": {"cf_full": "playhub-full-0042"}}""", false)]
    [InlineData("admob_defaultid_android", """{"iron": {}}""", true)]
    [InlineData("cf_ids_placement", """{"cf_unknown_kind": {}}""", true)]
    [InlineData("time_splash_scr", "5", false)]
    public void The_facade_rebuilds_only_when_an_ad_section_applied_something(string key, string value, bool rebuilt)
    {
        using var rig = new RemoteRig().Build("us");
        // Changed in memory only, as a probe: a rebuild writes the whole policy and stores 1234,
        // while without one the preference keeps its 5000.
        rig.Policy.giftDeltatime = 1234;
        rig.Parse((key, value));
        Assert.Equal(rebuilt ? 1234 : 5000, PlayerPrefs.GetInt("cf_giftDeltatime", 0));
    }

    [Fact]
    public void Without_any_remote_value_the_run_changes_nothing_and_completes()
    {
        using var rig = new RemoteRig().Build();
        // Taken after Build, so the comparison covers the parse alone and not what the start
        // stored.
        var before = PlayerPrefs.GetInt("cf_fullDeltatime", -1);
        using var log = Debug.Capture();
        rig.Parse();
        Assert.Contains(log.Lines, l => l.Contains("fir parserConfig1"));
        Assert.Equal(before, PlayerPrefs.GetInt("cf_fullDeltatime", -1));
        Assert.Equal(30000, rig.Policy.fullDeltatime);
    }
}
