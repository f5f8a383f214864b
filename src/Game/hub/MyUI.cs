using System.Collections;
using System.Globalization;
using Engine;
using mygame.sdk;

namespace Hub;

/// <summary>
/// The hub's interface root: the medal and money counters, the transition between the menu and a stage, the
/// win and lose panels in portrait and landscape, the in-game overlay, the fireworks, the notices and popups.
/// </summary>
public sealed class MyUI : Behaviour
{
    /// <summary>Seconds a counter takes to count up to its new value.</summary>
    public const float CountUpSeconds = 1f;

    /// <summary>Each half of the transition, in seconds.</summary>
    public const float TransitionHalf = 0.5f;

    /// <summary>The hub's interface; the latest created wins.</summary>
    public static MyUI? Instance => World.Registered<MyUI>();

    public MainMenu? mainMenu;

    /// <summary>The fireworks; stages switch them on at a win.</summary>
    public GameObject? fxFireWork;

    public GameComplete? gameComplete;
    public GameLose? gameLose;
    public GameComplete? hozGameComplete;
    public GameLose? hozGameLose;
    public IngameUI? ingameUI;

    /// <summary>The avatar shop.</summary>
    public ShopManager? shopManager;

    public Transition? transition;
    public Text? moneyText;
    public Text? medalText;
    public TextNotify? textNotify;
    public GetMore? getMore;
    public Button? homeBtn;

    /// <summary>"LEVEL " and the running stage's level.</summary>
    public Text? levelText;

    /// <summary>Returns to the menu since the hub started.</summary>
    public int playCount;

    Routine? medalCount;
    Routine? moneyCount;

    /// <summary>The shop hint: 0 never armed, 1 armed, 2 shown.</summary>
    public static int skinTutorial
    {
        get => PlayerPrefs.GetInt("skin_tutorial", 0);
        set => PlayerPrefs.SetInt("skin_tutorial", value);
    }

    protected override void Awake()
    {
        World.Current.Registry.Set(this);
        homeBtn?.OnClick.AddListener(BackToMenu);
    }

    protected override void Start()
    {
        if (moneyText != null) moneyText.Value = Format(PrefsUtils.Money);
        if (medalText != null) medalText.Value = Format(PrefsUtils.Medal);
    }

    /// <summary>Changes the medals (a spend when negative; callers check the balance) and counts the counter up.</summary>
    public void AddMedal(int amount)
    {
        var current = PrefsUtils.Medal;
        var next = current + amount;
        PrefsUtils.Medal = next;
        StopCoroutine(medalCount);
        if (medalText != null) medalCount = StartCoroutine(CountUp(medalText, current, next));
        mainMenu?.RefreshMenu();
    }

    /// <summary>Changes the money (a spend when negative; callers check the balance) and counts the counter up.</summary>
    public void AddMoney(int amount)
    {
        var current = PrefsUtils.Money;
        var next = current + amount;
        PrefsUtils.Money = next;
        StopCoroutine(moneyCount);
        if (moneyText != null) moneyCount = StartCoroutine(CountUp(moneyText, current, next));
        mainMenu?.RefreshMenu();
    }

    static IEnumerator CountUp(Text text, int current, int next)
    {
        var t = 0f;
        while (true)
        {
            if (t >= 1f)
            {
                text.Value = Format(next);
                yield break;
            }
            text.Value = Format((int)(current + (next - current) * MathF.Min(t, 1f)));
            yield return null;
            t += Time.DeltaTime / CountUpSeconds;
        }
    }

    static string Format(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Opens the win panel of the current screen orientation.</summary>
    public void ShowWinPanel() => (IsPortrait ? gameComplete : hozGameComplete)?.Show();

    /// <summary>Opens the lose panel of the current screen orientation, offering the second chance when asked.</summary>
    public void ShowLosePanel(bool isShowSecondChance) => (IsPortrait ? gameLose : hozGameLose)?.Show(isShowSecondChance);

    static bool IsPortrait => Screen.Orientation is ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown;

    /// <summary>Replays the current stage through the transition.</summary>
    public void PlayCurrentGame()
    {
        var master = GameMaster.Instance;
        if (master == null) return;
        DisplayMenu(master.currentGame, () =>
        {
            ingameUI?.GameObject.SetActive(true);
            mainMenu?.GameObject.SetActive(false);
            HidePanels();
            master.LoadGame(master.currentGame, false, null);
        }, true, false);
    }

    /// <summary>
    /// A replay of the play now running for a continuation that may come more than once (an ad's endings, a second
    /// press): it launches once, and not at all once another play has been launched.
    /// </summary>
    public Action ReplayOnce()
    {
        var play = GameMaster.Instance?.play.Id;
        return () =>
        {
            if (GameMaster.Instance?.play.Id == play) PlayCurrentGame();
        };
    }

    /// <summary>Leaves the stage for the menu, undoing what stages change of time and input; a loss the stage was still playing out is counted.</summary>
    public void BackToMenu()
    {
        GameMaster.Instance?.SettleOwedLoss();
        Input.MultiTouchEnabled = false;
        Time.TimeScale = 1f;
        Time.FixedDeltaTime = 0.02f;
        playCount++;
        if (playCount == 2 && skinTutorial == 0) skinTutorial = 1;
        DisplayMenu(0, () =>
        {
            ingameUI?.GameObject.SetActive(false);
            GameMaster.Instance?.ShowEndScene(true);
            HidePanels();
            mainMenu?.BackToMenu();
            Screen.Orientation = ScreenOrientation.Portrait;
        }, false, true);
        if (PrefsUtils.isShowAdsBackMenu)
            AdsHelper.Instance?.showFull("back_menu", GameRes.LevelCommon(), 0, 0, true, true, null, true, true);
    }

    /// <summary>Hides the four end panels and the fireworks.</summary>
    public void HidePanels()
    {
        gameComplete?.GameObject.SetActive(false);
        gameLose?.GameObject.SetActive(false);
        hozGameComplete?.GameObject.SetActive(false);
        hozGameLose?.GameObject.SetActive(false);
        fxFireWork?.SetActive(false);
    }

    /// <summary>Runs the running stage's revive action, when it registered one.</summary>
    public void SecondChance() => GameMaster.Instance?.OnSecondChance();

    public void SetActiveLevelText(bool status) => levelText?.GameObject.SetActive(status);

    /// <summary>The transition: covers the screen, runs <paramref name="closeScreen"/> behind the cover, uncovers, then sets the orientation and banner for where it led.</summary>
    public void DisplayMenu(int stage, Action? closeScreen, bool enableLevel, bool isBackToMenu) =>
        StartCoroutine(DisplayMenuRoutine(stage, closeScreen, enableLevel, isBackToMenu));

    IEnumerator DisplayMenuRoutine(int stage, Action? closeScreen, bool enableLevel, bool isBackToMenu)
    {
        transition?.TransitionIn(stage, enableLevel);
        yield return new WaitForSeconds(TransitionHalf);
        closeScreen?.Invoke();
        yield return new WaitForSeconds(TransitionHalf);
        transition?.TransitionOut();
        if (isBackToMenu)
        {
            Screen.Orientation = ScreenOrientation.Portrait;
            HubAds.ShowBottomBanner(HubAds.BannerWidthInGame);
            yield break;
        }
        var running = GameMaster.Instance?.currentGame ?? stage;
        var landscape = GameMaster.RunsInLandscape(running);
        Screen.Orientation = landscape ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait;
        // The landscape stages steer and look with two fingers at once.
        if (landscape) Input.MultiTouchEnabled = true;
        if (running == GameMaster.BannerlessStage) AdsHelper.Instance?.hideBanner(0);
    }
}
