namespace mygame.sdk;

/// <summary>One group of immersive ad-unit ids, in order.</summary>
public sealed class GooglePlacementId
{
    public List<string> ids = new();
    public int idxCurr;
}
