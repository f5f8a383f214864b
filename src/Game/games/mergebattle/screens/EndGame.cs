using System.Collections;
using Engine;
using mygame.sdk;

namespace QVT;

/// <summary>
/// The result of a battle: the title, the coins counted up and the multiplier bar. Skip (after two seconds) takes the
/// plain reward; a granted multiplier ad takes the multiplied one and offers Continue. Either way the coins fly to
/// the counter and the next level is built.
/// </summary>
public sealed class EndGame : ScreenUI
{
    const float fadeSeconds = 2f;
    const float skipDelay = 2f;
    const float payDelay = 1.6f;
    const float nextLevelDelay = 2.6f;
    const float countSeconds = 0.5f;

    public Transform? iconCoin;
    public UIBonus? bonus;
    public Button? skipBtn;
    public Button? continueBtn;
    public Text? totalCoinTxt;
    public Text? title;

    /// <summary>The title's colour after a win and after a loss.</summary>
    public Color[] titleColors = [];
    public CanvasGroup? canvasGroup;
    public int rewardCoin;
    public bool isWatchAd;
    public bool isWin;
    public Tween? tween;
    public ChestRewardPanel? chestRewardPanel;

    public int RewardCoin => rewardCoin;

    public override void Initialize(UIManager uiManager)
    {
        base.Initialize(uiManager);
        screenName = ScreenName.ENDGAME;
        canvasGroup = GetComponent<CanvasGroup>();
        chestRewardPanel?.Initialize();
        bonus?.GameObject.SetActive(true);
        bonus?.Initialized(this);
        skipBtn?.OnClick.AddListener(Skip);
        continueBtn?.OnClick.AddListener(Continue);
    }

    public override void ActiveScreen()
    {
        base.ActiveScreen();
        chestRewardPanel?.GameObject.SetActive(false);
        skipBtn?.GameObject.SetActive(false);
        continueBtn?.GameObject.SetActive(false);
        bonus?.GameObject.SetActive(true);
        bonus?.Active(true);
        if (canvasGroup != null)
        {
            var group = canvasGroup;
            group.Alpha = 0f;
            Tweens.Fade(() => group.Alpha, a => group.Alpha = a, 1f, fadeSeconds).SetTarget(this);
        }
        isWatchAd = false;
        StartCoroutine(ShowSkip());
    }

    IEnumerator ShowSkip()
    {
        yield return new WaitForSeconds(skipDelay);
        if (!isWatchAd) skipBtn?.GameObject.SetActive(true);
    }

    /// <summary>
    /// The reward of the battle: a win pays 200 a level and 100 more and raises the level; a loss pays for the share of
    /// the enemy army destroyed, out of 100 a level and 100 more.
    /// </summary>
    public void DisplayResult(bool isWin, float healthLeft, bool deathOnRoad)
    {
        var level = HubLink.Level;
        this.isWin = isWin;
        if (title != null) title.Value = isWin ? "VICTORY!" : "DEFEAT";
        if (title != null && titleColors.Length == 2) title.Color = titleColors[isWin ? 0 : 1];
        rewardCoin = Reward(isWin, healthLeft, level);
        if (isWin && DataManager.Instance is { } data)
        {
            data.checkKeyAte = 0;
            // A won level earns a key; three open the chest panel.
            data.KeyGift += 1;
        }
        if (deathOnRoad) rewardCoin = 0;
        totalCoinTxt?.GameObject.SetActive(!deathOnRoad);
        if (totalCoinTxt != null) SetCoinText(totalCoinTxt, 0, rewardCoin, 0f);
        // Nothing to multiply: an ad offering "+ 0" would be watched for nothing, so the bar stays off this showing.
        if (rewardCoin <= 0 && bonus != null)
        {
            bonus.Active(false);
            bonus.GameObject.SetActive(false);
        }
        if (!isWin) return;
        GameRes.IncreaseLevel(Level_type.Normal);
        // Asked over the next level's menu: over the result it would hide the bonus bar and the way on.
        if (HubLink.IsShowRate(HubLink.Level)) uiManager?.GetScreen<MainMenu>(ScreenName.MENU).AskRatingWhenShown();
    }

    /// <summary>The reward of a result; the share of the enemy army left is held between none and all of it.</summary>
    public static int Reward(bool isWin, float healthLeft, int level) =>
        isWin ? level * 200 + 100 : (int)((1f - Math.Clamp(healthLeft, 0f, 1f)) * (level * 100 + 100));

    public void SetCoinText(Text coinText, int startValue, int endValue, float delayTime)
    {
        if (tween is { IsActive: true }) tween.Kill(true);
        tween = Tweens.Counter(startValue, endValue, countSeconds, v => coinText.Value = SdkUtil.convertMoneyToString(v)).SetDelay(delayTime).SetTarget(this);
    }

    /// <summary>The multiplier ad: the arrow stops; a granted reward multiplies the coins and offers Continue.</summary>
    public void GetCoin()
    {
        bonus?.Active(false);
        HubLink.ShowGift("GetCoin", state =>
        {
            if (state != AD_State.AD_REWARD_OK || bonus == null) return;
            isWatchAd = true;
            if (totalCoinTxt != null) SetCoinText(totalCoinTxt, rewardCoin, bonus.currentCoin, 0f);
            HubLink.PlaySound("collect_coin");
            rewardCoin = bonus.currentCoin;
            continueBtn?.GameObject.SetActive(true);
            skipBtn?.GameObject.SetActive(false);
        });
    }

    public void Skip()
    {
        bonus?.Active(false);
        skipBtn?.GameObject.SetActive(false);
        DataManager.Instance?.AddCoin(rewardCoin, payDelay, "reward");
        if (CheckOpenChest()) return;
        if (iconCoin != null) FXConnection.Instance?.PlayFx3(iconCoin.Position, null);
        StartCoroutine(NextLevel(nextLevelDelay, "win"));
    }

    public void Continue()
    {
        var delay = 0f;
        if (rewardCoin > 0)
        {
            DataManager.Instance?.AddCoin(rewardCoin, payDelay, "reward");
            delay = nextLevelDelay;
        }
        continueBtn?.GameObject.SetActive(false);
        if (CheckOpenChest()) return;
        if (rewardCoin > 0 && iconCoin != null) FXConnection.Instance?.PlayFx3(iconCoin.Position, null);
        StartCoroutine(NextLevel(delay, isWatchAd ? null : "lose"));
    }

    /// <summary>With three keys or more the chest panel opens and takes the keys; its own continue builds the next level.</summary>
    public bool CheckOpenChest()
    {
        if (DataManager.Instance is not { } data || chestRewardPanel == null) return false;
        var keys = data.KeyGift;
        if (keys <= 2) return false;
        chestRewardPanel.Active();
        data.KeyGift = 0;
        return true;
    }

    IEnumerator NextLevel(float delay, string? interstitial)
    {
        if (delay > 0f) yield return new WaitForSeconds(delay);
        GameManager.Instance?.CreateLevel();
        if (interstitial != null) HubLink.ShowFull(interstitial);
    }
}
