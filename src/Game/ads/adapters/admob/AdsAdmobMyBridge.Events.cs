namespace mygame.sdk;

/// <summary>The main bridge's own static events, beside those every bridge class has: app-open and native collapsible ads.</summary>
public sealed partial class AdsAdmobMyBridge
{
    // app-open
    public static event Action<string, string>? onOpenAdLoaded;
    public static event Action<string, string, string>? onOpenAdLoadFail;
    public static event Action<string, string, string>? onOpenAdFailedToShow;
    public static event Action<string, string>? onOpenAdShowed;
    public static event Action<string, string>? onOpenAdClick;
    public static event Action<string, string>? onOpenAdImpresstion;
    public static event Action<string, string>? onOpenAdDismissed;
    public static event Action<string, string, int, string, long>? onOpenAdPaid;

    // native collapsible
    public static event Action<string, string>? onNativeClLoaded;
    public static event Action<string, string, string>? onNativeClLoadFail;
    public static event Action<string, string, string>? onNativeClFailedToShow;
    public static event Action<string, string>? onNativeClShowed;
    public static event Action<string, string>? onNativeClClick;
    public static event Action<string, string>? onNativeClImpresstion;
    public static event Action<string, string>? onNativeClDismissed;
    public static event Action<string, string, int, string, long>? onNativeClPaid;

    // Declared for the adapter; no plugin report raises them.
#pragma warning disable CS0067
    public static event Action<string, string, string>? onNativeFullFinishShow;
    public static event Action<string, string, string>? onInterstitialFinishShow;
    public static event Action<string, string, string>? onRewardFinishShow;
#pragma warning restore CS0067
}
