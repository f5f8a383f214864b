namespace Platform.AdMob;

/// <summary>One banner kind of a plugin object: its loaded ads by placement, the placement wanted on screen and the one shown.</summary>
internal sealed class BannerSlot(int kind)
{
    public int Kind { get; } = kind;
    public Dictionary<string, LoadedBanner> Loaded { get; } = new(StringComparer.Ordinal);
    public BannerRequest? Wanted { get; set; }
    public LoadedBanner? OnScreen { get; set; }
    public bool Expanded { get; set; }
}
