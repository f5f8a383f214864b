using Engine;
using mygame.sdk;

namespace ThrowMarbles;

/// <summary>The stage's screens: the menu before the start, the in-play panel with the marble icons and the hints, the end and the retry.</summary>
public sealed class UIThrowMarblesController : Behaviour
{
    /// <summary>The interstitial placement of the stage's retry.</summary>
    public const string RetryPlacement = "MablesTry";

    /// <summary>Gold a win credits, drawn uniformly from this range (upper bound exclusive).</summary>
    public const int GoldMin = 1_000_000;
    public const int GoldMax = 5_000_000;

    public GameObject? m_PanelMenuGame;
    public GameObject? m_PanelInGame;
    public GameObject? tutorial;
    public GameObject? tutorialCircle;

    /// <summary>Icons 1-4 stand for the spare marbles; icon 0, for the one in hand, is hidden.</summary>
    public GameObject[] arrMarbles = Array.Empty<GameObject>();

    public Button? m_ButtonPlay;
    public Button? retryButton;
    public ThrowMarblesController? controller;

    /// <summary>How the swipe hint comes back after a swipe that did not throw (scale punch, seconds).</summary>
    const float refusePunch = 0.3f;
    const float refuseSeconds = 0.4f;
    public CameraThrowMarbles? cameraThrow;

    protected override void Start()
    {
        m_ButtonPlay?.OnClick.AddListener(Playgame);
        retryButton?.OnClick.AddListener(ButtonResetGame);
    }

    /// <summary>Hints and the in-play panel shown for a new play.</summary>
    public void Init()
    {
        tutorial?.SetActive(true);
        tutorialCircle?.SetActive(true);
        m_PanelInGame?.SetActive(true);
        retryButton?.GameObject.SetActive(true);
    }

    /// <summary>The result is on its way to the hub: no retry can cut it off.</summary>
    public void OnResult() => retryButton?.GameObject.SetActive(false);

    protected override void Update()
    {
        if (!Input.GetMouseButtonDown(0)) return;
        if (EventSystem.Current.CurrentSelectedGameObject?.Name.Contains("OtherGame") == true) return;
        StageHubLink.CloseIngameOverlay();
        tutorial?.SetActive(false);
        tutorialCircle?.SetActive(false);
        m_PanelMenuGame?.SetActive(false);
    }

    /// <summary>A swipe that threw nothing: the hint to swipe straight up shows again over the marble, with a jump.</summary>
    public void RefuseSwipe()
    {
        if (tutorial == null || m_PanelInGame == null || !m_PanelInGame.ActiveSelf) return;
        tutorial.SetActive(true);
        tutorialCircle?.SetActive(true);
        var hint = tutorial.Transform;
        Tweens.Kill(hint);
        hint.LocalScale = Vector3.One;
        hint.PunchScale(new Vector3(refusePunch), refuseSeconds);
    }

    public void SetImgMarbles(int amount)
    {
        for (var i = arrMarbles.Length - 1; i >= 1; i--) arrMarbles[i].SetActive(i <= amount);
    }

    public void ShowPanelEndGame(bool checkEndGame)
    {
        m_PanelInGame?.SetActive(false);
        if (checkEndGame)
        {
            GameRes.AddRes(RES_type.GOLD, Rng.Range(GoldMin, GoldMax), "", true, 0f, null);
            StageHubLink.CompleteGame();
        }
        else StageHubLink.LoseGame(false, ThrowMarblesController.MissedTitle);
    }

    /// <summary>The stage's retry: the hub's retry rule, then a fresh play.</summary>
    public void ButtonResetGame() => StageHubLink.Retry(RetryPlacement, ResetGame);

    public void ResetGame()
    {
        m_PanelMenuGame?.SetActive(true);
        m_PanelInGame?.SetActive(false);
        controller?.InitGame();
        cameraThrow?.ResetCamera();
    }

    public void Playgame() => m_PanelMenuGame?.SetActive(false);
}
