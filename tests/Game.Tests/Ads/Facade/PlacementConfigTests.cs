/*
 * Checks how placement rules are parsed from JSON, where the text comes from at start, and how
 * lookups create or find rules. Rules sit in a table keyed by placement name, and a lookup with a
 * default of zero or more adds a missing one, so the order of lookups and parses matters in these
 * tests. Two kinds of bad input are kept apart: a bad value ends the parse but keeps the earlier
 * members, while an unreadable text is refused whole.
 */
using Engine;
using mygame.sdk;

namespace Game.Tests.Ads.Facade;

public class PlacementConfigTests
{
    // A test here sets the asset's text for its own flow only; every other flow (another test's world beside it) reads
    // what it would read without this class, the file if there is one. Empty stands for an empty asset.
    static readonly FlowValue<string?> assetText = new(null);
    /// <summary>
    /// Field initialisers run before the static constructor's body, so this reads the asset before
    /// the override below is registered.
    /// </summary>
    static readonly string? file = Resources.LoadText("cfadsplacement");

    /// <summary>
    /// An empty text is not null, so it wins over the file and acts as an empty asset; null lets
    /// the file through.
    /// </summary>
    static PlacementConfigTests() => Resources.RegisterText("cfadsplacement", () => assetText.Value ?? file ?? "");

    /// <summary>
    /// Puts the settings into one string, so a single comparison also catches a default that
    /// changed unasked.
    /// </summary>
    static string Rule(AdCfPlacement? r) =>
        r == null ? "none" : $"flag={r.flagShow} lv={r.lvStart} num={r.maxShow} del={r.delTime} over={r.numOver} int={r.apply_interval} type={r.typeAd}";

    static FacadeRig Built()
    {
        var rig = new FacadeRig();
        rig.Build();
        return rig;
    }

    [Fact]
    public void Every_name_of_a_new_member_takes_the_rule()
    {
        using var rig = Built();
        rig.Ads.parserConfigAdsPlacement("""{"full_a,full_b":{"flag":0,"lv":"5","type_ad":1}}""");
        // The level is given as the text "5" and read as a number. The settings the JSON leaves
        // out take their defaults: 100, 5, 1 and 0.
        Assert.Equal("flag=0 lv=5 num=100 del=5 over=1 int=0 type=1", Rule(rig.Ads.getCfAdsPlacement("full_a", 1)));
        Assert.Equal("flag=0 lv=5 num=100 del=5 over=1 int=0 type=1", Rule(rig.Ads.getCfAdsPlacement("full_b", 1)));
    }

    [Fact]
    public void A_later_name_that_is_already_known_keeps_its_rule()
    {
        using var rig = Built();
        // This lookup adds full_b with flag 1, so the name is already known when the parse meets
        // it in second place.
        var b = rig.Ads.getCfAdsPlacement("full_b", 1);
        rig.Ads.parserConfigAdsPlacement("""{"full_a,,full_b":{"flag":0,"num":3}}""");
        Assert.Equal("flag=0 lv=-1 num=3 del=5 over=1 int=0 type=0", Rule(rig.Ads.getCfAdsPlacement("full_a", 1)));
        Assert.Same(b, rig.Ads.getCfAdsPlacement("full_b", 1));
        Assert.Equal("flag=1 lv=-1 num=100 del=5 over=1 int=0 type=0", Rule(b));
    }

    [Fact]
    public void The_first_name_of_a_member_is_updated_in_place_and_keeps_its_show_counts()
    {
        using var rig = Built();
        var a = rig.Ads.getCfAdsPlacement("cl_home", 1)!;
        // Counts set by hand, so the test can tell an update in place from a fresh rule, which
        // would lose them.
        a.countshow = 2;
        a.lv4countShow = 7;
        rig.Ads.parserConfigAdsPlacement("""{"cl_home":{"num":4,"del_time":0,"apply_interval":1,"over":3,"other":9}}""");
        Assert.Same(a, rig.Ads.getCfAdsPlacement("cl_home", 1));
        // Named settings change, the unknown key "other" has no effect, and the level keeps its -1
        // because the text does not mention it.
        Assert.Equal("flag=1 lv=-1 num=4 del=0 over=3 int=1 type=0", Rule(a));
        Assert.Equal((2, 7), (a.countshow, a.lv4countShow));
    }

    [Theory]
    [InlineData("""{"full_a":{"flag":0},"full_b":{"lv":"x"},"full_c":{"flag":0}}""")]
    [InlineData("""{"full_a":{"flag":0},"full_b":7,"full_c":{"flag":0}}""")]
    [InlineData("""{"full_a":{"flag":0},"full_b":{"lv":true},"full_c":{"flag":0}}""")]
    public void A_bad_value_ends_the_parse_and_keeps_what_came_before(string text)
    {
        using var rig = Built();
        using var log = Debug.Capture();
        rig.Ads.parserConfigAdsPlacement(text);
        Assert.Equal(0, rig.Ads.getCfAdsPlacement("full_a", 1)!.flagShow);
        // The parse stopped before full_c, so this lookup creates it with the default 1 instead of
        // the 0 in the text.
        Assert.Equal(1, rig.Ads.getCfAdsPlacement("full_c", 1)!.flagShow);
        Assert.Contains(log.Lines, l => l.Contains("mysdk: ads helper parserConfigAdsPlacement ex="));
    }

    /// <summary>
    /// An array is valid JSON but is refused too, since the rules must be members of an object.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    public void Text_that_is_not_a_json_object_changes_nothing(string text)
    {
        using var rig = Built();
        using var log = Debug.Capture();
        rig.Ads.parserConfigAdsPlacement(text);
        Assert.Empty(rig.Ads.listAdCf);
        Assert.Contains(log.Lines, l => l.Contains("parserConfigAdsPlacement ex="));
    }

    /// <summary>
    /// Unreadable in four ways: a repeated placement name, a repeated key inside a rule, an escape
    /// for half a surrogate pair, and objects nested 200 deep.
    /// </summary>
    public static TheoryData<string> UnreadableTexts => new()
    {
        """{"full_next":{"flag":1},"full_next":{"flag":1}}""",
        """{"full_next":{"flag":0,"flag":1}}""",
        """{"full_\ud800":{"flag":0}}""",
        string.Concat(Enumerable.Repeat("""{"full_next":""", 200)) + "1" + new string('}', 200),
    };

    [Theory]
    [MemberData(nameof(UnreadableTexts))]
    public void An_unreadable_text_is_refused_whole_and_the_rules_read_before_stay(string text)
    {
        using var rig = Built();
        // A good rule comes first, so there is something to lose. The first text would turn its
        // flag to 1 if any part were taken, but the flag must stay 0.
        rig.Ads.parserConfigAdsPlacement("""{"full_next":{"flag":0}}""");
        using var log = Debug.Capture();

        Assert.False(rig.Ads.parserConfigAdsPlacement(text));
        // The problem check has to agree with the parser, giving a reason for each text the parser
        // refuses.
        Assert.NotNull(AdsHelper.placementConfigProblem(text));
        Assert.Equal(["full_next"], rig.Ads.listAdCf.Keys);
        Assert.Equal(0, rig.Ads.listAdCf["full_next"].flagShow);
        Assert.Contains(log.Lines, l => l.Contains("parserConfigAdsPlacement ex="));
    }

    [Theory]
    [MemberData(nameof(UnreadableTexts))]
    public void A_stored_unreadable_text_does_not_stop_the_facades_start(string text)
    {
        using var rig = new FacadeRig();
        rig.Pref("cf_ads_placement", text).Pref("cf_step_banner", "cir:6#re:0").Started(6);
        rig[6].full.loaded = true;

        // The banner step still takes effect, so the bad placement text has not cut short the
        // reading of other settings.
        Assert.Equal([rig[6]], rig.Ads.listStepShowBNCircle);
        Assert.True(rig.Ads.isInitSuc);
        Assert.True(rig.Ads.showFull("next", 5, 0, 0, true, false, null, false, false));
    }

    /// <summary>
    /// An empty stored text falls through to the asset. The text "{ }" holds no rules but is not
    /// empty, so it hides the asset and full_x gets the lookup default of 1.
    /// </summary>
    [Theory]
    // stored preference, asset text, expected flag of full_x after the start (1: the lookup default)
    [InlineData("", "", 1)]
    [InlineData("", """{"full_x":{"flag":0}}""", 0)]
    [InlineData("""{"full_x":{"flag":4}}""", """{"full_x":{"flag":0}}""", 4)]
    [InlineData("{ }", """{"full_x":{"flag":0}}""", 1)]
    public void The_rules_come_from_the_store_else_from_the_asset(string stored, string asset, int expected)
    {
        // Must be set before Build, and is put back to null in the finally block so that the rest
        // of this flow reads the file again.
        assetText.Value = asset;
        try
        {
            using var rig = new FacadeRig();
            rig.Pref("cf_ads_placement", stored).Build();
            rig.Run.Step();
            Assert.Equal(expected, rig.Ads.getCfAdsPlacement("full_x", 1)!.flagShow);
        }
        finally
        {
            assetText.Value = null;
        }
    }

    [Fact]
    public void A_lookup_with_a_negative_default_neither_finds_nor_adds()
    {
        using var rig = Built();
        Assert.Null(rig.Ads.getCfAdsPlacement("nt_home", -1));
        Assert.Empty(rig.Ads.listAdCf);
        // A default of 3 adds the rule with that flag, so the lookup below finds it even though
        // its own default is negative.
        Assert.Equal(3, rig.Ads.getCfAdsPlacement("nt_home", 3)!.flagShow);
        Assert.Equal(3, rig.Ads.getCfAdsPlacement("nt_home", -1)!.flagShow);
    }

    [Fact]
    public void A_placement_switched_off_refuses_its_interstitials_only()
    {
        using var rig = new FacadeRig();
        rig.Pref("cf_ads_placement", """{"full_off":{"flag":0}}""").Started(6);
        rig[6].full.loaded = true;
        // The name "off" is looked up as "full_off", whose rule has flag 0. The same request for
        // "on" passes, so the refusal is tied to the placement.
        Assert.False(rig.Ads.showFull("off", 5, 0, 0, true, true, null, true, true));
        Assert.True(rig.Ads.showFull("on", 5, 0, 0, true, true, null, true, true));
        Assert.Equal(["showFull:full_on"], rig[6].callsOf("showFull"));
    }
}
