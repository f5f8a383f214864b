using Engine;
using Platform.Max;

namespace mygame.sdk;

/// <summary>
/// The adapter over the mediation SDK: one banner, interstitial and rewarded unit each. Only the instance of network 6
/// starts the SDK; another instance works once it has. The SDK raises its events on its own thread: every one is moved
/// to the main thread before it is handled, and events of a unit other than the kind's own are ignored.
/// </summary>
public sealed partial class AdsMax : AdsBase
{
    /// <summary>The network that starts the SDK.</summary>
    const int mainType = 6;
    const float retrySeconds = 1f;
    const float bannerFailReportSeconds = 1f;
    const float preloadAfterInitSeconds = 0.1f;
    const int phoneBannerWidthDp = 320;
    const int tabletBannerWidthDp = 728;
    const string keyShowCMP = "mem_show_CMP";
    const string keyTrackAds = "user_allow_track_ads";
    const int trackingRefused = -1;

    /// <summary>The SDK banner position in use: top centre for the facade's top, bottom centre for every other.</summary>
    public int bnCurrPos;

    /// <summary>A banner view has been created with the SDK at least once.</summary>
    public bool isBnCreate;

    /// <summary>The SDK reported that it is initialised.</summary>
    public bool isAdsInited;

    // The country the SDK configuration reported, passed with every revenue report.
    string sdkCountryCode = "";

    World? ownerWorld;
    readonly List<Action> unsubscribers = new();

    public override string getname() => "max";

    protected override void AdsAwake() => isEnable = true;

    AdsHelper? helper => advhelper as AdsHelper;

    protected override void Start()
    {
        dicPLBanner.Clear();
        dicPLFull.Clear();
        dicPLGift.Clear();
        dicPLBanner[PLBnDefault] = placementFromIds<AdPlacementBanner>(PLBnDefault, bannerId);
        dicPLFull[PLFullDefault] = placementFromIds<AdPlacementFull>(PLFullDefault, fullId);
        dicPLGift[PLGiftDefault] = placementFromIds<AdPlacementFull>(PLGiftDefault, giftId);
    }

    protected override void OnDestroy() => unsubscribe();

    public override void InitAds()
    {
        isEnable = true;
        isAdsInited = false;
        ownerWorld = World.Current;
        ownerWorld.Superseded += unsubscribe;
        on(h => MaxSdk.OnSdkInitializedEvent += h, h => MaxSdk.OnSdkInitializedEvent -= h, (MaxSdkConfiguration c) => onSdkInitialized(c));
        if (adsType != mainType) return;
        MaxSdk.SetSdkKey(appId);
        MaxSdk.InitializeSdk();
    }

    void onSdkInitialized(MaxSdkConfiguration config)
    {
        isAdsInited = true;
        sdkCountryCode = config.CountryCode;
        startAds();
        if (adsType != mainType) return;
        helper?.onAdsInitSuc();
        var facade = helper;
        if (facade == null) return;
        AdsProcessCB.Instance().Enqueue(() =>
        {
            var level = GameRes.GetLevel(Level_type.Common);
            facade.loadFull4ThisTurn(PLFullDefault, false, level, 0, false, null);
            facade.loadGift4ThisTurn(PLGiftDefault, level, null);
        }, preloadAfterInitSeconds);
        askConsent();
    }

    // The dialog is asked for once the SDK is up, unless it has been shown; a player who refused tracking gets the not-shown notice instead.
    static void askConsent()
    {
        if (PlayerPrefs.GetInt(keyShowCMP, 0) != 0) return;
        if (PlayerPrefs.GetInt(keyTrackAds, 0) == trackingRefused) GameAdsHelperBridge.plexoOnNotShowCMP();
        else SDKManager.Instance?.ShowCMPiOS();
    }

    /// <summary>Subscribes a handler to an SDK event so that it runs on the main thread, and remembers how to let go of it.</summary>
    void on<T>(Action<Action<T>> add, Action<Action<T>> remove, Action<T> handler)
    {
        Action<T> moved = a => post(() => handler(a));
        add(moved);
        unsubscribers.Add(() => remove(moved));
    }

    void on<T1, T2>(Action<Action<T1, T2>> add, Action<Action<T1, T2>> remove, Action<T1, T2> handler)
    {
        Action<T1, T2> moved = (a, b) => post(() => handler(a, b));
        add(moved);
        unsubscribers.Add(() => remove(moved));
    }

    void on<T1, T2, T3>(Action<Action<T1, T2, T3>> add, Action<Action<T1, T2, T3>> remove, Action<T1, T2, T3> handler)
    {
        Action<T1, T2, T3> moved = (a, b, c) => post(() => handler(a, b, c));
        add(moved);
        unsubscribers.Add(() => remove(moved));
    }

    // From the SDK's thread to the main thread; a step left over from a finished run does nothing.
    void post(Action step)
    {
        if (ownerWorld is not { Detached: false } world || world.Registry.Get<AdsProcessCB>() is not { } queue) return;
        queue.Enqueue(() =>
        {
            if (this.IsAlive() && ownerWorld is { Detached: false }) step();
        });
    }

    void unsubscribe()
    {
        if (ownerWorld != null) ownerWorld.Superseded -= unsubscribe;
        foreach (var remove in unsubscribers) remove();
        unsubscribers.Clear();
    }

    static void queue(Action action, float delay = 0f) => AdsProcessCB.Instance().Enqueue(action, delay);

    static void fail(AdPlacementBase adpl)
    {
        var cb = adpl.cbLoad;
        adpl.cbLoad = null;
        cb?.Invoke(AD_State.AD_LOAD_FAIL);
    }

    static AdCallBack? takeLoad(AdPlacementBase adpl)
    {
        var cb = adpl.cbLoad;
        adpl.cbLoad = null;
        return cb;
    }

    /// <summary>The network id of a mediated network's name; the first match in the table wins.</summary>
    public static int getAdsType(string? adsname)
    {
        if (string.IsNullOrEmpty(adsname)) return 6;
        foreach (var (part, id) in AdsMaxTemplate.NetworkIds)
            if (adsname.Contains(part, StringComparison.Ordinal)) return id;
        return 6;
    }
}
