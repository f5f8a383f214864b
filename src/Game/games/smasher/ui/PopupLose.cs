using System.Collections;
using Engine;
using mygame.sdk;

namespace tolvex.smasher;

/// <summary>
/// The lose popup: for ten seconds of game time a rewarded ad revives the player; closing it restarts the level after
/// an interstitial. A paused game (an ad on screen) stops the countdown.
/// </summary>
public sealed class PopupLose : Behaviour
{
    public Button? btnRevive;
    public Button? btnClose;
    public Image? progressRevive;

    /// <summary>0 nothing chosen, 1 a revival ad under way, 2 close chosen.</summary>
    public int stateSelect;
    bool isRevive;
    AdShowEnd giftShow = new();

    protected override void Start()
    {
        btnRevive?.OnClick.AddListener(OnRevive);
        btnClose?.OnClick.AddListener(OnClose);
    }

    protected override void OnEnable()
    {
        stateSelect = 0;
        btnRevive?.GameObject.SetActive(true);
        if (progressRevive != null) progressRevive.FillAmount = 1f;
        StartCoroutine(CountDown(Constant.durationRevive));
    }

    public void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);

    IEnumerator CountDown(float total)
    {
        var elapsed = 0f;
        while (true)
        {
            yield return new WaitForEndOfFrame();
            elapsed += Time.DeltaTime;
            if (progressRevive != null) progressRevive.FillAmount = 1f - elapsed / total;
            if (elapsed < total) continue;
            btnRevive?.GameObject.SetActive(false);
            GameMnger.Instance?.TimeoutRevive();
            yield break;
        }
    }

    static void Click()
    {
        var sound = SmasherSoundManager.Instance;
        sound?.playSoundFxOneTimes(sound.effClickBtnUI);
    }

    void OnRevive()
    {
        if (stateSelect == 2) return;
        Click();
        HubLink.LogEvent("click_show_gift_revive");
        isRevive = false;
        giftShow = new AdShowEnd();
        if (HubLink.ShowGift("lose", OnGift) == 0) stateSelect = 1;
    }

    void OnGift(AD_State state)
    {
        // After a missed callback the show's late states belong to a play that has already gone on.
        if (giftShow.Ended) return;
        if (giftShow.Ends(state))
        {
            SmasherSoundManager.Instance?.enableSoundInAds(true);
            GameMnger.Instance?.ResumeGame();
            if (!isRevive)
            {
                GameMnger.Instance?.TimeoutRevive();
                btnRevive?.GameObject.SetActive(false);
            }
            stateSelect = 0;
            return;
        }
        switch (state)
        {
            case AD_State.AD_SHOW:
                GameMnger.Instance?.PauseGame();
                SmasherSoundManager.Instance?.enableSoundInAds(false);
                break;
            case AD_State.AD_REWARD_OK:
                GameMnger.Instance?.OnRevival();
                Hide();
                isRevive = true;
                break;
        }
    }

    void OnClose()
    {
        if (stateSelect == 1) return;
        stateSelect = 2;
        if (!HubLink.ShowFull("lose", PlayerPrefsSmasher.LevelGame, OnFull)) Restart();
        Click();
    }

    void OnFull(AD_State state)
    {
        if (AdShowEnd.IsEnd(state)) Restart();
    }

    void Restart()
    {
        if (!GameObject.ActiveSelf) return;
        GameMnger.Instance?.Restart();
        Hide();
    }
}
