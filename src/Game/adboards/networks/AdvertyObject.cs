using Engine;

namespace mygame.sdk;

/// <summary>An Adverty board: each face's renderer object carries one SDK unit, and the board shows once the SDK activates one of them.</summary>
public sealed class AdvertyObject : FaceRendererBoard<BaseAdInfo>
{
    /// <summary>The unit on that face was activated: the face and the board count as loaded and the whole board shows.</summary>
    public void UnitActivated(GameObject unit) => markFaceLoaded(unit);

    public void UnitActivationFailed(GameObject unit) { }

    public void UnitDeactivated(GameObject unit) { }

    public void UnitViewed(GameObject unit) { }

    public void AdDelivered(GameObject unit) { }

    public void AdCompleted(GameObject unit) { }
}
