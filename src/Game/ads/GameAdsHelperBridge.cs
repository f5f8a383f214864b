using System.Globalization;
using Engine;
using mygame.plugin.Android;
using mygame.sdk;

/// <summary>
/// Receives the messages the device's plugins send to the object "GameAdsHelperBridge": the device's own app-open ad
/// (show requests, display, impression, revenue), the tracking answer, focus changes and the consent dialog. Whatever
/// thread delivers a message, its effects run on the main thread: the app-open messages through the callback queue,
/// the others at once when delivered there and posted otherwise.
/// </summary>
public sealed class GameAdsHelperBridge : Behaviour
{
    /// <summary>The name the plugins address.</summary>
    public const string ObjectName = "GameAdsHelperBridge";

    const string keyTrackAds = "user_allow_track_ads";
    const string keyOpenAdId = "mem_df0_open_id";
    const int openAdKind = 10;
    const float focusReturnWait = 2f;


    World? ownerWorld;
    int mainThreadId;

    // One shared receiver for the full-screen ads shown on an open-ad request: their end lets the game run again.
    static readonly AdCallBack resumeCallback = static state =>
    {
        if (AdShowEnd.IsEnd(state)) SDKManager.releaseAdFreeze();
    };

    /// <summary>
    /// The consent results: state 0 when the dialog was shown or is not needed (with the plugin's text, or "0"), state 1
    /// with the consent string. Raised on the main thread; handlers may be added and removed from any thread.
    /// </summary>
    public static event Action<int, string>? CBRequestGDPR { add => cbRequestGDPRHandlers.Add(value); remove => cbRequestGDPRHandlers.Remove(value); }
    static readonly WorldEvent<Action<int, string>> cbRequestGDPRHandlers = new();

    /// <summary>The first receiver created in the running world, or none.</summary>
    public static GameAdsHelperBridge? Instance => World.Registered<GameAdsHelperBridge>();

    protected override void Awake()
    {
        if (!World.Current.Registry.TryAdd(this)) return;
        ownerWorld = World.Current;
        mainThreadId = Environment.CurrentManagedThreadId;
        GameObject.Name = ObjectName;
    }

    /// <summary>The device asks for the first-open or resume ad.</summary>
    public void showOpenAd(string description) => queue(() => showOpenAds(description));

    /// <summary>The device asks for the resume ad; acted on only when the policy's open-ad type is 2.</summary>
    public void showOpenAdsRe(string description) => queue(() =>
    {
        if (AdsHelper.Instance is { } ads && ads.currConfig.OpenAdShowtype == 2) showOpenAds(description);
    });

    /// <summary>The device's own open ad reports its display; "onFirstAdOpen" ends the first-open attempts of the run.</summary>
    public void onShowOpenNative(string description) => queue(() =>
    {
        SdkUtil.debugLog("call _onShowOpenNative=" + description);
        if (description == "onFirstAdOpen") SDKManager.Instance?.onFirstAdShow();
    });

    /// <summary>The device's own open ad made an impression; nothing follows from it.</summary>
    public void onAdImpressionOpenNative(string description)
    {
    }

    /// <summary>Revenue of the device's own open ad, as "precisionType;currencyCode;valueMicros"; any other shape is ignored.</summary>
    public void onOpenAdPaidEvent(string description) => queue(() => reportOpenAdPaid(description));

    /// <summary>The tracking answer: "3" allows tracking and asks for the advertising id; then the facade starts its adapters.</summary>
    public void requestIDFACallBack(string description) => onMainThread(() =>
    {
        SdkUtil.debugLog("GameAdsHelperBridge requestIDFACallBack=" + description);
        if (description != null)
        {
            if (description.Contains('3'))
            {
                PlayerPrefs.SetInt(keyTrackAds, 1);
                GameHelper.Instance?.getAdsIdentify();
            }
            else PlayerPrefs.SetInt(keyTrackAds, -1);
        }
        AdsHelper.Instance?.initAds();
    });

    /// <summary>The app lost focus: an ad that awaits its result is marked as interrupted.</summary>
    public void gameIsResignActive(string description) => onMainThread(() =>
    {
        Debug.Log("GameAdsHelperBridge gameIsResignActive");
        var ads = AdsHelper.Instance;
        if (ads == null) return;
        if (ads.statuschekAdsFullErr == 1) ads.statuschekAdsFullErr = 2;
        if (ads.statuschekAdsGiftErr == 1) ads.statuschekAdsGiftErr = 2;
    });

    /// <summary>The app has focus again: an interrupted ad that still has no result is ended 2 s later.</summary>
    public void gameIsBecomeActive(string description) => onMainThread(() =>
    {
        Debug.Log("GameAdsHelperBridge gameIsBecomeActive");
        var ads = AdsHelper.Instance;
        if (ads == null) return;
        if (ads.statuschekAdsFullErr == 2) Invoke(nameof(waitCheckAdsCloseErr), focusReturnWait);
        if (ads.statuschekAdsGiftErr == 2) Invoke(nameof(waitCheckAdsCloseErr), focusReturnWait);
    });

    /// <summary>The consent dialog was shown.</summary>
    public void AndroidCBOnShowCMP(string description) => onMainThread(() => consentShown("AndroidCBOnShowCMP", description));

    /// <summary>The consent dialog was shown.</summary>
    public void iOSCBOnShowCMP(string description) => onMainThread(() => consentShown("iOSCBOnShowCMP", description));

    /// <summary>The consent string, handed on as the UTF-8 text it arrived as.</summary>
    public void AndroidCBCMP(string description) => onMainThread(() => consentString("AndroidCBCMP", description));

    /// <summary>The consent string, handed on as the UTF-8 text it arrived as.</summary>
    public void iOSCBCMP(string description) => onMainThread(() => consentString("iOSCBCMP", description));

    /// <summary>Reports the consent as not shown: state 0 with "0".</summary>
    public static void plexoOnNotShowCMP()
    {
        SdkUtil.debugLog("GameAdsHelperBridge plexoOnNotShowCMP");
        raiseConsent(0, "0");
    }

    /// <summary>
    /// Reads a revenue text "precisionType;currencyCode;valueMicros": false unless it has exactly three parts; a number
    /// that does not parse counts as 0.
    /// </summary>
    public static bool parseOpenAdPaid(string? description, out int precisionType, out string currencyCode, out long valueMicros)
    {
        precisionType = 0;
        currencyCode = "";
        valueMicros = 0;
        var parts = (description ?? "").Split(';');
        if (parts.Length != 3) return false;
        if (!int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out precisionType)) precisionType = 0;
        currencyCode = parts[1];
        if (!long.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out valueMicros)) valueMicros = 0;
        return true;
    }

    void waitCheckAdsCloseErr()
    {
        Debug.Log("GameAdsHelperBridge waitCheckAdsCloseErr");
        AdsHelper.Instance?.waitStatusAdsCloseErr();
    }

    static void showOpenAds(string description)
    {
        SdkUtil.debugLog("ads open call _showOpenAds=" + description);
        var ads = AdsHelper.Instance;
        var showing = ads != null && ads.count4AdShowing > 0;
        var allowed = true;
        var device = GameHelper.Instance;
        if (device != null)
        {
            allowed = device.isAlowShowOpen;
            // A refusal skips this one request only.
            if (!allowed) device.isAlowShowOpen = true;
        }
        SdkUtil.debugLog("ads open _showOpenAds isAdsShowing=" + (showing ? "True" : "False"));
        if (!allowed || showing || ads == null || ads.isShowOpenAds(false) <= 0) return;

        var type = ads.currConfig.OpenAdShowtype;
        var openAdTried = false;
        if (type is 0 or 2)
        {
            if (ads.showOpenAds())
            {
                SDKManager.freezeForAd();
                return;
            }
            openAdTried = true;
        }
        var shown = ads.showFull(AdsBase.PLFullSplash, 99, 0, 0, true, false, resumeCallback, false, false);
        if (!openAdTried && !shown) shown = ads.showOpenAds();
        if (shown) SDKManager.freezeForAd();
        else if (type == 3) DeviceBridgeCall.Try("showAppOpenAd", static () => GameHelperAndroid.showAppOpenAd(false));
    }

    static void reportOpenAdPaid(string description)
    {
        if (!parseOpenAdPaid(description, out var precisionType, out var currencyCode, out var valueMicros)) return;
        var fallbackId = AdsHelper.Instance?.OpenAdIdAndroid ?? BuiltinAdIds.OpenAd;
        var adUnitId = PlayerPrefs.GetString(keyOpenAdId, fallbackId);
        FIRhelper.logEventAdsPaidAdmob(openAdKind, adUnitId, precisionType, currencyCode, valueMicros);
        FIRhelper.logEvent("show_ads_full_open");
        FIRhelper.logEvent("show_ads_full_resume");
        FIRhelper.logEvent("show_ads_full_imp_0_oad");
    }

    static void consentShown(string message, string description)
    {
        SdkUtil.debugLog("GameAdsHelperBridge " + message);
        PlayerPrefs.SetInt("mem_show_CMP", 1);
        raiseConsent(0, description ?? "");
    }

    static void consentString(string message, string description)
    {
        SdkUtil.debugLog("GameAdsHelperBridge " + message + "=" + LogMask.id(description));
        raiseConsent(1, description ?? "");
    }

    static void raiseConsent(int state, string description)
    {
        var handlers = cbRequestGDPRHandlers.Current;
        if (handlers == null) return;
        foreach (var handler in handlers.GetInvocationList().Cast<Action<int, string>>())
        {
            try { handler(state, description); }
            catch (Exception e) { Debug.LogException(e); }
        }
    }

    void queue(Action action)
    {
        if (AdsProcessCB.Exists()) AdsProcessCB.Instance().Enqueue(action);
        else onMainThread(action);
    }

    void onMainThread(Action action)
    {
        if (Environment.CurrentManagedThreadId == mainThreadId) action();
        else (ownerWorld ?? World.Current).Dispatcher.Enqueue(action);
    }
}
