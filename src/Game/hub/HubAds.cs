using mygame.sdk;

namespace Hub;

/// <summary>
/// How the hub and its stages ask the ad facade for ads: a refused interstitial goes on at once, a shown one goes
/// on once when it ends (whichever of its four endings comes, a chained second ad included) or when the facade
/// reports that no ending came in time, and a reward runs only when it is earned.
/// </summary>
public static class HubAds
{
    /// <summary>The level hub and stage ad requests pass when a screen names no other: the request is never held back by the level gates.</summary>
    public const int AnyLevel = 99;

    /// <summary>Banner width asked for when the hub starts.</summary>
    public const int BannerWidthAtStart = -2;

    /// <summary>Banner width asked for everywhere else.</summary>
    public const int BannerWidthInGame = -1;

    /// <summary>The refusal code of a rewarded request when no ad facade is running.</summary>
    public const int NoFacade = -4;

    /// <summary>The player's level that hub and stage ad requests carry.</summary>
    public static int NormalLevel => GameRes.GetLevel(Level_type.Normal);

    /// <summary>
    /// Asks for an interstitial; <paramref name="onEnd"/> runs once: at once when the request is refused, else when
    /// the ad ends. <paramref name="onShown"/> runs when the request is accepted. True when it was accepted.
    /// </summary>
    public static bool Full(string placement, int level, Action? onEnd, Action? onShown = null)
    {
        var done = false;
        void End()
        {
            if (done) return;
            done = true;
            onEnd?.Invoke();
        }
        var ads = AdsHelper.Instance;
        var shown = ads != null && ads.showFull(placement, level, 0, 0, true, true, state =>
        {
            if (AdShowEnd.IsEnd(state)) End();
        }, true, true);
        if (shown) onShown?.Invoke();
        else End();
        return shown;
    }

    /// <summary>
    /// Asks for a rewarded ad; <paramref name="onReward"/> runs once when the reward is earned. 0 when accepted,
    /// the facade's refusal code otherwise (then nothing follows). <paramref name="onNoVideo"/> runs once when an
    /// accepted request ends, a chained ad after it included, without its rewarded ad ever coming on screen.
    /// </summary>
    public static int Gift(string placement, int level, Action onReward, Action? onNoVideo = null)
    {
        var ads = AdsHelper.Instance;
        if (ads == null) return NoFacade;
        var granted = false;
        var onScreen = false;
        var end = new AdShowEnd();
        return ads.showGift(placement, level, state =>
        {
            if (state == AD_State.AD_SHOW) onScreen = true;
            if (state == AD_State.AD_REWARD_OK && !granted)
            {
                granted = true;
                onReward();
                return;
            }
            // A missed report may still be followed by the ad's own ending, which decides.
            if (AdShowEnd.Of(state) == AdEnding.Missed || !end.Ends(state) || granted || onScreen) return;
            onNoVideo?.Invoke();
        }, true, true);
    }

    /// <summary>
    /// A rewarded button's request: <paramref name="onReward"/> once the reward is earned, and the hub's no-ad notice
    /// when the request is refused or its ad fails to show (after the ad chained to the failure), so that no rewarded
    /// button stays silent. True when it was accepted.
    /// </summary>
    public static bool RewardedOrNotice(string placement, int level, Action onReward)
    {
        if (Gift(placement, level, onReward, static () => GameMaster.Instance?.ShowNoAds()) == 0) return true;
        GameMaster.Instance?.ShowNoAds();
        return false;
    }

    /// <summary>The bottom banner in portrait, not collapsible.</summary>
    public static void ShowBottomBanner(int width) =>
        AdsHelper.Instance?.showBanner("", AD_BANNER_POS.BOTTOM, 0, false, width, 0f);
}
