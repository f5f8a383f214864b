using Engine;
using Hub;
using mygame.sdk;

namespace AX;

/// <summary>
/// Every call the horror house makes into the hub and the ad facade, in one place; each does nothing without a hub.
/// The stage never hands a result to the hub: it only counts its wins and losses in the saved stage list.
/// </summary>
public static class HubLink
{
    /// <summary>The stage id the hub is running.</summary>
    public static int CurrentGame => GameMaster.Instance?.currentGame ?? HorrorTemplate.StageId;

    /// <summary>The hub's level of the running stage (its saved wins + 1); 1 without a hub.</summary>
    public static int CurGameLevel => GameMaster.Instance?.curGameLevel ?? 1;

    /// <summary>Adds a win or a loss to the stage's entry of the saved stage list.</summary>
    public static void UpdateGameData(bool isWin) => MyUI.Instance?.mainMenu?.UpdateGameData(CurrentGame, isWin);

    public static void HideBanner() => AdsHelper.Instance?.hideBanner(0);

    /// <summary>The interstitial that follows a restart; its outcome changes nothing.</summary>
    public static void ShowReplayAd() =>
        AdsHelper.Instance?.showFull("replay", GameRes.GetLevel(Level_type.Normal), 0, 0, true, true, null, true, true);
}
