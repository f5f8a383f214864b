/*
 * Pins how ad placement records are filled from configuration text, updated and copied. An entry
 * has three comma-separated parts (names, a priority index and ids), with semicolons inside the
 * first and last; Add on the adapter turns it into one record per name in the dictionary it is
 * handed. MakeAdapter builds the adapter and Ids flattens a record's id list into text for
 * comparison. Tests that create adapters or placements open a HeadlessRunner first, and its clock
 * also drives the numeric placement ids.
 */
using Engine;
using mygame.sdk;

namespace Game.Tests.Ads;

public class PlacementRecordTests
{
    static TestAdapter MakeAdapter() => new GameObject("adapter").AddComponent<TestAdapter>();

    /// <summary>
    /// Joins the ids in list order and marks loaded ones with a star, so one string comparison
    /// covers membership, order and load state.
    /// </summary>
    static string Ids(AdPlacementBase rec) => string.Join(";", rec.adECPM.list.Select(i => i.adsId + (i.isLoaded ? "*" : "")));

    [Fact]
    public void Id_list_text_appends_ids_longer_than_three_once_each_and_keeps_what_was_there()
    {
        var ecpm = new AdECPMs { idxCurrEcpm = 2, idxHighPriority = 1 };
        ecpm.listFromDstring("zzzz");
        // From this text only bcde and fghij are added: "a" is too short, the second bcde and zzzz
        // are already listed, and the empty piece is skipped.
        ecpm.listFromDstring("a;bcde;bcde;;fghij;zzzz");

        Assert.Equal(new[] { "zzzz", "bcde", "fghij" }, ecpm.list.Select(i => i.adsId));
        Assert.Equal((2, 1), (ecpm.idxCurrEcpm, ecpm.idxHighPriority));
        Assert.True(ecpm.isContain("fghij"));
        Assert.False(ecpm.isContain(null));
    }

    [Fact]
    public void One_entry_with_two_names_creates_two_records_with_the_same_ids_and_high_priority_head()
    {
        using var run = new HeadlessRunner();
        var adapter = MakeAdapter();

        Assert.True(adapter.Add(adapter.dicPLBanner, "bn_default;bn_home,1,a1234;b5678;c9012", false));

        Assert.Equal(new[] { "bn_default", "bn_home" }, adapter.dicPLBanner.Keys);
        foreach (var (name, rec) in adapter.dicPLBanner)
        {
            Assert.Equal(name, rec.placement);
            Assert.Equal("a1234;b5678;c9012", Ids(rec));
            Assert.Equal(1, rec.adECPM.idxHighPriority);
        }
        // Separate id lists matter because load flags and the current index live in them; a shared
        // one would let one placement change the other.
        Assert.NotSame(adapter.dicPLBanner["bn_default"].adECPM, adapter.dicPLBanner["bn_home"].adECPM);
    }

    [Theory]
    [InlineData(true, "b5678*;d3456;a1234*", 0)]
    [InlineData(false, "a1234*;b5678*;d3456", 1)]
    public void Replacing_ids_of_a_known_placement_keeps_the_state_of_ids_it_already_knew(bool isReplaceIds, string expected, int expectedCurr)
    {
        using var run = new HeadlessRunner();
        var adapter = MakeAdapter();
        adapter.Add(adapter.dicPLFull, "x_default,-1,a1234;b5678", false);
        var rec = adapter.dicPLFull["x_default"];
        rec.adECPM.list.ForEach(i => i.isLoaded = true);
        rec.adECPM.list[0].countTimeShow = 7;
        rec.adECPM.idxCurrEcpm = 1;

        // With replacement the list becomes the new ids in their order, then the old a1234 kept at
        // the end, and the current index returns to 0. Without it only the unknown d3456 is
        // appended and the index stays 1. Both ways take over the new priority index.
        adapter.Add(adapter.dicPLFull, "x_default,0,b5678;d3456", isReplaceIds);

        Assert.Same(rec, adapter.dicPLFull["x_default"]);
        Assert.Equal(expected, Ids(rec));
        Assert.Equal(expectedCurr, rec.adECPM.idxCurrEcpm);
        Assert.Equal(0, rec.adECPM.idxHighPriority);
        Assert.Equal(7, rec.adECPM.list.Single(i => i.adsId == "a1234").countTimeShow);
    }

    [Theory]
    [InlineData("cl_default,-1,")]
    [InlineData("rect_default,-1,")]
    [InlineData("x_default,0,abcde")]
    [InlineData("x_default,0")]
    [InlineData("x_default,0,abcdef,more")]
    [InlineData("ab,0,abcdefgh")]
    [InlineData(";;,0,abcdefgh")]
    [InlineData("")]
    [InlineData(null)]
    public void Entries_without_usable_names_or_ids_create_nothing(string? entry)
    {
        using var run = new HeadlessRunner();
        var adapter = MakeAdapter();

        // Skipped entries still return true; false is kept for an unreadable priority index. The
        // text abcde creates nothing although five-character ids are accepted inside longer lists,
        // so the id part as a whole has a minimum length too.
        Assert.True(adapter.Add(adapter.dicPLCl, entry, false));

        Assert.Empty(adapter.dicPLCl);
    }

    [Fact]
    public void Bad_priority_index_leaves_known_names_untouched_files_new_ones_empty_and_stops()
    {
        using var run = new HeadlessRunner();
        var adapter = MakeAdapter();
        adapter.Add(adapter.dicPLGift, "gift_default,2,a1234;b5678", false);

        Assert.False(adapter.Add(adapter.dicPLGift, "gift_default;gift_other,x,c9012;d3456", true));
        // The first unknown name is filed before the index is found unreadable, so gift_new exists
        // with index -1 and no ids, while gift_later is not reached.
        Assert.False(adapter.Add(adapter.dicPLGift, "gift_new;gift_later,high,c9012;d3456", false));

        Assert.Equal("a1234;b5678", Ids(adapter.dicPLGift["gift_default"]));
        Assert.Equal(2, adapter.dicPLGift["gift_default"].adECPM.idxHighPriority);
        Assert.False(adapter.dicPLGift.ContainsKey("gift_other"));
        Assert.Equal(-1, adapter.dicPLGift["gift_new"].adECPM.idxHighPriority);
        Assert.Empty(adapter.dicPLGift["gift_new"].adECPM.list);
        Assert.False(adapter.dicPLGift.ContainsKey("gift_later"));
    }

    [Fact]
    public void Placements_made_in_the_same_millisecond_get_consecutive_ids_and_later_ones_follow_the_clock()
    {
        using var run = new HeadlessRunner();
        var a = new AdPlacementFull();
        var b = new AdPlacementBanner();
        var c = new AdPlacementNative();
        Assert.Equal(a.idPl + 1, b.idPl);
        Assert.Equal(b.idPl + 1, c.idPl);

        // Moving the clock 10,000 past the last id makes the next id equal the clock instead of
        // the last id plus one.
        run.Clock.WallMillis = c.idPl + 10_000;
        Assert.Equal(c.idPl + 10_000, new AdPlacementFull().idPl);
    }

    [Fact]
    public void Copying_a_placement_takes_its_ids_and_indexes_but_not_its_load_state()
    {
        using var run = new HeadlessRunner();
        var src = new AdPlacementNative { placement = "nt_src", isShow = true, isloaded = true };
        src.adECPM.listFromDstring("a1234;b5678");
        src.adECPM.list[0].isLoaded = true;
        src.adECPM.idxHighPriority = 0;
        src.adECPM.idxCurrEcpm = 1;

        var copy = new AdPlacementNative();
        copy.coppyFrom(src);

        Assert.Equal(("nt_src", true, false), (copy.placement, copy.isShow, copy.isloaded));
        // No star on a1234 here, although the source id was loaded: the flag is reset per id as
        // well as on the placement.
        Assert.Equal("a1234;b5678", Ids(copy));
        Assert.Equal((0, 1), (copy.adECPM.idxHighPriority, copy.adECPM.idxCurrEcpm));
        Assert.NotSame(src.adECPM.list[0], copy.adECPM.list[0]);

        var full = new AdPlacementFull { placement = "full_default", isloaded = true };
        full.adECPM.listFromDstring("c9012");
        var full2 = new AdPlacementFull();
        full2.coppyFrom(full);
        Assert.Equal(("full_default", false, "c9012"), (full2.placement, full2.isloaded, Ids(full2)));
    }

    [Fact]
    public void Placement_rule_copy_takes_every_field_and_a_missing_rule_gives_the_initial_one()
    {
        // The values differ from the initial ones asserted at the end of the test, so a field the
        // copy forgot would show up in the JSON comparison.
        var rule = new AdCfPlacement
        {
            flagShow = 0, lvStart = 3, maxShow = 4, delTime = 9, numOver = 2, apply_interval = 1,
            timeShow = 123456789L, lv4countShow = 5, countshow = 6, typeAd = 1,
        };

        var copy = new AdCfPlacement(rule);
        var fresh = new AdCfPlacement(null);

        Assert.Equal(JsonRecord.ToJson(rule), JsonRecord.ToJson(copy));
        Assert.Equal(1, copy.typeAd);
        Assert.Equal(JsonRecord.ToJson(new AdCfPlacement()), JsonRecord.ToJson(fresh));
        Assert.Equal((2, -1, 100, 5, 1, 0, -1), (fresh.flagShow, fresh.lvStart, fresh.maxShow, fresh.delTime, fresh.numOver, fresh.apply_interval, fresh.lv4countShow));
    }
}
