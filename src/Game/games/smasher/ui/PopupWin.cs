using Engine;
using mygame.sdk;

namespace tolvex.smasher;

/// <summary>The win popup: the win's gold, then the next level after the interstitial rule.</summary>
public sealed class PopupWin : Behaviour
{
    public Button? btnNextLv;
    public Text? txtBtnCoin;
    public int coinRcv = 100;
    public string keyCollect = "Collect ";

    protected override void Start()
    {
        if (txtBtnCoin != null) txtBtnCoin.Value = keyCollect + coinRcv;
        btnNextLv?.OnClick.AddListener(OnNext);
    }

    public void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);

    void OnNext()
    {
        var sound = SmasherSoundManager.Instance;
        sound?.playSoundFxOneTimes(sound.effClickBtnUI);
        PlayerPrefsSmasher.AddGold(coinRcv);
        if (HubLink.ShowFull("lose", PlayerPrefsSmasher.LevelGame, OnFull)) return;
        GoOn();
    }

    void OnFull(AD_State state)
    {
        if (state == AD_State.AD_SHOW) SmasherSoundManager.Instance?.enableSoundInAds(false);
        else if (state is AD_State.AD_SHOW_FAIL or AD_State.AD_CLOSE or AD_State.AD_SHOW_FAIL2 or AD_State.AD_CLOSE2 or AD_State.AD_SHOW_MISS_CB)
        {
            SmasherSoundManager.Instance?.enableSoundInAds(true);
            GoOn();
        }
    }

    void GoOn()
    {
        if (!GameObject.ActiveSelf) return;
        Hide();
        GameMnger.Instance?.NextLevel();
    }
}
