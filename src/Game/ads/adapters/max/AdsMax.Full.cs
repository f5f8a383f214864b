/*
 * Loads, shows and reports the one interstitial and the one rewarded unit of the mediation SDK. A
 * load call resets the try counter and sends the unit; the SDK's answer comes back through the
 * handlers subscribed in startAds, which either report success or queue another try. A show call
 * stores its callback in cbShow, and the display, failure and hidden events report through it. The
 * placement's isLoading and isloaded flags link these steps: they stop a second load while one
 * runs and let a show through only when an ad is there.
 */
using Engine;
using Platform.Max;

namespace mygame.sdk;

/// <summary>Interstitial and rewarded ads of the mediation adapter.</summary>
public sealed partial class AdsMax
{
    /// <summary>
    /// Runs from onSdkInitialized, so no ad event is handled before the SDK is up. Each call names
    /// the same event in its add and its remove part; with two different events, unsubscribe would
    /// leave the handler attached.
    /// </summary>
    void startAds()
    {
        on<string, MaxAdInfo>(h => MaxSdk.OnBannerLoadedEvent += h, h => MaxSdk.OnBannerLoadedEvent -= h, OnBannerAdLoadedEvent);
        on<string, MaxErrorInfo>(h => MaxSdk.OnBannerLoadFailedEvent += h, h => MaxSdk.OnBannerLoadFailedEvent -= h, OnBannerAdLoadFailedEvent);
        on<string, MaxAdInfo>(h => MaxSdk.OnBannerClickedEvent += h, h => MaxSdk.OnBannerClickedEvent -= h, OnBannerAdClickEvent);
        on<string, MaxAdInfo>(h => MaxSdk.OnBannerRevenuePaidEvent += h, h => MaxSdk.OnBannerRevenuePaidEvent -= h, OnBannerAdRevenuePaidEvent);
        on<string, MaxAdInfo>(h => MaxSdk.OnInterstitialLoadedEvent += h, h => MaxSdk.OnInterstitialLoadedEvent -= h, OnInterstitialLoadedEvent);
        on<string, MaxErrorInfo>(h => MaxSdk.OnInterstitialLoadFailedEvent += h, h => MaxSdk.OnInterstitialLoadFailedEvent -= h, OnInterstitialFailedEvent);
        on<string, MaxAdInfo>(h => MaxSdk.OnInterstitialDisplayedEvent += h, h => MaxSdk.OnInterstitialDisplayedEvent -= h, OnInterstitialDisplayedEvent);
        on<string, MaxErrorInfo, MaxAdInfo>(h => MaxSdk.OnInterstitialDisplayFailedEvent += h, h => MaxSdk.OnInterstitialDisplayFailedEvent -= h, InterstitialFailedToDisplayEvent);
        on<string, MaxAdInfo>(h => MaxSdk.OnInterstitialHiddenEvent += h, h => MaxSdk.OnInterstitialHiddenEvent -= h, OnInterstitialDismissedEvent);
        on<string, MaxAdInfo>(h => MaxSdk.OnInterstitialRevenuePaidEvent += h, h => MaxSdk.OnInterstitialRevenuePaidEvent -= h, OnInterstitialAdRevenuePaidEvent);
        on<string, MaxAdInfo>(h => MaxSdk.OnRewardedLoadedEvent += h, h => MaxSdk.OnRewardedLoadedEvent -= h, OnRewardedAdLoadedEvent);
        on<string, MaxErrorInfo>(h => MaxSdk.OnRewardedLoadFailedEvent += h, h => MaxSdk.OnRewardedLoadFailedEvent -= h, OnRewardedAdFailedEvent);
        on<string, MaxErrorInfo, MaxAdInfo>(h => MaxSdk.OnRewardedDisplayFailedEvent += h, h => MaxSdk.OnRewardedDisplayFailedEvent -= h, OnRewardedAdFailedToDisplayEvent);
        on<string, MaxAdInfo>(h => MaxSdk.OnRewardedDisplayedEvent += h, h => MaxSdk.OnRewardedDisplayedEvent -= h, OnRewardedAdDisplayedEvent);
        on<string, MaxAdInfo>(h => MaxSdk.OnRewardedClickedEvent += h, h => MaxSdk.OnRewardedClickedEvent -= h, OnRewardedAdClickedEvent);
        on<string, MaxAdInfo>(h => MaxSdk.OnRewardedReceivedRewardEvent += h, h => MaxSdk.OnRewardedReceivedRewardEvent -= h, OnRewardedAdReceivedRewardEvent);
        on<string, MaxAdInfo>(h => MaxSdk.OnRewardedHiddenEvent += h, h => MaxSdk.OnRewardedHiddenEvent -= h, OnRewardedAdDismissedEvent);
        on<string, MaxAdInfo>(h => MaxSdk.OnRewardedRevenuePaidEvent += h, h => MaxSdk.OnRewardedRevenuePaidEvent -= h, OnRewardedAdRevenuePaidEvent);
    }

    /// <summary>
    /// Null for a unit other than the interstitial's own, and before Start has filled the
    /// dictionary. The handlers use this to drop foreign events.
    /// </summary>
    AdPlacementFull? full(string unit) => unit == fullId && dicPLFull.TryGetValue(PLFullDefault, out var pl) ? pl : null;

    AdPlacementFull? gift(string unit) => unit == giftId && dicPLGift.TryGetValue(PLGiftDefault, out var pl) ? pl : null;

    public override int getFullLoaded(string placement) => getPlFull(placement, true) is { isloaded: true } ? 1 : 0;

    /// <summary>
    /// The flag alone is not enough here: the SDK must also say that the rewarded ad is ready, so a
    /// set flag with no ready ad gives 0.
    /// </summary>
    public override int getGiftLoaded(string placement) =>
        getPlGift(placement) is { isloaded: true } && MaxSdk.IsRewardedAdReady(giftId) ? 1 : 0;

    public override void clearCurrFull(string placement)
    {
        // Only the flag is dropped, nothing is sent to the SDK. It makes the next loadFull send a
        // request instead of returning early.
        if (getFullLoaded(placement) == 1 && getPlFull(placement, true) is { } pl) pl.isloaded = false;
    }

    public override void clearCurrGift(string placement)
    {
        if (getGiftLoaded(placement) == 1 && getPlGift(placement) is { } pl) pl.isloaded = false;
    }

    public override void loadFull(string placement, AdCallBack? cb)
    {
        var pl = getPlFull(placement, false);
        if (pl == null)
        {
            cb?.Invoke(AD_State.AD_LOAD_FAIL);
            return;
        }
        // A running load keeps the callback it was started with, and a loaded ad needs no request;
        // in both cases the new callback is not stored.
        if (pl.isLoading || pl.isloaded) return;
        // The counter must be back at 0 before tryLoadFull, since canLoad refuses a placement
        // whose tries were used up by an earlier load.
        pl.countLoad = 0;
        pl.adECPM.idxCurrEcpm = 0;
        pl.cbLoad = cb;
        tryLoadFull(pl);
    }

    public override void loadGift(string placement, AdCallBack? cb)
    {
        var pl = getPlGift(placement);
        if (pl == null || pl.isLoading || pl.isloaded) return;
        pl.countLoad = 0;
        pl.adECPM.idxCurrEcpm = 0;
        pl.cbLoad = cb;
        tryloadGift(pl);
    }

    /// <summary>
    /// Guards each request: the SDK is up, tries are left and the index points into the list. If
    /// toTryLoad were 3, requests would go out with countLoad 0, 1 and 2, and at 3 the load would
    /// end as failed.
    /// </summary>
    bool canLoad(AdPlacementBase adpl) =>
        isAdsInited && adpl.countLoad < toTryLoad && adpl.adECPM.idxCurrEcpm >= 0 && adpl.adECPM.idxCurrEcpm < adpl.adECPM.list.Count;

    protected override void tryLoadFull(AdPlacementFull adpl)
    {
        if (!canLoad(adpl))
        {
            fail(adpl);
            return;
        }
        adpl.isLoading = true;
        adpl.isloaded = false;
        // The network that fills the ad is unknown until the loaded event names it.
        adsFullSubType = -1;
        MaxSdk.LoadInterstitial(adpl.adECPM.list[adpl.adECPM.idxCurrEcpm].adsId);
    }

    protected override void tryloadGift(AdPlacementFull adpl)
    {
        if (!canLoad(adpl))
        {
            fail(adpl);
            return;
        }
        adpl.isLoading = true;
        adpl.isloaded = false;
        timeLoadGift = SdkUtil.CurrentTimeMilis();
        MaxSdk.LoadRewardedAd(adpl.adECPM.list[adpl.adECPM.idxCurrEcpm].adsId);
    }

    static void loaded(AdPlacementFull pl)
    {
        pl.countLoad = 0;
        pl.isLoading = false;
        pl.isloaded = true;
        // The callback is taken out now but called from the queue, so it fires once and sees the
        // placement already marked as loaded.
        var cb = takeLoad(pl);
        if (cb != null) queue(() => cb(AD_State.AD_LOAD_OK));
    }

    // The same unit again a second later, until the tries are used up.
    static void loadFailed(AdPlacementFull pl, Action<AdPlacementFull> tryLoadKind)
    {
        pl.isLoading = false;
        pl.isloaded = false;
        queue(() =>
        {
            // Counting comes before the retry so that canLoad sees the new number; once it reaches
            // toTryLoad, the retry ends the load with AD_LOAD_FAIL instead of sending a request.
            pl.countLoad++;
            tryLoadKind(pl);
        }, retrySeconds);
    }

    public override bool showFull(string placement, bool isShow2, float timeDelay, AdCallBack? cb)
    {
        // Kept for the revenue event, which leaves the impression counters alone for such a second
        // interstitial.
        isFull2 = isShow2;
        var pl = getPlFull(placement, true);
        if (pl == null) return false;
        // Cleared before the loaded test, so that a refused show leaves no older callback behind
        // for later events.
        pl.cbShow = null;
        if (getFullLoaded(placement) <= 0) return false;
        pl.countLoad = 0;
        pl.cbShow = cb;
        var unit = pl.adECPM.list[pl.adECPM.idxCurrEcpm].adsId;
        // True means that the show was accepted, not that the ad is on screen; the outcome reaches
        // cb through the SDK's events. A delay of zero or less sends the command at once.
        if (timeDelay > 0) queue(() => MaxSdk.ShowInterstitial(unit), timeDelay);
        else MaxSdk.ShowInterstitial(unit);
        return true;
    }

    public override bool showGift(string placement, float timeDelay, AdCallBack? cb)
    {
        var pl = getPlGift(placement);
        // A refusal returns before cbShow and isRewardCom are touched.
        if (pl == null || getGiftLoaded(placement) <= 0) return false;
        pl.cbShow = cb;
        // A reward counts only for the rewarded ad now starting.
        isRewardCom = false;
        var unit = giftId;
        if (timeDelay > 0) queue(() => MaxSdk.ShowRewardedAd(unit), timeDelay);
        else MaxSdk.ShowRewardedAd(unit);
        return true;
    }

    /// <summary>
    /// Sends all states in one queued step, so they arrive in the order given with no other queued
    /// step between them. The callback is passed by value, so a handler may clear cbShow right
    /// after this call.
    /// </summary>
    static void report(AdCallBack? cb, params AD_State[] states)
    {
        if (cb == null) return;
        queue(() =>
        {
            foreach (var state in states) cb(state);
        });
    }

    void OnInterstitialLoadedEvent(string unit, MaxAdInfo info)
    {
        if (full(unit) is not { } pl) return;
        fullAdNetwork = info.NetworkName;
        // Maps the name through the network table: one containing "Google AdMob" gives 0, an
        // unknown or empty one gives 6.
        adsFullSubType = getAdsType(info.NetworkName);
        loaded(pl);
    }

    void OnInterstitialFailedEvent(string unit, MaxErrorInfo err)
    {
        if (full(unit) is { } pl) loadFailed(pl, tryLoadFull);
    }

    void OnInterstitialDisplayedEvent(string unit, MaxAdInfo info) => report(full(unit)?.cbShow, AD_State.AD_SHOW);

    void InterstitialFailedToDisplayEvent(string unit, MaxErrorInfo err, MaxAdInfo info)
    {
        if (full(unit) is not { } pl) return;
        pl.isLoading = false;
        pl.isloaded = false;
        // The callback learns of the failure from the queue, while onFullClose runs right away.
        report(pl.cbShow, AD_State.AD_SHOW_FAIL);
        onFullClose(PLFullDefault);
    }

    void OnInterstitialDismissedEvent(string unit, MaxAdInfo info)
    {
        if (full(unit) is not { } pl) return;
        pl.isLoading = false;
        pl.isloaded = false;
        // Must come before cbShow is cleared below, as the report takes the callback from that
        // field.
        report(pl.cbShow, AD_State.AD_CLOSE);
        onFullClose(PLFullDefault);
        pl.countLoad = 0;
        pl.cbShow = null;
    }

    void OnRewardedAdLoadedEvent(string unit, MaxAdInfo info)
    {
        if (gift(unit) is not { } pl) return;
        giftAdNetwork = info.NetworkName;
        loaded(pl);
    }

    void OnRewardedAdFailedEvent(string unit, MaxErrorInfo err)
    {
        if (gift(unit) is { } pl) loadFailed(pl, tryloadGift);
    }

    void OnRewardedAdDisplayedEvent(string unit, MaxAdInfo info) => report(gift(unit)?.cbShow, AD_State.AD_SHOW);

    void OnRewardedAdClickedEvent(string unit, MaxAdInfo info) => SdkUtil.logd("ads max gift clicked " + unit);

    // The reward counts only for the rewarded ad this adapter has on screen.
    void OnRewardedAdReceivedRewardEvent(string unit, MaxAdInfo info)
    {
        if (gift(unit) is { cbShow: not null }) isRewardCom = true;
    }

    void OnRewardedAdFailedToDisplayEvent(string unit, MaxErrorInfo err, MaxAdInfo info)
    {
        if (gift(unit) is not { } pl) return;
        pl.isLoading = false;
        pl.isloaded = false;
        // A rewarded ad that could not be displayed reports both that no reward was earned and
        // that the show failed, in this order.
        report(pl.cbShow, AD_State.AD_REWARD_FAIL, AD_State.AD_SHOW_FAIL);
        onGiftClose(PLGiftDefault);
        pl.cbShow = null;
        isRewardCom = false;
    }

    void OnRewardedAdDismissedEvent(string unit, MaxAdInfo info)
    {
        if (gift(unit) is not { } pl) return;
        pl.isLoading = false;
        pl.isloaded = false;
        // The verdict is read before isRewardCom is reset below, and goes out ahead of AD_CLOSE,
        // so the caller knows the reward when it handles the close. Without an earlier reward
        // event it is AD_REWARD_FAIL.
        report(pl.cbShow, isRewardCom ? AD_State.AD_REWARD_OK : AD_State.AD_REWARD_FAIL, AD_State.AD_CLOSE);
        onGiftClose(PLGiftDefault);
        isRewardCom = false;
        pl.cbShow = null;
    }

    void OnInterstitialAdRevenuePaidEvent(string unit, MaxAdInfo info)
    {
        if (unit != fullId) return;
        reportPaid(unit, info);
        // Revenue is reported for both sorts of interstitial, but only one not shown as a second
        // interstitial adds to the impression events.
        if (isFull2) return;
        logEvents("show_ads_total_imp", "show_ads_full_imp", "show_ads_full_imp_6");
    }

    void OnRewardedAdRevenuePaidEvent(string unit, MaxAdInfo info)
    {
        if (unit != giftId) return;
        reportPaid(unit, info);
        logEvents("show_ads_total_imp", "show_ads_reward_imp", "show_ads_reward_imp_6");
    }

    /// <summary>
    /// Passes on the SDK's figures with the country code that onSdkInitialized stored.
    /// </summary>
    void reportPaid(string unit, MaxAdInfo info) =>
        FIRhelper.logEventAdsPaidMax(unit, info.AdUnitIdentifier, info.NetworkName, info.AdFormat, info.Revenue, sdkCountryCode, info.NetworkPlacement);

    static void logEvents(params string[] names)
    {
        // Events are dropped without error while no analytics service is registered with the
        // world.
        foreach (var name in names) World.Registered<IAnalyticsEvents>()?.logEvent(name);
    }
}
