using Hub;

namespace RA;

/// <summary>Every call the monster run makes into the hub and the ad facade; each does nothing without a hub.</summary>
static class HubLink
{
    /// <summary>The interstitial placement of the stage's retry.</summary>
    public const string RetryPlacement = "HideSeekTry";

    public static void ShowFireworks() => StageHubLink.ShowFireworks();

    public static void CompleteGame() => StageHubLink.CompleteGame();

    public static void Retry(Action restart) => StageHubLink.Retry(RetryPlacement, restart);

    public static Engine.Transform? Board(System.Numerics.Vector3 position, Engine.Transform? lookAt) =>
        mygame.sdk.AdCanvasHelper.GenAd(mygame.sdk.AdCanvasSize.Size6x5, "", position, false, System.Numerics.Vector3.Zero, lookAt, 0, false, -1)?.Transform;

    public static void FreeBoard(Engine.Transform? board)
    {
        if (board != null) mygame.sdk.AdCanvasHelper.FreeAd(board.GetComponent<mygame.sdk.BaseAdCanvasObject>());
    }
}
