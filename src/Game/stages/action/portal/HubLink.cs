using Hub;
using mygame.sdk;

namespace Portal;

/// <summary>Every call the portal stage makes into the hub and the app services; each does nothing without a hub.</summary>
public static class HubLink
{
    /// <summary>The level the hub launched the stage with; 1 without a hub.</summary>
    public static int Level => GameMaster.Instance?.curGameLevel ?? 1;

    public static void CompleteGame() => GameMaster.Instance?.OnCompleteGame();

    public static void LoadCollisionMatrix(string name) => PhysicsCollisionMatrixLayerMasks.LoadCollisionMatrix(name);
}
