using Engine;

namespace CrossRoad;

/// <summary>The waiting screen's start button, the reset button and the hints.</summary>
public sealed class HandleUI : Behaviour
{
    public static HandleUI? Instance { get; private set; }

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

    // The play already ended: a retry during the fall skips to the hub's lose panel, so that the lost play is counted
    // once and no loss lands on a fresh one.
    public void OnResetGame()
    {
        if (GameManage.Instance is { Loss.Waiting: true } game)
        {
            game.Loss.HandNow();
            return;
        }
        PlayerController.Instance?.PlayerOnReset();
    }
}
