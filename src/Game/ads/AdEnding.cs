namespace mygame.sdk;

/// <summary>How a full-screen show ended for its caller; <see cref="None"/> for a state that ends nothing.</summary>
public enum AdEnding
{
    None,
    /// <summary>AD_CLOSE, or AD_CLOSE2 when a chained second ad closed last.</summary>
    Closed,
    /// <summary>AD_SHOW_FAIL, or AD_SHOW_FAIL2 when a chained second ad failed last.</summary>
    Failed,
    /// <summary>AD_SHOW_MISS_CB: no close or failure came in time; the real ending may still follow.</summary>
    Missed,
}
