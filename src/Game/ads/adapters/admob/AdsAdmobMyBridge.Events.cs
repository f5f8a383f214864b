/*
 * Holds the subscriber side of the app-open and native collapsible reports, plus three finish-show
 * events. Each event has hand-written accessors that pass the handler to a private static
 * WorldEvent store, and the forwarders in the same class raise the event by invoking that store's
 * Current. C# does not allow an event with its own accessors to be invoked by name, so a new event
 * needs both its store and a forwarder that reads it. The stores are static, so subscribing needs
 * no bridge object, and a subscriber has to remove its handler itself.
 */
using Engine;

namespace mygame.sdk;

/// <summary>The main bridge's own static events, beside those every bridge class has: app-open and native collapsible ads.</summary>
public sealed partial class AdsAdmobMyBridge
{
    // app-open
    public static event Action<string, string>? onOpenAdLoaded { add => onOpenAdLoadedHandlers.Add(value); remove => onOpenAdLoadedHandlers.Remove(value); }
    /// <summary>
    /// Handlers get the placement first and the ad-unit id second; both are strings, so the
    /// compiler will not notice if a handler takes them in the wrong order.
    /// </summary>
    static readonly WorldEvent<Action<string, string>> onOpenAdLoadedHandlers = new();
    public static event Action<string, string, string>? onOpenAdLoadFail { add => onOpenAdLoadFailHandlers.Add(value); remove => onOpenAdLoadFailHandlers.Remove(value); }
    /// <summary>
    /// The third string is the plugin's error text. The show-failure event has the same delegate
    /// type, so a handler attached to the wrong one of the two still compiles.
    /// </summary>
    static readonly WorldEvent<Action<string, string, string>> onOpenAdLoadFailHandlers = new();
    public static event Action<string, string, string>? onOpenAdFailedToShow { add => onOpenAdFailedToShowHandlers.Add(value); remove => onOpenAdFailedToShowHandlers.Remove(value); }
    /// <summary>
    /// Showing fails separately from loading: showOpenAd answers its caller with a bool, while a
    /// failure the plugin reports arrives through these handlers.
    /// </summary>
    static readonly WorldEvent<Action<string, string, string>> onOpenAdFailedToShowHandlers = new();
    public static event Action<string, string>? onOpenAdShowed { add => onOpenAdShowedHandlers.Add(value); remove => onOpenAdShowedHandlers.Remove(value); }
    static readonly WorldEvent<Action<string, string>> onOpenAdShowedHandlers = new();
    public static event Action<string, string>? onOpenAdClick { add => onOpenAdClickHandlers.Add(value); remove => onOpenAdClickHandlers.Remove(value); }
    /// <summary>
    /// Unlike the other app-open handlers, these run directly inside the plugin's call, so they
    /// must suit that thread and return quickly.
    /// </summary>
    static readonly WorldEvent<Action<string, string>> onOpenAdClickHandlers = new();
    public static event Action<string, string>? onOpenAdImpresstion { add => onOpenAdImpresstionHandlers.Add(value); remove => onOpenAdImpresstionHandlers.Remove(value); }
    static readonly WorldEvent<Action<string, string>> onOpenAdImpresstionHandlers = new();
    public static event Action<string, string>? onOpenAdDismissed { add => onOpenAdDismissedHandlers.Add(value); remove => onOpenAdDismissedHandlers.Remove(value); }
    static readonly WorldEvent<Action<string, string>> onOpenAdDismissedHandlers = new();
    public static event Action<string, string, int, string, long>? onOpenAdPaid { add => onOpenAdPaidHandlers.Add(value); remove => onOpenAdPaidHandlers.Remove(value); }
    /// <summary>
    /// The arguments are placement, ad-unit id, precision type, currency code and value. The value
    /// is in millionths of the currency unit, so 1250000 with "USD" means 1.25 dollars.
    /// </summary>
    static readonly WorldEvent<Action<string, string, int, string, long>> onOpenAdPaidHandlers = new();

    // native collapsible
    public static event Action<string, string>? onNativeClLoaded { add => onNativeClLoadedHandlers.Add(value); remove => onNativeClLoadedHandlers.Remove(value); }
    /// <summary>
    /// The collapsible stores mirror the app-open ones but stay separate, so a report of one kind
    /// cannot run the other kind's handlers even when both use the same placement name.
    /// </summary>
    static readonly WorldEvent<Action<string, string>> onNativeClLoadedHandlers = new();
    public static event Action<string, string, string>? onNativeClLoadFail { add => onNativeClLoadFailHandlers.Add(value); remove => onNativeClLoadFailHandlers.Remove(value); }
    static readonly WorldEvent<Action<string, string, string>> onNativeClLoadFailHandlers = new();
    public static event Action<string, string, string>? onNativeClFailedToShow { add => onNativeClFailedToShowHandlers.Add(value); remove => onNativeClFailedToShowHandlers.Remove(value); }
    static readonly WorldEvent<Action<string, string, string>> onNativeClFailedToShowHandlers = new();
    public static event Action<string, string>? onNativeClShowed { add => onNativeClShowedHandlers.Add(value); remove => onNativeClShowedHandlers.Remove(value); }
    static readonly WorldEvent<Action<string, string>> onNativeClShowedHandlers = new();
    public static event Action<string, string>? onNativeClClick { add => onNativeClClickHandlers.Add(value); remove => onNativeClClickHandlers.Remove(value); }
    /// <summary>
    /// Click handlers run on the plugin's thread here too, so work that needs the main thread has
    /// to be queued by the handler.
    /// </summary>
    static readonly WorldEvent<Action<string, string>> onNativeClClickHandlers = new();
    public static event Action<string, string>? onNativeClImpresstion { add => onNativeClImpresstionHandlers.Add(value); remove => onNativeClImpresstionHandlers.Remove(value); }
    static readonly WorldEvent<Action<string, string>> onNativeClImpresstionHandlers = new();
    public static event Action<string, string>? onNativeClDismissed { add => onNativeClDismissedHandlers.Add(value); remove => onNativeClDismissedHandlers.Remove(value); }
    static readonly WorldEvent<Action<string, string>> onNativeClDismissedHandlers = new();
    public static event Action<string, string, int, string, long>? onNativeClPaid { add => onNativeClPaidHandlers.Add(value); remove => onNativeClPaidHandlers.Remove(value); }
    /// <summary>
    /// The amount is a long in micros, as for app-open ads; divide by 1000000 only where a currency
    /// amount is wanted, or small payments are lost in integer division.
    /// </summary>
    static readonly WorldEvent<Action<string, string, int, string, long>> onNativeClPaidHandlers = new();

    // Declared for the adapter; no plugin report raises them.
#pragma warning disable CS0067
    public static event Action<string, string, string>? onNativeFullFinishShow { add => onNativeFullFinishShowHandlers.Add(value); remove => onNativeFullFinishShowHandlers.Remove(value); }
    static readonly WorldEvent<Action<string, string, string>> onNativeFullFinishShowHandlers = new();
    public static event Action<string, string, string>? onInterstitialFinishShow { add => onInterstitialFinishShowHandlers.Add(value); remove => onInterstitialFinishShowHandlers.Remove(value); }
    static readonly WorldEvent<Action<string, string, string>> onInterstitialFinishShowHandlers = new();
    public static event Action<string, string, string>? onRewardFinishShow { add => onRewardFinishShowHandlers.Add(value); remove => onRewardFinishShowHandlers.Remove(value); }
    static readonly WorldEvent<Action<string, string, string>> onRewardFinishShowHandlers = new();
#pragma warning restore CS0067
}
