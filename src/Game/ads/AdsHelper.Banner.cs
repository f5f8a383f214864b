using Engine;

namespace mygame.sdk;

// Banners along the banner order, with the watchdog that re-requests a banner that never loaded, and the AdMob-only
// collapsible and rectangle variants.
public sealed partial class AdsHelper
{
    const float bannerWatchdogSeconds = 20f;

    public readonly List<AdsBase> listStepShowBNCircle = new();
    public readonly List<AdsBase> listStepShowBNRe = new();

    /// <summary>A banner is wanted on screen.</summary>
    public bool isShowBanner { get; private set; }

    /// <summary>The collapsible banner is the one wanted.</summary>
    public bool bnIsCl;

    /// <summary>adsType of the adapter last asked to show a banner; -1 before the first.</summary>
    public int bnCurrShow = -1;

    public int bnPos;
    public int bnCollapsePos;
    public int bnRectPos;

    /// <summary>Remembered banner orientation.</summary>
    public int bnOrien { get; private set; }

    public int idxBNLoad;
    public int stepBNLoad;
    public int countBNLoad;
    public int idxBNShowCircle;

    /// <summary>A banner walk is running.</summary>
    public bool isBannerLoading;

    bool isCallReloadBanner;

    /// <summary>Watchdog state: 0 unknown, 1 loaded, -1 failed.</summary>
    public int statusLoadBanner;

    /// <summary>Some banner loaded in this run.</summary>
    public bool isLoadBannerok;

    long tbnLoadFail;
    long tbnLoadOk;

    public int bnWidth;
    public int bnClWidth;
    public float bnRectWidth;
    public float bnDxCenter;
    public float bnClDxCenter;
    public float bnRectDxCenter;
    public float bnRectDyVertical;

    /// <summary>House banner image and action from "key_my_banner".</summary>
    public string imgBanner = "";
    public string actionBanner = "";

    public string memPlacementBn = "";
    public string memPlacementCl = "";
    public string memPlacementRect = "";

    /// <summary>The AdMob collapsible banner is expanded; written by that adapter.</summary>
    public bool isBannerClExpand;

    /// <summary>Collapsible-banner requests since the last collapsible show.</summary>
    public int deltaloverCountCl = 100;

    public bool isWaitShowBanner;
    public bool isWaitShowCollapseBanner;
    public bool isWaitShowRectBanner;

    // Each banner attempt has a number, so that a failure reported by an attempt the walk has left behind
    // cannot start a second walk beside the current one.
    int bannerAttempt;

    bool bannersRemoved() => isRemoveAds(0) || isNoAdsTime() || isDisableAds(0);

    /// <summary>
    /// Asks for a banner at the position: "cl_" names become "bn_" names and "bn_" is put in front. Before the adapters
    /// are ready the request waits and is replayed once they are.
    /// </summary>
    public void showBanner(string placement, AD_BANNER_POS location, int orien, bool isCollapse, int width, float dxCenter)
    {
        placement ??= "";
        if (placement.StartsWith("cl_", StringComparison.Ordinal)) placement = placement.Replace("cl_", "bn_");
        if (!placement.StartsWith("bn_", StringComparison.Ordinal)) placement = "bn_" + placement;
        if (bannersRemoved()) return;
        if (SdkUtil.getAndroidBuildVersion() < PlayerPrefs.GetInt("android_build_ver_show_bn", 0)) return;

        memPlacementBn = placement;
        isShowBanner = true;
        bnIsCl = false;
        bnOrien = orien;
        bnPos = (int)location;
        bnWidth = width;
        bnDxCenter = dxCenter;
        if (listStepShowBNCircle.Count == 0 && listStepShowBNRe.Count == 0) initListBN();
        if (idxBNShowCircle >= listStepShowBNCircle.Count) idxBNShowCircle = 0;
        idxBNLoad = 0;
        if (listStepShowBNCircle.Count == 0)
        {
            stepBNLoad = 1;
            countBNLoad = listStepShowBNRe.Count;
        }
        else
        {
            stepBNLoad = 0;
            countBNLoad = listStepShowBNCircle.Count;
        }
        if (!isInitSuc)
        {
            isWaitShowBanner = true;
            return;
        }
        isWaitShowBanner = false;
        isBannerLoading = true;
        showBNCircle(placement, isCollapse);
    }

    void showBNCircle(string placement, bool isCollapse)
    {
        var adapter = nextBannerAdapter();
        if (adapter == null)
        {
            isBannerLoading = false;
            logEvent("ErrShowBanner");
            return;
        }
        bnCurrShow = adapter.adsType;
        var attempt = ++bannerAttempt;
        adapter.showBanner(placement, isCollapse, bnPos, bnWidth, state => onBannerState(attempt, placement, isCollapse, state), bnDxCenter, false);
        if (isShowBanner && isCollapse && !bnIsCl) adsAdmobMy?.loadNtCl(placement, null);
        if (isCallReloadBanner) return;
        isCallReloadBanner = true;
        tbnLoadOk = tbnLoadFail = nowMillis();
        StartCoroutine(bannerWatchdog());
    }

    AdsBase? nextBannerAdapter()
    {
        if (countBNLoad <= 0) return null;
        if (stepBNLoad == 1)
        {
            countBNLoad--;
            if (listStepShowBNRe.Count == 0) return null;
            var i = idxBNLoad >= listStepShowBNRe.Count ? 0 : idxBNLoad;
            idxBNLoad = i + 1 >= listStepShowBNRe.Count ? 0 : i + 1;
            return listStepShowBNRe[i];
        }
        var left = countBNLoad--;
        if (left <= 1)
        {
            stepBNLoad = 1;
            idxBNLoad = 0;
            countBNLoad = listStepShowBNRe.Count;
        }
        if (listStepShowBNCircle.Count == 0) return null;
        var c = idxBNShowCircle >= listStepShowBNCircle.Count ? 0 : idxBNShowCircle;
        idxBNShowCircle = c + 1 >= listStepShowBNCircle.Count ? 0 : c + 1;
        return listStepShowBNCircle[c];
    }

    void onBannerState(int attempt, string placement, bool isCollapse, AD_State state)
    {
        switch (state)
        {
            case AD_State.AD_LOAD_OK:
                isBannerLoading = false;
                if (bnIsCl) hideBanner(0);
                else if (isShowBanner && isCollapse) adsAdmobMy?.showNtCl(placement, bnPos, bnWidth, bnDxCenter, null);
                return;
            case AD_State.AD_LOAD_FAIL:
                if (attempt != bannerAttempt) return;
                if (isShowBanner) showBNCircle(placement, isCollapse);
                else isBannerLoading = false;
                return;
        }
    }

    System.Collections.IEnumerator bannerWatchdog()
    {
        while (true)
        {
            yield return new WaitForSeconds(bannerWatchdogSeconds);
            if (isInternetReachable()) checkBannerHealth();
            if (isRemoveAds(0)) yield break;
        }
    }

    void checkBannerHealth()
    {
        var now = nowMillis();
        if (statusLoadBanner == 1 && now - tbnLoadOk > 60000)
        {
            statusLoadBanner = 0;
            tbnLoadFail = tbnLoadOk = now;
        }
        else if (statusLoadBanner == -1 && now - tbnLoadFail >= 20000 && !isLoadBannerok)
        {
            statusLoadBanner = 0;
            tbnLoadFail = now;
            if (!isShowBanner) return;
            destroyBanner();
            showBanner(memPlacementBn, (AD_BANNER_POS)bnPos, bnOrien, false, bnWidth, bnDxCenter);
        }
    }

    /// <summary>An adapter reports a loaded banner.</summary>
    public void onBannerLoadOk(int adsType)
    {
        tbnLoadOk = tbnLoadFail = nowMillis();
        statusLoadBanner = 1;
        isLoadBannerok = true;
    }

    /// <summary>An adapter reports a failed banner load.</summary>
    public void onBannerLoadFail(int adsType)
    {
        if (statusLoadBanner == -1) return;
        tbnLoadFail = nowMillis();
        statusLoadBanner = -1;
    }

    /// <summary>Takes the banner off the screen on every adapter; no banner is wanted afterwards.</summary>
    public void hideBanner(int type)
    {
        isShowBanner = false;
        isWaitShowBanner = false;
        foreach (var adapter in listAds.Values) adapter.hideBanner();
        adsAdmobMy?.hideNtCl();
    }

    /// <summary>As <see cref="hideBanner"/>, and every adapter also drops its banner.</summary>
    public void destroyBanner()
    {
        isShowBanner = false;
        isWaitShowBanner = false;
        foreach (var adapter in listAds.Values)
        {
            adapter.hideBanner();
            adapter.destroyBanner();
        }
        adsAdmobMy?.hideNtCl();
    }

    /// <summary>Hides the banners of every adapter but the one of that network, whose banner just showed.</summary>
    public void hideOtherBanner(int typeAdsShow)
    {
        foreach (var adapter in listAds.Values)
            if (adapter.adsType != typeAdsShow) adapter.hideBanner();
    }

    /// <summary>
    /// Asks the AdMob adapter for a collapsible banner under the placement's rule (level, count per level, spacing and the
    /// level interval); when the rule says no, the normal banner bnPlReplace is shown instead and the result is false.
    /// </summary>
    public bool showBannerCollapse(string placement, string bnPlReplace, AD_BANNER_POS location, int orien, int width, float dxCenter,
        int dfFlagShow, int lvShow)
    {
        placement ??= "";
        if (!placement.StartsWith("cl_", StringComparison.Ordinal)) placement = "cl_" + placement;
        if (bannersRemoved()) return false;
        memPlacementCl = placement;
        memPlacementBn = bnPlReplace;
        bnCollapsePos = (int)location;
        bnOrien = orien;
        bnClWidth = width;
        bnClDxCenter = dxCenter;

        bool substitute()
        {
            showBanner(bnPlReplace, location, orien, false, width, dxCenter);
            return false;
        }

        var rule = getCfAdsPlacement(placement, dfFlagShow);
        if (rule == null || rule.flagShow == 0)
        {
            hideBannerCollapse(false);
            return substitute();
        }
        var level = GameRes.GetLevel(Level_type.Normal);
        if (level < rule.lvStart) return substitute();
        if (lvShow == -1) lvShow = level;
        if (lvShow != rule.lv4countShow)
        {
            rule.lv4countShow = lvShow;
            rule.countshow = 0;
        }
        // maxShow is the number of shows a level allows.
        if (rule.countshow >= rule.maxShow) return substitute();
        var nowSeconds = nowMillis() / 1000;
        if (nowSeconds - rule.timeShow < rule.delTime) return substitute();
        if (rule.apply_interval == 1)
        {
            deltaloverCountCl++;
            var need = 1;
            var entry = currConfig.clListIntervalShow.FirstOrDefault(e => e.startlevel <= lvShow && lvShow < e.endLevel);
            if (entry != null) need = entry.deltal4Show;
            if (deltaloverCountCl < need) return substitute();
        }
        if (!isInitSuc)
        {
            isWaitShowCollapseBanner = true;
            return true;
        }
        isWaitShowCollapseBanner = false;
        bnIsCl = true;
        var admob = adsAdmobMy;
        if (admob == null) return substitute();

        var failedOnce = false;
        AdCallBack callback = state =>
        {
            switch (state)
            {
                case AD_State.AD_LOAD_OK:
                    if (bnIsCl) hideBanner(0);
                    else hideBannerCollapse(false);
                    return;
                case AD_State.AD_LOAD_FAIL when !failedOnce:
                    failedOnce = true;
                    showBanner(bnPlReplace, location, orien, false, width, dxCenter);
                    bnIsCl = true;
                    return;
            }
        };
        var shown = admob.showCollapseBanner(placement, bnPlReplace, bnCollapsePos, width, dxCenter, callback);
        deltaloverCountCl = 0;
        rule.timeShow = nowSeconds;
        rule.countshow++;
        if (shown) hideBanner(0);
        else
        {
            showBanner(bnPlReplace, location, orien, false, width, dxCenter);
            bnIsCl = true;
        }
        return true;
    }

    /// <summary>Preloads the collapsible banner of the placement when its rule would allow a show.</summary>
    public void loadBannerCollapse(string placement, int orien, int width, float dxCenter, int dfFlagShow, int lvShow)
    {
        placement ??= "";
        if (!placement.StartsWith("cl_", StringComparison.Ordinal)) placement = "cl_" + placement;
        if (bannersRemoved()) return;
        var rule = getCfAdsPlacement(placement, dfFlagShow);
        if (rule == null || !isInitSuc || rule.flagShow <= 0) return;
        var level = GameRes.GetLevel(Level_type.Normal);
        if (level < rule.lvStart) return;
        if ((lvShow == -1 ? level : lvShow) == rule.lv4countShow && rule.countshow >= rule.maxShow) return;
        var admob = adsAdmobMy;
        if (admob == null) return;
        if (rule.typeAd != 0) admob.loadNtCl(placement, null);
        else admob.loadCollapseBanner(placement, null);
    }

    /// <summary>Hides, or with isDestroy drops, the AdMob collapsible banner.</summary>
    public void hideBannerCollapse(bool isDestroy)
    {
        var admob = adsAdmobMy;
        if (admob == null) return;
        if (isDestroy) admob.destroyCollapseBanner();
        else admob.hideCollapseBanner();
    }

    /// <summary>Asks the AdMob adapter for a rectangle banner; before the adapters are ready the request waits.</summary>
    public void showBannerRect(string placement, AD_BANNER_POS location, float width, float dxCenter, float dyVertical, int dfFlagShow)
    {
        placement ??= "";
        if (!placement.StartsWith("rect_", StringComparison.Ordinal)) placement = "rect_" + placement;
        if (bannersRemoved()) return;
        var rule = getCfAdsPlacement(placement, dfFlagShow);
        if (rule == null || rule.flagShow == 0) return;
        memPlacementRect = placement;
        bnRectPos = (int)location;
        bnRectWidth = width;
        bnRectDxCenter = dxCenter;
        bnRectDyVertical = dyVertical;
        if (!isInitSuc)
        {
            isWaitShowRectBanner = true;
            return;
        }
        isWaitShowRectBanner = false;
        adsAdmobMy?.showRectBanner(placement, bnRectPos, width, dxCenter, dyVertical, null);
    }

    /// <summary>Hides the AdMob rectangle banner.</summary>
    public void hideBannerRect() => adsAdmobMy?.hideRectBanner();

    void replayWaitingBanners()
    {
        if (isWaitShowBanner)
        {
            isWaitShowBanner = false;
            showBanner(memPlacementBn, (AD_BANNER_POS)bnPos, bnOrien, bnIsCl, bnWidth, bnDxCenter);
        }
        if (isWaitShowCollapseBanner)
        {
            isWaitShowCollapseBanner = false;
            showBannerCollapse(memPlacementCl, memPlacementBn, (AD_BANNER_POS)bnCollapsePos, bnOrien, bnClWidth, bnClDxCenter, 1, -1);
        }
        if (isWaitShowRectBanner)
        {
            isWaitShowRectBanner = false;
            showBannerRect(memPlacementRect, (AD_BANNER_POS)bnRectPos, bnRectWidth, bnRectDxCenter, bnRectDyVertical, 1);
        }
    }

    void initMyBanner()
    {
        var text = PlayerPrefs.GetString("key_my_banner", "");
        if (text.Length < 6) return;
        var parts = text.Split(';', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 2) return;
        imgBanner = parts[0];
        actionBanner = parts[1];
    }

    /// <summary>An adapter reports the rectangle of its loaded banner.</summary>
    public void onGetBanner(int adType, Rect r)
    {
        Debug.Log("aaaaa=" + r);
        raiseGetHighBanner(adType, r);
    }

    /// <summary>Pixels of a banner size given in density-independent units.</summary>
    public float getBannerSize(int bannersize) => Screen.Dpi * bannersize / 160f;
}
