using Engine;

namespace mygame.sdk;

// The interstitial request: gates, the placement rule, the adapter walk, the show callback and the 3 s watchdog.
public sealed partial class AdsHelper
{
    const float watchdogSeconds = 3f;

    // How long an ending held back for a chained ad waits for that ad to come up (its show delay is 2 s).
    const float chainedAdPatienceSeconds = 5f;
    const long busyOvertimeMs = 30000;

    AdShowRequest? currFull;

    /// <summary>Level of the last interstitial request.</summary>
    public int levelCurr4Full { get; private set; }

    /// <summary>Interstitial calls since the last shown interstitial; starts high so that the first call passes.</summary>
    public int deltaloverCountFull = 100;

    public int idxFullLoad;
    public int stepFullLoad;
    public int countFullLoad;

    /// <summary>Rotation index into the interstitial circle list.</summary>
    public int idxFullShowCircle;

    public int lvFullStepStart = -1;
    public int lvFullStepEnd = -1;

    /// <summary>Time of the last interstitial that counts for the normal interval (ms).</summary>
    public long tFullShow;

    /// <summary>Time of the last interstitial of any kind, for the image interval (ms).</summary>
    public long tFullImgShow;

    /// <summary>Time the last full-screen ad started (ms).</summary>
    public long tShowAdsCheckContinue;

    /// <summary>Full-screen ads believed on screen; never below 0.</summary>
    public int count4AdShowing { get; private set; }

    /// <summary>Network name of the ad being shown.</summary>
    public string nameShowFullGift = "";

    /// <summary>Kind on screen: 0 interstitial, 1 rewarded.</summary>
    public int typeFullGift;

    /// <summary>An interstitial was shown in this run.</summary>
    public bool isShowFulled { get; private set; }

    /// <summary>Focus-watchdog states of the interstitial and rewarded request.</summary>
    public int statuschekAdsFullErr;
    public int statuschekAdsGiftErr;

    static string fullName(string? placement)
    {
        placement ??= "";
        return placement.StartsWith("full_", StringComparison.Ordinal) ? placement : "full_" + placement;
    }

    /// <summary>The showing guard: true counts one more ad on screen, false one less (never below 0).</summary>
    public void setIsAdsShowing(bool isshow)
    {
        if (isshow) count4AdShowing++;
        else if (count4AdShowing > 0) count4AdShowing--;
        World.Registered<IOpenAdDevice>()?.setFlagAdShowing();
    }

    // An ad on screen refuses a new one, unless it has been up 30 s or more: then the guard drops once.
    bool isBusy()
    {
        if (count4AdShowing <= 0) return false;
        if (nowMillis() - tShowAdsCheckContinue < busyOvertimeMs) return true;
        setIsAdsShowing(false);
        return false;
    }

    bool interstitialsRemoved() => isRemoveAds(0) || isNoAdsTime() || isRemoveAdsInterval() || isDisableAds(1);

    int sessionCount() => SDKManager.Instance?.counSessionGame ?? PlayerPrefs.GetInt("mem_gl_count_play", 0);

    // Calls needed between two shown interstitials at this level (interval bounds inclusive).
    int requiredFullCalls(int level)
    {
        foreach (var entry in currConfig.fullListIntervalShow)
            if (entry.startlevel <= level && level <= entry.endLevel) return entry.deltal4Show;
        return currConfig.fullDefaultNumover;
    }

    /// <summary>
    /// Requests an interstitial. False when refused or when no adapter could show one (nothing is reported then);
    /// true when an ad is being shown: cb hears AD_SHOW, then AD_CLOSE or AD_SHOW_FAIL (AD_SHOW2 and a single ending
    /// with a chained second ad), and AD_SHOW_MISS_CB when no ending came within 3 s.
    /// </summary>
    public bool showFull(string placement, int level, int typeShowImg, int typeShowOnPlaying, bool isShowLoad, bool ischecknumover,
        AdCallBack? cb, bool isCheckDeltaTime, bool isAllowShow2)
    {
        placement = fullName(placement);
        if (interstitialsRemoved()) return false;
        if (typeShowOnPlaying > 0 && currConfig.fullShowPlaying != 1) return false;
        if (isBusy()) return false;
        var isSplash = placement == AdsBase.PLFullSplash;
        if (!isSplash && ischecknumover)
        {
            deltaloverCountFull++;
            if (deltaloverCountFull < requiredFullCalls(level)) return false;
        }
        var rule = getCfAdsPlacement(placement, 1)!;
        if (rule.flagShow <= 0) return false;
        typeShowImg = rule.flagShow - 1;
        if (idxFullShowCircle >= currConfig.fullStepShowCircle.Count) idxFullShowCircle = 0;

        var r = checkShowFull(placement, isSplash, level, isCheckDeltaTime);
        if (r is 0 or -1) return false;
        if (r == 2)
        {
            loadFull4ThisTurn(placement, isSplash, level, 0, ischecknumover, null);
            return false;
        }
        if (r == 3)
        {
            if (typeShowImg <= 0) typeShowImg = 4;
            isAllowShow2 = false;
        }

        logEvent("show_ads_full_call");
        if (isSplash) logEvent("show_ads_full_resume_call");
        var request = new AdShowRequest(cb, placement, false)
        {
            typeShowOnPlaying = typeShowOnPlaying,
            isShowLoad = isShowLoad,
            ischecknumover = ischecknumover,
            isAllowShow2 = isAllowShow2,
            isReplaceimgtime = r == 3,
        };
        currFull = request;
        levelCurr4Full = level;
        var slvf = currConfig.GetStepLevelShowfull(level);
        nameShowFullGift = fullWillShow(placement, slvf);
        var name2 = full2WillShow(placement, level);

        if (!showFullCircle(request, typeShowImg, slvf, name2.Length > 0))
        {
            if (!isInternetReachable()) logEvent("show_ads_full_fail_not_con");
            if (currFull == request) currFull = null;
            loadFull4ThisTurn(placement, isSplash, level, 0, ischecknumover, null);
            return false;
        }

        request.isCallMissCB = false;
        deltaloverCountFull = 0;
        logAdShown(false, placement);
        StartCoroutine(waitCheckCbErr(request));
        request.statusAds2++;
        if (isAllowShow2 && currConfig.full2TypeShow is 1 or 3 && !isSplash
            && showFull2(placement, levelCurr4Full, true, typeShowOnPlaying, isShowLoad, ischecknumover, 2000, nameShowFullGift, request))
            request.statusAds2++;

        var shownCount = PlayerPrefs.GetInt("count_full_4_point", 0) + 1;
        PlayerPrefs.SetInt("count_full_4_point", shownCount);
        PlayerPrefs.SetInt("analy_pr_countShowAdsFull", shownCount);
        checkLogVipAds();
        raiseShowFullGift(1);
        return true;
    }

    // 1 show, 3 show an image kind only (image window), 2 too early (preload), 0 gated, -1 daily cap used up.
    int checkShowFull(string placement, bool isSplash, int level, bool isCheckDeltaTime)
    {
        var now = nowMillis();
        if (isSplash) return now - tFullShow > 5000 ? 1 : 0;
        var dt = sinceOpenGame(now);
        if (sessionCount() < currConfig.fullSessionStart || level < currConfig.fullLevelStart || dt < currConfig.fullTimeStart) return 0;
        if (countFullShowOfDay <= 0) return -1;
        if (!isCheckDeltaTime) return 1;
        if (now - tFullShow >= fullDeltalTimeCurr) return 1;
        return now - tFullImgShow >= currConfig.fullImgDeltatime ? 3 : 2;
    }

    // The circle list in use, rotated from the show index, then the re list; a new level step restarts the rotation.
    List<int> fullCandidates(StepLevelShowfull? slvf, out int circleLength)
    {
        var circle = currConfig.fullStepShowCircle;
        var re = currConfig.fullStepShowRe;
        if (slvf != null && slvf.fullStepShowCircle.Count > 0)
        {
            circle = slvf.fullStepShowCircle;
            re = slvf.fullStepShowRe;
            if (slvf.startlevel != lvFullStepStart && slvf.endLevel != lvFullStepEnd)
            {
                idxFullShowCircle = 0;
                lvFullStepStart = slvf.startlevel;
                lvFullStepEnd = slvf.endLevel;
            }
        }
        if (idxFullShowCircle >= circle.Count) idxFullShowCircle = 0;
        circleLength = circle.Count;
        var list = new List<int>(circle.Count + re.Count);
        for (var i = 0; i < circle.Count; i++) list.Add(circle[(idxFullShowCircle + i) % circle.Count]);
        list.AddRange(re);
        return list;
    }

    string fullWillShow(string placement, StepLevelShowfull? slvf)
    {
        foreach (var id in fullCandidates(slvf, out _))
        {
            var adapter = getAdsFromId(id);
            if (adapter == null) continue;
            if (id != 20 && adapter.getFullLoaded(placement) > 0) return adapter.fullAdNetwork ?? "";
            if (id == 20 && adapter.getNativeFullLoaded(placement) > 0) return "";
        }
        return "";
    }

    // The waterfall. An adapter that answers it cannot show is passed over and spends nothing of the daily cap.
    bool showFullCircle(AdShowRequest request, int typeShowImg, StepLevelShowfull? slvf, bool isDelayShow)
    {
        setIsAdsShowing(false);
        List<int> candidates;
        var circleLength = 0;
        switch (typeShowImg)
        {
            case 1: candidates = [20]; break;
            case 2: candidates = [10]; break;
            case 3: candidates = [60]; break;
            case 4: candidates = [20, 10, 60]; break;
            case > 4: return false;
            default: candidates = fullCandidates(slvf, out circleLength); break;
        }
        var placement = request.placement;
        var callback = fullShowCallback(request);
        for (var pos = 0; pos < candidates.Count; pos++)
        {
            if (pos < circleLength) idxFullShowCircle = (idxFullShowCircle + 1) % circleLength;
            var id = candidates[pos];
            var adapter = getAdsFromId(id);
            if (adapter == null) continue;
            int typeShow;
            if (id != 20 && id != 60)
            {
                if (adapter.getFullLoaded(placement) <= 0) continue;
                if (!adapter.showFull(placement, false, isDelayShow ? 0.1f : 0f, callback)) continue;
                typeShow = adapter.adsType;
            }
            else
            {
                if (adapter.getNativeFullLoaded(placement) <= 0) continue;
                var timeClose = PlayerPrefs.GetInt("cf_time_close_ntfull", 5);
                if (!adapter.showNativeFull(placement, false, timeClose, 0, true, callback)) continue;
                typeShow = -id;
            }
            // A delayed show is only accepted once the plugin has it on screen.
            if (isDelayShow && id != 20 && id != 60) request.isCapPending = true;
            else subCountShowFull();
            nameShowFullGift = adapter.fullAdNetwork ?? "";
            whenShowFullOk(request.isShowLoad, false, typeShow, request.typeShowOnPlaying != 2, request.isReplaceimgtime);
            if (placement == AdsBase.PLFullSplash) logEvent("show_ads_full_resume");
            return true;
        }
        return false;
    }

    void whenShowFullOk(bool isShowLoad, bool isShoww2, int typeShow, bool isSetTimeFull, bool isFullImgReTime)
    {
        isShowFulled = true;
        setIsAdsShowing(true);
        typeFullGift = 0;
        showTransFullGift();
        var now = nowMillis();
        if (isSetTimeFull)
        {
            tFullImgShow = now;
            if (!isFullImgReTime) tFullShow = now;
            tShowAdsCheckContinue = now;
        }
        if (isShowLoad) showWaitCover();
        if (isShoww2)
        {
            tFullImgShow = now;
            tFull2Show = now;
            logEvent("show_ads_full2");
            var second = typeShow switch
            {
                10 => "show_ads_full2_10",
                20 => "show_ads_full2_nt",
                21 => "show_ads_full2_open",
                60 => "show_ads_full2_nt6",
                61 => "show_ads_full2_open6",
                _ => null,
            };
            if (second != null) logEvent(second);
            return;
        }
        logEvent("show_ads_total");
        logEvent("show_ads_full");
        var kind = typeShow switch
        {
            -61 => "show_ads_full_open6",
            -60 => "show_ads_full_nt6",
            -21 => "show_ads_full_open",
            -20 => "show_ads_full_nt",
            > 0 => "show_ads_full_" + typeShow,
            _ => null,
        };
        if (kind != null) logEvent(kind);
        logCountTotal();
    }

    AdCallBack fullShowCallback(AdShowRequest request) => state => onFullState(request, state);

    void onFullState(AdShowRequest request, AD_State state)
    {
        switch (state)
        {
            case AD_State.AD_SHOW_FAIL:
            case AD_State.AD_CLOSE:
                statuschekAdsFullErr = 0;
                closeWaitCover();
                onclickCloseFullGift(false, true, false, request.typeShowOnPlaying != 2, request.isReplaceimgtime);
                if (request.isAllowShow2 && currConfig.full2TypeShow is 4 or 6 && request.placement != AdsBase.PLFullSplash
                    && showFull2(request.placement, levelCurr4Full, true, request.typeShowOnPlaying, request.isShowLoad, request.ischecknumover, 0, "", request))
                    request.statusAds2++;
                if (request.statusAds2-- >= 2)
                {
                    holdForChained(request, state);
                    return;
                }
                endRequest(request, state);
                return;
            case AD_State.AD_SHOW:
                bgFullGift?.SetActive(false);
                closeWaitCover();
                if (request.isCapPending)
                {
                    request.isCapPending = false;
                    subCountShowFull();
                }
                request.send(state);
                return;
            default:
                request.send(state);
                return;
        }
    }

    /// <summary>
    /// The common end-of-ad step: hides the cover and moves the interval times; with isCallCb it also ends the request
    /// on screen with AD_SHOW_FAIL (for a close control on the cover).
    /// </summary>
    public void onclickCloseFullGift(bool isCallCb, bool isFull, bool isFull2, bool isSetTimeFull, bool isfullImgrebytime)
    {
        bgFullGift?.SetActive(false);
        var now = nowMillis();
        if (!isFull)
        {
            tGiftShow = now;
            if (isFull2) tFull2Show = now;
        }
        else if (isSetTimeFull)
        {
            tFullImgShow = now;
            if (!isfullImgrebytime) tFullShow = now;
            if (isFull2)
            {
                tFullShow = now;
                tFull2Show = now;
            }
        }
        if (!isCallCb) return;
        setIsAdsShowing(false);
        if (typeFullGift != 0)
        {
            statuschekAdsGiftErr = 0;
            var gift = currGift;
            if (gift == null) return;
            gift.end(AD_State.AD_SHOW_FAIL);
            return;
        }
        statuschekAdsFullErr = 0;
        closeWaitCover();
        var full = currFull;
        if (full == null) return;
        full.end(AD_State.AD_SHOW_FAIL);
    }

    // The request's one ending drops the showing guard with it; an ending after that belongs to nobody.
    void endRequest(AdShowRequest request, AD_State state)
    {
        if (request.isEnded) return;
        setIsAdsShowing(false);
        request.end(state);
    }

    // The first ad ended while its chained ad has not come up yet: the ending waits for that ad, but not for ever,
    // since a chained ad that never appears reports nothing.
    void holdForChained(AdShowRequest request, AD_State state)
    {
        if (!request.isShown2) StartCoroutine(waitChained(request, state));
    }

    System.Collections.IEnumerator waitChained(AdShowRequest request, AD_State state)
    {
        yield return new WaitForSecondsRealtime(chainedAdPatienceSeconds);
        if (request.isEnded || request.isShown2) yield break;
        request.statusAds2 = 0;
        endRequest(request, state);
    }

    // Each show watches its own request, so an old watchdog never reaches a newer caller.
    System.Collections.IEnumerator waitCheckCbErr(AdShowRequest request)
    {
        yield return new WaitForSeconds(watchdogSeconds);
        if (request.isCallMissCB) yield break;
        request.isCallMissCB = true;
        request.send(AD_State.AD_SHOW_MISS_CB);
    }

    /// <summary>Whether two network names belong to the same ad-network family.</summary>
    public static bool checkAdShowIsSame(string? namefg1, string? fullgiftadnet)
    {
        if (namefg1 == null || fullgiftadnet == null || namefg1.Length <= 1 || fullgiftadnet.Length <= 1) return false;
        var first = namefg1.ToLowerInvariant();
        var other = fullgiftadnet.ToLowerInvariant();
        string[] family;
        if (other.Contains("google") || other.Contains("admob") || other.Contains("admanager")) family = ["google", "admob", "admanager"];
        else if (other.Contains("applovin") || other.Contains("max")) family = ["applovin", "max"];
        else if (other.Contains("fb") || other.Contains("facebook") || other.Contains("meta")) family = ["fb", "facebook", "meta"];
        else if (other.Contains("mintegral")) family = ["mintegral"];
        else if (other.Contains("pangle") || other.Contains("bytedance")) family = ["pangle", "bytedance"];
        else if (other.Contains("vungle") || other.Contains("liftoff")) family = ["vungle", "liftoff"];
        else return false;
        return family.Any(first.Contains);
    }

    /// <summary>Whether <see cref="showFull"/> would show now; changes nothing but the showing guard.</summary>
    public bool checkFullWillShow(string placement, bool isSplash, int level, bool isShowOnPlaying, bool ischecknumover)
    {
        placement = fullName(placement);
        if (interstitialsRemoved()) return false;
        if (isShowOnPlaying && currConfig.fullShowPlaying != 1) return false;
        if (isBusy()) return false;
        if (ischecknumover && !isSplash && deltaloverCountFull + 1 < requiredFullCalls(level)) return false;
        var r = checkShowFull(placement, isSplash, level, true);
        return r is 1 or 3 && isFull4Show(placement, false, true);
    }

    /// <summary>Starts both interstitial intervals now.</summary>
    public void setTimeShowFull()
    {
        tFullShow = nowMillis();
        tFullImgShow = tFullShow;
    }
}
