/*
 * Turns the plugin's native collapsible and app-open reports into the bridge's static events.
 * Apart from clicks, each override hands Queue the handlers present when the report arrives and a
 * step that reads Current again when it runs. The step therefore calls whoever is subscribed at
 * that later moment, not the list seen at report time. Clicks skip the queue and invoke the
 * handlers directly.
 */
namespace mygame.sdk;

/// <summary>The native collapsible and app-open forwarders (codes 6 and 7), which only the main chain has.</summary>
public sealed partial class AdsAdmobMyBridge
{
    // loaded
    public override void onNtClLoaded(string placement, string adsId) => Queue(onNativeClLoadedHandlers.Current, () => onNativeClLoadedHandlers.Current?.Invoke(placement, adsId));
    /// <summary>
    /// The lambda captures this call's own placement and adsId, so several waiting reports keep
    /// their own values.
    /// </summary>
    public override void onOpenLoaded(string placement, string adsId) => Queue(onOpenAdLoadedHandlers.Current, () => onOpenAdLoadedHandlers.Current?.Invoke(placement, adsId));

    // load failed
    public override void onNtClLoadFail(string placement, string adsId, string err) => Queue(onNativeClLoadFailHandlers.Current, () => onNativeClLoadFailHandlers.Current?.Invoke(placement, adsId, err));
    /// <summary>
    /// The error text passes through unchanged, and the null-conditional call makes the step do
    /// nothing if the last handler has gone by then.
    /// </summary>
    public override void onOpenLoadFail(string placement, string adsId, string err) => Queue(onOpenAdLoadFailHandlers.Current, () => onOpenAdLoadFailHandlers.Current?.Invoke(placement, adsId, err));

    // show failed
    public override void onNtClFailedToShow(string placement, string adsId, string err) => Queue(onNativeClFailedToShowHandlers.Current, () => onNativeClFailedToShowHandlers.Current?.Invoke(placement, adsId, err));
    public override void onOpenFailedToShow(string placement, string adsId, string err) => Queue(onOpenAdFailedToShowHandlers.Current, () => onOpenAdFailedToShowHandlers.Current?.Invoke(placement, adsId, err));

    // shown
    public override void onNtClShowed(string placement, string adsId) => Queue(onNativeClShowedHandlers.Current, () => onNativeClShowedHandlers.Current?.Invoke(placement, adsId));
    /// <summary>
    /// Being queued, this can reach the handlers after the showOpenAd call that started the show
    /// has already returned.
    /// </summary>
    public override void onOpenShowed(string placement, string adsId) => Queue(onOpenAdShowedHandlers.Current, () => onOpenAdShowedHandlers.Current?.Invoke(placement, adsId));

    // impression
    public override void onNtClImpresstion(string placement, string adsId) => Queue(onNativeClImpresstionHandlers.Current, () => onNativeClImpresstionHandlers.Current?.Invoke(placement, adsId));
    public override void onOpenImpresstion(string placement, string adsId) => Queue(onOpenAdImpresstionHandlers.Current, () => onOpenAdImpresstionHandlers.Current?.Invoke(placement, adsId));

    // click: raised at once on the plugin's thread, never queued
    public override void onNtClClick(string placement, string adsId) => onNativeClClickHandlers.Current?.Invoke(placement, adsId);
    /// <summary>
    /// With no queue in between, a click can reach its handlers before an impression that was
    /// reported earlier but is still waiting, and an exception in a handler goes back into the
    /// plugin's call.
    /// </summary>
    public override void onOpenClick(string placement, string adsId) => onOpenAdClickHandlers.Current?.Invoke(placement, adsId);

    // dismissed
    public override void onNtClDismissed(string placement, string adsId) => Queue(onNativeClDismissedHandlers.Current, () => onNativeClDismissedHandlers.Current?.Invoke(placement, adsId));
    public override void onOpenDismissed(string placement, string adsId) => Queue(onOpenAdDismissedHandlers.Current, () => onOpenAdDismissedHandlers.Current?.Invoke(placement, adsId));

    // paid
    public override void onNtClPaid(string placement, string adsId, int precisionType, string currencyCode, long valueMicros) => Queue(onNativeClPaidHandlers.Current, () => onNativeClPaidHandlers.Current?.Invoke(placement, adsId, precisionType, currencyCode, valueMicros));
    /// <summary>
    /// Precision, currency and micros travel together in one step, so handlers never see the amount
    /// of one report with the currency of another.
    /// </summary>
    public override void onOpenPaid(string placement, string adsId, int precisionType, string currencyCode, long valueMicros) => Queue(onOpenAdPaidHandlers.Current, () => onOpenAdPaidHandlers.Current?.Invoke(placement, adsId, precisionType, currencyCode, valueMicros));
}
