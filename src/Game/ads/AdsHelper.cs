using System.Globalization;
using Engine;

namespace mygame.sdk;

/// <summary>
/// The ad facade: every ad request of the game goes through it. It owns the live show policy, the adapter registry and
/// its order lists, the counters and the pending callbacks. A refused request answers by its return value alone; an
/// accepted one reports through its callback.
/// </summary>
public sealed partial class AdsHelper : Behaviour, IAdsFacade, IStartupAds
{
    /// <summary>Raised with the rectangle of a banner an adapter reports as loaded.</summary>
    public static event Action<int, Rect>? CBGetHighBanner { add => cbGetHighBannerHandlers.Add(value); remove => cbGetHighBannerHandlers.Remove(value); }
    static readonly WorldEvent<Action<int, Rect>> cbGetHighBannerHandlers = new();

    /// <summary>Raised with 1 after an interstitial and 2 after a rewarded ad was shown.</summary>
    public static event Action<int>? CBShowFullGift { add => cbShowFullGiftHandlers.Add(value); remove => cbShowFullGiftHandlers.Remove(value); }
    static readonly WorldEvent<Action<int>> cbShowFullGiftHandlers = new();


    /// <summary>App-open ad-unit id used while the store holds none of its own.</summary>
    public string OpenAdIdAndroid = BuiltinAdIds.OpenAd;

    /// <summary>Ad-value points above which the milestone event starts.</summary>
    public int LowPoint4LogVipAds = 15;

    /// <summary>Rounding step of the ad-value milestone.</summary>
    public int StepPoint4LogVipAds = 5;

    /// <summary>The disabled AdMob adapter: a sign that AdMob is present, never registered nor driven.</summary>
    public AdsBase? adsAdmob;
    public AdsBase? adsAdmobMy;
    public AdsBase? adsAdmobMyLower;
    public AdsBase? adsIron;
    public AdsBase? adsApplovinMax;
    public AdsBase? adsApplovinMaxMy;
    public AdsBase? adsApplovinMaxLow;
    public AdsBase? adsMyTarget;
    public AdsBase? adsMyYandex;
    public AdsBase? adsToponMe;

    /// <summary>The adapter registry by network id, in registration order.</summary>
    public readonly OrderedDictionary<int, AdsBase> listAds = new();

    /// <summary>Native order list: the AdMob adapter alone, or empty.</summary>
    public readonly List<AdsBase> listStepShowNative = new();

    /// <summary>The live show policy.</summary>
    public ObjectAdsCf currConfig { get; private set; } = new("default");

    /// <summary>Cover shown behind full-screen ads; its first child is a second layer. May be absent.</summary>
    public GameObject? bgFullGift;

    /// <summary>Preload "full_splash" at start.</summary>
    public bool isFullLoadStart = true;

    /// <summary>Preload "gift_default" at start.</summary>
    public bool isGiftLoadStart = true;

    /// <summary>Preload an interstitial after one closed.</summary>
    public bool isFullLoadWhenClose { get; set; } = true;

    /// <summary>Preload a rewarded ad after one closed.</summary>
    public bool isGiftLoadWhenClose { get; set; } = true;

    /// <summary>1 switches on the region rewrite of step strings.</summary>
    public int statusLogicIron { get; set; }

    /// <summary>1 lets the interval removal apply.</summary>
    public int cfStatusRemoveAdsInterval { get; set; }

    /// <summary>The adapters were initialised.</summary>
    public bool isinitCall { get; private set; }

    /// <summary>The adapters count as ready; banner requests made before wait for it.</summary>
    public bool isInitSuc { get; private set; }

    /// <summary>First-open time of the game (wall clock, ms).</summary>
    public long timeOpenGame;

    /// <summary>Start of this run (wall clock, ms).</summary>
    public long timeOpenSession;

    /// <summary>The facade of the running world, or none.</summary>
    public static AdsHelper? Instance => World.Registered<AdsHelper>();

    static long nowMillis() => SdkUtil.CurrentTimeMilis();

    protected override void Awake()
    {
        if (!World.Current.Registry.TryAdd(this)) return;
        World.Current.Registry.Set<IAdsFacade>(this);
        statusLogicIron = 0;
        registerAdapters();

        cfStatusRemoveAdsInterval = 1;
        PlayerPrefs.SetInt("key_count_open_game", PlayerPrefs.GetInt("key_count_open_game", 0));
        countTotalShowAds = PlayerPrefs.GetInt("mem_count_to_show", 0);

        currConfig = new ObjectAdsCf("default");
        currConfig.loadFromPlayerPrefs();

        count4AdShowing = 0;
        setIsAdsShowing(false);
        isShowFulled = false;
        isInitSuc = false;
        isWaitShowBanner = false;

        var now = nowMillis();
        timeOpenSession = now;
        var stored = PlayerPrefs.GetInt("mem_topen_game", -1);
        if (stored < 0 || stored * 1000L >= now) rememberOpenTime(now);
        else timeOpenGame = stored * 1000L;

        countFullShowOfDay = fullCapInForce = currConfig.fullTotalOfday;
        countGiftShowOfDay = giftCapInForce = currConfig.giftTotalOfday;
        if (isRemoveAds(0)) World.Registered<IOpenAdDevice>()?.setRemoveAds4OpenAds(true);
        // The start-up manager finds the facade in its world by what it asks of it, so that it builds without the facade.
        World.Current.Registry.Set<IStartupAds>(this);
    }

    protected override void Start()
    {
        if (Instance != this) return;
        idxBNLoad = stepBNLoad = countBNLoad = idxBNShowCircle = 0;
        idxFull2Load = idxFull2ShowCircle = 0;
        idxFullLoad = stepFullLoad = countFullLoad = idxFullShowCircle = 0;
        idxGiftLoad = stepGiftLoad = countGiftLoad = idxGiftShowCircle = 0;

        checkTotalShowGiftFull();
        checkSpecialCon(true);
        buildAllLists();
        wrapperInitAds();
        StartCoroutine(readyAfterStart());
        countTryCheckRemoveInterval = 0;
        checkRemoveAdsInterval();
    }

    protected override void Update()
    {
        if (Instance != this) return;
        checkTimedRemoval();
    }

    protected override void OnDestroy()
    {
        if (Instance != this) return;
        World.Current.Registry.Remove(this);
        World.Current.Registry.Remove<IAdsFacade>(this);
    }

    bool IStartupAds.isRemoveAds() => isRemoveAds(0);

    int IStartupAds.isShowOpenAds() => isShowOpenAds(true);

    void registerAdapters()
    {
        register(0, adsAdmobMy);
        register(10, adsAdmobMyLower);
        register(3, adsIron);
        register(6, adsApplovinMax);
        register(60, adsApplovinMaxMy);
        register(11, adsApplovinMaxLow);
        register(8, adsMyTarget);
        register(9, adsMyYandex);
        register(12, adsToponMe);
    }

    void register(int id, AdsBase? adapter)
    {
        if (adapter == null) return;
        adapter.advhelper ??= this;
        listAds[id] = adapter;
    }

    void rememberOpenTime(long now)
    {
        timeOpenGame = now;
        PlayerPrefs.SetInt("mem_topen_game", (int)(now / 1000));
    }

    // Time since the first open; a first-open time that is not in the past is taken as now.
    long sinceOpenGame(long now)
    {
        var dt = now - timeOpenGame;
        if (dt <= 0) rememberOpenTime(now);
        return dt;
    }

    static void logEvent(string name) => World.Registered<IAnalyticsEvents>()?.logEvent(name);

    static void logAdShown(bool isGift, string placement) =>
        World.Registered<IEventLog>()?.logAds(isGift ? Myapi.AdsTypeLog.Reward : Myapi.AdsTypeLog.Interstitial, placement);

    // Without a reachability source the device counts as online.
    static bool isInternetReachable() => World.Registered<IInternetReachability>()?.isInternetReachable() ?? true;

    // Without a network clock the answer is "unknown".
    static void getTimeOnline(Action<bool, long> result)
    {
        if (World.Registered<INetworkTime>() is { } clock) clock.getTimeOnline(result);
        else result(false, 0);
    }

    static void showWaitCover() => World.Registered<IAdWaitCover>()?.showWait4ShowFull();

    static void closeWaitCover() => World.Registered<IAdWaitCover>()?.closeWaitShowFull();

    static void queue(Action action, float delay) => AdsProcessCB.Instance().Enqueue(action, delay);

    void wrapperInitAds()
    {
        if (World.Registered<IConsentPrompts>()?.isRequestIDFA() == true)
        {
            World.Registered<IConsentPrompts>()?.requestIDFA();
            StartCoroutine(initAfterPermissionWait());
        }
        else initAds();

        if (listAds.TryGetValue(10, out var lowFloor) && isShowOpenAds(true) > 0 && !isRemoveAds(0))
            queue(() => lowFloor.loadFull(AdsBase.PLFullSplash, null), 0.2f);
    }

    System.Collections.IEnumerator initAfterPermissionWait()
    {
        yield return new WaitForSeconds(10f);
        initAds();
    }

    /// <summary>Initialises every registered adapter once, then schedules the start-up preloads.</summary>
    public void initAds()
    {
        if (isinitCall) return;
        isinitCall = true;
        foreach (var adapter in listAds.Values) adapter.InitAds();
        StartCoroutine(preloadAtStart());
    }

    System.Collections.IEnumerator preloadAtStart()
    {
        yield return new WaitForSeconds(0.2f);
        if (isShowOpenAds(true) > 0) World.Registered<IOpenAdDevice>()?.loadAppOpenAdFull4First();
        yield return new WaitForSeconds(2.1f);
        if (isFullLoadStart) loadFull4ThisTurn(AdsBase.PLFullSplash, false, GameRes.LevelCommon(), 0, false, null);
        if (!isGiftLoadStart) yield break;
        yield return new WaitForSeconds(2f);
        loadGift4ThisTurn(AdsBase.PLGiftDefault, GameRes.LevelCommon(), null);
    }

    System.Collections.IEnumerator readyAfterStart()
    {
        yield return new WaitForSeconds(7f);
        onAdsInitSuc();
    }

    /// <summary>The adapters count as ready from now on; banner requests made before are replayed once.</summary>
    public void onAdsInitSuc()
    {
        isInitSuc = true;
        replayWaitingBanners();
    }

    bool usable(int id) => listAds.TryGetValue(id, out var adapter) && adapter.isEnable;

    void buildAllLists()
    {
        initListBN();
        initListNative();
        initListFull();
        initListFull2();
        initListGift();
    }

    // The low-floor AdMob object serves interstitials only; the second MAX object serves no banners.
    static bool servesBanners(int id) => id is not (10 or 11);

    static bool servesRewarded(int id) => id != 10;

    /// <summary>
    /// Banner circle and fallback lists from the policy, without the ids that cannot serve banners; a circle left empty
    /// takes every enabled adapter that can.
    /// </summary>
    public void initListBN()
    {
        var anyEnabled = listAds.Values.Any(static a => a.isEnable);
        fillBannerList(listStepShowBNCircle, currConfig.bnStepShowCircle, anyEnabled);
        if (listStepShowBNCircle.Count == 0)
            foreach (var adapter in listAds.Values)
                if (adapter.isEnable && servesBanners(adapter.adsType)) listStepShowBNCircle.Add(adapter);
        fillBannerList(listStepShowBNRe, currConfig.bnStepShowRe, anyEnabled);
        if (idxBNShowCircle >= listStepShowBNCircle.Count) idxBNShowCircle = 0;
        initMyBanner();
        loadPlacementConfig();
    }

    void fillBannerList(List<AdsBase> target, List<int> ids, bool anyEnabled)
    {
        target.Clear();
        foreach (var id in ids)
            if (servesBanners(id) && listAds.TryGetValue(id, out var adapter) && (!anyEnabled || adapter.isEnable)) target.Add(adapter);
    }

    /// <summary>The native order: the AdMob adapter alone when it is registered.</summary>
    public void initListNative()
    {
        listStepShowNative.Clear();
        if (listAds.TryGetValue(0, out var admob)) listStepShowNative.Add(admob);
    }

    /// <summary>Prunes the policy's interstitial lists to usable ids (20 stands for the AdMob native ad); an empty circle takes every enabled adapter.</summary>
    public void initListFull()
    {
        bool keep(int id) => usable(id) || (id == 20 && usable(0));
        currConfig.fullStepShowCircle.RemoveAll(id => !keep(id));
        if (currConfig.fullStepShowCircle.Count == 0) appendEnabledIds(currConfig.fullStepShowCircle);
        currConfig.fullStepShowRe.RemoveAll(id => !keep(id));
        if (idxFullShowCircle >= currConfig.fullStepShowCircle.Count) idxFullShowCircle = 0;
    }

    /// <summary>Prunes the second-interstitial lists; 20 and 21 stand for adapter 0, 61 for adapter 60; no fallback.</summary>
    public void initListFull2()
    {
        bool keep(int id) => id switch
        {
            20 or 21 => usable(0),
            61 => usable(60),
            _ => usable(id),
        };
        currConfig.full2StepShowCircle.RemoveAll(id => !keep(id));
        currConfig.full2StepShowRe.RemoveAll(id => !keep(id));
        if (idxFull2ShowCircle >= currConfig.full2StepShowCircle.Count) idxFull2ShowCircle = 0;
    }

    /// <summary>Prunes the rewarded lists to usable ids that can serve rewarded ads; an empty circle takes every enabled adapter that can.</summary>
    public void initListGift()
    {
        bool keep(int id) => usable(id) && servesRewarded(id);
        currConfig.giftStepShowCircle.RemoveAll(id => !keep(id));
        if (currConfig.giftStepShowCircle.Count == 0)
        {
            appendEnabledIds(currConfig.giftStepShowCircle);
            currConfig.giftStepShowCircle.RemoveAll(id => !servesRewarded(id));
        }
        currConfig.giftStepShowRe.RemoveAll(id => !keep(id));
        if (idxGiftShowCircle >= currConfig.giftStepShowCircle.Count) idxGiftShowCircle = 0;
    }

    void appendEnabledIds(List<int> target)
    {
        foreach (var adapter in listAds.Values)
            if (adapter.isEnable) target.Add(adapter.adsType);
    }

    /// <summary>The usable adapter of a network id; the pseudo ids 20 and 21 resolve to 0, 61 to 60; none otherwise.</summary>
    public AdsBase? getAdsFromId(int type)
    {
        if (usable(type)) return listAds[type];
        var mapped = type switch
        {
            60 or 61 => 60,
            20 or 21 => 0,
            _ => -1,
        };
        return mapped >= 0 && usable(mapped) ? listAds[mapped] : null;
    }

    /// <summary>Re-applies the live policy after it changed: saved, special conditions, lists, adapter floors and app-open settings.</summary>
    public void configWithRegion(bool iSFromFir)
    {
        currConfig.saveAllConfig();
        followDailyCaps();
        checkSpecialCon(true);
        buildAllLists();
        if (iSFromFir && adsAdmobMy is IRemoteFloorCheck admob) admob.checkFloorInitRemote();
        initFloorLists(adsMyTarget as IFloorListAdapter);
        initFloorLists(adsMyYandex as IFloorListAdapter);
        if (currConfig.OpenAdShowat == -1) return;
        World.Registered<IOpenAdDevice>()?.configAppOpenAd(currConfig.OpenAdShowtype, currConfig.OpenAdShowat, currConfig.OpenAdIsShowFirstOpen,
            currConfig.OpenAdDelTimeOpen, PlayerPrefs.GetString("mem_df0_open_id", OpenAdIdAndroid));
        if (isDisableAds(0)) hideBanner(0);
    }

    static void initFloorLists(IFloorListAdapter? adapter)
    {
        if (adapter == null) return;
        adapter.initBanner();
        adapter.initFull();
        adapter.initGift();
    }

    /// <summary>Rebuilds the order lists when the special condition in force changed; called at the end of a play.</summary>
    public void checkChangeSpecialCon()
    {
        if (checkSpecialCon(false)) buildAllLists();
    }

    /// <summary>Re-evaluates the special conditions and rebuilds the order lists; a failure leaves the lists as they are.</summary>
    public void reinit()
    {
        try
        {
            checkSpecialCon(false);
            buildAllLists();
        }
        catch (Exception e)
        {
            SdkUtil.logE("ads helper reinit ex=" + e.Message);
        }
    }

    /// <summary>Drops the current interstitial and rewarded ad of the placement on every adapter.</summary>
    public void clearCurrAds(string placement)
    {
        foreach (var adapter in listAds.Values)
        {
            adapter.clearCurrFull(placement);
            adapter.clearCurrGift(placement);
        }
    }

    /// <summary>Hides the cover and its second layer; the layer returns after 1 s when the cover was shown again meanwhile.</summary>
    public void showTransFullGift()
    {
        var cover = bgFullGift;
        if (cover == null) return;
        cover.SetActive(false);
        var layer = cover.Transform.ChildCount > 0 ? cover.Transform.GetChild(0).GameObject : null;
        layer?.SetActive(false);
        queue(() =>
        {
            if (layer != null && cover.IsAlive() && cover.ActiveSelf) layer.SetActive(true);
        }, 1f);
    }

    /// <summary>The ad-value milestone: 2 points per interstitial, 3 per rewarded ad, logged once per step above the low mark.</summary>
    public void checkLogVipAds()
    {
        var points = 2 * PlayerPrefs.GetInt("count_full_4_point", 0) + 3 * PlayerPrefs.GetInt("count_gift_4_point", 0);
        if (points <= LowPoint4LogVipAds || StepPoint4LogVipAds <= 0) return;
        var rounded = points / StepPoint4LogVipAds * StepPoint4LogVipAds;
        if (rounded == PlayerPrefs.GetInt("point_last_log_vipads", 0)) return;
        PlayerPrefs.SetInt("point_last_log_vipads", rounded);
        logEvent(string.Format(CultureInfo.InvariantCulture, "SR_{0:000}", rounded));
    }

    static void raiseShowFullGift(int kind) => cbShowFullGiftHandlers.Current?.Invoke(kind);

    static void raiseGetHighBanner(int adType, Rect r) => cbGetHighBannerHandlers.Current?.Invoke(adType, r);
}
