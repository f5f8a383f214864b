namespace mygame.sdk;

/// <summary>Placement of an interstitial, rewarded, native full-screen or app-open ad.</summary>
public sealed class AdPlacementFull : AdPlacementBase
{
    public AdCallBack? cbShow;

    /// <summary>Takes the other's name and ids, not its load state.</summary>
    public void coppyFrom(AdPlacementFull other)
    {
        placement = other.placement;
        adECPM.coppyIdSFrom(other.adECPM);
    }
}
