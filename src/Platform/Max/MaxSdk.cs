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
    public const int BottomCenter = 7;

    public static event Action<MaxSdkConfiguration>? OnSdkInitializedEvent;

    public static event Action<string, MaxAdInfo>? OnBannerLoadedEvent;
    public static event Action<string, MaxErrorInfo>? OnBannerLoadFailedEvent;
    public static event Action<string, MaxAdInfo>? OnBannerClickedEvent;
    public static event Action<string, MaxAdInfo>? OnBannerRevenuePaidEvent;

    public static event Action<string, MaxAdInfo>? OnInterstitialLoadedEvent;
    public static event Action<string, MaxErrorInfo>? OnInterstitialLoadFailedEvent;
    public static event Action<string, MaxAdInfo>? OnInterstitialDisplayedEvent;
    public static event Action<string, MaxErrorInfo, MaxAdInfo>? OnInterstitialDisplayFailedEvent;
    public static event Action<string, MaxAdInfo>? OnInterstitialHiddenEvent;
    public static event Action<string, MaxAdInfo>? OnInterstitialRevenuePaidEvent;

    public static event Action<string, MaxAdInfo>? OnRewardedLoadedEvent;
    public static event Action<string, MaxErrorInfo>? OnRewardedLoadFailedEvent;
    public static event Action<string, MaxErrorInfo, MaxAdInfo>? OnRewardedDisplayFailedEvent;
    public static event Action<string, MaxAdInfo>? OnRewardedDisplayedEvent;
    public static event Action<string, MaxAdInfo>? OnRewardedClickedEvent;
    public static event Action<string, MaxAdInfo>? OnRewardedReceivedRewardEvent;
    public static event Action<string, MaxAdInfo>? OnRewardedHiddenEvent;
    public static event Action<string, MaxAdInfo>? OnRewardedRevenuePaidEvent;

    static MaxMediation? sdk => PlatformRuntime.Find(World.Current)?.Max;

    public static void SetSdkKey(string key) => sdk?.SetSdkKey(key);
    public static void InitializeSdk() => sdk?.Initialize();
    public static bool IsInitialized() => sdk?.IsInitialized ?? false;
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

    public static void LoadInterstitial(string unit) => sdk?.LoadInterstitial(unit);
    public static void ShowInterstitial(string unit) => sdk?.ShowInterstitial(unit);
    public static void LoadRewardedAd(string unit) => sdk?.LoadRewarded(unit);
    public static bool IsRewardedAdReady(string unit) => sdk?.IsRewardedReady(unit) ?? false;
    public static void ShowRewardedAd(string unit) => sdk?.ShowRewarded(unit);

    internal static void RaiseInitialized(MaxSdkConfiguration c) => OnSdkInitializedEvent?.Invoke(c);
    internal static void RaiseBannerLoaded(string u, MaxAdInfo i) => OnBannerLoadedEvent?.Invoke(u, i);
    internal static void RaiseBannerLoadFailed(string u, MaxErrorInfo e) => OnBannerLoadFailedEvent?.Invoke(u, e);
    internal static void RaiseBannerClicked(string u, MaxAdInfo i) => OnBannerClickedEvent?.Invoke(u, i);
    internal static void RaiseBannerRevenue(string u, MaxAdInfo i) => OnBannerRevenuePaidEvent?.Invoke(u, i);
    internal static void RaiseFullLoaded(bool rewarded, string u, MaxAdInfo i) =>
        (rewarded ? OnRewardedLoadedEvent : OnInterstitialLoadedEvent)?.Invoke(u, i);
    internal static void RaiseFullLoadFailed(bool rewarded, string u, MaxErrorInfo e) =>
        (rewarded ? OnRewardedLoadFailedEvent : OnInterstitialLoadFailedEvent)?.Invoke(u, e);
    internal static void RaiseFullDisplayed(bool rewarded, string u, MaxAdInfo i) =>
        (rewarded ? OnRewardedDisplayedEvent : OnInterstitialDisplayedEvent)?.Invoke(u, i);
    internal static void RaiseFullDisplayFailed(bool rewarded, string u, MaxErrorInfo e, MaxAdInfo i) =>
        (rewarded ? OnRewardedDisplayFailedEvent : OnInterstitialDisplayFailedEvent)?.Invoke(u, e, i);
    internal static void RaiseFullHidden(bool rewarded, string u, MaxAdInfo i) =>
        (rewarded ? OnRewardedHiddenEvent : OnInterstitialHiddenEvent)?.Invoke(u, i);
    internal static void RaiseFullRevenue(bool rewarded, string u, MaxAdInfo i) =>
        (rewarded ? OnRewardedRevenuePaidEvent : OnInterstitialRevenuePaidEvent)?.Invoke(u, i);
    internal static void RaiseRewardedClicked(string u, MaxAdInfo i) => OnRewardedClickedEvent?.Invoke(u, i);
    internal static void RaiseReward(string u, MaxAdInfo i) => OnRewardedReceivedRewardEvent?.Invoke(u, i);
}
