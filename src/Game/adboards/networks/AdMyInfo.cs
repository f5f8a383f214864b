using Engine;

namespace mygame.sdk;

/// <summary>A face of an AdMy board: the native-ad view's object and the world-space canvas that draws it.</summary>
public sealed class AdMyInfo : BaseAdInfo
{
    public GameObject? face;
    public Canvas? cvAd;
}
