using Engine;

namespace Orvan;

/// <summary>
/// The runner's game state: the saved level, the reset to the menu with its camera pose, the start of a run and the
/// one-time rating check. When play starts it also sets the scene's fog and its three-colour ambient light.
/// </summary>
public sealed class GameManager : Singleton<GameManager>
{
    const string levelKey = "lve_review";
    const string ratingKey = "IsFirstShowPopupRating";
    const int ratingLevel = 4;

    const float fogStart = 1000f;
    const float fogEnd = 1050f;
    static readonly Color ambientEquator = new(185f / 255f, 185f / 255f, 185f / 255f);

    // The camera of the menu pose, and of the run.
    const float menuDragX = 0.35f;
    static readonly Vector3 menuOffset = new(3.8f, 6f, -10f);
    static readonly Vector3 menuAngles = new(23f, -15f, 0f);
    const float menuFieldOfView = 65f;
    static readonly Vector3 runOffset = new(0f, 12f, -15f);
    static readonly Vector3 runAngles = new(23f, 0f, 0f);
    const float runTurnSeconds = 1f;

    /// <summary>Sound on; every playback of the runner's audio player is skipped while it is false.</summary>
    public static bool isTurnOnAudio { get => isTurnOnAudioValue.Value; set => isTurnOnAudioValue.Value = value; }
    static readonly WorldValue<bool> isTurnOnAudioValue = new();

    public UIController? uiController;
    public CameraController? cameraController;
    public GAMESTATES gameStates = GAMESTATES.MENU;

    /// <summary>Parent of the pooled battle objects.</summary>
    public Transform? pool;

    /// <summary>Parent the player is put under when it drops out of the world or off a zipline.</summary>
    public Transform? parentHolder;

    /// <summary>The runner's level, from 1; read from the store on every access.</summary>
    public static int GameLevel
    {
        get => PlayerPrefs.GetInt(levelKey, 1);
        set => PlayerPrefs.SetInt(levelKey, value);
    }

    public int IsShowPopupRating
    {
        get => PlayerPrefs.GetInt(ratingKey, 0);
        set => PlayerPrefs.SetInt(ratingKey, value);
    }

    protected override void Awake() => isTurnOnAudio = HubLink.AudioSetting == 0;

    protected override void Start()
    {
        ResetGame(true);
        RenderSettings.Fog = true;
        RenderSettings.FogMode = FogMode.Linear;
        RenderSettings.FogStartDistance = fogStart;
        RenderSettings.FogEndDistance = fogEnd;
        RenderSettings.AmbientMode = AmbientMode.Trilight;
        RenderSettings.AmbientEquatorColor = ambientEquator;
        RenderSettings.AmbientGroundColor = Color.White;
        RenderSettings.AmbientSkyColor = Color.White;
    }

    /// <summary>Back to the menu: the menu camera pose and the player at the start with full meters.</summary>
    public void ResetGame(bool isStart)
    {
        CheckShowRating();
        gameStates = GAMESTATES.MENU;
        if (cameraController is { virtualCamera: { } follow } rig)
        {
            follow.smoothDragX = menuDragX;
            rig.StopCoMovement();
            follow.m_FollowOffset = menuOffset;
            rig.SetAngleCamera(menuAngles, 0f);
            follow.m_FiewOfView(menuFieldOfView, 0f);
        }
        PlayerManager.Instance?.ResetCharacter();
    }

    /// <summary>Marks the rating as due once, the first time the menu is reached at the rating level.</summary>
    public void CheckShowRating()
    {
        if (IsShowPopupRating > 0 || GameLevel != ratingLevel) return;
        IsShowPopupRating = 1;
    }

    /// <summary>Starts a run from the menu's start button.</summary>
    public void ClickToPlay()
    {
        gameStates = GAMESTATES.INGAME;
        uiController?.InGame();
        cameraController?.SetCameraOffset(runOffset, runTurnSeconds);
        cameraController?.SetAngleCamera(runAngles, runTurnSeconds);
        HubLink.PreloadAds(GameLevel);
    }
}
