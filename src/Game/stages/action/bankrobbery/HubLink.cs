namespace BR;

/// <summary>Every call the bank robbery makes into the hub; each does nothing without a hub.</summary>
static class HubLink
{
    public static void ShowFireworks() => StageHubLink.ShowFireworks();

    public static void CompleteGame() => StageHubLink.CompleteGame();
}
