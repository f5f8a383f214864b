using Engine;
using mygame.sdk;

namespace QVT;

/// <summary>
/// The spine of the merge-battle game: builds each level (menu, track, arena, camera sweep), starts it on the menu's
/// request and hands the fight start to the level's battle controller. Holds the game's two process-wide states.
/// </summary>
public sealed class GameManager : Singleton<GameManager>
{
    public delegate void OnBattleStart();

    /// <summary>The current level's battle controller listens here for the fight start.</summary>
    public static event OnBattleStart? onBattleStart { add => onBattleStartHandlers.Add(value); remove => onBattleStartHandlers.Remove(value); }
    static readonly WorldEvent<OnBattleStart> onBattleStartHandlers = new();

    public static GameState GameState { get => gameStateValue.Value; private set => gameStateValue.Value = value; }
    static readonly WorldValue<GameState> gameStateValue = new(GameState.MENU);
    public static BattleState BattleState { get => battleStateValue.Value; private set => battleStateValue.Value = value; }
    static readonly WorldValue<BattleState> battleStateValue = new(BattleState.NONE);

    public DataManager? dataManager;
    public UIManager? uiManager;
    public AudioTolvexMerge? audioTolvexMerge;
    public LevelController? levelController;

    protected override void Awake()
    {
        base.Awake();
        // A new game scene starts from the states before its first level, whatever an earlier scene left.
        GameState = GameState.MENU;
        BattleState = BattleState.NONE;
        onBattleStartHandlers.Clear();
        dataManager?.Initialize();
        uiManager?.Initialize();
        HubLink.ShowBannerAfterSplash();
    }

    protected override void Start()
    {
        CreateLevel();
        // Every third level at start makes the supply offer due in this level's preparation.
        if (HubLink.Level % 3 == 0) PlayerPrefsUtil.countShowSupply = 4;
    }

    /// <summary>Shows the menu and builds the player's current level; its battle is prepared 1.5 s later.</summary>
    public void CreateLevel()
    {
        uiManager?.ShowScreen(ScreenName.MENU);
        uiManager?.coinDisplay?.UpdateDisplay();
        levelController?.LoadMap(HubLink.Level);
        CameraController.Instance?.ResetCamera();
        audioTolvexMerge?.Play("music_menu", true);
    }

    /// <summary>The menu's start request.</summary>
    public void StartLevel()
    {
        if (!HubLink.CheckConnection()) return;
        HubLink.LogEvent(PlayEvent(HubLink.Level));
        uiManager?.ShowScreen(ScreenName.INGAME);
        GameState = GameState.INGAME;
        BattleState = BattleState.NONE;
        audioTolvexMerge?.Stop("music_menu");
        audioTolvexMerge?.Play("running", true);
    }

    /// <summary>The battle panel's start request; nothing without a prepared battle.</summary>
    public void StartBattle() => onBattleStartHandlers.Current?.Invoke();

    public void SwitchGameState(GameState newState) => GameState = newState;

    public void SwitchBattleState(BattleState newState) => BattleState = newState;

    /// <summary>The analytics event of a level's start, its number padded to three digits.</summary>
    public static string PlayEvent(int level) => string.Format(System.Globalization.CultureInfo.InvariantCulture, "level_{0:000}_play", level);
}
