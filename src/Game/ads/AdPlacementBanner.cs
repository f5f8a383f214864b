namespace mygame.sdk;

/// <summary>Placement of a banner, collapsible banner or rectangle banner.</summary>
public sealed class AdPlacementBanner : AdPlacementBase
{
    /// <summary>A show was asked for.</summary>
    public bool isShow;

    /// <summary>The banner is on screen.</summary>
    public bool isRealShow;

    /// <summary>The position the show asked for.</summary>
    public int posBanner;
}
