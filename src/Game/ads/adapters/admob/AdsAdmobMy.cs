using Engine;

namespace mygame.sdk;

/// <summary>
/// The ad facade's adapter for the makers' AdMob plugin, network 0 (also reached as 20 for its native full-screen ads and
/// 21 for its app-open ads). For each ad kind it keeps placements with price-floor lists of ad-unit ids, built from the
/// show policy and its own built-in entries, loads a placement by walking its ids from the highest floor, and turns the
/// plugin's reports from <see cref="AdsAdmobMyBridge"/> into the callers' ad states, revenue and impression events.
/// </summary>
public sealed partial class AdsAdmobMy : AdsBase, IRemoteFloorCheck
{
    // The world's mark that the placements were built: once per run, whichever of the start step and the facade's initialisation comes first.
    sealed class PlacementsBuilt;

    World? ownerWorld;
    ObjectAdsCf? storedPolicy;
    bool subscribed;

    AdmobFullScreenKind openAd = null!;
    AdmobFullScreenKind ntFull = null!;
    AdmobFullScreenKind full = null!;
    AdmobFullScreenKind gift = null!;

    /// <summary>A remote change of the app-open ids: the next id failure restarts that walk at the first id.</summary>
    public bool openadisnew { get => openAd.isNew; set => openAd.isNew = value; }

    public bool nativefullisnew { get => ntFull.isNew; set => ntFull.isNew = value; }

    public bool fullisnew { get => full.isNew; set => full.isNew = value; }

    public bool giftisnew { get => gift.isNew; set => gift.isNew = value; }

    public override string getname() => "adsmobMy";

    protected override void AdsAwake()
    {
        isEnable = true;
        ownerWorld = World.Current;
        openAd = new AdmobFullScreenKind(this, dicPLOpenAd, (p, id) => bridge?.loadOpenAd(p, id), onFullClose, queue, true, false, true);
        ntFull = new AdmobFullScreenKind(this, dicPLNtFull, (p, id) => bridge?.loadNativeFull(p, id, helper?.bnOrien ?? 0), onFullClose, queue, true, false, true);
        full = new AdmobFullScreenKind(this, dicPLFull, (p, id) => bridge?.loadFull(p, id), onFullClose, queue, true, false, true);
        gift = new AdmobFullScreenKind(this, dicPLGift, (p, id) => bridge?.loadGift(p, id), onGiftClose, queue, false, true, true);
        createBannerKinds();
    }

    protected override void Start()
    {
        subscribe();
        InitAds();
    }

    protected override void OnDestroy() => unsubscribe();

    /// <summary>Enables the adapter; the first call of the run also starts the plugin and builds every placement dictionary.</summary>
    public override void InitAds()
    {
        isEnable = true;
        if (!World.Current.Registry.TryAdd(new PlacementsBuilt())) return;
        bridge?.Initialize();
        dicPLOpenAd.Clear();
        dicPLBanner.Clear();
        dicPLCl.Clear();
        dicPLRect.Clear();
        dicPLNative.Clear();
        dicPLNtFull.Clear();
        dicPLFull.Clear();
        dicPLGift.Clear();
        initOpenAd();
        initBannerNm();
        initBannerCl();
        initBannerRect();
        initNative();
        initNativeFull();
        initFull();
        initGift();
        fullAdNetwork = "admob";
        giftAdNetwork = "admob";
    }

    public override int getFullLoaded(string placement) => AdmobFullScreenKind.loadedAnswer(getPlFull(placement, true));

    public override int getGiftLoaded(string placement) => AdmobFullScreenKind.loadedAnswer(getPlGift(placement));

    /// <summary>
    /// After a remote fetch replaced the policy's placement texts: marks each kind whose texts name an unknown placement or an
    /// id its placement lacks (the last known name of a kind decides), and rebuilds the marked kinds in place, keeping load
    /// state, pending callbacks and the state of ids they keep. The native kind is always rebuilt.
    /// </summary>
    public void checkFloorInitRemote()
    {
        openadisnew = bnnmisnew = bnclisnew = bnrectisnew = nativefullisnew = fullisnew = giftisnew = false;
        var cf = policy;
        openadisnew = isChanged(cf.adCfPlacementOpen, dicPLOpenAd);
        bnnmisnew = isChanged(cf.adCfPlacementBanner, dicPLBanner);
        bnclisnew = isChanged(cf.adCfPlacementCollapse, dicPLCl);
        bnrectisnew = isChanged(cf.adCfPlacementRect, dicPLRect);
        nativefullisnew = isChanged(cf.adCfPlacementNtFull, dicPLNtFull);
        fullisnew = isChanged(cf.adCfPlacementFull, dicPLFull);
        giftisnew = isChanged(cf.adCfPlacementGift, dicPLGift);
        if (openadisnew) initOpenAd();
        if (bnnmisnew) initBannerNm();
        if (bnclisnew) initBannerCl();
        if (bnrectisnew) initBannerRect();
        initNative();
        if (nativefullisnew) initNativeFull();
        if (fullisnew) initFull();
        if (giftisnew) initGift();
    }

    static bool isChanged<T>(string? text, OrderedDictionary<string, T> dic) where T : AdPlacementBase
    {
        if (string.IsNullOrEmpty(text)) return false;
        var changed = false;
        foreach (var entry in text.Split('#'))
        {
            var fields = entry.Split(',');
            if (fields.Length != 3 || fields[2].Length < 6) continue;
            foreach (var name in fields[0].Split(';', StringSplitOptions.RemoveEmptyEntries))
            {
                if (dic.TryGetValue(name, out var known))
                {
                    changed = fields[2].Split(';').Any(id => !known.adECPM.isContain(id));
                    continue;
                }
                if (name.Length <= 2) continue;
                changed = true;
                break;
            }
        }
        return changed;
    }

    // ---- init steps ----

    void initOpenAd() => initKind(dicPLOpenAd, policy.adCfPlacementOpen, AdsAdmobMyTemplate.OpenAdEntry,
        "ads full admobmy init adCfPlacementOpen=", "mysdk: ads full openad admobmy initopenad ex=");

    void initBannerNm() => initKind(dicPLBanner, policy.adCfPlacementBanner, AdsAdmobMyTemplate.BannerEntry,
        "mysdk: ads bn admobmy adCfPlacementBanner=", "mysdk: ads bn admobmy initBanner ex=");

    void initBannerCl() => initKind(dicPLCl, policy.adCfPlacementCollapse, AdsAdmobMyTemplate.CollapseEntry,
        "mysdk: ads bncl admobmy adCfPlacementCollapse=", "mysdk: ads bncl admobmy initBanner collapse ex=");

    void initBannerRect() => initKind(dicPLRect, policy.adCfPlacementRect, AdsAdmobMyTemplate.RectEntry,
        "mysdk: ads rect admobmy adCfPlacementRect=", "mysdk: ads rect admobmy initBanner Rect ex=");

    void initFull() => initKind(dicPLFull, policy.adCfPlacementFull, AdsAdmobMyTemplate.FullEntry,
        "ads full admobmy init adCfPlacementFull=", "mysdk: ads full admobmy initFull ex=");

    void initGift() => initKind(dicPLGift, policy.adCfPlacementGift, AdsAdmobMyTemplate.GiftEntry,
        "ads gift admobmy init adCfPlacementGift=", "mysdk: ads gift admobmy initGift ex=");

    void initNative()
    {
        if (!initKind(dicPLNative, policy.adCfPlacementNative, AdsAdmobMyTemplate.NativeEntry,
                "ads native admobmy init stepFloorECPMNative=", "mysdk: ads native admobmy initBanner ex=")) return;
        if (dicPLNative.Count == 0) return;
        // Each placement has a "_more" twin for the view that preloads the next native ad.
        foreach (var (name, source) in dicPLNative.ToArray())
        {
            if (name.EndsWith("_more", StringComparison.Ordinal)) continue;
            var twinName = name + "_more";
            if (!dicPLNative.TryGetValue(twinName, out var twin))
            {
                twin = new AdPlacementNative();
                twin.coppyFrom(source);
                twin.placement = twinName;
                dicPLNative[twinName] = twin;
            }
            else AdmobPlacementCopy.recopy(twin, () => twin.coppyFrom(source), twinName);
        }
        Debug.Log("mysdk: ads native admobmy init dicPLNative=" + dicPLNative.Count);
    }

    void initNativeFull()
    {
        var text = policy.adCfPlacementNtFull;
        if (!initKind(dicPLNtFull, text, AdsAdmobMyTemplate.NativeFullEntry,
                "ads full nt admobmy init adCfPlacementNativeFull=", "mysdk: ads full nt admobmy initNativeFull ex=")) return;
        var policyNamesFull2 = !string.IsNullOrEmpty(text) && text.Contains(PLFull2Default, StringComparison.Ordinal);
        if (dicPLNtFull.TryGetValue(PLFullDefault, out var source))
        {
            if (!dicPLNtFull.TryGetValue(PLFull2Default, out var twin))
            {
                twin = new AdPlacementFull();
                twin.coppyFrom(source);
                twin.placement = PLFull2Default;
                dicPLNtFull[PLFull2Default] = twin;
            }
            else if (!policyNamesFull2) AdmobPlacementCopy.recopy(twin, () => twin.coppyFrom(source), PLFull2Default);
        }
        setCfNtFull(PlayerPrefs.GetString("mem_cf_ntfull_lic", AdsAdmobMyTemplate.NativeFullSettings));
    }

    // The policy's entries with replaced ids, then the built-in entry added to them. False when the step stopped on an error.
    bool initKind<T>(OrderedDictionary<string, T> dic, string? text, string builtin, string firstLine, string errorLine)
        where T : AdPlacementBase, new()
    {
        if (adsType != 0) return false;
        try
        {
            Debug.Log(firstLine + text);
            if (!addAdPlacements(dic, text, true)) return failed(errorLine, "bad high-priority index in " + text);
            if (!addAdPlacements(dic, builtin, false)) return failed(errorLine, "bad high-priority index in " + builtin);
            return true;
        }
        catch (Exception e)
        {
            return failed(errorLine, e.Message);
        }
    }

    static bool failed(string errorLine, string error)
    {
        Debug.LogWarning(errorLine + error);
        return false;
    }

    // ---- links ----

    AdsHelper? helper => advhelper as AdsHelper ?? AdsHelper.Instance;

    // Without a facade the adapter reads the stored policy itself.
    ObjectAdsCf policy => helper?.currConfig ?? (storedPolicy ??= loadStoredPolicy());

    static ObjectAdsCf loadStoredPolicy()
    {
        var cf = new ObjectAdsCf("default");
        cf.loadFromPlayerPrefs();
        return cf;
    }

    static AdsAdmobMyBridge? bridge => AdsAdmobMyBridge.IsLive(AdsAdmobMyBridge.Instance) ? AdsAdmobMyBridge.Instance : null;

    bool gone => !this.IsAlive() || ownerWorld is not { Detached: false };

    // Queued steps run on the main thread; one left over from a finished run does nothing.
    void queue(Action step, float delay) => AdsProcessCB.Instance().Enqueue(() =>
    {
        if (!gone) step();
    }, delay);

    static long nowSeconds() => SdkUtil.CurrentTimeMilis() / 1000;

    void reportPaid(int code, string adsId, int precisionType, string currencyCode, long valueMicros, params string[] counters)
    {
        World.Registered<IAdRevenueLog>()?.logEventAdsPaidAdmob(code, adsId, precisionType, currencyCode, valueMicros);
        foreach (var name in counters) World.Registered<IAnalyticsEvents>()?.logEvent(name);
    }
}
