/*
 * Follows the money after a battle: the payment, the bonus offered for a rewarded ad, and the way
 * back to the menu. A win is really fought by the rig's bot, while a defeat is reported straight
 * to the interface. The tests compare three places that change at different times: the stored
 * gold, the text on the result panel and the coin display, which counts up after the others.
 */
using Engine;
using Orvan;

namespace Game.Tests.Games.Runner;

public class RunnerRewardTests
{
    /// <summary>
    /// The continue and skip buttons are held as plain game objects, while Tap needs a component on
    /// them.
    /// </summary>
    static ButtonController Control(GameObject go) => go.GetComponent<ButtonController>()!;

    /// <summary>Starts the run and puts the player a few steps before the arena's entrance; the bot wins the battle there.</summary>
    static void WinAtTheArena(RunnerRig rig)
    {
        rig.StartRun();
        var entrance = EngineObject.FindObjectOfType<TriggerBattle>()!;
        var p = rig.Player.Transform.Position;
        // The track is skipped, but the last 4 units are still run, so the battle starts through
        // its own trigger.
        rig.Player.Transform.Position = new Vector3(0f, p.Y, entrance.Transform.Position.Z - 4f);
        for (var frames = 0; !rig.ResultPanel.GameObject.ActiveInHierarchy && frames < 60 * 40; frames++)
        {
            // The bot fights only in the ENDGAME state; before and after it the world is just
            // stepped until the result panel shows or the frame limit ends the loop.
            if (rig.Game.gameStates == GAMESTATES.ENDGAME) rig.FightStep();
            else rig.Run.Step();
        }
        Assert.True(rig.ResultPanel.GameObject.ActiveInHierarchy, "no result panel");
    }

    /// <summary>The victory camera ends on a close-up of the arena floor: the veil dims it and the card hides it behind the text.
    /// The loss keeps the lighter veil, so the player still sees where the run ended.</summary>
    [Fact]
    public void The_victory_panel_stands_on_an_opaque_card_over_a_dark_veil_and_the_loss_panel_on_an_opaque_card()
    {
        using var rig = RunnerRig.Start();
        static Image Part(GameObject panel, string name) => panel.Transform.Find(name)!.GameObject.GetComponent<Image>()!;
        // Both panels are read while still closed, since the colours belong to the built scene and
        // need no battle.
        var victory = rig.ResultPanel.GameObject;
        Assert.True(Part(victory, "Veil").Color.A >= 0.75f, $"the close-up shows through a veil of {Part(victory, "Veil").Color.A}");
        Assert.Equal(1f, Part(victory, "Panel").Color.A);
        Assert.Equal(1f, Part(rig.LosePanel, "Panel").Color.A);
    }

    [Fact]
    public void A_victory_at_level_4_pays_250_offers_500_more_and_a_granted_ad_counts_them_in_and_reads_plus_750()
    {
        using var ads = RunnerAdsRig.Start(4, prefs: () => PlayerPrefs.SetInt("game_res_gold", 1000));
        var rig = ads.Game;
        WinAtTheArena(rig);
        var panel = rig.ResultPanel;
        // The level has already gone up when the panel shows, yet the payment of 250 is the one
        // for level 4. The bonus is twice the payment, so the stored 1000 becomes 1250 now and
        // 1750 with the ad.
        Assert.Equal(5, GameManager.GameLevel);
        Assert.Equal(RewardPanel.VictoryTitle, panel.battleResult!.Value);
        Assert.Equal("250", panel.coinEarn!.Value);
        Assert.Equal("+500", panel.bonusCoinText!.Value);
        Assert.Equal(1250, HubLink.Gold);
        Assert.Equal("1250", rig.Ui.coinDisplay!.Value);
        Assert.False(panel.continueBtn!.ActiveSelf);
        Assert.False(panel.skipBtn!.ActiveSelf);
        // Skip appears two seconds after the panel; the extra 0.05 s puts the check just past
        // that.
        rig.Run.Run(2.05);
        Assert.True(panel.skipBtn.ActiveSelf);

        // A closed ad without its reward leaves the offer; it can be asked for again.
        rig.Tap(panel.watchAdToGetCoin!);
        ads.PlayRewarded(false);
        Assert.True(panel.adBtn!.ActiveSelf);
        Assert.Equal(1250, HubLink.Gold);

        // The ad clock moves a minute on before the second request. The count of two calls shows
        // that both taps reached the ad adapter.
        ads.Ads.Jump(60_000);
        rig.Tap(panel.watchAdToGetCoin!);
        Assert.Equal(2, ads.Adapter.calls.Count(c => c == "showGift:gift_moreCoinWinLevel"));
        ads.PlayRewarded(true);
        Assert.False(panel.adBtn.ActiveSelf);
        Assert.False(panel.skipBtn.ActiveSelf);
        Assert.False(panel.continueBtn.ActiveSelf);
        // Shortly after the grant the panel already reads the sum, 250 + 500, while the coin
        // display still stands at 1250 and starts counting later.
        rig.Run.Run(0.3);
        Assert.Equal("+750", panel.coinEarn.Value);
        Assert.Equal("1250", rig.Ui.coinDisplay.Value);

        Assert.True(rig.Run.StepUntil(() => rig.Ui.coinDisplay.Value == "1750", 60 * 3), "the display did not count up to 1750");
        rig.Run.Step(2);
        Assert.Equal(1750, HubLink.Gold);
        Assert.True(rig.Run.StepUntil(() => panel.continueBtn.ActiveSelf, 60 * 2), "no continue after the bonus");
        // Three more seconds would reveal a bonus that is paid twice.
        rig.Run.Run(3);
        Assert.Equal(1750, HubLink.Gold);

        rig.Tap(Control(panel.continueBtn));
        Assert.True(rig.Ui.menuUI!.GameObject.ActiveSelf);
        Assert.False(panel.GameObject.ActiveInHierarchy);
        Assert.Equal("1750", rig.Ui.coinDisplay.Value);
    }

    [Fact]
    public void A_defeat_at_level_4_pays_200_and_offers_400_and_skipping_goes_back_to_the_menu_with_the_same_level()
    {
        using var rig = RunnerRig.Start(4);
        // The defeat pays 200 into an empty purse and offers twice that. Unlike a win it leaves
        // the level at 4, which the menu's text confirms after the skip.
        rig.Ui.OnFinishBattle(false);
        var panel = rig.ResultPanel;
        Assert.True(panel.GameObject.ActiveInHierarchy);
        Assert.Equal(RewardPanel.DefeatTitle, panel.battleResult!.Value);
        Assert.Equal(("200", "+400"), (panel.coinEarn!.Value, panel.bonusCoinText!.Value));
        Assert.Equal(200, HubLink.Gold);

        Assert.True(rig.Run.StepUntil(() => panel.skipBtn!.ActiveInHierarchy, 60 * 3));
        rig.Tap(Control(panel.skipBtn!));
        Assert.True(rig.Ui.menuUI!.GameObject.ActiveSelf);
        Assert.Equal("Level 4", rig.Ui.menuUI.levelText!.Value);
        Assert.Equal("200", rig.Ui.coinDisplay!.Value);
    }
}
