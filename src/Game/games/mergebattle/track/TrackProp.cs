namespace QVT;

/// <summary>The props a track template carries along its road.</summary>
public enum TrackProp
{
    /// <summary>An arch over the road in the theme's look.</summary>
    Gate,
    Cones,
    Barrels,
    Crates,
    /// <summary>Chevrons painted on the road.</summary>
    Arrows,
    /// <summary>A spot beside the road where an in-world board stands.</summary>
    Board,
    /// <summary>A pair of banner poles at the road's edges.</summary>
    Banners,
}
