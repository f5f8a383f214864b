namespace mygame.sdk;

/// <summary>A face of a Google immersive board.</summary>
public sealed class GoogleInfo : BaseAdInfo
{
}
