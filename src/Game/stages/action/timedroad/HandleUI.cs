using Engine;

namespace CrossRoad;

/// <summary>The waiting screen's start button, the reset button and the hints.</summary>
public sealed class HandleUI : Behaviour
{
    public static HandleUI? Instance { get => instanceValue.Value; private set => instanceValue.Value = value; }
    static readonly WorldValue<HandleUI?> instanceValue = new();

    public Button? startBtn;
    public Button? resetBtn;

    /// <summary>The hint of the waiting screen.</summary>
    public GameObject? tutorial;

    /// <summary>The hold-to-walk hint once play opens.</summary>
    public GameObject? tutorialStart;

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        startBtn?.OnClick.AddListener(OnStartGame);
        resetBtn?.OnClick.AddListener(OnResetGame);
    }

    public void OnStartGame()
    {
        if (!GameObject.ActiveSelf) return;
        HubLink.CloseIngameOverlay();
        GameObject.SetActive(false);
        tutorial?.SetActive(false);
        CameraController.Instance?.CameraAction();
    }

    // During the fall the play is already lost: the hub takes the loss with its panel instead of a fresh play.
    public void OnResetGame() => HubLink.Restart(() => PlayerController.Instance?.PlayerOnReset());
}
