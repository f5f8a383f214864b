using Engine;
using Hub;
using mygame.sdk;

namespace Bridge;

/// <summary>
/// Every call the glass bridge makes into the hub, the shared audio manager, the board service and the device, in
/// one place; each does nothing without its side, as in a test without a hub.
/// </summary>
public static class HubLink
{
    /// <summary>The interstitial placement of the stage's retry.</summary>
    public const string RetryPlacement = "bridgeTry";

    const string boardPlacement = "gb_start";
    const float boardScale = 0.5f;
    const string music = "TugOfWarBgSound";

    /// <summary>The hub's level of this play, from 1; 0 without a hub.</summary>
    public static int Level => GameMaster.Instance?.curGameLevel ?? 0;

    public static void CloseIngameOverlay() => StageHubLink.CloseIngameOverlay();

    public static void ShowFireworks() => StageHubLink.ShowFireworks();

    /// <summary>The win goes to the hub, and the stage's own last-result key says so.</summary>
    public static void CompleteGame()
    {
        PrefsUtils.isWinGlassBridge = 1;
        StageHubLink.CompleteGame();
    }

    /// <summary>The loss goes to the hub, its panel saying <paramref name="reason"/>; this stage offers no second chance.</summary>
    public static void LoseGame(string reason)
    {
        StageHubLink.LoseGame(false, reason);
        PrefsUtils.isWinGlassBridge = 0;
    }

    /// <summary>The fall or the shot has begun: the hub is owed the loss, for <paramref name="reason"/>, from now.</summary>
    public static void LoseBegins(string reason)
    {
        StageHubLink.LoseBegins(false, reason);
        // The first cause stands: a time-out's shattering also drops the runner, but the time lost the play.
        if (GlassBridge.Instance is { loseReason: "" } stage) stage.loseReason = reason;
    }

    public static void Retry(Action restart) => StageHubLink.Retry(RetryPlacement, restart);

    /// <summary>The stage's music, when the player has not turned music off.</summary>
    public static void PlayMusic()
    {
        if (PrefsUtils.enableSoundBG) StageHubLink.PlayMusic(music);
    }

    public static void PlaySound(string name, float volume = 1f) => AudioManager.Instance?.PlayOneShot(name, volume);

    public static void Vibrate() => GameHelper.Instance?.Vibrate(Type_vibreate.Vib_Success);

    /// <summary>A small 6x5 board at each anchor, turned to face the bridge; the camera then sees them and they take taps.</summary>
    public static void PlaceBoards(IEnumerable<Transform> anchors, Camera? camera)
    {
        foreach (var anchor in anchors)
        {
            var board = AdCanvasHelper.GenAd(AdCanvasSize.Size6x5, boardPlacement, anchor.Position, false, Vector3.Zero, null, 0, false, -1);
            if (board == null) continue;
            board.Transform.LocalScale = new Vector3(boardScale);
            board.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        }
        StartBoards(camera);
    }

    /// <summary>The boards are seen through <paramref name="camera"/> and take taps.</summary>
    public static void StartBoards(Camera? camera)
    {
        AdCanvasHelper.OnChangeCamera(camera);
        AdCanvasHelper.InitClick(true, 5000f, "");
    }
}
