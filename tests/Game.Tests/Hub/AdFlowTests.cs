/*
 * Checks that the game goes on exactly when an ad allows it, and no more than once. The tests ask
 * for an ad through StageRetry, HubAds or the next button, then play the ad's events by hand on a
 * test adapter and count how often the follow-up ran. Loaded flags must be set before the request,
 * because they decide whether an ad is shown at all. Steps between the events give the callbacks
 * time to arrive.
 */
using Engine;
using Hub;
using mygame.sdk;

namespace Game.Tests.Hub;

public class AdFlowTests
{
    /// <summary>
    /// What a case makes the ad do. Refused means that no ad is loaded, so no event follows the
    /// request; the others are sequences of adapter events.
    /// </summary>
    public enum Outcome { Refused, Closed, ShowFailed, Rewarded, ClosedWithoutReward, RewardFailed }

    [Theory]
    // "cf_type_game_lose", what the ad does, the stage restarts, the no-ad notice plays, the placement asked for
    [InlineData(1, Outcome.Refused, true, false, "full_bridgeTry")]
    [InlineData(1, Outcome.Closed, true, false, "full_bridgeTry")]
    [InlineData(1, Outcome.ShowFailed, true, false, "full_bridgeTry")]
    [InlineData(2, Outcome.Closed, true, false, "full_bridgeTry")]
    [InlineData(0, Outcome.Refused, false, true, "gift_next_round")]
    [InlineData(0, Outcome.Rewarded, true, false, "gift_next_round")]
    [InlineData(0, Outcome.ClosedWithoutReward, false, false, "gift_next_round")]
    [InlineData(0, Outcome.RewardFailed, false, false, "gift_next_round")]
    [InlineData(0, Outcome.ShowFailed, false, true, "gift_next_round")]
    public void The_retry_rule_restarts_after_an_interstitial_or_only_for_an_earned_reward(int typeGameLose, Outcome outcome, bool restarts, bool notice, string request)
    {
        using var rig = HubRig.Start(r => r.Pref("cf_type_game_lose", typeGameLose));
        var adapter = rig.Adapter;
        // Both kinds of ad are loaded or neither is, so the setting alone decides which one is
        // used.
        adapter.full.loaded = adapter.gift.loaded = outcome != Outcome.Refused;
        var restarted = 0;
        StageRetry.Apply("bridgeTry", () => restarted++);
        // The request is recorded even when no ad is loaded, so the placement can be checked for
        // Refused too.
        Assert.Contains(adapter.calls, c => c.EndsWith(":" + request, StringComparison.Ordinal));
        var interstitial = typeGameLose != 0;
        // With an ad on its way the restart has to wait for its ending; only a refusal may restart
        // at once.
        if (outcome != Outcome.Refused) Assert.Equal(0, restarted);
        switch (outcome)
        {
            // The guarded cases come first: a failed interstitial must be caught before the plain
            // ShowFailed case, which plays the rewarded ad. Refused matches nothing, so no event
            // is played.
            case Outcome.Closed when interstitial: adapter.PlayFull(AD_State.AD_SHOW, AD_State.AD_CLOSE); break;
            case Outcome.ShowFailed when interstitial: adapter.PlayFull(AD_State.AD_SHOW_FAIL); break;
            case Outcome.ShowFailed: adapter.PlayGift(AD_State.AD_SHOW_FAIL); break;
            case Outcome.Rewarded: adapter.PlayGift(AD_State.AD_SHOW, AD_State.AD_REWARD_OK, AD_State.AD_CLOSE); break;
            case Outcome.ClosedWithoutReward: adapter.PlayGift(AD_State.AD_SHOW, AD_State.AD_CLOSE); break;
            case Outcome.RewardFailed: adapter.PlayGift(AD_State.AD_SHOW, AD_State.AD_REWARD_FAIL, AD_State.AD_CLOSE); break;
        }
        rig.Run.Step(4);
        Assert.Equal(restarts ? 1 : 0, restarted);
        // For a rewarded ad the notice means that no video could be shown. An ad that ran but
        // earned nothing therefore brings neither the notice nor a restart.
        Assert.Equal(notice, rig.Master.noAds!.IsPlaying);
    }

    [Fact]
    public void A_rewarded_ad_that_fails_to_show_brings_its_chained_native_ad_then_the_no_video_notice_and_no_reward()
    {
        using var rig = HubRig.Start(r => r.Pref("cf_type_game_lose", 0).Pref("cf_full2TypeShow", 5).Pref("cf_full2LevelStart", 0), adapters: [0, 6]);
        var rewarded = rig.Ads[6];
        var native = rig.Ads[0];
        rewarded.gift.loaded = true;
        native.ntFull.loaded = true;
        var restarted = 0;
        StageRetry.Apply("bridgeTry", () => restarted++);
        rewarded.PlayGift(AD_State.AD_SHOW_FAIL);
        rig.Run.Step(3);
        // The rewarded ad's failure by itself brings up the chained ad, with no further tap.
        Assert.Single(native.callsOf("showNativeFull2"));
        native.PlayNtFull(AD_State.AD_SHOW);
        rig.Run.Step(3);
        // The notice has to wait while the chained ad is on the screen, and it plays only after
        // that ad closes.
        Assert.False(rig.Master.noAds!.IsPlaying);
        native.PlayNtFull(AD_State.AD_CLOSE);
        rig.Run.Step(3);
        Assert.True(rig.Master.noAds.IsPlaying);
        Assert.Equal(0, restarted);
    }

    [Fact]
    public void A_chained_second_interstitial_goes_on_to_the_next_level_once()
    {
        using var rig = HubRig.Start(r => r.Pref("cf_full2TypeShow", 1).Pref("cf_full2LevelStart", 1), adapters: [0, 6]);
        rig.Launch(1);
        rig.Win();
        // The wait comes before the tap so that the next button is ready to be used.
        rig.Run.Run(GameComplete.SkipDelay);
        var first = rig.Ads[6];
        var second = rig.Ads[0];
        first.full.loaded = true;
        second.ntFull.loaded = true;
        rig.Tap(rig.UI.gameComplete!.nextBtn!);
        Assert.Single(first.callsOf("showFull"));
        // Here both ads are asked for at the tap, so they are open together and the order in which
        // they close matters.
        Assert.Single(second.callsOf("showNativeFull2"));
        first.PlayFull(AD_State.AD_SHOW);
        second.PlayNtFull(AD_State.AD_SHOW);
        rig.Run.Step(3);
        first.PlayFull(AD_State.AD_CLOSE);
        rig.Run.Step(3);
        // The first ad has closed but the second is still up, so the complete screen must stay.
        Assert.True(rig.UI.gameComplete.GameObject.ActiveSelf);
        second.PlayNtFull(AD_State.AD_CLOSE);
        rig.Run.Step(3);
        rig.Run.Run(HubRig.TransitionSeconds + 1);
        // The exact list catches a double continuation, which would add a further play event after
        // level 2.
        Assert.Equal(["HideNSeek_level001_play", "HideNSeek_level002_play"], rig.StageEvents("play"));
        Assert.False(rig.UI.gameComplete.GameObject.ActiveSelf);
        Assert.NotNull(rig.RunningStage);
    }

    [Fact]
    public void An_interstitial_whose_ending_never_comes_goes_on_once_at_the_facades_missed_report()
    {
        using var rig = HubRig.Start();
        rig.Adapter.full.loaded = true;
        var went = 0;
        Assert.True(HubAds.Full("Retry", HubAds.NormalLevel, () => went++));
        rig.Adapter.PlayFull(AD_State.AD_SHOW);
        // The close event is held back on purpose. Nothing may happen by 2.5 s, and the fallback
        // must have fired by 3.5 s.
        rig.Run.Run(2.5);
        Assert.Equal(0, went);
        rig.Run.Run(1);
        Assert.Equal(1, went);
        // The real close arrives after the fallback has gone on already, and it must not run the
        // follow-up a second time.
        rig.Adapter.PlayFull(AD_State.AD_CLOSE);
        rig.Run.Step(4);
        Assert.Equal(1, went);
    }

    [Fact]
    public void An_interstitial_that_ends_twice_still_goes_on_once()
    {
        using var rig = HubRig.Start();
        rig.Adapter.full.loaded = true;
        var went = 0;
        Assert.True(HubAds.Full("Retry", HubAds.NormalLevel, () => went++));
        // A failure and a close both count as endings; whichever is handled first uses up the
        // single follow-up.
        rig.Adapter.PlayFull(AD_State.AD_SHOW, AD_State.AD_SHOW_FAIL, AD_State.AD_CLOSE);
        rig.Run.Step(4);
        Assert.Equal(1, went);
    }
}
