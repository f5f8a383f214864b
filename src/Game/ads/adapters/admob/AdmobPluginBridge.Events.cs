namespace mygame.sdk;

/// <summary>
/// The static events every bridge class has, by ad kind (codes 0 to 5); each bridge class has its own, and they outlive
/// every bridge and subscriber.
/// </summary>
public abstract partial class AdmobPluginBridge<TSelf>
{
    // banner
    public static event Action<string, string>? onBNLoaded;
    public static event Action<string, string, string>? onBNLoadFail;
    public static event Action<string, string>? onBNOpen;
    public static event Action<string, string>? onBNClick;
    public static event Action<string, string>? onBNImpression;
    public static event Action<string, string>? onBNClose;
    public static event Action<string, string, int, string, long>? onBNPaid;

    // collapsible banner
    public static event Action<string, string>? onBNClLoaded;
    public static event Action<string, string, string>? onBNClLoadFail;
    public static event Action<string, string>? onBNClOpen;
    public static event Action<string, string>? onBNClClick;
    public static event Action<string, string>? onBNClImpression;
    public static event Action<string, string>? onBNClClose;
    public static event Action<string, string, int, string, long>? onBNClPaid;

    // rectangle banner
    public static event Action<string, string>? onBNRectLoaded;
    public static event Action<string, string, string>? onBNRectLoadFail;
    public static event Action<string, string>? onBNRectOpen;
    public static event Action<string, string>? onBNRectClick;
    public static event Action<string, string>? onBNRectImpression;
    public static event Action<string, string>? onBNRectClose;
    public static event Action<string, string, int, string, long>? onBNRectPaid;

    // native full-screen
    public static event Action<string, string>? onNativeFullLoaded;
    public static event Action<string, string, string>? onNativeFullLoadFail;
    public static event Action<string, string, string>? onNativeFullFailedToShow;
    public static event Action<string, string>? onNativeFullShowed;
    public static event Action<string, string>? onNativeFullClick;
    public static event Action<string, string>? onNativeFullImpresstion;
    public static event Action<string, string>? onNativeFullDismissed;
    public static event Action<string, string, int, string, long>? onNativeFullPaid;

    // interstitial
    public static event Action<string, string>? onInterstitialLoaded;
    public static event Action<string, string, string>? onInterstitialLoadFail;
    public static event Action<string, string, string>? onInterstitialFailedToShow;
    public static event Action<string, string>? onInterstitialShowed;
    public static event Action<string, string>? onInterstitialClick;
    public static event Action<string, string>? onInterstitialImpresstion;
    public static event Action<string, string>? onInterstitialDismissed;
    public static event Action<string, string, int, string, long>? onInterstitialPaid;

    // rewarded
    public static event Action<string, string>? onRewardLoaded;
    public static event Action<string, string, string>? onRewardLoadFail;
    public static event Action<string, string, string>? onRewardFailedToShow;
    public static event Action<string, string>? onRewardShowed;
    public static event Action<string, string>? onRewardClick;
    public static event Action<string, string>? onRewardImpresstion;
    public static event Action<string, string>? onRewardDismissed;
    public static event Action<string, string>? onRewardReward;
    public static event Action<string, string, int, string, long>? onRewardPaid;
}
