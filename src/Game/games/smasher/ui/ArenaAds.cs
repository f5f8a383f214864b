using mygame.sdk;

namespace tolvex.smasher;

/// <summary>How the arena's popups wait for an interstitial: muted while it shows, and on at its end, whichever ending comes.</summary>
public static class ArenaAds
{
    /// <summary>The interstitial "lose" with the stored level, then <paramref name="next"/>; <paramref name="next"/> at once when it is refused.</summary>
    public static void ThenFull(Action next)
    {
        if (HubLink.ShowFull("lose", PlayerPrefsSmasher.LevelGame, state =>
            {
                var sound = SmasherSoundManager.Instance;
                if (state == AD_State.AD_SHOW) sound?.enableSoundInAds(false);
                else if (AdShowEnd.IsEnd(state))
                {
                    sound?.enableSoundInAds(true);
                    next();
                }
            })) return;
        next();
    }
}
