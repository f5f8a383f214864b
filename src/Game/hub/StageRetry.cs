using Engine;

namespace Hub;

/// <summary>
/// The rule of a stage's own retry button, read from "cf_type_game_lose": non-zero asks for an interstitial under
/// the stage's placement and restarts when it ends (at once when refused); zero asks for the rewarded "next_round"
/// and restarts only when the reward is earned, a refusal showing the hub's no-ad notice.
/// </summary>
public static class StageRetry
{
    /// <summary>The rewarded placement of the retry when the rule asks for a reward.</summary>
    public const string RewardedPlacement = "next_round";

    /// <summary>The preference "cf_type_game_lose" (default 0); nothing in the app writes it.</summary>
    public static int TypeGameLose => PlayerPrefs.GetInt("cf_type_game_lose", 0);

    /// <summary>Applies the rule for a retry press; <paramref name="restart"/> is the stage's own reset of its play and runs at most once.</summary>
    public static void Apply(string placement, Action restart)
    {
        if (TypeGameLose != 0)
        {
            HubAds.Full(placement, HubAds.NormalLevel, restart);
            return;
        }
        if (HubAds.Gift(RewardedPlacement, HubAds.NormalLevel, restart) != 0) GameMaster.Instance?.ShowNoAds();
    }
}
