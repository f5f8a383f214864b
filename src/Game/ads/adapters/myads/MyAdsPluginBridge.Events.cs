/*
 * Holds the callback side of the bridge: public static events that ad code subscribes to, and
 * instance receivers that raise them. A subscription goes through custom accessors into a
 * WorldEvent holder. On Android the proxy calls a receiver on the plugin's thread; the receiver
 * hands the holder's current handlers and a closure to Queue, which drops the report when there
 * are none and otherwise enqueues the closure. The closure reads the handlers again when it runs.
 * The iOSCB methods are entry points for native messages, and those that forward do so to the same
 * receivers, so both platforms share one path. Receivers use the plugin's words Full and Gift
 * where the events say Interstitial and Reward.
 */
using Engine;

namespace mygame.sdk;

/// <summary>The bridge's static events, one per plugin callback, and the receivers that queue them.</summary>
public abstract partial class MyAdsPluginBridge<TSelf>
{
    /// <summary>
    /// With custom accessors the event has no delegate of its own, so even this class can't invoke
    /// it by name; raising has to go through the handlers field below.
    /// </summary>
    public static event Action? onBNLoaded { add => onBNLoadedHandlers.Add(value); remove => onBNLoadedHandlers.Remove(value); }
    /// <summary>
    /// A static field of a generic class exists once per TSelf, so a subscriber to one network's
    /// bridge never hears another network's banner. Handlers belong to the bridge class and not to
    /// an instance, so subscribing needs no live bridge.
    /// </summary>
    static readonly WorldEvent<Action> onBNLoadedHandlers = new();
    /// <summary>
    /// The string is the plugin's error text. The Android proxy turns a null into an empty string
    /// before it gets here.
    /// </summary>
    public static event Action<string>? onBNLoadFail { add => onBNLoadFailHandlers.Add(value); remove => onBNLoadFailHandlers.Remove(value); }
    static readonly WorldEvent<Action<string>> onBNLoadFailHandlers = new();
    public static event Action? onBNClose { add => onBNCloseHandlers.Add(value); remove => onBNCloseHandlers.Remove(value); }
    static readonly WorldEvent<Action> onBNCloseHandlers = new();
    public static event Action? onBNOpen { add => onBNOpenHandlers.Add(value); remove => onBNOpenHandlers.Remove(value); }
    static readonly WorldEvent<Action> onBNOpenHandlers = new();
    public static event Action? onBNClick { add => onBNClickHandlers.Add(value); remove => onBNClickHandlers.Remove(value); }
    static readonly WorldEvent<Action> onBNClickHandlers = new();
    public static event Action? onBNImpression { add => onBNImpressionHandlers.Add(value); remove => onBNImpressionHandlers.Remove(value); }
    static readonly WorldEvent<Action> onBNImpressionHandlers = new();
    /// <summary>
    /// The arguments are precision type, currency code and value in micros, in the order
    /// onBannerPaid receives them; nothing here converts or rounds them.
    /// </summary>
    public static event Action<int, string, long>? onBNPaid { add => onBNPaidHandlers.Add(value); remove => onBNPaidHandlers.Remove(value); }
    static readonly WorldEvent<Action<int, string, long>> onBNPaidHandlers = new();
    public static event Action? onInterstitialLoaded { add => onInterstitialLoadedHandlers.Add(value); remove => onInterstitialLoadedHandlers.Remove(value); }
    static readonly WorldEvent<Action> onInterstitialLoadedHandlers = new();
    public static event Action<string>? onInterstitialLoadFail { add => onInterstitialLoadFailHandlers.Add(value); remove => onInterstitialLoadFailHandlers.Remove(value); }
    static readonly WorldEvent<Action<string>> onInterstitialLoadFailHandlers = new();
    /// <summary>
    /// Separate from onInterstitialLoadFail: this one answers a show, that one a load, and each has
    /// its own receiver.
    /// </summary>
    public static event Action<string>? onInterstitialFailedToShow { add => onInterstitialFailedToShowHandlers.Add(value); remove => onInterstitialFailedToShowHandlers.Remove(value); }
    static readonly WorldEvent<Action<string>> onInterstitialFailedToShowHandlers = new();
    public static event Action? onInterstitialShowed { add => onInterstitialShowedHandlers.Add(value); remove => onInterstitialShowedHandlers.Remove(value); }
    static readonly WorldEvent<Action> onInterstitialShowedHandlers = new();
    public static event Action? onInterstitialDismissed { add => onInterstitialDismissedHandlers.Add(value); remove => onInterstitialDismissedHandlers.Remove(value); }
    static readonly WorldEvent<Action> onInterstitialDismissedHandlers = new();
    public static event Action? onInterstitialImpresstion { add => onInterstitialImpresstionHandlers.Add(value); remove => onInterstitialImpresstionHandlers.Remove(value); }
    static readonly WorldEvent<Action> onInterstitialImpresstionHandlers = new();
    /// <summary>
    /// Same argument order as onBNPaid; raised by onFullPaid.
    /// </summary>
    public static event Action<int, string, long>? onInterstitialPaid { add => onInterstitialPaidHandlers.Add(value); remove => onInterstitialPaidHandlers.Remove(value); }
    static readonly WorldEvent<Action<int, string, long>> onInterstitialPaidHandlers = new();
    public static event Action? onRewardLoaded { add => onRewardLoadedHandlers.Add(value); remove => onRewardLoadedHandlers.Remove(value); }
    static readonly WorldEvent<Action> onRewardLoadedHandlers = new();
    public static event Action<string>? onRewardLoadFail { add => onRewardLoadFailHandlers.Add(value); remove => onRewardLoadFailHandlers.Remove(value); }
    static readonly WorldEvent<Action<string>> onRewardLoadFailHandlers = new();
    public static event Action<string>? onRewardFailedToShow { add => onRewardFailedToShowHandlers.Add(value); remove => onRewardFailedToShowHandlers.Remove(value); }
    static readonly WorldEvent<Action<string>> onRewardFailedToShowHandlers = new();
    public static event Action? onRewardShowed { add => onRewardShowedHandlers.Add(value); remove => onRewardShowedHandlers.Remove(value); }
    static readonly WorldEvent<Action> onRewardShowedHandlers = new();
    public static event Action? onRewardDismissed { add => onRewardDismissedHandlers.Add(value); remove => onRewardDismissedHandlers.Remove(value); }
    static readonly WorldEvent<Action> onRewardDismissedHandlers = new();
    public static event Action? onRewardImpresstion { add => onRewardImpresstionHandlers.Add(value); remove => onRewardImpresstionHandlers.Remove(value); }
    static readonly WorldEvent<Action> onRewardImpresstionHandlers = new();
    /// <summary>
    /// Raised only by onGiftReward. Dismissal has its own event, and nothing here orders the two or
    /// derives one from the other.
    /// </summary>
    public static event Action? onRewardReward { add => onRewardRewardHandlers.Add(value); remove => onRewardRewardHandlers.Remove(value); }
    static readonly WorldEvent<Action> onRewardRewardHandlers = new();
    public static event Action<int, string, long>? onRewardPaid { add => onRewardPaidHandlers.Add(value); remove => onRewardPaidHandlers.Remove(value); }
    static readonly WorldEvent<Action<int, string, long>> onRewardPaidHandlers = new();

    /// <summary>
    /// Current is read twice on purpose. The first read happens on the calling thread and decides
    /// whether to queue at all; the second happens when the step runs. With one handler at the
    /// report that unsubscribes before the step runs, the second read skips it. With no handler at
    /// the report, one added a moment later hears nothing.
    /// </summary>
    public void onBannerLoaded() => Queue(onBNLoadedHandlers.Current, () => onBNLoadedHandlers.Current?.Invoke());
    /// <summary>
    /// The closure captures err, so the text of this report reaches the handlers however late the
    /// step runs.
    /// </summary>
    public void onBannerLoadFail(string err) => Queue(onBNLoadFailHandlers.Current, () => onBNLoadFailHandlers.Current?.Invoke(err));
    public void onBannerClose() => Queue(onBNCloseHandlers.Current, () => onBNCloseHandlers.Current?.Invoke());
    public void onBannerOpen() => Queue(onBNOpenHandlers.Current, () => onBNOpenHandlers.Current?.Invoke());
    public void onBannerClick() => Queue(onBNClickHandlers.Current, () => onBNClickHandlers.Current?.Invoke());
    public void onBannerImpression() => Queue(onBNImpressionHandlers.Current, () => onBNImpressionHandlers.Current?.Invoke());
    /// <summary>
    /// The Android proxy calls this from onBannerPaidEvent, which replaces a null currency code
    /// with an empty string. The three values are captured together, so a later paid report can't
    /// mix with this one.
    /// </summary>
    public void onBannerPaid(int precisionType, string currencyCode, long valueMicros) =>
        Queue(onBNPaidHandlers.Current, () => onBNPaidHandlers.Current?.Invoke(precisionType, currencyCode, valueMicros));
    /// <summary>
    /// From here the plugin's Full callbacks map to the onInterstitial events; pairing a receiver
    /// with the wrong holder would still compile wherever the signatures match.
    /// </summary>
    public void onFullLoaded() => Queue(onInterstitialLoadedHandlers.Current, () => onInterstitialLoadedHandlers.Current?.Invoke());
    public void onFullLoadFail(string err) => Queue(onInterstitialLoadFailHandlers.Current, () => onInterstitialLoadFailHandlers.Current?.Invoke(err));
    /// <summary>
    /// Arrives through the queue, apart from the bool that showFull returns directly to its caller.
    /// </summary>
    public void onFullFailedToShow(string err) => Queue(onInterstitialFailedToShowHandlers.Current, () => onInterstitialFailedToShowHandlers.Current?.Invoke(err));
    public void onFullShowed() => Queue(onInterstitialShowedHandlers.Current, () => onInterstitialShowedHandlers.Current?.Invoke());
    public void onFullDismissed() => Queue(onInterstitialDismissedHandlers.Current, () => onInterstitialDismissedHandlers.Current?.Invoke());
    public void onFullImpresstion() => Queue(onInterstitialImpresstionHandlers.Current, () => onInterstitialImpresstionHandlers.Current?.Invoke());
    public void onFullPaid(int precisionType, string currencyCode, long valueMicros) =>
        Queue(onInterstitialPaidHandlers.Current, () => onInterstitialPaidHandlers.Current?.Invoke(precisionType, currencyCode, valueMicros));
    /// <summary>
    /// The Gift callbacks map to the onReward events in the same way.
    /// </summary>
    public void onGiftLoaded() => Queue(onRewardLoadedHandlers.Current, () => onRewardLoadedHandlers.Current?.Invoke());
    public void onGiftLoadFail(string err) => Queue(onRewardLoadFailHandlers.Current, () => onRewardLoadFailHandlers.Current?.Invoke(err));
    public void onGiftFailedToShow(string err) => Queue(onRewardFailedToShowHandlers.Current, () => onRewardFailedToShowHandlers.Current?.Invoke(err));
    public void onGiftShowed() => Queue(onRewardShowedHandlers.Current, () => onRewardShowedHandlers.Current?.Invoke());
    public void onGiftDismissed() => Queue(onRewardDismissedHandlers.Current, () => onRewardDismissedHandlers.Current?.Invoke());
    public void onGiftImpresstion() => Queue(onRewardImpresstionHandlers.Current, () => onRewardImpresstionHandlers.Current?.Invoke());
    /// <summary>
    /// Carries no amount or type, so a handler learns only that the reward was reported.
    /// </summary>
    public void onGiftReward() => Queue(onRewardRewardHandlers.Current, () => onRewardRewardHandlers.Current?.Invoke());
    public void onGiftPaid(int precisionType, string currencyCode, long valueMicros) =>
        Queue(onRewardPaidHandlers.Current, () => onRewardPaidHandlers.Current?.Invoke(precisionType, currencyCode, valueMicros));

    // ---- the other mobile platform's road: named native messages carrying the same callbacks ----

    public void iOSCBBannerLoaded() => onBannerLoaded();
    /// <summary>
    /// Native messages find these methods by name, so renaming one cuts off its sender without a
    /// compile error. The text is passed on as received, without the null replacement the Android
    /// proxy does.
    /// </summary>
    public void iOSCBBannerLoadFail(string err) => onBannerLoadFail(err);
    public void iOSCBBannerClose() => onBannerClose();
    public void iOSCBBannerOpen() => onBannerOpen();
    public void iOSCBBannerClick() => onBannerClick();
    public void iOSCBBannerImpression() => onBannerImpression();
    public void iOSCBBannerPaid(string param) { }
    public void iOSCBFullLoaded() => onFullLoaded();
    /// <summary>
    /// The name has an extra "on" that its neighbours lack; the native sender has to use this exact
    /// spelling.
    /// </summary>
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
    /// <summary>
    /// Joins the Android path at onGiftReward, so the same handler check and queueing apply.
    /// </summary>
    public void iOSCBGiftReward() => onGiftReward();
    public void iOSCBGiftPaid(string param) { }
}
