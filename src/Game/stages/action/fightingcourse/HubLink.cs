namespace FT;

/// <summary>Every call the fighting course makes into the hub and the ad facade; each does nothing without a hub.</summary>
static class HubLink
{
    /// <summary>The interstitial placement of the stage's retry.</summary>
    public const string RetryPlacement = "fighting_try";

    public static void CloseIngameOverlay() => StageHubLink.CloseIngameOverlay();

    public static void ShowFireworks() => StageHubLink.ShowFireworks();

    public static void CompleteGame() => StageHubLink.CompleteGame();

    public static void Retry(Action restart) => StageHubLink.Retry(RetryPlacement, restart);

    /// <summary>Asks the hub to destroy the stage at once.</summary>
    public static void LeaveStage() => Hub.GameMaster.Instance?.ShowEndScene(false);

    /// <summary>The season the hub shows: the number of rounds played.</summary>
    public static int Round => Hub.PrefsUtils.Round;
}
