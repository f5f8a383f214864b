/*
 * Feeds remote values that hold a bad number or an unreadable interval text and checks that the
 * stored value survives and the log names the refusal. Tables of JSON templates with a {0} slot
 * are crossed with lists of bad numbers to make the theory data. Each case stores a known value
 * first, builds the rig for "us", parses one key and compares. The last test takes the long way
 * instead, through a file, a fetch and a restart, to show that the next start still finds the
 * earlier policy.
 */
using Engine;
using Platform.Cloud;

namespace Game.Tests.Services.Remote;

public class RefusedValueTests
{
    // remote key, its value with {0} where the bad number goes, a stored number it would change ("" none) and what it held before
    static readonly (string key, string value, string stored, int before)[] numberPaths =
    [
        ("ads_region_android", """{"default": {"maskAdsStatus": {0}}}""", "cf_mask_ads_status", 15),
        ("ads_region_android", """{"us": {"fullTotalOfday": {0}}}""", "cf_fullTotalOfday", 40),
        ("ads_region_android", """{"default": {"ad_va_divide": {0}}}""", "ad_va_divide", 500),
        ("ads_region2_android", """{"default": {"full2Numover": {0}}}""", "cf_full2numover", 3),
        ("cf_ids_placement", """{"cf_full": {"full_default": {"idx_high_priority": {0}, "list": "playhub-full-1"}}}""", "", 0),
        ("cf_game_promo_android", """{"ver": {0}, "games": []}""", "mem_ver_gamepromo", 4),
        ("cf_game_update_android", """{"status": {0}, "version": 13}""", "update_status", 2),
        ("cf_game_update_android", """{"status": 1, "version": {0}}""", "update_ver", 14),
        ("cf_more_game_android", """{"id": {0}}""", "my_more_game_id_mem", 0),
    ];

    /// <summary>
    /// Gives 27 cases, nine paths with three bad values each. Replace fills the slot because
    /// string.Format would trip over the braces of the JSON.
    /// </summary>
    public static TheoryData<string, string, string, int> NullAndBooleanNumbers()
    {
        var data = new TheoryData<string, string, string, int>();
        foreach (var (key, value, stored, before) in numberPaths)
            foreach (var bad in new[] { "null", "true", "false" })
                data.Add(key, value.Replace("{0}", bad), stored, before);
        return data;
    }

    [Theory]
    [MemberData(nameof(NullAndBooleanNumbers))]
    public void Null_or_a_boolean_given_for_a_number_is_refused_with_its_line_and_the_stored_value_stays(string key, string value, string stored, int before)
    {
        using var rig = new RemoteRig();
        // The placement path has no stored number and carries an empty name, so there is nothing
        // to prepare; the placement text compared at the end covers it.
        if (stored.Length > 0) rig.Pref(stored, before);
        rig.Build("us");
        // Read after Build, since the start may fill this text itself; the parse must leave it
        // exactly as it was.
        var placement = PlayerPrefs.GetString("cf_placement_full", "");
        using var log = Debug.Capture();
        rig.Parse((key, value));
        Assert.Single(log.Lines, l => l.StartsWith("[warning] mysdk: fir ex=" + key, StringComparison.Ordinal) && l.Contains("not a number"));
        if (stored.Length > 0) Assert.Equal(before, PlayerPrefs.GetInt(stored, -1));
        Assert.Equal(placement, PlayerPrefs.GetString("cf_placement_full", ""));
    }

    // Paths where two objects of one run set the same number: one of them refusing it keeps the stored value in both.
    static readonly (string key, string value, string stored, int before)[] overlaidPaths =
    [
        ("ads_region_android", """{"default": {"fullDeltatime": 45}, "us": {"fullDeltatime": {0}}}""", "cf_fullDeltatime", 20000),
        ("ads_region_android", """{"us": {"fullTotalOfday": {0}}, "default": {"fullTotalOfday": 9}}""", "cf_fullTotalOfday", 40),
        ("ads_region2_android", """{"default": {"full2Numover": 4}, "us,gb": {"full2Numover": {0}}}""", "cf_full2numover", 3),
        ("cf_game_update_android", """{"status": 1, "version": 13, "day": {0}}""", "update_day_cf", 5),
    ];

    /// <summary>
    /// Gives 65 cases, thirteen paths with five numbers each: one past either limit, 2^32, an
    /// exponent form and a number given as quoted text.
    /// </summary>
    public static TheoryData<string, string, string, int> NumbersBeyond32Bits()
    {
        var data = new TheoryData<string, string, string, int>();
        foreach (var (key, value, stored, before) in numberPaths.Concat(overlaidPaths))
            foreach (var bad in new[] { "2147483648", "4294967296", "-2147483649", "1e12", "\"99999999999\"" })
                data.Add(key, value.Replace("{0}", bad), stored, before);
        return data;
    }

    [Theory]
    [MemberData(nameof(NumbersBeyond32Bits))]
    public void A_number_beyond_32_bits_is_refused_with_its_line_and_the_stored_value_stays_as_the_line_says(string key, string value, string stored, int before)
    {
        using var rig = new RemoteRig();
        if (stored.Length > 0) rig.Pref(stored, before);
        rig.Build("us");
        using var log = Debug.Capture();
        rig.Parse((key, value));
        // One line is expected even where two objects set the same number. With 45 in "default"
        // and a bad number in "us", the stored 20000 must stay rather than become 45000.
        Assert.Single(log.Lines, l => l.Contains("beyond 32 bits, the previous value is kept"));
        // A refused number must not be reported a second time as an absent one.
        Assert.DoesNotContain(log.Lines, l => l.Contains("is missing"));
        if (stored.Length > 0) Assert.Equal(before, PlayerPrefs.GetInt(stored, -1));
    }

    /// <summary>
    /// In the first case "full_default" was stored with index 2 and keeps it while its id list is
    /// replaced. In the second only "full_2_default" existed, so its 3 is not borrowed and the
    /// index is -1. Stored placements that the remote object lacks disappear.
    /// </summary>
    [Theory]
    [InlineData("full_default,2,old-full-1#full_2_default,0,old-full-2", "full_default,2,playhub-full-1")]
    [InlineData("full_2_default,3,old-full-2", "full_default,-1,playhub-full-1")]
    public void A_refused_priority_index_keeps_the_index_the_stored_placement_had(string storedEntry, string expected)
    {
        using var rig = new RemoteRig().Pref("cf_placement_full", storedEntry);
        rig.Build("us");
        rig.Parse(("cf_ids_placement", """{"cf_full": {"full_default": {"idx_high_priority": 4294967296, "list": "playhub-full-1"}}}"""));
        Assert.Equal(expected, PlayerPrefs.GetString("cf_placement_full", ""));
    }

    /// <summary>
    /// One bad part refuses the whole interval text, as "4,x,1" does after a valid first part. An
    /// empty part is no error, but what follows it is not stored, so "2,20,3;;5,5,1" leaves
    /// "2,20,3". An empty text is valid and clears the list.
    /// </summary>
    [Theory]
    // region object, interstitial intervals and collapsible-banner intervals as stored afterwards, the key refused (none: applied)
    [InlineData("""{"maskAdsStatus": null, "interval_showfull": "{"}""", "1,10,2", "3,9,1", "maskAdsStatus")]
    [InlineData("""{"interval_showfull": "{"}""", "1,10,2", "3,9,1", "interval_showfull")]
    [InlineData("""{"interval_showfull": "1,10,2;4,x,1"}""", "1,10,2", "3,9,1", "interval_showfull")]
    [InlineData("""{"interval_showcl": "1,9"}""", "1,10,2", "3,9,1", "interval_showcl")]
    [InlineData("""{"interval_showfull": "2,20,3;;5,5,1", "interval_showcl": ""}""", "2,20,3", "", null)]
    public void A_remote_file_with_an_unreadable_value_leaves_the_stored_policy_for_the_next_start(string region, string full, string cl, string? refused)
    {
        using var first = new RemoteRig().Pref("cf_mask_ads_status", 15).Pref("cf_fullNumover", "1,10,2").Pref("cf_clNumover", "3,9,1");
        // Three dollar signs make only triple braces a slot, so the single and double braces of
        // the JSON stay literal.
        first.Run.World.Storage.WriteText(CloudRemoteConfig.FileName, $$$"""{"ads_region_android": {"default": {{{region}}}}}""");
        using var log = Debug.Capture();
        first.WithPlatform().Build("us");
        first.Settle();
        if (refused == null) Assert.DoesNotContain(log.Lines, l => l.Contains("fir ex="));
        else Assert.Single(log.Lines, l => l.Contains("mysdk: fir ex=ads_region_android: \"" + refused + "\""));

        // Started without a platform, so the policy is built from what the first run left in the
        // store.
        using var second = new RemoteRig(first.Run.Restart()).Build("us");
        Assert.Equal(15, second.Policy.maskAdsStatus);
        Assert.Equal((full, cl), (PlayerPrefs.GetString("cf_fullNumover", "?"), PlayerPrefs.GetString("cf_clNumover", "?")));
        // Turning the loaded list back into text must give the stored text, which shows that the
        // start could read it.
        Assert.Equal(full, second.Policy.listIntervaltoString(second.Policy.fullListIntervalShow));
    }
}
