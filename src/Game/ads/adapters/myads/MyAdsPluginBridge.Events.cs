namespace mygame.sdk;

/// <summary>The bridge's static events, one per plugin callback, and the receivers that queue them.</summary>
public abstract partial class MyAdsPluginBridge<TSelf>
{
    public static event Action? onBNLoaded;
    public static event Action<string>? onBNLoadFail;
    public static event Action? onBNClose;
    public static event Action? onBNOpen;
    public static event Action? onBNClick;
    public static event Action? onBNImpression;
    public static event Action<int, string, long>? onBNPaid;
    public static event Action? onInterstitialLoaded;
    public static event Action<string>? onInterstitialLoadFail;
    public static event Action<string>? onInterstitialFailedToShow;
    public static event Action? onInterstitialShowed;
    public static event Action? onInterstitialDismissed;
    public static event Action? onInterstitialImpresstion;
    public static event Action<int, string, long>? onInterstitialPaid;
    public static event Action? onRewardLoaded;
    public static event Action<string>? onRewardLoadFail;
    public static event Action<string>? onRewardFailedToShow;
    public static event Action? onRewardShowed;
    public static event Action? onRewardDismissed;
    public static event Action? onRewardImpresstion;
    public static event Action? onRewardReward;
    public static event Action<int, string, long>? onRewardPaid;

    public void onBannerLoaded() => Queue(onBNLoaded, () => onBNLoaded?.Invoke());
    public void onBannerLoadFail(string err) => Queue(onBNLoadFail, () => onBNLoadFail?.Invoke(err));
    public void onBannerClose() => Queue(onBNClose, () => onBNClose?.Invoke());
    public void onBannerOpen() => Queue(onBNOpen, () => onBNOpen?.Invoke());
    public void onBannerClick() => Queue(onBNClick, () => onBNClick?.Invoke());
    public void onBannerImpression() => Queue(onBNImpression, () => onBNImpression?.Invoke());
    public void onBannerPaid(int precisionType, string currencyCode, long valueMicros) =>
        Queue(onBNPaid, () => onBNPaid?.Invoke(precisionType, currencyCode, valueMicros));
    public void onFullLoaded() => Queue(onInterstitialLoaded, () => onInterstitialLoaded?.Invoke());
    public void onFullLoadFail(string err) => Queue(onInterstitialLoadFail, () => onInterstitialLoadFail?.Invoke(err));
    public void onFullFailedToShow(string err) => Queue(onInterstitialFailedToShow, () => onInterstitialFailedToShow?.Invoke(err));
    public void onFullShowed() => Queue(onInterstitialShowed, () => onInterstitialShowed?.Invoke());
    public void onFullDismissed() => Queue(onInterstitialDismissed, () => onInterstitialDismissed?.Invoke());
    public void onFullImpresstion() => Queue(onInterstitialImpresstion, () => onInterstitialImpresstion?.Invoke());
    public void onFullPaid(int precisionType, string currencyCode, long valueMicros) =>
        Queue(onInterstitialPaid, () => onInterstitialPaid?.Invoke(precisionType, currencyCode, valueMicros));
    public void onGiftLoaded() => Queue(onRewardLoaded, () => onRewardLoaded?.Invoke());
    public void onGiftLoadFail(string err) => Queue(onRewardLoadFail, () => onRewardLoadFail?.Invoke(err));
    public void onGiftFailedToShow(string err) => Queue(onRewardFailedToShow, () => onRewardFailedToShow?.Invoke(err));
    public void onGiftShowed() => Queue(onRewardShowed, () => onRewardShowed?.Invoke());
    public void onGiftDismissed() => Queue(onRewardDismissed, () => onRewardDismissed?.Invoke());
    public void onGiftImpresstion() => Queue(onRewardImpresstion, () => onRewardImpresstion?.Invoke());
    public void onGiftReward() => Queue(onRewardReward, () => onRewardReward?.Invoke());
    public void onGiftPaid(int precisionType, string currencyCode, long valueMicros) =>
        Queue(onRewardPaid, () => onRewardPaid?.Invoke(precisionType, currencyCode, valueMicros));

    // ---- the other mobile platform's road: named native messages carrying the same callbacks ----

    public void iOSCBBannerLoaded() => onBannerLoaded();
    public void iOSCBBannerLoadFail(string err) => onBannerLoadFail(err);
    public void iOSCBBannerClose() => onBannerClose();
    public void iOSCBBannerOpen() => onBannerOpen();
    public void iOSCBBannerClick() => onBannerClick();
    public void iOSCBBannerImpression() => onBannerImpression();
    public void iOSCBBannerPaid(string param) { }
    public void iOSCBFullLoaded() => onFullLoaded();
    public void iOSCBonFullLoadFail(string err) => onFullLoadFail(err);
    public void iOSCBFullFailedToShow(string err) => onFullFailedToShow(err);
    public void iOSCBFullShowed() => onFullShowed();
    public void iOSCBFullDismissed() => onFullDismissed();
    public void iOSCBFullImpresstion() => onFullImpresstion();
    public void iOSCBFullPaid(string param) { }
    public void iOSCBGiftLoaded() => onGiftLoaded();
    public void iOSCBGiftLoadFail(string err) => onGiftLoadFail(err);
    public void iOSCBGiftFailedToShow(string err) => onGiftFailedToShow(err);
    public void iOSCBGiftShowed() => onGiftShowed();
    public void iOSCBGiftDismissed() => onGiftDismissed();
    public void iOSCBGiftImpresstion() => onGiftImpresstion();
    public void iOSCBGiftReward() => onGiftReward();
    public void iOSCBGiftPaid(string param) { }
}
