using System.Collections;
using Engine;

namespace mygame.sdk;

// Normal, collapsible and rectangle banners: one walk over a placement's ids for the three kinds, and what each kind adds.
// A banner placement remembers which of its ids have loaded, so a show whose placement has one goes up at once; an id whose
// ad has been on screen long enough is reloaded while the banner stays up.
public sealed partial class AdsAdmobMy
{
    AdmobBannerKind normal = null!;
    AdmobBannerKind collapse = null!;
    AdmobBannerKind rect = null!;

    /// <summary>A remote change of the normal banner ids (also set from creation until the first show or load): the next failure restarts at the first id.</summary>
    public bool bnnmisnew { get => normal.isNew; set => normal.isNew = value; }

    public bool bnclisnew { get => collapse.isNew; set => collapse.isNew = value; }

    public bool bnrectisnew { get => rect.isNew; set => rect.isNew = value; }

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

    void createBannerKinds()
    {
        normal = new AdmobBannerKind
        {
            Type = 0,
            Placements = dicPLBanner,
            SendLoad = (placement, id) => bridge?.loadBanner(placement, bnIsCl, id),
            SendShow = adpl => bridge?.showBanner(adpl.placement, bnIsCl, adpl.posBanner, bnWidth, helper?.bnOrien ?? 0, bnDxCenter),
            SendHide = () => bridge?.hideBanner(),
            SendDestroy = () => bridge?.destroyBanner(),
            PaidCounter = "show_ads_bn_nm_0",
            RestartsAtShow = true,
            ReportsLoads = true,
            GoesUp = () => helper?.hideOtherBanner(adsType),
            Loaded = (adpl, _) =>
            {
                if (adpl.isShow && helper?.bnCurrShow == adsType) helper.hideOtherBanner(adsType);
            },
            // Only the high-priority head was asked for; the other networks' banners get their turn.
            StopsWalk = adpl => isShowHighPriorityBanner && adpl.adECPM.idxHighPriority < adpl.adECPM.idxCurrEcpm,
            Failed = _ => helper?.onBannerLoadFail(adsType),
        };
        collapse = new AdmobBannerKind
        {
            Type = 1,
            Placements = dicPLCl,
            SendLoad = (placement, id) => bridge?.loadBannerCl(placement, id),
            SendShow = adpl => bridge?.showBannerCl(adpl.placement, adpl.posBanner, bnClWidth, helper?.bnOrien ?? 0, bnClDxCenter),
            SendHide = () => bridge?.hideBannerCl(),
            SendDestroy = () => bridge?.destroyBannerCl(),
            PaidCounter = "show_ads_bn_cl_0",
            ResetsShowTime = true,
            RestartsAtShow = true,
            ReportsLoads = true,
            WalkStarts = () => tShowBannerCl = -1f,
            GoesUp = () => isShowingCollapse = true,
            Loaded = (adpl, answered) =>
            {
                statusShowCl = 1;
                if (!answered || !adpl.isShow) return;
                tShowBannerCl = 0f;
                isShowingCollapse = true;
            },
            Failed = giveWayToNormalBanner,
        };
        rect = new AdmobBannerKind
        {
            Type = 2,
            Placements = dicPLRect,
            SendLoad = (placement, id) => bridge?.loadBannerRect(placement, id),
            SendShow = adpl => bridge?.showBannerRect(adpl.placement, adpl.posBanner, bnRectWidth, bnRectDxCenter, bnRectDyVertical),
            SendHide = () => bridge?.hideBannerRect(),
            SendDestroy = () => bridge?.destroyBannerRect(),
            PaidCounter = "show_ads_bn_rect_0",
            ResetsShowTime = true,
        };
    }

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
        StartCoroutine(waitLoadNext(collapse, adpl));
    }

    // ---- normal banner ----

    /// <summary>Starts a walk over the placement's ids; a placement this adapter does not know is passed over without an answer.</summary>
    public override void loadBanner(string placement, bool isCollapse, AdCallBack? cb)
    {
        var adpl = getPlBanner(placement, 0);
        if (adpl == null) return;
        bnIsCl = isCollapse;
        load(normal, adpl, cb);
    }

    protected override void tryLoadBanner(AdPlacementBanner adpl) => tryLoad(normal, adpl);

    /// <summary>
    /// Wants the placement's banner on screen. True, with AD_SHOW at once, when an id of it has loaded before; otherwise the
    /// show command still goes, a load walks the ids and cb hears AD_LOAD_OK or AD_LOAD_FAIL. No placement: AD_LOAD_FAIL.
    /// </summary>
    public override bool showBanner(string placement, bool isCollapse, int pos, int width, AdCallBack? cb, float dxCenter, bool highP) =>
        show(normal, placement, pos, cb, adpl =>
        {
            bnPlCurrShow = adpl.placement;
            isShowHighPriorityBanner = highP;
            bnIsCl = isCollapse;
            bnWidth = width;
            bnDxCenter = dxCenter;
        });

    public override void hideBanner() => hide(normal);

    /// <summary>Takes the banner down and has the plugin drop its ads, so that the next show loads a fresh one.</summary>
    public override void destroyBanner() => destroy(normal);

    void onBannerLoaded(string placement, string adsId) => onLoaded(normal, placement);

    void onBannerLoadFail(string placement, string adsId, string err) => onLoadFail(normal, placement);

    void onBannerImpression(string placement, string adsId)
    {
        if (!dicPLBanner.TryGetValue(placement, out var adpl)) return;
        var h = helper;
        if (h != null && adpl.adECPM.idxHighPriority >= adpl.adECPM.idxCurrEcpm && h.statusLogicIron > 0 && isBannerHigh)
            h.hideOtherBanner(adsType);
    }

    // Arrives on the plugin's thread; the rectangle banner's clicks come here too.
    void onBannerClick(string placement, string adsId) => queue(static () => World.Registered<IAdClickGuard>()?.onClickAd(), 0f);

    void onBannerPaid(string placement, string adsId, int precisionType, string currencyCode, long valueMicros) =>
        onPaid(normal, adsId, precisionType, currencyCode, valueMicros);

    // ---- collapsible banner ----

    public override void loadCollapseBanner(string placement, AdCallBack? cb) => load(collapse, getPlBanner(placement, 1), cb);

    protected override void tryLoadCollapseBanner(AdPlacementBanner adpl) => tryLoad(collapse, adpl);

    /// <summary>
    /// Wants the collapsible banner on screen in place of the normal banner <paramref name="plBnReplace"/>. True, with AD_SHOW at
    /// once, when an id of it has loaded before; false while it loads (the facade shows the normal banner meanwhile).
    /// </summary>
    public override bool showCollapseBanner(string placement, string plBnReplace, int pos, int width, float dxCenter, AdCallBack? cb) =>
        show(collapse, placement, pos, cb, _ =>
        {
            bnPlCurrShow = plBnReplace;
            clPlCurrShow = placement;
            bnClWidth = width;
            bnClDxCenter = dxCenter;
            flagChangecl2Nm = helper?.getCfAdsPlacement(placement, -1)?.flagShow ?? -1;
        });

    public override void hideCollapseBanner()
    {
        isShowingCollapse = false;
        hide(collapse);
    }

    public override void destroyCollapseBanner()
    {
        isShowingCollapse = false;
        destroy(collapse);
    }

    void onBannerClLoaded(string placement, string adsId) => onLoaded(collapse, placement);

    void onBannerClLoadFail(string placement, string adsId, string err) => onLoadFail(collapse, placement);

    // With no collapsible ad on screen the normal banner takes its place when it was wanted.
    void giveWayToNormalBanner(AdPlacementBanner adpl)
    {
        if (isShowingCollapse) return;
        var wanted = adpl.isShow;
        var h = helper;
        if (h == null) return;
        h.hideBannerCollapse(false);
        if (wanted) h.showBanner(adpl.getPlacement, (AD_BANNER_POS)adpl.posBanner, h.bnOrien, false, bnClWidth, bnClDxCenter);
    }

    // The user expanded the banner.
    void onBannerClOpen(string placement, string adsId)
    {
        if (statusShowCl != 1) return;
        StatusClViewShow++;
        if (policy.typeAutoReloadBannerCl == 0) tShowBannerCl = -1f;
        World.Registered<IAnalyticsEvents>()?.logEvent("show_ads_banner_cletr");
    }

    // Arrives on the plugin's thread.
    void onBannerClClick(string placement, string adsId) => queue(() =>
    {
        World.Registered<IAdClickGuard>()?.onClickAd();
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
        onPaid(collapse, adsId, precisionType, currencyCode, valueMicros);

    // ---- rectangle banner ----

    public override void loadRectBanner(string placement, AdCallBack? cb) => load(rect, getPlBanner(placement, 2), cb);

    protected override void tryLoadRectBanner(AdPlacementBanner adpl) => tryLoad(rect, adpl);

    /// <summary>Wants the rectangle banner on screen; true, with AD_SHOW at once, when an id of it has loaded before.</summary>
    public override bool showRectBanner(string placement, int pos, float width, float dxCenter, float dyVertical, AdCallBack? cb) =>
        show(rect, placement, pos, cb, _ =>
        {
            rectPlCurrShow = placement;
            bnRectWidth = width;
            bnRectDxCenter = dxCenter;
            bnRectDyVertical = dyVertical;
        });

    public override void hideRectBanner() => hide(rect);

    /// <summary>Takes the rectangle banner down and has the plugin drop its ads, so that the next show loads a fresh one.</summary>
    public override void destroyRectBanner() => destroy(rect);

    void onBannerRectLoaded(string placement, string adsId) => onLoaded(rect, placement);

    void onBannerRectLoadFail(string placement, string adsId, string err) => onLoadFail(rect, placement);

    void onBannerRectPaid(string placement, string adsId, int precisionType, string currencyCode, long valueMicros) =>
        onPaid(rect, adsId, precisionType, currencyCode, valueMicros);

    // ---- the walk every kind shares ----

    // A walk from the first id; cb replaces any pending callback and hears AD_LOAD_OK or AD_LOAD_FAIL once.
    void load(AdmobBannerKind kind, AdPlacementBanner? adpl, AdCallBack? cb)
    {
        if (adpl == null)
        {
            cb?.Invoke(AD_State.AD_LOAD_FAIL);
            return;
        }
        adpl.cbLoad = cb;
        if (adpl.isLoading) return;
        adpl.countLoad = 0;
        kind.WalkStarts?.Invoke();
        adpl.adECPM.idxCurrEcpm = 0;
        tryLoad(kind, adpl);
    }

    void tryLoad(AdmobBannerKind kind, AdPlacementBanner adpl)
    {
        adpl.isAdHigh = false;
        if (currentItem(adpl) is not { } item)
        {
            failLoad(kind, adpl);
            return;
        }
        adpl.isAdHigh = adpl.adECPM.idxHighPriority >= adpl.adECPM.idxCurrEcpm;
        if (kind.ResetsShowTime) item.timeShow = 0;
        adpl.isLoading = true;
        adpl.isloaded = false;
        kind.SendLoad(adpl.placement, item.adsId);
    }

    // The kind's show arguments are remembered only for a placement it knows; without one cb hears AD_LOAD_FAIL.
    bool show(AdmobBannerKind kind, string placement, int pos, AdCallBack? cb, Action<AdPlacementBanner> remember)
    {
        var adpl = getPlBanner(placement, kind.Type);
        if (adpl == null)
        {
            cb?.Invoke(AD_State.AD_LOAD_FAIL);
            return false;
        }
        remember(adpl);
        adpl.isShow = true;
        adpl.posBanner = pos;
        if (adpl.isLoading)
        {
            adpl.cbLoad = cb;
            var hasAd = adpl.adECPM.list.Exists(i => i.isLoaded);
            kind.SendShow(adpl);
            if (hasAd) kind.GoesUp?.Invoke();
            return false;
        }
        kind.isNew = false;
        if (kind.RestartsAtShow) adpl.adECPM.idxCurrEcpm = 0;
        var loaded = adpl.adECPM.list.Find(i => i.isLoaded);
        kind.SendShow(adpl);
        if (loaded == null)
        {
            load(kind, adpl, cb);
            return false;
        }
        kind.GoesUp?.Invoke();
        if (isDueForReload(loaded)) StartCoroutine(waitLoadNext(kind, adpl));
        cb?.Invoke(AD_State.AD_SHOW);
        return true;
    }

    void hide(AdmobBannerKind kind)
    {
        foreach (var adpl in kind.Placements.Values) adpl.isShow = adpl.isRealShow = false;
        kind.SendHide();
    }

    void destroy(AdmobBannerKind kind)
    {
        foreach (var adpl in kind.Placements.Values) forget(adpl);
        kind.SendDestroy();
    }

    IEnumerator waitLoadNext(AdmobBannerKind kind, AdPlacementBanner adpl)
    {
        adpl.isLoading = true;
        kind.WalkStarts?.Invoke();
        yield return new WaitForSeconds(AdsAdmobMyTemplate.BannerReloadWaitSeconds);
        adpl.countLoad = 0;
        adpl.adECPM.idxCurrEcpm = 0;
        tryLoad(kind, adpl);
    }

    void onLoaded(AdmobBannerKind kind, string placement)
    {
        if (!kind.Placements.TryGetValue(placement, out var adpl)) return;
        var answered = adpl.isLoading;
        if (answered)
        {
            kind.isNew = false;
            markLoaded(adpl);
        }
        adpl.isLoading = false;
        adpl.isloaded = true;
        adpl.countLoad = 0;
        kind.Loaded?.Invoke(adpl, answered);
        takeLoadCallback(adpl)?.Invoke(AD_State.AD_LOAD_OK);
        if (kind.ReportsLoads) helper?.onBannerLoadOk(adsType);
    }

    void onLoadFail(AdmobBannerKind kind, string placement)
    {
        if (!kind.Placements.TryGetValue(placement, out var adpl) || !adpl.isLoading) return;
        var ecpm = adpl.adECPM;
        if (ecpm.idxCurrEcpm >= ecpm.list.Count - 1)
        {
            failLoad(kind, adpl);
            return;
        }
        ecpm.idxCurrEcpm = kind.isNew ? 0 : ecpm.idxCurrEcpm + 1;
        kind.isNew = false;
        if (kind.StopsWalk?.Invoke(adpl) == true)
        {
            ecpm.idxCurrEcpm = 0;
            adpl.isLoading = false;
            queue(() => takeLoadCallback(adpl)?.Invoke(AD_State.AD_LOAD_FAIL), 0f);
            return;
        }
        tryLoad(kind, adpl);
    }

    void failLoad(AdmobBannerKind kind, AdPlacementBanner adpl)
    {
        adpl.isLoading = false;
        queue(() =>
        {
            takeLoadCallback(adpl)?.Invoke(AD_State.AD_LOAD_FAIL);
            kind.Failed?.Invoke(adpl);
        }, 0f);
    }

    void onPaid(AdmobBannerKind kind, string adsId, int precisionType, string currencyCode, long valueMicros) =>
        reportPaid(kind.Type, adsId, precisionType, currencyCode, valueMicros, "show_ads_bn", kind.PaidCounter);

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
