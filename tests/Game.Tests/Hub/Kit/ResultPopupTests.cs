/*
 * Plays the win and lose popups against the ad facade with a scripted ad network, and checks the
 * money count, the rewarded bonus and the interstitials asked for. The nested fixture starts the
 * ads first and builds the scene on the same runner, so ad callbacks and popup animation share one
 * clock. A typical test shows a popup, taps a button, plays a list of ad states by hand, then lets
 * time run before reading the text and the stored money.
 */
using Engine;
using Game.Tests.Ads.Facade;
using Hub;
using mygame.sdk;

namespace Game.Tests.Hub.Kit;

public class ResultPopupTests
{
    /// <summary>The ad facade with one scripted network whose ads are loaded, the hub's counters and a stage canvas.</summary>
    sealed class Popups : IDisposable
    {
        public readonly FacadeRig Ads;
        public readonly KitScene Scene;
        public readonly WinCtr Win;
        public readonly LoseCtr Lose;

        /// <summary>
        /// Order matters: the ad rig must exist before the scene that borrows its runner, and the
        /// ads are marked as loaded before a popup can ask for one. The closing two steps let the
        /// new popups settle before a test shows them.
        /// </summary>
        public Popups()
        {
            Ads = new FacadeRig();
            Ads.Started(6);
            Ads.Run.Clock.WallMillis = Ads.Ads.timeOpenGame + 30_000;
            Ads[6].gift.loaded = true;
            Ads[6].full.loaded = true;
            GameRes.SetLevel(Level_type.Normal, 2);
            Scene = new KitScene(Ads.Run);
            Win = ResultPopupsTemplate.CreateWin(Scene.Canvas.Transform);
            Lose = ResultPopupsTemplate.CreateLose(Scene.Canvas.Transform);
            Scene.Run.Step(2);
        }

        /// <summary>
        /// Runs 1.6 seconds, enough for the count to reach +300, so a test that taps the bonus
        /// starts from the finished total.
        /// </summary>
        public void ShowWin()
        {
            Win.GameObject.SetActive(true);
            Scene.Run.Run(1.6);
        }

        public void Dispose() => Ads.Dispose();
    }

    [Fact]
    public void The_win_popup_counts_up_to_300_and_offers_the_bonus()
    {
        using var p = new Popups();
        p.Win.GameObject.SetActive(true);
        p.Scene.Run.Step();
        Assert.Equal("0", p.Win.txtMoney!.Value);
        p.Scene.Run.Run(1.0);
        // The running text may carry a leading plus sign, which is stripped before parsing. The
        // wide range allows for the easing and the frame on which the count begins.
        var halfway = int.Parse(p.Win.txtMoney.Value.TrimStart('+'));
        Assert.InRange(halfway, 100, 200);
        p.Scene.Run.Run(0.6);
        Assert.Equal("+300", p.Win.txtMoney.Value);
        Assert.True(p.Win.btnBonusMoney!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_granted_bonus_pays_the_900_the_popup_shows_and_next_then_asks_for_no_interstitial()
    {
        using var p = new Popups();
        PrefsUtils.Money = 40;
        p.ShowWin();

        p.Scene.Tap(p.Win.btnBonusMoney!);
        // The reward state arrives before the close state, which is what makes this bonus count as
        // earned.
        p.Ads[6].PlayGift(AD_State.AD_SHOW, AD_State.AD_REWARD_OK, AD_State.AD_CLOSE);
        p.Scene.Run.Run(1.2);

        Assert.Equal("+900", p.Win.txtMoney!.Value);
        // 40 + 900 = 940: the 900 on screen is the whole payment, not an addition to a 300 paid
        // earlier.
        Assert.Equal(940, PrefsUtils.Money);
        Assert.False(p.Win.btnBonusMoney!.GameObject.ActiveSelf);
        Assert.Contains(WinCtr.BonusEvent, p.Ads.Events);

        p.Scene.Tap(p.Win.btnNext!);
        Assert.False(p.Win.GameObject.ActiveSelf);
        // The player has just watched a rewarded ad, and next must then leave the network without
        // any showFull call.
        Assert.Empty(p.Ads[6].callsOf("showFull"));
    }

    [Fact]
    public void A_bonus_ad_closed_before_its_reward_pays_nothing_and_next_asks_for_the_interstitial()
    {
        using var p = new Popups();
        PrefsUtils.Money = 40;
        p.ShowWin();

        p.Scene.Tap(p.Win.btnBonusMoney!);
        // Without AD_REWARD_OK the close counts as a refusal: the money stays at 40, the text
        // stays at +300 and the bonus button remains on offer.
        p.Ads[6].PlayGift(AD_State.AD_SHOW, AD_State.AD_CLOSE);
        p.Scene.Run.Run(1.2);

        Assert.Equal(40, PrefsUtils.Money);
        Assert.Equal("+300", p.Win.txtMoney!.Value);
        Assert.True(p.Win.btnBonusMoney!.GameObject.ActiveSelf);
        p.Scene.Tap(p.Win.btnNext!);
        Assert.Equal(["showFull:full_" + WinCtr.NextPlacement], p.Ads[6].callsOf("showFull"));
    }

    [Fact]
    public void Showing_the_win_popup_again_restarts_the_count_and_the_bonus()
    {
        using var p = new Popups();
        p.ShowWin();
        p.Scene.Tap(p.Win.btnBonusMoney!);
        p.Ads[6].PlayGift(AD_State.AD_SHOW, AD_State.AD_REWARD_OK, AD_State.AD_CLOSE);
        p.Scene.Run.Run(1.2);
        p.Scene.Tap(p.Win.btnNext!);

        // The first round left +900 on the text, the bonus button hidden and a granted reward
        // behind it. Activating the same popup again has to reset all three, since the object is
        // reused and not rebuilt.
        p.Win.GameObject.SetActive(true);
        p.Scene.Run.Step();

        Assert.Equal("0", p.Win.txtMoney!.Value);
        Assert.True(p.Win.btnBonusMoney!.GameObject.ActiveSelf);
        Assert.False(p.Win.m_CheckReward);
        p.Scene.Run.Run(1.6);
        Assert.Equal("+300", p.Win.txtMoney.Value);
    }

    [Fact]
    public void Retry_hides_the_lose_popup_and_asks_for_its_interstitial()
    {
        using var p = new Popups();
        p.Lose.GameObject.SetActive(true);
        p.Scene.Run.Step();

        p.Scene.Tap(p.Lose.btnRetry!);

        Assert.False(p.Lose.GameObject.ActiveSelf);
        Assert.Equal(["showFull:full_" + LoseCtr.RetryPlacement], p.Ads[6].callsOf("showFull"));
    }
}
