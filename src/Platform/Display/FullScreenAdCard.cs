namespace Platform.Display;

/// <summary>
/// One full-screen test ad as the simulated screen shows it: which network and kind, the placement and ad unit, an
/// optional reward countdown and close delay, and what the network wants to hear when the viewer closes or clicks it.
/// </summary>
public sealed class FullScreenAdCard(string network, string kind, string placement, string adUnitId)
{
    public string Network { get; } = network;

    /// <summary>The ad kind as the card names it, such as "Interstitial" or "Rewarded".</summary>
    public string Kind { get; } = kind;

    public string Placement { get; } = placement;
    public string AdUnitId { get; } = adUnitId;

    /// <summary>The ad grants a reward when its countdown ends.</summary>
    public bool IsRewarded { get; init; }

    /// <summary>Time until the reward is earned.</summary>
    public int RewardCountdownMs { get; init; }

    /// <summary>False when the countdown ends without a reward (the card then says so).</summary>
    public bool GrantsReward { get; init; } = true;

    /// <summary>Time before the close button answers.</summary>
    public int CloseDelayMs { get; init; }

    /// <summary>Called once the card has left the screen, on the thread that closed it.</summary>
    public Action? Closed { get; init; }

    /// <summary>Called when the viewer clicks the ad itself (not its close button), on the clicking thread.</summary>
    public Action? Clicked { get; init; }

    /// <summary>The display's clock reading when the card went up.</summary>
    public long ShownAtMs { get; internal set; }

    /// <summary>Whole seconds, rounded up, until the reward is earned; 0 once it is.</summary>
    public int RewardSecondsLeft(long nowMs) => SecondsLeft(RewardCountdownMs, nowMs);

    /// <summary>Whole seconds, rounded up, until the close button answers.</summary>
    public int CloseSecondsLeft(long nowMs) => SecondsLeft(CloseDelayMs, nowMs);

    public bool CanClose(long nowMs) => nowMs - ShownAtMs >= CloseDelayMs;

    int SecondsLeft(int spanMs, long nowMs)
    {
        var left = spanMs - (nowMs - ShownAtMs);
        return left <= 0 ? 0 : (int)((left + 999) / 1000);
    }
}
