/*
 * Preloads interstitials and tells whether one is already loaded. loadFull4ThisTurn applies the
 * gates, sets a cursor (stepFullLoad, idxFullLoad, countFullLoad) and starts loadFullCircle, which
 * asks one adapter at a time, first round the circle list and then down the re list. A failed load
 * calls loadFullCircle again, so the cursor fields carry the walk from one answer to the next, and
 * a new request overwrites them. The waiting caller sits in _cbFullLoad until a load succeeds or
 * the lists run out.
 */
namespace mygame.sdk;

// Interstitial preloads along the same order as the show walk.
public sealed partial class AdsHelper
{
    AdCallBack? _cbFullLoad;

    /// <summary>
    /// Preloads an interstitial along the configured order. cb hears AD_LOAD_OK or AD_LOAD_FAIL once; it hears nothing
    /// before the adapters are initialised, or when typeImg asks only for the image kinds.
    /// </summary>
    public void loadFull4ThisTurn(string placement, bool isSplash, int level, int typeImg, bool ischecknumover, AdCallBack? cb)
    {
        placement = fullName(placement);
        if (!isinitCall) return;
        // A new request drops the callback of an earlier one unheard. The refusals below answer cb
        // directly, so the field stays null for them.
        _cbFullLoad = null;
        if (isRemoveAds(0) || isNoAdsTime() || isDisableAds(1))
        {
            cb?.Invoke(AD_State.AD_LOAD_FAIL);
            return;
        }
        // The + 1 lets the preload run one call ahead: with 3 required, a counter of 2 passes and
        // a counter of 1 is refused.
        if (ischecknumover && !isSplash && deltaloverCountFull + 1 < requiredFullCalls(level))
        {
            cb?.Invoke(AD_State.AD_LOAD_FAIL);
            return;
        }
        // Loading opens at half the start time, so that the ad is ready when showing opens.
        var d = 2 * sinceOpenGame(nowMillis());
        if (!isSplash && (sessionCount() < currConfig.fullSessionStart || level < currConfig.fullLevelStart || d < currConfig.fullTimeStart))
        {
            cb?.Invoke(AD_State.AD_LOAD_FAIL);
            return;
        }
        if (countFullShowOfDay <= 0)
        {
            cb?.Invoke(AD_State.AD_LOAD_FAIL);
            return;
        }

        _cbFullLoad = cb;
        var circle = currConfig.fullStepShowCircle;
        var re = currConfig.fullStepShowRe;
        if (circle.Count == 0 && re.Count == 0) initListFull();
        if (idxFullShowCircle >= circle.Count) idxFullShowCircle = 0;
        // Step 0 goes once round the circle from the show position; step 1 reads re from its
        // start. With an empty circle the walk begins at step 1.
        if (circle.Count > 0)
        {
            stepFullLoad = 0;
            idxFullLoad = idxFullShowCircle;
            countFullLoad = circle.Count;
        }
        else
        {
            stepFullLoad = 1;
            idxFullLoad = 0;
            countFullLoad = re.Count;
        }

        var nativeAsked = false;
        var lowFloorAsked = false;
        if ((typeImg & 1) != 0 && adsAdmobMy != null)
        {
            adsAdmobMy.loadNativeFull(placement, null);
            nativeAsked = true;
        }
        if (((typeImg & 2) != 0 || isSplash) && adsAdmobMyLower != null)
        {
            adsAdmobMyLower.loadFull(placement, null);
            lowFloorAsked = true;
        }
        // A positive typeImg ends here, and the image loads above were given no callback, so cb is
        // stored but not answered. A splash with typeImg 0 asks the low floor and still walks the
        // lists.
        if (typeImg > 0) return;

        loadFullCircle(placement, isSplash, level);
        // Runs once the walk has asked its first adapter or failed, without waiting for a load
        // result.
        if (level >= currConfig.full2LevelStart && currConfig.full2TypeShow is 1 or 3 && placement != AdsBase.PLFullSplash)
            loadFull2(placement, level, null);
        else if (!nativeAsked && !lowFloorAsked && adsAdmobMy != null)
            adsAdmobMy.loadNativeFull(placement, null);
    }

    void loadFullCircle(string placement, bool isSplash, int lv)
    {
        while (true)
        {
            // Looked up again on each pass; a level with its own non-empty circle replaces both
            // configured lists, re included.
            var slvf = currConfig.GetStepLevelShowfull(lv);
            var useStep = slvf != null && slvf.fullStepShowCircle.Count > 0;
            var circle = useStep ? slvf!.fullStepShowCircle : currConfig.fullStepShowCircle;
            var re = useStep ? slvf!.fullStepShowRe : currConfig.fullStepShowRe;
            if (countFullLoad <= 0)
            {
                failFullLoad();
                return;
            }
            var i = idxFullLoad;
            // The cursor moves before the adapter is asked, so a failure answer resumes at the
            // next entry even if it arrives before loadFull returns.
            idxFullLoad = i + 1;
            List<int> list;
            if (stepFullLoad == 1)
            {
                list = re;
                if (i + 1 >= re.Count) idxFullLoad = 0;
                countFullLoad--;
            }
            else
            {
                list = circle;
                if (i + 1 >= circle.Count) idxFullLoad = 0;
                var left = countFullLoad--;
                // The last circle entry is still asked on this pass; the cursor already points at
                // re for the next one. If re is empty, that pass finds a count of 0 and fails.
                if (left <= 1)
                {
                    stepFullLoad = 1;
                    idxFullLoad = 0;
                    countFullLoad = re.Count;
                }
            }
            if (i < 0 || i >= list.Count)
            {
                failFullLoad();
                return;
            }
            var adapter = getAdsFromId(list[i]);
            if (adapter == null) continue;
            adapter.loadFull(placement, state =>
            {
                if (state != AD_State.AD_LOAD_OK)
                {
                    loadFullCircle(placement, isSplash, lv);
                    return;
                }
                // The field is emptied before the call, so a callback that starts another load can
                // store its own without losing it.
                var cb = _cbFullLoad;
                _cbFullLoad = null;
                cb?.Invoke(AD_State.AD_LOAD_OK);
            });
            return;
        }
    }

    void failFullLoad()
    {
        var cb = _cbFullLoad;
        _cbFullLoad = null;
        cb?.Invoke(AD_State.AD_LOAD_FAIL);
    }

    /// <summary>True when an adapter of the interstitial order holds a loaded ad for the placement (the re list only when isAll or the circle is empty).</summary>
    public bool isFull4Show(string placement, bool isOpenAds, bool isAll)
    {
        placement = fullName(placement);
        if (anyFullLoaded(currConfig.fullStepShowCircle, placement, true)) return true;
        if (currConfig.fullStepShowCircle.Count > 0 && !isAll) return false;
        return anyFullLoaded(currConfig.fullStepShowRe, placement, true);
    }

    /// <summary>True when an adapter of either interstitial list holds a loaded ad; without incluseImg the low-floor entry 10 is ignored.</summary>
    public bool hasFullLoaded(string placement, bool incluseImg)
    {
        placement = fullName(placement);
        return anyFullLoaded(currConfig.fullStepShowCircle, placement, incluseImg)
            || anyFullLoaded(currConfig.fullStepShowRe, placement, incluseImg);
    }

    bool anyFullLoaded(List<int> ids, string placement, bool includeLowFloor)
    {
        foreach (var id in ids)
        {
            if (!includeLowFloor && id == 10) continue;
            // An id without an adapter gives null, and null > 0 is false, so it counts as not
            // loaded.
            if (getAdsFromId(id)?.getFullLoaded(placement) > 0) return true;
        }
        return false;
    }
}
