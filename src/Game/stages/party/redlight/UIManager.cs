using Engine;

namespace HideAndSeek;

/// <summary>The stage's screens: the start menu, the in-play overlay with the clock, the counter and the hand tutorial.</summary>
public sealed class UIManager : Behaviour
{
    public static UIManager? Instance => World.Registered<UIManager>();

    public MainMenu? mainMenu;
    public InGame? inGame;
    public Timer? timer;
    public GameObject? handTut;
    public PlayerCounter? playerCounter;

    protected override void Awake() => World.Current.Registry.Set(this);

    protected override void Start() => OnShowMenu();

    public void OnShowMenu() => mainMenu?.GameObject.SetActive(true);

    public void OnShowIngame() => inGame?.GameObject.SetActive(true);

    public void HideInGame() => inGame?.GameObject.SetActive(false);

    public void HideHand() => handTut?.SetActive(false);

    public void SetHandTutState(bool state) => handTut?.SetActive(state);

    public void UpdatePlayerCount() => playerCounter?.UpdateCounter();

    /// <summary>Play begins: the hand tutorial shows and the clock starts with the season's time.</summary>
    public void OnStartGame()
    {
        handTut?.SetActive(true);
        timer?.StartTiming(RedLightLevels.ClockSeconds(HubLink.Season));
    }

    public void OnLoseGame(bool isSecondChance, string reason)
    {
        GameManager.Instance?.CountPlay();
        HubLink.LoseGame(isSecondChance, reason);
    }

    public void OnCompleteGame()
    {
        GameManager.Instance?.CountPlay();
        HubLink.CompleteGame();
    }
}
