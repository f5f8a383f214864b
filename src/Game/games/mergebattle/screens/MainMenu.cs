using System.Globalization;
using Engine;
using Hub;
using mygame.sdk;

namespace QVT;

/// <summary>
/// The menu shown at the creation of every level: the level label, the play area, three stat upgrades priced at
/// 200 gold a level, the settings, the remove-ads purchase and the offline-earnings popup. The stat last paid for
/// turns into a free upgrade for a rewarded ad once its next price is out of reach. The menu stays for the level's
/// sweep while it is on screen and answering: a full-screen ad over it, a panel opened from it or a press on one of
/// its controls holds it there.
/// </summary>
public sealed class MainMenu : ScreenUI
{
    public const int PricePerLevel = 200;

    public PointerDownTrigger? startButton;
    public UpgradeButton? upgradePowerButton;
    public UpgradeButton? upgradeCoinButton;
    public UpgradeButton? upgradeHealthButton;
    public Button? settingButton;

    /// <summary>The hub's lucky wheel and its open button; its prize goes to the hub's purse, as from the hub's menu.</summary>
    public LuckySpin? luckySpin;

    /// <summary>Says what a spin of the wheel paid.</summary>
    public TextNotify? notice;
    public Button? openLuckySpinBtn;
    public Button? removeAdsBtn;
    public GameObject? settingPanel;
    public Text? levelText;
    public OfflineEarning? offlineEarning;
    public bool canWatchVideoToUpgrade;

    /// <summary>The stat of the last paid upgrade: 0 none, 1 power, 2 coin, 3 health.</summary>
    public int currentStatUpgrade;

    /// <summary>Seconds the menu stays after a press on it or the close of a panel opened from it.</summary>
    public float holdAfterUseSeconds;

    float stayLeft;
    bool ratingDue;
    Component? rating;

    public override void Initialize(UIManager uiManager)
    {
        base.Initialize(uiManager);
        screenName = ScreenName.MENU;
        startButton?.triggers.Add(OnClickPlay);
        upgradePowerButton?.upgradeBtn?.OnClick.AddListener(UpgradePower);
        upgradeCoinButton?.upgradeBtn?.OnClick.AddListener(UpgradeCoin);
        upgradeHealthButton?.upgradeBtn?.OnClick.AddListener(UpgradeHealth);
        settingButton?.OnClick.AddListener(SettingOnClick);
        openLuckySpinBtn?.OnClick.AddListener(OpenSpin);
        if (luckySpin != null) luckySpin.onComplete = OnSpinComplete;
        settingPanel?.SetActive(false);
        UpdateDisplay();
        offlineEarning?.Check();
        removeAdsBtn?.OnClick.AddListener(RemoveAds);
        if (HubLink.IsRemoveAds()) removeAdsBtn?.GameObject.SetActive(false);
    }

    public override void ActiveScreen()
    {
        base.ActiveScreen();
        stayLeft = BattleController.PrepareSeconds;
        if (levelText != null) levelText.Value = "LEVEL " + HubLink.Level.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The menu is on screen and its time is not up, or a full-screen ad or one of its panels is over it.</summary>
    public bool Stays => GameObject.ActiveInHierarchy && stayLeft > 0f;

    /// <summary>A panel opened from the menu, or a service popup, is up over it.</summary>
    bool InUse =>
        settingPanel is { ActiveSelf: true }
        || luckySpin is { GameObject.ActiveSelf: true }
        || offlineEarning is { GameObject.ActiveSelf: true }
        || rating is { GameObject.ActiveInHierarchy: true }
        || HubLink.IsPopupUp();

    /// <summary>The rating prompt comes up the next time the menu is on screen with no full-screen ad over it.</summary>
    public void AskRatingWhenShown() => ratingDue = true;

    protected override void Update()
    {
        // Its time counts only while the player can see and use it.
        if (HubLink.IsFullScreenAdUp()) return;
        if (ratingDue)
        {
            ratingDue = false;
            rating = HubLink.ShowRatePrompt();
        }
        if (InUse || Input.GetMouseButtonDown(0)) stayLeft = MathF.Max(stayLeft, holdAfterUseSeconds);
        else stayLeft -= Time.DeltaTime;
    }

    public void OnClickPlay() => GameManager.Instance?.StartLevel();

    public void UpdateDisplay()
    {
        var data = DataManager.Instance?.UserData;
        if (data == null) return;
        Show(upgradePowerButton, 1, data.levelPower);
        Show(upgradeCoinButton, 2, data.levelCoin);
        Show(upgradeHealthButton, 3, data.levelHealth);
    }

    void Show(UpgradeButton? button, int stat, int level)
    {
        var price = level * PricePerLevel;
        var offer = currentStatUpgrade == stat && HubLink.Gold < price;
        button?.UpdateDisplay(price, level, offer);
        if (offer) canWatchVideoToUpgrade = true;
    }

    public void UpgradePower() => Upgrade(1, upgradePowerButton, "upgrade_power", d => d.UpgradePower(1), d => d.userData.levelPower);

    public void UpgradeCoin() => Upgrade(2, upgradeCoinButton, "upgrade_coin", d => d.UpgradeCoin(1), d => d.userData.levelCoin);

    public void UpgradeHealth() => Upgrade(3, upgradeHealthButton, "upgrade_health", d => d.UpgradeHealth(1), d => d.userData.levelHealth);

    void Upgrade(int stat, UpgradeButton? button, string eventName, Action<DataManager> raise, Func<DataManager, int> level)
    {
        var data = DataManager.Instance;
        if (data == null) return;
        var price = level(data) * PricePerLevel;
        if (HubLink.Gold >= price)
        {
            HubLink.LogEvent(eventName);
            button?.fxUpgrade?.Play();
            data.AddCoin(-price, 0f, "upgrade");
            raise(data);
            currentStatUpgrade = stat;
        }
        else if (currentStatUpgrade == stat && canWatchVideoToUpgrade)
            HubLink.ShowGift("Upgrade", state =>
            {
                if (state != AD_State.AD_REWARD_OK) return;
                HubLink.LogEvent(eventName);
                button?.fxUpgrade?.Play();
                raise(data);
                canWatchVideoToUpgrade = false;
                currentStatUpgrade = 0;
                UpdateDisplay();
            });
        UpdateDisplay();
    }

    public void SettingOnClick()
    {
        HubLink.PlaySound("button_click");
        settingPanel?.SetActive(true);
    }

    public void OpenSpin() => luckySpin?.Active();

    public void OnSpinComplete(WheelPiece piece)
    {
        if (MainWheelPrize.Pay(piece) is { } paid) notice?.Display(paid);
    }

    public void RemoveAds() => HubLink.BuyRemoveAds(() => removeAdsBtn?.GameObject.SetActive(false));
}
