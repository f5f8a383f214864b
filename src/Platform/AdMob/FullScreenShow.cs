namespace Platform.AdMob;

/// <summary>One show of a full-screen ad, from the show command until it is dismissed or fails.</summary>
internal sealed class FullScreenShow(int kind, string placement, string adUnitId, AdUnitRule rule, int closeDelayMs)
{
    public int Kind { get; } = kind;
    public string Placement { get; } = placement;
    public string AdUnitId { get; } = adUnitId;
    public AdUnitRule Rule { get; } = rule;
    public int CloseDelayMs { get; } = closeDelayMs;
    public bool Ended { get; set; }
}
