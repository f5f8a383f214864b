/*
 * Checks where ad ids and price floors from remote configuration end up: in the ad adapters, in
 * PlayerPrefs and in the texts of rig.Policy. Build takes the device's region and the numbers of
 * the adapters to create, and Parse then delivers key and value pairs. IdState takes a snapshot of
 * the places a default id can reach, so comparing two of them shows an id that landed in the wrong
 * place as well as one that is missing. Other tests cover the placement text format, the in-world
 * service and the order of region entries.
 */
using Engine;
using mygame.sdk;

namespace Game.Tests.Services.Remote;

public class AdIdsTests
{
    /// <summary>
    /// Must look like a real id to be accepted: the row with "abc" shows that such a short text
    /// changes nothing.
    /// </summary>
    const string Id = "playhub-unit-0042";

    /// <summary>
    /// The digit in the first three keys is the adapter number: 0 for admob, 6 for applovin and 3
    /// for iron. The full image id has no number and is set by admob alone in these tests.
    /// </summary>
    static readonly string[] storedIdKeys = ["mem_df0_open_id", "mem_df6_open_id", "mem_df3_open_id", "mem_df_full_img_id"];

    // Every place a default id can land, as "where=value".
    static HashSet<string> IdState(RemoteRig rig)
    {
        var state = new HashSet<string>();
        foreach (var (id, adapter) in rig.Adapters)
        {
            state.Add($"{id}.banner={adapter.bannerId}");
            state.Add($"{id}.full={adapter.getFullId()}");
            state.Add($"{id}.gift={adapter.getGiftId()}");
        }
        foreach (var key in storedIdKeys) state.Add($"{key}={PlayerPrefs.GetString(key, "")}");
        return state;
    }

    /// <summary>
    /// Keys have to match as a whole: cf_banner_collapse, cf_open_id and my_cf_full contain a known
    /// name and still change nothing. The same holds for an unknown network such as "max", and for
    /// cf_full_img under applovin.
    /// </summary>
    [Theory]
    // network key, id key, id, what changes ("" for nothing)
    [InlineData("admob", "cf_banner", Id, "0.banner")]
    [InlineData("admob", "cf_full", Id, "0.full")]
    [InlineData("admob", "cf_gift", Id, "0.gift")]
    [InlineData("admob", "cf_open", Id, "mem_df0_open_id")]
    [InlineData("admob", "cf_full_img", Id, "mem_df_full_img_id")]
    [InlineData("admob", "cf_banner_collapse", Id, "")]
    [InlineData("admob", "cf_open_id", Id, "")]
    [InlineData("admob", "my_cf_full", Id, "")]
    [InlineData("admob", "cf_gift", "abc", "")]
    [InlineData("applovin", "cf_banner", Id, "6.banner")]
    [InlineData("applovin", "cf_open", Id, "mem_df6_open_id")]
    [InlineData("applovin", "cf_full_img", Id, "")]
    [InlineData("iron", "cf_gift", Id, "3.gift")]
    [InlineData("iron", "cf_open", Id, "mem_df3_open_id")]
    [InlineData("max", "cf_full", Id, "")]
    public void Default_ids_go_where_their_whole_key_name_says(string network, string idKey, string id, string changed)
    {
        using var rig = new RemoteRig().Build("us", 0, 6, 3);
        var before = IdState(rig);
        rig.Parse(("admob_defaultid_android", $$$"""{"{{{network}}}": {"{{{idKey}}}": "{{{id}}}"}}"""));
        var after = IdState(rig);
        // Except keeps the entries whose value is new, and the part before '=' names the place. A
        // banner id for admob leaves "0.banner"; a second name here would mean the id also went
        // elsewhere.
        var changes = after.Except(before).Select(s => s.Split('=')[0]).ToArray();
        Assert.Equal(changed.Length == 0 ? [] : [changed], changes);
        if (changed.Length > 0) Assert.Contains($"{changed}={id}", after);
    }

    [Fact]
    public void Ids_reach_the_store_even_without_the_adapters_and_a_null_id_is_absent()
    {
        // No adapter numbers are passed, so there is no adapter to take the full id, and the null
        // gift id must not raise an error. The open id still has to reach the preferences.
        using var rig = new RemoteRig().Build("us");
        using var log = Debug.Capture();
        rig.Parse(("admob_defaultid_android", $$$"""{"admob": {"cf_full": "{{{Id}}}", "cf_gift": null, "cf_open": "{{{Id}}}"}}"""));
        Assert.DoesNotContain(log.Lines, l => l.Contains("fir ex="));
        Assert.Equal(Id, PlayerPrefs.GetString("mem_df0_open_id", ""));
    }

    [Fact]
    public void A_stored_id_is_what_the_adapter_reads_at_the_next_start()
    {
        using var first = new RemoteRig().Build("us", 0);
        first.Parse(("admob_defaultid_android", $$$"""{"admob": {"cf_full": "{{{Id}}}"}}"""));
        // The second rig runs on the restarted app and parses nothing, so its adapter can have the
        // id just from what the first run stored.
        using var second = new RemoteRig(first.Run.Restart()).Build("us", 0);
        Assert.Equal(Id, second.Adapters[0].getFullId());
    }

    [Fact]
    public void A_placement_kind_becomes_one_entry_text_in_placement_order()
    {
        using var rig = new RemoteRig().Build("us", 10);
        const string kind = """{"full_default": {"idx_high_priority": 1, "list": "ca-app-pub-1/a1;ca-app-pub-1/a2;ca-app-pub-1/a3"}, "full_2_default": {"list": "ca-app-pub-1/b1"}, "full_x;full_y": {"idx_high_priority": 0, "list": null}}""";
        // Entries are joined by '#', each made of name, high-priority index and id list, separated
        // by commas. A missing index becomes -1, as for full_2_default, and a null list leaves the
        // last field empty, as for "full_x;full_y".
        const string text = "full_default,1,ca-app-pub-1/a1;ca-app-pub-1/a2;ca-app-pub-1/a3#full_2_default,-1,ca-app-pub-1/b1#full_x;full_y,0,";
        rig.Parse(("cf_ids_placement", $$$"""{"cf_full": {{{kind}}}, "cf_full_img": {{{kind}}}, "cf_banner": {}}"""));

        Assert.Equal(text, rig.Policy.adCfPlacementFull);
        Assert.Equal(text, PlayerPrefs.GetString("cf_placement_full", ""));
        Assert.Equal("", rig.Policy.adCfPlacementBanner);
        // The full image kind uses the same text format but is stored under its own key, and
        // adapter 10 reads its placements from it.
        Assert.Equal(text, PlayerPrefs.GetString("mem_ad_placement_low", ""));
        var low = rig.Adapters[10].dicPLFull;
        // The remote ids lead, highest floor first; what the adapter keeps behind them is its own affair.
        Assert.Equal(["ca-app-pub-1/a1", "ca-app-pub-1/a2", "ca-app-pub-1/a3"], low["full_default"].adECPM.list.Take(3).Select(i => i.adsId));
        Assert.Equal("ca-app-pub-1/b1", low["full_2_default"].adECPM.list[0].adsId);
        // An entry without ids creates no placement in the adapter, although it stays in the text.
        Assert.False(low.ContainsKey("full_x"));
    }

    [Theory]
    [InlineData("cf_openad")]
    [InlineData("cf_banner")]
    [InlineData("cf_banner_collapse")]
    [InlineData("cf_banner_rect")]
    [InlineData("cf_native")]
    [InlineData("cf_nativefull")]
    [InlineData("cf_full")]
    [InlineData("cf_gift")]
    public void Each_kind_key_fills_its_own_placement_text(string kind)
    {
        using var rig = new RemoteRig().Build();
        rig.Parse(("cf_ids_placement", "{\"" + kind + "\": {\"pl_one\": {\"list\": \"x\"}}}"));
        var texts = new Dictionary<string, string>
        {
            ["cf_openad"] = rig.Policy.adCfPlacementOpen,
            ["cf_banner"] = rig.Policy.adCfPlacementBanner,
            ["cf_banner_collapse"] = rig.Policy.adCfPlacementCollapse,
            ["cf_banner_rect"] = rig.Policy.adCfPlacementRect,
            ["cf_native"] = rig.Policy.adCfPlacementNative,
            ["cf_nativefull"] = rig.Policy.adCfPlacementNtFull,
            ["cf_full"] = rig.Policy.adCfPlacementFull,
            ["cf_gift"] = rig.Policy.adCfPlacementGift,
        };
        // Comparing the whole set of matches also catches a value that lands in a second text, for
        // instance cf_banner_collapse being taken for cf_banner.
        Assert.Equal([kind], texts.Where(t => t.Value == "pl_one,-1,x").Select(t => t.Key));
    }

    [Fact]
    public void Immersive_ids_pass_only_the_last_placement_list_to_the_in_world_service()
    {
        using var rig = new RemoteRig().Build();
        var received = new List<string>();
        using var standIn = new ServiceStandIn { initListIds = received.Add }.Install();
        rig.Parse(("cf_ids_placement", """{"cf_immersive": {"one": {"list": "i1;i2"}, "two": {"list": "j1;;j2"}}}"""));
        // The ids of "one" are not passed on or merged in, and the empty piece between the two
        // semicolons is kept as it came.
        Assert.Equal(["j1;;j2"], received);
        Assert.Equal("j1;;j2", PlayerPrefs.GetString("mem_list_ids_low", ""));
    }

    /// <summary>
    /// Entries apply in the order they are written, and a later match overwrites an earlier one.
    /// For a US device "jp" does not match, so the built-in lists stay. In the second row "default"
    /// gives "1;2" and "us,ca" then gives "3"; in the third the order is reversed and "1;2" wins. A
    /// null list empties the floor list, while an absent one leaves it alone.
    /// </summary>
    [Theory]
    // floor value for a device in the US, the interstitial floor list afterwards, the banner floor list afterwards
    [InlineData("""{"jp": {"cf_full": "9;8"}}""", "1610201;1610202;1610203", "1610101;1610102;1610103")]
    [InlineData("""{"default": {"cf_full": "1;2"}, "us,ca": {"cf_full": "3"}}""", "3", "1610101;1610102;1610103")]
    [InlineData("""{"us": {"cf_full": "3"}, "default": {"cf_full": "1;2", "cf_banner": null}}""", "1;2", "")]
    public void Price_floor_lists_follow_the_region_entries(string value, string full, string banner)
    {
        using var rig = new RemoteRig().Build("us");
        rig.Parse(("mytarget_ad_placement", value), ("yandex_ad_placement", value));
        Assert.Equal((full, banner), (rig.Policy.mytargetStepFloorECPMFull, rig.Policy.mytargetStepFloorECPMBanner));
        // Both networks get the same value but have different built-in lists, so the untouched
        // case expects Yandex's own names.
        Assert.Equal(full == "1610201;1610202;1610203" ? "playhub-yx-full-high;playhub-yx-full-mid;playhub-yx-full-low" : full, rig.Policy.yandexStepFloorECPMFull);
    }
}
