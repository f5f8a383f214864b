/*
 * Shows and preloads rewarded ads. showGift checks the gates, builds an AdShowRequest and lets
 * showGiftCircle offer it to the adapters; their later states come back through onGiftState, which
 * ends the request or holds it while a chained second ad is open. Preloading is a separate walk:
 * loadGift4ThisTurn sets the cursor fields and loadGiftCircle asks one adapter per answer. Both
 * walks start at idxGiftShowCircle, which only the show walk moves forward, and both need the
 * daily count to be above zero. showGift also starts a preload itself when the interval has not
 * passed or no adapter could show.
 */
using Engine;

namespace mygame.sdk;

// Rewarded requests and their preloads.
public sealed partial class AdsHelper
{
    /// <summary>
    /// Set before the show walk and cleared if no adapter takes the request, but only while it
    /// still holds that same request.
    /// </summary>
    AdShowRequest? currGift;
    AdCallBack? _cbGiftLoad;

    /// <summary>Level of the last rewarded request.</summary>
    public int levelCurr4Gift { get; private set; }

    /// <summary>Time of the last rewarded show or end (ms).</summary>
    public long tGiftShow;

    /// <summary>
    /// Circle position where the next show or preload starts. It is reset to 0 wherever it is found
    /// past the end, so the list may shrink between calls.
    /// </summary>
    public int idxGiftShowCircle;
    public int idxGiftLoad;
    /// <summary>
    /// 0 while the preload walks the circle, 1 while it walks re; countGiftLoad is the number of
    /// entries left in that step.
    /// </summary>
    public int stepGiftLoad;
    public int countGiftLoad;

    /// <summary>
    /// Adds the prefix only once: "x" becomes "gift_x", "gift_x" stays as it is and null gives
    /// "gift_". showGift relies on this when it hands its prefixed name to loadGift4ThisTurn.
    /// </summary>
    static string giftName(string? placement)
    {
        placement ??= "";
        return placement.StartsWith("gift_", StringComparison.Ordinal) ? placement : "gift_" + placement;
    }

    /// <summary>
    /// Requests a rewarded ad. 0: accepted (cb hears AD_SHOW, AD_REWARD_OK or AD_REWARD_FAIL, then AD_CLOSE), or ads are
    /// removed and cb has already heard AD_REWARD_OK. -1 daily cap or interval, -2 nothing loaded, -3 another ad on
    /// screen, -4 rewarded ads switched off; the refusals never call cb.
    /// </summary>
    public int showGift(string placement, int lv, AdCallBack? cb, bool isAllowShow2, bool isautoClosentfullwhenClick)
    {
        placement = giftName(placement);
        if (isRemoveAds(1))
        {
            cb?.Invoke(AD_State.AD_REWARD_OK);
            return 0;
        }
        if (isDisableAds(2)) return -4;
        if (isBusy()) return -3;
        if (idxGiftShowCircle >= currConfig.giftStepShowCircle.Count) idxGiftShowCircle = 0;
        // Stored before the cap and interval check, so a request refused with -1 there still
        // updates the level.
        levelCurr4Gift = lv;
        var r = checkShowGift();
        if (r != 1)
        {
            // Only a running interval is worth a preload; with the daily cap used up the load
            // would return at once. The null callback also replaces one still waiting from an
            // earlier preload.
            if (r == 2) loadGift4ThisTurn(placement, lv, null);
            return -1;
        }

        logEvent("show_ads_reward_call");
        var request = new AdShowRequest(cb, placement, true)
        {
            isAllowShow2 = isAllowShow2,
            isautoClosentfullwhenClick = isautoClosentfullwhenClick,
        };
        currGift = request;
        // A forecast, needed before the show to compare networks with the second ad. giftShown
        // later overwrites it with the network that really took the request.
        nameShowFullGift = giftWillShow(placement);
        var name2 = full2WillShow(placement, lv);
        var same = checkAdShowIsSame(name2, nameShowFullGift);

        // When both ads would come from the same network, the rewarded one is shown with a delay
        // of 0.1, which also postpones the daily cap count to AD_SHOW.
        if (!showGiftCircle(request, same ? 0.1f : 0f))
        {
            if (!isInternetReachable()) logEvent("show_ads_reward_fail_not_con");
            if (currGift == request) currGift = null;
            loadGift4ThisTurn(placement, lv, null);
            return -2;
        }

        request.isCallMissCB = false;
        var shownCount = PlayerPrefs.GetInt("count_gift_4_point", 0) + 1;
        PlayerPrefs.SetInt("count_gift_4_point", shownCount);
        PlayerPrefs.SetInt("analy_pr_countShowAdsGift", shownCount);
        checkLogVipAds();
        logAdShown(true, placement);
        StartCoroutine(waitCheckCbErr(request));
        // statusAds2 counts the ads this request still waits for: one for the rewarded ad, one
        // more if the second ad below is accepted. onGiftState counts it down.
        request.statusAds2++;
        if (isAllowShow2 && currConfig.full2TypeShow is 2 or 3
            && showFull2(placement, levelCurr4Gift, false, 0, true, false, 2000, nameShowFullGift, request))
            request.statusAds2++;
        raiseShowFullGift(2);
        return 0;
    }

    // 1 show, 2 interval not passed (preload), -1 daily cap used up.
    int checkShowGift()
    {
        // The cap is tested first, so a used-up day gives -1 even while the interval is still
        // running. With giftDeltatime 30000, a show 20000 ms ago gives 2 and one exactly 30000 ms
        // ago gives 1.
        if (countGiftShowOfDay <= 0) return -1;
        return nowMillis() - tGiftShow >= currConfig.giftDeltatime ? 1 : 2;
    }

    /// <summary>
    /// Asks for exactly 2 from getGiftLoaded, where the ordinary checks accept anything above 0.
    /// When true, this adapter is tried ahead of the configured order.
    /// </summary>
    bool highPriorityGift(string placement) =>
        adsAdmobMy != null && adsAdmobMy.getGiftLoaded(placement) == 2 && statusLogicIron > 0;

    /// <summary>
    /// Builds the show order as a copy: the circle rotated to the current position, then re. Circle
    /// 3, 5, 7 at position 1 gives 5, 7, 3. circleLength tells the caller where re begins.
    /// </summary>
    List<int> giftCandidates(out int circleLength)
    {
        var circle = currConfig.giftStepShowCircle;
        if (idxGiftShowCircle >= circle.Count) idxGiftShowCircle = 0;
        circleLength = circle.Count;
        var list = new List<int>(circle.Count + currConfig.giftStepShowRe.Count);
        for (var i = 0; i < circle.Count; i++) list.Add(circle[(idxGiftShowCircle + i) % circle.Count]);
        list.AddRange(currConfig.giftStepShowRe);
        return list;
    }

    string giftWillShow(string placement)
    {
        if (highPriorityGift(placement)) return "admob";
        foreach (var id in giftCandidates(out _))
        {
            var adapter = getAdsFromId(id);
            if (adapter != null && adapter.getGiftLoaded(placement) > 0) return adapter.giftAdNetwork ?? "";
        }
        return "";
    }

    // An adapter that answers it cannot show is passed over and spends nothing of the daily cap.
    bool showGiftCircle(AdShowRequest request, float timeDelay)
    {
        // The flag is cleared for the walk and set again by giftShown, so it stays false when
        // every adapter refuses.
        setIsAdsShowing(false);
        var placement = request.placement;
        AdCallBack callback = state => onGiftState(request, state);
        AdsBase? shownBy = null;
        var admob = adsAdmobMy;
        if (admob != null && highPriorityGift(placement) && admob.showGift(placement, timeDelay, callback))
        {
            shownBy = admob;
            giftShown(request, admob, timeDelay);
            logEvent("show_ads_reward_" + admob.adsType + "_high");
        }
        if (shownBy == null)
        {
            var candidates = giftCandidates(out var circleLength);
            for (var pos = 0; pos < candidates.Count; pos++)
            {
                // Each circle entry passed moves the position, whether it shows or not, so the
                // next request starts after the one that showed. From position 1 of 3, a show by
                // the second candidate leaves it at 0; a full round without a show returns it to
                // 1. Entries of re leave it alone.
                if (pos < circleLength) idxGiftShowCircle = (idxGiftShowCircle + 1) % circleLength;
                var adapter = getAdsFromId(candidates[pos]);
                if (adapter == null || adapter.getGiftLoaded(placement) <= 0) continue;
                if (!adapter.showGift(placement, timeDelay, callback)) continue;
                shownBy = adapter;
                giftShown(request, adapter, timeDelay);
                break;
            }
        }
        if (shownBy == null) return false;
        logEvent("show_ads_total");
        logCountTotal();
        return true;
    }

    void giftShown(AdShowRequest request, AdsBase adapter, float timeDelay)
    {
        // A delayed show is only accepted once the plugin has it on screen.
        if (timeDelay > 0) request.isCapPending = true;
        else subCountShowGift();
        nameShowFullGift = adapter.giftAdNetwork ?? "";
        setIsAdsShowing(true);
        typeFullGift = 1;
        showTransFullGift();
        var now = nowMillis();
        tGiftShow = now;
        tShowAdsCheckContinue = now;
        logEvent("show_ads_reward");
        logEvent("show_ads_reward_" + adapter.adsType);
    }

    void onGiftState(AdShowRequest request, AD_State state)
    {
        switch (state)
        {
            case AD_State.AD_SHOW_FAIL:
            case AD_State.AD_CLOSE:
                statuschekAdsGiftErr = 0;
                onclickCloseFullGift(false, false, false, false, false);
                // This chain starts when the rewarded ad ends, while showGift starts its own for
                // types 2 and 3. It must run before the countdown below, so that the new ad is
                // counted and the request stays open.
                if (request.isAllowShow2 && currConfig.full2TypeShow is 5 or 6
                    && showFull2(request.placement, levelCurr4Full, false, 0, true, false, 0, "", request))
                    request.statusAds2++;
                // The test reads the value before the decrement. With a second ad the count goes
                // from 2 to 1 and the request is held; alone it goes from 1 to 0 and the request
                // ends.
                if (request.statusAds2-- >= 2)
                {
                    holdForChained(request, state);
                    return;
                }
                endRequest(request, state);
                return;
            case AD_State.AD_SHOW:
                bgFullGift?.SetActive(false);
                // An undelayed show was counted in giftShown. A delayed one is counted here, and
                // the flag is cleared so that a repeated AD_SHOW does not count twice.
                if (request.isCapPending)
                {
                    request.isCapPending = false;
                    subCountShowGift();
                }
                request.send(state);
                return;
            default:
                request.send(state);
                return;
        }
    }

    /// <summary>
    /// Preloads a rewarded ad along the configured order; cb hears AD_LOAD_OK or AD_LOAD_FAIL once. Nothing is heard before
    /// the adapters are initialised, with rewarded ads switched off or with the daily cap used up.
    /// </summary>
    public void loadGift4ThisTurn(string placement, int lv, AdCallBack? cb)
    {
        placement = giftName(placement);
        if (!isinitCall || isDisableAds(2)) return;
        // Cleared ahead of the cap check, so an earlier caller is dropped even when this request
        // goes no further.
        _cbGiftLoad = null;
        if (countGiftShowOfDay <= 0) return;
        _cbGiftLoad = cb;
        var circle = currConfig.giftStepShowCircle;
        var re = currConfig.giftStepShowRe;
        if (circle.Count == 0 && re.Count == 0) initListGift();
        if (idxGiftShowCircle >= circle.Count) idxGiftShowCircle = 0;
        if (circle.Count > 0)
        {
            stepGiftLoad = 0;
            idxGiftLoad = idxGiftShowCircle;
            countGiftLoad = circle.Count;
        }
        else
        {
            stepGiftLoad = 1;
            idxGiftLoad = 0;
            countGiftLoad = re.Count;
        }
        loadGiftCircle(placement, lv);
        // Uses the same types for which showGift chains a second ad at once, and does not wait for
        // the rewarded load to finish.
        if (lv >= currConfig.full2LevelStart && currConfig.full2TypeShow is 2 or 3) loadFull2(placement, lv, null);
    }

    /// <summary>
    /// Walks the cursor until an adapter is found to ask, then returns and leaves the rest to its
    /// answer. With circle 3, 5, re 7 and start position 1, repeated failures ask 5, 3 and 7; the
    /// next pass finds a count of 0 and reports AD_LOAD_FAIL.
    /// </summary>
    void loadGiftCircle(string placement, int lv)
    {
        while (true)
        {
            var circle = currConfig.giftStepShowCircle;
            var re = currConfig.giftStepShowRe;
            if (countGiftLoad <= 0)
            {
                failGiftLoad();
                return;
            }
            var i = idxGiftLoad;
            idxGiftLoad = i + 1;
            List<int> list;
            if (stepGiftLoad == 1)
            {
                list = re;
                if (i + 1 >= re.Count) idxGiftLoad = 0;
                countGiftLoad--;
            }
            else
            {
                list = circle;
                if (i + 1 >= circle.Count) idxGiftLoad = 0;
                var left = countGiftLoad--;
                if (left <= 1)
                {
                    stepGiftLoad = 1;
                    idxGiftLoad = 0;
                    countGiftLoad = re.Count;
                }
            }
            // The lists are read afresh on each pass, so the stored position may no longer fit;
            // the walk then ends as failed instead of throwing.
            if (i < 0 || i >= list.Count)
            {
                failGiftLoad();
                return;
            }
            var adapter = getAdsFromId(list[i]);
            // An id without an adapter still uses up its turn in the count, so a list of unknown
            // ids ends the loop.
            if (adapter == null) continue;
            // Only a loaded ad ends the walk with success; any other answer moves on to the next adapter.
            adapter.loadGift(placement, state =>
            {
                if (state != AD_State.AD_LOAD_OK)
                {
                    loadGiftCircle(placement, lv);
                    return;
                }
                // Taken out of the field before the call, so it is heard once and may itself
                // request the next preload.
                var cb = _cbGiftLoad;
                _cbGiftLoad = null;
                cb?.Invoke(AD_State.AD_LOAD_OK);
            });
            return;
        }
    }

    void failGiftLoad()
    {
        var cb = _cbGiftLoad;
        _cbGiftLoad = null;
        cb?.Invoke(AD_State.AD_LOAD_FAIL);
    }

    /// <summary>True when an adapter of the rewarded order holds a loaded ad (the re list only when isAll or the circle is empty).</summary>
    public bool isGift4Show(string placement, bool isAll)
    {
        placement = giftName(placement);
        if (isDisableAds(2)) return false;
        if (anyGiftLoaded(currConfig.giftStepShowCircle, placement)) return true;
        if (currConfig.giftStepShowCircle.Count > 0 && !isAll) return false;
        return anyGiftLoaded(currConfig.giftStepShowRe, placement);
    }

    bool anyGiftLoaded(List<int> ids, string placement)
    {
        foreach (var id in ids)
            if (getAdsFromId(id)?.getGiftLoaded(placement) > 0) return true;
        return false;
    }
}
