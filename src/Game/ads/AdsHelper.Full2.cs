/*
 * Chains a second full-screen ad to a first one on the same request. showFull2 applies the gates,
 * showFull2Circle hands over the showing guard, walkFull2 tries the adapters in rotated order and
 * onFull2State hears the result. Both ads count in request.statusAds2, so the ending that finds it
 * at 2 only counts down and the later one ends the request. A call that comes too early, or a walk
 * that shows nothing, starts a preload through loadFull2.
 */
using Engine;

namespace mygame.sdk;

// The chained second full-screen ad, after an interstitial or a rewarded ad started or ended.
public sealed partial class AdsHelper
{
    /// <summary>Time of the last second ad shown or ended (ms).</summary>
    public long tFull2Show;

    /// <summary>Second-ad calls since the last shown second ad.</summary>
    public int deltaloverCountFull2 = 100;

    /// <summary>
    /// Start of the next walk through the circle list. Shows advance it and loads copy it; a value
    /// past the end goes back to 0.
    /// </summary>
    public int idxFull2ShowCircle;
    public int idxFull2Load;
    public int countFull2Load;
    /// <summary>
    /// 0 while the load walk is in the circle list, 1 once it has moved on to the re list.
    /// </summary>
    public int stepFull2Load;

    static string full2Name(string? placement)
    {
        placement ??= "";
        if (placement.StartsWith("gift_", StringComparison.Ordinal)) return placement.Replace("gift_", "full_2_");
        // Tested before the plain full_ prefix, because showFull2 passes an already converted name
        // to loadFull2: full_2_end must not become full_2_2_end.
        if (placement.StartsWith("full_2_", StringComparison.Ordinal)) return placement;
        if (placement.StartsWith("full_", StringComparison.Ordinal)) return placement.Replace("full_", "full_2_");
        return "full_2_" + placement;
    }

    // 1 show, 2 too early (preload), 0 gated, -1 daily cap used up.
    int checkShowFull2(int level, bool is4Load)
    {
        if (level + (is4Load ? 1 : 0) < currConfig.full2LevelStart) return 0;
        if (countFullShowOfDay <= 0) return -1;
        if (PlayerPrefs.GetInt("count_full_4_point", 0) < currConfig.full2CountFull) return 0;
        var now = nowMillis();
        sinceOpenGame(now);
        var sinceGame = now - timeOpenGame;
        var sinceSession = now - timeOpenSession;
        // With a time gate still closed, a preload is allowed only while game and session are both
        // under 20 s old. If full2Starttime is 60000, a call 15 s after both opened gives 2 and
        // one at 25 s gives 0.
        if (sinceGame < currConfig.full2Starttime || sinceSession < currConfig.full2Sessiontime)
            return sinceSession <= 19999 && sinceGame <= 19999 ? 2 : 0;
        return now - tFull2Show >= currConfig.full2Deltatime ? 1 : 2;
    }

    /// <summary>
    /// With circle [10, 20, 21], index 1 and re [60] the order is 20, 21, 10, 60; withRepeats adds
    /// 20 and 60 again. An empty circle skips the loop, so there is no modulo by zero.
    /// </summary>
    List<int> full2Candidates(bool withRepeats)
    {
        var circle = currConfig.full2StepShowCircle;
        var re = currConfig.full2StepShowRe;
        if (idxFull2ShowCircle >= circle.Count) idxFull2ShowCircle = 0;
        var list = new List<int>(circle.Count + re.Count + 2);
        for (var i = 0; i < circle.Count; i++) list.Add(circle[(idxFull2ShowCircle + i) % circle.Count]);
        list.AddRange(re);
        if (!withRepeats) return list;
        // The native kinds get one more try at the end: their load may have finished meanwhile.
        if (circle.Contains(20) || re.Contains(20)) list.Add(20);
        if (circle.Contains(60) || re.Contains(60)) list.Add(60);
        return list;
    }

    /// <summary>
    /// Gives the network name of the first loaded candidate. showFull only tests whether it is
    /// empty: a name makes it delay an ordinary first ad by 0.1 s. The native kinds 20 and 60 give
    /// an empty name even when loaded.
    /// </summary>
    string full2WillShow(string placement, int lv)
    {
        if (checkShowFull2(lv, false) != 1 || adsAdmobMy == null) return "";
        foreach (var id in full2Candidates(false))
        {
            if (currConfig.full2TypeShow <= 0) break;
            switch (id)
            {
                case 10 when adsAdmobMyLower?.getFullLoaded(placement) > 0:
                    return "admob";
                case 20 when adsAdmobMy.getNativeFullLoaded(placement) > 0:
                    return "";
                case 21 when adsAdmobMy.getOpenAdLoaded(placement) > 0:
                    return "admob";
                case 60 when adsApplovinMaxMy?.getNativeFullLoaded(placement) > 0:
                    return "";
                case 61 when adsApplovinMaxMy?.getOpenAdLoaded(placement) > 0:
                    return adsApplovinMaxMy.fullAdNetwork ?? "";
            }
        }
        return "";
    }

    // The second ad reports to the request that chained it; the caller of showFull2 counts it in statusAds2.
    bool showFull2(string placement, int level, bool isFull, int typeShowOnPlaying, bool isShowLoad, bool ischecknumover, int timeDelay,
        string netFG, AdShowRequest request)
    {
        placement = full2Name(placement);
        if (interstitialsRemoved()) return false;
        if (typeShowOnPlaying > 0) return false;
        levelCurr4Full = level;
        var r = checkShowFull2(level, false);
        if (r == 2)
        {
            loadFull2(placement, level, null);
            return false;
        }
        if (r <= 0) return false;
        // Counted after the gates, so a gated call brings the next second ad no nearer. With
        // full2Numover 3, two calls after a shown second ad are refused and the third goes on.
        if (ischecknumover)
        {
            deltaloverCountFull2++;
            if (deltaloverCountFull2 < currConfig.full2Numover) return false;
        }
        if (idxFull2ShowCircle >= currConfig.full2StepShowCircle.Count) idxFull2ShowCircle = 0;
        logEvent("show_ads_full2_call");
        if (!showFull2Circle(request, placement, isFull, isShowLoad, timeDelay, netFG))
        {
            if (!isInternetReachable()) logEvent("show_ads_full2_fail_not_con");
            loadFull2(placement, levelCurr4Full, null);
            return false;
        }
        // Re-arms the miss report, since waitCheckCbErr does nothing on a request whose flag is
        // set.
        request.isCallMissCB = false;
        deltaloverCountFull = 0;
        deltaloverCountFull2 = 0;
        StartCoroutine(waitCheckCbErr(request));
        raiseShowFullGift(1);
        return true;
    }

    // The walk gives up the guard of the first ad, which the second ad takes over; when no second ad shows, the guard
    // is raised again, so that the first ad, still on screen, keeps refusing other requests.
    bool showFull2Circle(AdShowRequest request, string placement, bool isFull, bool isShowLoad, int timeDelay, string nameFullGift)
    {
        // A guard of 1 goes to 0 and back to 1 in whenShowFullOk, so two chained ads hold one
        // count. A guard already at 0 must stay there after a failed walk, or it would refuse
        // requests with no ad on screen.
        var lowered = count4AdShowing > 0;
        setIsAdsShowing(false);
        if (walkFull2(request, placement, isFull, isShowLoad, timeDelay, nameFullGift)) return true;
        if (lowered) setIsAdsShowing(true);
        return false;
    }

    bool walkFull2(AdShowRequest request, string placement, bool isFull, bool isShowLoad, int timeDelay, string nameFullGift)
    {
        var admob = adsAdmobMy;
        if (admob == null) return false;
        var circleLength = currConfig.full2StepShowCircle.Count;
        var candidates = full2Candidates(true);
        AdCallBack callback = state => onFull2State(request, isFull, state);
        for (var pos = 0; pos < candidates.Count && currConfig.full2TypeShow > 0; pos++)
        {
            // Moves on for each circle entry tried, shown or not: from index 0 of 3, a show by the
            // second entry leaves 2. The order in candidates is already fixed and does not shift.
            if (pos < circleLength) idxFull2ShowCircle = (idxFull2ShowCircle + 1) % circleLength;
            var id = candidates[pos];
            bool shown;
            switch (id)
            {
                case 10:
                    if (adsAdmobMyLower == null) continue;
                    // Types 1 and 3 chain while an interstitial is up, so a first ad of the same
                    // network family rules this entry out. An empty name matches nothing.
                    if (checkAdShowIsSame("admob", nameFullGift) && currConfig.full2TypeShow < 4) continue;
                    shown = adsAdmobMyLower.showFull(placement, true, 0f, callback);
                    break;
                case 20:
                case 60:
                    var native = id == 20 ? admob : adsApplovinMaxMy;
                    if (native == null) continue;
                    var timeClose = PlayerPrefs.GetInt("cf_time_close_ntfull2", 3);
                    shown = native.showNativeFull(placement, true, timeClose, timeDelay, request.isautoClosentfullwhenClick, callback);
                    break;
                case 21:
                case 61:
                    var open = id == 21 ? admob : adsApplovinMaxMy;
                    if (open == null) continue;
                    shown = open.showOpenAd(placement, true, true, callback);
                    break;
                default:
                    continue;
            }
            if (!shown) continue;
            // Raises the guard and restarts the 30 s busy limit. A second ad spends nothing of the
            // daily cap and is left out of the lifetime count.
            whenShowFullOk(isShowLoad, true, id, true, false);
            return true;
        }
        return false;
    }

    void onFull2State(AdShowRequest request, bool isFull, AD_State state)
    {
        switch (state)
        {
            case AD_State.AD_SHOW_FAIL:
            case AD_State.AD_CLOSE:
                statuschekAdsFullErr = 0;
                closeWaitCover();
                onclickCloseFullGift(false, isFull, true, true, false);
                // At 2 the first ad has yet to end, and its own ending will close the request. At
                // 1 it has ended already, so the caller hears the second ad's ending.
                if (request.statusAds2-- >= 2) return;
                endRequest(request, state == AD_State.AD_SHOW_FAIL ? AD_State.AD_SHOW_FAIL2 : AD_State.AD_CLOSE2);
                return;
            case AD_State.AD_SHOW:
                // Stops waitChained from sending the first ad's held ending after 5 s, while this
                // ad is still on screen.
                request.isShown2 = true;
                request.send(AD_State.AD_SHOW2);
                return;
        }
    }

    void loadFull2(string placement, int level, AdCallBack? cb)
    {
        placement = full2Name(placement);
        // Results 1 and 2 both let the load go on, as a preload may come before the interval is
        // over.
        if (isRemoveAds(0) || isNoAdsTime() || isDisableAds(1) || level < currConfig.full2LevelStart || countFullShowOfDay <= 0
            || checkShowFull2(level, true) <= 0)
        {
            cb?.Invoke(AD_State.AD_LOAD_FAIL);
            return;
        }
        var circle = currConfig.full2StepShowCircle;
        if (circle.Count == 0) initListFull2();
        if (idxFull2ShowCircle >= circle.Count) idxFull2ShowCircle = 0;
        if (circle.Count == 0)
        {
            cb?.Invoke(AD_State.AD_LOAD_FAIL);
            return;
        }
        idxFull2Load = idxFull2ShowCircle;
        stepFull2Load = 0;
        countFull2Load = circle.Count;
        loadFull2Circle(placement, cb);
    }

    /// <summary>
    /// Asks one adapter, then returns; its callback re-enters here after a failure, with the
    /// progress kept in the fields. Circle [10, 21], re [60] and start index 1 are asked as 21, 10,
    /// 60, then cb hears AD_LOAD_FAIL.
    /// </summary>
    void loadFull2Circle(string placement, AdCallBack? cb)
    {
        while (true)
        {
            if (countFull2Load <= 0)
            {
                cb?.Invoke(AD_State.AD_LOAD_FAIL);
                return;
            }
            var i = idxFull2Load;
            idxFull2Load = i + 1;
            countFull2Load--;
            List<int> list;
            if (stepFull2Load == 1)
            {
                list = currConfig.full2StepShowRe;
                if (i + 1 >= list.Count) idxFull2Load = 0;
            }
            else
            {
                list = currConfig.full2StepShowCircle;
                if (i + 1 >= list.Count) idxFull2Load = 0;
                // The last circle entry is still read from list below; the next pass turns to the
                // re list. If that is empty the count stays 0 and the next pass ends the walk.
                if (countFull2Load <= 0)
                {
                    stepFull2Load = 1;
                    idxFull2Load = 0;
                    countFull2Load = currConfig.full2StepShowRe.Count;
                }
            }
            if (i < 0 || i >= list.Count)
            {
                cb?.Invoke(AD_State.AD_LOAD_FAIL);
                return;
            }
            var entry = list[i];
            var adapter = getAdsFromId(entry);
            // The try is already spent, so skipping still brings the walk to its end. The same
            // holds for an entry that matches no case below.
            if (adapter == null) continue;
            AdCallBack loadCallback = state =>
            {
                if (state == AD_State.AD_LOAD_OK) cb?.Invoke(AD_State.AD_LOAD_OK);
                else loadFull2Circle(placement, cb);
            };
            switch (entry)
            {
                case 20 when adapter.adsType == 0:
                case 60:
                    adapter.loadNativeFull(placement, loadCallback);
                    return;
                case 21 when adapter.adsType == 0:
                case 61:
                    adapter.loadOpenAd(placement, loadCallback);
                    return;
                case 10:
                    adapter.loadFull(placement, loadCallback);
                    return;
            }
        }
    }

    /// <summary>True when an entry of the second-ad order has an adapter with a loaded interstitial for the placement.</summary>
    public bool isFull24Show(string placement)
    {
        placement = fullName(placement);
        // Rotation is ignored, since one loaded entry is enough. A missing adapter gives null,
        // which is not greater than 0.
        foreach (var id in currConfig.full2StepShowCircle.Concat(currConfig.full2StepShowRe))
            if (getAdsFromId(id)?.getFullLoaded(placement) > 0) return true;
        return false;
    }
}
