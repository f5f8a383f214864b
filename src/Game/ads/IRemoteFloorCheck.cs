namespace mygame.sdk;

/// <summary>An adapter that re-reads its price-floor placements after the remote policy changed them.</summary>
public interface IRemoteFloorCheck
{
    /// <summary>Compares the policy's placement texts with the adapter's tables and re-initialises the kinds that changed.</summary>
    void checkFloorInitRemote();
}
