/*
 * Crosses eleven named scenarios with five ending states, which makes 55 cases of one theory. Each
 * scenario builds its own rig, marks an ad as loaded on the adapter, lets the game ask for it, and
 * then gives the adapter's play method to End, which reports the show and its ending. The loaded
 * mark has to come before the request, and End only after it. No scenario reports a reward, so
 * those that use a gift ad check the path without one. A separate theory pins how AdShowEnd sorts
 * the states that the scenarios rely on.
 */
using CutCandy;
using Engine;
using Game.Tests.Ads.Facade;
using Game.Tests.Games.Runner;
using Game.Tests.Games.Smasher;
using Game.Tests.Hub;
using Game.Tests.Services;
using Game.Tests.Stages;
using Hub;
using mygame.sdk;
using Orvan;
using tolvex.smasher;

namespace Game.Tests.Ads;

/// <summary>
/// Every caller that waits for a full-screen ad, each in its own world, hears every way a show can end through the
/// facade, and goes on: time runs, the sound is back, the screen it waited on moves.
/// </summary>
public class AdEndingConsumerTests
{
    /// <summary>
    /// These are the states that AdShowEnd counts as an end. The show and reward states are left
    /// out because a caller must keep waiting through them.
    /// </summary>
    static readonly AD_State[] endings =
        [AD_State.AD_CLOSE, AD_State.AD_SHOW_FAIL, AD_State.AD_CLOSE2, AD_State.AD_SHOW_FAIL2, AD_State.AD_SHOW_MISS_CB];

    /// <summary>
    /// The theory passes only the key, since xUnit can serialise and display a string but not a
    /// delegate. A scenario added here is run with all the endings without further work.
    /// </summary>
    static readonly Dictionary<string, Action<AD_State>> consumers = new()
    {
        ["hub interstitial"] = HubInterstitial,
        ["open-ad resume"] = OpenAdResume,
        ["first-open ad"] = FirstOpenAd,
        ["runner road ad"] = RoadAd,
        ["cut candy second chance"] = CutCandySecondChance,
        ["smasher revive"] = SmasherRevive,
        ["smasher no thanks"] = SmasherNoThanks,
        ["smasher win bonus"] = SmasherWinBonus,
        ["smasher next level"] = SmasherNextLevel,
        ["smasher secret gift"] = SmasherSecretGift,
        ["smasher shop"] = SmasherShop,
    };

    public static TheoryData<string, AD_State> Cases()
    {
        var data = new TheoryData<string, AD_State>();
        foreach (var consumer in consumers.Keys)
            foreach (var ending in endings) data.Add(consumer, ending);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_caller_that_waits_for_an_ad_goes_on_at_every_ending(string consumer, AD_State ending) => consumers[consumer](ending);

    [Theory]
    [InlineData(AD_State.AD_CLOSE, AdEnding.Closed)]
    [InlineData(AD_State.AD_CLOSE2, AdEnding.Closed)]
    [InlineData(AD_State.AD_SHOW_FAIL, AdEnding.Failed)]
    [InlineData(AD_State.AD_SHOW_FAIL2, AdEnding.Failed)]
    [InlineData(AD_State.AD_SHOW_MISS_CB, AdEnding.Missed)]
    [InlineData(AD_State.AD_SHOW, AdEnding.None)]
    [InlineData(AD_State.AD_SHOW2, AdEnding.None)]
    [InlineData(AD_State.AD_REWARD_OK, AdEnding.None)]
    [InlineData(AD_State.AD_REWARD_FAIL, AdEnding.None)]
    public void A_show_ends_once_closed_failed_or_missed(AD_State state, AdEnding how)
    {
        Assert.Equal(how, AdShowEnd.Of(state));
        // One instance stands for one show and remembers that it ended. AD_CLOSE gives true and
        // then false, while AD_SHOW gives false both times.
        var show = new AdShowEnd();
        Assert.Equal(how != AdEnding.None, show.Ends(state));
        Assert.False(show.Ends(state), "the same show ended twice");
    }

    /// <summary>The ad on screen, then its ending as the shown adapter reports it; the facade passes it on.</summary>
    static void End(HeadlessRunner run, Action<AD_State[]> play, AD_State ending)
    {
        // The ad must already have been requested, or the adapter has no show to report on. The
        // frames after each report let the facade carry it to the waiting caller before anything
        // is asserted.
        play([AD_State.AD_SHOW]);
        run.Step(2);
        play([ending]);
        run.Step(3);
    }

    static void HubInterstitial(AD_State ending)
    {
        using var rig = new FacadeRig().Started(6);
        rig[6].full.loaded = true;
        // A counter rather than a flag, so that a callback run twice for one ending fails as well
        // as one that never runs.
        var wentOn = 0;
        Assert.True(HubAds.Full("Retry", 1, () => wentOn++));
        End(rig.Run, rig[6].PlayFull, ending);
        Assert.Equal(1, wentOn);
    }

    static void OpenAdResume(AD_State ending)
    {
        // The preferences are set before Started, so that the facade already finds them when it
        // comes up.
        using var rig = new FacadeRig().Pref("cf_open_ad_showat", 1).Pref("cf_open_ad_level_show", 0).Pref("cf_open_ad_type", 1).Started(0);
        new GameObject("bridge").AddComponent<GameAdsHelperBridge>();
        rig[0].full.loaded = true;
        NativeMessages.Send(GameAdsHelperBridge.ObjectName, "showOpenAd", "resume");
        rig.Run.Step(2);
        // Seeing time stopped first makes the later check meaningful: without it, a resume that
        // showed no ad would also end with a time scale of 1.
        Assert.Equal(0f, Time.TimeScale);
        End(rig.Run, rig[0].PlayFull, ending);
        Assert.Equal(1f, Time.TimeScale);
    }

    static void FirstOpenAd(AD_State ending)
    {
        using var rig = new DeviceRig().Pref("cf_open_ad_type", 1).Pref("cf_open_ad_showat", 1).Pref("cf_open_ad_level_show", 0)
            .Pref("cf_open_ad_show_firstopen", 2).Pref("cf_open_ad_wait_first", 20).Pref("cf_open_newlogic", 0).Build(0);
        // The ad is marked loaded only after three seconds, so the start screen is already waiting
        // when it becomes available.
        rig.Run.Run(3);
        rig.Facade[0].full.loaded = true;
        // Nothing here asks for the ad; the game does so by itself while frames run. End may begin
        // only once the adapter has recorded that call.
        Assert.True(rig.Run.StepUntil(() => rig.Facade[0].callsOf("showFull").Count == 1, 120), "the first-open ad was not shown");
        Assert.Equal(0f, Time.TimeScale);
        End(rig.Run, rig.Facade[0].PlayFull, ending);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(rig.Cover.ActiveSelf);
    }

    static void RoadAd(AD_State ending)
    {
        using var ads = new FacadeRig().Started(6);
        // The runner shares the facade's HeadlessRunner, so the frames stepped in End drive the
        // road as well as the ad. It is declared second and therefore disposed first, before the
        // world it borrows.
        using var runner = RunnerRig.Start(run: ads.Run);
        ads[6].full.loaded = true;
        var road = new GameObject("RoadAd").AddComponent<OnShowAds>();
        // The road's own callback goes out with the request, and the answer to the request goes
        // into Setup. Time must already stand still at the next line, before any frame has run.
        road.Setup(Orvan.HubLink.ShowRoadAd(road.OnAdState));
        Assert.Equal(0f, Time.TimeScale);
        End(ads.Run, ads[6].PlayFull, ending);
        Assert.Equal(1f, Time.TimeScale);
    }

    static void CutCandySecondChance(AD_State ending)
    {
        using var hub = StageLaunch.Launch(CutCandyTemplate.StageId, CutCandyTemplate.Template, r => r.Pref("cf_giftDeltatime", 0));
        var manager = CutCandyManager.Instance!;
        hub.Run.Input.Tap(new Vector2(Screen.Width / 2f, Screen.Height / 2f));
        Assert.True(hub.Run.StepUntil(() => manager.stateGame == CutCandyManager.StateChoose, 60 * 5), "the tins were not offered");
        hub.TapWorld(manager.listCandy[0].Transform.GetChild(0).Position + new Vector3(0f, 0.12f, 0f));
        Assert.True(hub.Run.StepUntil(() => manager.stateSub == 1, 60 * 3), "the needle did not come");
        // A press held from the start drives the needle too fast: the candy breaks.
        hub.Run.Input.Press(new Vector2(Screen.Width / 2f, Screen.Height / 2f));
        Assert.True(hub.Run.StepUntil(() => manager.stateGame == CutCandyManager.StateLost, 60 * 20), "the candy never broke");
        hub.Run.Input.Release();
        hub.Run.Run(1.5);
        // The gift is made available only now, after the loss, so the second-chance tap is what
        // uses it.
        hub.Adapter.gift.loaded = true;
        hub.Tap(manager.btnSecondChance!);
        Assert.True(manager.isAskingSecondChance);
        End(hub.Run, hub.Adapter.PlayGift, ending);
        Assert.False(manager.isAskingSecondChance);
        // The loss is held back while the question is open. Clearing the flag is not enough: the
        // hub must also receive the "lose" event, or the stage would never finish.
        Assert.True(hub.Run.StepUntil(() => hub.StageEvents("lose").Count > 0, 60 * 5), "the waiting loss never reached the hub");
    }

    /// <summary>A level-4 fight whose player has just fallen, with the lose popup up.</summary>
    static ArenaRig Fallen()
    {
        // The caller owns the returned rig and has to dispose it. The blow comes after WaitShield,
        // and the check on the popup lets callers use popupLose without testing it for null.
        var arena = ArenaRig.Start(level: 4);
        arena.Play();
        arena.WaitShield();
        arena.Player.BeDamage(Type_Job.Captain, 1000f);
        Assert.True(arena.Flow.popupLose!.GameObject.ActiveInHierarchy);
        return arena;
    }

    static void SmasherRevive(AD_State ending)
    {
        using var arena = Fallen();
        var popup = arena.Flow.popupLose!;
        arena.Hub.Adapter.gift.loaded = true;
        arena.Hub.Tap(popup.btnRevive!);
        End(arena.Run, arena.Hub.Adapter.PlayGift, ending);
        Assert.Equal((1f, 1f), (Time.TimeScale, AudioListener.Volume));
        // The ending alone must not restart the level; the fight stays lost until the player
        // presses the close button.
        Assert.Equal(GAME_STATE.GS_GAMEOVER, arena.State);
        // No reward: the revival is gone and NO THANKS starts the level again.
        Assert.False(popup.btnRevive!.GameObject.ActiveSelf);
        // This scenario never marks a full-screen ad as loaded, so the restart is expected within
        // two frames and without an ending to wait for.
        arena.Hub.Tap(popup.btnClose!);
        arena.Run.Step(2);
        Assert.False(popup.GameObject.ActiveSelf);
        Assert.Equal(GAME_STATE.GS_INITGAME, arena.State);
    }

    static void SmasherNoThanks(AD_State ending)
    {
        using var arena = Fallen();
        var popup = arena.Flow.popupLose!;
        arena.Hub.Adapter.full.loaded = true;
        arena.Hub.Tap(popup.btnClose!);
        // The popup is still up after the tap, which shows that the restart waits for the ad
        // instead of running beside it.
        Assert.True(popup.GameObject.ActiveSelf);
        End(arena.Run, arena.Hub.Adapter.PlayFull, ending);
        Assert.False(popup.GameObject.ActiveSelf);
        Assert.Equal(GAME_STATE.GS_INITGAME, arena.State);
    }

    static void SmasherWinBonus(AD_State ending)
    {
        using var arena = ArenaRig.Won();
        arena.Hub.Adapter.gift.loaded = true;
        arena.Hub.Tap(arena.Flow.popupWin!.btnGetBonus!);
        End(arena.Run, arena.Hub.Adapter.PlayGift, ending);
        Assert.Equal(1f, AudioListener.Volume);
        // The win popup gives way to the end-of-level gift popup even without a reward, so a
        // failed ad cannot strand the player here.
        Assert.False(arena.Flow.popupWin.GameObject.ActiveSelf);
        Assert.True(arena.Flow.mainScreen!.PopupGiftEndgame!.GameObject.ActiveInHierarchy);
    }

    static void SmasherNextLevel(AD_State ending)
    {
        using var arena = ArenaRig.Won();
        arena.Hub.Tap(arena.Flow.popupWin!.btnGetCoin!);
        var gift = arena.Flow.mainScreen!.PopupGiftEndgame!;
        arena.Run.Run(1.2);
        arena.Hub.Adapter.full.loaded = true;
        arena.Hub.Tap(gift.btnClose1!);
        Assert.True(gift.GameObject.ActiveSelf);
        End(arena.Run, arena.Hub.Adapter.PlayFull, ending);
        Assert.Equal(1f, AudioListener.Volume);
        Assert.False(gift.GameObject.ActiveSelf);
        // GS_INITGAME also follows a lost level, so the stored level number is compared too, to
        // show that the game moved forward.
        Assert.Equal((GAME_STATE.GS_INITGAME, 3), (arena.State, PlayerPrefsSmasher.LevelGame));
    }

    static void SmasherSecretGift(AD_State ending)
    {
        // With progress at 80 the popup is used through another pair of buttons than in
        // SmasherNextLevel: btnGetGift asks for the ad and btnClose2 leaves.
        using var arena = ArenaRig.Won(giftProgress: 80);
        arena.Hub.Tap(arena.Flow.popupWin!.btnGetCoin!);
        var gift = arena.Flow.mainScreen!.PopupGiftEndgame!;
        arena.Run.Run(1.2);
        arena.Hub.Adapter.gift.loaded = true;
        arena.Hub.Tap(gift.btnGetGift!);
        End(arena.Run, arena.Hub.Adapter.PlayGift, ending);
        Assert.Equal(1f, AudioListener.Volume);
        // No reward: the box stays shut and NO THANKS leaves for the next level.
        arena.Hub.Tap(gift.btnClose2!);
        arena.Run.Step(2);
        Assert.Equal((GAME_STATE.GS_INITGAME, 3), (arena.State, PlayerPrefsSmasher.LevelGame));
    }

    static void SmasherShop(AD_State ending)
    {
        using var arena = ArenaRig.Start(level: 2, prefs: r => r.Pref("cf_giftDeltatime", 0));
        arena.Hub.Tap(arena.Flow.mainScreen!.btnShop!);
        var shop = arena.Flow.mainScreen.popupShop!;
        // Finds the cell by the skin it sells rather than by its place in the list; Single fails
        // if no cell or more than one offers it.
        var cell = shop.svSkin!.listBuyBox.Single(c => c.itemPurchase == SkinTextureManager.Instance!.ArrSkins[1]);
        arena.Hub.Adapter.gift.loaded = true;
        arena.Hub.Tap(cell.panelBuy!.btnWatchAds!);
        End(arena.Run, arena.Hub.Adapter.PlayGift, ending);
        Assert.Equal(1f, AudioListener.Volume);
        Assert.True(shop.GameObject.ActiveInHierarchy);
    }
}
