namespace mygame.sdk;

/// <summary>
/// What the ad facade asks of services that stand outside it: the attribution front, the device identity bridge,
/// network time and reachability, the start-up manager's wait overlay and the event log. Each owner installs its call here; until then, and for any call set to null,
/// reports go nowhere, device and overlay calls do nothing, there is no network time and the device counts as online.
/// </summary>
public static class AdsFacadeHooks
{
    static Action<string> logAttributionEventCall = static _ => { };
    static Action<bool> setRemoveAds4OpenAdsCall = static _ => { };
    static Action setFlagAdShowingCall = static () => { };
    static Func<bool> isRequestIDFACall = static () => false;
    static Action requestIDFACall = static () => { };
    static Action loadAppOpenAdFull4FirstCall = static () => { };
    static Action<int, int, int, int, string> configAppOpenAdCall = static (_, _, _, _, _) => { };
    static Action<Action<bool, long>> getTimeOnlineCall = static result => result(false, 0);
    static Func<bool> isInternetReachableCall = static () => true;
    static Action showWait4ShowFullCall = static () => { };
    static Action closeWaitShowFullCall = static () => { };
    static Action<int, string> logAdsCall = static (_, _) => { };
    static Action<int, string, int, string, long> logEventAdsPaidAdmobCall = static (_, _, _, _, _) => { };
    static Action onClickAdCall = static () => { };

    /// <summary>An event of the attribution service by name, without parameters.</summary>
    public static Action<string> logAttributionEvent
    {
        get => logAttributionEventCall;
        set => logAttributionEventCall = value ?? (static _ => { });
    }

    /// <summary>Tells the device plugin whether ads are removed, so that its own app-open ad stays away.</summary>
    public static Action<bool> setRemoveAds4OpenAds
    {
        get => setRemoveAds4OpenAdsCall;
        set => setRemoveAds4OpenAdsCall = value ?? (static _ => { });
    }

    /// <summary>Called whenever the facade's count of ads on screen changes; the device decides whether app-open ads may show.</summary>
    public static Action setFlagAdShowing
    {
        get => setFlagAdShowingCall;
        set => setFlagAdShowingCall = value ?? (static () => { });
    }

    /// <summary>True when the player is to be asked for tracking permission before the adapters start.</summary>
    public static Func<bool> isRequestIDFA
    {
        get => isRequestIDFACall;
        set => isRequestIDFACall = value ?? (static () => false);
    }

    /// <summary>Asks the player for tracking permission.</summary>
    public static Action requestIDFA
    {
        get => requestIDFACall;
        set => requestIDFACall = value ?? (static () => { });
    }

    /// <summary>Preloads the ad of the first open.</summary>
    public static Action loadAppOpenAdFull4First
    {
        get => loadAppOpenAdFull4FirstCall;
        set => loadAppOpenAdFull4FirstCall = value ?? (static () => { });
    }

    /// <summary>Hands the app-open settings to the device plugin: type, show-at session, first-open flag, spacing, ad-unit id.</summary>
    public static Action<int, int, int, int, string> configAppOpenAd
    {
        get => configAppOpenAdCall;
        set => configAppOpenAdCall = value ?? (static (_, _, _, _, _) => { });
    }

    /// <summary>Asks for network time; the answer (success, milliseconds since 1970) arrives on the main thread.</summary>
    public static Action<Action<bool, long>> getTimeOnline
    {
        get => getTimeOnlineCall;
        set => getTimeOnlineCall = value ?? (static result => result(false, 0));
    }

    /// <summary>True when the device has some internet reachability.</summary>
    public static Func<bool> isInternetReachable
    {
        get => isInternetReachableCall;
        set => isInternetReachableCall = value ?? (static () => true);
    }

    /// <summary>Shows the start-up manager's short wait overlay before an interstitial starts.</summary>
    public static Action showWait4ShowFull
    {
        get => showWait4ShowFullCall;
        set => showWait4ShowFullCall = value ?? (static () => { });
    }

    /// <summary>Closes the start-up manager's wait overlay when an interstitial shows or ends.</summary>
    public static Action closeWaitShowFull
    {
        get => closeWaitShowFullCall;
        set => closeWaitShowFullCall = value ?? (static () => { });
    }

    /// <summary>The event-log report of a shown ad: kind (0 interstitial, 1 rewarded) and placement.</summary>
    public static Action<int, string> logAds
    {
        get => logAdsCall;
        set => logAdsCall = value ?? (static (_, _) => { });
    }

    /// <summary>One AdMob paid event for revenue reporting: ad-kind code, ad-unit id, precision type, currency code, value in millionths.</summary>
    public static Action<int, string, int, string, long> logEventAdsPaidAdmob
    {
        get => logEventAdsPaidAdmobCall;
        set => logEventAdsPaidAdmobCall = value ?? (static (_, _, _, _, _) => { });
    }

    /// <summary>A click on an ad; the start-up manager records it and holds the app-open ad back for a moment. Main thread only.</summary>
    public static Action onClickAd
    {
        get => onClickAdCall;
        set => onClickAdCall = value ?? (static () => { });
    }
}
