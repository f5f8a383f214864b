namespace mygame.sdk;

/// <summary>A face of a Bidstack board.</summary>
public sealed class BidstackInfo : BaseAdInfo
{
}
