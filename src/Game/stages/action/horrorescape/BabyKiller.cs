using System.Collections;
using Engine;

namespace AX;

/// <summary>
/// The horror house's manager: the opening, the game state, the win at the exit door, the loss to the killer and the
/// in-place restart. It counts its own wins in "level_ax" and adds each result to the hub's saved stage list.
/// </summary>
public sealed class BabyKiller : Behaviour
{
    /// <summary>The key of the stage's own win counter.</summary>
    public const string LevelKey = "level_ax";

    public const string FirstLine = "WHERE AM I?";
    public const string SecondLine = "I NEED TO GET OUT OF THIS HOUSE!";
    public const string HintLine = "HINT:YOU NEED TO FIND THE KEY!";

    /// <summary>The latest created manager.</summary>
    public static BabyKiller? Instance { get => instanceValue.Value; private set => instanceValue.Value = value; }
    static readonly WorldValue<BabyKiller?> instanceValue = new();

    public GameState gameState;
    public PlayerManager? playerManager;
    public AIAgent? agent;
    public LevelSC? levelSC;
    public AudioManager? audioManager;
    public UIManager? uiManager;
    public AudioClip? bg;
    public AudioClip? bellStart;

    /// <summary>Seconds of the opening camera animation, then of the stand-up before the lines.</summary>
    public float introSeconds = 5f, standUpSeconds = 1f;

    /// <summary>The house's dark: a dim ambient light and a black fog from <see cref="fogStart"/> to <see cref="fogEnd"/> units.</summary>
    public Color ambientColor = new(0.16f, 0.15f, 0.18f), fogColor = Color.Black;

    public float fogStart = 5f, fogEnd = 24f;

    IngameUI? ingame;
    ScreenOrientation orientationBefore;
    StageAmbient ambientBefore;
    Color ambientLightBefore;
    bool fogBefore;
    Color fogColorBefore;
    float fogStartBefore, fogEndBefore;

    /// <summary>This device's wins of the stage, from 1.</summary>
    public int Level
    {
        get => PlayerPrefs.GetInt(LevelKey, 1);
        set => PlayerPrefs.SetInt(LevelKey, value);
    }

    protected override void Awake()
    {
        Instance = this;
        // The hub's portrait must come back whichever way the stage is left.
        orientationBefore = Screen.Orientation;
        Screen.Orientation = ScreenOrientation.LandscapeLeft;
        ambientBefore = StageAmbient.Current;
        ambientLightBefore = RenderSettings.AmbientLight;
        fogBefore = RenderSettings.Fog;
        fogColorBefore = RenderSettings.FogColor;
        fogStartBefore = RenderSettings.FogStartDistance;
        fogEndBefore = RenderSettings.FogEndDistance;
        RenderSettings.AmbientMode = AmbientMode.Flat;
        RenderSettings.AmbientLight = ambientColor;
        RenderSettings.Fog = true;
        RenderSettings.FogColor = fogColor;
        RenderSettings.FogStartDistance = fogStart;
        RenderSettings.FogEndDistance = fogEnd;
    }

    protected override void Start() => Initialize();

    protected override void OnDestroy()
    {
        Screen.Orientation = orientationBefore;
        ambientBefore.Apply();
        RenderSettings.AmbientLight = ambientLightBefore;
        RenderSettings.Fog = fogBefore;
        RenderSettings.FogColor = fogColorBefore;
        RenderSettings.FogStartDistance = fogStartBefore;
        RenderSettings.FogEndDistance = fogEndBefore;
    }

    public void Initialize()
    {
        HubLink.HideBanner();
        uiManager!.Initialize(this);
        playerManager!.Initialize(this);
        agent!.Initialize(this);
        levelSC!.Initialize(this);
        StartCoroutine(OnStartGame());
    }

    /// <summary>The opening: the bell, the wake-up camera, the stand-up, the first lines, then play.</summary>
    public IEnumerator OnStartGame()
    {
        gameState = GameState.None;
        audioManager!.PlayOneShot(bellStart, 1f, 0f);
        ingame = uiManager!.ShowScreen<IngameUI>(ScreenName.INGAME);
        ingame?.SetActiveHUD(false);
        playerManager!.PlayIntro(levelSC!.playerPosInit!.Position);
        yield return new WaitForSeconds(introSeconds);

        playerManager.ResetPlayer(levelSC.playerPosStart!.Position);
        yield return new WaitForSeconds(standUpSeconds);

        var lines = new List<string> { FirstLine, SecondLine };
        if (Level == 1) lines.Add(HintLine);
        ingame?.SetActiveHUD(true);
        ingame?.guilder?.ShowDialog(lines.ToArray());
        audioManager.Play(bg, true);
        agent!.isActive = true;
        agent.SwitchState(agent.idleState!);
        gameState = GameState.Play;
    }

    /// <summary>The exit door opened: one more win on this device and in the hub's list, the ending, the win screen.</summary>
    public void OnGameWin()
    {
        gameState = GameState.None;
        Level++;
        playerManager!.Ending(levelSC!.endPos!.Position);
        HubLink.UpdateGameData(true);
        StartCoroutine(Endgame(true));
    }

    /// <summary>The killer caught the player: the lose screen at once and a loss in the hub's list.</summary>
    public void OnGameLose()
    {
        gameState = GameState.None;
        uiManager!.ShowScreen(ScreenName.LOSE);
        HubLink.UpdateGameData(false);
        StartCoroutine(Endgame(false));
    }

    public IEnumerator Endgame(bool isWin)
    {
        yield return new WaitForSeconds(1f);
        if (isWin) uiManager!.ShowScreen(ScreenName.WIN);
    }

    public void Replay() => Restart();

    public void Next() => Restart();

    // The music keeps playing: no bell, opening or lines on a restart.
    void Restart()
    {
        gameState = GameState.Play;
        playerManager!.ResetPlayer(levelSC!.playerPosStart!.Position);
        levelSC.ResetMap();
        ingame = uiManager!.ShowScreen<IngameUI>(ScreenName.INGAME);
        ingame?.SetActiveHUD(true);
        agent!.isActive = true;
        agent.SwitchState(agent.idleState!);
    }
}
