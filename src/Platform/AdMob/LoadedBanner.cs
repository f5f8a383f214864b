namespace Platform.AdMob;

/// <summary>One banner ad that has loaded for a placement; it counts its impression the first time it is on screen.</summary>
internal sealed class LoadedBanner(string adUnitId)
{
    public string AdUnitId { get; } = adUnitId;
    public bool Impressed { get; set; }
}
