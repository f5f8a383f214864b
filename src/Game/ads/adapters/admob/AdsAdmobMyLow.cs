using Engine;

namespace mygame.sdk;

/// <summary>
/// The low-floor AdMob chain, network 10: interstitials only, from its own placement entries (the preference
/// "mem_ad_placement_low", filled by the remote configuration, and its built-in entry), over its own plugin object behind
/// <see cref="AdsAdmobMyLowBridge"/>, loaded and shown independently of <see cref="AdsAdmobMy"/>. Every other ad kind
/// answers as unavailable.
/// </summary>
public sealed class AdsAdmobMyLow : AdsBase
{
    public const string PrefPlacements = "mem_ad_placement_low";

    // The world's mark that the placements were built, at the first start of the run.
    sealed class PlacementsBuilt;

    World? ownerWorld;
    bool subscribed;
    AdmobFullScreenKind full = null!;

    public override string getname() => "adsmobMyLow";

    protected override void AdsAwake()
    {
        isEnable = true;
        ownerWorld = World.Current;
        full = new AdmobFullScreenKind(this, dicPLFull, (p, id) => bridge?.loadFull(p, id), onFullClose, queue, true, false, false);
    }

    protected override void Start()
    {
        subscribe();
        if (World.Current.Registry.TryAdd(new PlacementsBuilt()))
        {
            bridge?.Initialize();
            initIdLow(PlayerPrefs.GetString(PrefPlacements, AdsAdmobMyTemplate.LowFullEntry));
        }
        fullAdNetwork = "admob";
        giftAdNetwork = "admob";
    }

    protected override void OnDestroy() => unsubscribe();

    /// <summary>Only enables the adapter: the start step builds the placements.</summary>
    public override void InitAds() => isEnable = true;

    /// <summary>
    /// Merges '#'-separated placement entries into the interstitial placements (ids replaced, their per-id state kept), then
    /// the built-in entry; "full_2_default" is a copy of "full_default" with its own load state unless an entry defines it.
    /// A failure is logged and leaves the entries built before it.
    /// </summary>
    public void initIdLow(string? slid)
    {
        Debug.Log("mysdk: ads full admobmyLow init ids=" + slid);
        try
        {
            var named2 = false;
            if (!string.IsNullOrEmpty(slid))
                foreach (var entry in slid.Split('#'))
                {
                    if (!addAdPlacement(dicPLFull, entry, true)) throw new FormatException("bad high-priority index in " + entry);
                    named2 |= entry.Contains(PLFull2Default, StringComparison.Ordinal);
                }
            foreach (var entry in AdsAdmobMyTemplate.LowFullEntry.Split('#'))
                if (!addAdPlacement(dicPLFull, entry, false)) throw new FormatException("bad high-priority index in " + entry);
            if (!dicPLFull.TryGetValue(PLFullDefault, out var source)) return;
            if (!dicPLFull.TryGetValue(PLFull2Default, out var twin))
            {
                twin = new AdPlacementFull();
                twin.coppyFrom(source);
                twin.placement = PLFull2Default;
                dicPLFull[PLFull2Default] = twin;
                return;
            }
            if (named2) return;
            var kept = AdmobPlacementCopy.recopy(twin, () => twin.coppyFrom(source), PLFull2Default);
            if (kept > 0) Debug.Log("ads full admobmy init pl=2.count=" + kept);
        }
        catch (Exception e)
        {
            Debug.LogWarning("mysdk: ads full admobmyLow initFull ex=" + e.Message);
        }
    }

    // ---- interstitial ----

    public override void loadFull(string placement, AdCallBack? cb) => full.load(getPlFull(placement, false), cb);

    protected override void tryLoadFull(AdPlacementFull adpl) => full.tryLoad(adpl);

    /// <summary>
    /// Shows the placement's interstitial, or another loaded one; false, without a callback, when nothing is loaded. With a
    /// delay the command goes after that many seconds and the answer is true (a refusal then comes as AD_SHOW_FAIL); else
    /// the plugin's answer.
    /// </summary>
    public override bool showFull(string placement, bool isShow2, float timeDelay, AdCallBack? cb)
    {
        isFull2 = isShow2;
        var adpl = getPlFull(placement, true);
        if (adpl == null || !full.beginShow(adpl, cb)) return false;
        var key = adpl.placement;
        if (timeDelay > 0)
        {
            queue(() =>
            {
                if (bridge?.showFull(key, 0) != true) full.onFailedToShow(key);
            }, timeDelay);
            return true;
        }
        return bridge?.showFull(key, 0) ?? false;
    }

    public override int getFullLoaded(string placement) => AdmobFullScreenKind.loadedAnswer(getPlFull(placement, true));

    /// <summary>Drops a loaded interstitial that did not come from a high-priority id.</summary>
    public override void clearCurrFull(string placement)
    {
        if (getFullLoaded(placement) != 1) return;
        bridge?.clearCurrFull(placement);
        if (getPlFull(placement, true) is not { } adpl) return;
        adpl.isloaded = false;
        adpl.isAdHigh = false;
    }

    // ---- the kinds this chain does not serve ----

    protected override void tryLoadBanner(AdPlacementBanner adpl) => adpl.cbLoad?.Invoke(AD_State.AD_LOAD_FAIL);

    public override void loadBanner(string placement, bool isCollapse, AdCallBack? cb) => cb?.Invoke(AD_State.AD_LOAD_FAIL);

    public override bool showBanner(string placement, bool isCollapse, int pos, int width, AdCallBack? cb, float dxCenter, bool highP) => false;

    public override void hideBanner() { }

    public override void destroyBanner() { }

    public override void clearCurrGift(string placement) { }

    protected override void tryloadGift(AdPlacementFull adpl)
    {
        var cb = adpl.cbLoad;
        adpl.cbLoad = null;
        cb?.Invoke(AD_State.AD_LOAD_FAIL);
    }

    public override void loadGift(string placement, AdCallBack? cb) => cb?.Invoke(AD_State.AD_LOAD_FAIL);

    public override bool showGift(string placement, float timeDelay, AdCallBack? cb) => false;

    public override int getGiftLoaded(string placement) => 0;

    // ---- plugin reports ----

    void onFullLoaded(string placement, string adsId) => full.onLoaded(placement);
    void onFullLoadFail(string placement, string adsId, string err) => full.onLoadFailed(placement);
    void onFullShowed(string placement, string adsId) => full.onShowed(placement);
    void onFullFailedToShow(string placement, string adsId, string err) => full.onFailedToShow(placement);
    void onFullDismissed(string placement, string adsId) => full.onDismissed(placement);

    void onFullPaid(string placement, string adsId, int precisionType, string currencyCode, long valueMicros)
    {
        World.Registered<IAdRevenueLog>()?.logEventAdsPaidAdmob(4, adsId, precisionType, currencyCode, valueMicros);
        if (isFull2) return;
        World.Registered<IAnalyticsEvents>()?.logEvent("show_ads_total_imp");
        World.Registered<IAnalyticsEvents>()?.logEvent("show_ads_full_imp");
        World.Registered<IAnalyticsEvents>()?.logEvent("show_ads_full_imp_10");
    }

    // Impressions and clicks have nothing to act on and stay without a handler.
    void subscribe()
    {
        if (subscribed) return;
        subscribed = true;
        AdsAdmobMyLowBridge.onInterstitialLoaded += onFullLoaded;
        AdsAdmobMyLowBridge.onInterstitialLoadFail += onFullLoadFail;
        AdsAdmobMyLowBridge.onInterstitialShowed += onFullShowed;
        AdsAdmobMyLowBridge.onInterstitialFailedToShow += onFullFailedToShow;
        AdsAdmobMyLowBridge.onInterstitialDismissed += onFullDismissed;
        AdsAdmobMyLowBridge.onInterstitialPaid += onFullPaid;
        // A world that is no longer current never destroys its objects; its adapter must not hear the next world's plugin.
        if (ownerWorld != null) ownerWorld.Superseded += unsubscribe;
    }

    void unsubscribe()
    {
        if (!subscribed) return;
        subscribed = false;
        AdsAdmobMyLowBridge.onInterstitialLoaded -= onFullLoaded;
        AdsAdmobMyLowBridge.onInterstitialLoadFail -= onFullLoadFail;
        AdsAdmobMyLowBridge.onInterstitialShowed -= onFullShowed;
        AdsAdmobMyLowBridge.onInterstitialFailedToShow -= onFullFailedToShow;
        AdsAdmobMyLowBridge.onInterstitialDismissed -= onFullDismissed;
        AdsAdmobMyLowBridge.onInterstitialPaid -= onFullPaid;
        if (ownerWorld != null) ownerWorld.Superseded -= unsubscribe;
    }

    // ---- links ----

    static AdsAdmobMyLowBridge? bridge => AdsAdmobMyLowBridge.IsLive(AdsAdmobMyLowBridge.Instance) ? AdsAdmobMyLowBridge.Instance : null;

    bool gone => !this.IsAlive() || ownerWorld is not { Detached: false };

    // Queued steps run on the main thread; one left over from a finished run does nothing.
    void queue(Action step, float delay) => AdsProcessCB.Instance().Enqueue(() =>
    {
        if (!gone) step();
    }, delay);
}
