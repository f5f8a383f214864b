/*
 * Stress-tests the remote configuration parser with random, mutated and valid values and checks
 * that bad input cannot break the ad facade. Samples takes real rows from the example document,
 * Generator makes or damages texts, and RandomValues combines them into the input for one round.
 * The test reuses one rig for all rounds, so settings left by a broken run carry over into the
 * next. After each run it drives the facade, inspects the log and compares the live policy with
 * the stored one. A final run of the complete example shows that the state can still be recovered.
 */
using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using Engine;
using mygame.sdk;

namespace Game.Tests.Services.Remote;

public class RemoteParserFuzzTests
{
    static readonly string[] jsonKeys =
    [
        "ads_region_android", "ads_region2_android", "admob_defaultid_android", "cf_ids_placement",
        "mytarget_ad_placement", "yandex_ad_placement", "adcanvas_df_v1_android", "cf_ads_placement",
    ];

    /// <summary>
    /// These rows are parsed as plain whole numbers, not JSON, so they get their own set of awkward
    /// texts.
    /// </summary>
    static readonly string[] numberKeys =
    [
        "level_show_request_IDFA_iOS", "cf_count_open_checkcon", "cf_lv_checkcon", "cf_per_post_adva", "time_splash_scr",
        "cf_show_first_open", "cf_count_show_aodiomob", "cf_show_langage", "cf_adcanvas_loadotherfgg", "cf_level_autoshow",
    ];

    /// <summary>
    /// Covers the edges of number parsing: surrounding spaces, an empty text, one above
    /// int.MaxValue, a value too large even for 64 bits, a fraction and plain letters.
    /// </summary>
    static readonly string[] numberTexts = ["0", "1", "45", "-3", " 7 ", "", "2147483648", "99999999999999999999", "1.5", "abc"];

    static readonly string[] textKeys = ["LvShowRate", "cf_url_mylog", "adcanvas_cf_list_show_and", "adcanvas_cf_listvideo_and"];

    // Names the parsers look for, so that random objects often hit a real row.
    static readonly string[] vocabulary =
    [
        "default", "us", "us,gb", "jp", "russia", "admob", "applovin", "iron",
        "maskAdsStatus", "bnReload", "fullTotalOfday", "fullTimeStart", "fullDeltatime", "fullExcluseRun", "giftDeltatime",
        "interval_showfull", "steplevel_showfull", "step_show_banner", "interval_showcl", "step_show_native", "step_show_full",
        "step_show_gift", "special_con", "type", "data", "start", "end", "delta", "full", "gift", "cf_open_ad_typen",
        "cf_open_newlogic", "cf_logic_iron", "is_log_admob_va2af", "ad_va_divide", "full2Deltatime", "full2Step", "cf_ntfull_click",
        "cf_banner", "cf_banner_collapse", "cf_open", "cf_full_img", "cf_full", "cf_gift", "cf_openad", "cf_native", "cf_nativefull",
        "cf_immersive", "full_default", "full_2_default", "gift_default", "idx_high_priority", "list", "6x5", "img", "link", "flag", "lv",
    ];

    /// <summary>
    /// Well-formed step lists sit next to separators without content, numbers as text and non-ASCII
    /// characters, so list splitting meets empty parts as well as good ones.
    /// </summary>
    static readonly string[] texts =
    [
        "", "cir:0#re:6", "cir:6,0#re:10", "1,10,60;11,1000,30", "1;5;cir:0&6;9;re:10", "0,10", "30,105,70,2,10", "45", "-3", "1.5",
        "99999999999999999999", "ca-app-pub-0000000000000000/0000000102", "a;b;;c", "#", ",,,", "\"", "{}", "\u00e9\u4e2d",
    ];

    /// <summary>
    /// Everything is drawn from one seeded source, so a seed repeats the same rounds. Adding or
    /// reordering a draw changes all values that follow it.
    /// </summary>
    sealed class Generator(int seed)
    {
        readonly System.Random random = new(seed);

        public int Next(int max) => random.Next(max);

        /// <summary>
        /// The list must not be empty, since an index is read in any case.
        /// </summary>
        public T Pick<T>(IReadOnlyList<T> items) => items[random.Next(items.Count)];

        public JsonNode? Value(int depth)
        {
            // At depth zero only cases 0 to 5 can be drawn, which are plain values, so nesting
            // ends. Above that, 6 gives an array and 7 or 8 an object. Starting from depth 2, an
            // object can hold another object, whose members are then plain values.
            switch (random.Next(depth <= 0 ? 6 : 9))
            {
                case 0: return null;
                case 1: return JsonValue.Create(random.Next(2) == 0);
                // Includes both sides of the 32-bit limit, and 3000000, which overflows 32 bits
                // only once seconds become milliseconds.
                case 2: return JsonValue.Create(Pick(new long[] { 0, 1, -1, 45, 2147483647, 2147483648, -9000000000, 3000000 }));
                case 3: return JsonValue.Create(Pick(new[] { 0.5, 1.5, 2.5, -0.4, 1e12, 1e300 }));
                case 4:
                case 5: return JsonValue.Create(Pick(texts));
                case 6:
                    var array = new JsonArray();
                    for (var i = random.Next(4); i > 0; i--) array.Add(Value(depth - 1));
                    return array;
                default:
                    return Object(depth - 1);
            }
        }

        public JsonObject Object(int depth)
        {
            var obj = new JsonObject();
            // Draws up to five members. A name drawn twice replaces the earlier value, so the
            // object may end up smaller.
            for (var i = random.Next(6); i > 0; i--) obj[Pick(vocabulary)] = Value(depth);
            return obj;
        }

        // A valid-looking text with a few characters removed, doubled or replaced.
        public string Mutate(string text)
        {
            var sb = new StringBuilder(text);
            // Makes one to three edits, as the upper bound is exclusive, and stops early if the
            // text has become empty.
            for (var i = random.Next(1, 4); i > 0 && sb.Length > 0; i--)
            {
                var at = random.Next(sb.Length);
                switch (random.Next(3))
                {
                    case 0: sb.Remove(at, 1); break;
                    case 1: sb.Insert(at, sb[at]); break;
                    // Replacements are mostly JSON punctuation, which breaks the structure more
                    // often than letters would. The result may still be valid, so a mutated text
                    // need not end a run.
                    default: sb[at] = Pick("{}[]\",:0a-".ToCharArray()); break;
                }
            }
            return sb.ToString();
        }
    }

    static Dictionary<string, string> RandomValues(Generator gen, IReadOnlyList<string> samples)
    {
        var values = new Dictionary<string, string>();
        foreach (var key in jsonKeys)
        {
            // Four of the nine outcomes set the key. The other five leave it out, so runs with
            // missing values are common and a single bad row does not hide the rest each time.
            switch (gen.Next(9))
            {
                case 0: values[key] = ConfigJson.Write(gen.Object(3)); break;
                case 1: values[key] = gen.Mutate(gen.Pick(samples)); break;
                case 2: values[key] = gen.Pick(samples); break;
                // A null node has no object to call, so it is written as the JSON text "null".
                case 3: values[key] = gen.Value(2)?.ToJsonString() ?? "null"; break;
                default: break;
            }
        }
        foreach (var key in numberKeys)
            if (gen.Next(4) == 0) values[key] = gen.Pick(numberTexts);
        foreach (var key in textKeys)
            if (gen.Next(3) == 0) values[key] = gen.Pick(texts);
        return values;
    }

    static string[] Samples()
    {
        // Only rows holding an object serve as samples; plain text and number rows are covered by
        // the separate key lists.
        var example = JsonNode.Parse(File.ReadAllText(FindExample()))!.AsObject();
        // A lone surrogate escape is valid JSON syntax but not valid text.
        string[] odd = ["""{"default": {"step_show_full": "\ud800"}}""", """{"admob": {"cf_full": "\udc00x"}}"""];
        return example.Where(p => p.Value is JsonObject).Select(p => p.Value!.ToJsonString()).Concat(odd).ToArray();
    }

    [Theory]
    [InlineData(11)]
    [InlineData(2024)]
    [InlineData(777_001)]
    public void Random_and_mutated_remote_values_never_escape_the_parse_run_and_the_policy_stays_usable(int seed)
    {
        var gen = new Generator(seed);
        var samples = Samples();
        // Adapters under several networks give the facade calls below something to choose from.
        using var rig = new RemoteRig().Build("us", 0, 6, 3, 10);
        new GameObject("AdCanvasHelper").AddComponent<AdCanvasHelper>();
        rig.Run.Step();
        var endings = 0;
        const int rounds = 150;
        for (var round = 0; round < rounds; round++)
        {
            var values = RandomValues(gen, samples);
            // The capture is opened anew in each round, so a line from an earlier round cannot
            // affect this one.
            using var log = Debug.Capture();
            rig.Parse(values);
            // The policy as the run left it still drives the facade.
            rig.Ads.configWithRegion(false);
            rig.Ads.showFull("full_default", 50, 0, 0, false, false, null, true, true);
            rig.Ads.showGift("gift_default", 50, null, false, false);
            rig.Run.Step();

            // An ended run is allowed to log "fir ex=", but not at error level, and no exception
            // may reach the log.
            var failures = log.Lines.Where(l => l.Contains("[exception]") || l.Contains("[error] mysdk: fir ex=")).ToArray();
            // The message lists the round's values, so a failing input can be copied into a test
            // of its own.
            Assert.True(failures.Length == 0, $"round {round}: {string.Join(" | ", failures)}\n{string.Join("\n", values.Select(v => v.Key + " = " + v.Value))}");
            // A run either reports an ending or logs its last line, parserConfig1. A run that
            // stops silently fails here.
            if (log.Lines.Any(l => l.Contains("mysdk: fir ex="))) endings++;
            else Assert.Contains(log.Lines, l => l.EndsWith("mysdk: fir parserConfig1"));

            // Revenue is divided by this number, so no input may leave it at zero or below.
            Assert.True(FIRhelper.AdmobRevenewDivide > 0);
            // A new record loaded from the preferences must equal the live policy even after a run
            // that stopped halfway; otherwise the next start would behave differently.
            var reloaded = new ObjectAdsCf("check");
            reloaded.loadFromPlayerPrefs();
            Assert.Equal(rig.Policy.fullDeltatime, reloaded.fullDeltatime);
            Assert.Equal(rig.Policy.stepShowFull, reloaded.stepShowFull);
        }
        // Both outcomes must be exercised, or the generator has stopped testing one of them.
        Assert.InRange(endings, 1, rounds - 1);

        // Usable afterwards: a complete run of the shipped example still applies.
        using var final = Debug.Capture();
        // Text rows are passed without their JSON quotes, as the parser expects plain text there,
        // and other rows as their JSON text.
        rig.Parse(JsonNode.Parse(File.ReadAllText(FindExample()))!.AsObject()
            .ToDictionary(p => p.Key, p => p.Value is JsonValue v && v.TryGetValue<string>(out var s) ? s : p.Value!.ToJsonString()));
        Assert.DoesNotContain(final.Lines, l => l.Contains("fir ex="));
        Assert.Equal(45000, rig.Policy.fullDeltatime);
    }

    /// <summary>
    /// Walks up from the test binaries until a parent holds the document, so it does not depend on
    /// the build's output folder. It throws when none does, rather than letting the test run
    /// without samples.
    /// </summary>
    static string FindExample()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "docs", "remote-config.example.json");
            if (File.Exists(candidate)) return candidate;
        }
        throw new FileNotFoundException("docs/remote-config.example.json not found above the test directory");
    }
}
