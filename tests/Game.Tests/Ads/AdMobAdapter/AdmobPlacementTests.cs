/*
 * Checks how the main AdMob adapter turns policy text into ordered placements, and how a later
 * remote text changes them. A policy is a series of entries split by "#", each with names, a
 * priority index and ad unit ids split by commas; names and ids are split by ";". Tests start from
 * `EmptyPolicy`, set the kind they need and call `Build`, which reads the preferences. Remote
 * changes are written to `currConfig` afterwards and take effect through `checkFloorInitRemote`.
 */
using Engine;
using mygame.sdk;
using static Game.Tests.Ads.AdMobAdapter.AdmobRig;

namespace Game.Tests.Ads.AdMobAdapter;

public class AdmobPlacementTests
{
    static readonly string[] policyKeys =
    [
        "cf_placement_openad", "cf_placement_banner", "cf_placement_collapse", "cf_placement_rect",
        "cf_placement_native", "cf_placement_ntfull", "cf_placement_full", "cf_placement_gift",
    ];

    /// <summary>
    /// Returns the rig unbuilt, so a test can still call `Pref` for one of these keys; the later
    /// write wins. After `Build` it would be too late for the first initialisation.
    /// </summary>
    static AdmobRig EmptyPolicy()
    {
        var rig = new AdmobRig().WithScriptedPlugin();
        foreach (var key in policyKeys) rig.Pref(key, "");
        return rig;
    }

    /// <summary>
    /// Prints the dictionary key and the placement's own name side by side, so a copy still
    /// carrying its source's name shows up. Entries come in insertion order, which makes that order
    /// part of each assertion; "full_next=full_next:1:B;C" is a placement with index 1 and two ids.
    /// </summary>
    static string Describe<T>(OrderedDictionary<string, T> dic) where T : AdPlacementBase =>
        string.Join(" | ", dic.Select(p => $"{p.Key}={p.Value.placement}:{p.Value.adECPM.idxHighPriority}:{string.Join(";", p.Value.adECPM.list.Select(i => i.adsId))}"));

    [Fact]
    public void An_empty_policy_leaves_exactly_the_built_in_placements_and_a_second_initialisation_changes_nothing()
    {
        using var rig = EmptyPolicy().Build();
        var a = rig.Admob;

        // Runs before and after the second `InitAds`, holding both to the same expected state.
        void check()
        {
            Assert.Equal($"openad_default=openad_default:-1:{AdsAdmobMyTemplate.OpenAdId}", Describe(a.dicPLOpenAd));
            Assert.Equal($"bn_default=bn_default:-1:{AdsAdmobMyTemplate.BannerId}", Describe(a.dicPLBanner));
            Assert.Empty(a.dicPLCl);
            Assert.Empty(a.dicPLRect);
            Assert.Equal($"nt_default=nt_default:-1:{AdsAdmobMyTemplate.NativeId} | nt_default_more=nt_default_more:-1:{AdsAdmobMyTemplate.NativeId}", Describe(a.dicPLNative));
            Assert.Equal($"full_default=full_default:-1:{AdsAdmobMyTemplate.NativeFullId} | full_2_default=full_2_default:-1:{AdsAdmobMyTemplate.NativeFullId}", Describe(a.dicPLNtFull));
            Assert.Equal($"full_default=full_default:-1:{AdsAdmobMyTemplate.FullId}", Describe(a.dicPLFull));
            Assert.Equal($"gift_default=gift_default:-1:{AdsAdmobMyTemplate.GiftId}", Describe(a.dicPLGift));
            Assert.Empty(a.dicPLNativeCl);
        }

        check();
        Assert.Equal("admob", a.fullAdNetwork);
        Assert.Equal("admob", a.giftAdNetwork);
        // The copy has its own load state.
        Assert.NotSame(a.dicPLNtFull["full_default"].adECPM.list[0], a.dicPLNtFull["full_2_default"].adECPM.list[0]);

        // Puts a new placement in the configuration first, so a second initialisation that really
        // rebuilt the lists would reveal itself through "full_next".
        rig.Ads.currConfig.adCfPlacementFull = $"full_next,-1,{A}";
        a.InitAds();
        check();
        Assert.Single(rig.MainPlugin.CallsOf("Initialize"));
        // The native full-screen settings went to the plugin with the stored defaults.
        Assert.Equal(["30 105 70 2 10"], rig.MainPlugin.CallsOf("setCfNtFull"));
    }

    /// <summary>
    /// In the second row two names share one entry: "full_splash" keeps index 0 and only its own
    /// id, while "full_default" gains the built-in id and index -1, and the short id "ab" is
    /// dropped. In the third, the name "fu" is rejected, and "full_short" gets no placement because
    /// its single id is unusable.
    /// </summary>
    [Theory]
    // policy text of the interstitial kind, what "full_default" and any other placement hold afterwards
    [InlineData("full_default,2,ID_A;ID_B", "full_default=full_default:-1:ID_A;ID_B;FULL")]
    [InlineData("full_default;full_splash,0,ID_A#full_next,1,ID_B;ab;ID_C", "full_default=full_default:-1:ID_A;FULL | full_splash=full_splash:0:ID_A | full_next=full_next:1:ID_B;ID_C")]
    [InlineData("fu,0,ID_A#full_short,0,abc", "full_default=full_default:-1:FULL")]
    public void Policy_entries_come_first_and_the_built_in_entry_ends_the_default_with_index_minus_one(string policy, string expected)
    {
        // The replacement is case-sensitive, so the token FULL leaves names such as "full_default"
        // alone.
        string ids(string text) => text.Replace("ID_A", A).Replace("ID_B", B).Replace("ID_C", C).Replace("FULL", AdsAdmobMyTemplate.FullId);
        using var rig = EmptyPolicy().Pref("cf_placement_full", ids(policy)).Build();

        Assert.Equal(ids(expected), Describe(rig.Admob.dicPLFull));
    }

    [Fact]
    public void A_bad_priority_index_stops_the_step_with_its_error_line_and_keeps_what_came_before()
    {
        // Capturing has to start before `Build`, because the error line is written while the
        // placements are built.
        using var log = Debug.Capture();
        // Entries are handled from left to right and "x" is not a number. "gift_first" is already
        // stored by then; "gift_after" and the built-in "gift_default", which would follow, are
        // never reached.
        using var rig = EmptyPolicy().Pref("cf_placement_gift", $"gift_first,-1,{A}#gift_bad,x,{B}#gift_after,-1,{C}").Build();

        Assert.True(rig.Admob.dicPLGift.ContainsKey("gift_first"));
        Assert.False(rig.Admob.dicPLGift.ContainsKey("gift_after"));
        Assert.False(rig.Admob.dicPLGift.ContainsKey("gift_default"));
        Assert.Contains(log.Lines, l => l.Contains("mysdk: ads gift admobmy initGift ex=", StringComparison.Ordinal));
        // The other kinds are built as usual.
        Assert.True(rig.Admob.dicPLFull.ContainsKey("full_default"));
    }

    [Fact]
    public void A_policy_naming_the_second_interstitial_native_placement_keeps_its_own_ids()
    {
        // Only the second name has an entry, so it holds B alone with no built-in id added, while
        // "full_default" falls back to the built-in one.
        using var rig = EmptyPolicy().Pref("cf_placement_ntfull", $"full_2_default,-1,{B}").Build();

        Assert.Equal($"{AdsAdmobMyTemplate.NativeFullId}", string.Join(";", rig.Admob.dicPLNtFull["full_default"].adECPM.list.Select(i => i.adsId)));
        Assert.Equal($"{B}", string.Join(";", rig.Admob.dicPLNtFull["full_2_default"].adECPM.list.Select(i => i.adsId)));
    }

    /// <summary>
    /// The built policy knows A for "full_default" and C for "full_next". Giving "full_default" the
    /// extra id B counts when it is the last known name in the text, but is missed when an
    /// unchanged "full_next" follows. A trailing ";" is enough to count as a change, whereas
    /// unusable names or ids are not.
    /// </summary>
    [Theory]
    // remote interstitial text, whether the kind counts as changed (and is rebuilt)
    [InlineData("full_default,-1,ID_A", false)]
    [InlineData("full_default,-1,ID_A;ID_B", true)]
    [InlineData("full_default,-1,ID_A;ID_B#full_next,-1,ID_C", false)]
    [InlineData("full_next,-1,ID_C#full_default,-1,ID_A;ID_B", true)]
    [InlineData("full_default,-1,ID_A;", true)]
    [InlineData("full_new,-1,ID_A", true)]
    [InlineData("zz,-1,ID_B", false)]
    [InlineData("full_default,-1,abc", false)]
    [InlineData("", false)]
    public void The_remote_check_rebuilds_a_kind_only_when_the_last_known_name_gains_an_id_or_a_new_name_appears(string remote, bool changed)
    {
        string ids(string text) => text.Replace("ID_A", A).Replace("ID_B", B).Replace("ID_C", C);
        using var rig = EmptyPolicy().Pref("cf_placement_full", ids($"full_default,-1,ID_A#full_next,-1,ID_C")).Build();
        // Starts after `Build`, so the init lines of the first build cannot be mistaken for a
        // rebuild.
        using var log = Debug.Capture();

        rig.Ads.currConfig.adCfPlacementFull = ids(remote);
        rig.Admob.checkFloorInitRemote();

        Assert.Equal(changed, rig.Admob.fullisnew);
        Assert.Equal(changed, log.Lines.Any(l => l.Contains("ads full admobmy init adCfPlacementFull=", StringComparison.Ordinal)));
        // The native kind is rebuilt every time.
        Assert.Contains(log.Lines, l => l.Contains("ads native admobmy init stepFloorECPMNative=", StringComparison.Ordinal));
    }

    [Fact]
    public void A_remote_change_keeps_a_loaded_placement_loaded_and_its_next_failure_restarts_the_new_list_once()
    {
        using var rig = EmptyPolicy().Pref("cf_placement_full", $"full_next,-1,{A};{B}#full_other,-1,{A}").Build();
        var plugin = rig.MainPlugin;
        // Leaves "full_other" loaded before the list changes, to show later that the rebuild keeps
        // its state.
        rig.Admob.loadFull("full_other", null);
        plugin.Report("onLoaded", 4, "full_other", A);
        rig.Run.Step();
        var heard = new List<AD_State>();
        rig.Admob.loadFull("full_next", heard.Add);
        Assert.Equal($"full_next {A}", plugin.CallsOf("loadFull")[^1]);

        // "full_other" gains B here as well because it is the last name; were it unchanged, the
        // new list of "full_next" would go unnoticed.
        rig.Ads.currConfig.adCfPlacementFull = $"full_next,-1,{C};{A};{B}#full_other,-1,{A};{B}";
        rig.Admob.checkFloorInitRemote();
        Assert.True(rig.Admob.fullisnew);
        Assert.Equal($"{C};{A};{B}", string.Join(";", rig.Admob.dicPLFull["full_next"].adECPM.list.Select(i => i.adsId)));
        Assert.Equal(1, rig.Admob.getFullLoaded("full_other"));

        // This answers the request for A sent from the old list. As `fullisnew` is set, the
        // adapter goes back to the head of the new list and asks for C instead of moving on to B.
        plugin.Report("onLoadFail", 4, "full_next", A, "no fill");
        rig.Run.Step();
        // The flag was cleared by that restart, so this failure simply advances from C to A. If it
        // stayed set, C would be requested over and over.
        plugin.Report("onLoadFail", 4, "full_next", C, "no fill");
        rig.Run.Step();
        Assert.Equal([$"full_next {C}", $"full_next {A}"], plugin.CallsOf("loadFull").TakeLast(2));
        Assert.False(rig.Admob.fullisnew);
        // Ids are still left to try, so the caller has not been told of any failure.
        Assert.Empty(heard);
    }

    [Fact]
    public void Native_placements_get_a_more_twin_that_a_rebuild_brings_up_to_date_with_its_id_state()
    {
        using var rig = EmptyPolicy().Pref("cf_placement_native", $"nt_home,-1,{A}").Build();
        var twin = rig.Admob.dicPLNative["nt_home_more"];
        Assert.Equal("nt_home_more", twin.placement);
        // Marks A as loaded in the twin only, so the state checked after the rebuild must come
        // from the twin and not from "nt_home".
        twin.adECPM.list[0].isLoaded = true;

        rig.Ads.currConfig.adCfPlacementNative = $"nt_home,-1,{B};{A}";
        rig.Admob.checkFloorInitRemote();

        // Looked up again by key, so the check holds even if the rebuild put a new object in place
        // of `twin`. A has moved from index 0 to 1 and its loaded flag must move with it, while
        // the new id B starts unloaded.
        var items = rig.Admob.dicPLNative["nt_home_more"].adECPM.list;
        Assert.Equal([B, A], items.Select(i => i.adsId));
        Assert.Equal([false, true], items.Select(i => i.isLoaded));
        Assert.Equal("nt_home_more", rig.Admob.dicPLNative["nt_home_more"].placement);
    }
}
