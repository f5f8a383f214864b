/*
 * Plays the AdMob plugin by hand to check how the adapter works through the ad ids of one
 * placement. A test stores an entry of the form "placement,high-priority index,id;id;id" under the
 * kind's policy key, starts a load, and answers the recorded commands with Report. The adapter's
 * reaction to a report is checked only after the runner has been stepped, so a new test needs that
 * step too. Assertions then compare the commands the plugin received, the states the load
 * callbacks heard and the loaded answer.
 */
using mygame.sdk;
using static Game.Tests.Ads.AdMobAdapter.AdmobRig;

namespace Game.Tests.Ads.AdMobAdapter;

public class AdmobWaterfallTests
{
    /// <summary>One full-screen kind as the tests drive it: its policy key, ad-type code, load operation, plugin command and placement key.</summary>
    sealed record Kind(string PolicyKey, int Code, Action<AdsBase, string, AdCallBack?> Load, Func<AdsBase, string, int> Loaded, string Command, string Placement);

    /// <summary>
    /// The delegates let one theory body drive four differently named method pairs. The table is
    /// static and shared between tests, which works because its lambdas capture nothing and take
    /// the adapter as an argument. "ntfull" reuses the placement "full_next" of "full" but keeps
    /// its own policy key, code and command, so a report must carry the matching code.
    /// </summary>
    static readonly Dictionary<string, Kind> kinds = new()
    {
        ["full"] = new("cf_placement_full", 4, (a, p, cb) => a.loadFull(p, cb), (a, p) => a.getFullLoaded(p), "loadFull", "full_next"),
        ["gift"] = new("cf_placement_gift", 5, (a, p, cb) => a.loadGift(p, cb), (a, p) => a.getGiftLoaded(p), "loadGift", "gift_next"),
        ["ntfull"] = new("cf_placement_ntfull", 3, (a, p, cb) => a.loadNativeFull(p, cb), (a, p) => a.getNativeFullLoaded(p), "loadNativeFull", "full_next"),
        ["openad"] = new("cf_placement_openad", 7, (a, p, cb) => a.loadOpenAd(p, cb), (a, p) => a.getOpenAdLoaded(p), "loadOpenAd", "openad_next"),
    };

    /// <summary>
    /// The entry is stored before Build, so the adapter under test starts with it. The caller owns
    /// the rig and has to dispose it.
    /// </summary>
    static AdmobRig Rig(Kind kind, string entry) => new AdmobRig().WithScriptedPlugin().Pref(kind.PolicyKey, entry).Build();

    [Theory]
    [InlineData("full")]
    [InlineData("gift")]
    [InlineData("ntfull")]
    [InlineData("openad")]
    public void Three_failing_ids_are_asked_in_order_and_the_load_fails_a_second_after_the_last_without_a_fourth_command(string name)
    {
        // Index -1 leaves the placement without a high-priority head, so A, B and C are equal
        // steps of one walk.
        var kind = kinds[name];
        using var rig = Rig(kind, $"{kind.Placement},-1,{A};{B};{C}");
        var plugin = rig.MainPlugin;
        var heard = new List<AD_State>();

        kind.Load(rig.Admob, kind.Placement, heard.Add);
        // On each pass the newest command must already name the current id: the load itself sends
        // A, and the step after a failure sends the next one. After C fails there is no id left
        // and only the wait remains.
        foreach (var id in new[] { A, B, C })
        {
            Assert.Equal($"{kind.Placement} {id}", plugin.CallsOf(kind.Command)[^1]);
            plugin.Report("onLoadFail", kind.Code, kind.Placement, id, "No fill.");
            rig.Run.Step();
        }
        // Brackets the one-second wait: still silent 0.9 seconds after the last failure was
        // handled, answered once a further 0.2 seconds have passed.
        rig.Run.Run(0.9);
        Assert.Empty(heard);
        rig.Run.Run(0.2);

        Assert.Equal([AD_State.AD_LOAD_FAIL], heard);
        Assert.Equal(3, plugin.CallsOf(kind.Command).Count);
        Assert.Equal(0, kind.Loaded(rig.Admob, kind.Placement));
    }

    [Theory]
    [InlineData("full")]
    [InlineData("gift")]
    public void A_load_while_loading_or_loaded_sends_nothing_and_only_the_first_callback_hears_the_result(string name)
    {
        // Two passes over A and B: the first fails completely, the second loads at A. Extra loads
        // are slipped in while loading, during the closing wait and after the ad has loaded.
        var kind = kinds[name];
        using var rig = Rig(kind, $"{kind.Placement},-1,{A};{B}");
        var plugin = rig.MainPlugin;
        var first = new List<AD_State>();
        var second = new List<AD_State>();
        var third = new List<AD_State>();

        kind.Load(rig.Admob, kind.Placement, first.Add);
        kind.Load(rig.Admob, kind.Placement, second.Add);
        plugin.Report("onLoadFail", kind.Code, kind.Placement, A, "No fill.");
        rig.Run.Step();
        plugin.Report("onLoadFail", kind.Code, kind.Placement, B, "No fill.");
        rig.Run.Step();
        // During the second's wait before the last pass ends, a new load joins the walk instead of taking it over.
        kind.Load(rig.Admob, kind.Placement, third.Add);
        rig.Run.Run(1.1);
        Assert.Equal([AD_State.AD_LOAD_FAIL], first);

        // The failed pass is over, so this load starts a new walk from A, and its callback is the
        // one that hears the success.
        first.Clear();
        kind.Load(rig.Admob, kind.Placement, first.Add);
        plugin.Report("onLoaded", kind.Code, kind.Placement, A);
        rig.Run.Step();
        kind.Load(rig.Admob, kind.Placement, second.Add);
        rig.Run.Step(3);

        Assert.Equal([AD_State.AD_LOAD_OK], first);
        Assert.Empty(second);
        Assert.Empty(third);
        // Three commands in all: A and B from the failed pass, then A from the second. The three
        // overlapping loads added none, and their callbacks stayed empty.
        Assert.Equal(3, plugin.CallsOf(kind.Command).Count);
        Assert.Equal(1, kind.Loaded(rig.Admob, kind.Placement));
    }

    [Theory]
    // kind, ids of the placement, the id sent to the plugin (none: nothing sent), the answer heard at once
    [InlineData("full", "playhub-full-0001", null, AD_State.AD_LOAD_FAIL)]
    [InlineData("full", "playhub-full-0001;ID_A", "ID_A", null)]
    [InlineData("full", "ID_A;playhub-full-0001", "ID_A", null)]
    [InlineData("ntfull", "playhub-ntfull-0001", null, AD_State.AD_LOAD_FAIL)]
    [InlineData("openad", "playhub-openad-0001;playhub-openad-0002", null, AD_State.AD_LOAD_FAIL)]
    [InlineData("full", "abc;de;f", null, AD_State.AD_LOAD_FAIL)]
    [InlineData("gift", "abc;de;f", null, AD_State.AD_LOAD_FAIL)]
    [InlineData("gift", "playhub-gift-0001", "playhub-gift-0001", null)]
    public void Ids_the_plugin_would_never_answer_are_passed_over_and_a_load_left_with_none_fails_at_once(string name, string ids, string? sent, AD_State? atOnce)
    {
        // The text ID_A in a row is swapped for the rig's A, both in the entry and in the expected
        // command. The rows show two grounds for passing over an id: three characters or fewer,
        // for full and gift alike, and a "playhub-" prefix for full, ntfull and openad. Gift does
        // send its "playhub-" id.
        var kind = kinds[name];
        using var rig = Rig(kind, $"{kind.Placement},-1,{ids.Replace("ID_A", A)}");
        var heard = new List<AD_State>();

        kind.Load(rig.Admob, kind.Placement, heard.Add);

        // No frame is stepped before this check, so a load without a usable id has to answer
        // inside the load call itself, not after the one-second wait.
        Assert.Equal(atOnce is { } state ? new[] { state } : [], heard);
        Assert.Equal(sent == null ? [] : new[] { $"{kind.Placement} {sent.Replace("ID_A", A)}" }, rig.MainPlugin.CallsOf(kind.Command));
    }

    [Fact]
    public void The_last_id_failing_after_passing_over_an_unusable_one_still_ends_in_one_failure()
    {
        // The unusable id comes last, so the walk finds out only after A has failed that nothing
        // is left to ask.
        var kind = kinds["full"];
        using var rig = Rig(kind, $"{kind.Placement},-1,{A};playhub-full-0001");
        var heard = new List<AD_State>();

        kind.Load(rig.Admob, kind.Placement, heard.Add);
        rig.MainPlugin.Report("onLoadFail", 4, kind.Placement, A, "No fill.");
        // Two frames are enough here: the failure does not wait the second that follows a walk
        // whose last id was really asked.
        rig.Run.Step(2);

        Assert.Equal([AD_State.AD_LOAD_FAIL], heard);
        Assert.Single(rig.MainPlugin.CallsOf("loadFull"));
    }

    [Theory]
    // kind, high-priority index, ids failing before one loads, loaded answer
    [InlineData("full", 1, 0, 2)]
    [InlineData("full", 1, 1, 2)]
    [InlineData("full", 1, 2, 1)]
    [InlineData("full", 0, 1, 1)]
    [InlineData("full", -1, 0, 1)]
    [InlineData("gift", 1, 1, 2)]
    [InlineData("gift", 1, 2, 1)]
    [InlineData("gift", -1, 0, 1)]
    public void The_loaded_answer_is_two_only_for_an_ad_from_the_high_priority_head(string name, int idxHigh, int failures, int answer)
    {
        // The index is the last position of the high-priority head, counted from zero and
        // included. With index 1 over A;B;C, an ad from A or B answers 2 and one from C answers 1;
        // with index 0, B already answers 1; with -1 there is no head.
        var kind = kinds[name];
        using var rig = Rig(kind, $"{kind.Placement},{idxHigh},{A};{B};{C}");
        var plugin = rig.MainPlugin;
        string[] ids = [A, B, C];

        kind.Load(rig.Admob, kind.Placement, null);
        // Fails the first ids one by one so that the walk stands at ids[failures] when the success
        // is reported; with failures 1, A fails and B loads.
        for (var i = 0; i < failures; i++)
        {
            plugin.Report("onLoadFail", kind.Code, kind.Placement, ids[i], "No fill.");
            rig.Run.Step();
        }
        plugin.Report("onLoaded", kind.Code, kind.Placement, ids[failures]);
        rig.Run.Step();

        Assert.Equal(answer, kind.Loaded(rig.Admob, kind.Placement));
    }

    [Theory]
    // high-priority index, loaded answer before, whether the clear reaches the plugin and unloads
    [InlineData(0, 2, false)]
    [InlineData(-1, 1, true)]
    public void Clearing_drops_an_ordinary_interstitial_but_keeps_one_from_the_high_priority_head(int idxHigh, int answer, bool cleared)
    {
        // With index 0 the single id A is the head, so the clear sends no command and the answer
        // stays 2. With -1 it is ordinary: the clear reaches the plugin and the answer drops from
        // 1 to 0 at once, without a frame.
        var kind = kinds["full"];
        using var rig = Rig(kind, $"{kind.Placement},{idxHigh},{A}");
        kind.Load(rig.Admob, kind.Placement, null);
        rig.MainPlugin.Report("onLoaded", 4, kind.Placement, A);
        rig.Run.Step();
        Assert.Equal(answer, rig.Admob.getFullLoaded(kind.Placement));

        rig.Admob.clearCurrFull(kind.Placement);

        Assert.Equal(cleared ? new[] { kind.Placement } : [], rig.MainPlugin.CallsOf("clearCurrFull"));
        Assert.Equal(cleared ? 0 : answer, rig.Admob.getFullLoaded(kind.Placement));
    }

    [Fact]
    public void A_name_without_an_entry_of_its_own_loads_the_default_placement_and_reports_under_its_key()
    {
        using var rig = new AdmobRig().WithScriptedPlugin().Pref("cf_placement_full", "").Build();
        var heard = new List<AD_State>();

        // "full_splash" falls back to the record "full_default". The plugin is asked under that
        // key, so a report carrying the requested name is ignored and only the one for
        // "full_default" ends the load.
        rig.Admob.loadFull("full_splash", heard.Add);
        rig.MainPlugin.Report("onLoaded", 4, "full_splash", AdsAdmobMyTemplate.FullId);
        rig.Run.Step();
        Assert.Empty(heard);
        rig.MainPlugin.Report("onLoaded", 4, "full_default", AdsAdmobMyTemplate.FullId);
        rig.Run.Step();

        Assert.Equal([$"full_default {AdsAdmobMyTemplate.FullId}"], rig.MainPlugin.CallsOf("loadFull"));
        Assert.Equal([AD_State.AD_LOAD_OK], heard);
        Assert.Equal(1, rig.Admob.getFullLoaded("full_splash"));
    }

    [Fact]
    public void An_adapter_of_a_world_left_behind_no_longer_hears_the_plugin_of_the_next_world()
    {
        // Both worlds use the same placement and id, so nothing in the report itself tells them
        // apart. The earlier rig is still undisposed when the report arrives, which means its
        // silence does not come from its disposal.
        var kind = kinds["full"];
        var earlier = new List<AD_State>();
        using (var old = Rig(kind, $"{kind.Placement},-1,{A}"))
        {
            kind.Load(old.Admob, kind.Placement, earlier.Add);
            using var rig = Rig(kind, $"{kind.Placement},-1,{A}");
            var heard = new List<AD_State>();
            kind.Load(rig.Admob, kind.Placement, heard.Add);

            rig.MainPlugin.Report("onLoaded", 4, kind.Placement, A);
            rig.Run.Step();

            Assert.Equal([AD_State.AD_LOAD_OK], heard);
        }
        Assert.Empty(earlier);
    }
}
