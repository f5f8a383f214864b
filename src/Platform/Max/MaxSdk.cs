/*
 * Passes ad calls straight to the mediation object of the current world's runtime and carries that
 * object's reports back to game code as static events. Outgoing calls go through one private
 * lookup, which is repeated for each call, so no runtime is kept here. Incoming reports enter by
 * the internal Raise methods, which invoke the handlers held in one WorldEvent store per event.
 * PlatformRuntime.Install must have run for the world before set-up calls, because a call made
 * earlier is dropped and not replayed later.
 */
using Engine;

namespace Platform.Max;

/// <summary>
/// The mediation SDK's C# surface: set-up, one banner, interstitial and rewarded ad per unit id, and its events, which
/// the SDK raises on its own worker thread. Without the platform installed in the current world every call does nothing.
/// </summary>
public static class MaxSdk
{
    /// <summary>Banner positions of the SDK.</summary>
    public const int TopCenter = 1;
    /// <summary>
    /// Positions travel as plain integers: CreateBanner and UpdateBannerPosition hand on 7, or any
    /// other number, without a range check here.
    /// </summary>
    public const int BottomCenter = 7;

    /// <summary>
    /// The accessors are written out, so the event has no delegate field of its own: subscriptions
    /// go to the store below, and raising has to read that store's Current. A new event therefore
    /// needs three matching parts: the event, its store and a Raise method.
    /// </summary>
    public static event Action<MaxSdkConfiguration>? OnSdkInitializedEvent { add => onSdkInitializedEventHandlers.Add(value); remove => onSdkInitializedEventHandlers.Remove(value); }
    static readonly WorldEvent<Action<MaxSdkConfiguration>> onSdkInitializedEventHandlers = new();

    /// <summary>
    /// The first argument of the ad events is the unit id. The event is shared by all units, so a
    /// handler interested in one banner has to compare the id itself.
    /// </summary>
    public static event Action<string, MaxAdInfo>? OnBannerLoadedEvent { add => onBannerLoadedEventHandlers.Add(value); remove => onBannerLoadedEventHandlers.Remove(value); }
    static readonly WorldEvent<Action<string, MaxAdInfo>> onBannerLoadedEventHandlers = new();
    public static event Action<string, MaxErrorInfo>? OnBannerLoadFailedEvent { add => onBannerLoadFailedEventHandlers.Add(value); remove => onBannerLoadFailedEventHandlers.Remove(value); }
    static readonly WorldEvent<Action<string, MaxErrorInfo>> onBannerLoadFailedEventHandlers = new();
    public static event Action<string, MaxAdInfo>? OnBannerClickedEvent { add => onBannerClickedEventHandlers.Add(value); remove => onBannerClickedEventHandlers.Remove(value); }
    static readonly WorldEvent<Action<string, MaxAdInfo>> onBannerClickedEventHandlers = new();
    public static event Action<string, MaxAdInfo>? OnBannerRevenuePaidEvent { add => onBannerRevenuePaidEventHandlers.Add(value); remove => onBannerRevenuePaidEventHandlers.Remove(value); }
    static readonly WorldEvent<Action<string, MaxAdInfo>> onBannerRevenuePaidEventHandlers = new();

    public static event Action<string, MaxAdInfo>? OnInterstitialLoadedEvent { add => onInterstitialLoadedEventHandlers.Add(value); remove => onInterstitialLoadedEventHandlers.Remove(value); }
    static readonly WorldEvent<Action<string, MaxAdInfo>> onInterstitialLoadedEventHandlers = new();
    public static event Action<string, MaxErrorInfo>? OnInterstitialLoadFailedEvent { add => onInterstitialLoadFailedEventHandlers.Add(value); remove => onInterstitialLoadFailedEventHandlers.Remove(value); }
    static readonly WorldEvent<Action<string, MaxErrorInfo>> onInterstitialLoadFailedEventHandlers = new();
    public static event Action<string, MaxAdInfo>? OnInterstitialDisplayedEvent { add => onInterstitialDisplayedEventHandlers.Add(value); remove => onInterstitialDisplayedEventHandlers.Remove(value); }
    static readonly WorldEvent<Action<string, MaxAdInfo>> onInterstitialDisplayedEventHandlers = new();
    /// <summary>
    /// Display failure is separate from load failure and carries the ad info after the error, so
    /// its handlers take three arguments where load-failure handlers take two.
    /// </summary>
    public static event Action<string, MaxErrorInfo, MaxAdInfo>? OnInterstitialDisplayFailedEvent { add => onInterstitialDisplayFailedEventHandlers.Add(value); remove => onInterstitialDisplayFailedEventHandlers.Remove(value); }
    static readonly WorldEvent<Action<string, MaxErrorInfo, MaxAdInfo>> onInterstitialDisplayFailedEventHandlers = new();
    public static event Action<string, MaxAdInfo>? OnInterstitialHiddenEvent { add => onInterstitialHiddenEventHandlers.Add(value); remove => onInterstitialHiddenEventHandlers.Remove(value); }
    static readonly WorldEvent<Action<string, MaxAdInfo>> onInterstitialHiddenEventHandlers = new();
    public static event Action<string, MaxAdInfo>? OnInterstitialRevenuePaidEvent { add => onInterstitialRevenuePaidEventHandlers.Add(value); remove => onInterstitialRevenuePaidEventHandlers.Remove(value); }
    static readonly WorldEvent<Action<string, MaxAdInfo>> onInterstitialRevenuePaidEventHandlers = new();

    public static event Action<string, MaxAdInfo>? OnRewardedLoadedEvent { add => onRewardedLoadedEventHandlers.Add(value); remove => onRewardedLoadedEventHandlers.Remove(value); }
    static readonly WorldEvent<Action<string, MaxAdInfo>> onRewardedLoadedEventHandlers = new();
    public static event Action<string, MaxErrorInfo>? OnRewardedLoadFailedEvent { add => onRewardedLoadFailedEventHandlers.Add(value); remove => onRewardedLoadFailedEventHandlers.Remove(value); }
    static readonly WorldEvent<Action<string, MaxErrorInfo>> onRewardedLoadFailedEventHandlers = new();
    public static event Action<string, MaxErrorInfo, MaxAdInfo>? OnRewardedDisplayFailedEvent { add => onRewardedDisplayFailedEventHandlers.Add(value); remove => onRewardedDisplayFailedEventHandlers.Remove(value); }
    static readonly WorldEvent<Action<string, MaxErrorInfo, MaxAdInfo>> onRewardedDisplayFailedEventHandlers = new();
    public static event Action<string, MaxAdInfo>? OnRewardedDisplayedEvent { add => onRewardedDisplayedEventHandlers.Add(value); remove => onRewardedDisplayedEventHandlers.Remove(value); }
    static readonly WorldEvent<Action<string, MaxAdInfo>> onRewardedDisplayedEventHandlers = new();
    /// <summary>
    /// Rewarded ads and banners report clicks; interstitials have no click event on this surface.
    /// </summary>
    public static event Action<string, MaxAdInfo>? OnRewardedClickedEvent { add => onRewardedClickedEventHandlers.Add(value); remove => onRewardedClickedEventHandlers.Remove(value); }
    static readonly WorldEvent<Action<string, MaxAdInfo>> onRewardedClickedEventHandlers = new();
    /// <summary>
    /// The reward has its own event, apart from the hidden one. The hidden event's arguments have
    /// no reward flag, so a handler that pays out on closing must note this event for the same
    /// unit.
    /// </summary>
    public static event Action<string, MaxAdInfo>? OnRewardedReceivedRewardEvent { add => onRewardedReceivedRewardEventHandlers.Add(value); remove => onRewardedReceivedRewardEventHandlers.Remove(value); }
    static readonly WorldEvent<Action<string, MaxAdInfo>> onRewardedReceivedRewardEventHandlers = new();
    public static event Action<string, MaxAdInfo>? OnRewardedHiddenEvent { add => onRewardedHiddenEventHandlers.Add(value); remove => onRewardedHiddenEventHandlers.Remove(value); }
    static readonly WorldEvent<Action<string, MaxAdInfo>> onRewardedHiddenEventHandlers = new();
    public static event Action<string, MaxAdInfo>? OnRewardedRevenuePaidEvent { add => onRewardedRevenuePaidEventHandlers.Add(value); remove => onRewardedRevenuePaidEventHandlers.Remove(value); }
    static readonly WorldEvent<Action<string, MaxAdInfo>> onRewardedRevenuePaidEventHandlers = new();

    /// <summary>
    /// Evaluated anew on every use, so a change of World.Current redirects the very next call. Find
    /// returns null for a world without a runtime, which the callers' ?. turns into no action, but
    /// it throws ArgumentNullException if World.Current itself is null.
    /// </summary>
    static MaxMediation? sdk => PlatformRuntime.Find(World.Current)?.Max;

    /// <summary>
    /// The key is not stored in this class: set before the runtime is installed, it is lost and
    /// must be set again.
    /// </summary>
    public static void SetSdkKey(string key) => sdk?.SetSdkKey(key);
    public static void InitializeSdk() => sdk?.Initialize();
    /// <summary>
    /// False has two meanings: the SDK is not initialised yet, or the current world has no runtime
    /// at all.
    /// </summary>
    public static bool IsInitialized() => sdk?.IsInitialized ?? false;
    /// <summary>
    /// A fixed answer that consults neither the runtime nor its device settings, so callers that
    /// branch on it take the non-tablet path.
    /// </summary>
    public static bool IsTablet() => false;

    public static void CreateBanner(string unit, int position) => sdk?.CreateBanner(unit, position);
    public static void SetBannerWidth(string unit, float widthDp) => sdk?.SetBannerWidth(unit, widthDp);
    public static void SetBannerExtraParameter(string unit, string key, string value) => sdk?.SetBannerExtraParameter(unit, key, value);
    public static void UpdateBannerPosition(string unit, int position) => sdk?.UpdateBannerPosition(unit, position);
    public static void ShowBanner(string unit) => sdk?.ShowBanner(unit);
    public static void HideBanner(string unit) => sdk?.HideBanner(unit);
    public static void DestroyBanner(string unit) => sdk?.DestroyBanner(unit);

    /// <summary>The banner's place in dp (x, y, width, height); empty while it has none.</summary>
    public static Rect GetBannerLayout(string unit) => sdk?.GetBannerLayout(unit) ?? default;

    /// <summary>
    /// Interstitials have no readiness query here, unlike rewarded ads; callers learn of readiness
    /// from the loaded event.
    /// </summary>
    public static void LoadInterstitial(string unit) => sdk?.LoadInterstitial(unit);
    public static void ShowInterstitial(string unit) => sdk?.ShowInterstitial(unit);
    public static void LoadRewardedAd(string unit) => sdk?.LoadRewarded(unit);
    public static bool IsRewardedAdReady(string unit) => sdk?.IsRewardedReady(unit) ?? false;
    /// <summary>
    /// Returns nothing, so the outcome can be learned only from events. With no runtime this call
    /// raises none, and a caller that pauses until the ad is hidden would stay paused.
    /// </summary>
    public static void ShowRewardedAd(string unit) => sdk?.ShowRewarded(unit);

    /// <summary>
    /// Runs the handlers synchronously on the calling thread. Current is read once and
    /// null-checked, so having no subscribers is harmless; an exception from a handler is not
    /// caught here and reaches the caller.
    /// </summary>
    internal static void RaiseInitialized(MaxSdkConfiguration c) => onSdkInitializedEventHandlers.Current?.Invoke(c);
    internal static void RaiseBannerLoaded(string u, MaxAdInfo i) => onBannerLoadedEventHandlers.Current?.Invoke(u, i);
    internal static void RaiseBannerLoadFailed(string u, MaxErrorInfo e) => onBannerLoadFailedEventHandlers.Current?.Invoke(u, e);
    internal static void RaiseBannerClicked(string u, MaxAdInfo i) => onBannerClickedEventHandlers.Current?.Invoke(u, i);
    internal static void RaiseBannerRevenue(string u, MaxAdInfo i) => onBannerRevenuePaidEventHandlers.Current?.Invoke(u, i);
    /// <summary>
    /// The flag picks the store: with true only OnRewardedLoadedEvent handlers run, with false only
    /// OnInterstitialLoadedEvent ones. The parentheses make the null check cover whichever was
    /// picked.
    /// </summary>
    internal static void RaiseFullLoaded(bool rewarded, string u, MaxAdInfo i) =>
        (rewarded ? onRewardedLoadedEventHandlers.Current : onInterstitialLoadedEventHandlers.Current)?.Invoke(u, i);
    internal static void RaiseFullLoadFailed(bool rewarded, string u, MaxErrorInfo e) =>
        (rewarded ? onRewardedLoadFailedEventHandlers.Current : onInterstitialLoadFailedEventHandlers.Current)?.Invoke(u, e);
    internal static void RaiseFullDisplayed(bool rewarded, string u, MaxAdInfo i) =>
        (rewarded ? onRewardedDisplayedEventHandlers.Current : onInterstitialDisplayedEventHandlers.Current)?.Invoke(u, i);
    /// <summary>
    /// Both stores must keep the same delegate type, error before ad info, or the conditional would
    /// not compile.
    /// </summary>
    internal static void RaiseFullDisplayFailed(bool rewarded, string u, MaxErrorInfo e, MaxAdInfo i) =>
        (rewarded ? onRewardedDisplayFailedEventHandlers.Current : onInterstitialDisplayFailedEventHandlers.Current)?.Invoke(u, e, i);
    internal static void RaiseFullHidden(bool rewarded, string u, MaxAdInfo i) =>
        (rewarded ? onRewardedHiddenEventHandlers.Current : onInterstitialHiddenEventHandlers.Current)?.Invoke(u, i);
    internal static void RaiseFullRevenue(bool rewarded, string u, MaxAdInfo i) =>
        (rewarded ? onRewardedRevenuePaidEventHandlers.Current : onInterstitialRevenuePaidEventHandlers.Current)?.Invoke(u, i);
    /// <summary>
    /// No flag is taken here or for the reward below, since neither has an interstitial counterpart
    /// to choose.
    /// </summary>
    internal static void RaiseRewardedClicked(string u, MaxAdInfo i) => onRewardedClickedEventHandlers.Current?.Invoke(u, i);
    internal static void RaiseReward(string u, MaxAdInfo i) => onRewardedReceivedRewardEventHandlers.Current?.Invoke(u, i);
}
