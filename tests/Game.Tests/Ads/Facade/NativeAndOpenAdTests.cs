/*
 * Covers three smaller parts of the facade: native views and their preloads, the numeric answer on
 * whether an open ad may show, and the splash ad. Preferences are written before the rig is built
 * or started, and the tests then read the facade's flags, the view's active state and the
 * adapters' counters. The native tests start one adapter, while the open ad tests stop at Build.
 */
using Engine;
using mygame.sdk;

namespace Game.Tests.Ads.Facade;

public class NativeAndOpenAdTests
{
    /// <summary>
    /// An empty component is enough, since the tests look just at the active state of its object.
    /// </summary>
    sealed class NativeView : Behaviour
    {
    }

    /// <summary>
    /// The factory runs inside Instantiate and hands the component out through the captured
    /// variable, so it is set by the time of the return.
    /// </summary>
    static NativeView View()
    {
        NativeView? view = null;
        new Template("native", () =>
        {
            var go = new GameObject("nt_view");
            view = go.AddComponent<NativeView>();
            return go;
        }).Instantiate();
        return view!;
    }

    /// <summary>
    /// The still argument overrides removed ads but not a placement with flag 0, which hides the
    /// view in both of its rows.
    /// </summary>
    [Theory]
    // removed mask, placement flag ("" = no rule), stillShowWhenRmAd, view stays active, request marked
    [InlineData(0, "", false, true, true)]
    [InlineData(1, "", false, false, false)]
    [InlineData(1, "", true, true, true)]
    [InlineData(0, "0", false, false, false)]
    [InlineData(0, "0", true, false, false)]
    [InlineData(1, "2", true, true, true)]
    public void Native_views_are_deactivated_when_ads_are_removed_or_the_placement_is_off(
        int mask, string flag, bool still, bool active, bool marked)
    {
        using var rig = new FacadeRig();
        rig.Pref("key_mem_rm_ads", mask);
        if (flag.Length > 0) rig.Pref("cf_ads_placement", $"{{\"nt_home\":{{\"flag\":{flag}}}}}");
        rig.Started(0);
        var view = View();
        var heard = new List<AD_State>();
        rig.Ads.showNative("home", view, false, still, heard.Add, 1);
        Assert.Equal(active, view.GameObject.ActiveSelf);
        Assert.Equal(marked, rig.Ads.isShowNatie);
        Assert.Empty(heard);
        // Even a marked request asks nothing of an adapter and gives no answer to the callback.
        Assert.Empty(rig.AdapterCalls);
    }

    [Theory]
    [InlineData(0, false, true)]
    [InlineData(1, false, false)]
    [InlineData(1, true, true)]
    public void A_native_preload_only_marks_the_request(int mask, bool still, bool marked)
    {
        using var rig = new FacadeRig();
        rig.Pref("key_mem_rm_ads", mask).Started(0);
        rig.Ads.loadNative("nt_chose_langage", still);
        Assert.Equal(marked, rig.Ads.isShowNatie);
        Assert.Equal([0], rig.Ads.listStepShowNative.Select(a => a.adsType));
    }

    /// <summary>
    /// A later open gets 1 when the show-at value is positive, the session has reached it and the
    /// level has reached the needed one. A first open meeting the same conditions gets the
    /// first-open value itself, so the last row answers 3 and a value of 0 switches it off.
    /// </summary>
    [Theory]
    // show at, session, common level, level needed, first-open value, answer for a later open, answer for the first
    [InlineData(-1, 5, 9, 1, 2, 0, 0)]
    [InlineData(0, 5, 9, 1, 2, 0, 0)]
    [InlineData(2, 1, 9, 1, 2, 0, 0)]
    [InlineData(2, 2, 9, 1, 2, 1, 2)]
    [InlineData(2, 3, 9, 1, 0, 1, 0)]
    [InlineData(2, 3, 2, 3, 2, 0, 0)]
    [InlineData(2, 3, 3, 3, 3, 1, 3)]
    public void The_open_ad_answer_follows_session_level_and_first_open_settings(
        int showAt, int session, int level, int levelNeeded, int firstOpen, int later, int first)
    {
        using var rig = new FacadeRig();
        // The stored play count is one lower because Build raises it: a row with session 5 stores
        // 4 and reads back 5.
        rig.Pref("cf_open_ad_showat", showAt).Pref("mem_gl_count_play", session - 1).Pref("game_res_lv_cm", level);
        rig.Pref("cf_open_ad_level_show", levelNeeded).Pref("cf_open_ad_show_firstopen", firstOpen);
        rig.Build(0);
        Assert.Equal(session, PlayerPrefs.GetInt("mem_gl_count_play", 0));
        Assert.Equal(later, rig.Ads.isShowOpenAds(false));
        Assert.Equal(first, rig.Ads.isShowOpenAds(true));
    }

    [Fact]
    public void Without_any_open_ad_setting_the_answer_is_zero()
    {
        using var rig = new FacadeRig();
        rig.Build();
        Assert.Equal(0, rig.Ads.isShowOpenAds(false));
        Assert.Equal(0, rig.Ads.isShowOpenAds(true));
    }

    [Fact]
    public void The_splash_ad_is_asked_only_of_the_adapter_under_network_twelve()
    {
        using var rig = new FacadeRig();
        rig.Build(6, 12);
        // Only adapter 12 is ready to accept; the counts below show that adapter 6 was not even
        // asked.
        rig[12].splashAnswer = true;
        Assert.True(rig.Ads.showOpenAds());
        Assert.Equal((0, 1), (rig[6].splashAsked, rig[12].splashAsked));
    }

    [Fact]
    public void Without_an_adapter_under_network_twelve_no_splash_ad_shows()
    {
        using var rig = new FacadeRig();
        rig.Build(6);
        // Adapter 6 would say yes, so the false below comes from the missing adapter 12 and not
        // from a refusal.
        rig[6].splashAnswer = true;
        Assert.False(rig.Ads.showOpenAds());
        Assert.Equal(0, rig[6].splashAsked);
    }
}
