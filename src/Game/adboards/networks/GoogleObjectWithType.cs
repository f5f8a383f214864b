namespace mygame.sdk;

/// <summary>The Google immersive boards of one size in one pool list.</summary>
public sealed class GoogleObjectWithType : AdObjectWithType<GoogleObject>
{
}
