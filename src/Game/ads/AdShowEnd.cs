namespace mygame.sdk;

/// <summary>
/// The one answer every caller that waits for an interstitial or a rewarded ad asks: has this show ended, and how.
/// A caller goes on at any ending, a chained second ad's and a missed callback's included. A missed callback may be
/// followed by the show's real ending, so a caller that must act once keeps one instance per show and asks
/// <see cref="Ends"/>.
/// </summary>
public sealed class AdShowEnd
{
    /// <summary>How <paramref name="state"/> ends a show; <see cref="AdEnding.None"/> when it does not.</summary>
    public static AdEnding Of(AD_State state) => state switch
    {
        AD_State.AD_CLOSE or AD_State.AD_CLOSE2 => AdEnding.Closed,
        AD_State.AD_SHOW_FAIL or AD_State.AD_SHOW_FAIL2 => AdEnding.Failed,
        AD_State.AD_SHOW_MISS_CB => AdEnding.Missed,
        _ => AdEnding.None,
    };

    /// <summary>True for every state that ends a show.</summary>
    public static bool IsEnd(AD_State state) => Of(state) != AdEnding.None;

    /// <summary>This show has heard an ending.</summary>
    public bool Ended { get; private set; }

    /// <summary>True only for the first state of this show that ends it; later endings answer false.</summary>
    public bool Ends(AD_State state)
    {
        if (Ended || !IsEnd(state)) return false;
        Ended = true;
        return true;
    }
}
