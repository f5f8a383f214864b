using Engine;

namespace tolvex.smasher;

/// <summary>
/// The pause popup: back to the fight, and the music and sound switches. It lives on the arena's own canvas: the
/// popup framework's backdrop sits on the hub's popup canvas, which would cover the arena's.
/// </summary>
public sealed class PopupPause : Behaviour
{
    public Button? btnBack;
    public Button? btnTurnMusic;
    public Button? btnTurnSound;
    public Text? txtMusic;
    public Text? txtSound;
    public string keyOn = "ON";
    public string keyOff = "OFF";

    static SmasherSoundManager? Sound => SmasherSoundManager.Instance;

    protected override void Start()
    {
        btnBack?.OnClick.AddListener(() =>
        {
            GameMnger.Instance?.ResumeGame();
            Hide();
        });
        btnTurnMusic?.OnClick.AddListener(() =>
        {
            Sound?.musicOn_Off();
            ShowSwitches();
        });
        btnTurnSound?.OnClick.AddListener(() =>
        {
            Sound?.effectOn_Off();
            ShowSwitches();
        });
    }

    protected override void OnEnable() => ShowSwitches();

    public void Show() => GameObject.SetActive(true);

    public void Hide() => GameObject.SetActive(false);

    void ShowSwitches()
    {
        if (txtMusic != null) txtMusic.Value = Sound?.IsEnableMusic == true ? keyOn : keyOff;
        if (txtSound != null) txtSound.Value = Sound?.IsEnableEffect == true ? keyOn : keyOff;
    }
}
