using System.Globalization;
using Engine;

namespace mygame.sdk;

// Interstitials, rewarded ads, native full-screen ads and app-open ads.
public sealed partial class AdsAdmobMy
{
    // ---- interstitial ----

    public override void loadFull(string placement, AdCallBack? cb) => full.load(getPlFull(placement, false), cb);

    protected override void tryLoadFull(AdPlacementFull adpl) => full.tryLoad(adpl);

    /// <summary>
    /// Shows the placement's interstitial, or another loaded one when it has none; false, without a callback, when nothing is
    /// loaded. With a delay the command goes after that many seconds and the answer is true (a refusal then comes as
    /// AD_SHOW_FAIL); else the plugin's answer.
    /// </summary>
    public override bool showFull(string placement, bool isShow2, float timeDelay, AdCallBack? cb)
    {
        isFull2 = isShow2;
        var adpl = getPlFull(placement, true);
        if (adpl == null || !full.beginShow(adpl, cb)) return false;
        var key = adpl.placement;
        if (timeDelay > 0)
        {
            queue(() =>
            {
                if (bridge?.showFull(key) != true) full.onFailedToShow(key);
            }, timeDelay);
            return true;
        }
        return bridge?.showFull(key) ?? false;
    }

    /// <summary>Drops a loaded interstitial that did not come from a high-priority id.</summary>
    public override void clearCurrFull(string placement)
    {
        if (getFullLoaded(placement) != 1) return;
        bridge?.clearCurrFull(placement);
        if (getPlFull(placement, true) is not { } adpl) return;
        adpl.isloaded = false;
        adpl.isAdHigh = false;
    }

    // ---- rewarded ----

    public override void loadGift(string placement, AdCallBack? cb) => gift.load(getPlGift(placement), cb);

    protected override void tryloadGift(AdPlacementFull adpl) => gift.tryLoad(adpl);

    /// <summary>
    /// Shows the placement's rewarded ad; false, without a callback, when it is not loaded. cb then hears AD_SHOW, the reward
    /// verdict and AD_CLOSE, or AD_REWARD_FAIL and AD_SHOW_FAIL.
    /// </summary>
    public override bool showGift(string placement, float timeDelay, AdCallBack? cb)
    {
        var adpl = getPlGift(placement);
        if (adpl == null || !gift.beginShow(adpl, cb)) return false;
        var key = adpl.placement;
        if (timeDelay > 0)
        {
            queue(() =>
            {
                if (bridge?.showGift(key) != true) gift.onFailedToShow(key);
            }, timeDelay);
            return true;
        }
        return bridge?.showGift(key) ?? false;
    }

    /// <summary>Drops a loaded rewarded ad that did not come from a high-priority id.</summary>
    public override void clearCurrGift(string placement)
    {
        if (getGiftLoaded(placement) != 1) return;
        bridge?.clearCurrGift(placement);
        if (getPlGift(placement) is not { } adpl) return;
        adpl.isloaded = false;
        adpl.isAdHigh = false;
    }

    // ---- native full-screen ----

    public override void loadNativeFull(string placement, AdCallBack? cb) => ntFull.load(getPlNtFull(placement, false), cb);

    protected override void tryLoadNativeFull(AdPlacementFull adpl) => ntFull.tryLoad(adpl);

    public override bool showNativeFull(string placement, bool isShow2, int timeClose, int timeDelay, bool isAutoCloseWhenClick, AdCallBack? cb)
    {
        isFullNt2 = isShow2;
        var adpl = getPlNtFull(placement, true);
        if (adpl == null || !ntFull.beginShow(adpl, cb)) return false;
        return bridge?.showNativeFull(adpl.placement, timeClose, timeDelay, isAutoCloseWhenClick) ?? false;
    }

    /// <summary>
    /// Sends the five native full-screen settings of a "a,b,c,d,e" text to the plugin; a part that is not an integer takes its
    /// default. Anything but exactly five parts sends nothing.
    /// </summary>
    public void setCfNtFull(string? scfntfullClick)
    {
        if (string.IsNullOrEmpty(scfntfullClick)) return;
        var parts = scfntfullClick.Split(',');
        if (parts.Length != 5) return;
        var values = new int[5];
        for (var i = 0; i < 5; i++)
            values[i] = int.TryParse(parts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : AdsAdmobMyTemplate.NativeFullSettingDefaults[i];
        bridge?.setCfNtFull(values[0], values[1], values[2], values[3], values[4]);
    }

    // ---- app-open ----

    public override void loadOpenAd(string placement, AdCallBack? cb) => openAd.load(getPlOpenAd(placement), cb);

    protected override void tryLoadOpenAd(AdPlacementFull adpl) => openAd.tryLoad(adpl);

    /// <summary>Shows the app-open ad now, or with isDelay behind the wait overlay a moment later (answering true; a refusal then comes as AD_SHOW_FAIL).</summary>
    public override bool showOpenAd(string placement, bool isShow2, bool isDelay, AdCallBack? cb)
    {
        isOpenAd2 = isShow2;
        var adpl = getPlOpenAd(placement);
        if (adpl == null || !openAd.beginShow(adpl, cb)) return false;
        var key = adpl.placement;
        if (!isDelay) return bridge?.showOpenAd(key) ?? false;
        World.Registered<IAdWaitCover>()?.showWait4ShowFull();
        queue(() =>
        {
            if (bridge?.showOpenAd(key) != true) openAd.onFailedToShow(key);
            World.Registered<IAdWaitCover>()?.closeWaitShowFull();
        }, AdsAdmobMyTemplate.OpenAdDelaySeconds);
        return true;
    }

    // ---- plugin reports ----

    void onFullLoaded(string placement, string adsId) => full.onLoaded(placement);
    void onFullLoadFail(string placement, string adsId, string err) => full.onLoadFailed(placement);
    void onFullShowed(string placement, string adsId) => full.onShowed(placement);
    void onFullFailedToShow(string placement, string adsId, string err) => full.onFailedToShow(placement);
    void onFullDismissed(string placement, string adsId) => full.onDismissed(placement);

    void onFullPaid(string placement, string adsId, int precisionType, string currencyCode, long valueMicros) =>
        reportPaid(4, adsId, precisionType, currencyCode, valueMicros,
            isFull2 ? [] : ["show_ads_total_imp", "show_ads_full_imp", "show_ads_full_imp_0"]);

    void onGiftLoaded(string placement, string adsId) => gift.onLoaded(placement);
    void onGiftLoadFail(string placement, string adsId, string err) => gift.onLoadFailed(placement);
    void onGiftShowed(string placement, string adsId) => gift.onShowed(placement);
    void onGiftFailedToShow(string placement, string adsId, string err) => gift.onFailedToShow(placement);
    void onGiftReward(string placement, string adsId) => gift.onReward(placement);
    void onGiftDismissed(string placement, string adsId) => gift.onDismissed(placement);

    void onGiftPaid(string placement, string adsId, int precisionType, string currencyCode, long valueMicros) =>
        reportPaid(5, adsId, precisionType, currencyCode, valueMicros, "show_ads_total_imp", "show_ads_reward_imp", "show_ads_reward_imp_0");

    void onNtFullLoaded(string placement, string adsId) => ntFull.onLoaded(placement);
    void onNtFullLoadFail(string placement, string adsId, string err) => ntFull.onLoadFailed(placement);
    void onNtFullShowed(string placement, string adsId) => ntFull.onShowed(placement);
    void onNtFullFailedToShow(string placement, string adsId, string err) => ntFull.onFailedToShow(placement);
    void onNtFullDismissed(string placement, string adsId) => ntFull.onDismissed(placement);

    // Arrives on the plugin's thread.
    void onNtFullClick(string placement, string adsId) =>
        queue(() => World.Registered<IAnalyticsEvents>()?.logEvent(isFullNt2 ? "show_ads_full2_nt_click" : "show_ads_full_nt_click"), 0f);

    void onNtFullPaid(string placement, string adsId, int precisionType, string currencyCode, long valueMicros) =>
        reportPaid(3, adsId, precisionType, currencyCode, valueMicros,
            isFullNt2 ? [] : ["show_ads_total_imp", "show_ads_full_imp", "show_ads_full_imp_0_nt"]);

    void onOpenLoaded(string placement, string adsId) => openAd.onLoaded(placement);
    void onOpenLoadFail(string placement, string adsId, string err) => openAd.onLoadFailed(placement);
    void onOpenShowed(string placement, string adsId) => openAd.onShowed(placement);
    void onOpenFailedToShow(string placement, string adsId, string err) => openAd.onFailedToShow(placement);
    void onOpenDismissed(string placement, string adsId) => openAd.onDismissed(placement);

    void onOpenPaid(string placement, string adsId, int precisionType, string currencyCode, long valueMicros) =>
        reportPaid(10, adsId, precisionType, currencyCode, valueMicros,
            isOpenAd2 ? [] : ["show_ads_total_imp", "show_ads_full_imp", "show_ads_full_imp_0_oad"]);
}
