/*
 * Start wires both buttons: giving up reports the loss and hides the panel at once, while reviving
 * waits for the ad's callback.
 */
using Engine;
using mygame.sdk;

namespace HideAndSeek;

/// <summary>The stage's own revive panel: revive for a rewarded ad, or give up.</summary>
public sealed class SecondChance : Behaviour
{
    const string placement = "second_chance";

    public Button? notReviveButton;
    public Button? reviveButton;

    protected override void Start()
    {
        notReviveButton?.OnClick.AddListener(NotRevive);
        reviveButton?.OnClick.AddListener(Revive);
    }

    void NotRevive()
    {
        GameManager.Instance?.OnLoseGame();
        GameObject.SetActive(false);
    }

    void Revive()
    {
        var refused = HubLink.ShowGift(placement, state =>
        {
            // Any other state leaves the panel open, so both buttons stay available.
            if (state != AD_State.AD_REWARD_OK) return;
            GameManager.Instance?.OnSecondChance();
            GameObject.SetActive(false);
        });
        // A nonzero result brings up the no-ads notice, and the panel stays.
        if (refused != 0) HubLink.ShowNoAds();
    }
}
