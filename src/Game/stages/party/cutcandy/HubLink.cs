using Engine;
using Hub;
using mygame.sdk;

namespace CutCandy;

/// <summary>
/// Every call the candy cutting makes into the hub, the shared audio manager, the device and the ad facade, in one
/// place; each does nothing (or answers a refusal) without its side, as in a test without a hub.
/// </summary>
public static class HubLink
{
    public const string RetryPlacement = "cutCandyTry";
    public const string SecondChancePlacement = "cutCandySecond";

    public static void CloseIngameOverlay() => StageHubLink.CloseIngameOverlay();

    public static void ShowFireworks() => StageHubLink.ShowFireworks();

    public static void CompleteGame() => StageHubLink.CompleteGame();

    /// <summary>The loss goes to the hub, its panel saying <paramref name="reason"/>; the stage offers its own second chance before it, so the hub offers none.</summary>
    public static void LoseGame(string reason) => StageHubLink.LoseGame(false, reason);

    /// <summary>The candy broke: the loss is the player's from here, though the stage's second chance may still take it back.</summary>
    public static void LoseBegins(string reason) => StageHubLink.LoseBegins(false, reason);

    /// <summary>The stage's second chance took the begun loss back: the same play runs on and its next loss counts.</summary>
    public static void LossTakenBack() => StageHubLink.LossTakenBack();

    public static void Retry(Action restart) => StageHubLink.Retry(RetryPlacement, restart);

    public static void PlayMusic(string name, bool loop) => AudioManager.Instance?.Play(name, loop);

    public static void PlaySound(string name) => AudioManager.Instance?.PlayOneShot(name, 1f);

    public static void StopAudio() => AudioManager.Instance?.Stop();

    /// <summary>Stops the shared music when it is still the stage's own track.</summary>
    public static void StopOwnMusic(string name) => StageHubLink.StopMusic(name);

    public static void Vibrate(Type_vibreate kind) => GameHelper.Instance?.Vibrate(kind);

    public static void ShowNoAds() => GameMaster.Instance?.ShowNoAds();

    /// <summary>Asks for the second chance's rewarded ad; 0 when the request was accepted, a refusal code otherwise.</summary>
    public static int ShowGift(AdCallBack callback) =>
        AdsHelper.Instance?.showGift(SecondChancePlacement, HubAds.NormalLevel, callback, true, true) ?? HubAds.NoFacade;
}
