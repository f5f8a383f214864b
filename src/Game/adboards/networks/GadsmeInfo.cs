using Platform.AdBoards;

namespace mygame.sdk;

/// <summary>A face of a Gadsme board with the SDK placement that sits on its renderer object.</summary>
public sealed class GadsmeInfo : BaseAdInfo
{
    public GadsmePlacement? placement;
}
