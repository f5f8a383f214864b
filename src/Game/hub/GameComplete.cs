using Engine;

namespace Hub;

/// <summary>The win panel: pays +1 medal and +100 money, offers the prize doubled for a rewarded ad, and goes on to the next level (menu mode) or the next game (level mode).</summary>
public sealed class GameComplete : Behaviour
{
    /// <summary>What a win pays.</summary>
    public const int MedalPrize = 1;
    public const int MoneyPrize = 100;

    /// <summary>Seconds before the next button appears in menu mode.</summary>
    public const float SkipDelay = 3f;

    public Text? moneyTxt;
    public Text? medalText;
    public GameObject? moneyDisplay;
    public GameObject? medalDisplay;
    public Button? doublePrize;
    public Button? nextBtn;
    public Button? nextGame;

    protected override void Awake()
    {
        doublePrize?.OnClick.AddListener(OnClickDoubleCoin);
        nextBtn?.OnClick.AddListener(NextLevel);
        nextGame?.OnClick.AddListener(NextGame);
    }

    public void Show()
    {
        var ui = MyUI.Instance;
        GameObject.SetActive(true);
        ui?.fxFireWork?.SetActive(true);
        if (moneyTxt != null) moneyTxt.Value = "+" + MoneyPrize;
        if (medalText != null) medalText.Value = "+" + MedalPrize;
        ui?.AddMedal(MedalPrize);
        ui?.AddMoney(MoneyPrize);
        CancelInvoke(nameof(ActiveSkipButton));
        if (GameMaster.ConfigGame != 0)
        {
            moneyDisplay?.SetActive(false);
            medalDisplay?.SetActive(true);
            nextGame?.GameObject.SetActive(true);
            nextBtn?.GameObject.SetActive(false);
            doublePrize?.GameObject.SetActive(false);
            return;
        }
        moneyDisplay?.SetActive(true);
        medalDisplay?.SetActive(true);
        nextGame?.GameObject.SetActive(false);
        nextBtn?.GameObject.SetActive(false);
        Invoke(nameof(ActiveSkipButton), SkipDelay);
    }

    void ActiveSkipButton() => nextBtn?.GameObject.SetActive(true);

    /// <summary>The same stage at its next level, behind an interstitial.</summary>
    public void NextLevel()
    {
        if (MyUI.Instance is { } ui) HubAds.Full("Next", HubAds.NormalLevel, ui.ReplayOnce());
    }

    /// <summary>The prize once more for a rewarded ad, then the stage again at its new level.</summary>
    public void OnClickDoubleCoin()
    {
        HubAds.RewardedOrNotice("double_price", HubAds.AnyLevel, () =>
        {
            var ui = MyUI.Instance;
            ui?.AddMedal(MedalPrize);
            ui?.AddMoney(MoneyPrize);
            ui?.PlayCurrentGame();
            World.Registered<mygame.sdk.IAnalyticsEvents>()?.logEvent("double_price");
        });
    }

    /// <summary>The next stage of level mode.</summary>
    public void NextGame() => GameMaster.Instance?.OnNextGame(true);
}
