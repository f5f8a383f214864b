namespace Platform.Display;

/// <summary>
/// One banner on the simulated screen: whose it is (owner and slot, so a network can show one banner per kind), what
/// it shows and where. Sizes and offsets are in density-independent points of a 360-point-wide phone.
/// </summary>
public sealed record BannerAdView(object Owner, int Slot, string Network, string Kind, string Placement, string AdUnitId)
{
    /// <summary>An <see cref="BannerPosition"/> code: top, bottom, centre, or top growing downwards.</summary>
    public int Position { get; init; } = BannerPosition.Bottom;

    /// <summary>Width in points; 0 or less spans the screen.</summary>
    public float WidthDp { get; init; }

    public float HeightDp { get; init; } = 50f;

    /// <summary>Horizontal shift of the banner's centre from the screen's centre, in points (positive to the right).</summary>
    public float DxCenterDp { get; init; }

    /// <summary>Shift away from the anchoring edge, in points (downwards for the top and the centre, upwards for the bottom).</summary>
    public float DyVerticalDp { get; init; }

    /// <summary>A collapsible banner opened up to <see cref="ExpandedHeightDp"/>, with a collapse button.</summary>
    public bool Expanded { get; init; }

    public float ExpandedHeightDp { get; init; }

    /// <summary>Called when the viewer clicks the banner.</summary>
    public Action? Clicked { get; init; }

    /// <summary>Called when the viewer collapses an expanded banner.</summary>
    public Action? Collapsed { get; init; }
}
