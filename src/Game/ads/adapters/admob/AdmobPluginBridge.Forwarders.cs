namespace mygame.sdk;

/// <summary>
/// The forwarders the plugin proxy calls on the plugin's thread, one per callback and ad-type code. The native
/// collapsible and app-open ones (codes 6 and 7) drop their report unless the bridge class has those ads.
/// </summary>
public abstract partial class AdmobPluginBridge<TSelf>
{
    // loaded
    public void onBannerLoaded(string placement, string adsId) => Queue(onBNLoaded, () => onBNLoaded?.Invoke(placement, adsId));
    public void onBannerClLoaded(string placement, string adsId) => Queue(onBNClLoaded, () => onBNClLoaded?.Invoke(placement, adsId));
    public void onBannerRectLoaded(string placement, string adsId) => Queue(onBNRectLoaded, () => onBNRectLoaded?.Invoke(placement, adsId));
    public void onNtFullLoaded(string placement, string adsId) => Queue(onNativeFullLoaded, () => onNativeFullLoaded?.Invoke(placement, adsId));
    public void onFullLoaded(string placement, string adsId) => Queue(onInterstitialLoaded, () => onInterstitialLoaded?.Invoke(placement, adsId));
    public void onGiftLoaded(string placement, string adsId) => Queue(onRewardLoaded, () => onRewardLoaded?.Invoke(placement, adsId));
    public virtual void onNtClLoaded(string placement, string adsId) { }
    public virtual void onOpenLoaded(string placement, string adsId) { }

    // load failed
    public void onBannerLoadFail(string placement, string adsId, string err) => Queue(onBNLoadFail, () => onBNLoadFail?.Invoke(placement, adsId, err));
    public void onBannerClLoadFail(string placement, string adsId, string err) => Queue(onBNClLoadFail, () => onBNClLoadFail?.Invoke(placement, adsId, err));
    public void onBannerRectLoadFail(string placement, string adsId, string err) => Queue(onBNRectLoadFail, () => onBNRectLoadFail?.Invoke(placement, adsId, err));
    public void onNtFullLoadFail(string placement, string adsId, string err) => Queue(onNativeFullLoadFail, () => onNativeFullLoadFail?.Invoke(placement, adsId, err));
    public void onFullLoadFail(string placement, string adsId, string err) => Queue(onInterstitialLoadFail, () => onInterstitialLoadFail?.Invoke(placement, adsId, err));
    public void onGiftLoadFail(string placement, string adsId, string err) => Queue(onRewardLoadFail, () => onRewardLoadFail?.Invoke(placement, adsId, err));
    public virtual void onNtClLoadFail(string placement, string adsId, string err) { }
    public virtual void onOpenLoadFail(string placement, string adsId, string err) { }

    // show failed
    public void onNtFullFailedToShow(string placement, string adsId, string err) => Queue(onNativeFullFailedToShow, () => onNativeFullFailedToShow?.Invoke(placement, adsId, err));
    public void onFullFailedToShow(string placement, string adsId, string err) => Queue(onInterstitialFailedToShow, () => onInterstitialFailedToShow?.Invoke(placement, adsId, err));
    public void onGiftFailedToShow(string placement, string adsId, string err) => Queue(onRewardFailedToShow, () => onRewardFailedToShow?.Invoke(placement, adsId, err));
    public virtual void onNtClFailedToShow(string placement, string adsId, string err) { }
    public virtual void onOpenFailedToShow(string placement, string adsId, string err) { }

    // shown (banners: opened)
    public void onBannerOpen(string placement, string adsId) => Queue(onBNOpen, () => onBNOpen?.Invoke(placement, adsId));
    public void onBannerClOpen(string placement, string adsId) => Queue(onBNClOpen, () => onBNClOpen?.Invoke(placement, adsId));
    public void onBannerRectOpen(string placement, string adsId) => Queue(onBNRectOpen, () => onBNRectOpen?.Invoke(placement, adsId));
    public void onNtFullShowed(string placement, string adsId) => Queue(onNativeFullShowed, () => onNativeFullShowed?.Invoke(placement, adsId));
    public void onFullShowed(string placement, string adsId) => Queue(onInterstitialShowed, () => onInterstitialShowed?.Invoke(placement, adsId));
    public void onGiftShowed(string placement, string adsId) => Queue(onRewardShowed, () => onRewardShowed?.Invoke(placement, adsId));
    public virtual void onNtClShowed(string placement, string adsId) { }
    public virtual void onOpenShowed(string placement, string adsId) { }

    // impression
    public void onBannerImpression(string placement, string adsId) => Queue(onBNImpression, () => onBNImpression?.Invoke(placement, adsId));
    public void onBannerClImpression(string placement, string adsId) => Queue(onBNClImpression, () => onBNClImpression?.Invoke(placement, adsId));
    public void onBannerRectImpression(string placement, string adsId) => Queue(onBNRectImpression, () => onBNRectImpression?.Invoke(placement, adsId));
    public void onNtFullImpresstion(string placement, string adsId) => Queue(onNativeFullImpresstion, () => onNativeFullImpresstion?.Invoke(placement, adsId));
    public void onFullImpresstion(string placement, string adsId) => Queue(onInterstitialImpresstion, () => onInterstitialImpresstion?.Invoke(placement, adsId));
    public void onGiftImpresstion(string placement, string adsId) => Queue(onRewardImpresstion, () => onRewardImpresstion?.Invoke(placement, adsId));
    public virtual void onNtClImpresstion(string placement, string adsId) { }
    public virtual void onOpenImpresstion(string placement, string adsId) { }

    // click: raised at once on the plugin's thread, never queued
    public void onBannerClick(string placement, string adsId) => onBNClick?.Invoke(placement, adsId);
    public void onBannerClClick(string placement, string adsId) => onBNClClick?.Invoke(placement, adsId);
    public void onBannerRectClick(string placement, string adsId) => onBNRectClick?.Invoke(placement, adsId);
    public void onNtFullClick(string placement, string adsId) => onNativeFullClick?.Invoke(placement, adsId);
    public void onFullClick(string placement, string adsId) => onInterstitialClick?.Invoke(placement, adsId);
    public void onGiftClick(string placement, string adsId) => onRewardClick?.Invoke(placement, adsId);
    public virtual void onNtClClick(string placement, string adsId) { }
    public virtual void onOpenClick(string placement, string adsId) { }

    // dismissed (banners: closed)
    public void onBannerClose(string placement, string adsId) => Queue(onBNClose, () => onBNClose?.Invoke(placement, adsId));
    public void onBannerClClose(string placement, string adsId) => Queue(onBNClClose, () => onBNClClose?.Invoke(placement, adsId));
    public void onBannerRectClose(string placement, string adsId) => Queue(onBNRectClose, () => onBNRectClose?.Invoke(placement, adsId));
    public void onNtFullDismissed(string placement, string adsId) => Queue(onNativeFullDismissed, () => onNativeFullDismissed?.Invoke(placement, adsId));
    public void onFullDismissed(string placement, string adsId) => Queue(onInterstitialDismissed, () => onInterstitialDismissed?.Invoke(placement, adsId));
    public void onGiftDismissed(string placement, string adsId) => Queue(onRewardDismissed, () => onRewardDismissed?.Invoke(placement, adsId));
    public virtual void onNtClDismissed(string placement, string adsId) { }
    public virtual void onOpenDismissed(string placement, string adsId) { }

    // reward earned
    public void onGiftReward(string placement, string adsId) => Queue(onRewardReward, () => onRewardReward?.Invoke(placement, adsId));

    // paid
    public void onBannerPaid(string placement, string adsId, int precisionType, string currencyCode, long valueMicros) => Queue(onBNPaid, () => onBNPaid?.Invoke(placement, adsId, precisionType, currencyCode, valueMicros));
    public void onBannerClPaid(string placement, string adsId, int precisionType, string currencyCode, long valueMicros) => Queue(onBNClPaid, () => onBNClPaid?.Invoke(placement, adsId, precisionType, currencyCode, valueMicros));
    public void onBannerRectPaid(string placement, string adsId, int precisionType, string currencyCode, long valueMicros) => Queue(onBNRectPaid, () => onBNRectPaid?.Invoke(placement, adsId, precisionType, currencyCode, valueMicros));
    public void onNtFullPaid(string placement, string adsId, int precisionType, string currencyCode, long valueMicros) => Queue(onNativeFullPaid, () => onNativeFullPaid?.Invoke(placement, adsId, precisionType, currencyCode, valueMicros));
    public void onFullPaid(string placement, string adsId, int precisionType, string currencyCode, long valueMicros) => Queue(onInterstitialPaid, () => onInterstitialPaid?.Invoke(placement, adsId, precisionType, currencyCode, valueMicros));
    public void onGiftPaid(string placement, string adsId, int precisionType, string currencyCode, long valueMicros) => Queue(onRewardPaid, () => onRewardPaid?.Invoke(placement, adsId, precisionType, currencyCode, valueMicros));
    public virtual void onNtClPaid(string placement, string adsId, int precisionType, string currencyCode, long valueMicros) { }
    public virtual void onOpenPaid(string placement, string adsId, int precisionType, string currencyCode, long valueMicros) { }
}
