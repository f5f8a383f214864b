namespace CrossRoad;

/// <summary>Every call the timed road game makes into the hub; each does nothing without a hub.</summary>
static class HubLink
{
    public static void CloseIngameOverlay() => StageHubLink.CloseIngameOverlay();

    public static void CompleteGame() => StageHubLink.CompleteGame();

    public static void Restart(Action restart) => StageHubLink.Restart(restart);
}
