/*
 * Pins down how ObjectAdsCf turns stored preferences into ad settings and writes them back. The
 * tests open a HeadlessRunner, store values where needed, load a record through Loaded and compare
 * its fields. For round trips they save, restart the runner over the same preferences and load a
 * second record. Step texts exist twice in a record, as the raw text and as the parsed circle and
 * re lists, and several tests check that the two are treated differently. The last tests cover the
 * rewrite for one region, which depends on the registered facade.
 */
using System.Reflection;
using Engine;
using mygame.sdk;

namespace Game.Tests.Ads;

public class ObjectAdsCfTests
{
    /// <summary>
    /// Goes through the constructor and then the preferences, as values differ between the two
    /// stages. Every caller opens a HeadlessRunner first, so that there are preferences to read.
    /// </summary>
    static ObjectAdsCf Loaded()
    {
        var cf = new ObjectAdsCf("default");
        cf.loadFromPlayerPrefs();
        return cf;
    }

    /// <summary>
    /// Looks the field up by name so that one table can cover many fields. Integer lists become
    /// comma-separated text, so 0 and 10 read "0,10" and an empty list reads as empty text. A name
    /// that does not exist makes the test throw.
    /// </summary>
    static object? Field(ObjectAdsCf cf, string name)
    {
        var value = typeof(ObjectAdsCf).GetField(name, BindingFlags.Public | BindingFlags.Instance)!.GetValue(cf);
        return value is List<int> list ? string.Join(",", list) : value;
    }

    [Theory]
    [InlineData("bnStepShowCircle", "6")]
    [InlineData("bnStepShowRe", "0")]
    [InlineData("fullStepShowCircle", "6")]
    [InlineData("fullStepShowRe", "0,10")]
    [InlineData("full2StepShowCircle", "20")]
    [InlineData("full2StepShowRe", "60,61,21,10")]
    [InlineData("giftStepShowCircle", "6")]
    [InlineData("giftStepShowRe", "0")]
    [InlineData("nativeStepShow", "0,10")]
    [InlineData("fullExcluseShowRunning", "")]
    [InlineData("stepShowBanner", "cir:6#re:0")]
    [InlineData("stepShowFull", "cir:6#re:0,10")]
    [InlineData("full2StepShow", "cir:20#re:60,61,21,10")]
    [InlineData("stepShowGift", "cir:6#re:0")]
    [InlineData("adCfPlacementCollapse", "cl_default,-1,")]
    [InlineData("adCfPlacementRect", "rect_default,-1,")]
    [InlineData("specialData", "")]
    [InlineData("fullIntervalnumover", "")]
    [InlineData("fullStepLevel", "")]
    public void Fresh_install_gives_the_default_texts_and_lists(string field, string expected)
    {
        // The raw text and its lists have separate rows in the table: "cir:6#re:0,10" must be kept
        // as it stands and also come out as circle "6" and re "0,10".
        using var run = new HeadlessRunner();
        Assert.Equal(expected, Field(Loaded(), field));
    }

    [Theory]
    [InlineData("fullTotalOfday", 200)]
    [InlineData("giftTotalOfday", 200)]
    [InlineData("fullDeltatime", 30000)]
    [InlineData("full2Deltatime", 30000)]
    [InlineData("fullImgDeltatime", 90000)]
    [InlineData("giftDeltatime", 5000)]
    [InlineData("fullTimeStart", 0)]
    [InlineData("fullLevelStart", 1)]
    [InlineData("fullSessionStart", 1)]
    [InlineData("full2LevelStart", 1)]
    [InlineData("fullDefaultNumover", 1)]
    [InlineData("full2Numover", 1)]
    [InlineData("full2TypeShow", 3)]
    [InlineData("full2Starttime", 0)]
    [InlineData("full2Sessiontime", 0)]
    [InlineData("full2CountFull", 0)]
    [InlineData("fullShowPlaying", 0)]
    [InlineData("maskAdsStatus", 15)]
    [InlineData("OpenAdShowtype", 4)]
    [InlineData("OpenAdShowat", 1)]
    [InlineData("OpenAdIsShowFirstOpen", 1)]
    [InlineData("OpenAdDelTimeOpen", 30)]
    [InlineData("OpenadLvshow", 1)]
    [InlineData("OpenAdTimeWaitShowFirst", 60)]
    [InlineData("typeMyopenAd", 0)]
    [InlineData("verShowBanner", 0)]
    [InlineData("timeReloadBanner", 15)]
    [InlineData("timeChangeCl2Banner", 15)]
    [InlineData("timeAutoReloadBanner", -1)]
    [InlineData("timeAutoReloadBannerCl", -1)]
    [InlineData("typeAutoReloadBannerCl", 0)]
    [InlineData("isLoadMaxLow", 0)]
    [InlineData("specialType", 0)]
    [InlineData("typeLoadStart", 1)]
    public void Fresh_install_gives_the_default_caps_intervals_and_switches(string field, int expected)
    {
        // These are the values after loading, not those of the constructor: fullDefaultNumover is
        // 1 here, for example, while a new record holds 2.
        using var run = new HeadlessRunner();
        Assert.Equal(expected, Field(Loaded(), field));
    }

    [Fact]
    public void Fresh_install_has_built_in_placements_and_floors_and_writes_nothing_by_reading()
    {
        using var run = new HeadlessRunner();
        var cf = Loaded();

        foreach (var (text, prefix) in new[]
                 {
                     (cf.adCfPlacementOpen, "openad_default,-1,"), (cf.adCfPlacementBanner, "bn_default,-1,"),
                     (cf.adCfPlacementNative, "nt_default,-1,"), (cf.adCfPlacementNtFull, "full_default,-1,"),
                     (cf.adCfPlacementFull, "full_default,-1,"), (cf.adCfPlacementGift, "gift_default,-1,"),
                 })
        {
            Assert.StartsWith(prefix, text);
            // Only the prefix is fixed. What follows it must be longer than five characters, which
            // shows that ids are present without tying the test to their values.
            Assert.True(text.Length - prefix.Length > 5, text);
        }
        // Each floor text must hold three ids. An entry of up to three characters is not counted,
        // so stray separators cannot make up the number.
        foreach (var floors in new[] { cf.mytargetStepFloorECPMBanner, cf.mytargetStepFloorECPMFull, cf.mytargetStepFloorECPMGift, cf.yandexStepFloorECPMBanner, cf.yandexStepFloorECPMFull, cf.yandexStepFloorECPMGift })
            Assert.Equal(3, floors.Split(';').Count(id => id.Length > 3));
        Assert.Empty(cf.fullListIntervalShow);
        Assert.Empty(cf.clListIntervalShow);
        Assert.Empty(cf.fullListStepLevelShow);
        Assert.Empty(cf.listSpecialShow);
        // Reading must not store the defaults. Otherwise a first start would turn them into saved
        // values, and a later start could not tell them from received ones.
        Assert.False(PlayerPrefs.HasKey("cf_step_full") || PlayerPrefs.HasKey("cf_fullDeltatime") || PlayerPrefs.HasKey("cf_step_native"));
    }

    [Fact]
    public void New_record_holds_its_constructor_values_until_it_is_loaded()
    {
        // No runner is needed, since the constructor alone is tested. Intervals are still 0 and
        // step lists still empty at this stage, so a record must be loaded before its limits mean
        // anything.
        var cf = new ObjectAdsCf("us");
        Assert.Equal(("us", 4, 2, 2, 15, 1, 0), (cf.countrycode, cf.OpenAdShowtype, cf.fullDefaultNumover, cf.full2Numover, cf.maskAdsStatus, cf.typeLoadStart, cf.fullDeltatime));
        Assert.Empty(cf.fullStepShowCircle);
    }

    [Theory]
    [InlineData(45, 45000, 45)]
    [InlineData(0, 0, 0)]
    [InlineData(3_000_000, int.MaxValue, 2_147_483)]
    public void Interstitial_start_gate_is_stored_in_seconds_and_held_in_milliseconds(int stored, int held, int savedBack)
    {
        using var run = new HeadlessRunner();
        // The stored seconds are multiplied by 1000, so 45 becomes 45000. For 3,000,000 the
        // product would be 3,000,000,000, above the int limit, so it is held at int.MaxValue.
        // Saving divides that by 1000 and writes 2,147,483, less than was stored before.
        PlayerPrefs.SetInt("cf_fullTimeStart", stored);

        var cf = Loaded();
        Assert.Equal(held, cf.fullTimeStart);

        cf.saveAllConfig();
        Assert.Equal(savedBack, PlayerPrefs.GetInt("cf_fullTimeStart", -1));
    }

    [Fact]
    public void Interstitial_start_gate_saves_whole_seconds()
    {
        using var run = new HeadlessRunner();
        var cf = Loaded();
        // Saving divides by 1000 and drops the rest: 45999 ms becomes 45 seconds, so the next
        // start would hold 45000.
        cf.fullTimeStart = 45999;

        cf.saveAllConfig();

        Assert.Equal(45, PlayerPrefs.GetInt("cf_fullTimeStart", -1));
    }

    [Theory]
    [InlineData("re:0", "", "0")]
    [InlineData("xyz", "6", "0,10")]
    [InlineData("", "6", "0,10")]
    [InlineData("cir:11,12", "11,12", "")]
    public void Stored_interstitial_step_gets_the_default_lists_only_when_both_end_empty(string stored, string circle, string re)
    {
        using var run = new HeadlessRunner();
        // "re:0" leaves the circle list empty but fills the other, so no default is added. "xyz"
        // and the empty text fill neither, and both lists then get their defaults.
        PlayerPrefs.SetString("cf_step_full", stored);

        var cf = Loaded();
        Assert.Equal((circle, re), (string.Join(",", cf.fullStepShowCircle), string.Join(",", cf.fullStepShowRe)));
        // The defaults go into the lists only. The raw text stays as it was stored, even when
        // nothing in it could be parsed, and saving writes it back unchanged.
        Assert.Equal(stored, cf.stepShowFull);

        cf.saveAllConfig();
        Assert.Equal(stored, PlayerPrefs.GetString("cf_step_full", "?"));
    }

    [Fact]
    public void Stored_second_interstitial_step_gets_no_default()
    {
        using var run = new HeadlessRunner();
        // The same unreadable text that gives the first interstitial its default lists leaves both
        // lists of the second one empty. The default for a fresh install applies only when nothing
        // is stored.
        PlayerPrefs.SetString("cf_full2StepShow", "xyz");

        var cf = Loaded();

        Assert.Empty(cf.full2StepShowCircle);
        Assert.Empty(cf.full2StepShowRe);
    }

    [Fact]
    public void Interval_texts_are_saved_back_as_the_entries_that_survived_and_reload_the_same()
    {
        using var run = new HeadlessRunner();
        var cf = Loaded();
        // Only "1,5,2" survives: in "9,3,1" the first number is above the second, and "5,9,x"
        // holds something that is not a number.
        cf.fullIntervalnumover = "1,5,2;9,3,1;5,9,x";
        // The flag picks the list to fill: true for the interstitial intervals, false for the cl
        // ones.
        cf.parserIntervalnumoverShow(cf.fullIntervalnumover, true);
        // The empty entry is dropped, and so is "3,3,3", whose first two numbers are equal.
        // "10,20,0" stays, so a zero in third place is accepted.
        cf.clIntervalnumover = "2,8,1;;3,3,3;10,20,0";
        cf.parserIntervalnumoverShow(cf.clIntervalnumover, false);

        // Interval texts are rebuilt from the parsed lists when saving, so dropped entries vanish
        // from the preferences. Step texts, by contrast, are saved in their raw form.
        cf.saveAllConfig();
        Assert.Equal("1,5,2", PlayerPrefs.GetString("cf_fullNumover", "?"));
        Assert.Equal("2,8,1;10,20,0", PlayerPrefs.GetString("cf_clNumover", "?"));

        // Restart opens a new world over the same preferences, so the second record can only know
        // what was really saved.
        using var next = run.Restart();
        var reloaded = Loaded();
        Assert.Equal("1,5,2", reloaded.listIntervaltoString(reloaded.fullListIntervalShow));
        Assert.Equal("2,8,1;10,20,0", reloaded.listIntervaltoString(reloaded.clListIntervalShow));
    }

    [Fact]
    public void Level_steps_are_saved_as_received_and_reload_to_the_same_lookup()
    {
        using var run = new HeadlessRunner();
        var cf = Loaded();
        // Entries are separated by "&" and their parts by ";". The first covers levels 1 to 5, the
        // second 6 to 99, and "bad" is dropped while parsing although it stays in the saved text.
        cf.fullStepLevel = "1;5;cir:0&6;99;cir:8#re:0&bad";
        cf.parserFullStepLevelShow(cf.fullStepLevel);
        cf.saveAllConfig();

        using var next = run.Restart();
        var reloaded = Loaded();

        Assert.Equal("1;5;cir:0&6;99;cir:8#re:0&bad", reloaded.fullStepLevel);
        Assert.Equal(2, reloaded.fullListStepLevelShow.Count);
        // Levels 5 and 6 lie on either side of the border and show that both ends of a range
        // belong to it. Level 100 is past the last range and gives null.
        Assert.Equal(new[] { 0 }, reloaded.GetStepLevelShowfull(5)!.fullStepShowCircle);
        Assert.Equal(new[] { 8 }, reloaded.GetStepLevelShowfull(6)!.fullStepShowCircle);
        Assert.Equal(new[] { 0 }, reloaded.GetStepLevelShowfull(6)!.fullStepShowRe);
        Assert.Null(reloaded.GetStepLevelShowfull(100));
    }

    [Fact]
    public void Every_field_written_back_is_what_the_next_start_loads()
    {
        using var run = new HeadlessRunner();
        var cf = Loaded();
        var ints = typeof(ObjectAdsCf).GetFields().Where(f => f.FieldType == typeof(int)).ToList();
        var seed = 100;
        // Each integer field gets its own value, 107, 114, 121 and so on. If two fields were saved
        // under each other's key, the comparison after the restart would show it.
        foreach (var f in ints) f.SetValue(cf, seed += 7);
        // Replaces the generated value because this field is saved in whole seconds. A number such
        // as 107 would be cut to 0 and could not come back unchanged.
        cf.fullTimeStart = 61000;
        cf.stepShowBanner = "cir:9#re:3";
        cf.stepShowFull = "cir:11#re:12,13";
        cf.full2StepShow = "cir:21#re:60";
        cf.stepShowGift = "cir:8#re:6";
        cf.excluseFullrunning = "4,5";
        cf.adCfPlacementOpen = "openad_default,0,open-1;open-2";
        cf.adCfPlacementBanner = "bn_default,0,bn-001";
        cf.adCfPlacementCollapse = "cl_default,0,cl-001";
        cf.adCfPlacementRect = "rect_default,0,rect-001";
        cf.adCfPlacementNative = "nt_default,0,nt-001";
        cf.adCfPlacementNtFull = "full_default,0,ntfull-001";
        cf.adCfPlacementFull = "full_default;full_splash,1,full-001;full-002";
        cf.adCfPlacementGift = "gift_default,0,gift-001";
        cf.mytargetStepFloorECPMBanner = "mt-bn-1;mt-bn-2";
        cf.mytargetStepFloorECPMFull = "mt-full-1";
        cf.mytargetStepFloorECPMGift = "mt-gift-1";
        cf.yandexStepFloorECPMBanner = "yx-bn-1";
        cf.yandexStepFloorECPMFull = "yx-full-1";
        cf.yandexStepFloorECPMGift = "yx-gift-1";
        // Fills the special list and its raw text by parsing, since the text is what gets saved
        // and is read again after the restart.
        cf.parSerSpecial(new System.Text.Json.Nodes.JsonObject
        {
            ["type"] = 1,
            ["data"] = new System.Text.Json.Nodes.JsonArray(new System.Text.Json.Nodes.JsonObject { ["start"] = 2, ["end"] = 9, ["delta"] = 45000, ["full"] = "cir:0#re:10" }),
        });
        cf.saveAllConfig();

        using var next = run.Restart();
        var reloaded = Loaded();

        // The field name is passed as the message, so a failure names the setting that was lost. A
        // new public int field joins this check without any change here.
        foreach (var f in ints) Assert.True(Equals(f.GetValue(cf), f.GetValue(reloaded)), f.Name);
        // countrycode is left out, as it is given to the constructor.
        foreach (var f in typeof(ObjectAdsCf).GetFields().Where(f => f.FieldType == typeof(string) && f.Name != "countrycode"))
            Assert.True(Equals(f.GetValue(cf), f.GetValue(reloaded)), f.Name);
        // The loops above compare only int and string fields, so the lists are checked here. Their
        // expected numbers come from the texts assigned before saving, which the second record had
        // to parse again.
        Assert.Equal(new[] { 9 }, reloaded.bnStepShowCircle);
        Assert.Equal(new[] { 12, 13 }, reloaded.fullStepShowRe);
        Assert.Equal(new[] { 60 }, reloaded.full2StepShowRe);
        Assert.Equal(new[] { 6 }, reloaded.giftStepShowRe);
        Assert.Equal(new[] { 4, 5 }, reloaded.fullExcluseShowRunning);
        var c = Assert.Single(reloaded.listSpecialShow);
        Assert.Equal((2, 9, 45000, "cir:0#re:10"), (c.startCon, c.endCon, c.deltal4Show, c.stepFull));
    }

    [Theory]
    [InlineData(1, "ru", "cir:8#re:0", "3", "0,8")]
    [InlineData(1, "ru", "cir:8,0#re:0,10", "3,0", "0,10,8")]
    [InlineData(1, "ru", "cir:8,18#re:0", "3,18", "0")]
    [InlineData(1, "ru", "cir:6,8#re:0", "6,8", "0")]
    [InlineData(1, "ru", "cir:80#re:0", "30", "0,8")]
    [InlineData(1, "us", "cir:8#re:0", "8", "0")]
    [InlineData(1, "default", "cir:8#re:0", "8", "0")]
    [InlineData(0, "ru", "cir:8#re:0", "8", "0")]
    [InlineData(2, "ru", "cir:8#re:0", "8", "0")]
    public void Region_rewrite_moves_network_8_out_of_the_circle_head_for_the_ru_logic(int statusLogicIron, string country, string step, string circle, string re)
    {
        // The rewrite happens only when statusLogicIron is 1 and the country is "ru". A leading 8
        // in the circle turns into 3 and 8 is added at the end of re: "cir:8,0#re:0,10" gives
        // "3,0" and "0,10,8". If 18 is also in the circle, re stays as it was. An 8 in second
        // place, as in "6,8", is left alone.
        using var run = new HeadlessRunner();
        using var facade = new FakeFacade { statusLogicIron = statusLogicIron }.Install();
        var cf = new ObjectAdsCf(country);

        cf.parSerStepBN(step);
        cf.parSerStepFull(step);
        cf.parSerStepGift(step);
        cf.parSerStepFull2(step);

        foreach (var (c, r) in new[] { (cf.bnStepShowCircle, cf.bnStepShowRe), (cf.fullStepShowCircle, cf.fullStepShowRe), (cf.giftStepShowCircle, cf.giftStepShowRe) })
            Assert.Equal((circle, re), (string.Join(",", c), string.Join(",", r)));
        // The second interstitial is not rewritten, so its circle must equal the input. The
        // expected text is cut from the step: the part before "#" without its first four
        // characters, so "cir:8,0#re:0,10" gives "8,0".
        Assert.Equal(step.Split('#')[0].Substring(4), string.Join(",", cf.full2StepShowCircle));
    }

    [Fact]
    public void Region_rewrite_needs_the_facade_and_never_changes_the_stored_text()
    {
        using var run = new HeadlessRunner();
        // Makes sure that no facade is registered for the first half. Without one, the country
        // alone does not trigger the rewrite and the 8 stays.
        Assert.Null(World.Registered<IAdsFacade>());
        var cf = new ObjectAdsCf("ru");
        cf.parSerStepFull("cir:8#re:0");
        Assert.Equal(new[] { 8 }, cf.fullStepShowCircle);

        using var facade = new FakeFacade { statusLogicIron = 1 }.Install();
        PlayerPrefs.SetString("cf_step_full", "cir:8#re:0");
        var loaded = new ObjectAdsCf("ru");
        loaded.loadFromPlayerPrefs();
        // The facade is now installed and the same text gives 3, so the rewrite also applies when
        // loading from preferences.
        Assert.Equal(new[] { 3 }, loaded.fullStepShowCircle);
        Assert.Equal("cir:8#re:0", loaded.stepShowFull);
        // Only the lists carry the rewrite. The saved text keeps its 8, so a later start can parse
        // it afresh under whatever facade setting and country apply then.
        loaded.saveAllConfig();
        Assert.Equal("cir:8#re:0", PlayerPrefs.GetString("cf_step_full", "?"));
    }
}
