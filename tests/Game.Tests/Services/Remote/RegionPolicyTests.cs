/*
 * Feeds remote region texts through a parse run and checks what reaches the live ad policy, the
 * stored preferences, the ad facade and the AdMob plugin. A test builds a RemoteRig for a stored
 * country, calls Parse with key and text pairs, then reads the policy back. Revenue settings live
 * in static FIRhelper fields, which the rig's constructor resets, so a rig must exist before they
 * are changed or checked. A value of the wrong kind ends the run with a "fir ex=" log line, and
 * settings applied before that point stay.
 */
using Engine;
using mygame.sdk;

namespace Game.Tests.Services.Remote;

public class RegionPolicyTests
{
    /// <summary>
    /// In the first row "default" sets 10 s and 7 s, then "us,gb" raises the interstitial interval
    /// to 45 s, while "jp" is skipped and the cap stays at 200. In the second row "default" comes
    /// last and wins with 10 s, yet the record keeps the country code "us". In the third row no
    /// country entry matches, so the code reads "default".
    /// </summary>
    [Theory]
    // region value, interstitial interval (ms), rewarded interval (ms), rewarded daily cap, record's country code
    [InlineData("""{"default": {"fullDeltatime": 10, "giftDeltatime": 7}, "us,gb": {"fullDeltatime": 45}, "jp": {"fullDeltatime": 99, "giftTotalOfday": 3}}""", 45000, 7000, 200, "us")]
    [InlineData("""{"us": {"fullDeltatime": 45}, "default": {"fullDeltatime": 10}}""", 10000, 5000, 200, "us")]
    [InlineData("""{"gb": {"fullDeltatime": 45}, "default": {"giftTotalOfday": 9}}""", 30000, 5000, 9, "default")]
    public void Region_entries_apply_in_text_order_and_a_later_match_overrides(string region, int full, int gift, int giftCap, string countryCode)
    {
        using var rig = new RemoteRig().Build("us");
        rig.Parse(("ads_region_android", region));
        Assert.Equal((full, gift, giftCap, countryCode),
            (rig.Policy.fullDeltatime, rig.Policy.giftDeltatime, rig.Policy.giftTotalOfday, rig.Policy.countrycode));
        // The interval is stored in milliseconds, as the policy holds it. Compare fullTimeStart,
        // which is stored in seconds.
        Assert.Equal(full, PlayerPrefs.GetInt("cf_fullDeltatime", 0));
    }

    /// <summary>
    /// A key is a list of codes split at commas or semicolons, with spaces and letter case ignored.
    /// Only a complete code matches: "russia", "usa" and "aus" contain "us" but do not apply, and
    /// "ru" does not either. An empty country matches nothing, not even an empty key.
    /// </summary>
    [Theory]
    [InlineData("us", "us", true)]
    [InlineData("US", "us", true)]
    [InlineData("gb,us", "us", true)]
    [InlineData("gb, us ;ca", "us", true)]
    [InlineData("russia", "us", false)]
    [InlineData("usa,gb", "us", false)]
    [InlineData("aus", "us", false)]
    [InlineData("ru", "us", false)]
    [InlineData("us", "", false)]
    [InlineData("", "", false)]
    public void A_region_key_names_whole_country_codes(string regionKey, string country, bool applies)
    {
        using var rig = new RemoteRig().Build(country);
        // With three dollar signs only triple braces insert a value, so the single braces around
        // them remain literal JSON.
        var region = $$$"""{"default": {"fullTotalOfday": 1}, "{{{regionKey}}}": {"fullTotalOfday": 2}}""";
        // Both values go through the same run because region policy and ad placements must follow
        // the same key matching.
        rig.Parse(("ads_region_android", region), ("mytarget_ad_placement", $$$"""{"default": {"cf_gift": "1"}, "{{{regionKey}}}": {"cf_gift": "2"}}"""));
        // The default entry gives 1 and the tested key gives 2, so the result shows directly
        // whether the key applied.
        Assert.Equal(applies ? 2 : 1, rig.Policy.fullTotalOfday);
        Assert.Equal(applies ? "2" : "1", rig.Policy.mytargetStepFloorECPMGift);
    }

    /// <summary>
    /// Fractions round to the nearest whole number and halves go to the even one, so 1.5 and 2.5
    /// both give 2 s. A value of 3000000 s fits 32 bits but not as milliseconds, so it is capped at
    /// int.MaxValue. A number beyond 32 bits is ignored and the run goes on. Quoted whole numbers
    /// are accepted, while null, booleans, arrays, objects and other texts end the run.
    /// </summary>
    [Theory]
    // JSON value of "fullDeltatime" (seconds), interval in ms afterwards, whether the run ends
    [InlineData("45", 45000, false)]
    [InlineData("1.5", 2000, false)]
    [InlineData("2.5", 2000, false)]
    [InlineData("-0.4", 0, false)]
    [InlineData("\"30\"", 30000, false)]
    [InlineData("\" 8 \"", 8000, false)]
    [InlineData("null", 30000, true)]
    [InlineData("true", 30000, true)]
    [InlineData("false", 30000, true)]
    [InlineData("3000000", int.MaxValue, false)]
    [InlineData("4000000000", 30000, false)]
    [InlineData("1e12", 30000, false)]
    [InlineData("\"abc\"", 30000, true)]
    [InlineData("\"1.5\"", 30000, true)]
    [InlineData("[45]", 30000, true)]
    [InlineData("{}", 30000, true)]
    public void Numbers_are_32_bit_whole_numbers_and_other_kinds_end_the_run(string json, int expected, bool ends)
    {
        using var rig = new RemoteRig().Build();
        using var log = Debug.Capture();
        rig.Parse(("ads_region_android", $$$"""{"default": {"fullDeltatime": {{{json}}}, "giftTotalOfday": 9}}"""));
        Assert.Equal(expected, rig.Policy.fullDeltatime);
        // giftTotalOfday shows whether the parser got past the tested number: 9 if it did, the
        // initial 200 if the run ended there.
        Assert.Equal(ends ? 200 : 9, rig.Policy.giftTotalOfday);
        Assert.Equal(ends, log.Lines.Any(l => l.Contains("fir ex=ads_region_android")));
    }

    /// <summary>
    /// Unlike a number, a null text leaves the initial steps in place without ending the run. A
    /// number is not turned into text: 5 ends the run and the steps stay as they were.
    /// </summary>
    [Theory]
    [InlineData("\"cir:0#re:10\"", "cir:0#re:10", false)]
    [InlineData("null", "cir:6#re:0,10", false)]
    [InlineData("5", "cir:6#re:0,10", true)]
    [InlineData("[\"cir:0\"]", "cir:6#re:0,10", true)]
    public void Texts_must_be_strings_and_null_counts_as_absent(string json, string step, bool ends)
    {
        using var rig = new RemoteRig().Build();
        using var log = Debug.Capture();
        rig.Parse(("ads_region_android", $$$"""{"default": {"step_show_full": {{{json}}}}}"""));
        Assert.Equal(step, rig.Policy.stepShowFull);
        Assert.Equal(ends, log.Lines.Any(l => l.Contains("fir ex=")));
    }

    /// <summary>
    /// The object's own fields are checked too: "type" must be readable as a number and "data" must
    /// be a list, so a wrong kind inside ends the run just as a bare 7 does.
    /// </summary>
    [Theory]
    [InlineData("null", false)]
    [InlineData("""{"type": 1, "data": []}""", false)]
    [InlineData("""{"type": "often"}""", true)]
    [InlineData("""{"data": 3}""", true)]
    [InlineData("7", true)]
    public void Special_conditions_take_an_object_or_null(string json, bool ends)
    {
        using var rig = new RemoteRig().Build();
        using var log = Debug.Capture();
        rig.Parse(("ads_region_android", $$$"""{"default": {"special_con": {{{json}}}, "cf_open_ad_typen": 2}}"""));
        Assert.Equal(ends, log.Lines.Any(l => l.Contains("fir ex=ads_region_android")));
        // cf_open_ad_typen is applied after special_con, so it keeps the initial 4 when the run
        // ends early.
        Assert.Equal(ends ? 4 : 2, rig.Policy.OpenAdShowtype);
    }

    /// <summary>
    /// The country is "us", so the second row's entry does match, but its revenue settings are
    /// still ignored. A divisor of zero or less is refused, which keeps later divisions valid: the
    /// live value stays at 1000000000 and nothing is stored.
    /// </summary>
    [Theory]
    // region key, "ad_va_divide", AdMob divisor afterwards, stored divisor
    [InlineData("default", 500, 500L, 500)]
    [InlineData("us", 500, 1000000000L, -1)]
    [InlineData("default", 0, 1000000000L, -1)]
    [InlineData("default", -5, 1000000000L, -1)]
    public void Revenue_settings_come_only_from_the_default_entry(string regionKey, int divide, long divisor, int stored)
    {
        using var rig = new RemoteRig().Build("us");
        rig.Parse(("ads_region_android", $$$"""{"{{{regionKey}}}": {"ad_va_divide": {{{divide}}}, "is_log_admob_va2af": 0, "is_log_admob_va2af_me": 0}}"""));
        Assert.Equal(divisor, FIRhelper.AdmobRevenewDivide);
        // The fallback of -1 tells a preference that was never written from one stored as 0.
        Assert.Equal(stored, PlayerPrefs.GetInt("ad_va_divide", -1));
        var fromDefault = regionKey == "default";
        Assert.Equal(fromDefault ? 0 : 1, FIRhelper.isLogAdmobRevenueAppsFlyer);
        Assert.Equal(fromDefault ? 0 : 1, FIRhelper.isLogAdmobRevenueAppsFlyerinMe);
        Assert.Equal(fromDefault ? 0 : -1, PlayerPrefs.GetInt("is_log_admob_va2af_me", -1));
    }

    /// <summary>
    /// Restart carries the stored preferences into a second rig, whose Build must load them.
    /// </summary>
    [Fact]
    public void Stored_revenue_settings_are_read_back_at_the_next_start()
    {
        using var first = new RemoteRig().Build();
        first.Parse(("ads_region_android", """{"default": {"ad_va_divide": 1000, "is_log_admob_va2af": 0}}"""));
        // These values differ from the stored ones, and the second rig's constructor resets both
        // fields again, so 1000 and 0 can only come from the store.
        FIRhelper.AdmobRevenewDivide = 7;
        FIRhelper.isLogAdmobRevenueAppsFlyer = 1;
        using var second = new RemoteRig(first.Run.Restart()).Build();
        Assert.Equal(1000L, FIRhelper.AdmobRevenewDivide);
        Assert.Equal(0, FIRhelper.isLogAdmobRevenueAppsFlyer);
    }

    /// <summary>
    /// The remote value counts only for media type 6. Otherwise 0 is written to the store and to
    /// the facade, so the preference is set rather than left missing.
    /// </summary>
    [Theory]
    // install's media type, "cf_logic_iron", stored and live logic switch
    [InlineData(6, 1, 1)]
    [InlineData(10, 1, 0)]
    [InlineData(4, 2, 0)]
    public void The_regional_logic_switch_needs_the_ironsource_media_source(int mediaType, int remote, int expected)
    {
        // The media type has to be stored before Build, because the components read their
        // preferences when they are created.
        using var rig = new RemoteRig().Pref("mem_mediatype", mediaType).Build();
        rig.Parse(("ads_region_android", $$$"""{"default": {"cf_logic_iron": {{{remote}}}}}"""));
        Assert.Equal(expected, PlayerPrefs.GetInt("mem_cf_login_iron", -1));
        Assert.Equal(expected, rig.Ads.statusLogicIron);
    }

    [Fact]
    public void Open_ad_settings_reach_the_store_and_the_facade()
    {
        using var rig = new RemoteRig().Build();
        rig.Parse(("ads_region_android", """{"default": {"cf_open_newlogic": 0, "cf_lv_ktro": 4, "cf_open_ad_showat": 2, "fullTimeStart": 12}}"""));
        Assert.Equal(0, rig.Ads.isNewlogFirtOpen);
        Assert.Equal(0, PlayerPrefs.GetInt("cf_open_newlogic", -1));
        Assert.Equal(4, PlayerPrefs.GetInt("cf_lv_ktro", -1));
        Assert.Equal(2, rig.Policy.OpenAdShowat);
        // The policy holds milliseconds while the preference below keeps the 12 seconds as
        // received. Mixing the two units would be wrong by a factor of 1000.
        Assert.Equal(12000, rig.Policy.fullTimeStart);
        Assert.Equal(12, PlayerPrefs.GetInt("cf_fullTimeStart", -1));
    }

    /// <summary>
    /// The default entry and the "de,at" entry set different fields, so both show in the result.
    /// The click text is stored unchanged even though no adapter is there to receive it.
    /// </summary>
    [Fact]
    public void The_second_interstitial_settings_apply_and_the_click_settings_are_stored_without_the_AdMob_adapter()
    {
        using var rig = new RemoteRig().Build("de");
        using var log = Debug.Capture();
        rig.Parse(("ads_region2_android", """{"default": {"full2Deltatime": 20, "full2Step": "cir:20#re:10"}, "de,at": {"full2Numover": 4, "cf_ntfull_click": "1,2,3,4,5"}}"""));
        Assert.DoesNotContain(log.Lines, l => l.Contains("fir ex="));
        Assert.Equal(20000, rig.Policy.full2Deltatime);
        Assert.Equal("cir:20#re:10", rig.Policy.full2StepShow);
        Assert.Equal(4, rig.Policy.full2Numover);
        Assert.Equal("de", rig.Policy.countrycode);
        Assert.Equal("1,2,3,4,5", PlayerPrefs.GetString("mem_cf_ntfull_lic", ""));
    }

    [Fact]
    public void The_click_settings_reach_the_AdMob_plugin_at_once_even_when_the_run_ends_before_the_rebuild()
    {
        // The plugin must be registered before Build, which creates the real adapter for network 0
        // only when it finds one.
        using var rig = new RemoteRig().WithAdMobPlugin().Build("us", 0);
        var plugin = Assert.Single(rig.AdMobPlugin!.Made).Object;
        // Drops the calls made during start-up so that only those of the parse run are counted.
        plugin.Calls.Clear();
        rig.Parse(("ads_region2_android", """{"default": {"cf_ntfull_click": "1,2,x,4,5"}}"""), ("admob_defaultid_android", "[]"));
        // The unreadable third part arrives as 70 and its neighbours keep their values. The
        // comparison also demands exactly one call, though the "[]" in the other value ends the
        // run.
        Assert.Equal(["setCfNtFull(int 1, int 2, int 70, int 4, int 5)"], plugin.Calls.Where(c => c.StartsWith("setCfNtFull")));
    }

    /// <summary>
    /// The default entry needs no country and is applied, giving 3. Matching "us" asks the
    /// destroyed device identity, which ends the run before the entry's 4 is used.
    /// </summary>
    [Fact]
    public void Without_the_device_identity_a_country_entry_ends_the_run_after_the_default_one()
    {
        using var rig = new RemoteRig().Build("us");
        EngineObject.DestroyImmediate(rig.Device);
        using var log = Debug.Capture();
        rig.Parse(("ads_region_android", """{"default": {"fullTotalOfday": 3}, "us": {"fullTotalOfday": 4}}"""), ("time_splash_scr", "6"));
        Assert.Equal(3, rig.Policy.fullTotalOfday);
        Assert.Contains(log.Lines, l => l.Contains("fir ex=ads_region_android") && l.Contains("device identity"));
        // The splash time is handled later in the run, so the 6 must not have been stored and the
        // fallback of 3 comes back.
        Assert.Equal(3, PlayerPrefs.GetInt("time_splash_scr", 3));
    }
}
