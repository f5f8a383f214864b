using Engine;
using Hub;
using mygame.sdk;

namespace Escape;

/// <summary>Every call the stealth escape makes into the hub and the board service; each does nothing without them.</summary>
static class HubLink
{
    /// <summary>Cheats answer only in a build started with the debug switch.</summary>
    public static bool IsDebug => Application.IsDebugBuild;

    public static void CloseIngameOverlay() => StageHubLink.CloseIngameOverlay();

    public static void ShowFireworks() => StageHubLink.ShowFireworks();

    public static void CompleteGame() => StageHubLink.CompleteGame();

    /// <summary>The play is lost; true lets the hub's lose panel offer the second chance.</summary>
    public static void LoseGame(bool isShowSecondChance) => GameMaster.Instance?.OnLoseGame(isShowSecondChance);

    /// <summary>Registers the stage's revive action with the hub's lose panel.</summary>
    public static void SetSecondChance(Action revive)
    {
        if (GameMaster.Instance is { } hub) hub.secondChance = revive;
    }

    /// <summary>One board of <paramref name="size"/> at <paramref name="position"/>; null when the service gives none.</summary>
    public static BaseAdCanvasObject? GenBoard(AdCanvasSize size, Vector3 position) =>
        AdCanvasHelper.GenAd(size, "", position, false, Vector3.Zero, null, 0, false, -1);

    public static void FreeBoard(BaseAdCanvasObject board) => AdCanvasHelper.FreeAd(board);

    /// <summary>Hands the stage camera to the board service; taps on the joystick do not reach the boards.</summary>
    public static void StartBoards(Camera? camera, string joystickName)
    {
        AdCanvasHelper.OnChangeCamera(camera);
        AdCanvasHelper.InitClick(true, 5000f, joystickName);
    }
}
