namespace SB;

/// <summary>Every call the cannon dodge makes into the hub; each does nothing without a hub.</summary>
static class HubLink
{
    /// <summary>Play has begun: the hub's level text and medals make way.</summary>
    public static void CloseIngameOverlay() => StageHubLink.CloseIngameOverlay();

    public static void ShowFireworks() => StageHubLink.ShowFireworks();

    public static void CompleteGame() => StageHubLink.CompleteGame();
}
