using System.Collections;
using Engine;

namespace mygame.sdk;

// Normal, collapsible and rectangle banners. A banner placement remembers which of its ids have loaded, so a show whose
// placement has one goes up at once; an id whose ad has been on screen long enough is reloaded while the banner stays up.
public sealed partial class AdsAdmobMy
{
    /// <summary>A remote change of the normal banner ids (also set from creation until the first show or load): the next failure restarts at the first id.</summary>
    public bool bnnmisnew = true;

    public bool bnclisnew = true;
    public bool bnrectisnew = true;

    public float bnDxCenter;
    public float bnClDxCenter;
    public float bnRectDxCenter;
    public float bnRectDyVertical;

    /// <summary>The last normal banner show asked for high-priority ids only.</summary>
    public bool isShowHighPriorityBanner;

    /// <summary>A banner from a high-priority id hides the other networks' banners at its impression (with the facade's logic switch on).</summary>
    public bool isBannerHigh;

    /// <summary>Seconds toward the collapsible banner's automatic reload; -1 stopped.</summary>
    public float tShowBannerCl = -1f;

    /// <summary>The collapsible placement's rule: 1 reload after collapsing, 2 switch to the normal banner on collapsing, -1 none.</summary>
    public int flagChangecl2Nm = -1;

    /// <summary>A loaded collapsible banner is being shown.</summary>
    public bool isShowingCollapse;

    /// <summary>1 after a collapsible load succeeded, 2 after the collapsible banner was clicked.</summary>
    public int statusShowCl;

    /// <summary>Expansions of the collapsible banner not yet collapsed.</summary>
    public int StatusClViewShow;

    protected override void Update()
    {
        if (tShowBannerCl < 0) return;
        var limit = policy.timeAutoReloadBannerCl;
        if (limit <= AdsAdmobMyTemplate.MinAutoReloadSeconds) return;
        var adpl = getPlBanner(clPlCurrShow, 1);
        if (adpl == null) return;
        tShowBannerCl += Time.DeltaTime;
        if (tShowBannerCl < limit) return;
        tShowBannerCl = -1f;
        StartCoroutine(waitLoadNextBannerCl(adpl));
    }

    // ---- normal banner ----

    public override void loadBanner(string placement, bool isCollapse, AdCallBack? cb)
    {
        var adpl = getPlBanner(placement, 0);
        if (adpl == null) return;
        adpl.cbLoad = cb;
        bnIsCl = isCollapse;
        if (adpl.isLoading) return;
        adpl.countLoad = 0;
        adpl.adECPM.idxCurrEcpm = 0;
        tryLoadBanner(adpl);
    }

    protected override void tryLoadBanner(AdPlacementBanner adpl)
    {
        adpl.isAdHigh = false;
        var ecpm = adpl.adECPM;
        if (ecpm.list.Count == 0)
        {
            failBannerLoad(adpl);
            return;
        }
        if (ecpm.idxCurrEcpm >= ecpm.list.Count) ecpm.idxCurrEcpm = 0;
        var id = ecpm.list[ecpm.idxCurrEcpm].adsId;
        adpl.isAdHigh = ecpm.idxHighPriority >= ecpm.idxCurrEcpm;
        adpl.isLoading = true;
        adpl.isloaded = false;
        bridge?.loadBanner(adpl.placement, bnIsCl, id);
    }

    /// <summary>
    /// Wants the placement's banner on screen. True, with AD_SHOW at once, when an id of it has loaded before; otherwise the
    /// show command still goes, a load walks the ids and cb hears AD_LOAD_OK or AD_LOAD_FAIL. No placement: AD_LOAD_FAIL.
    /// </summary>
    public override bool showBanner(string placement, bool isCollapse, int pos, int width, AdCallBack? cb, float dxCenter, bool highP)
    {
        var adpl = getPlBanner(placement, 0);
        if (adpl == null)
        {
            cb?.Invoke(AD_State.AD_LOAD_FAIL);
            return false;
        }
        bnPlCurrShow = adpl.placement;
        isShowHighPriorityBanner = highP;
        adpl.isShow = true;
        adpl.posBanner = pos;
        bnIsCl = isCollapse;
        bnWidth = width;
        bnDxCenter = dxCenter;
        if (adpl.isLoading)
        {
            adpl.cbLoad = cb;
            sendShowBanner(adpl);
            if (adpl.adECPM.list.Exists(i => i.isLoaded)) helper?.hideOtherBanner(adsType);
            return false;
        }
        bnnmisnew = false;
        adpl.adECPM.idxCurrEcpm = 0;
        var loaded = adpl.adECPM.list.Find(i => i.isLoaded);
        sendShowBanner(adpl);
        if (loaded == null)
        {
            loadBanner(adpl.getPlacement, isCollapse, cb);
            return false;
        }
        helper?.hideOtherBanner(adsType);
        if (isDueForReload(loaded)) StartCoroutine(waitLoadNextBanner(adpl));
        cb?.Invoke(AD_State.AD_SHOW);
        return true;
    }

    public override void hideBanner()
    {
        foreach (var adpl in dicPLBanner.Values) adpl.isShow = adpl.isRealShow = false;
        bridge?.hideBanner();
    }

    /// <summary>Takes the banner down and has the plugin drop its ads, so that the next show loads a fresh one.</summary>
    public override void destroyBanner()
    {
        foreach (var adpl in dicPLBanner.Values) forget(adpl);
        bridge?.destroyBanner();
    }

    void sendShowBanner(AdPlacementBanner adpl) =>
        bridge?.showBanner(adpl.placement, bnIsCl, adpl.posBanner, bnWidth, helper?.bnOrien ?? 0, bnDxCenter);

    IEnumerator waitLoadNextBanner(AdPlacementBanner adpl)
    {
        adpl.isLoading = true;
        yield return new WaitForSeconds(AdsAdmobMyTemplate.BannerReloadWaitSeconds);
        adpl.countLoad = 0;
        adpl.adECPM.idxCurrEcpm = 0;
        tryLoadBanner(adpl);
    }

    void onBannerLoaded(string placement, string adsId)
    {
        if (!dicPLBanner.TryGetValue(placement, out var adpl)) return;
        if (adpl.isLoading)
        {
            bnnmisnew = false;
            markLoaded(adpl);
        }
        adpl.isLoading = false;
        adpl.isloaded = true;
        adpl.countLoad = 0;
        if (adpl.isShow && helper?.bnCurrShow == adsType) helper.hideOtherBanner(adsType);
        takeLoadCallback(adpl)?.Invoke(AD_State.AD_LOAD_OK);
        helper?.onBannerLoadOk(adsType);
    }

    void onBannerLoadFail(string placement, string adsId, string err)
    {
        if (!dicPLBanner.TryGetValue(placement, out var adpl) || !adpl.isLoading) return;
        var ecpm = adpl.adECPM;
        if (ecpm.idxCurrEcpm >= ecpm.list.Count - 1)
        {
            failBannerLoad(adpl);
            return;
        }
        int next;
        if (bnnmisnew)
        {
            bnnmisnew = false;
            next = 0;
        }
        else next = ecpm.idxCurrEcpm + 1;
        ecpm.idxCurrEcpm = next;
        if (isShowHighPriorityBanner && ecpm.idxHighPriority < next)
        {
            // Only the high-priority head was asked for; the other networks' banners get their turn.
            ecpm.idxCurrEcpm = 0;
            adpl.isLoading = false;
            queue(() => takeLoadCallback(adpl)?.Invoke(AD_State.AD_LOAD_FAIL), 0f);
            return;
        }
        tryLoadBanner(adpl);
    }

    void failBannerLoad(AdPlacementBanner adpl)
    {
        adpl.isLoading = false;
        queue(() =>
        {
            takeLoadCallback(adpl)?.Invoke(AD_State.AD_LOAD_FAIL);
            helper?.onBannerLoadFail(adsType);
        }, 0f);
    }

    void onBannerImpression(string placement, string adsId)
    {
        if (!dicPLBanner.TryGetValue(placement, out var adpl)) return;
        var h = helper;
        if (h != null && adpl.adECPM.idxHighPriority >= adpl.adECPM.idxCurrEcpm && h.statusLogicIron > 0 && isBannerHigh)
            h.hideOtherBanner(adsType);
    }

    // Arrives on the plugin's thread.
    void onBannerClick(string placement, string adsId) => queue(AdsFacadeHooks.onClickAd, 0f);

    void onBannerPaid(string placement, string adsId, int precisionType, string currencyCode, long valueMicros) =>
        reportPaid(0, adsId, precisionType, currencyCode, valueMicros, "show_ads_bn", "show_ads_bn_nm_0");

    // ---- collapsible banner ----

    public override void loadCollapseBanner(string placement, AdCallBack? cb)
    {
        var adpl = getPlBanner(placement, 1);
        if (adpl == null)
        {
            cb?.Invoke(AD_State.AD_LOAD_FAIL);
            return;
        }
        adpl.cbLoad = cb;
        if (adpl.isLoading) return;
        adpl.countLoad = 0;
        tShowBannerCl = -1f;
        adpl.adECPM.idxCurrEcpm = 0;
        tryLoadCollapseBanner(adpl);
    }

    protected override void tryLoadCollapseBanner(AdPlacementBanner adpl)
    {
        if (currentItem(adpl) is not { } item)
        {
            failCollapseLoad(adpl);
            return;
        }
        item.timeShow = 0;
        adpl.isLoading = true;
        adpl.isloaded = false;
        bridge?.loadBannerCl(adpl.placement, item.adsId);
    }

    /// <summary>
    /// Wants the collapsible banner on screen in place of the normal banner <paramref name="plBnReplace"/>. True, with AD_SHOW at
    /// once, when an id of it has loaded before; false while it loads (the facade shows the normal banner meanwhile).
    /// </summary>
    public override bool showCollapseBanner(string placement, string plBnReplace, int pos, int width, float dxCenter, AdCallBack? cb)
    {
        var adpl = getPlBanner(placement, 1);
        if (adpl == null)
        {
            cb?.Invoke(AD_State.AD_LOAD_FAIL);
            return false;
        }
        bnPlCurrShow = plBnReplace;
        clPlCurrShow = placement;
        adpl.isShow = true;
        adpl.posBanner = pos;
        bnClWidth = width;
        bnClDxCenter = dxCenter;
        flagChangecl2Nm = helper?.getCfAdsPlacement(placement, -1)?.flagShow ?? -1;
        if (adpl.isLoading)
        {
            adpl.cbLoad = cb;
            if (adpl.adECPM.list.Exists(i => i.isLoaded)) isShowingCollapse = true;
            sendShowCollapse(adpl);
            return false;
        }
        bnclisnew = false;
        adpl.adECPM.idxCurrEcpm = 0;
        var loaded = adpl.adECPM.list.Find(i => i.isLoaded);
        if (loaded == null)
        {
            sendShowCollapse(adpl);
            loadCollapseBanner(placement, cb);
            return false;
        }
        isShowingCollapse = true;
        sendShowCollapse(adpl);
        if (isDueForReload(loaded)) StartCoroutine(waitLoadNextBannerCl(adpl));
        cb?.Invoke(AD_State.AD_SHOW);
        return true;
    }

    public override void hideCollapseBanner()
    {
        foreach (var adpl in dicPLCl.Values) adpl.isShow = adpl.isRealShow = false;
        isShowingCollapse = false;
        bridge?.hideBannerCl();
    }

    public override void destroyCollapseBanner()
    {
        foreach (var adpl in dicPLCl.Values) forget(adpl);
        isShowingCollapse = false;
        bridge?.destroyBannerCl();
    }

    void sendShowCollapse(AdPlacementBanner adpl) =>
        bridge?.showBannerCl(adpl.placement, adpl.posBanner, bnClWidth, helper?.bnOrien ?? 0, bnClDxCenter);

    IEnumerator waitLoadNextBannerCl(AdPlacementBanner adpl)
    {
        adpl.isLoading = true;
        tShowBannerCl = -1f;
        yield return new WaitForSeconds(AdsAdmobMyTemplate.BannerReloadWaitSeconds);
        adpl.adECPM.idxCurrEcpm = 0;
        tryLoadCollapseBanner(adpl);
    }

    void onBannerClLoaded(string placement, string adsId)
    {
        if (!dicPLCl.TryGetValue(placement, out var adpl)) return;
        statusShowCl = 1;
        if (adpl.isLoading)
        {
            bnclisnew = false;
            markLoaded(adpl);
            if (adpl.isShow)
            {
                tShowBannerCl = 0f;
                isShowingCollapse = true;
            }
        }
        adpl.isLoading = false;
        adpl.isloaded = true;
        adpl.countLoad = 0;
        takeLoadCallback(adpl)?.Invoke(AD_State.AD_LOAD_OK);
        helper?.onBannerLoadOk(adsType);
    }

    void onBannerClLoadFail(string placement, string adsId, string err)
    {
        if (!dicPLCl.TryGetValue(placement, out var adpl) || !adpl.isLoading) return;
        var ecpm = adpl.adECPM;
        if (ecpm.idxCurrEcpm >= ecpm.list.Count - 1)
        {
            failCollapseLoad(adpl);
            return;
        }
        if (bnclisnew)
        {
            bnclisnew = false;
            ecpm.idxCurrEcpm = 0;
        }
        else ecpm.idxCurrEcpm++;
        tryLoadCollapseBanner(adpl);
    }

    // With no collapsible ad on screen the normal banner takes its place when it was wanted.
    void failCollapseLoad(AdPlacementBanner adpl)
    {
        adpl.isLoading = false;
        queue(() =>
        {
            takeLoadCallback(adpl)?.Invoke(AD_State.AD_LOAD_FAIL);
            if (isShowingCollapse) return;
            var wanted = adpl.isShow;
            var h = helper;
            if (h == null) return;
            h.hideBannerCollapse(false);
            if (wanted) h.showBanner(adpl.getPlacement, (AD_BANNER_POS)adpl.posBanner, h.bnOrien, false, bnClWidth, bnClDxCenter);
        }, 0f);
    }

    // The user expanded the banner.
    void onBannerClOpen(string placement, string adsId)
    {
        if (statusShowCl != 1) return;
        StatusClViewShow++;
        if (policy.typeAutoReloadBannerCl == 0) tShowBannerCl = -1f;
        AnalyticsHooks.logEvent("show_ads_banner_cletr");
    }

    // Arrives on the plugin's thread.
    void onBannerClClick(string placement, string adsId) => queue(() =>
    {
        AdsFacadeHooks.onClickAd();
        statusShowCl = 2;
    }, 0f);

    // The user collapsed the banner.
    void onBannerClClose(string placement, string adsId)
    {
        if (!dicPLCl.TryGetValue(placement, out var adpl)) return;
        StatusClViewShow = Math.Max(0, StatusClViewShow - 1);
        if (flagChangecl2Nm == 1)
        {
            if (policy.typeAutoReloadBannerCl == 0 && StatusClViewShow <= 0) tShowBannerCl = 0f;
            return;
        }
        if (flagChangecl2Nm != 2) return;
        tShowBannerCl = -1f;
        var h = helper;
        if (h == null) return;
        h.hideBannerCollapse(false);
        var location = adpl.posBanner == (int)AD_BANNER_POS.TOP ? AD_BANNER_POS.TOP : AD_BANNER_POS.BOTTOM;
        h.showBanner(adpl.getPlacement, location, h.bnOrien, false, bnClWidth, bnClDxCenter);
    }

    void onBannerClPaid(string placement, string adsId, int precisionType, string currencyCode, long valueMicros) =>
        reportPaid(1, adsId, precisionType, currencyCode, valueMicros, "show_ads_bn", "show_ads_bn_cl_0");

    // ---- rectangle banner ----

    public override void loadRectBanner(string placement, AdCallBack? cb)
    {
        var adpl = getPlBanner(placement, 2);
        if (adpl == null)
        {
            cb?.Invoke(AD_State.AD_LOAD_FAIL);
            return;
        }
        adpl.cbLoad = cb;
        if (adpl.isLoading) return;
        adpl.countLoad = 0;
        adpl.adECPM.idxCurrEcpm = 0;
        tryLoadRectBanner(adpl);
    }

    protected override void tryLoadRectBanner(AdPlacementBanner adpl)
    {
        if (currentItem(adpl) is not { } item)
        {
            failRectLoad(adpl);
            return;
        }
        item.timeShow = 0;
        adpl.isLoading = true;
        adpl.isloaded = false;
        bridge?.loadBannerRect(adpl.placement, item.adsId);
    }

    /// <summary>Wants the rectangle banner on screen; true, with AD_SHOW at once, when an id of it has loaded before.</summary>
    public override bool showRectBanner(string placement, int pos, float width, float dxCenter, float dyVertical, AdCallBack? cb)
    {
        var adpl = getPlBanner(placement, 2);
        if (adpl == null)
        {
            cb?.Invoke(AD_State.AD_LOAD_FAIL);
            return false;
        }
        rectPlCurrShow = placement;
        adpl.posBanner = pos;
        adpl.isShow = true;
        bnRectWidth = width;
        bnRectDxCenter = dxCenter;
        bnRectDyVertical = dyVertical;
        if (adpl.isLoading)
        {
            adpl.cbLoad = cb;
            sendShowRect(adpl);
            return false;
        }
        bnrectisnew = false;
        var loaded = adpl.adECPM.list.Find(i => i.isLoaded);
        sendShowRect(adpl);
        if (loaded == null)
        {
            loadRectBanner(placement, cb);
            return false;
        }
        if (isDueForReload(loaded)) StartCoroutine(waitLoadNextBannerRect(adpl));
        cb?.Invoke(AD_State.AD_SHOW);
        return true;
    }

    public override void hideRectBanner()
    {
        foreach (var adpl in dicPLRect.Values) adpl.isShow = adpl.isRealShow = false;
        bridge?.hideBannerRect();
    }

    /// <summary>Takes the rectangle banner down and has the plugin drop its ads, so that the next show loads a fresh one.</summary>
    public override void destroyRectBanner()
    {
        foreach (var adpl in dicPLRect.Values) forget(adpl);
        bridge?.destroyBannerRect();
    }

    void sendShowRect(AdPlacementBanner adpl) =>
        bridge?.showBannerRect(adpl.placement, adpl.posBanner, bnRectWidth, bnRectDxCenter, bnRectDyVertical);

    IEnumerator waitLoadNextBannerRect(AdPlacementBanner adpl)
    {
        adpl.isLoading = true;
        yield return new WaitForSeconds(AdsAdmobMyTemplate.BannerReloadWaitSeconds);
        adpl.adECPM.idxCurrEcpm = 0;
        tryLoadRectBanner(adpl);
    }

    void onBannerRectLoaded(string placement, string adsId)
    {
        if (!dicPLRect.TryGetValue(placement, out var adpl)) return;
        if (adpl.isLoading)
        {
            bnrectisnew = false;
            markLoaded(adpl);
        }
        adpl.isLoading = false;
        adpl.isloaded = true;
        adpl.countLoad = 0;
        takeLoadCallback(adpl)?.Invoke(AD_State.AD_LOAD_OK);
    }

    void onBannerRectLoadFail(string placement, string adsId, string err)
    {
        if (!dicPLRect.TryGetValue(placement, out var adpl) || !adpl.isLoading) return;
        var ecpm = adpl.adECPM;
        if (ecpm.idxCurrEcpm >= ecpm.list.Count - 1)
        {
            failRectLoad(adpl);
            return;
        }
        if (bnrectisnew)
        {
            bnrectisnew = false;
            ecpm.idxCurrEcpm = 0;
        }
        else ecpm.idxCurrEcpm++;
        tryLoadRectBanner(adpl);
    }

    void failRectLoad(AdPlacementBanner adpl)
    {
        adpl.isLoading = false;
        queue(() => takeLoadCallback(adpl)?.Invoke(AD_State.AD_LOAD_FAIL), 0f);
    }

    // Arrives on the plugin's thread.
    void onBannerRectClick(string placement, string adsId) => queue(AdsFacadeHooks.onClickAd, 0f);

    void onBannerRectPaid(string placement, string adsId, int precisionType, string currencyCode, long valueMicros) =>
        reportPaid(2, adsId, precisionType, currencyCode, valueMicros, "show_ads_bn", "show_ads_bn_rect_0");

    // ---- shared ----

    static AdECPMItem? currentItem(AdPlacementBanner adpl)
    {
        var ecpm = adpl.adECPM;
        if (ecpm.list.Count == 0) return null;
        if (ecpm.idxCurrEcpm >= ecpm.list.Count) ecpm.idxCurrEcpm = 0;
        return ecpm.list[ecpm.idxCurrEcpm];
    }

    // The id the walk is at has loaded; a load while the banner is wanted on screen starts its time there.
    static void markLoaded(AdPlacementBanner adpl)
    {
        if (currentItem(adpl) is not { } item) return;
        item.isLoaded = true;
        if (adpl.isShow) item.timeShow = nowSeconds();
    }

    bool isDueForReload(AdECPMItem item) => nowSeconds() - item.timeShow >= policy.timeReloadBanner;

    // The plugin drops a destroyed banner's ads, so none of its ids counts as loaded any more.
    static void forget(AdPlacementBanner adpl)
    {
        adpl.isShow = adpl.isRealShow = adpl.isloaded = false;
        foreach (var item in adpl.adECPM.list) item.isLoaded = false;
    }

    static AdCallBack? takeLoadCallback(AdPlacementBase adpl)
    {
        var cb = adpl.cbLoad;
        adpl.cbLoad = null;
        return cb;
    }
}
