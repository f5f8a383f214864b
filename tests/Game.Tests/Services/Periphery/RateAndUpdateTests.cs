/*
 * Drives the rating popup and the update popup through SDKManager in a headless run. StartUp loads
 * the services scene; a test then calls showRate or showUpdate, steps some frames so the popup can
 * come up, and presses the popup's own controls. Results are read from PlayerPrefs, from the
 * events a HookRecorder gathers and from the links that GameHelper.LinkOpened reports. That event
 * is static, so a test that subscribes must also unsubscribe in a finally block, or its handler
 * would outlive the run.
 */
using Engine;
using Game.Scenes;
using Game.Tests.Services;
using mygame.sdk;

namespace Game.Tests.Services.Periphery;

public class RateAndUpdateTests
{
    /// <summary>
    /// The caller owns the returned runner and must dispose it. Scenes are registered before
    /// LoadNow asks for one, and the run then goes on for three seconds so that SDKManager.Instance
    /// exists; the tests dereference it without a null check.
    /// </summary>
    static HeadlessRunner StartUp()
    {
        GameScenes.RegisterAll();
        var run = new HeadlessRunner();
        PlayerPrefs.SetInt("time_splash_scr", 1);
        run.World.Scenes.LoadNow(GameScenes.Services);
        run.Run(3);
        return run;
    }

    /// <summary>
    /// A level has to equal a whole entry: 2 is not found in ",4,22,41," although the digit occurs
    /// in 22, and 4 is not found in "14,22". An empty or null list contains no level.
    /// </summary>
    [Theory]
    [InlineData(",4,22,41,", 22, true)]
    [InlineData(",4,22,41,", 2, false)]
    [InlineData(",4,22,41,", 41, true)]
    [InlineData("4,22", 4, true)]
    [InlineData("4,22", 22, true)]
    [InlineData("4,22", 2, false)]
    [InlineData("14,22", 4, false)]
    [InlineData("", 4, false)]
    [InlineData(null, 4, false)]
    public void Rate_levels_match_whole_entries_with_or_without_end_commas(string? list, int level, bool expected) =>
        Assert.Equal(expected, RateLevels.Contains(list, level));

    [Fact]
    public void Manager_offers_rate_at_the_default_levels_until_configured_otherwise()
    {
        using var run = StartUp();
        var sdk = SDKManager.Instance!;
        Assert.True(sdk.isShowRate(22));
        Assert.False(sdk.isShowRate(2));
        // The stored list replaces the default levels instead of adding to them: 7 is now offered
        // and 22, accepted a moment ago, is not.
        PlayerPrefs.SetString("mem_lv_showrate", "7");
        Assert.True(sdk.isShowRate(7));
        Assert.False(sdk.isShowRate(22));
    }

    [Fact]
    public void Three_star_rating_logs_the_event_and_the_popup_is_never_offered_again()
    {
        using var run = StartUp();
        using var hooks = new HookRecorder();
        var sdk = SDKManager.Instance!;
        Assert.True(sdk.showRate());
        run.Step(2);
        var ctl = EngineObject.FindObjectOfType<PopupRateCtl>()!;
        Assert.All(ctl.stars, s => Assert.False(s!.GameObject.ActiveSelf));
        ctl.star3!.OnClick.Invoke();
        // Pressing the third star lights the first three and leaves the last two dark.
        Assert.Equal([true, true, true, false, false], ctl.stars.Select(s => s!.GameObject.ActiveSelf));
        ctl.Rate!.OnClick.Invoke();
        Assert.Contains("game_rate_3", hooks.Events);
        Assert.False(ctl.GameObject.ActiveSelf);
        Assert.Equal(1, PlayerPrefs.GetInt("is_show_rate", 0));
        Assert.False(sdk.showRate());
    }

    [Fact]
    public void Closing_without_rating_offers_the_popup_again_with_no_star_and_rating_without_stars_logs_nothing()
    {
        using var run = StartUp();
        using var hooks = new HookRecorder();
        var sdk = SDKManager.Instance!;
        sdk.showRate();
        run.Step(1);
        var ctl = EngineObject.FindObjectOfType<PopupRateCtl>()!;
        // Five stars are picked before closing so that the check after reopening proves the old
        // choice was cleared.
        ctl.star5!.OnClick.Invoke();
        ctl.Close!.OnClick.Invoke();
        Assert.Equal(0, PlayerPrefs.GetInt("is_show_rate", 0));
        Assert.True(sdk.showRate());
        run.Step(1);
        Assert.Equal(0, ctl.countStar);
        Assert.All(ctl.stars, s => Assert.False(s!.GameObject.ActiveSelf));
        // Pressing Rate with no star still counts as an answer: the key becomes 1, but no
        // game_rate_ event goes out.
        ctl.Rate!.OnClick.Invoke();
        Assert.DoesNotContain(hooks.Events, e => e.StartsWith("game_rate_"));
        Assert.Equal(1, PlayerPrefs.GetInt("is_show_rate", 0));
    }

    [Theory]
    // The running version is 12: announcing it (or an older one) offers nothing.
    [InlineData(11, false)]
    [InlineData(12, false)]
    [InlineData(13, true)]
    public void Update_is_offered_only_for_a_newer_version(int verup, bool shown)
    {
        using var run = StartUp();
        SDKManager.Instance!.showUpdate(verup, 1, "com.example.next", "", "Big update", "Lots of new things");
        run.Step(1);
        // The controller is expected to exist even when nothing is offered, so visibility is what
        // is compared, not null.
        var ctl = SDKManager.Instance.updateGameController!;
        Assert.Equal(shown, ctl.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Forced_update_has_no_close_button_and_stays_after_the_update_press()
    {
        using var run = StartUp();
        var links = new List<string>();
        GameHelper.LinkOpened += links.Add;
        try
        {
            // Status 2 makes the update forced, where 1 leaves it optional. The title "abc" is not
            // shown as given: txtTitle holds "New version available", while the description passes
            // unchanged.
            SDKManager.Instance!.showUpdate(13, 2, "com.example.next", "", "abc", "A newer version is required");
            run.Step(1);
            var ctl = SDKManager.Instance.updateGameController!;
            Assert.False(ctl.btClose!.ActiveSelf);
            Assert.Equal("New version available", ctl.txtTitle!.Value);
            Assert.Equal("A newer version is required", ctl.txtDes!.Value);
            ctl.onClickUpdate();
            Assert.True(ctl.GameObject.ActiveInHierarchy);
            // With an empty link, the press opens one link built around the game id.
            Assert.Single(links);
            Assert.Contains("com.example.next", links[0]);
        }
        finally
        {
            GameHelper.LinkOpened -= links.Add;
        }
    }

    [Fact]
    public void Optional_update_closes_on_update_and_opens_only_safe_links()
    {
        using var run = StartUp();
        var links = new List<string>();
        GameHelper.LinkOpened += links.Add;
        try
        {
            var sdk = SDKManager.Instance!;
            // A refused link is not replaced by one made from the game id: the press closes the
            // popup and opens nothing, even though an id was given.
            sdk.showUpdate(14, 1, "com.example.next", "javascript:alert(1)", "Update", "Please update");
            run.Step(1);
            var ctl = sdk.updateGameController!;
            Assert.True(ctl.btClose!.ActiveSelf);
            ctl.onClickUpdate();
            Assert.False(ctl.GameObject.ActiveInHierarchy);
            Assert.Empty(links);
            // The same controller serves the second offer, and an https link is opened exactly as
            // passed.
            sdk.showUpdate(14, 1, "com.example.next", "https://example.com/next", "Update", "Please update");
            ctl.onClickUpdate();
            Assert.Equal(["https://example.com/next"], links);
        }
        finally
        {
            GameHelper.LinkOpened -= links.Add;
        }
    }
}
