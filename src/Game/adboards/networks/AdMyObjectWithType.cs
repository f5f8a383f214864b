namespace mygame.sdk;

/// <summary>The AdMy boards of one size in one pool list.</summary>
public sealed class AdMyObjectWithType : AdObjectWithType<AdMyObject>
{
}
