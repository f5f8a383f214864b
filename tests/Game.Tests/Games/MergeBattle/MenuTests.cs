/*
 * Checks the main menu by tapping its buttons in the loaded game scene: upgrade prices, the lucky
 * wheel, the settings, and how long the menu stays before the preparation replaces it. Each test
 * starts its own MergeRig, whose callback runs before the scene loads, so gold, medals and level
 * must be set there to be seen at start. Time moves only when the rig runs frames, and the hold
 * tests therefore look just before and just after a limit. Taps go through the rig, so a button
 * has to be reachable on screen as well as wired.
 */
using GamePlugins;
using Game.Scenes;
using Engine;
using mygame.sdk;
using QVT;

namespace Game.Tests.Games.MergeBattle;

public class MenuTests
{
    /// <summary>
    /// One gold short of the first price of 200. The buttons are disabled but offer no ad, because
    /// no upgrade has been bought yet.
    /// </summary>
    [Fact]
    public void A_new_player_sees_level_one_at_two_hundred_on_every_stat_and_no_ad_offer()
    {
        using var rig = MergeRig.Start(_ => BattleRig.Gold(199));
        foreach (var button in new[] { rig.Menu.upgradePowerButton!, rig.Menu.upgradeCoinButton!, rig.Menu.upgradeHealthButton! })
        {
            Assert.Equal("LEVEL 1", button.levelTexts[0].Value);
            Assert.Equal("200", button.coinRequireText[0].Value);
            Assert.True(button.disableObject!.ActiveSelf);
            Assert.False(button.adIcon!.ActiveSelf);
        }
        Assert.False(rig.Menu.canWatchVideoToUpgrade);
    }

    /// <summary>
    /// The purse is traced as 900 - 200 - 400 = 300, with power then at level 3 and priced 3 * 200
    /// = 600. The free offer goes to the stat bought last if the rest of the gold cannot pay for
    /// its next level.
    /// </summary>
    [Fact]
    public void A_paid_upgrade_costs_its_level_times_two_hundred_and_its_stat_alone_turns_free_once_out_of_reach()
    {
        using var rig = MergeRig.Start(_ => BattleRig.Gold(200 + 400 + 300));
        var menu = rig.Menu;
        rig.TapButton(menu.upgradePowerButton!);
        rig.TapButton(menu.upgradePowerButton!);
        Assert.Equal(3, rig.Data.UserData.levelPower);
        Assert.Equal(300, BattleRig.GoldNow);
        // Taps on the upgrade buttons must not count as the press on the menu that starts the
        // level, which would have set INGAME.
        Assert.Equal(GameState.ENDGAME, GameManager.GameState);
        Assert.Equal(2, rig.Events.Count(e => e == "upgrade_power"));
        Assert.Equal("FREE", menu.upgradePowerButton!.coinRequireText[0].Value);
        Assert.True(menu.upgradePowerButton.adIcon!.ActiveSelf);
        Assert.Equal("200", menu.upgradeCoinButton!.coinRequireText[0].Value);
        Assert.False(menu.upgradeCoinButton.adIcon!.ActiveSelf);

        // Buying coin for 200 leaves 100, less than its next price of 400, so the offer moves to
        // coin and power shows its price of 600 again.
        rig.TapButton(menu.upgradeCoinButton);
        Assert.Equal(2, rig.Data.UserData.levelCoin);
        Assert.Equal(100, BattleRig.GoldNow);
        Assert.Equal("600", menu.upgradePowerButton.coinRequireText[0].Value);
        Assert.Equal("FREE", menu.upgradeCoinButton.coinRequireText[0].Value);

        // Health costs 200 with 100 left and has no offer, so the tap must change neither the
        // level nor the gold.
        rig.TapButton(menu.upgradeHealthButton!);
        Assert.Equal(1, rig.Data.UserData.levelHealth);
        Assert.Equal(100, BattleRig.GoldNow);
    }

    [Fact]
    public void The_wheel_button_clear_of_the_title_opens_the_lucky_wheel_over_the_menu()
    {
        using var rig = MergeRig.Start();
        Assert.False(rig.Menu.luckySpin!.GameObject.ActiveSelf);
        // Lays the canvases out now; without it the rectangles read below might not have their
        // final places.
        Canvas.ForceUpdateCanvases();
        var title = RectTransform.Of(rig.Menu.Transform.Children.Single(c => c.Name == "Title").GameObject).ScreenRect;
        var open = RectTransform.Of(rig.Menu.openLuckySpinBtn!.GameObject).ScreenRect;
        Assert.False(title.Overlaps(open), $"the SPIN button {open} lies on the title {title}");
        rig.TapButton(rig.Menu.openLuckySpinBtn!);
        Assert.True(rig.Menu.luckySpin.GameObject.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    public void A_medal_spin_of_the_wheel_from_the_menu_takes_five_hub_medals_and_pays_its_piece_into_the_hubs_purse(int seed)
    {
        // Seeded before the scene loads so that each case spins to the same prize on every run.
        Rng.InitState(seed);
        // Exactly one spin's price, so the purse is empty once the spin is paid and whatever is in
        // it afterwards is the prize.
        using var rig = MergeRig.Start(_ => global::Hub.PrefsUtils.Medal = LuckySpin.MedalPrice);
        rig.TapButton(rig.Menu.openLuckySpinBtn!);
        rig.TapButton(rig.Menu.luckySpin!.spinWithMedal!);
        Assert.Equal(0, global::Hub.PrefsUtils.Medal);
        rig.Run.Run(LuckySpin.TurnSeconds + 0.2);

        var notice = rig.Menu.notice!;
        Assert.True(notice.GameObject.ActiveInHierarchy, "the spin's prize was not announced");
        var said = notice.text!.Value;
        var medals = global::Hub.PrefsUtils.Medal;
        var money = global::Hub.PrefsUtils.Money;
        // The ending of the notice tells which purse was paid, and the amount is then compared
        // with that purse. Three medals, for example, must read "YOU RECEIVED 3 MEDALS".
        Assert.Equal(said.EndsWith(" MEDALS", StringComparison.Ordinal) ? $"YOU RECEIVED {medals} MEDALS" : $"YOU RECEIVED {money}$", said);
        // Comparison binds tighter than ^, so this reads (medals > 0) ^ (money > 0): one purse was
        // paid, not both and not neither.
        Assert.True(medals > 0 ^ money > 0, $"{medals} medals and {money} money after one spin");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_panel_opened_from_the_menu_holds_the_menu_until_it_is_closed_and_a_while_after(bool settings)
    {
        using var rig = MergeRig.Start();
        var panel = settings ? rig.Menu.settingPanel! : rig.Menu.luckySpin!.GameObject;
        rig.TapButton(settings ? rig.Menu.settingButton! : rig.Menu.openLuckySpinBtn!);
        Assert.True(panel.ActiveInHierarchy);

        // The panel stays open for ten seconds, and neither the screen nor the battle state may
        // move on meanwhile.
        rig.Run.Run(10);
        Assert.IsType<MainMenu>(rig.Showing);
        Assert.Equal(BattleState.NONE, GameManager.BattleState);
        var close = settings ? panel.GetComponent<SettingCtrl>()!.closeButton! : panel.GetComponentsInChildren<Button>().Single(b => b.Name == "BtnClose");
        rig.TapButton(close);
        Assert.False(panel.ActiveInHierarchy);

        // The hold is counted from the closing tap: half a second before its end the menu still
        // shows, and one second later, half a second past it, the preparation does.
        rig.Run.Run(rig.Menu.holdAfterUseSeconds - 0.5);
        Assert.IsType<MainMenu>(rig.Showing);
        rig.Run.Run(1.0);
        Assert.IsType<BattlePanel>(rig.Showing);
    }

    [Fact]
    public void A_press_on_an_upgrade_late_in_the_sweep_keeps_the_menu_for_the_next_tap()
    {
        using var rig = MergeRig.Start(_ => BattleRig.Gold(1000));
        // The press comes 0.3 seconds before the menu would give way, so the menu survives only if
        // the press starts a hold of its own.
        rig.Run.Run(BattleController.PrepareSeconds - 0.3);
        rig.TapButton(rig.Menu.upgradeCoinButton!);
        rig.Run.Run(rig.Menu.holdAfterUseSeconds - 0.5);
        Assert.IsType<MainMenu>(rig.Showing);
        // The second tap costs 400 after the first one's 200, which the 1000 gold covers, and
        // brings the level from 1 to 3.
        rig.TapButton(rig.Menu.upgradeCoinButton!);
        Assert.Equal(3, rig.Data.UserData.levelCoin);
        Assert.True(rig.Run.StepUntil(() => rig.Showing is BattlePanel, 60 * 5), "the menu never gave way to the preparation");
    }

    [Fact]
    public void After_a_level_the_menu_gets_its_time_once_the_interstitial_and_its_chained_ad_have_closed()
    {
        using var rig = MergeRig.StartWithChainedAds(_ => PlayerPrefsUtil.firstTime = 1);
        rig.WaitForPreparation();
        rig.TapButton(rig.Panel().startButton!);
        rig.Run.Run(2.2);
        rig.TapButton(rig.Result().skipBtn!);
        Assert.True(rig.Run.StepUntil(() => rig.Adapter.callsOf("showFull").Count > 0, 60 * 4), "no interstitial between the levels");
        // Both ads are up together. The menu must wait through them, and closing the first alone
        // is not enough, as the three seconds after it show.
        rig.Adapter.PlayFull(AD_State.AD_SHOW);
        rig.SecondAdapter.PlayNtFull(AD_State.AD_SHOW);
        rig.Run.Run(6);
        Assert.IsType<MainMenu>(rig.Showing);
        rig.Adapter.PlayFull(AD_State.AD_CLOSE);
        rig.Run.Run(3);
        Assert.IsType<MainMenu>(rig.Showing);
        rig.SecondAdapter.PlayNtFull(AD_State.AD_CLOSE);
        rig.Run.Step(2);
        Assert.Equal(0, AdsHelper.Instance!.count4AdShowing);

        // The full preparation time starts again when the last ad closes: the menu is still there
        // 0.3 seconds before its end and gone 0.2 seconds after.
        rig.Run.Run(BattleController.PrepareSeconds - 0.3);
        Assert.IsType<MainMenu>(rig.Showing);
        rig.Run.Run(0.5);
        Assert.IsType<BattlePanel>(rig.Showing);
    }

    [Fact]
    public void The_music_switch_of_the_settings_stops_the_menu_music_and_the_next_level_starts_it_again()
    {
        using var rig = MergeRig.Start();
        rig.TapButton(rig.Menu.settingButton!);
        var settings = rig.Menu.settingPanel!.GetComponent<SettingCtrl>()!;
        Assert.True(settings.GameObject.ActiveSelf);
        Assert.Equal("MUSIC ON", settings.audioLabel!.Value);
        rig.TapButton(settings.audioButton!);
        Assert.Equal("MUSIC OFF", settings.audioLabel.Value);
        Assert.False(rig.Game.audioTolvexMerge!.musicSource!.IsPlaying);
        rig.TapButton(settings.closeButton!);
        Assert.False(settings.GameObject.ActiveSelf);
        // The switch is not tapped again; creating the level is what starts the music.
        rig.Game.CreateLevel();
        Assert.True(rig.Game.audioTolvexMerge.musicSource.IsPlaying);
    }

    [Fact]
    public void A_win_that_reaches_a_rating_level_asks_for_the_rating_over_the_next_menu_and_not_over_the_result()
    {
        using var rig = MergeRig.Start(run =>
        {
            // The start-up services, with their rating prompt, stay up under the game's scene.
            PlayerPrefs.SetInt("time_splash_scr", 1);
            // The rig registers the scenes only after this callback, but the services scene has to
            // be loaded here already.
            GameScenes.RegisterAll();
            run.World.Scenes.LoadNow(GameScenes.Services);
            Assert.True(run.StepUntil(() => SceneManager.ActiveSceneIndex == GameScenes.Hub, 60 * 20), "the services did not hand over");
            GameRes.SetLevel(Level_type.Normal, 3);
            PlayerPrefsUtil.firstTime = 1;
            PlayerPrefsUtil.chessInfo = JsonRecord.ToJson(new ChessManager { chessPieces = [new ChessStats((int)ChessType.MELEE, 5, 2)] });
        });
        // The pattern is false for a missing prompt as well as for one that is hidden.
        bool RatingUp() => EngineObject.FindObjectOfType<PopupRateCtl>() is { GameObject.ActiveInHierarchy: true };
        rig.WaitForPreparation();
        Assert.True(rig.Fight(), "the fight did not end");
        Assert.Equal("VICTORY!", rig.Result().title!.Value);
        rig.Run.Run(2.2);
        Assert.False(RatingUp(), "the rating prompt covers the result");

        rig.TapButton(rig.Result().skipBtn!);
        Assert.True(rig.Run.StepUntil(() => rig.Showing is MainMenu, 60 * 4), "no next level");
        Assert.True(rig.Run.StepUntil(RatingUp, 30), "no rating prompt over the next menu");
        // The prompt holds the menu too, so five seconds later the preparation has not taken over.
        rig.Run.Run(5);
        Assert.IsType<MainMenu>(rig.Showing);
    }
}
