namespace mygame.sdk;

/// <summary>The Bidstack boards of one size in one pool list.</summary>
public sealed class BidstackObjectWithType : AdObjectWithType<BidstackObject>
{
}
