/*
 * Lets handlers listen to what the ad plugin reports for three banner kinds and for native
 * full-screen, interstitial and rewarded ads. Each report is a pair of members: a public event
 * whose accessors only pass the delegate on, and a private static WorldEvent that holds it. An
 * event with its own accessors cannot be invoked by name, so a report is raised through the
 * WorldEvent, from inside this generic class. The full-screen reports match the steps of
 * AdmobFullScreenKind, which relies on their order: loaded before a show, showed before a reward,
 * and the reward before the dismissal.
 */
using Engine;

namespace mygame.sdk;

/// <summary>
/// The static events every bridge class has, by ad kind (codes 0 to 5); each bridge class has its own, kept in the world
/// current where a handler is added.
/// </summary>
public abstract partial class AdmobPluginBridge<TSelf>
{
    // banner
    public static event Action<string, string>? onBNLoaded { add => onBNLoadedHandlers.Add(value); remove => onBNLoadedHandlers.Remove(value); }
    /// <summary>
    /// Static fields of a generic class exist once per type argument, so a bridge gets handlers of
    /// its own only by passing itself as TSelf. Two bridges naming the same TSelf would share every
    /// list here.
    /// </summary>
    static readonly WorldEvent<Action<string, string>> onBNLoadedHandlers = new();
    /// <summary>
    /// A failure carries three strings where a load carries two, so one method cannot be subscribed
    /// to both.
    /// </summary>
    public static event Action<string, string, string>? onBNLoadFail { add => onBNLoadFailHandlers.Add(value); remove => onBNLoadFailHandlers.Remove(value); }
    static readonly WorldEvent<Action<string, string, string>> onBNLoadFailHandlers = new();
    /// <summary>
    /// Both accessors must name the field declared for this event. Many of these events share the
    /// type Action&lt;string, string&gt;, so a copied pair that still names another event's field
    /// compiles and delivers the handler to the wrong report.
    /// </summary>
    public static event Action<string, string>? onBNOpen { add => onBNOpenHandlers.Add(value); remove => onBNOpenHandlers.Remove(value); }
    static readonly WorldEvent<Action<string, string>> onBNOpenHandlers = new();
    public static event Action<string, string>? onBNClick { add => onBNClickHandlers.Add(value); remove => onBNClickHandlers.Remove(value); }
    static readonly WorldEvent<Action<string, string>> onBNClickHandlers = new();
    public static event Action<string, string>? onBNImpression { add => onBNImpressionHandlers.Add(value); remove => onBNImpressionHandlers.Remove(value); }
    static readonly WorldEvent<Action<string, string>> onBNImpressionHandlers = new();
    public static event Action<string, string>? onBNClose { add => onBNCloseHandlers.Add(value); remove => onBNCloseHandlers.Remove(value); }
    static readonly WorldEvent<Action<string, string>> onBNCloseHandlers = new();
    /// <summary>
    /// The delegate type gives its five values no names, so their order is a contract between the
    /// code that raises the event and its handlers. Two strings swapped would still compile.
    /// </summary>
    public static event Action<string, string, int, string, long>? onBNPaid { add => onBNPaidHandlers.Add(value); remove => onBNPaidHandlers.Remove(value); }
    static readonly WorldEvent<Action<string, string, int, string, long>> onBNPaidHandlers = new();

    // collapsible banner
    public static event Action<string, string>? onBNClLoaded { add => onBNClLoadedHandlers.Add(value); remove => onBNClLoadedHandlers.Remove(value); }
    /// <summary>
    /// Each AdmobBannerKind has its own placement dictionary and a report names a key in it, so a
    /// handler of this event has to look in the collapsible kind's dictionary, type 1, and not in
    /// the normal banner's.
    /// </summary>
    static readonly WorldEvent<Action<string, string>> onBNClLoadedHandlers = new();
    public static event Action<string, string, string>? onBNClLoadFail { add => onBNClLoadFailHandlers.Add(value); remove => onBNClLoadFailHandlers.Remove(value); }
    static readonly WorldEvent<Action<string, string, string>> onBNClLoadFailHandlers = new();
    public static event Action<string, string>? onBNClOpen { add => onBNClOpenHandlers.Add(value); remove => onBNClOpenHandlers.Remove(value); }
    static readonly WorldEvent<Action<string, string>> onBNClOpenHandlers = new();
    public static event Action<string, string>? onBNClClick { add => onBNClClickHandlers.Add(value); remove => onBNClClickHandlers.Remove(value); }
    static readonly WorldEvent<Action<string, string>> onBNClClickHandlers = new();
    public static event Action<string, string>? onBNClImpression { add => onBNClImpressionHandlers.Add(value); remove => onBNClImpressionHandlers.Remove(value); }
    static readonly WorldEvent<Action<string, string>> onBNClImpressionHandlers = new();
    public static event Action<string, string>? onBNClClose { add => onBNClCloseHandlers.Add(value); remove => onBNClCloseHandlers.Remove(value); }
    static readonly WorldEvent<Action<string, string>> onBNClCloseHandlers = new();
    /// <summary>
    /// Paid reports are split by kind because each AdmobBannerKind logs its own PaidCounter; a
    /// handler attached to another kind's event would count the report under the wrong name.
    /// </summary>
    public static event Action<string, string, int, string, long>? onBNClPaid { add => onBNClPaidHandlers.Add(value); remove => onBNClPaidHandlers.Remove(value); }
    static readonly WorldEvent<Action<string, string, int, string, long>> onBNClPaidHandlers = new();

    // rectangle banner
    public static event Action<string, string>? onBNRectLoaded { add => onBNRectLoadedHandlers.Add(value); remove => onBNRectLoadedHandlers.Remove(value); }
    /// <summary>
    /// Belongs to the AdmobBannerKind of type 2. Whether a load is also reported to the facade's
    /// banner watchdog is decided by that kind's ReportsLoads, not here.
    /// </summary>
    static readonly WorldEvent<Action<string, string>> onBNRectLoadedHandlers = new();
    public static event Action<string, string, string>? onBNRectLoadFail { add => onBNRectLoadFailHandlers.Add(value); remove => onBNRectLoadFailHandlers.Remove(value); }
    static readonly WorldEvent<Action<string, string, string>> onBNRectLoadFailHandlers = new();
    public static event Action<string, string>? onBNRectOpen { add => onBNRectOpenHandlers.Add(value); remove => onBNRectOpenHandlers.Remove(value); }
    static readonly WorldEvent<Action<string, string>> onBNRectOpenHandlers = new();
    public static event Action<string, string>? onBNRectClick { add => onBNRectClickHandlers.Add(value); remove => onBNRectClickHandlers.Remove(value); }
    static readonly WorldEvent<Action<string, string>> onBNRectClickHandlers = new();
    public static event Action<string, string>? onBNRectImpression { add => onBNRectImpressionHandlers.Add(value); remove => onBNRectImpressionHandlers.Remove(value); }
    static readonly WorldEvent<Action<string, string>> onBNRectImpressionHandlers = new();
    public static event Action<string, string>? onBNRectClose { add => onBNRectCloseHandlers.Add(value); remove => onBNRectCloseHandlers.Remove(value); }
    static readonly WorldEvent<Action<string, string>> onBNRectCloseHandlers = new();
    public static event Action<string, string, int, string, long>? onBNRectPaid { add => onBNRectPaidHandlers.Add(value); remove => onBNRectPaidHandlers.Remove(value); }
    static readonly WorldEvent<Action<string, string, int, string, long>> onBNRectPaidHandlers = new();

    // native full-screen
    public static event Action<string, string>? onNativeFullLoaded { add => onNativeFullLoadedHandlers.Add(value); remove => onNativeFullLoadedHandlers.Remove(value); }
    static readonly WorldEvent<Action<string, string>> onNativeFullLoadedHandlers = new();
    /// <summary>
    /// AdmobFullScreenKind.onLoadFailed answers such a failure by moving along the ids. With three
    /// ids, a failure at index 0 loads index 1 at once, while one at index 2 waits
    /// RetryLastIdSeconds, adds 1 to countLoad and asks for index 2 again.
    /// </summary>
    public static event Action<string, string, string>? onNativeFullLoadFail { add => onNativeFullLoadFailHandlers.Add(value); remove => onNativeFullLoadFailHandlers.Remove(value); }
    static readonly WorldEvent<Action<string, string, string>> onNativeFullLoadFailHandlers = new();
    /// <summary>
    /// Ends a show without a close: AdmobFullScreenKind.onFailedToShow clears cbShow before it
    /// queues AD_SHOW_FAIL, so a dismissal reported afterwards finds no callback to call.
    /// </summary>
    public static event Action<string, string, string>? onNativeFullFailedToShow { add => onNativeFullFailedToShowHandlers.Add(value); remove => onNativeFullFailedToShowHandlers.Remove(value); }
    static readonly WorldEvent<Action<string, string, string>> onNativeFullFailedToShowHandlers = new();
    public static event Action<string, string>? onNativeFullShowed { add => onNativeFullShowedHandlers.Add(value); remove => onNativeFullShowedHandlers.Remove(value); }
    static readonly WorldEvent<Action<string, string>> onNativeFullShowedHandlers = new();
    public static event Action<string, string>? onNativeFullClick { add => onNativeFullClickHandlers.Add(value); remove => onNativeFullClickHandlers.Remove(value); }
    static readonly WorldEvent<Action<string, string>> onNativeFullClickHandlers = new();
    /// <summary>
    /// The full-screen kinds spell this name Impresstion and the banner kinds Impression;
    /// subscribers have to use each spelling as it stands.
    /// </summary>
    public static event Action<string, string>? onNativeFullImpresstion { add => onNativeFullImpresstionHandlers.Add(value); remove => onNativeFullImpresstionHandlers.Remove(value); }
    static readonly WorldEvent<Action<string, string>> onNativeFullImpresstionHandlers = new();
    public static event Action<string, string>? onNativeFullDismissed { add => onNativeFullDismissedHandlers.Add(value); remove => onNativeFullDismissedHandlers.Remove(value); }
    static readonly WorldEvent<Action<string, string>> onNativeFullDismissedHandlers = new();
    public static event Action<string, string, int, string, long>? onNativeFullPaid { add => onNativeFullPaidHandlers.Add(value); remove => onNativeFullPaidHandlers.Remove(value); }
    static readonly WorldEvent<Action<string, string, int, string, long>> onNativeFullPaidHandlers = new();

    // interstitial
    public static event Action<string, string>? onInterstitialLoaded { add => onInterstitialLoadedHandlers.Add(value); remove => onInterstitialLoadedHandlers.Remove(value); }
    static readonly WorldEvent<Action<string, string>> onInterstitialLoadedHandlers = new();
    /// <summary>
    /// If the ids were changed remotely during a walk, isNew sends the next failure back to the
    /// first id: with three ids, a failure at index 1 loads index 0 instead of index 2. A failure
    /// at the last id does not read the mark and leaves it set.
    /// </summary>
    public static event Action<string, string, string>? onInterstitialLoadFail { add => onInterstitialLoadFailHandlers.Add(value); remove => onInterstitialLoadFailHandlers.Remove(value); }
    static readonly WorldEvent<Action<string, string, string>> onInterstitialLoadFailHandlers = new();
    public static event Action<string, string, string>? onInterstitialFailedToShow { add => onInterstitialFailedToShowHandlers.Add(value); remove => onInterstitialFailedToShowHandlers.Remove(value); }
    static readonly WorldEvent<Action<string, string, string>> onInterstitialFailedToShowHandlers = new();
    public static event Action<string, string>? onInterstitialShowed { add => onInterstitialShowedHandlers.Add(value); remove => onInterstitialShowedHandlers.Remove(value); }
    static readonly WorldEvent<Action<string, string>> onInterstitialShowedHandlers = new();
    public static event Action<string, string>? onInterstitialClick { add => onInterstitialClickHandlers.Add(value); remove => onInterstitialClickHandlers.Remove(value); }
    static readonly WorldEvent<Action<string, string>> onInterstitialClickHandlers = new();
    public static event Action<string, string>? onInterstitialImpresstion { add => onInterstitialImpresstionHandlers.Add(value); remove => onInterstitialImpresstionHandlers.Remove(value); }
    static readonly WorldEvent<Action<string, string>> onInterstitialImpresstionHandlers = new();
    /// <summary>
    /// AdmobFullScreenKind.onDismissed runs the close hook even for a placement name it does not
    /// know, so the preload after a close does not depend on the lookup.
    /// </summary>
    public static event Action<string, string>? onInterstitialDismissed { add => onInterstitialDismissedHandlers.Add(value); remove => onInterstitialDismissedHandlers.Remove(value); }
    static readonly WorldEvent<Action<string, string>> onInterstitialDismissedHandlers = new();
    public static event Action<string, string, int, string, long>? onInterstitialPaid { add => onInterstitialPaidHandlers.Add(value); remove => onInterstitialPaidHandlers.Remove(value); }
    static readonly WorldEvent<Action<string, string, int, string, long>> onInterstitialPaidHandlers = new();

    // rewarded
    public static event Action<string, string>? onRewardLoaded { add => onRewardLoadedHandlers.Add(value); remove => onRewardLoadedHandlers.Remove(value); }
    static readonly WorldEvent<Action<string, string>> onRewardLoadedHandlers = new();
    /// <summary>
    /// The retries at the last id are bounded by the owner's toTryLoad. With a limit of 2, the
    /// first failure there raises countLoad to 1 and loads again; the second raises it to 2, and
    /// the load callback hears AD_LOAD_FAIL.
    /// </summary>
    public static event Action<string, string, string>? onRewardLoadFail { add => onRewardLoadFailHandlers.Add(value); remove => onRewardLoadFailHandlers.Remove(value); }
    static readonly WorldEvent<Action<string, string, string>> onRewardLoadFailHandlers = new();
    public static event Action<string, string, string>? onRewardFailedToShow { add => onRewardFailedToShowHandlers.Add(value); remove => onRewardFailedToShowHandlers.Remove(value); }
    static readonly WorldEvent<Action<string, string, string>> onRewardFailedToShowHandlers = new();
    /// <summary>
    /// Has to arrive before the reward report: AdmobFullScreenKind.onShowed records the placement
    /// on screen, and onReward ignores a name that does not match it.
    /// </summary>
    public static event Action<string, string>? onRewardShowed { add => onRewardShowedHandlers.Add(value); remove => onRewardShowedHandlers.Remove(value); }
    static readonly WorldEvent<Action<string, string>> onRewardShowedHandlers = new();
    public static event Action<string, string>? onRewardClick { add => onRewardClickHandlers.Add(value); remove => onRewardClickHandlers.Remove(value); }
    static readonly WorldEvent<Action<string, string>> onRewardClickHandlers = new();
    public static event Action<string, string>? onRewardImpresstion { add => onRewardImpresstionHandlers.Add(value); remove => onRewardImpresstionHandlers.Remove(value); }
    static readonly WorldEvent<Action<string, string>> onRewardImpresstionHandlers = new();
    /// <summary>
    /// The verdict is read when this report is handled: AD_REWARD_OK if the reward mark is set,
    /// else AD_REWARD_FAIL, followed by AD_CLOSE in the same queued action. The mark is then
    /// cleared for the next show.
    /// </summary>
    public static event Action<string, string>? onRewardDismissed { add => onRewardDismissedHandlers.Add(value); remove => onRewardDismissedHandlers.Remove(value); }
    static readonly WorldEvent<Action<string, string>> onRewardDismissedHandlers = new();
    /// <summary>
    /// Only the rewarded kind has this report. It calls no callback in AdmobFullScreenKind but sets
    /// isRewardCom, which the dismissal turns into the verdict; after the dismissal nothing is on
    /// screen, so a late reward is ignored.
    /// </summary>
    public static event Action<string, string>? onRewardReward { add => onRewardRewardHandlers.Add(value); remove => onRewardRewardHandlers.Remove(value); }
    static readonly WorldEvent<Action<string, string>> onRewardRewardHandlers = new();
    public static event Action<string, string, int, string, long>? onRewardPaid { add => onRewardPaidHandlers.Add(value); remove => onRewardPaidHandlers.Remove(value); }
    static readonly WorldEvent<Action<string, string, int, string, long>> onRewardPaidHandlers = new();
}
