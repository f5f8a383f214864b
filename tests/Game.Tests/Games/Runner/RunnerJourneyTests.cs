using Engine;
using mygame.sdk;
using Orvan;

namespace Game.Tests.Games.Runner;

public class RunnerJourneyTests
{
    [Fact]
    public void A_run_lost_on_the_track_goes_back_to_the_menu_and_the_next_plays_through_a_chained_road_ad_to_a_won_battle_a_granted_bonus_and_the_menu()
    {
        using var ads = RunnerAdsRig.StartChained(3);
        var rig = ads.Game;

        // A road ad holds the game through both ads of its chain and lets it go at the second one's end.
        var roadAds = 0;
        void PlayRoadAd()
        {
            roadAds++;
            var z = rig.Player.Transform.Position.Z;
            ads.Ads[6].PlayFull(AD_State.AD_SHOW);
            ads.Ads[0].PlayNtFull(AD_State.AD_SHOW);
            rig.Run.Step(3);
            ads.Ads[6].PlayFull(AD_State.AD_CLOSE);
            rig.Run.Step(3);
            Assert.Equal(0f, Time.TimeScale);
            Assert.Equal(z, rig.Player.Transform.Position.Z);
            ads.Ads[0].PlayNtFull(AD_State.AD_CLOSE);
            rig.Run.Step(3);
            Assert.Equal(1f, Time.TimeScale);
            ads.Ads[6].full.loaded = ads.Ads[0].ntFull.loaded = true;
        }

        // An idle player falls on the track; the lose panel's button goes back to the menu at the same level.
        rig.StartRun();
        for (var frames = 0; !rig.LosePanel.ActiveInHierarchy && frames < 60 * 20; frames++)
        {
            if (Time.TimeScale == 0f) PlayRoadAd();
            else rig.Run.Step();
        }
        Assert.True(rig.LosePanel.ActiveInHierarchy, "the idle run did not end on the lose panel");
        rig.Tap(rig.Ui.checkOnBackToMenu.Single());
        Assert.True(rig.Ui.menuUI!.GameObject.ActiveSelf);
        Assert.Equal(3, GameManager.GameLevel);

        Assert.Equal(1, roadAds);

        // A careful player a minute later, past the interval between interstitials, runs the whole track through the road ad to the arena.
        ads.Ads.Jump(60_000);
        rig.StartRun();
        var battle = EngineObject.FindObjectOfType<EndGameBattle>()!;
        var before = roadAds;
        for (var frames = 0; battle.battleState < 0 && !rig.Player.isDead && frames < 60 * 40; frames++)
        {
            if (Time.TimeScale != 0f)
            {
                rig.BotStep();
                continue;
            }
            rig.Lift();
            PlayRoadAd();
        }
        rig.Lift();
        Assert.Equal(before + 1, roadAds);
        Assert.False(rig.Player.isDead, $"the bot fell at z = {rig.Player.Transform.Position.Z}");
        for (var frames = 0; !rig.ResultPanel.GameObject.ActiveInHierarchy && frames < 60 * 40; frames++)
        {
            if (rig.Game.gameStates == GAMESTATES.ENDGAME) rig.FightStep();
            else rig.Run.Step();
        }
        Assert.Equal(RewardPanel.VictoryTitle, rig.ResultPanel.battleResult!.Value);
        Assert.Equal(4, GameManager.GameLevel);

        // The bonus for a rewarded ad, then on to the menu of the next level.
        var gold = HubLink.Gold;
        rig.Tap(rig.ResultPanel.watchAdToGetCoin!);
        ads.PlayRewarded(true);
        Assert.True(rig.Run.StepUntil(() => HubLink.Gold > gold, 60 * 3), "the bonus was not paid");
        Assert.True(rig.Run.StepUntil(() => rig.ResultPanel.continueBtn!.ActiveInHierarchy || rig.Ui.menuUI!.GameObject.ActiveSelf, 60 * 5), "no way on after the bonus");
        if (rig.ResultPanel.continueBtn!.ActiveInHierarchy) rig.Tap(rig.ResultPanel.continueBtn.GetComponent<ButtonController>()!);
        Assert.True(rig.Run.StepUntil(() => rig.Ui.menuUI!.GameObject.ActiveSelf, 60 * 5), "not back at the menu");
        Assert.Equal("Level 4", rig.Ui.menuUI!.levelText!.Value);
    }
}
