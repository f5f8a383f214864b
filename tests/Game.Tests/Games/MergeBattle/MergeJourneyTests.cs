/*
 * Plays the first level from two defeats to a win, with an interstitial and its chained second ad
 * after each fight. Every round goes from preparation to fight to result, then through
 * PlayChainedInterstitial, which must leave no ad counted as showing. After the second defeat the
 * air drop appears, and its rewarded ad brings the help that wins the level.
 */
using Engine;
using mygame.sdk;
using QVT;

namespace Game.Tests.Games.MergeBattle;

public class MergeJourneyTests
{
    /// <summary>The interstitial between levels and the second ad chained to it come up and close, over the next level's menu.</summary>
    static void PlayChainedInterstitial(MergeRig rig)
    {
        // Earlier shows stay in the adapter's list, so a new one is recognized by the count
        // growing.
        var shows = rig.Adapter.callsOf("showFull").Count;
        Assert.True(rig.Run.StepUntil(() => rig.Adapter.callsOf("showFull").Count > shows, 60 * 4), "no interstitial between the levels");
        Assert.IsType<MainMenu>(rig.Showing);
        rig.Adapter.PlayFull(AD_State.AD_SHOW);
        rig.SecondAdapter.PlayNtFull(AD_State.AD_SHOW);
        rig.Run.Step(3);
        rig.Adapter.PlayFull(AD_State.AD_CLOSE);
        rig.SecondAdapter.PlayNtFull(AD_State.AD_CLOSE);
        rig.Run.Step(3);
        Assert.Equal(0, AdsHelper.Instance!.count4AdShowing);
        // Both ads are made ready again and the clock is moved on a minute, so that the next round
        // can show them too.
        rig.Adapter.full.loaded = rig.SecondAdapter.ntFull.loaded = true;
        rig.Jump(60_000);
    }

    [Fact]
    public void Two_lost_fights_bring_the_air_drop_whose_ad_helps_win_the_level_and_every_next_level_comes_up_through_a_chained_second_ad()
    {
        Rng.InitState(3);
        using var rig = MergeRig.StartWithChainedAds(_ => PlayerPrefsUtil.firstTime = 1);
        for (var loss = 1; loss <= 2; loss++)
        {
            rig.WaitForPreparation();
            // No fighter has been bought, so the fight is lost at once and the level stays at 1.
            rig.TapButton(rig.Panel().startButton!);
            Assert.Equal("DEFEAT", rig.Result().title!.Value);
            rig.Run.Run(2.2);
            rig.TapButton(rig.Result().skipBtn!);
            PlayChainedInterstitial(rig);
            Assert.Equal(1, HubLink.Level);
        }

        rig.WaitForPreparation();
        var battle = rig.Battle();
        var plane = battle.airSupport!;
        Assert.True(plane.GameObject.ActiveSelf, "no air drop after two lost fights");
        rig.Run.Run(3);
        rig.Run.Input.Tap(BattleRig.OnScreen(plane.Transform.Position + new Vector3(0f, -1f, 0f)));
        rig.Run.Step(2);
        var offer = rig.Panel().reinforcements!;
        rig.Adapter.gift.loaded = true;
        rig.WatchRewarded(offer.callHelp!, true);
        // The fight waits for the drop to land, because its help has to be on the field first.
        Assert.True(rig.Run.StepUntil(() => plane.complete, 600), "the drop never landed");

        Assert.True(rig.Fight(), "the fight did not end");
        Assert.Equal("VICTORY!", rig.Result().title!.Value);
        Assert.Equal(2, HubLink.Level);
        rig.Run.Run(2.2);
        rig.TapButton(rig.Result().skipBtn!);
        PlayChainedInterstitial(rig);
        Assert.Equal("LEVEL 2", rig.Menu.levelText!.Value);
        rig.WaitForPreparation();
    }
}
