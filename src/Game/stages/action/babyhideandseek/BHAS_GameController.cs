using Engine;

namespace BHAS;

/// <summary>
/// The baby hide-and-seek: the baby hunts the grown-ups through a house; knocking every one of them down before
/// the map's clock runs out wins, the clock running out loses.
/// </summary>
public sealed class BHAS_GameController : BaseMiniGameManager
{
    /// <summary>The latest created stage; null when there is none.</summary>
    public static BHAS_GameController? Instance => World.Registered<BHAS_GameController>();

    public BHAS_PlayerManager? playerManager;
    public BHAS_UIManager? uiManager;
    public BHAS_MapManager? mapManager;
    public BHAS_SoundManager? soundManager;
    public BHAS_State state;

    /// <summary>The light indoors; the scene's own comes back when the stage goes.</summary>
    public StageAmbient ambient = StageAmbient.Current;

    StageAmbient ambientBefore;

    protected override void Awake() => World.Current.Registry.Set(this);

    protected override void Start()
    {
        ambientBefore = StageAmbient.Current;
        ambient.Apply();
        LoadGame();
        HubLink.HideBanner();
    }

    protected override void OnDestroy() => ambientBefore.Apply();

    public override void startGame() { }
    public override void pauseGame() { }
    public override void resumeGame() { }
    public override void retryGame() { }

    public void LoadGame()
    {
        soundManager?.playSoundBG(soundManager.musicBgMenu);
        state = BHAS_State.STARTGAME;
        mapManager?.LoadMap();
        Input.MultiTouchEnabled = true;
        playerManager?.playerMovement?.RotateView(Vector3.Zero);
    }

    public void StartGame()
    {
        soundManager?.playSoundBG(soundManager.musicBgPlay);
        state = BHAS_State.INGAME;
        mapManager?.curMap?.StartClock();
        if (playerManager?.playerMovement is { objRotate: { } pivot } movement)
            movement.directionRotation = BHAS_PlayerMovement.Signed(pivot.EulerAngles);
    }
}
