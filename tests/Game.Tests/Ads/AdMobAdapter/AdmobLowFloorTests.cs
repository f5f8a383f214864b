using System.Reflection;
using mygame.plugin.Android;
using mygame.sdk;
using Platform.Display;
using static Game.Tests.Ads.AdMobAdapter.AdmobRig;

namespace Game.Tests.Ads.AdMobAdapter;

public class AdmobLowFloorTests
{
    const string Low = AdsAdmobMyTemplate.LowFullId;

    /// <summary>
    /// Keeps list order, because the order of the ids is the order in which they are requested.
    /// </summary>
    static string Ids(AdPlacementBase p) => string.Join(";", p.adECPM.list.Select(i => i.adsId));

    /// <summary>
    /// Gives one digit per list entry in the same order as `Ids`, so "0100" means that only the
    /// second id holds an ad.
    /// </summary>
    static string Loaded(AdPlacementBase p) => string.Join("", p.adECPM.list.Select(i => i.isLoaded ? "1" : "0"));

    [Fact]
    public void With_no_stored_entries_the_built_in_unit_serves_the_default_and_a_second_interstitial_copy_with_its_own_state()
    {
        using var rig = new AdmobRig().WithScriptedPlugin().Build();
        var dic = rig.Low.dicPLFull;

        Assert.Equal([AdsBase.PLFullDefault, AdsBase.PLFull2Default], dic.Keys);
        Assert.Equal(Low, Ids(dic["full_default"]));
        Assert.Equal(Low, Ids(dic["full_2_default"]));
        Assert.Equal("full_2_default", dic["full_2_default"].placement);
        // Both placements carry the same ad unit id, but each needs its own entry object; with a
        // shared one, loading the default would mark the copy as loaded too.
        Assert.NotSame(dic["full_default"].adECPM.list[0], dic["full_2_default"].adECPM.list[0]);
        // Building the rig must not request an ad on this chain, since its start-up preloads are
        // off.
        Assert.Equal(["Initialize"], rig.LowPlugin.Calls);
        Assert.Equal("admob", rig.Low.fullAdNetwork);
        // The main chain's placements are its own.
        Assert.Equal(AdsAdmobMyTemplate.FullId, rig.Admob.dicPLFull["full_default"].adECPM.list[^1].adsId);
    }

    /// <summary>
    /// Row one shows that a stored index of 2 on "full_default" becomes -1 once the built-in id is
    /// appended, and that the copy follows. In row two the copy has an entry of its own, so it
    /// keeps index 0 and gets no built-in id. Row three names other placements only, which leaves
    /// both defaults with just the built-in id.
    /// </summary>
    [Theory]
    // stored entries, "full_default" afterwards, "full_2_default" afterwards
    [InlineData("full_default,2,ID_A", "-1:ID_A;LOW", "-1:ID_A;LOW")]
    [InlineData("full_2_default,0,ID_B#full_default,-1,ID_A", "-1:ID_A;LOW", "0:ID_B")]
    [InlineData("full_img;full_2_img,-1,ID_C", "-1:LOW", "-1:LOW")]
    public void The_stored_entries_are_merged_before_the_built_in_one_and_only_an_entry_of_its_own_keeps_the_copy_away(string stored, string full, string full2)
    {
        // Attribute rows use short tokens; the same substitution runs on the stored text and on
        // the expected text, so the two stay comparable.
        string ids(string text) => text.Replace("ID_A", A).Replace("ID_B", B).Replace("ID_C", C).Replace("LOW", Low);
        using var rig = new AdmobRig().WithScriptedPlugin().Pref(AdsAdmobMyLow.PrefPlacements, ids(stored)).Build();
        var dic = rig.Low.dicPLFull;
        string describe(AdPlacementFull p) => $"{p.adECPM.idxHighPriority}:{Ids(p)}";

        Assert.Equal(ids(full), describe(dic["full_default"]));
        Assert.Equal(ids(full2), describe(dic["full_2_default"]));

        // Applying the same text a second time must neither append ids again nor overwrite the
        // copy.
        rig.Low.initIdLow(ids(stored));
        Assert.Equal(ids(full2), describe(dic["full_2_default"]));
    }

    [Fact]
    public void A_new_list_keeps_the_state_of_shared_ids_in_the_default_and_in_its_copy_and_ids_that_left_stay_at_the_end()
    {
        using var rig = new AdmobRig().WithScriptedPlugin().Build();
        var dic = rig.Low.dicPLFull;
        rig.Low.initIdLow($"full_default,-1,{A};{B}");
        Assert.Equal($"{A};{B};{Low}", Ids(dic["full_2_default"]));
        // The default and its copy get different flags on purpose: B in the default, A and B in
        // the copy. If a rebuild took the copy's state from the default, both would end up alike.
        dic["full_default"].adECPM.list[1].isLoaded = true;
        dic["full_2_default"].adECPM.list[0].isLoaded = true;
        dic["full_2_default"].adECPM.list[1].isLoaded = true;

        // A is missing from the new text, yet it moves behind C and B instead of disappearing, and
        // the built-in id stays last. The flags travel with the ids: B remains loaded at index 1
        // in both lists, A at index 2 only in the copy.
        rig.Low.initIdLow($"full_default,-1,{C};{B}");

        Assert.Equal($"{C};{B};{A};{Low}", Ids(dic["full_default"]));
        Assert.Equal("0100", Loaded(dic["full_default"]));
        Assert.Equal($"{C};{B};{A};{Low}", Ids(dic["full_2_default"]));
        Assert.Equal("0110", Loaded(dic["full_2_default"]));
    }

    [Fact]
    public void Three_failing_ids_are_asked_in_order_and_the_load_fails_a_second_after_the_last_without_a_fourth_command()
    {
        using var rig = new AdmobRig().WithScriptedPlugin().Pref(AdsAdmobMyLow.PrefPlacements, $"full_img,-1,{A};{B};{C}").Build();
        var plugin = rig.LowPlugin;
        var heard = new List<AD_State>();

        // "full_img" is not a default placement, so its list is just A, B and C without the
        // built-in id; that is why three failures exhaust it.
        rig.Low.loadFull("full_img", heard.Add);
        foreach (var id in new[] { A, B, C })
        {
            Assert.Equal($"full_img {id}", plugin.CallsOf("loadFull")[^1]);
            // Code 4 is the interstitial type. The failure only reaches the adapter in the frame
            // stepped next, and that frame sends the request checked in the following round.
            plugin.Report("onLoadFail", 4, "full_img", id, "No fill.");
            rig.Run.Step();
        }
        // 0.9 s after the last failure the caller has heard nothing; another 0.2 s crosses the
        // one-second delay and delivers exactly one failure.
        rig.Run.Run(0.9);
        Assert.Empty(heard);
        rig.Run.Run(0.2);

        Assert.Equal([AD_State.AD_LOAD_FAIL], heard);
        Assert.Equal(3, plugin.CallsOf("loadFull").Count);
        Assert.Empty(rig.MainPlugin.CallsOf("loadFull"));
    }

    /// <summary>
    /// With `isShow2` false the impression raises three counters, the last ending in 10, the
    /// `adsType` the rig gives this chain. With true it raises none, although the paid report still
    /// arrives in both rows.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "show_ads_total_imp", "show_ads_full_imp", "show_ads_full_imp_10" })]
    [InlineData(true, new string[0])]
    public void The_low_floor_chain_loads_and_shows_on_its_own_plugin_object_and_counts_its_impressions_apart(bool isShow2, string[] counted)
    {
        using var rig = new AdmobRig().WithDevice().Build();
        var heard = new List<AD_State>();
        rig.Low.loadFull("full_splash", heard.Add);
        rig.Settle();
        Assert.Equal([AD_State.AD_LOAD_OK], heard);
        // Plugin objects are listed in creation order, and the rig adds the main adapter before
        // the low-floor one.
        var (main, low) = (rig.Platform!.AdMob.Objects[0], rig.Platform.AdMob.Objects[1]);
        Assert.DoesNotContain("loadFull", main.Commands);
        Assert.Equal(["Initialize", "loadFull"], low.Commands);

        // Drops the load result so that the final list holds only what the show reports.
        heard.Clear();
        Assert.True(rig.Low.showFull("full_splash", isShow2, 0f, heard.Add));
        rig.Settle();
        Assert.Equal(Low, SimulatedAdDisplay.For(rig.Run.World).FullScreen?.AdUnitId);
        SimulatedAdDisplay.For(rig.Run.World).CloseFullScreen();
        rig.Settle();

        Assert.Equal([AD_State.AD_SHOW, AD_State.AD_CLOSE], heard);
        Assert.Equal([$"4 {Low} 1 USD 1500000"], rig.Paid);
        Assert.Equal(counted, rig.Events.Where(e => e.Contains("_imp", StringComparison.Ordinal)));
        // A shown ad is used up, so the placement no longer counts as loaded after closing.
        Assert.Equal(0, rig.Low.getFullLoaded("full_splash"));
    }

    [Fact]
    public void Every_kind_but_the_interstitial_answers_as_unavailable_and_a_second_interstitial_name_uses_its_copy()
    {
        using var rig = new AdmobRig().WithScriptedPlugin().Build();
        var heard = new List<string>();
        var low = rig.Low;

        // An unsupported load answers its callback with a failure at once, with no frame stepped
        // here, while an unsupported show returns false and leaves its callback silent. That is
        // why `heard` ends with three entries and no "show" line.
        low.loadBanner("bn_default", false, s => heard.Add("banner " + s));
        Assert.False(low.showBanner("bn_default", false, 1, 320, s => heard.Add("banner show " + s), 0f, false));
        low.loadGift("gift_default", s => heard.Add("gift " + s));
        Assert.False(low.showGift("gift_default", 0f, s => heard.Add("gift show " + s)));
        low.loadOpenAd("openad_default", s => heard.Add("open " + s));
        Assert.False(low.showOpenAd("openad_default", false, false, s => heard.Add("open show " + s)));
        Assert.Equal(0, low.getGiftLoaded("gift_default"));

        // No entry exists for "full_2_next", so the request goes out under "full_2_default" rather
        // than "full_default".
        low.loadFull("full_2_next", null);

        Assert.Equal(["banner AD_LOAD_FAIL", "gift AD_LOAD_FAIL", "open AD_LOAD_FAIL"], heard);
        Assert.Equal([$"full_2_default {Low}"], rig.LowPlugin.CallsOf("loadFull"));
        Assert.Equal(["Initialize", $"loadFull full_2_default {Low}"], rig.LowPlugin.Calls);
    }

    /// <summary>
    /// Whether a report gets through depends on the callback as well as the code: code 0 passes for
    /// `onLoaded` but is dropped for `onShowFail`, and `onRewarded` passes for 5 but not for 4.
    /// </summary>
    [Theory]
    // callback, ad-type code, the low-floor bridge event it raises (none: dropped)
    [InlineData("onLoaded", 4, "onInterstitialLoaded")]
    [InlineData("onLoaded", 0, "onBNLoaded")]
    [InlineData("onShowed", 1, "onBNClOpen")]
    [InlineData("onLoadFail", 3, "onNativeFullLoadFail")]
    [InlineData("onShowFail", 3, "onNativeFullFailedToShow")]
    [InlineData("onRewarded", 5, "onRewardReward")]
    [InlineData("onClick", 2, "onBNRectClick")]
    [InlineData("onPaidEvent", 5, "onRewardPaid")]
    [InlineData("onLoaded", 6, null)]
    [InlineData("onLoaded", 7, null)]
    [InlineData("onShowed", 7, null)]
    [InlineData("onDismissed", 6, null)]
    [InlineData("onPaidEvent", 7, null)]
    [InlineData("onShowFail", 0, null)]
    [InlineData("onShowFail", 1, null)]
    [InlineData("onShowFail", 2, null)]
    [InlineData("onShowFail", 7, null)]
    [InlineData("onRewarded", 4, null)]
    [InlineData("onDesTroyAd", 5, null)]
    [InlineData("onLoaded", 8, null)]
    public void The_low_floor_proxy_routes_codes_zero_to_five_and_drops_native_collapsible_and_app_open_reports(string callback, int code, string? raised)
    {
        using var rig = new AdmobRig().WithScriptedPlugin().Build();
        // Declared after the rig, so it is disposed first and its handlers are gone before the rig
        // steps its last frames.
        using var events = new LowBridgeRecorder();
        // The argument list has to fit the callback's signature: failures add a message, paid
        // events add precision, currency and a long amount.
        object?[] args = callback switch
        {
            "onLoadFail" or "onShowFail" => [code, "full_default", Low, "err"],
            "onPaidEvent" => [code, "full_default", Low, 1, "USD", 1500L],
            _ => [code, "full_default", Low],
        };

        rig.LowPlugin.Report(callback, args);
        // Gives the queue time to deliver, so that an empty result means the report was dropped
        // and not merely late.
        rig.Run.Step(2);

        Assert.Equal(raised == null ? [] : new[] { raised }, events.Names);
        Assert.IsType<AdsAdmobMyLowAndroid>(rig.LowPlugin.Listener);
    }

    /// <summary>One handler on every static event of the low-floor bridge, recording the event names; disposing removes them.</summary>
    sealed class LowBridgeRecorder : IDisposable
    {
        /// <summary>
        /// Removal needs the very delegate that was added, so each event is kept with its handler.
        /// </summary>
        readonly List<(EventInfo Event, Delegate Handler)> added = new();
        readonly List<string> names = new();

        public LowBridgeRecorder()
        {
            // `FlattenHierarchy` is needed to include public static events declared on a base
            // class.
            foreach (var ev in typeof(AdsAdmobMyLowBridge).GetEvents(BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy))
            {
                var name = ev.Name;
                // A delegate must match the event's exact type to be attached. An unknown type
                // throws, so an event with a new signature cannot go unrecorded unnoticed.
                Delegate handler = ev.EventHandlerType switch
                {
                    var t when t == typeof(Action<string, string>) => new Action<string, string>((_, _) => record(name)),
                    var t when t == typeof(Action<string, string, string>) => new Action<string, string, string>((_, _, _) => record(name)),
                    var t when t == typeof(Action<string, string, int, string, long>) => new Action<string, string, int, string, long>((_, _, _, _, _) => record(name)),
                    var t => throw new InvalidOperationException($"{name} has the unexpected handler type {t}"),
                };
                ev.AddEventHandler(null, handler);
                added.Add((ev, handler));
            }
        }

        public IReadOnlyList<string> Names
        {
            // Returns a copy made under the lock that `record` takes, so a handler running on
            // another thread cannot change the list during the read.
            get { lock (names) return names.ToArray(); }
        }

        void record(string name)
        {
            lock (names) names.Add(name);
        }

        public void Dispose()
        {
            // Static events outlive the test; handlers left behind would keep this recorder alive
            // and go on recording during later tests.
            foreach (var (ev, handler) in added) ev.RemoveEventHandler(null, handler);
        }
    }
}
