/*
 * Pins down how ObjectAdsCf and StepLevelShowfull turn ad policy text into lists: step strings,
 * comma lists, level intervals, per-level steps and special-show conditions. A test usually seeds
 * a fresh policy, feeds it one text through a parser, then compares the resulting lists as
 * comma-joined text. The seeding matters, because several rules are about what a parser leaves
 * alone rather than what it writes. For special conditions the tests also follow the round trip: a
 * remote object goes through parSerSpecial, is kept as compact text in specialData, and comes back
 * through parSerSpecialStep.
 */
using System.Text.Json.Nodes;
using Engine;

namespace Game.Tests.Ads;

public class PolicyTextTests
{
    /// <summary>
    /// Empty pieces are removed before parsing, so an empty string gives an empty list instead of
    /// making int.Parse throw; "0,10" gives 0 and 10.
    /// </summary>
    static List<int> Ints(string csv) => csv.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToList();

    static string Csv(IEnumerable<int> list) => string.Join(",", list);

    static ObjectAdsCf Policy() => new("default");

    /// <summary>
    /// Parts are separated by '#', and a part counts only if it begins exactly with "cir:" or
    /// "re:", so "CIR:6" and " cir:6" change nothing. A named list is emptied and refilled:
    /// "cir:#re:0" over 6 and 1 leaves no circle values and a single 0. When a name occurs twice
    /// the last part wins, so "cir:4#cir:5,7" ends as 5,7. Pieces that are not 32-bit integers are
    /// dropped one by one, which is why 2147483648, 1.5 and 0x10 vanish while their neighbours
    /// stay.
    /// </summary>
    [Theory]
    [InlineData("", "", "cir:6#re:0,10", "6", "0,10")]
    [InlineData("", "", "cir:6,x,0#re:0,,10", "6,0", "0,10")]
    [InlineData("6", "", "re:9", "6", "9")]
    [InlineData("6", "1", "cir:#re:0", "", "0")]
    [InlineData("1", "2", "CIR:6", "1", "2")]
    [InlineData("1", "2", " cir:6", "1", "2")]
    [InlineData("1", "2", "cir:4#cir:5,7", "5,7", "2")]
    [InlineData("", "", "##re:4##", "", "4")]
    [InlineData("", "", "cir: 7 , -3 ,+2", "7,-3,2", "")]
    [InlineData("", "", "cir:2147483647,2147483648,-2147483648,1.5,0x10", "2147483647,-2147483648", "")]
    [InlineData("3", "4", "banner", "3", "4")]
    [InlineData("3", "4", "", "3", "4")]
    [InlineData("3", "4", null, "3", "4")]
    public void Step_string_refills_only_the_lists_it_names(string circle, string re, string? step, string expectedCircle, string expectedRe)
    {
        var cf = Policy();
        // Starting values go in first, so that a list left alone can be told from one that was
        // refilled.
        cf.fullStepShowCircle.AddRange(Ints(circle));
        cf.fullStepShowRe.AddRange(Ints(re));

        cf.parSerStepFull(step);

        Assert.Equal(expectedCircle, Csv(cf.fullStepShowCircle));
        Assert.Equal(expectedRe, Csv(cf.fullStepShowRe));
    }

    [Fact]
    public void Each_step_setter_fills_its_own_lists()
    {
        // The numbers differ between setters, so a setter writing into another one's lists would
        // show up in the comparisons.
        var cf = Policy();
        cf.parSerStepBN("cir:1#re:2");
        cf.parSerStepFull2("cir:20#re:60,61");
        cf.parSerStepGift("cir:9#re:8");
        var level = new StepLevelShowfull();
        level.parSerStepFull("cir:11#re:12");

        Assert.Equal(("1", "2"), (Csv(cf.bnStepShowCircle), Csv(cf.bnStepShowRe)));
        Assert.Equal(("20", "60,61"), (Csv(cf.full2StepShowCircle), Csv(cf.full2StepShowRe)));
        Assert.Equal(("9", "8"), (Csv(cf.giftStepShowCircle), Csv(cf.giftStepShowRe)));
        Assert.Equal(("11", "12"), (Csv(level.fullStepShowCircle), Csv(level.fullStepShowRe)));
        // The plain full list must still be empty: neither parSerStepFull2 nor the same-named
        // setter on the separate level object may write into it.
        Assert.Empty(cf.fullStepShowCircle);
    }

    /// <summary>
    /// Null or empty text leaves the list as it was, but other text replaces it even when it holds
    /// no integer: over a 7, "" keeps 7 while "x" leaves nothing. Bad or blank pieces are skipped
    /// singly, so "a,1,,2," gives 1,2.
    /// </summary>
    [Theory]
    [InlineData("7", "0,10", "0,10")]
    [InlineData("7", "a,1,,2,", "1,2")]
    [InlineData("7", "x", "")]
    [InlineData("7", "", "7")]
    [InlineData("7", null, "7")]
    public void Comma_list_replaces_the_list_with_the_integers_it_holds(string before, string? text, string expected)
    {
        var cf = Policy();
        cf.nativeStepShow.AddRange(Ints(before));
        cf.fullExcluseShowRunning.AddRange(Ints(before));

        cf.parSerStepNative(text);
        cf.parSerExcluseFull(text);

        Assert.Equal(expected, Csv(cf.nativeStepShow));
        Assert.Equal(expected, Csv(cf.fullExcluseShowRunning));
    }

    /// <summary>
    /// An entry needs exactly three integers, a start strictly below its end and a count of zero or
    /// more. So "5,5,2" and "1,9,-1" are dropped, while "1,2,0" stays. A bad entry costs only
    /// itself: "1,9,x;2,8,1" still yields 2,8,1. Unlike the comma lists above, null or empty text
    /// clears what was there.
    /// </summary>
    [Theory]
    [InlineData("1,10,2;10,20,3", "1,10,2;10,20,3")]
    [InlineData("1,5,2;9,3,1", "1,5,2")]
    [InlineData("5,5,2", "")]
    [InlineData("1,9,-1", "")]
    [InlineData("1,9", "")]
    [InlineData("1,9,2,3", "")]
    [InlineData("1,9,x;2,8,1", "2,8,1")]
    [InlineData(" 1 , 9 , 2 ", "1,9,2")]
    [InlineData(";1,2,0;;", "1,2,0")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void Interval_text_keeps_the_entries_with_start_below_end_and_no_negative_count(string? text, string expected)
    {
        var cf = Policy();
        // This entry must be gone in every row, which shows that the parser replaces the list
        // instead of adding to it.
        cf.fullListIntervalShow.Add(new IntervalLevelShowfull { startlevel = 1, endLevel = 99, deltal4Show = 4 });

        // One call with each flag value, so that both interval lists are covered by the two
        // assertions.
        cf.parserIntervalnumoverShow(text, true);
        cf.parserIntervalnumoverShow(text, false);

        Assert.Equal(expected, cf.listIntervaltoString(cf.fullListIntervalShow));
        Assert.Equal(expected, cf.listIntervaltoString(cf.clListIntervalShow));
    }

    [Fact]
    public void Interval_list_serialises_as_start_end_count_triples()
    {
        // A count of zero is written out like the others, and the ';' stands only between entries,
        // with none at the end. An empty list becomes an empty string, not null.
        var list = new List<IntervalLevelShowfull>
        {
            new() { startlevel = 1, endLevel = 10, deltal4Show = 2 },
            new() { startlevel = 20, endLevel = 30, deltal4Show = 0 },
        };

        Assert.Equal("1,10,2;20,30,0", Policy().listIntervaltoString(list));
        Assert.Equal("", Policy().listIntervaltoString(new List<IntervalLevelShowfull>()));
    }

    /// <summary>
    /// Entries are separated by '&amp;' and hold start, end and a step string separated by ';'. The
    /// end is inclusive: with "1;5" and "6;99", level 5 takes the first entry and level 6 the
    /// second. Where ranges overlap the earlier entry wins, so level 4 in "1;5" and "3;9" gives
    /// circle 1, and level 7 gives 2. Entries that cannot be read, or whose range is reversed such
    /// as "9;2", match no level here and do not stop later ones.
    /// </summary>
    [Theory]
    [InlineData("1;5;cir:0&6;99;cir:8#re:0", 5, "0", "")]
    [InlineData("1;5;cir:0&6;99;cir:8#re:0", 6, "8", "0")]
    [InlineData("1;5;cir:0&6;99;cir:8#re:0", 100, null, null)]
    [InlineData("1;5;&abc&2;3;cir:4", 1, null, null)]
    [InlineData("1;5;&abc&2;3;cir:4", 3, "4", "")]
    [InlineData("1;5;re:3", 2, "", "3")]
    [InlineData("x;5;cir:1&1;5;cir:2", 2, "2", "")]
    [InlineData("1;5;cir:1&3;9;cir:2", 4, "1", "")]
    [InlineData("1;5;cir:1&3;9;cir:2", 7, "2", "")]
    [InlineData("9;2;cir:1", 5, null, null)]
    [InlineData("", 1, null, null)]
    public void Level_step_text_gives_the_first_entry_whose_range_holds_the_level(string text, int level, string? circle, string? re)
    {
        var cf = Policy();
        cf.parserFullStepLevelShow(text);

        var step = cf.GetStepLevelShowfull(level);

        // Null and "" mean different things: null says that no entry holds the level, "" says that
        // an entry was found whose list is empty.
        Assert.Equal(circle, step == null ? null : Csv(step.fullStepShowCircle));
        Assert.Equal(re, step == null ? null : Csv(step.fullStepShowRe));
    }

    [Fact]
    public void Remote_special_object_is_stored_as_its_compact_array()
    {
        var cf = Policy();
        // No "full" key is sent. It reads back as an empty string in the condition and is left out
        // of the stored text.
        var ok = cf.parSerSpecial(Obj("""{"type":1,"data":[{"start":0,"end":3,"delta":60000,"gift":"cir:6#re:0"}]}"""));

        Assert.True(ok);
        Assert.Equal(1, cf.specialType);
        Assert.Equal("""[{"start":0,"end":3,"delta":60000,"gift":"cir:6#re:0"}]""", cf.specialData);
        var c = Assert.Single(cf.listSpecialShow);
        Assert.Equal((0, 3, 60000, "", "cir:6#re:0"), (c.startCon, c.endCon, c.deltal4Show, c.stepFull, c.stepGift));
    }

    /// <summary>
    /// Keys are read as start, end, delta, full, gift, and the first value that cannot be converted
    /// stops the reading, with the later ones left at their defaults. With "end":"abc", start 4 is
    /// kept but delta 9 and the full text are lost. Numeric strings, booleans and null do convert,
    /// and fractions round to the nearest integer with halves going to the even one: 7.5 becomes 8,
    /// 2.5 becomes 2.
    /// </summary>
    [Theory]
    [InlineData("""{"start":1,"end":2,"gift":"re:0"}""", """{"start":1,"end":2,"delta":0,"gift":"re:0"}""")]
    [InlineData("""{"start":1,"end":2,"gift":"re:"}""", """{"start":1,"end":2,"delta":0}""")]
    [InlineData("""{"full":"cir:8","gift":null}""", """{"start":0,"end":0,"delta":0,"full":"cir:8"}""")]
    [InlineData("""{"start":"3","end":7.5,"delta":2.5}""", """{"start":3,"end":8,"delta":2}""")]
    [InlineData("""{"start":true,"end":null,"delta":-1}""", """{"start":1,"end":0,"delta":-1}""")]
    [InlineData("""{"start":4,"end":"abc","delta":9,"full":"cir:1#re:2"}""", """{"start":4,"end":0,"delta":0}""")]
    [InlineData("""{"start":4,"full":17,"gift":"cir:1#re:2"}""", """{"start":4,"end":0,"delta":0}""")]
    [InlineData("""{"start":99999999999}""", """{"start":0,"end":0,"delta":0}""")]
    [InlineData("""{"other":1}""", """{"start":0,"end":0,"delta":0}""")]
    public void Condition_reads_its_keys_in_order_and_a_bad_value_ends_its_reading(string element, string stored)
    {
        var cf = Policy();
        cf.parSerSpecial(Obj("{\"type\":0,\"data\":[" + element + "]}"));

        Assert.Equal("[" + stored + "]", cf.specialData);
        // A condition whose reading broke off still counts as one; it is not removed from the
        // list.
        Assert.Single(cf.listSpecialShow);
    }

    [Fact]
    public void Special_object_without_conditions_clears_them_and_keeps_the_stored_text_for_the_next_start()
    {
        var cf = Policy();
        cf.parSerSpecial(Obj("""{"type":1,"data":[{"start":0,"end":3,"delta":60000}]}"""));
        var stored = cf.specialData;

        // Without data the type is taken over and the conditions in memory are emptied, but
        // specialData keeps its earlier text. Memory and stored text differ from here on.
        Assert.True(cf.parSerSpecial(Obj("""{"type":2}""")));
        Assert.Equal(2, cf.specialType);
        Assert.Empty(cf.listSpecialShow);
        Assert.Equal(stored, cf.specialData);

        Assert.True(cf.parSerSpecial(Obj("""{"type":3,"data":[]}""")));
        Assert.Equal(3, cf.specialType);
        // A null object reports success and leaves the type at 3.
        Assert.True(cf.parSerSpecial(null));
        Assert.Equal(3, cf.specialType);

        // Parsing the stored text, as a next start would, brings the 60000 condition back.
        cf.parSerSpecialStep(cf.specialData);
        Assert.Equal(60000, Assert.Single(cf.listSpecialShow).deltal4Show);
    }

    /// <summary>
    /// A wrong shape refuses the object as a whole, even if just one array element is not an
    /// object, as in [{"start":0},7]. This is stricter than a bad value inside a condition, which
    /// only ends the reading of that condition.
    /// </summary>
    [Theory]
    [InlineData("""{"type":1,"data":5}""")]
    [InlineData("""{"type":1,"data":{"start":0}}""")]
    [InlineData("""{"type":1,"data":[{"start":0},7]}""")]
    [InlineData("""{"type":"often","data":[{"start":0}]}""")]
    [InlineData("""{"type":[1]}""")]
    public void Special_object_of_the_wrong_shape_is_refused_and_changes_nothing(string text)
    {
        var cf = Policy();
        cf.parSerSpecial(Obj("""{"type":1,"data":[{"start":0,"end":3,"delta":60000}]}"""));

        Assert.False(cf.parSerSpecial(Obj(text)));

        Assert.Equal(1, cf.specialType);
        Assert.Equal(60000, Assert.Single(cf.listSpecialShow).deltal4Show);
        Assert.Equal("""[{"start":0,"end":3,"delta":60000}]""", cf.specialData);
    }

    /// <summary>
    /// These texts break the stored JSON unless they are escaped. Written raw, the third row would
    /// close its string early and add a second "start" of 99.
    /// </summary>
    [Theory]
    [InlineData("cir:6\"#re:0")]
    [InlineData("cir:6\\#re:0\\")]
    [InlineData("cir:6\",\"start\":99,\"x\":\"")]
    [InlineData("cir:\n6\t#re:\u0001")]
    [InlineData("cir:6#re:0 — é ✓")]
    public void Step_texts_with_quotes_or_control_characters_survive_the_stored_form(string step)
    {
        var cf = Policy();
        // Built from nodes rather than parsed text, so the step reaches the parser exactly as the
        // row gives it, with no escaping in the test itself.
        var remote = new JsonObject
        {
            ["type"] = 0,
            ["data"] = new JsonArray(new JsonObject { ["start"] = 1, ["end"] = 5, ["delta"] = 7, ["full"] = step, ["gift"] = step }),
        };

        Assert.True(cf.parSerSpecial(remote));
        Assert.IsType<JsonArray>(ConfigJson.Parse(cf.specialData));

        // A second policy reads the text, so what it holds can only have come through specialData.
        var reloaded = Policy();
        reloaded.parSerSpecialStep(cf.specialData);
        var c = Assert.Single(reloaded.listSpecialShow);
        Assert.Equal((1, 5, 7, step, step), (c.startCon, c.endCon, c.deltal4Show, c.stepFull, c.stepGift));
    }

    /// <summary>
    /// Text this short is ignored before its content matters: "[1]" is a valid array, yet the
    /// earlier condition stays.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("[1]")]
    public void Stored_special_text_of_three_characters_or_fewer_changes_nothing(string? text)
    {
        var cf = Policy();
        cf.parSerSpecialStep("""[{"start":2,"end":4,"delta":0}]""");

        cf.parSerSpecialStep(text);

        Assert.Single(cf.listSpecialShow);
    }

    /// <summary>
    /// Above three characters the text is acted on, and whatever yields no condition empties the
    /// list. The padding in "[]   " makes it five characters, enough to pass the length check;
    /// elements that are not objects are skipped.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("""{"start":2}""")]
    [InlineData("[]   ")]
    [InlineData("[7,\"x\"]")]
    public void Stored_special_text_that_is_not_an_array_of_objects_leaves_no_conditions(string text)
    {
        var cf = Policy();
        cf.parSerSpecialStep("""[{"start":2,"end":4,"delta":0}]""");

        cf.parSerSpecialStep(text);

        Assert.Empty(cf.listSpecialShow);
    }

    /// <summary>
    /// The cast throws for JSON that is not an object, so the rows passed here have to be objects
    /// at the top level.
    /// </summary>
    static JsonObject Obj(string text) => (JsonObject)ConfigJson.Parse(text)!;
}
