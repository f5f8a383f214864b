using Hub;

namespace ML;

/// <summary>Every call the memory light makes into the hub and the ad facade, in one place; each does nothing without a hub.</summary>
public static class HubLink
{
    /// <summary>The interstitial placement of the stage's retry.</summary>
    public const string RetryPlacement = "HideSeekTry";

    /// <summary>Play has begun: the hub's level text and medals make way.</summary>
    public static void CloseIngameOverlay() => MyUI.Instance?.ingameUI?.Close();

    public static void ShowFireworks() => MyUI.Instance?.fxFireWork?.SetActive(true);

    public static void CompleteGame() => GameMaster.Instance?.OnCompleteGame();

    public static void LoseGame() => GameMaster.Instance?.OnLoseGame(false);

    /// <summary>The hub's retry rule: an interstitial or a rewarded ad, then <paramref name="restart"/>.</summary>
    public static void Retry(Action restart) => StageRetry.Apply(RetryPlacement, restart);
}
