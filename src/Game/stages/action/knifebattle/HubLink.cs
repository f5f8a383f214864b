using Engine;
using Hub;
using mygame.sdk;

namespace BK;

/// <summary>Every call the knife battle makes into the hub, the board service and the ad facade; each does nothing without its side.</summary>
static class HubLink
{
    /// <summary>The interstitial placement of the stage's retry.</summary>
    public const string RetryPlacement = "HideSeekTry";

    const string boardPlacement = "bk_map";

    /// <summary>Taps over the object of this name are no taps on a board.</summary>
    public const string JoystickName = "Joystick";

    /// <summary>The hub's level of this play; 1 without a hub.</summary>
    public static int Level => GameMaster.Instance?.curGameLevel ?? 1;

    /// <summary>The player has not turned the music off.</summary>
    public static bool MusicOn => PrefsUtils.enableSoundBG;

    public static void CloseIngameOverlay() => StageHubLink.CloseIngameOverlay();

    public static void ShowFireworks() => StageHubLink.ShowFireworks();

    public static void CompleteGame() => StageHubLink.CompleteGame();

    /// <summary>Registers the stage's revive with the hub's lose panel.</summary>
    public static void SetSecondChance(Action revive)
    {
        if (GameMaster.Instance is { } hub) hub.secondChance = revive;
    }

    public static void Retry(Action restart) => StageHubLink.Retry(RetryPlacement, restart);

    /// <summary>A 6x5 board at <paramref name="position"/>, turned to face the arena; null when the service gives none.</summary>
    public static Transform? Board(Vector3 position)
    {
        var board = AdCanvasHelper.GenAd(AdCanvasSize.Size6x5, boardPlacement, position, false, Vector3.Zero, null, 0, false, -1)?.Transform;
        if (board != null) board.EulerAngles = new Vector3(0f, 180f, 0f);
        return board;
    }

    public static void FreeBoard(Transform board) => AdCanvasHelper.FreeAd(board.GetComponent<BaseAdCanvasObject>());

    /// <summary>The boards are seen through <paramref name="camera"/> and take taps, except over the joystick.</summary>
    public static void StartBoards(Camera? camera)
    {
        AdCanvasHelper.OnChangeCamera(camera);
        AdCanvasHelper.InitClick(true, 5000f, JoystickName);
    }
}
