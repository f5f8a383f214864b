using Engine;

namespace mygame.sdk;

// The five-star rate popup offered at chosen levels, and the remote update offer.
public sealed partial class SDKManager
{
    const string keyRateLevels = "mem_lv_showrate";
    const string defaultRateLevels = ",4,22,41,";

    PopupRateCtl? popupRate;

    /// <summary>The update popup once it was first opened.</summary>
    public UpdateGameController? updateGameController;

    /// <summary>Whether the rate popup is offered at <paramref name="level"/>: the level is in the stored comma list.</summary>
    public bool isShowRate(int level) => RateLevels.Contains(Store.getString(keyRateLevels, defaultRateLevels), level);

    /// <summary>Shows the rate popup unless it was answered before; true when it is shown.</summary>
    public bool showRate()
    {
        Debug.Log("aaaaa showRate0");
        if (Store.getInt(PopupRateCtl.KeyShown, 0) == 1) return false;
        Debug.Log("aaaaa showRate1");
        if (!popupRate.IsAlive())
        {
            var template = Resources.LoadTemplate(PopupRateTemplate.Path);
            if (template == null) return false;
            var go = template.Instantiate(PopupParent);
            popupRate = go.GetComponent<PopupRateCtl>();
            if (popupRate == null) return false;
            if (SdkUtil.isiPad() && go.Transform.ChildCount > 0) go.Transform.GetChild(0).LocalScale = new Vector3(0.9f, 0.9f, 0.9f);
        }
        popupRate!.GameObject.SetActive(true);
        RectTransform.Of(popupRate.GameObject).Stretch();
        return true;
    }

    // An offer that came before the first-run language and age choice was over: it opens once the choice is done,
    // and once the choice's interstitial has left the screen, so that it is never hidden beneath either.
    Action? pendingUpdate;
    bool isFirstRunChoiceOver;
    bool isOfferBehindAd;

    /// <summary>
    /// Opens the update offer for <paramref name="verup"/> under the update canvas, or once the first-run choice is
    /// over when that is still to come (a later offer replacing a waiting one); <paramref name="onShown"/> runs when
    /// the popup is on screen.
    /// </summary>
    public void showUpdate(int verup, int status, string gameid, string link, string title, string des, Action? onShown = null)
    {
        if (!isFirstRunChoiceOver || isOfferBehindAd)
        {
            pendingUpdate = () => showUpdate(verup, status, gameid, link, title, des, onShown);
            return;
        }
        if (!updateGameController.IsAlive())
        {
            var template = Resources.LoadTemplate(PopupUpdateTemplate.Path);
            if (template == null) return;
            var go = template.Instantiate(canvasUpdate ?? PopupParent);
            RectTransform.Of(go).Stretch();
            updateGameController = go.GetComponent<UpdateGameController>();
            if (updateGameController == null) return;
            go.SetActive(false);
        }
        updateGameController!.showUpdate(verup, status, gameid, link, title, des);
        if (updateGameController.GameObject.ActiveInHierarchy) onShown?.Invoke();
    }

    void openWaitingUpdate()
    {
        isFirstRunChoiceOver = true;
        if (isOfferBehindAd) return;
        var pending = pendingUpdate;
        pendingUpdate = null;
        pending?.Invoke();
    }

    /// <summary>The first-run choice's interstitial goes on screen: an offer waits until <see cref="releaseUpdateAfterAd"/>.</summary>
    public void holdUpdateBehindAd() => isOfferBehindAd = true;

    /// <summary>The first-run choice's interstitial has gone (or never came): a waiting offer opens once the choice is over.</summary>
    public void releaseUpdateAfterAd()
    {
        if (!isOfferBehindAd) return;
        isOfferBehindAd = false;
        if (isFirstRunChoiceOver) openWaitingUpdate();
    }
}
