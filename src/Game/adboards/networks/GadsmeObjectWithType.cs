namespace mygame.sdk;

/// <summary>The Gadsme boards of one size in one pool list.</summary>
public sealed class GadsmeObjectWithType : AdObjectWithType<GadsmeObject>
{
}
