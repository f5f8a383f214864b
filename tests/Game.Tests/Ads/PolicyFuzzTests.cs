/*
 * Throws random and damaged configuration text at the ad policy and placement parsers, checking
 * that they do not throw and that what they keep obeys their rules. Texts come from RandomText,
 * RandomSpecial and RandomPlacementText, which mix plausible input with Mutate's edits and
 * arbitrary JSON. AssertUsable and AssertPlacementsUsable then hold the invariants, including that
 * stored data reads back the same. Each test uses its own fixed random seed, so a failing run
 * repeats exactly; adding or reordering random draws changes every text after that point.
 */
using System.Text;
using System.Text.Json.Nodes;
using Engine;
using mygame.sdk;

namespace Game.Tests.Ads;

public class PolicyFuzzTests
{
    const int Rounds = 4000;

    /// <summary>
    /// Fragments that sit on parser edges: separators, prefixes, JSON punctuation, numbers just
    /// outside the int range (2147483648 and -2147483649), a NUL and a lone surrogate.
    /// </summary>
    static readonly string[] Tokens =
    {
        "cir:", "re:", "#", ",", ";", "&", ":", "-", "+", " ", "0", "1", "6", "8", "10", "20", "60", "x", "CIR:", "\"", "\\",
        "{", "}", "[", "]", "null", "true", "2147483648", "-2147483649", "99999999999999999999", "1.5", "1e3", "\u00e9",
        "\0", "\uD800", "\n", "full_default", "bn_home", "abcdef", "a1234",
    };

    /// <summary>
    /// Order matters: the first two are picked by index elsewhere as well-formed step texts for the
    /// full and gift values, so new seeds belong after them.
    /// </summary>
    static readonly string[] Seeds =
    {
        "cir:6#re:0,10", "cir:8,0#re:0,10", "1,10,2;10,20,3", "1;5;cir:0&6;99;cir:8#re:0", "0,10",
        "bn_default;bn_home,1,a1234;b5678;c9012", "full_default,-1,playhub-full-0001",
        """[{"start":0,"end":3,"delta":60000,"gift":"cir:6#re:0"}]""",
        """{"type":1,"data":[{"start":0,"end":3,"delta":60000,"full":"cir:6#re:0","gift":"re:0"}]}""",
    };

    /// <summary>
    /// These keys are written with SetString and the next group with SetInt; a key belongs in the
    /// group matching the type the policy stores it as.
    /// </summary>
    static readonly string[] StringKeys =
    {
        "cf_clNumover", "cf_step_banner", "cf_step_native", "cf_fullNumover", "cf_fullsteplevel", "cf_step_full",
        "cf_full2StepShow", "cf_full_excluse_run", "cf_step_gift", "cf_placement_openad", "cf_placement_native",
        "cf_placement_banner", "cf_placement_collapse", "cf_placement_rect", "cf_placement_full", "cf_placement_ntfull",
        "cf_placement_gift", "mytarget_banner_floor_ecpm", "yandex_gift_floor_ecpm", "cf_special_data",
    };

    static readonly string[] IntKeys =
    {
        "cf_mask_ads_status", "cf_time_reload_banner", "cf_fullTotalOfday", "cf_fullTimeStart", "cf_fullDeltatime",
        "cf_fulldefaultnumover", "cf_full2TypeShow", "cf_giftDeltatime", "cf_open_ad_type", "cf_special_type",
    };

    /// <summary>
    /// About two texts in three are damaged seeds, which get deeper into the parsers than pure
    /// noise; the rest are up to 23 random tokens, possibly none.
    /// </summary>
    static string RandomText(System.Random rng)
    {
        if (rng.Next(3) > 0) return Mutate(rng, Seeds[rng.Next(Seeds.Length)]);
        var sb = new StringBuilder();
        for (int i = rng.Next(0, 24); i > 0; i--) sb.Append(Tokens[rng.Next(Tokens.Length)]);
        return sb.ToString();
    }

    /// <summary>
    /// Applies one to four edits: insert a token, delete, overwrite with printable ASCII, or
    /// duplicate a short run. The position may equal the length, where only inserting is possible,
    /// so the other edits do nothing there. This also covers empty text.
    /// </summary>
    static string Mutate(System.Random rng, string text)
    {
        var sb = new StringBuilder(text);
        for (int edits = rng.Next(1, 5); edits > 0; edits--)
        {
            int at = rng.Next(sb.Length + 1);
            switch (rng.Next(4))
            {
                case 0:
                    sb.Insert(at, Tokens[rng.Next(Tokens.Length)]);
                    break;
                case 1:
                    // The count is cut to what remains: at position 8 of 10 characters, a draw of
                    // 5 removes 2.
                    if (at < sb.Length) sb.Remove(at, Math.Min(rng.Next(1, 6), sb.Length - at));
                    break;
                case 2:
                    if (at < sb.Length) sb[at] = (char)rng.Next(32, 127);
                    break;
                default:
                    if (at < sb.Length) sb.Insert(at, sb.ToString(at, Math.Min(rng.Next(1, 8), sb.Length - at)));
                    break;
            }
        }
        return sb.ToString();
    }

    /// <summary>
    /// Depth bounds the recursion: at 0 only the eight scalar cases can be drawn, and each
    /// container passes on one less, so nesting ends. The scalars include numbers beyond int range,
    /// fractions and numbers written as strings.
    /// </summary>
    static JsonNode? RandomNode(System.Random rng, int depth)
    {
        switch (rng.Next(depth > 0 ? 10 : 8))
        {
            case 0: return null;
            case 1: return JsonValue.Create(rng.Next(int.MinValue, int.MaxValue));
            case 2: return JsonValue.Create((rng.NextDouble() - 0.5) * Math.Pow(10, rng.Next(0, 14)));
            case 3: return JsonValue.Create(RandomText(rng));
            case 4: return JsonValue.Create(rng.Next(2) == 0);
            case 5: return JsonValue.Create(rng.Next(2) == 0 ? long.MaxValue : long.MinValue);
            case 6: return JsonValue.Create(rng.Next(-5, 100).ToString());
            case 7: return JsonValue.Create(Seeds[rng.Next(2)]);
            case 8:
                var array = new JsonArray();
                for (int i = rng.Next(4); i > 0; i--) array.Add(rng.Next(3) == 0 ? RandomNode(rng, depth - 1) : RandomCondition(rng, depth - 1));
                return array;
            default:
                return RandomCondition(rng, depth - 1);
        }
    }

    /// <summary>
    /// Leaves out each key about one time in three, so missing fields are tested as well as wrongly
    /// typed ones. It hands its depth on unreduced, because RandomNode has already lowered it.
    /// </summary>
    static JsonObject RandomCondition(System.Random rng, int depth)
    {
        var obj = new JsonObject();
        foreach (var key in new[] { "start", "end", "delta", "full", "gift", "type", "data", "other" })
        {
            if (rng.Next(3) == 0) continue;
            obj[key] = rng.Next(3) > 0 ? PlausibleValue(rng, key) : RandomNode(rng, Math.Max(0, depth));
        }
        return obj;
    }

    // Mostly what a remote configuration really sends, so that most conditions are read to the end.
    static JsonNode? PlausibleValue(System.Random rng, string key) => key switch
    {
        "full" or "gift" => JsonValue.Create(rng.Next(2) == 0 ? Seeds[rng.Next(2)] : RandomText(rng)),
        _ => JsonValue.Create(rng.Next(-10, 100_000)),
    };

    /// <summary>
    /// Builds the special-condition object with either part possibly missing. One time in five
    /// there is no data at all; of the rest, a quarter get a node of any type and the others an
    /// array of zero to four conditions.
    /// </summary>
    static JsonObject RandomSpecial(System.Random rng)
    {
        var remote = new JsonObject();
        if (rng.Next(5) > 0) remote["type"] = rng.Next(4) > 0 ? JsonValue.Create(rng.Next(3)) : RandomNode(rng, 0);
        if (rng.Next(5) == 0) return remote;
        if (rng.Next(4) == 0)
        {
            remote["data"] = RandomNode(rng, 2);
            return remote;
        }
        var data = new JsonArray();
        for (int i = rng.Next(5); i > 0; i--) data.Add(RandomCondition(rng, 1));
        remote["data"] = data;
        return remote;
    }

    /// <summary>
    /// Checks what the rest of the code may rely on after any parse: intervals run forwards with a
    /// non-negative delta, level steps have at least one step, and lists survive being written out
    /// and read again.
    /// </summary>
    static void AssertUsable(ObjectAdsCf cf)
    {
        foreach (var list in new[] { cf.fullListIntervalShow, cf.clListIntervalShow })
        {
            Assert.All(list, e => Assert.True(e.startlevel < e.endLevel && e.deltal4Show >= 0));
            var text = cf.listIntervaltoString(list);
            var again = new ObjectAdsCf("default");
            // Both lists go through the parser with the flag set to true, which fills the full
            // list; that is why the result is read from there even for the cl list.
            again.parserIntervalnumoverShow(text, true);
            Assert.Equal(text, again.listIntervaltoString(again.fullListIntervalShow));
        }
        Assert.All(cf.fullListStepLevelShow, e => Assert.True(e.fullStepShowCircle.Count + e.fullStepShowRe.Count > 0));
        // The result is ignored; the call only has to get through the parsed lists without
        // throwing.
        cf.GetStepLevelShowfull(5);
        var stored = new ObjectAdsCf("default");
        stored.parSerSpecialStep("[" + string.Join(",", cf.listSpecialShow.Select(c => c.toJsonOb())) + "]");
        Assert.Equal(cf.listSpecialShow.Select(c => c.toJsonOb()), stored.listSpecialShow.Select(c => c.toJsonOb()));
    }

    /// <summary>
    /// The dictionary key must equal the record's own placement name. Names are longer than two
    /// characters and ids longer than three, neither contains a separator that would split it on
    /// reading, and ids do not repeat within a record.
    /// </summary>
    static void AssertPlacementsUsable<T>(OrderedDictionary<string, T> dic) where T : AdPlacementBase
    {
        foreach (var (name, rec) in dic)
        {
            Assert.True(name.Length > 2 && name == rec.placement && !name.Contains(';') && !name.Contains(','));
            var ids = rec.adECPM.list.Select(i => i.adsId).ToList();
            Assert.All(ids, id => Assert.True(id.Length > 3 && !id.Contains(';')));
            Assert.Equal(ids.Count, ids.Distinct().Count());
        }
    }

    /// <summary>
    /// Debug.ExceptionsOnly is static, so the earlier value is captured and put back on disposal,
    /// even when an assertion throws inside the using scope.
    /// </summary>
    static IDisposable Quiet()
    {
        var before = Debug.ExceptionsOnly;
        Debug.ExceptionsOnly = true;
        return new Restore(() => Debug.ExceptionsOnly = before);
    }

    sealed class Restore(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }

    [Fact]
    public void Text_parsers_never_throw_on_random_and_mutated_texts_and_leave_usable_lists()
    {
        using var run = new HeadlessRunner();
        using var quiet = Quiet();
        using var facade = new FakeFacade { statusLogicIron = 1 }.Install();
        var rng = new System.Random(20260301);
        // The policy object and adapter live through all rounds, so each text meets the state left
        // by earlier ones. To reproduce a failure, replay the rounds from the start rather than
        // the last text alone.
        var cf = new ObjectAdsCf("ru");
        var adapter = new GameObject("adapter").AddComponent<TestAdapter>();

        for (int round = 0; round < Rounds; round++)
        {
            var text = RandomText(rng);
            cf.parSerStepBN(text);
            cf.parSerStepFull(text);
            cf.parSerStepFull2(text);
            cf.parSerStepGift(text);
            cf.parSerStepNative(text);
            cf.parSerExcluseFull(text);
            cf.parserIntervalnumoverShow(text, round % 2 == 0);
            cf.parserFullStepLevelShow(text);
            cf.parSerSpecialStep(text);
            new IntervalLevelShowfull().fromStringData(text);
            new StepLevelShowfull(text).parSerStepFull(text);
            new AdECPMs().listFromDstring(text);
            adapter.Add(adapter.dicPLFull, text, round % 2 == 0);
            adapter.Add(adapter.dicPLBanner, text, round % 3 == 0);
            // Splitting at # gives each piece its own Add call, so a bad piece does not stop the
            // later ones from being tried.
            foreach (var entry in text.Split('#')) adapter.Add(adapter.dicPLGift, entry, true);

            AssertUsable(cf);
        }
        AssertPlacementsUsable(adapter.dicPLFull);
        AssertPlacementsUsable(adapter.dicPLBanner);
        AssertPlacementsUsable(adapter.dicPLGift);
        // Guards against an empty pass: if no entry had been accepted, the checks above would have
        // nothing to look at.
        Assert.NotEmpty(adapter.dicPLGift);
    }

    // A placement text as the remote side writes it, with repeated names and keys, deep nesting and values of any type.
    static string RandomPlacementText(System.Random rng)
    {
        // The names include a comma-joined pair, a lone comma, an empty name and an escaped lone
        // surrogate; the double backslash leaves the escape for the JSON reader to decode.
        string[] names = ["full_next", "gift_revive", "bn_home", "full_next,full_retry", ",", "", "\\ud800"];
        string[] keys = ["flag", "lv", "num", "del_time", "over", "apply_interval", "type_ad", "other"];
        var sb = new StringBuilder("{");
        for (int i = rng.Next(5); i > 0; i--)
        {
            sb.Append('"').Append(names[rng.Next(names.Length)]).Append("\":");
            if (rng.Next(8) == 0)
            {
                // Nests up to 119 objects with as many closing braces; a depth of 2 gives
                // {"a":{"a":1}}.
                var depth = rng.Next(2, 120);
                sb.Append(string.Concat(Enumerable.Repeat("{\"a\":", depth))).Append('1').Append('}', depth);
            }
            else if (rng.Next(6) == 0) sb.Append(RandomNode(rng, 2)?.ToJsonString() ?? "null");
            else
            {
                sb.Append('{');
                for (int k = rng.Next(4); k > 0; k--)
                    sb.Append('"').Append(keys[rng.Next(keys.Length)]).Append("\":").Append(RandomNode(rng, 1)?.ToJsonString() ?? "null").Append(',');
                if (sb[^1] == ',') sb.Length--;
                sb.Append('}');
            }
            sb.Append(',');
        }
        // Drops the comma after the last entry. With no entries the text ends in the opening
        // brace, which must stay.
        if (sb[^1] == ',') sb.Length--;
        sb.Append('}');
        return rng.Next(4) == 0 ? Mutate(rng, sb.ToString()) : sb.ToString();
    }

    [Fact]
    public void Placement_texts_of_any_shape_never_throw_and_a_refused_text_changes_no_rule()
    {
        using var run = new HeadlessRunner();
        using var quiet = Quiet();
        var ads = new GameObject("facade").AddComponent<AdsHelper>();
        var rng = new System.Random(30);
        var refused = 0;

        for (int round = 0; round < Rounds; round++)
        {
            var text = RandomPlacementText(rng);
            // Copies the values into tuples rather than keeping the rule objects, so a rule
            // changed in place by a refused text would still be noticed.
            var before = ads.listAdCf.ToDictionary(p => p.Key, p => (p.Value.flagShow, p.Value.lvStart, p.Value.maxShow, p.Value.typeAd));

            if (!ads.parserConfigAdsPlacement(text))
            {
                refused++;
                Assert.NotNull(AdsHelper.placementConfigProblem(text));
                Assert.Equal(before, ads.listAdCf.ToDictionary(p => p.Key, p => (p.Value.flagShow, p.Value.lvStart, p.Value.maxShow, p.Value.typeAd)));
            }
            // A key such as full_next,full_retry has to be split into separate rules, and the
            // empty parts of a lone comma dropped.
            Assert.All(ads.listAdCf.Keys, name => Assert.True(name.Length > 0 && !name.Contains(',')));
        }
        // With 4000 rounds this demands between 200 and 3800 refusals, so both the accepting and
        // the refusing path are really exercised.
        Assert.InRange(refused, Rounds / 20, Rounds - Rounds / 20);
    }

    [Fact]
    public void Special_condition_objects_of_any_shape_never_throw_and_what_is_stored_reads_back_the_same()
    {
        using var quiet = Quiet();
        var rng = new System.Random(424242);
        var accepted = 0;

        for (int round = 0; round < Rounds; round++)
        {
            var remote = RandomSpecial(rng);
            var text = rng.Next(3) == 0 ? Mutate(rng, remote.ToJsonString()) : remote.ToJsonString();
            var cf = new ObjectAdsCf("default");
            // Starts from a valid stored condition, so a refused object that wiped or half-changed
            // the state would differ from the snapshot taken next.
            cf.parSerSpecial(new JsonObject { ["type"] = 5, ["data"] = new JsonArray(new JsonObject { ["start"] = 1, ["end"] = 2 }) });
            var before = (cf.specialType, cf.specialData, cf.listSpecialShow.Count);

            var decoded = Decode(text);
            var ok = decoded is JsonObject obj && cf.parSerSpecial(obj);

            if (ok)
            {
                accepted++;
                var reloaded = new ObjectAdsCf("default");
                reloaded.parSerSpecialStep(cf.specialData);
                // The comparison is limited to results that hold conditions; for an empty list
                // only the stored text is checked, which must still parse as a JSON array.
                if (cf.listSpecialShow.Count > 0)
                    Assert.Equal(cf.listSpecialShow.Select(c => c.toJsonOb()), reloaded.listSpecialShow.Select(c => c.toJsonOb()));
                Assert.IsType<JsonArray>(ConfigJson.Parse(cf.specialData));
            }
            else if (decoded is JsonObject)
            {
                Assert.Equal(before, (cf.specialType, cf.specialData, cf.listSpecialShow.Count));
            }
            AssertUsable(cf);
        }
        // Requires at least 1333 of 4000 objects to be accepted, otherwise the read-back checks
        // would hardly run.
        Assert.InRange(accepted, Rounds / 3, Rounds);
    }

    [Fact]
    public void Policy_loaded_from_a_garbled_store_stays_usable_and_saving_then_reloading_is_stable()
    {
        using var run = new HeadlessRunner();
        using var quiet = Quiet();
        var rng = new System.Random(7);
        var specialInts = new[] { int.MinValue, int.MaxValue, -1, 0, 1, 3_000_000 };

        for (int round = 0; round < 300; round++)
        {
            // About a third of the keys are left alone in each round, so old values from earlier
            // rounds mix with new garbage.
            foreach (var key in StringKeys)
                if (rng.Next(3) > 0) PlayerPrefs.SetString(key, RandomText(rng));
            foreach (var key in IntKeys)
                if (rng.Next(3) > 0) PlayerPrefs.SetInt(key, rng.Next(2) == 0 ? specialInts[rng.Next(specialInts.Length)] : rng.Next());

            var first = new ObjectAdsCf("default");
            first.loadFromPlayerPrefs();
            // Whatever the stored text was, loading must leave at least one step in the circle or
            // repeat list of each ad kind checked here.
            Assert.True(first.bnStepShowCircle.Count + first.bnStepShowRe.Count > 0);
            Assert.True(first.fullStepShowCircle.Count + first.fullStepShowRe.Count > 0);
            Assert.True(first.giftStepShowCircle.Count + first.giftStepShowRe.Count > 0);
            AssertUsable(first);
            first.saveAllConfig();

            // The first load may tidy up garbage, so it is not compared. The second reads what the
            // first saved and the third what the second saved; those two must match, which shows
            // that saving has settled.
            var second = new ObjectAdsCf("default");
            second.loadFromPlayerPrefs();
            second.saveAllConfig();
            var third = new ObjectAdsCf("default");
            third.loadFromPlayerPrefs();

            Assert.Equal(Snapshot(second), Snapshot(third));
        }
    }

    // The remote configuration reader's part: texts that are not JSON never reach the policy.
    static JsonNode? Decode(string text)
    {
        // Only ArgumentException counts as text that is not JSON; another exception type from the
        // parser would fail the test.
        try { return ConfigJson.Parse(text); }
        catch (ArgumentException) { return null; }
    }

    /// <summary>
    /// Walks the public fields by reflection, so a newly added one is compared without touching
    /// this method. A list with a new element type needs its own arm in the switch: the last arm
    /// would print just the type name, and differing contents would look equal.
    /// </summary>
    static string Snapshot(ObjectAdsCf cf)
    {
        var sb = new StringBuilder();
        foreach (var f in typeof(ObjectAdsCf).GetFields())
        {
            var value = f.GetValue(cf);
            sb.Append(f.Name).Append('=').Append(value switch
            {
                List<int> ints => string.Join(",", ints),
                List<IntervalLevelShowfull> intervals => cf.listIntervaltoString(intervals),
                List<StepLevelShowfull> steps => string.Join("&", steps.Select(s => $"{s.startlevel};{s.endLevel};{string.Join(",", s.fullStepShowCircle)}/{string.Join(",", s.fullStepShowRe)}")),
                List<SpecialConditionShow> conditions => string.Join(",", conditions.Select(c => c.toJsonOb())),
                _ => value,
            }).Append('\n');
        }
        return sb.ToString();
    }
}
