using Hub;

/// <summary>
/// Every call the memory and pick stages make into the hub and the ad facade, in one place (theirs are the same calls);
/// each does nothing without a hub.
/// </summary>
public static class StageHubLink
{
    /// <summary>Play has begun: the hub's level text and medals make way.</summary>
    public static void CloseIngameOverlay() => MyUI.Instance?.ingameUI?.Close();

    public static void ShowFireworks() => MyUI.Instance?.fxFireWork?.SetActive(true);

    public static void CompleteGame() => GameMaster.Instance?.OnCompleteGame();

    /// <summary>The play is lost; these stages offer no second chance.</summary>
    public static void LoseGame() => GameMaster.Instance?.OnLoseGame(false);

    /// <summary>The hub's retry rule under the stage's interstitial placement, then <paramref name="restart"/>.</summary>
    public static void Retry(string placement, Action restart) => StageRetry.Apply(placement, restart);
}
