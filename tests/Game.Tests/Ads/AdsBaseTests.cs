/*
 * Exercises the behaviour that ad adapters inherit from their base, using TestAdapter as the
 * concrete class. It covers ids remembered in PlayerPrefs, placement lookup with fallbacks, the
 * preload after an ad closes, the refusals of unsupported kinds and the numbering of AD_State.
 * Each test opens a HeadlessRunner before anything else, then creates its adapter through
 * MakeAdapter. Lookup tests fill the adapter's placement dictionaries by hand and need no ad to be
 * loaded by a network.
 */
using Engine;
using mygame.sdk;

namespace Game.Tests.Ads;

public class AdsBaseTests
{
    // Scene data sets an adapter's fields before its creation step runs; a template build does the same.
    static TestAdapter MakeAdapter(int adsType = 6, FakeFacade? facade = null)
    {
        // The fields are filled inside the template's builder because creation reads them; setting
        // them after Instantiate would be too late for the ids. The local is assigned by the
        // closure and is therefore set once Instantiate returns. adsType also selects the
        // "mem_df<type>_" keys the adapter remembers its ids under, and a null facade gives an
        // adapter with nobody to ask for preloads.
        TestAdapter? adapter = null;
        new Template("adapter", () =>
        {
            var go = new GameObject("adapter");
            adapter = go.AddComponent<TestAdapter>();
            adapter.adsType = adsType;
            adapter.advhelper = facade;
            adapter.android_app_id = "app-0001";
            adapter.android_bn_id = "scene-bn";
            adapter.android_bncl_id = "scene-bncl";
            adapter.android_native_id = "scene-nt";
            adapter.android_native_full_id = "scene-ntfull";
            adapter.android_full_id = "scene-full";
            adapter.android_gift_id = "scene-gift";
            return go;
        }).Instantiate();
        return adapter!;
    }

    /// <summary>
    /// Stores the record under its own name. The order of calls matters, since the lookup for a
    /// show picks the last loaded record of the dictionary.
    /// </summary>
    static AdPlacementFull Placement(OrderedDictionary<string, AdPlacementFull> dic, string name, bool loaded = false)
    {
        var rec = new AdPlacementFull { placement = name, isloaded = loaded };
        dic[name] = rec;
        return rec;
    }

    [Fact]
    public void Creation_reads_remembered_ids_of_its_own_network_before_the_adapter_part_runs()
    {
        // The preferences must be in place before MakeAdapter, as creation reads them. The adapter
        // is type 6, so the "mem_df6_" banner id replaces the scene's, while the full id stored
        // for type 9 is left alone and the scene's full id stays.
        using var run = new HeadlessRunner();
        PlayerPrefs.SetString("mem_df6_bn_id", "remembered-bn");
        PlayerPrefs.SetString("mem_df9_full_id", "other-network-full");

        var adapter = MakeAdapter(adsType: 6);

        Assert.Equal("remembered-bn|scene-full|scene-gift", adapter.IdsSeenByOwnAwake);
        Assert.Equal(("app-0001", "scene-bncl", "scene-nt", "scene-ntfull"), (adapter.appId, adapter.bannerCollapseId, adapter.nativeId, adapter.nativeFullId));
        Assert.False(adapter.isEnable);
        Assert.Equal(6, adapter.adsFullSubType);
    }

    [Theory]
    [InlineData(null, "scene-gift", false)]
    [InlineData("abc", "scene-gift", false)]
    [InlineData("abcd", "abcd", true)]
    public void Gift_id_setter_takes_ids_longer_than_three_characters_and_remembers_them(string? id, string expected, bool stored)
    {
        // The limit lies between three and four characters: null and "abc" leave the scene id and
        // write no key, "abcd" replaces it and is stored under the key of type 8.
        using var run = new HeadlessRunner();
        var adapter = MakeAdapter(adsType: 8);

        adapter.setGiftId(id);

        Assert.Equal(expected, adapter.getGiftId());
        Assert.Equal(stored, PlayerPrefs.HasKey("mem_df8_gift_id"));
    }

    [Fact]
    public void Ids_set_from_remote_configuration_apply_at_the_next_start()
    {
        // The setters change the running adapter's ids as well, but its own creation step has
        // already run with the scene ids. Only an adapter created after the restart sees the new
        // ones there.
        using var run = new HeadlessRunner();
        var adapter = MakeAdapter(adsType: 0);
        adapter.setBannerId("remote-bn-1");
        adapter.setFullId("remote-full-1");
        adapter.setGiftId("remote-gift-1");
        Assert.Equal(("remote-bn-1", "remote-full-1"), (adapter.bannerId, adapter.getFullId()));

        // Stored preferences outlive the restart, and the adapter of type 0 picks them up. One of
        // type 10 in the same world has none under its own keys and keeps the scene ids.
        using var next = run.Restart();
        var restarted = MakeAdapter(adsType: 0);
        Assert.Equal("remote-bn-1|remote-full-1|remote-gift-1", restarted.IdsSeenByOwnAwake);
        Assert.Equal("scene-bn|scene-full|scene-gift", MakeAdapter(adsType: 10).IdsSeenByOwnAwake);
    }

    [Theory]
    [InlineData("full_home", "full_home,full_2_default,full_default", "full_home")]
    [InlineData("full_home", "full_2_default,full_default", "full_default")]
    [InlineData("full_2_home", "full_2_default,full_default", "full_2_default")]
    [InlineData("full_2_home", "full_default", "full_default")]
    [InlineData("gift_home", "full_2_default", null)]
    [InlineData("full_home", "", null)]
    public void Interstitial_lookup_falls_back_to_the_defaults(string asked, string present, string? expected)
    {
        // The lookup tries the exact name first. A "full_2_" name then tries "full_2_default"
        // before "full_default", whereas "full_home" skips "full_2_default" even when it is
        // present. With no match the result is null.
        using var run = new HeadlessRunner();
        var adapter = MakeAdapter();
        foreach (var name in present.Split(',', StringSplitOptions.RemoveEmptyEntries)) Placement(adapter.dicPLFull, name);

        var rec = adapter.getPlFull(asked, false);

        Assert.Equal(expected, rec?.placement);
        // The record keeps its own name in placement and notes the requested one in getPlacement,
        // so a fallback can still be traced to the name the caller used.
        if (rec != null) Assert.Equal(asked, rec.getPlacement);
        Assert.Equal(0, adapter.getFullLoaded(asked));
    }

    [Fact]
    public void Interstitial_lookup_for_a_show_takes_the_last_loaded_placement_when_its_own_is_not_loaded()
    {
        // Four records tell the rules apart: the default is not loaded, full_a and full_x are, and
        // full_z comes last but is not. "Last loaded" therefore means full_x, the latest loaded
        // one in insertion order.
        using var run = new HeadlessRunner();
        var adapter = MakeAdapter();
        var fallback = Placement(adapter.dicPLFull, "full_default");
        Placement(adapter.dicPLFull, "full_a", loaded: true);
        var lastLoaded = Placement(adapter.dicPLFull, "full_x", loaded: true);
        Placement(adapter.dicPLFull, "full_z");

        Assert.Same(lastLoaded, adapter.getPlFull("full_y", true));
        Assert.Equal("full_y", lastLoaded.getPlacement);
        // Without the show flag the loaded state is not considered and the plain default comes
        // back, though getFullLoaded still answers 1 thanks to full_x.
        Assert.Same(fallback, adapter.getPlFull("full_y", false));
        Assert.Equal(1, adapter.getFullLoaded("full_y"));

        // Once the default itself is loaded it wins over the other loaded records.
        fallback.isloaded = true;
        Assert.Same(fallback, adapter.getPlFull("full_y", true));
    }

    [Theory]
    [InlineData("full_splash", "openad_splash,openad_default", "openad_splash")]
    [InlineData("full_splash", "openad_default", "openad_default")]
    [InlineData("resume", "openad_resume,openad_default", "openad_resume")]
    [InlineData("openad_resume", "openad_resume", "openad_resume")]
    [InlineData("resume", "openad_splash", null)]
    public void App_open_lookup_maps_names_to_the_open_ad_prefix(string asked, string present, string? expected)
    {
        // A "full_" prefix is exchanged for "openad_", a bare name gets it added and a name that
        // has it stays as it is. If that record is missing, "openad_default" is used; "resume"
        // with only "openad_splash" present finds nothing and counts as not loaded.
        using var run = new HeadlessRunner();
        var adapter = MakeAdapter();
        foreach (var name in present.Split(',')) Placement(adapter.dicPLOpenAd, name, loaded: true);

        var rec = adapter.getPlOpenAd(asked);

        Assert.Equal(expected, rec?.placement);
        Assert.Equal(expected == null ? 0 : 1, adapter.getOpenAdLoaded(asked));
    }

    [Fact]
    public void Native_full_screen_lookup_puts_the_interstitial_prefix_in_front()
    {
        // The bare name "splash" becomes "full_splash". Native full-screen ads share the naming of
        // interstitials but not their dictionary, hence the null from getPlFull for the same name.
        using var run = new HeadlessRunner();
        var adapter = MakeAdapter();
        var splash = Placement(adapter.dicPLNtFull, "full_splash", loaded: true);

        Assert.Same(splash, adapter.getPlNtFull("splash", false));
        Assert.Equal("full_splash", splash.getPlacement);
        Assert.Equal(1, adapter.getNativeFullLoaded("splash"));
        Assert.Null(adapter.getPlFull("full_splash", false));
    }

    [Theory]
    [InlineData(0, "bn_default")]
    [InlineData(1, "cl_default")]
    [InlineData(2, "rect_default")]
    [InlineData(-7, "rect_default")]
    public void Banner_lookup_picks_the_dictionary_by_type(int type, string expected)
    {
        // Type 0 selects the banner dictionary and 1 the collapsible one; other values, here 2 and
        // -7, end up at the rectangles. Each dictionary holds just its default, so the name
        // returned shows which one was searched.
        using var run = new HeadlessRunner();
        var adapter = MakeAdapter();
        adapter.dicPLBanner["bn_default"] = new AdPlacementBanner { placement = "bn_default" };
        adapter.dicPLCl["cl_default"] = new AdPlacementBanner { placement = "cl_default" };
        adapter.dicPLRect["rect_default"] = new AdPlacementBanner { placement = "rect_default" };

        var rec = adapter.getPlBanner("bn_home", type);

        Assert.Equal(expected, rec?.placement);
        Assert.Equal("bn_home", rec?.getPlacement);
    }

    [Fact]
    public void Gift_and_native_lookups_fall_back_to_their_defaults()
    {
        // The collapsible native lookup returns null because its own dictionary is empty; it does
        // not borrow "nt_default" from the ordinary native ads.
        using var run = new HeadlessRunner();
        var adapter = MakeAdapter();
        var gift = Placement(adapter.dicPLGift, "gift_default", loaded: true);
        adapter.dicPLNative["nt_default"] = new AdPlacementNative { placement = "nt_default" };

        Assert.Same(gift, adapter.getPlGift("gift_x"));
        Assert.Equal(1, adapter.getGiftLoaded("gift_x"));
        Assert.Equal("nt_default", adapter.getPlNt("nt_shop")?.placement);
        Assert.Null(adapter.getPlNtCl("cl_x"));
    }

    [Fact]
    public void Closed_interstitial_asks_the_facade_for_a_preload_two_seconds_later()
    {
        using var run = new HeadlessRunner();
        // AdsProcessCB.Instance throws when the scene has no queue, so one is put in place before
        // the delayed preload is tested.
        new GameObject("AdsProcessCB").AddComponent<AdsProcessCB>();
        var facade = new FakeFacade { isFullLoadWhenClose = true, levelCurr4Full = 3 };
        var adapter = MakeAdapter(facade: facade);

        adapter.onFullClose("full_home");
        // Brackets the two-second delay: nothing at 1.9 seconds, the request by 2.1. The 3 in the
        // recorded call is the facade's levelCurr4Full.
        run.Run(1.9);
        Assert.Empty(facade.Calls);
        run.Run(0.2);

        Assert.Equal(new[] { "full:full_home:False:3:0:False:nocb" }, facade.Calls);
    }

    [Fact]
    public void Closed_rewarded_ad_asks_the_facade_for_a_preload_two_seconds_later()
    {
        using var run = new HeadlessRunner();
        new GameObject("AdsProcessCB").AddComponent<AdsProcessCB>();
        var facade = new FakeFacade { isGiftLoadWhenClose = true, levelCurr4Gift = 12 };
        // The level passed on is levelCurr4Gift, here 12, and not the interstitial's level.
        var adapter = MakeAdapter(facade: facade);

        adapter.onGiftClose("gift_revive");
        run.Run(2.1);

        Assert.Equal(new[] { "gift:gift_revive:12:nocb" }, facade.Calls);
    }

    [Fact]
    public void No_preload_after_a_close_when_the_facade_does_not_ask_for_one()
    {
        // Covers two silent cases: a facade whose load-when-close flags are not set, and an
        // adapter without a facade, whose close must not throw. Three seconds of running goes past
        // the two-second delay, so a late request would be caught.
        using var run = new HeadlessRunner();
        new GameObject("AdsProcessCB").AddComponent<AdsProcessCB>();
        var facade = new FakeFacade();
        var adapter = MakeAdapter(facade: facade);
        var orphan = MakeAdapter();

        adapter.onFullClose("full_home");
        adapter.onGiftClose("gift_home");
        orphan.onFullClose("full_home");
        run.Run(3);

        Assert.Empty(facade.Calls);
    }

    [Fact]
    public void Optional_kinds_that_an_adapter_does_not_serve_refuse_quietly()
    {
        // Loads refuse through the callback and shows through their return value. The three
        // AD_LOAD_FAIL entries belong to the three loads; the shows return false and leave their
        // callback uncalled, otherwise the list would be longer. All answers come within the call,
        // as no frame is stepped.
        using var run = new HeadlessRunner();
        var adapter = MakeAdapter();
        var heard = new List<AD_State>();

        adapter.loadOpenAd("openad_x", s => heard.Add(s));
        var collapse = adapter.showCollapseBanner("cl_x", "bn_x", 1, 320, 0f, s => heard.Add(s));
        var rect = adapter.showRectBanner("rect_x", 1, 300f, 0f, 0f, s => heard.Add(s));
        adapter.loadCollapseBanner("cl_x", s => heard.Add(s));
        adapter.loadNativeFull("full_x", s => heard.Add(s));

        Assert.False(collapse || rect || adapter.showOpenAd("openad_x", false, false, null) || adapter.showNativeFull("full_x", false, 5, 0, true, null));
        Assert.Equal(new[] { AD_State.AD_LOAD_FAIL, AD_State.AD_LOAD_FAIL, AD_State.AD_LOAD_FAIL }, heard);
    }

    [Fact]
    public void Ad_states_keep_the_numbers_callers_compare()
    {
        // A name's position is its number, so AD_LOAD_OK has to be 2 and AD_CLOSE2 13. Inserting
        // or reordering members breaks the test; appending one after AD_CLOSE2 does not.
        var expected = new[]
        {
            "AD_NONE", "AD_LOAD_FAIL", "AD_LOAD_OK", "AD_LOAD_OK_WAIT", "AD_SHOW_FAIL", "AD_SHOW", "AD_SHOW_MISS_CB",
            "AD_REWARD_FAIL", "AD_REWARD_OK", "AD_CLOSE", "AD_LOAD_FROM_EXIST", "AD_SHOW_FAIL2", "AD_SHOW2", "AD_CLOSE2",
        };
        Assert.Equal(expected, Enumerable.Range(0, expected.Length).Select(i => ((AD_State)i).ToString()));
    }
}
