using Hub;
using mygame.sdk;

namespace IG;

/// <summary>Every call the impostor arena makes into the hub and the ad facade, in one place; each does nothing without them.</summary>
public static class HubLink
{
    public const string RetryPlacement = "retry";

    /// <summary>Play has begun: the hub's level text and medals make way.</summary>
    public static void CloseIngameOverlay() => MyUI.Instance?.ingameUI?.Close();

    public static void ShowFireworks() => MyUI.Instance?.fxFireWork?.SetActive(true);

    public static void CompleteGame() => GameMaster.Instance?.OnCompleteGame();

    /// <summary>Asks for the replay's interstitial; the replay does not wait for it.</summary>
    public static void ShowRetryAd() =>
        AdsHelper.Instance?.showFull(RetryPlacement, HubAds.NormalLevel, 0, 0, true, true, _ => { }, true, true);
}
