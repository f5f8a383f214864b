using System.Collections;
using Engine;

namespace Orvan;

/// <summary>
/// The runner's interface root: switches between the menu, the run's display, the battle bar and the end panels,
/// takes the player back to the menu with a fresh track, keeps a band behind the bottom banner and asks for that
/// banner once, two seconds after the game starts. The game plays with one finger; leaving it gives the app its
/// multi-touch setting back.
/// </summary>
public sealed class UIController : Singleton<UIController>
{
    const string menuMusic = "BGMusic";
    const float menuMusicVolume = 0.5f;
    const float bannerDelay = 2f;

    public MenuUI? menuUI;
    public IngameUI? ingameUI;
    public BattleUI? battleUI;
    public GameObject? barUIBattle;
    public EndGameUI? endGameUI;
    public GameObject? settingPanel;
    public ButtonController? btnRemoveAds;
    public List<ButtonController> continueWithAds = new();
    public List<ButtonController> checkOnBackToMenu = new();
    public Text? coinDisplay;

    /// <summary>The band behind the bottom banner.</summary>
    public RectTransform? bgbanner;

    /// <summary>The level-testing buttons; shown only with the debug option.</summary>
    public GameObject? testPanel;

    bool? multiTouchBefore;

    protected override void Awake()
    {
        ingameUI?.Init(this);
        battleUI?.Init(this);
        endGameUI?.Init(this);
        menuUI?.Init(this);
        setPos4ShowbannerTop();
        foreach (var b in checkOnBackToMenu) b.OnClick.AddListener(RetryGame);
        foreach (var b in continueWithAds) b.OnClick.AddListener(ContinueWithAds);
        btnRemoveAds?.OnClick.AddListener(RemoveAds);
        if (HubLink.IsRemoveAds()) btnRemoveAds?.GameObject.SetActive(false);
        testPanel?.SetActive(Application.IsDebugBuild);
    }

    protected override void Start()
    {
        multiTouchBefore = Input.MultiTouchEnabled;
        Input.MultiTouchEnabled = false;
        OnMenu();
        StartCoroutine(ShowBannerLater());
    }

    protected override void OnDestroy()
    {
        if (multiTouchBefore is bool before) Input.MultiTouchEnabled = before;
    }

    IEnumerator ShowBannerLater()
    {
        yield return new WaitForSeconds(bannerDelay);
        HubLink.ShowBottomBanner();
    }

    /// <summary>Lays the band from the bottom edge up to the top of the banner, over the full width.</summary>
    void setPos4ShowbannerTop()
    {
        if (bgbanner == null || Screen.Height <= 0) return;
        var top = (HubLink.BannerHeight + Screen.SafeArea.Y) / Screen.Height;
        bgbanner.AnchorMin = Vector2.Zero;
        bgbanner.AnchorMax = new Vector2(1f, top);
        bgbanner.OffsetMin = Vector2.Zero;
        bgbanner.OffsetMax = Vector2.Zero;
    }

    public void InGame()
    {
        menuUI?.GameObject.SetActive(false);
        ingameUI?.GameObject.SetActive(true);
    }

    public void OnMenu()
    {
        AudioManager.Instance?.Play(menuMusic, menuMusicVolume, true);
        menuUI?.GameObject.SetActive(true);
        ingameUI?.GameObject.SetActive(false);
        barUIBattle?.SetActive(false);
        endGameUI?.DeactiveAllPanel();
        ShowLevel();
    }

    public void OnBattle()
    {
        ingameUI?.GameObject.SetActive(false);
        barUIBattle?.SetActive(true);
    }

    public void OnFinishBattle(bool isWin) => endGameUI?.endPanel?.SetReward(isWin);

    /// <summary>
    /// The way out of every result: the menu, the player reset and the track of the current level. The stats are
    /// recomputed first, so a level that enters a new band fights with that band's values.
    /// </summary>
    public void OnBackToMenu()
    {
        OnMenu();
        PlayerStats.Instance?.LoadStats();
        GameManager.Instance?.ResetGame(false);
        LevelController.Instance?.CreateLevel(GameManager.GameLevel);
    }

    public void RetryGame() => OnBackToMenu();

    public void ContinueWithAds() => OnBackToMenu();

    public void RemoveAds() => HubLink.BuyRemoveAds(() => btnRemoveAds?.GameObject.SetActive(false));

    public void TestNextLv()
    {
        GameManager.GameLevel += 1;
        OnBackToMenu();
    }

    public void TestResetLv() => OnBackToMenu();

    /// <summary>One level down; nothing at level 1.</summary>
    public void TestBackLv()
    {
        if (GameManager.GameLevel < 2) return;
        GameManager.GameLevel -= 1;
        OnBackToMenu();
    }

    void ShowLevel()
    {
        if (menuUI?.levelText is { } text) text.Value = "Level " + GameManager.GameLevel;
    }
}
