using System.Globalization;
using Engine;
using mygame.plugin.Android;

namespace mygame.sdk;

// The device's own app-open ad, the ad of the first open, the consent dialog and the tracking prompt.
public sealed partial class GameHelper
{
    const string keyOpenAdType = "cf_open_ad_type";
    const string keyShowCMP = "mem_show_CMP";
    const string keyRequestIDFA = "lv_show_request_idfa";
    const int lowFloorNetwork = 10;

    // One receiver for every first-open show: the low-floor adapter's own answer and the facade's request.
    static readonly AdCallBack firstOpenCallback = onFirstOpenState;

    /// <summary>The consent dialog was asked for in this run.</summary>
    public static bool isShowCMP
    {
        get => World.Registered<ConsentAsked>() != null;
        set => World.Current.Registry.Set(value ? new ConsentAsked() : null);
    }

    // The world's mark that the consent dialog was asked for.
    sealed class ConsentAsked;

    /// <summary>Hands the app-open settings to the device plugin.</summary>
    public void configAppOpenAd(int typeShow, int showat, int isShowFirstOpen, int deltime, string adid) =>
        DeviceBridgeCall.Try("configAppOpenAd", () => GameHelperAndroid.configAppOpenAd(typeShow, showat, isShowFirstOpen, deltime, adid ?? ""));

    /// <summary>Tells the device plugin that ads are removed (1) or back (0).</summary>
    public static void setRemoveAds4OpenAds(int isRemove) =>
        DeviceBridgeCall.Try("setRemoveAds4OpenAds", () => GameHelperAndroid.setRemoveAds4OpenAds(isRemove));

    void IOpenAdDevice.setRemoveAds4OpenAds(bool removed) => setRemoveAds4OpenAds(removed ? 1 : 0);

    /// <summary>Allows or forbids the device plugin's own app-open ad.</summary>
    public void setAllowShowOpenAd(bool isShowopen) =>
        DeviceBridgeCall.Try("setAllowShowOpen", () => GameHelperAndroid.setAllowShowOpen(isShowopen));

    /// <summary>The device's open ad may show only while no ad of the facade is on screen and the permission holds.</summary>
    public void setFlagAdShowing()
    {
        var ads = AdsHelper.Instance;
        setAllowShowOpenAd(ads == null || (ads.count4AdShowing <= 0 && isAlowShowOpen));
    }

    /// <summary>Preloads the interstitial of the first open when open ads are configured and the open-ad type asks for the interstitial.</summary>
    public void loadAppOpenAdFull4First()
    {
        var ads = AdsHelper.Instance;
        if (ads == null || ads.isShowOpenAds(true) <= 0 || Store.getInt(keyOpenAdType, 0) == 0) return;
        ads.loadFull4ThisTurn(AdsBase.PLFullSplash, true, GameRes.LevelCommon(), 0, false, null);
    }

    /// <summary>
    /// Shows the ad of the first open. True when an interstitial is on screen and the caller must wait for its end;
    /// false when the device plugin was asked for its own ad or nothing was shown.
    /// </summary>
    public bool showAppOpenAdFirst()
    {
        SdkUtil.debugLog(string.Format(CultureInfo.InvariantCulture, "ads open showAppOpenAdFirst isAlowShowOpen={0}", isAlowShowOpen));
        var ads = AdsHelper.Instance;
        if (!isAlowShowOpen || ads == null || ads.isShowOpenAds(true) <= 0)
        {
            isAlowShowOpen = true;
            return false;
        }
        var type = Store.getInt(keyOpenAdType, 0);
        if (type is 0 or 2 or 4)
        {
            DeviceBridgeCall.Try("showAppOpenAd", static () => GameHelperAndroid.showAppOpenAd(true));
            return false;
        }
        if (ads.isNewlogFirtOpen == 1 && ads.getAdsFromId(lowFloorNetwork) is { } lowFloor
            && lowFloor.showFull(AdsBase.PLFullSplash, false, 0f, firstOpenCallback))
            return true;
        var shown = ads.showFull(AdsBase.PLFullSplash, 99, 0, 0, false, false, firstOpenCallback, false, false);
        if (type == 3 && !shown) DeviceBridgeCall.Try("showAppOpenAd", static () => GameHelperAndroid.showAppOpenAd(true));
        return shown;
    }

    /// <summary>Opens the consent dialog at most once per run and never after it was shown; otherwise reports it as not shown.</summary>
    public static bool showCMP()
    {
        if (isShowCMP || PlayerPrefsBase.Instance.getInt(keyShowCMP, 0) > 0)
        {
            GameAdsHelperBridge.plexoOnNotShowCMP();
            return false;
        }
        isShowCMP = true;
        DeviceBridgeCall.Try("showCMP", static () => GameHelperAndroid.showCMP(false));
        return true;
    }

    void IConsentPrompts.showCMP() => showCMP();

    /// <summary>Whether the tracking prompt is to be shown: never on this platform.</summary>
    public static bool isRequestIDFA()
    {
        var level = PlayerPrefsBase.Instance.getInt(keyRequestIDFA, 0);
        SdkUtil.debugLog("requestIDFA lvshowrequest=" + level.ToString(CultureInfo.InvariantCulture));
        return false;
    }

    /// <summary>Marks the tracking prompt as asked.</summary>
    public static void requestIDFA() => PlayerPrefsBase.Instance.setInt(keyRequestIDFA, -1);

    bool IConsentPrompts.isRequestIDFA() => isRequestIDFA();

    void IConsentPrompts.requestIDFA() => requestIDFA();

    static void onFirstOpenState(AD_State state)
    {
        var manager = SDKManager.Instance;
        if (state == AD_State.AD_SHOW) manager?.hideAdCover();
        else if (AdShowEnd.IsEnd(state))
        {
            manager?.hideAdCover();
            SDKManager.releaseAdFreeze();
        }
    }
}
