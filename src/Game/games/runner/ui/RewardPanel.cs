using System.Collections;
using Engine;
using mygame.sdk;

namespace Orvan;

/// <summary>
/// The panel that closes a battle: names the result, credits the level's gold, offers a bonus for a rewarded ad,
/// counts the bonus into the gold display and leads back to the menu.
/// </summary>
public sealed class RewardPanel : Behaviour
{
    public const string VictoryTitle = "VICTORY";
    public const string DefeatTitle = "DEFEAT";
    const string bonusPlacement = "moreCoinWinLevel";
    const string earnReason = "EndGame";
    const string bonusReason = "ads_X2_finishlevel";
    const int earnPerLevel = 50;
    const int bonusPerLevel = 100;

    const float skipDelay = 2f;
    const float pulseScale = 1.25f;
    const float pulseSeconds = 0.75f;
    const float continueDelay = 2.25f;
    const float earnedTextDelay = 0.25f;
    const float countWait = 1.6f;

    public Text? battleResult;
    public Text? coinEarn;
    public Text? bonusCoinText;
    public GameObject? continueBtn;
    public GameObject? skipBtn;
    public GameObject? adBtn;
    public ButtonController? watchAdToGetCoin;
    public int bonusCoin;

    /// <summary>The result's colour: gold for a victory, red for a defeat.</summary>
    public Color victoryColor = Color.White, defeatColor = Color.White;

    Routine? coBtnSkip;
    Tween? pulse;

    static int Level => GameManager.GameLevel;

    protected override void Awake()
    {
        watchAdToGetCoin?.OnClick.AddListener(WatchAdToGetX2Reward);
        continueBtn?.GetComponent<ButtonController>()?.OnClick.AddListener(Resetgame);
    }

    protected override void OnEnable()
    {
        skipBtn?.SetActive(false);
        coBtnSkip = StartCoroutine(ShowSkipLater());
        if (adBtn == null) return;
        pulse?.Kill();
        adBtn.Transform.LocalScale = Vector3.One;
        pulse = adBtn.Transform.ScaleTo(pulseScale, pulseSeconds).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDisable()
    {
        pulse?.Kill();
        pulse = null;
        CancelInvoke(nameof(ShowContinue));
    }

    IEnumerator ShowSkipLater()
    {
        yield return new WaitForSeconds(skipDelay);
        skipBtn?.SetActive(true);
    }

    /// <summary>Opens the panel for the level just played: its title, the level's gold credited and the bonus offered.</summary>
    public void SetReward(bool isWin)
    {
        continueBtn?.SetActive(false);
        adBtn?.SetActive(true);
        skipBtn?.SetActive(true);
        GameObject.SetActive(true);
        if (battleResult != null)
        {
            battleResult.Value = isWin ? VictoryTitle : DefeatTitle;
            battleResult.Color = isWin ? victoryColor : defeatColor;
        }
        var level = Level;
        bonusCoin = level * bonusPerLevel;
        if (bonusCoinText != null) bonusCoinText.Value = "+" + bonusCoin;
        PlayerStats.Instance?.AddGold(level * earnPerLevel, earnReason);
        if (coinEarn != null) coinEarn.Value = (level * earnPerLevel).ToString();
    }

    public void WatchAdToGetX2Reward() => HubLink.ShowGift(bonusPlacement, state =>
    {
        if (state != AD_State.AD_REWARD_OK) return;
        if (coinEarn != null) MoneyFx.Instance?.PlayFx3(coinEarn.Transform.Position);
        var gold = HubLink.Gold;
        StartCoroutine(CountUp(gold, gold + bonusCoin));
        Invoke(nameof(ShowContinue), continueDelay);
        skipBtn?.SetActive(false);
        adBtn?.SetActive(false);
        StopCoroutine(coBtnSkip);
        StartCoroutine(ShowEarnedWithBonus());
    });

    public void Resetgame() => UIController.Instance?.OnBackToMenu();

    void ShowContinue() => continueBtn?.SetActive(true);

    IEnumerator ShowEarnedWithBonus()
    {
        yield return new WaitForSeconds(earnedTextDelay);
        if (coinEarn != null) coinEarn.Value = "+" + (bonusCoin + Level * earnPerLevel);
    }

    /// <summary>The gold display counts from <paramref name="from"/> to <paramref name="to"/> in half a second; the bonus is credited on the frame after.</summary>
    IEnumerator CountUp(int from, int to)
    {
        const float length = 1f;
        yield return new WaitForSeconds(countWait);
        var t = 0f;
        while (true)
        {
            if (t >= length)
            {
                HubLink.ChangeGold(bonusCoin, bonusReason);
                yield break;
            }
            t += Time.DeltaTime * 2f;
            if (UIController.Instance?.coinDisplay is { } display) display.Value = ((int)(from + (to - from) * Mathf.Clamp01(t))).ToString();
            yield return null;
        }
    }
}
