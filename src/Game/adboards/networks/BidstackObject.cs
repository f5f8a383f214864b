namespace mygame.sdk;

/// <summary>A Bidstack board. No ad ever arrives, so its faces show only while the service's show-at-once switch is 1.</summary>
public sealed class BidstackObject : FaceRendererBoard<BidstackInfo>
{
    /// <summary>The board's ad format (scene data).</summary>
    public BidstackPlacementType placementType;
}
