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

    /// <summary>
    /// Applies the rule for a retry press; <paramref name="restart"/> is the stage's own reset of its play and runs at
    /// most once. A press while the play's loss still plays out hands that loss to the hub instead, with its panel.
    /// </summary>
    public static void Apply(string placement, Action restart)
    {
        if (GameMaster.Instance?.HandOwedLoss() == true) return;
        var fresh = Fresh(restart);
        if (TypeGameLose != 0)
        {
            HubAds.Full(placement, HubAds.NormalLevel, fresh);
            return;
        }
        HubAds.RewardedOrNotice(RewardedPlacement, HubAds.NormalLevel, fresh);
    }

    /// <summary>A stage's own restart without the ad rule: an owed loss goes to the hub first, as with <see cref="Apply"/>.</summary>
    public static void Restart(Action restart)
    {
        if (GameMaster.Instance?.HandOwedLoss() == true) return;
        Fresh(restart)();
    }

    // The restarted play is a fresh one for the hub: its next loss counts again.
    static Action Fresh(Action restart) => () =>
    {
        GameMaster.Instance?.play.Reopen();
        restart();
    };
}
