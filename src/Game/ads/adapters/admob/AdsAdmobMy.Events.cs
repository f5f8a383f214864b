/*
 * Connects the adapter to the events of AdsAdmobMyBridge and takes it off again. Once subscribe
 * has run, a plugin report reaches a private handler of this class, and those for the full-screen
 * formats mostly pass the placement on to the openAd, ntFull, full or gift object that keeps that
 * format's state. The subscribed flag makes both methods repeatable, and the two lists must mirror
 * each other line by line. When ownerWorld is set, its Superseded event runs unsubscribe by
 * itself.
 */
namespace mygame.sdk;

// The bridge's events the adapter acts on. Reports with nothing to act on (full-screen impressions and clicks other than the
// native full-screen click, normal and rectangle banner open and close, the finish reports no plugin sends, and the native
// collapsible kind this adapter never loads) are left without a handler, so the bridge drops them.
public sealed partial class AdsAdmobMy
{
    /// <summary>
    /// The events are reached through the type, not an instance, so they hold a reference to this
    /// adapter and keep calling it until unsubscribe removes the handlers.
    /// </summary>
    void subscribe()
    {
        // A C# event keeps duplicates: without this guard a second call would run each handler
        // twice, so one paid report would be counted as two.
        if (subscribed) return;
        subscribed = true;
        AdsAdmobMyBridge.onOpenAdLoaded += onOpenLoaded;
        AdsAdmobMyBridge.onOpenAdLoadFail += onOpenLoadFail;
        AdsAdmobMyBridge.onOpenAdShowed += onOpenShowed;
        AdsAdmobMyBridge.onOpenAdFailedToShow += onOpenFailedToShow;
        AdsAdmobMyBridge.onOpenAdDismissed += onOpenDismissed;
        // onOpenPaid reads isOpenAd2, set by showOpenAd: when false it passes three counter names
        // to reportPaid, when true an empty list, though the paid value is reported either way.
        AdsAdmobMyBridge.onOpenAdPaid += onOpenPaid;
        AdsAdmobMyBridge.onBNLoaded += onBannerLoaded;
        AdsAdmobMyBridge.onBNLoadFail += onBannerLoadFail;
        AdsAdmobMyBridge.onBNImpression += onBannerImpression;
        AdsAdmobMyBridge.onBNClick += onBannerClick;
        AdsAdmobMyBridge.onBNPaid += onBannerPaid;
        AdsAdmobMyBridge.onBNClLoaded += onBannerClLoaded;
        AdsAdmobMyBridge.onBNClLoadFail += onBannerClLoadFail;
        AdsAdmobMyBridge.onBNClOpen += onBannerClOpen;
        AdsAdmobMyBridge.onBNClClick += onBannerClClick;
        AdsAdmobMyBridge.onBNClClose += onBannerClClose;
        AdsAdmobMyBridge.onBNClPaid += onBannerClPaid;
        AdsAdmobMyBridge.onBNRectLoaded += onBannerRectLoaded;
        AdsAdmobMyBridge.onBNRectLoadFail += onBannerRectLoadFail;
        // Rectangle clicks share onBannerClick with the normal banner, while loads, load failures
        // and paid reports have handlers of their own.
        AdsAdmobMyBridge.onBNRectClick += onBannerClick;
        AdsAdmobMyBridge.onBNRectPaid += onBannerRectPaid;
        AdsAdmobMyBridge.onNativeFullLoaded += onNtFullLoaded;
        AdsAdmobMyBridge.onNativeFullLoadFail += onNtFullLoadFail;
        AdsAdmobMyBridge.onNativeFullShowed += onNtFullShowed;
        // Unlike its neighbours this handler touches no ad state; it queues an analytics event
        // with zero delay, because the report comes in on the plugin's thread.
        AdsAdmobMyBridge.onNativeFullClick += onNtFullClick;
        AdsAdmobMyBridge.onNativeFullFailedToShow += onNtFullFailedToShow;
        AdsAdmobMyBridge.onNativeFullDismissed += onNtFullDismissed;
        AdsAdmobMyBridge.onNativeFullPaid += onNtFullPaid;
        AdsAdmobMyBridge.onInterstitialLoaded += onFullLoaded;
        AdsAdmobMyBridge.onInterstitialLoadFail += onFullLoadFail;
        AdsAdmobMyBridge.onInterstitialShowed += onFullShowed;
        // full.onFailedToShow has a second source: a delayed showFull calls it directly when the
        // bridge refuses the show, since the caller was already told true.
        AdsAdmobMyBridge.onInterstitialFailedToShow += onFullFailedToShow;
        AdsAdmobMyBridge.onInterstitialDismissed += onFullDismissed;
        AdsAdmobMyBridge.onInterstitialPaid += onFullPaid;
        AdsAdmobMyBridge.onRewardLoaded += onGiftLoaded;
        AdsAdmobMyBridge.onRewardLoadFail += onGiftLoadFail;
        AdsAdmobMyBridge.onRewardShowed += onGiftShowed;
        AdsAdmobMyBridge.onRewardFailedToShow += onGiftFailedToShow;
        // The reward arrives as a report separate from the dismissal, so gift needs both handlers
        // to give its verdict and its close.
        AdsAdmobMyBridge.onRewardReward += onGiftReward;
        AdsAdmobMyBridge.onRewardDismissed += onGiftDismissed;
        AdsAdmobMyBridge.onRewardPaid += onGiftPaid;
        // A world that is no longer current never destroys its objects; its adapter must not hear the next world's plugin.
        if (ownerWorld != null) ownerWorld.Superseded += unsubscribe;
    }

    /// <summary>
    /// Takes no arguments so that it can serve directly as the Superseded handler. A handler added
    /// in subscribe but left out here would keep this adapter reachable and still receiving
    /// reports.
    /// </summary>
    void unsubscribe()
    {
        // Makes a repeated call, or one before subscribe, do nothing; clearing the flag afterwards
        // lets subscribe attach everything again.
        if (!subscribed) return;
        subscribed = false;
        AdsAdmobMyBridge.onOpenAdLoaded -= onOpenLoaded;
        AdsAdmobMyBridge.onOpenAdLoadFail -= onOpenLoadFail;
        AdsAdmobMyBridge.onOpenAdShowed -= onOpenShowed;
        AdsAdmobMyBridge.onOpenAdFailedToShow -= onOpenFailedToShow;
        AdsAdmobMyBridge.onOpenAdDismissed -= onOpenDismissed;
        AdsAdmobMyBridge.onOpenAdPaid -= onOpenPaid;
        AdsAdmobMyBridge.onBNLoaded -= onBannerLoaded;
        AdsAdmobMyBridge.onBNLoadFail -= onBannerLoadFail;
        AdsAdmobMyBridge.onBNImpression -= onBannerImpression;
        AdsAdmobMyBridge.onBNClick -= onBannerClick;
        AdsAdmobMyBridge.onBNPaid -= onBannerPaid;
        AdsAdmobMyBridge.onBNClLoaded -= onBannerClLoaded;
        AdsAdmobMyBridge.onBNClLoadFail -= onBannerClLoadFail;
        AdsAdmobMyBridge.onBNClOpen -= onBannerClOpen;
        AdsAdmobMyBridge.onBNClClick -= onBannerClClick;
        AdsAdmobMyBridge.onBNClClose -= onBannerClClose;
        AdsAdmobMyBridge.onBNClPaid -= onBannerClPaid;
        AdsAdmobMyBridge.onBNRectLoaded -= onBannerRectLoaded;
        AdsAdmobMyBridge.onBNRectLoadFail -= onBannerRectLoadFail;
        // onBannerClick was added to two events, and removing it from onBNClick leaves this
        // registration in place, so it needs its own line.
        AdsAdmobMyBridge.onBNRectClick -= onBannerClick;
        AdsAdmobMyBridge.onBNRectPaid -= onBannerRectPaid;
        AdsAdmobMyBridge.onNativeFullLoaded -= onNtFullLoaded;
        AdsAdmobMyBridge.onNativeFullLoadFail -= onNtFullLoadFail;
        AdsAdmobMyBridge.onNativeFullShowed -= onNtFullShowed;
        AdsAdmobMyBridge.onNativeFullClick -= onNtFullClick;
        AdsAdmobMyBridge.onNativeFullFailedToShow -= onNtFullFailedToShow;
        AdsAdmobMyBridge.onNativeFullDismissed -= onNtFullDismissed;
        AdsAdmobMyBridge.onNativeFullPaid -= onNtFullPaid;
        AdsAdmobMyBridge.onInterstitialLoaded -= onFullLoaded;
        AdsAdmobMyBridge.onInterstitialLoadFail -= onFullLoadFail;
        AdsAdmobMyBridge.onInterstitialShowed -= onFullShowed;
        AdsAdmobMyBridge.onInterstitialFailedToShow -= onFullFailedToShow;
        AdsAdmobMyBridge.onInterstitialDismissed -= onFullDismissed;
        AdsAdmobMyBridge.onInterstitialPaid -= onFullPaid;
        AdsAdmobMyBridge.onRewardLoaded -= onGiftLoaded;
        AdsAdmobMyBridge.onRewardLoadFail -= onGiftLoadFail;
        AdsAdmobMyBridge.onRewardShowed -= onGiftShowed;
        AdsAdmobMyBridge.onRewardFailedToShow -= onGiftFailedToShow;
        AdsAdmobMyBridge.onRewardReward -= onGiftReward;
        AdsAdmobMyBridge.onRewardDismissed -= onGiftDismissed;
        AdsAdmobMyBridge.onRewardPaid -= onGiftPaid;
        // This may run while Superseded is being raised; delegate lists are immutable, so the
        // removal only affects later raises.
        if (ownerWorld != null) ownerWorld.Superseded -= unsubscribe;
    }
}
