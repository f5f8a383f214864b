using Engine;
using Hub;
using mygame.sdk;

namespace HideAndSeek;

/// <summary>
/// Every call the red-light race makes into the hub, the wheel kit, the board service and the ad facade, in one
/// place. Each does nothing (or answers a refusal) when its side is not running, as in a test without a hub.
/// </summary>
public static class HubLink
{
    /// <summary>The player's season, from 1.</summary>
    public static int Season => PrefsUtils.Round;

    /// <summary>The player's level, passed with ad requests.</summary>
    public static int Level => PrefsUtils.Level;

    /// <summary>The hub's switch between the doll and the monster.</summary>
    public static bool IsUseDoll => GameMaster.isUseDoll;

    /// <summary>Play has begun: the hub's level text and medals make way.</summary>
    public static void CloseIngameOverlay() => MyUI.Instance?.ingameUI?.Close();

    public static void ShowFireworks() => MyUI.Instance?.fxFireWork?.SetActive(true);

    public static void CompleteGame() => GameMaster.Instance?.OnCompleteGame();

    /// <summary>The play is lost for <paramref name="reason"/>, which the lose panel shows; true offers the second chance.</summary>
    public static void LoseGame(bool isShowSecondChance, string reason) => StageHubLink.LoseGame(isShowSecondChance, reason);

    /// <summary>The runner is down and its fall plays before <see cref="LoseGame"/>; a retry or the way home meanwhile counts it once.</summary>
    public static void LoseBegins(bool isShowSecondChance, string reason) => StageHubLink.LoseBegins(isShowSecondChance, reason);

    /// <summary>Registers the stage's revive action with the hub's lose panel.</summary>
    public static void SetSecondChance(Action revive)
    {
        if (GameMaster.Instance is { } hub) hub.secondChance = revive;
    }

    public static void ShowNoAds() => GameMaster.Instance?.ShowNoAds();

    /// <summary>One 6x5 board at <paramref name="position"/> that keeps facing <paramref name="target"/>; null when the service gives none.</summary>
    public static Transform? GenBoard(Vector3 position, Transform? target) =>
        AdCanvasHelper.GenAd(AdCanvasSize.Size6x5, "", position, false, Vector3.Zero, target, 1, false, -1)?.Transform;

    /// <summary>Hands the stage camera to the board service and lets the player tap the boards.</summary>
    public static void StartBoards(Camera? camera)
    {
        AdCanvasHelper.OnChangeCamera(camera);
        AdCanvasHelper.InitClick(true, 5000f, "");
    }

    /// <summary>Asks for a rewarded ad; 0 when the request was accepted, a negative refusal otherwise.</summary>
    public static int ShowGift(string placement, AdCallBack callback) =>
        AdsHelper.Instance?.showGift(placement, Level, callback, true, true) ?? HubAds.NoFacade;
}
