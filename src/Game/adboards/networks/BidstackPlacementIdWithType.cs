namespace mygame.sdk;

/// <summary>The Bidstack placement ids of one format and the next one to hand out.</summary>
public sealed class BidstackPlacementIdWithType
{
    public BidstackPlacementType type;
    public List<string> listPlacements = new();
    public int idx;
}
