namespace mygame.sdk;

/// <summary>
/// One full-screen ad kind of an AdMob adapter (interstitial, rewarded, native full-screen or app-open): the id waterfall
/// of a load over a placement's floors, the show in progress, and the results the plugin's events turn into for the
/// load and show callbacks. Main thread only; the results reach the callbacks through the adapter's queue.
/// </summary>
internal sealed class AdmobFullScreenKind
{
    readonly AdsBase owner;
    readonly OrderedDictionary<string, AdPlacementFull> placements;
    readonly Action<string, string> sendLoad;
    readonly Action<string> closeHook;
    readonly Action<Action, float> queue;
    readonly bool checksAdmobId;
    readonly bool isRewarded;

    // The placement whose ad the plugin reported on screen and has not yet closed.
    AdPlacementFull? onScreen;

    /// <param name="owner">The adapter: its retry limit and its reward mark.</param>
    /// <param name="placements">The kind's dictionary; events name its keys.</param>
    /// <param name="sendLoad">The kind's load command, with the placement key and the ad-unit id.</param>
    /// <param name="closeHook">The adapter base's preload after a close, with the event's placement name.</param>
    /// <param name="queue">The adapter's way onto the main-thread queue, with a delay in seconds.</param>
    /// <param name="checksAdmobId">Ids without the AdMob publisher prefix are not sent to the plugin.</param>
    /// <param name="isRewarded">Shows report a reward verdict before their close.</param>
    /// <param name="isNew">The remote-change mark at creation.</param>
    public AdmobFullScreenKind(AdsBase owner, OrderedDictionary<string, AdPlacementFull> placements, Action<string, string> sendLoad,
        Action<string> closeHook, Action<Action, float> queue, bool checksAdmobId, bool isRewarded, bool isNew)
    {
        this.owner = owner;
        this.placements = placements;
        this.sendLoad = sendLoad;
        this.closeHook = closeHook;
        this.queue = queue;
        this.checksAdmobId = checksAdmobId;
        this.isRewarded = isRewarded;
        this.isNew = isNew;
    }

    /// <summary>Set by a remote change of the kind's ids: the next id failure restarts the walk at the first id, once.</summary>
    public bool isNew;

    /// <summary>0 not loaded, 2 loaded from an id of the high-priority head, else 1.</summary>
    public static int loadedAnswer(AdPlacementFull? adpl)
    {
        if (adpl is not { isloaded: true }) return 0;
        return adpl.isAdHigh && adpl.adECPM.idxHighPriority >= adpl.adECPM.idxCurrEcpm ? 2 : 1;
    }

    /// <summary>
    /// Starts a walk over the placement's ids from the first; cb hears AD_LOAD_OK or AD_LOAD_FAIL once. No placement: AD_LOAD_FAIL
    /// at once. A placement already loaded or loading keeps its state and its first callback; the new one is never called.
    /// </summary>
    public void load(AdPlacementFull? adpl, AdCallBack? cb)
    {
        if (adpl == null)
        {
            cb?.Invoke(AD_State.AD_LOAD_FAIL);
            return;
        }
        if (adpl.isloaded || adpl.isLoading) return;
        adpl.cbLoad = cb;
        isNew = false;
        adpl.countLoad = 0;
        adpl.adECPM.idxCurrEcpm = 0;
        tryLoad(adpl);
    }

    /// <summary>Loads the id the walk is at; past the allowed passes, or with nothing the plugin could load, the walk ends in AD_LOAD_FAIL.</summary>
    public void tryLoad(AdPlacementFull adpl)
    {
        var ecpm = adpl.adECPM;
        adpl.isAdHigh = false;
        if (ecpm.list.Count == 0)
        {
            // Every id of the entry was too short to keep: there is nothing to load.
            adpl.isLoading = false;
            adpl.isloaded = false;
            endLoad(adpl, AD_State.AD_LOAD_FAIL);
            return;
        }
        if (ecpm.idxCurrEcpm >= ecpm.list.Count) ecpm.idxCurrEcpm = 0;
        var id = ecpm.list[ecpm.idxCurrEcpm].adsId;
        adpl.isAdHigh = ecpm.idxHighPriority >= ecpm.idxCurrEcpm;
        if (adpl.countLoad >= owner.toTryLoad)
        {
            adpl.isLoading = false;
            endLoad(adpl, AD_State.AD_LOAD_FAIL);
            return;
        }
        if (checksAdmobId && !id.Contains(AdsAdmobMyTemplate.AdmobIdMark, StringComparison.Ordinal))
        {
            // The plugin never answers an id that is not an AdMob unit, so the walk passes over it instead of waiting forever.
            adpl.isLoading = false;
            adpl.isloaded = false;
            if (ecpm.idxCurrEcpm < ecpm.list.Count - 1)
            {
                ecpm.idxCurrEcpm++;
                tryLoad(adpl);
            }
            else endLoad(adpl, AD_State.AD_LOAD_FAIL);
            return;
        }
        adpl.isLoading = true;
        adpl.isloaded = false;
        sendLoad(adpl.placement, id);
    }

    /// <summary>The plugin loaded the placement's ad: loaded, the walk's callback hears AD_LOAD_OK. Unknown names are ignored.</summary>
    public void onLoaded(string placement)
    {
        if (!placements.TryGetValue(placement, out var adpl)) return;
        adpl.countLoad = 0;
        adpl.isLoading = false;
        adpl.isloaded = true;
        isNew = false;
        endLoad(adpl, AD_State.AD_LOAD_OK);
    }

    /// <summary>The id failed: the next id at once, or after the last one a new pass 1 s later. Unknown names are ignored.</summary>
    public void onLoadFailed(string placement)
    {
        if (!placements.TryGetValue(placement, out var adpl)) return;
        adpl.isloaded = false;
        var ecpm = adpl.adECPM;
        if (ecpm.idxCurrEcpm < ecpm.list.Count - 1)
        {
            adpl.isLoading = false;
            if (isNew)
            {
                isNew = false;
                ecpm.idxCurrEcpm = 0;
            }
            else ecpm.idxCurrEcpm++;
            tryLoad(adpl);
            return;
        }
        // The walk goes on during the wait, so a load asked meanwhile joins it instead of taking its callback away.
        adpl.isLoading = true;
        queue(() =>
        {
            adpl.isLoading = false;
            adpl.countLoad++;
            tryLoad(adpl);
        }, AdsAdmobMyTemplate.RetryLastIdSeconds);
    }

    /// <summary>
    /// Prepares the show of a loaded placement: false, with the placement's previous show callback dropped, when it is not
    /// loaded; otherwise cb becomes the show callback and the caller sends the show command.
    /// </summary>
    public bool beginShow(AdPlacementFull adpl, AdCallBack? cb)
    {
        adpl.cbShow = null;
        if (!adpl.isloaded) return false;
        adpl.countLoad = 0;
        adpl.cbShow = cb;
        if (isRewarded) owner.isRewardCom = false;
        return true;
    }

    /// <summary>The ad covers the screen: the show callback hears AD_SHOW.</summary>
    public void onShowed(string placement)
    {
        if (!placements.TryGetValue(placement, out var adpl)) return;
        onScreen = adpl;
        if (isRewarded) adpl.countLoad = 0;
        if (adpl.cbShow is { } cb) queue(() => cb(AD_State.AD_SHOW), 0f);
    }

    /// <summary>The plugin reports the reward earned; it counts only for the rewarded ad on screen under that name.</summary>
    public void onReward(string placement)
    {
        if (isRewarded && onScreen != null && onScreen.placement == placement) owner.isRewardCom = true;
    }

    /// <summary>
    /// The show failed: the placement is idle and the show callback hears its one ending, AD_SHOW_FAIL (after AD_REWARD_FAIL for
    /// a rewarded ad); a dismissal the plugin may report for the same show adds nothing. The close hook runs in any case.
    /// </summary>
    public void onFailedToShow(string placement)
    {
        if (placements.TryGetValue(placement, out var adpl))
        {
            adpl.isLoading = false;
            adpl.isloaded = false;
            if (ReferenceEquals(onScreen, adpl)) onScreen = null;
            if (adpl.cbShow is { } cb)
            {
                adpl.cbShow = null;
                if (isRewarded)
                    queue(() =>
                    {
                        cb(AD_State.AD_REWARD_FAIL);
                        cb(AD_State.AD_SHOW_FAIL);
                    }, 0f);
                else queue(() => cb(AD_State.AD_SHOW_FAIL), 0f);
            }
        }
        closeHook(placement);
    }

    /// <summary>
    /// The ad closed: the placement is idle and the show callback hears AD_CLOSE (after the reward verdict for a rewarded ad).
    /// The close hook runs in any case, and a rewarded close clears the reward mark.
    /// </summary>
    public void onDismissed(string placement)
    {
        if (placements.TryGetValue(placement, out var adpl))
        {
            adpl.isLoading = false;
            adpl.isloaded = false;
            if (ReferenceEquals(onScreen, adpl)) onScreen = null;
            if (adpl.cbShow is { } cb)
            {
                if (isRewarded)
                {
                    var verdict = owner.isRewardCom ? AD_State.AD_REWARD_OK : AD_State.AD_REWARD_FAIL;
                    queue(() =>
                    {
                        cb(verdict);
                        cb(AD_State.AD_CLOSE);
                    }, 0f);
                }
                else queue(() => cb(AD_State.AD_CLOSE), 0f);
            }
            adpl.cbShow = null;
            adpl.countLoad = 0;
        }
        closeHook(placement);
        if (isRewarded) owner.isRewardCom = false;
    }

    static void endLoad(AdPlacementFull adpl, AD_State state)
    {
        var cb = adpl.cbLoad;
        adpl.cbLoad = null;
        cb?.Invoke(state);
    }
}
