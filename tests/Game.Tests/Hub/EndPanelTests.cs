/*
 * Plays stages of the hub to a win or a loss and checks what the end panels pay, show and lead to.
 * A test starts a rig, with stored preferences where the starting sums matter, launches a stage,
 * ends it, and then taps a panel button. Ads are answered by the rig's adapter: a test marks one
 * as loaded, taps, and plays the ad's states by hand. Relaunches and returns to the menu finish
 * only after the transition, so tests run TransitionSeconds before they look at the stage or the
 * menu.
 */
using Engine;
using Game.Tests.Ads.Facade;
using Hub;
using mygame.sdk;

namespace Game.Tests.Hub;

public class EndPanelTests
{
    [Fact]
    public void A_win_pays_a_medal_and_a_hundred_counted_up_and_shows_next_only_after_three_seconds()
    {
        // Starting from 4 medals and 250 money tells the saved totals, 5 and 350, apart from the
        // rewards shown on the panel, +1 and +100.
        using var rig = HubRig.Start(r => r.Pref("my_medal", 4).Pref("my_money", 250));
        rig.Launch(1);
        rig.Win();
        var panel = rig.UI.gameComplete!;
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.True(rig.UI.fxFireWork!.ActiveSelf);
        Assert.Equal("+1", panel.medalText!.Value);
        Assert.Equal("+100", panel.moneyTxt!.Value);
        // The totals are saved at once, while the money text on the screen is still counting up to
        // them.
        Assert.Equal((5, 350), (PrefsUtils.Medal, PrefsUtils.Money));
        Assert.True(panel.moneyDisplay!.ActiveSelf);
        Assert.False(panel.nextBtn!.GameObject.ActiveSelf);

        var seen = new List<int>();
        // Seventy frames at 60 a second are about 1.17 s. The text is read before each step, so
        // the first sample comes from before the count moves on.
        for (var i = 0; i < 70; i++)
        {
            seen.Add(int.Parse(rig.UI.moneyText!.Value));
            rig.Run.Step();
        }
        Assert.Equal(350, seen[^1]);
        Assert.Contains(seen, v => v > 250 && v < 350);
        // A list equal to its own sorted copy never went down, so the counter climbs without
        // jumping back.
        Assert.Equal(seen.OrderBy(v => v), seen);
        Assert.Equal("5", rig.UI.medalText!.Value);

        // The 70 frames already run are taken off, which stops the clock 0.3 s short of SkipDelay.
        // The 0.5 s run below then ends 0.2 s past it.
        rig.Run.Run(GameComplete.SkipDelay - 70 / 60.0 - 0.3);
        Assert.False(panel.nextBtn.GameObject.ActiveSelf);
        rig.Run.Run(0.5);
        Assert.True(panel.nextBtn.GameObject.ActiveSelf);
    }

    [Fact]
    public void Next_with_the_interstitial_refused_replays_the_stage_at_its_new_level()
    {
        using var rig = HubRig.Start();
        rig.Launch(1);
        rig.Win();
        // The next button stays hidden until SkipDelay has passed, so it can't be tapped earlier.
        rig.Run.Run(GameComplete.SkipDelay);
        rig.Tap(rig.UI.gameComplete!.nextBtn!);
        rig.Run.Run(HubRig.TransitionSeconds);
        // The win has already raised the level, so the same stage is played again as level002.
        Assert.Equal(["HideNSeek_level001_play", "HideNSeek_level002_play"], rig.StageEvents("play"));
        Assert.False(rig.UI.gameComplete.GameObject.ActiveSelf);
        Assert.NotNull(rig.RunningStage);
    }

    [Fact]
    public void The_doubled_prize_pays_again_and_restarts_the_stage_at_its_new_level()
    {
        using var rig = HubRig.Start();
        rig.Launch(1);
        rig.Win();
        // The reward ad has to be marked as loaded before the tap; without it the tap ends in the
        // no-ad notice, as the next test shows.
        rig.Adapter.gift.loaded = true;
        rig.Tap(rig.UI.gameComplete!.doublePrize!);
        rig.Adapter.PlayGift(AD_State.AD_SHOW, AD_State.AD_REWARD_OK, AD_State.AD_CLOSE);
        rig.Run.Step(3);
        // The win pays 1 medal and 100 money, and the reward pays the same again, which makes 2
        // and 200.
        Assert.Equal((2, 200), (PrefsUtils.Medal, PrefsUtils.Money));
        Assert.Contains("double_price", rig.Events);
        rig.Run.Run(HubRig.TransitionSeconds);
        Assert.Equal(["HideNSeek_level001_play", "HideNSeek_level002_play"], rig.StageEvents("play"));
    }

    [Fact]
    public void A_refused_doubled_prize_plays_the_no_ad_notice_and_keeps_the_panel()
    {
        using var rig = HubRig.Start();
        rig.Launch(1);
        rig.Win();
        rig.Tap(rig.UI.gameComplete!.doublePrize!);
        Assert.True(rig.Master.noAds!.IsPlaying);
        Assert.True(rig.UI.gameComplete.GameObject.ActiveSelf);
        // One medal is the win's own pay; the refused ad adds nothing to it.
        Assert.Equal(1, PrefsUtils.Medal);
    }

    /// <summary>
    /// The counter runs one ahead of the wins, so a stored 2 means one win so far and makes this
    /// the second. The rows on either side of an opening value, such as 3, 9 and 51, pin the exact
    /// matches, and 40 shows that not every tenth win counts.
    /// </summary>
    [Theory]
    // the rate counter before the win (wins so far + 1), whether the store rating opens
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(9, false)]
    [InlineData(10, true)]
    [InlineData(20, true)]
    [InlineData(30, true)]
    [InlineData(40, false)]
    [InlineData(50, true)]
    [InlineData(51, false)]
    public void The_store_rating_opens_only_on_the_second_tenth_twentieth_thirtieth_and_fiftieth_win(int counter, bool opens)
    {
        using var rig = HubRig.Start(r => r.Pref("count_4_show_rate", counter), withDevice: true);
        rig.Launch(1);
        rig.Win();
        Assert.Equal(opens ? 1 : 0, rig.Reviews);
        // The counter moves on by one whether or not the rating opened.
        Assert.Equal(counter + 1, GameMaster.countShowRate);
    }

    [Fact]
    public void The_lose_panel_with_a_second_chance_offers_retry_and_the_chance_but_never_the_way_back()
    {
        using var rig = HubRig.Start();
        rig.Launch(1);
        var revived = 0;
        // A counter stands in for the stage's own revival, so the test can tell that the callback
        // ran exactly once.
        rig.Master.secondChance = () => revived++;
        rig.Master.OnLoseGame(true);
        var panel = rig.UI.gameLose!;
        // Waits past the moment when the back button appears on a panel without a second chance,
        // so its absence here is not just a matter of being early.
        rig.Run.Run(GameLose.BackDelay + 0.5);
        Assert.True(panel.secondChanceButton!.GameObject.ActiveSelf);
        Assert.True(panel.retryButton!.GameObject.ActiveSelf);
        Assert.False(panel.backButton!.GameObject.ActiveSelf);
        Assert.Equal(GameLose.RetryPlaceWithChance, RectTransform.Of(panel.retryButton.GameObject).AnchoredPosition);
        Assert.Equal(GameLose.RetrySizeWithChance, RectTransform.Of(panel.retryButton.GameObject).SizeDelta);

        rig.Adapter.gift.loaded = true;
        rig.Tap(panel.secondChanceButton);
        Assert.Equal(["showGift:gift_LoseGame"], rig.Adapter.callsOf("showGift"));
        rig.Adapter.PlayGift(AD_State.AD_SHOW, AD_State.AD_REWARD_OK, AD_State.AD_CLOSE);
        rig.Run.Step(3);
        // The reward, not the tap, brings the revival, and the panel closes with it.
        Assert.Equal(1, revived);
        Assert.False(panel.GameObject.ActiveSelf);
    }

    [Fact]
    public void Without_a_second_chance_the_way_back_comes_after_two_seconds_and_every_second_press_asks_for_an_ad()
    {
        using var rig = HubRig.Start();
        rig.Launch(1);
        rig.Lose();
        var panel = rig.UI.gameLose!;
        Assert.False(panel.secondChanceButton!.GameObject.ActiveSelf);
        Assert.Equal(GameLose.RetryPlaceAlone, RectTransform.Of(panel.retryButton!.GameObject).AnchoredPosition);
        Assert.False(panel.backButton!.GameObject.ActiveSelf);
        rig.Run.Run(GameLose.BackDelay);
        Assert.True(panel.backButton.GameObject.ActiveSelf);

        rig.Tap(panel.backButton);
        // Only requests for the BackToMenu placement are looked at, so interstitials asked for at
        // other places don't disturb the check.
        Assert.Empty(rig.Adapter.callsOf("showFull").Where(c => c.EndsWith("BackToMenu")));
        rig.Run.Run(HubRig.TransitionSeconds);
        Assert.True(rig.Menu.GameObject.ActiveSelf);
        Assert.Null(rig.RunningStage);

        rig.Launch(1);
        rig.Lose();
        rig.Run.Run(GameLose.BackDelay);
        rig.Adapter.full.loaded = true;
        rig.Tap(panel.backButton);
        Assert.Single(rig.Adapter.callsOf("showFull"), c => c == "showFull:full_BackToMenu");
        // The menu waits for the ad: it is still hidden here and comes up only after the ad's
        // close state and the transition.
        Assert.False(rig.Menu.GameObject.ActiveSelf);
        rig.Adapter.PlayFull(AD_State.AD_SHOW, AD_State.AD_CLOSE);
        rig.Run.Step(3);
        rig.Run.Run(HubRig.TransitionSeconds);
        Assert.True(rig.Menu.GameObject.ActiveSelf);
    }

    [Fact]
    public void Back_to_the_menu_restores_the_time_scale_and_the_physics_step_and_the_second_return_shows_the_shop_hint()
    {
        using var rig = HubRig.Start();
        // The first return leaves the hint value at 0 and the hint hidden; the second sets it to 2
        // and shows the hint.
        for (var round = 1; round <= 2; round++)
        {
            rig.Launch(1);
            // Puts the global settings off their defaults, as a stage might leave them. They must
            // be back right after the tap on home, before the transition has run.
            Time.TimeScale = 0.25f;
            Time.FixedDeltaTime = 0.005f;
            Input.MultiTouchEnabled = true;
            rig.Tap(rig.UI.homeBtn!);
            Assert.Equal(1f, Time.TimeScale);
            Assert.Equal(0.02f, Time.FixedDeltaTime);
            Assert.False(Input.MultiTouchEnabled);
            rig.Run.Run(HubRig.TransitionSeconds);
            Assert.True(rig.Menu.GameObject.ActiveSelf);
            Assert.Null(rig.RunningStage);
            Assert.False(rig.UI.ingameUI!.GameObject.ActiveSelf);
            Assert.Equal(round == 2 ? 2 : 0, MyUI.skinTutorial);
            Assert.Equal(round == 2, rig.Menu.tutSkin!.ActiveSelf);
        }
        rig.Tap(rig.Menu.shopButton!);
        Assert.False(rig.Menu.tutSkin!.ActiveSelf);
        Assert.False(rig.Menu.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_baby_stage_turns_the_window_landscape_and_hides_the_banner_until_the_menu()
    {
        // The stored medals cover the tile's price; without enough of them a tile offers more
        // medals instead of unlocking.
        using var rig = HubRig.Start(r => r.Pref("my_medal", 100));
        // Multi-touch is a global setting, so it is switched off first to make sure that the stage
        // is what turns it on.
        Input.MultiTouchEnabled = false;
        Assert.True(rig.Ads.Ads.isShowBanner);
        rig.TapTile(19);
        rig.Tap(rig.Tile(19).playButton!);
        rig.Run.Run(HubRig.TransitionSeconds);
        Assert.Equal("Stage_BabyHideAndSeek", rig.RunningStage!.Name);
        Assert.Equal(ScreenOrientation.LandscapeLeft, Screen.Orientation);
        Assert.True(Screen.Width > Screen.Height);
        Assert.False(rig.Ads.Ads.isShowBanner);
        Assert.True(Input.MultiTouchEnabled);

        rig.Lose();
        // Landscape stages have their own end panels, and the portrait lose panel must stay
        // hidden.
        Assert.True(rig.UI.hozGameLose!.GameObject.ActiveSelf);
        Assert.False(rig.UI.gameLose!.GameObject.ActiveSelf);
        Assert.Equal(GameLose.RetryPlaceLandscape, RectTransform.Of(rig.UI.hozGameLose.retryButton!.GameObject).AnchoredPosition);
        rig.Tap(rig.UI.homeBtn!);
        rig.Run.Run(HubRig.TransitionSeconds);
        // Going back to the menu has to undo each change the stage made: orientation, banner and
        // multi-touch.
        Assert.Equal(ScreenOrientation.Portrait, Screen.Orientation);
        Assert.True(Screen.Height > Screen.Width);
        Assert.True(rig.Ads.Ads.isShowBanner);
        Assert.False(Input.MultiTouchEnabled);
    }
}
