namespace mygame.sdk;

/// <summary>The native collapsible and app-open forwarders (codes 6 and 7), which only the main chain has.</summary>
public sealed partial class AdsAdmobMyBridge
{
    // loaded
    public override void onNtClLoaded(string placement, string adsId) => Queue(onNativeClLoaded, () => onNativeClLoaded?.Invoke(placement, adsId));
    public override void onOpenLoaded(string placement, string adsId) => Queue(onOpenAdLoaded, () => onOpenAdLoaded?.Invoke(placement, adsId));

    // load failed
    public override void onNtClLoadFail(string placement, string adsId, string err) => Queue(onNativeClLoadFail, () => onNativeClLoadFail?.Invoke(placement, adsId, err));
    public override void onOpenLoadFail(string placement, string adsId, string err) => Queue(onOpenAdLoadFail, () => onOpenAdLoadFail?.Invoke(placement, adsId, err));

    // show failed
    public override void onNtClFailedToShow(string placement, string adsId, string err) => Queue(onNativeClFailedToShow, () => onNativeClFailedToShow?.Invoke(placement, adsId, err));
    public override void onOpenFailedToShow(string placement, string adsId, string err) => Queue(onOpenAdFailedToShow, () => onOpenAdFailedToShow?.Invoke(placement, adsId, err));

    // shown
    public override void onNtClShowed(string placement, string adsId) => Queue(onNativeClShowed, () => onNativeClShowed?.Invoke(placement, adsId));
    public override void onOpenShowed(string placement, string adsId) => Queue(onOpenAdShowed, () => onOpenAdShowed?.Invoke(placement, adsId));

    // impression
    public override void onNtClImpresstion(string placement, string adsId) => Queue(onNativeClImpresstion, () => onNativeClImpresstion?.Invoke(placement, adsId));
    public override void onOpenImpresstion(string placement, string adsId) => Queue(onOpenAdImpresstion, () => onOpenAdImpresstion?.Invoke(placement, adsId));

    // click: raised at once on the plugin's thread, never queued
    public override void onNtClClick(string placement, string adsId) => onNativeClClick?.Invoke(placement, adsId);
    public override void onOpenClick(string placement, string adsId) => onOpenAdClick?.Invoke(placement, adsId);

    // dismissed
    public override void onNtClDismissed(string placement, string adsId) => Queue(onNativeClDismissed, () => onNativeClDismissed?.Invoke(placement, adsId));
    public override void onOpenDismissed(string placement, string adsId) => Queue(onOpenAdDismissed, () => onOpenAdDismissed?.Invoke(placement, adsId));

    // paid
    public override void onNtClPaid(string placement, string adsId, int precisionType, string currencyCode, long valueMicros) => Queue(onNativeClPaid, () => onNativeClPaid?.Invoke(placement, adsId, precisionType, currencyCode, valueMicros));
    public override void onOpenPaid(string placement, string adsId, int precisionType, string currencyCode, long valueMicros) => Queue(onOpenAdPaid, () => onOpenAdPaid?.Invoke(placement, adsId, precisionType, currencyCode, valueMicros));
}
