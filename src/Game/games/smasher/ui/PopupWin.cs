using Engine;
using mygame.sdk;

namespace tolvex.smasher;

/// <summary>
/// The win popup: 100 gold by collecting, or 300 by a rewarded ad; then the secret gift while anything is locked,
/// else the next level after an interstitial (none after a rewarded ad).
/// </summary>
public sealed class PopupWin : Behaviour
{
    public Button? btnGetBonus;
    public Button? btnGetCoin;
    public Button? btnNextLv;
    public Text? txtBtnBonus;
    public Text? txtBtnCoin;
    public int coinBonus = 300;
    public int coinRcv = 100;
    public string keyCollect = "Collect ";
    public bool isShowGift;

    protected override void Start()
    {
        if (txtBtnBonus != null) txtBtnBonus.Value = "+" + coinBonus;
        if (txtBtnCoin != null) txtBtnCoin.Value = keyCollect + coinRcv;
        btnGetBonus?.OnClick.AddListener(OnBonus);
        btnGetCoin?.OnClick.AddListener(OnCollect);
        btnNextLv?.OnClick.AddListener(OnCollect);
    }

    protected override void OnEnable() => isShowGift = false;

    public void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);

    static SmasherSoundManager? Sound => SmasherSoundManager.Instance;

    static void Click() => Sound?.playSoundFxOneTimes(Sound.effClickBtnUI);

    void OnBonus()
    {
        Click();
        HubLink.LogEvent("click_show_gift_get_bonus");
        HubLink.ShowGift("win", OnBonusAd);
    }

    void OnBonusAd(AD_State state)
    {
        switch (state)
        {
            case AD_State.AD_SHOW:
                Sound?.enableSoundInAds(false);
                break;
            case AD_State.AD_REWARD_OK:
                isShowGift = true;
                PlayerPrefsSmasher.AddGold(coinBonus);
                GameplayCtrl.Instance?.mainScreen?.UpdateUI();
                break;
            case var ending when AdShowEnd.IsEnd(ending):
                Sound?.enableSoundInAds(true);
                GoOn(false);
                break;
        }
    }

    void OnCollect()
    {
        Click();
        PlayerPrefsSmasher.AddGold(coinRcv);
        GameplayCtrl.Instance?.mainScreen?.UpdateUI();
        GoOn(!isShowGift);
    }

    /// <summary>The gift popup while anything is locked; else the next level, after the interstitial when one is due.</summary>
    void GoOn(bool withInterstitial)
    {
        if (!GameObject.ActiveSelf) return;
        if (BaseItemManager.checkHaveItemLock())
        {
            Hide();
            GameplayCtrl.Instance?.mainScreen?.ShowPopupGiftEndgame(isShowGift);
            return;
        }
        if (withInterstitial) ArenaAds.ThenFull(Next);
        else Next();
    }

    void Next()
    {
        if (!GameObject.ActiveSelf) return;
        Hide();
        GameMnger.Instance?.NextLevel();
    }
}
