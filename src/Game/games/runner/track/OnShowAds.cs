using System.Collections;
using Engine;
using mygame.sdk;

namespace Orvan;

/// <summary>
/// A road trigger that shows an interstitial mid-run when one is ready, with the game frozen while it is on screen.
/// Every way the request can end gives the game its time back, and so does leaving the game.
/// </summary>
public sealed class OnShowAds : Behaviour
{
    const float showDelay = 0.01f;

    bool frozen;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(PlayerManager.PlayerTag) || !HubLink.RoadAdWillShow()) return;
        StartCoroutine(ShowSoon());
    }

    IEnumerator ShowSoon()
    {
        yield return new WaitForSeconds(showDelay);
        Setup(HubLink.ShowRoadAd(OnAdState));
    }

    /// <summary>The road ad's callback: any end of the request restores the time.</summary>
    internal void OnAdState(AD_State state)
    {
        if (AdShowEnd.IsEnd(state)) Setup(false);
    }

    /// <summary>Freezes the game's time while the ad shows, or gives it back.</summary>
    public void Setup(bool isStop)
    {
        frozen = isStop;
        Time.TimeScale = isStop ? 0f : 1f;
    }

    protected override void OnDestroy()
    {
        if (frozen) Setup(false);
    }
}
