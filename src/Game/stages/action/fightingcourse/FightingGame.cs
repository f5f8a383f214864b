using Engine;

namespace FT;

/// <summary>
/// The fighting course (hub stage 12): the runner crosses one course per level with traps, pickups, weapons, jumps,
/// a zipline and water while his health drains, then fights one opponent in the arena behind it. Winning the fight
/// wins the stage; losing it, or all health on the course, loses it.
/// </summary>
public sealed class FightingGame : Behaviour
{
    public const string LevelKey = "ft_level";

    /// <summary>How far beyond the course's end the arena stands (units).</summary>
    public const float ArenaGap = 35f;

    /// <summary>The first build's arena stands this much higher than a retry's.</summary>
    public const float FirstArenaHeight = 0.1f;

    /// <summary>The slow motion of a finishing blow: a twentieth of the speed for half a second of real time.</summary>
    public const float SlowScale = 0.05f, SlowSeconds = 0.5f;

    public const float NormalFixedStep = 0.02f;

    public static FightingGame? Instance => World.Registered<FightingGame>();

    /// <summary>The start area: the run starts as the finger goes down, so the same press already steers.</summary>
    public PointerDownTrigger? startGameBtn;
    public Button? showEndScene;
    public Button? retryButton;
    public FTPlayer? player;
    public FTCameraController? cameraController;
    public Template? battleTemplate;
    public FTBattle? battle;
    public Image? playerHBBar, enemyHBBar;
    public GameObject? endTutorial;
    public AudioClip[] audioClips = [];
    public AudioSource? soundPlayer;
    public Transform? mapHolder;
    public Template[] modules = [];
    public List<FTModule> current = new();
    public int lastLevel;

    /// <summary>0 waiting for the start press, 1 running the course, 2 in the arena or dead on the course.</summary>
    public int gameState;

    /// <summary>2 while a slow motion runs, otherwise 0.</summary>
    public int timeScaleStatus;

    /// <summary>Real seconds of slow motion left.</summary>
    public float timeScaleTimer;

    /// <summary>The level of the next course; only a won fight raises it, without upper bound.</summary>
    public int currentLevel
    {
        get => PlayerPrefs.GetInt(LevelKey, 1);
        set => PlayerPrefs.SetInt(LevelKey, value);
    }

    protected override void Awake() => World.Current.Registry.Set(this);

    public void CreateGame()
    {
        gameState = 0;
        startGameBtn?.triggers.Add(ClickToStart);
        showEndScene?.OnClick.AddListener(ShowEndScene);
        retryButton?.OnClick.AddListener(OnClickReplay);
        endTutorial?.SetActive(false);
        GenMap(currentLevel);
    }

    /// <summary>Builds the course of <paramref name="level"/> (a random one past the last) and the arena behind it.</summary>
    public void GenMap(int level)
    {
        if (modules.Length == 0) return;
        var index = level - 1;
        if (index < 0 || index >= modules.Length) index = Rng.Range(0, modules.Length);
        lastLevel = index;
        ShowBar(playerHBBar, false);
        ShowBar(enemyHBBar, false);
        var course = Build(index);
        battle = BuildArena(course, FirstArenaHeight);
        ResetCharacters();
    }

    public void ClickToStart()
    {
        if (gameState != 0) return;
        HubLink.CloseIngameOverlay();
        ShowBar(playerHBBar, true);
        gameState = 1;
        startGameBtn?.GameObject.SetActive(false);
    }

    /// <summary>The stage's retry: the hub's retry rule, then the same course again.</summary>
    public void OnClickReplay() => HubLink.Retry(Replay);

    /// <summary>The course of the try again, from the start, with a fresh arena.</summary>
    public void Replay()
    {
        foreach (var module in current)
            if (module != null) Destroy(module.GameObject);
        endTutorial?.SetActive(false);
        ShowBar(playerHBBar, false);
        ShowBar(enemyHBBar, false);
        current.Clear();
        var course = Build(lastLevel);
        if (battle != null) Destroy(battle.GameObject);
        gameState = 0;
        battle = BuildArena(course, 0f);
        ResetCharacters();
        startGameBtn?.GameObject.SetActive(true);
    }

    FTModule Build(int index)
    {
        var go = modules[index].Instantiate(mapHolder);
        go.Transform.Position = Vector3.Zero;
        var module = go.GetComponent<FTModule>() ?? throw new InvalidOperationException($"course {index} has no module");
        current.Add(module);
        return module;
    }

    FTBattle? BuildArena(FTModule course, float height)
    {
        if (battleTemplate == null) return null;
        var go = battleTemplate.Instantiate(mapHolder);
        go.Transform.Position = new Vector3(0f, height, course.length + ArenaGap);
        return go.GetComponent<FTBattle>();
    }

    void ResetCharacters()
    {
        player?.ResetCharacter();
        battle?.enemy?.ResetCharacter();
        cameraController?.ResetCamera();
    }

    static void ShowBar(Image? fill, bool show) => fill?.Transform.Parent?.GameObject.SetActive(show);

    /// <summary>Slows the game to <paramref name="timeScale"/> for <paramref name="duration"/> seconds of real time; a second call starts over.</summary>
    public void SetTimeScale(float timeScale, float duration)
    {
        Time.TimeScale = timeScale;
        Time.FixedDeltaTime = timeScale * NormalFixedStep;
        timeScaleTimer = duration;
        timeScaleStatus = 2;
    }

    protected override void Update()
    {
        retryButton?.GameObject.SetActive(gameState < 2);
        if (timeScaleStatus != 2) return;
        timeScaleTimer -= Time.UnscaledDeltaTime;
        if (timeScaleTimer <= 0f) RestoreTimeScale();
    }

    // Leaving during a slow motion must not leave the hub and the next stage slowed down.
    protected override void OnDestroy()
    {
        if (timeScaleStatus == 2) RestoreTimeScale();
    }

    void RestoreTimeScale()
    {
        timeScaleStatus = 0;
        Time.TimeScale = 1f;
        Time.FixedDeltaTime = NormalFixedStep;
    }

    /// <summary>The first clip of the bank with that name, once; no such clip, no sound.</summary>
    public void PlaySound(string clipName, float volume)
    {
        var clip = Array.Find(audioClips, c => c.Name == clipName);
        if (clip != null) soundPlayer?.PlayOneShot(clip, volume);
    }

    public void OnClickNext() { }

    public void ShowEndScene() => HubLink.LeaveStage();
}
