using Engine;

namespace mygame.sdk;

// The first-run language and age popups, one per hand-over, laid over the ad cover.
public sealed partial class SDKManager
{
    const string keyWantLangAge = "cf_show_langage";
    const string keyShownLangAge = "mem_show_langage";
    const string languagePopupPath = "Popup/UIChooseLanguage";
    const string agePopupPath = "Popup/UIChooseAge";
    const string placementChooseAge = "full_chooseage";

    partial void showLangAge(ref bool isOpened)
    {
        var wanted = Store.getInt(keyWantLangAge, 0);
        var shown = Store.getInt(keyShownLangAge, 0);
        if (wanted <= 0)
        {
            Store.setInt(keyShownLangAge, 2);
            return;
        }
        string path;
        int mark;
        if ((wanted & 1) != 0 && shown == 0) (path, mark) = (languagePopupPath, 1);
        else if ((wanted & 2) != 0 && shown <= 1) (path, mark) = (agePopupPath, 2);
        else return;

        var template = Resources.LoadTemplate(path);
        if (template == null) return;
        // Marked only once it is on screen, so a popup that could not be made is offered again next run.
        var popup = template.Instantiate(PopupParent);
        Store.setInt(keyShownLangAge, mark);
        var rect = RectTransform.Of(popup);
        rect.Stretch();
        popup.Transform.LocalScale = Vector3.One;
        isOpened = true;
        preloadChooseAgeAd();
    }

    static void preloadChooseAgeAd()
    {
        var ads = AdsHelper.Instance;
        if (ads == null) return;
        var flagShow = ads.getCfAdsPlacement(placementChooseAge, 3)?.flagShow ?? 3;
        if (flagShow <= 0) return;
        ads.loadFull4ThisTurn(placementChooseAge, false, 99, flagShow - 1, true, null);
    }
}
