namespace mygame.sdk;

/// <summary>Placement of a native ad.</summary>
public sealed class AdPlacementNative : AdPlacementBase
{
    public bool isShow;

    /// <summary>Takes the other's show flag, name and ids, not its load state.</summary>
    public void coppyFrom(AdPlacementNative other)
    {
        isShow = other.isShow;
        placement = other.placement;
        adECPM.coppyIdSFrom(other.adECPM);
    }
}
