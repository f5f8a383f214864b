/*
 * Connects the ad facade to a plugin bridge that holds one banner, one interstitial and one
 * rewarded ad. Start builds a placement per kind from the policy's floor lists and subscribes to
 * the bridge's events; without a policy it does neither. Load and show calls set flags and
 * callbacks on the placement and send a command to the bridge, whose events later settle those
 * flags, move on to the next id or report to the callback. The index idxCurrEcpm marks the id
 * being asked for, so it must not move while a request is running.
 */
using Engine;

namespace mygame.sdk;

/// <summary>
/// The adapter over a single-slot ad plugin: one banner, one interstitial and one rewarded placement, each walking the
/// policy's price-floor list of ad-unit ids from the highest floor down. It commands its bridge and turns the bridge's
/// events into the facade's <see cref="AD_State"/> reports.
/// </summary>
public abstract class MyAdsAdapter<TBridge> : AdsBase, IFloorListAdapter where TBridge : MyAdsPluginBridge<TBridge>
{
    /// <summary>
    /// These numbers are the kinds that floorField, builtinFloors and rebuildErrorLine take, so a
    /// change here must be made in each subclass too.
    /// </summary>
    const int kindBanner = 0;
    const int kindFull = 1;
    const int kindGift = 2;

    /// <summary>Seconds after the last id of a full-screen list failed before the load ends or passes again.</summary>
    const float retryLastIdSeconds = 1f;

    /// <summary>The horizontal banner offset of the last banner show; a banner load started later uses it.</summary>
    public float _membnDxCenter;

    /// <summary>The handlers are subscribed to the bridge's events.</summary>
    public bool __isInit;

    /// <summary>
    /// The world whose Superseded event holds unsubscribe, kept so that the handler can be taken
    /// off that same world again.
    /// </summary>
    World? ownerWorld;

    // A rewarded show of ours was accepted and has not ended: the only time a reward can count.
    bool giftShowing;

    /// <summary>The network name the facade reads for interstitials and rewarded ads of this adapter.</summary>
    protected abstract string networkName { get; }

    /// <summary>Interstitial and rewarded ads count as not loaded once a show is accepted.</summary>
    protected abstract bool clearsLoadedAtShow { get; }

    /// <summary>The policy record's floor list of one kind (0 banner, 1 interstitial, 2 rewarded).</summary>
    protected abstract ref string floorField(ObjectAdsCf cf, int kind);

    /// <summary>The list that replaces a floor string of 2 characters or fewer.</summary>
    protected abstract string builtinFloors(int kind);

    /// <summary>The debug line, before the error text, of a failed rebuild of one kind.</summary>
    protected abstract string rebuildErrorLine(int kind);

    /// <summary>
    /// Null when the bridge instance is not live; commands sent through it are then skipped without
    /// error.
    /// </summary>
    static TBridge? bridge => MyAdsPluginBridge<TBridge>.IsLive(MyAdsPluginBridge<TBridge>.Instance) ? MyAdsPluginBridge<TBridge>.Instance : null;

    AdsHelper? helper => advhelper as AdsHelper;

    protected override void AdsAwake() => isEnable = true;

    protected override void Start()
    {
        // Without a policy there are no floor lists, so no placements are built and no events are
        // subscribed; __isInit stays false and unsubscribe has nothing to undo.
        if (helper?.currConfig == null) return;
        initBanner();
        initFull();
        initGift();
        __isInit = true;
        fullAdNetwork = networkName;
        giftAdNetwork = networkName;
        subscribe(true);
        // The bridges' events outlive a world: a finished run lets go of them as a destroyed adapter does.
        ownerWorld = World.Current;
        ownerWorld.Superseded += unsubscribe;
    }

    protected override void OnDestroy() => unsubscribe();

    void unsubscribe()
    {
        // Reached both from OnDestroy and from a superseded world. The __isInit test below makes a
        // second call harmless, and the flag falls before the handlers are removed.
        if (ownerWorld != null) ownerWorld.Superseded -= unsubscribe;
        if (!__isInit) return;
        __isInit = false;
        subscribe(false);
    }

    public override void InitAds()
    {
        bridge?.Initialize();
        isEnable = true;
    }

    // ---- placements ----

    public void initBanner() => rebuild(dicPLBanner, PLBnDefault, kindBanner);

    public void initFull() => rebuild(dicPLFull, PLFullDefault, kindFull);

    public void initGift() => rebuild(dicPLGift, PLGiftDefault, kindGift);

    /// <summary>
    /// Replaces the dictionary's content with one placement made from the policy's floor list. An
    /// exception is caught and logged, so the rebuild of one kind cannot stop those of the others
    /// in Start.
    /// </summary>
    void rebuild<T>(OrderedDictionary<string, T> dic, string name, int kind) where T : AdPlacementBase, new()
    {
        try
        {
            var cf = helper?.currConfig ?? throw new InvalidOperationException("no ad policy");
            // Held by reference: assigning the built-in list below writes it into the storage that
            // floorField returned, where later readers of the policy find it too.
            ref var floors = ref floorField(cf, kind);
            if (floors == null) throw new InvalidOperationException("no floor list");
            if (floors.Length <= 2) floors = builtinFloors(kind);
            // Cleared only once a list is at hand, so a missing policy or a null list leaves the
            // earlier placement in use.
            dic.Clear();
            dic[name] = placementFromIds<T>(name, floors);
        }
        catch (Exception e)
        {
            Debug.Log(rebuildErrorLine(kind) + e.Message);
        }
    }

    /// <summary>
    /// Empties the field before the caller invokes the callback. A callback that starts a new load
    /// can then store its own cbLoad without having it wiped afterwards.
    /// </summary>
    static AdCallBack? takeLoad(AdPlacementBase adpl)
    {
        var cb = adpl.cbLoad;
        adpl.cbLoad = null;
        return cb;
    }

    static void queue(Action action, float delay = 0f) => AdsProcessCB.Instance().Enqueue(action, delay);

    // ---- banner ----

    public override bool showBanner(string placement, bool isCollapse, int pos, int width, AdCallBack? cb, float dxCenter, bool highP)
    {
        var pl = getPlBanner(placement, 0);
        if (pl == null)
        {
            cb?.Invoke(AD_State.AD_LOAD_FAIL);
            return false;
        }
        // A new request starts from the highest floor. During a running load the index stays,
        // because the loaded and failed events use it to tell which id they answer.
        if (!pl.isLoading) pl.adECPM.idxCurrEcpm = 0;
        pl.isShow = true;
        pl.posBanner = pos;
        bnWidth = width;
        _membnDxCenter = dxCenter;
        // The request under way goes on with its own callback; the bridge is only told the new
        // position and width.
        if (pl.isLoading)
        {
            bridge?.setBannerPos(pos, width, dxCenter);
            return false;
        }
        // Takes the first id in list order that has loaded, so with ids 2 and 3 loaded the second
        // one, with the higher floor, is shown.
        var shown = pl.adECPM.list.Find(item => item.isLoaded);
        if (shown == null)
        {
            // False says that the banner is not up yet; the load reads the position, width and
            // offset stored above.
            loadBanner(placement, isCollapse, cb);
            return false;
        }
        bridge?.showBanner(shown.adsId, pl.posBanner, width, helper?.bnOrien ?? 0, false, dxCenter);
        cb?.Invoke(AD_State.AD_SHOW);
        return true;
    }

    public override void loadBanner(string placement, bool isCollapse, AdCallBack? cb) => startBannerLoad(placement, cb);

    protected override void tryLoadBanner(AdPlacementBanner adpl)
    {
        if (adpl == null) return;
        var ids = adpl.adECPM;
        // An empty list or an index past its end leaves nothing to ask for, so the load ends with
        // AD_LOAD_FAIL.
        if (ids.list.Count == 0 || ids.idxCurrEcpm >= ids.list.Count)
        {
            takeLoad(adpl)?.Invoke(AD_State.AD_LOAD_FAIL);
            return;
        }
        adpl.isLoading = true;
        adpl.isloaded = false;
        // The bridge has one command for loading and showing a banner, which is why a load already
        // carries position, width and orientation.
        bridge?.showBanner(ids.list[ids.idxCurrEcpm].adsId, adpl.posBanner, bnWidth, helper?.bnOrien ?? 0, false, _membnDxCenter);
    }

    public override void hideBanner()
    {
        // The loaded state is kept, so a later showBanner can show the same id without a new load.
        foreach (var pl in dicPLBanner.Values) pl.isShow = false;
        bridge?.hideBanner();
    }

    public override void destroyBanner()
    {
        foreach (var pl in dicPLBanner.Values)
        {
            pl.isShow = false;
            pl.isloaded = false;
        }
        bridge?.hideBanner();
    }

    void OnBannerAdLoadedEvent()
    {
        if (dicPLBanner.TryGetValue(PLBnDefault, out var pl))
        {
            var ids = pl.adECPM;
            // Marks the id that was being asked for, and only while a load is running; a loaded
            // event outside a load leaves the marks as they are.
            if (pl.isLoading && ids.idxCurrEcpm < ids.list.Count) ids.list[ids.idxCurrEcpm].isLoaded = true;
            pl.isLoading = false;
            pl.isloaded = true;
            pl.countLoad = 0;
            // Other banners are hidden only if this one is wanted and the facade's current banner
            // belongs to this network.
            if (pl.isShow && helper?.bnCurrShow == adsType) helper.hideOtherBanner(adsType);
            takeLoad(pl)?.Invoke(AD_State.AD_LOAD_OK);
        }
        helper?.onBannerLoadOk(adsType);
    }

    // A banner walks its list down until an id loads and ends at once after the last one.
    void OnBannerAdLoadFailedEvent(string err)
    {
        // A failure that arrives while no load is running changes nothing.
        if (!dicPLBanner.TryGetValue(PLBnDefault, out var pl) || !pl.isLoading) return;
        // With three ids, failures at index 0 and 1 ask for index 1 and 2 at once; a failure at
        // index 2 puts the index back to 0 and reports AD_LOAD_FAIL.
        if (pl.adECPM.idxCurrEcpm < pl.adECPM.list.Count - 1)
        {
            pl.adECPM.idxCurrEcpm++;
            tryLoadBanner(pl);
            return;
        }
        pl.adECPM.idxCurrEcpm = 0;
        pl.isLoading = false;
        queue(() =>
        {
            takeLoad(pl)?.Invoke(AD_State.AD_LOAD_FAIL);
            helper?.onBannerLoadFail(adsType);
        });
    }

    static void OnPaidEvent(int precisionType, string currencyCode, long valueMicros) { }

    // ---- interstitial and rewarded ----

    public override void clearCurrFull(string placement)
    {
        if (getPlFull(placement, true) is not { isloaded: true } pl) return;
        // The plugin is told to drop its ad as well, so its slot and the flag here stay in step.
        bridge?.clearCurrFull();
        pl.isloaded = false;
    }

    public override void clearCurrGift(string placement)
    {
        if (getPlGift(placement) is not { isloaded: true } pl) return;
        bridge?.clearCurrGift();
        pl.isloaded = false;
    }

    public override void loadFull(string placement, AdCallBack? cb) => startLoad(getPlFull(placement, false), cb, tryLoadFull);

    public override void loadGift(string placement, AdCallBack? cb) => startLoad(getPlGift(placement), cb, tryloadGift);

    /// <summary>
    /// The bridge is looked up when the id is sent, not when the load was asked for.
    /// </summary>
    protected override void tryLoadFull(AdPlacementFull adpl) => tryLoad(adpl, id => bridge?.loadFull(id));

    protected override void tryloadGift(AdPlacementFull adpl) => tryLoad(adpl, id => bridge?.loadGift(id));

    /// <summary>
    /// Common start of interstitial and rewarded loads. A missing placement is answered with
    /// AD_LOAD_FAIL straight away.
    /// </summary>
    static void startLoad(AdPlacementFull? pl, AdCallBack? cb, Action<AdPlacementFull> tryLoadKind)
    {
        if (pl == null)
        {
            cb?.Invoke(AD_State.AD_LOAD_FAIL);
            return;
        }
        // A running load keeps its own callback; a loaded ad needs no load.
        if (pl.isloaded || pl.isLoading) return;
        // Counter and index are reset before the first try, so each new load has all its tries and
        // begins at the highest floor.
        pl.countLoad = 0;
        pl.adECPM.idxCurrEcpm = 0;
        pl.cbLoad = cb;
        tryLoadKind(pl);
    }

    void tryLoad(AdPlacementFull pl, Action<string> send)
    {
        var ids = pl.adECPM;
        // An index left beyond the end, as a shorter list could cause, goes back to the highest
        // floor.
        if (ids.idxCurrEcpm >= ids.list.Count) ids.idxCurrEcpm = 0;
        // Ends the load when the tries are used up or there is no id at all; otherwise one id is
        // sent and the answer comes as a loaded or failed event.
        if (pl.countLoad >= toTryLoad || ids.list.Count == 0)
        {
            takeLoad(pl)?.Invoke(AD_State.AD_LOAD_FAIL);
            return;
        }
        pl.isLoading = true;
        pl.isloaded = false;
        send(ids.list[ids.idxCurrEcpm].adsId);
    }

    static void onLoaded(OrderedDictionary<string, AdPlacementFull> dic, string name)
    {
        if (!dic.TryGetValue(name, out var pl)) return;
        pl.countLoad = 0;
        pl.isLoading = false;
        pl.isloaded = true;
        // The flags are settled before the callback runs, so it may show the ad at once.
        takeLoad(pl)?.Invoke(AD_State.AD_LOAD_OK);
    }

    // The next lower floor at once; after the last id a pause, then another pass or the end of the load.
    static void onLoadFailed(OrderedDictionary<string, AdPlacementFull> dic, string name, Action<AdPlacementFull> tryLoadKind)
    {
        if (!dic.TryGetValue(name, out var pl)) return;
        pl.isLoading = false;
        pl.isloaded = false;
        // With three ids and toTryLoad at 2, the ids 0, 1 and 2 are asked for in turn with
        // countLoad 0. The index then stays on the last id: a second later it is asked for again
        // with countLoad 1, and if that fails too, countLoad reaches 2 and tryLoad ends the load.
        if (pl.adECPM.idxCurrEcpm < pl.adECPM.list.Count - 1)
        {
            pl.adECPM.idxCurrEcpm++;
            tryLoadKind(pl);
            return;
        }
        queue(() =>
        {
            // Looked up again after the pause, because initFull or initGift may have put a new
            // placement in the dictionary meanwhile.
            if (!dic.TryGetValue(name, out var now)) return;
            now.countLoad++;
            tryLoadKind(now);
        }, retryLastIdSeconds);
    }

    public override bool showFull(string placement, bool isShow2, float timeDelay, AdCallBack? cb) =>
        startShow(getPlFull(placement, true), timeDelay, cb, () => bridge?.showFull());

    public override bool showGift(string placement, float timeDelay, AdCallBack? cb)
    {
        // A refused show returns before the reward flags, so those of a rewarded ad already on
        // screen stay untouched.
        if (!startShow(getPlGift(placement), timeDelay, cb, () => bridge?.showGift())) return false;
        // A reward counts only for the rewarded ad now starting, whatever came before it.
        isRewardCom = false;
        giftShowing = true;
        return true;
    }

    /// <summary>
    /// Common gate of both show calls: false without a placement or a loaded ad, true once the
    /// command is sent or queued. True does not mean that the ad is on screen; that comes later as
    /// AD_SHOW through cbShow.
    /// </summary>
    bool startShow(AdPlacementFull? pl, float timeDelay, AdCallBack? cb, Action send)
    {
        if (pl == null) return false;
        // Cleared before the loaded test, so that a refused show leaves no older callback for
        // later events to call.
        pl.cbShow = null;
        if (!pl.isloaded) return false;
        pl.countLoad = 0;
        pl.cbShow = cb;
        if (clearsLoadedAtShow) pl.isloaded = false;
        // A delayed command finds the bridge only when it runs, so a bridge that is gone by then
        // gets nothing.
        if (timeDelay > 0) queue(send, timeDelay);
        else send();
        return true;
    }

    /// <summary>
    /// Null until Start has built the placement; the event handlers then have no callback to report
    /// to.
    /// </summary>
    AdPlacementFull? plFull => dicPLFull.TryGetValue(PLFullDefault, out var pl) ? pl : null;

    AdPlacementFull? plGift => dicPLGift.TryGetValue(PLGiftDefault, out var pl) ? pl : null;

    /// <summary>
    /// Calls the callback from the queue, with all states in one step so that they arrive in the
    /// order given. It holds the callback itself, so cbShow may be cleared right after.
    /// </summary>
    static void report(AdCallBack? cb, params AD_State[] states)
    {
        if (cb == null) return;
        queue(() =>
        {
            foreach (var state in states) cb(state);
        });
    }

    void OnInterstitialLoadedEvent() => onLoaded(dicPLFull, PLFullDefault);

    void OnInterstitialFailedEvent(string err) => onLoadFailed(dicPLFull, PLFullDefault, tryLoadFull);

    void OnInterstitialDisplayedEvent() => report(plFull?.cbShow, AD_State.AD_SHOW);

    void onInterstitialFailedToShow(string err)
    {
        if (plFull is { } pl)
        {
            pl.isloaded = false;
            pl.isLoading = false;
            report(pl.cbShow, AD_State.AD_SHOW_FAIL);
        }
        // The close is passed on even when no placement was found, so that it does not depend on
        // the dictionary.
        onFullClose(PLFullDefault);
    }

    void OnInterstitialDismissedEvent()
    {
        if (plFull is { } pl)
        {
            pl.isloaded = false;
            pl.isLoading = false;
            // Taken out of the placement before it is reported, so a repeated dismissal finds null
            // and does not report AD_CLOSE twice.
            var cb = pl.cbShow;
            pl.cbShow = null;
            pl.countLoad = 0;
            report(cb, AD_State.AD_CLOSE);
        }
        onFullClose(PLFullDefault);
    }

    void OnRewardedAdLoadedEvent() => onLoaded(dicPLGift, PLGiftDefault);

    void OnRewardedAdFailedEvent(string err) => onLoadFailed(dicPLGift, PLGiftDefault, tryloadGift);

    void OnRewardedAdDisplayedEvent()
    {
        if (plGift is not { } pl) return;
        pl.countLoad = 0;
        report(pl.cbShow, AD_State.AD_SHOW);
    }

    void OnRewardedAdFailedToDisplayEvent(string err)
    {
        if (plGift is { } pl)
        {
            pl.isLoading = false;
            pl.isloaded = false;
            // The caller is told first that no reward was earned, then that the show failed.
            report(pl.cbShow, AD_State.AD_REWARD_FAIL, AD_State.AD_SHOW_FAIL);
        }
        onGiftClose(PLGiftDefault);
        // Closes the time in which a reward can count; a reward event after this is ignored.
        endGiftShow();
    }

    // Anything can send this report, so it counts only while our rewarded ad is being shown.
    void OnRewardedAdReceivedRewardEvent()
    {
        if (giftShowing) isRewardCom = true;
    }

    void OnRewardedAdDismissedEvent()
    {
        // Read before endGiftShow clears the flag. A reward event during the show gives
        // AD_REWARD_OK and then AD_CLOSE; without one, the caller gets AD_REWARD_FAIL and then
        // AD_CLOSE.
        var verdict = isRewardCom ? AD_State.AD_REWARD_OK : AD_State.AD_REWARD_FAIL;
        if (plGift is { } pl)
        {
            pl.isLoading = false;
            pl.isloaded = false;
            var cb = pl.cbShow;
            if (cb != null)
            {
                pl.countLoad = 0;
                pl.cbShow = null;
            }
            report(cb, verdict, AD_State.AD_CLOSE);
        }
        onGiftClose(PLGiftDefault);
        endGiftShow();
    }

    /// <summary>
    /// Both ways a rewarded show can end, dismissal and failed display, come through here, so no
    /// reward carries over to the next show.
    /// </summary>
    void endGiftShow()
    {
        giftShowing = false;
        isRewardCom = false;
    }

    // ---- subscriptions ----

    void subscribe(bool on)
    {
        // The events are static, one set for each bridge type, and so hold on to this adapter
        // until its handlers are removed. Subscribing twice would run each handler twice per
        // event.
        if (on)
        {
            MyAdsPluginBridge<TBridge>.onBNLoaded += OnBannerAdLoadedEvent;
            MyAdsPluginBridge<TBridge>.onBNLoadFail += OnBannerAdLoadFailedEvent;
            MyAdsPluginBridge<TBridge>.onBNPaid += OnPaidEvent;
            MyAdsPluginBridge<TBridge>.onInterstitialLoaded += OnInterstitialLoadedEvent;
            MyAdsPluginBridge<TBridge>.onInterstitialLoadFail += OnInterstitialFailedEvent;
            MyAdsPluginBridge<TBridge>.onInterstitialShowed += OnInterstitialDisplayedEvent;
            MyAdsPluginBridge<TBridge>.onInterstitialFailedToShow += onInterstitialFailedToShow;
            MyAdsPluginBridge<TBridge>.onInterstitialDismissed += OnInterstitialDismissedEvent;
            MyAdsPluginBridge<TBridge>.onInterstitialPaid += OnPaidEvent;
            MyAdsPluginBridge<TBridge>.onRewardLoaded += OnRewardedAdLoadedEvent;
            MyAdsPluginBridge<TBridge>.onRewardLoadFail += OnRewardedAdFailedEvent;
            MyAdsPluginBridge<TBridge>.onRewardFailedToShow += OnRewardedAdFailedToDisplayEvent;
            MyAdsPluginBridge<TBridge>.onRewardShowed += OnRewardedAdDisplayedEvent;
            MyAdsPluginBridge<TBridge>.onRewardDismissed += OnRewardedAdDismissedEvent;
            MyAdsPluginBridge<TBridge>.onRewardReward += OnRewardedAdReceivedRewardEvent;
            MyAdsPluginBridge<TBridge>.onRewardPaid += OnPaidEvent;
            return;
        }
        // Mirrors the list above line for line. A handler added there needs its removal here, or
        // the static event would go on calling an adapter that has been destroyed.
        MyAdsPluginBridge<TBridge>.onBNLoaded -= OnBannerAdLoadedEvent;
        MyAdsPluginBridge<TBridge>.onBNLoadFail -= OnBannerAdLoadFailedEvent;
        MyAdsPluginBridge<TBridge>.onBNPaid -= OnPaidEvent;
        MyAdsPluginBridge<TBridge>.onInterstitialLoaded -= OnInterstitialLoadedEvent;
        MyAdsPluginBridge<TBridge>.onInterstitialLoadFail -= OnInterstitialFailedEvent;
        MyAdsPluginBridge<TBridge>.onInterstitialShowed -= OnInterstitialDisplayedEvent;
        MyAdsPluginBridge<TBridge>.onInterstitialFailedToShow -= onInterstitialFailedToShow;
        MyAdsPluginBridge<TBridge>.onInterstitialDismissed -= OnInterstitialDismissedEvent;
        MyAdsPluginBridge<TBridge>.onInterstitialPaid -= OnPaidEvent;
        MyAdsPluginBridge<TBridge>.onRewardLoaded -= OnRewardedAdLoadedEvent;
        MyAdsPluginBridge<TBridge>.onRewardLoadFail -= OnRewardedAdFailedEvent;
        MyAdsPluginBridge<TBridge>.onRewardFailedToShow -= OnRewardedAdFailedToDisplayEvent;
        MyAdsPluginBridge<TBridge>.onRewardShowed -= OnRewardedAdDisplayedEvent;
        MyAdsPluginBridge<TBridge>.onRewardDismissed -= OnRewardedAdDismissedEvent;
        MyAdsPluginBridge<TBridge>.onRewardReward -= OnRewardedAdReceivedRewardEvent;
        MyAdsPluginBridge<TBridge>.onRewardPaid -= OnPaidEvent;
    }
}
