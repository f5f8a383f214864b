/*
 * Drives the single banner unit of the mediation SDK. A load destroys the earlier view, creates a
 * new one and counts it as loaded at once, while the caller's callback waits in cbLoad for the
 * SDK's loaded or failed event. Of the two view flags, isShow says that the banner is wanted and
 * isRealShow that the load path or the loaded event has already shown it. Position and width are
 * kept in fields, because the SDK's answer comes later and is handled with the values of the last
 * request.
 */
using Engine;
using Platform.Max;

namespace mygame.sdk;

/// <summary>The banner of the mediation adapter.</summary>
public sealed partial class AdsMax
{
    /// <summary>The banner width asked of the SDK: the requested one from 10 dp, the device's standard below it.</summary>
    public static int bannerWidthFor(int requested, bool isTablet) =>
        requested >= 10 ? requested : isTablet ? tabletBannerWidthDp : phoneBannerWidthDp;

    static int sdkPosition(int facadePos) => facadePos == 0 ? MaxSdk.TopCenter : MaxSdk.BottomCenter;

    /// <summary>
    /// Null for a unit other than the banner's own, and before Start has filled the dictionary; the
    /// event handlers ignore the event then.
    /// </summary>
    AdPlacementBanner? banner(string unit) => unit == bannerId && dicPLBanner.TryGetValue(PLBnDefault, out var pl) ? pl : null;

    public override void loadBanner(string placement, bool isCollapse, AdCallBack? cb) => startBannerLoad(placement, cb);

    protected override void tryLoadBanner(AdPlacementBanner adpl)
    {
        // canLoad goes first because it proves that the index lies inside the list which the
        // second test reads. An id of 2 characters or fewer counts as no unit and ends the load
        // with AD_LOAD_FAIL.
        if (!canLoad(adpl) || adpl.adECPM.list[adpl.adECPM.idxCurrEcpm].adsId.Length <= 2)
        {
            fail(adpl);
            return;
        }
        var unit = adpl.adECPM.list[adpl.adECPM.idxCurrEcpm].adsId;
        if (isBnCreate) MaxSdk.DestroyBanner(unit);
        // The banner counts as loaded from its creation; the SDK shows it once its ad arrives.
        adpl.isLoading = false;
        adpl.isloaded = true;
        bnCurrPos = adpl.posBanner != 0 ? MaxSdk.BottomCenter : MaxSdk.TopCenter;
        if (bnWidth > 0) MaxSdk.SetBannerWidth(unit, bnWidth);
        // A width of -2 or below asks for an adaptive banner; -1, 0 and positive widths give
        // "false".
        createBannerAndShow(adpl, bnWidth < -1 ? "true" : "false");
    }

    void createBannerAndShow(AdPlacementBanner adpl, string adaptivebn)
    {
        var unit = adpl.adECPM.list[adpl.adECPM.idxCurrEcpm].adsId;
        MaxSdk.SetBannerExtraParameter(unit, "adaptive_banner", adaptivebn);
        MaxSdk.CreateBanner(unit, bnCurrPos);
        isBnCreate = true;
        adpl.countLoad = 0;
        // A banner that was loaded but not asked for is created all the same, then hidden until
        // showBanner wants it.
        if (!adpl.isShow)
        {
            adpl.isRealShow = false;
            MaxSdk.HideBanner(unit);
            return;
        }
        helper?.hideOtherBanner(adsType);
        if (bnWidth > 0) MaxSdk.SetBannerWidth(unit, bnWidth);
        if (adpl.isRealShow) MaxSdk.UpdateBannerPosition(unit, bnCurrPos);
        else adpl.isRealShow = true;
        MaxSdk.ShowBanner(unit);
    }

    public override bool showBanner(string placement, bool isCollapse, int pos, int width, AdCallBack? cb, float dxCenter, bool highP)
    {
        var pl = getPlBanner(placement, 0);
        if (pl == null)
        {
            cb?.Invoke(AD_State.AD_LOAD_FAIL);
            return false;
        }
        // The wish is stored before the loaded test, since a load started below reads position,
        // isShow and width from here. False means only that the banner is not up yet.
        pl.posBanner = pos;
        pl.isShow = true;
        bnWidth = width;
        if (!pl.isloaded)
        {
            loadBanner(placement, false, cb);
            return false;
        }
        bnCurrPos = sdkPosition(pl.posBanner);
        if (bnWidth <= -2)
        {
            // Converts the screen width from pixels to dp: 1080 pixels at 480 dpi give 1080 * 160
            // / 480 = 360. The floor of 1 keeps a reported dpi of 0 from dividing by zero.
            MaxSdk.SetBannerWidth(bannerId, Screen.Width * 160 / Math.Max(1f, Screen.Dpi));
            MaxSdk.SetBannerExtraParameter(bannerId, "adaptive_banner", "true");
        }
        else
        {
            MaxSdk.SetBannerExtraParameter(bannerId, "adaptive_banner", "false");
            // With a width of -1 or 0 a phone gets 320 and a tablet 728, while 300 stays 300.
            MaxSdk.SetBannerWidth(bannerId, bannerWidthFor(bnWidth, MaxSdk.IsTablet()));
        }
        MaxSdk.UpdateBannerPosition(bannerId, bnCurrPos);
        MaxSdk.ShowBanner(bannerId);
        return true;
    }

    public override void hideBanner()
    {
        if (dicPLBanner.TryGetValue(PLBnDefault, out var pl) && pl.cbLoad != null) pl.isShow = false;
        if (bannerId.Length > 3) MaxSdk.HideBanner(bannerId);
    }

    public override void destroyBanner()
    {
        hideBanner();
        if (dicPLBanner.TryGetValue(PLBnDefault, out var pl) && pl.cbLoad != null)
        {
            pl.isLoading = false;
            pl.isloaded = false;
        }
        MaxSdk.DestroyBanner(bannerId);
    }

    void OnBannerAdLoadedEvent(string unit, MaxAdInfo info)
    {
        if (banner(unit) is not { } pl) return;
        // takeLoad empties cbLoad, so a further loaded event of the same view reaches only the
        // facade and not the caller again.
        takeLoad(pl)?.Invoke(AD_State.AD_LOAD_OK);
        helper?.onBannerLoadOk(adsType);
        if (!pl.isShow)
        {
            pl.isRealShow = false;
            MaxSdk.HideBanner(bannerId);
            return;
        }
        if (bnWidth > 0) MaxSdk.SetBannerWidth(bannerId, bnWidth);
        if (pl.isRealShow) MaxSdk.UpdateBannerPosition(bannerId, bnCurrPos);
        else
        {
            pl.isRealShow = true;
            MaxSdk.ShowBanner(bannerId);
        }
        if (helper?.bnCurrShow == adsType) helper.hideOtherBanner(adsType);
    }

    void OnBannerAdLoadFailedEvent(string unit, MaxErrorInfo err)
    {
        if (banner(unit) is not { } pl) return;
        takeLoad(pl)?.Invoke(AD_State.AD_LOAD_FAIL);
        // The caller hears of the failure at once, the facade one second later through the queue.
        if (helper is { } facade) queue(() => facade.onBannerLoadFail(adsType), bannerFailReportSeconds);
        hideBanner();
    }

    void OnBannerAdClickEvent(string unit, MaxAdInfo info)
    {
        if (banner(unit) != null) World.Registered<IAdClickGuard>()?.onClickAd();
    }

    void OnBannerAdRevenuePaidEvent(string unit, MaxAdInfo info)
    {
        if (banner(unit) == null) return;
        reportPaid(unit, info);
        logEvents("show_ads_bn", "show_ads_bn_nm_6");
    }
}
