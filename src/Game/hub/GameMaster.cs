using System.Collections;
using System.Globalization;
using Engine;
using mygame.sdk;

namespace Hub;

/// <summary>
/// The controller of the hub scene: it launches a stage's template under its game holder, receives the stage's
/// win or loss, logs the per-stage events, counts the result in the saved stage list, opens the end panels,
/// prompts for a store rating, and in level mode chains the stages by the player's level.
/// Every stage reaches the hub through <see cref="Instance"/>.
/// </summary>
public sealed partial class GameMaster : Behaviour
{
    /// <summary>A launch with this id logs its play event and leaves the running stage as it is.</summary>
    public const int KeepRunningStage = 99;

    /// <summary>The stage that asks for the manager's game to be created on its copy.</summary>
    public const int CreateGameStage = 12;

    /// <summary>The stage that runs without the bottom banner.</summary>
    public const int BannerlessStage = 19;

    /// <summary>The horror escape hides the banner itself when it starts.</summary>
    public const int HorrorStage = 18;

    /// <summary>Seconds after start before the bottom banner is asked for.</summary>
    public const float BannerDelay = 3f;

    /// <summary>Wins (counted from 1) after which the store rating is offered.</summary>
    public static readonly int[] RatePromptWins = { 2, 10, 20, 30, 50 };

    /// <summary>The hub; the latest created wins.</summary>
    public static GameMaster? Instance => World.Registered<GameMaster>();

    /// <summary>The stage id of the running or last launched stage, as given to <see cref="LoadGame"/>.</summary>
    public int currentGame;

    public MyUI? myUI;

    /// <summary>The running stage's copy lives under this transform; all its children are the running stage.</summary>
    public Transform? gameHolder;

    /// <summary>The stage table: one template per stage id.</summary>
    public Template?[] stageTemplates = new Template?[StageTable.Count];

    /// <summary>The two lines of the level-mode title.</summary>
    public Text? day;

    public Text? round;

    /// <summary>The full-screen backdrop of the level-mode title (an image).</summary>
    public GameObject? transitionOld;

    /// <summary>The notice that no ad is available.</summary>
    public Animation? noAds;

    /// <summary>The cross-promotion marker's template, once registered under "TextAdPre".</summary>
    static Template? adText;

    /// <summary>The running stage's level: in menu mode its saved win count + 1; in level mode the season, since each stage comes once a season.</summary>
    public int curGameLevel;

    /// <summary>The revive action the running stage registered; cleared by every launch.</summary>
    public Action? secondChance;

    /// <summary>Why the play was lost ("CAUGHT!"), for the lose panel; set only while a stage hands over a loss that says why.</summary>
    public string loseReason = "";

    /// <summary>The play that runs: its launch and whether its loss has begun or been counted.</summary>
    public readonly PlayRecord play = new();

    Routine? title;

    /// <summary>
    /// A stage to launch, through the transition as a tile would, once the menu has opened at the next start of
    /// the hub (the desktop's start option); used once, then cleared.
    /// </summary>
    public static int? LaunchOnStart { get => launchOnStartValue.Value; set => launchOnStartValue.Value = value; }
    static readonly FlowValue<int?> launchOnStartValue = new();

    /// <summary>0 is menu mode, anything else level mode; nothing in the app writes it.</summary>
    public static int ConfigGame => PlayerPrefs.GetInt("cf_game_mode", 0);

    /// <summary>The red-light race shows its doll.</summary>
    public static bool isUseDoll => PlayerPrefs.GetInt("is_use_doll", 1) == 1;

    /// <summary>Wins so far plus one: the store rating is offered at some of its values.</summary>
    public static int countShowRate
    {
        get => PlayerPrefs.GetInt("count_4_show_rate", 1);
        set => PlayerPrefs.SetInt("count_4_show_rate", value);
    }

    static bool IsLevelMode => ConfigGame != 0;

    /// <summary>The stages that turn the screen to landscape.</summary>
    public static bool RunsInLandscape(int stage) => stage is 18 or 19;

    /// <summary>The stages that keep the hub's level text hidden.</summary>
    public static bool HidesLevelText(int stage) => stage is 0 or 18;

    /// <summary>The analytics name of a stage id; empty for ids outside the table.</summary>
    public static string GetNameCurrGame(int stage) => StageTable.NameOf(stage);

    /// <summary>The cross-promotion marker's template, looked up once under "TextAdPre".</summary>
    public static Template? getAdText() => adText ??= Resources.LoadTemplate("TextAdPre");

    protected override void Awake()
    {
        World.Current.Registry.Set(this);
        Application.TargetFrameRate = 60;
    }

    protected override void Start()
    {
        Invoke(nameof(LoadAds), BannerDelay);
        ClearHolder();
        myUI?.mainMenu?.Initialized();
        InitGame();
    }

    // A stage launched before this call hid the banner for itself; the way back to the menu asks for it again.
    void LoadAds()
    {
        if (currentGame is BannerlessStage or HorrorStage && StageRuns) return;
        HubAds.ShowBottomBanner(HubAds.BannerWidthAtStart);
    }

    bool StageRuns
    {
        get
        {
            if (gameHolder == null) return false;
            foreach (var child in gameHolder.Children)
                if (!child.GameObject.IsDestroyed) return true;
            return false;
        }
    }

    void InitGame()
    {
        var memgl = PlayerPrefs.GetInt("mem_gcount_glb", -1);
        SdkUtil.debugLog(string.Format(CultureInfo.InvariantCulture, "checkrv start memgl={0}", memgl));
        if (memgl == 2)
        {
            SdkUtil.debugLog("checkrv start memgl reset");
            PlayerPrefs.SetInt("mem_gcount_glb", -1);
            PlayerPrefs.SetInt("glassCount", 5);
            PlayerPrefs.DeleteKey("mem_gcount_glb");
        }
        if (IsLevelMode)
        {
            myUI?.mainMenu?.GameObject.SetActive(false);
            LoadGame(PrefsUtils.Stage, false, null);
        }
        else
        {
            myUI?.mainMenu?.BackToMenu();
            if (LaunchOnStart is int stage) myUI?.mainMenu?.OnSelectGame(stage);
        }
        LaunchOnStart = null;
    }

    /// <summary>Launches a stage under the game holder. <paramref name="trialGame"/> is not used.</summary>
    public void LoadGame(int stage, bool isReplay, Game? trialGame)
    {
        // The play that ends here was lost before it could say so: the loss is the player's all the same.
        SettleOwedLoss();
        play.Next();
        AdCanvasHelper.FreeAll();
        secondChance = null;
        var ui = myUI;
        if (ui != null)
        {
            ui.HidePanels();
            ui.ingameUI?.Show();
        }

        if (IsLevelMode)
        {
            ui?.levelText?.GameObject.SetActive(false);
            ui?.homeBtn?.GameObject.SetActive(false);
            curGameLevel = PrefsUtils.Round;
        }
        else if (stage < KeepRunningStage)
        {
            var info = ui?.mainMenu?.GetOrAddGameInfo(stage);
            curGameLevel = (info?.winCount ?? 0) + 1;
            if (ui?.levelText != null)
            {
                ui.levelText.Value = "LEVEL " + curGameLevel.ToString(CultureInfo.InvariantCulture);
                ui.levelText.GameObject.SetActive(!HidesLevelText(stage));
            }
        }

        World.Registered<IAnalyticsEvents>()?.logEvent(StageEvent("play", stage));
        currentGame = stage;
        if (PrefsUtils.Level <= 0) PrefsUtils.Level = 1;

        var s = stage < 0 ? 0 : stage;
        if (s == KeepRunningStage) return;

        RenderSettings.FogStartDistance = HubTemplate.FogStart;
        RenderSettings.FogEndDistance = HubTemplate.FogEnd;
        RenderSettings.AmbientLight = HubTemplate.SkyAmbient;

        ClearHolder();
        if (IsLevelMode && !isReplay)
        {
            StopCoroutine(title);
            title = StartCoroutine(LevelTitle());
        }
        if (!StageTable.IsStage(s) || s >= stageTemplates.Length || gameHolder == null) return;
        var template = stageTemplates[s];
        if (template == null) return;
        var copy = template.Instantiate(gameHolder);
        if (s == CreateGameStage) copy.SendMessage("CreateGame");
    }

    string StageEvent(string what, int stage) =>
        string.Format(CultureInfo.InvariantCulture, "{0}_level{1:000}_{2}", GetNameCurrGame(stage), curGameLevel, what);

    // Last child first, as the holder's children are the running stage and nothing else.
    void ClearHolder()
    {
        if (gameHolder == null) return;
        for (var i = gameHolder.ChildCount - 1; i >= 0; i--) Destroy(gameHolder.GetChild(i).GameObject);
    }

    /// <summary>The win hand-back of a stage: logged, counted, paid on the win panel, and now and then a rating prompt.</summary>
    public void OnCompleteGame()
    {
        World.Registered<IAnalyticsEvents>()?.logEvent(StageEvent("win", currentGame));
        myUI?.mainMenu?.UpdateGameData(currentGame, true);
        myUI?.ShowWinPanel();
        var n = countShowRate;
        if (RatePromptWins.Contains(n)) RatePrompt();
        countShowRate = n + 1;
    }

    /// <summary>
    /// The loss hand-back of a stage; true asks the lose panel to offer the second chance. A loss the stage announced
    /// with <see cref="BeginLose"/> is counted once: a hand-back after a retry or the way home counted it does nothing.
    /// </summary>
    public void OnLoseGame(bool isShowSecondChance)
    {
        if (!play.Hand()) return;
        CountLoss();
        myUI?.ShowLosePanel(isShowSecondChance);
    }

    /// <summary>
    /// The running play is lost and the stage plays its finish before it hands the loss back. From here a retry, a
    /// launch or the home button counts the loss first, so that it is never dropped nor counted twice.
    /// </summary>
    public void BeginLose(bool isShowSecondChance, string reason = "")
    {
        if (StageRuns) play.BeginLoss(isShowSecondChance, reason);
    }

    /// <summary>
    /// The stage's own retry or restart was pressed: an owed loss goes to the hub now, with its lose panel, and true
    /// says so (the press then restarts nothing). False when no loss is owed.
    /// </summary>
    public bool HandOwedLoss()
    {
        if (!play.LossOwed) return false;
        OnLoseGame(play.SecondChance, play.Reason);
        return true;
    }

    /// <summary>A play leaves without its hand-back (a launch, the way home): an owed loss is logged and counted, with no panel.</summary>
    public void SettleOwedLoss()
    {
        if (!play.LossOwed || !play.Hand()) return;
        CountLoss();
    }

    void CountLoss()
    {
        World.Registered<IAnalyticsEvents>()?.logEvent(StageEvent("lose", currentGame));
        myUI?.mainMenu?.UpdateGameData(currentGame, false);
    }

    /// <summary>The loss hand-back with the reason the lose panel shows under its title.</summary>
    public void OnLoseGame(bool isShowSecondChance, string reason)
    {
        loseReason = reason;
        OnLoseGame(isShowSecondChance);
        loseReason = "";
    }

    static void RatePrompt() => GameHelper.Instance?.rate();

    /// <summary>Plays the notice that no ad is available.</summary>
    public void ShowNoAds() => noAds?.Play();

    /// <summary>Runs <paramref name="callBack"/> after <paramref name="time"/> seconds of game time, on the hub.</summary>
    public void Delay(float time, Action? callBack) => StartCoroutine(DelayRoutine(time, callBack));

    static IEnumerator DelayRoutine(float time, Action? callBack)
    {
        yield return new WaitForSeconds(time);
        callBack?.Invoke();
    }

    /// <summary>Destroys the running stage.</summary>
    public void ShowEndScene(bool isToHome) => ClearHolder();

    /// <summary>Runs the registered revive action, when there is one; the revived play's next loss counts again.</summary>
    public void OnSecondChance()
    {
        if (secondChance == null) return;
        play.Reopen();
        secondChance();
    }
}
