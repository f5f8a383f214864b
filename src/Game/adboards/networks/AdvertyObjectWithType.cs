namespace mygame.sdk;

/// <summary>The Adverty boards of one size in one pool list.</summary>
public sealed class AdvertyObjectWithType : AdObjectWithType<AdvertyObject>
{
}
