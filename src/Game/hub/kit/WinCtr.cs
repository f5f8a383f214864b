using Engine;
using Hub;
using mygame.sdk;

/// <summary>
/// A stage's small win popup: it counts up the money won, offers a rewarded bonus that triples it, and asks for an
/// interstitial on "next" unless the bonus was earned. A granted bonus pays the amount the popup then shows.
/// </summary>
public sealed class WinCtr : Behaviour
{
    public const string BonusPlacement = "bonus_money_game_completed";
    public const string NextPlacement = "next_level_minigame";
    public const string BonusEvent = "click_x3_money";
    public const int ShownMoney = 300;
    public const int BonusMoney = 900;
    const float countDelay = 0.5f, countSeconds = 1f;

    public Button? btnBonusMoney;
    public Button? btnNext;
    public Text? txtMoney;

    /// <summary>The bonus was earned since the popup was last shown.</summary>
    public bool m_CheckReward;

    protected override void Awake()
    {
        btnBonusMoney?.OnClick.AddListener(onlcickReward);
        btnNext?.OnClick.AddListener(onclickNext);
    }

    protected override void OnEnable()
    {
        Tweens.Kill(this);
        if (txtMoney != null) txtMoney.Value = "0";
        CountTo(ShownMoney).SetDelay(countDelay);
        btnBonusMoney?.GameObject.SetActive(true);
        m_CheckReward = false;
    }

    protected override void OnDisable() => GameObject.SetActive(false);

    /// <summary>Asks for the rewarded bonus; only a granted reward changes anything, and a refusal plays the no-ad notice.</summary>
    public void onlcickReward()
    {
        HubAds.RewardedOrNotice(BonusPlacement, HubAds.NormalLevel, () =>
        {
            if (m_CheckReward) return;
            World.Registered<IAnalyticsEvents>()?.logEvent(BonusEvent);
            btnBonusMoney?.GameObject.SetActive(false);
            m_CheckReward = true;
            Pay(BonusMoney);
            Tweens.Kill(this);
            CountTo(BonusMoney);
        });
    }

    /// <summary>Hides the popup; without an earned bonus an interstitial is requested.</summary>
    public void onclickNext()
    {
        GameObject.SetActive(false);
        if (m_CheckReward) return;
        AdsHelper.Instance?.showFull(NextPlacement, GameRes.GetLevel(Level_type.Normal) - 1, 0, 0, true, true, static _ => { }, true, true);
    }

    ProgressTween CountTo(int amount) =>
        Tweens.Counter(0, amount, countSeconds, v =>
        {
            if (txtMoney != null) txtMoney.Value = "+" + v;
        }).SetEase(Ease.Linear).SetTarget(this);

    static void Pay(int amount)
    {
        var ui = MyUI.Instance;
        if (ui != null) ui.AddMoney(amount);
        else PrefsUtils.Money += amount;
    }
}
