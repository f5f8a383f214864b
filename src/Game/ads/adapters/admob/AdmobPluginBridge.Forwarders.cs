/*
 * Hands the plugin's ad reports on to the bridge's static events. AdmobPluginProxy calls in here
 * once it has picked the forwarder by ad-type code and turned null strings into empty ones. The
 * queued forwarders read the handler list twice: on the plugin's thread to decide whether to post
 * a step at all, and again inside that step on the main thread, so the handlers raised are those
 * attached by then. The click forwarders read it once and invoke it on the calling thread. No
 * report is stored here, so one that finds no handler is gone and is not replayed to a later
 * subscriber.
 */
namespace mygame.sdk;

/// <summary>
/// The forwarders the plugin proxy calls on the plugin's thread, one per callback and ad-type code. The native
/// collapsible and app-open ones (codes 6 and 7) drop their report unless the bridge class has those ads.
/// </summary>
public abstract partial class AdmobPluginBridge<TSelf>
{
    // loaded
    public void onBannerLoaded(string placement, string adsId) => Queue(onBNLoadedHandlers.Current, () => onBNLoadedHandlers.Current?.Invoke(placement, adsId));
    /// <summary>
    /// Both reads of Current matter. If a handler is attached at the report but removed before the
    /// step runs, the second read gives null and the step does nothing. If there is none at the
    /// report, nothing is posted, and a handler attached a moment later does not hear of this load.
    /// </summary>
    public void onBannerClLoaded(string placement, string adsId) => Queue(onBNClLoadedHandlers.Current, () => onBNClLoadedHandlers.Current?.Invoke(placement, adsId));
    public void onBannerRectLoaded(string placement, string adsId) => Queue(onBNRectLoadedHandlers.Current, () => onBNRectLoadedHandlers.Current?.Invoke(placement, adsId));
    /// <summary>
    /// The lambda captures this report's own placement and adsId, so several reports waiting in the
    /// queue keep their own values; it is the handler list that is looked up late.
    /// </summary>
    public void onNtFullLoaded(string placement, string adsId) => Queue(onNativeFullLoadedHandlers.Current, () => onNativeFullLoadedHandlers.Current?.Invoke(placement, adsId));
    public void onFullLoaded(string placement, string adsId) => Queue(onInterstitialLoadedHandlers.Current, () => onInterstitialLoadedHandlers.Current?.Invoke(placement, adsId));
    public void onGiftLoaded(string placement, string adsId) => Queue(onRewardLoadedHandlers.Current, () => onRewardLoadedHandlers.Current?.Invoke(placement, adsId));
    /// <summary>
    /// The base body neither queues nor raises anything, so an override that wants its handlers on
    /// the main thread has to pass through Queue itself, as the forwarders above do.
    /// </summary>
    public virtual void onNtClLoaded(string placement, string adsId) { }
    public virtual void onOpenLoaded(string placement, string adsId) { }

    // load failed
    public void onBannerLoadFail(string placement, string adsId, string err) => Queue(onBNLoadFailHandlers.Current, () => onBNLoadFailHandlers.Current?.Invoke(placement, adsId, err));
    /// <summary>
    /// A failure stands for one id, not for the whole placement: AdsAdmobMy sends the plugin one id
    /// at a time, and its failure handler moves on to the next id or ends the walk. Merging or
    /// skipping reports would therefore upset the walk.
    /// </summary>
    public void onBannerClLoadFail(string placement, string adsId, string err) => Queue(onBNClLoadFailHandlers.Current, () => onBNClLoadFailHandlers.Current?.Invoke(placement, adsId, err));
    public void onBannerRectLoadFail(string placement, string adsId, string err) => Queue(onBNRectLoadFailHandlers.Current, () => onBNRectLoadFailHandlers.Current?.Invoke(placement, adsId, err));
    public void onNtFullLoadFail(string placement, string adsId, string err) => Queue(onNativeFullLoadFailHandlers.Current, () => onNativeFullLoadFailHandlers.Current?.Invoke(placement, adsId, err));
    /// <summary>
    /// The err text goes to the handlers as it came from the proxy, with no parsing or mapping; a
    /// null from Java is already an empty string here.
    /// </summary>
    public void onFullLoadFail(string placement, string adsId, string err) => Queue(onInterstitialLoadFailHandlers.Current, () => onInterstitialLoadFailHandlers.Current?.Invoke(placement, adsId, err));
    public void onGiftLoadFail(string placement, string adsId, string err) => Queue(onRewardLoadFailHandlers.Current, () => onRewardLoadFailHandlers.Current?.Invoke(placement, adsId, err));
    public virtual void onNtClLoadFail(string placement, string adsId, string err) { }
    public virtual void onOpenLoadFail(string placement, string adsId, string err) { }

    // show failed
    public void onNtFullFailedToShow(string placement, string adsId, string err) => Queue(onNativeFullFailedToShowHandlers.Current, () => onNativeFullFailedToShowHandlers.Current?.Invoke(placement, adsId, err));
    /// <summary>
    /// Has a handler list of its own, so a listener to load failures does not hear that a loaded ad
    /// could not be shown; code that waits for the end of a show must subscribe here as well.
    /// </summary>
    public void onFullFailedToShow(string placement, string adsId, string err) => Queue(onInterstitialFailedToShowHandlers.Current, () => onInterstitialFailedToShowHandlers.Current?.Invoke(placement, adsId, err));
    public void onGiftFailedToShow(string placement, string adsId, string err) => Queue(onRewardFailedToShowHandlers.Current, () => onRewardFailedToShowHandlers.Current?.Invoke(placement, adsId, err));
    public virtual void onNtClFailedToShow(string placement, string adsId, string err) { }
    public virtual void onOpenFailedToShow(string placement, string adsId, string err) { }

    // shown (banners: opened)
    public void onBannerOpen(string placement, string adsId) => Queue(onBNOpenHandlers.Current, () => onBNOpenHandlers.Current?.Invoke(placement, adsId));
    /// <summary>
    /// For this kind, "open" means the user expanded the banner. AdsAdmobMy counts it up here and
    /// down again at onBannerClClose, so the two reports have to stay a pair.
    /// </summary>
    public void onBannerClOpen(string placement, string adsId) => Queue(onBNClOpenHandlers.Current, () => onBNClOpenHandlers.Current?.Invoke(placement, adsId));
    public void onBannerRectOpen(string placement, string adsId) => Queue(onBNRectOpenHandlers.Current, () => onBNRectOpenHandlers.Current?.Invoke(placement, adsId));
    public void onNtFullShowed(string placement, string adsId) => Queue(onNativeFullShowedHandlers.Current, () => onNativeFullShowedHandlers.Current?.Invoke(placement, adsId));
    /// <summary>
    /// Showing and impression are separate reports with separate handler lists; neither forwarder
    /// raises the other's event.
    /// </summary>
    public void onFullShowed(string placement, string adsId) => Queue(onInterstitialShowedHandlers.Current, () => onInterstitialShowedHandlers.Current?.Invoke(placement, adsId));
    public void onGiftShowed(string placement, string adsId) => Queue(onRewardShowedHandlers.Current, () => onRewardShowedHandlers.Current?.Invoke(placement, adsId));
    public virtual void onNtClShowed(string placement, string adsId) { }
    public virtual void onOpenShowed(string placement, string adsId) { }

    // impression
    public void onBannerImpression(string placement, string adsId) => Queue(onBNImpressionHandlers.Current, () => onBNImpressionHandlers.Current?.Invoke(placement, adsId));
    public void onBannerClImpression(string placement, string adsId) => Queue(onBNClImpressionHandlers.Current, () => onBNClImpressionHandlers.Current?.Invoke(placement, adsId));
    public void onBannerRectImpression(string placement, string adsId) => Queue(onBNRectImpressionHandlers.Current, () => onBNRectImpressionHandlers.Current?.Invoke(placement, adsId));
    /// <summary>
    /// The spelling of this name and of the others like it is shared with the calls in the proxy's
    /// onImpresstion, so a rename has to cover both places and any override.
    /// </summary>
    public void onNtFullImpresstion(string placement, string adsId) => Queue(onNativeFullImpresstionHandlers.Current, () => onNativeFullImpresstionHandlers.Current?.Invoke(placement, adsId));
    public void onFullImpresstion(string placement, string adsId) => Queue(onInterstitialImpresstionHandlers.Current, () => onInterstitialImpresstionHandlers.Current?.Invoke(placement, adsId));
    public void onGiftImpresstion(string placement, string adsId) => Queue(onRewardImpresstionHandlers.Current, () => onRewardImpresstionHandlers.Current?.Invoke(placement, adsId));
    public virtual void onNtClImpresstion(string placement, string adsId) { }
    public virtual void onOpenImpresstion(string placement, string adsId) { }

    // click: raised at once on the plugin's thread, never queued
    public void onBannerClick(string placement, string adsId) => onBNClickHandlers.Current?.Invoke(placement, adsId);
    /// <summary>
    /// The handlers finish before this returns, and an exception in one of them runs back into the
    /// proxy's onClick, as nothing here catches it. A handler that touches scene or adapter state
    /// has to post that work itself, as AdsAdmobMy does with its queue call.
    /// </summary>
    public void onBannerClClick(string placement, string adsId) => onBNClClickHandlers.Current?.Invoke(placement, adsId);
    public void onBannerRectClick(string placement, string adsId) => onBNRectClickHandlers.Current?.Invoke(placement, adsId);
    public void onNtFullClick(string placement, string adsId) => onNativeFullClickHandlers.Current?.Invoke(placement, adsId);
    public void onFullClick(string placement, string adsId) => onInterstitialClickHandlers.Current?.Invoke(placement, adsId);
    public void onGiftClick(string placement, string adsId) => onRewardClickHandlers.Current?.Invoke(placement, adsId);
    /// <summary>
    /// An override runs on the plugin's thread, like the other clicks, and must keep to the same
    /// limits.
    /// </summary>
    public virtual void onNtClClick(string placement, string adsId) { }
    public virtual void onOpenClick(string placement, string adsId) { }

    // dismissed (banners: closed)
    public void onBannerClose(string placement, string adsId) => Queue(onBNCloseHandlers.Current, () => onBNCloseHandlers.Current?.Invoke(placement, adsId));
    /// <summary>
    /// The user collapsed the banner; the ad itself may stay up. AdsAdmobMy then restarts its
    /// reload clock or switches to the normal banner, by the placement's rule.
    /// </summary>
    public void onBannerClClose(string placement, string adsId) => Queue(onBNClCloseHandlers.Current, () => onBNClCloseHandlers.Current?.Invoke(placement, adsId));
    public void onBannerRectClose(string placement, string adsId) => Queue(onBNRectCloseHandlers.Current, () => onBNRectCloseHandlers.Current?.Invoke(placement, adsId));
    public void onNtFullDismissed(string placement, string adsId) => Queue(onNativeFullDismissedHandlers.Current, () => onNativeFullDismissedHandlers.Current?.Invoke(placement, adsId));
    public void onFullDismissed(string placement, string adsId) => Queue(onInterstitialDismissedHandlers.Current, () => onInterstitialDismissedHandlers.Current?.Invoke(placement, adsId));
    /// <summary>
    /// Tells that the ad was closed, not that it was watched to the end: the reward comes through
    /// onGiftReward, so a listener must not grant anything on this report alone.
    /// </summary>
    public void onGiftDismissed(string placement, string adsId) => Queue(onRewardDismissedHandlers.Current, () => onRewardDismissedHandlers.Current?.Invoke(placement, adsId));
    public virtual void onNtClDismissed(string placement, string adsId) { }
    public virtual void onOpenDismissed(string placement, string adsId) { }

    // reward earned
    public void onGiftReward(string placement, string adsId) => Queue(onRewardRewardHandlers.Current, () => onRewardRewardHandlers.Current?.Invoke(placement, adsId));

    // paid
    public void onBannerPaid(string placement, string adsId, int precisionType, string currencyCode, long valueMicros) => Queue(onBNPaidHandlers.Current, () => onBNPaidHandlers.Current?.Invoke(placement, adsId, precisionType, currencyCode, valueMicros));
    /// <summary>
    /// The amount is passed on in micros without conversion, where 1,000,000 is one unit of
    /// currencyCode: 2,500 with "USD" is 0.0025 dollars. Dividing is left to the handlers.
    /// </summary>
    public void onBannerClPaid(string placement, string adsId, int precisionType, string currencyCode, long valueMicros) => Queue(onBNClPaidHandlers.Current, () => onBNClPaidHandlers.Current?.Invoke(placement, adsId, precisionType, currencyCode, valueMicros));
    public void onBannerRectPaid(string placement, string adsId, int precisionType, string currencyCode, long valueMicros) => Queue(onBNRectPaidHandlers.Current, () => onBNRectPaidHandlers.Current?.Invoke(placement, adsId, precisionType, currencyCode, valueMicros));
    public void onNtFullPaid(string placement, string adsId, int precisionType, string currencyCode, long valueMicros) => Queue(onNativeFullPaidHandlers.Current, () => onNativeFullPaidHandlers.Current?.Invoke(placement, adsId, precisionType, currencyCode, valueMicros));
    public void onFullPaid(string placement, string adsId, int precisionType, string currencyCode, long valueMicros) => Queue(onInterstitialPaidHandlers.Current, () => onInterstitialPaidHandlers.Current?.Invoke(placement, adsId, precisionType, currencyCode, valueMicros));
    /// <summary>
    /// valueMicros has to stay a long down the whole chain, since an int of micros would end at
    /// about 2,147 currency units.
    /// </summary>
    public void onGiftPaid(string placement, string adsId, int precisionType, string currencyCode, long valueMicros) => Queue(onRewardPaidHandlers.Current, () => onRewardPaidHandlers.Current?.Invoke(placement, adsId, precisionType, currencyCode, valueMicros));
    public virtual void onNtClPaid(string placement, string adsId, int precisionType, string currencyCode, long valueMicros) { }
    public virtual void onOpenPaid(string placement, string adsId, int precisionType, string currencyCode, long valueMicros) { }
}
