using Engine;
using Hub;
using mygame.sdk;

namespace WaypointRoad;

/// <summary>Every call the waypoint road game makes into the hub and the in-world boards; each does nothing without them.</summary>
static class HubLink
{
    public static void CompleteGame() => StageHubLink.CompleteGame();

    /// <summary>The play is lost; this stage offers no second chance.</summary>
    public static void LoseGame() => StageHubLink.LoseGame();

    /// <summary>The hub's level of this play; 1 without a hub.</summary>
    public static int Level => GameMaster.Instance?.curGameLevel ?? 1;

    public static void ChangeBoardCamera(Camera? camera) => AdCanvasHelper.OnChangeCamera(camera);

    /// <summary>One 6x5 board at <paramref name="position"/> that keeps facing <paramref name="target"/>; null when the service gives none.</summary>
    public static Transform? GenBoard(Vector3 position, Transform? target) =>
        AdCanvasHelper.GenAd(AdCanvasSize.Size6x5, "", position, false, Vector3.Zero, target, 1, false, -1)?.Transform;

    public static void InitBoardTaps() => AdCanvasHelper.InitClick(true, 5000f, "UI");
}
