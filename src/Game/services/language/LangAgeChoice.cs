using Engine;

namespace mygame.sdk;

/// <summary>The shared steps of closing the first-run popups: the interstitial and the end of the choice.</summary>
public static class LangAgeChoice
{
    public const string KeyWant = "cf_show_langage";
    public const string KeyShown = "mem_show_langage";
    public const string AgePopupPath = "Popup/UIChooseAge";
    public const string Placement = "full_chooseage";

    /// <summary>
    /// Shows the "full_chooseage" interstitial unless its configuration turns it off. The choice does not wait for it,
    /// but a waiting update offer does: it opens once the ad has closed or failed.
    /// </summary>
    public static void ShowInterstitial()
    {
        var ads = AdsHelper.Instance;
        if (ads == null) return;
        var cf = ads.getCfAdsPlacement(Placement, 3);
        if (cf != null && cf.flagShow <= 0) return;
        var typeShowImg = cf == null ? 2 : cf.flagShow - 1;
        var manager = SDKManager.Instance;
        manager?.holdUpdateBehindAd();
        void onState(AD_State state)
        {
            if (state is AD_State.AD_CLOSE or AD_State.AD_SHOW_FAIL or AD_State.AD_SHOW_MISS_CB) manager?.releaseUpdateAfterAd();
        }
        if (!ads.showFull(Placement, 99, typeShowImg, 0, false, false, onState, false, false)) manager?.releaseUpdateAfterAd();
    }

    /// <summary>Tells the start-up manager that the first-run choice is over.</summary>
    public static void End() => SDKManager.Instance?.onCloseLangAge(0);

    /// <summary>Opens the age popup under <paramref name="parent"/>, stretched over it, and records it as shown.</summary>
    public static void OpenAgePopup(Transform? parent)
    {
        var template = Resources.LoadTemplate(AgePopupPath);
        if (template == null) return;
        var popup = template.Instantiate(parent);
        PlayerPrefsBase.Instance.setInt(KeyShown, 2);
        RectTransform.Of(popup).Stretch();
        popup.Transform.LocalScale = Vector3.One;
    }
}
