/*
 * Follows the language and age popups from start-up to the end of the choice, along with the
 * update offer that has to wait for them. StartUp writes the stored settings and loads the
 * services scene, WaitFor steps the run until a popup exists, and the tests then press its
 * buttons. Progress is read back from PlayerPrefs and from the CBFinishShowLanAge event. The last
 * two tests drive the age controls directly, without the scene.
 */
using Engine;
using Game.Scenes;
using Game.Tests.Hub;
using mygame.sdk;
using Platform;

namespace Game.Tests.Services.Periphery;

public class LangAgeChoiceTests
{
    /// <summary>
    /// The settings must be stored before the scene loads, as the start-up code works from them.
    /// The prefs callback runs first, so it cannot override the three keys written here. The caller
    /// owns the returned run and disposes it.
    /// </summary>
    static HeadlessRunner StartUp(int want, int shown, Action? prefs = null)
    {
        GameScenes.RegisterAll();
        var run = new HeadlessRunner();
        prefs?.Invoke();
        PlayerPrefs.SetInt("cf_show_langage", want);
        PlayerPrefs.SetInt("mem_show_langage", shown);
        PlayerPrefs.SetInt("time_splash_scr", 1);
        run.World.Scenes.LoadNow(GameScenes.Services);
        return run;
    }

    /// <summary>
    /// Returns null when no popup turns up. The limit is a reading of the run's clock, not a span
    /// from the call, so a late call has less time to wait. The search is repeated after two more
    /// steps, so a popup that vanished meanwhile is not returned.
    /// </summary>
    static T? WaitFor<T>(HeadlessRunner run) where T : Behaviour
    {
        run.StepUntil(() => EngineObject.FindObjectOfType<T>() != null || run.Clock.Seconds > 6);
        run.Step(2);
        return EngineObject.FindObjectOfType<T>();
    }

    [Fact]
    public void Both_popups_open_in_turn_and_the_choice_ends_after_the_age_popup()
    {
        // 3 sets both bits, 1 for language and 2 for age, and 0 means that neither popup has been
        // shown yet.
        using var run = StartUp(3, 0);
        var ended = new List<int>();
        void OnEnd(int flag) => ended.Add(flag);
        SDKManager.CBFinishShowLanAge += OnEnd;
        try
        {
            var lang = WaitFor<WrapperChoiseLang>(run);
            Assert.NotNull(lang);
            // The remembered state moves to 1 while the language popup is still open, so it
            // records showing and not closing.
            Assert.Equal(1, PlayerPrefs.GetInt("mem_show_langage", 0));
            lang!.btClose!.OnClick.Invoke();
            // A second close right after the button press must not skip the age popup or end the
            // choice early.
            lang.onClose();
            var age = WaitFor<WrapperChoiseAge>(run);
            Assert.NotNull(age);
            Assert.Null(EngineObject.FindObjectOfType<WrapperChoiseLang>());
            Assert.Equal(2, PlayerPrefs.GetInt("mem_show_langage", 0));
            Assert.Empty(ended);
            age!.btClose!.OnClick.Invoke();
            // The double press must still give a single end report, which the one-item list below
            // proves.
            age.btClose.OnClick.Invoke();
            run.Step(2);
            Assert.Equal([0], ended);
            Assert.Null(EngineObject.FindObjectOfType<WrapperChoiseAge>());
        }
        finally
        {
            SDKManager.CBFinishShowLanAge -= OnEnd;
        }
    }

    [Fact]
    public void A_stored_optional_update_waits_for_the_language_choice_and_counts_as_shown_only_once_on_screen()
    {
        using var run = StartUp(1, 0, () =>
        {
            PlayerPrefs.SetInt("update_status", 1);
            PlayerPrefs.SetInt("update_ver", 13);
            PlayerPrefs.SetString("update_gameid", "com.example.next");
        });
        var lang = WaitFor<WrapperChoiseLang>(run);
        Assert.NotNull(lang);
        run.Run(2);
        var update = SDKManager.Instance!.updateGameController;
        Assert.False(update.IsAlive() && update!.GameObject.ActiveInHierarchy);
        // The offer is still pending: its status is untouched and no shown version is stored, even
        // after two more seconds.
        Assert.Equal((1, 0), (PlayerPrefs.GetInt("update_status", -1), PlayerPrefs.GetInt("update_ver_show", 0)));

        lang!.onClose();
        run.Step(2);
        // Read again because the controller may not have existed at the first look.
        update = SDKManager.Instance.updateGameController;
        Assert.True(update.IsAlive() && update!.GameObject.ActiveInHierarchy);
        Assert.Null(EngineObject.FindObjectOfType<WrapperChoiseLang>());
        Assert.Equal((0, 12), (PlayerPrefs.GetInt("update_status", -1), PlayerPrefs.GetInt("update_ver_show", 0)));
    }

    [Fact]
    public void A_waiting_update_offer_opens_once_the_choice_s_interstitial_has_closed_and_counts_as_shown_only_then()
    {
        // The ad loads without delay and needs 100 ms to appear, so closing the popup brings up an
        // interstitial that the offer has to wait behind.
        using var rig = HubRig.OverDevice(new AdUnitRule { LoadLatencyMs = 0, ShowLatencyMs = 100, DisplayMs = 3000, RewardCountdownMs = 0 }, prefs: _ =>
        {
            PlayerPrefs.SetInt("cf_show_langage", 1);
            PlayerPrefs.SetInt("update_status", 1);
            PlayerPrefs.SetInt("update_ver", 13);
            PlayerPrefs.SetString("update_gameid", "com.example.next");
        });
        var lang = EngineObject.FindObjectOfType<WrapperChoiseLang>();
        Assert.NotNull(lang);
        // Looks the controller up at each call, since the offer may be created between two checks.
        bool OfferOnScreen() => SDKManager.Instance!.updateGameController.IsAlive() && SDKManager.Instance.updateGameController!.GameObject.ActiveInHierarchy;

        lang!.onClose();
        rig.Settle(3);
        Assert.Equal("Interstitial", rig.Screen.FullScreen?.Kind);
        Assert.False(OfferOnScreen());
        // The shown mark must stay unset while the ad covers the screen, or an offer the player
        // has not seen would count as seen.
        Assert.Equal(0, PlayerPrefs.GetInt("update_ver_show", 0));

        Assert.True(rig.Screen.CloseFullScreen());
        rig.Settle(3);
        Assert.True(OfferOnScreen());
        Assert.Equal(12, PlayerPrefs.GetInt("update_ver_show", 0));
    }

    /// <summary>
    /// With bits 1 and state 1 the language popup was already shown and age is not asked for, so
    /// nothing opens. With bits 2 and state 1 the age popup is still due.
    /// </summary>
    [Theory]
    // remote bits, remembered state, the popup that opens (null: none)
    [InlineData(1, 0, "lang")]
    [InlineData(2, 1, "age")]
    [InlineData(1, 1, null)]
    [InlineData(0, 0, null)]
    public void First_popup_follows_the_remote_bits_and_what_was_shown_before(int want, int shown, string? expected)
    {
        using var run = StartUp(want, shown);
        // A fixed span instead of WaitFor, because the rows without a popup have nothing to wait
        // for.
        run.Run(4);
        var lang = EngineObject.FindObjectOfType<WrapperChoiseLang>() != null;
        var age = EngineObject.FindObjectOfType<WrapperChoiseAge>() != null;
        Assert.Equal(expected == "lang", lang);
        Assert.Equal(expected == "age", age);
        // With no bits set the state still moves to 2, the same value that the two-popup flow ends
        // on.
        if (want == 0) Assert.Equal(2, PlayerPrefs.GetInt("mem_show_langage", 0));
    }

    [Fact]
    public void Language_only_choice_ends_when_the_language_popup_closes()
    {
        using var run = StartUp(1, 0);
        var ended = 0;
        void OnEnd(int _) => ended++;
        SDKManager.CBFinishShowLanAge += OnEnd;
        try
        {
            var lang = WaitFor<WrapperChoiseLang>(run);
            lang!.btClose!.OnClick.Invoke();
            run.Step(2);
            Assert.Equal(1, ended);
            Assert.Null(EngineObject.FindObjectOfType<WrapperChoiseAge>());
        }
        finally
        {
            SDKManager.CBFinishShowLanAge -= OnEnd;
        }
    }

    /// <summary>
    /// Starting at 30 with a maximum of 20, one step down gives 20 and not 29, so a start value
    /// outside the bounds is pulled back in.
    /// </summary>
    [Theory]
    // start value, bounds, presses (- or +), label after
    [InlineData(18, 4, 99, "-", "17")]
    [InlineData(18, 4, 99, "++", "20")]
    [InlineData(4, 4, 99, "-", "4")]
    [InlineData(99, 4, 99, "+", "99")]
    [InlineData(30, 4, 20, "-", "20")]
    public void Age_steps_stay_within_bounds(int start, int min, int max, string presses, string label)
    {
        using var run = new HeadlessRunner();
        var go = new GameObject("age");
        var text = new GameObject("label").AddComponent<Text>();
        var ctr = go.AddComponent<ChooseAgeCtr>();
        ctr.Agetxt = text;
        ctr.currValue = start;
        ctr.minValue = min;
        ctr.maxValue = max;
        run.Step(1);
        // The label shows dashes until the first press, although currValue already holds a number.
        Assert.Equal("---", text.Value);
        foreach (var p in presses)
            if (p == '-') ctr.PreClick(); else ctr.NextClick();
        Assert.Equal(label, text.Value);
    }

    /// <summary>
    /// Both rows run half a second past their own limit. The 5 row staying open therefore shows
    /// that a limit of 5 does not close the popup at all, rather than that time was short.
    /// </summary>
    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void Age_popup_closes_by_itself_only_after_more_than_five_seconds(int seconds, bool closes)
    {
        using var run = new HeadlessRunner();
        var wrapper = new GameObject("age").AddComponent<WrapperChoiseAge>();
        wrapper.TimeAutoClose = seconds;
        run.Run(seconds + 0.5);
        Assert.Equal(closes, wrapper.isCallAction);
    }
}
