using Hub;
using mygame.sdk;

namespace BHAS;

/// <summary>Every call the baby hide-and-seek makes into the hub and the ad facade; each does nothing without a hub.</summary>
public static class HubLink
{
    /// <summary>The level the hub launched the stage with; 1 without a hub.</summary>
    public static int Level => GameMaster.Instance?.curGameLevel ?? 1;

    /// <summary>Play has begun: the hub's level text makes way.</summary>
    public static void CloseIngameOverlay() => StageHubLink.CloseIngameOverlay();

    public static void CompleteGame() => StageHubLink.CompleteGame();

    public static void HideBanner() => AdsHelper.Instance?.hideBanner(0);
}
