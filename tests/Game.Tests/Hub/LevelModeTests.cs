/*
 * Tests the mode in which the hub skips its menu and plays the stages in sequence, driven by one
 * stored level number. That number selects the stage and the day and season shown in the title.
 * Winning and pressing next raises it, replay keeps it, and next after a loss may first demand a
 * rewarded ad. Most tests let the opening title run out, end the round through the rig, press a
 * button on the result panel and then check the level and the running stage.
 */
using Engine;
using Hub;
using mygame.sdk;

namespace Game.Tests.Hub;

public class LevelModeTests
{
    /// <summary>
    /// Both prefs are set before the hub starts, since it picks its mode and first stage at that
    /// point. The extra action runs last and can add or override settings.
    /// </summary>
    static HubRig LevelMode(int level, Action<Game.Tests.Ads.Facade.FacadeRig>? more = null) =>
        HubRig.Start(r =>
        {
            r.Pref("cf_game_mode", 1).Pref("game_res_lv_normal", level);
            more?.Invoke(r);
        });

    [Fact]
    public void Level_fourteen_opens_stage_zero_with_day_fourteen_of_season_two_and_next_goes_on_to_stage_one()
    {
        using var rig = LevelMode(14);
        Assert.False(rig.Menu.GameObject.ActiveSelf);
        Assert.Equal("Stage_Gloomstep", rig.RunningStage!.Name);
        Assert.Equal(0, rig.Master.currentGame);
        var master = rig.Master;
        Assert.True(master.transitionOld!.ActiveSelf);
        Assert.Equal("DAY 14", master.day!.Value);
        Assert.Equal("SEASON 2", master.round!.Value);
        Assert.False(rig.UI.homeBtn!.GameObject.ActiveSelf);
        Assert.False(rig.UI.levelText!.GameObject.ActiveSelf);
        Assert.True(rig.UI.ingameUI!.medalDisplay!.ActiveSelf);

        // The title comes in line by line: after one second the day is visible and the season is
        // not, after two both are, and then the title holds, fades and switches itself off.
        rig.Run.Run(1.0);
        Assert.True(master.day.Color.A > 0.9f);
        Assert.True(master.round.Color.A < 0.1f);
        rig.Run.Run(1.0);
        Assert.True(master.round.Color.A > 0.9f);
        rig.Run.Run(GameMaster.TitleHoldSeconds + GameMaster.TitleFadeSeconds + 0.1);
        Assert.False(master.transitionOld.ActiveSelf);

        rig.Win();
        var panel = rig.UI.gameComplete!;
        // In this mode the win panel offers a different next button and hides the prize and money
        // parts that belong to the menu mode.
        Assert.True(panel.nextGame!.GameObject.ActiveSelf);
        Assert.False(panel.nextBtn!.GameObject.ActiveSelf);
        Assert.False(panel.doublePrize!.GameObject.ActiveSelf);
        Assert.False(panel.moneyDisplay!.ActiveSelf);
        rig.Tap(panel.nextGame);

        // The interstitial is asked for by its placement even though no ad was marked as loaded,
        // and the game goes on to the next stage regardless.
        Assert.Contains(rig.Adapter.calls, c => c.EndsWith(":full_cutCandyTry", StringComparison.Ordinal));
        Assert.Equal(15, PrefsUtils.Level);
        Assert.Equal(1, rig.Master.currentGame);
        rig.Run.Step(2);
        Assert.Equal("Stage_HideNSeek", rig.RunningStage!.Name);
        Assert.Equal("DAY 15", master.day.Value);
        Assert.Equal("SEASON 2", master.round.Value);
        // Going on to a new level brings the title back, unlike a replay.
        Assert.True(master.transitionOld.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Next_or_replay_pressed_again_under_its_ad_launches_one_play(bool next)
    {
        using var rig = LevelMode(3);
        // Waits for both title lines, the hold and the fade, plus a small margin, so the round
        // ends with the title gone.
        rig.Run.Run(GameMaster.TitleLineSeconds * 2 + GameMaster.TitleHoldSeconds + GameMaster.TitleFadeSeconds + 0.1);
        if (next) rig.Win();
        else rig.Lose();
        rig.Adapter.full.loaded = true;
        Action press = next ? () => rig.Master.OnNextGame(true) : rig.Master.OnReplay;
        press();
        // Refused while the first ad is up, the second press goes on at once; the first ad's ending then comes too late.
        press();
        rig.Adapter.PlayFull(AD_State.AD_SHOW, AD_State.AD_CLOSE);
        rig.Run.Step(3);
        Assert.Equal(next ? 4 : 3, PrefsUtils.Level);
        // One play comes from the start of the hub and one from the two presses together. The
        // level likewise rises once, from 3 to 4, or stays at 3 for a replay.
        Assert.Equal(2, rig.StageEvents("play").Count);
    }

    [Fact]
    public void Replay_after_a_loss_launches_the_same_stage_again_without_the_title()
    {
        using var rig = LevelMode(3);
        rig.Run.Run(5.5);
        rig.Lose();
        var panel = rig.UI.gameLose!;
        Assert.True(panel.replayButton!.GameObject.ActiveSelf);
        Assert.True(panel.nextButton!.GameObject.ActiveSelf);
        Assert.False(panel.retryButton!.GameObject.ActiveSelf);
        Assert.False(panel.backButton!.GameObject.ActiveSelf);
        var before = rig.RunningStage;
        rig.Tap(panel.replayButton);
        rig.Run.Step(2);
        Assert.Equal("Stage_TugWarBoard", rig.RunningStage!.Name);
        // Same stage name but a different object: the stage is built afresh, so nothing of the
        // lost round carries over.
        Assert.NotSame(before, rig.RunningStage);
        Assert.False(rig.Master.transitionOld!.ActiveSelf);
        Assert.Equal(3, PrefsUtils.Level);
    }

    [Theory]
    // "cf_type_game_lose", rewarded ad loaded, the level after pressing next on the lose panel, the no-ad notice plays
    [InlineData(0, false, 4, false)]
    [InlineData(1, false, 3, true)]
    [InlineData(1, true, 4, false)]
    public void Next_after_a_loss_asks_for_a_reward_only_when_the_retry_rule_is_one(int typeGameLose, bool rewardLoaded, int levelAfter, bool notice)
    {
        using var rig = LevelMode(3, r => r.Pref("cf_type_game_lose", typeGameLose));
        rig.Run.Run(5.5);
        rig.Lose();
        rig.Adapter.gift.loaded = rewardLoaded;
        // With rule 0 this tap moves on at once. With rule 1 it needs a rewarded ad: if none is
        // loaded the notice plays and the level stays at 3, and if one is loaded the level rises
        // after the reward.
        rig.Tap(rig.UI.gameLose!.nextButton!);
        if (rewardLoaded)
        {
            rig.Adapter.PlayGift(AD_State.AD_SHOW, AD_State.AD_REWARD_OK, AD_State.AD_CLOSE);
            rig.Run.Step(3);
        }
        Assert.Equal(levelAfter, PrefsUtils.Level);
        Assert.Equal(notice, rig.Master.noAds!.IsPlaying);
        // A level other than 3 means the player moved on, and then the lose panel must be closed.
        // After a refusal it stays open so another choice can be made.
        Assert.Equal(levelAfter != 3, !rig.UI.gameLose.GameObject.ActiveSelf);
    }
}
